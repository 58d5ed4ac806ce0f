using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Objects that cover several cells: the footprint found from the level map, its corners, and the shift that puts
// an object of a child board into that board's place.
public partial class JewelSpawner
{
    /// <summary>The level-map code of a multi-cell kind; 0 for other kinds.</summary>
    private static int FootprintCode(int type) => type switch { 24 => 167, 26 => 168, 28 => 172, _ => 0 };

    /// <summary>
    /// Appends to <paramref name="outPos"/> the cells reached from (x, y) of the map in play that carry the kind's
    /// code, each numbered one more than the neighbour it was reached from.
    /// </summary>
    public void GetSameTypePosList(int x, int y, List<Vector2> outPos, int index, int type) =>
        Footprint(GribManager.cell?.JewelMap, x, y, outPos, index, FootprintCode(type));

    /// <summary>The same search on child board <paramref name="num"/>.</summary>
    public void GetChildMapSameTypePosList(int x, int y, List<Vector2> outPos, int index, int type, int num)
    {
        var maps = GameController.action?.ChildMapList;
        var map = maps != null && num >= 0 && num < maps.Count ? maps[num]?.JewelMap : null;
        Footprint(map, x, y, outPos, index, FootprintCode(type));
    }

    private static void Footprint(TxtJewelObj[,]? map, int x, int y, List<Vector2> outPos, int index, int code)
    {
        var at = new Vector2(x, y);
        if (outPos.Contains(at) || x is < 0 or > 8 || y is < 0 or > 8 || code == 0 || map == null) return;
        if (map[x, y] is not { } entry || entry.Type != code || entry.ChildType != index) return;
        outPos.Add(at);
        Footprint(map, x + 1, y, outPos, index + 1, code);
        Footprint(map, x - 1, y, outPos, index + 1, code);
        Footprint(map, x, y + 1, outPos, index + 1, code);
        Footprint(map, x, y - 1, outPos, index + 1, code);
    }

    /// <summary>The top-left corner: a cell replaces it when it lies further left or further up.</summary>
    public static Vector2 GetT_LPos(List<Vector2> PosList)
    {
        var corner = PosList[0];
        foreach (var p in PosList)
            if (p.X < corner.X || p.Y > corner.Y) corner = p;
        return corner;
    }

    /// <summary>The bottom-right corner: a cell replaces it when it lies further right or further down.</summary>
    public static Vector2 GetB_RPos(List<Vector2> PosList)
    {
        var corner = PosList[0];
        foreach (var p in PosList)
            if (p.X > corner.X || p.Y < corner.Y) corner = p;
        return corner;
    }

    /// <summary>Puzzle maps: moves an object of child board <paramref name="num"/> by 11 units per slot from the board in play.</summary>
    public static void SetChildObjectPos(GameObject obj, int num)
    {
        var location = GameController.action?.MapLocation ?? Vector2.Zero;
        var offset = (location - GetChildMapPos(num)) * 11;
        var p = obj.Transform.LocalPosition;
        obj.Transform.LocalPosition = new Vector3(p.X - offset.X, p.Y - offset.Y, p.Z);
    }

    /// <summary>The corner centre at depth −0.02 and the builder's <paramref name="scale"/> (z 1), then the place of child board <paramref name="num"/>.</summary>
    private static void PlaceOver(GameObject obj, Vector2 tl, Vector2 br, int num, float scale)
    {
        obj.Transform.LocalPosition = new Vector3((tl.X + br.X) * 0.5f, (tl.Y + br.Y) * 0.5f, -0.02f);
        obj.Transform.LocalScale = new Vector3(scale, scale, 1);
        ChildPlace(obj, num);
    }

    /// <summary>
    /// Moves an object of board <paramref name="num"/> (−1 the main board) to where that board's pieces stand: a
    /// child map's puzzle slot, or its board's part of the strip of a multi-part map, at depth −0.02.
    /// </summary>
    private static void ChildPlace(GameObject obj, int num)
    {
        if (GameController.action is not { } gc) return;
        var p = obj.Transform.LocalPosition;
        if (gc.is_JiemiMap)
        {
            if (num >= 0) SetChildObjectPos(obj, num);
        }
        else if (gc.ChildMapCount > 0)
            obj.Transform.LocalPosition = new Vector3(num >= 0 ? ChildMapX(p.X, num) : MainMapX(p.X), p.Y, -0.02f);
    }

    /// <summary>
    /// The first live object of <paramref name="objects"/> whose footprint holds <paramref name="cell"/> and that
    /// <paramref name="when"/> accepts; none when no such object is listed.
    /// </summary>
    public static T? Covering<T>(List<GameObject> objects, Vector2 cell, Func<T, bool>? when = null) where T : Behaviour, IFootprint
    {
        foreach (var obj in objects)
            if (obj.IsAlive() && obj.GetComponent<T>() is { } covering && covering.PosList.Contains(cell) && (when == null || when(covering))) return covering;
        return null;
    }

    /// <summary>
    /// Builds, with <paramref name="build"/>, the object over the footprint of <paramref name="kind"/> found from
    /// (x, y) of the map in play, or of child map <paramref name="num"/> (−1 the main board), and lists it in its
    /// board's list, unless an object listed there covers (x, y) already.
    /// </summary>
    private void BuildOver<T>(int x, int y, int num, int kind, Func<GameController, ChildMap?, List<GameObject>> listOf,
        Func<GameController, List<Vector2>, TxtJewelObj[,]?, int, GameObject?> build) where T : Behaviour, IFootprint
    {
        if (GameController.action is not { } gc) return;
        ChildMap? board = null;
        if (num >= 0 && (num >= gc.ChildMapList.Count || (board = gc.ChildMapList[num]) == null)) return;
        var list = listOf(gc, board);
        if (Covering<T>(list, new Vector2(x, y)) != null) return;
        var footprint = new List<Vector2>();
        if (board == null) GetSameTypePosList(x, y, footprint, 1, kind);
        else GetChildMapSameTypePosList(x, y, footprint, 1, kind, num);
        if (build(gc, footprint, board == null ? GribManager.cell?.JewelMap : board.JewelMap, num) is { } obj) list.Add(obj);
    }
}
