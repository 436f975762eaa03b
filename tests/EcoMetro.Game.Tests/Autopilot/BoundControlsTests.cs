/*
 * Holds actions through BoundControls while the key bindings change, and reads from the engine's
 * input which key went down. Engine, input map and controls are shared through the one test, so
 * its steps build on each other and must stay in order.
 */
using EcoMetro.Game.Autopilot;
using EcoMetro.Game.Core;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Autopilot;

/// <summary>The autopilot keeps the control it chose for an action only while the bindings stay as they were.</summary>
public class BoundControlsTests
{
    [Fact]
    public void A_binding_changed_between_holds_is_followed_at_the_next_hold()
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-bound-").FullName;
        try
        {
            var engine = new Engine(new HeadlessBackend(1280, 720), new EngineOptions(folder, folder, new GameLog(null, null)));
            var map = engine.Input.Map;
            GameActions.ApplyDefaults(map);
            var controls = new BoundControls(engine);
            var host = new GameHost(engine);
            bool Held(Key key)
            {
                // The input is read after a frame has run, so that it shows the hold made just
                // before.
                host.RunFrame();
                return engine.Input.IsKeyDown(key);
            }

            controls.Hold(GameActions.Forward, true);
            Assert.True(Held(Key.D));
            controls.Hold(GameActions.Forward, false);

            map.Bind(GameActions.Forward, [Key.W]);
            controls.Hold(GameActions.Forward, true);
            Assert.True(Held(Key.W));
            Assert.False(Held(Key.D));

            // Right is no longer forward's, so it became brake's own key.
            map.Bind(GameActions.Brake, [Key.A, Key.Right]);
            // Doors now shares A with brake, which leaves Right as the one key that brakes without
            // also working the doors.
            map.Bind(GameActions.Doors, [Key.A]);
            controls.Hold(GameActions.Brake, true);
            Assert.True(Held(Key.Right));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
