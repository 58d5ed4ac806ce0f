using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The drop-and-refill controller. Armed by the level controller after a clear, it waits <see cref="DELAY"/>,
/// lets the pieces fall, refills the board in waves (from the top of each column, or from the hat cells),
/// releases the new pieces one after another and hands back to the level controller's stability check. It also
/// holds the reshuffle of a board without moves.
/// </summary>
public partial class SpawnController : Behaviour
{
    public static SpawnController? spawn;

    /// <summary>When set, columns <see cref="Ban_X"/> − 1 to <see cref="Ban_X"/> + 1 are left out of the drop and refill.</summary>
    public bool Is_Ban;
    public int Ban_X;

    /// <summary>Per column, the pieces made by the current refill, in creation order.</summary>
    public List<JewelObj>[] NewJewelList = NewLists();

    /// <summary>Countdown before the next drop and refill, seconds.</summary>
    public float DELAY;

    protected override void Awake()
    {
        spawn = this;
        Enabled = false;
    }

    public static List<JewelObj>[] NewLists()
    {
        var lists = new List<JewelObj>[9];
        // A column takes at most nine new pieces: room for them at once.
        for (int x = 0; x < 9; x++) lists[x] = new List<JewelObj>(9);
        return lists;
    }

    private static GameController Gc => GameController.action ?? throw new InvalidOperationException("the drop needs the level controller");
    private static JewelSpawner Factory => JewelSpawner.spawn ?? throw new InvalidOperationException("the drop needs the piece factory");
    private static CellObj?[,] Cells => GribManager.cell?.GribCellObj ?? throw new InvalidOperationException("the drop needs the grid");

    protected override void Update()
    {
        var gc = Gc;
        if (gc.is_A_To_B_Move) return;
        if (!gc.Is_ChainBoxCash && !gc.Is_ChainBox_BCash) DELAY -= Time.DeltaTime;
        if (DELAY > 0) return;
        GribManager.cell?.MaskParent?.SetActive(true);
        StartRoutine(DropAndSpawn());
        Enabled = false;
    }

    /// <summary>One drop and refill: the drop, one frame, then the refill where the level makes new pieces.</summary>
    public IEnumerator DropAndSpawn()
    {
        Drop();
        yield return WaitForEndOfFrame.Instance;
        if (Refills(Gc))
        {
            NewJewelList = NewLists();
            Spawn();
        }
        BonusPower();
    }

    private static bool Refills(GameController gc) => gc.GameType != (int)GameController.GameMode.AllClear && gc.is_spawn > 0;

    private bool Banned(int x) => Is_Ban && x >= Ban_X - 1 && x <= Ban_X + 1;

    /// <summary>Bottom-up, so that each piece finds its landing cell after the pieces below it have taken theirs.</summary>
    public void Drop()
    {
        var pieces = Factory.JewelGribScript;
        var cells = Cells;
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
            {
                if (Banned(x) || pieces[x, y] is not { } piece || !piece.IsAlive()) continue;
                if (cells[x, y] is { } c && (c.cell.CellEffect == 4 || c.cell.Type == CellObj.CellType.Airwall)) continue;
                if (Falls(piece.jewel.Type)) piece.getNewPosition(false, true);
            }
        if (!Refills(Gc)) Gc.CheckJewelStable();
    }

    /// <summary>Kinds that fall in a drop.</summary>
    public static bool Falls(JewelObj.Type t) => t is JewelObj.Type.Jewel or JewelObj.Type.MoveIce or JewelObj.Type.Fall
        or JewelObj.Type.Randomjewel or JewelObj.Type.SoapBubble or JewelObj.Type.SaltSoda or JewelObj.Type.Pot or JewelObj.Type.Qiqiu
        or JewelObj.Type.Pinggai or JewelObj.Type.Yaoshi or JewelObj.Type.Guanzi or JewelObj.Type.Fall_B or JewelObj.Type.JamBottle;

    /// <summary>Kinds that stop the refill from above.</summary>
    public static bool Blocks(JewelObj.Type t) => t is JewelObj.Type.Ice or JewelObj.Type.JewelIce or JewelObj.Type.Iron
        or JewelObj.Type.JewelLock or JewelObj.Type.Honey_egg or JewelObj.Type.Shaoping or JewelObj.Type.Foam or JewelObj.Type.Basket
        or JewelObj.Type.Fangxiang or JewelObj.Type.MagicBox or JewelObj.Type.ChainBox or JewelObj.Type.ChainBox_B
        or JewelObj.Type.A_To_B_Satrt or JewelObj.Type.A_To_B_End;

    /// <summary>
    /// The spawn row of column x: the highest row from 8 down to 1 with a cell not holding a piece that stays put (a
    /// dark cover, a mouse, an owl, a thief), which the new piece would take out of the grid; 0 when none.
    /// </summary>
    public int GetTopY(int x)
    {
        var pieces = Factory.JewelGribScript;
        var cells = Cells;
        for (int y = 8; y >= 1; y--)
            if (cells[x, y] != null && pieces[x, y].AliveOrNull() is not { jewel.Type: JewelObj.Type.Bubble or JewelObj.Type.Mouse or JewelObj.Type.Monster or JewelObj.Type.Thief }) return y;
        return 0;
    }

