using System.Diagnostics;
using System.Text.Json;

namespace EcoMetro.Platform.Tests;

public class CrashSafetyTests
{
    [Fact]
    public void Killing_the_saving_process_60_times_at_random_moments_always_leaves_a_whole_saved_state()
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-kill-").FullName;
        var prefs = Path.Combine(folder, "prefs.json");
        var probe = Path.Combine(AppContext.BaseDirectory, "EcoMetro.SaveProbe.dll");
        var random = new Random(2026);
        var kills = 0;
        try
        {
            // The probe saves until it is killed, so the run is bounded by the kills, not by how
            // fast this machine saves.
            for (var counter = 0; kills < 60;)
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
                // A killed runtime leaves its diagnostics pipes behind in the temp folder.
                start.Environment["DOTNET_EnableDiagnostics"] = "0";
                start.ArgumentList.Add(probe);
                start.ArgumentList.Add(prefs);
                using var p = Process.Start(start)!;
                var lastSaved = counter;
                var target = counter + random.Next(1, 12);
                while (p.StandardOutput.ReadLine() is { } line)
                {
                    lastSaved = int.Parse(line["saved ".Length..]);
                    if (lastSaved >= target) break;
                }
                Assert.True(lastSaved >= target, $"the probe stopped on its own at {lastSaved}");
                // Let the next save get under way, then kill without warning.
                Thread.SpinWait(random.Next(0, 200_000));
                p.Kill();
                p.WaitForExit();
                kills++;

                using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
                var state = doc.RootElement;
                var saved = state.GetProperty("Counter").GetInt32();
                // The probe runs on between the last line read and the kill; what counts is that the
                // file holds one whole state, never an older one than already reported.
                Assert.True(saved >= lastSaved, $"saved {saved} is older than the reported {lastSaved}");
                Assert.Equal(200 + saved * 7 % 900, state.GetProperty("Payload").GetString()!.Length);
                for (var k = 0; k < 40; k++) Assert.Equal(saved * 1000 + k, state.GetProperty($"Key{k}").GetInt32());
                counter = saved;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
