using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Touch input: selecting a piece, dragging or tapping onto a neighbour, fences between cells, hammer targeting,
// the grid-level swap and the scripted-move limiter.
public partial class GameController
{
    /// <summary>Hammer targeting is armed, with hammer <see cref="PopBoomType"/> (1 small, 2 cross, 3 scatter).</summary>
    public bool PopBoom;
    public int PopBoomType = -1;
    public bool IsSelect;

    // Set while a booster's effect is being placed; touches wait meanwhile.
    public bool is_sixuse, is_magicuse, is_boomlineuse, is_Adsixuse, is_Admagicuse, is_Adboomlineuse, is_Adboomuse,
        is_Adsmallboomuse, is_Adrowuse, is_Adcollumnuse, is_huodonmagicuse;

    /// <summary>Hammer tutorial levels of scene 1: the level, its tutorial key number and the analytics text.</summary>
    private static readonly (int level, int n, string text)[] HammerGuides =
    [
        (15, 2, "小锤锤引导"),
        (23, 4, "十字锤引导"),
        (32, 6, "散弹锤引导"),
    ];

    private bool BoosterInUse => is_sixuse || is_magicuse || is_boomlineuse || is_Adsixuse || is_Admagicuse || is_Adboomlineuse
        || is_Adboomuse || is_Adsmallboomuse || is_Adrowuse || is_Adcollumnuse || is_huodonmagicuse;

    /// <summary>The touch step, once a frame while the level is played.</summary>
    public void JewelSelecter()
    {
        if (BoosterInUse || Input.TouchCount > 1) return;
        if (PopBoom)
        {
            if (Input.GetPointerDown()) HammerTap();
            return;
        }
        var hint = Supporter.sp.AliveOrNull();
        if (Input.GetPointerDown() && !ishold)
        {
            hint?.StopSuggestionAnim();
            hint?.RefreshTime();
            ishold = true;
            if (Pointer == null)
            {
                Pointer = ObjCouldMoveChecker(JewelTouchChecker(Input.PointerPosition), false);
                if (Pointer != null && Pointer.Name.Contains("Jewel")) EnableSelector(Pointer.Transform.Position);
                hint?.StopSuggestionAnim();
                if (Pointer != null && !Pointer.Name.Contains("Jewel")) Pointer = null;
            }
        }
        else if (Input.GetPointer() && ishold)
        {
            hint?.RefreshTime();
            hint?.StopSuggestionAnim();
            if (Pointer == null) return;
            Selected = ObjCouldMoveChecker(JewelTouchChecker(Input.PointerPosition), false);
            if (Selected == null || Selected == Pointer || !Selected.Name.Contains("Jewel")) return;
            if (DistanceChecker(Pointer, Selected))
            {
                RuleChecker(Pointer, Selected);
                Pointer = null;
                Selected = null;
                ishold = false;
                Selector?.SetActive(false);
            }
            else
            {
                Pointer = Selected;
                Selected = null;
                EnableSelector(Pointer.Transform.Position);
            }
        }
        else if (Input.GetPointerUp())
        {
            ishold = false;
        }
    }

    /// <summary>A tap while a hammer is armed: a hit on the board plays the hammer; a miss disarms it, except while a hammer tutorial waits.</summary>
    private void HammerTap()
    {
        Pointer = ObjCouldMoveChecker(JewelTouchChecker(Input.PointerPosition), true);
        var guide = PLayerInfo.MapPlayer is { Scene: 1 } level ? Array.Find(HammerGuides, g => g.level == level.Level) : default;
        bool waiting = guide.n != 0 && Prefs.GetInt(PropGuideKey + guide.n) == 2;
        if (Pointer != null && (Pointer.Name.Contains("Jewel") || Pointer.Name.Contains("Cell")))
        {
            StartRoutine(PopChuiziAnim(Pointer, PopBoomType));
            if (!waiting) return;
            PlayGuideCtrl._guide.AliveOrNull()?.PropGuideEnd(guide.n);
            TaikingDataCtrl.PlayerNewFinish(guide.text);
        }
        else if (!waiting)
        {
            UsePopBoom(-1);
        }
    }

