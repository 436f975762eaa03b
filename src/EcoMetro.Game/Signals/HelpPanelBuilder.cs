using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The signal help panel in the middle of the view, a child of the camera: the text about the
/// aspect shown and, below it on its own background, the text about the digital sign. Starts hidden.
/// </summary>
internal static class HelpPanelBuilder
{
    public const int Order = 900;

    public const string CloseHint = "Press the red button to continue driving.";

    /// <summary>Beside the red button: the bound keys that press it.</summary>
    public const string CloseKeys = "{confirm} or {help}";

    /// <summary>Inside the panel's top right corner, clear of a four-line text.</summary>
    private static readonly Vector3 CloseButtonAt = new(4.45f, 1.55f, -0.01f);
    private static readonly Vector2 CloseButtonSize = new(0.7f, 0.7f);

    public sealed record Parts(SceneObject Panel, SceneObject SignBackground, SceneObject AspectText, SceneObject SignText);

    public static Parts Build(Engine engine, SceneObject camera)
    {
        var panel = engine.CreateObject("TrafficLightsHelp", camera, new Vector3(0, 1.4f, 5));
        Sprite(engine, panel, "HelpPanelBackground", Vector3.Zero, _ResourcesController.LoadSeparate(engine, ContentNames.Separate.SignalHelpPanel));
        // Between the close hint below and the close button above; longer texts wrap, then shrink.
        var aspect = Text(engine, panel, "TextHelpTrafficLights", new Vector3(0, -0.05f, 0), 26).Boxed(new Vector2(8.4f, 2.5f), TextFit.Wrap);
        Text(engine, panel, "TextHelpClose", new Vector3(0, -1.6f, 0), 18).Text = CloseHint;
        // The red button the hint speaks of, in the panel's own corner; it closes the help as the help button does,
        // and takes the focus so Enter, Space or A close it too.
        var close = ButtonFactory.Create(engine, panel, "ButtonHelpClose", CloseButtonAt, CloseButtonSize, ButtonEvents.Down("Help"),
            sprite: _ResourcesController.LoadSeparate(engine, ContentNames.Separate.ButtonNo), sortingOrder: Order + 2);
        close.FocusFirst = close.FocusInDrive = true;
        var keys = Text(engine, panel, "TextHelpCloseKeys", CloseButtonAt + new Vector3(-0.55f, 0, 0), 18);
        keys.Alignment = TextAlignment.Right;
        keys.Object.AddComponent<ActionHintText>().Template = CloseKeys;

        var background = Sprite(engine, panel, "SpriteHelpBackground2", new Vector3(0, -3.15f, 0), _ResourcesController.LoadSeparate(engine, ContentNames.Separate.SignalHelpBackground));
        background.Size = new Vector2(10, 1.8f);
        var sign = Text(engine, panel, "TextHelpDigitalSign", new Vector3(0, -3.15f, 0), 22).Boxed(new Vector2(9.4f, 1.6f), TextFit.Wrap);
        panel.SetActive(false);
        return new Parts(panel, background.Object, aspect.Object, sign.Object);
    }

    private static SpriteRenderer Sprite(Engine engine, SceneObject parent, string name, Vector3 local, Sprite? sprite)
    {
        var r = engine.CreateObject(name, parent, local).AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = Order;
        return r;
    }

    private static TextLabel Text(Engine engine, SceneObject parent, string name, Vector3 local, int fontSize)
    {
        var t = engine.CreateObject(name, parent, local).AddComponent<TextLabel>();
        t.FontSize = fontSize;
        t.Color = Color.White;
        t.SortingOrder = Order + 1;
        return t;
    }
}
