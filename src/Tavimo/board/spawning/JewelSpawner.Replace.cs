using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Pieces the level brings onto the board in play, in place of the piece there.
public partial class JewelSpawner
{
    /// <summary>
    /// A new fall item of kind <paramref name="type"/> (colour none) with its figure at the cell of
    /// <paramref name="pos"/>, in both grids; the piece there goes. Until run-time replacement exists it has no look
    /// of its own beyond the figure.
    /// </summary>
    public GameObject FollowInstantiate(Vector2 pos, int type)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGrib[x, y].AliveOrNull() is { } old) EngineObject.Destroy(old);
        var piece = NewPiece(JewelObject);
        (piece.jewel.Type, piece.jewel.JewelType, piece.jewel.JewelPosition) = ((JewelObj.Type)type, 99, new Vector2(x, y));
        piece.Transform.LocalPosition = new Vector3(x, y, 0);
        InstantiateJi(piece.GameObject);
        Enter(piece, x, y);
        return piece.GameObject;
    }
}
