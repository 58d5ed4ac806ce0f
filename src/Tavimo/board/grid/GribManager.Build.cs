using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The board build: the level's cells, the child boards' cells, long-map rows, markers and shading.
public partial class GribManager
{
    /// <summary>
    /// The board build, one step per resumption: read the map, lay the cells, then belts and masks, wait a
    /// second, shade the board and have the pieces made, and hand the level to the level controller. A map that
    /// cannot be read ends the build with the level controller off and the map error shown.
    /// </summary>
    public IEnumerator GribMapCreate(string MapName)
    {
        var gc = Controller;
        gc.Enabled = false;
        PosCreate();
        GribCell = new GameObject?[9, 9];
        try
        {
            CellMap = MapReader(MapName);
        }
        catch (LevelMapException e)
        {
            Log.Error("level map cannot be read: " + e.Message);
            MapError?.SetActive(true);
            yield break;
        }
        yield return new WaitForEndOfFrame();

        AddWindow(GribParent, true);
        AddWindow(JewelSpawner.spawn?.JewelParent, false);
        GribCreate(CellMap, false, Vector2.Zero);
        yield return new WaitForEndOfFrame();

        if (gc.LvdaiList.Count > 0) InstantiateLvdai();
        InstantiateMask();
        yield return new WaitForEndOfFrame();

        yield return new WaitForSeconds(1f);

        SetInterlockCell(GribCellObj);
        var spawner = JewelSpawner.spawn;
        spawner?.JewelMapCreate(JewelMap, false, Vector2.Zero);
        Timings.Mark("pieces shown");
        spawner?.CheckLineIns();
        if (gc.ChildMapCount > 0)
        {
            gc.IsNeedToMove();
            gc.RefreshMapMoveTime();
        }
        if (isLongMap) gc.startLongMapMove = true;
        if (gc.is_Maozi) SetMaoziCell();
        if (gc.A_To_B_Strat.Count > 0) InstantiateA_To_B();
        yield return new WaitForEndOfFrame();

        gc.AfterInsMap();
        gc.Enabled = true;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
    }

    /// <summary>
    /// Clips a board layer to the board: a long map to its cells, any other map to the frame, where the cell
    /// layer leaves room for the hats above it.
    /// </summary>
    private void AddWindow(GameObject? layer, bool cells)
    {
        if (layer == null) return;
        var window = layer.GetComponent<BoardWindow>() ?? layer.AddComponent<BoardWindow>();
        window.Area = isLongMap ? BoardWindow.Cells : BoardWindow.Frame;
        window.RoomForHats = cells && !isLongMap;
    }

