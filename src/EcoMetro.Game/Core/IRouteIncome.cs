namespace EcoMetro.Game.Core;

/// <summary>
/// What the route-completed panel and the double-income video read from the driving scene's
/// controller (on the object tagged "SceneControllers"): the passengers boarded in this run.
/// </summary>
public interface IRouteIncome
{
    /// <summary>The run's `unitsCollected`.</summary>
    int UnitsCollected { get; }
}
