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
    [InlineData("{ \"forward\": { \"keys\": \"W\" } }")]
    [InlineData("{ \"forward\": { \"buttons\": [\"A\"] } }")]
    [InlineData("{ \"forward\": [\"W\"] }")]
    [InlineData("[]")]
    public void A_broken_file_is_kept_aside_and_the_defaults_apply(string content)
    {
        var (map, lines, aside) = Apply(content);
        Assert.Equal([Key.D, Key.Right], map.KeysOf(GameActions.Forward));
        Assert.Equal(content, aside);
        Assert.Contains(lines, l => l.StartsWith("fault broken controls"));
    }

    [Theory]
    // Each entry that is no key or button is named and dropped; the good ones of the file still apply.
    [InlineData("\"-1\"", "'-1'")]
    [InlineData("\"99\"", "'99'")]
    [InlineData("\" 5\"", "' 5'")]
    [InlineData("\"A,B\"", "'A,B'")]
    [InlineData("\"NOPE\"", "'NOPE'")]
    [InlineData("99", "'99'")]
    [InlineData("null", "'null'")]
    public void An_unknown_key_is_named_and_ignored_while_the_rest_applies(string entry, string named)
    {
        var (map, lines, aside) = Apply($$"""{ "forward": { "keys": ["W", {{entry}}], "pad": ["A,B", "RightTrigger"] }, "brake": { "keys": ["S"] } }""");
        Assert.Equal([Key.W], map.KeysOf(GameActions.Forward));
        Assert.Equal([PadButton.RightTrigger], map.PadsOf(GameActions.Forward));
        Assert.Equal([Key.S], map.KeysOf(GameActions.Brake));
        Assert.Contains(lines, l => l.StartsWith("fault controls ") && l.Contains($"unknown key {named} ignored"));
        Assert.Contains(lines, l => l.Contains("unknown gamepad button 'A,B' ignored"));
        Assert.Null(aside);
    }

    [Fact]
    public void An_action_left_with_nothing_bound_keeps_its_defaults()
    {
        var (map, lines, _) = Apply("""{ "forward": { "keys": [] }, "brake": { "keys": ["KEY_-1"], "pad": ["Z"] } }""");
        Assert.Equal([Key.D, Key.Right], map.KeysOf(GameActions.Forward));
        Assert.Equal([Key.A, Key.Left], map.KeysOf(GameActions.Brake));
        Assert.Contains(lines, l => l.Contains("action 'forward' has no binding left; its defaults apply"));
    }

    [Fact]
    public void A_huge_list_binds_only_the_first_keys_with_one_fault_for_the_rest()
    {
        var names = Enumerable.Repeat(new[] { "W", "UP", "Q", "R", "T", "Y", "U", "I", "O", "P" }, 100_000).SelectMany(n => n)
            .Concat(Enumerable.Repeat("NOPE", 100_000));
        var (map, lines, _) = Apply($$"""{ "forward": { "keys": [{{string.Join(",", names.Select(n => $"\"{n}\""))}}] } }""");
        Assert.Equal(ControlsFile.MaxBindings, map.KeysOf(GameActions.Forward).Count);
        Assert.Equal([Key.W, Key.Up, Key.Q], map.KeysOf(GameActions.Forward).Take(3));
        // Repeats are no new bindings; only the two distinct keys past the bound are counted.
        Assert.Contains(lines, l => l.Contains("2 key(s) past the first 8 ignored"));
        Assert.Contains(lines, l => l.Contains("unknown key 'NOPE', 'NOPE', 'NOPE', 'NOPE', 'NOPE' and 99995 more ignored"));
        Assert.True(lines.Count < 5, $"one line per kind of fault, saw {lines.Count}");
    }

    // The map after applying the file, the log, and the text of the file kept aside (null when none was).
    private static (InputMap Map, IReadOnlyList<string> Lines, string? Aside) Apply(string content)
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-controls-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, ControlsFile.FileName), content);
            var map = new InputMap();
            GameActions.ApplyDefaults(map);
            using var log = new GameLog(null, null);
            ControlsFile.Apply(map, folder, log);
            var aside = Directory.GetFiles(folder, "controls.json.damaged-*").SingleOrDefault();
            return (map, log.Lines, aside == null ? null : File.ReadAllText(aside));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
