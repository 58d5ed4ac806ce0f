namespace Tavimo;

/// <summary>A look a furniture can take ("FurnitureSkin"); skin n is line n.</summary>
public sealed class Furnitureskin
{
    public int Id;
    /// <summary>Sprite of the skin's picture in the room's atlas.</summary>
    public string Name = "";
    public int FurnitureId;
    /// <summary>1 free, 2 for gold, 3 for gold or a rewarded ad.</summary>
    public int UnlockType;
    public int Count;
    /// <summary>Number of the skin within its furniture, from 1.</summary>
    public int Xuhao;
}

public sealed class FurnitureskinUtils : TableLoader
{
    public List<Furnitureskin> FurnitureSkinLoad() => ReadTable("FurnitureSkin", line => new Furnitureskin
    {
        Id = line.Int(0),
        Name = line.Text(1),
        FurnitureId = line.Int(2),
        UnlockType = line.Int(3),
        Count = line.Int(4),
        Xuhao = line.Int(5),
    });
}
