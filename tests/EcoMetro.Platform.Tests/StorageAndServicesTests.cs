/*
 * Exercises saved preferences, random ranges, link opening, resource lookup and input scripts.
 * Tests that need a disk folder, a log or a backend take their own EngineFixture and read the
 * effect back from its folder, log lines or recorded links, so no state passes between tests.
 * Preference values are checked through a second store on the same path, which can only know what
 * was written to disk.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class StorageAndServicesTests
{
    [Fact]
    public void Preferences_round_trip_integers_and_strings_and_save_atomically()
    {
        using var f = new EngineFixture();
        var prefs = f.Engine.Prefs;
        Assert.Equal(5, prefs.GetInt("Missing", 5));
        prefs.SetInt("Coins", 1200);
        prefs.SetString("FirstRun", "false");
        prefs.Save();
        Assert.True(prefs.Flush());
        // Once Flush has succeeded, no .tmp side file may be left beside the real one.
        Assert.False(File.Exists(prefs.FilePath + ".tmp"));
        var again = new PreferenceStore(prefs.FilePath, f.Log);
        Assert.Equal(1200, again.GetInt("Coins"));
        Assert.Equal("false", again.GetString("FirstRun"));
        // Types are not converted on reading: the integer entry does not come back as the text
        // 1200.
        Assert.Equal("", again.GetString("Coins"));
        again.DeleteAll();
        Assert.Equal(0, again.Count);
    }

    [Fact]
    public void A_crash_between_writing_and_renaming_leaves_the_old_file_whole()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        var prefs = new PreferenceStore(path, f.Log);
        prefs.SetInt("Coins", 1);
        prefs.Save();
        prefs.Flush();
        // What a crash after the write and before the rename leaves behind.
        File.WriteAllText(path + ".tmp", "{\"Coins\": 99, \"Trunc");
        var reloaded = new PreferenceStore(path, f.Log);
        // The half-written .tmp is ignored on load; a 99 here would mean it had been read.
        Assert.Equal(1, reloaded.GetInt("Coins"));
        reloaded.SetInt("Coins", 2);
        reloaded.Save();
        // The leftover .tmp must not block the next save either.
        Assert.True(reloaded.Flush());
        Assert.Equal(2, new PreferenceStore(path, f.Log).GetInt("Coins"));
    }

    /// <summary>
    /// Three kinds of damage: JSON that is cut off, valid JSON whose root is an array instead of an
    /// object, and text that is not JSON at all.
    /// </summary>
    [Theory]
    [InlineData("{\"Coins\": 12")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_is_kept_aside_reported_and_not_overwritten(string content)
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        File.WriteAllText(path, content);
        var prefs = new PreferenceStore(path, f.Log);
        Assert.Equal(0, prefs.Count);
        // Single also proves that exactly one copy was set aside.
        var aside = Directory.GetFiles(f.Folder, "prefs.json.damaged-*").Single();
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("fault damaged preferences") && l.Contains(aside));
        prefs.SetInt("Coins", 3);
        prefs.Save();
        prefs.Flush();
        // Saving new values after the damage goes to prefs.json, so the copy set aside must still
        // hold the old bytes.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void Integer_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        var random = new RandomSource(1);
        // With 2000 draws over three values, missing one is practically impossible, and the fixed
        // seed makes the run repeatable. The set therefore shows that 3 is left out.
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(0, 3)).ToHashSet();
        Assert.Equal([0, 1, 2], ints.Order());
        // An empty range gives back its lower bound instead of throwing.
        Assert.Equal(4, random.Range(4, 4));
        var floats = Enumerable.Range(0, 20000).Select(_ => random.Range(0f, 1f)).ToList();
        Assert.All(floats, x => Assert.InRange(x, 0f, 1f));
        Assert.Equal(2.5f, random.Range(2.5f, 2.5f));
        var seeded = new RandomSource(42);
        var same = new RandomSource(42);
        Assert.Equal(seeded.Range(0, 1000), same.Range(0, 1000));
    }

    [Theory]
    [InlineData("https://example.org/game", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("; rm -rf /", false)]
    public void Only_http_and_https_links_open_and_refusals_are_logged(string address, bool opens)
    {
        // One flag drives three checks: the return value, the number of links the backend opened,
        // and whether a fault line was logged. A refused address must not reach the backend.
        using var f = new EngineFixture();
        Assert.Equal(opens, f.Engine.System.OpenLink(address));
        Assert.Equal(opens ? 1 : 0, f.Backend.OpenedLinks.Count);
        Assert.Equal(!opens, f.Log.Lines.Any(l => l.StartsWith("fault link refused")));
    }

    [Fact]
    public void Resources_list_a_folder_by_ordinal_name_and_name_what_is_missing()
    {
        using var f = new EngineFixture();
        var folder = Path.Combine(f.Folder, "Pics");
        Directory.CreateDirectory(folder);
        // Empty files are enough because listing goes by name and does not decode. The names tell
        // ordinal order from others: B (66) sorts before a (97), and a10 before a2 because the
        // character 1 is below 2.
        foreach (var n in new[] { "b", "B", "a10", "a2" }) File.WriteAllBytes(Path.Combine(folder, n + ".png"), []);
        Assert.Equal(["B", "a10", "a2", "b"], f.Engine.Resources.Sprites("Pics").Select(s => s.Name));
        Assert.Empty(f.Engine.Resources.Sprites("Nowhere"));
        Assert.Null(f.Engine.Resources.Sprite("Pics/zzz"));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("fault missing resource folder 'Nowhere'"));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("fault missing image 'Pics/zzz'"));
    }

    [Fact]
    public void Input_scripts_parse_raylib_key_names_and_name_the_bad_line()
    {
        // The press on frame 5 is written last but comes back first, so events are sorted by frame
        // and not by line. The # line yields no event.
        var events = InputScript.Parse("# drive\n10 key-down D\n12 key-up RIGHT\n5 press 100 200.5\n", "s.txt");
        Assert.Equal([5L, 10L, 12L], events.Select(e => e.Frame));
        Assert.Equal(Key.D, events[1].Key);
        Assert.Equal(Key.Right, events[2].Key);
        Assert.Equal(new Vector2(100, 200.5f), events[0].Pointer);
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("1 key-down D\n2 key-down NOPE\n", "s.txt"));
        Assert.Contains("s.txt line 2", error.Message);
    }

    [Fact]
    public void Scripted_input_is_seen_as_pressed_once_then_held()
    {
        var script = InputScript.Parse("1 key-down ESCAPE\n3 key-up ESCAPE\n", "s");
        var backend = new HeadlessBackend(script: script);
        using var log = new GameLog(null, null);
        var engine = new Engine(backend, new EngineOptions(".", Path.GetTempPath(), log));
        var host = new GameHost(engine);
        engine.Scenes.Register("S", _ => { });
        host.Start("S");
        var seen = new List<(bool Pressed, bool Down)>();
        // Frames count from 0, so entry i of seen belongs to frame i. The key goes down on frame 1
        // (pressed and down), is only held on frame 2, and is up on frame 3.
        for (var i = 0; i < 4; i++)
        {
            host.RunFrame();
            seen.Add((engine.Input.IsKeyPressed(Key.Escape), engine.Input.IsKeyDown(Key.Escape)));
        }
        Assert.Equal([(false, false), (true, true), (false, true), (false, false)], seen);
    }
}
