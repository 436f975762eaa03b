using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Signals;

/// <summary>
/// The signalling of the driving scene on a headless game, with named steps: new section data
/// arrives, the train passes the signal, time goes by. The train stands; the leading tile is moved by hand.
/// </summary>
internal sealed class SignalsRig : IDisposable
{
    private const float FarRightTileX = 27.95f;

    public SignalsRig(string? prefsJson = null)
    {
        Game = new TestGame(prefsJson: prefsJson);
        Game.Start(SceneNames.Game).Frames(1);
        Lights = Game.Tagged<TrafficLightsController>(Tags.TrafficLights);
        Vehicle = Game.Tagged<VehicleController>(Tags.MyVehicle);
        Controller = Game.Tagged<_GameController>(Tags.SceneControllers);
        Profile = Game.Tagged<_GeneralController>(Tags.GeneralController);
        Tile = Game.Find<SectorFirstPartController>()!.Object;
    }

    public TestGame Game { get; }
    public TrafficLightsController Lights { get; }
    public VehicleController Vehicle { get; }
    public _GameController Controller { get; }
    public _GeneralController Profile { get; }
    public SceneObject Tile { get; }

    /// <summary>A profile past its first stop whose seven signal tutorials have all been shown.</summary>
    public const string SeasonedProfile = """
        {"FirstCheckpoint": "true", "TLT0Seen": 1, "TLT1Seen": 1, "TLT2Seen": 1, "TLT3Seen": 1, "TLT4Seen": 1, "TLT5Seen": 1, "TLT6Seen": 1}
        """;

    /// <summary>New section data, as the sector streaming delivers it at each turn of the ring.</summary>
    public SignalsRig Arrives(int sectionValue)
    {
        Lights.SetFirstTrafficLightsState(sectionValue);
        if (Lights.boolSpeedControlSuccessful) Lights.SetTrafficLights(true);
        return this;
    }

    /// <summary>The signal reaches the train and leaves it again.</summary>
    public SignalsRig PassesSignal()
    {
        var front = Vehicle.Object.GetComponent<BoxCollider>()!.Center;
        Tile.Transform.X = front.X - TunnelSignalX;
        Game.Frames(1);
        Tile.Transform.X = FarRightTileX;
        Game.Frames(1);
        return this;
    }

    public SignalsRig Seconds(float s)
    {
        Game.Seconds(s);
        return this;
    }

    public SignalsRig Frames(int n)
    {
        Game.Frames(n);
        return this;
    }

    /// <summary>The run's failed-panel header, as the log records it; none while the run goes on.</summary>
    public string? FailedPanel => Game.Log.LastOrDefault(l => l.StartsWith("panel ", StringComparison.Ordinal))?["panel ".Length..];

    public (int Green, int Yellow, int Red, int White) Statuses =>
        (Lights.greenSignalStatus, Lights.yellowSignalStatus, Lights.redSignalStatus, Lights.whiteSignalStatus);

    public bool OneShot(string clip) => Game.Audio.Any(c => c.StartsWith("oneshot " + clip + " ", StringComparison.Ordinal));

    private const float TunnelSignalX = 2.5f;

    public void Dispose() => Game.Dispose();
}
