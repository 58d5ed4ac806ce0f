/*
 * Drives one swap through the play scene by pointer input: press on a piece, drag it one cell
 * down, and find the row it makes in the controller's queue. A frame runs after each pointer
 * event, and the selector must show after the first and be gone after the second.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class PlaySceneSwapTests
{
    [Fact]
    public void A_drag_in_the_play_scene_queues_the_row_it_makes()
    {
        // Colours (x + 2y) mod 4 never line up; three 3s wait for the swap of (2, 1) down onto (2, 0).
        var map = new MapFixture("1");
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) map.Piece(x, y, ((x + 2 * y) % 4).ToString());
        map.Piece(0, 0, "3").Piece(1, 0, "3").Piece(2, 1, "3");
        using var rig = BoardRig.Playing(map);
        var gc = GameController.action!;
        Assert.Equal(0, gc.GameState);
        Assert.Empty(gc.destroyList);

        var spawner = JewelSpawner.spawn!;
        var Screen = BoardRig.Screen;
        var moved = spawner.JewelGribScript[2, 1]!;
        rig.Host.Platform.PointerDown(Screen(2, 1));
        rig.Host.Frame();
        Assert.True(gc.Selector!.ActiveSelf);
        rig.Host.Platform.PointerMove(Screen(2, 0));
        rig.Host.Frame();

        // The pattern already has a 3 at (3, 0), so the 3s run over (0..3, 0) after the swap. The
        // asserts fix the row and the swapped cell, not the length.
        var shape = Assert.Single(gc.destroyList);
        Assert.Equal((0.13f, new Vector2(2, 0), 3), (shape.fTime, shape.middlePos, shape.jewelType));
        Assert.All(shape.allPos, c => Assert.Equal(0, c.Y));
        Assert.Contains(new Vector2(2, 0), shape.allPos);
        Assert.Same(moved, spawner.JewelGribScript[2, 0]);
        Assert.False(gc.Selector.ActiveSelf);
    }
}
