using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The board build, shared by the main board and the child maps: the fixed pieces, then a random piece for every
// cell of code 7, again until a move exists; the random piece itself, the touch limits of the guided moves and the
// "Enable" clip on every plain piece.
public partial class JewelSpawner
{
    /// <summary>The builds one board may take before the last is kept without a move.</summary>
    public const int BuildLimit = 25;

    /// <summary>
    /// Builds the main board from <paramref name="Map"/>: the old pieces go, the fixed codes are made column by
    /// column from the bottom, then the random pieces, and the board is built again while it has no move (at most
    /// <see cref="BuildLimit"/> builds). A guided level then limits touch to its first move.
    /// </summary>
    public void JewelMapCreate(TxtJewelObj[,] Map, bool is_AllCleanretry, Vector2 pos)
    {
        var gc = GameController.action;
        BuildUntilMove(-1, () => Build(Map, is_AllCleanretry, pos));
        if (gc is { is_limit: not 0 })
        {
            if (gc.LimitList.Count >= 2) LimitMove(gc.LimitList[0], gc.LimitList[1]);
            else Log.Error($"piece factory: the guided move lists {gc.LimitList.Count} positions; every piece stays touchable");
        }
        isNew = false;
    }

    /// <summary>
    /// Runs <paramref name="build"/> for board <paramref name="num"/> (−1 the main board) until the move check finds a
    /// move there, at most <see cref="BuildLimit"/> times; a child map's rebuild is logged "----". A board still
    /// without a move keeps its last build, logged with the map.
    /// </summary>
    private void BuildUntilMove(int num, Action build)
    {
        for (int builds = 1; ; builds++)
        {
            build();
            if (Supporter.sp is not { } sp || (num < 0 ? sp.isNoMoreMove() : sp.isNoMoreMove(num))) return;
            if (builds == BuildLimit) break;
            if (num >= 0) Log.Info("----");
        }
        string map = PLayerInfo.MapPlayer?.Name ?? "(unnamed)";
        Log.Warning(num < 0 ? $"piece factory: map {map} has no move after {BuildLimit} builds; the last board stays"
            : $"piece factory: map {map}, child map {num} has no move after {BuildLimit} builds; the last board stays");
    }

