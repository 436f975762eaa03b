using System.Numerics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Presses on-screen buttons the way a player does: finds the button by its event and id, aims
/// the virtual pointer at its middle, presses for one frame and lets go on the next.
/// </summary>
internal sealed class ButtonPresser(Engine engine)
{
    private Vector2? held;
    private bool lifting;

    /// <summary>Whether a press is under way: down for a frame, up for a frame.</summary>
    public bool Busy => held != null || lifting;

    /// <summary>Call once per frame: lifts a press made on the frame before, then frees the pointer.</summary>
    public void Update()
    {
        if (lifting)
        {
            lifting = false;
            return;
        }
        if (held is not { } pixel) return;
        engine.VirtualInput.Point(pixel, down: false);
        held = null;
        lifting = true;
    }

    /// <summary>Starts a press on the button; false when no such button is visible and on top.</summary>
    public bool Press(string pressEvent, int id = 0, bool? panelButton = null)
    {
        if (Busy || Find(pressEvent, id, panelButton) is not { } button) return false;
        var camera = engine.MainCamera;
        if (camera == null) return false;
        var p = button.Transform.Position;
        var pixel = camera.WorldToScreen(new Vector2(p.X, p.Y), engine.ScreenWidth, engine.ScreenHeight);
        if (engine.TopmostAt(pixel) != button) return false;
        engine.VirtualInput.Point(pixel, down: true);
        held = pixel;
        return true;
    }

    private SceneObject? Find(string pressEvent, int id, bool? panelButton)
    {
        foreach (var o in engine.Objects)
        {
            if (o.IsDestroyed || !o.ActiveInHierarchy) continue;
            if (o.GetComponent<_ButtonController>() is { } b && b.stringOnMouseDown == pressEvent && b.myID == id &&
                (panelButton == null || b.boolIsPanelButton == panelButton)) return o;
        }
        return null;
    }
}
