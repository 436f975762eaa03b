/*
 * Builds the hidden overlay that AdsSimulatedNetwork opens and closes, as one root whose children
 * all move with it when it follows the camera. Heights are measured from the film's frame, and
 * Order offsets stack the layers from the backdrop up to the edge strips. Presses on the film and
 * on the close button reach the network through AdsOverlayButton components.
 */
using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Shop;

/// <summary>Lays out the simulated video overlay: a framed little film of a metro train passing a green city.</summary>
public static class AdsVideoOverlayBuilder
{
    private const int Order = UiLayers.AdVideo;
    private static readonly Vector2 Frame = new(15.6f, 8.2f);
    private const float FrameY = -0.6f;

    public static AdsVideoOverlay Build(Engine engine, SceneObject parent, AdsSimulatedNetwork network)
    {
        var root = engine.CreateObject("AdVideoOverlay", parent);
        UiFactory.Blocker(engine, root, "Backdrop", new Vector2(80, 50), Color.FromBytes(4, 6, 10, 245), Order);

        var film = UiFactory.Sprite(engine, root, "Video", new Vector3(0, FrameY, 0), Frame, Color.FromBytes(120, 190, 235), Order + 1);
        // The collider covers the whole film, so a press anywhere on it counts as a click on the
        // video. The close button lies above the frame and does not overlap it.
        film.Object.AddComponent<BoxCollider>().Size = Frame;
        film.Object.AddComponent<AdsOverlayButton>().Network = network;
        // The frame's lower edge, -0.6 - 4.1 = -4.7; ground, rails, houses and train are all
        // placed from here.
        var bottom = FrameY - Frame.Y / 2;
        UiFactory.Sprite(engine, root, "Ground", new Vector3(0, bottom + 1.4f, 0), new Vector2(Frame.X, 2.8f), Color.FromBytes(70, 160, 90), Order + 2);
        UiFactory.Sprite(engine, root, "Rails", new Vector3(0, bottom + 2.1f, 0), new Vector2(Frame.X, 0.16f), Color.FromBytes(60, 60, 70), Order + 3);
        for (var i = 0; i < 5; i++)
        {
            // Varies the heights without randomness: i * 7 % 5 gives 0, 2, 4, 1, 3, so the houses
            // are 1.2, 1.9, 2.6, 1.55 and 2.25 tall. Adding h / 2 stands each on the ground's top
            // edge.
            var h = 1.2f + (i * 7 % 5) * 0.35f;
            UiFactory.Sprite(engine, root, "House" + i, new Vector3(-6.2f + i * 3.1f, bottom + 2.8f + h / 2, 0), new Vector2(1.9f, h),
                Color.FromBytes(235, 240, 245), Order + 2);
        }

        // Starts left of the frame at x = -13.3. AdsVideoOverlay takes this as the loop's start
        // and sends the train back after 22 units, at 8.7 on the right.
        var train = engine.CreateObject("Train", root, new Vector3(-Frame.X / 2 - 5.5f, bottom + 2.55f, 0));
        for (var w = 0; w < 3; w++)
        {
            var wagon = UiFactory.Sprite(engine, train, "Wagon" + w, new Vector3(w * 2.3f, 0, 0), new Vector2(2.15f, 0.75f), Color.White, Order + 4);
            UiFactory.Sprite(engine, wagon.Object, "Stripe", new Vector3(0, -0.16f, 0), new Vector2(2.15f, 0.14f), UiPalette.Green, Order + 5);
            for (var k = 0; k < 3; k++)
                UiFactory.Sprite(engine, wagon.Object, "Window" + k, new Vector3(-0.6f + k * 0.6f, 0.14f, 0), new Vector2(0.36f, 0.22f),
                    UiPalette.Navy, Order + 5);
        }

        // The film has no edges of its own: the train enters and leaves behind these.
        foreach (var side in new[] { -1, 1 })
            UiFactory.Sprite(engine, root, "Edge" + side, new Vector3(side * (Frame.X / 2 + 4.5f), bottom + 2.55f, 0), new Vector2(9f, 1.2f),
                Color.FromBytes(4, 6, 10), Order + 6);

        // Drawn above the wagons' bodies and the houses, and below the edge strips.
        UiFactory.Text(engine, root, "Title", new Vector3(0, FrameY + 2.9f, 0), "ECO CITY METRO", 56, UiPalette.Navy, Order + 5);
        UiFactory.Text(engine, root, "Slogan", new Vector3(0, FrameY + 2.0f, 0), "Ride green. Ride the metro.", 28, UiPalette.NavyText, Order + 5);

        var topRow = FrameY + Frame.Y / 2 + 0.65f;
        var countdown = UiFactory.Text(engine, root, "Countdown", new Vector3(-Frame.X / 2, topRow, 0), "", 26, Color.White,
            Order + 5, TextAlignment.Left);
        // Starts with no width; ShowCountdown sets width and position, while the height of 0.14 is
        // kept from here.
        var progress = UiFactory.Sprite(engine, root, "Progress", new Vector3(0, bottom + 0.07f, 0), new Vector2(0, 0.14f), UiPalette.Amber, Order + 6);

        var close = UiFactory.Sprite(engine, root, "CloseButton", new Vector3(Frame.X / 2 - 1.25f, topRow, 0), new Vector2(2.5f, 0.86f),
            Color.White, Order + 5, UiArt.Get(engine, "Button-Panel-Red"));
        close.Object.AddComponent<BoxCollider>().Size = new Vector2(2.5f, 0.86f);
        var closer = close.Object.AddComponent<AdsOverlayButton>();
        closer.Network = network;
        closer.IsCloseButton = true;
        UiFactory.Text(engine, close.Object, "CloseText", Vector3.Zero, "CLOSE", 26, Color.White, Order + 6);

        var overlay = root.AddComponent<AdsVideoOverlay>();
        overlay.textCountdown = countdown;
        overlay.spriteProgress = progress;
        overlay.objTrain = train;
        // The full bar spans the frame, so this must stay equal to the frame's width for the bar
        // to start at its left edge.
        overlay.ProgressWidth = Frame.X;
        root.SetActive(false);
        return overlay;
    }
}
