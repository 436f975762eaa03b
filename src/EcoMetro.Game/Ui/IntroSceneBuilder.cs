using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>Lays out "A_Intro": a camera, the intro picture with the game's name, and its controller.</summary>
public static class IntroSceneBuilder
{
    private static readonly Color Background = new(0.11f, 0.36f, 0.24f);

    public static void Build(Engine engine)
    {
        CommonObjects.Ensure(engine);

        var camera = engine.CreateObject("Main Camera", null, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>().Background = Background;

        var picture = engine.CreateObject("IntroPicture");
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.White;
        sprite.Size = new Vector2(20.48f, 11.52f);
        sprite.Color = Background;

        var title = engine.CreateObject("IntroTitle", picture, new Vector3(0, 0.4f, 0));
        var titleLabel = title.AddComponent<TextLabel>();
        titleLabel.Text = "ECO CITY METRO";
        titleLabel.FontSize = 60;
        titleLabel.SortingOrder = 1;

        var controllers = engine.CreateObject("IntroController");
        controllers.AddComponent<_IntroController>();
    }
}
