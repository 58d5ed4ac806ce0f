/*
 * Drives the sign-in pages of the map's activity panel through a MapWorld and checks what the
 * player sees, what the records in Protocal.State hold and what is granted. A test typically fills
 * that static state, opens a page with SignInActivity or FourteenSignIn, presses buttons found by
 * path and reads the rows back as one line through Page. The state outlives a world, so tests that
 * fill it call Reset in a finally block, and the shared collection keeps them from running in
 * parallel with other tests of that collection. The remaining tests call the grant, prompt,
 * animation and text methods directly.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The activity centre's sign-in pages: the day states, the rows, the claims and their grants, the help popup; the shared prompts and list tools.</summary>
[Collection("game")]
public class SignInEventTests
{
    /// <summary>
    /// Never is the last claim of a player who has not signed in yet; it lies before Now, so day 1
    /// is claimable at once.
    /// </summary>
    private static readonly DateTime Now = new(2026, 5, 1, 10, 0, 0), Never = new(1900, 1, 1);

    /// <summary>
    /// Starts below the heart limit (20 of 25), so a claim of hearts raises no prompt unless a test
    /// passes more energy. The 500 soap is the gold that later assertions compare with.
    /// </summary>
    private static MapWorld World(int energy = 20) => new(new Player { Unlocklevel = 12, energy = energy, energy_limit = 25, soap = 500 });

    /// <summary>
    /// Puts back the sign-in state that Event and the fourteen-day tests write. It leaves
    /// Protocal.State.dt alone, so a test that sets that date has to restore it itself.
    /// </summary>
    private static void Reset()
    {
        Protocal.State.signinList.Clear();
        Protocal.State.SigninDicList.Clear();
        Protocal.State.FourteenDic = null;
        Protocal.State.fsignin = new FourteenSignIn();
    }

    /// <summary>
    /// Turns "1001_100,1011_30" into { 1001: 100, 1011: 30 }, item id to amount. An id given twice
    /// makes ToDictionary throw, and so does a part without an underscore, so a day needs at least
    /// one item.
    /// </summary>
    private static Dictionary<string, int> Props(string data) =>
        data.Split(',').Select(p => p.Split('_')).ToDictionary(p => p[0], p => int.Parse(p[1]));

    /// <summary>
    /// Registers one activity in two static lists that are tied together by ActivityId 110: the
    /// player's progress and the rewards of each day. The length of the days array sets the number
    /// of days. The caller must run Reset afterwards, or the next test finds two records for the
    /// same id.
    /// </summary>
    private static ActivityObj Event(string[] days, int signed, DateTime last)
    {
        var act = new ActivityObj { id = 110, ActivityType = 10, Description = "每天登录领奖励", Content = "活动说明" };
        Protocal.State.signinList.Add(new SignInActivity { ActivityId = 110, days = days.Length, SigningDay = signed, LastSigntime = last });
        Protocal.State.SigninDicList.Add(new SignInActivityRewart { ActivityId = 110, dic = days.Select(Props).ToArray() });
        return act;
    }

    private static Transform Rows(CameraMovement map) => map.huodongui!.Transform.Find("SignInPage/ScrollView/Content")!;

    /// <summary>
    /// Reads a row by which button is showing, with the claimed mark tested first. With neither
    /// showing, the row's own wait number is appended, as in "wait2".
    /// </summary>
    private static string Summary(Transform row) =>
        row.Find("getedbtn")!.GameObject.ActiveSelf ? "claimed" : row.Find("getbtn")!.GameObject.ActiveSelf ? "claim"
        : "wait" + row.Find("after/num")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Joins the rows in child order, so comparing the result checks their order on the page as
    /// well as their states.
    /// </summary>
    private static string Page(CameraMovement map) =>
        string.Join(" ", Enumerable.Range(0, Rows(map).ChildCount).Select(i => Rows(map).GetChild(i)).Select(r => r.GameObject.Name + ":" + Summary(r)));

    /// <summary>
    /// Calendar dates decide, not elapsed hours: a claim at 04-30 23:59 opens the next day at 05-01
    /// 00:00, one minute later, while a claim at 08:00 still blocks it at 10:00 on the same date.
    /// With one day claimed today, day 2 waits 1 and day 3 waits 2. A server time of 0001-01-01
    /// lies before the last claim, so even day 1 waits, and its wait starts at 1.
    /// </summary>
    [Theory]
    // claimed days, last claim, server time → states of days 1 to 3 (2 claimed, 1 claimable, 0 waiting with its wait)
    [InlineData(0, "1900-01-01", "2026-05-01 10:00", "1/0 0/1 0/2")]
    [InlineData(0, "1900-01-01", "0001-01-01", "0/1 0/2 0/3")]
    [InlineData(1, "2026-05-01 10:00", "2026-05-01 10:00", "2/0 0/1 0/2")]
    [InlineData(1, "2026-05-01 08:00", "2026-05-01 10:00", "2/0 0/1 0/2")]
    [InlineData(1, "2026-04-30 10:00", "2026-05-01 10:00", "2/0 1/0 0/1")]
    [InlineData(1, "2026-04-30 10:01", "2026-05-01 10:00", "2/0 1/0 0/1")]
    [InlineData(1, "2026-04-30 23:59", "2026-05-01 00:00", "2/0 1/0 0/1")]
    [InlineData(3, "2026-04-29", "2026-05-01", "2/0 2/0 2/0")]
    public void A_day_is_claimable_on_a_server_date_after_the_last_claim_and_a_waiting_day_never_says_0(int signed, string last, string now, string states)
    {
        // Parses with the invariant culture so that the rows mean the same dates on a machine with
        // other regional settings.
        DateTime At(string s) => DateTime.Parse(s, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(states, string.Join(" ", Enumerable.Range(1, 3).Select(i => CameraMovement.SignInDay(i, signed, At(last), At(now))).Select(s => $"{s.State}/{s.Wait}")));
    }

    [Fact]
    public void The_page_lists_the_days_with_their_items_and_a_claim_counts_at_once_moving_the_day_last()
    {
        using var world = World();
        var map = world.Map;
        // The map's date decides which day is claimable and becomes the time of the claim, so it
        // has to be set before the page opens.
        map.dt = Now;
        var act = Event(["1001_100,1011_30", "1018_90", "1020_1", "1008_5"], 0, Never);
        try
        {
            map.HDUI!.SetActive(true);
            map.SignInActivity(act);
            Assert.Equal("Day1:claim Day2:wait1 Day3:wait2 Day4:wait3", Page(map));
            // The content is sized by its rows: four of 160 with 14 each, plus 20, makes 716.
            Assert.Equal(4 * (14 + 160) + 20f, Rows(map).GameObject.RectTransform!.SizeDelta.Y);
            Assert.Equal("每天登录领奖励", map.huodongui!.Transform.Find("SignInPage/Zhu")!.GameObject.GetComponent<Text>()!.Content);
            // Gives a child's text, or "on" or "off" when it has no Text component, or "none" when
            // the child is missing. One helper can thus check both amounts and markers.
            string Slot(int day, int k, string child = "Num") => Rows(map).Find("Day" + day + "/Group")!.GetChild(k).Find(child)?.GameObject is { } go
                ? (go.GetComponent<Text>()?.Content ?? (go.ActiveSelf ? "on" : "off")) : "none";
            // Timed items do not show their raw amount as a count: 1011_30 reads "1" with its
            // Timer on, and 1018_90 turns 90 minutes into "1.5小时" with Infinite on.
            Assert.Equal(("100", "1", "on", "1.5小时", "on", "1"), (Slot(1, 0), Slot(1, 1), Slot(1, 1, "Timer"), Slot(2, 0), Slot(2, 0, "Infinite"), Slot(3, 0)));
            Assert.NotNull(Rows(map).Find("Day3/Group")!.GetChild(0).Find("duihuanxian"));
            // The slide-in places every row left of the list and brings them in one after another.
            world.Run(60);
            Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, Rows(map).GetChild(i).GameObject.RectTransform!.AnchoredPosition.X, 1));

            // The press updates the record without waiting for an answer: one day signed, dated
            // with map.dt. The page is then rebuilt with Day1 last, and Day2 waits 1 because a
            // claim has just been made on this date.
            Rows(map).Find("Day1/getbtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            var record = Protocal.State.signinList[0];
            Assert.Equal((1, Now), (record.SigningDay, record.LastSigntime));
            Assert.Equal("Day2:wait1 Day3:wait2 Day4:wait3 Day1:claimed", Page(map));
            Assert.Equal(map.geted, Rows(map).Find("Day1")!.GameObject.GetComponent<Image>()!.Color);
        }
        finally { Reset(); }
    }

    /// <summary>
    /// Covers both pages with the same steps, since each has its own request name and its own
    /// record. The claim is counted first and taken back when the error arrives, so the test looks
    /// at the record before and after the answer.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_the_server_refuses_shows_the_day_unclaimed_again(bool fourteen)
    {
        using var world = World();
        using var server = new net.GameServer();
        // The secret store is static, so the present one is kept here and put back in the finally
        // block; the memory store only carries the token the test server issued.
        var secrets = Secrets.Store;
        Secrets.Store = new MemorySecretStore();
        Secrets.Store.Set(Protocal.TokenKey, server.IssueToken("refused"));
        // Only the request of the page under test is answered with an error; the code 99 makes the
        // claim fail.
        server.Register(fourteen ? "sign" : "activitysign", _ => new System.Text.Json.Nodes.JsonObject { ["Error"] = 99 });
        var map = world.Map;
        map.dt = Now;
        var act = Event(["1001_100", "1001_200"], 0, Never);
        try
        {
            map.HDUI!.SetActive(true);
            if (fourteen)
            {
                Protocal.State.fsignin = new FourteenSignIn { days = 2, SigningDay = 0, LastSigntime = Never };
                Protocal.State.FourteenDic = [Props("1001_100"), Props("1001_200")];
                map.FourteenSignIn(Protocal.State.fsignin);
            }
            else map.SignInActivity(act);
            Rows(map).Find("Day1/getbtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // Reads the count from the state on each call, so that the wait below sees the
            // rollback when it happens.
            int Signed() => fourteen ? Protocal.State.fsignin.SigningDay : Protocal.State.signinList[0].SigningDay;
            Assert.Equal(1, Signed());
            // Runs the game until the refusal has been handled. Both the count and the date must
            // return: with the date left at Now, Day1 would show a wait instead of a claim.
            server.RunUntil(world.Game.Host, () => Signed() == 0);
            Assert.Equal((Never, "Day1:claim Day2:wait1"), (fourteen ? Protocal.State.fsignin.LastSigntime : Protocal.State.signinList[0].LastSigntime, Page(map)));
            // The gold stays at 500, so the refused day's 100 was not paid out.
            Assert.Equal(500, world.Player.soap);
        }
        finally
        {
            Secrets.Store = secrets;
            Reset();
        }
    }

    /// <summary>
    /// Energy equals the limit of 25, which is what raises the prompt for 1008_5. Pressing no
    /// closes it with the count still 0 and leaves the day's button usable; pressing yes on the
    /// second prompt takes the count to 1.
    /// </summary>
    [Fact]
    public void A_day_of_hearts_with_full_hearts_asks_first_and_only_yes_claims()
    {
        using var world = World(energy: 25);
        var map = world.Map;
        map.dt = Now;
        var act = Event(["1008_5"], 0, Never);
        try
        {
            map.SignInActivity(act);
            Rows(map).Find("Day1/getbtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((true, 0), (map.tiShiKuang!.ActiveSelf, Protocal.State.signinList[0].SigningDay));
            map.tiShiKuang.Transform.Find("Back/no")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((false, 0), (map.tiShiKuang.ActiveSelf, Protocal.State.signinList[0].SigningDay));
            Rows(map).Find("Day1/getbtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            map.tiShiKuang.Transform.Find("Back/yes")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal(1, Protocal.State.signinList[0].SigningDay);
        }
        finally { Reset(); }
    }

    /// <summary>
    /// The second prompt opens 120 frames after the first. After 80 more the first is 200 frames
    /// old, beyond the 190 within which a prompt hides itself, as the end of the test shows, yet
    /// the window must still be up because the second is only 80 old. The callbacks add 1 and 10,
    /// so a total of 10 proves that yes ran just the newer one.
    /// </summary>
    [Fact]
    public void Each_heart_limit_timer_hides_only_its_own_opening()
    {
        using var world = World();
        var map = world.Map;
        int ran = 0;
        map.HeartLimit(() => ran += 1);
        world.Run(120);
        map.HeartLimit(() => ran += 10);
        world.Run(80);
        Assert.True(map.tiShiKuang!.ActiveSelf);
        map.tiShiKuang.Transform.Find("Back/yes")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((10, false), (ran, map.tiShiKuang.ActiveSelf));
        map.HeartLimit();
        world.Run(190);
        Assert.False(map.tiShiKuang.ActiveSelf);
    }

    [Fact]
    public void The_heart_limit_prompt_asks_in_front_of_the_friends_panel_it_was_claimed_from()
    {
        using var world = World();
        var map = world.Map;
        map.Friend!.SetActive(true);
        // Moves the friends panel to the last place first, so the prompt can only end up last by
        // moving itself. The check that both share a parent is what makes the index comparison
        // meaningful.
        map.Friend.Transform.SetAsLastSibling();
        map.HeartLimit();
        var siblings = map.tiShiKuang!.Transform.Parent!;
        Assert.Same(map.Friend.Transform.Parent, siblings);
        Assert.Equal(siblings.ChildCount - 1, map.tiShiKuang.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Hearts stop at 25 but are never cut: 24 + 5 gives 25, while 30 stays 30. On the activity
    /// page 1019_1 changes none of the four values, whereas the fourteen-day page turns 1009_7 into
    /// 7 stars.
    /// </summary>
    [Theory]
    // page, hearts before, reward → hearts, gold, stars, timed boosters after
    [InlineData(false, 24, "1008_5", 25, 500, 0, 0)]
    [InlineData(false, 30, "1008_5", 30, 500, 0, 0)]
    [InlineData(false, 20, "1001_100,1011_30,1019_1", 20, 600, 0, 1)]
    [InlineData(true, 23, "1008_5", 25, 500, 0, 0)]
    [InlineData(true, 20, "1009_7,1011_30", 20, 500, 7, 1)]
    public void A_day_is_granted_once_with_hearts_held_at_twenty_five_and_only_the_page_s_items(bool fourteen, int hearts, string reward, int heartsAfter, int gold, int stars, int timed)
    {
        using var world = World(energy: hearts);
        var map = world.Map;
        if (fourteen) map.GetFourteenSignIn(Props(reward), null);
        else map.GetSignInReward(Props(reward));
        var p = world.Player;
        Assert.Equal((heartsAfter, gold, stars, timed), (p.energy, p.soap, p.star, p.MyTimeLimitedProps.Count));
        // Item 1011 with amount 30 becomes a booster of type 11 that ends 30 minutes from the
        // grant. The comparison is exact, so Clock.Now must read the same here as it did during
        // the grant.
        if (timed == 1) Assert.Equal((11, Clock.Now.AddMinutes(30)), (p.MyTimeLimitedProps[0].PropType, p.MyTimeLimitedProps[0].EndTime));
    }

    /// <summary>
    /// Full hearts make the press on Day2 stop at the prompt, so the signed count stays 1 while the
    /// red dot is already gone: hiding it does not depend on a completed claim.
    /// </summary>
    [Fact]
    public void The_fourteen_day_page_shows_its_timed_items_by_their_picture_its_rules_and_hides_its_red_dot_on_every_press()
    {
        using var world = World(energy: 25);
        var map = world.Map;
        map.dt = Now;
        map.fourteenhongdiantishi = new GameObject("fourteenhongdiantishi", ui: true);
        Protocal.State.FourteenDic = [Props("1010_2,1011_30"), Props("1008_5")];
        var va = Protocal.State.fsignin = new FourteenSignIn { days = 2, SigningDay = 1, LastSigntime = Now.AddDays(-1), BeiZhu = "注" };
        try
        {
            map.FourteenSignIn(va);
            Assert.Equal("Day2:claim Day1:claimed", Page(map));
            var timed = Rows(map).Find("Day1/Group")!.GetChild(1);
            Assert.Equal(("1", true), (timed.Find("Num")!.GameObject.GetComponent<Text>()!.Content, timed.Find("Timer")!.GameObject.ActiveSelf));
            Rows(map).Find("Day2/getbtn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((false, true, 1), (map.fourteenhongdiantishi.ActiveSelf, map.tiShiKuang!.ActiveSelf, va.SigningDay));
            map.huodongui!.Transform.Find("SignInPage/wenhao")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // The help shows the fixed FourteenRules, not the record's own BeiZhu text, which is
            // set to something else here to tell them apart.
            Assert.Equal((true, CameraMovement.FourteenRules), (map.huodonghelp!.ActiveSelf, map.huodonghelpText!.Content));
            Assert.Equal(3, map.huodonghelpText.Content.Split('\n').Length);
            // A short text sits in the whole box, which does not scroll.
            Assert.Equal((557f, false), (map.huodonghelpText.GameObject.RectTransform!.SizeDelta.Y, map.huodonghelp.Transform.Find("ScrollView")!.GameObject.GetComponent<ScrollRect>()!.Enabled));
            map.huodonghelp.Transform.Find("MailBack/Quit")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((false, true), (map.huodonghelp.ActiveSelf, map.HDUI!.ActiveSelf));
        }
        finally { Reset(); }
    }

    /// <summary>
    /// With map.dt unset the page must fall back to Protocal.State.dt. The last claim is 23 hours
    /// 59 minutes before that date but on the previous calendar day, so Day3 is claimable; judged
    /// by the default date it would still be waiting.
    /// </summary>
    [Fact]
    public void Before_the_map_has_the_server_s_date_the_page_goes_by_the_activity_list_s()
    {
        using var world = World();
        var map = world.Map;
        map.dt = default;
        Protocal.State.dt = Now;
        Protocal.State.FourteenDic = [Props("1001_100"), Props("1008_2"), Props("1001_150")];
        var va = Protocal.State.fsignin = new FourteenSignIn { days = 3, SigningDay = 2, LastSigntime = Now.AddDays(-1).AddMinutes(1) };
        try
        {
            map.FourteenSignIn(va);
            Assert.Equal("Day3:claim Day1:claimed Day2:claimed", Page(map));
        }
        finally
        {
            // Reset does not cover this date, so it is put back here for the tests that follow.
            Protocal.State.dt = new DateTime(1970, 1, 1);
            Reset();
        }
    }

    [Fact]
    public void The_entry_animation_places_the_rows_left_of_the_list_and_plays_them_a_fifth_of_a_second_apart()
    {
        using var world = World();
        var content = Ui.Rect("content", world.Map.huodongui!.Transform, System.Numerics.Vector2.Zero, new(900, 900));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (layout.Spacing, layout.Padding) = (10, new Padding(0, 0, 6, 0));
        var rows = Enumerable.Range(0, 6).Select(i => Ui.Rect("r" + i, content, System.Numerics.Vector2.Zero, new(868, 188))).ToList();
        world.Map.ContentChildAnim(content.GameObject, 188, 868, 0);
        // The layout group has to be off while the rows slide, or it would set their positions
        // itself.
        Assert.False(layout.Enabled);
        // Row 2 starts at x = -(868 + 200) = -1068 and at the height the layout would give it: 6
        // of top padding, two rows of 188 and two gaps of 10, so y = -402.
        Assert.Equal(new System.Numerics.Vector2(-1068, -(6 + 2 * 188 + 2 * 10)), rows[2].AnchoredPosition);
        // Five rows get the slide-in; the sixth gets no such component, which is why the loop
        // below stops at five.
        Assert.Null(rows[5].GameObject.GetComponent<RowSlideIn>());
        var started = new List<int>();
        // Notes each row the first time it is seen running, for at most 60 frames of 0.05 seconds,
        // or 3 seconds. The look comes before the step, so a row that runs from the start is noted
        // too.
        for (int frame = 0; frame < 60 && started.Count < 5; frame++)
        {
            for (int i = 0; i < 5; i++)
                if (!started.Contains(i) && rows[i].GameObject.GetComponent<RowSlideIn>()!.Running) started.Add(i);
            world.Run(1, 0.05f);
        }
        Assert.Equal([0, 1, 2, 3, 4], started);
    }

    /// <summary>
    /// A break goes in only when more text follows: "abcdef" by 3 gets one after "c" and none after
    /// "f", and a text as long as the count stays whole. The break is "\r\n".
    /// </summary>
    [Theory]
    [InlineData("abcdefg", 3, "abc\r\ndef\r\ng")]
    [InlineData("abcdef", 3, "abc\r\ndef")]
    [InlineData("abc", 3, "abc")]
    [InlineData("ab", 1, "a\r\nb")]
    public void The_splitter_breaks_every_count_characters_but_never_at_the_end(string text, int count, string split) =>
        Assert.Equal(split, CameraMovement.SplitDuibaiAsChar(text, count));
}
