using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Core;

public class ControlsTests
{
    [Fact]
    public void Default_actions_are_the_game_keys()
    {
        var map = new InputMap();
        GameActions.ApplyDefaults(map);
        Assert.Equal([Key.D, Key.Right], map.KeysOf(GameActions.Forward));
        Assert.Equal([Key.A, Key.Left], map.KeysOf(GameActions.Brake));
        Assert.Equal([Key.E, Key.Space], map.KeysOf(GameActions.Doors));
        Assert.Equal([Key.Escape], map.KeysOf(GameActions.Back));
        Assert.Equal([Key.Enter], map.KeysOf(GameActions.Confirm));
    }

    [Fact]
    public void A_rebinding_replaces_only_the_actions_it_names()
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-controls-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ControlsFile.FileName), """{ "forward": { "keys": ["W", "UP"], "pad": ["RightShoulder"] } }""");
            var map = new InputMap();
            GameActions.ApplyDefaults(map);
            using var log = new GameLog(null, null);
            ControlsFile.Apply(map, folder, log);
            Assert.Equal([Key.W, Key.Up], map.KeysOf(GameActions.Forward));
            Assert.Equal([PadButton.RightShoulder], map.PadsOf(GameActions.Forward));
            Assert.Equal([Key.A, Key.Left], map.KeysOf(GameActions.Brake));
            Assert.Empty(log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData("{ \"forward\": ")]
    [InlineData("{ \"fly\": { \"keys\": [\"W\"] } }")]
    [InlineData("{ \"forward\": { \"keys\": [\"NOPE\"] } }")]
    [InlineData("{ \"forward\": { \"pad\": [\"Z\"] } }")]
    [InlineData("{ \"forward\": { \"keys\": [] } }")]
    [InlineData("[]")]
    public void A_broken_file_is_kept_aside_and_the_defaults_apply(string content)
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-controls-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ControlsFile.FileName), content);
            var map = new InputMap();
            GameActions.ApplyDefaults(map);
            using var log = new GameLog(null, null);
            ControlsFile.Apply(map, folder, log);
            Assert.Equal([Key.D, Key.Right], map.KeysOf(GameActions.Forward));
            var aside = Directory.GetFiles(folder, "controls.json.damaged-*").Single();
            Assert.Equal(content, File.ReadAllText(aside));
            Assert.Contains(log.Lines, l => l.StartsWith("fault broken controls"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
