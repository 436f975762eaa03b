/*
 * Turns the event names sent by the panels' buttons into actions on the panels controller and its
 * engine, ads, settings and profile. Handle clicks, then compares the name with one constant after
 * another, acting in place or through a private method. PanelsBackOut sends some of the same names
 * to the controller for Escape. No state is kept here: whether the reset question is being asked
 * is read from its No button being active, so the pause menu must be built before its events
 * arrive.
 */
using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Profile;
using EcoMetro.Game.Settings;
using EcoMetro.Game.Shop;
using EcoMetro.Platform;

namespace EcoMetro.Game.Ui;

/// <summary>
/// The button events of the panels' own buttons. Every event first clicks; the sound toggle ends
/// the handling, other events fall through the comparisons harmlessly.
/// </summary>
internal sealed class PanelsButtonEvents(_PanelsController panels)
{
    /// <summary>
    /// The names must differ from one another: Handle does not stop at the first match, so two
    /// equal ones would both run.
    /// </summary>
    public const string GameOverFailed_TryAgain = "OnMouseDown_GameOverFailed_TryAgain";
    public const string GameOverCompleted_DoubleIncome = "OnMouseDown_GameOverCompleted_DoubleIncome";
    public const string GameOverCompleted_BackToLobby = "OnMouseDown_GameOverCompleted_BackToLobby";
    public const string Sounds = "OnMouseDown_Sounds";
    public const string ResetGame = "OnMouseDown_ResetGame";
    public const string RateGame = "OnMouseDown_RateGame";
    public const string ReallyResetGame_No = "OnMouseDown_ReallyResetGame_No";
    public const string ReallyResetGame_Yes = "OnMouseDown_ReallyResetGame_Yes";
    public const string Paused_BackToLobby = "OnMouseDown_Paused_BackToLobby";
    public const string MoreGames = "OnMouseDown_MoreGames";
    public const string Website = "OnMouseDown_Website";
    public const string Paused_Continue = "OnMouseDown_Paused_Continue";
    public const string ExitGame = "OnMouseDown_ExitGame";
    public const string ExitMenu_Cancel = "OnMouseDown_ExitMenu_Cancel";

    /// <summary>The more-games buttons: 1 in the pause menu, 2 in the exit menu.</summary>
    public const int PauseMenuButtonId = 1, ExitMenuButtonId = 2;

    /// <summary>
    /// Stored on the ads object before the request, because WantRewardedAd takes no argument to
    /// name the placement.
    /// </summary>
    public const string RewardedDoubleIncomePlacement = "Rew-DoubleIncome";
    /// <summary>
    /// PauseMenuBuilder also divides by this size to scale the label, so changing it alters the
    /// font size and the scaling together.
    /// </summary>
    public const int StatisticsFontSize = 14;

    /// <summary>
    /// Read through the controller at each use, so constructing this object does not need the
    /// engine yet.
    /// </summary>
    private Engine Engine => panels.Engine;

    public void Handle(string stringEvent, int buttonID)
    {
        Click();
        if (stringEvent == SettingsEvents.Open) panels.Settings?.Show();
        // The settings screen handles its own events, recognised by their prefix alone, and gets
        // the button id with them. Without a settings screen the press only clicks.
        if (stringEvent.StartsWith(SettingsEvents.Prefix, StringComparison.Ordinal)) panels.Settings?.SomeButtonTouched(stringEvent, buttonID);
        if (stringEvent == GameOverFailed_TryAgain) panels.ShowTransitionScreen(false, "", SceneNames.Game);
        if (stringEvent == GameOverCompleted_DoubleIncome)
        {
            // The results sound stops even when there is no ads object to ask.
            panels.ResultsSound?.Stop();
            if (panels.Ads != null)
            {
                panels.Ads.stringWantedAdPlacement = RewardedDoubleIncomePlacement;
                panels.Ads.WantRewardedAd();
            }
        }
        if (stringEvent == GameOverCompleted_BackToLobby)
        {
            panels.ResultsSound?.Stop();
            panels.ShowTransitionScreen(true, "Int-GameOverCompleted", SceneNames.Lobby);
        }
        if (stringEvent == Sounds)
        {
            ToggleSound();
            return;
        }
        if (stringEvent == ResetGame) EnterResetConfirmation();
        // While the reset question is up, this wide button displays it, so a press must not open
        // the rating link.
        if (stringEvent == RateGame && !panels.objPauseMenuButtonReallyResetNo.ActiveSelf)
        {
            Analytics.Of(Engine).Send(AnalyticsEvents.GameRated);
            Engine.System.OpenLink(_AppData.stringURL_RateGame);
        }
        if (stringEvent == ReallyResetGame_No) LeaveResetConfirmation();
        if (stringEvent == ReallyResetGame_Yes) ResetWholeProgress();
        if (stringEvent == Paused_BackToLobby) BackToLobbyFromPause();
        if (stringEvent == MoreGames) OpenMoreGames(buttonID);
        if (stringEvent == Website) Engine.System.OpenLink(_AppData.stringURL_Website);
        if (stringEvent == Paused_Continue) panels.HidePauseMenu();
        if (stringEvent == ExitGame) Engine.System.Quit();
        if (stringEvent == ExitMenu_Cancel) panels.HideExitMenu();
    }

