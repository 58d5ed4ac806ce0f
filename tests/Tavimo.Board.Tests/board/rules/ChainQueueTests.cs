/*
 * Checks how the controller breaks queued groups of boxes over time, and when it lets the board
 * drop again. Queue puts boxes on the board and returns their cells in groups; a test hands these
 * to the controller, starts the worker directly or through the running loop, and a Timeline
 * records when each box dies and each flag flips. The expected times follow from an interval that
 * shrinks from box to box.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ChainQueueTests
{
    /// <summary>Queues groups of coloured boxes (or vine boxes) at the given cells of row 0 and up.</summary>
    private static List<List<Vector2>> Queue(PieceRig rig, int code, params int[] sizes)
    {
        var queue = new List<List<Vector2>>();
        // Runs on across the groups, so no two share a cell; at 9 it wraps to the next row, e.g. k
        // = 10 gives (1, 1).
        int k = 0;
        foreach (int size in sizes)
        {
            var group = new List<Vector2>();
            for (int i = 0; i < size; i++, k++)
            {
                var p = new Vector2(k % 9, k / 9);
                rig.Put((int)p.X, (int)p.Y, code);
                group.Add(p);
            }
            queue.Add(group);
        }
        return queue;
    }

    private static void Watch(Timeline t, PieceRig rig, List<List<Vector2>> queue)
    {
        // The boxes are looked up before the run, while they still stand in their cells, and keep
        // queue order so that "box" + i matches breaks[i].
        var boxes = queue.SelectMany(g => g).Select(p => rig.At((int)p.X, (int)p.Y)!).ToList();
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            t.Watch("box" + i, () => box.IsAlive());
        }
    }

    /// <summary>
    /// The gap starts at 0.225 s and shrinks to three quarters each time (0.16875, 0.126563, ...)
    /// down to a floor of 0.05 s. Groups start together, but the gap is not reset between them: in
    /// { 2, 2 } the first group uses up 0.225 and 0.16875, so the second breaks its second box at
    /// 0.126563. The finish lies one gap after the last box of the group that takes longest.
    /// </summary>
    public static TheoryData<int[], float[], float> Groups => new()
    {
        // group sizes, break time of each box in queue order, finish
        { new[] { 3 }, new[] { 0f, 0.225f, 0.39375f }, 0.520313f },
        { new[] { 2, 2 }, new[] { 0f, 0.225f, 0f, 0.126563f }, 0.39375f },
        { new[] { 12 }, new[] { 0f, 0.225f, 0.39375f, 0.520313f, 0.615234f, 0.686426f, 0.739819f, 0.789819f, 0.839819f, 0.889819f, 0.939819f, 0.989819f }, 1.039819f },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void Queued_boxes_break_one_after_another_at_shrinking_intervals_and_the_board_drops_after_the_longest_group(int[] sizes, float[] breaks, float finish)
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(1), 25, 25, 25, 25);
        var queue = Queue(rig, 843, sizes);
        rig.Gc.ChainBoxCashList = queue;
        rig.Gc.Is_ChainBoxCash = true;
        rig.Gc.Enabled = true;
        // Off beforehand, so that the switch to true at the finish is visible.
        rig.Gc.drop!.Enabled = false;
        var t = new Timeline(rig.Rig.Host);
        Watch(t, rig, queue);
        using var log = new LogCapture();
        rig.Gc.ChainBoxCashListGoOn();
        t.Watch("on", () => rig.Gc.Enabled).Watch("flag", () => rig.Gc.Is_ChainBoxCash).Watch("drop", () => rig.Gc.drop!.Enabled);
        Assert.Empty(rig.Gc.ChainBoxCashList);
        // All lives drop to 0 in the call itself, although the boxes break later one by one.
        Assert.All(queue.SelectMany(g => g), p => Assert.Equal(0, rig.At((int)p.X, (int)p.Y)!.jewel.JewelLife));
        // The finish time is logged as a bare number; other lines map to an empty string, and
        // three decimals absorb float error.
        Assert.Contains(finish.ToString("0.###"), log.Lines.Select(l => float.TryParse(l, System.Globalization.CultureInfo.InvariantCulture, out float v) ? v.ToString("0.###") : ""));
        Assert.False(rig.Gc.Enabled);
        t.Run(finish + 0.1f);
        for (int i = 0; i < breaks.Length; i++) t.At("box" + i, false, breaks[i]);
        t.At("on", true, finish);
        t.At("flag", false, finish);
        t.At("drop", true, finish);
    }

    [Fact]
    public void Both_queues_run_in_one_frame_each_with_its_own_interval_and_a_cell_listed_twice_breaks_once()
    {
        using var rig = new PieceRig(null, ScriptedRandom.Seeded(1), 25, 25, 25, 25);
        var chains = Queue(rig, 843, 2);
        // Lists the same two cells again in reverse. If the second listing counted, (1, 0) would
        // lead its group and break at time 0 instead of after the first gap.
        chains.Add([chains[0][1], chains[0][0]]);
        var vines = new List<List<Vector2>> { new() { new(0, 5), new(1, 5) } };
        rig.Put(0, 5, 200);
        rig.Put(1, 5, 200);
        (rig.Gc.ChainBoxCashList, rig.Gc.ChainBox_BCashList) = (chains, vines);
        (rig.Gc.Is_ChainBoxCash, rig.Gc.Is_ChainBox_BCash, rig.Gc.Enabled) = (true, true, true);
        // The second box of each queue is watched, since the first breaks without a gap and would
        // not show the interval.
        var vine = rig.At(1, 5)!;
        var box = rig.At(1, 0)!;
        var t = new Timeline(rig.Rig.Host).Watch("vine", () => vine.IsAlive()).Watch("box", () => box.IsAlive())
            .Watch("chains", () => rig.Gc.Is_ChainBoxCash).Watch("vines", () => rig.Gc.Is_ChainBox_BCash);
        t.Run(0.6f);
        // The loop started both workers in its first frame: each second box 0.225 s on, each finish at 0.39375 s.
        t.At("vine", false, 0.235f);
        t.At("box", false, 0.235f);
        t.At("chains", false, 0.40375f);
        t.At("vines", false, 0.40375f);
        // The flag falls once and is not raised again by the repeated group.
        Assert.Equal([true, false], t.Values("chains"));
    }
}
