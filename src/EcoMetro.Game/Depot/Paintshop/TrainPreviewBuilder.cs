/*
 * Assembles the side-view train from stacked sprites and returns the tintable ones grouped by
 * layer. Build places everything under one root at the given centre, so wagon positions are
 * relative to the middle of the train. PaintshopBuilder passes the returned arrays to the lobby,
 * whose repaint sets one colour per array; the rail and windows are left out of them and keep
 * their look.
 */
using System.Numerics;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Paintshop;

/// <summary>
/// The paintshop's train of five wagons seen from the side, in the paint layers the depot tints:
/// body (sides), roof, stripe and two doors per wagon, with untinted windows over the body.
/// </summary>
public static class TrainPreviewBuilder
{
    public const float Scale = 0.7f, Gap = 0.08f;
    /// <summary>
    /// 2.52 by 0.77 after scaling; the offsets below derive from it, so a new Scale moves most
    /// layers along.
    /// </summary>
    public static readonly Vector2 BodySize = new Vector2(3.6f, 1.1f) * Scale;

    public sealed record Parts(SpriteRenderer[] Roofs, SpriteRenderer[] Stripes, SpriteRenderer[] Sides, SpriteRenderer[] Doors,
        SpriteRenderer LineSign);

    public static Parts Build(Engine engine, SceneObject parent, Vector3 centre)
    {
        var root = engine.CreateObject("TrainPreview", parent, centre);
        var roofs = new List<SpriteRenderer>();
        var stripes = new List<SpriteRenderer>();
        var sides = new List<SpriteRenderer>();
        var doors = new List<SpriteRenderer>();
        var pitch = BodySize.X + Gap;
        var order = DepotLook.ItemOrder;
        // The rail runs 0.3 past the wagon pitches at each end and lies just under the bodies.
        UiFactory.Sprite(engine, root, "Rail", new Vector3(0, -BodySize.Y / 2 - 0.08f, 0), new Vector2(DrivingSettings.Wagons * pitch + 0.6f, 0.08f),
            Color.FromBytes(120, 128, 140), order);
        for (var w = 0; w < DrivingSettings.Wagons; w++)
        {
            // Centres the row on the root: with five wagons and a pitch of 2.6, x runs from -5.2
            // to 5.2.
            var x = (w - (DrivingSettings.Wagons - 1) / 2f) * pitch;
            var at = new Vector3(x, 0, 0);
            sides.Add(DepotWidgets.Picture(engine, root, "Side" + w, DepotArt.WagonSide, at, BodySize, order + 1));
            stripes.Add(DepotWidgets.Picture(engine, root, "Stripe" + w, DepotArt.WagonStripe, at + new Vector3(0, -0.12f, 0),
                new Vector2(3.6f, 0.14f) * Scale, order + 2));
            DepotWidgets.Picture(engine, root, "Windows" + w, DepotArt.WagonWindows, at, BodySize, order + 3);
            // Half the body height plus half the roof height puts the roof on top; the 0.02 sinks
            // it into the body so no seam shows.
            roofs.Add(DepotWidgets.Picture(engine, root, "Roof" + w, DepotArt.WagonRoof, at + new Vector3(0, BodySize.Y / 2 + 0.13f * Scale - 0.02f, 0),
                new Vector2(3.6f, 0.26f) * Scale, order + 1));
            // Two doors per wagon, so Doors is twice as long as the other arrays; they draw above
            // the windows.
            foreach (var dx in new[] { -0.9f, 0.9f })
                doors.Add(DepotWidgets.Picture(engine, root, "Door" + w, DepotArt.WagonDoor, at + new Vector3(dx * Scale, -0.08f, 0),
                    new Vector2(0.5f, 0.9f) * Scale, order + 4));
        }
        var sign = UiFactory.Sprite(engine, root, "LineSign", new Vector3(0, 0.05f, -0.05f), new Vector2(0.62f, 0.62f), Color.White, order + 6);
        return new Parts([.. roofs], [.. stripes], [.. sides], [.. doors], sign);
    }
}
