using EcoMetro.Game.Core;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Settings;

/// <summary>
/// The settings overlay, opened from the depot and the pause menu: a general page (volumes, sound,
/// window, reduce flashing, stop guide) and a controls page (every action's keys and buttons, rebound by
/// pressing the new one). Every change applies at once and is saved in the profile folder.
/// Laid out by <see cref="SettingsScreenBuilder"/>.
/// </summary>
public sealed class SettingsScreen : Component
{
    public SceneObject objGeneralPage = null!, objControlsPage = null!;
    public TextLabel textMusic = null!, textEffects = null!, textSound = null!, textDisplay = null!, textWindowSize = null!;
    public TextLabel textReduceFlashing = null!, textStopGuide = null!, textConflicts = null!;
    public SpriteRenderer[] spritesTabs = new SpriteRenderer[2];

    /// <summary>The caption of each binding slot: [action, slot], slots 0 and 1 keys, 2 and 3 gamepad buttons.</summary>
    public TextLabel[,] textsSlots = new TextLabel[Rebinding.Actions.Length, 2 * Rebinding.SlotsPerDevice];

    private readonly BindingCapture capture = new();
    private _GeneralController? ctrlGeneral;
    private FocusNavigator? navigator;
    private PlayerSettings settings = null!;

    // The pause menu this screen was opened from: it stands aside while the screen is open.
    private SceneObject? objCoveredMenu;

    public bool IsOpen => Object.ActiveSelf;

    /// <summary>The slot waiting for a new key or button, if any.</summary>
    public bool IsCapturing => capture.IsWaiting;

    protected override void OnCreate()
    {
        ctrlGeneral = FindWithTag<_GeneralController>(Tags.GeneralController);
        navigator = FindWithTag<FocusNavigator>(Tags.Panels);
        settings = PlayerSettings.Of(Engine);
    }

    public void Show()
    {
        if (FindWithTag<_PanelsController>(Tags.Panels)?.objPauseMenu is { ActiveSelf: true } pause)
        {
            objCoveredMenu = pause;
            pause.SetActive(false);
        }
        Object.SetActive(true);
        ShowPage(general: true);
    }

    public void Hide()
    {
        StopCapture();
        Object.SetActive(false);
        objCoveredMenu?.SetActive(true);
        objCoveredMenu = null;
    }

    /// <summary>Escape or B: a slot waiting for its key gives up first, then the screen closes.</summary>
    public void BackOut()
    {
        if (capture.IsWaiting) StopCapture();
        else Hide();
    }

    protected override void OnUpdate()
    {
        if (capture.IsWaiting)
        {
            if (capture.Update(Engine.Input, Time.UnscaledDeltaTime)) SaveControls();
            if (!capture.IsWaiting) StopCapture();
        }
        Refresh();
    }

    public void SomeButtonTouched(string stringEvent, int buttonID)
    {
        // A press elsewhere gives up a slot's wait, as Escape does.
        if (capture.IsWaiting) StopCapture();
        switch (stringEvent)
        {
            case SettingsEvents.Back: Hide(); break;
            case SettingsEvents.GeneralPage: ShowPage(general: true); break;
            case SettingsEvents.ControlsPage: ShowPage(general: false); break;
            case SettingsEvents.MusicDown: settings.SetMusicVolume(settings.MusicVolume - PlayerSettings.VolumeStep); break;
            case SettingsEvents.MusicUp: settings.SetMusicVolume(settings.MusicVolume + PlayerSettings.VolumeStep); break;
            case SettingsEvents.EffectsDown: settings.SetEffectsVolume(settings.EffectsVolume - PlayerSettings.VolumeStep); break;
            case SettingsEvents.EffectsUp: settings.SetEffectsVolume(settings.EffectsVolume + PlayerSettings.VolumeStep); break;
            case SettingsEvents.Fullscreen: Engine.Backend.Window.Fullscreen = !Engine.Backend.Window.Fullscreen; break;
            case SettingsEvents.WindowSize:
                var (w, h) = WindowSizes.After(Engine.Backend.Window, Engine.ScreenWidth, Engine.ScreenHeight);
                Engine.Backend.Window.Resize(w, h);
                break;
            case SettingsEvents.ReduceFlashing: settings.SetReduceFlashing(!settings.ReduceFlashing); break;
            case SettingsEvents.StopGuide: settings.SetStopGuide(!settings.StopGuide); break;
            case SettingsEvents.Rebind: StartCapture(buttonID / 10, buttonID % 10); break;
            case SettingsEvents.ResetControls: ResetControls(); break;
        }
        Refresh();
    }

    private void ShowPage(bool general)
    {
        StopCapture();
        objGeneralPage.SetActive(general);
        objControlsPage.SetActive(!general);
        spritesTabs[0].Color = general ? FocusRing.Bright : Color.White;
        spritesTabs[1].Color = general ? Color.White : FocusRing.Bright;
    }

    private void StartCapture(int action, int slot)
    {
        if (action < 0 || action >= Rebinding.Actions.Length || slot < 0 || slot >= 2 * Rebinding.SlotsPerDevice) return;
        capture.Start(Rebinding.Actions[action].Action, slot);
        // The next press is the new binding, not a move through the menu.
        if (navigator != null) navigator.Paused = true;
    }

    private void StopCapture()
    {
        capture.Cancel();
        if (navigator != null) navigator.Paused = false;
    }

    private void ResetControls()
    {
        GameActions.ApplyDefaults(Engine.Input.Map);
        var path = Path.Combine(Engine.ProfileDir, ControlsFile.FileName);
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Log.Fault($"could not remove {path} ({e.Message}); writing the default controls instead");
            SaveControls();
        }
    }

    private void SaveControls() => ControlsWriter.Write(Engine.Input.Map, Engine.ProfileDir, Engine.Log);

    private void Refresh() => SettingsScreenText.Refresh(this, settings, ctrlGeneral, capture);
}
