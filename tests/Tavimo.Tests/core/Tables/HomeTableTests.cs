/*
 * Checks the tables behind the home: rooms, scenes, map levels, dialogues, room income and tasks.
 * Each test sets small table texts with Tables.Use, runs one loader and compares the typed
 * records. Some results land in static state, namely DataBaseLoad.Hub and
 * DataLoader.MyTaskDataMap, so those tests read them back from there.
 */
using Tavimo.Engine;

namespace Tavimo.Tests;

public class HomeTableTests
{
    /// <summary>
    /// Names and spoken lines in the other tables are numbers that point at these lines, counted
    /// from 0.
    /// </summary>
    private const string Language = "0\t客厅\n1\t小美\n2\t你好\n3\t再见\n4\t走吧\n";

    [Fact]
    public void Tables_are_found_by_position_whatever_their_id_column_says()
    {
        Tables.Use(
            ("Language", Language),
            ("Room", "7\t0\tRoom_1\t1\t0\n1\t0\tRoom_2\t0\t0\n"),
            ("RoomConfig", "9\t客厅\t2\t1\t1\t1\t0\n"),
            ("Scene", "5\t0\t1,2\tScene1\tBack1\t0\n4\t0\t3\tScene2\tBack2\t0\n"));
        var rooms = new RoomConfigUtils().RoomLoad();
        Assert.Equal(("Room_1", 7), (rooms[0].ImageName, rooms[0].Id));
        Assert.Equal(9, new RegionConfigUtils().RegionLoad()[0].id);

        // The scenes go on the hub and the store starts empty before the configurations are built.
        // Their ids come out as 1 and 2 although the scene lines say 5 and 4, and the room lists
        // "1,2" and "3" give one entry per room: [1, 1] and [1].
        DataBaseLoad.Hub.MyScenecig = new SceneConfigUtils().SceneLoad();
        Prefs.Store = new MemoryKeyValueStore();
        var configurations = new SceneConfigurationUtils().SceneConfigurationLoad();
        Assert.Equal(new[] { 1, 2 }, configurations.Select(c => c.Id));
        Assert.Equal([[1, 1], [1]], configurations.Select(c => c.RoomList));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    [InlineData("0", false)]
    public void A_map_line_keeps_its_name_and_reads_prop_only_for_1(string prop, bool isProp)
    {
        // The first column supplies both the name "7" and the level 7.
        Tables.Use(("Map", $"7\t2\t30\t10\t{prop}\t收集方块\t1\t-1\n"));
        var level = Assert.Single(new PlatUtils().MapLoad());
        Assert.Equal(("7", 7, isProp, false, 1), (level.Name, level.Level, level.Is_Prop, level.Locked, level.Scene));
        Assert.Equal((2, 30, 10, -1), (level.JiajuGold, level.Glod, level.FuzhuangGold, level.JamBottomNum));
    }

    [Fact]
    public void A_short_dialogue_has_one_entry_per_spoken_line()
    {
        // The first line holds only the dialogue id. In the next, text 2 is 你好 and speaker 1 is
        // 小美; a portrait of 0 stays as the text "0".
        Tables.Use(("Language", Language), ("Duihua5", "5\n2\t1\t左\tPortrait\n3\t1\t右\t0\n4\t0\t右\t0\n"));
        var d = new DuiHuaConfigUtils().DuiHuaLoad("5");
        Assert.Equal(5, d.Id);
        Assert.Equal(new[] { "你好", "再见", "走吧" }, d.DuiBai);
        Assert.Equal(new[] { "小美", "小美", "客厅" }, d.NPCName);
        Assert.Equal(new[] { "左", "右", "右" }, d.Direction);
        Assert.Equal(new[] { "Portrait", "0", "0" }, d.NPCImage);
    }

    [Fact]
    public void Each_dialogue_lookup_replaces_the_last_one()
    {
        Tables.Use(("Language", Language), ("Duihua1", "1\n2\t1\t左\t0\n"), ("Duihua2", "2\n3\t1\t左\t0\n4\t1\t右\t0\n"));
        var hub = new DataBaseLoad();
        Assert.Null(new DuiHuaConfig().DuiBai);

        // The lookup returns nothing to the caller; it puts the dialogue on the static hub, where
        // a new object must replace the earlier one so that lines do not pile up.
        hub.GetDuiHuaInfo("1");
        var first = DataBaseLoad.Hub.MyDuihua;
        hub.GetDuiHuaInfo("2");
        Assert.NotSame(first, DataBaseLoad.Hub.MyDuihua);
        Assert.Equal(new[] { "再见", "走吧" }, DataBaseLoad.Hub.MyDuihua.DuiBai);
    }

    [Theory]
    [InlineData("3")]
    [InlineData("/../Language")]
    public void A_dialogue_that_cannot_be_read_leaves_an_empty_one(string id)
    {
        // Text 99 has no line in Language, and one such id discards the whole dialogue. The other
        // case would reach the Language table if its name were followed as a path. Both leave an
        // empty, non-null list and one log line.
        Tables.Use(("Language", Language), ("Duihua3", "3\n99\t1\t左\t0\n"));
        using var log = new LogCapture();
        new DataBaseLoad().GetDuiHuaInfo(id);
        Assert.Empty(DataBaseLoad.Hub.MyDuihua.DuiBai!);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void A_task_script_keeps_its_lists_aligned_with_the_spoken_lines()
    {
        // The word null in a column still adds a null entry, so index i in each list belongs to
        // spoken line i.
        Tables.Use(("Duihua12", "12\n"
            + "左\t小美\t早上好\t1\t0.5\t2\tnull\tnull\t0\tnull\n"
            + "右\t阿乐\t来了\t4\t0\t2\t小美_1.5_左,阿乐_-2_右\t小狗,小猫\t1\tvoice_1\n"));
        var d = new DialogueConfigUtils().DialogueLoad("12");
        Assert.Equal(12, d.Id);
        Assert.Equal(new[] { "早上好", "来了" }, d.DuiBai);
        Assert.Equal(new[] { 0.5f, 0f }, d.PosOffset);
        Assert.Null(d.Appear[0]);
        Assert.Null(d.Disappear[0]);
        // Commas separate the rows and underscores the cells, so two characters with three values
        // each make a 2 by 3 grid.
        var grid = d.Appear[1]!;
        Assert.Equal((2, 3), (grid.GetLength(0), grid.GetLength(1)));
        Assert.Equal(("阿乐", "-2", "右"), (grid[1, 0], grid[1, 1], grid[1, 2]));
        Assert.Equal(new[] { "小狗", "小猫" }, d.Disappear[1]);
        Assert.Equal(new[] { 0, 1 }, d.GetNewMission);
    }

    [Fact]
    public void Room_income_reads_every_column_but_the_last()
    {
        // The last column is not a number, so the load would fail if it were parsed with the four
        // amounts.
        Tables.Use(("ShouCai", "2\t10\t20\t30\t40\tend\n"));
        var s = Assert.Single(new ShouCaiConfigUtils().ShouCaiLoad());
        Assert.Equal(2, s.roomID);
        Assert.Equal(new[] { 10, 20, 30, 40 }, s.JiangLIList);
    }

    [Fact]
    public void Home_tasks_are_also_kept_by_id()
    {
        // An unlock column of -1 means no ids and gives an empty list, while 8_7 gives 8 and 7 in
        // that order.
        Tables.Use(("TaskAnalysis", "8\t铺地毯\ticon\t3\t-1\t4\t11\t12\t1_2\t1\t\n9\t放沙发\ticon\t2\t8_7\t1\t13\t14\t3\t1\tfx\n"));
        try
        {
            var tasks = new TaskAnalysisUtils().TaskAnalysisLoad();
            Assert.Empty(tasks[0].Unlock);
            Assert.Equal(new[] { 8, 7 }, tasks[1].Unlock);
            // The map holds the same object as the list, keyed by the id column; being static, it
            // is cleared afterwards.
            Assert.Same(tasks[1], DataLoader.MyTaskDataMap[9]);
        }
        finally
        {
            DataLoader.MyTaskDataMap.Clear();
        }
    }
}
