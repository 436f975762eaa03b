using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Keeps a camera child at the same distance from the top or bottom edge of the view, so the
/// controls laid out for a 16:9 screen stay whole when a screen wider than 2:1 shows a lower view.
/// Only the height is kept; the x of the object stays free for the controllers that move it.
/// </summary>
public sealed class ViewEdgeAnchor : Component
{
    /// <summary>Half-height of the view the layout was made for (16:9).</summary>
    public const float LayoutHalfHeight = 5.76f;

    /// <summary>Children this far from the centre or farther belong to an edge.</summary>
    public const float EdgeBand = 3.5f;

    private Camera? camera;
    private float inset, sign;

    /// <summary>Anchors every child of the camera that lies in the top or bottom band of the layout.</summary>
    public static void AnchorEdgeChildren(SceneObject cameraObject)
    {
        foreach (var child in cameraObject.Transform.Children.ToArray())
            if (MathF.Abs(child.LocalY) >= EdgeBand) Anchor(child.Object);
    }

    /// <summary>Keeps one camera child at its distance from the nearer of the top and bottom edges.</summary>
    public static void Anchor(SceneObject child)
    {
        var y = child.Transform.LocalY;
        var anchor = child.AddComponent<ViewEdgeAnchor>();
        anchor.sign = MathF.Sign(y);
        anchor.inset = LayoutHalfHeight - MathF.Abs(y);
    }

    protected override void OnCreate() => camera = Transform.Parent?.Object.GetComponent<Camera>();

    protected override void OnLateUpdate()
    {
        if (camera == null) return;
        var y = sign * (camera.ViewHalfHeight - inset);
        if (Transform.LocalY != y) Transform.LocalY = y;
    }
}
