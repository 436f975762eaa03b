using EcoMetro.Game.Core;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Depot.LineChooser;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>How record runs join the game's scenes, the command line's replay and the run report.</summary>
public static class RecordRunsSetup
{
    /// <summary>The driving scene: seeded and taken note of (or replaying), with the record run's displays.</summary>
    public static void BuildDrive(Engine engine)
    {
        RecordRuns.Of(engine).BeforeDrive();
        GameSceneBuilder.Build(engine);
        RecordRunLayout.Build(engine);
    }

    /// <summary>
    /// A replay asked for on the command line: nothing of the run is kept from its start (the profile
    /// is held, analytics are silent), and the depot hands over to the replay at once.
    /// </summary>
    public static Action<Engine> DepotThenWatch(Engine engine, int line, int? direction)
    {
        engine.Prefs.HoldChanges();
        Analytics.Of(engine).Muted = true;
        RecordRuns.Of(engine).QuitAfterWatching = true;
        var asked = false;
        return e =>
        {
            LobbySceneBuilder.Build(e);
            if (asked) return;
            asked = true;
            e.CreateObject("CommandLineWatch").AddComponent<CommandLineWatch>().Set(line, direction);
        };
    }

    /// <summary>What the run report tells of the last route: its time and frames as its record counts them.</summary>
    public static void AddReportFields(Engine engine, Dictionary<string, object?> fields)
    {
        if (RouteEvents.Of(engine).Current is not { } route) return;
        var seconds = Math.Round(route.Seconds, 3);
        fields["routeSeconds"] = seconds;
        fields["route"] = new Dictionary<string, object?>
        {
            ["line"] = route.Line,
            ["direction"] = route.Reverse ? "reverse" : "forward",
            ["frames"] = route.Frames,
            ["routeSeconds"] = seconds,
            ["completed"] = RouteEvents.Of(engine).LastCompleted,
            ["replay"] = route.Replay,
            ["record"] = RecordRuns.Of(engine).LastOutcome,
        };
    }

    /// <summary>Starts the replay from the depot's first frame, or ends the game when there is nothing to replay.</summary>
    private sealed class CommandLineWatch : Component
    {
        private int line;
        private int? direction;

        public void Set(int line, int? direction) => (this.line, this.direction) = (line, direction);

        protected override void OnStart()
        {
            var runs = RecordRuns.Of(Engine);
            var run = direction is { } d ? runs.RecordOf(line, d) : runs.RecordOf(line, 0) ?? runs.RecordOf(line, 1);
            if (run == null)
            {
                var which = direction is { } dir ? (dir == 1 ? " reverse" : " forward") : "";
                runs.WatchProblem = $"option --watch-record: line {line}{which} has no record run in {runs.Store.Folder}";
                Engine.System.Quit();
                return;
            }
            WatchRecordOffer.Watch(Engine, Require<_PanelsController>(Tags.Panels), run);
        }
    }
}
