namespace Tavimo;

/// <summary>An image piece of a furniture skin ("FurnitureZujian", 14 columns).</summary>
public sealed class FurnitureZujian
{
    /// <summary>Object name and sprite of the piece in the room's atlas.</summary>
    public string Name = "";
    public int FurnitureSkinId;
    public float posx;
    public float posy;
    /// <summary>Image size, not a scale factor.</summary>
    public float scalex;
    public float scaley;
    /// <summary>Effect under "EffectPref/Scene/"; empty for none.</summary>
    public string EffectName = "";
    public float Effectposx;
    public float Effectposy;
    public float Effectscalex;
    public float Effectscaley;
    /// <summary>1: the piece's own image hides while its effect shows.</summary>
    public int is_cover;
    /// <summary>Sprite shown while the furniture is not built.</summary>
    public string tihuanqianjiaju = "";
    /// <summary>0: taps hit the non-transparent pixels; any other value lets them through.</summary>
    public int is_click;
}

public sealed class FurnitureZujianUtils : TableLoader
{
    /// <summary>Columns 7 to 11 (effect scale, position, cover) are read only when column 6 names an effect.</summary>
    public List<FurnitureZujian> FurnitureZujianLoad() => ReadTable("FurnitureZujian", line =>
    {
        var z = new FurnitureZujian
        {
            Name = line.Text(0),
            FurnitureSkinId = line.Int(1),
            posx = line.Float(2),
            posy = line.Float(3),
            scalex = line.Float(4),
            scaley = line.Float(5),
            EffectName = line.Text(6),
        };
        if (z.EffectName != "")
        {
            z.Effectscalex = line.Float(7);
            z.Effectscaley = line.Float(8);
            z.Effectposx = line.Float(9);
            z.Effectposy = line.Float(10);
            z.is_cover = line.Int(11);
        }
        z.tihuanqianjiaju = line.Text(12);
        z.is_click = line.Int(13);
        return z;
    });
}
