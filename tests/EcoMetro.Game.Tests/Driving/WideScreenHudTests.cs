/*
 * Measures the sprites of the driving HUD against the view and the track. The first class resizes
 * the headless screen, lets the scene run, then walks the top and bottom bands and collects every
 * sprite whose height range leaves the view or enters the space between the walls. The second
 * compares the STOP sign's height range with three controls of the right edge. Both work on
 * vertical ranges from renderer bounds.
 */
using EcoMetro.Game.Tests.Depot;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Driving;

public class WideScreenHudTests
{
    /// <summary>The inner edges of the walls beside the two tracks: the controls along the edges keep off what lies between.</summary>
    private const float Walls = 3.25f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1000)]
    [InlineData(2560, 1080)]
    [InlineData(3840, 1080)]
    public void The_controls_along_the_edges_stay_whole_in_view_and_off_the_track_at_every_screen_shape(int width, int height)
    {
        // A first run: the tutorial lines stand under the top bar too.
        using var scene = new DrivingScene(DepotGame.Prefs(("FirstRun", "false")));
        var game = scene.Game;
        game.Backend.ScreenWidth = width;
        game.Backend.ScreenHeight = height;
        // The size changes after the scene has started, so the HUD needs running frames to adapt
        // before it is measured.
        game.Seconds(5);
        var camera = game.Engine.MainCamera!;
        var half = camera.ViewHalfHeight;
        var faults = new List<string>();
        foreach (var band in new[] { ViewEdgeAnchor.TopBand, ViewEdgeAnchor.BottomBand })
        {
            var root = game.Named(band);
            foreach (var r in Renderers(root))
            {
                var (centre, size) = r.Bounds;
                // Taken relative to the camera, so zero is the middle of the view and both limits
                // can be compared directly.
                var (bottom, top) = (centre.Y - size.Y / 2 - camera.Transform.Position.Y, centre.Y + size.Y / 2 - camera.Transform.Position.Y);
                if (top > half + 0.01f || bottom < -half - 0.01f) faults.Add($"{r.Object.Name} {bottom:0.00}..{top:0.00} leaves the view ±{half:0.00}");
                // Two ranges overlap when each begins before the other ends. A sprite from 3.10 to
                // 4.00 reaches below 3.25 and is reported; one from 3.30 to 4.00, or from -4.00 to
                // -3.30, is clear. The 0.01 forgives rounding.
                if (bottom < Walls - 0.01f && top > -Walls + 0.01f) faults.Add($"{r.Object.Name} {bottom:0.00}..{top:0.00} reaches onto the track");
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Walks everything below the root but not the root's own sprite. An inactive object drops its
    /// whole subtree, while an active one with a hidden or nearly transparent sprite is skipped
    /// alone and its children are still visited.
    /// </summary>
    private static IEnumerable<SpriteRenderer> Renderers(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            if (!child.Object.ActiveInHierarchy) continue;
            if (child.Object.GetComponent<SpriteRenderer>() is { Visible: true } r && r.Color.A > 0.05f) yield return r;
            foreach (var below in Renderers(child.Object)) yield return below;
        }
    }
}

public class StopSignClearanceTests
{
    [Fact]
    public void The_stop_sign_passes_under_no_control_of_the_right_edge_as_it_comes_into_view()
    {
        using var scene = new DrivingScene();
        scene.Game.Frames(5);
        var sign = Range(scene.Game.Named("StopSign"));
        foreach (var name in new[] { "ButtonHelp", "KeyH", "WarningPanelBackground" })
        {
            var hud = Range(scene.Game.Named(name));
            // Ranges that merely touch are accepted. Horizontal position is ignored because the
            // sign moves across while its height is what could bring it under a control.
            Assert.True(hud.Bottom >= sign.Top || hud.Top <= sign.Bottom, $"{name} {hud} and the STOP sign {sign} share a height");
        }
    }

    private static (float Bottom, float Top) Range(EcoMetro.Platform.SceneObject o)
    {
        var (centre, size) = o.GetComponent<EcoMetro.Platform.SpriteRenderer>()!.Bounds;
        return (centre.Y - size.Y / 2, centre.Y + size.Y / 2);
    }
}
