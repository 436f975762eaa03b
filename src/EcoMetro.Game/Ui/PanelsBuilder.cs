using System.Numerics;
using EcoMetro.Game.Core;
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

    /// <summary>Widest line of the failed panel's text.</summary>
    public const float FailedTextWidth = 10.4f;

    /// <summary>The panels object with its controller, tagged "Panels", kept across loads.</summary>
    public static SceneObject Build(Engine engine)
    {
        var root = engine.CreateObject("Panels");
        root.Tag = Tags.Panels;
        root.AddComponent<TagSingleton>();
        var panels = root.AddComponent<_PanelsController>();
        var tick = root.AddComponent<SoundSource>();
        tick.Clip = engine.Resources.Sounds(_ResourcesController.FolderAudioClips).FirstOrDefault(c => c.Name == "Cash");
        tick.Loop = true;
        tick.Volume = 0.35f;

        QuickMessagesBuilder.Build(engine, root, panels);
        GameOverFailedBuilder.Build(engine, root, panels);
        GameOverCompletedBuilder.Build(engine, root, panels);
        PauseMenuBuilder.Build(engine, root, panels);
        ExitMenuBuilder.Build(engine, root, panels);
        BuildLoadingVideoScreen(engine, root, panels);
        BuildPlayerOutScreen(engine, root, panels);
        BuildTransitionScreen(engine, root, panels);
        return root;
    }

    private static void BuildLoadingVideoScreen(Engine engine, SceneObject root, _PanelsController panels)
    {
        const int order = UiLayers.Waiting;
        var screen = engine.CreateObject("LoadingVideoScreen", root);
        UiFactory.Blocker(engine, screen, "Backdrop", FullWindow, UiPalette.Backdrop with { A = 0.92f }, order);
        var outer = UiFactory.Sprite(engine, screen, "SpinnerOuter", new Vector3(0, 1.3f, 0), new Vector2(1.1f, 1.1f), UiPalette.Amber, order + 1);
        outer.Object.AddComponent<UiSpinner>().DegreesPerFrame = -5f;
        var inner = UiFactory.Sprite(engine, screen, "SpinnerInner", new Vector3(0, 1.3f, 0), new Vector2(0.62f, 0.62f), UiPalette.Navy, order + 2);
        inner.Object.AddComponent<UiSpinner>().DegreesPerFrame = 3f;
        UiFactory.Text(engine, screen, "Title", new Vector3(0, -0.2f, 0), "LOADING VIDEO", 48, Color.White, order + 3);
        UiFactory.Text(engine, screen, "Hint", new Vector3(0, -1.1f, 0), "Please wait a moment...", 26, UiPalette.Divider, order + 3);
        screen.SetActive(false);
        panels.objLoadingVideoScreen = screen;
    }

    private static void BuildPlayerOutScreen(Engine engine, SceneObject root, _PanelsController panels)
    {
        const int order = UiLayers.Waiting;
        var screen = engine.CreateObject("PlayerOutScreen", root);
        UiFactory.Blocker(engine, screen, "Backdrop", FullWindow, UiPalette.Backdrop with { A = 0.92f }, order);
        panels.textPlayerOutOpeningWhat = UiFactory.Text(engine, screen, "OpeningWhat", new Vector3(0, 0.5f, 0),
            "OPENING YOUR BROWSER...", 44, Color.White, order + 1);
        UiFactory.Text(engine, screen, "Hint", new Vector3(0, -0.45f, 0), "Your reward is waiting here when you come back.", 26,
            UiPalette.Divider, order + 1);
        screen.SetActive(false);
        panels.objPlayerOutScreen = screen;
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
