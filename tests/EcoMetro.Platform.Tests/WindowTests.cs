/*
 * Opens a real raylib window, runs four frames of a small scene and checks the screenshot, the
 * scripted input and the reported font fault. The attribute skips the test without a display, and
 * the collection keeps it from running beside other tests. The backend is disposed before the
 * picture is read, and the temporary folder is deleted last, even on failure.
 */
using EcoMetro.Platform;
using EcoMetro.Platform.Raylib;

namespace EcoMetro.Platform.Tests;

/// <summary>Runs only where a display exists (CI starts a virtual one); skipped with the reason otherwise.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        // Xunit runs the test while Skip is null and otherwise shows this text as the reason.
        if (!RaylibBackend.HasDisplay()) Skip = "no display (DISPLAY unset): run under xvfb-run to open the window";
    }
}

/// <summary>
/// The name here must match the one on the test class, or the class loses the ban on parallel runs.
/// </summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection;

[Collection("window")]
public class WindowTests
{
    [WindowFact]
    public void The_window_draws_sprites_and_text_into_a_screenshot_that_is_not_blank_and_takes_focus_and_buttons_from_its_script()
    {
        var folder = Directory.CreateTempSubdirectory("ecometro-window-").FullName;
        var faults = new List<string>();
        var shot = Path.Combine(folder, "shots", "frame.png");
        try
        {
            using var log = new GameLog(null, null);
            var script = InputScript.Parse("2 focus-out\n2 pad-down A\n", "window.txt");
            // The no-font folder is never created, which provokes the font atlas fault asserted at
            // the end.
            using (var backend = new RaylibBackend(640, 360, "Eco City Metro test", Path.Combine(folder, "no-font"), faults.Add) { Script = script })
            {
                var engine = new Engine(backend, new EngineOptions(folder, folder, log));
                // Both script events fall on frame 2, before the screenshot on frame 3. MaxFrames
                // ends Run without anyone closing the window.
                var host = new GameHost(engine, new HostOptions { ScreenshotPath = shot, ScreenshotFrame = 3, MaxFrames = 4 });
                engine.Scenes.Register("S", e =>
                {
                    e.CreateObject("camera").AddComponent<Camera>().Background = new Color(0.1f, 0.2f, 0.4f);
                    var bar = e.CreateObject("bar", null, new(-2, 0, 0)).AddComponent<SpriteRenderer>();
                    bar.Sprite = Sprite.White;
                    bar.Size = new(6, 2);
                    bar.Color = new Color(1, 0.8f, 0.1f);
                });
                host.Start("S");
                host.Run();
                Assert.Equal(4, host.Frame);
                Assert.False(engine.Input.Focused, "a scripted window is away where its script says");
                Assert.True(engine.Input.IsPadDown(PadButton.A));
            }
            Assert.True(File.Exists(shot), "the screenshot was written where asked");
            var colours = PngColours.Sample(shot);
            // A blank frame, or the background alone, would give a single colour.
            Assert.True(colours.Count >= 2, $"expected the bar over the background, saw {colours.Count} colour(s)");
            Assert.Contains(faults, f => f.StartsWith("font atlas missing"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
