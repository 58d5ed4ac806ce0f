/*
 * Tests the invitation panel laXinPanel, which OpenLaXinPanel fills from the hub's _laXinActivity:
 * a row of friend slots and the milestones 2 and 3 under jiangli. Event builds the state, while
 * Slot and the local State turn active objects into words that a row can compare. Claim replies
 * are handed straight to Protocal, with no server. The state is static, so the panel tests end
 * with this class's Reset, which sets it back to null. The page address test depends only on an
 * environment variable.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;

namespace Tavimo.Tests.features.events;

/// <summary>The invitation panel: the avatar row, the milestones, a claim reply without a tier, the page address.</summary>
[Collection("game")]
public class InviteTests
{
    /// <summary>
    /// Two entries share sort 3, and the later one holds two prizes, which lets a test tell which
    /// of them is used. Friend states run 0, 1, 2, 0. The second friend has index 99, so a row
    /// sorted by index would put that friend last and differ from one in list order.
    /// </summary>
    private static LaXinActivity Event(int friends, params int[] taken) => new()
    {
        activityid = 118,
        reWardList = [new() { sort = 1, reWard = "1001_50" }, new() { sort = 2, reWard = "1001_200" }, new() { sort = 3, reWard = "1003_2" }, new() { sort = 3, reWard = "1010_2,1001_5" }],
        friendList = Enumerable.Range(0, friends).Select(i => new LaXinFriendData { index = i == 1 ? 99 : i, state = i % 3, id = "f" + i }).ToList(),
        stateList = [.. taken],
    };

    private static void Reset()
    {
        DataBaseLoad.Hub._laXinActivity = null;
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// "doing" is tested first, then "done" with its text; "-" means that neither is active.
    /// </summary>
    private static string Slot(Transform slot) =>
        slot.Find("doing")!.GameObject.ActiveSelf ? "doing" : slot.Find("done")!.GameObject.ActiveSelf ? "done " + slot.Find("done/Text")!.GameObject.GetComponent<Text>()!.Content : "-";

    /// <summary>
    /// The row has at least three slots, and those without a friend read "done 领取". A slot is 230
    /// wide: three give 690 at x 0, four give 920 and move the row to -230. With two friends
    /// milestone 2 is reached and 3 is still ahead. In the last row, the friend with index 99 still
    /// stands second, so slots follow list order.
    /// </summary>
    [Theory]
    // friends (states 0, 1, 2, 0 …), taken milestones → slots, row width and x, milestones 2 and 3
    [InlineData(0, "", "done 领取,done 领取,done 领取", 690f, 0f, "ahead ahead")]
    [InlineData(2, "", "-,doing,done 领取", 690f, 0f, "reached ahead")]
    [InlineData(4, "2", "-,doing,done 已领取,-", 920f, -230f, "taken reached")]
    public void The_panel_shows_a_slot_per_friend_and_each_milestone_by_the_friend_count(int friends, string taken, string slots, float width, float x, string milestones)
    {
        using var world = ActivityCentreTests.World();
        // Dropping empty entries makes "" an empty array instead of a failed parse.
        DataBaseLoad.Hub._laXinActivity = Event(friends, taken.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToArray());
        var map = world.Map;
        map.OpenLaXinPanel(0);
        var row = map.peopleContent!.Transform;
        Assert.Equal(slots, string.Join(",", Enumerable.Range(0, row.ChildCount).Select(i => Slot(row.GetChild(i)))));
        Assert.Equal((width, x, 38f), (row.GameObject.RectTransform!.SizeDelta.X, row.GameObject.RectTransform.AnchoredPosition.X, row.GameObject.RectTransform.AnchoredPosition.Y));
        var gifts = map.laXinPanel!.Transform.Find("jiangli")!;
        // A taken milestone shows its "open" object. Otherwise the enabled BtnDouDong on "close"
        // separates a reached one from one still ahead.
        string State(Transform gift) => gift.Find("open")!.GameObject.ActiveSelf ? "taken" : gift.Find("close")!.GameObject.GetComponent<BtnDouDong>()!.Enabled ? "reached" : "ahead";
        Assert.Equal(milestones, string.Join(" ", Enumerable.Range(0, gifts.ChildCount).Select(i => State(gifts.GetChild(i)))));
        Assert.True(map.laXinPanel.Transform.Parent!.GameObject.ActiveSelf);
        Reset();
    }

    /// <summary>
    /// With no friends milestone 3 is ahead, so a tap explains it instead of claiming it. Its
    /// tooltip is entry 1, since the list starts with milestone 2.
    /// </summary>
    [Fact]
    public void A_milestone_ahead_shows_its_tooltip_with_the_last_tier_of_its_number()
    {
        using var world = ActivityCentreTests.World();
        DataBaseLoad.Hub._laXinActivity = Event(0);
        var map = world.Map;
        map.OpenLaXinPanel(0);
        map.laXinPanel!.Transform.Find("jiangli/3/close")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        var tooltip = map.LXjiangliList[1]!;
        Assert.True(tooltip.ActiveSelf && !map.LXjiangliList[0]!.ActiveSelf);
        // The width belongs to the later sort 3 entry with its two prizes.
        Assert.Equal(160f, tooltip.Transform.Find("back")!.GameObject.RectTransform!.SizeDelta.X);
        // The tooltip goes away by itself, with no second tap.
        world.Run(80);
        Assert.False(tooltip.ActiveSelf);
        Reset();
    }

    /// <summary>
    /// Type 3 matches a tier, so its reward appears and the milestone opens. Type 7 matches none;
    /// raising the blocker for it would leave the panel covered with no popup to close.
    /// </summary>
    [Theory]
    // claim reply "Type" → blocker up, popup flag, milestone open
    [InlineData("3", true, true)]
    [InlineData("7", false, false)]
    public void Only_a_claim_that_shows_its_reward_raises_the_blocker(string type, bool blocked, bool opened)
    {
        using var world = ActivityCentreTests.World();
        DataBaseLoad.Hub._laXinActivity = Event(4);
        var map = world.Map;
        map.OpenLaXinPanel(0);
        Protocal.OnGetActivityLaXinJiangLi(new Dictionary<string, object?> { ["Error"] = 0L, ["Type"] = type, ["Id"] = "0" });
        // This blocker is the Pause_UI beside the panel, not the map's own dimmer of the same
        // name.
        Assert.Equal((blocked, blocked), (map.laXinPanel!.Transform.Parent!.Find("Pause_UI")!.GameObject.ActiveSelf, map.isGetLaXinJiangLi));
        Assert.Equal(opened, map.laXinPanel.Transform.Find("jiangli/3/open")!.GameObject.ActiveSelf);
        if (blocked)
        {
            // Closing the reward popup is what lowers the blocker again.
            map.CloseGetProp();
            Assert.False(map.laXinPanel.Transform.Parent.Find("Pause_UI")!.GameObject.ActiveSelf);
        }
        Reset();
    }

    /// <summary>
    /// Relies on _laXinActivity being null, as Reset leaves it; opening must then do nothing
    /// instead of failing.
    /// </summary>
    [Fact]
    public void Without_a_state_the_panel_does_not_open()
    {
        using var world = ActivityCentreTests.World();
        world.Map.OpenLaXinPanel(0);
        Assert.False(world.Map.laXinPanel!.Transform.Parent!.GameObject.ActiveSelf);
        Reset();
    }

    /// <summary>
    /// A root with or without a closing slash gives one slash before the page name. Plain http
    /// passes only for the loopback address; for another host, or with another scheme, the result
    /// is null.
    /// </summary>
    [Theory]
    [InlineData("https://invite.example.com/", "https://invite.example.com/tavimo_201914471")]
    [InlineData("http://127.0.0.1:5158", "http://127.0.0.1:5158/tavimo_201914471")]
    [InlineData("http://invite.example.com", null)]
    [InlineData("ftp://invite.example.com", null)]
    public void The_invitation_page_is_an_https_address_or_one_on_this_machine(string root, string? page)
    {
        // The variable belongs to the process, so it is cleared in the finally block even when the
        // assertion fails.
        Environment.SetEnvironmentVariable(Settings.InviteBase, root);
        try
        {
            Assert.Equal(page, CameraMovement.InvitePage());
        }
        finally
        {
            Environment.SetEnvironmentVariable(Settings.InviteBase, null);
        }
    }
}
