using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Keyboard and gamepad focus for every screen's buttons: arrows, Tab and the D-pad move a drawn
/// focus between the buttons a click could reach, Enter, Space or A press the focused button
/// through the same path as a click. Focus starts on the screen's main action, comes back to the
/// button it left when an overlay closes, and hides while the pointer is in use. Lives with the
/// panels, whose update it runs before, so a press it takes reaches no other reader.
/// </summary>
public sealed class FocusNavigator : Component
{
    private const float PointerMoveToHide = 3f;
    private const int MaxCovered = 8;

    // A held arrow or D-pad direction repeats after a pause, in real seconds (menus run paused).
    private const float RepeatDelay = 0.45f, RepeatEvery = 0.11f;

    private readonly List<_ButtonController> buttons = new();
    private readonly List<FocusTarget> targets = new(), sorting = new();
    private readonly List<_ButtonController> covered = new();
    private int scannedCount = -1;
    private string scannedScene = "";
    private _ButtonController? focused, pressedByKey;
    private bool pointerInUse, shown;
    private Vector2? lastPointer;
    private FocusRing? ring;
    private MenuCommand heldMove;
    // The main actions shown when a key pressed a button, until that press has shown what it opens.
    private HashSet<_ButtonController>? mainsBeforePress;
    private float heldFor;

    /// <summary>The button that Enter would press now, or none while the focus is hidden.</summary>
    public _ButtonController? Focused => shown ? focused : null;

    /// <summary>While set the keys are left to another reader (a binding waiting for its key); the ring stays.</summary>
    public bool Paused { get; set; }

    protected override void OnUpdate()
    {
        if (Paused) return;
        var input = Engine.Input;
        ReleaseKeyPress(input);
        TrackPointer(input);
        var command = Repeated(input, MenuKeys.Read(input, out var consume));
        // While the pointer is in use only a move brings the focus back; Enter keeps its scene meaning.
        if (pointerInUse && command is MenuCommand.None or MenuCommand.Activate)
        {
            HideRing();
            return;
        }
        Refresh();
        if (targets.Count == 0)
        {
            HideRing();
            return;
        }
        FollowPressedIntoQuestion();
        var index = FocusIndex();
        if (command != MenuCommand.None)
        {
            consume();
            if (pointerInUse) pointerInUse = false;
            else index = Apply(command, index);
        }
        focused = targets[index].Button;
        ShowRing(targets[index]);
    }

    private int Apply(MenuCommand command, int index)
    {
        switch (command)
        {
            case MenuCommand.Next: return (index + 1) % targets.Count;
            case MenuCommand.Previous: return (index + targets.Count - 1) % targets.Count;
            case MenuCommand.Activate:
                // Shown ones, covered or not: a main action an overlay uncovers is no new question.
                mainsBeforePress = buttons.Where(b => b.FocusFirst && !b.Object.IsDestroyed && b.Object.ActiveInHierarchy).ToHashSet();
                pressedByKey = targets[index].Button;
                pressedByKey.Press();
                // The press may have changed the screen; the focus finds its place next frame.
                return index;
            default:
                var next = FocusTargets.Step(targets, index, MenuKeys.Direction(command));
                return next < 0 ? index : next;
        }
    }

    /// <summary>
    /// A press that opened a question beside its button (no overlay covers it) moves the focus to the
    /// question's main action; the pressed button gets it back when the question goes.
    /// </summary>
    private void FollowPressedIntoQuestion()
    {
        if (mainsBeforePress == null) return;
        foreach (var t in targets)
        {
            if (!t.Button.FocusFirst || mainsBeforePress.Contains(t.Button)) continue;
            if (focused != null && focused != t.Button) covered.Add(focused);
            focused = t.Button;
            mainsBeforePress = null;
            return;
        }
        if (pressedByKey == null) mainsBeforePress = null;
    }

    // The focused button while it can be reached; else the one an overlay covered or hid, else the main action.
    private int FocusIndex()
    {
        var index = FocusTargets.IndexOf(targets, focused);
        if (index >= 0) return index;
        // A menu that stands aside for another (the pause menu under the settings) hides rather than covers.
        if (focused != null && !focused.Object.IsDestroyed) covered.Add(focused);
        for (var i = covered.Count - 1; i >= 0; i--)
        {
            var back = FocusTargets.IndexOf(targets, covered[i]);
            if (back < 0) continue;
            covered.RemoveRange(i, covered.Count - i);
            return back;
        }
        covered.RemoveAll(b => b.Object.IsDestroyed);
        if (covered.Count > MaxCovered) covered.RemoveRange(0, covered.Count - MaxCovered);
        return FocusTargets.Main(targets);
    }

    private MenuCommand Repeated(Input input, MenuCommand command)
    {
        if (MenuKeys.IsMove(command))
        {
            (heldMove, heldFor) = (command, 0);
            return command;
        }
        if (command != MenuCommand.None || heldMove == MenuCommand.None) return command;
        if (!MenuKeys.IsHeld(input, heldMove))
        {
            heldMove = MenuCommand.None;
            return command;
        }
        heldFor += Time.UnscaledDeltaTime;
        if (heldFor < RepeatDelay) return command;
        heldFor -= RepeatEvery;
        return heldMove;
    }

    private void ReleaseKeyPress(Input input)
    {
        if (pressedByKey == null || MenuKeys.ActivationHeld(input)) return;
        var button = pressedByKey;
        pressedByKey = null;
        if (!button.Object.IsDestroyed) button.Release();
    }

    private void TrackPointer(Input input)
    {
        // Away (another window, minimised) the pointer wanders without the player: where it stands on return is no move.
        if (!input.Focused)
        {
            lastPointer = null;
            return;
        }
        var at = input.PointerPosition;
        // A window learns where the pointer is only with its first event: a jump from the origin is no move.
        var moved = lastPointer is { } last && last != Vector2.Zero && Vector2.Distance(last, at) >= PointerMoveToHide;
        if (input.PointerPressed || moved) pointerInUse = true;
        lastPointer = at;
        // The keys carry on from the button last clicked.
        if (input.PointerPressed && Engine.TopmostAt(at)?.GetComponent<_ButtonController>() is { } clicked) focused = clicked;
    }

    private void Refresh()
    {
        var objects = Engine.Objects;
        if (objects.Count != scannedCount || Engine.Scenes.ActiveName != scannedScene)
        {
            scannedCount = objects.Count;
            scannedScene = Engine.Scenes.ActiveName;
            buttons.Clear();
            foreach (var o in objects)
                if (!o.IsDestroyed && o.GetComponent<_ButtonController>() is { } b) buttons.Add(b);
        }
        FocusTargets.Collect(Engine, buttons, targets, sorting);
    }

    private void ShowRing(FocusTarget target)
    {
        if (ring == null || ring.IsGone) ring = new FocusRing(Engine);
        var (offset, size) = target.Button.FocusFrame ?? (Vector2.Zero, target.Size);
        ring.Show(target.Button, offset, size);
        shown = true;
    }

    private void HideRing()
    {
        ring?.Hide();
        shown = false;
    }
}
