using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Base of every table loader: the common read of a text asset of the configuration bundle. Carriage returns
/// go first, lines end at LF (the piece after the last LF is not read), fields split at TAB. A line that
/// cannot be read raises a <see cref="TableError"/>; no line is skipped, because tables are found by position.
/// A table of more than <see cref="MaxRows"/> lines is refused whole, before any line is read.
/// </summary>
public abstract class TableLoader
{
    /// <summary>The most lines a table may hold: many times the largest shipped one, far below what stalls the home.</summary>
    public const int MaxRows = 4096;

    /// <summary>The text read last (the whole-text loaders keep the asset's text here).</summary>
    public string data = "";

    /// <summary>The fields of the line read last.</summary>
    public string[] dataSplit = [];

    /// <summary>The text asset read last.</summary>
    public TextAsset? txtass;

    /// <summary>Reads every line of the asset into one record each, in file order.</summary>
    protected List<T> ReadTable<T>(string asset, Func<TableLine, T> readLine)
    {
        var text = Begin(asset);
        var result = new List<T>(text.AsSpan().Count('\n'));
        EachLine(asset, text, line => result.Add(readLine(line)));
        return result;
    }

    /// <summary>Hands every line of the asset to <paramref name="readLine"/>, in file order.</summary>
    protected void ReadLines(string asset, Action<TableLine> readLine) => EachLine(asset, Begin(asset), readLine);

    private string Begin(string asset)
    {
        txtass = Load(asset);
        data = txtass.Text.Replace("\r", "");
        int rows = data.AsSpan().Count('\n');
        if (rows > MaxRows) throw new TableError(asset, 0, -1, "", $"{rows} lines, more than the {MaxRows} a table may hold");
        return data;
    }

    private void EachLine(string asset, string text, Action<TableLine> readLine)
    {
        var line = new TableLine(asset, text);
        int number = 0;
        for (int start = 0, end; (end = text.IndexOf('\n', start)) >= 0; start = end + 1)
        {
            dataSplit = SplitFields(text, start, end);
            line.Set(++number, start, end, dataSplit);
            readLine(line);
        }
    }

    // The TAB fields of data[start..end), without making the line itself a string.
    private static string[] SplitFields(string text, int start, int end)
    {
        var span = text.AsSpan(start, end - start);
        var fields = new string[span.Count('\t') + 1];
        for (int i = 0; i < fields.Length - 1; i++)
        {
            int tab = span.IndexOf('\t');
            fields[i] = new string(span[..tab]);
            span = span[(tab + 1)..];
        }
        fields[^1] = new string(span);
        return fields;
    }

    /// <summary>The asset's whole text, untouched.</summary>
    protected string ReadWhole(string asset)
    {
        txtass = Load(asset);
        data = txtass.Text;
        return data;
    }

    private static TextAsset Load(string asset) =>
        DataBaseLoad.Hub.configurationAB?.LoadText(asset) ?? throw TableError.Missing(asset);
}
