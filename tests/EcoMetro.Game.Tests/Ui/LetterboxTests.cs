/*
 * Pins how the main camera fits a play field 20.48 units wide into windows of different shapes,
 * and how the letterbox bars and the panels stay with it. The tests start a scene, then resize the
 * screen or move the camera and run frames before they read the result. The last one also depends
 * on the order within a frame: whatever moves the camera has to run before the panels follow it.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

public class LetterboxTests
{
    /// <summary>
    /// The half height is 10.24 divided by the aspect ratio, but not less than 5.12. 1920x1080
    /// gives 10.24 / 1.7778 = 5.76 and 1024x768 gives 7.68. At 2160x1080 the ratio is exactly two,
    /// so 5.12 still shows just 20.48 units and needs no bars, while 2340x1080 shows about 22.19
    /// and needs two.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5.76f, 0)]
    [InlineData(2340, 1080, 5.12f, 2)]
    [InlineData(2160, 1080, 5.12f, 0)]
    [InlineData(1024, 768, 7.68f, 0)]
    [InlineData(2560, 1080, 5.12f, 2)]
    public void The_view_fits_the_screen_and_bars_cover_screens_wider_than_two_to_one(int width, int height, float halfHeight, int bars)
    {
        using var game = UiScene.Start(SceneNames.Lobby, screen: (width, height));
        var camera = game.Engine.MainCamera!;
        Assert.Equal(halfHeight, camera.ViewHalfHeight, 4);
        // The whole play field is always in view; the bars hide what lies beyond it.
        var visibleWidth = camera.ViewHalfWidth(width, height) * 2;
        if (bars == 0) Assert.Equal(20.48f, visibleWidth, 2);
        else Assert.True(visibleWidth > 20.48f);

        var controller = camera.Object.GetComponent<_CameraController>()!;
        Assert.Equal(bars, controller.objsLetterboxBars.Count);
        foreach (var bar in controller.objsLetterboxBars)
        {
            // As children of the camera the bars move along with it and need no following code of
            // their own.
            Assert.Same(camera.Transform, bar.Transform.Parent);
            // The absolute value lets one check serve a bar on either side.
            Assert.Equal(20.48f, MathF.Abs(bar.Transform.Position.X), 3);
            Assert.Equal(-9.5f, bar.Transform.Position.Z, 3);
        }
    }

    [Fact]
    public void A_resized_window_is_fitted_again_and_its_bars_come_and_go()
    {
        using var game = UiScene.Start(SceneNames.Lobby, screen: (1280, 720));
        var camera = game.Engine.MainCamera!;
        var controller = camera.Object.GetComponent<_CameraController>()!;
        // Only the backend's size changes here; the scene is not restarted, so the fit has to be
        // redone by the next frame.
        game.Backend.ScreenWidth = 2560;
        game.Backend.ScreenHeight = 1080;
        game.Frames(1);
        Assert.Equal(5.12f, camera.ViewHalfHeight, 4);
        Assert.Equal(2, controller.objsLetterboxBars.Count);
        game.Backend.ScreenWidth = 1024;
        game.Backend.ScreenHeight = 768;
        game.Frames(1);
        Assert.Equal(7.68f, camera.ViewHalfHeight, 4);
        // The controller was fetched before both resizes, so the same list has to gain its bars
        // and then lose them again; merely hiding them would leave it filled.
        Assert.Empty(controller.objsLetterboxBars);
    }

    [Fact]
    public void The_panels_stay_at_the_camera_as_it_moves()
    {
        using var game = UiScene.Start(SceneNames.Game);
        var camera = game.Engine.MainCamera!;
        camera.Transform.Position = new System.Numerics.Vector3(7.5f, -1f, -10f);
        game.Frames(1);
        var panels = game.Engine.FindWithTag(Tags.Panels)!.Transform.Position;
        // The panels take over x and y only. Their z stays 0 while the camera is at -10.
        Assert.Equal(new System.Numerics.Vector3(7.5f, -1f, 0), panels);
    }

    [Fact]
    public void A_camera_mover_added_through_the_factory_moves_before_the_panels_follow()
    {
        using var game = UiScene.NewGame();
        game.Engine.Scenes.Register(SceneNames.Game, e =>
        {
            CommonObjects.Ensure(e);
            SceneCameraFactory.Create(e, addMover: o => o.AddComponent<SlidingCamera>());
        });
        game.Start(SceneNames.Game).Frames(3);
        var camera = game.Engine.MainCamera!.Transform.Position;
        // One unit a frame for three frames gives 3. Panels that followed before the mover ran
        // would lag one frame behind, at 2, and fail the next check.
        Assert.Equal(3f, camera.X, 3);
        Assert.Equal(camera.X, game.Engine.FindWithTag(Tags.Panels)!.Transform.Position.X, 3);
    }

    /// <summary>Moves the camera one unit a frame in its late update, as the driving scene's camera does.</summary>
    private sealed class SlidingCamera : Component
    {
        protected override void OnLateUpdate() => Transform.Translate(1, 0);
    }
}
