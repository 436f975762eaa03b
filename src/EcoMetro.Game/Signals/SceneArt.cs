using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The signalling's own scene art, loaded by path while the scene is laid out (the registry fills
/// its lists only once its creation step has run, after the layout).
/// </summary>
internal static class SceneArt
{
    public static Sprite? Separate(Engine engine, string name) => engine.Resources.Sprite(_ResourcesController.FolderOther + "/" + name);

    public static Sprite? Objects(Engine engine, string name) => engine.Resources.Sprite(_ResourcesController.FolderObjects + "/" + name);
}
