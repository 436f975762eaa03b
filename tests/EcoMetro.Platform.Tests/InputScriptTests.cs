/*
 * Pins the text form of scripted input from three sides: the messages for malformed lines, the
 * round trip between events and text, and what a game sees when a script drives it. Parsed events
 * go to a ScriptPlayer, which builds up held state one frame at a time, or to a headless backend
 * whose engine.Input is read after each RunFrame. The recording tests go the other way: they turn
 * a list of input states into events and compare the replay with those states. Frames have to be
 * advanced in rising order, because what is held in one frame rests on the events before it.
 */
using System.Numerics;
using EcoMetro.Platform;

namespace EcoMetro.Platform.Tests;

public sealed class InputScriptTests
{
    [Theory]
    [InlineData("x key-down D", "'x' is not a frame number")]
    [InlineData("-5 key-down D", "'-5' is not a frame number")]
    [InlineData("99999999999999999999 key-down D", "is not a frame number")]
    [InlineData("10", "an event is missing")]
    [InlineData("10 jump", "unknown event 'jump'")]
    [InlineData("10 key-down", "'key-down' needs KEY")]
    [InlineData("10 key-down D E", "unexpected 'E'")]
    [InlineData("10 key-down NOPE", "unknown key 'NOPE'")]
    [InlineData("10 key-down -1", "unknown key '-1'")]
    [InlineData("10 key-down 9999", "unknown key '9999'")]
    [InlineData("10 key-down +9999", "unknown key '+9999'")]
    [InlineData("10 key-up 68", "unknown key '68'")]
    [InlineData("10 key-down A,B", "unknown key 'A,B'")]
    [InlineData("10 key-down NONE", "unknown key 'NONE'")]
    [InlineData("10 pad-down", "'pad-down' needs BUTTON")]
    [InlineData("10 pad-down Triangle", "unknown gamepad button 'Triangle'")]
    [InlineData("10 pad-up 7", "unknown gamepad button '7'")]
    [InlineData("10 pad-down A,B", "unknown gamepad button 'A,B'")]
    [InlineData("10 pad-down None", "unknown gamepad button 'None'")]
    [InlineData("10 press 100", "'press' needs X Y")]
    [InlineData("10 press 100 two", "'100 two' is not a pixel position")]
    [InlineData("10 release 1 NaN", "'1 NaN' is not a pixel position")]
    [InlineData("10 press 1 Infinity", "is not a pixel position")]
    [InlineData("10 press 1 2 3", "unexpected '3'")]
    [InlineData("10 focus-out now", "unexpected 'now'")]
    [InlineData("10 focus-in 1 2", "unexpected '1 2'")]
    public void A_malformed_line_fails_at_parse_time_naming_the_file_and_line(string line, string expected)
    {
        var error = Assert.Throws<FormatException>(() => InputScript.Parse("# a replay\n1 key-down D\n" + line + "\n20 key-up D\n", "replay.txt"));
        Assert.StartsWith("replay.txt line 3: ", error.Message);
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void Every_event_kind_reads_back_from_its_written_form()
    {
        // Mixes what a hand-written script may hold: a \r\n line end, a comment after an event,
        // raylib key names, names in lower case, several events in one frame and a negative
        // coordinate.
        var text = "5 press 100 200.5\r\n10 key-down KEY_LEFT_SHIFT  # raylib's own spelling\n10 key-down right\n12 pad-down dpadup\n"
            + "12 pad-up RightTrigger\n14 focus-out\n15 focus-in\n16 release -3 4\n";
        var events = InputScript.Parse(text, "s.txt");
        Assert.Equal([5L, 10, 10, 12, 12, 14, 15, 16], events.Select(e => e.Frame));
        Assert.Equal(Key.LeftShift, events[1].Key);
        Assert.Equal(PadButton.DpadUp, events[3].Pad);
        Assert.Equal(new Vector2(-3, 4), events[7].Pointer);
        // Join calls ToString on each event, so the written form under test is the event's own.
        // Button names come back in the enum's spelling: "dpadup" was read, "DpadUp" is written.
        var written = string.Join("\n", events);
        Assert.Equal(events, InputScript.Parse(written, "again.txt"));
        Assert.Contains("12 pad-down DpadUp", written);
    }

    [Fact]
    public void A_recording_replays_the_same_keys_buttons_pointer_and_focus()
    {
        var path = Path.Combine(Path.GetTempPath(), $"ecometro-rec-{Guid.NewGuid():N}.txt");
        try
        {
            var states = new List<InputState>();
            for (var frame = 0; frame < 6; frame++)
            {
                var s = new InputState();
                // D is held in frames 1 to 3, A in 2 and 3, focus is away in frame 3 alone and the
                // pointer is down from 4. Frame 3 is the telling one: D and A must still be held
                // in the replay although the focus is gone.
                s.Keys[(int)Key.D] = frame is >= 1 and < 4;
                s.PadButtons[(int)PadButton.A] = frame is 2 or 3;
                s.Focused = frame != 3;
                s.PointerDown = frame >= 4;
                s.Pointer = new Vector2(640, 360);
                states.Add(s);
            }
            // The using covers just the loop, so the recorder is closed before the file is read
            // back below.
            using (var recorder = new InputRecorder(path))
                for (var frame = 0; frame < states.Count; frame++) recorder.Capture(frame, states[frame]);

            var player = new ScriptPlayer(InputScript.Parse(File.ReadAllText(path), path));
            for (var frame = 0; frame < states.Count; frame++)
            {
                player.Advance(frame);
                var (want, got) = (states[frame], player.Held);
                Assert.Equal((want.Keys[(int)Key.D], want.PadButtons[(int)PadButton.A], want.Focused, want.PointerDown),
                    (got.Keys[(int)Key.D], got.PadButtons[(int)PadButton.A], got.Focused, got.PointerDown));
            }
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_script_player_refuses_events_outside_the_known_keys_and_buttons()
    {
        // These events are built directly, past the parser, so the constructor itself has to
        // refuse values outside the enums.
        Assert.Throws<ArgumentException>(() => new ScriptPlayer([new InputEvent(1, InputScript.KeyDown, (Key)(-1), default)]));
        Assert.Throws<ArgumentException>(() => new ScriptPlayer([new InputEvent(1, InputScript.PadDown, Key.None, default, (PadButton)99)]));
    }

    [Fact]
    public void Scripted_focus_and_buttons_reach_the_engine_and_sound_pauses_while_away()
    {
        var backend = new HeadlessBackend(script: InputScript.Parse("1 pad-down B\n2 pad-up B\n2 focus-out\n4 focus-in\n", "s"));
        using var log = new GameLog(null, null);
        var engine = new Engine(backend, new EngineOptions(".", Path.GetTempPath(), log));
        var host = new GameHost(engine);
        engine.Scenes.Register("S", _ => { });
        host.Start("S");
        var seen = new List<(bool Pad, bool Focused, bool Silent)>();
        for (var i = 0; i < 5; i++)
        {
            // The first RunFrame plays script frame 0, so entry i of the list belongs to frame i.
            host.RunFrame();
            seen.Add((engine.Input.IsPadDown(PadButton.B), engine.Input.Focused, backend.HeadlessAudio.IsPaused));
        }
        // Frame 2 has both the button's release and the loss of focus. Frame 3 has no event and
        // stays away and silent, and the focus-in of frame 4 brings the sound back in that same
        // frame.
        Assert.Equal([(false, true, false), (true, true, false), (false, false, true), (false, false, true), (false, true, false)], seen);
    }
}

/// <summary>
/// Covers taps, where a key goes down and up between two frames and a comparison of held state
/// alone would miss it. One test follows them from a script to the engine's input, the other from
/// recorded states through text to a replay.
/// </summary>
public sealed class QuickTapTests
{
    [Fact]
    public void A_key_or_button_pressed_and_let_go_inside_one_frame_is_pressed_once_and_released_once()
    {
        // Events of one frame count in the order written. E goes down then up in frame 2 and ends
        // it up, while D goes up then down in frame 7 and ends it held.
        var backend = new HeadlessBackend(script: InputScript.Parse(
            "2 key-down E\n2 key-up E\n3 pad-down A\n3 pad-up A\n5 key-down D\n7 key-up D\n7 key-down D\n9 key-up D\n", "taps"));
        using var log = new GameLog(null, null);
        var engine = new Engine(backend, new EngineOptions(".", Path.GetTempPath(), log));
        var host = new GameHost(engine);
        engine.Scenes.Register("S", _ => { });
        host.Start("S");
        var seen = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            host.RunFrame();
            var input = engine.Input;
            if (input.IsKeyPressed(Key.E)) seen.Add($"{i} E pressed");
            if (input.IsKeyReleased(Key.E)) seen.Add($"{i} E released");
            if (input.IsPadPressed(PadButton.A)) seen.Add($"{i} A pressed");
            if (input.IsKeyPressed(Key.D)) seen.Add($"{i} D pressed");
            if (input.IsKeyReleased(Key.D)) seen.Add($"{i} D released");
            // The expected list has no "E held": a tap reports a press and a release in its frame,
            // but the key does not count as down when the frame is read.
            if (input.IsKeyDown(Key.E)) seen.Add($"{i} E held");
        }
        // A let-go and a new press of D inside frame 7 is a press, not a hold carried on.
        Assert.Equal(["2 E pressed", "2 E released", "3 A pressed", "5 D pressed", "7 D pressed", "9 D released"], seen);
    }

    [Fact]
    public void A_recording_keeps_taps_so_its_replay_presses_in_the_same_frames()
    {
        var states = new List<InputState>();
        for (var frame = 0; frame < 4; frame++)
        {
            // Enter is tapped in frame 1 without ever being down in Keys. D is down in both 2 and
            // 3, so its second press in frame 3 shows in KeysTapped alone.
            var s = new InputState();
            s.KeysTapped[(int)Key.Enter] = frame == 1;
            s.Keys[(int)Key.D] = frame >= 2;
            s.KeysTapped[(int)Key.D] = frame is 2 or 3;
            states.Add(s);
        }
        var events = new List<InputEvent>();
        // Each call compares a state with the one before it, so the loop starts at 1. Frame 0 has
        // nothing held, which matches a new player.
        for (var frame = 1; frame < states.Count; frame++) InputChanges.Append(states[frame - 1], states[frame], frame, events, exactPointer: false);

        var player = new ScriptPlayer(InputScript.Parse(string.Join("\n", events), "again"));
        for (var frame = 1; frame < states.Count; frame++)
        {
            player.Advance(frame);
            // The flags are compared where they are false as well: Enter's tap in frame 1 must be
            // gone again in frames 2 and 3.
            Assert.Equal((states[frame].KeysTapped[(int)Key.Enter], states[frame].Keys[(int)Key.D], states[frame].KeysTapped[(int)Key.D]),
                (player.Held.KeysTapped[(int)Key.Enter], player.Held.Keys[(int)Key.D], player.Held.KeysTapped[(int)Key.D]));
        }
    }
}