    /// <summary>The object of the 2D collider on the "Default" layer under the screen position, or none.</summary>
    public GameObject? JewelTouchChecker(Vector2 mouseposition)
    {
        var world = ScreenSpace.ToWorld(mouseposition, Camera.Main);
        return Physics2D.OverlapPoint(new Vector2(world.X, world.Y), LayerMask.GetMask("Default"))?.GameObject;
    }

    /// <summary>The object when it may be moved: anything while a hammer is armed, otherwise a piece of a movable kind named "Jewel…".</summary>
    public GameObject? ObjCouldMoveChecker(GameObject? obj, bool is_Pop)
    {
        if (obj == null) return null;
        if (is_Pop) return obj;
        if (obj.GetComponent<JewelObj>() is not { } piece || !obj.Name.Contains("Jewel")) return null;
        return piece.jewel.Type is JewelObj.Type.Ice or JewelObj.Type.JewelIce or JewelObj.Type.Iron or JewelObj.Type.Monster
            or JewelObj.Type.Mouse or JewelObj.Type.Bubble or JewelObj.Type.JewelLock or JewelObj.Type.Honey_egg
            or JewelObj.Type.Shaoping or JewelObj.Type.Foam or JewelObj.Type.Basket or JewelObj.Type.Fangxiang
            or JewelObj.Type.MagicBox or JewelObj.Type.ChainBox or JewelObj.Type.ChainBox_B or JewelObj.Type.A_To_B_Satrt
            or JewelObj.Type.A_To_B_End
            ? null : obj;
    }

    /// <summary>Shows the selection frame at the world position.</summary>
    public void EnableSelector(Vector3 pos)
    {
        if (Selector == null) return;
        Selector.Transform.Position = new Vector3(pos.X, pos.Y, Selector.Transform.Position.Z);
        Selector.SetActive(true);
    }

    /// <summary>
    /// True when the two pieces are orthogonal neighbours with no fence on their shared side. A fence flashes on
    /// its side and both pieces bump toward each other.
    /// </summary>
    public bool DistanceChecker(GameObject obj1, GameObject obj2)
    {
        if (obj1.GetComponent<JewelObj>() is not { } j1 || obj2.GetComponent<JewelObj>() is not { } j2) return false;
        var p1 = j1.jewel.JewelPosition;
        var p2 = j2.jewel.JewelPosition;
        if (Vector2.Distance(p1, p2) > 1) return false;
        var c1 = CellAt(p1);
        var c2 = CellAt(p2);
        // Sides as the fence flash and the bump name them: 1 up, 2 down, 3 left, 4 right.
        int side1, side2;
        CellObj.CellType fence1, fence2;
        if (p1.X != p2.X)
        {
            bool right = p1.X - p2.X >= 1;
            (side1, side2) = right ? (3, 4) : (4, 3);
            (fence1, fence2) = right ? (CellObj.CellType.l_link, CellObj.CellType.r_link) : (CellObj.CellType.r_link, CellObj.CellType.l_link);
        }
        else
        {
            bool above = p1.Y - p2.Y >= 1;
            (side1, side2) = above ? (2, 1) : (1, 2);
            (fence1, fence2) = above ? (CellObj.CellType.d_link, CellObj.CellType.u_link) : (CellObj.CellType.u_link, CellObj.CellType.d_link);
        }
        bool blocked1 = c1?.cell.Type == fence1, blocked2 = c2?.cell.Type == fence2;
        if (!blocked1 && !blocked2) return true;
        if (blocked1) c1!.LinkHideAndShowAnim(side1);
        if (blocked2) c2!.LinkHideAndShowAnim(side2);
        j1.MoveByLink(side1);
        j2.MoveByLink(side2);
        return false;
    }

    private static CellObj? CellAt(Vector2 p) => GribManager.cell?.GribCellObj[(int)p.X, (int)p.Y].AliveOrNull();

    /// <summary>Exchanges the two pieces' cells in their records and in both piece grids; nothing moves on screen.</summary>
    public void SwapJewelPosition(JewelObj jewel1, JewelObj jewel2)
    {
        if (JewelSpawner.spawn is { } spawner) SwapIn(spawner.JewelGrib, spawner.JewelGribScript, jewel1, jewel2);
        else (jewel1.jewel.JewelPosition, jewel2.jewel.JewelPosition) = (jewel2.jewel.JewelPosition, jewel1.jewel.JewelPosition);
    }

