using EcoMetro.Game.Driving;
using EcoMetro.Game.Ui;

namespace EcoMetro.Game.Depot;

/// <summary>The button events of the depot; an upgrade's buy event is <see cref="DepotUpgrade.ButtonEvent"/>.</summary>
public static class DepotEvents
{
    /// <summary>The depot's exit button and the exit menu's quit button send the same event; each receiver acts on its own button's.</summary>
    public const string ExitGame = PanelsButtonEvents.ExitGame;
    public const string PauseMenu = DrivingEvents.PauseMenu;
    public const string LineTouched = "OnMouseDown_LineTouched";
    public const string ChooseLine = "OnMouseDown_ChooseLine";
    public const string CityMap = "OnMouseDown_CityMap";
    public const string Paintshop = "OnMouseDown_Paintshop";
    public const string ZeroPaint = "OnMouseDown_ZeroPaint";
    public const string DefaultPaint = "OnMouseDown_DefaultPaint";
    public const string RandomPaint = "OnMouseDown_RandomPaint";
    public const string PaintshopTriangle = "OnMouseDown_PaintshopTriangle";
    public const string GameShop = "OnMouseDown_GameShop";
    public const string Start = "OnMouseDown_Start";
    public const string Statistics = "OnMouseDown_Statistics";
    public const string StatisticsPage = "OnMouseDown_StatisticsPage";
    public const string AchievementsPage = "OnMouseDown_AchievementsPage";
    public const string WatchRecord = "OnMouseDown_WatchRecord";
}
