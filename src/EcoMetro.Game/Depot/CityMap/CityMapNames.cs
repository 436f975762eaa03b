using EcoMetro.Game.Data;

namespace EcoMetro.Game.Depot.CityMap;

/// <summary>The texts a station's name may take on the city map: one line, or two where that finds room.</summary>
public static class CityMapNames
{
    /// <summary>The name on one line, then broken at the space nearest its middle (only when it has a space).</summary>
    public static string[] Shapes(string name) => new[] { name, TwoLines(name) }.Distinct().ToArray();

    /// <summary>The station's shown name; empty for a station the table does not name.</summary>
    public static string Of(Class_StationNames names, int station) => Class_StationNames.Shown(names.Find_ID(TableNumber.Key(station))?.EN ?? "");

    private static string TwoLines(string name)
    {
        var best = -1;
        for (var i = 0; i < name.Length; i++)
            if (name[i] == ' ' && (best < 0 || Math.Abs(i - name.Length / 2) < Math.Abs(best - name.Length / 2))) best = i;
        return best < 0 ? name : name[..best] + "\n" + name[(best + 1)..];
    }
}
