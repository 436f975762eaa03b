using System.Globalization;
using EcoMetro.Game.Core;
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

    private PreferenceStore prefs = null!;
    private _PanelsController? ctrlPanels;

    protected override void OnCreate()
    {
        prefs = Engine.Prefs;
        Load();
    }

    /// <summary>Fills every field from the store; a missing key gives its default.</summary>
    private void Load()
    {
        ctrlPanels = FindWithTag<_PanelsController>(Tags.Panels);
        gameCurrencyBackend = prefs.GetInt(Currency, 0);
        gameTime = prefs.GetInt(ProfileKeys.GameTime, 0);
        gamesCompleted = prefs.GetInt(GamesCompleted, 0);
        rewardedVideosStarted = prefs.GetInt(RewardedVideosStarted, 0);
        rewardedVideosFinished = prefs.GetInt(RewardedVideosFinished, 0);
        interstitialVideosStarted = prefs.GetInt(InterstitialVideosStarted, 0);

        boolFirstRun = ReadFlag(FirstRun, "true", boolFirstRun);
        boolFirstCheckpoint = ReadFlag(FirstCheckpoint, "false", boolFirstCheckpoint);
        boolSound = ReadFlag(Sound, "true", boolSound);
        boolFacebookVisited = ReadFlag(FacebookVisited, "false", boolFacebookVisited);
        boolInstagramVisited = ReadFlag(InstagramVisited, "false", boolInstagramVisited);

        currencyPerUnitSum = _AppData.ticketPrice;
        gameCurrencyFrontend = gameCurrencyBackend;

        chosenLine = prefs.GetInt(ChosenLine, 1);
        stationsDiscovered = prefs.GetInt(StationsDiscovered, 0);
        staminaLevel = prefs.GetInt(StaminaLevel, 0);
        maxSpeedLevel = prefs.GetInt(MaxSpeedLevel, 0);
        accelerationLevel = prefs.GetInt(AccelerationLevel, 0);
        brakesLevel = prefs.GetInt(BrakesLevel, 0);
        rushHourLastSetupDayOfYear = prefs.GetInt(RushHourLastSetupDayOfYear, 0);
        rushHourLastSetupHour = prefs.GetInt(RushHourLastSetupHour, 0);
        rushHourFirstLine = prefs.GetInt(RushHourFirstLine, 0);
        rushHourSecondLine = prefs.GetInt(RushHourSecondLine, 0);
        rushHourThirdLine = prefs.GetInt(RushHourThirdLine, 0);
        totalStationsServiced = prefs.GetInt(StationsServiced, 0);
        totalPassengersTransported = prefs.GetInt(PassengersTransported, 0);

        for (var line = 0; line < Lines; line++)
            for (var v = 0; v < PaintValues; v++)
                arrayVehiclesColors[line, v] = prefs.GetInt(VehicleColor(line, v), 10);
        for (var line = 0; line < Lines; line++)
            arrayUnlockedLines[line] = prefs.GetInt(LineUnlocked(line), line == 0 ? 1 : 0);
        ReadArray(arrayDiscoveredStationsOnLines, StationsOnLineExplored);
        ReadArray(arrayDiscoveredStations, StationExplored);
        ReadArray(arrayTimeRecords, LineTimeRecord);
        ReadArray(arrayDrivingDirections, LineDirection);
        ReadArray(arrayTrafficLightsTutorials, TrafficLightsTutorialSeen);
    }

    /// <summary>"true" sets, "false" clears; any other stored text leaves the flag as it was.</summary>
    private bool ReadFlag(string key, string defaultText, bool current) => prefs.GetString(key, defaultText) switch
    {
        "true" => true,
        "false" => false,
        _ => current,
    };

    private void ReadArray(int[] array, Func<int, string> key)
    {
        for (var i = 0; i < array.Length; i++) array[i] = prefs.GetInt(key(i), 0);
    }

    private void WriteArray(int[] array, Func<int, string> key)
    {
        for (var i = 0; i < array.Length; i++) prefs.SetInt(key(i), array[i]);
        prefs.Save();
    }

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
        prefs.Save();
    }

    public void SaveVehiclesColors()
    {
        for (var line = 0; line < Lines; line++)
            for (var v = 0; v < PaintValues; v++)
                prefs.SetInt(VehicleColor(line, v), arrayVehiclesColors[line, v]);
        prefs.Save();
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
        // While the player is away on an outside page the label holds; it resumes on return.
        if (ctrlPanels?.objPlayerOutScreen is { ActiveInHierarchy: true }) return;
        var d = gameCurrencyBackend - gameCurrencyFrontend;
        if (d == 0) return;
        gameCurrencyFrontend += Math.Sign(d) * CounterStep(d);
        WriteCurrencyText();
    }

    /// <summary>The counter's step for a gap: never larger than the gap, so the shown balance never passes the real one.</summary>
    public static int CounterStep(int gap)
    {
        var size = Math.Abs((long)gap);
        return size < 20 ? 1 : size < 200 ? 11 : size < 2000 ? 111 : 1111;
    }

    private void WriteCurrencyText()
    {
        var label = Engine.FindWithTag(Tags.CurrencyText)?.GetComponent<TextLabel>();
        if (label != null) label.Text = gameCurrencyFrontend.ToString(CultureInfo.InvariantCulture);
    }
}
