namespace Tavimo;

/// <summary>One stored piece of a parsed board (long-map sections).</summary>
public sealed class JewelLogicInfo
{
    /// <summary>The piece code it was made from.</summary>
    public int txtId;
    public JewelObj.Type Type;
    public int JewelType;
    public int JewelLife = 1;
    public int JewelPower;
}
