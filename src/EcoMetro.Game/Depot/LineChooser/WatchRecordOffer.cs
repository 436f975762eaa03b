using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Records;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.LineChooser;

/// <summary>
/// WATCH RECORD in the depot's top bar, shown while the chosen line has a record run: it replays the
/// record of the direction the line is driven next, or of the other direction when only that one has one.
/// </summary>
internal sealed class WatchRecordOffer(_LobbyController lobby, _GeneralController profile, _PanelsController panels)
{
    private RecordRuns Runs => RecordRuns.Of(lobby.Engine);

    /// <summary>The record the button would replay now, or none.</summary>
    public RecordRun? Offered
    {
        get
        {
            var line = profile.chosenLine;
            if (line is < 1 or > ProfileKeys.Lines) return null;
            var next = profile.arrayDrivingDirections[line - 1] != 0 ? 1 : 0;
            return Runs.RecordOf(line, next) ?? Runs.RecordOf(line, 1 - next);
        }
    }

    public void Update()
    {
        var run = Offered;
        lobby.objButtonWatchRecord.SetActive(run != null);
        if (run != null) lobby.textButtonWatchRecord.Text = "WATCH RECORD " + RecordRunController.Clock(run.RouteSeconds);
    }

    public void Press()
    {
        if (Offered is not { } run) return;
        Watch(lobby.Engine, panels, run);
    }

    /// <summary>Leaves for the driving scene to replay the run.</summary>
    public static void Watch(Engine engine, _PanelsController panels, RecordRun run)
    {
        RecordRuns.Of(engine).Watch(run);
        panels.ShowTransitionScreen(false, "", SceneNames.Game);
    }
}
