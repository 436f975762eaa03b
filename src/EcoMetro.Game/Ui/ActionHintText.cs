using System.Numerics;
using System.Text;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// A label whose text names bindings: every "{action}" of its template becomes the action's key
/// while the keyboard (or nothing yet) was used last, or its gamepad button while a gamepad was.
/// A backing sprite, when given, keeps the width of the text.
/// </summary>
public sealed class ActionHintText : Component
{
    public string Template = "";
    public SpriteRenderer? Backing;
    public float BackingMargin = 0.4f;

    private TextLabel? label;
    // What the text was made from last: it names the same keys until the device or the bindings change.
    private (string Template, bool Gamepad, int Bindings) formattedFor;
    private string formatted = "";

    protected override void OnCreate()
    {
        label = Object.GetComponent<TextLabel>();
        Show();
    }

    protected override void OnLateUpdate() => Show();

    /// <summary>The template with its actions named for the device in use.</summary>
    public static string Format(string template, Input input)
    {
        var text = new StringBuilder(template.Length);
        var i = 0;
        while (i < template.Length)
        {
            var open = template.IndexOf('{', i);
            var close = open < 0 ? -1 : template.IndexOf('}', open);
            if (close < 0)
            {
                text.Append(template, i, template.Length - i);
                break;
            }
            text.Append(template, i, open - i);
            text.Append(NameOf(template[(open + 1)..close], input));
            i = close + 1;
        }
        return text.ToString();
    }

    private static string NameOf(string action, Input input)
    {
        var pads = input.Map.PadsOf(action);
        if (input.GamepadLastUsed && pads.Count > 0)
            return BindingNames.Pad(pads.FirstOrDefault(p => p is not (PadButton.DpadUp or PadButton.DpadDown or PadButton.DpadLeft or PadButton.DpadRight), pads[0]));
        var keys = input.Map.KeysOf(action);
        return keys.Count > 0 ? BindingNames.Key(keys[0]) : action;
    }

    private void Show()
    {
        if (label == null) return;
        var input = Engine.Input;
        var source = (Template, input.GamepadLastUsed, input.Map.Version);
        if (source != formattedFor)
        {
            formatted = Format(Template, input);
            formattedFor = source;
        }
        var text = formatted;
        if (text == label.Text) return;
        label.Text = text;
        if (Backing != null)
            Backing.Size = new Vector2(Engine.MeasureText(text, label.LineHeight) + BackingMargin, Backing.Size?.Y ?? label.LineHeight + 0.2f);
    }
}
