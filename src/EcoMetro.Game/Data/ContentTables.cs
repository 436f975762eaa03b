/*
 * Creates and loads the five tables in the constructor, one after another, and appends what is
 * wrong with them to the caller's fault list, so faults come out in table order. A bad table does
 * not stop the ones after it.
 */
using EcoMetro.Platform;

namespace EcoMetro.Game.Data;

/// <summary>The five tables loaded for the content check; a table whose file is missing stays none.</summary>
public sealed class ContentTables
{
    public ContentTables(ResourceStore resources, List<string> faults)
    {
        Lines = Load(new Class_Lines(), resources, faults);
        Sectors = Load(new Class_Sectors(), resources, faults);
        StationColors = Load(new Class_StationColors(), resources, faults);
        StationNames = Load(new Class_StationNames(), resources, faults);
        VehicleColors = Load(new Class_VehicleColors(), resources, faults);
    }

    /// <summary>
    /// Null when the file is missing or its text could not be had; a table with faulty rows is
    /// still set.
    /// </summary>
    public Class_Lines? Lines { get; }
    public Class_Sectors? Sectors { get; }
    public Class_StationColors? StationColors { get; }
    public Class_StationNames? StationNames { get; }
    public Class_VehicleColors? VehicleColors { get; }

    private static T? Load<T>(T table, ResourceStore resources, List<string> faults) where T : class, ITableFile
    {
        if (!resources.Exists(table.FilePath))
        {
            faults.Add(ITableFile.MissingFileFault(table.FilePath));
            return null;
        }
        var text = resources.Text(table.FilePath);
        if (text == null)
        {
            faults.Add($"{table.FilePath}: cannot be read or holds more than {ResourceStore.MaxTextChars} characters");
            return null;
        }
        // Load has to come first: it fills the rows and resets Faults, which are then copied out
        // before the rules add theirs.
        table.Load(text);
        faults.AddRange(table.Faults);
        TableRules.Check(table, text, faults);
        return table;
    }
}
