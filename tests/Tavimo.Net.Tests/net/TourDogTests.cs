/*
 * Hands built replies to Protocal's pet tour handlers and compares the calls they make on the
 * screen, which RecordingScreens keeps as text with their arguments. The screen has to be
 * installed before a handler runs, and frames have to run before a delayed reward shows. The last
 * test sends real requests to the development server instead and follows one trip from the fetch
 * to the reward.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using static Tavimo.Tests.net.EventReplies;

namespace Tavimo.Tests.net;

/// <summary>The pet tour: the panel's state by status, the go, the delayed reward that a scene change cannot drop, and the server's trip.</summary>
[Collection("game")]
public class TourDogTests
{
    private static readonly ActivityObj Act = new() { id = 106, ActivityType = 6, is_begin = true };

    /// <summary>
    /// With status 0 the chance and the ad decide: a chance opens state 1, only an ad left state 2,
    /// neither state 5. The unknown status 7 opens nothing, even with both. The second number is 1
    /// after a fetch and 0 after a go reply.
    /// </summary>
    [Theory]
    [InlineData(2L, 0L, false, "tourDogOpen 3 1")]
    [InlineData(1L, 0L, true, "tourDogOpen 4 1")]
    [InlineData(0L, 1L, false, "tourDogOpen 1 1")]
    [InlineData(0L, 0L, true, "tourDogOpen 2 1")]
    [InlineData(0L, 0L, false, "tourDogOpen 5 1")]
    [InlineData(7L, 1L, true, null)]
    public void The_fetch_opens_the_panel_in_the_state_of_the_status(long status, long chance, bool adLeft, string? opened)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub.IsGuanggaoD = adLeft;
        Protocal.State.acttourdog = Act;
        // A marker: the reply's "soon" must not replace it, since only the go reply sets the
        // return time.
        map.TourDogBackTime = "old";
        Protocal.OnActivityTourDog(Reply(0, ("Status", status), ("Chance", chance), ("BackTime", "soon"), ("Weixin", 1L)));
        Assert.Equal(opened == null ? [] : [opened], map.Calls);
        Assert.Equal("old", map.TourDogBackTime);
    }

    [Theory]
    [InlineData(0L, 0L, "tourDogOpen 4 0")]
    [InlineData(99L, 1L, "tourDogOpen 5 0")]
    [InlineData(99L, 0L, "tourDogOpen 2 0")]
    [InlineData(6L, 0L, null)]
    public void The_go_reply_sends_the_pet_off_or_offers_what_is_left(long error, long weixin, string? opened)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        // Set so that the last check can show that no reply, not even error 6, clears the login
        // flag.
        DataBaseLoad.Hub.Islogin = true;
        Protocal.OnSendActivityTourDogBackTime(Reply(error, ("BackTime", "2024-05-01 10:30:00"), ("Weixin", weixin)));
        Assert.Equal(opened == null ? [] : [opened], map.Calls);
        // The short time format depends on the current culture, so the expected text is formatted
        // the same way and not written out.
        Assert.Equal(error == 0 ? new DateTime(2024, 5, 1, 10, 30, 0).ToShortTimeString() : "", map.TourDogBackTime);
        Assert.True(DataBaseLoad.Hub.Islogin);
    }

    [Theory]
    [InlineData("", "noRewardUIOpen", 0)]
    [InlineData("1001_200", "GetPropShow 1001_200 6 True", 0)]
    public void The_reward_shows_after_its_delay_while_the_dots_go_off_at_once(string prop, string shown, int granted)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        map.murrohongdian = true;
        // The amount stays the same in both cases: with a screen installed the reward goes to
        // GetPropShow, which is only recorded here and grants nothing.
        int gold = DataBaseLoad.Hub.player.soap;
        Protocal.OnSendActivityTourDogGetReward(Reply(0, ("Prop", prop)));
        Assert.Equal(["HuoDongHongDianJianCe", "SetIconAnimState murro False"], map.Calls);
        Assert.False(map.murrohongdian);
        w.Game.Frame(40);
        Assert.Equal(shown, map.Calls[^1]);
        Assert.Equal(gold + granted, DataBaseLoad.Hub.player.soap);
    }

    [Fact]
    public void A_scene_change_within_the_delay_still_grants_the_reward_once()
    {
        using var w = new SaveWorld();
        w.Game.Host.Scenes.Register("MainScene", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        w.Game.Host.Scenes.LoadNow("MainScene");
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        int gold = DataBaseLoad.Hub.player.soap;
        Protocal.OnSendActivityTourDogGetReward(Reply(0, ("Prop", "1001_200")));
        // Removes the screen and reloads the scene before the delay has run out. The reward must
        // then be granted without GetPropShow: "1001_200" adds 200 to soap.
        SceneScreens.Clear();
        w.Game.Host.Scenes.LoadNow("MainScene");
        w.Game.Frame(40);
        Assert.Equal(gold + 200, DataBaseLoad.Hub.player.soap);
        // Another forty frames would reveal a second grant.
        w.Game.Frame(40);
        Assert.Equal(gold + 200, DataBaseLoad.Hub.player.soap);
    }

    [Fact]
    public void The_server_trip_goes_comes_back_after_its_minute_and_pays_once()
    {
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("tour"));
        w.Login();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        // The expected call may already be in the list, so this waits until its count rises and
        // not merely until it is present.
        void Run(Action send, string opened)
        {
            int n = map.Calls.Count(c => c == opened);
            send();
            w.Server.RunUntil(w.Host, () => map.Calls.Count(c => c == opened) > n);
        }
        Protocal.State.acttourdog = Act;
        Run(() => Protocal.GetActivityTourDog(Act), "tourDogOpen 1 1");
        Run(Protocal.SendActivityTourDogGoTime, "tourDogOpen 4 0");
        // The pet is still away, so this second go is refused with 99 and opens state 2.
        Run(Protocal.SendActivityTourDogGoTime, "tourDogOpen 2 0");
        Assert.False(map.murrohongdian);
        // Moves the server's clock past the trip's minute, so that the next fetch finds the pet
        // back and lights the dot.
        w.Server.Now = w.Server.Now.AddMinutes(2);
        Protocal.TourDogGet(Act);
        w.Server.RunUntil(w.Host, () => map.murrohongdian);
        Run(Protocal.SendActivityTourDogGetReward, "GetPropShow 1001_200,1002_1 6 True");
        Assert.False(map.murrohongdian);
        // Lists each request as datatype and error. Fetches, datatype 1, are left out because
        // their number does not matter: one go accepted, one refused, one reward paid.
        Assert.Equal(["2 0", "2 99", "3 0"], w.At("activitytravel").Select(e => e.Fields.First(f => f.Key == "datatype").Value + " " + e.Error)
            .Where(e => !e.StartsWith('1')));
    }
}
