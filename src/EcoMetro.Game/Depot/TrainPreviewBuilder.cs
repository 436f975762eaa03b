/*
 * Assembles the top-view train from stacked sprites and returns the tintable ones grouped by
 * layer. Build loops over the wagons from right to left and makes each sprite through Layer, which
 * turns a small layer number into a sorting order above or below DepotLook.ItemOrder. Windscreens
 * and gangways are drawn but not returned, so a caller that tints the Parts arrays leaves them
 * alone.
 */
using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot;

/// <summary>The paintshop's train of five wagons seen from above, its layers sorted for painting.</summary>
public static class TrainPreviewBuilder
{
    public const int Wagons = 5;
    public const float Scale = 0.68f, Gap = 0.06f;
    /// <summary>
    /// 2.448 by 0.952 after scaling; with the gap the wagons repeat at 2.508.
    /// </summary>
    public static readonly Vector2 WagonSize = new Vector2(3.6f, 1.4f) * Scale;

    public sealed record Parts(SpriteRenderer[] Roofs, SpriteRenderer[] Stripes, SpriteRenderer[] Sides, SpriteRenderer[] Doors,
        SpriteRenderer LineSign);

    public static Parts Build(Engine engine, SceneObject parent, Vector3 centre)
    {
        var root = engine.CreateObject("TrainPreview", parent, centre);
        var roofs = new List<SpriteRenderer>();
        var stripes = new List<SpriteRenderer>();
        var sides = new List<SpriteRenderer>();
        var doors = new List<SpriteRenderer>();
        var pitch = WagonSize.X + Gap;
        for (var w = 0; w < Wagons; w++)
        {
            // Wagon 1 is the front, at the right; the rear cab is the front cab mirrored.
            var x = (Wagons - 1) / 2f * pitch - w * pitch;
            // Only the two end wagons use cab art and get a windscreen.
            var cab = w == 0 || w == Wagons - 1;
            // The cab art is drawn for the right end, so only the last wagon, at the left, is
            // mirrored.
            var flip = w == Wagons - 1;
            var at = new Vector3(x, 0, 0);
            sides.Add(Layer(engine, root, "Body" + w, cab ? "Wagon-Body-Cab" : "Wagon-Body-Middle", at, WagonSize, flip, 0));
            stripes.Add(Layer(engine, root, "Stripe" + w, cab ? "Wagon-Stripe-Cab" : "Wagon-Stripe-Middle", at, WagonSize, flip, 1));
            roofs.Add(Layer(engine, root, "Roof" + w, "Wagon-Roof", at, WagonSize, flip, 2));
            if (cab) Layer(engine, root, "Windscreen" + w, "Wagon-Windscreen", at, WagonSize, flip, 3);
            var leaf = new Vector2(0.48f, 0.12f) * Scale;
            // Puts the leaf's outer side flush with the wagon's lower edge: -0.476 + 0.0408 =
            // -0.4352.
            var edge = -WagonSize.Y / 2 + leaf.Y / 2;
            // Each leaf is shifted by half its width, so the pair meets at the wagon's middle;
            // both go into the doors array, two per wagon.
            doors.Add(Layer(engine, root, "DoorLeft" + w, "Wagon-DoorLeaf-Left", at + new Vector3(-leaf.X / 2, edge, 0), leaf, false, 4));
            doors.Add(Layer(engine, root, "DoorRight" + w, "Wagon-DoorLeaf-Right", at + new Vector3(leaf.X / 2, edge, 0), leaf, false, 4));
            // The joint sits half a pitch to the left, midway to the next wagon, and layer -1
            // tucks its ends under both bodies. The last wagon has no neighbour there, so it is
            // skipped.
            if (w < Wagons - 1)
                Layer(engine, root, "Gangway" + w, "Wagon-Gangway", at - new Vector3(pitch / 2, 0, 0), new Vector2(0.24f, 0.9f) * Scale, false, -1);
        }
        // Order +6 keeps the sign above the highest train layer, 4.
        var sign = UiFactory.Sprite(engine, root, "LineSign", new Vector3(0, 0, -0.05f), new Vector2(0.8f, 0.8f), Color.White,
            DepotLook.ItemOrder + 6);
        return new Parts([.. roofs], [.. stripes], [.. sides], [.. doors], sign);
    }

    private static SpriteRenderer Layer(Engine engine, SceneObject root, string name, string sprite, Vector3 at, Vector2 size, bool flip, int layer)
    {
        // The layer number is relative, so the whole train moves with ItemOrder and keeps its
        // internal stacking.
        var r = DepotWidgets.Picture(engine, root, name, "DrivingScene_Separate/" + sprite, at, size, DepotLook.ItemOrder + layer);
        r.FlipX = flip;
        return r;
    }
}
