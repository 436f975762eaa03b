using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Keeps the controls along a camera's top and bottom edges whole and off the track on every
/// screen shape. Each edge's controls ride on a band that stands at that edge of the view; when a
/// screen wider than 16:9 shows a lower view, the band shrinks with the room left between the edge
/// and the track's walls, so the layout made for 16:9 keeps its proportions instead of spilling
/// onto the world. Controllers still move the controls in their own (local) coordinates.
/// </summary>
public sealed class ViewEdgeAnchor : Component
{
    /// <summary>Half-height of the view the layout was made for (16:9).</summary>
    public const float LayoutHalfHeight = 5.76f;

    /// <summary>Children this far from the centre or farther belong to an edge.</summary>
    public const float EdgeBand = 3.5f;

    /// <summary>The walls beside the tracks: what lies inside them is the world the controls leave clear.</summary>
    public const float WorldHalfHeight = 3.4f;

    public const string TopBand = "HudTopEdge", BottomBand = "HudBottomEdge";

    private Camera? camera;
    private float sign;

    /// <summary>Puts every child of the camera that lies in the top or bottom band of the layout on its edge's band.</summary>
    public static void AnchorEdgeChildren(SceneObject cameraObject)
    {
        foreach (var child in cameraObject.Transform.Children.ToArray())
            if (MathF.Abs(child.LocalY) >= EdgeBand && child.Object.GetComponent<ViewEdgeAnchor>() == null) Anchor(child.Object);
    }

    /// <summary>Puts one camera child on the band of the nearer of the top and bottom edges, where it stands now.</summary>
    public static void Anchor(SceneObject child)
    {
        var cameraObject = child.Transform.Parent?.Object ?? throw new InvalidOperationException($"{child.Name} is not on a camera");
        child.Transform.SetParent(BandOf(cameraObject, child.Transform.LocalY >= 0 ? 1 : -1).Transform, keepWorldPosition: true);
    }

    /// <summary>How much the controls shrink in a view of the given half-height: 1 down to 16:9, less on wider screens.</summary>
    public static float Shrink(float viewHalfHeight) =>
        Math.Clamp((viewHalfHeight - WorldHalfHeight) / (LayoutHalfHeight - WorldHalfHeight), 0.5f, 1f);

    private static SceneObject BandOf(SceneObject cameraObject, float sign)
    {
        var name = sign > 0 ? TopBand : BottomBand;
        foreach (var c in cameraObject.Transform.Children)
            if (c.Object.Name == name) return c.Object;
        // Made at the 16:9 layout's edge, so the controls put on it keep their place there.
        var band = cameraObject.Engine.CreateObject(name, cameraObject, new Vector3(0, sign * LayoutHalfHeight, 0));
        band.AddComponent<ViewEdgeAnchor>().sign = sign;
        return band;
    }

    protected override void OnCreate() => camera = Transform.Parent?.Object.GetComponent<Camera>();

    protected override void OnStart() => Place();

    protected override void OnLateUpdate() => Place();

    private void Place()
    {
        if (camera == null) return;
        var half = camera.ViewHalfHeight;
        var y = sign * half;
        var scale = new Vector2(Shrink(half));
        if (Transform.LocalY != y) Transform.LocalY = y;
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
