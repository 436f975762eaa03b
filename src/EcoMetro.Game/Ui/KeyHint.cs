using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// A key hint that follows the device in use: the action's key while the keyboard (or nothing
/// yet) was used last, its gamepad button as a coloured glyph while a gamepad was. The hint's own
/// sprite carries the colour and fading its scene gives it; its picture shows while it names the
/// bound key, otherwise a keycap of ours with the key's name stands in.
/// </summary>
public sealed class KeyHint : Component
{
    private static readonly Color KeyCap = Color.FromBytes(236, 240, 244), KeyText = Color.FromBytes(40, 48, 60);
    private static readonly Color PadDark = Color.FromBytes(58, 64, 76);
    private const int FontSize = 22, LongFontSize = UiFactory.MinFontSize;
    private const float MinCapHeight = 0.58f;

    public string Action = "";

    /// <summary>The key the sprite's own picture shows, or none.</summary>
    public Key ArtKey;

    private SpriteRenderer carrier = null!;
    private Sprite? art;
    private SpriteRenderer cap = null!;
    private TextLabel label = null!;
    private Vector2 baseSize;

    /// <summary>Makes a sprite a hint of an action.</summary>
    public static KeyHint On(SpriteRenderer sprite, string action, Key artKey = Key.None)
    {
        var hint = sprite.Object.AddComponent<KeyHint>();
        hint.Action = action;
        hint.ArtKey = artKey;
        return hint;
    }

    protected override void OnCreate()
    {
        carrier = Object.GetComponent<SpriteRenderer>()!;
        art = carrier.Sprite;
        baseSize = carrier.Size ?? new Vector2(0.55f, 0.55f);
        cap = UiFactory.Sprite(Engine, Object, "Cap", new Vector3(0, 0, -0.001f), baseSize, KeyCap, carrier.SortingOrder);
        label = UiFactory.Text(Engine, Object, "CapText", new Vector3(0, 0, -0.002f), "", 22, KeyText, carrier.SortingOrder + 1);
        Show();
    }

    // What the hint was last drawn from; while none of it changes the hint stays as drawn.
    private (int Bindings, bool Pad, Color Tint, Vector2 Scale, string Action, Key Art)? shownFor;

    protected override void OnLateUpdate() => Show();

    private void Show()
    {
        var now = (Engine.Input.Map.Version, Engine.Input.GamepadLastUsed, carrier.Color, Transform.LossyScale, Action, ArtKey);
        if (shownFor == now) return;
        shownFor = now;
        var map = Engine.Input.Map;
        var tint = carrier.Color;
        if (Engine.Input.GamepadLastUsed && PadGlyph(map.PadsOf(Action)) is { } glyph)
        {
            Draw(glyph.Text, glyph.Color, Color.White, UiArt.Get(Engine, "Button-Round"), square: true, tint);
            return;
        }
        var keys = map.KeysOf(Action);
        if (keys.Count > 0 && keys[0] == ArtKey && art != null)
        {
            carrier.Sprite = art;
            cap.Object.SetActive(false);
            label.Object.SetActive(false);
            return;
        }
        Draw(keys.Count > 0 ? BindingNames.Key(keys[0]) : "", KeyCap, KeyText, Sprite.White, square: false, tint);
    }

    private void Draw(string text, Color face, Color ink, Sprite shape, bool square, Color tint)
    {
        carrier.Sprite = null;
        var shown = text.Length > 0;
        cap.Object.SetActive(shown);
        label.Object.SetActive(shown);
        if (!shown) return;
        // Sized in world units, so a hint on a scaled-down button still reads at the UI's smallest text size.
        var scale = Transform.LossyScale;
        var (sx, sy) = (MathF.Max(MathF.Abs(scale.X), 0.01f), MathF.Max(MathF.Abs(scale.Y), 0.01f));
        label.Text = text;
        label.FontSize = (int)MathF.Ceiling((text.Length > 3 ? LongFontSize : FontSize) / sy);
        var height = MathF.Max(baseSize.Y * sy, MinCapHeight);
        var width = square ? height : MathF.Max(MathF.Max(baseSize.X * sx, height), Engine.MeasureText(text, label.LineHeight) + 0.2f);
        cap.Sprite = shape;
        cap.Size = new Vector2(width / sx, height / sy);
        cap.Color = new Color(face.R * tint.R, face.G * tint.G, face.B * tint.B, face.A * tint.A);
        label.Color = ink.WithAlpha(tint.A);
    }

    // Triggers and face buttons read better than the D-pad; the D-pad shows as its arrow alone.
    private static (string Text, Color Color)? PadGlyph(IReadOnlyList<PadButton> pads)
    {
        if (pads.Count == 0) return null;
        var pad = pads.FirstOrDefault(p => p is not (PadButton.DpadUp or PadButton.DpadDown or PadButton.DpadLeft or PadButton.DpadRight), pads[0]);
        return pad switch
        {
            PadButton.A => ("A", Color.FromBytes(80, 170, 70)),
            PadButton.B => ("B", Color.FromBytes(205, 70, 60)),
            PadButton.X => ("X", Color.FromBytes(60, 120, 210)),
            PadButton.Y => ("Y", Color.FromBytes(215, 175, 30)),
            PadButton.DpadUp => ("↑", PadDark),
            PadButton.DpadDown => ("↓", PadDark),
            PadButton.DpadLeft => ("←", PadDark),
            PadButton.DpadRight => ("→", PadDark),
            _ => (BindingNames.Pad(pad), PadDark),
        };
    }
}