    /// <summary>
    /// The refill: waves until no empty cell needs one. A wave that makes no piece ends the refill as well, since
    /// another one would make none either.
    /// </summary>
    public void Spawn()
    {
        while (Checke(Gc.is_Maozi ? HatWave() : Wave())) { }
    }

    /// <summary>One wave on a level without hats: every empty cell above a column's last blocker gets a piece from its top.</summary>
    private int Wave()
    {
        var factory = Factory;
        var pieces = factory.JewelGribScript;
        var cells = Cells;
        int made = 0;
        for (int x = 0; x < 9; x++)
        {
            if (Banned(x)) continue;
            int top = GetTopY(x);
            int start = 0;
            for (int y = 0; y < 9; y++)
            {
                if (cells[x, y] is not { } c) continue;
                if (c.cell.CellEffect == 4 || c.cell.Type == CellObj.CellType.Airwall || pieces[x, y] is { } p && Blocks(p.jewel.Type)) start = y + 1;
            }
            for (int y = start; y < 9; y++)
            {
                if (cells[x, y] is not { } c || c.cell.Type == CellObj.CellType.Airwall || pieces[x, y] != null) continue;
                Enter(x, top, factory.JewelInstantiate(x, top, true));
                made++;
            }
        }
        CheckeJewelIsoutofList();
        return made;
    }

    /// <summary>One wave on a hat level: the lowest row with an empty spawn cell gets one piece per such cell.</summary>
    private int HatWave()
    {
        var gc = Gc;
        var factory = Factory;
        var pieces = factory.JewelGribScript;
        var cells = Cells;
        int made = 0;
        for (int y = 0; y < 9 && made == 0; y++)
            for (int x = 0; x < 9; x++)
            {
                if (Banned(x)) continue;
                var entry = gc.maoziinfo?[x, y];
                if (!IsSpawnMark(entry) || cells[x, y] is not { } c || c.cell.Type == CellObj.CellType.Airwall || pieces[x, y] != null) continue;
                Enter(x, y, HandOut(entry!, x, y, c));
                made++;
            }
        CheckeJewelIsoutofList();
        return made;
    }

    /// <summary>The piece a spawn cell hands out: the hat's shown piece when its draw comes up, else an ordinary one.</summary>
    private GameObject HandOut(string entry, int x, int y, CellObj cell)
    {
        var gc = Gc;
        var factory = Factory;
        int code = -1;
        var fields = entry.Split('_');
        if (fields[0] != "4" && gc.GameState != 2)
        {
            code = GetSpawnType(fields, x, y);
            if (code == 203) code = CheckeJamBottomNum(203);
        }
        if (cell.MaoziPower || code == -1) return factory.JewelInstantiate(x, y, true);
        var shown = factory.ObstacleInstantiate(x, y, new TxtJewelObj { Type = code }, false, new Vector2(x, y), true);
        if (shown == null) return factory.JewelInstantiate(x, y, true);
        shown.Transform.LocalPosition = new Vector3(x, y, 0);
        if (shown.GetComponent<JewelObj>() is { jewel.JewelPower: >= 1 }) cell.MaoziPower = true;
        cell.MaoziChange = true;
        return shown;
    }

    /// <summary>Readies a new piece of column x made at spawn row <paramref name="row"/>: one row above it, shown only below the row's top edge, waiting for the release.</summary>
    private void Enter(int x, int row, GameObject go)
    {
        if (go.GetComponent<JewelObj>() is not { } piece) return;
        piece.jewel.is_New = true;
        piece.jewel.is_Stable = false;
        go.Transform.LocalPosition = new Vector3(go.Transform.LocalPosition.X, row + 1, 0);
        EntryWindow.Clip(piece, row);
        NewJewelList[x].Add(piece);
        piece.getNewPosition(true, false);
        if (piece.render != null) piece.render.Enabled = true;
    }

    /// <summary>Marks "1" to "4" make a spawn cell.</summary>
    public static bool IsSpawnMark(string? entry)
    {
        if (string.IsNullOrEmpty(entry)) return false;
        int end = entry.IndexOf('_');
        var mark = end < 0 ? entry.AsSpan() : entry.AsSpan(0, end);
        return mark is "1" or "2" or "3" or "4";
    }

    private static bool ColumnSpawns(string?[,]? hats, int x)
    {
        if (hats == null) return false;
        for (int y = 8; y >= 0; y--)
            if (IsSpawnMark(hats[x, y])) return true;
        return false;
    }

    /// <summary>The highest row the empty cell at (x, y) reaches upwards through empty slots; 8 means open to the top.</summary>
    private static int Climb(JewelObj?[,] pieces, CellObj?[,] cells, int x, int y)
    {
        int k = y;
        while (k <= 7)
        {
            if (pieces[x, k + 1] != null || cells[x, k + 1] is { cell.Type: CellObj.CellType.Airwall }) break;
            k++;
        }
        return k;
    }

