using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>
/// Waits for the new key or button of one binding slot. Escape gives up, Backspace or Delete
/// empties a key slot, and after a few seconds without a press the slot stays as it was. The press
/// taken is consumed, so nothing else acts on it.
/// </summary>
internal sealed class BindingCapture
{
    public const float GiveUpSeconds = 6f;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly PadButton[] AllPads = Enum.GetValues<PadButton>().Where(b => b != PadButton.None).ToArray();

    private float waited;

    public string? Action { get; private set; }
    public int Slot { get; private set; }
    public bool IsWaiting => Action != null;
    public bool ForPad => Slot >= Rebinding.SlotsPerDevice;

    public void Start(string action, int slot)
    {
        Action = action;
        Slot = slot;
        waited = 0;
    }

    public void Cancel() => Action = null;

    /// <summary>Looks at this frame's presses; true when the bindings changed.</summary>
    public bool Update(Input input, float unscaledSeconds)
    {
        if (Action is not { } action) return false;
        waited += unscaledSeconds;
        if (waited > GiveUpSeconds || Pressed(input, Key.Escape))
        {
            Cancel();
            return false;
        }
        if (ForPad) return TakePad(input, action);
        if (Pressed(input, Key.Backspace) || Pressed(input, Key.Delete))
        {
            Cancel();
            return Rebinding.ClearKey(input.Map, action, Slot);
        }
        foreach (var key in AllKeys)
        {
            if (!Pressed(input, key)) continue;
            Rebinding.SetKey(input.Map, action, Slot, key);
            Cancel();
            return true;
        }
        return false;
    }

    private bool TakePad(Input input, string action)
    {
        foreach (var pad in AllPads)
        {
            if (!input.IsPadPressed(pad)) continue;
            input.Consume(pad);
            Rebinding.SetPad(input.Map, action, Slot - Rebinding.SlotsPerDevice, pad);
            Cancel();
            return true;
        }
        return false;
    }

    private static bool Pressed(Input input, Key key)
    {
        if (!input.IsKeyPressed(key)) return false;
        input.Consume(key);
        return true;
    }
}
