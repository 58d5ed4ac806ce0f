/*
 * Exercises the area blasts of SpecialClears on the nine by nine board: which cells light, which
 * pieces break and when, and what is spared. A typical test fills the board, adds specials or
 * blockers, starts one blast and reads the state either straight after the call or after stepping
 * frames. An assertion placed before the first frame therefore also checks that the effect is
 * immediate. Run turns a method name into its call for the theories that several blasts share.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.ClearsRig;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BlastTests
{
    [Fact]
    public void A_bomb_on_a_corner_visits_four_cells_and_spares_its_own_piece()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        rig.Clears.PBoom(0, 0, false);
        // Five of the nine cells around the corner lie off the board and are skipped; the other
        // four light column by column, x outside and y inside.
        Assert.Equal([V(0, 0), V(0, 1), V(1, 0), V(1, 1)], rig.Lit);
        Assert.True(pieces[0, 0].IsAlive());
        Assert.All([pieces[0, 1], pieces[1, 0], pieces[1, 1]], p => Assert.False(p.IsAlive()));
        Assert.True(pieces[2, 0].IsAlive() && pieces[0, 2].IsAlive());
    }

    [Fact]
    public void A_bomb_in_the_square_blasts_before_the_pieces_listed_after_it()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        var inner = rig.Special(3, 4, 1);
        inner.jewel.JewelLife = 2;
        // (2, 5) lies only in the inner bomb's square; the inner blast lights its cells before the outer one does.
        rig.Clears.PBoom(4, 4, false);
        Assert.False(pieces[2, 5].IsAlive());
        Assert.Equal(18, rig.Lit.Count);
        // Eighteen lights are two full squares of nine, with shared cells lit twice. Had the outer
        // square lit first, index 4 would be its centre (4, 4).
        Assert.Equal(V(3, 4), rig.Lit[4]);
        Assert.True(inner.jewel.is_DestroyAnim);
    }

    [Theory]
    [InlineData("PBoom", false)]
    [InlineData("PBoom_Seven", false)]
    [InlineData("PBoom_Five", true)]
    [InlineData("PrismaticPBoom", true)]
    public void A_magic_in_the_window_is_marked_and_fired_at_once_or_a_second_later(string blast, bool later)
    {
        using var rig = new ClearsRig();
        rig.Fill();
        var magic = rig.Special(5, 4, 8);
        var fresh = rig.Special(3, 4, 9);
        fresh.jewel.is_NewInit = true;
        Run(rig, blast, 4, 4);
        Assert.True(magic.jewel.is_DestroyAnim);
        Assert.Equal(!later, rig.Gc.Is_MagicOrSixPlay);
        if (later)
        {
            // Until steps 0.01 s frames, so this range puts the firing one second after the call,
            // give or take a frame or two.
            Assert.InRange(rig.Until(() => rig.Gc.Is_MagicOrSixPlay), 0.99f, 1.02f);
        }
        // A magic made in this move is neither fired nor hit.
        rig.Frame(200, 0.01f);
        Assert.True(fresh.IsAlive());
        Assert.Equal((9, false), (fresh.jewel.JewelPower, fresh.jewel.is_DestroyAnim));
    }

    private static void Run(ClearsRig rig, string blast, int x, int y)
    {
        var middle = rig.Rig.At(x, y);
        if (blast is "PBoom_Five" or "PrismaticPBoom" && middle != null) middle.jewel.is_DestroyAnim = true;
        switch (blast)
        {
            case "PBoom": rig.Clears.PBoom(x, y, true); break;
            case "PBoom_Five": rig.Clears.PBoom_Five(x, y); break;
            case "PBoom_Seven": rig.Clears.PBoom_Seven(x, y); break;
            case "PrismaticPBoom": rig.Clears.PrismaticPBoom(x, y, 4); break;
        }
    }

    [Fact]
    public void The_bomb_pair_lights_the_whole_square_and_breaks_the_diamond()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        rig.Clears.PrismaticPBoom(4, 4, 4);
        Assert.Equal(81, rig.Lit.Count);
        rig.Frame(300, 0.01f);
        var gone = pieces.Cast<JewelObj>().Where(Gone).Select(p => p.jewel.JewelPosition).ToList();
        // A diamond of radius 4 holds 1 + 4 + 8 + 12 + 16 = 41 cells, while the lights cover all
        // 81.
        Assert.Equal(41, gone.Count);
        Assert.All(gone, p => Assert.True(Math.Abs(p.X - 4) + Math.Abs(p.Y - 4) <= 4));
        Assert.False(rig.Gc.Is_Combination);
    }

    [Theory]
    [InlineData("PBoom_Five")]
    [InlineData("PrismaticPBoom")]
    [InlineData("PBoom_Seven")]
    public void A_window_of_nothing_to_break_finishes_at_once(string blast)
    {
        using var rig = new ClearsRig();
        // Only the middle and iron on the board: the area blast gets no piece to break.
        var middle = rig.Special(4, 4, 1);
        middle.jewel.is_DestroyAnim = true;
        rig.Kind(5, 5, JewelObj.Type.Iron);
        rig.Gc.Is_Combination = true;
        Run(rig, blast, 4, 4);
        // No frame has been stepped, so the end of the combination, the drop and the loss of the
        // middle must all happen inside the call.
        Assert.False(rig.Gc.Is_Combination);
        Assert.True(rig.Dropped);
        Assert.False(middle.IsAlive());
    }

    [Fact]
    public void The_merge_piece_of_a_seven_blast_goes_with_its_notes()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        rig.Gc.Is_Combination = true;
        rig.Clears.PBoom_Seven(4, 4);
        Assert.InRange(rig.Until(() => Gone(pieces[4, 4])), 0.79f, 0.82f);
        Assert.True(pieces[7, 7].IsAlive() && rig.Gc.Is_Combination);
        // Until counts afresh from the merge piece's end, so the 0.79 to 0.82 s already spent is
        // subtracted. The far corner (7, 7) is sqrt(3 * 3 + 3 * 3) = sqrt(18), about 4.24 cells
        // away; at 0.2 s a cell it breaks near 1.65 s, which leaves 0.83 to 0.86 s.
        Assert.InRange(rig.Until(() => !rig.Gc.Is_Combination), 0.8f + 0.2f * MathF.Sqrt(18) - 0.82f, 0.8f + 0.2f * MathF.Sqrt(18) - 0.79f);
        Assert.False(pieces[7, 7].IsAlive());
        Assert.True(pieces[8, 8].IsAlive());
    }

    [Fact]
    public void Lawn_spreads_only_from_a_lawn_centre()
    {
        using var rig = new ClearsRig();
        rig.Fill();
        rig.Rig.Rig.Cell(6, 6).cell.Type = CellObj.CellType.Caiping;
        rig.Clears.PBoom(4, 4, false);
        Assert.Empty(rig.Lawn());
        rig.Rig.Rig.Cell(2, 2).cell.Type = CellObj.CellType.Caiping;
        rig.Kind(1, 1, JewelObj.Type.Pinggai);
        rig.Clears.PBoom(2, 2, false);
        // Nine cells less the centre and the capped (1, 1) leave seven, asked for column by
        // column.
        Assert.Equal([LawnAt(1, 2), LawnAt(1, 3), LawnAt(2, 1), LawnAt(2, 3), LawnAt(3, 1), LawnAt(3, 2), LawnAt(3, 3)], rig.Lawn());
    }

    /// <summary>
    /// Null stands for an empty cell. A lock with two lives and colour 3 takes lawn; changing
    /// either the life to 1 or the colour to 8 refuses it.
    /// </summary>
    public static TheoryData<JewelObj.Type?, int, int, bool> LawnTests => new()
    {
        { null, 1, 0, true },
        { JewelObj.Type.Fall, 1, 0, true },
        { JewelObj.Type.Fall_B, 1, 0, true },
        { JewelObj.Type.Jewel, 1, 0, true },
        { JewelObj.Type.SoapBubble, 1, 0, true },
        { JewelObj.Type.Randomjewel, 1, 0, true },
        { JewelObj.Type.JewelLock, 2, 3, true },
        { JewelObj.Type.JewelLock, 1, 3, false },
        { JewelObj.Type.JewelLock, 2, 8, false },
        { JewelObj.Type.Ice, 1, 0, false },
        { JewelObj.Type.Guanzi, 1, 0, false },
    };

    [Theory]
    [MemberData(nameof(LawnTests))]
    public void What_may_take_lawn(JewelObj.Type? kind, int life, int colour, bool lawn)
    {
        using var rig = new ClearsRig();
        if (kind is { } k) rig.Kind(3, 3, k, life).jewel.JewelType = colour;
        // The point has to be cut down to cell (3, 3). Rounding would give the empty cell (4, 3),
        // which takes lawn, and the false rows would fail.
        Assert.Equal(lawn, rig.Clears.CheckItCouldPuCP(new Vector2(3.6f, 3.2f)));
    }

    [Fact]
    public void The_big_blast_spares_the_fixed_boxes_and_breaks_only_its_diamond()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        // These four touch the centre, well inside the diamond, so they survive by their kind and
        // not by distance.
        var spared = new[] { rig.Kind(4, 5, JewelObj.Type.MagicBox), rig.Kind(5, 4, JewelObj.Type.ChainBox), rig.Kind(3, 4, JewelObj.Type.ChainBox_B), rig.Kind(4, 3, JewelObj.Type.A_To_B_Satrt) };
        rig.Clears.BigPBoom(4, 4, true);
        Assert.All(spared, p => Assert.True(p.IsAlive()));
        Assert.False(pieces[4, 6].IsAlive());
        // Both are three steps from the centre, where (4, 6), two steps away, breaks.
        Assert.True(pieces[5, 6].IsAlive() && pieces[6, 5].IsAlive());
        Assert.Empty(rig.Lit);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
