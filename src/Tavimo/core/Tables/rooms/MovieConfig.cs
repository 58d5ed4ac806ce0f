namespace Tavimo;

/// <summary>A story movie played at a level ("NewPlayerMovie").</summary>
public sealed class NewPlayerMovie
{
    /// <summary>Clip name; empty plays nothing.</summary>
    public string name = "";
    public string content = "";
    public int level;
}

/// <summary>A movie played at a bar-event level ("chengjiuvideo"), with the columns of "NewPlayerMovie".</summary>
public sealed class ChengjiuMapMovie
{
    public string name = "";
    public string content = "";
    public int level;
}

public sealed class NewPlayerMovieUtils : TableLoader
{
    public List<NewPlayerMovie> MovieLoad() => ReadTable("NewPlayerMovie", line => new NewPlayerMovie
    {
        level = line.Int(0),
        content = line.TextId(1),
        name = line.Text(2),
    });
}

public sealed class ChengjiuMapUtils : TableLoader
{
    public List<ChengjiuMapMovie> ChengjiuMapLoad() => ReadTable("chengjiuvideo", line => new ChengjiuMapMovie
    {
        level = line.Int(0),
        content = line.TextId(1),
        name = line.Text(2),
    });
}
