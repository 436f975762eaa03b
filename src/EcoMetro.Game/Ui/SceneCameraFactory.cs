using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>Builds a scene's camera with its letterbox controller, for every scene builder.</summary>
public static class SceneCameraFactory
{
    public const string ObjectName = "Main Camera";

    /// <summary>
    /// The camera object at (x, y, -10) with `Camera` and `_CameraController` (call after CommonObjects.Ensure).
    /// A component that moves the camera in its late update goes in through <paramref name="addMover"/>:
    /// added before the letterbox controller, it moves first, so the panels follow the camera in the same frame.
    /// </summary>
    public static _CameraController Create(Engine engine, float x = 0, float y = 0, Color? background = null,
        Action<SceneObject>? addMover = null)
    {
        var o = engine.CreateObject(ObjectName, null, new Vector3(x, y, -10));
        var camera = o.AddComponent<Camera>();
        camera.Background = background ?? UiPalette.Letterbox;
        addMover?.Invoke(o);
        var controller = o.AddComponent<_CameraController>();
        controller.objLetterbox = LetterboxBar;
        return controller;
    }

    /// <summary>One side bar: a black field as wide as the play field and taller than any view.</summary>
    public static SceneObject LetterboxBar(Engine engine)
    {
        var o = engine.CreateObject("LetterboxBar");
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.White;
        r.Size = new Vector2(_CameraController.PlayFieldWidth, 40f);
        r.Color = UiPalette.Letterbox;
        r.SortingOrder = UiLayers.Letterbox;
        return o;
    }
}
