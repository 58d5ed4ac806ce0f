namespace Tavimo;

/// <summary>The columns of a house scene: its rooms, pictures and caption.</summary>
public abstract class SceneColumns
{
    public int Id;
    public string Name = "";
    public List<int> roomList = new();
    /// <summary>Picture of the scene; the sprite is this name followed by "_1".</summary>
    public string ImageName = "";
    public string BackImageName = "";
    public string wenziMiaoShu = "";

    internal static T Read<T>(TableLine line) where T : SceneColumns, new() => new()
    {
        Id = line.Int(0),
        Name = line.TextId(1),
        roomList = line.IntList(2, ','),
        ImageName = line.Text(3),
        BackImageName = line.Text(4),
        wenziMiaoShu = line.TextId(5),
    };
}

/// <summary>A house scene grouping rooms ("Scene"); scene n is line n.</summary>
public sealed class SceneConfig : SceneColumns;

/// <summary>A house scene of event rooms ("ActivityScene"), with the columns of "Scene".</summary>
public sealed class ActivitySceneConfig : SceneColumns;

public sealed class SceneConfigUtils : TableLoader
{
    public List<SceneConfig> SceneLoad() => ReadTable("Scene", SceneColumns.Read<SceneConfig>);
}

public sealed class ActivitySceneConfigUtils : TableLoader
{
    public List<ActivitySceneConfig> SceneLoad() => ReadTable("ActivityScene", SceneColumns.Read<ActivitySceneConfig>);
}
