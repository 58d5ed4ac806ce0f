using System.Numerics;

namespace Tavimo;

/// <summary>The logic record of one board cell.</summary>
public sealed class Cell
{
    /// <summary>Layer count: soap-water layers (1–3) or jam layers (1–2) still on the cell; 0 for other kinds.</summary>
    public int CellType;
    public Vector2 CellPosition;
    /// <summary>Overlay effect: 0 none, 4 lock, 5 ice.</summary>
    public int CellEffect;
    public CellObj.CellType Type;
    public int flip_count = 5;
    /// <summary>The jam on this cell was spread during the current move and cannot lose a layer yet.</summary>
    public bool is_NewJam;

    public Cell Copy() => (Cell)MemberwiseClone();
}
