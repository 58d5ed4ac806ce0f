/*
 * Checks that a DataLoader component fills its static tables from the texts given to Tables.Use,
 * apart from the start-up copies on DataBaseLoad.Hub, and that a bad table ends in a recorded
 * error. The load runs while the component is being added, so the texts, and the start-up load
 * where it is wanted, have to come first.
 */
using Tavimo.Engine;

namespace Tavimo.Tests;

[Collection("game")]
public class DataLoaderTests
{
    /// <summary>
    /// The result can be checked straight away: LoadingDone or LoadError is already set when
    /// AddComponent returns.
    /// </summary>
    private static DataLoader CreateHub() => new GameObject("DataLoader").AddComponent<DataLoader>();

    [Fact]
    public void Each_home_entry_reads_its_own_fresh_copies()
    {
        using var host = new GameHost();
        var texts = Tables.Authored();
        Tables.Use(texts);
        // Null means the tables loaded without an error. This start-up load fills the hub copies
        // and the story tables compared below.
        Assert.Null(new DataBaseLoad().LoadConfigurationTables());

        var home = CreateHub();
        Assert.Same(home, DataLoader.Data);
        Assert.True(home.LoadingDone);
        Assert.Equal(Tables.LineCount(texts["RoomConfig"]), DataLoader.MyRegionData.Count);
        Assert.Equal(Tables.LineCount(texts["RewardConfig"]), DataLoader.MyRewardData.Count);
        Assert.Equal(Tables.LineCount(texts["Room"]), DataLoader.MyRoomData.Count);
        Assert.Equal(Tables.LineCount(texts["Scene"]), DataLoader.MySceneData.Count);
        Assert.Equal(Tables.LineCount(texts["Dailytasks"]), DataLoader.MyDailyTasks.Count);
        Assert.Equal(Tables.LineCount(texts["RiChang"]), DataLoader.MyRiChangReward.Count);
        Assert.Equal(Tables.LineCount(texts["ZhouChang"]), DataLoader.MyZhouChangReward.Count);
        Assert.Equal(Tables.LineCount(texts["DailySign_Seven"]), DataLoader.MySevenSignInfo.Count);
        Assert.Equal(Tables.LineCount(texts["Map"]), DataLoader.MyData.Count);
        // The home has list objects of its own, so adding or removing rows there leaves the
        // start-up's lists alone.
        Assert.NotSame(DataBaseLoad.Hub.MyRoomData, DataLoader.MyRoomData);
        Assert.NotSame(DataBaseLoad.Hub.MyRewardData, DataLoader.MyRewardData);
        // The Map table is filled by the home entry and not by the start-up load.
        Assert.Empty(DataBaseLoad.Hub.MyData);

        var rooms = DataLoader.MyRoomData;
        // One line replaces the whole table. Finding a single reward afterwards shows that the
        // second entry read the text again and replaced the old rows instead of adding to them.
        texts["RewardConfig"] = "1\t100_0_0_0_0_0_0_0_5\n";
        Tables.Use(texts);
        CreateHub();
        Assert.NotSame(rooms, DataLoader.MyRoomData);
        Assert.Single(DataLoader.MyRewardData);

        Assert.Empty(DataLoader.MyAchievement);
        // The story tables are the start-up's, not the home entry's.
        Assert.Equal(Tables.LineCount(texts["TaskAnalysis"]), DataLoader.MyTaskData.Count);
        Assert.Equal(Tables.LineCount(texts["Classicallines"]), DataLoader.MyClassicallinesData.Count);
        Assert.Empty(DataLoader.MyJiubaMap);
        Assert.Equal(Tables.LineCount(texts["PintuMap"]), DataLoader.MyPintuMap.Count);
    }

    [Fact]
    public void A_bad_home_table_is_logged_and_does_not_escape()
    {
        var texts = Tables.Authored();
        // The bad line goes after the last authored one, so its number is the line count plus one.
        // The authored text has to end in a line break, or the two lines would run together.
        int line = Tables.LineCount(texts["Map"]) + 1;
        texts["Map"] = texts["Map"] + $"{line}\t1\t20\t0\t0\t目标\t0\n";
        using var host = new GameHost();
        Tables.Use(texts);
        // Capturing starts before the component is added, since the error is logged during that
        // call.
        using var log = new LogCapture();
        var home = CreateHub();
        Assert.False(home.LoadingDone);
        // The failure is kept on the component with its table, line and column, and no exception
        // reaches the caller.
        Assert.Equal(("Map", line, 7), (home.LoadError!.Asset, home.LoadError.Line, home.LoadError.Column));
        Assert.Single(log.Lines);
    }
}
