/*
 * Checks the points that Supporter.sp gives a possible swap, for a single pair through
 * GetJewelPower and for the whole board through GetALLJewelInfo. Row lays out one swap that
 * completes a line of three, and the tests add stains, boxes or specials around it, so a score can
 * be traced to what was added. Supporter.sp is static and is read only after a LevelRig has been
 * built; the shared xUnit collection keeps these tests from running in parallel with others in it.
 */
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ScoringTests
{
    /// <summary>
    /// A target level of colour 0 with the swap of a colour-0 piece into (2, <paramref name="row"/>) from the row
    /// above (below, for the top row) forming the row (0..2, <paramref name="row"/>); <paramref name="first"/> is the
    /// code of the row's first piece.
    /// </summary>
    private static (LevelRig l, JewelObj moved, JewelObj partner) Row(int row = 0, int first = 0)
    {
        // The third colour-0 piece waits one cell off the line, so the three only line up once it
        // trades places with the colour-1 partner. For row 8 it waits at (2, 7).
        var l = new LevelRig();
        l.Rig.Gc.TemplateList = Threes();
        l.Rig.Put(0, row, first);
        l.Rig.Plain(1, row, 0);
        return (l, l.Rig.Plain(2, row == 8 ? 7 : row + 1, 0), l.Rig.Plain(2, row, 1));
    }

    private static void Stain(LevelRig l, int x, int y, int layers) => l.Rig.Rig.Cell(x, y).cell.CellType = layers;

    private static JewelObj Kind(JewelObj p, JewelObj.Type kind)
    {
        p.jewel.Type = kind;
        return p;
    }

    public static TheoryData<string, int> Cases => new()
    {
        { "a plain line of three", 0 },
        { "a row line in the match sets off its row", 80 + 50 + 50 },
        { "a bomb in the top row blasts the two top rows", 120 + 50 },
        { "a stain of three layers in the match", 50 },
        { "a stain of four layers in the match", 0 },
        { "a soap bubble of an open target colour in the match", 50 + 250 },
        { "a honey egg of an open target colour beside the match", 250 },
        { "a box beside the match", 50 },
        { "a fall item above the match", 250 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_swap_scores_what_it_creates_sets_off_and_clears(string fixture, int score)
    {
        // The wording of the fixture picks the row and the first piece, so renaming a case changes
        // its board. The soap case has no branch in the switch below because code 71 alone sets it
        // up.
        var (l, moved, partner) = fixture.Contains("top row") ? Row(8, 32) : fixture.Contains("row line") ? Row(0, 31) : fixture.Contains("soap") ? Row(0, 71) : Row();
        using var _ = l;
        switch (fixture)
        {
            case "a row line in the match sets off its row":
                Kind(l.Rig.Plain(6, 0, 1), JewelObj.Type.Ice);
                Stain(l, 8, 0, 2);
                break;
            case "a bomb in the top row blasts the two top rows":
                // The expected 120 + 50 has room for just one of these three stains; the one in
                // row 6 lies below the two top rows.
                Stain(l, 1, 7, 2);
                Stain(l, 1, 6, 2);
                Stain(l, 3, 7, 1);
                break;
            case "a stain of three layers in the match": Stain(l, 0, 0, 3); break;
            case "a stain of four layers in the match": Stain(l, 0, 0, 4); break;
            case "a honey egg of an open target colour beside the match": Kind(l.Rig.Plain(0, 1, 0), JewelObj.Type.Honey_egg); break;
            case "a box beside the match": Kind(l.Rig.Plain(3, 0, 1), JewelObj.Type.Ice); break;
            case "a fall item above the match":
                l.Gc.Is_Fall = true;
                Kind(l.Rig.Plain(1, 4, 1), JewelObj.Type.Fall);
                break;
        }
        Assert.Equal(score, Supporter.sp!.GetJewelPower(moved, partner));
    }

    [Theory]
    [InlineData(51, 78)]
    [InlineData(78, 51)]
    [InlineData(32, 31)]
    public void Two_specials_score_their_pair_whichever_is_moved(int movedCode, int partnerCode)
    {
        using var l = new LevelRig();
        var moved = l.Rig.Put(4, 4, movedCode);
        var partner = l.Rig.Put(5, 4, partnerCode);
        int score = Supporter.sp!.GetJewelPower(moved, partner);
        // The pair of 51 and 78 is held to a floor of 2000, while 32 with 31 must give exactly
        // 700.
        if (movedCode is 51 or 78) Assert.True(score >= 2000);
        else Assert.Equal(700, score);
    }

    [Theory]
    [InlineData("plain", 1)]
    [InlineData("iron", 0)]
    [InlineData("lock overlay", 0)]
    [InlineData("touch off", 0)]
    public void Only_swappable_pieces_are_listed(string blocker, int listed)
    {
        var (l, _, partner) = Row();
        using var __ = l;
        switch (blocker)
        {
            case "iron": partner.jewel.Type = JewelObj.Type.Iron; break;
            case "lock overlay": l.Rig.Rig.Cell(2, 0).cell.CellEffect = 4; break;
            case "touch off": partner.GetComponent<Tavimo.Engine.BoxCollider2D>()!.Enabled = false; break;
        }
        var moves = Supporter.sp!.GetALLJewelInfo()!;
        // A move counts when either of its ends is (2, 0), so the result does not depend on which
        // piece is listed first.
        Assert.Equal(listed, moves.Count(m => (m.m_grid0.x, m.m_grid0.y) == (2, 0) || (m.m_grid1.x, m.m_grid1.y) == (2, 0)));
    }

    [Fact]
    public void The_list_is_built_column_by_column_and_a_second_listing_matches_the_first()
    {
        var (l, _, _) = Row(0, 32);
        using var __ = l;
        l.Rig.Put(6, 6, 51);
        l.Rig.Plain(6, 7, 1);
        var sp = Supporter.sp!;
        string Listing() => string.Join(";", sp.GetALLJewelInfo()!.Select(m => $"{m.m_grid0.x},{m.m_grid0.y},{m.m_grid1.x},{m.m_grid1.y},{m.m_nPotentialValue}"));
        var first = Listing();
        // Column 2 comes before column 6. The pair in column 6 is listed once from each end with
        // value 0, while the match in column 2 is listed once, with its 120.
        Assert.Equal("2,0,2,1,120;6,6,6,7,0;6,7,6,6,0", first);
        Assert.Equal(first, Listing());
    }
}
