/*
 * Checks RuleChecker, which takes the two pieces of a swap, decides whether it is legal and either
 * sends them back or commits the move. The Swap rig sets up the pair, ten steps and a label, and
 * replaces the controller's Clears with RecordingClears, so a pair of specials leaves a text
 * record instead of clearing cells. The decision and the grid change are visible as soon as
 * RuleChecker returns, while slides and pair steps need frames to run.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

/// <summary>Records the special clears asked for.</summary>
internal sealed class RecordingClears : ISpecialClears
{
    /// <summary>
    /// The tests compare these strings in full and in order, so the format of a call and the
    /// arguments it includes are part of what they check. Arguments left out of a string, such as
    /// is_drop, can change without any test here noticing.
    /// </summary>
    public readonly List<string> Calls = new();
    public void PBoom(int x, int y, bool is_drop) => Calls.Add($"PBoom({x},{y})");
    public void PBoom_Five(int x, int y) => Calls.Add($"PBoom_Five({x},{y})");
    public void PrismaticPBoom(int x, int y, int reach) => Calls.Add($"PrismaticPBoom({x},{y},{reach})");
    public void BigDestroyCollumn(int x, int y, int colour) => Calls.Add($"BigDestroyCollumn({x},{y},{colour})");
    public void DestroyThreeRow(int x, int y, int colour) => Calls.Add($"DestroyThreeRow({x},{y},{colour})");
    public void DestroyThreeCollumn(int x, int y, int colour) => Calls.Add($"DestroyThreeCollumn({x},{y},{colour})");
    public void DestroyCollumn(Vector2 pos) => Calls.Add($"DestroyCollumn({pos.X},{pos.Y})");
    public void AllClear(Vector2 pos) => Calls.Add($"AllClear({pos.X},{pos.Y})");
    public void AllClear(Vector2 pos1, Vector2 pos2) => Calls.Add($"AllClear({pos1.X},{pos1.Y},{pos2.X},{pos2.Y})");
    public void PBoom_Seven(int x, int y) => Calls.Add($"PBoom_Seven({x},{y})");
    public List<GameObject> PDestroyRow(int _x, int y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        // Only the cell is recorded, and the empty list tells the caller that nothing was hit.
        Calls.Add($"PDestroyRow({_x},{y})");
        return new();
    }
    public List<GameObject> PDestroyCollumn(int x, int _y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        Calls.Add($"PDestroyCollumn({x},{_y})");
        return new();
    }
    public void DestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover) => Calls.Add($"DestroyTypeFunc({type},{power})");
    public void SixDestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover) => Calls.Add($"SixDestroyTypeFunc({type},{power})");
    public void BigPBoom(int x, int y, bool is_PuCaoPing) => Calls.Add($"BigPBoom({x},{y})");
    /// <summary>
    /// This and checkJewelExit answer false without a record, so a path that depends on either of
    /// them takes its negative branch.
    /// </summary>
    public bool CheckItCouldPuCP(Vector2 pos) => false;
    public void BoomJewelBehavior(int x, int y) { }
    /// <summary>
    /// The coroutine ends on its first step, so a caller that waits for it is not held up.
    /// </summary>
    public System.Collections.IEnumerator BubbleSoapCrash(Vector2 pos, int type) { yield break; }
    public void CellRemoveEffect(int x, int y) => Calls.Add($"CellRemoveEffect({x},{y})");
    public void DestroyRandomType(GameObject jewel) => Calls.Add("DestroyRandomType");
    public void DestroySixRandomType(GameObject jewel) => Calls.Add("DestroySixRandomType");
    public bool checkJewelExit(int type) => false;
}

[Collection("game")]
public class SwapTests
{
    /// <summary>A swap rig: (3, 5) and (4, 5) are the pair, the step label is wired and the clears are recorded.</summary>
    private sealed class Swap : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so Gc can already reach the
        /// controller there.
        /// </summary>
        public readonly PieceRig Rig = new();
        public readonly RecordingClears Clears = new();
        public readonly Text Label;

        public Swap()
        {
            Gc.TemplateList = Threes();
            Gc.Clears = Clears;
            // The steps left and the steps shown are separate counters; starting both at 10 lets a
            // test see which one has moved.
            Gc.GameStep = Gc.GameStepForShow = 10;
            Label = new GameObject("step").AddComponent<Text>();
            // The same label serves the controller and the effect spawner, so a change through
            // either shows in Label.
            Gc.step = EffectSpawner.effect!.Step = Label;
        }

        public GameController Gc => Rig.Gc;

        public JewelObj Piece(int x, int y, int colour, int power = 0, JewelObj.Type kind = JewelObj.Type.Jewel)
        {
            // The object is built with colour 6 at most, and the real values are then written over
            // its data, so colours 8 and 9 exist only in the jewel's fields.
            var p = Rig.Plain(x, y, Math.Min(colour, 6));
            (p.jewel.JewelType, p.jewel.JewelPower, p.jewel.Type) = (colour, power, kind);
            return p;
        }

        public void Frame(int n = 1) => Rig.Rig.Host.Frame(n);

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>Piece 1 at (3, 5), piece 2 at (4, 5); with a shape, two colour-0 pieces wait above (4, 5).</summary>
    public static TheoryData<string, int, int, int, int, JewelObj.Type, bool, bool> Pairs => new()
    {
        { "plain with plain, no shape", 0, 0, 1, 0, JewelObj.Type.Jewel, false, false },
        { "plain with plain, a shape", 0, 0, 1, 0, JewelObj.Type.Jewel, true, true },
        { "magic with a colour", 8, 8, 5, 0, JewelObj.Type.Jewel, false, true },
        { "magic with a balloon", 8, 8, 2, 0, JewelObj.Type.Qiqiu, false, false },
        { "magic with a cap", 8, 8, 2, 0, JewelObj.Type.Pinggai, false, false },
        { "magic with a jar", 8, 8, 2, 0, JewelObj.Type.Guanzi, false, false },
        { "a colour with six", 5, 0, 9, 9, JewelObj.Type.Jewel, false, true },
        { "six with a balloon", 9, 9, 2, 0, JewelObj.Type.Qiqiu, false, false },
        { "bomb with a row line", 0, 1, 1, 2, JewelObj.Type.Jewel, false, true },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Legality(string name, int colour1, int power1, int colour2, int power2, JewelObj.Type kind2, bool shape, bool legal)
    {
        _ = name;
        using var s = new Swap();
        var p1 = s.Piece(3, 5, colour1, power1);
        var p2 = s.Piece(4, 5, colour2, power2, kind2);
        if (shape)
        {
            // Piece 1 has colour 0 in the case with a shape, so its move to (4, 5) completes a
            // column of three with these two.
            s.Piece(4, 6, 0);
            s.Piece(4, 7, 0);
        }
        s.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        Assert.Equal(legal, s.Gc.isMove);
        // After a legal swap piece 1 owns the cell of piece 2; otherwise its position and the grid
        // are as before. Both are checked, since they are stored separately.
        Assert.Equal(legal ? V(4, 5) : V(3, 5), p1.jewel.JewelPosition);
        Assert.Same(legal ? p2 : p1, s.Rig.At(3, 5));
    }

    [Fact]
    public void An_illegal_swap_moves_both_back_and_costs_nothing()
    {
        using var s = new Swap();
        var p1 = s.Piece(3, 5, 0);
        var p2 = s.Piece(4, 5, 1);
        s.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        Assert.Equal((V(3, 5), V(4, 5)), (p1.jewel.JewelPosition, p2.jewel.JewelPosition));
        Assert.Equal((p1, p2), (s.Rig.At(3, 5), s.Rig.At(4, 5)));
        Assert.Equal((p1.GameObject, p2.GameObject), (s.Rig.Spawner.JewelGrib[3, 5], s.Rig.Spawner.JewelGrib[4, 5]));
        // Neither counter moves, and the flags asserted next leave the board stable and asking for
        // a new hint.
        Assert.Equal((10, 10), (s.Gc.GameStep, s.Gc.GameStepForShow));
        Assert.Equal((false, true, true), (s.Gc.Is_stop, s.Gc.Is_stable, s.Gc.isNeedToGetSupporter));
        // The clip is named after the side on which the partner stands: piece 1 has its partner on
        // the right, piece 2 on the left. The vertical pair below follows the same rule.
        Assert.True(p1.render!.GetComponent<Animation>()!.IsPlaying("MoveBack_Right"));
        Assert.True(p2.render!.GetComponent<Animation>()!.IsPlaying("MoveBack_Left"));

        var low = s.Piece(6, 2, 0);
        var high = s.Piece(6, 3, 1);
        s.Gc.RuleChecker(low.GameObject, high.GameObject);
        Assert.True(low.render!.GetComponent<Animation>()!.IsPlaying("MoveBack_Up"));
        Assert.True(high.render!.GetComponent<Animation>()!.IsPlaying("MoveBack_Down"));
    }

    [Fact]
    public void A_legal_swap_shows_the_step_slides_both_pieces_and_queues_the_marked_shape()
    {
        using var s = new Swap();
        var p1 = s.Piece(3, 5, 0);
        var p2 = s.Piece(4, 5, 1);
        s.Piece(4, 6, 0);
        s.Piece(4, 7, 0);
        s.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        Assert.Equal("9", s.Label.Content);
        // Only the shown counter drops at once; GameStep is still 10 when RuleChecker returns.
        Assert.Equal((10, 9), (s.Gc.GameStep, s.Gc.GameStepForShow));
        var shape = Assert.Single(s.Gc.destroyList);
        Assert.Equal((0.13f, V(4, 5)), (shape.fTime, shape.middlePos));
        // The cells of the queued shape are marked as already being destroyed, while piece 2,
        // which is no part of it, stays unmarked.
        Assert.All(shape.allPos, c => Assert.True(s.Rig.At((int)c.X, (int)c.Y)!.is_Indestroy));
        Assert.False(p2.is_Indestroy);
        s.Frame(4);
        // Four frames catch piece 1 between its cells, and after ten both pieces stand exactly on
        // their new ones.
        Assert.InRange(p1.Transform.LocalPosition.X, 3.05f, 3.95f);
        s.Frame(6);
        Assert.Equal((4f, 3f), (p1.Transform.LocalPosition.X, p2.Transform.LocalPosition.X));
    }

    [Fact]
    public void Piece_two_inside_piece_one_region_is_not_filled_again()
    {
        using var s = new Swap();
        // With this piece the row 2..4 has a single colour, so both swapped pieces belong to one
        // region, which must be queued once and not once for each piece.
        s.Piece(2, 5, 0);
        var p1 = s.Piece(3, 5, 0);
        var p2 = s.Piece(4, 5, 0);
        s.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        Assert.Single(s.Gc.destroyList);
    }

    /// <summary>
    /// Each row gives the power of piece 1, the power of piece 2 and the one clear expected. The
    /// clears are aimed at (4, 5), where piece 1 lands, and a trailing 0 in the column and row
    /// clears is the colour of piece 1, even where the bomb is piece 2, as in (1, 3).
    /// </summary>
    public static TheoryData<int, int, string> PairSteps => new()
    {
        { 1, 1, "PrismaticPBoom(4,5,4)" },
        { 1, 4, "PBoom_Five(4,5)" },
        { 2, 1, "BigDestroyCollumn(4,5,0)" },
        { 1, 3, "BigDestroyCollumn(4,5,0)" },
        { 2, 2, "DestroyCollumn(4,5)" },
        { 4, 3, "DestroyThreeCollumn(4,5,0)" },
        { 2, 4, "DestroyThreeRow(4,5,0)" },
        { 3, 2, "DestroyCollumn(4,5)" },
        { 4, 4, "" },
    };

    [Theory]
    [MemberData(nameof(PairSteps))]
    public void Two_specials_run_their_pair_step_half_a_second_after_the_swap(int power1, int power2, string clear)
    {
        using var s = new Swap();
        var p1 = s.Piece(3, 5, 0, power1);
        var p2 = s.Piece(4, 5, 1, power2);
        s.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        // The merge lightning holds the level loop for half a second.
        Assert.Equal((1, 1, 1, "9", 0.5f), (s.Gc.MoveStep, s.Gc.Step, s.Gc.combo, s.Label.Content, s.Gc.ACTION_DELAY));
        // Frames 29 and 31 bracket the half second: nothing may be recorded at the first, and the
        // whole clear must be there at the second.
        s.Frame(29);
        Assert.Empty(s.Clears.Calls);
        s.Frame(2);
        // The lists must be equal, so a second clear would fail the test as well; the empty string
        // stands for a pair that asks for no clear.
        Assert.Equal(clear == "" ? [] : [clear], s.Clears.Calls);
        switch ((power1, power2))
        {
            case (1, 1):
                // Piece 1 stays on as a bomb with two lives at the target cell, while piece 2 has
                // lost its power and keeps one life.
                Assert.Equal((1, 2, true), (p1.jewel.JewelPower, p1.jewel.JewelLife, p1.jewel.is_DestroyAnim));
                Assert.Equal((0, 1), (p2.jewel.JewelPower, p2.jewel.JewelLife));
                Assert.Equal(new Vector2(4, 5), new Vector2(p1.Transform.LocalPosition.X, p1.Transform.LocalPosition.Y));
                break;
            case (2, 1) or (1, 3):
                // The bomb, whichever piece it is, is left one life, which the pair's own hit takes.
                Assert.Equal((0, 0, 0, 0), (p1.jewel.JewelLife, p2.jewel.JewelLife, p1.jewel.JewelPower, p2.jewel.JewelPower));
                break;
            case (4, 4):
                // Both are hit a frame after the step: the new bomb survives as an armed bomb, the other goes.
                Assert.Equal((1, 1, 0), (p1.jewel.JewelPower, p1.jewel.JewelLife, p2.jewel.JewelLife));
                s.Frame(12);
                Assert.True(s.Gc.Is_ZuHeEnd);
                Assert.False(p2.IsAlive());
                Assert.True(p1.IsAlive());
                break;
        }
    }

    [Fact]
    public void Two_colour_specials_show_the_step_only_when_the_board_clears()
    {
        using var s = new Swap();
        var p1 = s.Piece(3, 5, 8, 8);
        var p2 = s.Piece(4, 5, 9, 9);
        s.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        // The move is counted at once, but the label is still empty and the shown counter still
        // 10, unlike the pairs above, which show 9 immediately.
        Assert.Equal((1, 10, ""), (s.Gc.MoveStep, s.Gc.GameStepForShow, s.Label.Content));
        s.Frame(31);
        Assert.Equal((9, "9"), (s.Gc.GameStepForShow, s.Label.Content));
        // The cell of piece 1 after the swap comes first, then that of piece 2.
        Assert.Equal(["AllClear(4,5,3,5)"], s.Clears.Calls);
    }
}
