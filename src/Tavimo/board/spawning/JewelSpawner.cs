using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The piece factory of the play scene: owns the main board's two piece grids, the piece templates, sprites and
/// materials, and every operation that makes a piece. This file holds its data, its set-up and the colour draws.
/// </summary>
public partial class JewelSpawner : Behaviour
{
    public static JewelSpawner? spawn;

    /// <summary>The piece objects of the main board, [x, y]; empty where a cell holds no piece.</summary>
    public GameObject?[,] JewelGrib = new GameObject?[9, 9];

    /// <summary>The pieces of the main board, [x, y]: the grid the board rules read.</summary>
    public JewelObj?[,] JewelGribScript = new JewelObj?[9, 9];

    /// <summary>The parent of every piece; its local space is the board's, one unit per cell.</summary>
    public GameObject? JewelParent;

    /// <summary>The plain piece template.</summary>
    public GameObject? JewelObject;

    /// <summary>The 28 target-icon sprites, in table order; an entry is empty when its sprite is missing.</summary>
    public List<Sprite?> JewelSprite = new();

    public MaterialsPool _materialsPool = new();

    /// <summary>The pictures of the fill-the-picture levels, by picture number − 1.</summary>
    public List<Sprite?> MapSprite = new();

    /// <summary>Colours 0–6 without shadow.</summary>
    public List<Sprite?> NoShadowJewel = new();

    /// <summary>Shown when the star piece is placed.</summary>
    public GameObject? StarEffect;

    /// <summary>The colour-magic and six-magic templates.</summary>
    public GameObject? JewelColor;
    public GameObject? JewelSix;

    /// <summary>Shown by <see cref="remakeGrib"/>.</summary>
    public GameObject? NoSelect;

    public const float BaseDistance = 1.0f;

    /// <summary>The object the latest maker call made, and its piece.</summary>
    public GameObject? ObjTmp;
    public JewelObj? JewelScript;

    /// <summary>True until the first main-board build ends.</summary>
    public bool isNew = true;

    /// <summary>The one-material array the latest maker gave a renderer.</summary>
    public Material?[] _material = [];

    /// <summary>The target-icon sprites: atlas and sprite name, in list order.</summary>
    private static readonly (string atlas, string sprite)[] IconSprites =
    [
        ("Jewels", "0"), ("Jewels", "5"), ("Jewels", "10"), ("Jewels", "15"), ("Jewels", "20"), ("Jewels", "25"), ("Jewels", "30"),
        ("Jewels", "qiqiu0"), ("Jewels", "qiqiu1"), ("Jewels", "qiqiu2"), ("Jewels", "qiqiu3"), ("Jewels", "qiqiu4"), ("Jewels", "qiqiu5"), ("Jewels", "qiqiu6"),
        ("Jewels1", "_0009_balls"), ("Jewels1", "333"), ("Jewels1", "_0010_honey"), ("Jewels1", "Layer 953"),
        ("Jewels", "egg"), ("Jewels", "Boll"), ("Jewels", "Gold"), ("Jewels", "SaltSoda"), ("Jewels", "Guo"), ("Jewels", "honey1"),
        ("Jewels1", "pizza"), ("Jewels", "baomihua"), ("Cells", "Jam"), ("Jewels", "A_To_B_Satrt"),
    ];

    /// <summary>The boards (−1 the level's own) whose colour weights add up to 0, each logged once.</summary>
    private readonly HashSet<int> _noWeightsLogged = new();

    protected override void Awake()
    {
        SetSprite();
        _materialsPool = new MaterialsPool();
        _materialsPool.MaterialsInstantiate();
        spawn = this;
    }

    /// <summary>Loads the three piece templates and fills the sprite lists from the atlases "Jewels1", "Jewels" and "Cells".</summary>
    public void SetSprite()
    {
        var jewels1 = Atlas("Jewels1");
        var jewels = Atlas("Jewels");
        JewelObject = Template(JewelTemplates.Jewel);
        JewelColor = Template(JewelTemplates.JewelColor);
        JewelSix = Template(JewelTemplates.JewelSix);
        NoShadowJewel = new List<Sprite?>(7);
        for (int c = 0; c < 7; c++) NoShadowJewel.Add(jewels1?.GetSpriteByName(c.ToString()));
        JewelSprite = TargetSprites(jewels, jewels1);
    }

    /// <summary>The target-icon sprites in list order, from the registered atlases (the home's level panel shows them too).</summary>
    public static List<Sprite?> TargetSprites() => TargetSprites(Atlas("Jewels"), Atlas("Jewels1"));

    private static List<Sprite?> TargetSprites(AtlasMap? jewels, AtlasMap? jewels1)
    {
        var list = new List<Sprite?>(IconSprites.Length);
        foreach (var (atlas, sprite) in IconSprites)
            list.Add((atlas == "Jewels" ? jewels : atlas == "Jewels1" ? jewels1 : Atlas(atlas))?.GetSpriteByName(sprite));
        return list;
    }

    private static AtlasMap? Atlas(string name)
    {
        var atlas = SpritePool.LoadGameObjct(name)?.GetComponent<AtlasMap>();
        if (atlas == null) Log.Warning($"piece factory: no atlas \"{name}\"; its sprites stay empty");
        return atlas;
    }

