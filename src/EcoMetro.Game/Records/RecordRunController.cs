using System.Globalization;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Track;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// A drive's side of record runs: takes note of the route monitor's marker for a new record; in a
/// race shows the record's ghost at the same route time and the split at each stop; in a replay shows
/// the REPLAY mark, checks the replay reaches the final station as the record did, and leaves on back.
/// </summary>
public sealed class RecordRunController : Component
{
    public SceneObject objReplayMark = null!, objSplit = null!;
    public TextLabel textReplayDetail = null!, textReplayBack = null!, textSplit = null!;
    public SpriteRenderer spriteSplitPlate = null!, spriteGhost = null!;

    /// <summary>Seconds a split stays on screen after its stop, and a finished replay before it leaves.</summary>
    public const float SplitSeconds = 10, ReplayEndSeconds = 3;

    private static readonly Color Ahead = Color.FromBytes(110, 230, 120), Behind = Color.FromBytes(255, 110, 96);

    private RecordRuns runs = null!;
    private RouteEvents events = null!;
    private _GameController game = null!;
    private _PanelsController panels = null!;
    private RouteMonitorController monitor = null!;
    private RecordRun? rival, watched;
    private readonly List<double> stops = new();
    private readonly List<float> ghost = new();
    private bool completed, ended, leaving, settingsOpened;
    private float splitLeft, leaveIn = -1;

    protected override void OnCreate()
    {
        runs = RecordRuns.Of(Engine);
        events = RouteEvents.Of(Engine);
        game = Require<_GameController>(Tags.SceneControllers);
        panels = Require<_PanelsController>(Tags.Panels);
        monitor = Engine.FindComponent<RouteMonitorController>()!;
        var line = Require<_GeneralController>(Tags.GeneralController).chosenLine;
        var direction = game.boolForwardOppositeRoute ? 1 : 0;
        watched = runs.Watching;
        rival = watched == null ? runs.RecordOf(line, direction) : null;
        events.StationServed += StationServed;
        events.Completed += Completed;
        events.Begin(line, game.boolForwardOppositeRoute, watched != null);

        objReplayMark.SetActive(watched != null);
        if (watched != null)
        {
            textReplayDetail.Text = $"LINE {line} {watched.DirectionName.ToUpperInvariant()} · {Clock(watched.RouteSeconds)}";
            textReplayBack.Text = (runs.Replay?.BackNames ?? "") + ": BACK TO DEPOT";
        }
        spriteGhost.Object.SetActive(rival != null);
        objSplit.SetActive(false);
    }

    protected override void OnDestroy()
    {
        events.StationServed -= StationServed;
        events.Completed -= Completed;
        events.End();
        runs.Abandoned();
        runs.EndReplay();
    }

    private void StationServed(RouteMoment at)
    {
        stops.Add(at.Seconds);
        var i = at.StationsServed - 1;
        if (rival == null || i < 0 || i >= rival.Stops.Count) return;
        ShowSplit(at.Seconds - rival.Stops[i], "");
    }

    private void Completed(RouteMoment at)
    {
        completed = true;
        if (watched != null)
        {
            var same = runs.Checked(at);
            ShowSplit(0, same ? "END OF REPLAY" : "REPLAY DID NOT MATCH");
            leaveIn = ReplayEndSeconds;
            return;
        }
        // Its replay would open the settings and change them again: such a run is not kept.
        if (settingsOpened)
        {
            runs.Abandoned();
            Engine.Log.Write("record run: not kept, the settings were opened during the drive");
            return;
        }
        runs.Completed(at, stops, ghost);
        if (runs.LastOutcome == "new record") ShowSplit(rival == null ? 0 : at.Seconds - rival.RouteSeconds, rival == null ? "RECORD RUN KEPT" : "NEW RECORD RUN");
    }

    /// <summary>The split against the record: "−2.4 s" when ahead, "+1.0 s" when behind, with a caption in place of it when given.</summary>
    public static string SplitText(double seconds)
    {
        var tenths = Math.Round(seconds, 1, MidpointRounding.AwayFromZero);
        var sign = tenths < 0 ? "\u2212" : tenths > 0 ? "+" : "±";
        return sign + Math.Abs(tenths).ToString("0.0", CultureInfo.InvariantCulture) + " s";
    }

    private void ShowSplit(double seconds, string caption)
    {
        objSplit.SetActive(true);
        var text = caption.Length == 0 ? SplitText(seconds) : caption;
        if (caption.Length > 0 && rival != null && watched == null) text = caption + "  " + SplitText(seconds);
        textSplit.Text = text;
        textSplit.Color = caption.Length > 0 && rival == null ? Color.White : seconds < 0 ? Ahead : seconds > 0 ? Behind : Color.White;
        splitLeft = SplitSeconds;
    }

    protected override void OnLateUpdate()
    {
        var now = events.Current;
        var seconds = now?.Seconds ?? 0;
        if (watched == null && !completed)
            while (ghost.Count * RecordRun.GhostEvery <= seconds) ghost.Add(monitor.tVehicleOnTheRouteMonitor.Transform.LocalX);
        if (rival != null) spriteGhost.Transform.LocalX = rival.GhostAt(seconds);
        if (splitLeft > 0 && (splitLeft -= Time.UnscaledDeltaTime) <= 0) objSplit.SetActive(false);
        if (game.boolGameoverGameplayBlocked && !completed && !ended) EndedEarly();
        settingsOpened |= panels.Settings?.IsOpen == true;
        if (watched != null) FollowReplay();
    }

    private void EndedEarly()
    {
        ended = true;
        events.End();
        if (watched == null)
        {
            runs.Abandoned();
            return;
        }
        runs.Mismatch(watched, "its replay ended before the final station");
        ShowSplit(0, "REPLAY DID NOT MATCH");
        leaveIn = ReplayEndSeconds;
    }

    private void FollowReplay()
    {
        var replay = runs.Replay;
        if (replay == null || watched == null) return;
        // A replay never changes the player's settings: one that reaches them leaves instead.
        if (replay.LeaveAsked || settingsOpened) Leave();
        if (!completed && !ended && replay.Frame > watched.Frames)
        {
            ended = true;
            runs.Mismatch(watched, $"its replay had not reached the final station by frame {watched.Frames}");
            ShowSplit(0, "REPLAY DID NOT MATCH");
            leaveIn = ReplayEndSeconds;
        }
        if (leaveIn > 0 && (leaveIn -= Time.UnscaledDeltaTime) <= 0) Leave();
    }

    private void Leave()
    {
        if (leaving) return;
        leaving = true;
        if (runs.QuitAfterWatching) Engine.System.Quit();
        else panels.ShowTransitionScreen(false, "", SceneNames.Lobby);
    }

    /// <summary>Route seconds as minutes, seconds and hundredths: 01:58.43.</summary>
    public static string Clock(double seconds)
    {
        var hundredths = (long)Math.Round(seconds * 100, MidpointRounding.AwayFromZero);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000:00}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }
}
