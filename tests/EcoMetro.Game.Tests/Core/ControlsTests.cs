/*
 * Applies a controls.json text to an input map that already holds the default bindings, and checks
 * what the map, the log and the folder look like afterwards. Apply does this in a temporary folder
 * and returns all three results. Snapshot turns a map into plain text per action, so whole maps
 * can be compared. The cases fall into two kinds: a file of the wrong shape is set aside as a
 * whole, while a bad entry in a well-formed file costs just that entry.
 */
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Core;

public class ControlsTests
{
    [Fact]
    public void Without_a_file_every_action_is_bound_to_keys_and_buttons_and_no_key_serves_two()
    {
        var (map, lines, aside) = Apply(null);
        Assert.Equal(Snapshot(Defaults()), Snapshot(map));
        Assert.Equal(["back", "brake", "confirm", "doors", "forward", "help"], map.Actions.Order());
        Assert.All(map.Actions, a => Assert.True(map.KeysOf(a).Count > 0 && map.PadsOf(a).Count > 0, a));
        var keys = map.Actions.SelectMany(map.KeysOf).ToList();
        // A key bound to two actions would appear twice in the list and make the distinct count
        // smaller. Gamepad buttons are not compared here.
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Empty(lines);
        Assert.Null(aside);
    }

    [Fact]
    public void A_rebinding_replaces_only_the_actions_it_names()
    {
        // UP has to find Key.Up, so names are matched without regard to case, and the given lists
        // replace the defaults instead of adding to them.
        var (map, lines, aside) = Apply("""{ "forward": { "keys": ["W", "UP"], "pad": ["RightShoulder"] } }""");
        Assert.Equal([Key.W, Key.Up], map.KeysOf(GameActions.Forward));
        Assert.Equal([PadButton.RightShoulder], map.PadsOf(GameActions.Forward));
        var defaults = Snapshot(Defaults());
        // Forward is taken out of both snapshots, so what remains must be equal to the defaults.
        defaults.Remove(GameActions.Forward);
        var others = Snapshot(map);
        others.Remove(GameActions.Forward);
        Assert.Equal(defaults, others);
        Assert.Empty(lines);
        Assert.Null(aside);
    }

    /// <summary>
    /// These rows are cut-off JSON, an unknown action, keys that are no list, an unknown field, an
    /// action that is no object and a root that is no object.
    /// </summary>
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
        Assert.Equal(Snapshot(Defaults()), Snapshot(map));
        Assert.Equal(content, aside);
        Assert.Contains(lines, l => l.StartsWith("fault broken controls"));
    }

    /// <summary>
    /// Enum.TryParse would take numbers, padded numbers and comma lists such as A,B as valid
    /// values, so these rows hold the reader to real names.
    /// </summary>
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
        // The entry carries its own JSON quotes, which lets 99 and null go in as a bare number and
        // a null.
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
        // Both actions end up empty in different ways: forward is given an empty list, and brake
        // has names that are all unknown.
        var (map, lines, _) = Apply("""{ "forward": { "keys": [] }, "brake": { "keys": ["KEY_-1"], "pad": ["Z"] } }""");
        Assert.Equal(Snapshot(Defaults()), Snapshot(map));
        Assert.Contains(lines, l => l.Contains("action 'forward' has no binding left; its defaults apply"));
    }

    [Fact]
    public void A_huge_list_binds_only_the_first_keys_with_one_fault_for_the_rest()
    {
        // Ten names repeated 100,000 times make a million entries with ten distinct keys, followed
        // by 100,000 unknown ones.
        var names = Enumerable.Repeat(new[] { "W", "UP", "Q", "R", "T", "Y", "U", "I", "O", "P" }, 100_000).SelectMany(n => n)
            .Concat(Enumerable.Repeat("NOPE", 100_000));
        var (map, lines, _) = Apply($$"""{ "forward": { "keys": [{{string.Join(",", names.Select(n => $"\"{n}\""))}}] } }""");
        Assert.Equal(ControlsFile.MaxBindings, map.KeysOf(GameActions.Forward).Count);
        Assert.Equal([Key.W, Key.Up, Key.Q], map.KeysOf(GameActions.Forward).Take(3));
        // Repeats are no new bindings; only the two distinct keys past the bound are counted.
        Assert.Contains(lines, l => l.Contains("2 key(s) past the first 8 ignored"));
        // Five names are written out and the rest counted: 100,000 - 5 = 99,995.
        Assert.Contains(lines, l => l.Contains("unknown key 'NOPE', 'NOPE', 'NOPE', 'NOPE', 'NOPE' and 99995 more ignored"));
        Assert.True(lines.Count < 5, $"one line per kind of fault, saw {lines.Count}");
    }

    private static InputMap Defaults()
    {
        // A new map is built on each call, so the expected defaults cannot be altered by the map
        // under test.
        var map = new InputMap();
        GameActions.ApplyDefaults(map);
        return map;
    }

    /// <summary>Every action's keys and buttons, comparable as a whole.</summary>
    private static Dictionary<string, string> Snapshot(InputMap map) =>
        map.Actions.ToDictionary(a => a, a => string.Join(",", map.KeysOf(a)) + " | " + string.Join(",", map.PadsOf(a)));

    // The map after applying the file (none for null), the log, and the text of the file kept aside (null when none was).
    private static (InputMap Map, IReadOnlyList<string> Lines, string? Aside) Apply(string? content)
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-controls-").FullName;
        try
        {
            if (content != null) File.WriteAllText(Path.Combine(folder, ControlsFile.FileName), content);
            var map = Defaults();
            using var log = new GameLog(null, null);
            ControlsFile.Apply(map, folder, log);
            // SingleOrDefault throws on a second match, so a file set aside twice fails the test.
            var aside = Directory.GetFiles(folder, "controls.json.damaged-*").SingleOrDefault();
            // The text is read here because the finally block deletes the folder with the file in
            // it.
            return (map, log.Lines, aside == null ? null : File.ReadAllText(aside));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
