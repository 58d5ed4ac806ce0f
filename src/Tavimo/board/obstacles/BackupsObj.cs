namespace Tavimo;

/// <summary>The parsed maps of a level, one cell and one piece grid per map read, in reading order.</summary>
public sealed class BackupsObj
{
    public List<TxtCellObj[,]> cellMap = new();
    public List<TxtJewelObj[,]> jewelMap = new();
}
