using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game;

/// <summary>Prepares an engine for the game: constants, input actions, the four scenes and a check of the content.</summary>
public static class GameSetup
{
    public static void Register(Engine engine, GameOptions options)
    {
        _AppData.Configure(options, engine.ProfileDir, engine.Log);
        GameActions.ApplyDefaults(engine.Input.Map);
        ControlsFile.Apply(engine.Input.Map, engine.ProfileDir, engine.Log);
        var settings = PlayerSettings.Of(engine);
        if (options.StopGuide is { } guide) settings.SetStopGuideForRun(guide);

        engine.Scenes.Register(SceneNames.Intro, options.Autopilot ? WithAutopilot(options) : IntroSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Lobby, LobbySceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Shop, ShopSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Game, GameSceneBuilder.Build);

        // Faults of the data are named once at launch; the game starts anyway and copes where it can.
        foreach (var fault in ContentCheck.Run(engine)) engine.Resources.Report(fault);
        if (options.Autopilot) AutopilotLaunch.ApplyDirection(engine, options);
    }

    /// <summary>What the run report adds about the route the autopilot drove (nothing otherwise).</summary>
    public static IReadOnlyDictionary<string, object?> ReportFields(Engine engine) =>
        engine.FindWithTag(AutopilotController.Tag)?.GetComponent<AutopilotController>() is { } pilot
            ? AutopilotLaunch.Report(pilot)
            : new Dictionary<string, object?>();

    private static Action<Engine> WithAutopilot(GameOptions options) => engine =>
    {
        IntroSceneBuilder.Build(engine);
        if (engine.FindWithTag(AutopilotController.Tag) == null) AutopilotController.Create(engine, options.AutopilotLine ?? 0, options.AutopilotRoutes, options.HumanPilot);
    };
}
