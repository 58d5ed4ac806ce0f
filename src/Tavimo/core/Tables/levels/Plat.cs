namespace Tavimo;

/// <summary>One level of a level list ("Map", and the event lists "JiubaMap" and "PintuMap"); level n is line n.</summary>
public sealed class Plat
{
    public int Level;
    /// <summary>Column 0 as text: the name of the level's map.</summary>
    public string Name = "";
    public bool Locked;
    /// <summary>Stars the level adds to its win total.</summary>
    public int JiajuGold;
    public int FuzhuangGold;
    public int Glod;
    public bool Is_Prop;
    public string TargetInfo = "";
    /// <summary>1 main levels, 2 bar event, 3 jigsaw event.</summary>
    public int Scene;
    /// <summary>0 normal, 1 and 2 the harder kinds.</summary>
    public int MapInformationType;
    /// <summary>Cap on jam bottles on the board; -1 for none.</summary>
    public int JamBottomNum;

    /// <summary>A copy, so that a level record handed on is not the table's own row.</summary>
    public Plat Copy() => (Plat)MemberwiseClone();
}

public sealed class PlatUtils : TableLoader
{
    public List<Plat> MapLoad() => ReadTable("Map", line => new Plat
    {
        Level = line.Int(0),
        Name = line.Text(0),
        JiajuGold = line.Int(1),
        Glod = line.Int(2),
        FuzhuangGold = line.Int(3),
        Is_Prop = line.Flag(4),
        TargetInfo = line.Text(5),
        MapInformationType = line.Int(6),
        JamBottomNum = line.Int(7),
        Locked = false,
        Scene = 1,
    });

    /// <summary>Bar-event levels. No path of the game loads this table.</summary>
    public List<Plat> JiubaMapLoad() => EventMapLoad("JiubaMap", 2);

    /// <summary>The theme-house levels, by their place in the theme.</summary>
    public List<Plat> PintuMapLoad() => EventMapLoad("PintuMap", 3);

    private List<Plat> EventMapLoad(string asset, int scene) => ReadTable(asset, line =>
    {
        var p = new Plat
        {
            Level = line.Int(0),
            Name = line.Text(0),
            Glod = line.Int(1),
            Is_Prop = line.Flag(2),
            TargetInfo = line.Text(3),
            Locked = false,
            JiajuGold = 0,
            Scene = scene,
        };
        _ = line.Text(4); // the format has a column 4; nothing uses it
        return p;
    });
}
