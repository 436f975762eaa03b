using EcoMetro.Game.Core;
using EcoMetro.Game.Data;
using EcoMetro.Game.Depot;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// The autopilot in the depot: chooses its line (unlocking it only when the profile can pay),
/// starts the route, and after the route leaves the game through the exit menu.
/// </summary>
internal sealed class DepotPilot(Engine engine, ButtonPresser buttons, int line)
{
    private const string LineTouched = DepotEvents.LineTouched;
    private const string Start = DepotEvents.Start;
    private const string ExitGame = DepotEvents.ExitGame;

    /// <summary>Why the route could not be started, or empty.</summary>
    public string Refusal { get; private set; } = "";

    /// <summary>One frame before the route: returns true once the start button has been pressed.</summary>
    public bool TryStart(_GeneralController profile)
    {
        if (buttons.Busy || !SceneReady()) return false;
        var i = line - 1;
        if (profile.arrayUnlockedLines[i] == 0)
        {
            var price = engine.FindWithTag(Tags.Tables)?.GetComponent<Class_Lines>()?.UnlockPrice(line);
            if (price == null || price > profile.gameCurrencyBackend)
            {
                Refusal = price == null
                    ? $"line {line} is locked and its price is unknown"
                    : $"line {line} is locked: unlocking costs {price} coins and the profile has {profile.gameCurrencyBackend}";
                engine.Log.Write("autopilot refused: " + Refusal);
                return false;
            }
            buttons.Press(LineTouched, line);
            return false;
        }
        if (profile.chosenLine != line)
        {
            buttons.Press(LineTouched, line);
            return false;
        }
        return buttons.Press(Start);
    }

    /// <summary>One frame after the route: opens the exit menu, then presses its quit button.</summary>
    public void Leave()
    {
        if (buttons.Busy || !SceneReady()) return;
        // The exit menu's own quit button is a panel button; the depot's opens the menu.
        if (!buttons.Press(ExitGame, 0, panelButton: true)) buttons.Press(ExitGame, 0, panelButton: false);
    }

    private bool SceneReady()
    {
        var panels = engine.FindWithTag(Tags.Panels)?.GetComponent<Ui._PanelsController>();
        return panels != null && !panels.objTransitionScreen.ActiveInHierarchy;
    }
}
