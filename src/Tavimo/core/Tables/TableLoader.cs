using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Base of every table loader: the common read of a text asset of the configuration bundle. Carriage returns
/// go first, lines end at LF (the piece after the last LF is not read), fields split at TAB. A line that
/// cannot be read raises a <see cref="TableError"/>; no line is skipped, because tables are found by position.
/// </summary>
public abstract class TableLoader
{
    /// <summary>The text read last (the whole-text loaders keep the asset's text here).</summary>
    public string data = "";

    /// <summary>The fields of the line read last.</summary>
    public string[] dataSplit = [];

    /// <summary>The text asset read last.</summary>
    public TextAsset? txtass;

    /// <summary>Reads every line of the asset into one record each, in file order.</summary>
    protected List<T> ReadTable<T>(string asset, Func<TableLine, T> readLine)
    {
        var result = new List<T>();
        ReadLines(asset, line => result.Add(readLine(line)));
        return result;
    }

    /// <summary>Hands every line of the asset to <paramref name="readLine"/>, in file order.</summary>
    protected void ReadLines(string asset, Action<TableLine> readLine)
    {
        txtass = Load(asset);
        data = txtass.Text.Replace("\r", "");
        var pieces = data.Split('\n');
        var line = new TableLine(asset);
        for (int i = 0; i < pieces.Length - 1; i++)
        {
            dataSplit = pieces[i].Split('\t');
            line.Set(i + 1, pieces[i], dataSplit);
            readLine(line);
        }
    }

    /// <summary>The asset's whole text, untouched.</summary>
    protected string ReadWhole(string asset)
    {
        txtass = Load(asset);
        data = txtass.Text;
        return data;
    }

    private static TextAsset Load(string asset) =>
        DataBaseLoad.configurationAB?.LoadText(asset) ?? throw TableError.Missing(asset);
}
