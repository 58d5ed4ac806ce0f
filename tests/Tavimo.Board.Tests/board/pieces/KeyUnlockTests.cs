/*
 * Hands a key figure to CheckFangxiangLock on a rigged board and follows it frame by frame until a
 * locked arrow opens. Arrows builds the board with two locked arrows, Key makes a spinning figure,
 * and Until turns seconds into frames of 0.01 s, so the waits in a test add up to one timeline.
 * Two flags carry the progress: isselect is set by the call itself, while Is_lock falls only after
 * the animation has run.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class KeyUnlockTests
{
    /// <summary>Two locked arrows pointing right, at (1.5, 1.5) and (6.5, 6.5), on a board of plain cells.</summary>
    private static (PieceRig rig, FangxiangObj[] arrows) Arrows()
    {
        var rig = new PieceRig(null, ScriptedRandom.Seeded(2), 50, 50);
        var template = Resources.Load<GameObject>(BoardTemplates.Arrow)!;
        var arrows = new[] { new Vector3(1.5f, 1.5f, -0.02f), new Vector3(6.5f, 6.5f, -0.02f) }.Select(at =>
        {
            var obj = GameObject.Instantiate(template, rig.Spawner.JewelParent!.Transform);
            obj.Transform.LocalPosition = at;
            var arrow = obj.GetComponent<FangxiangObj>()!;
            (arrow.Type, arrow.Is_lock) = (4, true);
            arrow.Locked!.SetActive(true);
            // The arrow is instantiated straight from its template rather than placed by the rig,
            // so the test enters it in the controller's list itself.
            rig.Gc.FangxiangList.Add(obj);
            return arrow;
        }).ToArray();
        return (rig, arrows);
    }

    private static GameObject Key()
    {
        var key = new GameObject("key");
        StateAnimator.Add(key, new AnimationClip("Spin", 1f, WrapMode.Loop).Rotation("", (0f, 0f), (1f, 360f)));
        return key;
    }

    /// <summary>
    /// Rounding rather than truncating keeps a product that lands just under a whole number from
    /// losing a frame: 0.98 s is 98 frames.
    /// </summary>
    private static void Until(PieceRig rig, float seconds) => rig.Rig.Host.Frame((int)MathF.Round(seconds * 100), 0.01f);

    [Fact]
    public void A_key_picks_a_locked_arrow_flies_onto_it_shrinks_and_unlocks_it()
    {
        var (rig, arrows) = Arrows();
        using (rig)
        {
            var key = Key();
            rig.Plain(0, 0, 0).CheckFangxiangLock(key);
            var chosen = Assert.Single(arrows, a => a.isselect);
            var start = key.Transform.LocalPosition;
            Until(rig, 0.98f);
            Assert.Equal(start, key.Transform.LocalPosition);
            Assert.True(key.GetComponent<Animator>()!.Enabled);
            Until(rig, 0.12f);
            // From 1 s on the figure flies onto the arrow in 0.2 s and shrinks over 1 s.
            Assert.False(key.GetComponent<Animator>()!.Enabled);
            var to = chosen.Transform.LocalPosition;
            // The clock stands at 0.98 + 0.12 = 1.1 s, half way through the 0.2 s flight from the
            // origin, so an arrow at x = 6.5 puts the key near 3.25. The shrink is only a tenth
            // done, which leaves the scale near 0.9.
            Assert.Equal(0.5f * to.X, key.Transform.LocalPosition.X, 0.4f);
            Assert.InRange(key.Transform.LocalScale.X, 0.5f, 0.95f);
            // These two waits reach 1.17 s and 1.21 s, either side of the flight's end at 1.2 s:
            // the key dies on arrival, long before its shrink could finish.
            Until(rig, 0.07f);
            Assert.True(key.IsAlive());
            Until(rig, 0.04f);
            Assert.False(key.IsAlive());
            Assert.True(chosen.Transform.Find("Back/Locked/Hole/Key")!.GameObject.ActiveSelf);
            Until(rig, 1.1f);
            Assert.False(chosen.Is_lock);
            Assert.True(arrows.Single(a => a != chosen).Is_lock);
        }
    }

    [Fact]
    public void A_second_key_picks_the_other_arrow_a_third_finds_none_and_a_missing_figure_still_unlocks()
    {
        var (rig, arrows) = Arrows();
        using (rig)
        {
            var piece = rig.Plain(0, 0, 0);
            // Even without a figure the call reserves an arrow, so this and the next key use up
            // both, and the spare key must come through untouched.
            piece.CheckFangxiangLock(null);
            piece.CheckFangxiangLock(Key());
            Assert.All(arrows, a => Assert.True(a.isselect));
            var spare = Key();
            piece.CheckFangxiangLock(spare);
            Until(rig, 2.5f);
            Assert.All(arrows, a => Assert.False(a.Is_lock));
            Assert.True(spare.IsAlive());
            Assert.Equal(Vector3.One, spare.Transform.LocalScale);
        }
    }

    [Fact]
    public void A_tap_on_a_locked_arrow_does_nothing()
    {
        var (rig, arrows) = Arrows();
        using (rig)
        {
            rig.Gc.GameState = 0;
            arrows[0].Click();
            Assert.False(rig.Gc.MapMove);
        }
    }
}
