using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Track;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>One self-driving route from the game's start to its quit, with what happened on the way.</summary>
internal sealed class AutopilotRun : IDisposable
{
    public const int FrameLimit = 60 * 60 * 12;

    private readonly TestGame game;
    private readonly string? ownProfile;

    /// <param name="assetsRoot">A fixture assets folder; the repository's assets when none.</param>
    /// <param name="controlsJson">The player's controls.json, when the run uses rebound controls.</param>
    /// <param name="human">The human-like pilot drives instead of the exact one.</param>
    /// <param name="stopGuide">The stop guide for the run, or the profile's setting.</param>
    public AutopilotRun(int line, int direction, string prefsJson, int seed = 1, string? assetsRoot = null, string? controlsJson = null,
        HumanPilot? human = null, bool? stopGuide = null)
    {
        if (controlsJson != null)
        {
            ownProfile = Directory.CreateTempSubdirectory("ecometro-controls-").FullName;
            File.WriteAllText(Path.Combine(ownProfile, "controls.json"), controlsJson);
            File.WriteAllText(Path.Combine(ownProfile, GameSettings.FileName), TestGame.TestLinks);
        }
        game = new TestGame(new GameOptions
        {
            Seed = seed,
            Autopilot = true,
            AutopilotLine = line,
            AutopilotDirection = direction,
            HumanPilot = human,
            StopGuide = stopGuide,
        },
            assetsRoot: assetsRoot, profileDir: ownProfile, prefsJson: prefsJson);
        game.Start(SceneNames.Intro);
    }

    /// <summary>A profile that owns every line and every upgrade at its top level.</summary>
    public static string SeasonedProfile(int coins = 0) => SoakRun.SeasonedProfile(coins);

    public TestGame Game => game;
    public AutopilotController Pilot => game.Engine.FindWithTag(AutopilotController.Tag)!.GetComponent<AutopilotController>()!;
    public RunRecorder Recorder => Pilot.Recorder;

    /// <summary>The outcome the run report gives.</summary>
    public string Outcome => (string)AutopilotLaunch.Report(Pilot)["outcome"]!;
    public int DiscoveredBefore { get; private set; } = -1;
    public int DiscoveredAfter { get; private set; }

    /// <summary>Where the route monitor's marker stood (in the picture's own units) at each stop.</summary>
    public List<float> MarkerAtStops { get; } = new();
    public float MonitorHalfWidth { get; private set; }
    public bool Reverse { get; private set; }
    public NextStationWatch NextStation { get; } = new();

    /// <summary>Runs until the autopilot quits the game; false when it had not after the frame limit.</summary>
    public bool RunToQuit()
    {
        var lastMode = -1;
        for (var frame = 0; frame < FrameLimit && !game.Engine.System.QuitRequested; frame++)
        {
            game.Host.RunFrame();
            var profile = game.Engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>();
            if (profile != null)
            {
                if (DiscoveredBefore < 0) DiscoveredBefore = profile.stationsDiscovered;
                DiscoveredAfter = profile.stationsDiscovered;
            }
            if (game.Engine.Scenes.ActiveName != SceneNames.Game) continue;
            var vehicle = game.Engine.FindWithTag(Tags.MyVehicle)?.GetComponent<VehicleController>();
            var monitor = game.Engine.FindComponent<RouteMonitorController>();
            if (vehicle == null || monitor == null) continue;
            NextStation.Frame(vehicle.vehicleMode, game.Engine.FindWithTag(Tags.DigitalInfoPanel)!.GetComponent<DigitalInfoPanelController>()!);
            if (vehicle.vehicleMode == VehicleModes.StopZoneStanding && lastMode != VehicleModes.StopZoneStanding)
            {
                var sprite = monitor.Object.GetComponent<EcoMetro.Platform.SpriteRenderer>()!;
                MonitorHalfWidth = sprite.Sprite!.UnitSize.X / 2;
                Reverse = game.Engine.FindComponent<_GameController>()!.boolForwardOppositeRoute;
                MarkerAtStops.Add(monitor.tVehicleOnTheRouteMonitor.Transform.LocalX);
            }
            lastMode = vehicle.vehicleMode;
        }
        return game.Engine.System.QuitRequested;
    }

    public void Dispose()
    {
        game.Dispose();
        if (ownProfile != null) Directory.Delete(ownProfile, recursive: true);
    }
}
