using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>Lays out "A_Intro": a camera, the intro picture and its controller.</summary>
public static class IntroSceneBuilder
{
    public const string PicturePath = "Depot/Intro-Picture";

    private static readonly Color Background = new(0.11f, 0.36f, 0.24f);

    public static void Build(Engine engine)
    {
        CommonObjects.Ensure(engine);

        var camera = engine.CreateObject("Main Camera", null, new Vector3(0, 0, -10));
        camera.AddComponent<Camera>().Background = Background;

        var picture = engine.CreateObject("IntroPicture");
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = engine.Resources.Sprite(PicturePath);
        if (sprite.Sprite == null)
        {
            // The picture is named as missing in the log; the game's name still shows.
            var title = engine.CreateObject("IntroTitle", picture);
            var label = title.AddComponent<TextLabel>();
            label.Text = "ECO CITY METRO";
            label.FontSize = 60;
        }

        var controllers = engine.CreateObject("IntroController");
        controllers.AddComponent<_IntroController>();
    }
}
