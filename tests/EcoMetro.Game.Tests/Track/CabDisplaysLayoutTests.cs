/*
 * Checks that the route monitor and the next-station panel fit on screen beside the driver's
 * controls, at several resolutions and on two lines. The theory builds a DrivingScene and calls
 * AssertDisplaysPlaced twice, with the train standing and then running. That method turns each
 * sprite's bounds into a WorldRect and compares it with the camera's view and with each name in
 * Controls. It first moves sliding objects to their shown place, so it changes the scene it
 * measures.
 */
using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Driving;
using EcoMetro.Game.Signals;
using EcoMetro.Game.Tests.Driving;
using EcoMetro.Game.Tests.Ui;
using EcoMetro.Game.Track;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Track;

public class CabDisplaysLayoutTests
{
    /// <summary>The controls the cab displays must leave free, by object name under the camera.</summary>
    private static readonly string[] Controls =
        ["ButtonBrake", "ButtonForward", "KeyA", "KeyD", "SpeedDisplay", "ButtonDoors", "KeyE", "ButtonPause", "KeyEsc",
         "StaminaFrame", "StaminaIcon", "CurrencyBadge", "WarningPanelBackground", "TrafficSignWarning", "ButtonHelp"];

    [Theory]
    [InlineData(800, 600, 1)]
    [InlineData(1280, 720, 1)]
    [InlineData(1920, 1080, 1)]
    [InlineData(2340, 1080, 1)]
    [InlineData(2340, 1080, 21)]
    [InlineData(1024, 768, 21)]
    public void Both_displays_stay_in_view_and_clear_of_the_controls_while_standing_and_running(int width, int height, int line)
    {
        using var scene = new DrivingScene(DrivingScene.Seasoned($", \"ChosenLine\": {line}, \"Line{line}Unlocked\": 1"));
        scene.Game.Backend.ScreenWidth = width;
        scene.Game.Backend.ScreenHeight = height;
        scene.Game.Frames(2);
        AssertDisplaysPlaced(scene, "standing");

        scene.Game.Press(Key.D).Seconds(4);
        // Guards the second measurement: displays that failed to follow the camera could still
        // pass if the camera had hardly moved.
        Assert.True(scene.Game.Engine.MainCamera!.Transform.Position.X > 10f, "the camera leads the running train");
        AssertDisplaysPlaced(scene, "running");
        scene.Game.Release(Key.D);
    }

    private static void AssertDisplaysPlaced(DrivingScene scene, string when)
    {
        var camera = scene.Game.Engine.MainCamera!;
        var centre = camera.Transform.Position;
        // The view is taken as 20.48 units wide at every resolution, while its height follows the
        // camera: a half height of 5.76 gives 11.52.
        var view = WorldRect.Around(new Vector2(centre.X, centre.Y), new Vector2(20.48f, camera.ViewHalfHeight * 2));
        var monitor = scene.Game.Find<RouteMonitorController>()!.Object.GetComponent<SpriteRenderer>()!;
        var panel = scene.Game.Tagged<DigitalInfoPanelController>(Tags.DigitalInfoPanel).spriteDigitalInfoPanel;

        // The doors button and the warning panel slide in when needed: check them where they stand then.
        var doors = Named(camera.Object, "ButtonDoors");
        doors.Transform.LocalX = DrivingSettings.DoorsButtonX;
        Named(camera.Object, "TrafficLightsWarning").Transform.LocalX = SignalsSettings.WarningPanelInX;

        foreach (var display in new[] { monitor, panel })
        {
            var box = Of(display);
            Assert.True(box.Inside(view, 0.001f), $"{when}: {display.Object.Name} {box} lies outside the view {view}");
            foreach (var name in Controls)
            {
                var control = Of(Named(camera.Object, name).GetComponent<SpriteRenderer>()!);
                Assert.False(box.Overlaps(control, 0), $"{when}: {display.Object.Name} {box} overlaps {name} {control}");
            }
        }
    }

    /// <summary>
    /// Takes the first descendant with the name and throws when there is none, so a renamed control
    /// fails the test instead of dropping out of the check.
    /// </summary>
    private static SceneObject Named(SceneObject root, string name) =>
        Descendants(root.Transform).FirstOrDefault(t => t.Object.Name == name)?.Object ?? throw new InvalidOperationException(name + " not found");

    /// <summary>
    /// Walks depth first, each child ahead of its own children; the starting transform itself is
    /// not returned.
    /// </summary>
    private static IEnumerable<Transform> Descendants(Transform t) => t.Children.SelectMany(c => Descendants(c).Prepend(c));

    private static WorldRect Of(SpriteRenderer r) => WorldRect.Around(r.Bounds.Center, r.Bounds.Size);
}
