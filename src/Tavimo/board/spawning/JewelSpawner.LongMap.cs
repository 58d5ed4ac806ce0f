using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The long map's scroll: the board is a window of nine rows on a taller field. A scroll moves it row by row: the
// row that enters is built from the stored rows, everything slides one row each row time, and on arrival the row
// that left is stored and the grids shift by one.
public partial class JewelSpawner
{
    /// <summary>A scroll is running.</summary>
    public bool bMoveWholeJewel;

    /// <summary>The running scroll's direction: down to lower long-map rows (the board's content rises), or up.</summary>
    public bool bMoveWholeJewelDown = true;

    /// <summary>Seconds per row of the running scroll.</summary>
    public float MoveWholeJewelLineTime;

    /// <summary>Seconds spent on the row now moving; past a row time the overshoot carries into the next row.</summary>
    public float curMoveWholeJewelTime;

    /// <summary>Rows still to start after the one now moving.</summary>
    public int curLeftMoveWholeJewelLine;

    /// <summary>The pieces and cells of the row entering the board, in the order they were made.</summary>
    public readonly List<GameObject> tempJewel = new(9);
    public readonly List<GameObject> tempGrib = new(9);

    /// <summary>How many stored rows above the first one above the window the refill may look at.</summary>
    public int queryOffset = 9;

    protected override void Update()
    {
        if (bMoveWholeJewel) ScrollStep(Time.DeltaTime);
    }

    /// <summary>
    /// Starts a scroll of |<paramref name="lineNum"/>| rows at <paramref name="onelineTime"/> seconds a row: down for
    /// a count of 1 or more, up otherwise. Ignored while a scroll runs. A request past either end of the long map is
    /// cut to the rows there are, and one of no rows is ignored; both are logged.
    /// </summary>
    public void moveWholeJewel(float onelineTime, int lineNum)
    {
        if (bMoveWholeJewel || GribManager.cell is not { isLongMap: true } grid) return;
        bool down = lineNum >= 1;
        int rows = down ? lineNum : -lineNum;
        int room = down ? grid.curlongMapRow : grid.longMapMaxRow - 9 - grid.curlongMapRow;
        if (rows > room)
        {
            Log.Warning($"long map: a scroll of {rows} rows {(down ? "down" : "up")} from row {grid.curlongMapRow} is cut to {Math.Max(0, room)}");
            rows = room;
        }
        if (rows <= 0)
        {
            Log.Warning($"long map: a scroll of no rows from row {grid.curlongMapRow} is ignored");
            return;
        }
        bMoveWholeJewel = true;
        bMoveWholeJewelDown = down;
        curMoveWholeJewelTime = 0;
        MoveWholeJewelLineTime = onelineTime;
        curLeftMoveWholeJewelLine = rows;
        GenerateOneLineJewel();
    }

    /// <summary>Builds the row entering the board, just below it on the way down or just above it on the way up, from its stored records.</summary>
    public void GenerateOneLineJewel()
    {
        var grid = Grid;
        curLeftMoveWholeJewelLine--;
        int r = bMoveWholeJewelDown ? grid.curlongMapRow - 1 : grid.curlongMapRow + 9;
        int b = bMoveWholeJewelDown ? -1 : 9;
        bool fall = GameController.action is { Is_Fall: true };
        for (int x = 0; x < 9; x++)
        {
            if (grid.longMapJewelData?[x, r] is { } record) tempJewel.Add(TempJewelInstantiate(x, b, record));
            if (grid.longMapCellData?[x, r] is { CellCode: >= 1 } cell)
                tempGrib.Add(grid.TempCellInstantiate(x, b, cell, fall && CheckLongMapBottom(x, r), r));
        }
    }

