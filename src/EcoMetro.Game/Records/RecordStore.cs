using System.Globalization;
using System.Text.Json;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// The record runs of the profile, one file per line and direction in its "records" folder. A file
/// that does not read is kept aside as damaged; a record that no longer replays is set aside with
/// the reason; either way the next completed run of that line and direction becomes the record.
/// </summary>
public sealed class RecordStore(string profileDir, GameLog log)
{
    public const string FolderName = ProfileFiles.Records;

    private readonly Dictionary<(int, int), RecordRun?> loaded = new();

    public string Folder { get; } = Path.Combine(profileDir, FolderName);

    public string PathOf(int line, int direction) =>
        Path.Combine(Folder, string.Create(CultureInfo.InvariantCulture, $"line-{line:00}-{(direction == 1 ? "reverse" : "forward")}.json"));

    /// <summary>The record of a line and direction, or none (also when its file was damaged and is now kept aside).</summary>
    public RecordRun? Find(int line, int direction)
    {
        if (loaded.TryGetValue((line, direction), out var known)) return known;
        var run = Load(PathOf(line, direction));
        loaded[(line, direction)] = run;
        return run;
    }

    private RecordRun? Load(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var run = RecordFile.Read(BoundedText.Read(path), path);
            if (PathOf(run.Line, run.Direction) == path) return run;
            throw new FormatException($"it holds line {run.Line} {run.DirectionName}, not what its name says");
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or IndexOutOfRangeException or JsonException)
        {
            DamagedFile.KeepAside(path, "damaged record run", e.Message, "the next completed run becomes the record", log.Fault);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"record run {path} could not be read ({e.Message}); it is left as it is");
            return null;
        }
    }

    /// <summary>Keeps a run as the record of its line and direction; false (and a fault) when it could not be written.</summary>
    public bool Keep(RecordRun run)
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"record run not saved: the folder {Folder} cannot be made ({e.Message})");
            return false;
        }
        if (!AtomicFile.Write(PathOf(run.Line, run.Direction), RecordFile.Write(run), log)) return false;
        loaded[(run.Line, run.Direction)] = run;
        return true;
    }

    /// <summary>A record that no longer replays as it was driven: moved aside with the reason, so the next completed run takes its place.</summary>
    public void SetAside(RecordRun run, string reason)
    {
        var path = PathOf(run.Line, run.Direction);
        loaded[(run.Line, run.Direction)] = null;
        if (!File.Exists(path)) return;
        var aside = path + ".set-aside-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside);
            File.WriteAllText(aside + ".txt", reason + "\n");
            log.Fault($"record run {path} set aside as {aside}: {reason}; the next completed run becomes the record");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Fault($"record run {path} no longer replays ({reason}) but could not be set aside ({e.Message})");
        }
    }
}
