/*
 * Checks how the client takes heartbeat-stage and fourteen-day sign rewards, and how the
 * development server limits them. The first two tests pass hand-made replies to Protocal's
 * handlers, once with a recording map, which is handed the reward to show, and once without, where
 * the handler grants it to the player. The last test logs in to the server, loads the event's
 * state, and then claims and signs one request at a time.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using static Tavimo.Tests.net.EventReplies;

namespace Tavimo.Tests.net;

/// <summary>The heartbeat event's state and stage claim, and the fourteen-day sign's reward, with the server's side.</summary>
[Collection("game")]
public class HeartbeatTests
{
    private static readonly ActivityObj Act = new() { id = 107, ActivityType = 7, is_begin = true };

    [Fact]
    public void Only_a_pending_claim_is_paid_once_by_the_map_or_else_by_the_reply_and_an_error_keeps_it()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        var p = DataBaseLoad.Hub.player;
        int gold = p.soap;
        // No claim is pending yet, so even a successful reply must mark nothing and pay nothing.
        Protocal.OnGetActivityheartbeatReward(Reply(0, ("Data", "1001_50")));
        Assert.Equal((0, gold), (DataBaseLoad.Hub._Heartbeatinfo.Is_reward, p.soap));

        Protocal.State._HeartbeatReward = 3;
        // An error keeps the pending level, so the claim can still be completed by the good reply
        // that follows.
        Protocal.OnGetActivityheartbeatReward(Reply(6));
        Assert.Equal(3, Protocal.State._HeartbeatReward);
        Protocal.OnGetActivityheartbeatReward(Reply(0, ("Data", "1001_50")));
        // Success sets the pending level back to -1. The gold is unchanged because the map was
        // given the reward.
        Assert.Equal((1, -1, gold), (DataBaseLoad.Hub._Heartbeatinfo.Is_reward, Protocal.State._HeartbeatReward, p.soap));
        Assert.Equal(["GetPropShow 1001_50 9 True"], map.Calls);

        SceneScreens.Clear();
        Protocal.State._HeartbeatReward = 4;
        Protocal.OnGetActivityheartbeatReward(Reply(0, ("Data", "1001_50")));
        // The reply before this one cleared the pending level, so the repeat pays nothing: the
        // total is +50, not +100.
        Protocal.OnGetActivityheartbeatReward(Reply(0, ("Data", "1001_50")));
        Assert.Equal(gold + 50, p.soap);
    }

    /// <summary>
    /// Repeats are added up: 100 + 20 of item 1001 gives 1001&gt;120. In the last two cases the
    /// first item is good but the second is not, and the whole sign then gives nothing.
    /// </summary>
    [Theory]
    [InlineData("1001_100,1008_2", "1001>100,1008>2", 100)]
    [InlineData("1001_100,1001_20", "1001>120", 120)]
    [InlineData("1001_100,1008", null, 0)]
    [InlineData("1001_100,1008_x", null, 0)]
    public void A_sign_hands_the_panel_its_items_with_repeats_added_and_a_malformed_item_stops_before_any_grant(string data, string? handed, int gold)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.OnActivitySign(Reply(0, ("Data", data), ("Day", 3L)));
        // The panel gets the merged items, while the reward animation gets the server's text
        // unchanged.
        Assert.Equal(handed == null ? [] : [$"GetFourteenSignIn {handed} signingbtn", $"GetRewardAni {data}"], map.Calls);

        // With no map the same reply must change the player's gold directly.
        SceneScreens.Clear();
        var p = DataBaseLoad.Hub.player;
        int before = p.soap;
        Protocal.OnActivitySign(Reply(0, ("Data", data), ("Day", 3L)));
        Assert.Equal(before + gold, p.soap);
    }

    [Fact]
    public void The_server_pays_a_reached_stage_once_and_signs_one_day_a_day()
    {
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("heartbeat"));
        w.Login();
        Protocal.GetActivityheartbeat(Act);
        Protocal.GetAllActivityheartbeatReward(107);
        // State and rewards come from two separate requests, so wait until both have arrived.
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._Heartbeatinfo.Level == 3 && DataBaseLoad.Hub._Heartbeatward != null);
        Assert.Equal(("1001_500,1013_30", 40, true), (DataBaseLoad.Hub._Heartbeatward!.Jieduan10, DataBaseLoad.Hub._Heartbeatinfo.Step, CameraMovement.is_heartbeat));

        // Level 3 is reached and pays once, its repeat is refused, and level 4 is not reached yet.
        foreach (var level in new[] { 3, 3, 4 })
        {
            int n = w.At("activityheartbeat").Count;
            Protocal.GetActivityheartbeatReward(level);
            // The journal can show a request before the client has handled its reply, so the wait
            // also needs the claim to be no longer in flight; otherwise the next claim would
            // overlap it.
            w.Server.RunUntil(w.Host, () => w.At("activityheartbeat").Count > n && !Protocal.State.ClaimInFlight(Protocal.HeartbeatClaim));
        }
        Assert.Equal(["0", "99", "99"], w.At("activityheartbeat").Select(e => e.Error));

        int gold = w.Local.soap;
        Protocal.GetActivitySign();
        w.Server.RunUntil(w.Host, () => w.At("sign").Count == 1);
        // A second wait, because the sign being journaled does not mean that the gold has been
        // granted.
        w.Server.RunUntil(w.Host, () => w.Local.soap != gold);
        Assert.Equal(gold + 150, w.Local.soap);
        // The server's day has not changed, so the second sign is refused with 99.
        Protocal.GetActivitySign();
        w.Server.RunUntil(w.Host, () => w.At("sign").Count == 2);
        Assert.Equal(["0", "99"], w.At("sign").Select(e => e.Error));
    }
}
