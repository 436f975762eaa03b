using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>The first-run tutorial texts, a child of the camera, and the controller that blinks them in.</summary>
internal static class TutorialTextsBuilder
{
    public const int Order = 70;
    private const float TextsY = 4.21f;

    /// <summary>"{action}" names the action's key or gamepad button, whichever was used last.</summary>
    public const string Drive = "Hold the right half of the screen (or {" + GameActions.Forward + "}) to drive";
    public const string Brake = "Hold the left half of the screen (or {" + GameActions.Brake + "}) to brake";
    public const string Stop = "Obey the signals, stop at the end of the station and open the doors";

    public static HelpController Build(Engine engine, SceneObject camera)
    {
        // Under the top bar, as part of the top edge's controls: on a lower view they keep their place below it.
        var texts = engine.CreateObject("CanvasTutorialTexts", camera, new Vector3(0, TextsY, 5));
        Line(engine, texts, "TutorialBrake", new Vector3(-5.12f, 4.5f - TextsY, 0), Brake);
        Line(engine, texts, "TutorialDrive", new Vector3(5.12f, 4.5f - TextsY, 0), Drive);
        Line(engine, texts, "TutorialStop", new Vector3(0, 3.92f - TextsY, 0), Stop);

        var holder = engine.CreateObject("SignalHelp");
        var help = holder.AddComponent<HelpController>();
        help.objCanvasTutorialTexts = texts;
        return help;
    }

    private static void Line(Engine engine, SceneObject parent, string name, Vector3 local, string text)
    {
        var o = engine.CreateObject(name, parent, local);
        var label = o.AddComponent<TextLabel>();
        // Placeholders are filled in before measuring, because the backing's width is that of the
        // finished text plus 0.4.
        label.Text = ActionHintText.Format(text, engine.Input);
        label.FontSize = 20;
        label.Color = Color.White;
        label.SortingOrder = Order + 1;

        var backing = HudBacking.Behind(engine, o, name + "Backing", Vector3.Zero,
            new Vector2(engine.MeasureText(label.Text, label.LineHeight) + 0.4f, label.LineHeight + 0.2f), Order);
        var hint = o.AddComponent<ActionHintText>();
        // The hint needs the raw template, since the label now holds the text with its
        // placeholders already replaced.
        hint.Template = text;
        hint.Backing = backing;
    }
}
