using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Records;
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
        engine.Scenes.Register(SceneNames.Lobby, options.WatchRecordLine is { } watch
            ? RecordRunsSetup.DepotThenWatch(engine, watch, options.WatchRecordDirection)
            : LobbySceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Shop, ShopSceneBuilder.Build);
        engine.Scenes.Register(SceneNames.Game, RecordRunsSetup.BuildDrive);

        // Faults of the data are named once at launch; the game starts anyway and copes where it can.
        foreach (var fault in ContentCheck.Run(engine)) engine.Resources.Report(fault);
        if (options.Autopilot) AutopilotLaunch.ApplyDirection(engine, options);
    }

    /// <summary>What the run report adds about the route driven: the autopilot's account of it, and its time as the record counts it.</summary>
    public static IReadOnlyDictionary<string, object?> ReportFields(Engine engine)
    {
        var fields = engine.FindWithTag(AutopilotController.Tag)?.GetComponent<AutopilotController>() is { } pilot
            ? new Dictionary<string, object?>(AutopilotLaunch.Report(pilot))
            : new Dictionary<string, object?>();
        RecordRunsSetup.AddReportFields(engine, fields);
        return fields;
    }

    /// <summary>Why the replay the command line asked for could not be shown, or none.</summary>
    public static string? WatchProblem(Engine engine) => RecordRuns.Of(engine).WatchProblem;

    private static Action<Engine> WithAutopilot(GameOptions options) => engine =>
    {
        IntroSceneBuilder.Build(engine);
        if (engine.FindWithTag(AutopilotController.Tag) == null) AutopilotController.Create(engine, options.AutopilotLine ?? 0, options.AutopilotRoutes, options.HumanPilot);
    };
}
