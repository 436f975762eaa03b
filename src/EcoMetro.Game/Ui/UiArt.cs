using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The overlays' images in the "Ui" folder: panels with a coloured title band, button plates and
/// icons. Layout uses each image's designed size, so a missing or damaged file changes no position.
/// </summary>
public static class UiArt
{
    public const string Folder = "Ui";

    /// <summary>The coin beside every balance.</summary>
    public const string CoinPath = Folder + "/Coin";

    /// <summary>Pixels from a panel image's top edge to the middle of its title band.</summary>
    private const float BandMiddlePixels = 69f;

    private static readonly Dictionary<string, Vector2> DesignedPixels = new(StringComparer.Ordinal)
    {
        ["Panel-QuickMessage-Blue"] = new(1000, 170),
        ["Panel-QuickMessage-Green"] = new(1000, 170),
        ["Panel-QuickMessage-Red"] = new(1000, 170),
        ["Panel-Failed"] = new(900, 560),
        ["Panel-Completed"] = new(900, 620),
        ["Panel-PauseMenu"] = new(1200, 800),
        ["Panel-ExitMenu"] = new(800, 420),
        ["Panel-LoadingVideo"] = new(1000, 300),
        ["Panel-PlayerOut"] = new(1000, 300),
        ["Button-Panel"] = new(320, 110),
        ["Button-Panel-Green"] = new(320, 110),
        ["Button-Panel-Red"] = new(320, 110),
        ["Button-Panel-Gold"] = new(320, 110),
        ["Button-Panel-White"] = new(320, 110),
        ["Button-Round"] = new(110, 116),
        ["CameraIcon"] = new(72, 60),
    };

    /// <summary>Every image the overlays use, for the content check.</summary>
    public static IEnumerable<string> Paths => DesignedPixels.Keys.Select(n => Folder + "/" + n).Append(CoinPath);

    /// <summary>The image, or the plain white square when it is missing (the store names the missing file).</summary>
    public static Sprite Get(Engine engine, string name)
    {
        // The content check knows only the listed images: an unlisted one would go unchecked.
        if (!DesignedPixels.ContainsKey(name))
        {
            engine.Resources.Report($"overlay image '{Folder}/{name}' is not in the overlays' list");
            return Sprite.White;
        }
        return engine.Resources.Sprite(Folder + "/" + name) ?? Sprite.White;
    }

    /// <summary>The world size of an image at a uniform scale of its designed size.</summary>
    public static Vector2 Size(string name, float scale) => DesignedPixels[name] / Sprite.PixelsPerUnit * scale;

    /// <summary>The height of a panel's title band middle above the panel's centre, for the panel drawn at a height.</summary>
    public static float BandMiddle(string name, float height) => height * (0.5f - BandMiddlePixels / DesignedPixels[name].Y);
}