    /// <summary>
    /// Whether stored row <paramref name="y"/> holds the lowest real cell of column <paramref name="x"/> in the whole
    /// long map (the one that collects fall items); with no real cell in the column, whether it is row 0.
    /// </summary>
    public bool CheckLongMapBottom(int x, int y)
    {
        var grid = Grid;
        for (int r = 0; r < grid.longMapMaxRow; r++)
            if (grid.longMapCellData?[x, r] is { CellCode: not 0 }) return r == y;
        return y == 0;
    }

    /// <summary>
    /// Places the board's pieces and cells and the entering row <paramref name="progress"/> of a row along the
    /// running scroll (upwards for a scroll down); depths and grids stay.
    /// </summary>
    public void UpdateWholeJewelPos(float progress)
    {
        var grid = Grid;
        float p = bMoveWholeJewelDown ? progress : -progress;
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
            {
                if (JewelGribScript[x, y] is { } piece) Put(piece.Transform, x, y + p);
                if (grid.GribCellObj[x, y] is { } cell) Put(cell.Transform, x, y + p);
            }
        foreach (var go in tempJewel)
            if (go.AliveOrNull()?.GetComponent<JewelObj>() is { } piece) Put(go.Transform, piece.jewel.JewelPosition.X, piece.jewel.JewelPosition.Y + p);
        foreach (var go in tempGrib)
            if (go.AliveOrNull()?.GetComponent<CellObj>() is { } cell) Put(go.Transform, cell.cell.CellPosition.X, cell.cell.CellPosition.Y + p);
    }

    private static void Put(Transform t, float x, float y) => t.LocalPosition = new Vector3(x, y, t.LocalPosition.Z);

    /// <summary>
    /// The running scroll's step for a frame of <paramref name="dt"/> seconds: the motion, and at most one row's
    /// arrival, whatever the frame time. The last arrival ends the scroll with everything on its cell; on a level
    /// already started every piece then looks for matches, column by column from the left.
    /// </summary>
    public void ScrollStep(float dt)
    {
        curMoveWholeJewelTime += dt;
        if (curMoveWholeJewelTime < MoveWholeJewelLineTime)
        {
            UpdateWholeJewelPos(Progress);
            return;
        }
        Commit();
        if (curLeftMoveWholeJewelLine != 0)
        {
            GenerateOneLineJewel();
            curMoveWholeJewelTime -= MoveWholeJewelLineTime;
            UpdateWholeJewelPos(Progress);
            return;
        }
        UpdateWholeJewelPos(0);
        bMoveWholeJewel = false;
        // Settled before the checks, so that a fall item collected by them holds the loop for its drop.
        if (GameController.action is { } gc)
        {
            gc.Is_stable = true;
            if (!gc.is_start)
                for (int x = 0; x < 9; x++)
                    for (int y = 0; y < 9; y++)
                        if (JewelGribScript[x, y].AliveOrNull() is { } piece) piece.RuleChecker();
        }
        Grid.InstantiateMask();
    }

    /// <summary>The fraction of a row the moving row has come; a row time of 0 moves in one step.</summary>
    private float Progress => MoveWholeJewelLineTime > 0 ? curMoveWholeJewelTime / MoveWholeJewelLineTime : 0;

