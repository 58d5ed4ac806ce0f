using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Swap resolution: the swap in the model, the matches it makes, its legality, the move back of an illegal swap,
// and the steps of two swapped specials.
public partial class GameController
{
    private const float SwapSlide = 0.12f;

    /// <summary>What a pair of swapped specials does once their pair animation has played.</summary>
    private delegate void PairStep(GameController gc, JewelObj p1, JewelObj p2);

    private static bool Line(int power) => power is (int)Power.ROW_LIGHTING or (int)Power.COLLUMN_LIGHTING;

    private static bool Colour(int power) => power >= (int)Power.MAGIC;

    /// <summary>
    /// The pairs of swapped specials, tried in order with the powers in either order: the first row whose test holds
    /// gives the pair's step. A pair found in no row is not a pair of specials (or holds one colour special only).
    /// </summary>
    private static readonly (Func<int, int, bool> pair, PairStep step)[] PairSteps =
    [
        ((a, b) => Colour(a) && Colour(b), (gc, p1, p2) => gc.ColourPairStep(p1, p2)),
        ((a, b) => a == (int)Power.BOOM && b == (int)Power.BOOM, (gc, p1, p2) =>
        {
            gc.ArmBomb(p1);
            gc.Clears.PrismaticPBoom(Cx(p1), Cy(p1), 4);
            SnapToCell(p1);
            Spend(p2, 0);
        }),
        ((a, b) => a == (int)Power.BOOM && b == (int)Power.S_BOOM, (gc, p1, p2) =>
        {
            gc.ArmBomb(p1);
            gc.Clears.PBoom_Five(Cx(p1), Cy(p1));
            Spend(p2, 0);
        }),
        ((a, b) => a == (int)Power.BOOM && Line(b), (gc, p1, p2) =>
        {
            (p1.jewel.JewelPower == (int)Power.BOOM ? p1 : p2).jewel.JewelLife = 1;
            p1.jewel.JewelPower = p2.jewel.JewelPower = 0;
            gc.Clears.BigDestroyCollumn(Cx(p1), Cy(p1), p1.jewel.JewelType);
            DestroyBoth(p1, p2);
        }),
        ((a, b) => a == (int)Power.S_BOOM && b == (int)Power.S_BOOM, (gc, p1, p2) =>
        {
            gc.Is_ZuHeEnd = false;
            gc.ArmBomb(p1);
            SnapToCell(p1);
            Spend(p2, (int)Power.S_BOOM);
            TimeMgr.Wait(Time.DeltaTime, () =>
            {
                DestroyBoth(p1, p2);
                gc.Is_ZuHeEnd = true;
            });
        }),
        ((a, b) => a == (int)Power.S_BOOM && Line(b), (gc, p1, p2) =>
        {
            bool column = p1.jewel.JewelPower == (int)Power.COLLUMN_LIGHTING || p2.jewel.JewelPower == (int)Power.COLLUMN_LIGHTING;
            if (column) gc.Clears.DestroyThreeCollumn(Cx(p1), Cy(p1), p1.jewel.JewelType);
            else gc.Clears.DestroyThreeRow(Cx(p1), Cy(p1), p1.jewel.JewelType);
            p1.jewel.JewelPower = p2.jewel.JewelPower = 0;
            DestroyBoth(p1, p2);
        }),
        ((a, b) => Line(a) && Line(b), (gc, p1, p2) =>
        {
            p1.jewel.JewelPower = p2.jewel.JewelPower = 0;
            gc.Clears.DestroyCollumn(p1.jewel.JewelPosition);
            DestroyBoth(p1, p2);
        }),
    ];

    /// <summary>The step of two swapped specials, or none when the pair is not one.</summary>
    private static PairStep? PairStepFor(int power1, int power2)
    {
        if (power1 == 0 || power2 == 0) return null;
        foreach (var (pair, step) in PairSteps)
            if (pair(power1, power2) || pair(power2, power1)) return step;
        return null;
    }

    private static int Cx(JewelObj p) => (int)p.jewel.JewelPosition.X;
    private static int Cy(JewelObj p) => (int)p.jewel.JewelPosition.Y;

