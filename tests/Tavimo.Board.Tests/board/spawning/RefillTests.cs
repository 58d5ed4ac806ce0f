/*
 * Checks what JewelInstantiate puts into an empty cell during a refill: its colour, kind and
 * picture, its grid entries and whether it carries the coin. One test does the same for
 * JewelInstantiatebt. A test builds a PieceRig, fixes the weights and usually the random draws,
 * lays out neighbours, then asks the spawner for a piece and reads its JewelObj. Where pieces are
 * made in a loop, each is destroyed at once so that the next one meets the same board. The last
 * test checks the colour rule on random boards instead of chosen ones.
 */
using System.Numerics;
using CsCheck;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other. These tests need that,
/// because the game reaches its current objects through statics such as Supporter.sp.
/// </summary>
[Collection("game")]
public class RefillTests
{
    /// <summary>
    /// Holds 0 to 99 once each, so with weights that sum to 100 a hundred refills of one draw each
    /// hit every entry exactly as often as its weight.
    /// </summary>
    private static ScriptedRandom EveryDraw() => new(Enumerable.Range(0, 100).ToArray());

    /// <summary>The colours of a hundred refills at (4, 8), each removed before the next.</summary>
    private static List<int> Refills(PieceRig rig)
    {
        var got = new List<int>();
        for (int i = 0; i < 100; i++)
        {
            var go = rig.Spawner.JewelInstantiate(4, 8, true);
            got.Add(go.GetComponent<JewelObj>()!.jewel.JewelType);
            EngineObject.DestroyImmediate(go);
        }
        return got;
    }

    /// <summary>
    /// Colour 2 at x = 2, 3 and 5 would become a run of four with the refill at x = 4, so it must
    /// not come. With only 2 and 3 the run is three, which is allowed. In the last case the
    /// neighbours are not marked is_New, so they do not count and colour 2 comes despite the run of
    /// four.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 5 }, true, false)]
    [InlineData(new[] { 2, 3 }, true, true)]
    [InlineData(new[] { 2, 3, 5 }, false, true)]
    public void A_refill_never_completes_a_shape_of_more_than_three_with_the_falling_refills(int[] columns, bool falling, bool twoComes)
    {
        // Colour 2 owns a quarter of the draws, so its absence from all hundred refills shows that
        // it was turned away, not that it was never drawn.
        using var rig = new PieceRig(random: EveryDraw(), weights: [25, 25, 25, 25]);
        foreach (int x in columns) rig.Plain(x, 8, 2).jewel.is_New = falling;
        Assert.Equal(twoComes, Refills(rig).Contains(2));
    }

