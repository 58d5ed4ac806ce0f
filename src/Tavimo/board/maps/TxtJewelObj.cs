namespace Tavimo;

/// <summary>One piece entry of a level map.</summary>
public sealed class TxtJewelObj
{
    /// <summary>Piece code; 999 = no piece.</summary>
    public int Type = 999;
    public int ChildType;
    public int AdditionalState;
    /// <summary>The split parts of a code-830 (magic box) entry; null for other codes.</summary>
    public List<string>? info;
}
