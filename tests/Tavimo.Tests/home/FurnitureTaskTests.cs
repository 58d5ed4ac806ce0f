/*
 * Drives furniture tasks through a real home scene: FinishFurnitureMission opens the panel, Pay
 * taps it, and waiting on the rig moves time through flight, commit and skin frame. Results are
 * read from the player, the saved Prefs and the objects held by MissionFlow. The event room sits
 * in the shared DataBaseLoad.Hub, so tests that set it clear it again in a finally block. The
 * tests share the "game" collection and so do not run in parallel with one another.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>A furniture task from its panel to the confirmed skin: the four ways of paying, the flight, the commit, the frame.</summary>
[Collection("game")]
public class FurnitureTaskTests
{
    /// <summary>
    /// Invokes the panel button's handlers directly, without going through touch input. The panel
    /// must be open, since missionBack is read from the current flow.
    /// </summary>
    private static void Pay(MainSceneCtrl home) => home.MissionFlow!.missionBack!.GetComponent<Button>()!.OnClick.Invoke();

    private static string Text(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    [Theory]
    // furniture, cost kind, price, stars, gold, event coins (-1: no room event) → stars, gold, coins left (-1), paid
    [InlineData(2, 1, 20, 20, 0, -1, 0, 0, -1, true)] // stars exactly the price
    [InlineData(2, 1, 0, 0, 0, -1, 0, 0, -1, true)] // a price of 0
    [InlineData(2, 1, 20, 19, 0, -1, 19, 0, -1, false)]
    [InlineData(43, 2, 30, 0, 30, -1, 0, 0, -1, true)] // no room event: gold
    [InlineData(43, 2, 10, 0, 7, 3, 0, 0, 0, true)] // 3 coins and 7 gold
    [InlineData(43, 2, 10, 0, 6, 3, 0, 6, 3, false)] // one gold short
    [InlineData(43, 2, 10, 0, 6, 12, 0, 6, 2, true)] // coins enough
    public void A_task_is_paid_in_its_currency_or_sends_the_player_towards_the_level_with_nothing_taken(
        int id, int cost, int price, int stars, int gold, int coins, int starsLeft, int goldLeft, int coinsLeft, bool paid)
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.star, p.soap) = (3, stars, gold));
        var home = rig.Home;
        // With coins at -1 the room stays null, which is the case without an event; 0 or more
        // creates room 5 holding that many coins.
        if (coins >= 0) DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 126, roomId = 5, count = coins };
        try
        {
            home.FinishFurnitureMission(id, cost, price);
            Pay(home);
            // Three seconds outlast the flight and the 0.6 s before the commit, so a paid task has
            // reached its frame by now.
            rig.Wait(3f);
            var p = rig.Player;
            // On a refusal nothing is taken, not even the coins: a price of 10 with 3 coins needs
            // 7 gold, so 6 gold leaves both 6 and 3 untouched. The -1 stands for no room, which
            // keeps it apart from a room emptied to 0.
            Assert.Equal((starsLeft, goldLeft, coinsLeft), (p.star, p.soap, DataBaseLoad.Hub._act_room?.count ?? -1));
            Assert.Equal(paid, p.FurnitureGet.Contains(id));
            // Short, the player is sent towards the unlocked level.
            Assert.Equal(!paid, home._map != null);
            Assert.Equal(paid ? "frame" : "short", home.MissionFlow!.Stage);
        }
        finally
        {
            // The hub outlives this rig, so a room left here would change how a later test pays.
            DataBaseLoad.Hub._act_room = null;
        }
    }

    [Fact]
    public void A_mixed_price_shows_the_coins_and_the_gold_and_the_tap_pays_by_the_coins_held_then()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.soap) = (3, 100));
        var home = rig.Home;
        var room = DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 126, roomId = 5, count = 3 };
        try
        {
            home.FinishFurnitureMission(43, 2, 10);
            var panel = home.MissionFlow!.missionBack!;
            Assert.True(panel.Transform.Find("hunhe")!.GameObject.ActiveSelf);
            // The price of 10 is split as 3 coins held plus the remaining 7 in gold.
            Assert.Equal(("3", "7"), (Text(panel, "hunhe/huodongbi/Text"), Text(panel, "hunhe/jinbi/Text")));
            // Raises the coins while the panel still shows 3 and 7. The tap must work out the
            // split anew: 15 coins cover the whole 10, leaving 5, and the 100 gold stays as it
            // was.
            room.count = 15;
            Pay(home);
            Assert.Equal((100, 5), (rig.Player.soap, room.count));
            Assert.Equal("5", rig.TextAt("CanvasUI/Top/HuoDongBi/HuoDongBi/count"));
            Assert.Null(home.MissionFlow.coin);
        }
        finally
        {
            DataBaseLoad.Hub._act_room = null;
        }
    }

    [Fact]
    public void Event_coins_paid_are_uploaded_to_the_game_server_with_the_event_and_the_room()
    {
        using var rig = new HomeRig(server: true, seed: p => p.Unlocklevel = 3);
        DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 126, roomId = 5, count = 40 };
        try
        {
            rig.Home.FinishFurnitureMission(43, 2, 30);
            Pay(rig.Home);
            // The upload completes over later frames, so the host runs until the server has
            // recorded a request of Datatype "2"; reading straight after the tap could be too
            // early.
            rig.Server!.RunUntil(rig.Host, () => rig.Server.At("/game/activityroom").Any(e => e.Datatype == "2"));
            // Single also fails if the same payment is uploaded twice.
            var upload = rig.Server.At("/game/activityroom").Single(e => e.Datatype == "2");
            Assert.Equal(("200", "0"), (upload.Outcome, upload.Error));
        }
        finally
        {
            DataBaseLoad.Hub._act_room = null;
        }
    }

    [Fact]
    public void The_star_flight_bursts_at_the_counter_lands_at_the_panel_after_d_over_75_s_and_commits_0_6_s_later()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        home.FinishFurnitureMission(2, 1, 20);
        var flow = home.MissionFlow!;
        Assert.True(home.TaskBlocker!.ActiveSelf);
        // The blocker's one listener cancels the panel. Paying must remove it, as checked after
        // the tap, or a tap during the flight could cancel a task already paid for.
        Assert.Equal(1, home.TaskBlocker.GetComponent<Button>()!.OnClick.ListenerCount);
        // Start and end are both brought into MissionParent's local space, because a distance
        // between points of different parents would mean nothing. They are read before the tap,
        // while the panel is still in place.
        var from = home.MissionParent!.InverseTransformPoint(home.JiajuBi!.Transform.Find("JiajuBi/soap")!.Position);
        var to = home.MissionParent.InverseTransformPoint(flow.missionBack!.Transform.Find("jinbi/Image")!.Position);
        // Flight time in seconds: the flat distance, with Z left out, divided by FlightUnit and
        // then by the speed of 75.
        float landing = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / MainSceneCtrl.FlightUnit / 75f;
        Pay(home);
        Assert.Equal(0, home.TaskBlocker.GetComponent<Button>()!.OnClick.ListenerCount);
        Assert.False(flow.missionBack.GetComponent<Button>()!.Enabled);
        // The first 20 characters are exactly the prefab name, so a suffix on the instance's name
        // does not matter.
        Assert.Equal("FinishFurniture_Boom", flow.boomA!.Name[..20]);
        Assert.True(flow.coin.IsAlive());
        rig.Wait(0.62f);
        Assert.False(flow.boomA.IsAlive());
        // Takes the total wait to 0.05 s past the landing: the 0.62 s already spent are
        // subtracted. The coin is gone and the second burst is showing, but nothing is recorded
        // yet.
        rig.Wait(landing - 0.62f + 0.05f);
        Assert.False(flow.coin.IsAlive());
        Assert.True(flow.boomB.IsAlive());
        Assert.Empty(rig.Player.FurnitureGet);
        // Now 0.65 s past the landing, just beyond the 0.6 s at which the commit is due.
        rig.Wait(0.6f);
        Assert.Equal([2], rig.Player.FurnitureGet);
        Assert.False(flow.boomB.IsAlive());
    }

    [Fact]
    public void The_commit_records_the_furniture_with_skin_1_and_its_free_skins_and_the_frame_offers_its_skins()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        home.FinishFurnitureMission(2, 1, 20);
        Pay(home);
        rig.Wait(3f);
        var p = rig.Player;
        Assert.Equal([2], p.FurnitureGet);
        // FurnitureSkinConfig runs alongside FurnitureGet: the entry at a position is the skin
        // worn by the furniture at that position, here skin 1 for furniture 2.
        Assert.Equal([1], p.FurnitureSkinConfig);
        Assert.Equal([3], p.FurnitureSkinGet);
        Assert.Equal("2", Prefs.GetString("TASKDONEDATA"));
        Assert.Equal(1, Prefs.GetInt("dailyTask_4"));
        Assert.False(home.FurnitureTriggerList.Single(m => m.Name == "2").Transform.Find("finish")!.GameObject.ActiveSelf);
        var frame = home.MissionFlow!.kuang!;
        Assert.Equal(["1", "ADS", "ADS", "duihao"], frame.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
        string Sprite(string path) => frame.Transform.Find(path)!.GameObject.GetComponent<Image>()!.Sprite!.Name;
        Assert.Equal(("skinselect", "Group 14566", "finish"), (Sprite("1/back"), Sprite("1/jiantou"), Sprite("duihao/Image")));
        // Two children are named ADS, so this one is taken by its index instead of its name.
        var paid = frame.Transform.GetChild(1);
        Assert.Equal(("skinselectADS", "Group 1", "Sofa_2_a"), (Sprite("ADS/back"), Sprite("ADS/back/icon"), paid.Find("back/Image")!.GameObject.GetComponent<Image>()!.Sprite!.Name));
        Assert.Equal(0, home.TaskBlocker!.GetComponent<Button>()!.OnClick.ListenerCount);

        // Confirms without picking another skin, so skin 1 stays, the frame and the blocker close,
        // and the flow ends at "done".
        frame.Transform.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(frame.IsAlive() || home.TaskBlocker.ActiveSelf);
        Assert.Equal([1], p.FurnitureSkinConfig);
        Assert.Equal("done", home.MissionFlow.Stage);
        Assert.True(home.ProgressBar.IsAlive());
    }

    [Fact]
    public void The_blocker_cancels_only_the_open_panel_and_the_very_first_tutorial_offers_only_free_skins()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 1);
        var home = rig.Home;
        home.FinishFurnitureMission(2, 1, 20);
        home.TaskBlocker!.GetComponent<Button>()!.OnClick.Invoke();
        // Cancelling destroys the panel but keeps the MissionFlow object, so the flow being
        // non-null does not mean that a panel is open.
        Assert.False(home.TaskBlocker.ActiveSelf || home.MissionFlow!.missionBack.IsAlive());
        Assert.Empty(rig.Player.FurnitureGet);
        Assert.True(home.FurnitureTriggerList[0].ActiveSelf);

        // With the guide marked as started at level 1, the same furniture offers one skin and the
        // confirm mark, without the two ADS choices it has otherwise.
        MainGuideCtrl._guide!.is_start = true;
        home.FinishFurnitureMission(2, 1, 20);
        Pay(home);
        rig.Wait(3f);
        Assert.Equal(["1", "duihao"], home.MissionFlow!.kuang!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
    }

    [Fact]
    public void A_furniture_already_built_opens_no_panel()
    {
        // Both lists are seeded together because their entries pair up by position.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [2], [1]));
        rig.Home.FinishFurnitureMission(2, 1, 20);
        // MissionFlow stays null because the call returns before a flow is created.
        Assert.Null(rig.Home.MissionFlow);
    }
}