    /// <summary>One marker object per board position, for finding a cell's place in the world.</summary>
    public void PosCreate()
    {
        var gc = Controller;
        gc.posList = new GameObject?[9, 9];
        if (posPrefab == null) return;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                var pos = GameObject.Instantiate(posPrefab, PosParent?.Transform);
                pos.Transform.LocalPosition = new Vector3(x, y, 0);
                gc.posList[x, y] = pos;
            }
    }

    /// <summary>Lays the main board's cells; with <paramref name="is_AllCleanretry"/> every cell starts at <paramref name="pos"/>.</summary>
    public void GribCreate(TxtCellObj[,] map, bool is_AllCleanretry, Vector2 pos)
    {
        var gc = Controller;
        gc.LvdaiList = new();
        gc.CellNotEmpty = 0;
        GribCellObj = new CellObj?[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                int code = map[x, y].Type;
                if (code > 1) gc.CellNotEmpty++;
                if (code > 0) CellInstantiate(x, y, map[x, y], is_AllCleanretry, pos);
            }
        if (gc.Is_Fall && !isLongMap) ShowDropDestination(GribCellObj);
    }

    public void CellInstantiate(int x, int y, TxtCellObj cellobj, bool is_AllCleanretry, Vector2 pos)
    {
        var gc = Controller;
        var obj = GameObject.Instantiate(CellPrefab!, GribParent?.Transform);
        ObjTmp = obj;
        obj.Transform.LocalPosition = is_AllCleanretry ? new Vector3(pos.X, pos.Y, 0) : new Vector3(x - 11 * gc.ChildMapCount, y, 0);
        var c = obj.GetComponent<CellObj>()!;
        cellscript = c;
        c.CellCode = cellobj.Type;
        if (cellobj.Type == 12)
        {
            if (cellobj.ChildType == 1) InstantiatePanzi(x, y);
            if (cellobj.AdditionalState is >= 8 and <= 10)
            {
                c.SetCellUpSprite(11 - cellobj.AdditionalState);
                c.cell = SetCell(cellobj.AdditionalState, x, y);
            }
            else c.cell = SetCell(12, x, y);
        }
        else
        {
            c.cell = SetCell(cellobj.Type, x, y);
            switch (cellobj.Type)
            {
                case 18 or 19: c.SetCellJamSprite(); break;
                default: SharedLook(c, cellobj.Type); break;
            }
        }
        GribCell[x, y] = obj;
        GribCellObj[x, y] = c;
        if (c.cell.Type is CellObj.CellType.SoapWater or CellObj.CellType.Jam) c.Render.Enabled = false;
        if (gc.is_JiemiMap) SetCellPos(obj);
    }

    /// <summary>Lays the cells of child board <paramref name="num"/> (entry <paramref name="num"/> of the level's child maps).</summary>
    public void ChildGribCreate(TxtCellObj[,] map, int num)
    {
        var gc = Controller;
        var child = gc.ChildMapList[num]!;
        child.GribCellObj = new CellObj?[9, 9];
        child.GribCell = new GameObject?[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (map[x, y].Type > 0) ChildCellInstantiate(x, y, map[x, y], num);
        if (gc.Is_Fall) ShowDropDestination(child.GribCellObj);
    }

    public void ChildCellInstantiate(int x, int y, TxtCellObj cellobj, int num)
    {
        var gc = Controller;
        var child = gc.ChildMapList[num]!;
        var obj = GameObject.Instantiate(CellPrefab!, GribParent?.Transform);
        obj.Transform.LocalPosition = new Vector3(JewelSpawner.ChildMapX(x, num), y, 0);
        var c = obj.GetComponent<CellObj>()!;
        c.CellCode = cellobj.Type;
        c.cell = SetCell(cellobj.Type, x, y);
        if (cellobj.Type == 12)
        {
            if (cellobj.AdditionalState is >= 8 and <= 10)
            {
                c.SetCellUpSprite(11 - cellobj.AdditionalState);
                c.cell = SetCell(cellobj.AdditionalState, x, y);
            }
        }
        else SharedLook(c, cellobj.Type);
        child.GribCell![x, y] = obj;
        child.GribCellObj![x, y] = c;
        if (gc.is_JiemiMap) SetCellPos(obj, num);
    }

    /// <summary>
    /// Builds one cell of a long-map row at board position (x, y) from its stored record; <paramref name="is_bottom"/>
    /// marks the lowest cell of its column, <paramref name="longmap_y"/> the row's long-map row.
    /// </summary>
    public GameObject TempCellInstantiate(int x, int y, GribCellLogicInfo cellinfo, bool is_bottom, int longmap_y)
    {
        var obj = GameObject.Instantiate(CellPrefab!, GribParent?.Transform);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        var c = obj.GetComponent<CellObj>()!;
        c.CellCode = cellinfo.CellCode;
        c.cell.CellType = cellinfo.cell.CellType;
        c.cell.CellEffect = cellinfo.cell.CellEffect;
        c.cell.Type = cellinfo.cell.Type;
        c.cell.flip_count = cellinfo.cell.flip_count;
        c.cell.CellPosition = new Vector2(x, y);
        c.AdditionalState = cellinfo.AdditionalState;
        c.ChildType = cellinfo.ChildType;
        if (is_bottom) c.DropDestination.SetActive(true);
        if (cellinfo.CellCode != 12) SharedLook(c, cellinfo.CellCode);
        if (cellinfo.CellCode == 7) return obj;

        if ((x + longmap_y) % 2 != 0)
        {
            c.Render.Enabled = true;
        }
        else
        {
            obj.Transform.LocalPosition += new Vector3(0, 0, -0.000001f);
            c.Render.Enabled = c.cell.CellType != 0 || c.cell.Type is CellObj.CellType.Caiping or CellObj.CellType.SoapWater;
        }
        return obj;
    }

    /// <summary>
    /// The look that main-board, child-board and long-map cells share: fences, soap layers (jam codes show the
    /// soap layer of their count), lawn, air walls; plain sprite otherwise. The main board draws jam itself.
    /// </summary>
    private static void SharedLook(CellObj c, int code)
    {
        switch (code)
        {
            case >= 4 and <= 7:
                c.SetSprite(0);
                var marker = code switch { 4 => c.l_link, 5 => c.r_link, 6 => c.u_link, _ => c.d_link };
                marker?.SetActive(true);
                break;
            case 8: c.SetCellUpSprite(3); break;
            case 9 or 18: c.SetCellUpSprite(2); break;
            case 10 or 19: c.SetCellUpSprite(1); break;
            case 11: c.SetSprite(6); break;
            case 13:
                c.SetSprite(0);
                c.Render.Enabled = false;
                foreach (var child in c.Transform.Children) child.GameObject.SetActive(false);
                break;
            default: c.SetSprite(0); break;
        }
    }

    /// <summary>Puzzle maps: the level's own board stands at its home positions.</summary>
    public void SetCellPos(GameObject cell)
    {
        var p = cell.GetComponent<CellObj>()!.cell.CellPosition;
        cell.Transform.LocalPosition = new Vector3(p.X, p.Y, cell.Transform.LocalPosition.Z);
    }

    /// <summary>Puzzle maps: child board <paramref name="num"/> stands 11 units per slot from the board in play.</summary>
    public void SetCellPos(GameObject cell, int num)
    {
        var p = cell.GetComponent<CellObj>()!.cell.CellPosition;
        var d = 11 * (Controller.MapLocation - JewelSpawner.GetChildMapPos(num));
        cell.Transform.LocalPosition = new Vector3(p.X - d.X, p.Y - d.Y, cell.Transform.LocalPosition.Z);
    }

    /// <summary>Shows the drop marker on the lowest cell of every column.</summary>
    public void ShowDropDestination(CellObj?[,] grid)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (grid[x, y] is not { } c) continue;
                c.DropDestination.SetActive(true);
                break;
            }
    }

    /// <summary>Every board position without a cell, x outer, y inner.</summary>
    public void GetEmtpyPos()
    {
        var gc = Controller;
        gc.EmtpyPosList = new();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (GribCellObj[x, y] == null) gc.EmtpyPosList.Add(new Vector2(x, y));
    }

    /// <summary>
    /// Checkerboard shading of one grid: the base floor shows on odd squares and on lawn; soap water and jam hide
    /// it while covered; even squares move a little forward.
    /// </summary>
    public void SetInterlockCell(CellObj?[,] map)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (map[x, y] is not { } c || c.cell.Type == CellObj.CellType.Airwall) continue;
                if ((x + y) % 2 == 0)
                {
                    c.Transform.LocalPosition += new Vector3(0, 0, -0.001f);
                    c.Render.Enabled = c.cell.Type == CellObj.CellType.Caiping;
                }
                else c.Render.Enabled = true;
                if (c.cell.Type is CellObj.CellType.SoapWater or CellObj.CellType.Jam) c.Render.Enabled = false;
            }
    }
}
