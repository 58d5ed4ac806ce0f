/*
 * Covers two kinds of joined boxes and what a clear beside them does. For coloured boxes, a match
 * of the same colour queues the connected group in ChainBoxCashList without taking life, while
 * another colour wears down the box it touches. Vine boxes lose life to a neighbouring clear, and
 * one that dies queues the boxes joined to it in ChainBox_BCashList. The tests place a plain piece
 * beside a box, call CheckAround on it, and read the queues and lives; the queued cells are not
 * cashed here.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ChainBoxTests
{
    /// <summary>Code of the coloured box of colour <paramref name="c"/> and life <paramref name="life"/>.</summary>
    private static int Box(int c, int life) => 831 + 5 * c + life - 1;

    /// <summary>
    /// Five colour-2 boxes of life 3 joined in an L along the right edge, (6, 4) to (8, 4) and up to (8, 6), and a
    /// colour-2 box at (8, 8) joined only through (8, 7), which the case may hold back.
    /// </summary>
    private static readonly (int x, int y)[] Group = [(6, 4), (7, 4), (8, 4), (8, 5), (8, 6)];

    private static PieceRig Board()
    {
        var rig = new PieceRig(null, ScriptedRandom.Seeded(3), 25, 25, 25, 25);
        // Box(2, 3) is 831 + 5 * 2 + 3 - 1 = 843.
        foreach (var (x, y) in Group) rig.Put(x, y, Box(2, 3));
        return rig;
    }

    /// <summary>
    /// Keeps the order of the list, so the tests pin the order in which a group is gathered as well
    /// as its cells.
    /// </summary>
    private static string Cells(IEnumerable<Vector2> cells) => string.Join(" ", cells.Select(p => $"{p.X},{p.Y}"));

    [Fact]
    public void A_match_of_the_boxes_colour_queues_the_whole_group_and_takes_no_life()
    {
        using var rig = Board();
        // (5, 4) touches just (6, 4); the other four boxes can be reached only by spreading from
        // box to box.
        rig.Plain(5, 4, 2).CheckAround();
        Assert.True(rig.Gc.Is_ChainBoxCash);
        var group = Assert.Single(rig.Gc.ChainBoxCashList);
        Assert.Equal("6,4 7,4 8,4 8,5 8,6", Cells(group));
        Assert.All(Group, p => Assert.Equal(3, rig.At(p.x, p.y)!.jewel.JewelLife));
    }

    [Theory]
    [InlineData(3, "ChainBox 2 ChainBox12")]
    [InlineData(1, "gone")]
    public void A_match_of_another_colour_takes_one_life_of_the_box_beside_it(int life, string after)
    {
        using var rig = Board();
        rig.At(6, 4)!.jewel.JewelLife = life;
        rig.Plain(5, 4, 3).CheckAround();
        var box = rig.At(6, 4);
        // A box with life left drops from 3 to 2 and its look matches the code order, 5 * 2 + 2 =
        // 12. At life 1 the hit empties the cell.
        Assert.Equal(after, box == null ? "gone" : $"{box.jewel.Type} {box.jewel.JewelLife} {box.render!.materials[0]!.Name}");
        Assert.Empty(rig.Gc.ChainBoxCashList);
        // The next box of the group keeps its life: damage from another colour does not spread.
        Assert.Equal(3, rig.At(7, 4)!.jewel.JewelLife);
    }

    [Theory]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void A_dying_bomb_queues_the_group_of_its_own_colour_only(int colour, int groups)
    {
        using var rig = Board();
        var bomb = rig.Plain(5, 4, colour);
        bomb.jewel.JewelPower = 1;
        // Unlike CheckAround, this call does no damage on a colour mismatch, so the lives stay at
        // 3 in both cases.
        bomb.CheckAroundChainbox();
        Assert.Equal(groups, rig.Gc.ChainBoxCashList.Count);
        Assert.All(Group, p => Assert.Equal(3, rig.At(p.x, p.y)!.jewel.JewelLife));
    }

    [Theory]
    [InlineData("indestroy", "6,4 7,4")]
    [InlineData("ending", "6,4 7,4")]
    [InlineData("no life", "6,4 7,4")]
    [InlineData("other colour", "6,4 7,4")]
    public void A_box_that_cannot_join_cuts_the_group_behind_it(string block, string queued)
    {
        using var rig = Board();
        // (8, 4) is the corner of the L, the one link to (8, 5) and (8, 6). Blocking it must leave
        // just the two boxes before it in the queue.
        var cut = rig.At(8, 4)!;
        switch (block)
        {
            case "indestroy": cut.is_Indestroy = true; break;
            case "ending": cut.jewel.is_DestroyAnim = true; break;
            case "no life": cut.jewel.JewelLife = 0; break;
            default: cut.jewel.JewelType = 1; break;
        }
        rig.Plain(5, 4, 2).CheckAround();
        Assert.Equal(queued, Cells(rig.Gc.ChainBoxCashList[0]));
    }

    [Fact]
    public void A_dying_vine_box_queues_the_vine_boxes_joined_to_it_but_not_itself()
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(3), 25, 25, 25, 25);
        // Code 200 starts with 3 lives and 202 with its last one, so a single clear beside (0, 0)
        // kills it.
        var dying = rig.Put(0, 0, 202);
        rig.Put(1, 0, 200);
        rig.Put(1, 1, 201);
        // Nothing is placed at (2, 0), so this box is not joined to the others and stays out of
        // their group.
        rig.Put(3, 0, 200);
        rig.Plain(0, 1, 0).CheckAround();
        Assert.False(dying.IsAlive());
        Assert.True(rig.Gc.Is_ChainBox_BCash);
        Assert.Equal("1,0 1,1", Cells(Assert.Single(rig.Gc.ChainBox_BCashList)));
        // A lone vine box queues an empty group.
        rig.At(3, 0)!.jewel.JewelLife = 1;
        rig.Plain(4, 0, 0).CheckAround();
        // Groups add up in the list, so the lone box's empty entry comes second, after the group
        // queued above.
        Assert.Empty(rig.Gc.ChainBox_BCashList[1]);
    }

    [Fact]
    public void A_vine_box_beside_a_clear_loses_a_life_and_shows_the_stage_left()
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(3), 25, 25, 25, 25);
        var vine = rig.Put(1, 0, 200);
        rig.Plain(0, 0, 0).CheckAround();
        Assert.Equal((Kind.ChainBox_B, 2, "ChainBox_B2"), (vine.jewel.Type, vine.jewel.JewelLife, vine.render!.materials[0]!.Name));
        Assert.Empty(rig.Gc.ChainBox_BCashList);
    }
}
