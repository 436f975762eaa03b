using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Signals;

/// <summary>
/// The signal of the player's track: a child of the leading track tile near its right edge, so the
/// train meets it once per turn of the ring, at the entry of the section whose data came last.
/// Its trigger spans the train's band; the signal head and its two digital signs stand below the train.
/// </summary>
internal static class TunnelSignalBuilder
{
    public const int Order = 8;

    /// <summary>Local x on the leading tile (whose right edge is at +2.56).</summary>
    public const float TileLocalX = 2.5f;

    /// <summary>The trigger's centre height: the train's band.</summary>
    public const float TriggerY = -2f;

    private const float HeadY = -1.05f;
    private const float SignOffsetX = 0.62f;

    public sealed record Parts(SceneObject Signal, SpriteRenderer Head, TextLabel SignAhead, TextLabel SignBehind);

    public static Parts Build(Engine engine, SceneObject leadingTile)
    {
        var signal = engine.CreateObject("TrafficLights", leadingTile, new Vector3(TileLocalX, TriggerY, 0));
        signal.Tag = Tags.TrafficLights;
        signal.AddComponent<Body>();
        signal.AddComponent<BoxCollider>().Size = new Vector2(0.3f, 2f);

        var head = engine.CreateObject("TunnelTrafficLights", signal, new Vector3(0, HeadY, 0)).AddComponent<SpriteRenderer>();
        head.Sprite = _ResourcesController.LoadObject(engine, ContentNames.Objects.SignalYellow);
        head.SortingOrder = Order;

        // The sign ahead faces the coming train (right of the head), the back sign the section being left.
        var ahead = Sign(engine, signal, "DigitalSignTunnel", SignOffsetX);
        var behind = Sign(engine, signal, "DigitalSignTunnelOpposite", -SignOffsetX);
        return new Parts(signal, head, ahead, behind);
    }

    private static TextLabel Sign(Engine engine, SceneObject signal, string name, float x)
    {
        var box = engine.CreateObject(name, signal, new Vector3(x, HeadY, 0));
        var plate = box.AddComponent<SpriteRenderer>();
        plate.Sprite = _ResourcesController.LoadSeparate(engine, ContentNames.Separate.SignalTunnelDigitalSign);
        plate.SortingOrder = Order;
        var text = engine.CreateObject(name + "Text", box, Vector3.Zero).AddComponent<TextLabel>();
        text.FontSize = 16;
        text.Color = SignalsSettings.SignWhite;
        text.SortingOrder = Order + 1;
        return text;
    }
}