    /// <summary>The moving row has arrived: the row that left is stored, the rows shift by one and the entering row takes its place.</summary>
    private void Commit()
    {
        var grid = Grid;
        bool down = bMoveWholeJewelDown;
        destoryOneLine(down ? 8 : 0);
        grid.curlongMapRow += down ? -1 : 1;
        if (down)
            for (int y = 7; y >= 0; y--) Shift(grid, y, y + 1);
        else
            for (int y = 1; y <= 8; y++) Shift(grid, y, y - 1);
        int d = down ? 1 : -1;
        foreach (var go in tempJewel)
        {
            if (go.AliveOrNull()?.GetComponent<JewelObj>() is not { } piece) continue;
            var at = piece.jewel.JewelPosition;
            int x = (int)at.X, y = (int)at.Y + d;
            piece.jewel.JewelPosition = new Vector2(x, y);
            (JewelGrib[x, y], JewelGribScript[x, y]) = (go, piece);
        }
        foreach (var go in tempGrib)
        {
            if (go.AliveOrNull()?.GetComponent<CellObj>() is not { } cell) continue;
            var at = cell.cell.CellPosition;
            int x = (int)at.X, y = (int)at.Y + d;
            cell.cell.CellPosition = new Vector2(x, y);
            (grid.GribCell[x, y], grid.GribCellObj[x, y]) = (go, cell);
        }
        int row = down ? 0 : 8;
        for (int x = 0; x < 9; x++)
            grid.CellMap[x, row] = grid.longMapCellData?[x, grid.curlongMapRow + row] is { } stored
                ? new TxtCellObj { Type = stored.CellCode, ChildType = stored.ChildType, AdditionalState = stored.AdditionalState }
                : new TxtCellObj();
        tempJewel.Clear();
        tempGrib.Clear();
    }

    /// <summary>Moves board row <paramref name="from"/> to the emptied row <paramref name="to"/>: pieces, cells and cell codes.</summary>
    private void Shift(GribManager grid, int from, int to)
    {
        for (int x = 0; x < 9; x++)
        {
            if (JewelGribScript[x, from] is { } piece)
            {
                (JewelGrib[x, to], JewelGribScript[x, to]) = (piece.GameObject, piece);
                piece.jewel.JewelPosition = new Vector2(x, to);
            }
            (JewelGrib[x, from], JewelGribScript[x, from]) = (null, null);
            if (grid.GribCellObj[x, from] is { } cell)
            {
                (grid.GribCellObj[x, to], grid.GribCell[x, to]) = (cell, cell.GameObject);
                cell.cell.CellPosition = new Vector2(x, to);
            }
            else grid.GribCell[x, to] = null;
            (grid.GribCell[x, from], grid.GribCellObj[x, from]) = (null, null);
            grid.CellMap[x, to] = grid.CellMap[x, from];
        }
    }

    /// <summary>
    /// Stores board row <paramref name="y"/> into its long-map row and removes it: each piece and cell is written
    /// into the record already stored there (a new one where there is none) and destroyed; an empty position
    /// clears its record.
    /// </summary>
    public void destoryOneLine(int y)
    {
        var grid = Grid;
        int r = grid.curlongMapRow + y;
        var pieces = grid.longMapJewelData!;
        var cells = grid.longMapCellData!;
        for (int x = 0; x < 9; x++)
        {
            if (JewelGribScript[x, y] is { } piece)
            {
                var record = pieces[x, r] ??= new JewelLogicInfo();
                var j = piece.jewel;
                (record.txtId, record.Type, record.JewelType, record.JewelLife, record.JewelPower) = (piece.txtId, j.Type, j.JewelType, j.JewelLife, j.JewelPower);
                EngineObject.Destroy(piece.GameObject);
            }
            else pieces[x, r] = null;
            (JewelGrib[x, y], JewelGribScript[x, y]) = (null, null);
            if (grid.GribCell[x, y] is { } cellObject && cellObject.GetComponent<CellObj>() is { } cell)
            {
                var record = cells[x, r] ?? new GribCellLogicInfo();
                record.CellCode = cell.CellCode;
                (record.cell.CellType, record.cell.CellEffect, record.cell.Type, record.cell.flip_count) = (cell.cell.CellType, cell.cell.CellEffect, cell.cell.Type, cell.cell.flip_count);
                (record.AdditionalState, record.ChildType) = (cell.AdditionalState, cell.ChildType);
                cells[x, r] = record;
                EngineObject.Destroy(cellObject);
            }
            else cells[x, r] = null;
            (grid.GribCell[x, y], grid.GribCellObj[x, y]) = (null, null);
        }
    }

    private static GribManager Grid => GribManager.cell ?? throw new InvalidOperationException("the long map needs the grid");
}
