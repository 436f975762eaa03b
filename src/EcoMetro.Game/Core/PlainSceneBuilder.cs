using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Core;

/// <summary>
/// A bare scene with its name and the coin balance, standing in for a scene whose owner has not
/// built it yet. Its owner replaces the registration in GameSetup.
/// </summary>
public static class PlainSceneBuilder
{
    public static Action<Engine> For(string title) => engine => Build(engine, title);

    private static void Build(Engine engine, string title)
    {
        CommonObjects.Ensure(engine);
        var camera = engine.CreateObject("Main Camera", null, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>();

        var name = engine.CreateObject("SceneTitle", null, new Vector3(0, 1, 0));
        name.AddComponent<TextLabel>().Text = title;

        var currency = engine.CreateObject("CurrencyText", null, new Vector3(0, -1, 0));
        currency.Tag = Tags.CurrencyText;
        currency.AddComponent<TextLabel>();

        var controllers = engine.CreateObject("SceneControllers");
        controllers.Tag = Tags.SceneControllers;
        controllers.AddComponent<PlainSceneController>();
    }
}
