namespace Tavimo;

/// <summary>One stored cell of a long map.</summary>
public sealed class GribCellLogicInfo
{
    public Cell cell = new();
    public int CellCode;
    public int ChildType;
    public int AdditionalState;
}
