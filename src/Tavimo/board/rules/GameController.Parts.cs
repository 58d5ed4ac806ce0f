using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Multi-part maps: the parts stand in a strip 11 units apart; the opening slide shows the strip and ends on the
// first part, the pass slide brings in the next part, which then becomes the board in play.
public partial class GameController
{
    private const float SlideStep = 0.2f;

    private static JewelSpawner Pieces => JewelSpawner.spawn ?? throw new InvalidOperationException("the board moves need the piece factory");
    private static GribManager Grid => GribManager.cell ?? throw new InvalidOperationException("the board moves need the grid");

    /// <summary>After the build: a multi-part map opens with its slide; a puzzle does not.</summary>
    public void IsNeedToMove()
    {
        if (ChildMapCount >= 1 && !is_JiemiMap) startMove = true;
    }

    /// <summary>
    /// One frame of the opening slide: every cell and piece still short of its place moves 0.2 to the right (the
    /// level's own board ends at home, part k 11·k further right), and each board's objects follow its cells. A
    /// frame without movement ends the slide.
    /// </summary>
    public void FirstMapMove()
    {
        var pieces = Pieces.JewelGribScript;
        var cells = Grid.GribCellObj;
        bool moved = false;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                moved |= SlideRight(pieces[x, y], 0);
                moved |= SlideRight(cells[x, y], 0);
                for (int i = 0; i < ChildMapCount && i < ChildMapList.Count; i++)
                {
                    if (ChildMapList[i] is not { } part) continue;
                    moved |= SlideRight(part.JewelGribScript?[x, y], 11 * (i + 1));
                    moved |= SlideRight(part.GribCellObj?[x, y], 11 * (i + 1));
                }
            }
        FollowObjects(FangxiangList, BasketList, ShaopingList, cells);
        for (int i = 0; i < ChildMapCount && i < ChildMapList.Count; i++)
            if (ChildMapList[i] is { GribCellObj: { } own } part) FollowObjects(part.FangxiangList, part.BasketList, part.ShaopingList, own);
        if (moved) return;
        startMove = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        foreach (var plate in PanziList) plate.SetActive(true);
        Supporter.sp?.RefreshTime(0.5f);
    }

    private static bool SlideRight(JewelObj? piece, float offset) =>
        piece.IsAlive() && SlideRight(piece.Transform, offset + piece.jewel.JewelPosition.X);

    private static bool SlideRight(CellObj? cell, float offset) =>
        cell.IsAlive() && SlideRight(cell.Transform, offset + cell.cell.CellPosition.X);

    private static bool SlideRight(Transform t, float home)
    {
        var p = t.LocalPosition;
        if (p.X >= home - 0.19f) return false;
        t.LocalPosition = new Vector3(p.X + SlideStep, p.Y, p.Z);
        return true;
    }

    /// <summary>
    /// One frame of the pass slide, two steps of 0.2 to the left: the played part leaves and is destroyed 11 units
    /// left of home, the waiting parts close up by one place, and each board's objects follow its cells. A frame
    /// without movement destroys the played part's objects and makes the next part the board in play.
    /// </summary>
    public void PassMapMove()
    {
        var spawner = Pieces;
        var grid = Grid;
        grid.MaskParent?.SetActive(false);
        bool moved = false;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (spawner.JewelGribScript[x, y] is { } piece && Leave(piece, piece.jewel.JewelPosition.X - 11, ref moved))
                    (spawner.JewelGribScript[x, y], spawner.JewelGrib[x, y]) = (null, null);
                if (grid.GribCellObj[x, y] is { } cell && Leave(cell, cell.cell.CellPosition.X - 11, ref moved))
                    (grid.GribCellObj[x, y], grid.GribCell[x, y]) = (null, null);
            }
        for (int c = Math.Max(0, PassMapCount - 1); c < ChildMapCount && c < ChildMapList.Count; c++)
        {
            if (ChildMapList[c] is not { GribCellObj: { } cells } part) continue;
            var pieces = part.JewelGribScript;
            float offset = 11 * (c + 1 - PassMapCount) + 0.19f;
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (cells[x, y] is not { } cell) continue;
                    var p = cell.Transform.LocalPosition;
                    float stop = cell.cell.CellPosition.X + offset;
                    int steps = 0;
                    while (steps < 2 && p.X > stop)
                    {
                        p.X -= SlideStep;
                        steps++;
                    }
                    if (steps == 0) continue;
                    cell.Transform.LocalPosition = p;
                    if (pieces?[x, y] is { } piece) piece.Transform.LocalPosition += new Vector3(-SlideStep * steps, 0, 0);
                    moved = true;
                }
        }
        FollowObjects(FangxiangList, BasketList, ShaopingList, grid.GribCellObj);
        for (int c = Math.Max(0, PassMapCount - 1); c < ChildMapCount && c < ChildMapList.Count; c++)
            if (ChildMapList[c] is { GribCellObj: { } own } part) FollowObjects(part.FangxiangList, part.BasketList, part.ShaopingList, own);
        if (moved) return;
        passMove = false;
        // The played part's objects leave with its cells.
        foreach (var obj in FangxiangList.Concat(BasketList).Concat(ShaopingList))
            if (obj.IsAlive()) EngineObject.Destroy(obj);
        MapChange();
    }

    /// <summary>
    /// The played part's object at its two steps of the frame: a step while it stands right of
    /// <paramref name="end"/>, destroyed once it does not. True when it was destroyed.
    /// </summary>
    private static bool Leave(Component part, float end, ref bool moved)
    {
        if (!part.IsAlive()) return true;
        var p = part.Transform.LocalPosition;
        int steps = 0;
        while (steps < 2 && p.X > end)
        {
            p.X -= SlideStep;
            steps++;
        }
        if (steps > 0)
        {
            part.Transform.LocalPosition = p;
            moved = true;
        }
        if (steps == 2) return false;
        EngineObject.Destroy(part.GameObject);
        return true;
    }

    /// <summary>Makes part <see cref="PassMapCount"/> the board in play: its grids (shared with its record), targets, rules and plates.</summary>
    public void MapChange()
    {
        int p = PassMapCount;
        if (p < 1 || p > ChildMapCount || p > ChildMapList.Count || ChildMapList[p - 1] is not { } part)
        {
            Log.Error($"MapChange: no part {p} to play ({ChildMapCount} parts)");
            return;
        }
        var spawner = Pieces;
        var grid = Grid;
        MoveStep = 0;
        LocalStep = 0;
        LoadBoard(part);
        GameType = part.Type;
        GameInfo = part.info;
        if (target != null) target.targetList = part.target.targetList;
        is_limit = part.is_limit;
        limitStep = part.limitStep;
        LimitList = part.LimitList ?? new();
        whichMap = part.whichMap;

        AllClean?.SetActive(GameType == (int)GameMode.AllClear);
        ShowPicture(spawner, GameType == (int)GameMode.Map);
        if (is_limit != 0)
        {
            if (LimitList.Count >= 2) spawner.LimitMove(LimitList[0], LimitList[1]);
            else Log.Error($"part {p}: guided moves are on but {LimitList.Count} positions are listed; every piece stays touchable");
        }
        grid.InstantiateMask();
        ShowTarget();
        ResumeHint(0.5f);
        GameState = 0;
        isWin = false;
        CheckCellInfo(grid.CellMap);
    }

    /// <summary>The two picture images of a fill-the-picture part show its own picture; other parts hide them.</summary>
    private void ShowPicture(JewelSpawner spawner, bool shown)
    {
        Sprite? picture = null;
        if (shown)
        {
            int i = whichMap - 1;
            if (i >= 0 && i < spawner.MapSprite.Count) picture = spawner.MapSprite[i];
            else if (spawner.MapSprite.Count == 0) Log.Warning($"picture {whichMap}: no pictures are loaded; the picture stays empty");
            else Log.Error($"picture {whichMap} is not among the {spawner.MapSprite.Count} pictures");
        }
        foreach (var image in new[] { littlemap, map })
        {
            if (image == null) continue;
            if (shown) image.Sprite = picture;
            image.GameObject.SetActive(shown);
        }
    }

    /// <summary>
    /// Takes a board's own grids and lists into play, shared with its record: pieces, cells, parsed maps, board
    /// objects, hats, colours and rules.
    /// </summary>
    private void LoadBoard(ChildMap board)
    {
        var spawner = Pieces;
        var grid = Grid;
        spawner.JewelGribScript = board.JewelGribScript ??= new JewelObj?[9, 9];
        spawner.JewelGrib = board.JewelGrib ??= new GameObject?[9, 9];
        grid.GribCellObj = board.GribCellObj ??= new CellObj?[9, 9];
        grid.GribCell = board.GribCell ??= new GameObject?[9, 9];
        grid.CellMap = board.CellMap;
        grid.JewelMap = board.JewelMap;
        GameMap = board.GameMap;
        is_spawn = board.is_spawn;
        is_SoapBubbleIn = board.is_SoapBubbleIn;
        PanziList = board.PanziList;
        ShaopingList = board.ShaopingList;
        BasketList = board.BasketList;
        FangxiangList = board.FangxiangList;
        Is_Fall = board.Is_Fall;
        is_Maozi = board.is_Maozi;
        maoziinfo = board.maoziinfo;
        JewelTypeList = board.JewelTypeList ??= new();
        JewelTypeProportion = board.JewelTypeProportion ??= new();
        jewelinfo = board.jewelinfo;
    }

    /// <summary>Creates the plates of a board that has just come into play: one per plate start cell of <paramref name="map"/>.</summary>
    public void CheckCellInfo(TxtCellObj[,] map)
    {
        var grid = Grid;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (map[x, y] is { Type: 12, ChildType: 1 }) grid.InstantiatePanzi(x, y);
    }
}
