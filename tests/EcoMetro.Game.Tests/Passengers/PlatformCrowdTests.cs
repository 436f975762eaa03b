/*
 * Drives the game through the autopilot up to a station stop and checks how the waiting crowd
 * stands and is drawn. The single test first runs frames until passengers in mode 1 exist, then
 * keeps running the same game until the doors have closed. During that second stretch it hands the
 * engine's draw list to a helper that compares passenger and sign rectangles.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Passengers;
using EcoMetro.Game.Tests.Autopilot;
using EcoMetro.Game.Tests.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Passengers;

public class PlatformCrowdTests
{
    /// <summary>The station's hanging signs, by object name: the four name plates, their texts, the exit and transfer signs.</summary>
    private static bool IsSign(SceneObject o) => o.Name.StartsWith("Sign", StringComparison.Ordinal) || o.Name.StartsWith("Exit", StringComparison.Ordinal);

    [Fact]
    public void Waiting_passengers_stand_on_their_stretch_and_the_signs_stay_above_everyone_through_a_stop()
    {
        using var run = new AutopilotRun(1, 0, AutopilotRun.SeasonedProfile());
        var game = run.Game;
        List<PassengerController> waiting = [];
        for (var i = 0; i < AutopilotRun.FrameLimit && waiting.Count == 0; i++)
        {
            // The loop stops at the first frame with anyone in mode 1; the fallback to an empty
            // list covers frames in which no PeopleController exists yet.
            game.Host.RunFrame();
            waiting = game.Find<PeopleController>()?.ctrlsPassengers.Where(p => p.passengerMode == 1).ToList() ?? [];
        }
        Assert.NotEmpty(waiting);

        // Each at its own random place on the 18 units they wait on.
        var xs = waiting.Select(p => p.Transform.Position.X).ToList();
        // Only the spread is compared, largest X minus smallest, not where the stretch lies.
        Assert.True(xs.Max() - xs.Min() <= PassengerController.WaitingToX - PassengerController.WaitingFromX, $"waiting from {xs.Min():0.00} to {xs.Max():0.00}");

        // Through the arrival, the exchange and the departure no passenger is drawn over a sign.
        var vehicle = game.Tagged<VehicleController>(Tags.MyVehicle);
        var checkedFrames = 0;
        for (var i = 0; i < AutopilotRun.FrameLimit && vehicle.vehicleMode != VehicleModes.DoorsClosed; i++, checkedFrames++)
        {
            game.Host.RunFrame();
            // Every fifth frame is checked, so an overlap lasting fewer than five frames can go
            // unnoticed.
            if (i % 5 == 0) NoPassengerDrawnOverASign(game.Engine);
        }
        // Tells a finished stop from a loop that merely ran into the frame limit.
        Assert.Equal(VehicleModes.DoorsClosed, vehicle.vehicleMode);
        Assert.True(checkedFrames > 300, "the stop was watched");
    }

    private static void NoPassengerDrawnOverASign(Engine engine)
    {
        var items = engine.BuildDrawList().Items;
        var signs = new List<(int Index, DrawItem Item)>();
        for (var i = 0; i < items.Count; i++)
            if (items[i].Source?.Object is { } o && IsSign(o)) signs.Add((i, items[i]));
        for (var i = 0; i < items.Count; i++)
        {
            // Position in the draw list stands for depth: a sign with a lower index than an
            // overlapping passenger counts as covered.
            if (items[i].Source?.Object.GetComponent<PassengerController>() == null) continue;
            foreach (var (index, sign) in signs)
                if (index < i && Overlap(items[i], sign))
                    Assert.Fail($"a passenger at {items[i].Center} is drawn over {sign.Source!.Object.Name} at {sign.Center}");
        }
    }

    private static bool Overlap(DrawItem a, DrawItem b) => WorldRect.Around(a.Center, a.Size).Overlaps(WorldRect.Around(b.Center, b.Size), 0);
}
