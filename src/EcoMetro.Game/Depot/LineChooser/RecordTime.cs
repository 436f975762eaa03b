using System.Globalization;

namespace EcoMetro.Game.Depot.LineChooser;

/// <summary>A route's best time as the depot shows it: minutes and seconds, each with at least two digits.</summary>
public static class RecordTime
{
    public static string Format(int seconds)
    {
        var minutes = seconds / 60;
        var rest = seconds % 60;
        return (minutes <= 9 ? "0" : "") + minutes.ToString(CultureInfo.InvariantCulture) + ":" +
               (rest <= 9 ? "0" : "") + rest.ToString(CultureInfo.InvariantCulture);
    }
}
