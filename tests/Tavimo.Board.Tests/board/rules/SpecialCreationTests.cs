/*
 * Checks what ReGroup does with a matched shape: which cell receives the new special, how the
 * other pieces leave, which burst plays and what an eighth-colour piece changes. A test lays the
 * shape out with Shape, calls ReGroup, and then advances the host frame by frame, because the
 * merge, the burst and the special's own check happen at different times. The arguments after the
 * shape are the colour, the power of the new special, its cell and the number of cells. Bursts are
 * found by name under the parent of the static EffectSpawner.effect.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class SpecialCreationTests
{
    private static PieceRig Rig()
    {
        var rig = new PieceRig(null, null, 50, 50);
        rig.Gc.GameType = 1;
        return rig;
    }

    /// <summary>Plain pieces of one colour at the cells, in order.</summary>
    private static List<JewelObj?> Shape(PieceRig rig, int colour, params (int x, int y)[] cells) =>
        cells.Select(c => (JewelObj?)rig.Plain(c.x, c.y, colour)).ToList();

    /// <summary>
    /// Destroyed objects are filtered out, so a burst that has already ended is not counted.
    /// </summary>
    private static List<GameObject> Bursts() =>
        EffectSpawner.effect!.parent!.Transform.Children.Select(c => c.GameObject).Where(g => g.Name.StartsWith("Fx_normalexp_") && !g.IsDestroyed).ToList();

    /// <summary>The shape's colour burst, which comes a quarter second after the merge (the cleared pieces' own bursts come at once).</summary>
    private static int ShapeBursts(PieceRig rig, List<GameObject>? early = null)
    {
        // Without a given snapshot the bursts present now count as early, so the call must come
        // before any frame is run. Six frames of 0.05 s make 0.3 s, just past the quarter second.
        early ??= Bursts();
        rig.Rig.Host.Frame(6, 0.05f);
        return Bursts().Count(b => !early.Contains(b));
    }

    [Fact]
    public void A_four_cell_bomb_clears_its_pieces_where_they_stand_with_no_burst()
    {
        using var rig = Rig();
        var shape = Shape(rig, 2, (1, 4), (2, 4), (3, 4), (4, 4));
        rig.Gc.ReGroup(shape, 2, 1, new Vector2(2, 4), 4);
        // shape[1] is left out because it stands at (2, 4), the cell where the bomb appears.
        Assert.All(new[] { shape[0], shape[2], shape[3] }, p => Assert.True(p!.GameObject.IsDestroyed));
        // The x of 1 shows that the piece did not slide towards the bomb before it was destroyed.
        Assert.Equal(new Vector3(1, 4, 0), shape[0]!.Transform.LocalPosition);
        var bomb = rig.At(2, 4)!;
        Assert.Equal((1, 2, 2), (bomb.jewel.JewelPower, bomb.jewel.JewelLife, bomb.jewel.JewelType));
        Assert.Equal(0, ShapeBursts(rig));
    }

    [Fact]
    public void A_bomb_in_the_middle_sends_the_special_to_a_neighbour_while_the_others_slide_to_the_middle()
    {
        using var rig = Rig();
        var shape = Shape(rig, 2, (0, 4), (1, 4), (3, 4), (4, 4));
        var bomb = rig.Put(2, 4, 38);
        // Inserting at index 2 keeps the list in order from left to right, so shape[4] is the
        // piece at (4, 4).
        shape.Insert(2, bomb);
        rig.Gc.ReGroup(shape, 2, 2, new Vector2(2, 4), 5);
        var special = rig.At(3, 4)!;
        Assert.Equal(2, special.jewel.JewelPower);
        // The snapshot is taken before the slide is sampled, so a burst that starts during those
        // three short frames would still be counted.
        var early = Bursts();
        rig.Rig.Host.Frame(3, 1 / 60f);
        // Both outer pieces are caught on their way to x = 2, one coming from 0 and the other from
        // 4.
        Assert.InRange(shape[0]!.Transform.LocalPosition.X, 0.01f, 1.99f);
        Assert.InRange(shape[4]!.Transform.LocalPosition.X, 2.01f, 3.99f);
        Assert.Equal(1, ShapeBursts(rig, early));
        Assert.True(shape[0]!.GameObject.IsDestroyed && shape[1]!.GameObject.IsDestroyed && shape[4]!.GameObject.IsDestroyed);
    }

    [Fact]
    public void An_empty_right_neighbour_of_a_bomb_comes_before_a_matched_piece_on_its_left()
    {
        using var rig = Rig();
        var shape = Shape(rig, 2, (1, 4), (2, 5), (2, 6));
        shape.Insert(0, rig.Put(2, 4, 38));
        Assert.Equal(new Vector2(3, 4), rig.Gc.GetNewPos(shape, new Vector2(2, 4)));
        // A piece of another colour now fills the right cell, so the choice falls back to the
        // matched piece at (1, 4).
        rig.Plain(3, 4, 1);
        Assert.Equal(new Vector2(1, 4), rig.Gc.GetNewPos(shape, new Vector2(2, 4)));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void A_magic_shape_plays_no_burst(int power)
    {
        using var rig = Rig();
        var shape = Shape(rig, 1, (0, 4), (1, 4), (2, 4), (3, 4), (4, 4));
        rig.Gc.ReGroup(shape, power, power, new Vector2(2, 4), 5);
        Assert.Equal(power, rig.At(2, 4)!.jewel.JewelPower);
        Assert.Equal(0, ShapeBursts(rig));
    }

    [Fact]
    public void The_new_special_shows_its_parts_and_checks_itself_a_tenth_of_a_second_later()
    {
        using var rig = Rig();
        var shape = Shape(rig, 1, (0, 4), (1, 4), (2, 4), (3, 4));
        // These two pieces are not part of the shape; they wait above (1, 4) for the special to
        // join them.
        rig.Plain(1, 5, 1);
        rig.Plain(1, 6, 1);
        rig.Gc.ReGroup(shape, 1, 3, new Vector2(1, 4), 4);
        var special = rig.At(1, 4)!;
        Assert.Equal(1f, rig.Gc.ACTION_DELAY);
        Assert.All(special.Transform.Children, c => Assert.False(c.GameObject.ActiveSelf));
        Assert.True(special.GetComponent<BoxCollider2D>()!.Enabled);
        // After 0.05 s the parts are still hidden and no match is queued; the two further frames
        // reach 0.15 s, past the tenth of a second.
        rig.Rig.Host.Frame(1, 0.05f);
        Assert.False(special.render!.GameObject.ActiveSelf);
        Assert.Empty(rig.Gc.destroyList);
        rig.Rig.Host.Frame(2, 0.05f);
        Assert.True(special.render!.GameObject.ActiveSelf);
        Assert.False(special.Transform.Find("show")!.GameObject.ActiveSelf);
        // Its own check then finds the column it makes with the two pieces above it.
        Assert.Contains(rig.Gc.destroyList, m => m.allPos.Contains(new Vector2(1, 4)) && m.allPos.Contains(new Vector2(1, 6)));
    }

    public static TheoryData<(int x, int y)[], (int x, int y)[], (int x, int y)[]> Eighth => new()
    {
        // The shape (the eighth-colour piece first, in the middle), cells its lines clear, cells they leave.
        { [(2, 4), (0, 4), (1, 4), (3, 4), (4, 4)], [(0, 8), (4, 0), (2, 8)], [(5, 8), (8, 4)] },
        // Bent: the middle fires its row, its direct neighbours their columns, the far ends nothing.
        { [(2, 2), (2, 3), (2, 4), (3, 2), (4, 2)], [(8, 2), (2, 8), (3, 8)], [(4, 8), (8, 4), (8, 3)] },
    };

    [Theory]
    [MemberData(nameof(Eighth))]
    public void A_line_shape_with_the_eighth_colour_fires_its_pieces_as_lines((int x, int y)[] cells, (int x, int y)[] cleared, (int x, int y)[] left)
    {
        using var rig = Rig();
        // Colours count from 0, so 7 is the eighth; it goes to the first listed cell, which is
        // also the one passed to ReGroup as the centre.
        var shape = cells.Select((c, i) => (JewelObj?)rig.Plain(c.x, c.y, i == 0 ? 7 : 1)).ToList();
        var hit = cleared.Select(c => rig.Plain(c.x, c.y, 3)).ToList();
        var kept = left.Select(c => rig.Plain(c.x, c.y, 3)).ToList();
        rig.Gc.ReGroup(shape, 1, 3, new Vector2(cells[0].x, cells[0].y), cells.Length);
        rig.Rig.Host.Frame(2);
        Assert.All(shape, p => Assert.True(p!.GameObject.IsDestroyed));
        Assert.All(hit, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.All(kept, p => Assert.False(p.GameObject.IsDestroyed));
    }

    [Fact]
    public void A_bomb_shape_with_the_eighth_colour_clears_the_seven_by_seven_square()
    {
        using var rig = Rig();
        var shape = Shape(rig, 7, (4, 4));
        shape.AddRange(Shape(rig, 1, (3, 4), (5, 4), (4, 3)));
        // From the centre (4, 4) the square reaches three cells each way, over 1..7: (1, 7) is its
        // corner and (0, 8) the next cell out on the diagonal.
        var inside = rig.Plain(1, 7, 2);
        var outside = rig.Plain(0, 8, 2);
        rig.Gc.drop = null;
        rig.Gc.ReGroup(shape, 1, 1, new Vector2(4, 4), 4);
        // The area blast breaks the farthest corner, 3√2 cells out, at 0.8 + 0.2 × 4.24 s.
        rig.Rig.Host.Frame(34, 0.05f);
        Assert.True(inside.GameObject.IsDestroyed);
        Assert.False(outside.GameObject.IsDestroyed);
        Assert.Null(rig.At(4, 4));
    }
}
