using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Puzzle maps: up to nine boards in a 3×3 arrangement, 11 units apart; an arrow slides the whole arrangement by
// one slot in 55 frames and the neighbour becomes the board in play.
public partial class GameController
{
    private const int PuzzleMoveFrames = 55;

    /// <summary>The entry of a slot (column, row from the bottom) of the arrangement; −1 for any other position.</summary>
    public int GetChildMapIndexByPos(Vector2 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (x != pos.X || y != pos.Y || x is < 0 or > 2 || y is < 0 or > 2) return -1;
        return 3 * (2 - y) + x;
    }

    /// <summary>The slot change of a move of <paramref name="type"/>: 1 the slot below, 2 above, 3 left, otherwise right.</summary>
    private static Vector2 SlotStep(int type) => type switch
    {
        1 => new Vector2(0, -1),
        2 => new Vector2(0, 1),
        3 => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    /// <summary>True when a move of <paramref name="type"/> leads from the board in play to a board of the arrangement.</summary>
    public bool CanMoveTo(int type)
    {
        if (MapIndex < 0 || type is < 1 or > 4) return false;
        int next = GetChildMapIndexByPos(MapLocation + SlotStep(type));
        return next >= 0 && next < ChildMapList.Count && ChildMapList[next] != null;
    }

    /// <summary>Level 44 of the main series carries the arrow guide.</summary>
    public static bool IsArrowGuideLevel => PLayerInfo.MapPlayer is { Level: 44, Scene: 1 };

    public const string ArrowGuideKey = "GUIDEMAP44";

    /// <summary>Starts a move of <paramref name="type"/> and drops the swap selection; on level 44 it also ends the arrow guide.</summary>
    public void StartMapMove(int type)
    {
        if (IsArrowGuideLevel)
        {
            PlayGuideCtrl._guide?.GotoNext();
            PlayGuideCtrl._guide?.GuideEnd(44);
            Prefs.SetInt(ArrowGuideKey, 1);
        }
        MapMove = true;
        MapMoveType = type;
        MoveTimes = PuzzleMoveFrames;
        if (Selector != null && Selector.ActiveSelf) Selector.SetActive(false);
        Pointer = null;
        Selected = null;
        ishold = false;
    }

    /// <summary>
    /// One frame of a move: the board in play slides 0.2 until it stands 11 units from home, every other board
    /// slides with it, and arrows, baskets, bottles and plates follow their cells. The last frame enters the neighbour.
    /// </summary>
    public void JiemiMapMove(int type)
    {
        MoveTimes--;
        var step = type switch
        {
            1 => new Vector2(0, SlideStep),
            2 => new Vector2(0, -SlideStep),
            3 => new Vector2(SlideStep, 0),
            4 => new Vector2(-SlideStep, 0),
            _ => Vector2.Zero,
        };
        if (step != Vector2.Zero) SlideBoards(type, step);
        FollowObjects(FangxiangList, BasketList, ShaopingList, Grid.GribCellObj);
        Follow(PanziList, Grid.GribCellObj, -0.0005f);
        foreach (var board in ChildMapList)
        {
            if (board?.GribCellObj is not { } own) continue;
            FollowObjects(board.FangxiangList, board.BasketList, board.ShaopingList, own);
            Follow(board.PanziList, own, -0.0005f);
        }
        if (MoveTimes != 0) return;
        MapMove = false;
        JiemiMapChange(type);
    }

    /// <summary>The board in play's cells short of their slot, and every other board whole, with their pieces.</summary>
    private void SlideBoards(int type, Vector2 step)
    {
        var d = new Vector3(step, 0);
        var pieces = Pieces.JewelGribScript;
        var cells = Grid.GribCellObj;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (cells[x, y] is not { } cell || !ShortOfSlot(cell, type)) continue;
                cell.Transform.LocalPosition += d;
                if (pieces[x, y] is { } piece) piece.Transform.LocalPosition += d;
            }
        for (int i = 0; i < ChildMapList.Count; i++)
        {
            if (i == MapIndex || ChildMapList[i] is not { GribCellObj: { } own } board) continue;
            var boardPieces = board.JewelGribScript;
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (own[x, y] is not { } cell) continue;
                    cell.Transform.LocalPosition += d;
                    if (boardPieces?[x, y] is { } piece) piece.Transform.LocalPosition += d;
                }
        }
    }

    /// <summary>A cell of the board in play is short of the full 11 units by more than 0.19.</summary>
    private static bool ShortOfSlot(CellObj cell, int type)
    {
        var p = cell.Transform.LocalPosition;
        var home = cell.cell.CellPosition;
        return type switch
        {
            1 => p.Y < home.Y + 11 - 0.19f,
            2 => p.Y > home.Y - 11 + 0.19f,
            3 => p.X < home.X + 11 - 0.19f,
            _ => p.X > home.X - 11 + 0.19f,
        };
    }

    /// <summary>A board's arrows, baskets and bottles over its cells, at depth −0.02.</summary>
    private static void FollowObjects(List<GameObject> arrows, List<GameObject> baskets, List<GameObject> bottles, CellObj?[,] cells)
    {
        Follow(arrows, cells, -0.02f);
        Follow(baskets, cells, -0.02f);
        Follow(bottles, cells, -0.02f);
    }

    /// <summary>
    /// Places each object over its cells at depth <paramref name="z"/>: a bottle at the mean of its cells, any other
    /// midway between the cells at its two corners. An object missing one of those cells stays.
    /// </summary>
    private static void Follow(List<GameObject> objects, CellObj?[,] cells, float z)
    {
        foreach (var obj in objects)
            if (obj.IsAlive() && Over(obj, cells) is { } at) obj.Transform.LocalPosition = new Vector3(at, z);
    }

    private static Vector2? Over(GameObject obj, CellObj?[,] cells)
    {
        if (obj.GetComponent<ShaopingObj>() is { PosList.Count: > 0 } bottle)
        {
            var sum = Vector2.Zero;
            foreach (var p in bottle.PosList)
            {
                if (!InBoard(p) || cells[(int)p.X, (int)p.Y].AliveOrNull() is not { } cell) return null;
                var at = cell.Transform.LocalPosition;
                sum += new Vector2(at.X, at.Y);
            }
            return sum / bottle.PosList.Count;
        }
        if (!Corners(obj, out var tl, out var br)) return null;
        if (cells[(int)tl.X, (int)tl.Y].AliveOrNull() is not { } a || cells[(int)br.X, (int)br.Y].AliveOrNull() is not { } b) return null;
        var pa = a.Transform.LocalPosition;
        var pb = b.Transform.LocalPosition;
        return new Vector2((pa.X + pb.X) / 2, (pa.Y + pb.Y) / 2);
    }

    private static bool Corners(GameObject obj, out Vector2 tl, out Vector2 br)
    {
        (tl, br) = obj.GetComponent<FangxiangObj>() is { } arrow ? (arrow.T_LPos, arrow.B_RPos)
            : obj.GetComponent<BasketObj>() is { } basket ? (basket.T_LPos, basket.B_RPos)
            : obj.GetComponent<PanziObj>() is { } plate ? (plate.T_LPos, plate.B_RPos)
            : (new Vector2(-1, -1), new Vector2(-1, -1));
        return InBoard(tl) && InBoard(br);
    }

    private static bool InBoard(Vector2 p) => p.X is >= 0 and < 9 && p.Y is >= 0 and < 9;

    /// <summary>
    /// Makes the neighbour in direction <paramref name="type"/> the board in play. The board left keeps its items in
    /// its record (made from them the first time); a board entered for the first time gets its plates.
    /// </summary>
    public void JiemiMapChange(int type)
    {
        var slot = MapLocation + SlotStep(type);
        int changeindex = GetChildMapIndexByPos(slot);
        var snapshot = TakeBoard();
        if (ChildMapList[MapIndex] == null) ChildMapList[MapIndex] = snapshot;
        ChangeChildMapInfo(MapIndex, changeindex, snapshot);
        var grid = Grid;
        grid.InstantiateMask();
        GameState = 0;
        if (!MoveMap.Contains(changeindex)) CheckCellInfo(grid.CellMap);
        ResumeHint(5f);
        MoveMap.Add(MapIndex);
        MapLocation = slot;
        MapIndex = changeindex;
    }

    /// <summary>Loads the board of entry <paramref name="changeindex"/> into play and stores the items of <paramref name="_map"/> into the record of entry <paramref name="index"/>.</summary>
    public void ChangeChildMapInfo(int index, int changeindex, ChildMap _map)
    {
        LoadBoard(ChildMapList[changeindex]!);
        var record = ChildMapList[index]!;
        record.BasketList = _map.BasketList;
        record.FangxiangList = _map.FangxiangList;
        record.PanziList = _map.PanziList;
        record.ShaopingList = _map.ShaopingList;
        record.GameMap = _map.GameMap;
        record.Is_Fall = _map.Is_Fall;
        record.is_Maozi = _map.is_Maozi;
        record.is_SoapBubbleIn = _map.is_SoapBubbleIn;
        record.is_spawn = _map.is_spawn;
        record.jewelinfo = _map.jewelinfo;
        record.JewelTypeList = _map.JewelTypeList;
        record.JewelTypeProportion = _map.JewelTypeProportion;
        record.maoziinfo = _map.maoziinfo;
        record.CellMap = _map.CellMap;
        record.GribCell = _map.GribCell;
        record.GribCellObj = _map.GribCellObj;
        record.JewelMap = _map.JewelMap;
        record.JewelGrib = _map.JewelGrib;
        record.JewelGribScript = _map.JewelGribScript;
    }

    /// <summary>A new record holding the items of the board in play.</summary>
    private ChildMap TakeBoard()
    {
        var spawner = Pieces;
        var grid = Grid;
        return new ChildMap
        {
            BasketList = BasketList,
            FangxiangList = FangxiangList,
            PanziList = PanziList,
            ShaopingList = ShaopingList,
            GameMap = GameMap ?? new int[9, 9],
            Is_Fall = Is_Fall,
            is_Maozi = is_Maozi,
            is_SoapBubbleIn = is_SoapBubbleIn,
            is_spawn = is_spawn,
            jewelinfo = jewelinfo,
            JewelTypeList = JewelTypeList,
            JewelTypeProportion = JewelTypeProportion,
            maoziinfo = maoziinfo ?? new string?[9, 9],
            CellMap = grid.CellMap,
            GribCell = grid.GribCell,
            GribCellObj = grid.GribCellObj,
            JewelMap = grid.JewelMap,
            JewelGrib = spawner.JewelGrib,
            JewelGribScript = spawner.JewelGribScript,
        };
    }
}
