using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The board-side pieces of a step: the cell marks of the shape table, the finger on a swap and the tip marker
// between two cells.
public partial class PlayGuideCtrl
{
    /// <summary>Per mark type, the cells marked around the centre, in creation order.</summary>
    public static readonly Dictionary<int, (int dx, int dy)[]> Shapes = new()
    {
        [1] = [(0, 0), (0, -1), (0, 1), (0, -2)],
        [2] = [(0, 0), (0, 1)],
        [3] = [(0, 0), (0, -1), (-1, 0), (1, 0), (2, 0)],
        [5] = [(0, 0), (-1, -1), (1, 0), (0, -1), (-1, 0)],
        [6] = [(0, 0), (0, 1), (-1, 0), (0, -1), (1, 0), (0, -2)],
        [9] = [(0, 0), (-2, 0), (1, 0), (0, -1), (0, 1), (-1, 0), (2, 0)],
        [10] = [(0, 0)],
        [11] = [(0, 0), (0, -1), (0, 1), (0, 2)],
        [21] = [(0, 0), (0, -1), (0, 1), (1, 0)],
        [23] = [(0, 0), (-2, 0), (2, 0), (0, 1), (1, 0), (-1, 0)],
        [24] = [(0, 0), (0, -1), (-1, -1), (-1, 0)],
    };

    public const string FingerPath = "EffectPref/Scene/Finger";
    public const string GuideTip = "EffectPref/Scene/GuideTip";

    /// <summary>Seconds after its making that the finger's hand shows.</summary>
    public const float FingerReveal = 0.35f;

    /// <summary>
    /// Replaces the objects of the previous step by the marks of shape <paramref name="type"/> around
    /// <paramref name="middle"/> (board cells), children of the board's piece parent at a scale that cancels the
    /// board's own. A type outside the table leaves no mark.
    /// </summary>
    public void IniJewelmark(Vector2 middle, int type)
    {
        var board = JewelSpawner.spawn?.JewelParent;
        float s = board?.Transform.LocalScale.X ?? 1f;
        DestroyAll(markList);
        if (!Shapes.TryGetValue(type, out var shape)) return;
        if (board == null || Overlay.SquareMark is not { } template)
        {
            Log.Error($"guide: no board or no template {GuideOverlay.SquarePath}; step {index} has no cell marks");
            return;
        }
        foreach (var (dx, dy) in shape)
        {
            var mark = GameObject.Instantiate(template, board.Transform);
            mark.Transform.LocalPosition = new Vector3(middle.X + dx, middle.Y + dy, 0);
            mark.Transform.LocalScale = new Vector3(1 / s, 1 / s, 1 / s);
            markList.Add(mark);
        }
    }

    /// <summary>
    /// The finger over a scripted swap, under the effect layer: a horizontal swipe from the cell of smaller x, or
    /// a vertical one from the upper cell; its hand shows <see cref="FingerReveal"/> seconds later.
    /// </summary>
    public void ShouZhiYinDao(Vector2 pos1, Vector2 pos2)
    {
        var layer = EffectSpawner.effect?.parent;
        if (layer == null || Resources.Load<GameObject>(FingerPath) is not { } template)
        {
            Log.Error($"guide: no effect layer or no template {FingerPath}; step {index} has no finger");
            return;
        }
        var go = GameObject.Instantiate(template, layer.Transform);
        go.Transform.LocalScale = new Vector3(2, 2, 2);
        go.Transform.LocalPosition = new Vector3(pos1.X + 0.5f, pos1.Y, 1);
        if (go.GetComponent<finger>() is { } motion)
        {
            bool horizontal = pos1.X != pos2.X;
            (motion.type, motion.pos1, motion.pos2) = horizontal
                ? (2, pos1.X < pos2.X ? pos1 : pos2, pos1.X < pos2.X ? pos2 : pos1)
                : (1, pos1.Y > pos2.Y ? pos1 : pos2, pos1.Y > pos2.Y ? pos2 : pos1);
        }
        RevealFinger(go);
        markList.Add(go);
    }

    /// <summary><see cref="FingerReveal"/> seconds on, shows the finger's first grandchild, the hand, if all of it still exists.</summary>
    public static void RevealFinger(GameObject finger) => TimeMgr.Wait(FingerReveal, () =>
    {
        if (finger.IsAlive() && finger.Transform.ChildCount > 0 && finger.Transform.GetChild(0) is { ChildCount: > 0 } first)
            first.GetChild(0).GameObject.SetActive(true);
    });

    /// <summary>The booster guides' and level 44's arrows: about 100 UI units tall.</summary>
    private static readonly Vector3 ArrowScale = new(42, 42, 1);

    /// <summary>A tip marker between two cells under the effect layer, turned upright for a vertical pair.</summary>
    public void Guidetipshow(Vector2 pos1, Vector2 pos2)
    {
        var layer = EffectSpawner.effect?.parent;
        if (layer == null || Resources.Load<GameObject>(GuideTip) is not { } template)
        {
            Log.Error($"guide: no effect layer or no template {GuideTip}");
            return;
        }
        var tip = GameObject.Instantiate(template, layer.Transform);
        var mid = (pos1 + pos2) / 2;
        tip.Transform.LocalPosition = new Vector3(mid.X, mid.Y, -1);
        tip.Transform.LocalScale = new Vector3(0.88f, 0.88f, 1);
        tip.Transform.LocalRotation = pos1.Y != pos2.Y ? 90 : 0;
        markList.Add(tip);
    }
}
