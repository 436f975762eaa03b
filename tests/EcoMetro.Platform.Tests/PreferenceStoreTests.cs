/*
 * Tests the JSON-backed preference store: how strictly it types values, what it does with those it
 * cannot use, and how a save replaces the file. Stored writes given text to prefs.json in the
 * fixture's folder and opens a store on it. Changes follow one path: SetInt, then Save, then
 * Flush, whose result tells whether the save went through. Tests then read the file, or open a
 * second store on it, to see the disk and not the first store's memory.
 */
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class PreferenceStoreTests
{
    /// <summary>
    /// Quoted whole numbers count, even with spaces around them. 3000000000 is past int.MaxValue,
    /// 2147483647, and must be unreadable rather than wrap, quoted or not.
    /// </summary>
    [Theory]
    [InlineData("17700", PrefRead.Read, 17700)]
    [InlineData("\" 42 \"", PrefRead.Read, 42)]
    [InlineData("\"-5\"", PrefRead.Read, -5)]
    [InlineData("\"17700\"", PrefRead.Read, 17700)]
    [InlineData("1.5", PrefRead.Unreadable, 0)]
    [InlineData("true", PrefRead.Unreadable, 0)]
    [InlineData("3000000000", PrefRead.Unreadable, 0)]
    [InlineData("\"3000000000\"", PrefRead.Unreadable, 0)]
    [InlineData("\"12abc\"", PrefRead.Unreadable, 0)]
    [InlineData("{\"a\": 1}", PrefRead.Unreadable, 0)]
    [InlineData("[1]", PrefRead.Unreadable, 0)]
    [InlineData("null", PrefRead.Unreadable, 0)]
    public void A_value_reads_as_an_integer_only_when_it_holds_one(string json, PrefRead expected, int value)
    {
        using var f = new EngineFixture();
        // With two dollar signs only the double braces are filled in; the single ones are literal
        // JSON.
        var prefs = Stored(f, $$"""{"Coins": {{json}}}""");
        Assert.Equal(expected, prefs.TryGetInt("Coins", out var read));
        Assert.Equal(value, read);
        // An absent key is Missing, whereas one holding null is Unreadable. GetInt, below, gives
        // its fallback of 9 when the value is unreadable.
        Assert.Equal(PrefRead.Missing, prefs.TryGetInt("Other", out _));
        Assert.Equal(expected == PrefRead.Read ? value : 9, prefs.GetInt("Coins", 9));
    }

    /// <summary>
    /// JSON flags read as the words true and false, but a number is not turned into text, and a
    /// failed read gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("\"yes\"", PrefRead.Read, "yes")]
    [InlineData("true", PrefRead.Read, "true")]
    [InlineData("false", PrefRead.Read, "false")]
    [InlineData("1", PrefRead.Unreadable, "")]
    [InlineData("{}", PrefRead.Unreadable, "")]
    public void A_value_reads_as_text_when_it_is_text_or_a_json_flag(string json, PrefRead expected, string text)
    {
        using var f = new EngineFixture();
        var prefs = Stored(f, $$"""{"Sound": {{json}}}""");
        Assert.Equal(expected, prefs.TryGetString("Sound", out var read));
        Assert.Equal(text, read);
    }

    [Fact]
    public void Values_of_other_kinds_load_without_setting_the_file_aside_and_are_written_back_unchanged()
    {
        using var f = new EngineFixture();
        var prefs = Stored(f, """{"Coins": 1.5, "Big": 3000000000, "Nested": {"a": [1, "x"]}, "Plain": 3}""");
        // Valid JSON of an unexpected kind is not damage, so loading must set no copy aside.
        Assert.Empty(Directory.GetFiles(f.Folder, "prefs.json.damaged-*"));
        Assert.Equal("1.5", prefs.Describe("Coins"));
        Assert.Equal("{\"a\":[1,\"x\"]}", prefs.Describe("Nested"));
        // Only Plain is changed, but the save writes the whole file, so the other values must have
        // been carried along from loading.
        prefs.SetInt("Plain", 4);
        prefs.Save();
        Assert.True(prefs.Flush());
        using var doc = JsonDocument.Parse(File.ReadAllText(prefs.FilePath));
        Assert.Equal(1.5, doc.RootElement.GetProperty("Coins").GetDouble());
        Assert.Equal(3000000000L, doc.RootElement.GetProperty("Big").GetInt64());
        Assert.Equal("x", doc.RootElement.GetProperty("Nested").GetProperty("a")[1].GetString());
        Assert.Equal(4, doc.RootElement.GetProperty("Plain").GetInt32());
    }

    /// <summary>
    /// Line breaks between tokens vanish, an escaped one inside a string stays escaped, and the ü
    /// is left as it is.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":\n  [1,\n 2]}", "{\"a\":[1,2]}")]
    [InlineData("\"two\\nlines\"", "\"two\\nlines\"")]
    [InlineData("\"Zürich\"", "\"Zürich\"")]
    public void A_value_is_described_on_one_line(string json, string described)
    {
        using var f = new EngineFixture();
        Assert.Equal(described, Stored(f, $$"""{"K": {{json}}}""").Describe("K"));
    }

    [Fact]
    public void A_long_value_is_described_in_short()
    {
        using var f = new EngineFixture();
        var described = Stored(f, $$"""{"K": "{{new string('x', 5000)}}"}""").Describe("K");
        // The 3 is for the dots added after the cut.
        Assert.Equal(PreferenceStore.DescribedLength + 3, described.Length);
        Assert.EndsWith("...", described);
    }

    [Fact]
    public void Keeping_the_original_aside_copies_it_and_the_next_save_still_writes_in_place()
    {
        using var f = new EngineFixture();
        const string content = """{"Coins": 1.5}""";
        var prefs = Stored(f, content);
        prefs.KeepOriginalAside("1 value");
        var aside = Directory.GetFiles(f.Folder, "prefs.json.damaged-*").Single();
        Assert.Equal(content, File.ReadAllText(aside));
        // The original must still be in place, so the file set aside is a copy and not a rename.
        Assert.Equal(content, File.ReadAllText(prefs.FilePath));
        Assert.Contains(f.Log.Lines, l => l.StartsWith("fault preferences") && l.Contains(aside));
        prefs.SetInt("Coins", 0);
        prefs.Save();
        Assert.True(prefs.Flush());
        // The fallback is 7, so a 0 can only have come from the file.
        Assert.Equal(0, new PreferenceStore(prefs.FilePath, f.Log).GetInt("Coins", 7));
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Theory]
    [InlineData("file")]
    [InlineData("read-only file")]
    [InlineData("empty folder")]
    [InlineData("full folder")]
    [InlineData("link to a folder")]
    public void A_stale_temp_left_in_the_way_is_removed_and_the_save_goes_through(string stale)
    {
        using var f = new EngineFixture();
        var prefs = Stored(f, """{"Coins": 1}""");
        var temp = prefs.FilePath + ".tmp";
        // Target for the link row: clearing the temp must remove the link itself and not follow it
        // into this folder, whose file is checked at the end.
        var outside = Path.Combine(f.Folder, "outside");
        Directory.CreateDirectory(outside);
        File.WriteAllText(Path.Combine(outside, "keep.txt"), "mine");
        switch (stale)
        {
            case "file": File.WriteAllText(temp, "{\"Coins\": 9"); break;
            case "read-only file":
                File.WriteAllText(temp, "x");
                File.SetAttributes(temp, FileAttributes.ReadOnly);
                break;
            case "empty folder": Directory.CreateDirectory(temp); break;
            case "full folder":
                Directory.CreateDirectory(Path.Combine(temp, "inner"));
                File.WriteAllText(Path.Combine(temp, "inner", "a"), "a");
                break;
            case "link to a folder": Directory.CreateSymbolicLink(temp, outside); break;
        }
        prefs.SetInt("Coins", 2);
        prefs.Save();
        Assert.True(prefs.Flush());
        Assert.Equal(SaveProblem.None, prefs.LastSaveProblem);
        Assert.Equal(2, new PreferenceStore(prefs.FilePath, f.Log).GetInt("Coins"));
        // Path.Exists is true for files and folders alike, so neither kind may be left behind.
        Assert.False(Path.Exists(temp));
        Assert.Equal("mine", File.ReadAllText(Path.Combine(outside, "keep.txt")));
    }

    [Fact]
    public void A_save_that_cannot_replace_the_file_reports_why_and_leaves_what_stood_there()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        // A folder where the file belongs: the rename fails even for a superuser.
        Directory.CreateDirectory(Path.Combine(path, "inside"));
        // Opening a store on a folder must not throw; the trouble shows when Flush returns false.
        var prefs = new PreferenceStore(path, f.Log);
        prefs.SetInt("Coins", 5);
        prefs.Save();
        Assert.False(prefs.Flush());
        Assert.Equal(SaveProblem.FolderInTheWay, prefs.LastSaveProblem);
        Assert.Contains(f.Log.Lines, l => l.StartsWith("fault preferences could not be saved to " + path));
        Assert.True(Directory.Exists(Path.Combine(path, "inside")));
        // A failed save must also clear away its own temp file.
        Assert.False(File.Exists(path + ".tmp"));
    }

    private static PreferenceStore Stored(EngineFixture f, string json)
    {
        var path = Path.Combine(f.Folder, "prefs.json");
        // Written before the store is constructed, so that it opens on this content; an earlier
        // prefs.json in the folder is overwritten.
        File.WriteAllText(path, json);
        return new PreferenceStore(path, f.Log);
    }
}
