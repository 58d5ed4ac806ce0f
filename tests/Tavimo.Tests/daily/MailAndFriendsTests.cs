/*
 * Drives the map's mailbox and friends panel through its buttons and public methods, then reads
 * texts, active flags and player values back from the scene. MailAndFriendsTests puts mails,
 * friend rows and server answers straight into the shared state. FriendsServerTests mostly runs
 * the same screens against a GameServer, where a nested Online supplies the token and the online
 * flag, and RunUntil advances the game until the answer shows. DataLoader, Protocal.State and
 * DataBaseLoad.Hub are static and outlive each world, so tests that fill the mail list or card
 * info reset them in a finally block. Both classes share the "game" collection, which keeps xUnit
 * from running them in parallel over that state.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The map's mailbox and friends panel: the mail rows and detail, the unread count, the friend and message rows, the one-key claim.</summary>
[Collection("game")]
public class MailAndFriendsTests
{
    /// <summary>
    /// The 500 soap is the base for the later sums, and the limit of 25 leaves the default 20
    /// energy room for five more.
    /// </summary>
    private static MapWorld World(int energy = 20) => new(new Player { Unlocklevel = 25, energy = energy, energy_limit = 25, soap = 500 });

    /// <summary>
    /// A missing node or Text component throws here, so a renamed scene path fails the test instead
    /// of comparing against nothing.
    /// </summary>
    private static string Text(Transform at, string path) => at.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    private static Transform MailList(CameraMovement map) => map.SystemMailContent!.Transform.Find("View/content")!;

    [Fact]
    public void The_mail_rows_follow_the_server_order_and_the_detail_shows_each_attachment_by_its_item()
    {
        using var world = World();
        var map = world.Map;
        // The ids are deliberately unsorted: ordering by id would give 3 5 7 and fail the first
        // assert. A param is a comma list of item_amount pairs, so mail 7 carries three
        // attachments, while the ",," of mail 5 splits into pieces that name no item.
        DataLoader.userMail =
        [
            new UserMail { id = 7, title = "新手礼包", param = "1011_60,1018_90,1024_5", endTime = new DateTime(2026, 6, 2), type = 1 },
            new UserMail { id = 3, title = "公告", param = "", endTime = new DateTime(2026, 6, 2), type = 2 },
            new UserMail { id = 5, title = "逗号", param = ",,", endTime = new DateTime(2026, 6, 2), type = 1 },
        ];
        try
        {
            map.setmail();
            var list = MailList(map);
            // Each row object is named after its mail's id, so the child names spell out the order
            // in which the rows were built.
            Assert.Equal("7 3 5", string.Join(" ", Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).GameObject.Name)));
            Assert.Equal(3 * 223f, list.GameObject.RectTransform!.SizeDelta.Y);
            // The rows stand down from the top of the list's view, the first one wholly in it.
            Rect On(Transform t) => ScreenObjects.ScreenRect(t.GameObject.RectTransform!);
            // Both rectangles are taken on screen, which makes a row and its scrolling view
            // comparable although they have different parents.
            var (view, first) = (On(list.Parent!), On(list.GetChild(0)));
            // The smaller of the two gaps must be 0 to 12: a negative one would mean the row
            // sticks out of the view, a larger one that it does not start at an edge. Taking the
            // minimum works whichever way Y grows.
            Assert.InRange(MathF.Min(first.Y - view.Y, view.YMax - first.YMax), 0, 12);
            // Rows step by their height of 188 plus a gap of 10, so the third lies 396 from the
            // first, within one unit.
            Assert.Equal(2 * (188f + 10), MathF.Abs(On(list.GetChild(2)).Y - first.Y), 1f);
            Assert.Equal("2026/6/2后过期", Text(list.GetChild(0), "Time"));
            bool Shown(Transform row, string path) => row.Find(path)!.GameObject.ActiveSelf;
            // The row's button does not depend on there being something to claim: mail 5 yields no
            // icons below, yet shows Button like mail 7, and only mail 3, of type 2, shows
            // Button02.
            Assert.Equal((true, false, false, true, true, false), (Shown(list.GetChild(0), "Button/Button"), Shown(list.GetChild(0), "Button/Button02"),
                Shown(list.GetChild(1), "Button/Button"), Shown(list.GetChild(1), "Button/Button02"), Shown(list.GetChild(2), "Button/Button"), Shown(list.GetChild(2), "Button/Button02")));

            var back = map.mailcontent!.Transform.Find("MailBack")!;
            // Pressing the row's own button also proves that setmail wired it to this mail; the
            // later details are opened by direct calls.
            list.GetChild(0).Find("Button/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            var icons = back.Find("propgroup")!;
            Assert.Equal(3, icons.ChildCount);
            // Amounts are shown by kind of item. For 1011 the 60 reads as 1 beside the Timer mark,
            // for 1018 the 90 reads as 1.5小时 beside the Infinite mark, both a sixtieth of the
            // amount, and 1024_5 gets no count text.
            Assert.Equal(("1", true, "1.5小时", true, ""), (Text(icons.GetChild(0), "Num/Count"), icons.GetChild(0).Find("Timer")!.GameObject.ActiveSelf,
                Text(icons.GetChild(1), "Num/Count"), icons.GetChild(1).Find("Infinite")!.GameObject.ActiveSelf, Text(icons.GetChild(2), "Num/Count")));
            Assert.Equal(("领  取", true, true), (Text(back, "btngroup/Get/Text"), back.Find("btngroup/Get")!.GameObject.ActiveSelf, map.mailcontent.ActiveSelf));

            // Opening another mail must drop the three icons of mail 7 at once, since no frame
            // runs before the count. A type 2 mail offers Quit in place of Get.
            map.OpenMailContent(DataLoader.userMail[1], list.GetChild(1).GameObject);
            Assert.Equal((false, true, 0), (back.Find("btngroup/Get")!.GameObject.ActiveSelf, back.Find("btngroup/Quit")!.GameObject.ActiveSelf, back.Find("propgroup")!.ChildCount));
            // With nothing to attach, a type 1 mail keeps the same Get button but labels it as a
            // delete.
            map.OpenMailContent(DataLoader.userMail[2], list.GetChild(2).GameObject);
            Assert.Equal((0, "删  除"), (back.Find("propgroup")!.ChildCount, Text(back, "btngroup/Get/Text")));
            // Quit has to hand the screen back: the detail closes and the friends panel is showing
            // again.
            back.Find("btngroup/Quit")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((false, true), (map.mailcontent.ActiveSelf, map.Friend!.ActiveSelf));
        }
        finally
        {
            // Runs even when an assert fails, so that these mails and their read marks do not
            // reach the next test.
            DataLoader.userMail = new();
            DataBaseLoad.Hub.ReadMail.Clear();
        }
    }

    [Fact]
    public void An_unread_mail_lowers_the_count_once_a_run_and_its_claim_on_the_map_does_not_lower_it_again()
    {
        using var world = World();
        var map = world.Map;
        var mail = new UserMail { id = 9, title = "t", param = "1001_100", endTime = new DateTime(2026, 6, 2), type = 1 };
        DataLoader.userMail = [mail];
        // Starting at 2 tells one decrease from two: opening the mail twice must leave 1, and the
        // red marker stays on because one is still unread.
        Protocal.State.hongdiannum02 = 2;
        try
        {
            // No list was built here, so there is no row to hand over; null is accepted in its
            // place.
            map.OpenMailContent(mail, null);
            map.OpenMailContent(mail, null);
            Assert.Equal((1, true), (Protocal.State.hongdiannum02, map.SystemMessageHongDian!.ActiveSelf));
            // The answer carries only an error code, so the mail to grant has to be put in dqmail
            // before the callback. Its 1001_100 adds 100 soap to the 500, while the unread count
            // stays at 1 because opening already lowered it.
            Protocal.State.dqmail = mail;
            Protocal.CallbackUploadUserMailToGS(new() { ["Error"] = 0L });
            Assert.Equal((1, 600), (Protocal.State.hongdiannum02, world.Player.soap));
        }
        finally
        {
            (DataLoader.userMail, Protocal.State.hongdiannum02) = (new(), 0);
            DataBaseLoad.Hub.ReadMail.Clear();
        }
    }

    /// <summary>
    /// Days are cut down, not rounded: 0.9 counts as 0 and reads as just now, and 29.5 is still 29.
    /// From exactly 30 the sentence changes instead of giving a number.
    /// </summary>
    [Theory]
    [InlineData(0.9, "上次登录时间：刚刚  ")]
    [InlineData(1.0, "上次登录时间：1天前")]
    [InlineData(29.5, "上次登录时间：29天前")]
    [InlineData(30.0, "你的好友已经超过30天没有登陆了")]
    public void The_last_login_reads_by_whole_days(double days, string text) =>
        Assert.Equal(text, CameraMovement.LastLoginText(MapWorld.Start.AddDays(-days), MapWorld.Start));

    /// <summary>
    /// The name sits inside a colour tag, so a bracket of its own could close that tag or open
    /// another. Only the angle brackets are dropped: &lt;b&gt;/color&gt;x becomes b/colorx, and the
    /// slash and letters stay.
    /// </summary>
    [Fact]
    public void A_name_from_the_server_opens_no_markup_in_a_message_line() =>
        Assert.Equal("玩家<color=#0263FFFF>b/colorx</color>赠送了您体力", CameraMovement.MessageText("<b>/color>x", 2));

    [Fact]
    public void The_friend_rows_carry_their_gift_and_ask_markers_as_children_five_and_six_and_a_tap_shows_the_delete()
    {
        using var world = World();
        var map = world.Map;
        var f = map.Friends!;
        f.FriendRows.Add(new FriendsPanel.FriendRow { Name = "40001", b_name = "小熊", b_icon = 99, obj01 = "1", obj02 = "0", Sended = true, lastlogin = MapWorld.Start.AddDays(-3) });
        f.FriendListHeight = 175;
        map.Friend!.SetActive(true);
        map.FriendTab(1);
        // Added after the tab switch so that the sync has a row to build. The asserts read only
        // the first child, so they hold whether the earlier entry is still listed or not.
        f.FriendRows.Add(new FriendsPanel.FriendRow { Name = "40001", b_name = "小熊", b_icon = 99, obj01 = "1", obj02 = "0", Sended = true, lastlogin = MapWorld.Start.AddDays(-3) });
        map.SyncFriendsPanel();
        var row = map.FriendListContent!.Transform.Find("View/FirendContent")!.GetChild(0);
        // The two markers are found by position and named by their values, obj01 at child 5 and
        // obj02 at child 6. Inserting a child ahead of them in the row would break this.
        Assert.Equal(("40001", "1", "0", "小熊", "上次登录时间：3天前"), (row.GameObject.Name, row.GetChild(5).GameObject.Name, row.GetChild(6).GameObject.Name,
            Text(row, "FirendName"), Text(row, "lastlogiontime")));
        // Icon 99 lies beyond the loaded heads and falls back to the first one, or to no sprite
        // when none are loaded.
        Assert.Same(map.FriendHead.Length > 0 ? map.FriendHead[0] : null, row.Find("FirendHead")!.GameObject.GetComponent<Image>()!.Sprite);
        // The first tap swaps the Sended mark for the delete button. The second must restore
        // Sended and not Geted, because the row was built with Sended true.
        CameraMovement.ToggleFriendRow(row);
        Assert.Equal((true, false, false), (row.Find("delegate")!.GameObject.ActiveSelf, row.Find("Group/Sended")!.GameObject.ActiveSelf, row.Find("bk01")!.GameObject.ActiveSelf));
        CameraMovement.ToggleFriendRow(row);
        Assert.Equal((false, true, false), (row.Find("delegate")!.GameObject.ActiveSelf, row.Find("Group/Sended")!.GameObject.ActiveSelf, row.Find("Group/Geted")!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_one_key_claim_presses_the_gifts_while_hearts_have_room_each_claim_carrying_its_own_gift()
    {
        // With 23 of 25 there is room for two of the three gifts.
        using var world = World(energy: 23);
        var map = world.Map;
        var f = map.Friends!;
        map.Friend!.SetActive(true);
        map.FriendTab(2);
        // Every gift gets its own amount, 1008_1 to 1008_3, so the data left behind tells which
        // one was pressed last.
        for (int i = 1; i <= 3; i++) f.MessageRows.Add(new FriendsPanel.MessageRow(SaveFormat.Num(i), SaveFormat.Num(500 + i), 2, $"1008_{i}", "p" + i, 0, false));
        f.MessageListHeight = 3 * 155 + 20;
        map.SyncFriendsPanel();
        map.OneKeyClaim();
        Assert.True(map.tiShiKuang!.ActiveSelf);
        // Two presses fill the energy to 25, so the last claim carries the second gift. 1008_3
        // would mean the limit was ignored, 1008_1 that later presses reused the first gift's
        // data.
        Assert.Equal("1008_2", f.messagepropdata);
    }
}

/// <summary>The friends panel and its mail tab against the development server.</summary>
[Collection("game")]
public class FriendsServerTests
{
    [Fact]
    public void The_panel_lists_the_server_s_friends_and_messages_and_the_mail_tab_claims_an_attachment_once()
    {
        using var world = new MapWorld(new Player { Unlocklevel = 25, energy = 20, energy_limit = 25, soap = 500 });
        using var server = new net.GameServer();
        // Declared last, because it needs the server's token, and so disposed first: the secret
        // store and online flag are put back before the server and the world go.
        using var online = new Online(server);
        var map = world.Map;
        try
        {
            map.SocialBtnOpen();
            Assert.True(map.Friend!.ActiveSelf);
            map.FriendTab(1);
            var rows = map.FriendListContent!.Transform.Find("View/FirendContent")!;
            // The rows arrive with the server's answer some frames after the tab is chosen, so the
            // game has to run before they can be counted.
            server.RunUntil(world.Game.Host, () => rows.ChildCount > 0);
            Assert.Equal("12/50", map.FirendNum!.GetComponent<Text>()!.Content);
            Assert.True(rows.ChildCount >= 12);
            map.FriendTab(2);
            var messages = map.FriendMessageContent!.Transform.Find("View/FirendContent")!;
            server.RunUntil(world.Game.Host, () => messages.ChildCount > 0);
            Assert.Contains("玩家<color=#0263FFFF>", messages.GetChild(0).Find("FirendName")!.GameObject.GetComponent<Text>()!.Content);

            map.FriendTab(3);
            var mails = map.SystemMailContent!.Transform.Find("View/content")!;
            server.RunUntil(world.Game.Host, () => mails.ChildCount > 0);
            // Chosen by its attachments because the id belongs to the server. 1001_100 is the 100
            // soap and 1011_30 the timed item checked below.
            var first = DataLoader.userMail.First(m => m.param == "1001_100,1011_30");
            int listed = mails.ChildCount;
            map.OpenMailContent(first, mails.Find(SaveFormat.Num(first.id))!.GameObject);
            map.mailcontent!.Transform.Find("MailBack/btngroup/Get")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            server.RunUntil(world.Game.Host, () => world.Player.soap == 600);
            // Granted once: the popup shows what came, the detail is left for the list, which comes again without the mail.
            server.RunUntil(world.Game.Host, () => mails.ChildCount == listed - 1);
            // Ten further frames give a second grant time to show. Soap must remain 500 + 100 =
            // 600, with a single timed prop of type 11.
            world.Run(10);
            Assert.Equal((600, 1), (world.Player.soap, world.Player.MyTimeLimitedProps.Count(p => p.PropType == 11)));
            Assert.Equal((true, false, true, "600"), (map.getProp!.ActiveSelf, map.mailcontent.ActiveSelf, map.Friend.ActiveSelf, map.soap!.Content));
            Assert.Null(mails.Find(SaveFormat.Num(first.id)));
            Assert.Equal((first.param, "邮件道具"), (map.propstr, map.getProp.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content));
            // The same mail again: the server's 8 says it was claimed, nothing more is granted.
            Protocal.UploadUserMail(first);
            // The refusal is awaited through its notice, since a balance that stays at 600 gives
            // nothing to wait for.
            server.RunUntil(world.Game.Host, () => map.levelTishi!.ActiveSelf);
            Assert.Equal(("已经领取过奖励", 600), (map.levelTishi!.GetComponentInChildren<Text>(includeInactive: true)!.Content, world.Player.soap));
        }
        finally
        {
            DataLoader.userMail = new();
            DataBaseLoad.Hub.ReadMail.Clear();
        }
    }

    [Fact]
    public void The_task_page_s_month_card_gold_is_claimed_once_and_a_second_claim_says_it_was_taken()
    {
        using var world = new MapWorld(new Player { Unlocklevel = 25, energy = 20, energy_limit = 25, soap = 500 });
        using var server = new net.GameServer();
        using var online = new Online(server);
        var map = world.Map;
        try
        {
            Protocal.GetUserMonthCard();
            server.RunUntil(world.Game.Host, () => DataLoader._monthcardinfo != null);
            // The world has its own clock, so it is set to the server's time before the page is
            // drawn; otherwise the two could disagree on which day the card is claimed for.
            world.Clock.Now = server.Now.ToLocalTime().DateTime;
            map.ShowDailyTask();
            var row = map.DailyMonthCard!.Transform;
            Assert.Equal((true, true), (row.Find("finish")!.GameObject.ActiveSelf, map.DailyTaskTips!.ActiveSelf));
            row.Find("finish")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // The daily gold adds 200 to the 500.
            server.RunUntil(world.Game.Host, () => world.Player.soap == 700);
            Assert.Equal((false, true, false), (row.Find("finish")!.GameObject.ActiveSelf, row.Find("done")!.GameObject.ActiveSelf, map.DailyTaskTips.ActiveSelf));
            Assert.False(map.MissionUI!.Transform.Find("Btn/Gushi/Gushi/Select/Tips")!.GameObject.ActiveSelf);
            // Called directly because the claim button is hidden by now. The server refuses, so
            // the notice shows and soap stays at 700.
            map.LingQuMonthCardDay();
            server.RunUntil(world.Game.Host, () => map.levelTishi!.ActiveSelf);
            Assert.Equal(("已经领取过奖励", 700), (map.levelTishi!.GetComponentInChildren<Text>(includeInactive: true)!.Content, world.Player.soap));
        }
        finally { DataLoader._monthcardinfo = null; }
    }

    [Fact]
    public void A_message_s_detail_asks_its_question_and_its_answer_closes_it_and_reloads_the_messages()
    {
        using var world = new MapWorld(new Player { Unlocklevel = 25, energy = 20, energy_limit = 25, soap = 500 });
        using var server = new net.GameServer();
        using var online = new Online(server);
        var map = world.Map;
        map.SocialBtnOpen();
        map.FriendTab(2);
        var messages = map.FriendMessageContent!.Transform.Find("View/FirendContent")!;
        server.RunUntil(world.Game.Host, () => messages.ChildCount > 0);
        // Type 2 messages are the gifts; any other type opens a detail with a question. First
        // throws if the server sent none.
        var asked = map.Friends!.MessageRows.First(m => m.type != 2);
        messages.Find(asked.id)!.Find("Button/Button02")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The detail is not up at the moment of the tap; it takes the friends panel's place within
        // the next fifteen frames.
        Assert.False(map.MessagContent!.ActiveSelf);
        world.Run(15);
        var back = map.MessagContent.Transform.Find("MassageBack")!;
        Assert.Equal((true, false, true, false), (map.MessagContent.ActiveSelf, map.Friend!.ActiveSelf, back.Find("btngroup02")!.GameObject.ActiveSelf, back.Find("btngroup")!.GameObject.ActiveSelf));
        // Only the ending is compared, because the question may follow other text in the same
        // line.
        Assert.EndsWith(CameraMovement.MessageQuestion(asked.type), back.Find("content")!.GameObject.GetComponent<Text>()!.Content);
        // A type 3 message shows one item with its question, the others none.
        Assert.Equal(asked.type == 3 ? 1 : 0, back.Find("propgroup")!.ChildCount);

        back.Find("btngroup02/Agree")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The detail closes only as the game runs on after the tap, so this waits for that before
        // checking that the panel is back.
        server.RunUntil(world.Game.Host, () => !map.MessagContent.ActiveSelf);
        Assert.True(map.Friend.ActiveSelf);
    }

    [Fact]
    public void The_search_dialog_takes_the_panels_place_with_the_own_id_refuses_the_own_id_and_gives_the_panel_back()
    {
        using var world = new MapWorld(new Player { Unlocklevel = 25, soap = 500 });
        using var server = new net.GameServer();
        using var online = new Online(server);
        var map = world.Map;
        // Must be set before the dialog opens, which prints it and later compares the typed id
        // with it.
        DataBaseLoad.Hub.iClientId = "100007";
        map.SocialBtnOpen();
        world.Run(40);
        map.AddFriendContent!.Transform.Find("BtnIDAdd")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(20);
        var dialog = map.FindPlayer!.Transform;
        Assert.Equal((true, false, false), (map.FindPlayer.ActiveSelf, map.Friend!.ActiveSelf, map.QiQiu!.ActiveSelf));
        Assert.Equal("ID：  100007", dialog.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
        dialog.Find("input")!.GameObject.GetComponent<InputField>()!.Text = "100007";
        dialog.Find("add")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // Two frames are enough because the own id is refused on the spot; the notice is gone
        // again 80 frames later.
        world.Run(2);
        Assert.Equal("查找自己不如结交新朋友", dialog.Find("donghua")!.GameObject.GetComponent<Text>()!.Content);
        world.Run(80);
        Assert.False(dialog.Find("donghua")!.GameObject.ActiveSelf);
        dialog.Find("input")!.GameObject.GetComponent<InputField>()!.Text = "999999";
        dialog.Find("add")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // An unknown id does go to the server, so its NoFind picture has to be waited for.
        server.RunUntil(world.Game.Host, () => dialog.Find("BackGround/NoFind")!.GameObject.ActiveSelf);
        dialog.Find("Back/Close")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(2);
        Assert.Equal((false, true, true, ""), (map.FindPlayer.ActiveSelf, map.Friend.ActiveSelf, map.QiQiu.ActiveSelf, map.Friends!.input));
    }

    /// <summary>The answer to 加好友 set "发送成功" where the dialog's pill has no label, so an empty pill flashed.</summary>
    [Theory]
    // the server's error → the words, shown for the notice's seconds
    [InlineData(0, "发送成功")]
    [InlineData(2, "已经发送过请求")]
    [InlineData(99, "对方好友已达上线")]
    public void A_friend_request_s_answer_shows_its_words_in_the_search_dialog_long_enough_to_read(int error, string words)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 25, soap = 500 });
        var map = world.Map;
        map.SocialBtnOpen();
        world.Run(40);
        map.AddFriendContent!.Transform.Find("BtnIDAdd")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(20);
        // Set before the callback, whose answer holds nothing but the error. The error is boxed as
        // a long, as in the mail callback above, because a boxed int cannot be unboxed as a long.
        Protocal.State.sendtype = 1;
        Protocal.OnMessagesSend(new Dictionary<string, object?> { ["Error"] = (long)error });
        var pill = map.FindPlayer!.Transform.Find("Send")!;
        // At 60 frames a second this stops five frames before the notice ends, and the ten below
        // go five past it. A notice of two seconds, for example, would be checked at frames 115
        // and 125.
        world.Run((int)(Protocal.SendNoticeSeconds * 60) - 5);
        Assert.Equal((true, words), (pill.GameObject.ActiveInHierarchy, pill.Find("Image/Text")!.GameObject.GetComponent<Text>()!.Content));
        world.Run(10);
        Assert.False(pill.GameObject.ActiveSelf);
    }

    /// <summary>Online with a token of the server's for the map's requests, until disposed.</summary>
    private sealed class Online : IDisposable
    {
        /// <summary>
        /// A field initializer runs before the constructor body, so this keeps the previous store
        /// before it is replaced.
        /// </summary>
        private readonly ISecretStore _secrets = Secrets.Store;

        public Online(net.GameServer server)
        {
            // An in-memory store keeps the test's token out of the store that was in use. The
            // token has to be in place before IsNet lets the map send requests.
            Secrets.Store = new MemorySecretStore();
            Secrets.Store.Set(Protocal.TokenKey, server.IssueToken("friendly"));
            DataBaseLoad.Hub.IsNet = true;
        }

        /// <summary>
        /// The store returns to what it was, but IsNet is set to false whatever it was before, so
        /// two of these should not overlap.
        /// </summary>
        public void Dispose() => (Secrets.Store, DataBaseLoad.Hub.IsNet) = (_secrets, false);
    }
}
