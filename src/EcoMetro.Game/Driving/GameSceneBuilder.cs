using EcoMetro.Game.Core;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Signals;
using EcoMetro.Game.StopGuide;
using EcoMetro.Game.Track;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Driving;

/// <summary>
/// Lays out the driving scene "D_Game": the camera with the controls, the scene controllers, the
/// train, then the track, the signalling and the passengers, which find the train and the camera.
/// </summary>
public static class GameSceneBuilder
{
    public static void Build(Engine engine)
    {
        CommonObjects.Ensure(engine);
        var camera = SceneCameraFactory.Create(engine, addMover: o => o.AddComponent<CameraMovementController>());

        var controllers = engine.CreateObject("SceneControllers");
        controllers.Tag = Tags.SceneControllers;
        var game = controllers.AddComponent<_GameController>();

        var vehicle = TrainLayout.Build(engine);
        DrivingControlsLayout.Build(engine, camera.Object, game, vehicle);

        TrackSceneBuilder.Build(engine);
        var lights = SignalsSceneBuilder.Build(engine);
        DrivingControlsLayout.BuildHelpKeyHint(engine, lights.objButtonHelp);
        PassengersSceneBuilder.Build(engine);

        var oppositeTrain = engine.FindWithTag(Tags.OppositeVehicle)?.GetComponent<VehicleOppositeController>()?.asrcOppositeTrain
            ?? throw new InvalidOperationException("the driving sounds need the opposite train: build the track first");
        DrivingAudioLayout.Build(engine, vehicle.Object, oppositeTrain);
        StopGuideLayout.Build(engine, camera.Object);
        ViewEdgeAnchor.AnchorEdgeChildren(camera.Object);
    }
}
