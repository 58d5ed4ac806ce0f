using Tavimo.Engine;

namespace Tavimo;

// The idle hint: the kept move's pieces nudge toward each other, and stop.
public partial class Supporter
{
    /// <summary>
    /// Shows the kept move: the piece that moves nudges toward its partner's cell, and the pieces that wait in the
    /// shape (or, for two specials or a colour magic, the partner) nudge toward it. Locked pieces keep still.
    /// </summary>
    public void PlaySuggestionAnim()
    {
        if (AvaiableObj[0].AliveOrNull() is not { } mover || AvaiableObj[1].AliveOrNull() is not { } partner) return;
        var m = mover.jewel.JewelPosition;
        var p = partner.jewel.JewelPosition;
        var (own, others) = m.X > p.X ? (3, 4) : m.X < p.X ? (4, 3) : m.Y > p.Y ? (2, 1) : (1, 2);
        mover.SupportAnim(own);
        if (is_TwoPowerORMAGIC)
        {
            partner.SupportAnim(others);
            return;
        }
        foreach (var cell in DestroyList)
            if (PieceAt(cell) is { } piece && piece != mover && piece.jewel.Type != JewelObj.Type.JewelLock) piece.SupportAnim(others);
    }

    /// <summary>Stops the nudge of the kept move's pieces and of the pieces on its cleared cells.</summary>
    public void StopSuggestionAnim()
    {
        foreach (var piece in AvaiableObj) piece.AliveOrNull()?.JewelSupportAnimStop();
        foreach (var cell in DestroyList) PieceAt(cell)?.JewelSupportAnimStop();
    }

    private static JewelObj? PieceAt(System.Numerics.Vector2 cell) =>
        JewelSpawner.spawn?.JewelGribScript[(int)cell.X, (int)cell.Y].AliveOrNull();
}
