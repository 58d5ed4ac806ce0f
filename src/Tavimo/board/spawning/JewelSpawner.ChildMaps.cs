using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Child maps: the build of a child map's pieces and its random piece, and where a child map's pieces and objects
// stand, in the strip of a multi-part map or in the slots of a puzzle map.
public partial class JewelSpawner
{
    /// <summary>
    /// The local x of column <paramref name="x"/> of child map <paramref name="num"/> in the strip of a multi-part
    /// map: x − 11 × (C − num) + 11 with C the child maps, so the last child map stands at home and each lower
    /// number 11 units further left.
    /// </summary>
    public static float ChildMapX(float x, int num) => x - 11 * ((GameController.action?.ChildMapCount ?? 0) - num) + 11;

    /// <summary>
    /// Builds the pieces of child map <paramref name="num"/> (<paramref name="Map"/>, its record) as the main board
    /// is built: its old pieces go, new grids, the fixed codes, then the random pieces by its own weights, again
    /// while it has no move (at most <see cref="BuildLimit"/> builds).
    /// </summary>
    public void JewelChildMapCreate(ChildMap Map, int num) => BuildUntilMove(num, () =>
    {
        foreach (var piece in Map.JewelGribScript ?? new JewelObj?[0, 0])
            if (piece.IsAlive()) EngineObject.Destroy(piece.GameObject);
        Map.JewelGrib = new GameObject?[9, 9];
        Map.JewelGribScript = new JewelObj?[9, 9];
        Passes(Map.JewelMap, Map.JewelGribScript,
            (x, y, entry) => ChildObstacleInstantiate(x, y, entry, num, true),
            (x, y) => RChildJewelInstantiate(x, y, num, Map.is_SoapBubbleIn));
    });

    /// <summary>The random piece of a code-7 cell (x, y) of child map <paramref name="num"/>, entered in its grids, of a colour of its weights that makes no match there.</summary>
    public GameObject RChildJewelInstantiate(int x, int y, int num, bool is_SoapBubbleIn) =>
        RandomPiece(x, y, num, new Vector3(ChildMapX(x, num), y, 0), is_SoapBubbleIn);

    /// <summary>Child map <paramref name="num"/>'s two piece grids; none when it is not built.</summary>
    private static (GameObject?[,] objects, JewelObj?[,] pieces)? ChildGrids(int num)
    {
        var maps = GameController.action?.ChildMapList;
        return maps != null && num >= 0 && num < maps.Count && maps[num] is { JewelGrib: { } objects, JewelGribScript: { } pieces } ? (objects, pieces) : null;
    }

    /// <summary>Puzzle maps: puts a piece of child map <paramref name="num"/> at its cell, 11 units per slot from the board in play, keeping its depth.</summary>
    public void SetJewelsPos(GameObject jewel, int num)
    {
        var p = jewel.GetComponent<JewelObj>()!.jewel.JewelPosition;
        var d = 11 * ((GameController.action?.MapLocation ?? Vector2.Zero) - GetChildMapPos(num));
        jewel.Transform.LocalPosition = new Vector3(p.X - d.X, p.Y - d.Y, jewel.Transform.LocalPosition.Z);
    }

    /// <summary>The 3×3 puzzle slot of board <paramref name="num"/>: (num mod 3, 2 − num div 3); (0, 0) outside 0–8.</summary>
    public static Vector2 GetChildMapPos(int num) =>
        num is >= 0 and <= 8 ? new Vector2(num % 3, 2 - num / 3) : Vector2.Zero;
}
