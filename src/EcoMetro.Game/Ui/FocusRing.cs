using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The frame drawn round the focused button: a bright band inside a dark one, so it reads on light
/// and dark screens alike. It rides on the button as a child, so it moves, fades out of the way and
/// goes with it.
/// </summary>
internal sealed class FocusRing
{
    public static readonly Color Bright = Color.FromBytes(90, 225, 255);
    public static readonly Color Dark = Color.FromBytes(20, 28, 44);
    private const float Gap = 0.06f, BrightWidth = 0.1f, DarkWidth = 0.05f;

    private readonly SceneObject root;
    private readonly SpriteRenderer[] bright = new SpriteRenderer[4], dark = new SpriteRenderer[4];

    public FocusRing(Engine engine)
    {
        root = engine.CreateObject("FocusRing");
        for (var i = 0; i < 4; i++)
        {
            dark[i] = UiFactory.Sprite(engine, root, "Dark" + i, Vector3.Zero, Vector2.One, Dark, 0);
            bright[i] = UiFactory.Sprite(engine, root, "Bright" + i, Vector3.Zero, Vector2.One, Bright, 0);
        }
        root.SetActive(false);
    }

    public bool IsGone => root.IsDestroyed;

    public SceneObject? On { get; private set; }

    /// <summary>Puts the ring round a box of the given world size and offset from a button's centre, drawn just above the button.</summary>
    public void Show(_ButtonController button, Vector2 worldOffset, Vector2 worldSize)
    {
        var target = button.Object;
        var scale = target.Transform.LossyScale;
        if (On != target)
        {
            root.Transform.SetParent(target.Transform, keepWorldPosition: false);
            On = target;
        }
        root.Transform.LocalPosition = new Vector3(worldOffset.X / NonZero(scale.X), worldOffset.Y / NonZero(scale.Y), -0.02f);
        var order = UiLayers.FocusRingOver(target.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0);
        var inner = worldSize / 2 + new Vector2(Gap, Gap);
        Frame(bright, inner, BrightWidth, order + 1, scale);
        Frame(dark, inner + new Vector2(BrightWidth, BrightWidth), DarkWidth, order, scale);
        root.SetActive(true);
    }

    public void Hide()
    {
        if (!root.IsDestroyed) root.SetActive(false);
    }

    // Four bars round a box of the given half size, in world units turned into the button's local ones.
    private static void Frame(SpriteRenderer[] bars, Vector2 half, float width, int order, Vector2 scale)
    {
        var w = half.X * 2 + width * 2;
        var h = half.Y * 2;
        Place(bars[0], new Vector2(0, half.Y + width / 2), new Vector2(w, width), order, scale);
        Place(bars[1], new Vector2(0, -half.Y - width / 2), new Vector2(w, width), order, scale);
        Place(bars[2], new Vector2(-half.X - width / 2, 0), new Vector2(width, h), order, scale);
        Place(bars[3], new Vector2(half.X + width / 2, 0), new Vector2(width, h), order, scale);
    }

    private static void Place(SpriteRenderer bar, Vector2 at, Vector2 size, int order, Vector2 scale)
    {
        var (sx, sy) = (NonZero(scale.X), NonZero(scale.Y));
        bar.Transform.LocalPosition = new Vector3(at.X / sx, at.Y / sy, 0);
        bar.Size = new Vector2(size.X / MathF.Abs(sx), size.Y / MathF.Abs(sy));
        bar.SortingOrder = order;
    }

    private static float NonZero(float scale) => MathF.Abs(scale) < 1e-4f ? 1 : scale;
}
