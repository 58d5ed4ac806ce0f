namespace Tavimo;

/// <summary>A house scene grouping rooms ("Scene"); scene n is line n.</summary>
public sealed class SceneConfig
{
    public int Id;
    public string Name = "";
    public List<int> roomList = new();
    /// <summary>Picture of the scene; the sprite is this name followed by "_1".</summary>
    public string ImageName = "";
    public string BackImageName = "";
    public string wenziMiaoShu = "";
}

/// <summary>A house scene of event rooms ("ActivityScene"), with the columns of "Scene".</summary>
public sealed class ActivitySceneConfig
{
    public int Id;
    public string Name = "";
    public List<int> roomList = new();
    public string ImageName = "";
    public string BackImageName = "";
    public string wenziMiaoShu = "";
}

public sealed class SceneConfigUtils : TableLoader
{
    public List<SceneConfig> SceneLoad() => ReadTable("Scene", line => new SceneConfig
    {
        Id = line.Int(0),
        Name = line.TextId(1),
        roomList = line.IntList(2, ','),
        ImageName = line.Text(3),
        BackImageName = line.Text(4),
        wenziMiaoShu = line.TextId(5),
    });
}

public sealed class ActivitySceneConfigUtils : TableLoader
{
    public List<ActivitySceneConfig> SceneLoad() => ReadTable("ActivityScene", line => new ActivitySceneConfig
    {
        Id = line.Int(0),
        Name = line.TextId(1),
        roomList = line.IntList(2, ','),
        ImageName = line.Text(3),
        BackImageName = line.Text(4),
        wenziMiaoShu = line.TextId(5),
    });
}
