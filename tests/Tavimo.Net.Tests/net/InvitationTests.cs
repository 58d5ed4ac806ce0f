/*
 * Checks how the client handles replies of the invitation and sign-in events, and how the
 * development server answers invitation claims. Most tests feed hand-built replies straight into
 * the Protocal callbacks, then read the results from DataBaseLoad.Hub, Protocal.State and the
 * calls recorded by RecordingScreens. The last test goes through a real login and real requests,
 * pumping server and host until the replies have been handled. Hub and Protocal.State are static,
 * so tests open a SaveWorld or ProfileWorld before they touch them, and an invitation reply needs
 * WeiXinCode to be set first.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using static Tavimo.Tests.net.EventReplies;

namespace Tavimo.Tests.net;

/// <summary>The invitation event's friends and claims, and the sign-in event's record, rewards by day and sign, with the server's side.</summary>
[Collection("game")]
public class InvitationTests
{
    /// <summary>
    /// Tiers 1 and 3 have rewards and 2 has none, both friends start in state 1, and ExtraData
    /// lists type 2 as already taken. The expectations in the tests below are worked out from these
    /// rows.
    /// </summary>
    private static Dictionary<string, object?> InviteReply() => Reply(0,
        ("Levels", Rows([("sort", 1L), ("prop_data", "1001_50")], [("sort", 3L), ("prop_data", "1003_2")])),
        ("Data", Rows([("user_icon", 1L), ("state", 1L), ("unionid", "friend-x")], [("user_icon", 2L), ("state", 1L), ("unionid", "friend-y")])),
        ("ExtraData", Rows([("type", 2L)])));

    [Fact]
    public void Without_a_chat_account_the_invitation_stays_unknown_and_with_one_it_is_built()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub.player.Unlocklevel = 31;
        // The reply carries no event id, so the 118 expected in the built activity is the one set
        // here.
        Protocal.State.LaXinID = 118;
        Protocal.OnGetActivityLaXinInfo(InviteReply());
        Assert.Null(DataBaseLoad.Hub._laXinActivity);
        Assert.Empty(map.Calls);

        // The same reply is sent again with only this value changed, which shows that the missing
        // chat account alone kept the activity null and the map untouched.
        DataBaseLoad.Hub.WeiXinCode = "own-union";
        Protocal.OnGetActivityLaXinInfo(InviteReply());
        var act = DataBaseLoad.Hub._laXinActivity!;
        Assert.Equal((118, "1:1001_50 3:1003_2", "friend-x friend-y", 2), (act.activityid, string.Join(" ", act.reWardList.Select(t => $"{t.sort}:{t.reWard}")),
            string.Join(" ", act.friendList.Select(f => f.id)), act.stateList.Single()));
        Assert.Equal(["HuoDongIconOpen laxin", "CheckHuoDongIconHide "], map.Calls);
    }

    /// <summary>
    /// Type picks the tier whose reward is shown: 3 gives "1003_2" and 1 gives "1001_50", even for
    /// the unknown "friend-z", which marks no row. Type 4 has no tier, so nothing is shown or
    /// marked.
    /// </summary>
    [Theory]
    // type, id, reward shown, the friend row or tier marked
    [InlineData("3", "0", "1003_2", "tier")]
    [InlineData("1", "friend-y", "1001_50", "friend 1")]
    [InlineData("1", "friend-z", "1001_50", "")]
    [InlineData("4", "0", "", "")]
    public void A_paid_claim_shows_its_tier_reward_and_marks_the_tier_or_the_first_friend_with_the_id(string type, string id, string shown, string marked)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub.WeiXinCode = "own-union";
        Protocal.OnGetActivityLaXinInfo(InviteReply());
        var act = DataBaseLoad.Hub._laXinActivity!;
        map.Calls.Clear();
        // Both markers for the unclaimed state are switched on first, so the checks below can tell
        // a switch made by the claim from a node that was hidden all along.
        map.laXinPanel.Transform.Find("jiangli/3/close")!.GameObject.SetActive(true);
        map.peopleContent.Transform.Find("1/doing")!.GameObject.SetActive(true);
        Protocal.OnGetActivityLaXinJiangLi(Reply(0, ("Type", type), ("Id", id)));

        // A tier without a reward shows no popup, so nothing blocks the panel.
        bool popup = shown.Length > 0;
        Assert.Equal(popup ? [$"GetPropShow {shown} 15 True"] : [], map.Calls);
        Assert.Equal(popup, map.isGetLaXinJiangLi);
        Assert.Equal(popup, map.Shows(map.laXinPanel.Transform.Parent!.GameObject, "Pause_UI"));
        bool tier = marked == "tier";
        Assert.Equal(tier, map.Shows(map.laXinPanel, "jiangli/3/open"));
        Assert.Equal(!tier, map.Shows(map.laXinPanel, "jiangli/3/close"));
        // Types other than 1 are added to the taken list, which started as [2]: type 3 gives [2,
        // 3], and type 4 gives [2, 4] even though it has no reward. A friend claim leaves the list
        // alone, as it is recorded on the friend.
        Assert.Equal(type == "1" ? [2] : [2, int.Parse(type)], act.stateList);
        // "friend-y" is the second friend, index 1, so its state goes from 1 to 2, and the panel
        // row named "1" changes from doing to done.
        Assert.Equal(marked == "friend 1" ? [1, 2] : [1, 1], act.friendList.Select(f => f.state));
        Assert.Equal((marked == "friend 1", marked != "friend 1"), (map.Shows(map.peopleContent, "1/done"), map.Shows(map.peopleContent, "1/doing")));
    }

    [Fact]
    public void Without_the_map_a_claim_is_granted_directly()
    {
        using var w = new SaveWorld();
        DataBaseLoad.Hub.WeiXinCode = "own-union";
        Protocal.OnGetActivityLaXinInfo(InviteReply());
        int gold = DataBaseLoad.Hub.player.soap;
        Protocal.OnGetActivityLaXinJiangLi(Reply(0, ("Type", "1"), ("Id", "friend-x")));
        // Type 1 pays "1001_50", meaning 50 of prop 1001, which is held in the soap field. With no
        // map installed here, the amount is added at once and not through a popup.
        Assert.Equal(gold + 50, DataBaseLoad.Hub.player.soap);
        Assert.Equal(2, DataBaseLoad.Hub._laXinActivity!.friendList[0].state);
    }

    [Fact]
    public void The_sign_in_event_keeps_its_first_record_orders_its_rewards_by_day_and_signs_a_day_that_has_one()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub.ActivityList.Add(new ActivityObj { id = 110, ActivityType = 10 });
        // Builds a sign-in reply for event 110 in which only the signed day and the last sign time
        // vary.
        Dictionary<string, object?> Data(long sign, string last) => Reply(0, ("ActivityId", "110"), ("Data", Rows([("sign", sign), ("lastsigntime", last)])));
        Protocal.OnGetActivitySignin(Data(2, ""));
        Protocal.OnGetActivitySignin(Data(5, "2024-05-01 08:00:00"));
        var rec = Protocal.State.signinList.Single();
        // The second reply, with day 5 and a real date, does not replace the first record: the day
        // stays 2. The empty time of the first reply is read as 1 January 1900.
        Assert.Equal((110, 2, new DateTime(1900, 1, 1), Activity.type.type02), (rec.ActivityId, rec.SigningDay, rec.LastSigntime, rec.Type));
        // An error reply has no "Data" at all, and the callback has to accept that without
        // throwing.
        Protocal.OnGetActivitySignin(Reply(6));

        // The rows come as days 2, 1, 3 to test the ordering, and day 1 names prop 1001 twice to
        // test the adding up.
        var rewards = Reply(0, ("activityid", "110"), ("Data", Rows([("sort", 2L), ("prop_data", "1001_20")], [("sort", 1L), ("prop_data", "1001_10,1001_5")],
            [("sort", 3L), ("prop_data", "1002_1")])));
        Protocal.OnGetAllActivityLeiJiReward(rewards);
        // Handling the same reply twice must replace the rewards and not append them: three
        // rewards and a single entry for the event are expected afterwards.
        Protocal.OnGetAllActivityLeiJiReward(rewards);
        Assert.Equal([1, 2, 3], DataBaseLoad.Hub._LeiJiReward!.Select(r => r.sort));
        var dic = Protocal.State.SigninDicList.Single().dic!;
        // Unlike the sorted reward list, this one keeps the order of the reply: 20 for day 2,
        // which was sent first, then 10 + 5 = 15 for day 1.
        Assert.Equal([20, 15], dic.Take(2).Select(d => d["1001"]));
        Assert.Equal(3, rec.days);
        Assert.Equal(["SignInActivity #110", "SignInActivity #110"], map.Calls);

        map.Calls.Clear();
        Protocal.OnActivitySignin(Reply(0, ("Sign", 1L)));
        Protocal.OnActivitySignin(Reply(0, ("Sign", 4L)));
        Protocal.OnActivitySignin(Reply(6, ("Sign", 2L)));
        // Both calls come from the reply for day 1, one with the summed amount and one with the
        // raw reward text. Day 4 has no reward, and day 2 has one but came with Error 6, so
        // neither shows anything.
        Assert.Equal(["GetSignInReward 1001>15", "GetRewardAni 1001_10,1001_5"], map.Calls);
    }

    [Fact]
    public void The_server_pays_each_friend_and_reached_tier_once_and_no_friend_id_reaches_the_log()
    {
        // Opened before the login, so the search for friend ids at the end covers the log of the
        // whole session.
        using var log = new LogCapture();
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("invite"));
        w.Login();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub.WeiXinCode = "own-union";
        Protocal.GetActivityLaXinInfo(new ActivityObj { id = 118, ActivityType = 18, is_begin = true });
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._laXinActivity != null);
        var friends = DataBaseLoad.Hub._laXinActivity!.friendList.Select(f => f.id).ToList();
        Assert.Equal(3, friends.Count);

        foreach (var (type, id) in new[] { (1, friends[1]), (1, friends[1]), (3, "0"), (4, "0") })
        {
            // The count is taken before sending, so the wait ends only when this claim has its own
            // journal entry. That keeps the claims in order, which the list of codes below relies
            // on.
            int n = w.At("activityWeixinInvite").Count;
            Protocal.GetActivityLaXinJiangLi(118, type, id);
            w.Server.RunUntil(w.Host, () => w.At("activityWeixinInvite").Count > n);
        }
        // A journal entry shows that the server has answered, not that the client has handled the
        // reply, so this waits until the paid tier 3 has reached the client's own list.
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._laXinActivity!.stateList.Contains(3));
        // The first 0 is the request for the activity itself. Then the friend is paid (0), the
        // repeat refused (99), tier 3 paid (0) and tier 4 refused (99).
        Assert.Equal(["0", "0", "99", "0", "99"], w.At("activityWeixinInvite").Select(e => e.Error));
        Assert.Equal(2, DataBaseLoad.Hub._laXinActivity!.friendList[1].state);
        var text = string.Join("\n", log.Lines) + w.Server.ConsoleText;
        Assert.All(friends, id => Assert.DoesNotContain(id, text));
    }
}
