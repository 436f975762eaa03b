namespace EcoMetro.Game.Statistics;

/// <summary>The runs of one line in one direction: how many were started, how many completed, the fastest.</summary>
public sealed class LineRuns
{
    public int Runs { get; internal set; }
    public int Completed { get; internal set; }

    /// <summary>Seconds of the fastest completed run; 0 while none is completed.</summary>
    public int BestSeconds { get; internal set; }

    internal void Complete(int seconds)
    {
        Completed = Profile.Coins.Next(Completed);
        if (BestSeconds == 0 || seconds < BestSeconds) BestSeconds = seconds;
    }
}
