using EcoMetro.Game.Core;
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

    /// <summary>The line to drive; 0 drives the profile's chosen line.</summary>
    public int Line { get; set; }

    /// <summary>Routes to drive one after another before leaving the game.</summary>
    public int Routes { get; set; } = 1;

    /// <summary>Routes finished so far (back in the depot).</summary>
    public int RoutesDriven { get; private set; }

    public RunRecorder Recorder { get; private set; } = null!;

    /// <summary>Why the route could not be started, or empty.</summary>
    public string Refusal => depot?.Refusal ?? "";

    /// <summary>Builds the long-lived autopilot for a launch that asked for it.</summary>
    public static AutopilotController Create(Engine engine, int line, int routes = 1)
    {
        var o = engine.CreateObject("Autopilot");
        o.Tag = Tag;
        o.AddComponent<TagSingleton>();
        var pilot = o.AddComponent<AutopilotController>();
        pilot.Line = line;
        pilot.Routes = Math.Max(1, routes);
        return pilot;
    }

    protected override void OnCreate()
    {
        buttons = new ButtonPresser(Engine);
        Recorder = new RunRecorder(Engine);
    }

    protected override void OnUpdate()
    {
        buttons.Update();
        var profile = Engine.FindWithTag(Tags.GeneralController)?.GetComponent<_GeneralController>();
        if (profile == null) return;
        switch (Engine.Scenes.ActiveName)
        {
            case SceneNames.Lobby when phase == Phase.ToRoute:
                if (Line == 0) Line = profile.chosenLine;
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
            drive = new DrivePilot(Engine, game);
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
}
