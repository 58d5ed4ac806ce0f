/*
 * Carries a hit on a board piece from the first call to the removal of its object. Accepted hits
 * pass through _Destroy, which lowers JewelLife at once and runs JewelDestroy now or after a
 * delay. JewelDestroy fires specials and boxes, shows the stage for the life left, then frees a
 * covered piece or hands a spent one to Finish. Finish counts targets, plays the end and destroys
 * the object. RemoveFromList has to run before the life is lowered. Shared state is the jewel
 * record, the spawner's two grids and the counters of GameController.action.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Damage: every hit on a board occupant, the reaction of its kind, the special powers it fires and the targets it counts.
public partial class JewelObj
{
    /// <summary>
    /// The damage entry: <paramref name="n"/> damage after <paramref name="fTime"/> seconds. A special made in this
    /// wave, or a cover already hit in it, refuses the hit. <paramref name="is_power"/> marks a hit from a special
    /// clear, <paramref name="is_PowerSelf"/> a special firing itself; <paramref name="is_drop"/> goes to this
    /// special's own clear.
    /// </summary>
    public void Destroy(int n, bool is_power, float fTime, bool is_drop, bool is_PowerSelf)
    {
        if (!this.IsAlive()) return;
        // Kept in a field because PowerProcess reads it later, possibly after the delay in
        // _Destroy. It is stored even when the hit is refused just below.
        if (jewel.JewelPower > 0 && IsColoured(jewel.Type)) this.is_drop = is_drop;
        if (jewel.is_NewInit || jewel.has_destroy)
        {
            jewel.is_DestroyAnim = false;
            return;
        }
        // Must come before _Destroy, as it compares n with the life not yet lowered. With life 3
        // and n 2 the slot is kept; run afterwards, it would see life 1 and empty the slot of a
        // piece that survives.
        RemoveFromList((int)jewel.JewelPosition.X, (int)jewel.JewelPosition.Y, n);
        _Destroy(n, is_power, true, fTime, is_PowerSelf);
    }

    /// <summary>The hit on a piece that a new special replaces: no refusal, and the grid slot is left to the new piece.</summary>
    public void hechengDestroy(int n, bool is_power, float fTime) => _Destroy(n, is_power, true, fTime, false);

    /// <summary>
    /// One piece of a shape merging into a special at <paramref name="pos"/>: it slides there over its
    /// <see cref="DELAY"/> and is destroyed on arrival; a four-cell bomb's pieces go where they stand.
    /// </summary>
    public void ReGroup(Vector2 pos, int power, int c, Vector2 position)
    {
        _ = position;
        RemoveFromList((int)jewel.JewelPosition.X, (int)jewel.JewelPosition.Y, 1);
        if (power == (int)GameController.Power.BOOM && c == 4)
        {
            _Destroy(1, false, true, 0, false);
            return;
        }
        // Covered pieces and bombs (power 1) can outlive this one point of damage and then keep
        // their grid slot, so a slide would leave them drawn away from their cell.
        if (jewel.Type is not (Type.JewelIce or Type.JewelLock) && jewel.JewelPower != 1) Ulti.MoveTo(GameObject, pos, DELAY);
        // The life drops right now and only the reaction waits for the slide. With is_Anim false,
        // Cleared skips JewelCrash.
        _Destroy(1, false, false, DELAY, false);
    }

    /// <summary>Empties both grid slots of (x, y) when a hit of <paramref name="n"/> finishes its occupant; covers and fixed boxes keep theirs.</summary>
    public void RemoveFromList(int x, int y, int n)
    {
        if (JewelSpawner.spawn is not { } spawner || x is < 0 or > 8 || y is < 0 or > 8) return;
        // The slot decides, not this object: the life and kind tested are those of whatever stands
        // at (x, y), and an empty slot ends the call.
        var occupant = spawner.JewelGribScript[x, y].AliveOrNull();
        if (occupant == null || n < occupant.jewel.JewelLife) return;
        // Uncover turns this same object into the piece that was covered, so ice and locks must
        // stay in their slot. Basket, MagicBox and A_To_B_Satrt lose no life in _Destroy, so
        // comparing n with their life says nothing about their end.
        if (occupant.jewel.Type is Type.MagicBox or Type.Basket or Type.Shaoping or Type.JewelIce or Type.JewelLock or Type.A_To_B_Satrt) return;
        (spawner.JewelGribScript[x, y], spawner.JewelGrib[x, y]) = (null, null);
        if (GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = false;
    }

    /// <summary>Lowers the life and runs the reaction at once or after <paramref name="fTime"/> seconds.</summary>
    public void _Destroy(int n, bool is_power, bool is_Anim, float fTime, bool is_PowerSelf)
    {
        if (jewel.Type is Type.JewelIce or Type.JewelLock or Type.Honey_egg or Type.Ice)
        {
            GameController.action?.HasDestroyList.Add(this);
            // While this is set, Destroy refuses further hits, also for the piece that Uncover
            // leaves behind, because it is the same object. hechengDestroy and ReGroup call this
            // method directly and are not held back by it.
            jewel.has_destroy = true;
        }
        // These three kinds react to a hit in JewelDestroy whatever n is, but their life stays as
        // it was.
        if (jewel.Type is not (Type.Basket or Type.MagicBox or Type.A_To_B_Satrt))
        {
            jewel.JewelLife -= n;
            is_Indestroy = false;
        }
        // Hits that land during the wait already see the lowered life. One of them may also
        // destroy the piece, hence the second check before the reaction runs.
        if (fTime != 0) TimeMgr.Wait(fTime, () => { if (this.IsAlive()) JewelDestroy(n, is_power, is_Anim, false, 0, is_PowerSelf); });
        else JewelDestroy(n, is_power, is_Anim, false, 0, is_PowerSelf);
    }

    /// <summary>The reaction to a hit whose damage is already taken, by kind: fire, show the next stage, uncover, or finish.</summary>
    public void JewelDestroy(int n, bool is_power, bool is_Anim, bool is_Boom, float fTime, bool is_PowerSelf)
    {
        _ = fTime;
        var gc = GameController.action;
        var j = jewel;
        // Fires before the power is cleared below, since JewelPower selects the clear. Setting
        // is_PowerSelf lets Cleared hit the neighbours even when another special's clear reached
        // this piece. Powers 8 and 9 come through here too: PowerProcess does nothing for them,
        // but the flags are still set.
        if (j.JewelPower >= 1 && IsColoured(j.Type))
        {
            PowerProcess(j.JewelPower);
            is_drop = true;
            is_PowerSelf = true;
        }
        else if (j.Type == Type.Basket) BasketBrokenAround(this);
        else if (j.Type == Type.MagicBox) GetComponent<MagicBoxObj>()?.NeedToShow();
        else if (j.Type == Type.A_To_B_Satrt) Charge(gc);

        if (j.JewelLife < 1)
        {
            // The old power is needed after the reset: a spent bomb (1) sets is_Boom, which makes
            // Cleared call CheckAroundChainbox in place of CheckAround.
            int was = j.JewelPower;
            j.JewelPower = 0;
            if (was == 1) is_Boom = true;
        }
        // A bomb with two lives blasts on the first hit (2 to 1) and is armed here; the second hit
        // (1 to 0) skips this and finishes it. The test stands before Uncover, so a covered bomb
        // is not armed by the hit that frees it.
        if (j.JewelPower == 1 && j.JewelLife >= 1 && j.Type == Type.Jewel) Arm();
        LifeStage(n);
        // The last life of a cover belongs to the piece inside: life 2 hit by 1 leaves 1 and
        // uncovers. On true this object has been replaced, so nothing below may work on it any
        // more.
        if (j.JewelLife == 1 && j.Type is Type.JewelIce or Type.JewelLock && Uncover(gc)) return;
        if (j.JewelLife < 1) Finish(gc, n, is_power, is_Anim, is_Boom, is_PowerSelf);
        if (gc is { GameType: (int)GameController.GameMode.AllClear }) gc.WinChecker(gc.GameType);
    }

    /// <summary>
    /// Both kinds can fire a power and end in Cleared, but TargetCheck has a colour case for
    /// Type.Jewel alone.
    /// </summary>
    private static bool IsColoured(Type kind) => kind is Type.Jewel or Type.SoapBubble;

    private static MaterialsPool? Pool => JewelSpawner.spawn?._materialsPool;

    /// <summary>
    /// Board coordinates, column in X and row in Y, cast to int to index the grids. Effects take
    /// either this or LocalXY, so the two must not be swapped.
    /// </summary>
    private Vector2 Cell => jewel.JewelPosition;

    private Vector2 LocalXY => new(Transform.LocalPosition.X, Transform.LocalPosition.Y);

    /// <summary>A mover start hit while at rest gains two charges, up to its cap.</summary>
    private void Charge(GameController? gc)
    {
        if (GetComponent<AToBObj>() is not { has_move: false } mover || mover.cashTimes >= mover.MaxCount) return;
        // The cap can cut the gain short: at 4 charges with a MaxCount of 5, the sum 6 becomes 5.
        mover.cashTimes = Math.Min(mover.cashTimes + 2, mover.MaxCount);
        Log.Info(GameController.FormatPos(Cell) + "本身消除+2:" + mover.cashTimes);
        if (gc != null && !gc.A_To_B_ActList.Contains(this)) gc.A_To_B_ActList.Add(this);
    }

    /// <summary>The armed look of a bomb that survived its first blast.</summary>
    private void Arm()
    {
        if (Guarded.Entry(EffectSpawner.effect?.jewelBoomType, jewel.JewelType, "armed bombs") is { } template)
        {
            var glow = GameObject.Instantiate(template, Transform);
            glow.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
            glow.Transform.LocalPosition = new Vector3(0, 0, -1);
        }
        // Hides just the normal look; the piece object stays active, as it still holds its slot
        // and waits for the hit that ends it.
        render?.GameObject.SetActive(false);
        if (Resources.Load<GameObject>(EffectSpawner.path + "Fx_exphold") is { } hold)
            GameObject.Instantiate(hold, Transform).Transform.LocalPosition = new Vector3(0, 0, -1);
    }

    /// <summary>The stage an obstacle shows after every hit.</summary>
    private void LifeStage(int n)
    {
        var j = jewel;
        var effects = EffectSpawner.effect;
        var pool = Pool;
        // This is the life after the hit. Most stages use entry life - 1, so life 3 shows entry 2,
        // and life 0 is left to Finish. The first three cases have no such guard, so their methods
        // run at life 0 as well.
        int life = j.JewelLife;
        switch (j.Type)
        {
            case Type.Ice: IceLifeChange(this); break;
            case Type.ChainBox: ChainBoxLifeChange(this); break;
            case Type.ChainBox_B: ChainBox_BLifeChange(this); break;
            case Type.Honey_egg when life > 0:
                if (n > 0) SoundController.Sound?.Icebreak();
                effects?.HonnyCash(LocalXY, 1);
                Look(render, Guarded.Entry(pool?.HoneyEggMaterial, life - 1, "honey egg looks"));
                break;
            case Type.SaltSoda when life > 0:
                effects?.SaltSodaBreaked(Cell, life);
                Look(render, Guarded.Entry(pool?.SaltSoda, life - 1, "salt soda looks"));
                break;
            case Type.JamBottle when life > 0:
                effects?.JamBottleBreaked(Cell, life);
                Look(render, Guarded.Entry(pool?.JamBottle, life - 1, "jam bottle looks"));
                break;
            // Life 1 means uncovered, so the honey looks start at life 2: life 3 shows entry 1,
            // and life 2 shows entry 0 and what lies inside.
            case Type.JewelIce when life > 1:
                effects?.HonnyCash(LocalXY, life);
                if (n > 0) SoundController.Sound?.Icebreak();
                Look(render, Guarded.Entry(pool?.HoneyMaterial, life - 2, "honey looks"));
                if (life == 2) Thaw();
                break;
        }
    }

    /// <summary>The ice's last layer shows what it holds: a jam bottle, a fresh colour that makes no match, or a special's glow.</summary>
    private void Thaw()
    {
        var j = jewel;
        var pool = Pool;
        var spawner = JewelSpawner.spawn;
        if (j.JewelPower > 0)
        {
            if (spawner == null) return;
            switch (j.JewelPower)
            {
                case 1: spawner.InstantiateBoomEffect(GameObject); break;
                case 2 or 3: spawner.InstantiateHVEffect(GameObject); break;
                case 4: spawner.InstantiateSmallBoomEffect(GameObject); break;
            }
            return;
        }
        if (j.JewelType == (int)Type.JamBottle)
        {
            Look(render, Guarded.Entry(pool?.HoneyMaterial, 0, "honey looks"));
            // While covered, JewelShowLife holds the life the hidden bottle will have, as
            // JewelLife still counts the cover's layers. Reveal moves it over later.
            ShowCovered(Guarded.Entry(pool?.JamBottle, j.JewelShowLife - 1, "jam bottle looks"));
            return;
        }
        if (spawner == null) return;
        int x = (int)Cell.X, y = (int)Cell.Y, c = 0;
        // The three searches return an empty list unless a shape forms, so the loop stops at the
        // first colour that completes no line or square. After 1000 draws the last colour is kept
        // even if it matches, so a crowded spot cannot hang the game.
        for (int draw = 0; draw < 1000; draw++)
        {
            c = spawner.randomjewel(x, y, false, true);
            if (GetRow(Cell, c, null, false).Count <= 1 && GetCollumn(Cell, c, null, false).Count <= 1 && GetFourfold(Cell, c, null, false).Count < 3) break;
        }
        j.JewelType = c;
        // The looks lie five apart per colour: colour 3 has its plain look at entry 15 and the one
        // for powers 1 and 4 at entry 16.
        ShowCovered(Guarded.Entry(pool?.JewelMaterial, c * 5, "piece looks"));
    }

    /// <summary>
    /// Turns on the parent that holds the inner look. Uncover turns it off again once the main
    /// renderer shows the piece.
    /// </summary>
    private void ShowCovered(Material? look)
    {
        show?.Transform.Parent?.GameObject.SetActive(true);
        Look(show, look);
    }

    /// <summary>A new one-material set on a renderer; a missing material keeps the look.</summary>
    private static void Look(JewelRender? target, Material? material)
    {
        if (target != null && material != null) target.materials = [material];
    }

    /// <summary>
    /// A cover's last layer breaks: the piece under it becomes the occupant of the cell. True when a new magic piece
    /// took the cell and this object is gone.
    /// </summary>
    private bool Uncover(GameController? gc)
    {
        var j = jewel;
        var pool = Pool;
        // Has to run while Type is still the cover, because TargetCheck picks its case by Type;
        // the sound and effect below depend on it too. The 99 matches no colour code, so the piece
        // inside is not counted as cleared.
        if (gc is { GameType: (int)GameController.GameMode.Clear }) TargetCheck(this, 99, null);
        if (gc != null && !gc.CheckRuleList.Contains(this)) gc.CheckRuleList.Add(this);
        if (j.Type == Type.JewelIce)
        {
            SoundController.Sound?.Icebreak();
            EffectSpawner.effect?.HonnyCash(LocalXY, 1);
        }
        else
        {
            SoundController.Sound?.DestoryMesh();
            EffectSpawner.effect?.JewellockBreaked(Cell);
        }
        j.Type = Type.Jewel;
        if (GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = true;
        if (render != null) render.Transform.LocalPosition = new Vector3(0, 0, -0.001f);
        show?.Transform.Parent?.GameObject.SetActive(false);
        switch (j.JewelPower)
        {
            case 8 or 9:
                NewMagic(j.JewelPower);
                return true;
            case 1:
                Look(render, Guarded.Entry(pool?.JewelMaterial, j.JewelType * 5 + 1, "piece looks"));
                // The life left at this point is the cover's last 1. Without its own two lives the
                // freed bomb would blast once and skip the armed stage.
                j.JewelLife = 2;
                break;
            case 4:
                Look(render, Guarded.Entry(pool?.JewelMaterial, j.JewelType * 5 + 1, "piece looks"));
                break;
            case 2 or 3:
                Look(render, Guarded.Entry(pool?.JewelMaterial, j.JewelType * 5, "piece looks"));
                if (render?.Transform.Find("RibbonRing(Clone)") is { } ring) ring.LocalPosition += new Vector3(0, 0, -0.0015f);
                break;
            case 0:
                Reveal(pool);
                break;
        }
        return false;
    }

    /// <summary>What a cover without a power hides.</summary>
    private void Reveal(MaterialsPool? pool)
    {
        var j = jewel;
        // Under a cover, JewelType is a code for what is hidden. The kinds that get 99 afterwards
        // stay out of colour matching, since RuleChecker matches only types below 8.
        switch (j.JewelType)
        {
            case 27:
                (j.Type, j.JewelType) = (Type.Yaoshi, 99);
                Look(render, pool?.Yaosi);
                break;
            case 21:
                (j.Type, j.JewelType) = (Type.Pot, 99);
                Look(render, pool?.Guo);
                break;
            // The right side is read in full before anything is written, so a JewelShowLife of 3
            // becomes the new JewelLife, is then zeroed, and entry 2 is shown.
            case 20:
                (j.Type, j.JewelType, j.JewelLife, j.JewelShowLife) = (Type.SaltSoda, 99, j.JewelShowLife, 0);
                Look(render, Guarded.Entry(pool?.SaltSoda, j.JewelLife - 1, "salt soda looks"));
                break;
            case 36:
                (j.Type, j.JewelType, j.JewelLife, j.JewelShowLife) = (Type.JamBottle, 99, j.JewelShowLife, 0);
                Look(render, Guarded.Entry(pool?.JamBottle, j.JewelLife - 1, "jam bottle looks"));
                break;
            // Here the stored number becomes JewelType, which Finish adds to the steps: 5 shows
            // entry 4 and later gives 5 steps.
            case 23:
                (j.Type, j.JewelType, j.JewelShowLife) = (Type.Pinggai, j.JewelShowLife, 0);
                Look(render, Guarded.Entry(pool?.PinggaiMaterial, j.JewelType - 1, "bottle cap looks"));
                break;
            case 29:
                (j.Type, j.JewelType) = (Type.Guanzi, 99);
                Look(render, Guarded.Entry(pool?.Guanzi, j.JewelLife - 1, "jar looks"));
                break;
            // The colour is still open, as it can be under a lock, which has no stage in LifeStage
            // and so never passes through Thaw. Without a spawner it becomes colour 0.
            case 99:
                j.JewelType = JewelSpawner.spawn?.randomjewel((int)Cell.X, (int)Cell.Y, false, true) ?? 0;
                Look(render, Guarded.Entry(pool?.JewelMaterial, j.JewelType * 5, "piece looks"));
                break;
            default:
                Look(render, Guarded.Entry(pool?.JewelMaterial, j.JewelType * 5, "piece looks"));
                break;
        }
    }

    /// <summary>A covered magic comes out as a fresh magic piece in this cell; this object goes.</summary>
    private void NewMagic(int power) => JewelSpawner.spawn?.MagicInPlace(this, power, new Vector3(0.92f, 0.92f, 1));

    /// <summary>The occupant's life is spent: it counts for the targets, plays its finishing effect and leaves the board.</summary>
    private void Finish(GameController? gc, int n, bool is_power, bool is_Anim, bool is_Boom, bool is_PowerSelf)
    {
        var j = jewel;
        var effects = EffectSpawner.effect;
        bool won = gc is { GameState: 2 };
        // Counted before the switch below sets is_destroy, so a second finish of the same piece
        // cannot lower a target twice.
        if (gc is { GameType: (int)GameController.GameMode.Clear } && !j.is_destroy) TargetCheck(this, j.JewelType, null);
        switch (j.Type)
        {
            case Type.Pinggai when !j.is_destroy:
                j.is_destroy = true;
                // In GameState 2 no steps are added, though the effects below still play. Both
                // counters must grow by the same amount.
                if (!won && gc != null)
                {
                    if (gc.step != null)
                    {
                        if (gc.step.GetComponent<Animation>() is { } pulse) pulse.Enabled = false;
                        gc.step.Transform.LocalRotation = 0;
                    }
                    gc.GameStep += j.JewelType;
                    gc.GameStepForShow += j.JewelType;
                }
                Timer.timer?.InsAddStepEffect(GameObject, j.JewelType);
                effects?.PinggaiCrash(Cell, j.JewelType);
                break;
            case Type.Foam when !j.is_destroy:
                j.is_destroy = true;
                if (gc != null) gc.is_D_Foam = true;
                if (n > 0) SoundController.Sound?.Paomo();
                effects?.FoamBreaked(Cell);
                break;
            case Type.Honey_egg:
                if (!j.is_destroy && n > 0) SoundController.Sound?.JewelCrash();
                j.is_destroy = true;
                effects?.HonnyCash(LocalXY, 1);
                break;
            case Type.Ice when !j.is_destroy:
                j.is_destroy = true;
                IceLifeChange(this);
                break;
            case Type.ChainBox when !j.is_destroy:
                j.is_destroy = true;
                ChainBoxLifeChange(this);
                break;
            case Type.ChainBox_B when !j.is_destroy:
                j.is_destroy = true;
                ChainBox_BBrokenAround(this);
                break;
            case Type.Bubble when !j.is_destroy:
                j.is_destroy = true;
                effects?.DarkCrash(Cell);
                if (gc != null) gc.is_D_dark = true;
                break;
            case Type.SaltSoda or Type.JamBottle or Type.Pot or Type.Qiqiu or Type.Guanzi when !j.is_destroy:
                j.is_destroy = true;
                BreakEffect(effects);
                break;
            case Type.Yaoshi when !j.is_destroy:
                CheckFangxiangLock(effects?.YaoshiCollect(Cell));
                j.is_destroy = true;
                Log.Info(GameController.FormatPos(Cell));
                break;
            case Type.Jewel or Type.SoapBubble when !j.is_destroy:
                if (j.Type == Type.Jewel && !won && DataBaseLoad.Hub._xianJinaActivity != null) Timer.timer?.CollectionCellForHongBao(j.JewelType);
                Cleared(gc, is_power, is_Anim, is_Boom, is_PowerSelf);
                break;
        }
        // Only a coloured piece acts on the soap water or jam under it; other kinds leave the cell
        // as it was.
        if (IsColoured(j.Type) && GribManager.cell?.GribCellObj[(int)Cell.X, (int)Cell.Y] is { } cell)
        {
            if (cell.cell.Type == CellObj.CellType.SoapWater) cell.SetSprite();
            else if (cell.cell.Type == CellObj.CellType.Jam) cell.SetJamSprite();
        }
        Supporter.sp?.RefreshShortTime();
        // Comes last because the steps above still read the transform and the cell. It also runs
        // for kinds that have no case in the switch.
        EngineObject.Destroy(GameObject);
    }

    /// <summary>
    /// Finish sets is_destroy before calling this. That matters for Qiqiu, which also hits its
    /// neighbours: a hit that comes back cannot break it again. Life 0 stands for the final break,
    /// where LifeStage passes the life left.
    /// </summary>
    private void BreakEffect(EffectSpawner? effects)
    {
        switch (jewel.Type)
        {
            case Type.SaltSoda: effects?.SaltSodaBreaked(Cell, 0); break;
            case Type.JamBottle: effects?.JamBottleBreaked(Cell, 0); break;
            case Type.Pot: effects?.PotBreaked(Cell); break;
            case Type.Qiqiu:
                effects?.QiqiuBreaked(Cell);
                CheckAround();
                break;
            case Type.Guanzi: effects?.GuanziBreak(Cell); break;
        }
    }

    /// <summary>A plain piece or soap bubble is cleared: coin, magic's end, burst, combo, and the hit on its neighbours.</summary>
    private void Cleared(GameController? gc, bool is_power, bool is_Anim, bool is_Boom, bool is_PowerSelf)
    {
        var j = jewel;
        var effects = EffectSpawner.effect;
        if (j.is_HuoDongBi && gc is { is_ActivityRoom: true })
        {
            gc.HuodongBi++;
            if (gc.target?.Transform.Parent?.Find("huodongbi/Count")?.GameObject.GetComponent<Tavimo.Engine.UI.Text>() is { } coins)
                coins.Content = gc.HuodongBi.ToString();
        }
        // Set before the neighbours are hit below, so a hit returning to this piece does not clear
        // it a second time.
        j.is_destroy = true;
        if (j.JewelType is 8 or 9 && effects?.Magic_End is { } end && effects.parent is { } layer)
        {
            var fx = GameObject.Instantiate(end, layer.Transform);
            fx.Transform.LocalPosition = Transform.LocalPosition;
            fx.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
            Func.Destroy(1.5f, fx);
        }
        if (is_Anim) JewelCrash();
        effects?.ContinueCombo();
        StopAllRoutines();
        // A matched piece (is_power false) hits its neighbours, and so does a special that fired.
        // A plain piece swept up by a special's clear (is_power true, is_PowerSelf false) does
        // not, but the foam check below still runs for it.
        if (is_PowerSelf || !is_power)
        {
            if (is_Boom) CheckAroundChainbox();
            else CheckAround();
        }
        CheckedAroundFoam();
    }

    /// <summary>Fires the clear of a special piece: bombs, lines and small bombs shake the board.</summary>
    public void PowerProcess(int power)
    {
        var gc = GameController.action;
        int x = (int)Cell.X, y = (int)Cell.Y;
        switch (power)
        {
            case 1:
                jewel.is_DestroyAnim = true;
                // The life is already lowered here. A two-life bomb has 1 at its first blast and
                // earns nothing, then 0 at its second and earns the 2 gold, so it pays once.
                if (jewel.JewelLife != 1 && !is_magic) gc?.AddGold(2, this);
                gc?.Clears.PBoom(x, y, is_drop);
                break;
            case 2 or 3:
                if (!is_magic) gc?.AddGold(1, this);
                SoundController.Sound?.Fire();
                // Power 2 clears the row and 3 the column. The returned list feeds the line
                // effect, which gets an empty one when there is no controller.
                var hit = power == 2
                    ? gc?.Clears.PDestroyRow(x, y, 1, false, false, false, 0, is_drop)
                    : gc?.Clears.PDestroyCollumn(x, y, 1, false, false, false, 0, is_drop);
                EffectSpawner.effect?._LinearElimination.Line(x, y, power == 2, hit ?? new());
                break;
            case 4:
                if (!is_magic) gc?.AddGold(1, this);
                gc?.Clears.PBoom(x, y, is_drop);
                break;
            // Other powers, such as 8 and 9, clear nothing here and return before the shake.
            default:
                return;
        }
        Func.CallAnim(0, Timer.timer?.MapDouDong, "JewelDoudong");
    }

    /// <summary>
    /// Counts a finished occupant for the open targets it meets and runs the win check. Colour targets are the
    /// codes 0–6; the ice codes 7 and 9 count only ice and ice-covered pieces.
    /// </summary>
    public void TargetCheck(JewelObj tmp, int jeweltype, GameObject? target)
    {
        var gc = GameController.action;
        if (gc?.Target is not { } t || gc.target == null) return;
        var effects = EffectSpawner.effect;
        var at = new Vector3(tmp.Transform.LocalPosition.X, tmp.Transform.LocalPosition.Y, 0);
        var cell = new Vector3(tmp.jewel.JewelPosition, 0);
        // Each row holds a code in column 0 and the count still open in column 1. The loop goes on
        // after a match, so one piece lowers every open row that fits it.
        for (int i = 0; i < gc.TargetCount; i++)
        {
            int code = t[i, 0];
            if (t[i, 1] < 1) continue;
            switch (tmp.jewel.Type)
            {
                // The caller's jeweltype is compared, not the piece's own, which is how Uncover
                // keeps a freed piece from scoring. Soap bubbles have no case and count for no
                // target.
                case Type.Jewel when tmp.jewel.JewelType <= 7 && jeweltype == code && code is >= 0 and <= 6:
                    t[i, 1]--;
                    effects?.TargetMove(tmp, at, 1, i, null, WaitTime);
                    break;
                case Type.Ice when code == 7:
                    t[i, 1]--;
                    gc.WinChecker(1);
                    effects?.ObjTargetMove(at, 2, i);
                    break;
                case Type.JewelIce when code == 9:
                    t[i, 1]--;
                    gc.WinChecker(1);
                    effects?.ObjTargetMove(at, 3, i);
                    break;
                case Type.Mouse when code == 14:
                    effects?.TargetMove(tmp, cell, 1, i, null, WaitTime);
                    t[i, 1]--;
                    break;
                case Type.Honey_egg or Type.A_To_B_Satrt when code == (int)tmp.jewel.Type:
                    t[i, 1]--;
                    effects?.TargetMove(tmp, cell, 1, i, null, WaitTime);
                    break;
                // No effect is sent to the target for these kinds, so the shown count is changed
                // directly through TargetCountChange.
                case Type.SaltSoda or Type.Qiqiu or Type.Foam when code == (int)tmp.jewel.Type:
                    t[i, 1]--;
                    gc.TargetCountChange(i, 1);
                    gc.WinChecker(gc.GameType);
                    break;
                case Type.Pot when code == 21:
                    t[i, 1]--;
                    gc.WinChecker(gc.GameType);
                    effects?.BaomihuaTargetMove(tmp.Transform.Position, tmp, cell, 1, i, null, WaitTime);
                    break;
                case Type.Basket when code == 26:
                    t[i, 1]--;
                    effects?.TargetMove(tmp, cell, 1, i, target, WaitTime);
                    break;
            }
        }
        // Runs even when no target matched, so callers need no win check of their own after
        // counting.
        gc.WinChecker(gc.GameType);
    }
}
