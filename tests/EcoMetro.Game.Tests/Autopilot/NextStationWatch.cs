using EcoMetro.Game.Core;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>
/// Watches the next-station display on each run between two stations, from the doors closing at
/// one to the next stop zone: how long it stood fully shown, and how long it read a given name.
/// </summary>
internal sealed class NextStationWatch
{
    public sealed class Run
    {
        public float FullySeconds { get; set; }
        public Dictionary<string, float> NameSeconds { get; } = new();
    }

    private Run? current;
    private int lastMode = -1;

    public List<Run> Runs { get; } = new();

    public void Frame(int vehicleMode, DigitalInfoPanelController display)
    {
        if (vehicleMode == VehicleModes.DoorsClosed && lastMode != VehicleModes.DoorsClosed) Runs.Add(current = new Run());
        if (vehicleMode is VehicleModes.StopZoneMoving or VehicleModes.StopZoneStanding) current = null;
        lastMode = vehicleMode;
        if (current == null || display.spriteDigitalInfoPanel.Color.A < 0.999f) return;
        current.FullySeconds += HeadlessBackend.FrameSeconds;
        if (display.rotateToDegree != 0) return;
        var text = display.textNextStation.Text;
        current.NameSeconds[text] = current.NameSeconds.GetValueOrDefault(text) + HeadlessBackend.FrameSeconds;
    }
}
