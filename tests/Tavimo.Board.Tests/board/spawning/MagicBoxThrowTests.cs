/*
 * Tests how a magic box throws new pieces onto the board: which cells it picks, when the pieces
 * appear and what becomes of those they replace. Board lays a checker with one box and scripts the
 * random draws, so a test chooses the target cells through Cell. The throw tests then call
 * MagicBoxInstantiate and step the host's frames, checking around two moments: 0.3 s, when thrown
 * pieces enter the grid hidden, and 1.0 s, when they show and the old ones are gone. The curve of
 * the trail is checked apart as plain arithmetic.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

/// <summary>
/// Classes of one xunit collection do not run in parallel, which matters here because the effect
/// spawner is reached through a static field.
/// </summary>
[Collection("game")]
public class MagicBoxThrowTests
{
    /// <summary>Plain pieces of colours 0 and 1 in a checker over the board, a magic box at (4, 4) and the given obstacles over some cells.</summary>
    private static (PieceRig rig, GameObject box) Board(params int[] draws)
    {
        var rig = new PieceRig(null, new ScriptedRandom(draws), 25, 25, 25, 25);
        // Neighbours differ in colour, so the checker holds no match; colours 2 and 3 are absent,
        // so finding one of them later proves that a throw landed.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if ((x, y) != (4, 4)) rig.Plain(x, y, (x + y) % 2);
        var box = rig.Spawner.ObstacleInstantiate(4, 4, ObstacleRowTests.Entry("830_2_1_a_2:100_3:100"), false, Vector2.Zero, true)!;
        return (rig, box);
    }

    private static int Trails() => EffectSpawner.effect!.parent!.Transform.Children.Count(c => c.GameObject.IsAlive() && c.GameObject.Name == "effect_box_trail(Clone)");

    /// <summary>Index of cell (x, y) in the throw's first list of candidates, column by column.</summary>
    private static int Cell(int x, int y) => 9 * x + y;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throw_lays_hidden_pieces_at_0_3_s_flies_trails_and_shows_them_at_1_0_s(bool controllerOn)
    {
        // Two codes: one onto (6, 2), one onto (1, 7).
        var (rig, box) = Board(Cell(6, 2), Cell(1, 7));
        using (rig)
        {
            // The old pieces are held from before the throw, because from 0.3 s the grid cells
            // already name the new ones.
            var olds = new[] { rig.At(6, 2)!, rig.At(1, 7)! };
            rig.Gc.Enabled = controllerOn;
            rig.Spawner.MagicBoxInstantiate([2, 2], box);
            var t = new Timeline(rig.Rig.Host)
                .Watch("grid", () => rig.At(6, 2)?.jewel.JewelType)
                .Watch("trails", () => Trails())
                .Watch("burst", () => rig.Spawner.JewelParent!.Transform.Children.Count(c => c.GameObject.Name == "effect_box_end(Clone)"))
                .Watch("old", () => olds.Count(o => o.IsAlive()))
                .Watch("shown", () => rig.At(6, 2) is { } p && p.GameObject.ActiveSelf && p.jewel.JewelType == 2)
                .Watch("flag", () => rig.Gc.Is_MagicBoxShow)
                .Watch("on", () => rig.Gc.Enabled);
            // Two seconds reach past the last expected change, the end of the bursts at 1.8 s.
            t.Run(2f);
            t.At("grid", 2, 0.3f);
            t.At("trails", 2, 0.3f);
            t.At("trails", 0, 1.0f);
            t.At("burst", 2, 0.8f);
            t.At("burst", 0, 1.8f);
            t.At("old", 0, 1.0f);
            t.At("shown", true, 1.0f);
            if (controllerOn)
            {
                t.At("flag", true, 0.3f);
                t.At("on", false, 0.3f);
                t.At("flag", false, 1.1f);
                t.At("on", true, 1.1f);
            }
            else
            {
                // One value in the list means the watch saw no change: a controller that starts
                // disabled is neither flagged nor switched on by the throw.
                Assert.Equal([false], t.Values("flag"));
                Assert.Equal([false], t.Values("on"));
            }
            Assert.Equal((Kind.Jewel, 2, new Vector3(1, 7, 0)), (rig.At(1, 7)!.jewel.Type, rig.At(1, 7)!.jewel.JewelType, rig.At(1, 7)!.Transform.LocalPosition));
        }
    }

    [Fact]
    public void A_throw_onto_a_board_without_a_plain_piece_throws_nothing_and_leaves_the_controller_alone()
    {
        var (rig, box) = Board();
        using (rig)
        {
            // Specials, colour magics, an obstacle and empty cells.
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                    if (rig.At(x, y) is { jewel.Type: Kind.Jewel } p)
                        switch ((x + y) % 3)
                        {
                            case 0: p.jewel.JewelPower = 2; break;
                            case 1: p.jewel.JewelType = 8; break;
                            default: EngineObject.Destroy(p.GameObject); break;
                        }
            // Cell (0, 2) was emptied just above, since (0 + 2) % 3 = 2, so the ice of code 15
            // takes a free cell.
            rig.Put(0, 2, 15);
            rig.Gc.Enabled = true;
            rig.Spawner.MagicBoxInstantiate([2, 3, 2], box);
            // 40 frames of 0.01 s make 0.4 s, past the 0.3 s at which thrown pieces would have
            // entered the grid.
            rig.Rig.Host.Frame(40, 0.01f);
            Assert.Equal((true, false), (rig.Gc.Enabled, rig.Gc.Is_MagicBoxShow));
            Assert.Equal(0, Trails());
            Assert.DoesNotContain(rig.Spawner.JewelGribScript.Cast<JewelObj?>(), p => p.AliveOrNull() is { jewel.JewelType: 2 or 3 });
        }
    }

    [Fact]
    public void A_later_code_may_land_on_the_piece_just_thrown_which_goes_when_the_later_one_shows()
    {
        // Both codes draw (6, 2); a code of no piece (999) is dropped.
        var (rig, box) = Board(Cell(6, 2), Cell(6, 2), Cell(0, 0));
        using (rig)
        {
            rig.Spawner.MagicBoxInstantiate([2, 3, 999], box);
            rig.Rig.Host.Frame(35, 0.01f);
            var later = rig.At(6, 2)!;
            Assert.Equal(3, later.jewel.JewelType);
            Assert.Equal(2, Trails());
            // With the 35 frames before, this reaches 1.15 s, after the pieces show at 1.0 s.
            rig.Rig.Host.Frame(80, 0.01f);
            Assert.Single(rig.Spawner.JewelParent!.Transform.Children, c => c.GameObject.IsAlive() && c.GetComponent<JewelObj>()?.jewel.JewelPosition == new Vector2(6, 2));
            Assert.True(later.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_thrown_piece_matched_while_hidden_is_skipped_and_the_old_piece_still_goes()
    {
        var (rig, box) = Board(Cell(6, 2));
        using (rig)
        {
            var old = rig.At(6, 2)!;
            rig.Spawner.MagicBoxInstantiate([2], box);
            rig.Rig.Host.Frame(35, 0.01f);
            // At 0.35 s the grid already holds the thrown piece, so this destroys that one and not
            // the old piece, which only the later step removes.
            EngineObject.Destroy(rig.At(6, 2)!.GameObject);
            using var log = new LogCapture();
            rig.Rig.Host.Frame(80, 0.01f);
            Assert.False(old.IsAlive());
            Assert.Empty(log.Errors);
        }
    }

    /// <summary>
    /// The box stands at (4, 4). A target above it puts the middle halfway across and 0.5 over the
    /// target, so (6, 7) gives (5, 7.5); one in the same row puts it 1 over the row; one lower and
    /// aside gives the plain midpoint, so (7, 1) gives (5.5, 2.5). These carry z = -1, while a
    /// target straight below returns the target itself with z = 0.
    /// </summary>
    [Theory]
    [InlineData(6, 7, 5, 7.5f, -1)]
    [InlineData(2, 7, 3, 7.5f, -1)]
    [InlineData(4, 7, 4, 7.5f, -1)]
    [InlineData(1, 4, 2.5f, 5, -1)]
    [InlineData(7, 1, 5.5f, 2.5f, -1)]
    [InlineData(4, 1, 4, 1, 0)]
    public void A_trail_arcs_over_its_target_or_its_row_and_falls_straight_down(float tx, float ty, float px, float py, float pz)
    {
        Assert.Equal(new Vector3(px, py, pz), JewelSpawner.TrailMiddle(new Vector3(4, 4, 0), new Vector3(tx, ty, 0)));
    }
}
