/*
 * Runs the depot scene by linking the profile, the views for lines, upgrades and paint, and the
 * player's input. OnCreate finds the shared controllers and creates the views, OnStart brings the
 * profile and the scene into a valid first state, and OnUpdate then reads keys and animates the
 * flashing texts each frame. Buttons and keys both end in SomeButtonTouched, which plays the click
 * and passes the event to a view, a panel or the camera. The status arrays connect the parts: code
 * that flashes, sells or draws rush-hour lines reads them instead of working out the state again.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot.CityMap;
using EcoMetro.Game.Depot.LineChooser;
using EcoMetro.Game.Depot.Paintshop;
using EcoMetro.Game.Depot.RushHour;
using EcoMetro.Game.Depot.Statistics;
using EcoMetro.Game.Depot.TrainUpgrades;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Shop;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Depot.DepotSettings;

namespace EcoMetro.Game.Depot;

/// <summary>
/// The depot: shows the 21 lines and the four upgrades from the profile, chooses and unlocks lines,
/// sells upgrades, switches between the line chooser, the paintshop and the city map, runs the
/// rush-hour rotation and starts a route, the shop or the menus. Its lasting state is the profile's;
/// the view is rebuilt from it by <see cref="UpdateLobby"/>.
/// </summary>
public sealed partial class _LobbyController : Component, IButtonReceiver
{
    public SpriteRenderer[] buttonsLinesSigns = new SpriteRenderer[ProfileKeys.Lines];
    public SpriteRenderer[] spritesButtonsLinesUnlockCosts = new SpriteRenderer[ProfileKeys.Lines];
    public TextLabel[] textsLinesCostsOrPercentage = new TextLabel[ProfileKeys.Lines];
    public SpriteRenderer spriteBackgroundLine = null!;
    /// <summary>On each locked line's sign: a padlock while too dear, a coin once the coins reach.</summary>
    public SpriteRenderer[] spritesLinesPriceBadges = new SpriteRenderer[ProfileKeys.Lines];

    /// <summary>
    /// Each upgrade gets its own copy of the shared costs, so changing one array leaves the others
    /// alone. The array's length is also that upgrade's highest level.
    /// </summary>
    public int[] arrayStaminaUpgradeCosts = [.. UpgradeCosts];
    public int[] arrayMaxSpeedUpgradeCosts = [.. UpgradeCosts];
    public int[] arrayAccelerationUpgradeCosts = [.. UpgradeCosts];
    public int[] arrayBrakesUpgradeCosts = [.. UpgradeCosts];

    /// <summary>
    /// The upgrade arrays are filled by UpgradesBuilder, with the index following the order of
    /// DepotUpgrade.All.
    /// </summary>
    public SceneObject[] objsButtonsUpgrades = new SceneObject[Upgrades];
    public SceneObject[] objsTextsUpgradesCosts = new SceneObject[Upgrades];
    public SceneObject[] objsTextsUpgradesLocked = new SceneObject[Upgrades];
    public SpriteRenderer[] spritesButtonsUpgrades = new SpriteRenderer[Upgrades];
    public TextLabel[] textsUpgradesCaptions = new TextLabel[Upgrades];
    public TextLabel[] textsUpgradesCosts = new TextLabel[Upgrades];
    /// <summary>Beside each upgrade's price: a coin while it can be bought, a padlock while it is too dear.</summary>
    public SpriteRenderer[] spritesUpgradesPriceBadges = new SpriteRenderer[Upgrades];

    public SceneObject partChooseLine = null!, partPaintshop = null!;
    public SceneObject objCamera = null!;
    /// <summary>
    /// The map and the statistics page may be absent, so calls to them go through a null check and
    /// do nothing in that case.
    /// </summary>
    public CityMapController? ctrlCityMap;
    public StatsPageController? ctrlStatsPage;
    public SceneObject objButtonExit = null!, objButtonGameShop = null!, objTextGameShop = null!, objButtonWatchRecord = null!;
    public TextLabel textButtonWatchRecord = null!;
    public TextLabel textCaptionLeft = null!, textButtonStart = null!, textStationsDiscovered = null!;

    /// <summary>
    /// Slot n - 1 belongs to line n. RushHourDraw counts and picks the unlocked lines from here.
    /// </summary>
    public int[] arrayLinesStatus = new int[ProfileKeys.Lines];
    /// <summary>
    /// Written by UpgradesView.UpdateUpgrade and read when buying and when flashing the affordable
    /// prices.
    /// </summary>
    public int[] arrayUpgradesStatus = new int[Upgrades];
    /// <summary>
    /// One strength shared by all flashing texts, which keeps them in step.
    /// </summary>
    public float floatFlashingTextsAlpha;
    /// <summary>
    /// True while the strength is rising, false while it falls.
    /// </summary>
    public bool boolDecreaseIncreaseAlpha = true;

    private _GeneralController ctrlGeneral = null!;
    private _PanelsController ctrlPanels = null!;
    private _ResourcesController ctrlResources = null!;
    private Class_Lines classLines = null!;
    private Class_VehicleColors classVehicleColors = null!;
    private Analytics analytics = null!;

    /// <summary>
    /// The controllers are looked up first because the views below receive them in their
    /// constructors. OnStart and every button event need these views.
    /// </summary>
    protected override void OnCreate()
    {
        SceneStart.EndLeftoverPause(Engine);
        ctrlGeneral = Require<_GeneralController>(Tags.GeneralController);
        ctrlPanels = Require<_PanelsController>(Tags.Panels);
        ctrlResources = Require<_ResourcesController>(Tags.ResourcesController);
        // Both tables are found under the same tag and told apart by their component type.
        classLines = Require<Class_Lines>(Tags.Tables);
        classVehicleColors = Require<Class_VehicleColors>(Tags.Tables);
        analytics = Analytics.Of(Engine);
        paint = new PaintshopPaint(this, ctrlGeneral, classVehicleColors);
        chooser = new LineChooserView(this, ctrlGeneral, ctrlPanels, ctrlResources, classLines, analytics);
        upgrades = new UpgradesView(this, ctrlGeneral, ctrlPanels, ctrlResources, analytics);
        watchRecord = new WatchRecordOffer(this, ctrlGeneral, ctrlPanels);
    }

    /// <summary>
    /// The order matters: the profile is put right first, then the views are rebuilt from it, and
    /// the rush-hour timer starts last.
    /// </summary>
    protected override void OnStart()
    {
        SceneStart.ApplySoundSetting(Engine, ctrlGeneral.boolSound);
        ctrlGeneral.UpdateCurrencyTextOnSceneStart();
        ctrlPanels.HideTransitionScreen();
        textButtonStart.Text = _AppData.stringStartButton;
        if (_AppData.boolPlatformSTEAM)
        {
            objButtonGameShop.SetActive(false);
            objTextGameShop.SetActive(false);
        }
        if (_AppData.boolPlatformIOS) objButtonExit.SetActive(false);
        partChooseLine.SetActive(true);
        partPaintshop.SetActive(false);
        ctrlGeneral.arrayUnlockedLines[0] = 1;
        KeepChosenLineValid();
        textStationsDiscovered.Text = "ECO CITY MAP (" + ctrlGeneral.stationsDiscovered + " OF " + ProfileKeys.Stations + " STATIONS DISCOVERED)";
        // The buy button and price take turns with the locked text: for each upgrade either the
        // first two are visible or the last one is.
        var upgradesOpen = UpgradesOpen;
        for (var k = 0; k < Upgrades; k++)
        {
            objsButtonsUpgrades[k].SetActive(upgradesOpen);
            objsTextsUpgradesCosts[k].SetActive(upgradesOpen);
            objsTextsUpgradesLocked[k].SetActive(!upgradesOpen);
        }
        // Starts every rush-hour text invisible; UpdateFlashingTexts brings back those of the
        // drawn lines in the next frame.
        HideAllRushHourTexts();
        UpdateLobby();
        // A route left from the pause menu ends here: what it counted is kept.
        PlayerStats.Of(Engine).Save();
        // Started after UpdateLobby because the first draw reads arrayLinesStatus straight away
        // and needs the current status of the lines there.
        StartSequence("ienRushHourTimer", ienRushHourTimer());
    }

    /// <summary>A damaged save can name a line that does not exist or is locked; the depot then chooses line 1.</summary>
    private void KeepChosenLineValid()
    {
        var n = ctrlGeneral.chosenLine;
        // The range is tested before the array is read, so a chosen line of 0 or 25 goes to the
        // fallback without indexing outside the array.
        if (n is >= 1 and <= ProfileKeys.Lines && ctrlGeneral.arrayUnlockedLines[n - 1] == 1) return;
        Engine.Log.Fault($"profile: ChosenLine {n} is not an unlocked line; line 1 is chosen instead");
        ctrlGeneral.chosenLine = 1;
    }

    /// <summary>
    /// For whole counts this means at least StationsToOpenUpgrades: if that were 10, then 9
    /// stations would keep the upgrades locked and 10 would open them.
    /// </summary>
    private bool UpgradesOpen => ctrlGeneral.stationsDiscovered > StationsToOpenUpgrades - 1;

    protected override void OnUpdate()
    {
        ReadKeys();
        UpdateFlashingTexts();
    }

    /// <summary>
    /// Back is tested first, so when both actions are pressed in one frame no route starts. Confirm
    /// works as the start button only while the pause menu, the exit menu and the settings are
    /// closed; a missing settings panel counts as closed.
    /// </summary>
    private void ReadKeys()
    {
        if (Engine.Input.IsActionPressed(GameActions.Back)) BackOut();
        else if (Engine.Input.IsActionPressed(GameActions.Confirm) && !ctrlPanels.objPauseMenu.ActiveSelf && !ctrlPanels.objExitMenu.ActiveSelf
                 && ctrlPanels.Settings?.IsOpen != true)
        {
            SomeButtonTouched(DepotEvents.Start, 0);
        }
    }

    /// <summary>Escape or the gamepad's back button: the topmost dialog closes, the paintshop and the map go back to the lines, else the pause menu opens.</summary>
    private void BackOut()
    {
        if (ctrlPanels.BackOutOfTopmost()) return;
        // Exact comparison works here because SomeButtonTouched places the camera by assigning
        // these same constants.
        var camera = objCamera.Transform.Position;
        if (partPaintshop.ActiveSelf || camera == CameraCityMap || camera == CameraStats) SomeButtonTouched(DepotEvents.ChooseLine, 0);
        else SomeButtonTouched(DepotEvents.PauseMenu, 0);
    }

    /// <summary>
    /// Moves the shared strength up and down between two limits and applies it to whatever should
    /// flash at this moment. Texts that stop qualifying are left with their last strength, so the
    /// code that changes their state has to reset the colour.
    /// </summary>
    private void UpdateFlashingTexts()
    {
        // Scaled by the frame time, so the flashing speed does not depend on the frame rate.
        var step = Time.DeltaTime * FlashingSpeed;
        // With reduced flashing the same texts stand at full strength.
        if (PlayerSettings.Of(Engine).ReduceFlashing) floatFlashingTextsAlpha = 1;
        else if (boolDecreaseIncreaseAlpha)
        {
            floatFlashingTextsAlpha += step;
            // The direction turns only after the limit has been passed, so the strength can go
            // beyond it by up to one step before it comes back.
            if (floatFlashingTextsAlpha > FlashingTop) boolDecreaseIncreaseAlpha = false;
        }
        else
        {
            floatFlashingTextsAlpha -= step;
            if (floatFlashingTextsAlpha < FlashingBottom) boolDecreaseIncreaseAlpha = true;
        }

        for (var i = 0; i < ProfileKeys.Lines; i++)
            if (arrayLinesStatus[i] == LineStatusAffordable) Flash(textsLinesCostsOrPercentage[i]);
        // An empty slot holds 0 and fails the range test, which also keeps a bad line number from
        // the profile out of the array.
        foreach (var line in RushHourDraw.Slots(ctrlGeneral))
            if (line is >= 1 and <= ProfileKeys.Lines) Flash(textsRushHours[line - 1]);
        // While upgrades are locked their prices are hidden, so they are left out even when the
        // coins would reach.
        if (UpgradesOpen)
            for (var k = 0; k < Upgrades; k++)
                if (arrayUpgradesStatus[k] == UpgradeStatusAffordable) Flash(textsUpgradesCosts[k]);
        // The start button pulses as long as the profile's boolFirstCheckpoint is not set.
        if (!ctrlGeneral.boolFirstCheckpoint) textButtonStart.Color = Color.White.WithAlpha(PulseStrength(floatFlashingTextsAlpha));
    }

    /// <summary>
    /// Replaces only the alpha, so each text keeps the colour its view gave it.
    /// </summary>
    private void Flash(TextLabel text) => text.Color = text.Color.WithAlpha(PulseStrength(floatFlashingTextsAlpha));

    /// <summary>
    /// The single entry for button events and for the keys that imitate them. The buttonID matters
    /// only to the line and paint events; the others ignore it, which is why ReadKeys and BackOut
    /// can pass 0.
    /// </summary>
    public void SomeButtonTouched(string stringEvent, int buttonID)
    {
        // Comes before the switch, so every event clicks, even one that no case handles; a
        // purchase or refusal adds its own sound to it.
        PlaySound(ContentNames.Sounds.Click);
        switch (stringEvent)
        {
            case DepotEvents.ExitGame: ctrlPanels.ShowExitMenu(); break;
            case DepotEvents.LineTouched: chooser.LineTouched(buttonID); break;
            case DepotEvents.PauseMenu: ctrlPanels.ShowPauseMenu(); break;
            case DepotEvents.ChooseLine:
                // Resets the camera and both parts together, so this one event leads back from the
                // paintshop, the map and the statistics alike.
                objCamera.Transform.Position = CameraHome;
                partChooseLine.SetActive(true);
                partPaintshop.SetActive(false);
                textCaptionLeft.Text = "CHOOSE LINE";
                break;
            case DepotEvents.CityMap:
                // Drawn before the camera moves there, so the map is ready when it comes into
                // view.
                ctrlCityMap?.DrawOnce();
                objCamera.Transform.Position = CameraCityMap;
                break;
            case DepotEvents.Paintshop: OpenPaintshop(); break;
            case DepotEvents.Statistics:
                objCamera.Transform.Position = CameraStats;
                // Opening from the depot starts on the statistics tab, even if the achievements
                // were showing last time.
                ctrlStatsPage?.Show(achievements: false);
                break;
            case DepotEvents.StatisticsPage: ctrlStatsPage?.Show(achievements: false); break;
            case DepotEvents.AchievementsPage: ctrlStatsPage?.Show(achievements: true); break;
            case DepotEvents.ZeroPaint: paint.Apply(PaintshopPaint.Change.Zero, buttonID); break;
            case DepotEvents.DefaultPaint: paint.Apply(PaintshopPaint.Change.Default, buttonID); break;
            case DepotEvents.RandomPaint: paint.Apply(PaintshopPaint.Change.Random, buttonID); break;
            case DepotEvents.PaintshopTriangle: paint.Apply(PaintshopPaint.Change.Triangle, buttonID); break;
            case DepotEvents.GameShop:
                ctrlPanels.ShowTransitionScreen(false, "", SceneNames.Shop);
                // The flag lives in _AppData and not in this component, so the event is not sent
                // again when a new lobby is created while the flag is still set.
                if (!_AppData.boolGameShopAlreadyOpened)
                {
                    _AppData.boolGameShopAlreadyOpened = true;
                    analytics.Send(AnalyticsEvents.GameShopOpened);
                }
                break;
            case DepotEvents.Start: ctrlPanels.ShowTransitionScreen(false, "", SceneNames.Game); break;
            case DepotEvents.WatchRecord: watchRecord.Press(); break;
            default:
                // Upgrade events are built from each upgrade's word, so they are looked up instead
                // of having a case. "OnMouseDown_BuyStamina" gives index 0 and buys stamina; an
                // unknown event gives -1 and is ignored.
                var upgrade = DepotUpgrade.IndexOfButtonEvent(stringEvent);
                if (upgrade >= 0) upgrades.BuyUpgrade(upgrade);
                break;
        }
    }

    private void PlaySound(string name) => ctrlResources.PlaySound(name);
}
