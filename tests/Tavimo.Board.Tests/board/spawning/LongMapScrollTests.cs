using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LongMapScrollTests
{
    /// <summary>
    /// A long map of <paramref name="parts"/> further parts: part k's cells carry code 8 + k (soap, then jam codes)
    /// and its pieces colours 4–6 in diagonals; the main part's pieces are drawn from colours 0–3. With
    /// <paramref name="eggs"/> every part holds a honey egg at (4, 4), so that none scrolls away by itself.
    /// </summary>
    internal static MapFixture LongMap(int parts, string scroll = "3\t6", bool eggs = false)
    {
        var map = new MapFixture("1") { Scroll = scroll, Weights = [25, 25, 25, 25, 0, 0, 0, 0, 0, 0] };
        if (eggs) map.Piece(4, 4, "99");
        for (int k = 1; k <= parts; k++)
        {
            var part = new MapFixture("1_L" + k);
            Array.Fill(part.Cells, (8 + k).ToString());
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++) part.Piece(x, y, ((x + y + k) % 3 + 4).ToString());
            if (eggs) part.Piece(4, 4, "99");
            map.Children.Add(part);
        }
        return map;
    }

    /// <summary>The long map read, its main part's cells laid and pieces built; the level controller stays off.</summary>
    private static BoardRig Built(MapFixture map)
    {
        var rig = new BoardRig(map.Assets());
        rig.Build(map.Name);
        JewelSpawner.spawn!.JewelMapCreate(rig.Grid.JewelMap, false, Vector2.Zero);
        rig.Host.Frame();
        rig.Gc.Enabled = false;
        return rig;
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 20f)]
    public void Nine_rows_down_at_a_fifth_of_a_second_take_1_8_s_and_bring_the_next_part(float dt)
    {
        using var rig = Built(LongMap(2));
        var grid = rig.Grid;
        var spawner = JewelSpawner.spawn!;
        Assert.Equal((27, 18), (grid.longMapMaxRow, grid.curlongMapRow));
        spawner.moveWholeJewel(0.2f, 9);
        float t = 0;
        while (spawner.bMoveWholeJewel && t < 5)
        {
            rig.Host.Frame(1, dt);
            t += dt;
        }
        Assert.InRange(t, 1.8f - 0.001f, 1.8f + dt + 0.001f);
        Assert.Equal(9, grid.curlongMapRow);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                Assert.Equal(9, grid.CellMap[x, y].Type);
                var piece = spawner.JewelGribScript[x, y]!;
                Assert.Equal(((x + y + 1) % 3 + 4, new Vector2(x, y)), (piece.jewel.JewelType, piece.jewel.JewelPosition));
                Assert.Equal(new Vector3(x, y, 0), piece.Transform.LocalPosition);
                Assert.Equal(new Vector2(x, y), grid.GribCellObj[x, y]!.cell.CellPosition);
                Assert.Equal(new Vector2(x, y), new Vector2(grid.GribCell[x, y]!.Transform.LocalPosition.X, grid.GribCell[x, y]!.Transform.LocalPosition.Y));
            }
        // The main part left upwards into its own rows, as its pieces stood.
        Assert.Equal(rig.Grid.JewelMap[0, 0].Type == 7 ? 7 : -1, grid.longMapJewelData![0, 18]!.txtId);
        Assert.Empty(spawner.tempJewel);
    }

    [Fact]
    public void Each_frame_commits_one_row_at_most_the_overshoot_carries_on_and_the_end_is_exact()
    {
        using var rig = Built(LongMap(2));
        var spawner = JewelSpawner.spawn!;
        var watched = spawner.JewelGribScript[4, 0]!;
        spawner.moveWholeJewel(0.01f, 18);
        float dt = 0.016f;
        for (int frame = 1; frame <= 17; frame++)
        {
            rig.Host.Frame(1, dt);
            Assert.Equal(18 - frame, rig.Grid.curlongMapRow);
            // 6 ms more carried each frame: the drawn offset grows by 0.6 of a row.
            float carried = frame * (dt - 0.01f);
            Assert.Equal(carried, spawner.curMoveWholeJewelTime, 0.0001f);
            if (watched.IsAlive()) Assert.Equal(frame + carried / 0.01f, watched.Transform.LocalPosition.Y, 0.001f);
        }
        rig.Host.Frame(1, dt);
        Assert.False(spawner.bMoveWholeJewel);
        Assert.Equal(0, rig.Grid.curlongMapRow);
        foreach (var piece in spawner.JewelGribScript)
            Assert.Equal(new Vector3(piece!.jewel.JewelPosition, 0), piece.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(18, 0, false, 18)]
    [InlineData(18, 30, true, 0)]
    [InlineData(0, 4, false, 0)]
    [InlineData(9, -20, true, 18)]
    [InlineData(18, -1, false, 18)]
    public void A_request_past_either_end_is_cut_and_one_of_no_rows_is_ignored(int from, int lineNum, bool runs, int to)
    {
        using var rig = Built(LongMap(2));
        var spawner = JewelSpawner.spawn!;
        rig.Grid.curlongMapRow = from;
        using var log = new LogCapture();
        spawner.moveWholeJewel(0.01f, lineNum);
        Assert.Equal(runs, spawner.bMoveWholeJewel);
        Assert.Equal(runs ? Math.Abs(to - from) - 1 : 0, spawner.curLeftMoveWholeJewelLine);
        Assert.Equal(lineNum is 30 or -20 or 0 or 4 or -1, log.Lines.Any(l => l.StartsWith("long map: a scroll of")));
        rig.Host.Frame(30, 0.02f);
        Assert.Equal((false, to), (spawner.bMoveWholeJewel, rig.Grid.curlongMapRow));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_end_of_a_scroll_settles_the_board_and_once_the_level_runs_checks_every_piece(bool started)
    {
        var map = LongMap(1);
        // The part brings a line of three and a hole.
        foreach (var x in new[] { 0, 1, 2 }) map.Children[0].Piece(x, 8, "0");
        map.Children[0].Cell(8, 8, "0").Piece(8, 8, "999");
        using var rig = Built(map);
        var gc = rig.Gc;
        (gc.is_start, gc.Is_stable) = (!started, false);
        JewelSpawner.spawn!.moveWholeJewel(0.1f, 1);
        rig.Host.Frame(10, 0.02f);
        Assert.True(gc.Is_stable);
        Assert.Equal(started, gc.destroyList.Count > 0);
        Assert.Contains(new Vector2(8, 0), gc.EmtpyPosList);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Only_the_lowest_real_cell_of_a_column_collects_fall_items(int row, bool bottom)
    {
        using var rig = Built(LongMap(2));
        var cells = rig.Grid.longMapCellData!;
        for (int r = 0; r < 3; r++) cells[5, r] = r == 1 ? null : new GribCellLogicInfo { CellCode = 0 };
        Assert.Equal(bottom, JewelSpawner.spawn!.CheckLongMapBottom(5, row));
        for (int r = 0; r < 27; r++) cells[6, r] = new GribCellLogicInfo { CellCode = 0 };
        Assert.True(JewelSpawner.spawn.CheckLongMapBottom(6, 0));
        Assert.False(JewelSpawner.spawn.CheckLongMapBottom(6, 3));
    }

    /// <summary>The real play scene on <paramref name="map"/>, stepped at <paramref name="dt"/> until the level is in play.</summary>
    private static (BoardRig rig, List<(float t, int row, bool running, bool stop, bool stable)> seen) Start(MapFixture map, float dt)
    {
        var rig = new BoardRig(map.Assets());
        rig.Host.Host.Scenes.Register("Play", PlayStandInScene.Build);
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = map.Name, Scene = 1 };
        rig.Host.Host.Scenes.LoadNow("Play");
        var seen = new List<(float, int, bool, bool, bool)>();
        for (float t = 0; t < 30 && GameController.action!.GameState != 0; t += dt)
        {
            rig.Host.Frame(1, dt);
            var gc = GameController.action!;
            seen.Add((t + dt, GribManager.cell!.curlongMapRow, JewelSpawner.spawn!.bMoveWholeJewel, gc.Is_stop, gc.Is_stable));
        }
        return (rig, seen);
    }

    [Theory]
    [InlineData(2, 1 / 60f)]
    [InlineData(2, 1 / 20f)]
    [InlineData(5, 1 / 20f)]
    public void The_start_scrolls_to_the_bottom_behind_the_cover_then_back_up_and_play_begins_on_the_main_part(int parts, float dt)
    {
        var (rig, seen) = Start(LongMap(parts, eggs: true), dt);
        using var _ = rig;
        Assert.Equal(0, GameController.action!.GameState);
        Assert.Equal(9 * parts, GribManager.cell!.curlongMapRow);
        // The fast pass ends on the bottom part; the preview starts a second after the loop stopped for it at the
        // earliest (at 20 fps a pass of 45 rows takes longer) and climbs a row a fifth of a second, the loop held.
        int pass = seen.FindIndex(s => s.row == 0);
        int held = seen.FindIndex(s => s.stop && !s.stable);
        int up = seen.FindIndex(pass, s => s.running);
        Assert.True(up > held && seen[up].t - seen[held].t >= 1 - dt, $"the preview started {seen[up].t - seen[held].t} s after the stop");
        var climb = seen.Skip(up).TakeWhile(s => s.running).ToList();
        Assert.InRange(climb.Count * dt, 9 * parts * 0.2f - 2 * dt, 9 * parts * 0.2f + 2 * dt);
        Assert.All(climb, s => Assert.True(s.stop && !s.stable));
        Assert.False(GameController.action.drop!.Enabled);
    }

    [Fact]
    public void A_window_without_honey_eggs_scrolls_a_part_down_once_the_level_has_started()
    {
        var (rig, seen) = Start(LongMap(2), 1 / 60f);
        using var _ = rig;
        // After the preview the main part (row 18) shows; with no egg on it, the first settled frame after the
        // start banner scrolls on, part by part, to the bottom.
        int top = seen.FindLastIndex(s => s.row == 18);
        Assert.Contains(seen.Skip(top), s => s.row == 9);
        Assert.Equal(0, GribManager.cell!.curlongMapRow);
    }
}

[Collection("game")]
public class LongMapReplayTests
{
    /// <summary>Level 41 played by its best scored swap each time: the swaps made and the lowest window row seen after the start.</summary>
    private static (List<Replay.Swap> swaps, int lowest) Played(long seed, int moves)
    {
        using var session = new Replay.Session(41, seed);
        Assert.True(session.Rest());
        int lowest = GribManager.cell!.curlongMapRow;
        var swaps = new List<Replay.Swap>();
        for (int k = 0; k < moves && GameController.action!.GameState == 0; k++)
        {
            var all = Supporter.sp!.GetALLJewelInfo() ?? new();
            if (all.Count == 0) break;
            var best = all.MaxBy(m => m.m_nPotentialValue)!;
            var swap = new Replay.Swap(best.m_grid0.x, best.m_grid0.y, best.m_grid1.x, best.m_grid1.y);
            swaps.Add(swap);
            Assert.NotNull(session.Play(swap));
            lowest = Math.Min(lowest, GribManager.cell!.curlongMapRow);
        }
        return (swaps, lowest);
    }

    [Fact]
    public void A_seeded_replay_of_a_long_map_prints_the_same_bytes_twice()
    {
        var (swaps, lowest) = Played(7, 12);
        Assert.True(lowest < 18, "the window never scrolled during play");
        string Run()
        {
            var (output, errors) = (new StringWriter(), new StringWriter());
            Assert.Equal(0, Replay.Run(41, 7, swaps, false, output, errors));
            return output.ToString();
        }
        var first = Run();
        Assert.Equal(first, Run());
    }
}
