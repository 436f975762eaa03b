using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Plays the game through its real controls, from the depot to the end of one route and back:
/// an attract mode in a window, a test when headless. It reads the game's state and never writes it.
/// </summary>
public sealed class AutopilotController : Component
{
    public const string Tag = "Autopilot";

    private enum Phase { ToRoute, Driving, Leaving }

    private ButtonPresser buttons = null!;
    private DepotPilot? depot;
    private DrivePilot? drive;
    private _GameController? driven;
    private Phase phase = Phase.ToRoute;
    private float panelShownFor;
    private bool routeChecked;
    private readonly ProgressWatch progress = new();

    /// <summary>The line to drive; 0 drives the profile's chosen line.</summary>
    public int Line { get; set; }

    /// <summary>Routes to drive one after another before leaving the game.</summary>
    public int Routes { get; set; } = 1;

    /// <summary>The human-like driver at the pedals, or none for the autopilot's own plan.</summary>
    internal HumanDriver.Settings? Human { get; set; }

    /// <summary>Routes finished so far (back in the depot).</summary>
    public int RoutesDriven { get; private set; }

    public RunRecorder Recorder { get; private set; } = null!;

    /// <summary>Why the route could not be started, or empty.</summary>
    public string Refusal => depot?.Refusal ?? "";

    /// <summary>The fault of the data that leaves the line without a drivable route, or empty.</summary>
    public string Fault { get; private set; } = "";

    /// <summary>Why the autopilot stopped a run that was getting nowhere, or empty.</summary>
    public string GaveUp { get; private set; } = "";

    /// <summary>Builds the long-lived autopilot for a launch that asked for it.</summary>
    /// <param name="human">The human-like pilot's reaction settings, or none for the autopilot's own driving.</param>
    public static AutopilotController Create(Engine engine, int line, int routes = 1, HumanPilot? human = null)
    {
        var o = engine.CreateObject("Autopilot");
        o.Tag = Tag;
        o.AddComponent<TagSingleton>();
        var pilot = o.AddComponent<AutopilotController>();
        pilot.Line = line;
        pilot.Routes = Math.Max(1, routes);
        if (human != null) pilot.Human = new HumanDriver.Settings(human.ReactionMs / 1000f, human.JitterMs / 1000f, human.Seed);
        return pilot;
    }

    protected override void OnCreate()
    {
        buttons = new ButtonPresser(Engine);
        Recorder = new RunRecorder(Engine);
    }

    protected override void OnUpdate()
    {
        if (Fault.Length > 0 || GaveUp.Length > 0) return;
        buttons.Update();
        var profile = Engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>();
        if (profile == null) return;
        if (Watch() is { } stalled)
        {
            Stop(stalled, fault: false);
            return;
        }
        switch (Engine.Scenes.ActiveName)
        {
            case SceneNames.Lobby when phase == Phase.ToRoute:
                if (Line == 0) Line = profile.chosenLine;
                if (!routeChecked && CheckRoute()) return;
                depot ??= new DepotPilot(Engine, buttons, Line);
                if (depot.TryStart(profile)) phase = Phase.Driving;
                else if (Refusal.Length > 0) Engine.System.Quit();
                break;
            case SceneNames.Lobby when phase == Phase.Driving && driven != null:
                Recorder.Settle(profile);
                RoutesDriven++;
                driven = null;
                phase = RoutesDriven < Routes ? Phase.ToRoute : Phase.Leaving;
                break;
            case SceneNames.Lobby:
                depot!.Leave();
                break;
            case SceneNames.Game:
                Drive(profile);
                break;
        }
    }

    private void Drive(_GeneralController profile)
    {
        var game = Engine.FindWithTag(Tags.SceneControllers)?.GetComponent<_GameController>();
        var vehicle = Engine.FindWithTag(Tags.MyVehicle)?.GetComponent<VehicleController>();
        if (game == null || vehicle == null) return;
        if (driven != game)
        {
            driven = game;
            drive = new DrivePilot(Engine, game, Human);
            panelShownFor = 0;
        }
        Recorder.Watch(game, vehicle, profile);
        drive!.Update();
        if (!game.boolGameoverGameplayBlocked) return;

        var panels = Engine.FindWithTag(Tags.Panels)?.GetComponent<_PanelsController>();
        if (panels == null) return;
        if (panels.boolShowGameOverFailed)
        {
            // A failed run has nothing more to drive: the report holds its outcome.
            Engine.System.Quit();
            return;
        }
        if (!panels.boolShowGameOverCompleted) return;
        panelShownFor += Time.UnscaledDeltaTime;
        if (panelShownFor >= AutopilotSettings.CompletedPanelWait)
            buttons.Press(PanelsButtonEvents.GameOverCompleted_BackToLobby, 0, panelButton: true);
    }

    /// <summary>Looks at the line's route in the tables once; true when it cannot be driven and the run ends.</summary>
    private bool CheckRoute()
    {
        routeChecked = true;
        var faults = ContentCheck.RouteFaults(Engine.Resources, Line);
        if (faults.Count == 0) return false;
        foreach (var f in faults) Engine.Resources.Report(f);
        Stop(faults.Count == 1 ? faults[0] : $"{faults[0]} (and {faults.Count - 1} more)", fault: true);
        return true;
    }

    private string? Watch()
    {
        var vehicle = Engine.Scenes.ActiveName == SceneNames.Game ? Engine.FindWithTag(Tags.MyVehicle)?.GetComponent<VehicleController>() : null;
        var state = vehicle == null
            ? new RunState(Engine.Scenes.ActiveName, (int)phase, -1, 0, 0, 0, false)
            : new RunState(Engine.Scenes.ActiveName, (int)phase, vehicle.vehicleMode, vehicle.vehicleSpeed, vehicle.stationsServiced,
                driven?.totalStations ?? 0, driven?.boolGameoverGameplayBlocked ?? false);
        // A viewer's pause left behind when the window lost the focus is no lack of progress: it waits for them.
        var waitingForViewer = !Engine.Input.Focused && Time.TimeScale < 0.99f;
        return progress.Stalled(state, vehicle is { vehicleSpeed: > 0 }, waitingForViewer ? 0 : Time.UnscaledDeltaTime);
    }

    /// <summary>Ends the run: lets go of every control and leaves the game with the reason in the report.</summary>
    private void Stop(string reason, bool fault)
    {
        if (fault) Fault = reason;
        else GaveUp = reason;
        Engine.Log.Write((fault ? "autopilot stopped: " : "autopilot gave up: ") + reason);
        Engine.VirtualInput.ReleaseAll();
        Engine.System.Quit();
    }
}
