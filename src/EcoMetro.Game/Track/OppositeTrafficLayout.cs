using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Track.TrackSettings;

namespace EcoMetro.Game.Track;

/// <summary>
/// The opposite track's train (five wagons nose to the left, parked out of view on the right) and
/// its signal, which stands on the leading tile so a train sent at a sector change soon passes it.
/// </summary>
public static class OppositeTrafficLayout
{
    private const int Wagons = DrivingSettings.Wagons;
    private const float WagonLength = DrivingSettings.WagonLength;
    private const float WagonWidth = DrivingSettings.WagonWidth;
    private const string SoundName = ContentNames.Sounds.LoopOppositeTrain;
    private const float SignalY = 3.45f;

    public static VehicleOppositeController BuildTrain(Engine engine)
    {
        var root = engine.CreateObject("OppositeVehicle", null, new Vector3(OppositeTrainParkX, OppositeTrainY, 0));
        root.Tag = Tags.OppositeVehicle;
        var train = root.AddComponent<VehicleOppositeController>();
        root.AddComponent<Body>();
        root.AddComponent<BoxCollider>().Size = new Vector2(Wagons * WagonLength, WagonWidth - 0.2f);

        var sound = root.AddComponent<SoundSource>();
        sound.Clip = engine.Resources.Sounds(_ResourcesController.FolderAudioClips).FirstOrDefault(c => c.Name == SoundName);
        if (sound.Clip == null) engine.Resources.Report(_ResourcesController.MissingSoundFault(SoundName));
        sound.Loop = true;
        sound.Volume = OppositeTrainVolume;
        train.asrcOppositeTrain = sound;

        var size = new Vector2(WagonLength, WagonWidth);
        var roofs = new SpriteRenderer[Wagons];
        var stripes = new SpriteRenderer[Wagons];
        var sides = new SpriteRenderer[Wagons];
        for (var i = 0; i < Wagons; i++)
        {
            var x = (i - (Wagons - 1) / 2f) * WagonLength;
            var cab = i == 0 || i == Wagons - 1;
            // The front wagon (left) has its nose to the left: the cab pictures face right, so it is mirrored.
            var mirrored = i == 0;
            var kind = cab ? ContentNames.Separate.Cab : ContentNames.Separate.Middle;
            sides[i] = Wagon(engine, root, "Body" + (i + 1), x, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.WagonBody(kind)), size, mirrored);
            stripes[i] = Wagon(engine, root, "Stripe" + (i + 1), x, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.WagonStripe(kind)), size, mirrored);
            roofs[i] = Wagon(engine, root, "Roof" + (i + 1), x, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.WagonRoof), size, mirrored);
            if (cab) Wagon(engine, root, "Windscreen" + (i + 1), x, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.WagonWindscreen), size, mirrored);
        }
        train.spritesRoofs = roofs;
        train.spritesMiddleLines = stripes;
        train.spritesOutsides = sides;
        train.spriteVehicleSign = TrackArt.SpriteObject(engine, "LineSign", root, -WagonLength * 2 + 0.4f, 0, TrackSorting.OppositeTrain, null, new Vector2(0.5f, 0.5f));
        return train;
    }

    private static SpriteRenderer Wagon(Engine engine, SceneObject root, string name, float x, Sprite? sprite, Vector2 size, bool mirrored)
    {
        var r = TrackArt.SpriteObject(engine, name, root, x, 0, TrackSorting.OppositeTrain, sprite, size);
        r.FlipX = mirrored;
        return r;
    }

    public static TrafficLightsOppositeController BuildSignal(Engine engine, SectorFirstPartController leading)
    {
        // The head stands on the wall beside the opposite track, clear of the passing trains.
        var o = engine.CreateObject("TrafficLightsOpposite", leading.Object, new Vector3(-2.2f, SignalY, 0));
        o.Tag = Tags.TrafficLightsOpposite;
        var signal = o.AddComponent<TrafficLightsOppositeController>();
        var lamp = o.AddComponent<SpriteRenderer>();
        lamp.SortingOrder = TrackSorting.OppositeSignal;
        lamp.Size = new Vector2(0.32f, 0.55f);
        signal.spriteTunnelTrafficLightsOpposite = lamp;
        // The trigger spans the opposite track so every passing train enters it.
        var trigger = o.AddComponent<BoxCollider>();
        trigger.Size = new Vector2(0.3f, 1.4f);
        trigger.Offset = new Vector2(0, OppositeTrainY + 0.2f - SignalY);
        return signal;
    }
}
