/*
 * Follows the pet tour's tab from the server's status to what the player sees. Protocal.TourState
 * turns status, chances and the ad flag into a tab state, map.tourDogOpen draws that state, and
 * the tests read the page, which is the first child of map.huodongui. Most tests call these steps
 * directly on a local world; the last one goes through a test server and moves its clock instead
 * of waiting. The activity and the hub are static, so the tests share the "game" collection and
 * end with Reset.
 */
using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The pet tour's tab: its states, the time back in every culture, the send gate, the walk off and the no-reward notice.</summary>
[Collection("game")]
public class PetTourTests
{
    /// <summary>
    /// Drops the tour activity and the ad flag before the common reset, so that the next test does
    /// not open a tab for an activity left behind.
    /// </summary>
    private static void Reset()
    {
        Protocal.State.acttourdog = null;
        DataBaseLoad.Hub.IsGuanggaoD = false;
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Looks the page up anew on every call, so no test holds on to a page from before a state
    /// change. It needs an opened tab: without a child, GetChild(0) has nothing to return.
    /// </summary>
    private static Transform Page(CameraMovement map) => map.huodongui!.Transform.GetChild(0);

    /// <summary>
    /// The order of the result is that of this array, not of the object tree, so the expected
    /// strings must list the parts the same way. All seven parts must exist on the page even when
    /// hidden, because a missing one fails at Find.
    /// </summary>
    private static string Shown(Transform page) =>
        string.Join(" ", new[] { "Button01", "Button02", "Button03", "share", "weixinshare", "leisile", "Dog" }.Where(p => page.Find(p)!.GameObject.ActiveSelf));

    /// <summary>
    /// At status 0 a remaining chance gives state 1; without one the ad flag decides between 2
    /// (share) and 5 (nothing left today). Status 2 gives 3 and status 1 gives 4, the latter even
    /// with a chance left. State 4 is the only one here without the dog, as it is already away when
    /// the tab opens.
    /// </summary>
    [Theory]
    // status, chances, ad flag → tab state, parts shown
    [InlineData(0, 2, false, 1, "Button01 Dog")]
    [InlineData(0, 0, true, 2, "share weixinshare Dog")]
    [InlineData(0, 0, false, 5, "weixinshare leisile Dog")]
    [InlineData(2, 0, false, 3, "Button02 Dog")]
    [InlineData(1, 1, false, 4, "Button03")]
    public void The_tab_shows_the_parts_of_the_tour_state(int status, int chance, bool ad, int state, string parts)
    {
        using var world = ActivityCentreTests.World();
        Protocal.State.acttourdog = new ActivityObj { ActivityType = 6, id = 9, Description = "带小狗去旅行" };
        Assert.Equal(state, Protocal.TourState(status, chance, ad));
        var map = world.Map;
        map.tourDogOpen(state, 1);
        Assert.Equal(parts, Shown(Page(map)));
        Assert.Equal("带小狗去旅行", Page(map).Find("Zhu")!.GameObject.GetComponent<Text>()!.Content);
        Reset();
    }

    [Fact]
    public void The_time_back_reads_hours_and_minutes_in_every_culture()
    {
        using var world = ActivityCentreTests.World();
        var culture = CultureInfo.CurrentCulture;
        // English (US) writes 14:30 as 2:30 PM, so a time formatted by the current culture would
        // fail the comparison.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            Protocal.State.acttourdog = new ActivityObj { ActivityType = 6, id = 9 };
            // Hands the handler a reply as if it came from the server: no error, status 1 and the
            // return time as text. From that the map must get the bare "14:30" which the tab then
            // extends with its suffix.
            Protocal.OnTourDogGet(new Dictionary<string, object?> { ["Error"] = 0L, ["Status"] = 1L, ["BackTime"] = "2019-07-05 14:30:00" });
            var map = world.Map;
            Assert.Equal("14:30", map.TourDogBackTime);
            map.tourDogOpen(Protocal.TourAway, 1);
            Assert.Equal("14:30回归", Page(map).Find("Button03/Text")!.GameObject.GetComponent<Text>()!.Content);
        }
        finally
        {
            // The culture belongs to the thread and would outlive a failed assertion, so it is put
            // back in a finally block.
            CultureInfo.CurrentCulture = culture;
        }
        Reset();
    }

