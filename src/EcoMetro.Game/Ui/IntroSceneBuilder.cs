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

        var subtitle = engine.CreateObject("IntroSubtitle", picture, new Vector3(0, -0.55f, 0));
        var subtitleLabel = subtitle.AddComponent<TextLabel>();
        subtitleLabel.Text = "Drive the green city's metro";
        subtitleLabel.FontSize = 28;
        subtitleLabel.Color = new Color(0.78f, 0.92f, 0.82f);
        subtitleLabel.SortingOrder = 1;

        // Two rails under the title: the whole picture is drawn, no image file is needed.
        foreach (var y in new[] { -1.5f, -1.8f })
        {
            var rail = engine.CreateObject("IntroRail", picture, new Vector3(0, y, 0));
            var railSprite = rail.AddComponent<SpriteRenderer>();
            railSprite.Sprite = Sprite.White;
            railSprite.Size = new Vector2(8f, 0.06f);
            railSprite.Color = new Color(0.85f, 0.88f, 0.84f);
            railSprite.SortingOrder = 1;
        }

        var controllers = engine.CreateObject("IntroController");
        controllers.AddComponent<_IntroController>();
    }
}