    /// <summary>
    /// After a wave that made <paramref name="made"/> pieces: true when another wave is due. Otherwise, unless the
    /// level is over, releases the new pieces and asks for the stability check.
    /// </summary>
    public bool Checke(int made)
    {
        var gc = Gc;
        if (gc.isOver) return false;
        if (made > 0 && NeedsWave(gc)) return true;
        Release();
        gc.CheckJewelStable();
        return false;
    }

    private bool NeedsWave(GameController gc)
    {
        var pieces = Factory.JewelGribScript;
        var cells = Cells;
        var hats = gc.is_Maozi ? gc.maoziinfo : null;
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
            {
                if (Banned(x) || gc.is_Maozi && !ColumnSpawns(hats, x)) continue;
                if (cells[x, y] is not { } c || c.cell.Type == CellObj.CellType.Airwall || pieces[x, y] != null) continue;
                int k = Climb(pieces, cells, x, y);
                if (k > 7) return true;
                if (hats == null) continue;
                for (int r = k; r >= 0; r--)
                    if (IsSpawnMark(hats[x, r])) return true;
            }
        return false;
    }

    /// <summary>The first new piece of each column starts at once, each later one its mover's spacing after the one before.</summary>
    private void Release()
    {
        int longest = 0;
        foreach (var column in NewJewelList) longest = Math.Max(longest, column.Count);
        for (int i = 0; i < longest; i++)
            foreach (var column in NewJewelList)
            {
                if (i >= column.Count || !column[i].IsAlive()) continue;
                var mover = column[i].jewelMove;
                float spacing = mover != null && mover.lastSpeed > 0 ? mover.NoteDistance / mover.lastSpeed : 0;
                column[i].GoOnMove(i * spacing);
            }
    }

    /// <summary>True while some empty cell is open to the top, banned columns included.</summary>
    public bool CheckIsEmpty()
    {
        var gc = Gc;
        var pieces = Factory.JewelGribScript;
        var cells = Cells;
        for (int y = 0; y < 9; y++)
            for (int x = 0; x < 9; x++)
            {
                if (gc.is_Maozi && !ColumnSpawns(gc.maoziinfo, x)) continue;
                if (cells[x, y] is not { } c || c.cell.Type == CellObj.CellType.Airwall || pieces[x, y] != null) continue;
                if (Climb(pieces, cells, x, y) > 7) return true;
            }
        return false;
    }

    private readonly HashSet<GameObject> _held = new();

    /// <summary>
    /// Logs and removes piece objects under the piece parent that no board's grid holds. A piece whose life is spent
    /// but whose delayed finish has not run yet is on its way out, not astray: it is left to count its targets and go,
    /// which it would miss when a long frame brings the drop before its finish.
    /// </summary>
    public void CheckeJewelIsoutofList()
    {
        var factory = Factory;
        if (factory.JewelParent is not { } parent) return;
        _held.Clear();
        Hold(factory.JewelGrib);
        foreach (var child in Gc.ChildMapList)
            if (child?.JewelGrib is { } grid) Hold(grid);
        // The row a long map's scroll brings in enters the grid when it arrives.
        foreach (var go in factory.tempJewel) _held.Add(go);
        var children = parent.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var go = children[i].GameObject;
            if (go.IsDestroyed || go.Name is not ("Jewel(Clone)" or "Jewel_6X(Clone)" or "Jewelcolor(Clone)") || _held.Contains(go)) continue;
            if (go.GetComponent<JewelObj>() is { } p)
            {
                var j = p.jewel;
                if (j.JewelLife < 1 && !j.is_destroy) continue;
                Log.Error($"{j.JewelPosition}/is_Stable:{j.is_Stable}/is_DestroyAnim:{j.is_DestroyAnim}/is_destroy:{j.is_destroy}/has_destroy:{j.has_destroy}/JewelLife:{j.JewelLife}");
            }
            EngineObject.Destroy(go);
        }
        _held.Clear();
    }

    private void Hold(GameObject?[,] grid)
    {
        foreach (var go in grid)
            if (go != null) _held.Add(go);
    }

    public void BonusPower() => Gc.isAddPower = false;

    /// <summary>The middle cell of the level's board: the centre of the columns and rows holding cell entries, rounded up.</summary>
    public Vector2 GetMiddlePos()
    {
        var map = GribManager.cell?.CellMap;
        int x1 = -1, x2 = -1, y1 = -1, y2 = -1;
        if (map != null)
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (map[x, y] is not { Type: not 0 }) continue;
                    if (x1 < 0) x1 = x;
                    x2 = x;
                    if (y1 < 0 || y < y1) y1 = y;
                    if (y > y2) y2 = y;
                }
        if (x1 < 0) return new Vector2(4, 4);
        return new Vector2((x1 + x2 + 1) / 2, (y1 + y2 + 1) / 2);
    }
}
