using System.Text;
using System.Text.Json;
using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>Figures of one route of a soak: what it left in memory and what its frames cost.</summary>
public readonly record struct SoakRoute(int Route, string Outcome, double HeapMegabytes, double MeanFrameMicros, int Objects, int Frames, double WallSeconds);

/// <summary>
/// Many routes one after another in one process, driven by the autopilot, headless: the managed
/// heap after each route (after a full collection) and the mean frame cost of each route.
/// </summary>
public static class SoakRun
{
    public static List<SoakRoute> Run(string assetsRoot, int routes, int line = 1)
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-soak-").FullName;
        Engine? engine = null;
        try
        {
            File.WriteAllText(Path.Combine(folder, "prefs.json"), SeasonedProfile());
            using var log = new GameLog(null, null);
            engine = new Engine(new HeadlessBackend(), new EngineOptions(assetsRoot, folder, log, Seed: 1));
            GameSetup.Register(engine, new GameOptions { Seed = 1, Autopilot = true, AutopilotLine = line, AutopilotRoutes = routes });
            var host = new GameHost(engine);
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
                pilot ??= engine.FindWithTag(AutopilotController.Tag)?.GetComponent<AutopilotController>();
                if (pilot == null || pilot.RoutesDriven == results.Count) continue;
                var heap = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
                results.Add(new SoakRoute(results.Count + 1, pilot.Recorder.Outcome, heap, routeMicros / routeFrames, engine.Objects.Count,
                    routeFrames, routeClock.Elapsed.TotalSeconds));
                (routeMicros, routeFrames) = (0, 0);
                routeClock.Restart();
            }
            return results;
        }
        finally
        {
            // Saves and analytics are written off the game thread: one still queued would land in the folder as it goes.
            if (engine != null)
            {
                engine.Prefs.Flush();
                Analytics.Of(engine).Flush();
            }
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A profile that owns every line and every upgrade at its top level, with the signal explanations seen.</summary>
    public static string SeasonedProfile(int coins = 0)
    {
        using var text = new MemoryStream();
        using (var json = new Utf8JsonWriter(text))
        {
            json.WriteStartObject();
            json.WriteString(ProfileKeys.FirstRun, "false");
            foreach (var key in new[] { ProfileKeys.StaminaLevel, ProfileKeys.MaxSpeedLevel, ProfileKeys.AccelerationLevel, ProfileKeys.BrakesLevel })
                json.WriteNumber(key, 20);
            json.WriteNumber(ProfileKeys.Currency, coins);
            for (var i = 0; i < ProfileKeys.Lines; i++) json.WriteNumber(ProfileKeys.LineUnlocked(i), 1);
            for (var i = 0; i < ProfileKeys.TrafficLightsTutorials; i++) json.WriteNumber(ProfileKeys.TrafficLightsTutorialSeen(i), 1);
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(text.ToArray());
    }
}
