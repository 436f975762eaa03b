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
    private (int Width, int Height) fittedTo;

    protected override void OnCreate()
    {
        ctrlPanels = FindWithTag<_PanelsController>(Tags.Panels);
        camera = Object.GetComponent<Camera>();
        FitToScreen();
    }

    protected override void OnLateUpdate()
    {
        // A desktop window can be resized at any time: fit again when its size has changed.
        if (fittedTo != (Engine.ScreenWidth, Engine.ScreenHeight)) FitToScreen();
        FollowWithPanels();
    }

    private void FitToScreen()
    {
        if (camera == null || Engine.ScreenWidth <= 0) return;
        fittedTo = (Engine.ScreenWidth, Engine.ScreenHeight);
        var ratio = Engine.ScreenHeight / (Engine.ScreenWidth * 0.0625f);
        var wide = ratio < 8f;
        camera.ViewHalfHeight = wide ? WideScreenHalfHeight : ratio * 0.64f;
        if (!wide)
        {
            foreach (var bar in objsLetterboxBars) Engine.Destroy(bar);
            objsLetterboxBars.Clear();
            return;
        }
        if (objLetterbox == null || objsLetterboxBars.Count > 0) return;
        var at = Transform.Position;
        foreach (var x in new[] { -PlayFieldWidth, PlayFieldWidth })
        {
            var bar = Engine.Instantiate(objLetterbox, new Vector3(at.X + x, at.Y, -9.5f));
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
