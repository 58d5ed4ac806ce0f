/*
 * Checks the friends panel at two levels. Panel feeds hand-made replies straight into Protocal's
 * handlers and reads the rows, buttons and notices they leave on the recorded map's FriendsPanel.
 * Flow runs the same client code against the development server, where Until steps both sides and
 * Sent counts the requests the server has journaled. Both install their map through SceneScreens,
 * and much of the state lives in the static Protocal.State and CameraMovement, so set-up has to
 * come before the call under test.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>Friends, suggestions and messages: the reply handlers on the panel, and the flows against the development server.</summary>
[Collection("game")]
public class FriendsTests
{
    /// <summary>Every client id of the fixture starts with this.</summary>
    private const string FixtureIds = "3000";

    /// <summary>
    /// Data and Push are left out when null, so a handler meets a missing key and not a null value.
    /// Numbers are stored as long, the type the replies use for them.
    /// </summary>
    private static Dictionary<string, object?> Reply(int error, object? data = null, List<object?>? push = null, string time = "2024-01-01 12:00:00")
    {
        var kv = new Dictionary<string, object?> { ["Error"] = (long)error, ["Time"] = time };
        if (data != null) kv["Data"] = data;
        if (push != null) kv["Push"] = push;
        return kv;
    }

    /// <summary>
    /// Ids are joined as text, so friend 1 is "40001" and friend 12 is "400012". For a friend never
    /// asked, suoqutime is null and the filter drops the key.
    /// </summary>
    private static List<object?> Friends(int n, bool asked = true) => [.. Enumerable.Range(1, n).Select(i => (object?)new Dictionary<string, object?>
    {
        ["name_b"] = "4000" + i, ["b_name"] = "f" + i, ["zengsongtime"] = "2024-01-01 08:00:00",
        ["suoqutime"] = asked ? "2024-01-01 09:00:00" : null,
    }.Where(p => p.Value != null).ToDictionary())];

    /// <summary>
    /// Ids run from 5001 as text, so the first few can be marked as already asked by number.
    /// </summary>
    private static List<object?> Push(int n) =>
        [.. Enumerable.Range(1, n).Select(i => (object?)new Dictionary<string, object?> { ["clientid"] = SaveFormat.Num(5000 + i), ["playername"] = "p" + i, ["playericon"] = (long)i })];

    private sealed class Panel : IDisposable
    {
        public readonly SaveWorld World;
        public readonly RecordingScreens Map = new();

        /// <summary>
        /// The seed fixes the order in which suggestions are drawn. The date in State.dt is what
        /// the panel compares ask times with, so a test for another day must set it after this.
        /// </summary>
        public Panel(long seed = 7)
        {
            World = new SaveWorld(random: new SeededRandom(seed));
            SceneScreens.Install(map: Map);
            Protocal.State.dt = SaveWorld.Noon;
        }

        public FriendsPanel F => Map.Friends;

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// The rows cover a long friend list (no suggestions), ten pushed (all drawn), nine pushed with
    /// three already asked (9 - 3 = 6 left), and nothing at all.
    /// </summary>
    [Theory]
    [InlineData(20, 15, 0, 0)]
    [InlineData(3, 10, 0, 10)]
    [InlineData(3, 9, 3, 6)]
    [InlineData(0, 0, 0, 0)]
    public void Suggestions_show_below_twenty_friends_ten_drawn_from_ten_on_and_those_asked_left_out_of_short_lists(
        int friends, int push, int asked, int rows)
    {
        using var p = new Panel();
        // Marks the first ids that Push will hand out, 5001 upwards, as already asked.
        for (int i = 1; i <= asked; i++) Protocal.State.SendedFirendWant.Add(5000 + i);
        Protocal.OnGetFriends(Reply(0, Friends(friends), Push(push)));

        Assert.Equal(rows, p.F.SystemRows.Count);
        Assert.Equal(rows, p.F.SystemRows.Select(r => r.clientid).Distinct().Count());
        // The one-key add sends this comma-separated list, so it must name the drawn rows in the
        // same order. Empty parts are removed because no rows give an empty text.
        Assert.Equal(p.F.SystemRows.Select(r => SaveFormat.Num(r.clientid)), Protocal.State.AllSystemFriendsID.Split(',', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain(p.F.SystemRows, r => push < 10 && r.clientid <= 5000 + asked);
        // Each row takes 155 and the list 20 more: 3 friends and 10 suggestions give 13 * 155 + 20
        // = 2035.
        Assert.Equal((friends + rows) * 155 + 20f, p.F.FriendListHeight);
        Assert.Equal($"{friends}/50", p.F.FirendNum);
        // The button follows the number pushed, not the rows drawn: with 20 friends and 15 pushed
        // there are no rows, yet it is on.
        Assert.Equal((push >= 1, push < 1), (p.F.AKeyToAdd, p.F.Btn03));
        // Every friend was asked today: the ask button shows only for suggestions.
        Assert.Equal((push > 0, push == 0), (p.F.Btn, p.F.suoqu));
    }

    [Fact]
    public void Ten_suggestions_are_all_drawn_in_the_seeded_order()
    {
        // A fresh Panel for each draw restarts the random sequence from its seed.
        List<long> Drawn(long seed)
        {
            using var p = new Panel(seed);
            Protocal.OnGetFriends(Reply(0, Friends(1), Push(10)));
            return [.. p.F.SystemRows.Select(r => r.clientid)];
        }
        var (a, again, b) = (Drawn(1), Drawn(1), Drawn(2));
        // With exactly ten pushed nothing is left out, so only the order can depend on the seed.
        Assert.Equal(Enumerable.Range(5001, 10).Select(i => (long)i), a.Order());
        Assert.Equal(a, again);
        Assert.NotEqual(a, b);
    }

    /// <summary>
    /// The third case is only 22 hours after the ask at 09:00, yet the button shows again: the
    /// calendar date decides, not the time passed.
    /// </summary>
    [Theory]
    [InlineData(false, "2024-01-01 12:00:00", true)]
    [InlineData(true, "2024-01-01 12:00:00", false)]
    [InlineData(true, "2024-01-02 07:00:00", true)]
    public void The_ask_button_shows_for_a_friend_never_asked_or_asked_before_the_server_date(bool asked, string serverDate, bool shown)
    {
        using var p = new Panel();
        // Set after the Panel, whose constructor puts its own date here. The reply's Time stays on
        // 1 January in all three cases.
        Protocal.State.dt = DateTime.Parse(serverDate, System.Globalization.CultureInfo.InvariantCulture);
        Protocal.OnGetFriends(Reply(0, Friends(2, asked), []));
        Assert.Equal((shown, !shown), (p.F.Btn, p.F.suoqu));
    }

    [Fact]
    public void A_friend_list_with_an_unreadable_suggestion_or_time_changes_nothing_and_names_no_id()
    {
        using var p = new Panel();
        using var log = new LogCapture();
        // A good reply first, so there is a list of two that the bad replies could damage.
        Protocal.OnGetFriends(Reply(0, Friends(2), []));
        var bad = Push(2);
        ((Dictionary<string, object?>)bad[1]!)["clientid"] = "5002x";
        // Carries five friends beside the bad suggestion: a handler that filled in friends before
        // reading everything would show 5/50.
        Protocal.OnGetFriends(Reply(0, Friends(5), bad));
        Protocal.OnGetFriends(Reply(0, Friends(5), [], time: "tomorrow"));
        Assert.Equal((2, "2/50"), (p.F.FriendRows.Count, p.F.FirendNum));
        // One line for each refused reply, and below, none of them quotes a suggestion's or a
        // friend's id.
        Assert.Equal(2, log.Errors.Count);
        Assert.DoesNotContain(log.Lines, l => l.Contains("5002") || l.Contains("4000"));
    }

    [Theory]
    [InlineData(0, false, "")]
    [InlineData(2, true, "2")]
    public void No_messages_zero_the_count_and_show_the_badge_only_for_mails(int mails, bool badge, string text)
    {
        using var p = new Panel();
        (Protocal.State.hongdiannum01, Protocal.State.hongdiannum02) = (4, mails);
        // Switched on beforehand, so the case without mails proves that the handler turns it off.
        p.F.HongDianTishi = true;
        Protocal.OnGetMessages(Reply(8));
        Assert.Equal((0, badge, text, true), (Protocal.State.hongdiannum01, p.F.HongDianTishi, p.F.HongDianText, p.F.nullMessage));
        // With messages at zero the map's badge count is the mails alone.
        Assert.Equal([$"CheckFirendAndSystemMessageHongDian {mails}"], p.Map.Calls);
    }

    /// <summary>
    /// A full list of 50 gives the notice even with nobody pending, and sent is 0 in every case.
    /// </summary>
    [Theory]
    [InlineData(false, 12, 0, "")]
    [InlineData(false, 50, 0, "好友已满")]
    [InlineData(true, 50, 0, "好友已满")]
    public void A_one_key_with_nobody_pending_sends_nothing_and_clears_its_guard(bool agree, int friends, int sent, string notice)
    {
        using var server = new GameServer();
        using var p = new Panel();
        Protocal.State.friendnum = friends;
        // Both guards are set so that the check can show each action clears its own and leaves the
        // other.
        CameraMovement.ClickAkeytoadd = CameraMovement.ClickAkeytoagree = true;
        if (agree) Protocal.OneKeyToSendAgree();
        else Protocal.OneKeyToAddFriends();
        // Runs some frames so that a wrongly sent request would have time to reach the server.
        p.World.Game.Frame(5);
        Assert.Equal(sent, server.At("/game/BatchAddFriends").Count);
        Assert.Equal(agree ? (true, false) : (false, true), (CameraMovement.ClickAkeytoadd, CameraMovement.ClickAkeytoagree));
        Assert.Equal(notice, p.F.haoyouyiman);
        // These flags are static and outlive the test, so they are put back.
        CameraMovement.ClickAkeytoadd = CameraMovement.ClickAkeytoagree = false;
    }

    [Fact]
    public void A_friend_request_with_an_id_that_is_no_number_is_not_sent_nor_quoted()
    {
        using var p = new Panel();
        using var log = new LogCapture();
        Protocal.MessagesSend(1, "30000x7");
        // The id must not be marked as asked either, since marked ids drop out of short suggestion
        // lists.
        Assert.Empty(Protocal.State.SendedFirendWant);
        Assert.Single(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Contains("30000x7"));
    }

    /// <summary>A logged-in player beside the development server, the map's panel in place; no log line may name a fixture id.</summary>
    private sealed class Flow : IDisposable
    {
        public readonly ProfileWorld W = new();
        public readonly RecordingScreens Map = new();
        public readonly LogCapture Log = new();

        public Flow()
        {
            // Stores the token directly, so the flows start as a known player without going
            // through a login.
            W.Save.SecretStore.Set(Protocal.TokenKey, W.Server.IssueToken("friends-one"));
            SceneScreens.Install(map: Map);
        }

        public FriendsPanel F => Map.Friends;

        public int Sent(string command) => W.At(command).Count;

        public void Until(Func<bool> done) => W.Server.RunUntil(W.Host, done);

        /// <summary>
        /// Checks the whole log at the end, which makes every flow a test that no fixture id was
        /// written to it.
        /// </summary>
        public void Dispose()
        {
            Assert.DoesNotContain(Log.Lines, l => l.Contains(FixtureIds));
            W.Dispose();
        }
    }

    [Fact]
    public void The_fixture_lists_friends_suggestions_and_messages_and_a_gift_is_granted_once_by_the_map_or_else_here()
    {
        using var f = new Flow();
        f.F.friendlist();
        f.Until(() => f.F.FirendNum.Length > 0);
        Assert.Equal((12, 10, "12/50"), (f.F.FriendRows.Count, f.F.SystemRows.Count, f.F.FirendNum));
        // The server suggested 15 while the panel drew ten; the state keeps the larger number.
        Assert.Equal(15, Protocal.State.systemfirends);

        f.F.friendmessage();
        f.Until(() => f.F.MessageRows.Count > 0);
        Assert.Equal([3, 3, 2], [.. f.F.MessageRows.GroupBy(m => m.type).Select(g => g.Count())]);
        Assert.Equal(3, Protocal.State.AllAgreeFriendsID.Split(',').Length);
        // All messages count toward the badge: 3 + 3 + 2 = 8.
        Assert.Equal(8, Protocal.State.hongdiannum01);

        var gifts = f.F.MessageRows.Where(m => m.type == 2).ToList();
        // The call below passes only ids, so the opened gift's items are put on the panel before
        // it.
        f.F.messagepropdata = gifts[0].prop_data;
        Protocal.ReadMessages(3, Id(gifts[0].id), Id(gifts[0].sender));
        f.Until(() => f.Map.Calls.Any(c => c.StartsWith("GetPropShow")));
        Assert.Single(f.Map.Calls, c => c.StartsWith("GetPropShow"));
        Assert.Contains("GetPropShow 1008_1 7 True", f.Map.Calls);

        int hearts = f.W.Local.energy = 10;
        f.F.messagepropdata = gifts[1].prop_data;
        Protocal.ReadMessages(3, Id(gifts[1].id), Id(gifts[1].sender));
        // The reply cannot be handled before Until runs, so it finds no map and the heart has to
        // be granted directly.
        SceneScreens.Clear();
        f.Until(() => f.W.Local.energy != hearts);
        Assert.Equal(["0", "0"], f.W.At("readmessage").Select(e => e.Error));
        Assert.Equal(hearts + 1, f.W.Local.energy);
        // Still the one call from the first gift: the second was not shown by the map as well.
        Assert.Single(f.Map.Calls, c => c.StartsWith("GetPropShow"));
    }

    /// <summary>A map whose every member fails with a message that quotes a client id, as a number parse does.</summary>
    public class QuotingMap : System.Reflection.DispatchProxy
    {
        /// <summary>
        /// Each call on the proxied interface lands here, so whichever member the handler uses
        /// first will fail.
        /// </summary>
        protected override object? Invoke(System.Reflection.MethodInfo? targetMethod, object?[]? args) =>
            throw new FormatException("The input string '30000007' was not in a correct format.");
    }

    [Fact]
    public void A_failing_reply_is_one_line_naming_the_failure_s_kind_only()
    {
        using var f = new Flow();
        // Replaces the map that Flow has just installed.
        SceneScreens.Install(map: System.Reflection.DispatchProxy.Create<IMapScreen, QuotingMap>());
        Protocal.GetMessages();
        f.Until(() => f.Log.Errors.Count > 0);
        // The exception's message quotes an id, so the log line may carry only the handler's name
        // and the exception type.
        Assert.Equal(["OnGetMessages: FormatException; stopped"], f.Log.Errors);
    }

    /// <summary>
    /// Rows keep ids as text while ReadMessages takes numbers; a text that is no number throws and
    /// fails the test.
    /// </summary>
    private static long Id(string text) => long.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    [Fact]
    public void The_server_answers_a_message_only_as_its_kind_and_a_full_asker_shows_the_notice_for_a_while()
    {
        using var f = new Flow();
        f.F.friendmessage();
        f.Until(() => f.F.MessageRows.Count > 0);
        var gift = f.F.MessageRows.First(m => m.type == 2);
        var asks = f.F.MessageRows.Where(m => m.type == 3).ToList();

        // Answers a gift as if it were a request for energy: the server refuses with 8 and the
        // client loads the messages again.
        Protocal.ReadMessages(4, Id(gift.id), Id(gift.sender));
        f.Until(() => f.Sent("getmessage") == 2);
        Protocal.ReadMessages(4, Id(asks[1].id), Id(asks[1].sender));
        f.Until(() => f.F.haoyouyiman.Length > 0);
        // A full asker gives error 4, which shows the notice and does not reload the list, so the
        // count stays at two.
        Assert.Equal(("对方体力已满", 2), (f.F.haoyouyiman, f.Sent("getmessage")));
        // The notice is cleared by the panel's own timer, moved on here by 1.3 seconds.
        f.F.Tick(1.3f);
        Assert.Equal("", f.F.haoyouyiman);
        Protocal.ReadMessages(4, Id(asks[0].id), Id(asks[0].sender));
        f.Until(() => f.Sent("getmessage") == 3);

        Assert.Equal(["8", "4", "0"], f.W.At("readmessage").Select(e => e.Error));
        // The one heart given counts once toward the daily task.
        Assert.Equal(1, DataLoader.player!.DailyTasks.GiveHeart);
    }

    [Fact]
    public void Energy_given_marks_the_row_and_counts_down_then_the_list_comes_again_and_accepting_all_requests_makes_friends()
    {
        using var f = new Flow();
        f.F.friendlist();
        f.Until(() => f.F.FriendRows.Count == 12);
        // Rows with "0" have not been given energy yet; only these are sent to.
        var open = f.F.FriendRows.Where(r => r.obj01 == "0").ToList();
        // Each reply takes one off this number, and the list is fetched again once it reaches
        // zero, so it must be set before the sends.
        Protocal.State.sendnum = open.Count;
        foreach (var row in open) Protocal.MessagesSend(2, row.Name);
        f.Until(() => Protocal.State.sendnum == 0);
        f.Until(() => f.Sent("getfriends") == 2 && f.F.FriendRows.Count == 12);
        Assert.All(f.F.FriendRows, r => Assert.Equal("1", r.obj01));
        Assert.Equal((false, true), (f.F.Btn02, f.F.zengsong));

        f.F.friendmessage();
        // The one-key accept works from this list and sends nothing while it is empty, so wait for
        // the messages first.
        f.Until(() => Protocal.State.AllAgreeFriendsID.Length > 0);
        CameraMovement.ClickAkeytoagree = true;
        Protocal.OneKeyToSendAgree();
        f.Until(() => !CameraMovement.ClickAkeytoagree);
        f.F.friendlist();
        // The 12 friends plus the three accepted requests.
        f.Until(() => f.F.FriendRows.Count == 15);
        Assert.Equal("15/50", f.F.FirendNum);
    }

    [Fact]
    public void A_friend_row_shows_the_friend_s_own_last_login_not_the_day_they_became_friends()
    {
        using var f = new Flow();
        f.F.friendlist();
        f.Until(() => f.F.FriendRows.Count == 12);
        // The fixture's first friend: a friend for 30 days, last seen an hour ago.
        var first = f.F.FriendRows.Single(r => r.Name == "30000001");
        // The fixture's hour is 3600 seconds; one second either way is allowed.
        Assert.InRange((f.F.dt - first.lastlogin!.Value).TotalSeconds, 3599, 3601);
        Assert.Equal("上次登录时间：刚刚  ", CameraMovement.LastLoginText(first.lastlogin, f.F.dt));
    }

    [Fact]
    public void The_search_finds_a_fixture_player_refuses_a_friend_and_a_full_list_and_asks_once()
    {
        using var f = new Flow();
        Protocal.GetUser("39999999");
        // An id unknown to the server sets NoFind, which is reset below so that the next searches
        // start clean.
        f.Until(() => f.F.NoFind);
        f.F.friendlist();
        f.Until(() => f.F.FriendRows.Count == 12);

        f.F.NoFind = false;
        Protocal.GetUser(f.F.FriendRows[0].Name);
        f.Until(() => f.F.Player);
        // The search succeeds for a friend too; the refusal comes only on adding, and no request
        // is sent.
        f.F.add!();
        Assert.Equal(("已经是你好友", 0), (f.F.input, f.Sent("messageadd")));

        f.F.Player = false;
        Protocal.GetUser(f.F.SystemRows[0].clientid.ToString(System.Globalization.CultureInfo.InvariantCulture));
        f.Until(() => f.F.Player);
        // Pretends the list is full, which the client also refuses by itself without a request.
        // The true number is put back before the real ask.
        Protocal.State.friendnum = 50;
        f.F.add!();
        Assert.Equal(("好友已满", 0), (f.F.donghua, f.Sent("messageadd")));
        Protocal.State.friendnum = 12;
        f.F.add!();
        f.Until(() => f.F.SendText == "发送成功");
        f.F.add!();
        f.Until(() => f.F.SendText == "已经发送过请求");
        // Only the last two adds reached the server: the first was accepted, the repeat answered
        // 2.
        Assert.Equal(["0", "2"], f.W.At("messageadd").Select(e => e.Error));
    }

    [Fact]
    public void The_search_finds_a_player_of_the_server_by_its_id_and_asks_it_once()
    {
        using var f = new Flow();
        // Makes a second account in the store, so the search must find a player who is not among
        // the fixture's.
        var (other, _) = f.W.Server.Store.Account("another-player");
        Protocal.GetUser(other);
        f.Until(() => f.F.Player);
        Assert.Equal(("玩家" + other, false), (f.F.playerName, f.F.NoFind));
        f.F.add!();
        f.Until(() => f.F.SendText == "发送成功");
        Assert.Equal(["0"], f.W.At("messageadd").Select(e => e.Error));
    }
}