    /// <summary>The first piece of a bomb pair becomes the armed bomb of the pair's blast.</summary>
    private void ArmBomb(JewelObj p)
    {
        p.jewel.is_DestroyAnim = true;
        p.jewel.JewelPower = (int)Power.BOOM;
        p.jewel.JewelLife = 2;
    }

    private static void Spend(JewelObj p, int power)
    {
        p.jewel.JewelPower = power;
        p.jewel.JewelLife = 1;
    }

    /// <summary>Puts the piece's object exactly on its cell, keeping its z.</summary>
    private static void SnapToCell(JewelObj p)
    {
        if (!p.IsAlive()) return;
        var at = p.jewel.JewelPosition;
        p.Transform.LocalPosition = new Vector3(at.X, at.Y, p.Transform.LocalPosition.Z);
    }

    private static void DestroyBoth(JewelObj p1, JewelObj p2)
    {
        foreach (var p in (ReadOnlySpan<JewelObj>)[p1, p2])
            if (p.IsAlive()) p.Destroy(1, true, p.DELAY, true, false);
    }

    /// <summary>
    /// Resolves the swap of <paramref name="obj1"/> (the pressed piece) onto <paramref name="obj2"/>: swaps them in the
    /// model, finds the shapes they make, and then moves both back, starts a pair of specials, or hands the shapes on.
    /// </summary>
    public void RuleChecker(GameObject obj1, GameObject obj2)
    {
        if (obj1.GetComponent<JewelObj>() is not { } p1 || obj2.GetComponent<JewelObj>() is not { } p2) return;
        isNeedToGetSupporter = false;
        Is_stop = true;
        Is_stable = false;
        ACTION_DELAY = 0.1f;
        combo = 0;
        SwapJewelPosition(p1, p2);

        var shapes = new List<MatchingGraphInfo>();
        var region = new List<Vector2>();
        var pos1 = p1.jewel.JewelPosition;
        var pos2 = p2.jewel.JewelPosition;
        if (p1.jewel.JewelType <= 7)
        {
            GetSameTypeJewelPos(p1.jewel.JewelType, pos1, region, false);
            if (region.Count >= 3) MatchingGraph(new List<Vector2>(region), shapes, pos1);
        }
        if (!region.Contains(pos2) && p2.jewel.JewelType <= 7)
        {
            var second = new List<Vector2>();
            GetSameTypeJewelPos(p2.jewel.JewelType, pos2, second, false);
            if (second.Count >= 3) MatchingGraph(second, shapes, pos2);
        }

        int power1 = p1.jewel.JewelPower, power2 = p2.jewel.JewelPower;
        var pair = PairStepFor(power1, power2);
        if (Colour(power1) && Colour(power2))
        {
            AdvanceGuide();
            Is_Combination = true;
            SlideInto(obj1, obj2);
            StartPair(obj1, obj2, p1, p2, pair!);
            return;
        }
        if (shapes.Count == 0 && !IsLegalWithoutShape(p1, p2))
        {
            MoveBack(obj1, obj2, p1, p2);
            return;
        }

        AdvanceGuide();
        IsMove = true;
        if (GameStep <= 1) StopStepLabel();
        GameStepForShow = GameStep - 1;
        EffectSpawner.effect?.SetStep(GameStepForShow);
        if (LineMode_btn != null) LineMode_btn.Interactable = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        SoundController.Sound?.Move();
        isMove = true;
        SlideInto(obj1, obj2);

        if (pair != null)
        {
            Is_Combination = true;
            if (CellKindAt(pos2) == CellObj.CellType.Caiping) PuCaoPing(pos1);
            StartPair(obj1, obj2, p1, p2, pair);
            return;
        }
        foreach (var shape in shapes)
            foreach (var c in shape.allPos)
                if (PieceAt((int)c.X, (int)c.Y) is { } piece) piece.is_Indestroy = true;
        JewelProcess(shapes, obj1, obj2);
    }

