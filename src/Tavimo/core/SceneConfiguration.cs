namespace Tavimo;

/// <summary>The room-skin choices of one house scene: entry r − 1 is room r's skin number.</summary>
public sealed class SceneConfiguration
{
    public int Id;
    public List<int> RoomList = new();
}

public sealed class SceneConfigurationUtils
{
    /// <summary>One configuration per "Scene" line, numbered from 1. The room lists are not filled yet.</summary>
    public List<SceneConfiguration> SceneConfigurationLoad()
    {
        var list = new List<SceneConfiguration>();
        for (int p = 0; p < DataBaseLoad.MyScenecig.Count; p++)
            list.Add(new SceneConfiguration { Id = p + 1 });
        return list;
    }
}
