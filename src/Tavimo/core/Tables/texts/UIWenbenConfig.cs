namespace Tavimo;

/// <summary>A binding of a UI text object to a text id ("UIwenzi").</summary>
public sealed class UIWenbenConfig
{
    public int ID;
    /// <summary>Root object name, then the path below it, joined by "/".</summary>
    public string WenziPath = "";
    /// <summary>Only shown in the error line.</summary>
    public string PrefabPath = "";
    /// <summary>Looked up when the text is set, not while loading.</summary>
    public int WenbenID;
    /// <summary>"Main" for the home, "Play" for the play scene.</summary>
    public string Scene = "";
}

public sealed class UIWenbenConfigUtils : TableLoader
{
    public List<UIWenbenConfig> UIwenziLoad() => ReadTable("UIwenzi", line => new UIWenbenConfig
    {
        ID = line.Int(0),
        WenziPath = line.Text(1),
        PrefabPath = line.Text(2),
        WenbenID = line.Int(3),
        Scene = line.Text(4),
    });
}
