using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>The overlays' colours: a dark navy base, light text for dark cards and the signal colours.</summary>
public static class UiPalette
{
    public static readonly Color Navy = Color.FromBytes(24, 36, 52);
    public static readonly Color NavyText = Color.FromBytes(30, 44, 62);
    public static readonly Color Backdrop = Color.FromBytes(10, 18, 28, 170);
    public static readonly Color Green = Color.FromBytes(38, 166, 110);
    public static readonly Color Blue = Color.FromBytes(40, 116, 220);
    public static readonly Color Red = Color.FromBytes(214, 62, 66);
    public static readonly Color Amber = Color.FromBytes(240, 160, 30);
    // White on the gold button plates reads at under 2:1; navy keeps their look and reads at over 7:1.
    public static readonly Color OnGold = NavyText;
    public static readonly Color OnDark = Color.FromBytes(234, 240, 247);
    public static readonly Color OnDarkMuted = Color.FromBytes(158, 172, 190);
    public static readonly Color GreenOnDark = Color.FromBytes(92, 214, 140);
    public static readonly Color Letterbox = Color.FromBytes(6, 8, 12);
}
