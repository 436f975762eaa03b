using EcoMetro.Game.Core;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Track;

namespace EcoMetro.Game.Tests.Track;

public class OppositeTrafficTests
{
    [Fact]
    public void Opposite_trains_run_only_in_their_sectors_under_their_signal_in_the_line_paint()
    {
        const int line = 9;
        using var scene = new TrackScene(line);
        var (first, total) = scene.LineSectors(line);
        var lamp = scene.Game.Tagged<TrafficLightsOppositeController>(Tags.TrafficLightsOpposite).spriteTunnelTrafficLightsOpposite;
        var train = scene.Game.Tagged<VehicleOppositeController>(Tags.OppositeVehicle);
        string OppositeTrain(int sector) => scene.Sectors.Find_ID(sector.ToString())!.OppositeTrain;
        Assert.False(scene.OppositeTrain.ActiveSelf);

        var sent = new List<int>();
        for (var turn = 1; turn < total; turn++)
        {
            // Read before the move, so the later check proves the train was parked between two
            // sendings and not left active from the last one.
            var wasActive = scene.OppositeTrain.ActiveSelf;
            scene.DriveToNextSector(50);
            var sector = scene.Leading.currentSector;
            var row = scene.Sectors.Find_ID(sector.ToString())!;
            // A sector with a train shows green above 80 and yellow at 80 or below; without one,
            // the lamp is yellow if the next sector has a train, else red. With trains at offsets
            // 3 and 7, offset 2 is yellow and offset 4 red.
            var expected = OppositeTrain(sector) == "1"
                ? (int.Parse(row.MaxSpeed) > 80 ? "RailSignalLightGreen" : "RailSignalLightYellow")
                : OppositeTrain(sector + 1) == "1" ? "RailSignalLightYellow" : "RailSignalLightRed";
            Assert.Equal(expected, lamp.Sprite!.Name);
            if (OppositeTrain(sector) != "1") continue;

            Assert.False(wasActive);
            Assert.True(scene.OppositeTrain.ActiveSelf);
            sent.Add(sector - first);
            Assert.Equal(Math.Min(int.Parse(row.MaxSpeed), scene.Vehicle.maxSpeed), train.mySpeed);
            Assert.True(train.asrcOppositeTrain.IsPlaying);
            // The train passes its signal within its sector and turns it red behind it.
            Assert.True(scene.DriveUntil(() => lamp.Sprite.Name == "RailSignalLightRed", 50, 240));
            Assert.Equal(sector, scene.Leading.currentSector);
        }
        Assert.Equal([3, 7, 11], sent);
        var paint = scene.Game.Tagged<EcoMetro.Game.Data.Class_VehicleColors>(Tags.Tables).Find_ID(line.ToString())!;
        var roof = train.spritesRoofs[0].Color;
        // Table colours are in tenths, so 10 is a full channel. The roof may carry either of the
        // row's two colour sets.
        Assert.Contains((roof.R, roof.G, roof.B),
            new[] { (float.Parse(paint.CColor1Red) / 10, float.Parse(paint.CColor1Green) / 10, float.Parse(paint.CColor1Blue) / 10),
                    (float.Parse(paint.UColor1Red) / 10, float.Parse(paint.UColor1Green) / 10, float.Parse(paint.UColor1Blue) / 10) });
        Assert.Equal("L9s", train.spriteVehicleSign.Sprite!.Name);
    }

    [Fact]
    public void A_train_sent_at_most_once_in_special_paint_and_parked_after_it_has_passed()
    {
        using var scene = new TrackScene(9);
        var train = scene.Game.Tagged<VehicleOppositeController>(Tags.OppositeVehicle);
        scene.OppositeTrain.SetActive(true);
        var special = 0;
        for (var i = 0; i < 12; i++)
        {
            var before = train.boolUniquePaint;
            train.setOppositeTrain(120);
            // Counts only the change from off to on, so a flag that stays set over later calls is
            // counted once.
            if (train.boolUniquePaint && !before) special++;
        }
        Assert.Equal(1, special);
        Assert.Equal(scene.Vehicle.maxSpeed, train.mySpeed);
        scene.Step(0);
        Assert.Equal(train.mySpeed / 85f + 0.25f, train.asrcOppositeTrain.Pitch, 3);

        Assert.True(scene.DriveUntil(() => !scene.OppositeTrain.ActiveSelf, 0, 1200));
        Assert.Equal(60f, scene.OppositeTrain.Transform.Position.X);
        Assert.False(train.asrcOppositeTrain.IsPlaying);
    }
}
