using System.Text;

namespace EcoMetro.Game.Data;

/// <summary>One parse in progress: the cell being read, the row being read and the finished rows.</summary>
public sealed class ParserContext
{
    private readonly StringBuilder _currentValue = new();
    private readonly List<string> _currentLine = new();
    private readonly List<string[]> _lines = new();

    public void AddChar(char ch) => _currentValue.Append(ch);

    /// <summary>Ends the cell being read.</summary>
    public void AddValue()
    {
        _currentLine.Add(_currentValue.ToString());
        _currentValue.Clear();
    }

    /// <summary>Ends the row being read.</summary>
    public void AddLine()
    {
        _lines.Add(_currentLine.ToArray());
        _currentLine.Clear();
    }

    /// <summary>Finishes the parse; only a text ending inside an open quoted value leaves anything pending.</summary>
    public string[][] GetAllLines()
    {
        if (_currentValue.Length > 0) AddValue();
        if (_currentLine.Count > 0) AddLine();
        return _lines.ToArray();
    }
}
