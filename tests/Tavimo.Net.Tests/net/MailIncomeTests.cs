/*
 * Hands hand-built server replies to the Protocal handlers for mail and room income and checks the
 * player's goods, the saved prefs and the scene calls that follow. World signs a player in and
 * installs one RecordingScreens as home or as map, so the scene name picks which branch a handler
 * takes. Mail, Reply and Entries build the reply dictionaries, with numbers as long because the
 * handlers tell a numeric Error from a text one. Player, login flag and screens are static, so a
 * World must exist before a handler runs and be disposed after it. The last test uses a
 * ProfileWorld instead, since it has to see a request reach the server.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The mail list and claim, and the room-income replies, with a recording home or map.</summary>
[Collection("game")]
public class MailIncomeTests
{
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly RecordingScreens Screens = new();

        public World(string scene)
        {
            // Totals in the tests start from these 10 soap: a reward of 1001_100 ends at 110.
            DataLoader.player = new Player { soap = 10 };
            DataBaseLoad.Hub.Islogin = true;
            if (scene == "home") SceneScreens.Install(home: Screens);
            if (scene == "map") SceneScreens.Install(map: Screens);
        }

        /// <summary>
        /// Reads the static on each access, so it fails once Dispose has set the player to null.
        /// </summary>
        public Player Player => DataLoader.player!;

        public void Dispose()
        {
            DataLoader.player = null;
            DataLoader.userMail = new();
            Save.Dispose();
        }
    }

    /// <summary>
    /// Only the id and the end time vary. An end that is no date, such as "later", is how a test
    /// makes a mail the list can't read.
    /// </summary>
    private static Dictionary<string, object?> Mail(long id, string end = "2024-02-01 00:00:00") => new()
    {
        ["id"] = id, ["title"] = "信" + id, ["content"] = "", ["param"] = "1001_1", ["sendername"] = "系统", ["endtime"] = end, ["type"] = 1L,
    };

    private static Dictionary<string, object?> Reply(long error, params object?[] data) => new() { ["Error"] = error, ["Data"] = data.ToList() };

    [Fact]
    public void The_list_counts_the_unread_mails_on_both_badge_texts_and_opens_a_waiting_mailbox()
    {
        using var w = new World("home");
        // Mail 12 is marked read before the reply comes, so three listed mails leave 3 - 1 = 2
        // unread.
        DataBaseLoad.Hub.ReadMail.Add(12);
        w.Screens.showmailtype = 1;
        Protocal.OnUserMailLoaded(Reply(0, Mail(11), Mail(12), Mail(13)));
        Assert.Equal([11, 12, 13], DataLoader.userMail.Select(m => m.id));
        Assert.Equal((2, "2/2 True True"), (Protocal.State.hongdiannum02, w.Screens.Badge));
        Assert.Equal(["setmail"], w.Screens.Calls);

        // Code 8 arrives without Data: the count drops to 0 and the hint is hidden, not left at
        // the previous 2.
        Protocal.OnUserMailLoaded(new() { ["Error"] = 8L });
        Assert.Equal((0, false), (Protocal.State.hongdiannum02, w.Screens.MailTiShi.ActiveSelf));
    }

    [Fact]
    public void A_bad_mail_ends_the_list_there_and_leaves_the_badge()
    {
        using var w = new World("home");
        using var log = new LogCapture();
        // The unreadable mail stands in the middle on purpose. Mail 1 before it is kept, while
        // mail 3 is dropped although it is well formed, because reading stops at the first
        // failure.
        Protocal.OnUserMailLoaded(Reply(0, Mail(1), Mail(2, "later"), Mail(3)));
        Assert.Equal([1], DataLoader.userMail.Select(m => m.id));
        Assert.Equal("/ False False", w.Screens.Badge);
        Assert.Contains(log.Errors, l => l.StartsWith("mail list: mail 2"));
    }

    [Fact]
    public void Without_the_home_the_map_shows_the_count_and_its_waiting_mailbox()
    {
        using var w = new World("map");
        w.Screens.showmailtype = 1;
        Protocal.OnUserMailLoaded(Reply(0, Mail(1), Mail(2)));
        // The map receives the count as an argument of its own call, and the waiting mailbox opens
        // after it, so the order of the two calls matters.
        Assert.Equal(["CheckFirendAndSystemMessageHongDian 2", "setmail"], w.Screens.Calls);
    }

    /// <summary>
    /// In the first row 1001_100 lifts soap from 10 to 110 and 1011_30 becomes one timed prop. The
    /// badge shows both counters together: 1 + (3 - 1) = 3. With a single unread mail the badge
    /// keeps its blank starting look. An unreadable part such as 1001_x is logged and skipped, and
    /// the 1001_5 after it still pays, giving 15.
    /// </summary>
    [Theory]
    [InlineData("1001_100,1011_30", 3, "110 1", "GetPropShow 1001_100,1011_30 2 True|CloseMailContent", "3/3 True False")]
    [InlineData("", 3, "10 0", "CloseYoujian|CloseMailContent", "3/3 True False")]
    [InlineData("1001_5", 1, "15 0", "GetPropShow 1001_5 2 True|CloseMailContent", "/ False False")]
    [InlineData("1001_x,1001_5", 2, "15 0", "GetPropShow 1001_x,1001_5 2 True|CloseMailContent", "2/2 True False")]
    public void A_claimed_mail_is_granted_once_saved_and_lowers_the_badge(string param, int unread, string granted, string calls, string badge)
    {
        using var w = new World("home");
        using var log = new LogCapture();
        (Protocal.State.hongdiannum01, Protocal.State.hongdiannum02) = (1, unread);
        // The reply carries nothing but an Error, so the handler takes the reward and the mail id
        // from dqmail, which must be set before it runs.
        Protocal.State.dqmail = new UserMail { id = 9, param = param };

        Protocal.CallbackUploadUserMailToGS(new() { ["Error"] = 0L });

        Assert.Equal(granted, $"{w.Player.soap} {w.Player.MyTimeLimitedProps.Count}");
        // The new soap total must already be in the prefs when the handler returns.
        Assert.Equal(w.Player.soap, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        // Item 1011 yields PropType 11, and its 30 counts minutes from the test clock.
        if (param.Contains("1011")) Assert.Equal((11, w.Save.Clock.Now.AddMinutes(30)), (w.Player.MyTimeLimitedProps[0].PropType, w.Player.MyTimeLimitedProps[0].EndTime));
        Assert.Equal(calls.Split('|'), w.Screens.Calls);
        Assert.Equal(badge, w.Screens.Badge);
        Assert.Equal(param.Contains('x'), log.Errors.Any(l => l.StartsWith("mail 9: ")));
        // The pending mail is cleared even when part of its reward could not be read.
        Assert.Null(Protocal.State.dqmail);
        if (param.Length > 0) Assert.Equal((false, false, true, true, false, false),
            (w.Screens.Pause_UI.ActiveSelf, w.Screens.SystemMailPanel.ActiveSelf, w.Screens.SystemMailType.ActiveSelf,
             w.Screens.SystemMailPanel.Transform.Find("Group")!.GameObject.ActiveSelf, w.Screens.mailName.ActiveSelf, w.Screens.mailcontent.ActiveSelf));
    }

    [Fact]
    public void A_refused_claim_or_a_claim_without_a_token_grants_nothing()
    {
        using var w = new World("home");
        Protocal.State.dqmail = new UserMail { id = 9, param = "1001_100" };
        Protocal.CallbackUploadUserMailToGS(new() { ["Error"] = 8L });
        Assert.Equal(10, w.Player.soap);
        // The pending mail is emptied by hand so that the next call starts clean. Without a token,
        // UploadUserMail must leave neither a pending mail nor a claim marked as in flight.
        Protocal.State.dqmail = null;
        Protocal.UploadUserMail(new UserMail { id = 9, param = "1001_100" });
        Assert.Null(Protocal.State.dqmail);
        Assert.False(Protocal.State.ClaimInFlight(Protocal.MailClaim));
    }

    /// <summary>
    /// Builds one entry for room 2. Reward is added only when given, so the list reply has no such
    /// key at all.
    /// </summary>
    private static Dictionary<string, object?> Entries(long error, string? reward = null)
    {
        var reply = new Dictionary<string, object?>
        {
            ["Error"] = error,
            ["Data"] = new List<object?> { new Dictionary<string, object?> { ["room_id"] = 2L, ["type"] = 1L, ["endtime"] = "2024-01-01 13:00:00", ["prop_data"] = "1001_300" } },
        };
        if (reward != null) reply["Reward"] = reward;
        return reply;
    }

    [Fact]
    public void The_entry_list_is_kept_on_8_rebuilt_on_0_and_either_runs_the_catch_up_check()
    {
        using var w = new World("map");
        // The old list is held by reference, so Assert.Same proves that code 8 leaves the very
        // same object in place instead of an equal copy.
        var old = DataBaseLoad.Hub.ShouCaiObjlist = [new ShouCaiObj { roomID = 9 }];
        Protocal.OnGetShouCaiDate(new() { ["Error"] = 8L });
        Assert.Same(old, DataBaseLoad.Hub.ShouCaiObjlist);
        Protocal.OnGetShouCaiDate(Entries(0));
        var entry = Assert.Single(DataBaseLoad.Hub.ShouCaiObjlist!);
        Assert.Equal((2, 1, "2024-01-01 13:00:00", "1001_300"), (entry.roomID, entry.jiangliIndex, entry.endTime, entry.reWard));
        // One check per reply, so the refusal with 8 runs it as well.
        Assert.Equal(["CheckChengJu", "CheckChengJu"], w.Screens.Calls);
    }

    [Theory]
    [InlineData(0L, true, "ChengJiuJiangShuangBei")]
    [InlineData(99L, false, "TryChangeTime 1")]
    [InlineData(6L, false, "TryChangeTime 1")]
    public void The_check_opens_the_double_offer_only_on_0_and_a_lost_login_is_only_the_time_notice(long error, bool allowed, string call)
    {
        using var w = new World("map");
        // Starts at the opposite of the expected value, so the later assert shows that the handler
        // really wrote the flag.
        w.Screens.isCanLingQuSC = !allowed;
        Protocal.OnUploadCheckShouCai(new() { ["Error"] = error });
        Assert.Equal((allowed, true), (w.Screens.isCanLingQuSC, DataBaseLoad.Hub.Islogin));
        Assert.Equal([call], w.Screens.Calls);
    }

    /// <summary>
    /// Doubling applies to each amount: 10 + 2 x 300 = 610 soap, and 1002_2 gives 4 Magic. 1024_20
    /// leaves soap at 10. With 1001_x skipped, 1001_5 still doubles to 10 and ends at 20.
    /// </summary>
    [Theory]
    [InlineData(true, "1001_300", 610)]
    [InlineData(false, "1001_300", 310)]
    [InlineData(true, "1001_300,1002_2", 610)]
    [InlineData(true, "1024_20", 10)]
    [InlineData(true, "1001_x,1001_5", 20)]
    public void A_collection_pays_the_servers_reward_doubled_once_when_asked(bool doubled, string reward, int gold)
    {
        using var w = new World("map");
        using var log = new LogCapture();
        w.Screens.isCanChengJiuSB = doubled;
        Protocal.OnUploadLingQuShouCai(Entries(0, reward));
        Assert.Equal(gold, w.Player.soap);
        Assert.Equal(reward.Contains("1002") ? 4 : 0, w.Player.Magic);
        Assert.False(w.Screens.isCanChengJiuSB);
        Assert.Equal(gold, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        Assert.Equal(["CheckStarState", "ShowChengJiuOpen", "GetRewardAni " + reward], w.Screens.Calls);
        Assert.Equal(reward.Contains('x'), log.Errors.Any(l => l.StartsWith("room ")));

        w.Screens.Calls.Clear();
        // The first collection used up the doubling flag, so this one adds a plain 300 whatever
        // the row asked for.
        Protocal.OnUploadLingQuShouCai(Entries(0, "1001_300"));
        Assert.Equal(gold + 300, w.Player.soap);
    }

    [Fact]
    public void The_plain_collection_never_doubles_and_no_numeric_Error_is_the_time_notice()
    {
        using var w = new World("map");
        w.Screens.isCanChengJiuSB = true;
        Protocal.OnUploadLJLingQuShouCai(Entries(0, "1001_300"));
        // The flag is ignored here and also stays set, in contrast to the other collection, which
        // clears it.
        Assert.Equal((310, true), (w.Player.soap, w.Screens.isCanChengJiuSB));
        w.Screens.Calls.Clear();
        // Error is the text "0" and not a number, so it doesn't count as success: nothing is paid
        // although a reward is present.
        Protocal.OnUploadLingQuShouCai(new() { ["Error"] = "0", ["Reward"] = "1001_300" });
        Assert.Equal(310, w.Player.soap);
        Assert.Equal(["TryChangeTime 1"], w.Screens.Calls);
    }

    [Fact]
    public void A_collection_of_unlimited_hearts_asks_the_server_once()
    {
        using var w = new ProfileWorld();
        Protocal.OnUploadLingQuShouCai(Entries(0, "1001_100,1018_60"));
        w.Server.RunUntil(w.Host, () => w.At("getInfiniteTimeByWord").Count > 0);
        // Single fails on a second request as well as on none, and the 60 of 1018_60 must travel
        // unchanged as the time field.
        Assert.Equal("60", w.At("getInfiniteTimeByWord").Single().Fields.Single(f => f.Key == "time").Value);
    }
}