    [Fact]
    public void Sent_off_the_dog_fades_over_42_fixed_steps_moving_8_a_step()
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.HDUI!.SetActive(true);
        map.tourDogOpen(Protocal.TourReady, 1);
        var dog = Page(map).Find("Dog")!;
        float x = dog.LocalPosition.X;
        // The second argument is 0 here and 1 in the other openings. With 0 the away state still
        // shows the dog and starts its walk; with 1 the same state hides it at once, as the table
        // above expects.
        map.tourDogOpen(Protocal.TourAway, 0);
        // Fetched again after the state change, while x keeps the place where the dog stood before
        // it.
        dog = Page(map).Find("Dog")!;
        var walker = dog.GameObject.GetComponent<TourDogActivity>()!;
        Assert.True(walker.go && dog.GameObject.ActiveSelf);
        world.Run(41, 0.02f);
        // Works out from the distance covered how many fixed steps really ran, since 41 calls of
        // 0.02 need not give exactly 41 steps. The fade is then checked against that number, and
        // the run below adds the remainder: after 41 steps, one more.
        int steps = (int)MathF.Round((dog.LocalPosition.X - x) / TourDogActivity.StepRight);
        Assert.Equal(1 - TourDogActivity.FadePerStep * steps, walker.a, 3);
        world.Run(42 - steps, 0.02f);
        Assert.Equal(0f, walker.a);
        // The component's own value is not enough: every slot of the skeleton must have received
        // the zero alpha, or the dog would remain visible.
        Assert.All(walker.skeletonAnimation!.Skeleton!.Slots, s => Assert.Equal(0f, s.Color.A));
        Assert.Equal(x + 42 * TourDogActivity.StepRight, dog.LocalPosition.X, 1);
        Reset();
    }

    /// <summary>
    /// The world's argument is the level reached. 12 is still stopped by the notice and 13 is let
    /// through, so the limit lies between them.
    /// </summary>
    [Theory]
    [InlineData(12, true)]
    [InlineData(13, false)]
    public void Below_level_13_the_send_shows_the_gate(int unlocked, bool notice)
    {
        using var world = ActivityCentreTests.World(unlocked);
        var map = world.Map;
        map.tourDogOpen(Protocal.TourReady, 1);
        // Goes through the button's listener instead of calling the send directly, so the wiring
        // is tested as well.
        Page(map).Find("Button01")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(notice, map.levelTishi!.ActiveSelf);
        if (notice) Assert.Equal("通过12关的玩家才可参与呦！", map.levelTishi.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        Reset();
    }

    [Fact]
    public void A_claim_without_a_reward_shows_the_notice_and_its_button_hides_it()
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.noRewardUIOpen();
        Assert.True(map.norewardui!.ActiveSelf);
        map.norewardui.Transform.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(map.norewardui.ActiveSelf);
        Reset();
    }

    [Fact]
    public void Against_the_server_the_dog_goes_comes_back_after_its_minute_and_its_reward_is_paid_once()
    {
        using var server = ActivityCentreTests.Server();
        // Waits for the activity of type 6 too, not just for the login, because the test looks it
        // up in the list right afterwards.
        using var world = ActivityCentreTests.LoggedIn(server, () => DataBaseLoad.Hub.Islogin && DataBaseLoad.Hub.ActivityList.Any(a => a.ActivityType == 6));
        var map = world.Map;
        var host = world.Game.Host;
        world.Run(60);
        map.HDUI!.SetActive(true);
        var tour = DataBaseLoad.Hub.ActivityList.First(a => a.ActivityType == 6);
        // Finds the button at the moment of each tap, as the page may have changed between
        // replies.
        Button Tap(string path) => Page(map).Find(path)!.GameObject.GetComponent<Button>()!;
        Protocal.GetActivityTourDog(tour);
        server.RunUntil(host, () => map.huodongui!.Transform.ChildCount > 0 && Page(map).Find("Button01")!.GameObject.ActiveSelf);
        Tap("Button01").OnClick.Invoke();
        server.RunUntil(host, () => Page(map).Find("Button03")!.GameObject.ActiveSelf);
        Assert.EndsWith("回归", Page(map).Find("Button03/Text")!.GameObject.GetComponent<Text>()!.Content);
        // Puts the server 61 seconds ahead, one past the tour's minute. The tab learns of it only
        // by asking again, hence the second request before Button02 is awaited.
        server.Now += TimeSpan.FromSeconds(61);
        Protocal.GetActivityTourDog(tour);
        server.RunUntil(host, () => Page(map).Find("Button02")!.GameObject.ActiveSelf);
        server.RunUntilQuiet(host);
        // Taken once the server is quiet, so no earlier reply can shift the starting amount.
        int gold = world.Player.soap;
        map.HDUI.SetActive(true);
        Tap("Button02").OnClick.Invoke();
        server.RunUntil(host, () => map.getProp!.ActiveSelf);
        map.CloseGetProp();
        // Gives a second payment time to arrive before the claim is counted: one request with
        // datatype 3 and exactly 200 more.
        world.Run(120);
        server.RunUntilQuiet(host);
        Assert.Single(server.At("/game/activitytravel"), e => e.Fields.Any(f => f.Key == "datatype" && f.Value == "3"));
        Assert.Equal(gold + 200, world.Player.soap);
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
        Reset();
    }
}
