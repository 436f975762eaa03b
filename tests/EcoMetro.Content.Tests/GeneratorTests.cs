using EcoMetro.AssetForge;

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
    public void Sounds_render_the_same_samples_every_time()
    {
        var a = SoundEffects.All.Single(s => s.Name == "Applause").Make().Data;
        var b = SoundEffects.All.Single(s => s.Name == "Applause").Make().Data;
        Assert.Equal(a, b);
    }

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
