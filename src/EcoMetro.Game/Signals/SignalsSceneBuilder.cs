using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>
/// Lays out the signalling of the driving scene: the signal on the leading track tile, the warning
/// panel and the help panel on the camera, and the first-run tutorial texts. Runs after the track
/// and the camera have been built.
/// </summary>
public static class SignalsSceneBuilder
{
    public static TrafficLightsController Build(Engine engine)
    {
        var tile = engine.FindComponent<SectorFirstPartController>()?.Object
            ?? throw new InvalidOperationException("the signals need the leading track tile: build the track first");
        var camera = engine.MainCamera?.Object
            ?? throw new InvalidOperationException("the signals need the scene's camera: build it first");

        var signal = TunnelSignalBuilder.Build(engine, tile);
        var panel = WarningPanelBuilder.Build(engine, camera);
        var help = HelpPanelBuilder.Build(engine, camera);

        var lights = signal.Signal.AddComponent<TrafficLightsController>();
        lights.objTrafficLightsWarning = panel.Panel;
        lights.objTrafficLightsHelp = help.Panel;
        lights.objSpriteHelpBackground2 = help.SignBackground;
        lights.objButtonHelp = panel.HelpButton;
        lights.objTextHelpTrafficLights = help.AspectText;
        lights.objTextHelpDigitalSign = help.SignText;
        lights.objTextDigitalSign = panel.DigitalSign;
        lights.spriteTunnelTrafficLights = signal.Head;
        lights.spriteTrafficSignWarning = panel.TrafficSign;
        lights.spriteGreenSignalWarning = panel.Green;
        lights.spriteYellowSignalWarning = panel.Yellow;
        lights.spriteRedSignalWarning = panel.Red;
        lights.spriteWhiteSignalWarning = panel.White;
        lights.spriteButtonHelp = panel.HelpButtonSprite;
        lights.textDigitalSignTunnel = signal.SignAhead;
        lights.textDigitalSignTunnelOpposite = signal.SignBehind;
        lights.textDigitalSignUI = panel.DigitalSignText;

        var tutorial = TutorialTextsBuilder.Build(engine, camera);
        // The driving controller hides the same texts whenever the doors button is offered.
        var game = engine.FindWithTag(Tags.SceneControllers)?.GetComponent<_GameController>();
        if (game != null) game.objCanvasTutorialTexts = tutorial.objCanvasTutorialTexts;
        return lights;
    }
}
