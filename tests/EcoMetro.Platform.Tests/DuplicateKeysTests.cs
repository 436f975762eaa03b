/*
 * Checks how repeated keys in JSON are found and reported. The first test compares paths and
 * counts from DuplicateKeys directly; the second goes through PreferenceStore, where a repeat is
 * logged but the file stays in use.
 */
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public class DuplicateKeysTests
{
    [Theory]
    [InlineData("""{"a": 1, "b": 2}""", "")]
    [InlineData("""{"a": 1, "a": 2}""", "a x2")]
    [InlineData("""{"a": 1, "b": 0, "a": 2, "a": 3}""", "a x3")]
    [InlineData("""{"forward": {"keys": ["W"], "keys": ["UP"]}, "doors": {}, "doors": {}}""", "doors x2, forward.keys x2")]
    [InlineData("""{"list": [{"x": 1, "x": 1}]}""", "list[0].x x2")]
    [InlineData("""{"A": 1, "a": 2}""", "")]
    public void Every_repeated_key_is_found_with_its_path(string json, string found)
    {
        using var doc = JsonDocument.Parse(json);
        // Sorting makes the result independent of the order of discovery: "doors" comes before
        // "forward.keys" although it stands later in the text. No repeats join to an empty string.
        Assert.Equal(found, string.Join(", ", DuplicateKeys.Find(doc.RootElement).Select(d => $"{d.Key} x{d.Times}").Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_repeated_preference_reads_as_its_last_value_and_is_reported_once()
    {
        using var f = new EngineFixture();
        var path = Path.Combine(f.Folder, "prefs.json");
        File.WriteAllText(path, """{"Currency": 5, "Sound": "true", "Currency": 16800}""");
        var prefs = new PreferenceStore(path, f.Log);
        Assert.Equal(16800, prefs.GetInt("Currency"));
        var line = Assert.Single(f.Log.Lines, l => l.Contains("appears"));
        Assert.Equal($"fault {path}: key 'Currency' appears 2 times; the last value is read", line);
        // A repeated key is not treated as damage, so no copy is set aside.
        Assert.Empty(Directory.GetFiles(f.Folder, "prefs.json.damaged-*"));
    }
}
