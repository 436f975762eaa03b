using System.Numerics;

namespace EcoMetro.Platform.Tests;

public class TextFitTests
{
    // Every glyph advances 50 of a 100-pixel line: a character is half as wide as a line is high.
    private static readonly FontMetrics HalfWidthFont = FontMetrics.Parse(
        """{"size": 80, "lineHeight": 100, "glyphs": [""" +
        string.Join(",", Enumerable.Range(32, 95).Select(c => $$"""{"c": {{c}}, "x": 0, "y": 0, "w": 40, "h": 60, "xo": 5, "yo": 20, "adv": 50}""")) +
        "]}", "fixture");

    /// <summary>
    /// World units per font point: at size 25 a line is 25 × 0.02 = 0.5 high and a character 0.25
    /// wide.
    /// </summary>
    private const float PerPoint = 0.02f;

    [Theory]
    // text, font size, min size, box width, box height, fit -> drawn text, font size
    [InlineData("DOORS", 25, 1, 2.5f, 0f, TextFit.Shrink, "DOORS", 25)]       // 5 × 0.25 = 1.25 fits
    [InlineData("CLOSE DOORS", 25, 1, 2.0f, 0f, TextFit.Shrink, "CLOSE DOORS", 18)] // 11 × 0.01 × size ≤ 2.0
    [InlineData("CLOSE DOORS", 25, 20, 2.0f, 0f, TextFit.Shrink, "CLOSE DOO\u2026", 20)] // the floor wins: cut inside the box
    [InlineData("CLOSE DOORS", 25, 1, 2.0f, 1.2f, TextFit.Wrap, "CLOSE\nDOORS", 25)] // two lines of 1.25 × 0.5
    [InlineData("CLOSE DOORS", 25, 1, 2.0f, 0.8f, TextFit.Wrap, "CLOSE\nDOORS", 20)] // two lines must share 0.8
    [InlineData("OPEN\nDOORS", 25, 1, 0f, 0.5f, TextFit.Shrink, "OPEN\nDOORS", 12)] // own breaks kept, height bounds
    [InlineData("ANY LENGTH AT ALL", 25, 1, 0f, 0f, TextFit.Wrap, "ANY LENGTH AT ALL", 25)] // no box: as given
    public void Text_wraps_and_shrinks_into_its_box(string text, int size, int min, float width, float height, TextFit fit,
        string drawn, int drawnSize)
    {
        var f = TextFitter.Fit(HalfWidthFont, text, size, min, PerPoint, width, height, fit);
        Assert.Equal(drawn, f.Text);
        Assert.Equal(drawnSize, f.FontSize);
        // The reported width must match a fresh measurement of the drawn text at the drawn size,
        // so it cannot be left over from the size asked for.
        Assert.Equal(HalfWidthFont.Measure(drawn, drawnSize * PerPoint), f.Width, 4);
    }

    [Theory]
    // text, box width, box height, fit -> drawn text; at the smallest size (20) a character is 0.2 wide, a line 0.4 high
    [InlineData("CLOSE DOORS", 1.3f, 0f, TextFit.Shrink, "CLOSE\u2026")]           // no space left before the ellipsis
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", 2.0f, 0f, TextFit.Shrink, "AAAAAAAAA\u2026")]
    [InlineData("ONE TWO THREE FOUR", 1.2f, 0.8f, TextFit.Wrap, "ONE\nTWO\u2026")]    // lines past the height dropped, the last kept one marked
    [InlineData("A\nB\nC", 0f, 0.5f, TextFit.Shrink, "A\u2026")]                    // own breaks, one line of room
    [InlineData("AB\U0001F600CD", 0.8f, 0f, TextFit.Shrink, "AB\U0001F600\u2026")]   // an emoji stays whole
    [InlineData("ABe\u0301CDE", 0.8f, 0f, TextFit.Shrink, "ABe\u0301\u2026")]        // so does a letter and its accent
    [InlineData("AB", 0.1f, 0f, TextFit.Shrink, "\u2026")]                            // no room even for one letter
    public void Text_too_big_at_the_smallest_size_is_cut_with_an_ellipsis_inside_its_box(string text, float width, float height, TextFit fit, string drawn)
    {
        var f = TextFitter.Fit(HalfWidthFont, text, 25, 20, PerPoint, width, height, fit);
        Assert.Equal((drawn, 20), (f.Text, f.FontSize));
        if (drawn.Length > 1) Assert.True(width <= 0 || f.Width <= width + 1e-4f, $"{f.Width} wide in a box of {width}");
        if (height > 0) Assert.True(f.Height <= height + 1e-4f, $"{f.Height} high in a box of {height}");
    }

