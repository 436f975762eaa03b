using EcoMetro.Platform;

namespace EcoMetro.Game.Depot.Paintshop;

/// <summary>
/// The paintshop's presets and triangle steps on one line's paint row (12 levels 0..10: roof,
/// stripes, sides, doors, RGB each). The standard paint is the line's nine C-columns of the vehicle colours.
/// </summary>
public static class PaintPresets
{
    public const int Values = 12, MaxLevel = 10;
    public const int Roof = 0, Stripes = 3, Sides = 6, Doors = 9;

    /// <summary>Doors of the standard paint are red.</summary>
    private static readonly int[] StandardDoors = [9, 1, 1];

    /// <summary>Dark: roof, sides and doors black, the stripes in the line's colour.</summary>
    public static void Zero(int[] row, int[] standard)
    {
        Fill(row, Roof, 0, 0, 0);
        CopyStripes(row, standard);
        Fill(row, Sides, 0, 0, 0);
        Fill(row, Doors, 0, 0, 0);
    }

    /// <summary>The line's standard paint, as a first run imports it.</summary>
    public static void Default(int[] row, int[] standard)
    {
        Array.Copy(standard, 0, row, 0, 9);
        Fill(row, Doors, StandardDoors[0], StandardDoors[1], StandardDoors[2]);
    }

    /// <summary>Roof, sides and doors drawn at random (in that order, red, green, blue each); the stripes keep the line's colour.</summary>
    public static void Random(int[] row, int[] standard, RandomSource random)
    {
        foreach (var part in new[] { Roof, Sides, Doors })
            for (var c = 0; c < 3; c++) row[part + c] = random.Range(0, MaxLevel + 1);
        CopyStripes(row, standard);
    }

    /// <summary>Ids 1..12 raise column id − 1, ids 101..112 lower column id − 101; levels stay within 0..10.</summary>
    public static void Triangle(int[] row, int buttonID)
    {
        if (buttonID is >= 1 and <= Values)
        {
            if (row[buttonID - 1] < MaxLevel) row[buttonID - 1]++;
        }
        else if (buttonID is >= 101 and < 101 + Values)
        {
            if (row[buttonID - 101] > 0) row[buttonID - 101]--;
        }
    }

    private static void CopyStripes(int[] row, int[] standard) => Array.Copy(standard, Stripes, row, Stripes, 3);

    private static void Fill(int[] row, int at, int r, int g, int b)
    {
        row[at] = r;
        row[at + 1] = g;
        row[at + 2] = b;
    }
}
