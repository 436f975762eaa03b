namespace EcoMetro.Content.Tests;

/// <summary>
/// One table file read on its own terms: plain comma separated cells, no quoting
/// (the game's tables never need it), so a stray quote or blank line shows up as a fault.
/// </summary>
public sealed class TableFile
{
    public string Name { get; }
    public string[] Header { get; }
    public IReadOnlyList<string[]> Rows { get; }
    public IReadOnlyList<string> Lines { get; }

    private TableFile(string name, IReadOnlyList<string> lines)
    {
        Name = name;
        Lines = lines;
        Header = lines.Count > 0 ? lines[0].Split(',') : [];
        Rows = lines.Skip(1).Select(l => l.Split(',')).ToList();
    }

    public static TableFile Load(string name)
    {
        var text = File.ReadAllText(Path.Combine(RepoPaths.Tables, name + ".csv"));
        var body = text.EndsWith('\n') ? text[..^1] : text;
        return new TableFile(name, body.Split('\n'));
    }

    public string Cell(string[] row, string column)
    {
        var index = Array.IndexOf(Header, column);
        if (index < 0) throw new ArgumentException($"{Name} has no column {column}");
        return row[index];
    }

    public int Int(string[] row, string column) => int.Parse(Cell(row, column));

    /// <summary>An empty cell reads as 0, as the game reads optional number cells.</summary>
    public int IntOrZero(string[] row, string column)
    {
        var cell = Cell(row, column);
        return cell.Length == 0 ? 0 : int.Parse(cell);
    }

    public string[] RowById(int id) =>
        Rows.FirstOrDefault(r => r[0] == id.ToString()) ?? throw new KeyNotFoundException($"{Name} has no row {id}");

    public bool HasId(int id) => Rows.Any(r => r[0] == id.ToString());
}
