using System.Globalization;

namespace Tavimo;

/// <summary>One line of a table being read: its TAB fields by position, parsed on demand.</summary>
public sealed class TableLine
{
    private readonly string _text;
    private int _start;
    private int _end;

    internal TableLine(string asset, string text)
    {
        Asset = asset;
        _text = text;
    }

    public string Asset { get; }

    /// <summary>Line number from 1.</summary>
    public int Number { get; private set; }

    public string[] Fields { get; private set; } = [];

    public int Count => Fields.Length;

    internal void Set(int number, int start, int end, string[] fields)
    {
        Number = number;
        (_start, _end) = (start, end);
        Fields = fields;
    }

    /// <summary>The whole line as written.</summary>
    public string Raw => _text[_start.._end];

    public string Text(int col) => col < Fields.Length ? Fields[col] : throw new TableError(Asset, Number, col, Raw, "missing column");

    public int Int(int col) => ParseInt(Text(col), col, "is not an integer");

    public float Float(int col)
    {
        var s = Text(col);
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw Error(col, "is not a decimal number");
    }

    /// <summary>An int column stored as a flag: true only for 1.</summary>
    public bool Flag(int col) => Int(col) == 1;

    /// <summary>A text-id column: the text of that "Language" line in the current language.</summary>
    public string TextId(int col)
    {
        int id = Int(col);
        return DataBaseLoad.WenziOrNull(id) ?? throw Error(col, $"text id {id} has no text in Language");
    }

    /// <summary>A list of texts; empty items count.</summary>
    public List<string> TextList(int col, char separator) => new(Text(col).Split(separator));

    /// <summary>A list of ints; every item must parse.</summary>
    public List<int> IntList(int col, char separator)
    {
        var items = Text(col).Split(separator);
        var list = new List<int>(items.Length);
        foreach (var item in items) list.Add(IntItem(item, col));
        return list;
    }

    /// <summary>One integer item of a list column.</summary>
    public int IntItem(string item, int col) => ParseInt(item, col, "holds an item that is not an integer");

    public TableError Error(int col, string reason) => new(Asset, Number, col, col < Fields.Length ? Fields[col] : Raw, reason);

    private int ParseInt(string s, int col, string reason) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : throw Error(col, reason);
}
