/*
 * Gives the rest of the game one place to open, close and query its overlays, and passes much of
 * the work to helpers built in OnCreate: button events, backing out, the two result panels and the
 * transition. Each helper receives this object, so they share its public scene objects and flags.
 * Every update first turns a Confirm press into a button event, then advances the quick messages,
 * the result panels and the transition, in that order. A scene change enters through
 * ShowTransitionScreen and ends in SceneTransitionCompleted_GoToRequiredScene, which closes panels
 * and loads the scene. The layout has to fill in the scene objects before the methods that use
 * them run.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// Every overlay of the game: three quick messages, the failed and completed panels, the pause and
/// exit menus, the loading-video and player-out screens and the black transition screen through
/// which scene changes pass. Lives across scenes; its parts are laid out by <see cref="PanelsBuilder"/>.
/// Fades and slides are fixed steps per frame and run during a pause; countdowns wait game seconds.
/// </summary>
public sealed class _PanelsController : Component, IButtonReceiver
{
    /// <summary>
    /// Keys matched exactly, case included, against a slot's Color; "blue" would find nothing. They
    /// also end the name of the dismissal sequence, as in "ienDismissQuickMessageGreen".
    /// </summary>
    public const string Blue = "Blue", Green = "Green", Red = "Red";
    public const string RateGameLine1 = "RATE GAME";
    public const string RateGameLine2 = "Your 5 star rating will ensure more new games and updates!";
    public const int RateGameLine2FontSize = 25;

    /// <summary>The quick messages, blue, green and red (laid out by their builder).</summary>
    internal QuickMessageSlot[] QuickMessages { get; set; } = [];

    /// <summary>
    /// These shortcuts search for their slot on every read, so they follow a replaced QuickMessages
    /// array, and they throw until a slot of that colour has been laid out.
    /// </summary>
    public SceneObject objQuickMessageBlue => QuickMessage(Blue).Message;
    public SceneObject objQuickMessageGreen => QuickMessage(Green).Message;
    public SceneObject objQuickMessageRed => QuickMessage(Red).Message;
    public SpriteRenderer spriteQuickMessageBlue => QuickMessage(Blue).Banner;
    public SpriteRenderer spriteQuickMessageGreen => QuickMessage(Green).Banner;
    public SpriteRenderer spriteQuickMessageRed => QuickMessage(Red).Banner;
    public TextLabel textQuickMessageBlueBig => QuickMessage(Blue).Big;
    public TextLabel textQuickMessageBlueSmall => QuickMessage(Blue).Small;
    public TextLabel textQuickMessageGreenBig => QuickMessage(Green).Big;
    public TextLabel textQuickMessageGreenSmall => QuickMessage(Green).Small;
    public TextLabel textQuickMessageRedBig => QuickMessage(Red).Big;
    public TextLabel textQuickMessageRedSmall => QuickMessage(Red).Small;
    public bool boolShowHideQuickMessageBlue => QuickMessage(Blue).Shown;
    public bool boolShowHideQuickMessageGreen => QuickMessage(Green).Shown;
    public bool boolShowHideQuickMessageRed => QuickMessage(Red).Shown;
    public int dismissCountdownQuickMessageBlue => QuickMessage(Blue).Countdown;
    public int dismissCountdownQuickMessageGreen => QuickMessage(Green).Countdown;
    public int dismissCountdownQuickMessageRed => QuickMessage(Red).Countdown;

    /// <summary>
    /// The null! only quiets the compiler: these scene parts stay null until the layout assigns
    /// them, and using one earlier throws a NullReferenceException.
    /// </summary>
    public SceneObject objGameOverFailed = null!, objGameOverFailedMovement = null!;
    public SpriteRenderer spriteGameOverFailedGeneralPanel = null!, spriteGameOverFailedButtonAction = null!;
    public TextLabel textGameOverFailedHeader = null!, textGameOverFailedCommunication = null!, textGameOverFailedButton = null!;

    public SceneObject objGameOverCompleted = null!, objGameOverCompletedMovement = null!;
    public SceneObject objGameOverCompletedButtonDoubleIncome = null!, objGameOverCompletedButtonCamera = null!;
    public SceneObject objGameOverCompletedTextDoubleIncome = null!;
    public SpriteRenderer spriteGameOverCompletedGeneralPanel = null!, spriteGameOverCompletedButtonDoubleIncome = null!;
    public SpriteRenderer spriteGameOverCompletedCamera = null!, spriteGameOverCompletedButtonBackToLobby = null!;
    public TextLabel textGameOverCompletedHeader = null!;
    public TextLabel textGameOverCompletedUnits = null!, textGameOverCompletedUnitsCount = null!;
    public TextLabel textGameOverCompletedCurrencyPerUnit = null!, textGameOverCompletedCurrencyPerUnitCount = null!;
    public TextLabel textGameOverCompletedCurrencyEarned = null!, textGameOverCompletedCurrencyEarnedCount = null!;
    public TextLabel textGameOverCompletedButtonDoubleIncome = null!, textGameOverCompletedButtonBackToLobby = null!;

    public SceneObject objPauseMenu = null!;
    public SceneObject objPauseMenuButtonReallyResetNo = null!, objPauseMenuButtonReallyResetYes = null!;
    public SceneObject objPauseMenuTextReallyResetNo = null!, objPauseMenuTextReallyResetYes = null!;
    public SpriteRenderer spritePauseMenuBackgroundSound = null!;
    public TextLabel textPauseMenuButtonSound = null!, textPauseMenuButtonRateGameLine1 = null!, textPauseMenuButtonRateGameLine2 = null!;
    public SceneObject objPauseMenuButtonRateGame = null!;

    /// <summary>
    /// The gold plate of the rating button with its two lines: hidden while the rating link is not set,
    /// except while it holds the reset question.
    /// </summary>
    public void ShowRatePlate(bool resetQuestion)
    {
        var shown = resetQuestion || _AppData.IsSet(_AppData.stringURL_RateGame);
        objPauseMenuButtonRateGame.SetActive(shown);
        // The two lines are switched through their own objects along with the plate, so that no
        // text is left without its plate.
        textPauseMenuButtonRateGameLine1.Object.SetActive(shown);
        textPauseMenuButtonRateGameLine2.Object.SetActive(shown);
    }

    public SceneObject objExitMenu = null!, objLoadingVideoScreen = null!, objPlayerOutScreen = null!;
    public TextLabel textPlayerOutOpeningWhat = null!;
    public SceneObject objTransitionScreen = null!;
    public SpriteRenderer spriteTransitionScreen = null!;

    public bool boolShowGameOverFailed, boolShowGameOverCompleted;
    public bool boolShowHideTransitionScreen;
    public bool boolTransitionCodeAlreadyTriggered;
    /// <summary>
    /// Read only when the scene is finally loaded, so it has to hold the target's name by the time
    /// SceneTransitionCompleted_GoToRequiredScene runs.
    /// </summary>
    public string stringGoToSceneAfterTransition = "";

    /// <summary>
    /// These lookups may come up empty, and their uses allow for it: without a profile the sound
    /// label reads as on, and without the resources controller no sound is played.
    /// </summary>
    private _AdsController? ctrlAds;
    private _GeneralController? ctrlGeneral;
    private _ResourcesController? ctrlResources;
    private SoundSource? asrcResults;
    private PanelsButtonEvents events = null!;
    private PanelsBackOut backOut = null!;
    private GameOverPanels gameOver = null!;
    private SceneTransition transition = null!;

    /// <summary>The pause menu's grid of scene-dependent buttons (laid out by its builder).</summary>
    internal PauseMenuGrid PauseMenuGrid { get; set; } = null!;

    /// <summary>The profile (found on creation).</summary>
    internal _GeneralController? General => ctrlGeneral;

    internal _AdsController? Ads => ctrlAds;

    internal SoundSource? ResultsSound => asrcResults;

    /// <summary>
    /// The lookups come before the helpers are built, so a helper's constructor can already read
    /// General, Ads and ResultsSound. The methods that delegate to a helper cannot be called before
    /// this has run.
    /// </summary>
    protected override void OnCreate()
    {
        ctrlAds = FindWithTag<_AdsController>(Tags.AdsController);
        ctrlGeneral = FindWithTag<_GeneralController>(Tags.GeneralController);
        ctrlResources = FindWithTag<_ResourcesController>(Tags.ResourcesController);
        asrcResults = Object.GetComponent<SoundSource>();
        events = new PanelsButtonEvents(this);
        backOut = new PanelsBackOut(this);
        gameOver = new GameOverPanels(this);
        transition = new SceneTransition(this);
    }

    protected override void OnStart()
    {
        PanelsEditionLayout.Apply(this, _AppData.edition);
        events.ShowSoundSetting(ctrlGeneral?.boolSound ?? true, "SOUND IS ON", "SOUND IS OFF");
    }

    protected override void OnUpdate()
    {
        // Confirm stands in for the main button of a result panel. It is ignored while the
        // transition or loading-video screen is up, so a press cannot act on a panel underneath,
        // for instance by choosing "try again" twice during one fade.
        if (Engine.Input.IsActionPressed(GameActions.Confirm) && !objTransitionScreen.ActiveSelf && !objLoadingVideoScreen.ActiveSelf)
        {
            if (objGameOverFailed.ActiveSelf) SomeButtonTouched(PanelsButtonEvents.GameOverFailed_TryAgain, 0);
            if (objGameOverCompleted.ActiveSelf) SomeButtonTouched(PanelsButtonEvents.GameOverCompleted_BackToLobby, 0);
        }
        foreach (var message in QuickMessages) message.Animate();
        gameOver.Animate();
        transition.Animate();
    }

    /// <summary>Shows the quick message of colour "Blue", "Green" or "Red"; dropped while the completed panel is up.</summary>
    public void ShowQuickMessage(string stringColor, int duration, string stringBigText, string stringSmallText)
    {
        // An unknown colour is dropped silently here, before QuickMessage could throw for it. A
        // rejected call leaves the message already up, and its countdown, untouched. Refusing
        // messages over the completed panel also keeps StopAllSequences below from cutting short
        // the results count-up, which runs on this same component.
        if (objGameOverCompleted.ActiveSelf || stringColor is not (Blue or Green or Red)) return;
        var shown = QuickMessage(stringColor);
        // The other slots are dropped before the new one shows, because stopping the sequences
        // below also ends the countdown that would have dismissed them.
        foreach (var other in QuickMessages)
            if (other != shown) other.Drop();
        shown.Show(duration, stringBigText, stringSmallText);
        Engine.Log.Write($"message {stringColor} {OneLine(stringBigText)} | {OneLine(stringSmallText)}");

        // Only the newest message counts down.
        StopAllSequences();
        // Has to follow StopAllSequences, which would otherwise stop this countdown too. Showing
        // the same colour again therefore restarts its time instead of running two countdowns.
        StartSequence("ienDismissQuickMessage" + stringColor, shown.CountDown());
    }

    /// <summary>
    /// Array.Find gives null when nothing matches, as with the empty array QuickMessages starts
    /// with; the exception turns that into a message naming the missing colour.
    /// </summary>
    private QuickMessageSlot QuickMessage(string color) => Array.Find(QuickMessages, m => m.Color == color)
        ?? throw new InvalidOperationException($"no quick message of colour {color}: lay out the panels first");

    /// <summary>
    /// The header is also the value handed to the statistics, so rewording it changes what
    /// RouteFailed receives as well as what the player reads.
    /// </summary>
    public void ShowGameOverFailed(string stringHeader, string stringCommunication, string stringButton)
    {
        gameOver.ShowFailed(stringHeader, stringCommunication, stringButton);
        Engine.Log.Write("panel " + OneLine(stringHeader));
        PlayerStats.Of(Engine).RouteFailed(stringHeader);
    }

    /// <summary>
    /// IncrementResults is given none of the figures; they reach the result panels as text through
    /// ShowCompleted just after the sequence is started. Unlike ShowGameOverFailed, this method
    /// reports nothing to PlayerStats.
    /// </summary>
    public void ShowGameOverCompleted(string stringHeader, string stringUnits, string stringCurrencyPerUnit, string stringCurrencyEarned)
    {
        StartSequence("ienIncrementResults", gameOver.IncrementResults());
        gameOver.ShowCompleted(stringHeader, stringUnits, stringCurrencyPerUnit, stringCurrencyEarned);
        Engine.Log.Write("panel " + OneLine(stringHeader));
    }

    /// <summary>
    /// A time scale of 0 halts game time, so countdowns that wait game seconds hold still until
    /// HidePauseMenu. The button grid is arranged anew at each opening because it depends on the
    /// active scene, which can differ from the last time.
    /// </summary>
    public void ShowPauseMenu()
    {
        Time.TimeScale = 0;
        objPauseMenu.SetActive(true);
        PauseMenuGrid.Arrange(Engine.Scenes.ActiveName);
        // Clears a reset question left open from an earlier visit, so the menu opens on its
        // ordinary buttons.
        events.LeaveResetConfirmation();
    }

    public void HidePauseMenu()
    {
        // Sets normal speed outright; a different time scale in force before the pause is not
        // restored.
        Time.TimeScale = 1;
        // Only the game scene has its signal warning panel switched back on; if nothing carries
        // the tag, the step is skipped.
        if (Engine.Scenes.ActiveName == SceneNames.Game)
            FindWithTag<ISignalWarningPanel>(Tags.TrafficLights)?.WarningPanel.SetActive(true);
        objPauseMenu.SetActive(false);
    }

    /// <summary>
    /// The exit menu leaves the time scale alone, unlike the pause menu.
    /// </summary>
    public void ShowExitMenu() => objExitMenu.SetActive(true);

    public void HideExitMenu() => objExitMenu.SetActive(false);

    public void ShowLoadingVideoScreen() => objLoadingVideoScreen.SetActive(true);

    public void HideLoadingVideoScreen()
    {
        // Closing the screen also withdraws the pending request for a rewarded ad, so both are
        // cleared together whoever calls this.
        if (ctrlAds != null) ctrlAds.boolTryingToShowRewardedAd = false;
        objLoadingVideoScreen.SetActive(false);
    }

    public void ShowPlayerOutScreen() => objPlayerOutScreen.SetActive(true);

    public void HidePlayerOutScreen()
    {
        // The sound belongs to the call, not to a change of state: it plays even if the screen was
        // already hidden.
        ctrlResources?.PlaySound(ContentNames.Sounds.Payout);
        objPlayerOutScreen.SetActive(false);
    }

    /// <summary>Starts a scene change; the scene loads once the screen is black. No transition waits for an ad.</summary>
    public void ShowTransitionScreen(bool boolShowAd, string stringAdPlacement, string stringGoToScene) =>
        transition.Show(stringAdPlacement, stringGoToScene);

    /// <summary>Called by each arriving scene: the screen turns opaque black and fades out.</summary>
    public void HideTransitionScreen() => transition.Hide();

    /// <summary>The settings overlay, opened from the depot and the pause menu.</summary>
    internal SettingsScreen? Settings { get; set; }

    /// <summary>
    /// This component outlives the scene, so panels left open would reappear over the next one. The
    /// pause menu is closed directly, not through HidePauseMenu, so neither the time scale nor the
    /// warning panel changes here. The transition screen is left up for the arriving scene to fade
    /// out with HideTransitionScreen.
    /// </summary>
    public void SceneTransitionCompleted_GoToRequiredScene()
    {
        Settings?.Hide();
        foreach (var message in QuickMessages) message.Message.SetActive(false);
        objGameOverFailed.SetActive(false);
        objGameOverCompleted.SetActive(false);
        objPauseMenu.SetActive(false);
        Engine.Scenes.Load(stringGoToSceneAfterTransition);
    }

    /// <summary>
    /// Common entry for touched buttons and for the Confirm action in OnUpdate, which passes 0 as
    /// the buttonID.
    /// </summary>
    public void SomeButtonTouched(string stringEvent, int buttonID) => events.Handle(stringEvent, buttonID);

    /// <summary>Escape or the gamepad's back button: the topmost open overlay takes it; false when none is open.</summary>
    public bool BackOutOfTopmost() => backOut.BackOut();

    /// <summary>Plays a named one-shot of the registry.</summary>
    internal void PlaySound(string name) => ctrlResources?.PlaySound(name);

    internal IEnumerable<TextLabel> FailedTexts => gameOver.FailedTexts;

    internal IEnumerable<SpriteRenderer> CompletedSprites => gameOver.CompletedSprites;

    internal IEnumerable<TextLabel> CompletedTexts => gameOver.CompletedTexts;

    /// <summary>
    /// Keeps each log entry on one line: a header of "ROUTE", a line break and "FAILED" is logged
    /// as ROUTE\nFAILED, with a visible backslash and n.
    /// </summary>
    private static string OneLine(string text) => text.Replace("\n", "\\n");
}
