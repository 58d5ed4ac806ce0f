/*
 * Checks how the spawner reshuffles pieces over the cells they occupy. ListRandom does one pass of
 * swaps and is tested directly with scripted partners; Respawn is a routine whose first step
 * repeats passes, each with a generator from NewShuffleRandom, until the board has a move or 50
 * are spent. Its second step, 1.2 seconds later, removes the notices and gives control back to the
 * level. Tests that need only the arrangement advance the routine once by hand, and the timing
 * tests run it on the host's frames.
 */
using System.Numerics;
using CsCheck;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ReshuffleTests
{
    /// <summary>
    /// Checks that each piece's own position and both grids agree. It looks only at the given
    /// pieces, so stale entries in other cells would go unnoticed.
    /// </summary>
    private static void AssertGridsHold(PieceRig rig, IEnumerable<JewelObj> pieces)
    {
        foreach (var p in pieces)
        {
            int x = (int)p.jewel.JewelPosition.X, y = (int)p.jewel.JewelPosition.Y;
            Assert.Same(p, rig.Spawner.JewelGribScript[x, y]);
            Assert.Same(p.GameObject, rig.Spawner.JewelGrib[x, y]);
        }
    }

    /// <summary>
    /// Entry 0 draws itself (0), then 1, and entry 1 draws itself (1), then 0, which undoes the
    /// first swap. Entry 2 then swaps with the third draw: 0 turns the order into 2, 1, 0, and 1
    /// turns it into 0, 2, 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 2, 1, 0 })]
    [InlineData(1, new[] { 0, 2, 1 })]
    public void With_three_pieces_the_partners_are_1_then_0_then_either_and_own_draws_do_not_count(int third, int[] order)
    {
        using var rig = new PieceRig(weights: [20, 20, 20, 20, 20]);
        var pieces = new[] { rig.Plain(0, 0, 0), rig.Plain(4, 4, 1), rig.Plain(8, 8, 2) }.ToList();
        var cells = pieces.Select(p => p.jewel.JewelPosition).ToList();
        var random = new ScriptedRandom(0, 1, 1, 0, third);
        // A copy goes in, so pieces keeps the starting order that the result is compared with.
        var result = rig.Spawner.ListRandom([.. pieces], cells, random);
        Assert.Equal(0, random.Left);
        Assert.Equal(order.Select(i => pieces[i]), result);
        for (int k = 0; k < 3; k++) Assert.Equal(cells[k], result[k].jewel.JewelPosition);
        AssertGridsHold(rig, result);
    }

    [Fact]
    public void A_piece_whose_every_partner_matches_keeps_its_twentieth_swap()
    {
        using var rig = new PieceRig(weights: [20, 20, 20, 20, 20]);
        // These two are not part of the shuffle. They make cell (4, 4) a matching place for piece
        // 0, completing x = 2 to 4 in row 4.
        rig.Plain(2, 4, 0);
        rig.Plain(3, 4, 0);
        var pieces = new[] { rig.Plain(0, 0, 0), rig.Plain(4, 4, 1), rig.Plain(8, 8, 2) }.ToList();
        var cells = pieces.Select(p => p.jewel.JewelPosition).ToList();
        // Partner 1 would send piece 0 to (4, 4) each time, so nineteen swaps are refused and the
        // twentieth stays. Then entry 1 draws 0, which swaps the two back, and entry 2 draws 1,
        // which gives the order 0, 2, 1.
        var random = new ScriptedRandom([.. Enumerable.Repeat(1, 20), 0, 1]);
        using var log = new LogCapture();
        var result = rig.Spawner.ListRandom([.. pieces], cells, random);
        Assert.Equal(0, random.Left);
        Assert.Equal(["piece factory: reshuffle entry 0 keeps its 20th swap"], log.Lines);
        Assert.Equal([pieces[0], pieces[2], pieces[1]], result);
        AssertGridsHold(rig, result);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Fewer_than_three_pieces_stay_as_they_are(int n)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var pieces = Enumerable.Range(0, n).Select(i => rig.Plain(i, 0, i)).ToList();
        var random = new ScriptedRandom(1, 0);
        var result = rig.Spawner.ListRandom([.. pieces], pieces.Select(p => p.jewel.JewelPosition).ToList(), random);
        Assert.Equal(pieces, result);
        // Both draws are still there, so the early return comes before any use of the generator.
        Assert.Equal(2, random.Left);
    }

    [Fact]
    public void On_an_engine_started_from_a_seed_the_shuffle_generators_repeat_from_run_to_run()
    {
        static List<int> Draws()
        {
            using var host = new EngineHost(new HeadlessPlatform(64, 64), new EngineOptions { Seed = 9 });
            var spawner = new GameObject("spawner").AddComponent<JewelSpawner>();
            // The spread reads the query while the host is still alive. Each value is the first
            // draw of a separate generator.
            return [.. Enumerable.Range(0, 3).Select(_ => spawner.NewShuffleRandom().Next(0, 1 << 30))];
        }
        var first = Draws();
        // The pause would make generators seeded from the clock differ between the two runs.
        Thread.Sleep(20);
        Assert.Equal(first, Draws());
        // Generators of one run must differ from each other as well, otherwise every pass would
        // repeat the same shuffle.
        Assert.Equal(3, first.Distinct().Count());
    }

    [Fact]
    public void Without_any_arrangement_with_a_move_the_last_pass_stays_after_50_and_is_logged()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        // Three pieces in distant corners, only two of them alike, can never be brought into a
        // match by one move, so every pass fails.
        var pieces = new[] { rig.Plain(0, 0, 0), rig.Plain(8, 0, 1), rig.Plain(0, 8, 0) }.ToList();
        var cells = pieces.Select(p => p.jewel.JewelPosition).ToList();
        int passes = 0;
        // Respawn asks for one generator per pass, so the counter gives each pass its own seed and
        // also counts the passes.
        rig.Spawner.NewShuffleRandom = () => new SeededRandom(passes++);
        using var log = new LogCapture();
        var step = rig.Spawner.Respawn(pieces, cells);
        Assert.True(step.MoveNext());
        Assert.Equal(50, passes);
        Assert.Single(log.Lines, l => l.Contains("the reshuffle found no move in 50 passes"));
        AssertGridsHold(rig, pieces);
    }

    [Fact]
    public void The_second_step_comes_1_2_s_later_and_hands_the_level_back()
    {
        using var rig = new PieceRig(weights: [20, 20, 20, 20, 20]);
        var timer = new GameObject("Timer").AddComponent<Timer>();
        var notices = new[] { "NoSelect", "Nomove", "Nomove2" }.Select(n => new GameObject(n)).ToArray();
        (timer.NoSelect, timer.Nomove, timer.Nomove2) = (notices[0], notices[1], notices[2]);
        rig.Spawner.JewelMapCreate(PieceCodeTests.Map(), false, Vector2.Zero);
        var pieces = rig.Spawner.JewelGribScript.Cast<JewelObj>().ToList();
        var cells = pieces.Select(p => p.jewel.JewelPosition).ToList();
        // All pieces are heaped on the middle cell, so the positions checked at the end must come
        // from the routine.
        foreach (var p in pieces) p.Transform.LocalPosition = new Vector3(4, 4, 0);
        (rig.Gc.isProp, rig.Gc.Is_stop, rig.Gc.Is_stable, rig.Gc.Enabled, Supporter.sp!.Enabled) = (false, true, false, false, false);
        timer.StartRoutine(rig.Spawner.Respawn(pieces, cells));
        AssertGridsHold(rig, pieces);
        // 70 frames are about 1.17 seconds, just short of the delay; the three frames added below
        // make about 1.22.
        rig.Rig.Host.Frame(70, 1 / 60f);
        Assert.All(notices, n => Assert.True(n.ActiveSelf));
        Assert.False(rig.Gc.Enabled);
        rig.Rig.Host.Frame(3, 1 / 60f);
        Assert.All(notices, n => Assert.False(n.ActiveSelf));
        Assert.Equal((true, false, true, true, true), (rig.Gc.isProp, rig.Gc.Is_stop, rig.Gc.Is_stable, rig.Gc.Enabled, Supporter.sp.Enabled));
        Assert.All(pieces, p => Assert.Equal(new Vector3(p.jewel.JewelPosition.X, p.jewel.JewelPosition.Y, 0), p.Transform.LocalPosition));
    }

    [Fact]
    public void Remaking_shows_the_blocker_and_ends_a_second_later()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        rig.Spawner.NoSelect = new GameObject("NoSelect");
        rig.Spawner.NoSelect.SetActive(false);
        var routine = rig.Spawner.remakeGrib();
        var run = rig.Gc.StartRoutine(routine);
        Assert.True(rig.Spawner.NoSelect.ActiveSelf);
        // 58 frames are about 0.97 seconds and three more make about 1.02, which brackets the
        // one-second wait. The blocker is still shown when the routine ends.
        rig.Rig.Host.Frame(58, 1 / 60f);
        Assert.True(run.IsRunning);
        rig.Rig.Host.Frame(3, 1 / 60f);
        Assert.False(run.IsRunning);
        Assert.True(rig.Spawner.NoSelect.ActiveSelf);
    }

    [Fact]
    public void After_the_shuffle_the_pieces_cover_the_same_cells_with_a_move_and_no_match_unless_a_swap_was_forced()
    {
        var gen = Gen.Select(Gen.Int[0, 3].Array[81], Gen.Int[2, 5], Gen.Long);
        gen.Sample((board, count, seed) =>
        {
            using var rig = new PieceRig(random: ScriptedRandom.Seeded(seed));
            rig.Colours(Enumerable.Repeat(20, count).ToArray());
            var pieces = new List<JewelObj>();
            for (int k = 0; k < 81; k++)
                if (board[k] > 0) pieces.Add(rig.Plain(k % 9, k / 9, (k * 7 + board[k]) % count));
            var cells = pieces.Select(p => p.jewel.JewelPosition).ToList();
            using var log = new LogCapture();
            long shuffleSeed = seed;
            int lastPass = 0;
            // Notes how long the log is when a pass begins. Only the last pass decides the final
            // board, so forced swaps logged before it must not excuse a match.
            rig.Spawner.NewShuffleRandom = () =>
            {
                lastPass = log.Lines.Count;
                return new SeededRandom(shuffleSeed++);
            };
            var step = rig.Spawner.Respawn([.. pieces], cells);
            step.MoveNext();
            // Together with the next two checks this shows that no piece was lost, added or
            // doubled and that the set of cells is unchanged.
            Assert.Equal(pieces.ToHashSet(), rig.Spawner.JewelGribScript.Cast<JewelObj?>().OfType<JewelObj>().ToHashSet());
            Assert.Equal(cells.ToHashSet(), pieces.Select(p => p.jewel.JewelPosition).ToHashSet());
            AssertGridsHold(rig, pieces);
            // Despite its name, isNoMoreMove returns true when the board does have a move.
            Assert.True(Supporter.sp!.isNoMoreMove() || log.Lines.Any(l => l.Contains("no move in 50 passes")));
            bool forced = log.Lines.Skip(lastPass).Any(l => l.Contains("th swap"));
            Assert.True(MainBoardBuildTests.Matches(rig.Gc).Count == 0 || forced);
        }, iter: 60, threads: 1);
    }
}
