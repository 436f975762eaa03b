using System.Buffers;
using System.Text.Json;

namespace EcoMetro.Platform.Raylib;

/// <summary>A monitor's area on the desktop, in screen pixels.</summary>
public readonly record struct MonitorArea(int X, int Y, int Width, int Height)
{
    public bool Contains(long x, long y) => x >= X && y >= Y && x < (long)X + Width && y < (long)Y + Height;
}

/// <summary>Where the window stood and how big it was, kept in the profile folder between runs.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const int MinWidth = 640, MinHeight = 360;

    /// <summary>
    /// The saved placement, or none when there is no file. A file that holds no usable placement is
    /// kept aside and reported, and the default window opens.
    /// </summary>
    public static WindowPlacement? Load(string path, Action<string> fault)
    {
        if (!File.Exists(path)) return null;
        string? problem;
        try
        {
            using var doc = JsonDocument.Parse(BoundedText.Read(path));
            DuplicateKeys.Report(doc.RootElement, path, fault);
            var p = Parse(doc.RootElement, out problem);
            if (p != null) return p;
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        catch (FileInUseException e)
        {
            fault(StorageFault.InUse("window placement", e, "using the default window"));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault($"window placement {path} unreadable ({e.Message}); using the default window");
            return null;
        }
        DamagedFile.KeepAside(path, "unusable window placement", problem, "using the default window", fault);
        return null;
    }

    private static WindowPlacement? Parse(JsonElement root, out string problem)
    {
        problem = "";
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "the file does not hold one JSON object";
            return null;
        }
        int Number(string name, ref string problem)
        {
            if (root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)) return n;
            if (problem.Length == 0) problem = $"{name} is not a whole number";
            return 0;
        }
        var x = Number(nameof(X), ref problem);
        var y = Number(nameof(Y), ref problem);
        var w = Number(nameof(Width), ref problem);
        var h = Number(nameof(Height), ref problem);
        var fullscreen = root.TryGetProperty(nameof(Fullscreen), out var f) ? f.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => (bool?)null,
        } : false;
        if (problem.Length > 0) return null;
        if (fullscreen is not { } full) problem = "Fullscreen is not true or false";
        else if (w <= 0 || h <= 0) problem = $"size {w}x{h} is not a window size";
        else return new WindowPlacement(x, y, w, h, full);
        return null;
    }

    /// <summary>A window of this size with no place yet: fitting it centres it on the current monitor.</summary>
    public static WindowPlacement Unplaced(int width, int height) => new(int.MinValue, int.MinValue, width, height, false);

    /// <summary>
    /// The placement moved onto a monitor: the one under the window's centre (else under its corner,
    /// else the current one, centred there), no larger than that monitor and at least 640x360;
    /// null when no monitor is known.
    /// </summary>
    public WindowPlacement? FitTo(IReadOnlyList<MonitorArea> monitors, int current)
    {
        if (monitors.Count == 0) return null;
        var centreX = (long)X + Width / 2;
        var centreY = (long)Y + Height / 2;
        var found = Find(monitors, m => m.Contains(centreX, centreY)) ?? Find(monitors, m => m.Contains(X, Y));
        var screen = found ?? monitors[Math.Clamp(current, 0, monitors.Count - 1)];
        var w = Math.Clamp(Width, MinWidth, Math.Max(MinWidth, screen.Width));
        var h = Math.Clamp(Height, MinHeight, Math.Max(MinHeight, screen.Height));
        var (x, y) = found != null
            ? (Math.Clamp(X, screen.X, Math.Max(screen.X, screen.X + screen.Width - w)), Math.Clamp(Y, screen.Y, Math.Max(screen.Y, screen.Y + screen.Height - h)))
            : (screen.X + Math.Max(0, screen.Width - w) / 2, screen.Y + Math.Max(0, screen.Height - h) / 2);
        return new WindowPlacement(x, y, w, h, Fullscreen);
    }

    private static MonitorArea? Find(IReadOnlyList<MonitorArea> monitors, Func<MonitorArea, bool> test)
    {
        foreach (var m in monitors) if (test(m)) return m;
        return null;
    }

    /// <summary>Writes the placement; <paramref name="log"/> takes whole game.log lines, a failure as a fault line.</summary>
    public void Save(string path, Action<string> log)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber(nameof(X), X);
            json.WriteNumber(nameof(Y), Y);
            json.WriteNumber(nameof(Width), Width);
            json.WriteNumber(nameof(Height), Height);
            json.WriteBoolean(nameof(Fullscreen), Fullscreen);
            json.WriteEndObject();
        }
        var outcome = AtomicFile.Write(path, buffer.WrittenSpan, log);
        if (!outcome.Written) log($"fault window placement could not be saved to {path}: {outcome.Reason}");
    }
}
