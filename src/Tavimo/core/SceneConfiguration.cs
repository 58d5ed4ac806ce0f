using Tavimo.Engine;

namespace Tavimo;

/// <summary>The room-skin choices of one house scene: entry r − 1 is room r's skin number, 1 for the plain skin.</summary>
public sealed class SceneConfiguration
{
    public int Id;
    public List<int> RoomList = new();

    /// <summary>The room values joined by "_", then "E".</summary>
    public string ToSaveString() => SaveFormat.Join(RoomList, '_') + "E";
}

/// <summary>Keeps the room choices as one int per room under "Scene" + scene + "_" + room position.</summary>
public sealed class SceneConfigurationUtils
{
    public string data = "";

    /// <summary>The configuration built last.</summary>
    public SceneConfiguration? s;

    /// <summary>Stores every room of every configuration, keyed by list position, in one store transaction.</summary>
    public void SceneConfigurationSave(List<SceneConfiguration> Room)
    {
        data = "";
        using (Prefs.Batch())
        {
            for (int p = 0; p < Room.Count; p++)
                for (int i = 0; i < Room[p].RoomList.Count; i++)
                    Prefs.SetInt(RoomKey(p + 1, i), Room[p].RoomList[i]);
            Prefs.SetString(DataBaseLoad.SCENECONFIGURATION_DATA, data);
        }
    }

    /// <summary>One configuration per "Scene" line, with one entry per room of that line (a room never saved reads 1).</summary>
    public List<SceneConfiguration> SceneConfigurationLoad()
    {
        var list = new List<SceneConfiguration>();
        for (int p = 0; p < DataBaseLoad.Hub.MyScenecig.Count; p++)
        {
            s = new SceneConfiguration { Id = p + 1 };
            for (int i = 0; i < DataBaseLoad.Hub.MyScenecig[p].roomList.Count; i++)
                s.RoomList.Add(SaveFormat.ReadInt(RoomKey(s.Id, i), 1));
            list.Add(s);
        }
        return list;
    }

    /// <summary>Builds the developer-server update of the configurations; the routine is not started, so nothing is sent.</summary>
    public void SceneConfigurationOnline(List<SceneConfiguration> list)
    {
        data = string.Concat(list.Select(c => c.ToSaveString()));
        _ = DataController.IUpdateData(DataLoader.player?.id ?? -1, data, 2);
    }

    private static string RoomKey(int scene, int position) => "Scene" + SaveFormat.Num(scene) + "_" + SaveFormat.Num(position);
}
