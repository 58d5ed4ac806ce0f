namespace Tavimo;

/// <summary>One furniture of the home ("Furniture", 29 columns); furniture n is line n.</summary>
public sealed class Furniture
{
    public int Id;
    /// <summary>Object name of the furniture in its room.</summary>
    public string Name = "";
    public float posx;
    public float posy;
    public int JiajuGoldCost;
    /// <summary>Task marker position.</summary>
    public float sizex;
    public float sizey;
    public int roomid;
    public string ShowName = "";
    /// <summary>Furniture to build first; a first element of -1 means none.</summary>
    public List<int> QianzhiFurniture = new();
    /// <summary>Marker icon: sprite "mission_" + type in "MainSceneUi".</summary>
    public int type;
    /// <summary>1 paid in stars; 2 event-room task.</summary>
    public int unlocktype;
    public float arrowposx;
    public float arrowposy;
    public float uiposx;
    public float uiposy;
    /// <summary>0 none, 1 action clip, 2 jump, 3 paint-over.</summary>
    public int animType;
    public int skinNum;
    public float missionUIposX;
    public float missionUIposY;
    /// <summary>Outline sprite of that number in "XuXianKuang"; 0 for none.</summary>
    public int xianKuangID;
    public float xianKuangposX;
    public float xianKuangposY;
    public float xianKuangsizeX;
    public float xianKuangsizeY;
    public float xianKuangrotX;
    public float xianKuangrotY;
    public float xianKuangrotZ;
    public int duiHuaId;
}

public sealed class FurnitureUtils : TableLoader
{
    public List<Furniture> FurnitureLoad() => ReadTable("Furniture", Read);

    /// <summary>
    /// Ids of the furniture standing in event rooms: each id once for every event scene
    /// (<see cref="DataBaseLoad.Hub.MyActivityScenecig"/>) whose room list holds its room.
    /// </summary>
    public List<int> ActivityFurnitureLoad()
    {
        var ids = new List<int>();
        foreach (var f in ReadTable("Furniture", Read))
            foreach (var scene in DataBaseLoad.Hub.MyActivityScenecig)
                if (scene.roomList.Contains(f.roomid)) ids.Add(f.Id);
        return ids;
    }

    private static Furniture Read(TableLine line) => new()
    {
        Id = line.Int(0),
        Name = line.Text(1),
        posx = line.Float(2),
        posy = line.Float(3),
        QianzhiFurniture = line.IntList(4, ','),
        JiajuGoldCost = line.Int(5),
        sizex = line.Float(6),
        sizey = line.Float(7),
        ShowName = line.TextId(8),
        roomid = line.Int(9),
        type = line.Int(10),
        unlocktype = line.Int(11),
        arrowposx = line.Float(12),
        arrowposy = line.Float(13),
        uiposx = line.Float(14),
        uiposy = line.Float(15),
        animType = line.Int(16),
        skinNum = line.Int(17),
        missionUIposX = line.Float(18),
        missionUIposY = line.Float(19),
        xianKuangID = line.Int(20),
        xianKuangposX = line.Float(21),
        xianKuangposY = line.Float(22),
        xianKuangsizeX = line.Float(23),
        xianKuangsizeY = line.Float(24),
        xianKuangrotX = line.Float(25),
        xianKuangrotY = line.Float(26),
        xianKuangrotZ = line.Float(27),
        duiHuaId = line.Int(28),
    };
}