    /// <summary>A swap that makes no shape still counts when a colour special meets a colour piece, or when both pieces are specials.</summary>
    private static bool IsLegalWithoutShape(JewelObj p1, JewelObj p2)
    {
        static bool Takes(JewelObj p) => p.jewel.JewelType < 10
            && p.jewel.Type is not (JewelObj.Type.Qiqiu or JewelObj.Type.Pinggai or JewelObj.Type.Guanzi);
        int a = p1.jewel.JewelPower, b = p2.jewel.JewelPower;
        return (Colour(a) && Takes(p2)) || (Colour(b) && Takes(p1)) || (a != 0 && b != 0);
    }

    /// <summary>An illegal swap: the error sound, both pieces play their move back, and the model is swapped back.</summary>
    private void MoveBack(GameObject obj1, GameObject obj2, JewelObj p1, JewelObj p2)
    {
        SoundController.Sound?.Error();
        Is_stop = false;
        Is_stable = true;
        p1.SetBackAnimation(obj2);
        p2.SetBackAnimation(obj1);
        SwapJewelPosition(p1, p2);
        isNeedToGetSupporter = true;
    }

    /// <summary>Both objects slide into each other's places.</summary>
    private static void SlideInto(GameObject obj1, GameObject obj2)
    {
        var at1 = obj1.Transform.LocalPosition;
        var at2 = obj2.Transform.LocalPosition;
        Ulti.MoveTo(obj1, new Vector2(at2.X, at2.Y), SwapSlide);
        Ulti.MoveTo(obj2, new Vector2(at1.X, at1.Y), SwapSlide);
    }

    /// <summary>
    /// Plays the pair animation, runs the pair's step after its delay, and counts the move at once; the avatar
    /// answers a bomb or line pair at once, two magics when their board clear runs.
    /// </summary>
    private void StartPair(GameObject obj1, GameObject obj2, JewelObj p1, JewelObj p2, PairStep pair)
    {
        float delay = ZuheDestroy(obj1, obj2);
        TimeMgr.Wait(delay, () => pair(this, p1, p2));
        if (combo == 0)
        {
            MoveStep++;
            Step++;
        }
        combo++;
        if (!Colour(p1.jewel.JewelPower)) CheckCombo();
    }

    /// <summary>Two colour specials: the move shows now, and the whole board clears.</summary>
    private void ColourPairStep(JewelObj p1, JewelObj p2)
    {
        if (CellKindAt(p2.jewel.JewelPosition) == CellObj.CellType.Caiping) PuCaoPing(p1.jewel.JewelPosition);
        IsMove = true;
        GameStepForShow = GameStep - 1;
        EffectSpawner.effect?.SetStep(GameStepForShow);
        if (GameStep <= 1) StopStepLabel();
        if (LineMode_btn != null) LineMode_btn.Interactable = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        if (p1.IsAlive()) MoveJewelLight(p1.GameObject);
        SoundController.Sound?.Move();
        isMove = true;
        Clears.AllClear(p1.jewel.JewelPosition, p2.jewel.JewelPosition);
    }

    private static void AdvanceGuide()
    {
        if (PlayGuideCtrl.guide is { Enabled: true } guide) guide.GotoNext();
    }

    private void StopStepLabel()
    {
        if (step == null) return;
        if (step.GetComponent<Animation>() is { } clip) clip.Enabled = false;
        if (step.GetComponent<Animator>() is { } states) states.Enabled = false;
        step.Transform.LocalRotation = 0;
    }

    private static CellObj.CellType? CellKindAt(Vector2 p) => GribManager.cell?.GribCellObj[(int)p.X, (int)p.Y]?.cell.Type;

    /// <summary>A short glow on a piece: the "ChangeLight" effect as its child for 0.5 s.</summary>
    public void MoveJewelLight(GameObject jewel)
    {
        if (Resources.Load<GameObject>(EffectSpawner.path + "ChangeLight") is not { } template) return;
        var glow = GameObject.Instantiate(template, jewel.Transform);
        glow.Transform.LocalPosition = new Vector3(0, 0.058f, -1);
        glow.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        Func.Destroy(0.5f, glow);
    }
}
