using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The grid manager of the play scene: owns the board's cells, the cell sprites and the parsed level map, and
/// runs the board build.
/// </summary>
public partial class GribManager : Behaviour
{
    public static GribManager? cell;

    /// <summary>Cell objects of the board in play, [x, y]; empty where there is no cell.</summary>
    public GameObject?[,] GribCell = new GameObject?[9, 9];
    public CellObj?[,] GribCellObj = new CellObj?[9, 9];

    public GameObject? GribParent;
    public GameObject? PosParent;
    public GameObject? MaskParent;
    public GameObject? BorderParent;
    public GameObject? CellPrefab;
    public GameObject? posPrefab;
    /// <summary>Edge pieces: 0 bottom, 1 top, 2 left, 3 right.</summary>
    public GameObject?[] border = new GameObject?[4];
    /// <summary>Corner pieces: 0–3 outer top-left, top-right, bottom-left, bottom-right; 4–7 inner.</summary>
    public GameObject?[] corner = new GameObject?[8];
    /// <summary>Shown when the level map cannot be read.</summary>
    public GameObject? MapError;

    public List<Sprite?> CellSprite = new();

    public int GameType;
    public int[]? GameInfo;
    public int[,] GameMap = new int[9, 9];
    public int GameStep;
    public TxtCellObj[,] CellMap = new TxtCellObj[9, 9];
    public TxtJewelObj[,] JewelMap = new TxtJewelObj[9, 9];

    public bool isLongMap;
    public int LongMapSourceRow;
    public int LongMapTargetRow;
    /// <summary>Cells of the whole long map, [x, row].</summary>
    public GribCellLogicInfo?[,]? longMapCellData;
    public JewelLogicInfo?[,]? longMapJewelData;
    /// <summary>The long-map row shown at board row 0.</summary>
    public int curlongMapRow;
    public int longMapMaxRow;

    /// <summary>The object and the cell component last created.</summary>
    public GameObject? ObjTmp;
    public CellObj? cellscript;

    // The cell sprites in index order: atlas and sprite.
    private static readonly (string atlas, string sprite)[] CellSprites =
    [
        ("Cells", "cell_gray"), ("Cells", "IceCell2"), ("Cells", "IceCell3"), ("Cells", "IceCell3"), ("Cells", "IceCell3"),
        ("Cells", "IceCell3"), ("Cells", "pulu"), ("Cells", "3x3"), ("Jewels1", "tuzi"), ("Cells", "gw3x3"),
        ("Jewels1", "gw"), ("Cells", "pd3x3"), ("Jewels1", "pd"),
    ];

    protected override void Awake()
    {
        cell = this;
        CellSprite = TargetCellSprites();
    }

    /// <summary>The cell sprites in index order (the home's level panel shows the plates' among its target icons).</summary>
    public static List<Sprite?> TargetCellSprites() => CellSprites.Select(s => BoardArt.Sprite(s.atlas, s.sprite)).ToList();
}
