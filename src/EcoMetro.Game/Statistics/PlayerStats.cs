using System.Runtime.CompilerServices;
using EcoMetro.Game.Profile;
using EcoMetro.Platform;

namespace EcoMetro.Game.Statistics;

/// <summary>
/// The player's statistics, counted where the game acts (a route starts or ends, a passenger
/// boards, coins are paid, the train moves, the doors open at a stop) and kept in stats.json of
/// the profile folder. Saved when a route starts and ends and when the depot opens; a watched
/// record run counts nothing.
/// </summary>
public sealed class PlayerStats
{
    public const string FileName = ProfileFiles.Stats;
    public const int LineCount = ProfileKeys.Lines;

    private static readonly ConditionalWeakTable<Engine, PlayerStats> PerEngine = new();

    private readonly Engine? engine;
    private readonly Dictionary<string, int> failures = new(StringComparer.Ordinal);
    private readonly LineRuns[,] lines = new LineRuns[LineCount, 2];
    private bool warnedSinceStop, warnedThisRoute, unsaved;

    internal PlayerStats(Engine? engine)
    {
        this.engine = engine;
        for (var n = 0; n < LineCount; n++)
            for (var d = 0; d < 2; d++) lines[n, d] = new LineRuns();
    }

    /// <summary>The statistics of this run, read from the profile folder on first use.</summary>
    public static PlayerStats Of(Engine engine) => PerEngine.GetValue(engine, e =>
    {
        var stats = new PlayerStats(e);
        StatsFile.Read(stats, Path.Combine(e.ProfileDir, FileName), e.Log);
        return stats;
    });

    /// <summary>Something was counted: the achievements look again.</summary>
    public event Action? Changed;

    /// <summary>While set nothing is counted (a record run being watched).</summary>
    public bool Paused { get; set; }

    /// <summary>The file could not be read as it stands (held by another program, or damaged and not movable): this run never writes over it.</summary>
    internal bool SavesRefused { get; set; }

    public int RoutesStarted { get; internal set; }
    public int RoutesCompleted { get; internal set; }
    public int RoutesWithoutDelayWarning { get; internal set; }
    public int PassengersCarried { get; internal set; }
    public int StopsServed { get; internal set; }
    public int OnTimeStops { get; internal set; }
    public int OnTimeStreak { get; internal set; }
    public int BestOnTimeStreak { get; internal set; }
    public long CoinsFromRoutes { get; internal set; }
    public long CoinsFromDiscoveries { get; internal set; }
    public long CoinsFromRewards { get; internal set; }

    /// <summary>Distance driven in world units (the track moves by the train's real speed each frame).</summary>
    public double DistanceUnits { get; internal set; }

    /// <summary>Seconds of play on routes (the route clock's seconds while the run goes on).</summary>
    public long SecondsDriven { get; internal set; }

    public int RoutesFailed => failures.Values.Sum();

    public long CoinsEarned => Saturating.Add(Saturating.Add(CoinsFromRoutes, CoinsFromDiscoveries), CoinsFromRewards);

    /// <summary>Failed routes by the header of their failed panel, e.g. "RED SIGNAL PASSED".</summary>
    public IReadOnlyDictionary<string, int> Failures => failures;

    /// <summary>The runs of line n (1 to 21) in one direction.</summary>
    public LineRuns Line(int n, bool reverse) => lines[n - 1, reverse ? 1 : 0];

    /// <summary>Lines completed at least once, in either direction (both, with <paramref name="bothWays"/>).</summary>
    public int LinesCompleted(bool bothWays = false)
    {
        var count = 0;
        for (var n = 1; n <= LineCount; n++)
        {
            var forward = Line(n, false).Completed > 0;
            var reverse = Line(n, true).Completed > 0;
            if (bothWays ? forward && reverse : forward || reverse) count++;
        }
        return count;
    }

    public void RouteStarted(int line, bool reverse)
    {
        if (Paused || line is < 1 or > LineCount) return;
        RoutesStarted = Coins.Next(RoutesStarted);
        Line(line, reverse).Runs = Coins.Next(Line(line, reverse).Runs);
        warnedSinceStop = warnedThisRoute = false;
        Count(save: true);
    }

    public void RouteCompleted(int line, bool reverse, int seconds)
    {
        if (Paused || line is < 1 or > LineCount) return;
        RoutesCompleted = Coins.Next(RoutesCompleted);
        if (!warnedThisRoute) RoutesWithoutDelayWarning = Coins.Next(RoutesWithoutDelayWarning);
        Line(line, reverse).Complete(Math.Max(1, seconds));
        Count(save: true);
    }

    public void RouteFailed(string cause)
    {
        if (Paused) return;
        failures[cause] = Coins.Next(failures.GetValueOrDefault(cause));
        Count(save: true);
    }

    public void PassengerBoarded()
    {
        if (Paused) return;
        PassengersCarried = Coins.Next(PassengersCarried);
        Count(save: false);
    }

    public void CoinsPaid(CoinSource source, int coins)
    {
        if (Paused || coins <= 0) return;
        switch (source)
        {
            case CoinSource.Routes: CoinsFromRoutes = Saturating.Add(CoinsFromRoutes, coins); break;
            case CoinSource.Discoveries: CoinsFromDiscoveries = Saturating.Add(CoinsFromDiscoveries, coins); break;
            default: CoinsFromRewards = Saturating.Add(CoinsFromRewards, coins); break;
        }
        // Rewards are paid outside a route, where nothing else would save them.
        Count(save: source == CoinSource.Rewards);
    }

    /// <summary>The delay warning was shown: the next stop is not on time, nor is this route.</summary>
    public void DelayWarned() => warnedSinceStop = warnedThisRoute = true;

    /// <summary>The doors opened at a stop; on time when no delay warning came since the last one.</summary>
    public void StopServed()
    {
        if (Paused) return;
        StopsServed = Coins.Next(StopsServed);
        if (warnedSinceStop) OnTimeStreak = 0;
        else
        {
            OnTimeStops = Coins.Next(OnTimeStops);
            OnTimeStreak = Coins.Next(OnTimeStreak);
            BestOnTimeStreak = Math.Max(BestOnTimeStreak, OnTimeStreak);
        }
        warnedSinceStop = false;
        Count(save: false);
    }

    public void Driven(float units)
    {
        if (Paused || !(units > 0) || !float.IsFinite(units)) return;
        DistanceUnits += units;
        unsaved = true;
    }

    public void SecondDriven()
    {
        if (Paused) return;
        SecondsDriven = Saturating.Add(SecondsDriven, 1);
        unsaved = true;
    }

    /// <summary>Something outside a route changed what achievements look at (an upgrade, a line): they look again.</summary>
    public void ProgressChanged() => Changed?.Invoke();

    /// <summary>Writes stats.json when something was counted since the last save (the depot calls it as it opens, so an abandoned route's counts are kept).</summary>
    public void Save()
    {
        if (engine == null || Paused || SavesRefused || !unsaved) return;
        unsaved = false;
        StatsFile.Write(this, Path.Combine(engine.ProfileDir, FileName), engine.Log);
    }

    internal void SetFailures(string cause, int count) => failures[cause] = count;

    internal void ClearFailures() => failures.Clear();

    private void Count(bool save)
    {
        unsaved = true;
        if (save) Save();
        Changed?.Invoke();
    }
}
