/*
 * Runs the game as a child process and checks what it leaves behind, a binary log of draw calls
 * and a JSON report. The window test passes the log to Read, which replays it record by record
 * while keeping the set of texture ids that exist at that point. Read returns its counts and
 * problems, but adds to the withCopies field on the side, so that field means something only after
 * Read has run. The headless test needs no log and looks only at the report.
 */
using System.Text.Json;
using EcoMetro.Platform.Raylib;

namespace EcoMetro.Game.Tests.App;

public class DrawRecordingTests
{
    [WindowTheory]
    [InlineData(40)]
    public void A_window_run_records_every_frame_with_only_textures_it_made_and_reports_its_frame_times(int frames)
    {
        using var t = new TempFolder();
        var (code, _, err) = GameProcess.Run(true, "--profile-dir", t["profile"], "--frames", frames.ToString(), "--seed", "1",
            "--record-draws", t["draws.log"], "--report", t["report.json"]);
        Assert.True(code == 0, $"exit {code}: {err}");

        var (shown, quads, problems) = Read(t["draws.log"]);
        Assert.Equal(frames, shown);
        // The font goes up with the smaller copies the asset tool made: nothing is made on the GPU.
        Assert.Equal(1, withCopies);
        Assert.True(quads >= frames, $"only {quads} quads in {frames} frames");
        Assert.Empty(problems);

        using var report = JsonDocument.Parse(File.ReadAllText(t["report.json"]));
        var window = report.RootElement.GetProperty("windowFrameMillis");
        var (first, p50, p99, max) = (window.GetProperty("first").GetDouble(), window.GetProperty("p50").GetDouble(),
            window.GetProperty("p99").GetDouble(), window.GetProperty("max").GetDouble());
        Assert.True(first > 0 && p50 > 0 && p50 <= p99 && p99 <= max, $"first {first}, p50 {p50}, p99 {p99}, max {max}");
        // With 40 frames the count may be 0 to 39, so a slow machine passes but a run where each
        // frame counts fails.
        Assert.InRange(window.GetProperty("over25").GetInt64(), 0, frames - 1);
    }

    [Fact]
    public void A_headless_run_has_no_window_frames_to_report()
    {
        using var t = new TempFolder();
        var (code, _, err) = GameProcess.Run(false, "--headless", "--profile-dir", t["profile"], "--frames", "30", "--report", t["report.json"]);
        Assert.True(code == 0, $"exit {code}: {err}");
        using var report = JsonDocument.Parse(File.ReadAllText(t["report.json"]));
        Assert.False(report.RootElement.TryGetProperty("windowFrameMillis", out _));
        Assert.True(report.RootElement.GetProperty("frameMicros").GetProperty("max").GetDouble() > 0);
    }

    /// <summary>Frames shown, quads drawn, and every use of a texture not made (or already freed) at that point.</summary>
    private int withCopies;

    /// <summary>
    /// Records carry no length, so each case must consume exactly the bytes of its own record. One
    /// byte too many or too few and the next tag is read from the middle of a record.
    /// </summary>
    private (int Shown, int Quads, List<string> Problems) Read(string path)
    {
        using var r = new BinaryReader(File.OpenRead(path));
        Assert.Equal(DrawLog.Magic, r.ReadInt32());
        var made = new HashSet<uint>();
        var problems = new List<string>();
        var (shown, quads) = (0, 0);
        // Notes the problem and carries on, so one run lists them all. The frame number is the
        // count of FrameEnd records so far, which makes the first frame 0.
        void Use(uint id, string what)
        {
            if (!made.Contains(id)) problems.Add($"frame {shown}: {what} of texture {id}, which is not made");
        }
        while (r.BaseStream.Position < r.BaseStream.Length)
        {
            switch (r.ReadByte())
            {
                case DrawLog.Load:
                    made.Add(r.ReadUInt32());
                    Assert.True(File.Exists(r.ReadString()));
                    r.ReadBytes(2);
                    break;
                case DrawLog.LoadWithCopies:
                    withCopies++;
                    made.Add(r.ReadUInt32());
                    Assert.True(File.Exists(r.ReadString()));
                    Assert.True(File.Exists(r.ReadString()));
                    r.ReadBoolean();
                    break;
                case DrawLog.White: made.Add(r.ReadUInt32()); break;
                case DrawLog.Unload:
                    var id = r.ReadUInt32();
                    // The check must come before the removal. A second Unload of the same id then
                    // finds it missing and is reported, and an id made again later is valid once
                    // more.
                    Use(id, "freeing");
                    made.Remove(id);
                    break;
                case DrawLog.Clear: r.ReadBytes(4); break;
                case DrawLog.Rectangle: r.ReadBytes(20); break;
                case DrawLog.Quad:
                    // A quad is 52 bytes after its tag: 4 for the texture id, checked here, and 48
                    // that are skipped.
                    Use(r.ReadUInt32(), "a quad");
                    r.ReadBytes(48);
                    quads++;
                    break;
                case DrawLog.FrameEnd: shown++; break;
                // The size of an unknown record can't be known, so there is no way to find the
                // next one and reading has to stop.
                case var tag: throw new InvalidDataException($"unknown record {tag}");
            }
        }
        return (shown, quads, problems);
    }
}
