/*
 * Checks a per-scene texture cache with a fake loader that hands out integers as handles, while
 * the loads and unloads lists record what reaches the loader and the unloader. Three frames of
 * drawing, a release and a second scene follow in that order, and each count builds on the step
 * before.
 */
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class SceneTexturesTests
{
    [Fact]
    public void Textures_live_for_one_scene_and_load_again_when_drawn_after_it_while_a_broken_file_is_tried_once()
    {
        using var folder = new HostileFileTests.Folder();
        var faults = new List<string>();
        Sprite Make(string name, string change) => new(name, folder.Write(name + ".png", HostileFileTests.Png(change)), faults.Add);
        var (depot, button, damaged, undecodable) = (Make("depot", "valid"), Make("button", "valid"), Make("damaged", "truncated"), Make("undecodable", "valid"));
        var loads = new List<string>();
        var unloads = new List<int>();
        var made = 0;
        var textures = new SceneTextures<int>(s =>
        {
            loads.Add(s.Name);
            // A null result means the load failed and leaves the counter alone, so handles run 1,
            // 2 and, after the release, 3.
            return s == undecodable ? null : ++made;
        }, unloads.Add);

        // The depot draws its picture every frame and a button; the damaged file never reaches the loader.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(1, textures.Get(depot));
            Assert.Equal(2, textures.Get(button));
            Assert.Null(textures.Get(damaged));
            Assert.Null(textures.Get(undecodable));
        }
        Assert.Equal(["depot", "button", "undecodable"], loads);
        Assert.Equal(2, textures.Count);

        textures.Release();
        Assert.Equal([1, 2], unloads);
        Assert.Equal(0, textures.Count);

        // The next scene draws only the button: it is loaded anew, the depot picture stays out.
        Assert.Equal(3, textures.Get(button));
        Assert.Null(textures.Get(undecodable));
        // The release dropped the handles but not the memory of failures: button is listed twice,
        // undecodable still once.
        Assert.Equal(["depot", "button", "undecodable", "button"], loads);
        Assert.Equal(1, textures.Count);
        Assert.Single(faults, f => f.Contains("'damaged'"));
    }
}
