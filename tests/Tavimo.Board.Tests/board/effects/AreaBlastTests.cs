/*
 * Checks when the area blast moves, breaks and cleans up pieces, by stepping 1/60 s frames on a
 * striped 9 by 9 board and looking at what is still alive. A test starts with the combination flag
 * raised and dropping off, then hands a middle piece, and for the large blast a list of pieces, to
 * the matrix. A listed piece d cells away breaks at about 0.8 + 0.2 * d seconds, and the middle
 * goes once the last one has. The end of a blast clears its copies, lowers the flag and turns
 * dropping on.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>
/// The test classes of one xUnit collection do not run in parallel, which matters here because the
/// game objects are reached through statics.
/// </summary>
[Collection("game")]
public class AreaBlastTests
{
    /// <summary>A board of plain pieces in stripes that make no match, the drop controller idle, a combination running.</summary>
    private static EffectRig Board()
    {
        // The kind rises by 1 along a row and by 2 up a column, modulo 4, so neighbours always
        // differ: (0,0), (1,0) and (0,1) get 0, 1 and 2.
        var r = new EffectRig();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                r.Pieces.Plain(x, y, (x + 2 * y) % 4);
        r.Gc.drop!.Enabled = false;
        r.Gc.Is_Combination = true;
        return r;
    }

    private static GameObject Piece(EffectRig r, int x, int y) => r.Pieces.At(x, y)!.GameObject;

    private static List<string> Copies(RectangularMatrix m) => m.SpawnedFx.Where(f => f.IsAlive()).Select(f => f.Name).ToList();

    [Theory]
    [InlineData(1, 2.507f)]
    [InlineData(2, 0.630f)]
    [InlineData(3, 0.358f)]
    [InlineData(4, 0.263f)]
    public void A_piece_d_cells_from_the_core_stretches_out_and_back_and_breaks_at_its_ring_time(int d, float stretch)
    {
        using var r = Board();
        var piece = Piece(r, 4 + d, 4);
        r.Fx._rectangularMatrix.Boom(Piece(r, 4, 4), [Piece(r, 4, 4), piece]);
        Assert.Equal(stretch, r.Fx._rectangularMatrix.StretchLength(d), 3);
        float furthest = 0, stretchedBy = 0, broken = -1, backAt = 4 + d;
        // The limit of 120 frames is 2 s; the slowest case, d = 4, breaks near 1.6 s, about frame
        // 96.
        for (int frame = 1; frame <= 120 && broken < 0; frame++)
        {
            r.Frame();
            float t = frame / 60f, x = piece.Transform.Position.X - (4 + d);
            if (x > furthest) (furthest, stretchedBy) = (x, t);
            // Frame 57 is 0.95 s, just before the earliest break, which is 1.0 s for d = 1.
            if (frame == 57) backAt = piece.Transform.Position.X;
            if (!piece.IsAlive()) broken = t;
        }
        // Positions are sampled once a frame, so the true peak can lie between two samples.
        Assert.InRange(furthest, stretch * 0.9f, stretch * 1.02f);
        Assert.InRange(stretchedBy, 0.55f, 0.65f);
        Assert.Equal(4 + d, backAt, 1);
        Assert.InRange(broken, 0.8f + 0.2f * d, 0.8f + 0.2f * d + 0.04f);
    }

    [Fact]
    public void Pieces_in_the_cores_row_or_column_get_the_cross_note_and_diagonal_ones_the_plain_note()
    {
        using var r = Board();
        var m = r.Fx._rectangularMatrix;
        // The middle itself counts as in line, so it, (5,4) and (4,2) give three cross notes,
        // while (5,5) and (2,6) give the two plain ones. No frame is run: all copies exist when
        // Boom returns.
        m.Boom(Piece(r, 4, 4), [Piece(r, 4, 4), Piece(r, 5, 4), Piece(r, 4, 2), Piece(r, 5, 5), Piece(r, 2, 6)]);
        Assert.Equal(["TwinExplosion_Charge(Clone)", "TwinExplosion_Burst(Clone)", "TwinExplosion_OnNoteCross(Clone)", "TwinExplosion_OnNoteCross(Clone)",
            "TwinExplosion_OnNoteCross(Clone)", "TwinExplosion_OnNote(Clone)", "TwinExplosion_OnNote(Clone)"], Copies(m));
        Assert.True(r.Pieces.At(4, 4)!.jewel.is_destroy);
    }

    [Fact]
    public void After_the_last_piece_the_middle_goes_the_copies_are_cleared_the_combination_ends_and_the_board_refills()
    {
        using var r = Board();
        var m = r.Fx._rectangularMatrix;
        var middle = Piece(r, 4, 4);
        // The middle is not in the list, yet it must still go. The only listed piece has d = 1 and
        // breaks at 1.0 s, between the checks at 0.95 s and 1.05 s.
        m.Boom(middle, [Piece(r, 4, 5)]);
        r.Run(0.95f);
        Assert.True(middle.IsAlive());
        Assert.True(r.Gc.Is_Combination);
        r.Run(0.1f);
        Assert.False(middle.IsAlive());
        Assert.False(r.Gc.Is_Combination);
        Assert.Empty(Copies(m));
        r.Run(2f);
        Assert.NotNull(r.Pieces.At(4, 4));
    }

    [Fact]
    public void The_middle_alone_breaks_at_eight_tenths_of_a_second_and_ends_the_blast()
    {
        using var r = Board();
        var middle = Piece(r, 4, 4);
        r.Fx._rectangularMatrix.Boom(middle, [middle]);
        r.Run(0.78f);
        Assert.True(middle.IsAlive());
        r.Run(0.05f);
        Assert.False(middle.IsAlive());
        Assert.False(r.Gc.Is_Combination);
    }

    [Fact]
    public void A_blast_without_any_piece_finishes_at_once()
    {
        using var r = Board();
        var m = r.Fx._rectangularMatrix;
        var middle = Piece(r, 4, 4);
        // With nothing to wait for, the blast ends inside the call, so flag and drop controller
        // are checked before a frame runs.
        m.Boom(middle, []);
        Assert.False(r.Gc.Is_Combination);
        Assert.True(r.Gc.drop!.Enabled);
        r.Frame();
        Assert.False(middle.IsAlive());
        Assert.Empty(m.Running);
    }

    [Fact]
    public void Two_overlapping_blasts_each_finish_their_own_middle_and_copies()
    {
        using var r = Board();
        var m = r.Fx._rectangularMatrix;
        var first = Piece(r, 2, 2);
        m.Boom(first, [first, Piece(r, 3, 2)]);
        r.Run(0.3f);
        var second = Piece(r, 6, 6);
        var far = Piece(r, 6, 2);
        r.Gc.Is_Combination = true;
        var blast = m.Boom(second, [second, far]);
        // The first blast is now 1.05 s old and over; the second is 0.75 s old, and its far piece
        // at d = 4 needs 1.6 s. Clearing the first must leave the second's copies alone.
        r.Run(0.75f);
        Assert.False(first.IsAlive(), "the first blast's middle stays on the board");
        Assert.True(second.IsAlive());
        Assert.All(blast.Fx, f => Assert.True(f.IsAlive()));
        r.Run(1f);
        Assert.False(far.IsAlive() || second.IsAlive());
        Assert.Empty(m.Running);
        Assert.Empty(Copies(m));
    }

    [Fact]
    public void The_small_blast_bursts_at_the_piece_hides_it_and_clears_its_burst_after_five_seconds()
    {
        using var r = Board();
        var m = r.Fx._rectangularMatrix;
        var middle = Piece(r, 3, 3);
        m.BoomSmall(middle);
        var burst = m.SpawnedFx.Single();
        Assert.Equal(("JiuKaplosion_Burst(Clone)", middle.Transform.Position), (burst.Name, burst.Transform.Position));
        r.Frame(2);
        Assert.True(burst.ActiveSelf);
        Assert.True(middle.ActiveSelf);
        r.Run(0.05f);
        Assert.False(middle.ActiveSelf);
        m.ClearFx();
        // A second clearing must do no harm, nor may the five seconds that follow, which pass with
        // the burst already gone.
        m.ClearFx();
        r.Frame();
        Assert.False(burst.IsAlive());
        r.Run(5f);
    }
}
