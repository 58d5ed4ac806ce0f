/*
 * Checks the piece that travels along a marked track to a goal: how the track is drawn, and how
 * the mover is charged, walks, eats what lies ahead and arrives. Track builds a level with the
 * track on row 2. Hits through Destroy raise cashTimes on the mover's AToBObj, and the frames that
 * follow turn this charge into steps. The tests then compare the board, the remaining charge and
 * the controller's is_A_To_B_Move flag.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MoverTests
{
    /// <summary>
    /// A level in play with a mover track along row 2 from (<paramref name="start"/>, 2) to the goal at (6, 2), the
    /// mover on its first cell, plain pieces elsewhere and a mover target.
    /// </summary>
    private static (LevelRig level, JewelObj mover, AToBObj charge) Track(int start)
    {
        var level = new LevelRig();
        var rig = level.Rig;
        level.Gc.GameInfo = [1, 37, 1];
        level.Gc.target!.targetList = new Target?[1];
        level.Gc.ShowTarget();
        // The two end cells stay free here, because the mover and the goal are put there below.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if ((x, y) != (start, 2) && (x, y) != (6, 2)) rig.Plain(x, y, (x + 2 * y) % 2);
        // The goal cell gets no direction, so the track has one step for each marked cell: five
        // from a start of 1, two from a start of 4.
        for (int x = start; x < 6; x++) rig.Rig.Cell(x, 2).cell.Type = CellObj.CellType.r_A_To_B;
        var mover = rig.Put(start, 2, 205);
        rig.Put(6, 2, 206);
        // This comes last because it builds the track from the cell types and the two end pieces,
        // which must be in place by then.
        rig.Rig.Grid.InstantiateA_To_B();
        return (level, mover, mover.GetComponent<AToBObj>()!);
    }

    /// <summary>
    /// Compares the two records of the board cell by cell: the piece that At finds must own the
    /// object in JewelGrib, and where there is none, no live object may remain. A walk that updated
    /// only one record fails here.
    /// </summary>
    private static void Agree(PieceRig rig)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (rig.At(x, y) is { } p) Assert.Same(p.GameObject, rig.Spawner.JewelGrib[x, y]);
                else Assert.Null(rig.Spawner.JewelGrib[x, y].AliveOrNull());
    }

    [Fact]
    public void The_track_lies_on_every_cell_of_the_line_with_a_chevron_across_each_step_pointing_the_way()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        rig.Rig.Cell(1, 1).cell.Type = CellObj.CellType.u_A_To_B;
        rig.Rig.Cell(1, 2).cell.Type = CellObj.CellType.r_A_To_B;
        rig.Rig.Cell(2, 2).cell.Type = CellObj.CellType.r_A_To_B;
        rig.Put(1, 1, 205);
        rig.Put(3, 2, 206);
        rig.Rig.Grid.InstantiateA_To_B();
        List<Transform> Named(string name) =>
            [.. rig.Rig.Grid.GribParent!.Transform.Children.SelectMany(c => c.Children).Where(t => t.GameObject.Name == name + "(Clone)")];
        // Three marked cells and the goal make four tiles, but only three steps and so three
        // links.
        Assert.Equal([new Vector2(1, 1), new(1, 2), new(2, 2), new(3, 2)],
            Named("A_To_B_Tile").Select(t => new Vector2(t.Position.X, t.Position.Y)).OrderBy(p => p.X).ThenBy(p => p.Y));
        // A link lies halfway between its two cells: the step from (1, 1) to (1, 2) puts it at (1,
        // 1.5), turned by 90 degrees to point up, while the steps to the right stay at 0.
        Assert.Equal([(new Vector2(1, 1.5f), 90f), (new Vector2(1.5f, 2), 0f), (new Vector2(2.5f, 2), 0f)],
            Named("A_To_B_Link").Select(t => (new Vector2(t.Position.X, t.Position.Y), t.LocalRotation)).OrderBy(l => l.Item1.X).ThenBy(l => l.Item1.Y));
    }

    [Fact]
    public void A_mover_hit_twice_walks_three_cells_a_quarter_second_apart_eating_the_pieces_ahead()
    {
        var (level, mover, charge) = Track(1);
        using (level)
        {
            var eaten = new[] { level.Rig.At(2, 2)!, level.Rig.At(3, 2)!, level.Rig.At(4, 2)! };
            mover.Destroy(1, false, 0, true, false);
            mover.Destroy(1, false, 0, true, false);
            // The charge is not one per hit: two hits give 3, and that is the number of cells
            // walked below, from x = 1 to x = 4.
            Assert.Equal(3, charge.cashTimes);
            using var log = new LogCapture();
            var t = new Timeline(level.Rig.Rig.Host).Watch("cell", () => mover.jewel.JewelPosition.X).Watch("charge", () => charge.cashTimes)
                .Watch("moving", () => level.Gc.is_A_To_B_Move);
            t.Run(1.6f);
            // The loop starts it in the first frame.
            t.At("cell", 2f, 0.21f);
            t.At("cell", 3f, 0.46f);
            t.At("cell", 4f, 0.71f);
            // The charge reads 0 only about 0.55 s after the last step at 0.71 s, and the moving
            // flag falls at the same moment, so play is held beyond the walk itself.
            t.At("charge", 0, 1.26f);
            t.At("moving", false, 1.26f);
            Assert.Contains("time0.5", log.Lines);
            Assert.Contains("(4.0, 2.0)  cashTimes=0", log.Lines);
            Assert.All(eaten, p => Assert.False(p.IsAlive()));
            Assert.Same(mover, level.Rig.At(4, 2));
            Assert.Equal(new Vector3(4, 2, 0), mover.Transform.LocalPosition);
            // The cells the mover has left, its start included, must hold plain pieces again, or
            // the walk would leave holes.
            Assert.All(new[] { 1, 2, 3 }, x => Assert.Equal(Kind.Jewel, level.Rig.At(x, 2)!.jewel.Type));
            Assert.False(charge.has_move);
            Agree(level.Rig);
        }
    }

    [Fact]
    public void A_mover_two_cells_from_its_goal_counts_for_the_target_there_and_its_third_step_does_nothing()
    {
        var (level, mover, charge) = Track(4);
        using (level)
        {
            // Two hits charge three steps, as in the longer walk, but only (5, 2) and the goal at
            // (6, 2) lie ahead, so one step is left over on arrival.
            mover.Destroy(1, false, 0, true, false);
            mover.Destroy(1, false, 0, true, false);
            level.Frame(60, 0.01f);
            Assert.False(mover.IsAlive());
            Assert.Equal(0, level.Gc.Target![0, 1]);
            Assert.True(level.Gc.is_A_To_B_NeedTODrop);
            Assert.Equal(Kind.Jewel, level.Rig.At(4, 2)!.jewel.Type);
            Assert.Equal(Kind.Jewel, level.Rig.At(5, 2)!.jewel.Type);
            // Arrival removes both ends of the track: neither a mover nor a goal may remain in any
            // cell.
            Assert.DoesNotContain(level.Rig.Spawner.JewelGribScript.Cast<JewelObj?>(), p => p.AliveOrNull() is { jewel.Type: Kind.A_To_B_End or Kind.A_To_B_Satrt });
            // Another second gives the unused third step time to run out; only then must the
            // moving flag be down.
            level.Frame(100, 0.01f);
            Assert.False(level.Gc.is_A_To_B_Move);
        }
    }

    [Fact]
    public void A_mover_facing_a_colour_magic_keeps_its_cell_and_leaves_the_magic()
    {
        var (level, mover, charge) = Track(1);
        using (level)
        {
            EngineObject.Destroy(level.Rig.At(2, 2)!.GameObject);
            var magic = level.Rig.Put(2, 2, 51);
            // Setting the charge by hand and calling the move directly tries a single step without
            // any hit.
            charge.cashTimes = 1;
            level.Gc.A_To_B_move(mover);
            level.Frame(60, 0.01f);
            Assert.Same(mover, level.Rig.At(1, 2));
            // The expected Z is read from the mover itself, so only X and Y are really checked.
            Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, mover.Transform.LocalPosition.Z)), (mover.jewel.JewelPosition, mover.Transform.LocalPosition));
            Assert.Same(magic, level.Rig.At(2, 2));
            Agree(level.Rig);
        }
    }

    [Fact]
    public void A_mover_on_no_track_is_logged_and_loses_its_charge_so_the_move_goes_on()
    {
        var (level, mover, charge) = Track(1);
        using (level)
        {
            // Emptying the lines after the build leaves the mover on a cell that belongs to no
            // track, although it can still be hit and charged.
            level.Gc.A_To_BAllLine = [];
            mover.Destroy(1, false, 0, true, false);
            using var log = new LogCapture();
            level.Frame(30, 0.01f);
            Assert.Single(log.Errors, e => e.Contains("(1.0, 2.0)"));
            // A charge or flag left standing would keep the controller waiting for a walk that
            // cannot start.
            Assert.Equal((0, false), (charge.cashTimes, charge.has_move));
            Assert.Empty(level.Gc.A_To_B_ActList);
            Assert.False(level.Gc.is_A_To_B_Move);
            Assert.Same(mover, level.Rig.At(1, 2));
        }
    }
}
