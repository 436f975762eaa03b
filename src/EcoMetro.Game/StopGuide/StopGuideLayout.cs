using System.Numerics;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.StopGuide;

/// <summary>
/// The stop guide's plate on the camera, below the pause button and left of the stamina notices:
/// a lamp (BRAKE, INSIDE or SHORT) and the distances to the window's start and end, on the dark
/// backing the other cab controls use, so it reads over any scenery.
/// </summary>
public static class StopGuideLayout
{
    public const float PlateX = -7.5f, PlateY = 4.2f;
    public static readonly Vector2 PlateSize = new(5.0f, 1.05f);
    private static readonly Vector2 LampSize = new(1.9f, 0.81f);
    private const float LampX = -1.4f, TextX = 1.0f, TextWidth = 2.8f, LineOffset = 0.22f;

    public static readonly Color LampBrake = Color.FromBytes(200, 36, 36);
    public static readonly Color LampOff = Color.FromBytes(52, 60, 74);
    public static readonly Color LampInside = UiPalette.GreenOnDark;
    public static readonly Color LampShort = UiPalette.Amber;

    public static StopGuideController Build(Engine engine, SceneObject camera)
    {
        var root = engine.CreateObject("StopGuide", camera, new Vector3(PlateX, PlateY, 0));
        var guide = root.AddComponent<StopGuideController>();
        var plate = HudBacking.Behind(engine, root, "StopGuidePlate", Vector3.Zero, PlateSize, DrivingSorting.Controls - 1);
        guide.objPlate = plate.Object;
        guide.spriteLamp = UiFactory.Sprite(engine, plate.Object, "StopGuideLamp", new Vector3(LampX, 0, 0), LampSize, LampOff,
            DrivingSorting.Controls, UiArt.Get(engine, "Button-Panel-White"));
        guide.textLamp = UiFactory.Text(engine, guide.spriteLamp.Object, "StopGuideLampText", Vector3.Zero, "BRAKE", 28, UiPalette.OnDarkMuted,
            DrivingSorting.ControlsText).Boxed(LampSize - new Vector2(0.2f, 0.1f));
        guide.textStart = Line(engine, plate.Object, "StopGuideStart", LineOffset);
        guide.textEnd = Line(engine, plate.Object, "StopGuideEnd", -LineOffset);
        plate.Object.SetActive(false);
        return guide;
    }

    private static TextLabel Line(Engine engine, SceneObject plate, string name, float y) =>
        UiFactory.Text(engine, plate, name, new Vector3(TextX, y, 0), "", 22, UiPalette.OnDark, DrivingSorting.ControlsText)
            .Boxed(new Vector2(TextWidth, 0.42f));
}
