/*
 * Carries one further board's state as plain data; GribManager's child-board methods reach it by
 * its index in ChildMapList, fill its cell grids, and read them back when rolling hats.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A further board of a level: a part of a multi-part map, or a board of a puzzle map.</summary>
public sealed class ChildMap
{
    public TxtCellObj[,] CellMap = new TxtCellObj[9, 9];
    public TxtJewelObj[,] JewelMap = new TxtJewelObj[9, 9];
    /// <summary>Target numbers, as <see cref="GameController.GameInfo"/>.</summary>
    public int[]? info;
    public int Type;
    public int is_limit;
    public int limitStep;
    public List<Vector2>? LimitList;
    public int is_spawn;
    public int[,] GameMap = new int[9, 9];
    public TargetObj target = new();
    public int whichMap;
    /// <summary>
    /// Null until ChildGribCreate allocates it with GribCell; the hat roll skips the board while it
    /// is null. A null element is a position without a cell.
    /// </summary>
    public CellObj?[,]? GribCellObj;
    public GameObject?[,]? GribCell;
    public GameObject?[,]? JewelGrib;
    public JewelObj?[,]? JewelGribScript;
    public int is_limitLine;
    public List<string>? limitLineInfo;
    public bool is_SoapBubbleIn;
    public bool Is_Fall;
    public bool is_Maozi;
    /// <summary>
    /// Hat entries by [x, y]; one starting with '4' rolls no candidate, leaving the cell's
    /// MaoziType at −1.
    /// </summary>
    public string?[,] maoziinfo = new string?[9, 9];
    public int[] jewelinfo = new int[10];
    public List<int>? JewelTypeList;
    public List<int>? JewelTypeProportion;
    public List<GameObject> PanziList = new();
    public List<GameObject> ShaopingList = new();
    public List<GameObject> BasketList = new();
    public List<GameObject> FangxiangList = new();
}
