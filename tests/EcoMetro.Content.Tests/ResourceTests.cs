/*
 * Checks the asset files themselves: names and extensions per folder, text contrast on the gold
 * plate, widths of the route monitors, and format and level of the sounds. The plate is decoded to
 * pixels, while the monitors and sounds are read at fixed byte offsets. Most folder names come
 * from the game's constants, so a folder renamed there is looked for here under its new name.
 */
using System.Buffers.Binary;
using EcoMetro.Contracts;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Content.Tests;

public class ResourceTests
{
    private static readonly ContentTables Tables = ContentTables.Instance;

    [Theory]
    [InlineData(_ResourcesController.FolderLandscape)]
    [InlineData(_ResourcesController.FolderPeople)]
    [InlineData(_ResourcesController.FolderStationTiles)]
    [InlineData(_ResourcesController.FolderObjects)]
    [InlineData(_ResourcesController.FolderLineSigns)]
    [InlineData(_ResourcesController.FolderOther)]
    [InlineData(_ResourcesController.FolderAudioClips)]
    [InlineData(ContentNames.LobbyFolder)]
    public void Collection_names_are_unique_and_of_one_kind(string folder)
    {
        var files = Directory.GetFiles(Path.Combine(RepoPaths.Assets, folder));
        var names = files.Select(Path.GetFileNameWithoutExtension).ToList();
        // Extensions are already stripped, so two files that differ only in extension count as
        // duplicates.
        Assert.Equal(names.Count, names.Distinct().Count());
        var expected = folder == _ResourcesController.FolderAudioClips ? ".wav" : ".png";
        Assert.All(files, f => Assert.Equal(expected, Path.GetExtension(f)));
    }

    [Fact]
    public void Text_on_the_gold_plates_reads_at_4_5_to_1_over_every_pixel_of_their_face()
    {
        using var plate = SkiaSharp.SKBitmap.Decode(Path.Combine(RepoPaths.Assets, "Ui", "Button-Panel-Gold.png"));
        // Where a caption sits: inside the rounded corners, above the plate's darker lower rim.
        var weakest = float.MaxValue;
        // Integer fractions of the plate: a height of 80 gives rows 10 to 59, a width of 80 gives
        // columns 10 to 69.
        for (var y = plate.Height / 8; y < plate.Height * 3 / 4; y++)
            for (var x = plate.Width / 8; x < plate.Width * 7 / 8; x++)
            {
                var p = plate.GetPixel(x, y);
                // The contrast uses only the colour channels, so it would mean little for a pixel
                // that lets the background through.
                Assert.Equal(255, p.Alpha);
                weakest = MathF.Min(weakest, Contrast.Ratio(UiPalette.OnGold, Color.FromBytes(p.Red, p.Green, p.Blue)));
            }
        Assert.True(weakest >= 4.5f, $"{weakest:0.0}:1");
    }

    [Fact]
    public void Route_monitors_are_as_wide_as_their_route()
    {
        foreach (var row in Tables.Lines.Rows)
        {
            var sectors = Tables.Lines.Int(row, "TotalSectors");
            // One geometry unit is 100 pixels wide; the check below accepts one pixel more or
            // less.
            var expected = 100 * RouteMonitorGeometry.Width(sectors);
            var width = PngWidth(Path.Combine(RepoPaths.Assets, _ResourcesController.FolderOther, $"RouteMapMonitor_{row[0]}.png"));
            Assert.InRange(width, expected - 1, expected + 1);
        }
    }

    [Fact]
    public void Sounds_are_16_bit_mono_pcm_at_44100_and_never_clip()
    {
        foreach (var path in Directory.GetFiles(Path.Combine(RepoPaths.Assets, _ResourcesController.FolderAudioClips), "*.wav"))
        {
            var bytes = File.ReadAllBytes(path);
            var name = Path.GetFileName(path);
            Assert.True(bytes.AsSpan(0, 4).SequenceEqual("RIFF"u8) && bytes.AsSpan(8, 4).SequenceEqual("WAVE"u8), name);
            // These offsets hold when the fmt chunk directly follows the 12-byte RIFF header:
            // format at 20, where 1 is PCM, channels at 22, sample rate at 24 and bits per sample
            // at 34.
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            var peak = 0;
            // Samples start at 44 when a 16-byte fmt chunk is followed directly by the data chunk;
            // another chunk between them would be read as sound. The bound leaves out an odd last
            // byte. The cast to int is needed because Math.Abs throws for the short -32768.
            for (var i = 44; i + 1 < bytes.Length; i += 2)
                peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
            Assert.True(peak < 32000, $"{name} peaks at {peak}");
        }
    }

    /// <summary>
    /// Takes the width from the big-endian field at offset 16, so the image need not be decoded.
    /// </summary>
    private static int PngWidth(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 4);
        return BinaryPrimitives.ReadInt32BigEndian(header);
    }
}