    /// <summary>The same swap on the grids of child map <paramref name="num"/>.</summary>
    public void SwapJewelPosition(JewelObj jewel1, JewelObj jewel2, int num)
    {
        var part = num >= 0 && num < ChildMapList.Count ? ChildMapList[num] : null;
        if (part == null)
        {
            Log.Error($"SwapJewelPosition: no child map {num}");
            return;
        }
        part.JewelGrib ??= new GameObject?[9, 9];
        part.JewelGribScript ??= new JewelObj?[9, 9];
        SwapIn(part.JewelGrib, part.JewelGribScript, jewel1, jewel2);
    }

    private static void SwapIn(GameObject?[,] objects, JewelObj?[,] pieces, JewelObj jewel1, JewelObj jewel2)
    {
        var p1 = jewel1.jewel.JewelPosition;
        var p2 = jewel2.jewel.JewelPosition;
        int x1 = (int)p1.X, y1 = (int)p1.Y, x2 = (int)p2.X, y2 = (int)p2.Y;
        pieces[x1, y1] = jewel2;
        objects[x1, y1] = jewel2.GameObject;
        pieces[x2, y2] = jewel1;
        objects[x2, y2] = jewel1.GameObject;
        jewel1.jewel.JewelPosition = p2;
        jewel2.jewel.JewelPosition = p1;
    }

    /// <summary>
    /// For scripted move <see cref="MoveStep"/>, only the two listed pieces take touches. A move the list does not
    /// hold, or a cell off the board, frees the whole board instead of locking every piece.
    /// </summary>
    public void checkIsLimit()
    {
        int k = 2 * MoveStep;
        if (k + 1 < LimitList.Count && OnBoard(LimitList[k]) && OnBoard(LimitList[k + 1]) && JewelSpawner.spawn is { } spawner)
        {
            spawner.LimitMove(LimitList[k], LimitList[k + 1]);
            return;
        }
        Log.Error($"level {PLayerInfo.MapPlayer?.Level}: scripted move {MoveStep} is not in the list of {LimitList.Count} cells; the board is freed");
        LinitOff();
    }

    private static bool OnBoard(Vector2 p) => p.X is >= 0 and < 9 && p.Y is >= 0 and < 9;

    /// <summary>Every piece and cell takes touches again; the scripted moves end.</summary>
    public void LinitOff()
    {
        SetColliders(_ => true, true);
        is_limit = 0;
    }

    /// <summary>Switches off the touch of the board's pieces (except fixed kinds) and cells.</summary>
    public void HideJewelPhysics() => SetColliders(p => p.jewel.Type is not (JewelObj.Type.Ice or JewelObj.Type.Iron
        or JewelObj.Type.Monster or JewelObj.Type.Bubble or JewelObj.Type.Thief or JewelObj.Type.JewelLock or JewelObj.Type.Honey_egg
        or JewelObj.Type.Shaoping or JewelObj.Type.Foam or JewelObj.Type.Basket or JewelObj.Type.Fangxiang or JewelObj.Type.MagicBox
        or JewelObj.Type.ChainBox or JewelObj.Type.ChainBox_B or JewelObj.Type.A_To_B_Satrt or JewelObj.Type.A_To_B_End), false);

    public void ShowJewelPhysics() => SetColliders(_ => true, true);

    /// <summary>Sets the touch of each piece that <paramref name="which"/> picks and of its cell's first child; <see cref="LinitOff"/> covers every cell.</summary>
    private static void SetColliders(Func<JewelObj, bool> which, bool on)
    {
        var pieces = JewelSpawner.spawn?.JewelGribScript;
        var cells = GribManager.cell?.GribCellObj;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                var piece = pieces?[x, y].AliveOrNull();
                if (piece != null && which(piece) && piece.GetComponent<Collider2D>() is { } touch) touch.Enabled = on;
                if ((piece != null || on) && cells?[x, y].AliveOrNull() is { } cell)
                {
                    if (cell.GetComponent<Collider2D>() is { } own) own.Enabled = on;
                    if (cell.Transform.ChildCount > 0 && cell.Transform.GetChild(0).GameObject.GetComponent<Collider2D>() is { } child) child.Enabled = on;
                }
            }
    }
}