    [Theory]
    // text -> width in characters of the fixture font: a glyph it lacks is one question mark, marks and joiners nothing
    [InlineData("AB", 2)]
    [InlineData("\U0001F600", 1)]
    [InlineData("\U0001F600\uFE0F", 1)]
    [InlineData("\U0001F44D\U0001F3FD", 1)]
    [InlineData("\U0001F468\u200D\U0001F469", 2)]
    [InlineData("e\u0301", 1)]
    [InlineData("A\tB\r", 2)]
    public void A_glyph_the_font_lacks_is_one_mark_and_what_only_joins_or_marks_it_is_nothing(string text, int characters) =>
        Assert.Equal(characters * 0.5f, HalfWidthFont.Measure(text, 1f), 4);

    [Fact]
    public void A_label_fits_again_when_its_text_or_scale_changes_and_the_frame_draws_the_fitted_text()
    {
        using var fx = new EngineFixture();
        var backend = new HeadlessBackend(font: HalfWidthFont);
        var engine = new Engine(backend, new EngineOptions(fx.Folder, fx.Folder, fx.Log));
        var o = engine.CreateObject("Label");
        var label = o.AddComponent<TextLabel>();
        label.Text = "OPEN";
        label.Box = new Vector2(2, 0);
        // No size is set on the label, so 25 is its default; OPEN needs 4 × 0.25 = 1.0 of the 2.0
        // allowed.
        Assert.Equal(25, label.Fitted(backend.Text).FontSize);

        label.Text = "CLOSE DOORS";
        Assert.Equal(18, label.Fitted(backend.Text).FontSize);
        o.Transform.LocalScale = new Vector2(2, 2);
        // Scale enlarges box and text together, so the size stays 18 and only the resulting width
        // doubles, to 2 × 1.98 = 3.96.
        Assert.Equal(18, label.Fitted(backend.Text).FontSize);
        Assert.Equal(2 * 11 * 0.5f * 18 * PerPoint, label.Fitted(backend.Text).Width, 4);

        var item = Assert.Single(engine.BuildDrawList().Items);
        Assert.Equal("CLOSE DOORS", item.Text);
        // The draw item carries the scaled line height, 2 × 18 × 0.02 = 0.72, not the unscaled
        // 0.36.
        Assert.Equal(2 * 18 * PerPoint, item.Size.Y, 4);
    }

    /// <summary>
    /// In order: zero line height, missing line height, a glyph with only its code, text that is
    /// not JSON, negative height, negative code, negative x, and code 65 listed twice.
    /// </summary>
    [Theory]
    [InlineData("{\"lineHeight\": 0, \"glyphs\": []}")]
    [InlineData("{\"glyphs\": []}")]
    [InlineData("{\"lineHeight\": 75, \"glyphs\": [{\"c\": 65}]}")]
    [InlineData("not json")]
    [InlineData("{\"lineHeight\": 75, \"glyphs\": [{\"c\": 65, \"x\": 0, \"y\": 0, \"w\": 10, \"h\": -3, \"xo\": 0, \"yo\": 0, \"adv\": 9}]}")]
    [InlineData("{\"lineHeight\": 75, \"glyphs\": [{\"c\": -1, \"x\": 0, \"y\": 0, \"w\": 10, \"h\": 3, \"xo\": 0, \"yo\": 0, \"adv\": 9}]}")]
    [InlineData("{\"lineHeight\": 75, \"glyphs\": [{\"c\": 65, \"x\": -8, \"y\": 0, \"w\": 10, \"h\": 3, \"xo\": 0, \"yo\": 0, \"adv\": 9}]}")]
    [InlineData("{\"lineHeight\": 75, \"glyphs\": [{\"c\": 65, \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1, \"xo\": 0, \"yo\": 0, \"adv\": 9}, {\"c\": 65, \"x\": 0, \"y\": 0, \"w\": 1, \"h\": 1, \"xo\": 0, \"yo\": 0, \"adv\": 9}]}")]
    public void Broken_metrics_name_their_file(string json)
    {
        var e = Assert.Throws<InvalidDataException>(() => FontMetrics.Parse(json, "fonts/Broken.json"));
        Assert.Contains("fonts/Broken.json", e.Message);
    }
}
