using EcoMetro.Game.Driving;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Autopilot;

/// <summary>
/// Watches a run from outside and keeps what the run report tells: the line, the outcome that
/// ended it (the route-end message or the failed panel's header), stations, time, passengers, coins.
/// </summary>
public sealed class RunRecorder
{
    private static readonly string[] EndMessages = ["ROUTE COMPLETED", "STAMINA OUT"];
    private const string ShiftSummaryHeader = "THE SHIFT IS OVER";

    private _GameController? run;
    private string endLine = "";

    public RunRecorder(Engine engine) => engine.Log.Written += Heard;

    public int Line { get; private set; }
    public string Direction { get; private set; } = "forward";
    public string Outcome { get; private set; } = "";
    public int StationsServiced { get; private set; }
    public int TotalStations { get; private set; }
    public int RouteSeconds { get; private set; }
    public int UnitsCollected { get; private set; }
    public int CoinsBefore { get; private set; }
    public int CoinsAfter { get; private set; }
    public int Runs { get; private set; }

    /// <summary>Called every frame while the driving scene runs.</summary>
    public void Watch(_GameController game, VehicleController vehicle, _GeneralController profile)
    {
        if (run != game)
        {
            run = game;
            Runs++;
            Line = profile.chosenLine;
            Direction = game.boolForwardOppositeRoute ? "reverse" : "forward";
            CoinsBefore = profile.gameCurrencyBackend;
            Outcome = "";
            endLine = "";
        }
        StationsServiced = vehicle.stationsServiced;
        TotalStations = game.totalStations;
        RouteSeconds = game.CurrentRouteTime;
        UnitsCollected = game.unitsCollected;
        CoinsAfter = profile.gameCurrencyBackend;
        if (game.boolGameoverGameplayBlocked && Outcome.Length == 0) Outcome = endLine;
    }

    /// <summary>Coins counted again once the run has left its scene (rewards paid after the panel).</summary>
    public void Settle(_GeneralController profile) => CoinsAfter = profile.gameCurrencyBackend;

    public bool Ended => Outcome.Length > 0;

    public IReadOnlyDictionary<string, object?> Fields => new Dictionary<string, object?>
    {
        ["line"] = Line,
        ["direction"] = Direction,
        ["outcome"] = Outcome,
        ["stationsServiced"] = StationsServiced,
        ["totalStations"] = TotalStations,
        ["routeSeconds"] = RouteSeconds,
        ["unitsCollected"] = UnitsCollected,
        ["coinsBefore"] = CoinsBefore,
        ["coinsAfter"] = CoinsAfter,
    };

    /// <summary>Keeps the first line of a run that tells how it ended.</summary>
    private void Heard(string line)
    {
        if (run == null || endLine.Length > 0) return;
        if (line.StartsWith("panel ", StringComparison.Ordinal) && line != "panel " + ShiftSummaryHeader)
        {
            endLine = line["panel ".Length..];
            return;
        }
        if (!line.StartsWith("message ", StringComparison.Ordinal)) return;
        foreach (var end in EndMessages)
            if (line.Contains(" " + end + " |", StringComparison.Ordinal)) endLine = end;
    }
}
