/*
 * Puts a test inside the driving scene with a prepared profile, and gives short names to the
 * controllers and messages it needs. The constructor does the whole entry, so a new instance is
 * ready to drive. The controllers are looked up by tag at each access, not stored. The scene owns
 * its game, and disposing the one disposes the other.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

/// <summary>The real driving scene on a headless game, entered from the intro as the game does, with named steps.</summary>
internal sealed class DrivingScene : IDisposable
{
    /// <summary>A player past the first stop who has seen every signal tutorial: nothing pauses the drive.</summary>
    public static string Seasoned(string more = "") =>
        "{\"FirstRun\": \"false\", \"FirstCheckpoint\": \"true\"" + string.Concat(Enumerable.Range(0, 7).Select(i => $", \"TLT{i}Seen\": 1")) + more + "}";

    public DrivingScene(string? prefsJson = null, GameOptions? options = null, IReadOnlyList<InputEvent>? script = null, Stream? audioOut = null)
    {
        Game = new TestGame(options, prefsJson: prefsJson ?? Seasoned(), script: script, audioOut: audioOut);
        Game.Start(SceneNames.Intro).Frames(1);
        // The two frames run here count as route time; a test that waits for an exact second has
        // to subtract them.
        Game.Start(SceneNames.Game).Frames(2);
    }

    public TestGame Game { get; }
    public _GameController Controller => Game.Tagged<_GameController>(Tags.SceneControllers);
    public VehicleController Vehicle => Game.Tagged<VehicleController>(Tags.MyVehicle);
    public TrafficLightsController Lights => Game.Tagged<TrafficLightsController>(Tags.TrafficLights);
    public _PanelsController Panels => Game.Tagged<_PanelsController>(Tags.Panels);
    public _GeneralController Profile => Game.Tagged<_GeneralController>(Tags.GeneralController);

    public IEnumerable<string> Messages => Game.Log.Where(l => l.StartsWith("message ", StringComparison.Ordinal));

    /// <summary>
    /// The space before and the bar after tie the match to the end of the big text, so words in the
    /// explanation after the bar don't count.
    /// </summary>
    public bool Said(string bigText) => Messages.Any(m => m.Contains(" " + bigText + " |", StringComparison.Ordinal));

    /// <summary>
    /// The extra frame after the release lets the game see the key up before the caller looks at
    /// the result.
    /// </summary>
    public DrivingScene Hold(Key key, float seconds)
    {
        Game.Press(key).Seconds(seconds).Release(key).Frames(1);
        return this;
    }

    public void Dispose() => Game.Dispose();
}
