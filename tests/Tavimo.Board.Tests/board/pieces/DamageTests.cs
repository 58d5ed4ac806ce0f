/*
 * Exercises JewelObj.Destroy on many kinds of piece: bombs, fresh specials, locks, caps, ice,
 * plain colours and obstacles with stages. Rig builds a target level, and the tests place a piece,
 * often overwrite its type, colour code or life by hand, hit it, and read the result. What is
 * checked is the piece itself, its grid cell, and the controller's counters for targets, steps and
 * gold. Most hits use a delay of 0, so their outcome can be read without running frames.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class DamageTests
{
    /// <summary>A board of plain cells on a target level of colour 0 (20 to go), with two colours to draw.</summary>
    private static PieceRig Rig()
    {
        var rig = new PieceRig(null, null, 50, 50);
        rig.Gc.GameType = 1;
        rig.Gc.GameState = 0;
        // A target row is a colour code and the amount still to go, so [0, 1] is the count the
        // tests watch fall from 20.
        rig.Gc.Target = new[,] { { 0, 20 } };
        // The target object is reached through a static, so an existing one is reused and a new
        // one is made only when there is none.
        rig.Gc.target = TargetObj.target ?? new GameObject("target").AddComponent<TargetObj>();
        return rig;
    }

    private static bool HasChild(JewelObj piece, string name) => piece.Transform.Find(name) != null;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void A_bomb_fires_twice_and_pays_only_its_second_blast_after_the_win(bool won, int gold)
    {
        using var rig = Rig();
        var bomb = rig.Put(4, 4, 32);
        var near = rig.Plain(5, 4, 1);
        // The first blast clears the neighbour and hides the bomb's own render, but the bomb keeps
        // its cell and its life of 1 for the second blast.
        bomb.Destroy(1, false, 0, true, false);
        Assert.Equal(1, bomb.jewel.JewelLife);
        Assert.Same(bomb, rig.At(4, 4));
        Assert.True(HasChild(bomb, "Fx_boomtype_0(Clone)") && HasChild(bomb, "Fx_exphold(Clone)"));
        Assert.False(bomb.render!.GameObject.ActiveSelf);
        Assert.False(near.IsAlive());
        Assert.Equal(0, rig.Gc.GoldGet);

        rig.Gc.isWin = won;
        // The first blast took the piece on the right, so a new neighbour is needed to prove that
        // the second one also reaches out.
        var next = rig.Plain(3, 4, 1);
        bomb.Destroy(1, false, 0, true, false);
        Assert.False(bomb.IsAlive());
        Assert.False(next.IsAlive());
        Assert.Equal(gold, rig.Gc.GoldGet);
    }

    [Fact]
    public void A_special_made_in_this_wave_refuses_every_hit()
    {
        using var rig = Rig();
        var special = rig.Put(4, 4, 30);
        special.jewel.is_NewInit = true;
        for (int i = 0; i < 3; i++)
        {
            // Set again before each hit, because a refused hit must also clear this flag; left on,
            // it would mark the piece as dying.
            special.jewel.is_DestroyAnim = true;
            special.Destroy(1, true, 0, true, false);
            Assert.False(special.jewel.is_DestroyAnim);
        }
        Assert.True(special.IsAlive());
        Assert.Equal(1, special.jewel.JewelLife);
        Assert.Same(special, rig.At(4, 4));
    }

    [Fact]
    public void A_lock_over_a_key_becomes_the_key_in_its_cell_and_counts_nothing()
    {
        using var rig = Rig();
        // Code 27 under a JewelLock with 2 lives makes this a covered key; the first hit removes
        // the cover and leaves the key with life 1.
        var locked = rig.Plain(4, 4, 0);
        (locked.jewel.Type, locked.jewel.JewelType, locked.jewel.JewelLife) = (JewelObj.Type.JewelLock, 27, 2);
        locked.Destroy(1, false, 0, true, false);
        Assert.Equal(JewelObj.Type.Yaoshi, locked.jewel.Type);
        Assert.Equal(99, locked.jewel.JewelType);
        Assert.Equal(1, locked.jewel.JewelLife);
        Assert.Same(rig.Spawner._materialsPool.Yaosi, locked.render!.materials[0]);
        Assert.Same(locked, rig.At(4, 4));
        // Opening the lock is not a collected piece, so the target stays at 20, yet the piece is
        // listed in CheckRuleList.
        Assert.Equal(20, rig.Gc.Target![0, 1]);
        Assert.Contains(locked, rig.Gc.CheckRuleList);
        // A second hit in the same wave is refused.
        locked.Destroy(1, false, 0, true, false);
        Assert.Equal(1, locked.jewel.JewelLife);
    }

    [Fact]
    public void A_covered_magic_comes_out_as_a_fresh_colour_magic()
    {
        using var rig = Rig();
        // Power 8 under the lock marks a covered magic. Unlike the key, it is replaced by a new
        // object, so the cell must be read again after the hit.
        var covered = rig.Plain(4, 4, 0);
        (covered.jewel.Type, covered.jewel.JewelPower, covered.jewel.JewelLife) = (JewelObj.Type.JewelLock, 8, 2);
        covered.Destroy(1, false, 0, true, false);
        var magic = rig.At(4, 4)!;
        Assert.NotSame(covered, magic);
        Assert.False(covered.IsAlive());
        Assert.Equal((JewelObj.Type.Jewel, 8, 8, 1), (magic.jewel.Type, magic.jewel.JewelType, magic.jewel.JewelPower, magic.jewel.JewelLife));
        Assert.Equal(new Vector2(4, 4), magic.jewel.JewelPosition);
        // JewelGrib holds the game objects beside the grid of scripts, and both must point to the
        // new piece.
        Assert.Same(magic.GameObject, rig.Spawner.JewelGrib[4, 4]);
    }

    [Theory]
    [InlineData(0, 23)]
    [InlineData(2, 20)]
    public void A_bottle_cap_adds_its_steps_only_before_the_win(int state, int steps)
    {
        using var rig = Rig();
        rig.Gc.GameState = state;
        rig.Gc.GameStep = 20;
        // The cap's code is the number of steps it gives: 20 + 3 = 23 in state 0, and none in
        // state 2, though the cap is cleared either way.
        var cap = rig.Plain(4, 4, 0);
        (cap.jewel.Type, cap.jewel.JewelType) = (JewelObj.Type.Pinggai, 3);
        cap.Destroy(1, false, 0, true, false);
        Assert.Equal(steps, rig.Gc.GameStep);
        Assert.False(cap.IsAlive());
    }

    [Fact]
    public void Thawed_ice_shows_a_colour_that_makes_no_match()
    {
        using var rig = Rig();
        // Two pieces of colour 0 to the left would make a row with a third 0. With two colours in
        // play, the thawed piece can only be 1.
        rig.Plain(2, 4, 0);
        rig.Plain(3, 4, 0);
        var ice = rig.Plain(4, 4, 0);
        (ice.jewel.Type, ice.jewel.JewelType, ice.jewel.JewelLife) = (JewelObj.Type.JewelIce, 99, 3);
        for (int i = 0; i < 5; i++) rig.Rig.Host.Frame();
        ice.Destroy(1, false, 0, true, false);
        Assert.Equal(1, ice.jewel.JewelType);
        Assert.True(ice.show!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Same(ice, rig.At(4, 4));
    }

    [Fact]
    public void A_hit_on_a_piece_that_is_gone_does_nothing()
    {
        using var rig = Rig();
        var piece = rig.Plain(4, 4, 0);
        EngineObject.DestroyImmediate(piece.GameObject);
        piece.Destroy(1, false, 0.2f, true, false);
        // The hit had a delay of 0.2, so frames are run to let any postponed work show itself
        // before the counts are checked.
        rig.Rig.Host.Frame(30);
        Assert.Equal(20, rig.Gc.Target![0, 1]);
        Assert.Empty(rig.Gc.HasDestroyList);
    }

    /// <summary>
    /// Colour 7 does not count even when the target's code is 7; colour 3 simply has no target
    /// here.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 19)]
    [InlineData(7, 7, 20)]
    [InlineData(3, 0, 20)]
    public void A_cleared_piece_counts_only_for_the_target_of_its_colour(int colour, int code, int left)
    {
        using var rig = Rig();
        rig.Gc.Target = new[,] { { code, 20 } };
        var piece = rig.Plain(4, 4, colour);
        piece.Destroy(1, false, 0, true, false);
        Assert.Equal(left, rig.Gc.Target[0, 1]);
        Assert.Equal(left < 20 ? 1 : 0, rig.Gc.CollectPlayCount);
    }

    [Fact]
    public void An_obstacle_stage_outside_its_look_list_logs_and_keeps_its_look()
    {
        using var rig = Rig();
        // Life 39 after the hit has no entry in the egg's look list. The damage still counts, the
        // old materials array stays in place and an error is logged.
        var egg = rig.Plain(4, 4, 0);
        (egg.jewel.Type, egg.jewel.JewelLife) = (JewelObj.Type.Honey_egg, 40);
        var look = egg.render!.materials;
        using var log = new LogCapture();
        egg.Destroy(1, false, 0, true, false);
        Assert.Equal(39, egg.jewel.JewelLife);
        Assert.Same(look, egg.render.materials);
        Assert.Contains(log.Errors, l => l.Contains("honey egg looks"));
    }
}
