/*
 * Checks the search for a possible move and what is built on it: the nudging hint, the reshuffle
 * or loss on a stuck board, and the emotes that react to few steps or idle time. Helpers lay out
 * small boards whose possible moves are known in advance. Supporter.sp, a static instance, does
 * the work: isNoMoreMove searches and stores the move it found, and PlaySuggestionAnim then
 * animates that stored move, so the search has to run first. Timed tests step frames to just
 * before and just after a deadline.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

[Collection("game")]
public class HintTests
{
    /// <summary>
    /// Empty cells read as -1 and resting pieces as 0, so a value above 0 means a piece is nudging.
    /// </summary>
    private static int[,] Types(PieceRig rig)
    {
        var t = new int[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) t[x, y] = rig.At(x, y)?.SupportType ?? -1;
        return t;
    }

    /// <summary>
    /// One move around partner cell (4, 4) of colour 1: the mover of colour 0 stands at (4, 4) + <paramref name="side"/>
    /// and completes a line of three with the two pieces beside the partner, across the side.
    /// </summary>
    private static (LevelRig l, JewelObj mover, JewelObj partner, JewelObj[] shape) Around(Vector2 side)
    {
        var l = new LevelRig();
        // Swapping the components turns the side by a right angle: (1, 0) gives (0, 1). For a
        // negative side the result is negative too, which only exchanges the two shape pieces.
        var across = new Vector2(side.Y, side.X);
        var p = new Vector2(4, 4);
        JewelObj At(Vector2 c, int colour) => l.Rig.Plain((int)c.X, (int)c.Y, colour);
        var partner = At(p, 1);
        var mover = At(p + side, 0);
        // With side (1, 0) the pieces stand at (4, 3) and (4, 5), so the mover going from (5, 4)
        // to (4, 4) fills the gap between them.
        return (l, mover, partner, [At(p - across, 0), At(p + across, 0)]);
    }

    /// <summary>
    /// The codes are directions: 1 is towards higher y, 2 towards lower y, 3 towards lower x and 4
    /// towards higher x. A mover at side (1, 0) has its partner at lower x, hence 3 for it and 4
    /// for the waiting pieces.
    /// </summary>
    public static TheoryData<Vector2, int, int> Directions => new()
    {
        { new Vector2(1, 0), 3, 4 },
        { new Vector2(-1, 0), 4, 3 },
        { new Vector2(0, 1), 2, 1 },
        { new Vector2(0, -1), 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void The_mover_nudges_toward_its_partner_and_the_waiting_pieces_toward_the_mover(Vector2 side, int moverType, int othersType)
    {
        var (l, mover, partner, shape) = Around(side);
        using var _ = l;
        var sp = Supporter.sp!;
        // Despite its name the method returns true when a move exists; it also fills AvaiableObj
        // with the mover first and the partner second.
        Assert.True(sp.isNoMoreMove());
        Assert.Same(mover, sp.AvaiableObj[0]);
        Assert.Same(partner, sp.AvaiableObj[1]);
        sp.PlaySuggestionAnim();
        Assert.Equal((moverType, 0), (mover.SupportType, partner.SupportType));
        Assert.All(shape, s => Assert.Equal(othersType, s.SupportType));
        sp.StopSuggestionAnim();
        Assert.All(Types(l.Rig).Cast<int>(), t => Assert.True(t <= 0));
    }

    [Fact]
    public void A_locked_piece_in_the_shape_keeps_still()
    {
        var (l, mover, _, shape) = Around(new Vector2(1, 0));
        using var __ = l;
        // Only the nudge of the locked piece is held back; it still counts towards the line, as
        // the mover and the other piece go on nudging.
        shape[0].jewel.Type = JewelObj.Type.JewelLock;
        Supporter.sp!.isNoMoreMove();
        Supporter.sp.PlaySuggestionAnim();
        Assert.Equal((3, 0, 4), (mover.SupportType, shape[0].SupportType, shape[1].SupportType));
    }

    [Fact]
    public void Two_specials_side_by_side_nudge_toward_each_other()
    {
        using var l = new LevelRig();
        var bomb = l.Rig.Put(2, 2, 32);
        var line = l.Rig.Put(2, 3, 31);
        Supporter.sp!.isNoMoreMove();
        Assert.True(Supporter.sp.is_TwoPowerORMAGIC);
        Supporter.sp.PlaySuggestionAnim();
        // The bomb at y = 2 goes up (1) and the line piece at y = 3 goes down (2), so they
        // approach each other.
        Assert.Equal((1, 2), (bomb.SupportType, line.SupportType));
    }

    /// <summary>Two lines-of-three moves (column 2 first, then column 7), and with <paramref name="four"/> a line-of-four move at column 5.</summary>
    private static LevelRig Moves(bool four, ScriptedRandom random)
    {
        var l = new LevelRig(random: random);
        // The four-cell template stands ahead of the 3-lines.
        l.Gc.TemplateList = [Line(1, 4, false, 2), .. Threes()];
        // Swapping (2, 0) with (2, 1) makes row 0 read 0, 0, 0; swapping (7, 6) with (7, 7) makes
        // three 1s in row 6.
        foreach (var (x, y, c) in new[] { (0, 0, 0), (1, 0, 0), (2, 1, 0), (2, 0, 1), (5, 6, 1), (6, 6, 1), (7, 7, 1), (7, 6, 0) }) l.Rig.Plain(x, y, c);
        if (four)
            foreach (var (x, y, c) in new[] { (3, 3, 2), (4, 3, 2), (6, 3, 2), (5, 4, 2), (5, 3, 3) }) l.Rig.Plain(x, y, c);
        return l;
    }

    [Theory]
    [InlineData(false, 0, 2, 0)]
    [InlineData(false, 1, 7, 6)]
    [InlineData(true, 0, 5, 3)]
    [InlineData(true, 1, 5, 3)]
    public void The_hint_is_the_first_move_clearing_three_others_else_a_random_one(bool four, int draw, int x, int y)
    {
        var random = ScriptedRandom.Seeded(3);
        using var l = Moves(four, random);
        // Added only after the board is built, so the scripted draw is there for the choice of the
        // hint.
        random.Add(draw);
        var sp = Supporter.sp!;
        Assert.True(sp.isNoMoreMove());
        // Index 0 holds the cell to be filled and index 1 the cell the matching piece comes from,
        // one row higher on these boards.
        Assert.Equal(new Vector2(x, y), sp.AvaiableMove![0]);
        Assert.Equal(new Vector2(x, y + 1), sp.AvaiableMove[1]);
        // DestroyList leaves the moving piece out: 3 others for a line of four, 2 for a line of
        // three.
        Assert.Equal(four ? 3 : 2, sp.DestroyList.Count);
        // The draw is still unused when the line of four decides the hint, which shows that
        // nothing was left to chance.
        Assert.Equal(four ? 1 : 0, random.Left);
    }

    [Fact]
    public void Scans_leave_the_board_as_it_was()
    {
        using var l = Moves(true, ScriptedRandom.Seeded(3));
        var grid = l.Rig.Spawner.JewelGribScript;
        // Clone copies only the references, so it reveals swapped pieces but not changed ones; the
        // positions are therefore kept separately.
        var before = grid.Clone();
        var cells = grid.Cast<JewelObj?>().OfType<JewelObj>().Select(p => p.jewel.JewelPosition).ToList();
        var sp = Supporter.sp!;
        sp.isNoMoreMove();
        sp.CheckisNoMoreMove();
        sp.GetALLJewelInfo();
        Assert.Equal(before, grid);
        Assert.Equal(cells, grid.Cast<JewelObj?>().OfType<JewelObj>().Select(p => p.jewel.JewelPosition));
    }

    [Fact]
    public void The_idle_hint_comes_two_seconds_after_creation_then_every_five()
    {
        var (l, mover, _, _) = Around(new Vector2(1, 0));
        using var __ = l;
        var sp = Supporter.sp!;
        Assert.Equal(2f, sp.SP_DELAY);
        sp.Enabled = true;
        // At 60 frames a second 115 frames are 1.92 s, and the 10 that follow bring it to 2.08 s,
        // past the 2 s delay.
        l.Frame(115);
        Assert.Equal(0, mover.SupportType);
        l.Frame(10);
        Assert.Equal(3, mover.SupportType);
        Assert.True(sp.SP_DELAY > 4.8f);
        // Puts the nudge back to 0, so that the next hint can be told from the first.
        mover.JewelSupportAnimStop();
        // The delay restarted at 5 s when the first hint came, about 120 frames in; 290 frames
        // more end just short of it and 15 more pass it.
        l.Frame(290);
        Assert.Equal(0, mover.SupportType);
        l.Frame(15);
        Assert.Equal(3, mover.SupportType);
    }

    /// <summary>A board whose pieces make no move, in play with the loop off, the hint on and the settled-board check armed.</summary>
    private static LevelRig Stuck(int gameType)
    {
        var l = new LevelRig();
        l.Gc.Enabled = false;
        // A single row of alternating colours: any swap in it brings at most two equal pieces
        // together.
        for (int x = 0; x < 9; x++) l.Rig.Plain(x, 0, x % 2);
        (l.Timer.Nomove, l.Timer.Nomove2) = (new GameObject("Nomove"), new GameObject("Nomove2"));
        l.Timer.Nomove.SetActive(false);
        l.Gc.GameType = gameType;
        Supporter.sp!.Enabled = true;
        // Starts the wait of about 5 s before the stuck-board check, so it has to come last, when
        // the board is laid out.
        Supporter.sp.RefreshShortTime();
        return l;
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void A_settled_board_without_a_move_blocks_input_and_reshuffles_unless_it_is_a_clear_board_level(int gameType, bool reshuffles)
    {
        using var l = Stuck(gameType);
        // 295 frames are 4.92 s and 305 are 5.08 s, either side of the 5 s wait.
        l.Frame(295);
        Assert.False(l.Timer.NoSelect!.ActiveSelf);
        l.Frame(10);
        Assert.True(l.Timer.NoSelect.ActiveSelf);
        // Both level types notice the missing move and block input; only the reshuffle depends on
        // the type.
        Assert.True(Supporter.sp!.isNomove && Supporter.sp.isCheck);
        Assert.Equal(reshuffles, l.Timer.Nomove!.ActiveSelf);
        Assert.Equal(reshuffles, !Supporter.sp.Enabled);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 3)]
    public void The_delayed_check_loses_a_clear_board_level_and_reshuffles_any_other(int gameType, int state)
    {
        using var l = Stuck(gameType);
        // Keeps the hint's own check out of the way, so that what follows comes from the drop's
        // check.
        Supporter.sp!.Enabled = false;
        l.Gc.drop!.check();
        // 85 frames are 1.42 s and 93 are 1.55 s, so the check has to act between the two.
        l.Frame(85);
        Assert.False(l.Timer.NoSelect!.ActiveSelf);
        l.Frame(8);
        Assert.True(l.Timer.NoSelect.ActiveSelf);
        Assert.Equal(state, l.Gc.GameState);
        Assert.Equal(state == 0, l.Timer.Nomove!.ActiveSelf);
    }

    /// <summary>A level with <paramref name="steps"/> steps left and one emote object for both emotes, hidden and in no state.</summary>
    private static (LevelRig l, GameObject emote, Fuhaocontral state) Emote(int steps)
    {
        var l = new LevelRig();
        var emote = new GameObject("fuhao");
        var state = emote.AddComponent<Fuhaocontral>();
        state.SetFuhaoState(-1);
        emote.SetActive(false);
        (l.Gc.fuhao, Supporter.sp!.fuhao, l.Gc.GameStep) = (emote, emote, steps);
        Supporter.sp.Enabled = true;
        return (l, emote, state);
    }

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(0, false, -1)]
    [InlineData(6, false, -1)]
    public void Few_steps_left_show_the_surprised_emote(int steps, bool shown, int state)
    {
        var (l, emote, emotes) = Emote(steps);
        using var _ = l;
        // 200 frames are 3.3 s, short of the 5 idle seconds that would bring the other emote.
        l.Frame(200);
        Assert.Equal((shown, state), (emote.ActiveSelf, emotes.state));
    }

    [Fact]
    public void Five_idle_seconds_with_steps_to_spare_bring_the_questioning_emote_and_a_touch_sends_it_away()
    {
        var (l, emote, emotes) = Emote(6);
        using var _ = l;
        // 298 frames are 4.97 s and 302 are 5.03 s, around the 5 s limit.
        l.Frame(298);
        Assert.False(emote.ActiveSelf);
        l.Frame(4);
        Assert.Equal((true, 4), (emote.ActiveSelf, emotes.state));
        l.Rig.Rig.Host.Platform.PointerDown(new Vector2(5, 5));
        l.Frame();
        l.Rig.Rig.Host.Platform.PointerUp();
        Assert.False(emote.ActiveSelf);
        // The touch also restarts the idle countdown at 5 s, less the frame just run.
        Assert.True(Supporter.sp!.WhyAppearTime > 4.9f);
    }

    [Fact]
    public void A_child_map_counts_two_specials_side_by_side_as_a_move_without_a_trial()
    {
        using var l = new LevelRig();
        var child = new ChildMap { GribCellObj = l.Rig.Rig.Grid.GribCellObj, JewelGribScript = new JewelObj?[9, 9], JewelGrib = new GameObject?[9, 9] };
        l.Gc.ChildMapList = [child];
        // The rig can only place pieces on the main board, so each is placed there, entered in the
        // child's two grids and then taken out of the main ones.
        JewelObj Move(int x, int y, int code)
        {
            var p = l.Rig.Put(x, y, code);
            (child.JewelGribScript[x, y], child.JewelGrib[x, y]) = (p, p.GameObject);
            (l.Rig.Spawner.JewelGribScript[x, y], l.Rig.Spawner.JewelGrib[x, y]) = (null, null);
            return p;
        }
        var bomb = Move(3, 3, 32);
        var line = Move(4, 3, 31);
        Move(0, 0, 0);
        // The last argument is the index in ChildMapList; the result is the neighbour to swap
        // with.
        Assert.Same(line, Supporter.sp!.MoveChecker(3, 3, bomb, 0));
        Assert.True(Supporter.sp.isNoMoreMove(0));
        // Without an index the main board is searched, and Move has left it empty.
        Assert.False(Supporter.sp.isNoMoreMove());
        Assert.Null(Supporter.sp.MoveChecker(0, 0, child.JewelGribScript[0, 0]!, 0));
    }
}
