/*
 * Runs the asset generator into temporary folders and compares the bytes, either between two runs
 * or with the repository's assets. A root has a new GUID in its name, so a run cannot pick up what
 * an earlier one left, and it is deleted in a finally block even when an assertion fails. The
 * sound test needs no folder and compares samples in memory.
 */
using EcoMetro.AssetForge;
using EcoMetro.Game.Depot.CityMap;

namespace EcoMetro.Content.Tests;

public class GeneratorTests
{
    [Theory]
    [InlineData("LinesInfoAtlas", "DrivingScene_Atlases/LinesInfoAtlas")]
    [InlineData("ObjectsAtlas", "DrivingScene_Atlases/ObjectsAtlas")]
    public void Generating_a_folder_twice_gives_the_same_bytes(string step, string folder)
    {
        var first = Generate(step, folder);
        var second = Generate(step, folder);
        Assert.NotEmpty(first);
        Assert.Equal(first.Keys.Order(), second.Keys.Order());
        foreach (var (name, bytes) in first) Assert.True(bytes.SequenceEqual(second[name]), name);
    }

    [Fact]
    public void The_committed_assets_are_what_the_generator_makes()
    {
        var root = Path.Combine(Path.GetTempPath(), "ecometro-forge-" + Guid.NewGuid().ToString("N"));
        try
        {
            var ctx = new ForgeContext(root, new ForgeTables(RepoPaths.Tables));
            // The steps and the contact sheet must finish before the files are listed, or their
            // output would count as missing.
            foreach (var (_, run) in new ForgeSteps(ctx).All) run();
            new ContactSheet(ctx).Run();
            var made = RelativeFiles(root);
            // The tables and the notes are written by hand (but for the map's places); everything else comes from the generator.
            var committed = RelativeFiles(RepoPaths.Assets)
                .Where(f => (!f.StartsWith("tables/", StringComparison.Ordinal) || f == CityMapPlaces.File) && f != "README.md").ToList();
            // The lists are compared before the bytes, so a file missing on either side fails here
            // and the reads below find each name under both roots.
            Assert.Equal(made, committed);
            var differing = made.Where(f => !File.ReadAllBytes(Path.Combine(root, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(RepoPaths.Assets, f)))).ToList();
            Assert.True(differing.Count == 0, "regenerate the assets; these differ: " + string.Join(", ", differing));
        }
        finally
        {
            // A failure before anything was written leaves no folder; Delete would then throw and
            // hide the first error.
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Forward slashes and ordinal order make lists from different roots comparable on any
    /// platform, and the tables/ prefix test above relies on the slashes.
    /// </summary>
    private static List<string> RelativeFiles(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void Sounds_render_the_same_samples_every_time()
    {
        // Make is called once for each side, so a random source without a fixed seed would show up
        // as a difference.
        var a = SoundEffects.All.Single(s => s.Name == "Applause").Make().Data;
        var b = SoundEffects.All.Single(s => s.Name == "Applause").Make().Data;
        Assert.Equal(a, b);
    }

    /// <summary>
    /// Reads the files into memory because their folder is gone once this returns. Only files
    /// directly in the folder are taken. Single throws when the step is unknown or listed twice.
    /// </summary>
    private static Dictionary<string, byte[]> Generate(string step, string folder)
    {
        var root = Path.Combine(Path.GetTempPath(), "ecometro-forge-" + Guid.NewGuid().ToString("N"));
        try
        {
            var ctx = new ForgeContext(root, new ForgeTables(RepoPaths.Tables));
            new ForgeSteps(ctx).All.Single(s => s.Name == step).Run();
            var dir = Path.Combine(root, folder);
            return Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, true);
        }
    }
}
