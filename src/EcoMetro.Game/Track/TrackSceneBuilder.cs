using EcoMetro.Platform;

namespace EcoMetro.Game.Track;

/// <summary>Lays out the driving scene's track: the tile ring, the station, the opposite traffic and the cab displays.</summary>
public static class TrackSceneBuilder
{
    public static void Build(Engine engine)
    {
        var leading = TrackRingLayout.Build(engine);
        var station = StationLayout.Build(engine, leading);
        var train = OppositeTrafficLayout.BuildTrain(engine);
        OppositeTrafficLayout.BuildSignal(engine, leading);
        var camera = engine.MainCamera?.Object
            ?? throw new InvalidOperationException("the cab displays need the scene's camera: build it first");
        CabDisplaysLayout.Build(engine, camera);
        leading.objStation = station.Object;
        leading.objOppositeVehicle = train.Object;
    }
}
