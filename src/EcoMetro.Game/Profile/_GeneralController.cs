using System.Globalization;
using EcoMetro.Game.Core;
using EcoMetro.Game.Statistics;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;
using static EcoMetro.Game.Profile.ProfileKeys;

namespace EcoMetro.Game.Profile;

/// <summary>
/// The player profile: all progress and settings, loaded from the preference store when created
/// and written back only by the save operations. Also runs the on-screen coin counter.
/// </summary>
public sealed class _GeneralController : Component
{
    public int gameCurrencyBackend;
    public int gameTime;
    public int gamesCompleted;
    public int totalStationsServiced;
    public int totalPassengersTransported;
    public int rewardedVideosStarted;
    public int rewardedVideosFinished;
    public int interstitialVideosStarted;
    public int currencyPerUnitSum;
    public bool boolFirstRun;
    public bool boolFirstCheckpoint;
    public bool boolSound;
    public bool boolFacebookVisited;
    public bool boolInstagramVisited;
    public int chosenLine = 1;
    public int stationsDiscovered;
    public int staminaLevel;
    public int maxSpeedLevel;
    public int accelerationLevel;
    public int brakesLevel;
    public int rushHourLastSetupDayOfYear;
    public int rushHourLastSetupHour;
    public int rushHourFirstLine;
    public int rushHourSecondLine;
    public int rushHourThirdLine;

    /// <summary>The balance shown on the currency label; it runs towards the coin balance.</summary>
    public int gameCurrencyFrontend;

    /// <summary>Paint of each line: roof, middle stripe, sides, doors; RGB levels 0 to 10.</summary>
    public int[,] arrayVehiclesColors = new int[Lines, PaintValues];
    public int[] arrayUnlockedLines = new int[Lines];
    public int[] arrayDiscoveredStationsOnLines = new int[Lines];
    public int[] arrayDiscoveredStations = new int[Stations];
    public int[] arrayTimeRecords = new int[Lines];
    public int[] arrayDrivingDirections = new int[Lines];
    public int[] arrayTrafficLightsTutorials = new int[TrafficLightsTutorials];

    /// <summary>1 while line n's default paint could not be imported: the intro tries again at its next start.</summary>
    public int[] arrayPaintImportPending = new int[Lines];

    private PreferenceStore prefs = null!;
    private _PanelsController? ctrlPanels;
    private readonly UnsavedProgressNotice unsavedNotice = new();

    /// <summary>Pays coins into the balance (held within the saved int) and counts where they came from.</summary>
    public void Earn(int coins, CoinSource source)
    {
        gameCurrencyBackend = Coins.Add(gameCurrencyBackend, coins);
        PlayerStats.Of(Engine).CoinsPaid(source, coins);
    }

    /// <summary>Takes a price from the balance.</summary>
    public void Spend(int coins) => gameCurrencyBackend = Coins.Add(gameCurrencyBackend, -coins);

    protected override void OnCreate()
    {
        prefs = Engine.Prefs;
        Load();
    }

    /// <summary>Reads every field from the store again, dropping what was changed in memory since (after a replay).</summary>
    public void Reload() => Load();

