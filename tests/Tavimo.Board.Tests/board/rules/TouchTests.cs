/*
 * Checks how presses, drags and releases select and swap pieces, going through the headless
 * platform's pointer and not through calls on the controller. Each test builds a Touch, which
 * fills part of the board, puts the GameController into play and takes Down, Move and Up in cell
 * coordinates. Those three send one input and run one frame, so the assertions see the state right
 * after it. Tests that swap fetch their pieces first, because At looks up by cell.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

/// <summary>
/// Prefs and PLayerInfo.MapPlayer are static, so the class shares an xUnit collection with the
/// other board tests and does not run in parallel with them.
/// </summary>
[Collection("game")]
public class TouchTests
{
    /// <summary>A board in play under scripted touches: colours alternate so that no swap of two plain pieces matches.</summary>
    private sealed class Touch : IDisposable
    {
        public readonly PieceRig Rig = new();

        public Touch()
        {
            // Cell (3, 5) gets (3 + 10) % 4 = 1, its right neighbour 2, and the cells above and
            // below it 3. A row cycles through four colours, a column alternates between two.
            for (int x = 2; x < 7; x++)
                for (int y = 2; y < 8; y++) Rig.Plain(x, y, (x + 2 * y) % 4);
            Gc.TemplateList = Threes();
            Gc.Selector = new GameObject("Selector");
            Gc.Selector.SetActive(false);
            (Gc.GameState, Gc.CheckPopUse, Gc.StartWait_DELAY, Gc.is_start, Gc.Enabled) = (0, true, 0, false, true);
        }

        public GameController Gc => Rig.Gc;
        public HeadlessPlatform Input => Rig.Rig.Host.Platform;
        public JewelObj At(int x, int y) => Rig.At(x, y)!;
        public static Vector2 Screen(Vector2 cell) => ScreenSpace.ToScreen(new Vector3(cell, 0));

        public void Down(float x, float y) => Step(() => Input.PointerDown(Screen(V(x, y))));
        public void Move(float x, float y) => Step(() => Input.PointerMove(Screen(V(x, y))));
        public void Up() => Step(Input.PointerUp);

        /// <summary>
        /// One frame per input is what lets a test tell the frame of a press from the held frame
        /// after it.
        /// </summary>
        private void Step(Action input)
        {
            input();
            Rig.Rig.Host.Frame();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void Dragging_onto_a_neighbour_swaps_once_on_the_first_frame_over_it()
    {
        using var t = new Touch();
        var p1 = t.At(3, 5);
        p1.jewel.JewelPower = 8;
        var p2 = t.At(4, 5);
        t.Down(3, 5);
        Assert.Equal((p1.GameObject, true), (t.Gc.Pointer, t.Gc.Selector!.ActiveSelf));
        t.Move(4, 5);
        Assert.Equal((V(4, 5), V(3, 5)), (p1.jewel.JewelPosition, p2.jewel.JewelPosition));
        Assert.Equal((null, false, false), (t.Gc.Pointer, t.Gc.ishold, t.Gc.Selector.ActiveSelf));
        // The finger is still down. Staying on the neighbour and then going back must not swap
        // again, so p1 ends on (4, 5).
        t.Move(4, 5);
        t.Move(3, 5);
        Assert.Equal(V(4, 5), p1.jewel.JewelPosition);
    }

    [Fact]
    public void Dragging_onto_a_diagonal_piece_moves_the_selection_there()
    {
        using var t = new Touch();
        t.Down(3, 5);
        t.Move(4, 6);
        Assert.Equal(t.At(4, 6).GameObject, t.Gc.Pointer);
        Assert.Equal(new Vector2(4, 6), new Vector2(t.Gc.Selector!.Transform.Position.X, t.Gc.Selector.Transform.Position.Y));
        Assert.Equal(V(3, 5), t.At(3, 5).jewel.JewelPosition);
    }

    [Fact]
    public void A_tap_then_a_press_on_the_lower_neighbour_swaps_on_the_first_held_frame()
    {
        using var t = new Touch();
        var p1 = t.At(3, 5);
        p1.jewel.JewelPower = 8;
        t.Down(3, 5);
        t.Up();
        t.Down(3, 5);
        Assert.Equal((p1.GameObject, V(3, 5)), (t.Gc.Pointer, p1.jewel.JewelPosition));
        t.Up();
        // The selection outlives the release, so this press finds p1 still selected. The press
        // frame leaves p1 in place; the next frame, held on the same spot, swaps.
        t.Down(3, 4);
        Assert.Equal(V(3, 5), p1.jewel.JewelPosition);
        t.Move(3, 4);
        Assert.Equal(V(3, 4), p1.jewel.JewelPosition);
    }

    [Theory]
    [InlineData(JewelObj.Type.Iron)]
    [InlineData(JewelObj.Type.JewelLock)]
    [InlineData(JewelObj.Type.Bubble)]
    [InlineData(JewelObj.Type.MagicBox)]
    public void Fixed_kinds_select_nothing(JewelObj.Type kind)
    {
        using var t = new Touch();
        // Only the kind changes on a piece that can otherwise be selected, so the kind alone
        // decides the result.
        t.At(3, 5).jewel.Type = kind;
        t.Down(3, 5);
        Assert.Null(t.Gc.Pointer);
        Assert.False(t.Gc.Selector!.ActiveSelf);
    }

    /// <summary>A fence of <paramref name="fence"/> on the cell at (fx, fy) between (3, 5) and its neighbour (nx, ny).</summary>
    [Theory]
    [InlineData(3, 5, CellObj.CellType.r_link, 4, 5)]
    [InlineData(4, 5, CellObj.CellType.l_link, 4, 5)]
    [InlineData(3, 5, CellObj.CellType.u_link, 3, 6)]
    [InlineData(3, 6, CellObj.CellType.d_link, 3, 6)]
    public void A_fence_on_either_cell_of_the_shared_side_refuses_the_swap(int fx, int fy, CellObj.CellType fence, int nx, int ny)
    {
        using var t = new Touch();
        // r_link on (3, 5) and l_link on (4, 5) close the same side, seen from either cell; u_link
        // and d_link do so for the vertical pair.
        t.Rig.Rig.Cell(fx, fy).cell.Type = fence;
        var p1 = t.At(3, 5);
        var p2 = t.At(nx, ny);
        // Same power as in the drag that swaps, so the fence makes the difference.
        p1.jewel.JewelPower = 8;
        t.Down(3, 5);
        t.Move(nx, ny);
        Assert.Equal((V(3, 5), p2.GameObject), (p1.jewel.JewelPosition, t.Gc.Pointer));
        t.Rig.Rig.Host.Frame(3);
        // Both bump toward each other, then settle on their cells.
        var toward = V(nx - 3, ny - 5);
        // The vector is one step from p1 to p2. With p2 on (4, 5), p1 at x = 3.1 gives 0.1 and p2
        // at x = 3.9 gives -0.1.
        Assert.True(Vector2.Dot(new Vector2(p1.Transform.LocalPosition.X - 3, p1.Transform.LocalPosition.Y - 5), toward) > 0.05f);
        Assert.True(Vector2.Dot(new Vector2(p2.Transform.LocalPosition.X - nx, p2.Transform.LocalPosition.Y - ny), toward) < -0.05f);
        t.Rig.Rig.Host.Frame(30);
        Assert.Equal(new Vector3(3, 5, p1.Transform.LocalPosition.Z), p1.Transform.LocalPosition);
    }

    [Fact]
    public void With_two_fingers_nothing_is_taken()
    {
        using var t = new Touch();
        // One extra touch and the pointer make two fingers.
        t.Input.SetExtraTouches(1);
        t.Down(3, 5);
        Assert.Null(t.Gc.Pointer);
    }

    [Fact]
    public void In_the_hammer_tutorial_a_miss_keeps_the_hammer_armed_and_a_hit_ends_the_step()
    {
        using var t = new Touch();
        PLayerInfo.MapPlayer = new Plat { Level = 15, Scene = 1 };
        new GameObject("PlayGuideCtrl").AddComponent<PlayGuideCtrl>();
        Prefs.SetInt("PROPGUIDE2", 2);
        (t.Gc.PopBoom, t.Gc.PopBoomType) = (true, 1);
        t.Down(20, 20);
        Assert.Equal((true, 2), (t.Gc.PopBoom, Prefs.GetInt("PROPGUIDE2")));
        t.Up();
        using var log = new LogCapture();
        // Recording starts after the miss, so the event found below comes from the hit.
        using var analytics = new AnalyticsRecorder();
        t.Down(3, 5);
        Assert.Equal(1, Prefs.GetInt("PROPGUIDE2"));
        Assert.Contains(analytics.Events(), l => l.Contains("小锤锤引导"));

        // With the tutorial step already ended, the same miss disarms the hammer.
        Prefs.SetInt("PROPGUIDE2", 1);
        t.Up();
        (t.Gc.PopBoom, t.Gc.PopBoomType, t.Gc.PropTime, t.Gc.Is_stop, t.Gc.Is_stable) = (true, 1, 0, false, true);
        t.Down(20, 20);
        Assert.False(t.Gc.PopBoom);
    }
}
