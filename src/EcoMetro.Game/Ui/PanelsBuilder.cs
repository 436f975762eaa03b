using System.Numerics;
using EcoMetro.Game.Achievements;
using EcoMetro.Game.Core;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Data;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Lays out the long-lived panels object: every overlay, inactive until shown, centred on the
/// point the camera controller keeps at the camera. Everything fits the 20.48 x 10.24 field that
/// every screen shape shows.
/// </summary>
public static class PanelsBuilder
{
    /// <summary>Covers the whole window at every screen shape.</summary>
    public static readonly Vector2 FullWindow = new(80f, 50f);

    /// <summary>The panels object with its controller, tagged "Panels", kept across loads.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("Panels");
        root.Tag = Tags.Panels;
        root.AddComponent<TagSingleton>();
        // Before the panels' own update, so Enter on a focused button is not also their shortcut.
        root.AddComponent<FocusNavigator>();
        var panels = root.AddComponent<_PanelsController>();
        root.AddComponent<AchievementAnnouncer>();
        var tick = root.AddComponent<SoundSource>();
        tick.Clip = engine.Resources.Sounds(_ResourcesController.FolderAudioClips).FirstOrDefault(c => c.Name == ContentNames.Sounds.Cash);
        tick.Loop = true;
        tick.Volume = 0.35f;

        QuickMessagesBuilder.Build(engine, root, panels);
        GameOverFailedBuilder.Build(engine, root, panels);
        GameOverCompletedBuilder.Build(engine, root, panels);
        PauseMenuBuilder.Build(engine, root, panels);
        ExitMenuBuilder.Build(engine, root, panels);
        panels.Settings = SettingsScreenBuilder.Build(engine, root);
        BuildLoadingVideoScreen(engine, root, panels);
        BuildPlayerOutScreen(engine, root, panels);
        BuildTransitionScreen(engine, root, panels);
        return root;
    }

    private static void BuildLoadingVideoScreen(Engine engine, SceneObject root, _PanelsController panels)
    {
        var screen = WaitingScreen(engine, root, "LoadingVideoScreen", "Panel-LoadingVideo", "LOADING VIDEO", out _);
        UiFactory.Text(engine, screen, "Hint", new Vector3(0, -2.75f, 0), "Please wait a moment...", 28, UiPalette.OnDark, UiLayers.Waiting + 3);
        panels.objLoadingVideoScreen = screen;
    }

    private static void BuildPlayerOutScreen(Engine engine, SceneObject root, _PanelsController panels)
    {
        var screen = WaitingScreen(engine, root, "PlayerOutScreen", "Panel-PlayerOut", "OPENING YOUR BROWSER...", out var title);
        UiFactory.Text(engine, screen, "Hint", new Vector3(0, -2.75f, 0), "Your reward is waiting here when you come back.", 28,
            UiPalette.OnDark, UiLayers.Waiting + 3);
        panels.objPlayerOutScreen = screen;
        panels.textPlayerOutOpeningWhat = title;
    }

    /// <summary>A dimmed window with a waiting card: a title on its band and a light running round its ring of dots.</summary>
    private static SceneObject WaitingScreen(Engine engine, SceneObject root, string name, string artName, string title, out TextLabel titleLabel)
    {
        const int order = UiLayers.Waiting;
        const float scale = 1.3f;
        var screen = engine.CreateObject(name, root);
        UiFactory.Blocker(engine, screen, "Backdrop", FullWindow, UiPalette.Backdrop with { A = 0.85f }, order);
        var size = UiArt.Size(artName, scale);
        UiFactory.Sprite(engine, screen, "Card", Vector3.Zero, size, Color.White, order + 1, UiArt.Get(engine, artName));
        titleLabel = UiFactory.Text(engine, screen, "Title", new Vector3(0, UiArt.BandMiddle(artName, size.Y), 0), title, 40, Color.White, order + 3);

        // The ring of dots in the card image sits 60 px below its centre with a radius of 40 px.
        var ring = engine.CreateObject("Ring", screen, new Vector3(0, -0.6f * scale, 0));
        ring.AddComponent<UiSpinner>().DegreesPerFrame = -6f;
        UiFactory.Sprite(engine, ring, "Light", new Vector3(0, 0.4f * scale, 0), new Vector2(0.16f, 0.16f) * scale, Color.White, order + 2,
            UiArt.Get(engine, "Button-Round"));
        screen.SetActive(false);
        return screen;
    }

    private static void BuildTransitionScreen(Engine engine, SceneObject root, _PanelsController panels)
    {
        // It also catches the pointer, so nothing is pressed twice while a scene changes.
        var sprite = UiFactory.Blocker(engine, root, "TransitionScreen", FullWindow, Color.Black.WithAlpha(0), UiLayers.Transition);
        sprite.Object.SetActive(false);
        panels.objTransitionScreen = sprite.Object;
        panels.spriteTransitionScreen = sprite;
    }
}