    /// <summary>
    /// Fills every field from the store; a missing key gives its default, and a value that is
    /// unreadable or out of range is repaired and reported (see <see cref="ProfileReader"/>).
    /// </summary>
    private void Load()
    {
        ctrlPanels = FindWithTag<_PanelsController>(Tags.Panels);
        var read = new ProfileReader(prefs, Engine.Log);
        gameCurrencyBackend = read.Int(Currency, 0, min: 0);
        gameTime = read.Int(ProfileKeys.GameTime, 0);
        gamesCompleted = read.Int(GamesCompleted, 0);
        rewardedVideosStarted = read.Int(RewardedVideosStarted, 0);
        rewardedVideosFinished = read.Int(RewardedVideosFinished, 0);
        interstitialVideosStarted = read.Int(InterstitialVideosStarted, 0);

        boolFirstRun = read.Flag(FirstRun, "true", boolFirstRun);
        boolFirstCheckpoint = read.Flag(FirstCheckpoint, "false", boolFirstCheckpoint);
        boolSound = read.Flag(Sound, "true", boolSound);
        boolFacebookVisited = read.Flag(FacebookVisited, "false", boolFacebookVisited);
        boolInstagramVisited = read.Flag(InstagramVisited, "false", boolInstagramVisited);

        currencyPerUnitSum = _AppData.ticketPrice;
        gameCurrencyFrontend = gameCurrencyBackend;

        chosenLine = read.Int(ChosenLine, 1, 1, Lines);
        stationsDiscovered = read.Int(StationsDiscovered, 0);
        staminaLevel = read.Int(StaminaLevel, 0, 0, ProfileReader.MaxUpgradeLevel);
        maxSpeedLevel = read.Int(MaxSpeedLevel, 0, 0, ProfileReader.MaxUpgradeLevel);
        accelerationLevel = read.Int(AccelerationLevel, 0, 0, ProfileReader.MaxUpgradeLevel);
        brakesLevel = read.Int(BrakesLevel, 0, 0, ProfileReader.MaxUpgradeLevel);
        rushHourLastSetupDayOfYear = read.Int(RushHourLastSetupDayOfYear, 0);
        rushHourLastSetupHour = read.Int(RushHourLastSetupHour, 0);
        rushHourFirstLine = read.Int(RushHourFirstLine, 0);
        rushHourSecondLine = read.Int(RushHourSecondLine, 0);
        rushHourThirdLine = read.Int(RushHourThirdLine, 0);
        totalStationsServiced = read.Int(StationsServiced, 0);
        totalPassengersTransported = read.Int(PassengersTransported, 0);

        for (var line = 0; line < Lines; line++)
        {
            for (var v = 0; v < PaintValues; v++)
                arrayVehiclesColors[line, v] = read.Int(VehicleColor(line, v), 10, 0, ProfileReader.MaxPaintLevel);
            arrayPaintImportPending[line] = read.Int(PaintImportPending(line), 0, 0, 1);
        }
        for (var line = 0; line < Lines; line++)
            arrayUnlockedLines[line] = read.Int(LineUnlocked(line), line == 0 ? 1 : 0);
        ReadArray(read, arrayDiscoveredStationsOnLines, StationsOnLineExplored);
        ReadArray(read, arrayDiscoveredStations, StationExplored);
        ReadArray(read, arrayTimeRecords, LineTimeRecord);
        for (var line = 0; line < Lines; line++) arrayDrivingDirections[line] = read.Direction(LineDirection(line));
        ReadArray(read, arrayTrafficLightsTutorials, TrafficLightsTutorialSeen);
        read.Finish();
    }

    private static void ReadArray(ProfileReader read, int[] array, Func<int, string> key)
    {
        for (var i = 0; i < array.Length; i++) array[i] = read.Int(key(i), 0);
    }

    private void WriteArray(int[] array, Func<int, string> key)
    {
        for (var i = 0; i < array.Length; i++) prefs.SetInt(key(i), array[i]);
        Flush();
    }

    /// <summary>Every save ends here; the store writes it in the background.</summary>
    private void Flush() => prefs.Save();

    private void WriteFlag(string key, bool value) => prefs.SetString(key, value ? "true" : "false");

