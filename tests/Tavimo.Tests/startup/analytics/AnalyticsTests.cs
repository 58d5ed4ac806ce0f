/*
 * Checks what the TaikingDataCtrl calls write through AnalyticsWriter. Most tests open a SaveWorld
 * and then an AnalyticsRecorder, call the static reporting methods and read the outcome back from
 * the recorder as event texts, parsed JSON lines or raw text. The once-only rules keep their marks
 * in Prefs, so those tests read the marks too, and the world's clock gives the date that the marks
 * are compared with. The two level-text tests call pure functions and need no world.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup.analytics;

/// <summary>The analytics events: level texts, names and values, the once-only rules, silence before the start, and the writer.</summary>
[Collection("game")]
public class AnalyticsTests
{
    /// <summary>
    /// Four digits is a least width, not a cut: "7" gains three zeros, while "12345" keeps its five
    /// digits.
    /// </summary>
    [Theory]
    [InlineData("7", "第0007关")]
    [InlineData("123", "第0123关")]
    [InlineData("12345", "第12345关")]
    public void Levels_are_padded_to_four_digits(string level, string text) => Assert.Equal(text, TaikingDataCtrl.LevelText(level));

    /// <summary>
    /// The reported number is not padded, and it is not always the level: 4 gives 2 and 15 gives 5,
    /// but 16 gives 16, so the rule changes between 15 and 16.
    /// </summary>
    [Theory]
    [InlineData(4, "第2关")]
    [InlineData(15, "第5关")]
    [InlineData(16, "第16关")]
    public void Bar_levels_report_their_stage(int level, string text) => Assert.Equal(text, TaikingDataCtrl.BarStageText(level));

    [Fact]
    public void The_events_carry_their_names_keys_and_values_and_the_missions_their_causes()
    {
        using var save = new SaveWorld();
        using var a = new AnalyticsRecorder();
        TaikingDataCtrl.PlayerMapWin("7", 1);
        TaikingDataCtrl.PropUseMap(123);
        TaikingDataCtrl.PlayerStartJiubaMap(4);
        TaikingDataCtrl.DailySevenSign("2024-1-1", 3);
        TaikingDataCtrl.PropUse("加3步");
        // Wins and losses become mission lines with their own op, so Events() does not show them
        // and they are picked out by op further down.
        TaikingDataCtrl.MapWin("7");
        TaikingDataCtrl.MapLost("8", "步数耗尽");
        TaikingDataCtrl.MapLost("9", "手动退出");
        // Level numbers pass through the two text rules: 123 is padded to 0123, while bar level 4
        // is reported as stage 2.
        Assert.Equal(["关卡胜利 关卡=第0007关", "使用道具关卡 关卡=第0123关", "酒吧关卡进入 关卡=第2关", "七日签到情况 签到天数=第3天", "道具使用情况 道具名称=加3步"],
            a.Events());
        // Only a failed mission has a cause, so the field is looked up with TryGetProperty and
        // left out of the text when absent.
        var missions = a.Lines().Where(l => l.GetProperty("op").GetString() != "event")
            .Select(l => l.GetProperty("op").GetString() + " " + l.GetProperty("mission").GetString() + (l.TryGetProperty("cause", out var c) ? " " + c.GetString() : ""));
        Assert.Equal(["completed 第0007关", "failed 第0008关 步数耗尽", "failed 第0009关 手动退出"], missions);
        Assert.All(a.Lines(), l => Assert.Equal("2024-01-01 12:00:00", l.GetProperty("time").GetString()));
    }

    [Fact]
    public void Daily_events_go_once_a_day_and_funnel_steps_once_an_install()
    {
        using var save = new SaveWorld();
        using var a = new AnalyticsRecorder();
        TaikingDataCtrl.WeiXinShare();
        TaikingDataCtrl.WeiXinShare();
        Assert.Equal("2024-01-01", Prefs.GetString("WEIXINSHAREDATA"));
        // The second share above adds no event because the date is unchanged; one day later the
        // stored date is older and the next share is sent.
        save.Clock.Advance(TimeSpan.FromDays(1));
        TaikingDataCtrl.WeiXinShare();
        TaikingDataCtrl.GuideInfo_new_new("启动游戏");
        TaikingDataCtrl.GuideInfo_new_new("启动游戏");
        TaikingDataCtrl.PlayerUnlockMap("7");
        TaikingDataCtrl.PlayerUnlockMap("7");
        // The funnel step's own text is its key in Prefs, so changing that text would let the step
        // be sent again. A level uses LevelStay plus the padded number instead.
        Assert.Equal(1, Prefs.GetInt("启动游戏"));
        Assert.Equal(1, Prefs.GetInt("LevelStay0007"));
        Assert.Equal(["微信分享 分享日期=2024-01-01", "微信分享 分享日期=2024-01-02", "横板3.2引导流失埋点 事件名称=启动游戏", "关卡滞留 关卡=第0007关"], a.Events());
    }

    /// <summary>
    /// The text "-1" counts as due although it is no date, whereas other unreadable text does not.
    /// Today and a later date are both not due.
    /// </summary>
    [Theory]
    [InlineData("-1", true)]
    [InlineData("2023-12-30", true)]
    [InlineData("2024-01-01", false)]
    [InlineData("2024-01-05", false)]
    [InlineData("garbage", false)]
    public void A_theme_house_chance_is_due_when_the_last_date_is_before_today(string stored, bool due)
    {
        using var save = new SaveWorld();
        using var a = new AnalyticsRecorder();
        Prefs.SetString("CHANGEPINTUDATA", stored);
        TaikingDataCtrl.PintuChanceInfo();
        Assert.Equal(due ? ["主题屋购买次数 购买日期=2024-01-01"] : [], a.Events());
        // The stored text is replaced only together with a sent event, so "garbage" and a future
        // date stay as they were.
        Assert.Equal(due ? "2024-01-01" : stored, Prefs.GetString("CHANGEPINTUDATA"));
    }

    [Fact]
    public void Before_the_start_nothing_is_sent_or_stored()
    {
        using var save = new SaveWorld();
        using var a = new AnalyticsRecorder(start: false);
        DataBaseLoad.Hub.iClientId = "c9";
        TaikingDataCtrl.GuideInfo_new_new("启动游戏");
        TaikingDataCtrl.WeiXinShare();
        TaikingDataCtrl.PlayerFirstuseprop("3");
        TaikingDataCtrl.GoldCost("关卡续步", "30");
        Assert.Empty(a.Lines());
        // A once-only mark stored at this point would silence the same step after the start, so
        // the store must stay empty too.
        Assert.Empty(save.Store.Keys);

        TaikingDataCtrl.Start("a1471");
        DataBaseLoad.Hub.Is_AnalyticsStart = true;
        // This step was already tried before the start. Seeing it now proves that the early call
        // did not use up its single chance.
        TaikingDataCtrl.GuideInfo_new_new("启动游戏");
        var lines = a.Lines();
        Assert.Equal(("start", "a1471"), (lines[0].GetProperty("op").GetString(), lines[0].GetProperty("channel").GetString()));
        Assert.Equal(["横板3.2引导流失埋点 事件名称=启动游戏"], a.Events());
    }

    [Fact]
    public void The_account_is_written_as_a_hash_prefix_and_the_file_keeps_chinese_as_written()
    {
        using var save = new SaveWorld();
        using var a = new AnalyticsRecorder();
        DataBaseLoad.Hub.iClientId = "player-secret-77";
        TaikingDataCtrl.AccountLevel(12);
        TaikingDataCtrl.PlayerNewFinish("第1关引导");
        string text = a.Text();
        // The client id may not appear anywhere in the raw file text; the account field holds 16
        // characters in its place.
        Assert.DoesNotContain("player-secret-77", text);
        Assert.Contains("第1关引导", text);
        Assert.Equal(16, a.Lines()[0].GetProperty("account").GetString()!.Length);
    }

    [Fact]
    public void A_full_file_moves_aside_and_an_unwritable_folder_gives_one_error()
    {
        using var save = new SaveWorld();
        using var a = new AnalyticsRecorder();
        // One byte over the limit makes the next write move this file to the old name, so the new
        // file holds a single line and the old one keeps its full size.
        File.WriteAllBytes(a.FilePath, new byte[AnalyticsWriter.MaxBytes + 1]);
        TaikingDataCtrl.PropUse("锤子");
        Assert.Single(a.Lines());
        Assert.Equal(AnalyticsWriter.MaxBytes + 1, new FileInfo(Path.Combine(a.Folder, AnalyticsWriter.OldFileName)).Length);

        using var log = new LogCapture();
        string blocked = Path.Combine(a.Folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        // The folder path names an existing file, so the writer cannot create or use it as a
        // folder.
        AnalyticsWriter.Shared = new AnalyticsWriter(() => blocked);
        TaikingDataCtrl.PropUse("锤子");
        TaikingDataCtrl.PropUse("锤子");
        // Flushing first lets both writes be tried before the errors are counted; two failures
        // must still give one error.
        Assert.True(AnalyticsWriter.Shared.Flush(TimeSpan.FromSeconds(10)));
        Assert.Single(log.Errors);
    }
}
