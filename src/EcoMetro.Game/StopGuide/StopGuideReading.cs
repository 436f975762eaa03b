namespace EcoMetro.Game.StopGuide;

/// <summary>What the stop guide shows.</summary>
public enum StopGuideReading
{
    /// <summary>Nothing: no window ahead, the guide is off, or the run has ended.</summary>
    Hidden,

    /// <summary>The train runs towards (or through) the window: distances and the braking cue.</summary>
    Ahead,

    /// <summary>Standing inside the window: the doors may open.</summary>
    Inside,

    /// <summary>Standing before the window: the train must drive on.</summary>
    Short,
}
