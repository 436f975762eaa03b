namespace EcoMetro.Game.Signals;

/// <summary>
/// The seven situations a signal can show (`currentTutorial`), the lamp statuses of each
/// (green, yellow, red, white; red 2 flashes) and how a situation follows from the two section values.
/// </summary>
public static class SignalSituation
{
    public const int Clear = 0;
    public const int Caution = 1;
    public const int CautionWithLimit = 2;
    public const int Stop = 3;
    public const int StopWithLimit = 4;
    public const int SpeedCheck = 5;
    public const int SpeedCheckWithLimit = 6;

    public const int Count = 7;

    /// <summary>The situation of the signal ahead; later rules override earlier ones.</summary>
    public static int Choose(int currentMaxSpeed, int nextMaxSpeed, bool cleared)
    {
        var nextLimited = nextMaxSpeed < Core.SectionValues.NoLimit;
        var situation = Clear;
        if (nextMaxSpeed == Core.SectionValues.Station) situation = Caution;
        if (nextLimited) situation = CautionWithLimit;
        if (currentMaxSpeed == Core.SectionValues.Station && !cleared) situation = nextLimited ? StopWithLimit : Stop;
        if (currentMaxSpeed < Core.SectionValues.NoLimit && !cleared) situation = nextLimited ? SpeedCheckWithLimit : SpeedCheck;
        return situation;
    }

    public static bool IsSpeedCheck(int situation) => situation is SpeedCheck or SpeedCheckWithLimit;

    /// <summary>Lamp statuses of a situation: green, yellow, red (1 steady, 2 flashing), white.</summary>
    public static (int Green, int Yellow, int Red, int White) Statuses(int situation) => situation switch
    {
        Clear => (1, 0, 0, 0),
        Caution => (0, 1, 0, 0),
        CautionWithLimit => (0, 1, 0, 1),
        Stop => (0, 0, 1, 0),
        StopWithLimit => (0, 0, 1, 1),
        SpeedCheck => (0, 0, 2, 0),
        SpeedCheckWithLimit => (0, 0, 2, 1),
        _ => throw new ArgumentOutOfRangeException(nameof(situation), situation, "signal situations are 0 to 6"),
    };
}
