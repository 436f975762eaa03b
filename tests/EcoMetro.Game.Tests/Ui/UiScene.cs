using System.Numerics;
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Tests.Ui;

/// <summary>A scene controller that records the button events it receives and reports a route's passengers.</summary>
public sealed class RecordingReceiver : Component, IButtonReceiver, IRouteIncome, ISignalWarningPanel
{
    public List<string> Events { get; } = new();
    public int UnitsCollected { get; set; }
    public SceneObject WarningPanel { get; set; } = null!;

    public void SomeButtonTouched(string stringEvent, int buttonID) => Events.Add($"{stringEvent} {buttonID}");
}

/// <summary>
/// A small stand-in for a scene under a real scene name: the long-lived objects, the letterbox
/// camera, a "SceneControllers" object with a recording receiver, and whatever the test adds.
/// </summary>
public static class UiScene
{
    /// <summary>The sounds the overlays play; silent stand-ins are enough for the recorded calls.</summary>
    public static readonly string[] Sounds = ["Click2", "Payout", "Success", "Error", "Cash"];

    private static readonly Lazy<string> AssetsRoot = new(MakeAssets);

    /// <summary>A game on the repository's tables with the overlays' sounds.</summary>
    public static TestGame NewGame(GameOptions? options = null) => new(options, AssetsRoot.Value);

    public static TestGame Start(string scene, Action<Engine>? extra = null, TestGame? game = null, (int W, int H)? screen = null)
    {
        game ??= NewGame();
        if (screen is { } s)
        {
            game.Backend.ScreenWidth = s.W;
            game.Backend.ScreenHeight = s.H;
        }
        Register(game.Engine, scene, extra);
        game.Start(scene).Frames(1);
        return game;
    }

    public static void Register(Engine engine, string scene, Action<Engine>? extra = null) =>
        engine.Scenes.Register(scene, e =>
        {
            CommonObjects.Ensure(e);
            SceneCameraFactory.Create(e);
            var controllers = e.CreateObject("SceneControllers");
            controllers.Tag = Tags.SceneControllers;
            controllers.AddComponent<RecordingReceiver>();
            var signals = e.CreateObject("TrafficLights");
            signals.Tag = Tags.TrafficLights;
            signals.AddComponent<RecordingReceiver>().WarningPanel = e.CreateObject("TrafficLightsWarning", signals);
            extra?.Invoke(e);
        });

    private static string MakeAssets()
    {
        // Shared by every test of this run, so it goes when the test process ends.
        var root = Directory.CreateTempSubdirectory("ecometro-ui-assets-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Directory.Delete(root, recursive: true);
        var tables = Path.Combine(root, "tables");
        Directory.CreateDirectory(tables);
        foreach (var file in Directory.GetFiles(Path.Combine(TestGame.RepoAssets, "tables")))
            File.Copy(file, Path.Combine(tables, Path.GetFileName(file)));
        var sounds = Path.Combine(root, _ResourcesController.FolderAudioClips);
        Directory.CreateDirectory(sounds);
        foreach (var name in Sounds) File.WriteAllBytes(Path.Combine(sounds, name + ".wav"), SilentWav(seconds: 0.5f));
        return root;
    }

    /// <summary>A mono 16-bit PCM WAV of silence at 8 kHz.</summary>
    private static byte[] SilentWav(float seconds)
    {
        const int rate = 8000;
        var dataBytes = (int)(rate * seconds) * 2;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8.ToArray());
        w.Write(36 + dataBytes);
        w.Write("WAVEfmt "u8.ToArray());
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8.ToArray());
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        return stream.ToArray();
    }

    public static RecordingReceiver Receiver(this TestGame game) => game.Tagged<RecordingReceiver>(Tags.SceneControllers);

    public static _PanelsController Panels(this TestGame game) => game.Tagged<_PanelsController>(Tags.Panels);

    /// <summary>The window pixel of an object's world position.</summary>
    public static Vector2 PixelOf(this TestGame game, SceneObject o)
    {
        var p = o.Transform.Position;
        return game.Engine.MainCamera!.WorldToScreen(new Vector2(p.X, p.Y), game.Engine.ScreenWidth, game.Engine.ScreenHeight);
    }
}
