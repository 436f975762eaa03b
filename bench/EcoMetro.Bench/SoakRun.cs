/*
 * Drives many routes in one process to show whether memory or frame cost grows along the way. Run
 * writes a profile into a temporary folder, builds a headless engine on it and steps frames while
 * the autopilot plays. Each time the autopilot's route count rises, it records that route's
 * figures and resets its running totals. Print calls Run and summarises the list.
 */
using System.Text.Json;
using EcoMetro.Game;
using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Bench;

/// <summary>Figures of one route of a soak: what it left in memory and what its frames cost.</summary>
public readonly record struct SoakRoute(int Route, string Outcome, double HeapMegabytes, double MeanFrameMicros, int Objects, int Frames, double WallSeconds);

/// <summary>
/// Many routes one after another in one process, driven by the autopilot, headless: the managed
/// heap after each route (after a full collection) and the mean frame cost of each route.
/// </summary>
public static class SoakRun
{
    /// <summary>
    /// Returns one entry per finished route, possibly fewer than asked for: the loop also ends when
    /// the game asks to quit, as the autopilot does after a failed run.
    /// </summary>
    public static List<SoakRoute> Run(string assetsRoot, int routes, int line = 1)
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-soak-").FullName;
        try
        {
            // Written before the engine is built on this folder, so the run begins with this
            // profile.
            File.WriteAllText(Path.Combine(folder, "prefs.json"), SeasonedProfile());
            using var log = new GameLog(null, null);
            var engine = new Engine(new HeadlessBackend(), new EngineOptions(assetsRoot, folder, log, Seed: 1));
            GameSetup.Register(engine, new GameOptions { Seed = 1, Autopilot = true, AutopilotLine = line, AutopilotRoutes = routes });
            var host = new GameHost(engine, new HostOptions { RecordFrameCosts = false });
            host.Start(SceneNames.Intro);
            var results = new List<SoakRoute>();
            double routeMicros = 0;
            var routeFrames = 0;
            var routeClock = System.Diagnostics.Stopwatch.StartNew();
            AutopilotController? pilot = null;
            while (!engine.System.QuitRequested && results.Count < routes)
            {
                host.RunFrame();
                routeMicros += host.LastFrameMicros;
                routeFrames++;
                // Looked up each frame until it is found, then kept.
                pilot ??= engine.FindWithTag(AutopilotController.Tag)?.GetComponent<AutopilotController>();
                // RoutesDriven rises once the train is back in the depot; until it passes the
                // number of results, the route is still under way.
                if (pilot == null || pilot.RoutesDriven == results.Count) continue;
                // The forced collection leaves out garbage awaiting collection. It runs outside
                // the host's frame, so it adds nothing to the mean frame cost, but the route's
                // wall time is read afterwards and includes it.
                var heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                results.Add(new SoakRoute(results.Count + 1, pilot.Recorder.Outcome, heap, routeMicros / routeFrames, engine.Objects.Count,
                    routeFrames, routeClock.Elapsed.TotalSeconds));
                (routeMicros, routeFrames) = (0, 0);
                routeClock.Restart();
            }
            engine.Prefs.Flush();
            return results;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Every line and upgrade owned, the signal explanations seen.</summary>
    public static string SeasonedProfile()
    {
        var prefs = new Dictionary<string, object> { ["FirstRun"] = "false" };
        foreach (var key in new[] { "StaminaLevel", "MaxSpeedLevel", "AccelerationLevel", "BrakesLevel" }) prefs[key] = 20;
        // DepotPilot must pay for a locked line or refuse it, so each line starts unlocked.
        for (var i = 0; i < ProfileKeys.Lines; i++) prefs[ProfileKeys.LineUnlocked(i)] = 1;
        for (var i = 0; i < 7; i++) prefs[$"TLT{i}Seen"] = 1;
        return JsonSerializer.Serialize(prefs);
    }

    public static void Print(string assetsRoot, int routes)
    {
        var results = Run(assetsRoot, routes);
        // Leaves out up to three warm-up routes but keeps the last: two results skip one.
        var warm = results.Skip(Math.Min(3, results.Count - 1)).ToList();
        // Counts 60 frames as one game second: 36000 frames in 10 wall seconds give 60x.
        var speed = warm.Sum(r => r.Frames) / 60.0 / warm.Sum(r => r.WallSeconds);
        Console.WriteLine($"soak: {results.Count} routes of line 1 in one process; after the first three, {speed:0}x real time");
        // For 200 routes, prints the first three, then each index divisible by 20, and the last.
        foreach (var r in results.Where((_, i) => i < 3 || i % Math.Max(1, routes / 10) == 0 || i == results.Count - 1))
            Console.WriteLine($"  route {r.Route,4}: {r.Outcome}, heap {r.HeapMegabytes:0.0} MB, mean frame {r.MeanFrameMicros:0.0} us, {r.Objects} objects");
    }
}
