namespace Tavimo;

/// <summary>A pedestal under the avatar in the home ("DiZuoUI"); pedestal n is line n.</summary>
public sealed class DizuoUIConfig
{
    public int ID;
    public string ImageName = "";
    /// <summary>Atlas object holding <see cref="ImageName"/>.</summary>
    public string PreName = "";
    public string ObjectPath = "";
    public string Parent = "";
    public float sizex;
    public float sizey;
    public float posx;
    public float posy;
    public float jueseposx;
    public float jueseposy;
}

public sealed class DizuoUIConfigUtils : TableLoader
{
    public List<DizuoUIConfig> DizuoUILoad() => ReadTable("DiZuoUI", line => new DizuoUIConfig
    {
        ID = line.Int(0),
        ImageName = line.Text(1),
        PreName = line.Text(2),
        ObjectPath = line.Text(3),
        Parent = line.Text(4),
        sizex = line.Float(5),
        sizey = line.Float(6),
        posx = line.Float(7),
        posy = line.Float(8),
        jueseposx = line.Float(9),
        jueseposy = line.Float(10),
    });
}
