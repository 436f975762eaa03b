/*
 * Checks the font atlas as a pair of files. The glyph list in the JSON must cover the characters
 * collected here, and its boxes must fit inside the PNG they point into. Both tests read the files
 * anew and share only the folder path.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace EcoMetro.Content.Tests;

public class FontAtlasTests
{
    private static readonly string Fonts = Path.Combine(RepoPaths.Assets, "fonts");

    [Fact]
    public void Atlas_covers_ascii_the_station_names_and_the_game_texts_special_characters()
    {
        var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Fonts, "EcoSans.json"))).RootElement;
        var codes = json.GetProperty("glyphs").EnumerateArray().Select(g => g.GetProperty("c").GetInt32()).ToHashSet();
        // Range takes a start and a count, so this gives codes 32 to 126, the printable ASCII
        // characters.
        var needed = Enumerable.Range(32, 95).ToList();
        foreach (var row in ContentTables.Instance.StationNames.Rows)
            needed.AddRange(ContentTables.Instance.StationNames.Cell(row, "EN").EnumerateRunes().Select(r => r.Value));
        needed.AddRange("“”×–—’é".EnumerateRunes().Select(r => r.Value));
        Assert.Empty(needed.Where(c => !codes.Contains(c)).Distinct());
        Assert.Equal(64, json.GetProperty("size").GetInt32());
    }

    [Fact]
    public void Glyph_boxes_lie_inside_the_atlas_and_sit_on_one_baseline()
    {
        var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(Fonts, "EcoSans.json"))).RootElement;
        var png = File.ReadAllBytes(Path.Combine(Fonts, "EcoSans.png"));
        // A PNG has an 8-byte signature, then 8 bytes for the length and type of its IHDR chunk;
        // width and height follow at 16 and 20, big-endian.
        int width = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), height = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20));
        var lineHeight = json.GetProperty("lineHeight").GetInt32();
        var baseline = json.GetProperty("base").GetInt32();
        Assert.InRange(baseline, 1, lineHeight);
        foreach (var g in json.GetProperty("glyphs").EnumerateArray())
        {
            int x = g.GetProperty("x").GetInt32(), y = g.GetProperty("y").GetInt32(), w = g.GetProperty("w").GetInt32(), h = g.GetProperty("h").GetInt32();
            Assert.True(x >= 0 && y >= 0 && x + w <= width && y + h <= height, $"glyph {g.GetProperty("c")}");
            Assert.True(g.GetProperty("adv").GetInt32() > 0);
        }
        var capitalA = json.GetProperty("glyphs").EnumerateArray().Single(g => g.GetProperty("c").GetInt32() == 'A');
        // The letter A has no descender, so its box must end at the baseline or at most 4 below:
        // with a baseline of 60, 60 to 64 pass.
        Assert.InRange(capitalA.GetProperty("yo").GetInt32() + capitalA.GetProperty("h").GetInt32(), baseline, baseline + 4);
        Assert.True(File.Exists(Path.Combine(Fonts, "LICENSE-DejaVu.txt")));
    }
}
