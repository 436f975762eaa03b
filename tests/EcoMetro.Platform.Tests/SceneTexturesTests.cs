using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public sealed class SceneTexturesTests : IDisposable
{
    private readonly HostileFileTests.Folder folder = new();
    private readonly List<string> faults = new();
    private readonly List<string> loads = new();
    private readonly List<int> unloads = new();
    private readonly SceneTextures<int> textures;
    private readonly Sprite undecodable;
    private int made;

    public SceneTexturesTests()
    {
        undecodable = Make("undecodable");
        textures = new SceneTextures<int>(s =>
        {
            loads.Add(s.Name);
            return s == undecodable ? null : ++made;
        }, unloads.Add);
    }

    public void Dispose() => folder.Dispose();

    // 512x512 decodes to 1 MB: large.
    private Sprite Make(string name, string change = "valid", int side = 4) =>
        new(name, folder.Write(name + ".png", HostileFileTests.Png(change, side, side)), faults.Add);

    private void Frames(int n, params Sprite[] drawn)
    {
        for (var i = 0; i < n; i++)
        {
            foreach (var s in drawn) textures.Get(s);
            textures.EndFrame();
        }
    }

    [Fact]
    public void Textures_live_for_one_scene_and_load_again_when_drawn_after_it_while_a_broken_file_is_tried_once()
    {
        var (depot, button, damaged) = (Make("depot"), Make("button"), Make("damaged", "truncated"));

        // The depot draws its picture every frame and a button; the damaged file never reaches the loader.
        for (var frame = 0; frame < 3; frame++)
        {
            Assert.Equal(1, textures.Get(depot));
            Assert.Equal(2, textures.Get(button));
            Assert.Null(textures.Get(damaged));
            Assert.Null(textures.Get(undecodable));
            textures.EndFrame();
        }
        Assert.Equal(["depot", "button", "undecodable"], loads);
        Assert.Equal(2, textures.Count);

        textures.Release();
        Assert.Equal([1, 2], unloads);
        Assert.Equal(0, textures.Count);

        // The next scene draws only the button: it is loaded anew, the depot picture stays out.
        Assert.Equal(3, textures.Get(button));
        Assert.Null(textures.Get(undecodable));
        Assert.Equal(["depot", "button", "undecodable", "button"], loads);
        Assert.Equal(1, textures.Count);
        Assert.Single(faults, f => f.Contains("'damaged'"));
    }

    [Fact]
    public void A_large_texture_left_undrawn_for_the_idle_span_is_freed_and_loads_again_when_drawn_while_small_ones_stay()
    {
        var (portal, panel, sign) = (Make("portal", side: 512), Make("panel", side: 512), Make("sign"));
        Frames(1, portal, panel, sign);

        // The portal is passed; the panel stays open; the sign is drawn once and left.
        Frames(SceneTextures<int>.IdleFrames, panel);
        Assert.Empty(unloads);
        Frames(1, panel);
        Assert.Equal([1], unloads);
        Assert.Equal(2, textures.Count);

        Frames(1, portal, panel);
        Assert.Equal(["portal", "panel", "sign", "portal"], loads);
        Frames(SceneTextures<int>.IdleFrames * 3, sign);
        Assert.Equal([1, 2, 4], unloads.Order());
        Assert.Equal(1, textures.Count);
    }
}
