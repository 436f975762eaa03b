using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Game.Records;

/// <summary>
/// Plays a record's frames in place of the devices: its input (the pointer scaled to this window)
/// and its steps. The devices still count for one thing: the player's back key or button asks to leave.
/// </summary>
internal sealed class RunReplay : IFrameFeed
{
    private readonly ScriptPlayer player;
    private readonly float[] steps;
    private readonly IReadOnlyList<Key> backKeys;
    private readonly IReadOnlyList<PadButton> backPads;
    private readonly Vector2 pointerScale;
    private bool backWasDown = true;

    /// <param name="backKeys">The player's own back keys (the record's bindings are in force meanwhile).</param>
    public RunReplay(RecordRun run, Vector2 screen, IReadOnlyList<Key> backKeys, IReadOnlyList<PadButton> backPads)
    {
        player = new ScriptPlayer(run.HeldAtStart.Concat(run.Input));
        steps = run.Steps.SelectMany(s => Enumerable.Repeat(s.Seconds, s.Count)).ToArray();
        this.backKeys = backKeys;
        this.backPads = backPads;
        pointerScale = new Vector2(screen.X / Math.Max(1, run.ScreenWidth), screen.Y / Math.Max(1, run.ScreenHeight));
        UsesPointer = run.Input.Any(e => e.Kind is InputScript.Press or InputScript.Release);
        var start = new ScriptPlayer(run.HeldAtStart);
        start.Advance(0);
        Start = start.Held;
    }

    /// <summary>The player's back key and button as the cab names them ("ESC / B").</summary>
    public string BackNames => string.Join(" / ", backKeys.Take(1).Select(Game.Ui.BindingNames.Key).Concat(backPads.Take(1).Select(Game.Ui.BindingNames.Pad)));

    /// <summary>The input held in the frame before the record's first.</summary>
    public InputState Start { get; }

    /// <summary>The record was driven with the pointer (so another window size may not replay it).</summary>
    public bool UsesPointer { get; }

    public long Frame { get; private set; }

    /// <summary>The player pressed back (Escape, or B) during the replay.</summary>
    public bool LeaveAsked { get; private set; }

    public float Next(InputState devices, float realDelta)
    {
        var back = backKeys.Any(k => devices.Keys[(int)k]) || backPads.Any(p => devices.PadButtons[(int)p]);
        if (back && !backWasDown) LeaveAsked = true;
        backWasDown = back;

        player.Advance(Frame);
        player.Held.CopyTo(devices);
        devices.Pointer *= pointerScale;
        var step = steps.Length == 0 ? HeadlessBackend.FrameSeconds : steps[Math.Min(Frame, steps.Length - 1)];
        Frame++;
        return step;
    }
}
