/*
 * Writes the current values into the labels that SettingsScreenBuilder laid out. Refresh handles
 * the general page itself and passes the controls page to RefreshBindings, skipping a page that is
 * not active, so it has to run again after a page change. It keeps no state and changes no setting
 * or binding.
 */
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>What the settings screen's labels say, from the settings, the profile, the window and the bindings in force.</summary>
internal static class SettingsScreenText
{
    public static readonly Color Conflict = Color.FromBytes(255, 150, 150);

    public static void Refresh(SettingsScreen s, PlayerSettings settings, _GeneralController? profile, BindingCapture capture)
    {
        var engine = s.Engine;
        if (s.objGeneralPage.ActiveSelf)
        {
            s.textMusic.Text = settings.MusicVolume + "%";
            s.textEffects.Text = settings.EffectsVolume + "%";
            // Without a profile the sound counts as on.
            s.textSound.Text = profile?.boolSound ?? true ? "ON" : "OFF";
            var window = engine.Backend.Window;
            s.textDisplay.Text = window.Fullscreen ? "FULLSCREEN" : "WINDOWED";
            s.textWindowSize.Text = window.Fullscreen ? "FULLSCREEN" : engine.ScreenWidth + " x " + engine.ScreenHeight;
            s.textReduceFlashing.Text = settings.ReduceFlashing ? "ON" : "OFF";
            s.textStopGuide.Text = settings.StopGuide ? "ON" : "OFF";
        }
        if (s.objControlsPage.ActiveSelf) RefreshBindings(s, engine.Input.Map, capture);
    }

    private static void RefreshBindings(SettingsScreen s, InputMap map, BindingCapture capture)
    {
        // A clash can be found from both of its actions. Putting the two captions in ordinal order
        // gives the same text each time, so the set keeps one entry per pair.
        var conflicts = new SortedSet<string>(StringComparer.Ordinal);
        for (var a = 0; a < Rebinding.Actions.Length; a++)
        {
            var action = Rebinding.Actions[a].Action;
            var clash = Rebinding.ConflictsOf(map, action).ToList();
            foreach (var other in clash)
            {
                var (x, y) = (Rebinding.CaptionOf(action), Rebinding.CaptionOf(other));
                conflicts.Add(string.CompareOrdinal(x, y) < 0 ? x + " and " + y : y + " and " + x);
            }
            var keys = map.KeysOf(action);
            var pads = map.PadsOf(action);
            // Keyboard slots come first, then gamepad slots. With two per device, slot 3 is a
            // gamepad slot with i = 1, the second entry of pads.
            for (var slot = 0; slot < 2 * Rebinding.SlotsPerDevice; slot++)
            {
                var label = s.textsSlots[a, slot];
                var pad = slot >= Rebinding.SlotsPerDevice;
                var i = pad ? slot - Rebinding.SlotsPerDevice : slot;
                // The slot being rebound shows dots in place of its old binding, and skips the
                // conflict colouring below.
                if (capture.IsWaiting && capture.Action == action && capture.Slot == slot)
                {
                    label.Text = "...";
                    label.Color = FocusRing.Bright;
                    continue;
                }
                // An action may have fewer bindings than slots; the count check shows "-" for the
                // rest instead of reading past the list.
                label.Text = pad ? i < pads.Count ? BindingNames.Pad(pads[i]) : "-" : i < keys.Count ? BindingNames.Key(keys[i]) : "-";
                // Marks just the slot whose own key or button a clashing action also holds, so an
                // action's other bindings stay white.
                var shared = pad
                    ? i < pads.Count && clash.Any(other => map.PadsOf(other).Contains(pads[i]))
                    : i < keys.Count && clash.Any(other => map.KeysOf(other).Contains(keys[i]));
                label.Color = shared ? Conflict : Color.White;
            }
        }
        // While a capture is under way the prompt takes the conflict line's place; the conflicts
        // return at the first refresh after it ends.
        if (capture.Action is { } waiting)
        {
            s.textConflicts.Text = capture.ForPad
                ? $"Press the new gamepad button for {Rebinding.CaptionOf(waiting)} (Esc gives up)"
                : $"Press the new key for {Rebinding.CaptionOf(waiting)} (Esc gives up, Backspace empties the slot)";
            s.textConflicts.Color = FocusRing.Bright;
            return;
        }
        s.textConflicts.Text = conflicts.Count == 0 ? "" : "Conflict: " + string.Join("; ", conflicts) + " share a key or button";
        s.textConflicts.Color = Conflict;
    }
}