    /// <summary>
    /// With only two colours, both are too big. In the first case colour 0 makes a row of four (x =
    /// 2 to 5) and colour 1 a column of four (y = 5 to 8), and the tie goes to colour 0. In the
    /// second the row grows to five (x = 1 to 5), so colour 1 with four wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 3, 5 }, new[] { 7, 6, 5 }, 0)]
    [InlineData(new[] { 1, 2, 3, 5 }, new[] { 7, 6, 5 }, 1)]
    public void When_every_colour_exceeds_three_the_smallest_shape_is_taken_first_on_ties(int[] row, int[] column, int colour)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        foreach (int x in row) rig.Plain(x, 8, 0).jewel.is_New = true;
        foreach (int y in column) rig.Plain(4, y, 1).jewel.is_New = true;
        using var log = new LogCapture();
        Assert.Equal(colour, rig.Spawner.JewelInstantiate(4, 8, true).GetComponent<JewelObj>()!.jewel.JewelType);
        Assert.Single(log.Lines, l => l.Contains($"every refill colour completes a shape at (4, 8); it takes {colour}"));
    }

    [Fact]
    public void A_refill_stands_at_its_cell_entered_in_both_grids_with_its_touch_on()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var go = rig.Spawner.JewelInstantiate(3, 7, true);
        var piece = go.GetComponent<JewelObj>()!;
        Assert.Equal((new Vector3(3, 7, 0), new Vector2(3, 7)), (go.Transform.LocalPosition, piece.jewel.JewelPosition));
        Assert.Equal((go, piece), (rig.Spawner.JewelGrib[3, 7], rig.Spawner.JewelGribScript[3, 7]));
        // The picture starts at a tenth of its size, although the piece is already in the grids
        // and can be touched.
        Assert.Equal(new Vector3(0.1f), go.Transform.GetChild(0).LocalScale);
        Assert.True(go.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(0, piece.txtId);
    }

    [Fact]
    public void Weights_on_salt_soda_and_pots_refill_with_them_without_colour_or_coin()
    {
        using var rig = new PieceRig(random: EveryDraw());
        // The list and its proportions are set directly, so codes 20 and 21 share the draws half
        // and half and no ordinary colour is left to pick. The room flag is on to show that these
        // pieces get no coin even where coins are handed out.
        rig.Gc.JewelTypeList = [20, 21];
        rig.Gc.JewelTypeProportion = [50, 50];
        rig.Gc.is_ActivityRoom = true;
        var kinds = new List<(Kind, int, string, bool)>();
        for (int i = 0; i < 100; i++)
        {
            var piece = rig.Spawner.JewelInstantiate(4, 8, true).GetComponent<JewelObj>()!;
            kinds.Add((piece.jewel.Type, piece.jewel.JewelType, piece.render!.materials[0]!.Name, piece.jewel.is_HuoDongBi));
            EngineObject.DestroyImmediate(piece.GameObject);
        }
        Assert.Equal(50, kinds.Count(k => k == (Kind.SaltSoda, 99, "SaltSoda1", false)));
        Assert.Equal(50, kinds.Count(k => k == (Kind.Pot, 99, "Guo", false)));
    }

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 0)]
    public void In_an_event_room_one_refill_in_five_carries_the_coin_until_the_level_is_won(bool won, int coins)
    {
        using var rig = new PieceRig(random: new ScriptedRandom(), weights: [50, 50]);
        (rig.Gc.is_ActivityRoom, rig.Gc.isWin) = (true, won);
        int got = 0;
        for (int r = 0; r < 100; r++)
        {
            // Two draws per refill: the 0 picks the first colour and r decides about the coin. As
            // r runs through 0 to 99 once, 20 coins in a hundred is exactly one in five.
            rig.Random!.Add(0, r);
            var piece = rig.Spawner.JewelInstantiate(4, 8, true).GetComponent<JewelObj>()!;
            if (piece.jewel.is_HuoDongBi) got++;
            // The flag and the coin object under the picture must agree, for pieces with a coin
            // and for those without.
            Assert.Equal(piece.jewel.is_HuoDongBi, piece.render!.Transform.FindChild("HuoDongBi(Clone)") != null);
            EngineObject.DestroyImmediate(piece.GameObject);
        }
        Assert.Equal(coins, got);
    }

    /// <summary>
    /// A soap bubble needs both a drawn colour that is a target and a count still above zero.
    /// Colour 3 with target 3 and count 4 gives one; count 0, or target 1 in place of 3, leaves a
    /// plain jewel.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4, Kind.SoapBubble, "19")]
    [InlineData(3, 3, 0, Kind.Jewel, "15")]
    [InlineData(3, 1, 4, Kind.Jewel, "15")]
    [InlineData(7, 7, 4, Kind.SoapBubble, "99")]
    public void In_a_soap_bubble_level_a_refill_of_an_open_target_colour_is_a_soap_bubble(int colour, int target, int count, Kind kind, string material)
    {
        // Seven weights of 12 put the first draw of a colour's share at colour * 12: 36 gives
        // colour 3 and 84 gives colour 7.
        using var rig = new PieceRig(random: new ScriptedRandom(colour * 12), weights: [12, 12, 12, 12, 12, 12, 12, 16]);
        (rig.Gc.is_SoapBubbleIn, rig.Gc.GameType) = (true, 1);
        // GameInfo, after its first entry, and Target carry the same pairs, so keep the two in
        // step when changing a case.
        rig.Gc.GameInfo = [2, 5, 10, target, count];
        rig.Gc.Target = new[,] { { 5, 10 }, { target, count } };
        var piece = rig.Spawner.JewelInstantiate(4, 8, true).GetComponent<JewelObj>()!;
        Assert.Equal((kind, colour, material), (piece.jewel.Type, piece.jewel.JewelType, piece.render!.materials[0]!.Name));
    }

    [Fact]
    public void The_spare_maker_puts_a_plain_piece_of_a_weighted_colour_on_the_row_above()
    {
        // Against the proportions 50, 30 and 20 set below, draw 99 falls to code 20, 60 to code 7
        // and 10 to code 0, which gives the three pictures in that order.
        using var rig = new PieceRig(random: new ScriptedRandom(99, 60, 10), weights: [12, 12, 12, 12, 12, 12, 12, 16]);
        rig.Gc.JewelTypeList = [0, 7, 20];
        rig.Gc.JewelTypeProportion = [50, 30, 20];
        // ToList makes the pieces once and in order; a lazy query would make new ones, and use
        // more draws, each time it was read.
        var made = new[] { 2, 5, 6 }.Select(x => rig.Spawner.JewelInstantiatebt(x, 0).GetComponent<JewelObj>()!).ToList();
        Assert.Equal(["SaltSoda1", "99", "0"], made.Select(p => p.render!.materials[0]!.Name));
        // Even the piece drawn from code 20 differs only in its picture: its type stays Jewel and
        // its power 0.
        Assert.All(made, p => Assert.Equal((Kind.Jewel, 0, 9f), (p.jewel.Type, p.jewel.JewelPower, p.jewel.JewelPosition.Y)));
        // The grid entry is at the requested row 0, while the piece's own JewelPosition says row
        // 9.
        Assert.Same(made[0], rig.Spawner.JewelGribScript[2, 0]);
    }

    [Fact]
    public void A_refill_keeps_to_shapes_of_three_or_logs_when_every_colour_exceeds_them()
    {
        var cell = Gen.Int[0, 5];
        var gen = Gen.Select(cell.Array[81], Gen.Bool.Array[81], Gen.Int[2, 6], Gen.Int[0, 80], Gen.Long);
        gen.Sample((colours, falling, count, at, seed) =>
        {
            using var rig = new PieceRig(random: ScriptedRandom.Seeded(seed));
            rig.Colours(Enumerable.Repeat(100 / count, count).ToArray());
            int x0 = at % 9, y0 = at / 9;
            for (int k = 0; k < 81; k++)
            {
                // The refill's own cell stays empty, and a 5 leaves a gap elsewhere. Other values
                // wrap into the colours in play: 4 with three colours becomes 1.
                if (k == at || colours[k] == 5) continue;
                rig.Plain(k % 9, k / 9, colours[k] % count).jewel.is_New = falling[k];
            }
            using var log = new LogCapture();
            var piece = rig.Spawner.JewelInstantiate(x0, y0, true).GetComponent<JewelObj>()!;
            var cellPos = new Vector2(x0, y0);
            // Counts the cells a colour would join at the refill's cell, combining its column, row
            // and fourfold shapes, so every colour can be tried without changing the piece.
            int Shape(int c) => Ulti.ListPlus(piece.GetCollumn(cellPos, c, null, true), piece.GetRow(cellPos, c, null, true),
                piece.GetFourfold(cellPos, c, null, true), piece, new Vector2(-1, -1)).Count;
            // Leaves this sample only. Past this point the chosen colour makes more than three,
            // which is allowed just when every other colour does too and the fallback has been
            // logged.
            if (Shape(piece.jewel.JewelType) <= 3) return;
            Assert.All(Enumerable.Range(0, count), c => Assert.True(Shape(c) > 3));
            Assert.Contains(log.Lines, l => l.Contains("every refill colour completes a shape"));
        }, iter: 150, threads: 1);
    }
}