    private static GameObject? Template(string path)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) Log.Error($"piece factory: no template \"{path}\"");
        return template;
    }

    /// <summary>
    /// The colours and kinds board <paramref name="num"/> draws, with their weights: the level's for −1, else child
    /// map <paramref name="num"/>'s own (none when it has no lists).
    /// </summary>
    private static (List<int> kinds, List<int> weights) Weights(int num)
    {
        if (GameController.action is not { } gc) return ([], []);
        if (num < 0) return (gc.JewelTypeList, gc.JewelTypeProportion);
        var child = num < gc.ChildMapList.Count ? gc.ChildMapList[num] : null;
        return (child?.JewelTypeList ?? [], child?.JewelTypeProportion ?? []);
    }

    /// <summary>
    /// A weighted draw from the level's colour list: a number from 0 to 99, modulo the weight sum, picks the first
    /// entry whose running sum lies above it. With no weight above 0 it gives colour 0, logged once per level.
    /// </summary>
    public int RandomJewelType() => Draw(-1);

    /// <summary>The same draw over child map <paramref name="Childnum"/>'s own weights.</summary>
    public int RandomChildJewelType(int Childnum) => Draw(Childnum);

    private int Draw(int num)
    {
        var (kinds, weights) = Weights(num);
        int c = Pick(kinds, weights);
        if (c >= 0) return c;
        if (_noWeightsLogged.Add(num))
            Log.Error(num < 0 ? "piece factory: the level's colour weights add up to 0; pieces take colour 0"
                : $"piece factory: the colour weights of child map {num} add up to 0; its pieces take colour 0");
        return 0;
    }

    /// <summary>The same draw with the colours of <paramref name="CheckedType"/> left out (the first entry of each); −1 when nothing can be drawn.</summary>
    public int RandomJewelType(List<int> CheckedType)
    {
        var gc = GameController.action;
        if (gc == null) return -1;
        var kinds = new List<int>(gc.JewelTypeList);
        var weights = new List<int>(gc.JewelTypeProportion);
        foreach (int c in CheckedType)
        {
            int i = kinds.IndexOf(c);
            if (i < 0 || i >= weights.Count) continue;
            kinds.RemoveAt(i);
            weights.RemoveAt(i);
        }
        return kinds.Count == 0 ? -1 : Pick(kinds, weights);
    }

    /// <summary>The weighted pick of <see cref="RandomJewelType()"/>; −1 when the weights add up to 0.</summary>
    private static int Pick(List<int> kinds, List<int> weights)
    {
        int n = Math.Min(kinds.Count, weights.Count);
        float sum = 0;
        for (int i = 0; i < n; i++) sum += weights[i];
        if (sum <= 0) return -1;
        float r = Rng.Range(0, 100) % sum;
        float running = 0;
        for (int i = 0; i < n; i++)
        {
            running += weights[i];
            if (r <= running - 1) return kinds[i];
        }
        return -1;
    }

    /// <summary>Draws at most this many colours for one cell.</summary>
    private const int DrawLimit = 1000;

    /// <summary>
    /// A colour for a new piece at (x, y) of the main board: never the kinds 20 and 21 unless
    /// <paramref name="is_showAll"/>, and with <paramref name="is_recover"/> none that would complete a match shape
    /// there. When every colour of positive weight is left out, or after <see cref="DrawLimit"/> draws, it logs and
    /// takes the last draw that was not a kind left out (a match may form; the cascade clears it), else the first
    /// colour 0–7 of the level, else 0.
    /// </summary>
    public int randomjewel(int x, int y, bool is_showAll, bool is_recover) => DrawColour(-1, x, y, is_showAll, is_recover);

    /// <summary>The same draw at (x, y) of child map <paramref name="num"/>, over its own weights and pieces.</summary>
    public int randomChildjewel(int x, int y, int num, bool is_showAll, bool is_recover) => DrawColour(num, x, y, is_showAll, is_recover);

    private int DrawColour(int num, int x, int y, bool is_showAll, bool is_recover)
    {
        var (kinds, weights) = Weights(num);
        if (GameController.action is not { } gc || !HasWeights(kinds, weights)) return Draw(num);
        var excluded = new List<int>();
        if (!is_showAll) excluded.AddRange([21, 20]);
        int? passed = null;
        for (int draws = 0; draws < DrawLimit && !AllLeftOut(kinds, weights, excluded); draws++)
        {
            int c = Draw(num);
            if (excluded.Contains(c)) continue;
            passed = c;
            if (!is_recover || !FormsShape(gc, c, x, y, num)) return c;
            excluded.Add(c);
        }
        int fallback = passed ?? kinds.Find(c => c is >= 0 and <= 7);
        Log.Warning(num < 0 ? $"piece factory: no colour of the level fits at ({x}, {y}); it takes {fallback}"
            : $"piece factory: no colour of child map {num} fits at ({x}, {y}); it takes {fallback}");
        return fallback;
    }

    private static bool HasWeights(List<int> kinds, List<int> weights) => weights.Take(kinds.Count).Any(w => w > 0);

    /// <summary>Whether every colour of positive weight is left out.</summary>
    private static bool AllLeftOut(List<int> kinds, List<int> weights, List<int> excluded)
    {
        for (int i = 0; i < kinds.Count && i < weights.Count; i++)
            if (weights[i] > 0 && !excluded.Contains(kinds[i])) return false;
        return true;
    }

    /// <summary>Whether colour <paramref name="c"/> at (x, y) of board <paramref name="num"/> would complete a match shape with the pieces standing.</summary>
    private static bool FormsShape(GameController gc, int c, int x, int y, int num)
    {
        var region = new List<Vector2>();
        var at = new Vector2(x, y);
        if (num < 0) gc.GetSameTypeJewelPos(c, at, region, true);
        else gc.GetSameTypeJewelPos(c, at, region, true, num);
        if (region.Count <= 2) return false;
        var fits = new List<MatchingGraphInfo>();
        if (num < 0) gc.MatchingGraph(region, fits, new Vector2(-1, -1));
        else gc.MatchingGraph(region, fits, new Vector2(-1, -1), num);
        return fits.Count > 0;
    }
}
