/*
 * Checks the run statistics, combo counting, swap order and scripted moves of AIGame, then plays
 * its statistics mode from start to quit. Records collect in the static list m_AllGatherInfos,
 * StatisticsText turns them into a table with a closing mean line, and saveFile writes that table
 * under DataPath and empties the list. Because this state is static, the constructor and Dispose
 * both reset it around a test.
 */
using System.Text;

namespace Tavimo.Tests.devtools;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which the static state
/// of AIGame needs.
/// </summary>
[Collection("game")]
public sealed class AIGameTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own path. Nothing is
    /// created here, which lets a test check that no folder appeared.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "tavimo-ai-" + Guid.NewGuid().ToString("N"));

    public AIGameTests()
    {
        AIGame.Reset();
        AIGame.DataPath = _data;
    }

    /// <summary>
    /// The path can end up as a folder or as a plain file, because the failed-write test puts a
    /// file there, so both are looked for.
    /// </summary>
    public void Dispose()
    {
        AIGame.Reset();
        AIGame.DataPath = null;
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
        if (File.Exists(_data)) File.Delete(_data);
    }

    /// <summary>
    /// Numbers the runs from 1 and fills three columns: Runs(20, 25, 30) gives 20 2 0, 25 3 1 and
    /// 30 4 0, all for level 12.
    /// </summary>
    private static List<AIGatherInfo> Runs(params int[] steps) =>
        steps.Select((s, i) => new AIGatherInfo { levelID = 12, count = i + 1, data = [s, 2 + i, i % 2] }).ToList();

    /// <summary>
    /// The discard count is taken from both ends of the sorted values: 50, 1, 2, 3, 40, 60, 4 with
    /// 2 leaves 3, 4, 40, and 47 / 3 is 15.67. Where nothing would be left, as with 2 of three
    /// values, the mean is over all of them: 120 / 3 = 40.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20, 25, 30 }, 1, "25")]
    [InlineData(new[] { 10, 20, 90 }, 1, "20")]
    [InlineData(new[] { 10, 20, 90 }, 0, "40")]
    [InlineData(new[] { 10, 20, 90 }, 2, "40")]
    [InlineData(new[] { 10, 15 }, 0, "12.5")]
    [InlineData(new[] { 7 }, 0, "7")]
    [InlineData(new[] { 3, 3, 4 }, 0, "3.33")]
    [InlineData(new[] { 1, 2, 2, 2 }, 0, "1.75")]
    [InlineData(new[] { 50, 1, 2, 3, 40, 60, 4 }, 2, "15.67")]
    public void The_mean_line_holds_each_column_s_trimmed_mean_in_its_shortest_form(int[] steps, int discard, string stepMean)
    {
        var text = AIGame.StatisticsText(Runs(steps), discard);
        var mean = text.Split('\n')[^1].Split('\t');
        Assert.Equal("平均", mean[0]);
        Assert.Equal(stepMean, mean[1]);
        Assert.Equal(4, mean.Length);
    }

    /// <summary>
    /// One run in eight holds a 1 and a 3, so the column means are 1/8 and 3/8, both exactly
    /// halfway between two-decimal values.
    /// </summary>
    [Fact]
    public void Rounding_to_two_decimals_takes_halves_to_the_even_digit()
    {
        // 0.125 and 0.375 are exact in single precision: they round down to .12 and up to .38.
        var runs = new[] { 0, 0, 0, 0, 0, 0, 0, 1 }.Select((v, i) => new AIGatherInfo { count = i + 1, data = [v, v * 3, 0] }).ToList();
        var mean = AIGame.StatisticsText(runs, 0).Split('\n')[^1].Split('\t');
        Assert.Equal(["平均", "0.12", "0.38", "0"], mean);
    }

    [Fact]
    public void The_file_of_a_map_is_its_records_under_the_header_in_utf8_without_a_mark_or_a_final_line_break()
    {
        using var host = new GameHost();
        // With one value dropped at each end, the last column 0, 1, 0 has a mean of 0, not 0.33.
        new Engine.GameObject("AIGame").AddComponent<AIGame>().AIDiscardNum = 1;
        AIGame.m_AllGatherInfos.AddRange(Runs(20, 25, 30));
        AIGame.saveFile();
        var bytes = File.ReadAllBytes(Path.Combine(_data, "AIExportFile", "12.txt"));
        // 0xEF is the first byte of a UTF-8 byte order mark. The raw bytes are read because
        // ReadAllText would drop the mark unseen.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.Equal("次数\t步数\tcombo\t6连+combo\n1\t20\t2\t0\n2\t25\t3\t1\n3\t30\t4\t0\n平均\t25\t3\t0", Encoding.UTF8.GetString(bytes));
        Assert.Empty(AIGame.m_AllGatherInfos);

        // A second save for the same map must replace the file: had it appended, the first record
        // would still be the run with 20 steps.
        AIGame.m_AllGatherInfos.AddRange(Runs(8));
        AIGame.saveFile();
        Assert.StartsWith("次数\t步数\tcombo\t6连+combo\n1\t8\t", File.ReadAllText(Path.Combine(_data, "AIExportFile", "12.txt")));
    }

    [Fact]
    public void Without_records_no_file_is_written_and_a_write_that_fails_is_logged_and_the_records_go()
    {
        AIGame.saveFile();
        Assert.False(Directory.Exists(_data));

        // A file standing where the folder is needed makes the write fail.
        File.WriteAllText(_data, "a file where the data folder should be");
        using var log = new LogCapture();
        AIGame.m_AllGatherInfos.AddRange(Runs(5));
        AIGame.saveFile();
        Assert.Contains(log.Errors, e => e.StartsWith("AIGame: could not write the statistics"));
        Assert.Empty(AIGame.m_AllGatherInfos);
    }

    /// <summary>
    /// In 6, 1, 6, 2, 7 the falls to 1 and to 2 count one each, while the last 7 still stands and
    /// adds nothing, giving 2. A rise from 6 to 7 is one combo, not two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 1 }, 7, 1)]
    [InlineData(new[] { 6, 1, 6, 2, 7 }, 7, 2)]
    [InlineData(new[] { 5, 1, 2 }, 5, 0)]
    [InlineData(new[] { 8, 9 }, 9, 0)]
    public void A_combo_longer_than_five_counts_once_it_drops(int[] combos, int max, int longer)
    {
        foreach (int c in combos) AIGame.SetCombo(c);
        Assert.Equal((max, longer), (AIGame.curMaxCombo, AIGame.curCombo6Hit));
    }

    /// <summary>
    /// The combo of 6 never drops here, so the closing 1 in the record must come from AddGatherInfo
    /// itself. The level is taken from m_nMapID, not from the 999 passed in.
    /// </summary>
    [Fact]
    public void A_run_won_while_its_combo_stands_above_five_counts_that_combo_in_its_record()
    {
        AIGame.m_nMapID = 3;
        AIGame.ms_RunningCount = 2;
        foreach (int c in (int[])[1, 2, 6]) AIGame.SetCombo(c);
        AIGame.AddGatherInfo(999, 17);
        var record = Assert.Single(AIGame.m_AllGatherInfos);
        Assert.Equal((3, 2), (record.levelID, record.count));
        Assert.Equal([17, 6, 1], record.data);
    }

    /// <summary>
    /// The x of each swap is its starting index, so 1, 2, 0, 3 shows that the two nines kept their
    /// order. List.Sort alone would not promise that.
    /// </summary>
    [Fact]
    public void Swaps_sort_best_first_keeping_equal_values_in_list_order()
    {
        var ops = new[] { 5, 9, 9, 2 }.Select((v, i) => new AI.SwitchOp { m_grid0 = new AI.GridIndex(i, 0), m_nPotentialValue = v }).ToList();
        var second9 = ops[2];
        AIGame.SortByValue(ops);
        Assert.Equal([9, 9, 5, 2], ops.Select(o => o.m_nPotentialValue));
        Assert.Equal([1, 2, 0, 3], ops.Select(o => o.m_grid0.x));
        Assert.Same(second9, ops[1]);
    }

    [Fact]
    public void The_scripted_move_table_holds_one_move_of_map_26()
    {
        AIGame.InitLineOps();
        // A missing move falls back to (0, 0, 0), so it fails as an unequal value and not as a
        // null reference.
        Assert.Equal((3, 3, 2), AIGame.GetNextLineOp(26, 0) is { } op ? (op.x, op.y, op.t) : default);
        Assert.Null(AIGame.GetNextLineOp(26, 1));
        Assert.Null(AIGame.GetNextLineOp(25, 0));
    }

    [Fact]
    public void Statistics_mode_skips_clear_the_board_maps_and_plays_each_other_map_its_runs_with_unlimited_steps()
    {
        AIGame.Placed = new AIGame.Placement(13, 14, 2, 0, Statistics: true);
        using var log = new LogCapture();
        using var s = new Replay.Session(13, 1);
        int most = 0;
        // The frame limit keeps a run that never asks to quit from hanging the suite; the
        // assertion after the loop then fails.
        for (int f = 0; f < 60_000 && !s.Host.QuitRequested; f++)
        {
            // Loading takes real time, so the pause keeps it from using up the frame limit.
            if (s.Loading) Thread.Sleep(2);
            s.Step();
            if (GameController.action is { MaxStep: > 0 } gc) most = Math.Max(most, gc.GameStep);
        }
        Assert.True(s.Host.QuitRequested);
        Assert.Equal(2, log.Lines.Count(l => l == "nMapID: 13 is all clear type, skip "));
        Assert.Equal(3, log.Lines.Count(l => l == "PlaySceneLoaded:"));
        Assert.Equal(AIGame.getMaxGameStep(), most);
        var folder = Path.Combine(_data, "AIExportFile");
        Assert.Equal(["14.txt"], Directory.GetFiles(folder).Select(Path.GetFileName));
        var lines = File.ReadAllText(Path.Combine(folder, "14.txt")).Split('\n');
        // Header, two runs and the mean line make four, so lines[1..3], whose end is exclusive, is
        // just the two runs.
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("1\t", lines[1]);
        Assert.StartsWith("2\t", lines[2]);
        Assert.All(lines[1..3], l => Assert.InRange(int.Parse(l.Split('\t')[1]), 1, 200));
    }
}
