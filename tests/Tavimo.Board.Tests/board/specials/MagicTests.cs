/*
 * These tests cover the two magic pieces: the colour magic, which takes every piece of one colour,
 * and the six magic, which also gives each target a random partner. Both start through rig.Gc with
 * a colour, the magic's object and the partner's power, 0 meaning none. Powers and lives are set
 * within the call, while markers, removals and queued blasts follow as time is stepped. The
 * expected times grow with the number of marked pieces, so adding a piece of the colour to a board
 * shifts them. Random picks are scripted, seeded or counted to make them repeatable.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.ClearsRig;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MagicTests
{
    /// <summary>
    /// A destroyed piece gives false, so waiting on this can't succeed for a piece that has already
    /// gone.
    /// </summary>
    private static bool Marked(JewelObj p, string marker) => p.IsAlive() && p.Transform.Children.Any(c => c.GameObject.Name == marker + "(Clone)");

    /// <summary>
    /// The rotor sits two levels down, under the visual with the given index: 0 for the colour
    /// magic, 1 for the six magic. The result is null when that visual has no MagicRotate.
    /// </summary>
    private static MagicRotate? Rotor(JewelObj magic, int visual) => magic.Transform.GetChild(0).GetChild(visual).GameObject.GetComponent<MagicRotate>();

    [Fact]
    public void A_colour_magic_marks_its_three_targets_in_board_order_and_ends_them_with_itself()
    {
        using var rig = new ClearsRig();
        rig.Gc.isWin = true;
        var magic = rig.Rig.Put(4, 4, 51);
        // Board order runs up a column before moving to the next: (0, 0), (0, 5), (3, 1). The bomb
        // at (8, 8) shares the colour and so comes fourth.
        var targets = new[] { rig.Rig.Plain(0, 0, 2), rig.Rig.Plain(0, 5, 2), rig.Rig.Plain(3, 1, 2) };
        var bomb = rig.Special(8, 8, 1, 2);
        var other = rig.Rig.Plain(5, 5, 3);
        rig.Gc.PDestroyType(2, magic.GameObject, 0);
        Assert.Equal([2], rig.Gc.MagicOrSixChooseType);
        Assert.Equal((true, 1), (rig.Gc.Is_MagicOrSixPlay, rig.Gc.GoldGet));
        rig.Frame(1, 0.01f);
        var start = magic.Transform.Find("Magic_Start(Clone)")!;
        Assert.Equal(new Vector3(1.3f, 1.3f, 1.3f), start.LocalScale);
        Assert.Equal(-10f, Rotor(magic, 0)!.RotateSpeed);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1f), magic.Transform.LocalScale);
        Assert.True(rig.Timer.NoSelect!.ActiveSelf);
        // Starts at 0.01 because one frame has already been run above.
        float t = 0.01f;
        foreach (var (target, k) in targets.Append(bomb).Select((p, i) => (p, i + 1)))
        {
            // Target k is marked at 1.35 + 0.05 k seconds: 1.40, 1.45, 1.50 and, for the bomb,
            // 1.55.
            t += rig.Until(() => Marked(target, "SelectTips"));
            Assert.InRange(t, 1.35f + 0.05f * k - 0.015f, 1.35f + 0.05f * k + 0.015f);
        }
        t += rig.Until(() => Gone(magic));
        // Four targets at 0.05 s each add 0.2 s to the base of 1.45 s, so the magic goes at 1.65
        // s. The input block lasts 0.2 s longer, to 1.85 s.
        Assert.InRange(t, 1.45f + 0.2f - 0.015f, 1.45f + 0.2f + 0.015f);
        // Every target goes with the magic, the bomb of the colour too: none is queued to fire.
        Assert.All(targets, p => Assert.False(p.IsAlive()));
        Assert.Empty(rig.Gc.PowerJewelDestroyList);
        Assert.True(other.IsAlive());
        Assert.Equal((0, false), (rig.Gc.MagicOrSixChooseType.Count, rig.Gc.Is_MagicOrSixPlay));
        t += rig.Until(() => !rig.Timer.NoSelect!.ActiveSelf);
        Assert.InRange(t, 1.85f - 0.015f, 1.85f + 0.015f);
        Assert.True(rig.Dropped);
    }

    [Fact]
    public void With_a_line_partner_the_targets_take_the_line_and_are_queued_while_the_magic_goes()
    {
        using var rig = new ClearsRig();
        var magic = rig.Rig.Put(4, 4, 51);
        var plain = rig.Rig.Plain(1, 1, 2);
        var locked = rig.Kind(6, 6, JewelObj.Type.JewelLock, 2);
        // The locked piece has to be given colour 2 by hand to be one of the targets.
        locked.jewel.JewelType = 2;
        rig.Gc.PDestroyType(2, magic.GameObject, (int)GameController.Power.ROW_LIGHTING);
        // The line power and the lost life are there straight after the call, before a frame has
        // run. The change from lock to plain jewel and the ring are checked only once the marker
        // has come.
        Assert.Equal((2, true, 1), (locked.jewel.JewelPower, locked.is_magic, locked.jewel.JewelLife));
        rig.Until(() => Marked(locked, "SelectTips"));
        Assert.Equal(JewelObj.Type.Jewel, locked.jewel.Type);
        Assert.NotNull(locked.Transform.GetChild(0).Find("RibbonRing(Clone)"));
        rig.Until(() => Gone(magic));
        // Queued in board order; the level loop may have fired the first one already.
        Assert.True(rig.Gc.PowerJewelDestroyList.Contains(plain.GameObject) || !plain.IsAlive());
        Assert.Contains(locked.GameObject, rig.Gc.PowerJewelDestroyList);
    }

    [Theory]
    [InlineData(JewelObj.Type.Jewel, 1)]
    [InlineData(JewelObj.Type.JewelLock, 2)]
    public void With_a_bomb_partner_each_target_is_armed_for_two_blasts(JewelObj.Type kind, int life)
    {
        using var rig = new ClearsRig();
        var magic = rig.Rig.Put(4, 4, 51);
        var target = rig.Kind(2, 2, kind, life);
        target.jewel.JewelType = 1;
        rig.Gc.PDestroyType(1, magic.GameObject, (int)GameController.Power.BOOM);
        // Both kinds end with 2 lives: the plain piece is raised from 1 and the locked one stays
        // at 2.
        Assert.Equal((1, 2, true), (target.jewel.JewelPower, target.jewel.JewelLife, target.jewel.is_DestroyAnim));
    }

    [Fact]
    public void A_target_of_the_eighth_colour_takes_its_own_material()
    {
        using var rig = new ClearsRig();
        var magic = rig.Rig.Put(4, 4, 51);
        // Colours count from 0, so 7 is the eighth.
        var target = rig.Rig.Plain(2, 2, 7);
        rig.Gc.PDestroyType(7, magic.GameObject, (int)GameController.Power.S_BOOM);
        rig.Until(() => Marked(target, "SelectTips"));
        Assert.Same(JewelSpawner.spawn!._materialsPool.Eighth, target.render!.materials[0]);
        Assert.NotNull(target.Transform.GetChild(0).Find("NoteActive_Lv_1(Clone)"));
    }

    /// <summary>
    /// Each row is traced by its draws. In "b.p." three draws of 0 try colour 0 (balloon only), 1
    /// (none) and 2 (plain), so 2 wins. In "bb.." the fourth draw reaches 3, which is used though
    /// the board has none of it.
    /// </summary>
    public static TheoryData<string, int[], int[], string, int> Picks => new()
    {
        // Running colours, scripted draws (0–99), board (per colour: '.' none, 'p' plain, 'b' balloons only), colour.
        { "every colour taken", [0, 1, 2, 3], [], "pppp", -1 },
        { "a colour of balloons only is absent", [], [0, 0, 0], "b.p.", 2 },
        { "nothing present: the last drawn is used", [], [0, 0, 0, 0], "bb..", 3 },
        { "a running colour fails and the next is tried", [1], [30, 0], "pp..", 0 },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_random_pick_tries_each_colour_once(string name, int[] running, int[] draws, string board, int colour)
    {
        _ = name;
        using var rig = new ClearsRig(new ScriptedRandom(draws));
        var magic = rig.Rig.Put(4, 4, 51);
        for (int c = 0; c < 4; c++)
            if (board[c] != '.')
            {
                var p = rig.Rig.Plain(c, 0, c);
                // The kind is changed after placing, so the balloon keeps its colour and tests
                // that colour alone does not count as present.
                if (board[c] == 'b') p.jewel.Type = JewelObj.Type.Qiqiu;
            }
        rig.Gc.MagicOrSixChooseType.AddRange(running);
        rig.Clears.DestroyRandomType(magic.GameObject);
        // When every colour is running, -1 itself is entered in the list.
        Assert.Contains(colour, rig.Gc.MagicOrSixChooseType);
        if (colour != -1) Assert.Equal(running.Length + 1, rig.Gc.MagicOrSixChooseType.Count);
        // With no colour free the run finds nothing and ends at 1.45 s with the magic alone.
        else Assert.InRange(rig.Until(() => Gone(magic)), 1.435f, 1.465f);
    }

    [Fact]
    public void A_six_magic_pairs_each_of_five_targets_with_a_partner_and_ends_at_2_6_s()
    {
        using var rig = new ClearsRig(ScriptedRandom.Seeded(11));
        rig.Gc.isWin = true;
        var pieces = rig.Fill();
        var six = rig.Rig.Put(4, 4, 78);
        var ring = new[] { (0, 1), (1, 3), (2, 0), (6, 6), (8, 2) }.Select(c => rig.Rig.Plain(c.Item1, c.Item2, 3)).ToList();
        // Recolours every other piece of colour 3, so that exactly the five ring pieces are
        // targets. The comparison goes by cell, not by reference.
        foreach (var p in pieces) if (p.jewel.JewelType == 3 && !ring.Any(r => r.jewel.JewelPosition == p.jewel.JewelPosition)) p.jewel.JewelType = 0;
        // Not candidates: a balloon, a special and a piece on a locked cell.
        rig.Kind(5, 5, JewelObj.Type.Qiqiu);
        rig.Special(6, 5, 2);
        rig.Rig.Rig.Cell(7, 7).cell.CellEffect = 4;
        var locked = rig.Rig.At(7, 7)!;
        rig.Gc.PSixDestroy(3, six.GameObject, 0);
        Assert.Equal(2, rig.Gc.GoldGet);
        Assert.NotNull(six.Transform.Find("Magic_Start(Clone)"));
        rig.Frame(1, 0.01f);
        Assert.NotNull(six.Transform.Find("Fx_2(Clone)"));
        Assert.Equal(-10f, Rotor(six, 1)!.RotateSpeed);
        Assert.Equal(new Vector3(1.3f, 1.3f, 1f), six.Transform.LocalScale);
        // Reads the live board, where cells may be empty, hence the null test before the marker is
        // looked up.
        List<JewelObj> Partners() => rig.Rig.Spawner.JewelGribScript.Cast<JewelObj?>().Where(p => p != null && Marked(p, "Cover_boom")).ToList()!;
        // The second ring's markers come from 2.30 s to 2.50 s.
        rig.Frame(227, 0.01f);
        // 228 frames have run, which is 2.28 s, just before the first partner marker.
        Assert.Empty(Partners());
        // Brings the clock to 2.52 s, after the last marker, which is also where t starts below.
        rig.Frame(24, 0.01f);
        var partners = Partners();
        Assert.Equal(5, partners.Count);
        Assert.All(partners, p => Assert.True(p.jewel.JewelType != 3 && p.jewel.JewelPower == 0 && p.jewel.Type == JewelObj.Type.Jewel && p != locked));
        float t = 2.52f + rig.Until(() => Gone(six));
        Assert.InRange(t, 2.6f - 0.015f, 2.6f + 0.015f);
        Assert.All(ring.Concat(partners), p => Assert.False(p.IsAlive()));
    }

    /// <summary>Counts the draws of the engine's random source.</summary>
    private sealed class Counting : IRandomSource
    {
        /// <summary>
        /// Only whole-number draws are counted; floats pass through uncounted.
        /// </summary>
        private readonly SeededRandom _inner = new(3);
        public int Draws;

        public int Next(int min, int maxExclusive)
        {
            Draws++;
            return _inner.Next(min, maxExclusive);
        }

        public float NextFloat() => _inner.NextFloat();
    }

    [Fact]
    public void Without_a_candidate_the_first_target_spends_all_99_probes_and_the_run_ends_at_2_1_s_and_a_bit()
    {
        var random = new Counting();
        using var rig = new ClearsRig();
        rig.Rig.Rig.Host.Host.Random = random;
        var six = rig.Rig.Put(4, 4, 78);
        var ring = new[] { rig.Rig.Plain(0, 0, 1), rig.Rig.Plain(8, 8, 1) };
        // The balloon is the only piece besides the magic and its targets, and a balloon can't be
        // a partner.
        rig.Kind(3, 3, JewelObj.Type.Qiqiu);
        // Draws made while the board was set up must not count.
        random.Draws = 0;
        rig.Gc.PSixDestroy(1, six.GameObject, 0);
        // Checked before any frame runs, so the whole partner search happens inside the call.
        Assert.Equal(2 * SpecialClears.PartnerProbes, random.Draws);
        // The two end times fit 2.1 s plus 0.05 s for each target and partner: 2 + 0 pieces give
        // 2.2 s here, and 5 + 5 give 2.6 s in the test above.
        Assert.InRange(rig.Until(() => Gone(six)), 2.2f - 0.015f, 2.2f + 0.015f);
        Assert.All(ring, p => Assert.False(p.IsAlive()));
    }
}
