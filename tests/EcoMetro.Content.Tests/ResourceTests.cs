using System.Buffers.Binary;
using EcoMetro.Contracts;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;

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
        Assert.Equal(names.Count, names.Distinct().Count());
        var expected = folder == _ResourcesController.FolderAudioClips ? ".wav" : ".png";
        Assert.All(files, f => Assert.Equal(expected, Path.GetExtension(f)));
    }

    [Fact]
    public void Route_monitors_are_as_wide_as_their_route()
    {
        foreach (var row in Tables.Lines.Rows)
        {
            var sectors = Tables.Lines.Int(row, "TotalSectors");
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
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            var peak = 0;
            for (var i = 44; i + 1 < bytes.Length; i += 2)
                peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
            Assert.True(peak < 32000, $"{name} peaks at {peak}");
        }
    }

    private static int PngWidth(string path)
    {
        var header = File.ReadAllBytes(path).AsSpan(16, 4);
        return BinaryPrimitives.ReadInt32BigEndian(header);
    }
}
