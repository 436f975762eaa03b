using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Sits on a scene's camera: fits the view to the screen so the 20.48-unit-wide play field is
/// always whole, covers what lies beyond it with two bars on screens wider than 2:1, and keeps the
/// long-lived panels at the camera so every overlay stays in view.
/// </summary>
public sealed class _CameraController : Component
{
    public const float PlayFieldWidth = 20.48f;
    public const float WideScreenHalfHeight = 5.12f;

    /// <summary>The letterbox bar, copied once to each side on wide screens.</summary>
    public Template? objLetterbox;

    /// <summary>The two bars when the screen is wider than 2:1, else empty.</summary>
    public readonly List<SceneObject> objsLetterboxBars = new();

    private _PanelsController? ctrlPanels;
    private Camera? camera;

    protected override void OnCreate()
    {
        ctrlPanels = FindWithTag<_PanelsController>(Tags.Panels);
        camera = Object.GetComponent<Camera>();
        FitToScreen();
    }

    protected override void OnLateUpdate() => FollowWithPanels();

    private void FitToScreen()
    {
        if (camera == null || Engine.ScreenWidth <= 0) return;
        var ratio = Engine.ScreenHeight / (Engine.ScreenWidth * 0.0625f);
        if (ratio >= 8f)
        {
            camera.ViewHalfHeight = ratio * 0.64f;
            return;
        }
        camera.ViewHalfHeight = WideScreenHalfHeight;
        if (objLetterbox == null) return;
        var at = Transform.Position;
        foreach (var x in new[] { -PlayFieldWidth, PlayFieldWidth })
        {
            // Calling the recipe: the bar's components are created with the rest of the scene.
            var bar = objLetterbox(Engine);
            bar.Transform.Position = new Vector3(at.X + x, at.Y, -9.5f);
            bar.Transform.SetParent(Transform, keepWorldPosition: true);
            objsLetterboxBars.Add(bar);
        }
    }

    private void FollowWithPanels()
    {
        if (ctrlPanels == null || ctrlPanels.Object.IsDestroyed) return;
        var p = Transform.Position;
        ctrlPanels.Transform.Position = new Vector3(p.X, p.Y, 0);
    }
}