    /// <summary>
    /// The two passes of a build over <paramref name="map"/>, column by column from the bottom: every empty cell of a
    /// code but 7 by <paramref name="fixedCode"/>, then every empty cell of code 7 by <paramref name="random"/>, so
    /// that the random colours see the fixed pieces.
    /// </summary>
    private static void Passes(TxtJewelObj[,] map, JewelObj?[,] pieces, Action<int, int, TxtJewelObj> fixedCode, Action<int, int> random)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (pieces[x, y] == null && map[x, y] is { Type: not 7 } entry) fixedCode(x, y, entry);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (pieces[x, y] == null && map[x, y] is { Type: 7 }) random(x, y);
    }

    private void Build(TxtJewelObj[,] map, bool is_AllCleanretry, Vector2 pos)
    {
        foreach (var piece in JewelGribScript)
            if (piece.IsAlive()) EngineObject.Destroy(piece.GameObject);
        if (GameController.action is { } gc)
        {
            gc.CheckLineList.RemoveAll(o => !o.IsAlive());
            gc.A_To_B_Strat.RemoveAll(p => !p.IsAlive());
            gc.A_To_B_End.RemoveAll(p => !p.IsAlive());
            // A bottle belongs to the board it was built with: a rebuild builds its own.
            ClearBottles(gc);
        }
        _unknownCodes.Clear();
        JewelGrib = new GameObject?[9, 9];
        JewelGribScript = new JewelObj?[9, 9];
        Passes(map, JewelGribScript,
            (x, y, entry) => ObstacleInstantiate(x, y, entry, is_AllCleanretry, pos, true),
            (x, y) => RJewelInstantiate(x, y, is_AllCleanretry, pos));
    }

    /// <summary>
    /// A random piece at (x, y) of the main board, entered in both grids, of a colour that makes no match with the
    /// pieces standing: a soap bubble when the colour is an open target of a soap-bubble level, and in an event
    /// room two in five carry the event coin.
    /// </summary>
    public GameObject RJewelInstantiate(int x, int y, bool is_AllCleanretry, Vector2 pos) =>
        RandomPiece(x, y, -1, Placement(x, y, is_AllCleanretry, pos), GameController.action is { is_SoapBubbleIn: true });

    /// <summary>
    /// The random piece of a code-7 cell (x, y) of board <paramref name="num"/> (−1 the main board), standing at
    /// <paramref name="at"/> and entered in that board's grids: a colour of the board's weights that makes no match
    /// there, as a soap bubble when <paramref name="soapBubbles"/> and the colour is a target. Only the main board's
    /// pieces carry the event coin.
    /// </summary>
    private GameObject RandomPiece(int x, int y, int num, Vector3 at, bool soapBubbles)
    {
        var piece = NewPiece(JewelObject);
        var go = piece.GameObject;
        piece.txtId = 7;
        go.Transform.LocalPosition = at;
        ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
        int f = DrawColour(num, x, y, false, true);
        var gc = GameController.action;
        var j = piece.jewel;
        if (soapBubbles && gc != null)
        {
            bool target = f <= 7 && gc.GameType == (int)GameController.GameMode.Clear && IsTargetKind(gc, f);
            j.Type = target ? JewelObj.Type.SoapBubble : JewelObj.Type.Jewel;
            SetMaterial(piece.render, ColourMaterial(f, target ? 4 : 0));
        }
        else if (f <= 7)
        {
            j.Type = JewelObj.Type.Jewel;
            SetMaterial(piece.render, ColourMaterial(f, 0));
            if (num < 0 && gc is { is_ActivityRoom: true } && Rng.Range(0, 100) % 5 is 0 or 1) AddHuoDongBi(piece);
        }
        else
            switch (f)
            {
                case 36:
                    j.Type = JewelObj.Type.JamBottle;
                    SetMaterial(piece.render, Entry(_materialsPool.JamBottle, j.JewelLife - 1));
                    break;
                case 21:
                    SetMaterial(piece.render, _materialsPool.Guo);
                    j.Type = JewelObj.Type.Pot;
                    break;
                case 20:
                    j.Type = JewelObj.Type.SaltSoda;
                    SetMaterial(piece.render, Entry(_materialsPool.SaltSoda, j.JewelLife - 1));
                    break;
            }
        j.JewelPosition = new Vector2(x, y);
        j.JewelType = f <= 7 ? f : 99;
        if (num < 0) Enter(piece, x, y);
        else if (ChildGrids(num) is var (objects, pieces))
            (objects[x, y], pieces[x, y]) = (go, piece);
        if (gc is { is_JiemiMap: true })
        {
            if (num < 0) SetJewelsPos(go);
            else SetJewelsPos(go, num);
        }
        return go;
    }

    /// <summary>Whether colour <paramref name="colour"/> is the kind of one of the level's targets.</summary>
    private static bool IsTargetKind(GameController gc, int colour)
    {
        if (gc.GameInfo is not { Length: > 0 } info) return false;
        for (int i = 0; i < info[0] && 1 + 2 * i < info.Length; i++)
            if (info[1 + 2 * i] == colour) return true;
        return false;
    }

    /// <summary>The event coin: a copy of "EffectPref/Jewel/HuoDongBi" at the piece's lower right, a direct child of its render.</summary>
    private void AddHuoDongBi(JewelObj piece)
    {
        piece.jewel.is_HuoDongBi = true;
        if (Resources.Load<GameObject>(JewelTemplates.HuoDongBi) is not { } template || piece.render == null)
        {
            Log.Error("piece factory: no event coin template");
            return;
        }
        var coin = GameObject.Instantiate(template);
        coin.Transform.SetParent(piece.Transform, true);
        coin.Transform.LocalPosition = new Vector3(0.35f, -0.24f, 0);
        coin.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
        coin.Transform.SetParent(piece.render.Transform, true);
        var sprite = SpritePool.LoadGameObjct("ChengJu")?.GetComponent<AtlasMap>()?.GetSpriteByName("Group 4");
        if (sprite != null && coin.GetComponent<SpriteRenderer>() is { } look) look.Sprite = sprite;
    }

    /// <summary>
    /// Leaves only the pieces at <paramref name="pos1"/> and <paramref name="pos2"/> touchable: every piece's touch
    /// box goes off, then those two come on. A cell without a piece enables nothing and is logged.
    /// </summary>
    public virtual void LimitMove(Vector2 pos1, Vector2 pos2)
    {
        foreach (var piece in JewelGribScript)
            if (piece.AliveOrNull()?.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = false;
        foreach (var p in (ReadOnlySpan<Vector2>)[pos1, pos2])
        {
            int x = (int)p.X, y = (int)p.Y;
            var piece = x is >= 0 and <= 8 && y is >= 0 and <= 8 ? JewelGribScript[x, y].AliveOrNull() : null;
            if (piece?.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = true;
            else Log.Error($"piece factory: the guided move names {GameController.FormatPos(p)}, which holds no piece");
        }
    }

    /// <summary>Leaves only the piece at (<paramref name="pos1_x"/>, <paramref name="pos1_y"/>) touchable: every piece's and cell's touch goes off, then that piece's comes on.</summary>
    public void LimitMove(int pos1_x, int pos1_y)
    {
        var cells = GribManager.cell?.GribCellObj;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (JewelGribScript[x, y].AliveOrNull()?.GetComponent<Collider2D>() is { } touch) touch.Enabled = false;
                if (cells?[x, y].AliveOrNull()?.GetComponent<Collider2D>() is { } cell) cell.Enabled = false;
            }
        var piece = pos1_x is >= 0 and <= 8 && pos1_y is >= 0 and <= 8 ? JewelGribScript[pos1_x, pos1_y].AliveOrNull() : null;
        if (piece?.GetComponent<Collider2D>() is { } open) open.Enabled = true;
        else Log.Error($"piece factory: the guide opens ({pos1_x}, {pos1_y}), which holds no piece");
    }

    /// <summary>Plays "Enable" on every plain piece of the main board and of every child map, the star piece left out.</summary>
    public void EnableAllJewel()
    {
        var gc = GameController.action;
        void Enable(JewelObj?[,]? grid)
        {
            if (grid == null) return;
            foreach (var piece in grid)
                if (piece.IsAlive() && piece != gc?.JewelStar && piece.jewel.Type == JewelObj.Type.Jewel) piece.JewelEnable();
        }
        Enable(JewelGribScript);
        if (gc == null) return;
        for (int i = 0; i < gc.ChildMapCount && i < gc.ChildMapList.Count; i++) Enable(gc.ChildMapList[i]?.JewelGribScript);
    }
}
