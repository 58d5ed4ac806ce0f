namespace Tavimo;

/// <summary>One cell entry of a level map: code, child number and additional state.</summary>
public sealed class TxtCellObj
{
    /// <summary>Cell code; 0 = no cell at this position.</summary>
    public int Type;
    public int ChildType;
    public int AdditionalState;

    public TxtCellObj Copy() => (TxtCellObj)MemberwiseClone();
}
