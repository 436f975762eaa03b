using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The signal warning panel at the right edge of the view, a child of the camera: the panel
/// with its four lamps and digital sign, the traffic-sign decoration above it and the help button below.
/// It starts out of view.
/// </summary>
internal static class WarningPanelBuilder
{
    public const int Order = 60;

    /// <summary>The panel art is drawn for scale 1; on screen it is this size.</summary>
    private const float PanelScale = 0.66f;
    // High enough that the help button and its key stand clear above the stations' STOP sign as it comes into view.
    private const float PanelY = 2.1f;

    public sealed record Parts(SceneObject Panel, SceneObject DigitalSign, TextLabel DigitalSignText, SpriteRenderer TrafficSign,
        SpriteRenderer Green, SpriteRenderer Yellow, SpriteRenderer Red, SpriteRenderer White,
        SceneObject HelpButton, SpriteRenderer HelpButtonSprite);

    public static Parts Build(Engine engine, SceneObject camera)
    {
        var panel = engine.CreateObject("TrafficLightsWarning", camera,
            new Vector3(SignalsSettings.WarningPanelOutX, PanelY, SignalsSettings.WarningPanelDepth));
        panel.Transform.LocalScale = new Vector2(PanelScale);
        Sprite(engine, panel, "WarningPanelBackground", Vector3.Zero, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.SignalWarningPanel), Order);
        var traffic = Sprite(engine, panel, "TrafficSignWarning", new Vector3(0, 2.5f, 0), _ResourcesController.LoadSeparate(engine, ContentNames.Separate.SignalTrafficSign), Order);
        traffic.Size = new Vector2(1.1f, 1.1f);

        // Lamps top to bottom as the panel art spaces them: red, yellow, green, white.
        var red = Lamp(engine, panel, "Red", 1.37f);
        var yellow = Lamp(engine, panel, "Yellow", 0.8f);
        var green = Lamp(engine, panel, "Green", 0.22f);
        var white = Lamp(engine, panel, "White", -0.35f);

        var sign = engine.CreateObject("TextDigitalSign", panel, new Vector3(0, -1.2f, 0));
        var signText = sign.AddComponent<TextLabel>();
        signText.FontSize = 34;
        signText.Color = SignalsSettings.SignWhite;
        signText.SortingOrder = Order + 2;

        var help = ButtonFactory.Create(engine, panel, "ButtonHelp", new Vector3(0, -2.65f, 0), new Vector2(1, 1.06f),
            ButtonEvents.Down("Help"), sprite: _ResourcesController.LoadSeparate(engine, ContentNames.Separate.ButtonHelp), sortingOrder: Order + 3);
        return new Parts(panel, sign, signText, traffic, green, yellow, red, white, help.Object, help.Object.GetComponent<SpriteRenderer>()!);
    }

    private static SpriteRenderer Lamp(Engine engine, SceneObject panel, string colour, float y)
    {
        var lamp = Sprite(engine, panel, colour + "SignalWarning", new Vector3(0, y, 0), _ResourcesController.LoadSeparate(engine, ContentNames.Separate.WarningLamp(colour)), Order + 1);
        lamp.Color = Color.White.WithAlpha(0);
        return lamp;
    }

    private static SpriteRenderer Sprite(Engine engine, SceneObject parent, string name, Vector3 local, Sprite? sprite, int order)
    {
        var r = engine.CreateObject(name, parent, local).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        return r;
    }
}