    /// <summary>The sound button's face and the master volume for a sound setting.</summary>
    public void ShowSoundSetting(bool on, string textOn, string textOff)
    {
        // The volume and the button's face are set together, so the menu cannot show a setting
        // other than the one applied.
        SceneStart.ApplySoundSetting(Engine, on);
        panels.spritePauseMenuBackgroundSound.Color = on ? Color.White : new Color(1, 0, 0);
        panels.textPauseMenuButtonSound.Text = on ? textOn : textOff;
    }

    /// <summary>
    /// Undoes EnterResetConfirmation, including the font size, which would otherwise leave the
    /// rating text at the size of the statistics.
    /// </summary>
    public void LeaveResetConfirmation()
    {
        SetResetConfirmation(false);
        panels.textPauseMenuButtonRateGameLine1.Text = _PanelsController.RateGameLine1;
        panels.textPauseMenuButtonRateGameLine2.Text = _PanelsController.RateGameLine2;
        panels.textPauseMenuButtonRateGameLine2.FontSize = _PanelsController.RateGameLine2FontSize;
    }

    /// <summary>"Time: 1h, 5m - Routes: 3 \n Stations: 12 - Passengers: 345".</summary>
    public static string StatisticsLine(_GeneralController profile)
    {
        // Relies on whole-number division: a gameTime of 3900 gives 3900 / 3600 = 1 hour, then
        // 3900 / 60 - 60 * 1 = 5 minutes, with leftover seconds dropped.
        var hours = profile.gameTime / 3600;
        var minutes = profile.gameTime / 60 - 60 * hours;
        return "Time: " + hours + "h, " + minutes + "m - Routes: " + profile.gamesCompleted + " \n Stations: "
            + profile.totalStationsServiced + " - Passengers: " + profile.totalPassengersTransported;
    }

    private void Click()
    {
        // The click must sound even from the paused menu.
        var paused = Engine.Time.TimeScale == 0;
        // Only a scale of exactly 0 counts as paused. It is put back before the event's own action
        // runs, so that action still finds the game paused.
        if (paused) Engine.Time.TimeScale = 1;
        panels.PlaySound(ContentNames.Sounds.Click);
        if (paused) Engine.Time.TimeScale = 0;
    }

    private void ToggleSound()
    {
        var profile = panels.General;
        // With no profile there is nothing to flip or save, and the button keeps its face.
        if (profile == null) return;
        profile.boolSound = !profile.boolSound;
        profile.SaveBasicData();
        ShowSoundSetting(profile.boolSound, "SOUNDS ON", "SOUNDS OFF");
    }

    private void EnterResetConfirmation()
    {
        // The wide rating button becomes the question, its second line listing the statistics at
        // stake.
        SetResetConfirmation(true);
        panels.textPauseMenuButtonRateGameLine1.Text = "REALLY RESET WHOLE PROGRESS?";
        if (panels.General != null) panels.textPauseMenuButtonRateGameLine2.Text = StatisticsLine(panels.General);
        panels.textPauseMenuButtonRateGameLine2.FontSize = StatisticsFontSize;
    }

    /// <summary>
    /// Captions are separate objects beside their buttons, not children, so each of the four has to
    /// be switched. The No button's state doubles as the flag that Handle and PanelsBackOut read.
    /// </summary>
    private void SetResetConfirmation(bool shown)
    {
        panels.objPauseMenuButtonReallyResetNo.SetActive(shown);
        panels.objPauseMenuButtonReallyResetYes.SetActive(shown);
        panels.objPauseMenuTextReallyResetNo.SetActive(shown);
        panels.objPauseMenuTextReallyResetYes.SetActive(shown);
        panels.ShowRatePlate(shown);
    }

    private void ResetWholeProgress()
    {
        Analytics.Of(Engine).Send(AnalyticsEvents.GameRestarted);
        panels.General?.ResetProgress();
        // The panels object outlives scene loads, so the menu has to be hidden here or it would
        // stay open over the intro.
        panels.HidePauseMenu();
        Engine.Scenes.Load(SceneNames.Intro);
    }

    private void BackToLobbyFromPause()
    {
        // The time scale stays 0 until the depot sets it back on creation.
        if (Engine.Scenes.ActiveName == SceneNames.Game)
        {
            // Only leaving a run passes a placement name and reports the event; from any other
            // scene the change is plain.
            panels.ShowTransitionScreen(true, "Int-PauseToLobby", SceneNames.Lobby);
            Analytics.Of(Engine).Send(AnalyticsEvents.PauseToLobby);
        }
        else panels.ShowTransitionScreen(false, "", SceneNames.Lobby);
    }

    private void OpenMoreGames(int buttonID)
    {
        var steam = _AppData.edition == Edition.Steam;
        Engine.System.OpenLink(_AppData.MoreGamesLink);
        // The link opens whatever the id. The edition and the id only choose the event: Steam with
        // id 2 gives WebsiteVisited_ExitMenu, while an id such as the default 0 matches nothing
        // and sends none.
        var name = (steam, buttonID) switch
        {
            (true, PauseMenuButtonId) => AnalyticsEvents.WebsiteVisited_PauseMenu,
            (true, ExitMenuButtonId) => AnalyticsEvents.WebsiteVisited_ExitMenu,
            (false, PauseMenuButtonId) => AnalyticsEvents.MoreGamesVisited_PauseMenu,
            (false, ExitMenuButtonId) => AnalyticsEvents.MoreGamesVisited_ExitMenu,
            _ => null,
        };
        if (name != null) Analytics.Of(Engine).Send(name);
    }
}
