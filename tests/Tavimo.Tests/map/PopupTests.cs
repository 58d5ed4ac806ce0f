/*
 * Checks the map's popup handling by building panels in a game world and stepping time by hand in
 * ticks of 0.04 s. A test makes a MapWorld first, because the panels hang on the PopupCanvas found
 * in it, then calls the map's open, close or reward methods and reads the state right away and
 * again after a counted number of ticks. The tick counts are the heart of the timing tests: one
 * count stops just short of a delay and the next passes it. A change to a delay in the map code
 * therefore means recounting the ticks here.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.net;

namespace Tavimo.Tests.map;

/// <summary>The map's popup timeline, the tap guard, the close action and the panel helpers.</summary>
[Collection("game")]
public class PopupTests
{
    /// <summary>
    /// Delays are pinned only to within a tick: 17 ticks make 0.68 s and 18 make 0.72 s, which
    /// brackets the 0.7 s hide.
    /// </summary>
    private const float Tick = 0.04f;

    /// <summary>
    /// Needs a living MapWorld, since the lookup of PopupCanvas would give null without one. The
    /// panel gets the popup animations, which State reads, and starts hidden, so a panel found open
    /// was opened by the test or by the map.
    /// </summary>
    private static GameObject Popup(string name)
    {
        var popup = Ui.Rect(name, GameObject.Find("PopupCanvas")!.Transform, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(400, 300)).GameObject;
        PopupAnimations.AddTo(popup);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Reads the animator's current state by name, so it shows a change only once the animator has
    /// made it; a close asked for but not yet begun still reads as open.
    /// </summary>
    private static string State(GameObject popup) => popup.GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    /// <summary>
    /// Counted from the close call: after 1 tick the animation plays, after 17 (0.68 s) the panel
    /// is still there, after 18 (0.72 s) it is hidden and the callback has run once. The chain flag
    /// TanChuangCunZai holds for one tick more and is free by the third, 0.12 s after the hide.
    /// </summary>
    [Fact]
    public void A_popup_opens_at_once_closes_on_the_next_tick_hides_after_0_7_s_and_frees_the_chain_0_11_s_later()
    {
        using var world = new MapWorld();
        var map = world.Map;
        var popup = Popup("Panel");
        map.TanChuKuangOpenAnim(popup, 0);
        Assert.Equal((true, PopupAnimations.Open), (popup.ActiveSelf, State(popup)));
        int closed = 0;
        // The flag is set by hand, as if a chain of popups were running; the third argument of the
        // close, true here, asks for it to be freed at the end.
        map.TanChuangCunZai = true;
        map.TanChuKuangCloseAnim(popup, 0, true, () => closed++);
        // Still open straight after the call, because the close waits for the next tick.
        Assert.Equal(PopupAnimations.Open, State(popup));
        world.Run(1, Tick);
        Assert.Equal(PopupAnimations.Close, State(popup));
        world.Run(16, Tick);
        Assert.Equal((true, 0), (popup.ActiveSelf, closed));
        world.Run(1, Tick);
        Assert.Equal((false, 1, true), (popup.ActiveSelf, closed, map.TanChuangCunZai));
        world.Run(1, Tick);
        Assert.True(map.TanChuangCunZai);
        world.Run(2, Tick);
        Assert.False(map.TanChuangCunZai);
    }

    /// <summary>
    /// The reopening comes 6 ticks (0.24 s) into the close, before the 0.7 s hide. Another 20 ticks
    /// (0.8 s) would have carried the old close through both its hide and its release, so finding
    /// the panel and the flag unchanged shows that the reopening called it off.
    /// </summary>
    [Fact]
    public void A_popup_opened_again_before_its_close_hid_it_stays_open_and_keeps_the_chain_held()
    {
        using var world = new MapWorld();
        var map = world.Map;
        var popup = Popup("Panel");
        map.TanChuKuangOpenAnim(popup, 0);
        map.TanChuangCunZai = true;
        map.TanChuKuangCloseAnim(popup, 0, true, () => popup.Transform.Find("none"));
        world.Run(6, Tick);
        map.TanChuKuangOpenAnim(popup, 0);
        world.Run(20, Tick);
        Assert.Equal((true, true), (popup.ActiveSelf, map.TanChuangCunZai));
        // With false as third argument and no callback, the close hides the panel but leaves the
        // chain flag as it was.
        map.TanChuKuangCloseAnim(popup, 0, false, null);
        world.Run(20, Tick);
        Assert.Equal((false, true), (popup.ActiveSelf, map.TanChuangCunZai));
    }

    /// <summary>
    /// The guard still refuses at 0.4 s and lets a tap through at 1.12 s after the first one (28
    /// ticks). A time of zero passes even while the guard runs.
    /// </summary>
    [Fact]
    public void A_guarded_tap_goes_on_once_within_the_guard_and_a_time_of_zero_goes_on_at_once()
    {
        using var world = new MapWorld();
        var map = world.Map;
        Assert.True(map.TapAllowed());
        Assert.False(map.TapAllowed());
        world.Run(10, Tick);
        Assert.False(map.TapAllowed());
        Assert.True(map.TapAllowed(0));
        world.Run(18, Tick);
        Assert.True(map.TapAllowed());
    }

    /// <summary>
    /// The guard is set and the chance panel hidden within the call itself, while the friend panels
    /// and the pause layer stay until between 0.40 s and 0.48 s (10 and 12 ticks). The second
    /// CloseUI falls inside the guard, so the level popup shown again just before it is left alone.
    /// </summary>
    [Fact]
    public void The_close_action_closes_every_open_panel_at_once_and_nothing_within_its_guard()
    {
        using var server = new GameServer();
        using var world = new MapWorld(before: () =>
        {
            Profile.Protocal.State.URL = server.Root + "/game/";
            Profile.Protocal.State.SetValueURL();
        });
        var map = world.Map;
        server.RunUntilQuiet(world.Game.Host);
        // Requests sent while the world starts are let finish and counted first, so the later
        // check sees only the one message request that the close adds.
        int asked = server.At("/game/getmessage").Count;
        (map.Friend, map.friendBack, map.PopUpUIObj, map.incchance) = (Popup("Friend"), Popup("friendBack"), Popup("PopUpUIObj"), Popup("incchance"));
        foreach (var panel in new[] { map.Friend, map.friendBack, map.PopUpUIObj, map.incchance, map.Pause_UI }) panel!.SetActive(true);
        map.CloseUI();
        Assert.Equal(CameraMovement.TapGuard, map.UIClickTime);
        // The level popup folds at once (the invitation's chance panel open keeps it in place).
        Assert.Equal((0f, false), (map.PopUpUIObj.Transform.LocalScale.Y, map.incchance.ActiveSelf));
        world.Run(10, Tick);
        Assert.True(map.Friend.ActiveSelf);
        world.Run(2, Tick);
        Assert.Equal((false, false, false), (map.Friend.ActiveSelf, map.friendBack.ActiveSelf, map.Pause_UI!.ActiveSelf));
        server.RunUntilQuiet(world.Game.Host);
        Assert.Equal(asked + 1, server.At("/game/getmessage").Count);
        map.PopUpUIObj.SetActive(true);
        map.CloseUI();
        Assert.True(map.PopUpUIObj.ActiveSelf);
    }

    /// <summary>
    /// Level 4 is the first row where the popup goes; 10 ticks (0.4 s) are enough for it to be
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_level_popup_stays_through_the_close_action_at_levels_two_and_three(int unlocked, bool stays)
    {
        using var world = new MapWorld(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 });
        var map = world.Map;
        map.PopUpUIObj = Popup("PopUpUIObj");
        map.PopUpUIObj.SetActive(true);
        map.CloseUI();
        world.Run(10, Tick);
        Assert.Equal(stays, map.PopUpUIObj.ActiveSelf);
    }

    /// <summary>
    /// The click time stays at 0, so the refused close does not start the tap guard either.
    /// </summary>
    [Fact]
    public void Nothing_closes_while_a_mission_plays()
    {
        using var world = new MapWorld();
        world.Map.is_MissionAni = true;
        world.Map.CloseUI();
        Assert.Equal(0, world.Map.UIClickTime);
    }

    /// <summary>
    /// The two rows sit on the boundary: 99 gold against a price of 100 turns red, exactly 100 is
    /// enough and gives yellow.
    /// </summary>
    [Theory]
    // gold, price → the refill price turns red
    [InlineData(99, 100, true)]
    [InlineData(100, 100, false)]
    public void The_close_button_hides_its_popup_and_colours_the_open_refills_price_by_the_number_it_keeps(int gold, int price, bool red)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 3, energy = 25, energy_limit = 25, soap = gold });
        var (popup, refill) = (Popup("BuyProp"), Popup("Refill"));
        popup.SetActive(true);
        refill.SetActive(true);
        world.Map.Pause_UI!.SetActive(true);
        var close = Ui.Rect("Close", popup.Transform, default, default).GameObject;
        ButtonClips.AddTo(close);
        // The label says 999 on purpose: with 100 gold it would come out red if the colour were
        // taken from the text rather than from refillprice.
        var cost = Ui.Label("Cost", refill.Transform, "999", 30, default, default, Color.White);
        var button = Ui.AddConfigured<CloseBtnObj>(close, c => (c.refill, c.refillcost, c.refillprice) = (refill, cost, price));
        var colours = ButtonActionController.Live;
        // The pause layer goes and the press animation starts within the click; hiding the popup
        // and colouring the price wait until between 0.48 s and 0.56 s (12 and 14 ticks).
        button.OnClick();
        Assert.Equal((false, ButtonClips.Press), (world.Map.Pause_UI.ActiveSelf, close.GetComponent<Animator>()!.GetCurrentStateInfo().Name));
        world.Run(12, Tick);
        Assert.Equal((true, Color.White), (popup.ActiveSelf, cost.Color));
        world.Run(2, Tick);
        Assert.Equal((false, red ? colours.red : colours.yellow), (popup.ActiveSelf, cost.Color));
        cost.Color = Color.White;
        popup.SetActive(true);
        // With the refill hidden the second click must leave the price white, even after 15 ticks
        // (0.6 s), when the colouring would be over.
        refill.SetActive(false);
        button.OnClick();
        world.Run(15, Tick);
        Assert.Equal(Color.White, cost.Color);
    }

    /// <summary>
    /// Argument 3 is a zero-based row: it sets PassLevel_get, leaves GiveHeart_get at 0 and
    /// switches the fourth row of the list to its done mark.
    /// </summary>
    [Fact]
    public void An_already_claimed_daily_reward_marks_its_own_task_and_row()
    {
        using var world = new MapWorld();
        var map = world.Map;
        map.alreadyGetDailyReward = Popup("alreadyGetDailyReward");
        map.MissionUI = Popup("MissionUI");
        var rows = Ui.Rect("DailyTask", map.MissionUI.Transform, default, default);
        var content = Ui.Rect("content", rows, default, default);
        for (int i = 0; i < 5; i++)
        {
            var row = Ui.Rect("Row" + i, content, default, default);
            // Rows start with finish and doing shown and done hidden, the reverse of what the
            // claim must leave, so each of the three parts has to be switched.
            foreach (var part in (string[])["finish", "doing", "done"]) Ui.Rect(part, row, default, default).GameObject.SetActive(part != "done");
        }
        map.AlreadyGetDailyRewardOpen(3);
        var tasks = world.Player.DailyTasks;
        Assert.Equal((1, 0), (tasks.PassLevel_get, tasks.GiveHeart_get));
        var claimed = content.GetChild(3);
        Assert.Equal((false, false, true), (claimed.Find("finish")!.GameObject.ActiveSelf, claimed.Find("doing")!.GameObject.ActiveSelf, claimed.Find("done")!.GameObject.ActiveSelf));
        Assert.True(map.Is_alreadyGetDailyReward && map.alreadyGetDailyReward.ActiveSelf);
        map.AlreadyGetDailyRewardClose();
        Assert.False(map.Is_alreadyGetDailyReward || map.alreadyGetDailyReward.ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the call and the count, so a removal put off to the end of the frame
    /// would fail here. A null container must return without an exception.
    /// </summary>
    [Fact]
    public void The_list_clearer_empties_a_container_at_once_and_lets_a_missing_one_be()
    {
        using var world = new MapWorld();
        var list = Ui.Rect("List", GameObject.Find("PopupCanvas")!.Transform, default, default);
        for (int i = 0; i < 3; i++) Ui.Rect("Row" + i, list, default, default);
        world.Map.DestoryObj(list.GameObject);
        Assert.Equal(0, list.ChildCount);
        world.Map.DestoryObj(null);
    }
}
