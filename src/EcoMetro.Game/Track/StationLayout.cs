using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Track.TrackSettings;

namespace EcoMetro.Game.Track;

/// <summary>
/// The station object: a 40-unit island platform centred on the station's x, name signs on both
/// sides, blinking lights along our edge, the exit stairs, exit and transfer signs, substations
/// beside the tunnel, roofs over the rear of the platform, and the stop marker and sign where the
/// train's front stands when the stopping window opens. Children are placed by world band (y).
/// </summary>
public static class StationLayout
{
    private const int DangerLights = 10;
    /// <summary>The name on a sign: its font size, the smallest it shrinks to, and the box it stays inside on the 3.2 x 0.58 plate.</summary>
    public const int SignFontSize = 15, SignMinFontSize = 12;

    public const float SignTextWidth = 3.0f, SignTextHeight = 0.5f;

    public static StationController Build(Engine engine, SectorFirstPartController leading)
    {
        var root = engine.CreateObject("Station", null, new Vector3(0, StationY, 0));
        root.Tag = Tags.Station;
        var station = root.AddComponent<StationController>();
        station.ctrlSectorFirstPart = leading;
        station.tSectorFirstPart = leading.Object;

        station.spritesStationDangerLights = new SpriteRenderer[DangerLights];
        var light = _ResourcesController.LoadSeparate(engine, ContentNames.Separate.StationLight);
        for (var i = 0; i < DangerLights; i++)
            station.spritesStationDangerLights[i] = Part(engine, root, "DangerLight" + (i + 1), -18 + 4 * i, -0.78f, TrackSorting.StationFurniture, light);

        (station.spriteSignLowerRear, station.textSignLowerRear) = Sign(engine, root, "SignLowerRear", 0, -0.55f);
        (station.spriteSignLowerFront, station.textSignLowerFront) = Sign(engine, root, "SignLowerFront", 14, -0.55f);
        (station.spriteSignUpperRear, station.textSignUpperRear) = Sign(engine, root, "SignUpperRear", -3, 1.05f);
        (station.spriteSignUpperFront, station.textSignUpperFront) = Sign(engine, root, "SignUpperFront", 8, 1.05f);

        var exit = engine.CreateObject("StationExit", root, new Vector3(StationExitLocalX, 0.55f - StationY, 0));
        station.objStationExit = exit;
        // The stairs lie inside the platform end; the exit's half turn on the opposite route mirrors them.
        TrackArt.SpriteObject(engine, "Stairs", exit, -1.0f, 0, TrackSorting.StationFurniture, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.StationStairs));

        // Exit and transfer signs stand beside the train's middle wagons while it stops.
        station.spriteExitDirection = Part(engine, root, "ExitDirection", 2.0f, 0.85f, TrackSorting.StationSigns);
        station.spriteExitLine1 = Part(engine, root, "ExitLine1", 4.1f, 0.85f, TrackSorting.StationSigns, null, new Vector2(0.7f, 0.7f));
        station.spriteExitLine2 = Part(engine, root, "ExitLine2", 4.9f, 0.85f, TrackSorting.StationSigns, null, new Vector2(0.7f, 0.7f));

        station.spriteSubstationRear = Part(engine, root, "SubstationRear", -12, 4.7f, TrackSorting.StationFurniture);
        station.spriteSubstationFront = Part(engine, root, "SubstationFront", 12, 4.7f, TrackSorting.StationFurniture);
        station.spriteRoof1 = Part(engine, root, "Roof1", -17.62f, 0.25f, TrackSorting.StationRoofs);
        station.spriteRoof2 = Part(engine, root, "Roof2", -12.5f, 0.25f, TrackSorting.StationRoofs);
        station.spriteRoof3 = Part(engine, root, "Roof3", -7.38f, 0.25f, TrackSorting.StationRoofs);

        // The stop zone opens when the station is at StopZoneBelowX: the train's front then stands here.
        var windowStart = DrivingSettings.TrainFrontX - StopZoneBelowX;
        station.spriteWhereToStop = Part(engine, root, "WhereToStop", windowStart + StopWindowLength / 2, -1.06f,
            TrackSorting.StationFloorMarks, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.StationWhereToStop), new Vector2(StopWindowLength, 0.4f));
        station.spriteStopSign = Part(engine, root, "StopSign", windowStart + 0.5f, -0.45f, TrackSorting.StationFurniture, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.StationStopSign), new Vector2(0.7f, 0.7f));
        return station;
    }

    private static SpriteRenderer Part(Engine engine, SceneObject root, string name, float x, float worldY, int order, Sprite? sprite = null, Vector2? size = null) =>
        TrackArt.SpriteObject(engine, name, root, x, worldY - StationY, order, sprite, size);

    private static (SpriteRenderer, TextLabel) Sign(Engine engine, SceneObject root, string name, float x, float worldY)
    {
        var plate = Part(engine, root, name, x, worldY, TrackSorting.StationSigns, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.StationNameSign));
        var text = TrackArt.Label(engine, name + "Text", plate.Object, 0, 0, SignFontSize, TrackSorting.StationSignsText, Color.White);
        text.Box = new Vector2(SignTextWidth, SignTextHeight);
        text.MinFontSize = SignMinFontSize;
        return (plate, text);
    }
}
