namespace EcoMetro.Game.Data;

/// <summary>A table as its file sees it: where it lives, loading, and what was wrong with the text.</summary>
public interface ITableFile
{
    string FilePath { get; }

    /// <summary>Column names in file order.</summary>
    IReadOnlyList<string> Columns { get; }

    void Load(string csv);

    /// <summary>Faults of the last load, one line each.</summary>
    IReadOnlyList<string> Faults { get; }

    static string MissingFileFault(string path) => $"{path}: missing file";
}
