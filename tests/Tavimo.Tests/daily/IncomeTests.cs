/*
 * Checks the map's room-income panel, whose rows are built from the region table, the player's
 * furniture and claimed achievements, and the hub's list of incomes. IncomeWorld sets these up on
 * a MapWorld, and the tests open the panel with ShowChengJiuOpen, press nodes in its rows and read
 * the texts and active flags back. The choice of the claim-now room, the weighted draw and the
 * catch-up list are static functions tested without the panel. Two tests talk to a test server,
 * for which they swap the secret store and turn on the hub's network flag.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The map's room-income panel: its rows and their states, the claim-now room, the tips, the draw and the catch-up upload.</summary>
[Collection("game")]
public class IncomeTests
{
    /// <summary>
    /// Room 9 stands second on purpose: claimed achievements are counted along this order, so four
    /// of them cover rooms 1, 9, 2 and 3 and make room 4 the current one. Rooms with eight pieces
    /// of furniture give completion in steps of one eighth.
    /// </summary>
    private static readonly RegionConfig[] Regions =
    [
        new() { roomId = 1, Name = "客厅", furniturename = [.. Enumerable.Range(1, 8)], rewardList = [1] },
        new() { roomId = 9, Name = "阁楼", furniturename = [90], rewardList = [1] },
        new() { roomId = 2, Name = "卧室", furniturename = [.. Enumerable.Range(11, 8)], rewardList = [1] },
        new() { roomId = 3, Name = "厨房", furniturename = [.. Enumerable.Range(21, 8)], rewardList = [1] },
        new() { roomId = 4, Name = "书房", furniturename = [.. Enumerable.Range(31, 8)], rewardList = [1] },
        new() { roomId = 5, Name = "花园小屋", furniturename = [41], rewardList = [1] },
    ];

    /// <summary>
    /// The end time is an offset from the map's start, written as the text the game stores; a
    /// negative offset makes the income due already.
    /// </summary>
    private static ShouCaiObj Entry(int room, int index, TimeSpan fromStart, string reward = "1001_300") =>
        new() { roomID = room, jiangliIndex = index, reWard = reward, endTime = SaveFormat.DateTimeText(MapWorld.Start + fromStart) };

    /// <summary>A map whose region table is <see cref="Regions"/> and whose player claimed four achievements (room 9 among them).</summary>
    private sealed class IncomeWorld : IDisposable
    {
        public readonly MapWorld World;
        public CameraMovement Map => World.Map;

        public IncomeWorld(List<ShouCaiObj>? incomes, params int[] built)
        {
            // The ids passed as built are the furniture the player owns, which decides how
            // complete a room is.
            World = new MapWorld(new Player { Unlocklevel = 20, Achievement = 4, soap = 500, energy = 25, energy_limit = 25, FurnitureGet = [.. built] });
            DataLoader.MyRegionData = [.. Regions];
            DataLoader.MyRewardData = [new RewardConfig { id = 1, Reward = [200] }];
            DataBaseLoad.Hub.ShouCaiObjlist = incomes;
            // -1 means that no room holds the claim-now offer. The field is static, so it is reset
            // here and again in Dispose.
            CameraMovement.GGLiJiRoomId = -1;
        }

        public Transform Row(string name) => Map.chengJiuObj!.Transform.Find("top/content/" + name)!;

        /// <summary>
        /// A missing node counts as not shown, and only the node's own flag is read, not its
        /// parents'.
        /// </summary>
        public static bool Shows(Transform row, string path) => row.Find("bk/" + path)?.GameObject.ActiveSelf == true;

        public static string TextOf(Transform row, string path) => row.Find("bk/" + path)!.GameObject.GetComponent<Text>()!.Content;

        /// <summary>
        /// Empties the static tables and hub flags before the map goes, so the next test does not
        /// start with these rooms, incomes or offers.
        /// </summary>
        public void Dispose()
        {
            DataLoader.MyRegionData = new();
            DataLoader.MyRewardData = new();
            (DataBaseLoad.Hub.ShouCaiObjlist, DataBaseLoad.Hub.IsGGchengjiuliji, DataBaseLoad.Hub.IsGGchengjiudouble, DataBaseLoad.Hub.IsNet) = (null, false, false, false);
            CameraMovement.GGLiJiRoomId = -1;
            World.Dispose();
        }
    }

    [Fact]
    public void The_unfinished_rooms_gift_previews_its_achievement_reward_until_its_dimmer_is_tapped()
    {
        // Only piece 31 of the study's eight is owned, so its row offers a gift to preview and not
        // a reward to claim.
        using var w = new IncomeWorld(null, 31);
        w.Map.ShowChengJiuOpen();
        w.World.Game.Frame();
        var gift = w.Row("书房").Find("bk/lihe")!.GameObject;
        gift.GetComponent<Button>()!.OnClick.Invoke();
        var preview = w.Map.ins!;
        // The amount comes from the reward row with id 1, which holds 200.
        Assert.Equal(["x200"], preview.GetComponentsInChildren<Text>().Select(t => t.Content).Where(c => c.StartsWith('x')));
        preview.Transform.Find("Pause_UI")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // One frame is run before the check that the preview is gone.
        w.World.Game.Frame();
        Assert.False(preview.IsAlive());
        Assert.Null(w.Map.ins);
    }

    [Fact]
    public void The_older_achievement_panels_close_hides_it_then_destroys_it_and_shows_the_activity_icons_after()
    {
        using var w = new IncomeWorld(null);
        var map = w.Map;
        // Builds the old panel by hand as root, list and back button, because closing finds its
        // way up from AchiBack: the root is hidden and the list destroyed.
        var root = new GameObject("AchievePanel");
        var list = new GameObject("List");
        list.Transform.SetParent(root.Transform, false);
        map.AchiBack = new GameObject("AchiBack");
        map.AchiBack.Transform.SetParent(list.Transform, false);
        (map.AchievePauseUI, map.AchOpButton, map.AchCloButton) = (new GameObject("AchievePauseUI"), new GameObject("AchOpButton"), new GameObject("AchCloButton"));
        map.HuoDongIcon!.SetActive(false);
        map.AchievementClose();
        Assert.False(map.AchievePauseUI.ActiveSelf);
        // The close runs in stages: the dimmer goes at once, the panel is still there after 14
        // steps and gone by 16, and the icons come back by 20.
        w.World.Run(14);
        Assert.True(root.ActiveSelf && list.IsAlive());
        w.World.Run(2);
        Assert.False(root.ActiveSelf);
        Assert.False(list.IsAlive());
        Assert.Null(map.AchiBack);
        Assert.False(map.HuoDongIcon.ActiveSelf);
        w.World.Run(4);
        Assert.True(map.HuoDongIcon.ActiveSelf);
    }

    [Fact]
    public void The_rows_show_each_room_s_completion_its_state_and_its_income()
    {
        // Room 1 counts down 1 d 2 h 3 min 4 s; room 2's income of index 8 is due; room 3 has none; room 4 is current and done.
        using var w = new IncomeWorld([Entry(1, 2, new TimeSpan(1, 2, 3, 4)), Entry(2, 8, TimeSpan.FromMinutes(-1), "1002_1")],
            [1, 11, 12, 13, .. Enumerable.Range(21, 8), .. Enumerable.Range(31, 8)]);
        w.Map.ShowChengJiuOpen();
        w.World.Game.Frame();

        var list = w.Map.chengJiuObj!.Transform.Find("top/content")!;
        // Room 9 gets no row, though it is in the table and counts among the claimed.
        Assert.Equal(["客厅", "卧室", "厨房", "书房", "花园小屋"], list.Children.Select(c => c.GameObject.Name));
        // 12.5 becomes 12 and 37.5 becomes 38, so halves round to the even number.
        Assert.Equal(["12%", "38%", "100%"], new[] { "客厅", "卧室", "厨房" }.Select(n => IncomeWorld.TextOf(w.Row(n), "JIndu/baifenbi")));

        var counting = w.Row("客厅");
        // Days are folded into the hours: 1 day and 2 hours read as 26.
        Assert.Equal("26:03:04 后领取", IncomeWorld.TextOf(counting, "time"));
        Assert.Equal((true, true, false, "300"), (IncomeWorld.Shows(counting, "jiangli_F/count"), IncomeWorld.Shows(counting, "Mask"),
            IncomeWorld.Shows(counting, "jiangli_T"), IncomeWorld.TextOf(counting, "jiangli_F/count")));
        // A due income of index 8 shows a picture instead of an amount, and no time text.
        var due = w.Row("卧室");
        Assert.Equal((true, true, false, false), (IncomeWorld.Shows(due, "jiangli_T"), IncomeWorld.Shows(due, "jiangli_T/Image"),
            IncomeWorld.Shows(due, "jiangli_T/count"), IncomeWorld.Shows(due, "time")));
        Assert.False(IncomeWorld.Shows(w.Row("厨房"), "jiangli_F") || IncomeWorld.Shows(w.Row("厨房"), "lock"));
        var current = w.Row("书房");
        // All the study's pieces are owned, so the reward takes the place of the gift.
        Assert.Equal((true, false, false), (IncomeWorld.Shows(current, "reward"), IncomeWorld.Shows(current, "lihe"), IncomeWorld.Shows(current, "lock")));
        Assert.Equal((true, false), (IncomeWorld.Shows(w.Row("花园小屋"), "lock"), IncomeWorld.Shows(w.Row("花园小屋"), "JIndu")));

        // Without network the achievement shows tip 2 and sends nothing; the tip drops a second one within 1.5 s.
        current.Find("bk/reward")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // This press falls within the first tip's time and is dropped, so the text below is still
        // the network one.
        counting.Find("bk/jiangli_F")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        var tip = w.Map.chengJiuObj.Transform.Find("bottom/Anniu")!;
        Assert.Equal((true, "请连接网络!"), (tip.GameObject.ActiveSelf, tip.Find("MengxinDuihuan/MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content));
        Assert.Equal(4, w.Map.updateRoomID);
        // 100 steps outlast the tip, after which the same press gets its own text: the time has
        // not come yet.
        w.World.Run(100);
        Assert.False(tip.GameObject.ActiveSelf);
        counting.Find("bk/jiangli_F")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal("时间未到呦!", tip.Find("MengxinDuihuan/MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_toggle_alternates_and_closing_takes_the_double_popup_and_gives_the_map_its_top_bar_back()
    {
        using var w = new IncomeWorld([Entry(1, 5, TimeSpan.FromMinutes(-5))]);
        var toggle = w.Map.chengJiuBtn!.GetComponent<Button>()!;
        toggle.OnClick.Invoke();
        Assert.True(w.Map.chengJiuObj!.ActiveSelf);
        Assert.False(w.Map.bottomIcon!.ActiveSelf);
        // The row and the permission are set by hand, in place of the server reply that would lead
        // to the double popup.
        w.Map.chengjiuSB = w.Row("客厅").GameObject;
        w.Map.isCanLingQuSC = true;
        w.Map.ChengJiuJiangShuangBei();
        var popup = w.Map.GGshuangbeiObj!;
        // The popup must hang under the panel itself, with ggMask on, and not under the row it
        // belongs to.
        Assert.Same(w.Map.chengJiuObj.Transform, popup.Transform.Parent);
        Assert.True(w.Map.chengJiuObj.Transform.Find("ggMask")!.GameObject.ActiveSelf);

        toggle.OnClick.Invoke();
        // Closing destroys the popup and brings the bottom icons back.
        Assert.Equal((false, true, false), (w.Map.chengJiuObj.ActiveSelf, w.Map.bottomIcon.ActiveSelf, popup.IsAlive()));
        toggle.OnClick.Invoke();
        // After reopening, the row has a hidden double node of its own again and nothing is left
        // under the panel.
        Assert.True(w.Row("客厅").Find("bk/GGshuangbei") is { GameObject.ActiveSelf: false });
        Assert.Null(w.Map.chengJiuObj.Transform.Find("GGshuangbei"));

        // The reward effect closes the panel and holds the map's taps for its 2.7 s.
        w.Map.ChengJiuJiangLiAnim();
        Assert.Equal((false, CameraMovement.IncomeEffectSeconds), (w.Map.chengJiuObj.ActiveSelf, w.Map.UIClickTime));
    }

    [Fact]
    public void The_claim_now_offer_goes_to_a_random_rare_room_and_moves_on_once_that_one_is_due()
    {
        using var w = new IncomeWorld(null);
        // Rooms 1, 3 and 4 have indexes 7, 8 and 9 and count as rare; room 2 with index 3 does
        // not.
        var list = new List<ShouCaiObj> { Entry(1, 7, TimeSpan.FromHours(1)), Entry(2, 3, TimeSpan.FromHours(1)), Entry(3, 8, TimeSpan.FromHours(1)), Entry(4, 9, TimeSpan.FromHours(1)) };
        var chosen = new HashSet<int>();
        // The choice is random, so 200 fresh draws are made to see all three rare rooms come up
        // and room 2 never.
        for (int i = 0; i < 200; i++)
        {
            // Without this reset the room already chosen would keep the offer, as it is not due.
            CameraMovement.GGLiJiRoomId = -1;
            CameraMovement.ChooseClaimNowRoom(list, offered: true);
            chosen.Add(CameraMovement.GGLiJiRoomId);
        }
        Assert.Equal([1, 3, 4], chosen.Order());

        CameraMovement.GGLiJiRoomId = 3;
        // Making the chosen room due forces a new choice among the remaining rare ones.
        list[2] = Entry(3, 8, TimeSpan.FromMinutes(-1));
        CameraMovement.ChooseClaimNowRoom(list, offered: true);
        Assert.Contains(CameraMovement.GGLiJiRoomId, new[] { 1, 4 });

        // A single rare room that is due keeps the offer, and its row, being due, shows no claim-now button.
        DataBaseLoad.Hub.ShouCaiObjlist = [Entry(1, 7, TimeSpan.FromMinutes(-1))];
        DataBaseLoad.Hub.IsGGchengjiuliji = true;
        CameraMovement.GGLiJiRoomId = 1;
        w.Map.ShowChengJiuOpen();
        Assert.Equal(1, CameraMovement.GGLiJiRoomId);
        Assert.False(IncomeWorld.Shows(w.Row("客厅"), "GGlingqu"));
        // With no offer running, the call leaves the room as it is.
        CameraMovement.ChooseClaimNowRoom(list, offered: false);
        Assert.Equal(1, CameraMovement.GGLiJiRoomId);
    }

    [Theory]
    [InlineData(new[] { 0, 30, 70 }, 0, 3000, 7000)]
    [InlineData(new[] { 0, 0, 5 }, 0, 0, 10000)]
    [InlineData(new[] { 25, 25, 50 }, 2500, 2500, 5000)]
    public void The_next_index_is_drawn_by_the_room_s_weights_over_every_draw(int[] weights, int ones, int twos, int threes)
    {
        // The other room's entry comes first, so picking the weights by position instead of by
        // roomID would fail.
        var table = new List<ShouCaiConfig> { new() { roomID = 2, JiangLIList = [9, 9, 9] }, new() { roomID = 1, JiangLIList = [.. weights] } };
        var counts = new int[4];
        // Going through all draw values makes the counts exact, with no chance involved. The index
        // counts from 1, so counts[0] must stay 0.
        for (int r = 0; r < CameraMovement.ShouCaiDraw; r++) counts[CameraMovement.ShouCaiIndex(table, 1, r)]++;
        Assert.Equal([0, ones, twos, threes], counts);
    }

    [Fact]
    public void A_room_without_weights_draws_index_1_logged()
    {
        using var log = new LogCapture();
        // With a weight sum of 0 there is no share to draw from, so the result falls back to 1 and
        // one line is logged.
        Assert.Equal(1, CameraMovement.ShouCaiIndex([new ShouCaiConfig { roomID = 1, JiangLIList = [0, 0] }], 1, 42));
        Assert.Single(log.Lines, l => l.Contains("no weight for room 1"));
    }

    [Theory]
    [InlineData(11, "1,2,3,4,5,6,7,8", "9,11,12")]
    [InlineData(3, null, "1,2,3")]
    [InlineData(2, "1,2", "")]
    [InlineData(0, null, "")]
    public void The_catch_up_upload_takes_the_claimed_rooms_without_an_income(int achievement, string? listed, string expected)
    {
        var list = listed?.Split(',').Select(r => new ShouCaiObj { roomID = int.Parse(r) }).ToList();
        Assert.Equal(expected, string.Join(",", CameraMovement.LegacyRooms(achievement, list)));
    }

    [Fact]
    public void Against_the_server_an_achievement_unlocks_its_room_s_income_which_then_counts_down()
    {
        using var w = new IncomeWorld(null, [.. Enumerable.Range(31, 8)]);
        using var server = new net.GameServer(new DateTimeOffset(MapWorld.Start));
        var secrets = Secrets.Store;
        // The token goes into a memory store, so the real secret store is not touched, and the old
        // one is put back at the end.
        Secrets.Store = new MemorySecretStore();
        Secrets.Store.Set(Protocal.TokenKey, server.IssueToken("income"));
        // The server paid the achievements of the three rooms before the study.
        long player = server.Store.PlayerOf(Protocal.StoredToken())!.Value;
        // Room 9 has no claim on the server.
        foreach (var room in (string[])["客厅", "卧室", "厨房"]) server.Store.Claim(player, "achievement", room, MapWorld.Start, once: true);
        DataBaseLoad.Hub.IsNet = true;
        // Only the seventh weight is above zero, so the draw must give 7, the nextproptype
        // expected in the request.
        DataBaseLoad.Hub.MyShouCaiData = [new ShouCaiConfig { roomID = 4, JiangLIList = [0, 0, 0, 0, 0, 0, 1] }];
        try
        {
            w.Map.ShowChengJiuOpen();
            w.Row("书房").Find("bk/reward")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // The pattern holds for a list that is neither null nor empty, so the wait ends when
            // the reply has filled in the income.
            server.RunUntil(w.World.Game.Host, () => DataBaseLoad.Hub.ShouCaiObjlist is [_, ..]);
            // Gives the panel a moment to redraw the row with the new income.
            w.World.Run(2);
            var unlock = server.At("/game/fangjianchanchu").Single().Fields.ToDictionary(f => f.Key, f => f.Value);
            Assert.Equal(("3", "4", "7"), (unlock["datatype"], unlock["roomid"], unlock["nextproptype"]));
            // The achievement count goes from 4 to 5, and 500 gold plus the reward row's 200 makes
            // 700.
            Assert.Equal((5, 700), (w.World.Player.Achievement, w.World.Player.soap));
            // The server opens the room with the type of its own table (3 for the study), not the one drawn here.
            Assert.Equal(3, DataBaseLoad.Hub.ShouCaiObjlist!.Single().jiangliIndex);
            var row = w.Row("书房");
            Assert.Equal((true, true), (IncomeWorld.Shows(row, "time"), IncomeWorld.Shows(row, "jiangli_F/count")));
            Assert.EndsWith(" 后领取", IncomeWorld.TextOf(row, "time"));
        }
        finally
        {
            Secrets.Store = secrets;
            DataBaseLoad.Hub.MyShouCaiData = new();
        }
    }

    [Fact]
    public void A_due_income_up_to_index_5_with_the_double_offer_is_checked_first_and_from_index_6_claimed_at_once()
    {
        // Both incomes are due and differ only in lying on either side of the limit, at 5 and 6.
        using var w = new IncomeWorld([Entry(1, 5, TimeSpan.FromMinutes(-1)), Entry(2, 6, TimeSpan.FromMinutes(-1))]);
        using var server = new net.GameServer(new DateTimeOffset(MapWorld.Start));
        var secrets = Secrets.Store;
        Secrets.Store = new MemorySecretStore();
        Secrets.Store.Set(Protocal.TokenKey, server.IssueToken("income"));
        (DataBaseLoad.Hub.IsNet, DataBaseLoad.Hub.IsGGchengjiudouble) = (true, true);
        // One weight for each room fixes the next index at 1.
        DataBaseLoad.Hub.MyShouCaiData = [new ShouCaiConfig { roomID = 1, JiangLIList = [1] }, new ShouCaiConfig { roomID = 2, JiangLIList = [1] }];
        try
        {
            w.Map.ShowChengJiuOpen();
            // Reads the datatype of the latest request, so it must be called before another one is
            // sent.
            string Sent() => server.At("/game/fangjianchanchu").Last().Fields.Single(f => f.Key == "datatype").Value;
            w.Row("客厅").Find("bk/jiangli_T")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // Waits for the refusal as well as the request, since isTryChangeTime is set only when
            // the reply has been handled.
            server.RunUntil(w.World.Game.Host, () => server.At("/game/fangjianchanchu").Count == 1 && w.Map.isTryChangeTime);
            // The server has no such income: the check is refused with the local-time tip.
            Assert.Equal(("5", "请不要修改本地时间!"), (Sent(), w.Map.chengJiuObj!.Transform.Find("bottom/Anniu/MengxinDuihuan/MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content));
            // The pressed row is remembered, so that a double popup would know which income it is
            // for.
            Assert.Same(w.Row("客厅").GameObject, w.Map.chengjiuSB);
            w.Row("卧室").Find("bk/jiangli_T")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            server.RunUntil(w.World.Game.Host, () => server.At("/game/fangjianchanchu").Count == 2);
            // Index 6 skips the check of datatype 5 and goes straight to the claim, datatype 2.
            Assert.Equal("2", Sent());
        }
        finally
        {
            Secrets.Store = secrets;
            DataBaseLoad.Hub.MyShouCaiData = new();
        }
    }

    [Fact]
    public void A_map_frame_with_the_income_panel_counting_down_allocates_nothing()
    {
        using var w = new IncomeWorld([Entry(1, 2, TimeSpan.FromHours(3)), Entry(2, 8, TimeSpan.FromHours(5))]);
        w.Map.ShowChengJiuOpen();
        w.World.Game.Frame(5);
        // Makes sure the countdown is really visible; with it hidden, the measurement would say
        // nothing about the time text.
        Assert.True(w.Row("客厅").Find("bk/time")!.GameObject.ActiveSelf);
        // One step before the first reading, so that costs which arise only once are not counted.
        MapScene.Step(1f / 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // 600 steps of 1/60 s make 10 s. The counter covers this thread only, so work done on
        // other threads would not show up.
        for (int i = 0; i < 600; i++) MapScene.Step(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