    public void SaveBasicData()
    {
        prefs.SetInt(Currency, gameCurrencyBackend);
        prefs.SetInt(ProfileKeys.GameTime, gameTime);
        prefs.SetInt(GamesCompleted, gamesCompleted);
        prefs.SetInt(StationsServiced, totalStationsServiced);
        prefs.SetInt(PassengersTransported, totalPassengersTransported);
        prefs.SetInt(RewardedVideosStarted, rewardedVideosStarted);
        prefs.SetInt(RewardedVideosFinished, rewardedVideosFinished);
        prefs.SetInt(InterstitialVideosStarted, interstitialVideosStarted);
        WriteFlag(FirstRun, boolFirstRun);
        WriteFlag(FirstCheckpoint, boolFirstCheckpoint);
        WriteFlag(Sound, boolSound);
        WriteFlag(FacebookVisited, boolFacebookVisited);
        WriteFlag(InstagramVisited, boolInstagramVisited);
        prefs.SetInt(ChosenLine, chosenLine);
        prefs.SetInt(StationsDiscovered, stationsDiscovered);
        prefs.SetInt(StaminaLevel, staminaLevel);
        prefs.SetInt(MaxSpeedLevel, maxSpeedLevel);
        prefs.SetInt(AccelerationLevel, accelerationLevel);
        prefs.SetInt(BrakesLevel, brakesLevel);
        prefs.SetInt(RushHourLastSetupDayOfYear, rushHourLastSetupDayOfYear);
        prefs.SetInt(RushHourLastSetupHour, rushHourLastSetupHour);
        prefs.SetInt(RushHourFirstLine, rushHourFirstLine);
        prefs.SetInt(RushHourSecondLine, rushHourSecondLine);
        prefs.SetInt(RushHourThirdLine, rushHourThirdLine);
        Flush();
    }

    /// <summary>Writes all paint values, and the markers of lines whose default paint is still to be imported.</summary>
    public void SaveVehiclesColors()
    {
        for (var line = 0; line < Lines; line++)
        {
            for (var v = 0; v < PaintValues; v++)
                prefs.SetInt(VehicleColor(line, v), arrayVehiclesColors[line, v]);
            // The marker exists only while the line waits for its default paint.
            if (arrayPaintImportPending[line] == 1) prefs.SetInt(PaintImportPending(line), 1);
            else prefs.DeleteKey(PaintImportPending(line));
        }
        Flush();
    }

    public void SaveUnlockedLines() => WriteArray(arrayUnlockedLines, LineUnlocked);

    public void SaveDiscoveredStationsOnLines() => WriteArray(arrayDiscoveredStationsOnLines, StationsOnLineExplored);

    public void SaveDiscoveredStations() => WriteArray(arrayDiscoveredStations, StationExplored);

    public void SaveTimeRecords() => WriteArray(arrayTimeRecords, LineTimeRecord);

    public void SaveDrivingDirections() => WriteArray(arrayDrivingDirections, LineDirection);

    public void SaveTrafficLightsTutorials() => WriteArray(arrayTrafficLightsTutorials, TrafficLightsTutorialSeen);

    /// <summary>Deletes the whole progress; only the sound setting survives.</summary>
    public void ResetProgress()
    {
        var sound = boolSound;
        prefs.DeleteAll();
        Load();
        boolSound = sound;
        SaveBasicData();
    }

    /// <summary>Shows the balance at once, without counting; scenes call it at their start.</summary>
    public void UpdateCurrencyTextOnSceneStart()
    {
        gameCurrencyFrontend = gameCurrencyBackend;
        WriteCurrencyText();
    }

    protected override void OnUpdate()
    {
        ctrlPanels ??= FindWithTag<_PanelsController>(Tags.Panels);
        // A save that could not reach the disk is told to the player once.
        unsavedNotice.SaveFailed(prefs.TakeFailure());
        unsavedNotice.Update(ctrlPanels);
        // While the player is away on an outside page the label holds; it resumes on return.
        if (ctrlPanels?.objPlayerOutScreen is { ActiveInHierarchy: true }) return;
        var d = (long)gameCurrencyBackend - gameCurrencyFrontend;
        if (d == 0) return;
        gameCurrencyFrontend = Coins.Add(gameCurrencyFrontend, Math.Sign(d) * CounterStep(d));
        WriteCurrencyText();
    }

    /// <summary>The counter's step for a gap: never larger than the gap, so the shown balance never passes the real one.</summary>
    public static int CounterStep(long gap)
    {
        var size = Math.Abs(gap);
        return size < 20 ? 1 : size < 200 ? 11 : size < 2000 ? 111 : 1111;
    }

    private void WriteCurrencyText()
    {
        var label = Engine.FindWithTag(Tags.CurrencyText)?.GetComponent<TextLabel>();
        if (label != null) label.Text = gameCurrencyFrontend.ToString(CultureInfo.InvariantCulture);
    }
}
