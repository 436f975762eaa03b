using EcoMetro.Game.Profile;

namespace EcoMetro.Game.Records;

/// <summary>
/// What a drive reads of the profile as it starts: the upgrade levels, the line's paint, the first stop
/// ever, the signal explanations seen, the stations discovered and the rush hour. A replay begins from it.
/// </summary>
public sealed record RecordStart
{
    public int Stamina { get; init; }
    public int MaxSpeed { get; init; }
    public int Acceleration { get; init; }
    public int Brakes { get; init; }
    public int[] Paint { get; init; } = new int[ProfileKeys.PaintValues];
    public bool FirstCheckpoint { get; init; }
    public int[] Tutorials { get; init; } = new int[ProfileKeys.TrafficLightsTutorials];

    /// <summary>One '0' or '1' per station of the city.</summary>
    public string Discovered { get; init; } = new('0', ProfileKeys.Stations);
    public int DiscoveredOnLine { get; init; }
    public bool RushHour { get; init; }

    public static RecordStart Of(_GeneralController p, int line)
    {
        var i = line - 1;
        var paint = new int[ProfileKeys.PaintValues];
        for (var v = 0; v < paint.Length; v++) paint[v] = p.arrayVehiclesColors[i, v];
        return new RecordStart
        {
            Stamina = p.staminaLevel,
            MaxSpeed = p.maxSpeedLevel,
            Acceleration = p.accelerationLevel,
            Brakes = p.brakesLevel,
            Paint = paint,
            FirstCheckpoint = p.boolFirstCheckpoint,
            Tutorials = [.. p.arrayTrafficLightsTutorials],
            Discovered = string.Concat(p.arrayDiscoveredStations.Select(d => d == 1 ? '1' : '0')),
            DiscoveredOnLine = p.arrayDiscoveredStationsOnLines[i],
            RushHour = line == p.rushHourFirstLine || line == p.rushHourSecondLine || line == p.rushHourThirdLine,
        };
    }

    /// <summary>Puts the profile in memory where the recorded run found it (the store is held meanwhile).</summary>
    public void ApplyTo(_GeneralController p, int line, int direction)
    {
        var i = line - 1;
        p.chosenLine = line;
        p.arrayDrivingDirections[i] = direction;
        (p.staminaLevel, p.maxSpeedLevel, p.accelerationLevel, p.brakesLevel) = (Stamina, MaxSpeed, Acceleration, Brakes);
        for (var v = 0; v < ProfileKeys.PaintValues; v++) p.arrayVehiclesColors[i, v] = Paint[v];
        p.arrayPaintImportPending[i] = 0;
        p.boolFirstCheckpoint = FirstCheckpoint;
        Array.Copy(Tutorials, p.arrayTrafficLightsTutorials, ProfileKeys.TrafficLightsTutorials);
        for (var s = 0; s < ProfileKeys.Stations; s++) p.arrayDiscoveredStations[s] = Discovered[s] == '1' ? 1 : 0;
        p.stationsDiscovered = Discovered.Count(c => c == '1');
        p.arrayDiscoveredStationsOnLines[i] = DiscoveredOnLine;
        (p.rushHourFirstLine, p.rushHourSecondLine, p.rushHourThirdLine) = (RushHour ? line : 0, 0, 0);
    }
}
