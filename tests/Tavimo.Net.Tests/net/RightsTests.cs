/*
 * Follows video rights and promotion codes from request to screen call. World stores a server
 * token for the client and installs RecordingScreens, whose Calls list shows each handled reply as
 * text, so a test mostly waits for a certain entry. Conditions on the server's side, such as a
 * bound phone or an owed right, are written straight into its store. Handler tests use a plain
 * SaveWorld and hand-built replies instead. Card data on the hub and the DataLoader flags are
 * static, and the tests that set them put them back.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>Video-membership rights, their redemption and the code promotion, against the development server.</summary>
[Collection("game")]
public class RightsTests
{
    private sealed class World : IDisposable
    {
        public readonly ProfileWorld W = new();
        public readonly RecordingScreens Map = new();
        public readonly long Player;

        public World(string name = "rights")
        {
            // No login request is made: the token goes straight into the client's secret store,
            // and its requests then count as this player's. It must be issued first, since the
            // player is looked up by it.
            var token = W.Server.IssueToken(name);
            W.Save.SecretStore.Set(Protocal.TokenKey, token);
            Player = W.Server.Store.PlayerOf(token)!.Value;
            SceneScreens.Install(map: Map);
        }

        /// <summary>
        /// Ends at once if the call was noted earlier, so waiting for a repeat needs a count or a
        /// cleared list.
        /// </summary>
        public void Until(string call) => W.Server.RunUntil(W.Host, () => Map.Calls.Contains(call));

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void The_fixture_rights_show_one_month_two_week_rights_and_its_code_and_a_redemption_needs_a_bound_phone()
    {
        using var w = new World();
        Protocal.GetShiPingQuanYi();
        w.Until("showDuiHuanCard 1 2 1:1");
        // No phone is bound yet, so this ends in the empty screen and uses up nothing.
        Protocal.GetShiPingQuanYiDuihuan(2);
        w.Until("ShiPinQuanYiEmpty");

        w.W.Server.Store.SetValue(w.Player, DevServer::Tavimo.DevServer.RightsCommands.PhoneKey, "1");
        w.Map.Calls.Clear();
        Protocal.GetShiPingQuanYiDuihuan(2);
        // One week right has been spent, so the second number falls from 2 to 1, and the list of
        // codes gains "2:0".
        w.Until("showDuiHuanCard 1 1 1:1,2:0");
    }

    [Fact]
    public void A_rights_list_without_issued_codes_counts_only_month_and_week_rights()
    {
        using var w = new core.SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub.Islogin = true;
        // One right of type 1 and two of type 2 give "1 2"; type 3 is not counted.
        var types = new List<object?> { 1L, 2L, 2L, 3L }.Select(t => (object?)new Dictionary<string, object?> { ["type"] = t }).ToList();
        Protocal.OnGetShiPingQuanYi(new() { ["Error"] = 0L, ["VIPData"] = types });
        // The reply with error 6 adds no screen call and, unlike replies that go through
        // ReplyGoesOn, leaves Islogin true.
        Protocal.OnGetShiPingQuanYi(new() { ["Error"] = 6L, ["VIPData"] = types });
        Assert.Equal(["showDuiHuanCard 1 2 "], map.Calls);
        Assert.True(DataBaseLoad.Hub.Islogin);
    }

    [Fact]
    public void An_earned_right_reaches_the_server_with_its_afternoon_end_and_sets_its_flag()
    {
        using var w = new World();
        // The right ends at 15:30 two days ahead, counted from the server's clock in local time.
        DataBaseLoad.Hub.ActMonthCard = new ActivityObj { Effective_end_time = w.W.Server.Now.ToLocalTime().DateTime.Date.AddDays(2).AddHours(15.5) };
        // A paid sign-in day held one month-card key.
        DevServer::Tavimo.DevServer.RightsCommands.Due(w.W.Server.Store, w.Player, "1019_1,1001_10");
        Protocal.GetShiPingQuanYiKey(1);
        // Only the month card is given an end here, and just one request is expected in the
        // server's log.
        Protocal.GetShiPingQuanYiKey(2);
        w.W.Server.RunUntil(w.W.Host, () => w.Map.Is_VipManthCardGet);
        Assert.Equal(["0"], w.W.At("shipingquanyikey").Select(e => e.Error));
        Assert.False(w.Map.Is_VipWeekCardGet);
        Protocal.GetShiPingQuanYi();
        // The number of month rights has risen from the fixture's 1 to 2.
        w.Until("showDuiHuanCard 2 2 1:1");
        DataBaseLoad.Hub.ActMonthCard = null;
    }

    [Theory]
    // the cards running → the card types whose right a day of 1019, gold and 1020 asks the server for
    [InlineData(true, false, "1")]
    [InlineData(false, true, "2")]
    [InlineData(true, true, "1 2")]
    [InlineData(false, false, "")]
    public void A_signed_day_asks_for_the_video_right_of_each_card_item_while_its_card_runs(bool month, bool week, string types)
    {
        using var w = new World();
        var hub = DataBaseLoad.Hub;
        var end = w.W.Server.Now.ToLocalTime().DateTime.Date.AddDays(3);
        (hub.ActMonthCard, hub.ActWeekCard) = (new ActivityObj { id = 114, Effective_end_time = end }, new ActivityObj { id = 113, Effective_end_time = end });
        (DataLoader.isMonthCard, DataLoader.isWeekCard) = (month, week);
        try
        {
            // The row's sort matches the Sign value 1 in the reply below, and the store is then
            // told of the same items, so both ends agree on what the day held.
            hub._LeiJiReward = [new SignReward { sort = 1, propdata = "1019_1,1001_10,1020_1" }];
            DevServer::Tavimo.DevServer.RightsCommands.Due(w.W.Server.Store, w.Player, "1019_1,1001_10,1020_1");
            // The count of open requests is taken before the handler runs, as the baseline for
            // both checks below. "1 2" splits into two expected requests and "" into none.
            int sent = Web.InFlight(w.W.Host), asked = types.Split(' ', StringSplitOptions.RemoveEmptyEntries).Length;
            Protocal.OnActivitySignin(EventReplies.Reply(0, ("Sign", 1L)));
            // Checked before the host is stepped again, so the new requests are still open and can
            // be counted.
            Assert.Equal(asked, Web.InFlight(w.W.Host) - sent);
            w.W.Server.RunUntil(w.W.Host, () => Web.InFlight(w.W.Host) == sent);
            // Sorted, because the two requests may reach the server in either order.
            Assert.Equal(types, string.Join(" ", w.W.At("shipingquanyikey").Select(e => e.Fields.Single(f => f.Key == "Type").Value).Order()));
            Assert.Equal((month, week), (w.Map.Is_VipManthCardGet, w.Map.Is_VipWeekCardGet));
            // The reward display lists all three items whichever cards run; only the requests
            // depend on the cards.
            Assert.Contains("GetSignInReward 1019>1,1001>10,1020>1", w.Map.Calls);
        }
        finally
        {
            (DataLoader.isMonthCard, DataLoader.isWeekCard) = (false, false);
            (hub.ActMonthCard, hub.ActWeekCard) = (null, null);
        }
    }

    [Fact]
    public void Each_player_gets_one_promotion_code_until_the_stock_is_gone()
    {
        using var w = new World("promo-one");
        Protocal.GetJialonglatiao(111);
        w.Until("Jialonglatiao 111");
        var first = Prefs.GetString(Protocal.PromotionCodeKey + "111");
        Assert.Equal("TAVIMO-PROMO-A1", first);
        Protocal.GetJialonglatiao(111);
        // The call is already in the list from the first request, so the wait counts to two
        // instead of using Until.
        w.W.Server.RunUntil(w.W.Host, () => w.Map.Calls.Count(c => c == "Jialonglatiao 111") == 2);
        Assert.Equal(first, Prefs.GetString(Protocal.PromotionCodeKey + "111"));

        w.W.Save.SecretStore.Set(Protocal.TokenKey, w.W.Server.IssueToken("promo-two"));
        Protocal.GetJialonglatiao(111);
        // The same call text is noted for this player too, so the wait looks at the stored code.
        w.W.Server.RunUntil(w.W.Host, () => Prefs.GetString(Protocal.PromotionCodeKey + "111") == "TAVIMO-PROMO-B2");
        w.W.Save.SecretStore.Set(Protocal.TokenKey, w.W.Server.IssueToken("promo-three"));
        // Removes the second player's code, so the final check can show that a reply without a
        // code stores nothing.
        Prefs.DeleteKey(Protocal.PromotionCodeKey + "111");
        Protocal.GetJialonglatiao(111);
        w.Until("JialonglatiaoEnd");
        Assert.False(Prefs.HasKey(Protocal.PromotionCodeKey + "111"));
    }

    /// <summary>
    /// Error 8 leads to the end screen and stores nothing. An id that is not a number makes no
    /// screen call and stores nothing, even though the error is 0.
    /// </summary>
    [Theory]
    [InlineData(0L, "12", "Jialonglatiao 12", "JIALONGLATIAO12")]
    [InlineData(8L, "12", "JialonglatiaoEnd", null)]
    [InlineData(0L, "x", "", null)]
    public void A_promotion_reply_stores_its_code_under_its_id_and_an_error_stores_nothing(long error, string id, string call, string? key)
    {
        using var w = new core.SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.OnGetJialonglatiao(new() { ["Error"] = error, ["Data"] = "CODE", ["Activityid"] = id });
        Assert.Equal(call == "" ? [] : [call], map.Calls);
        Assert.Equal(key != null, Prefs.HasKey("JIALONGLATIAO12"));
    }
}
