using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The overlays' colours: a dark navy base, a clean white card and three signal colours.</summary>
public static class UiPalette
{
    public static readonly Color Navy = Color.FromBytes(24, 36, 52);
    public static readonly Color NavyText = Color.FromBytes(30, 44, 62);
    public static readonly Color Slate = Color.FromBytes(84, 100, 120);
    public static readonly Color Backdrop = Color.FromBytes(10, 18, 28, 170);
    public static readonly Color Card = Color.FromBytes(247, 249, 252);
    public static readonly Color Divider = Color.FromBytes(214, 222, 232);
    public static readonly Color Green = Color.FromBytes(38, 166, 110);
    public static readonly Color Blue = Color.FromBytes(40, 116, 220);
    public static readonly Color Red = Color.FromBytes(214, 62, 66);
    public static readonly Color Amber = Color.FromBytes(240, 160, 30);
    public static readonly Color TextOnColour = Color.White;
    public static readonly Color OnDark = Color.FromBytes(234, 240, 247);
    public static readonly Color OnDarkMuted = Color.FromBytes(158, 172, 190);
    public static readonly Color GreenOnDark = Color.FromBytes(92, 214, 140);
    public static readonly Color Letterbox = Color.FromBytes(6, 8, 12);
}
