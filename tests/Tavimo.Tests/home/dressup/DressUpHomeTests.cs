/*
 * Tests what surrounds the clothes store at home: the avatars, the ad button with its prize, and
 * the panel for the stage base. Each test starts a HomeRig with an avatar in place and then taps
 * the screen or calls the home controller directly. JueseCtrl gives an avatar its wings, idles and
 * reactions, with touchtime as the wait between reactions. The ad and base tests compare what is
 * on screen with the hub's tables, the player and the saved preferences. The last test measures
 * that a home at rest allocates no memory.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home.dressup;

/// <summary>The home's avatars (wings, actions, reactions, skins), the clothes ad's button and prize, and the stage base.</summary>
[Collection("headless")]
public sealed class DressUpHomeTests
{
    /// <summary>
    /// Level 12 opens the store, and owning jacket 10 keeps its guide from taking over the taps.
    /// The seed runs last and can override both.
    /// </summary>
    private static HomeRig Home(Action<Player>? seed = null)
    {
        var rig = new HomeRig(seed: p =>
        {
            p.Unlocklevel = 12;
            p.clothesData = "0,1,2,3,4,5,66,10";
            seed?.Invoke(p);
        });
        Frames.Until(rig.Host, () => rig.Home.rule.IsAlive());
        rig.Wait(0.3f);
        return rig;
    }

    [Fact]
    public void An_avatar_made_ready_gets_its_wings_a_tick_later_and_a_copy_keeps_its_controller()
    {
        using var rig = Home();
        var avatar = GameObject.Instantiate(DataBaseLoad.Hub.jueseAB!.LoadTemplate("nvpre")!);
        SkeletonGraphicABReseter.InsSkeletonAnimation(avatar, "nv");
        var juese = avatar.GetComponent<JueseCtrl>()!;
        // Right after the setup the sex is still 0 and no wings exist. They come with the next
        // tick, so code that needs them must wait.
        Assert.Equal((0, null), (juese.sex, avatar.Transform.Find(JueseCtrl.GirlBone + "/chiban")));
        rig.Wait(0);
        var wings = avatar.Transform.Find(JueseCtrl.GirlBone + "/chiban")!;
        Assert.Equal((2, new Vector3(0.55f), new Vector3(0.3f, 1.4f, 0)), (juese.sex, wings.LocalScale, wings.LocalPosition));
        // The copy already brings along the controller and the wings. Setting it up again must
        // reuse them, or the avatar would end with two controllers or two pairs of wings.
        var copy = GameObject.Instantiate(avatar);
        SkeletonGraphicABReseter.InsSkeletonAnimation(copy, "nv");
        rig.Wait(0.1f);
        Assert.Single(copy.GetComponents<JueseCtrl>());
        Assert.Equal(1, copy.Transform.Find(JueseCtrl.GirlBone)!.ChildCount);
        Assert.NotNull(copy.GetComponent<JueseCtrl>()!.chiban_skeletonAnimation);
    }

    [Fact]
    public void The_home_avatar_queues_its_idle_again_reacts_at_most_every_5_s_and_goes_back_to_its_idle_in_a_tutorial()
    {
        using var rig = Home();
        var juese = rig.Home.rule!.GetComponent<JueseCtrl>()!;
        int reactions = 0;
        // Starting at -10 lets the first reaction pass the five-second check whenever it comes.
        float last = -10, now = 0;
        for (int f = 0; f < 60 * 16; f++)
        {
            float before = juese.touchtime;
            rig.World.Game.Frame(1);
            now += 1 / 60f;
            // An ordinary frame changes touchtime only slightly, so a rise of more than 1 within
            // one frame marks the start of a reaction.
            if (juese.touchtime > before + 1)
            {
                Assert.True(now - last >= 5f);
                (last, reactions) = (now, reactions + 1);
            }
        }
        // Sixteen seconds with at least five between reactions leave room for four at most, for
        // example at 0, 5, 10 and 15.
        Assert.InRange(reactions, 2, 4);
        // In a tutorial the next action chosen is the idle, whatever played before.
        MainGuideCtrl._guide!.is_start = true;
        juese.SetNpcState(2);
        rig.Wait(6);
        Assert.Equal(0, juese.state);
        MainGuideCtrl._guide.is_start = false;
    }

    [Fact]
    public void A_store_avatar_answers_taps_at_most_every_2_s_and_a_missing_skin_logs_each_slot_row()
    {
        using var rig = Home();
        rig.Tap("CanvasUI/Left/Clothes/TapArea", 0.5f);
        var store = rig.Home.ruleStore!.GetComponent<JueseCtrl>()!;
        Assert.True(store.isAllowClick);
        // Clears the wait, so that the first tap is answered at once.
        store.touchtime = 0;
        store.OnTap();
        Assert.True(store.time > 0);
        rig.Wait(1);
        store.OnTap();
        // The first tap set the wait to 2 and one second has passed. A value near 1 shows that the
        // second tap did not start it again.
        Assert.InRange(store.touchtime, 0.9f, 1.1f);
        rig.Wait(1.1f);
        store.OnTap();
        // After 2.1 seconds in all the wait is over, so the third tap is answered and sets it to 2
        // again.
        Assert.True(store.touchtime > 1.9f, $"touchtime {store.touchtime}");

        using var log = new LogCapture();
        store.ChangeSkin("no_such_skin", 2, 2);
        Assert.Equal(2, log.Lines.Count(l => l == "no_such_skin/2/2"));
    }

    [Fact]
    public void The_ad_button_is_ready_with_a_red_dot_until_an_ad_starts_its_5_minute_cool_down()
    {
        using var rig = Home();
        var hub = DataBaseLoad.Hub;
        (hub.IsNet, hub.IsGuanggaoD, hub.clothesGGTimes) = (true, true, 3);
        try
        {
            rig.Tap("CanvasUI/Left/Clothes/TapArea", 0.5f);
            var button = rig.Home.ClothesAdButton!;
            Assert.True(button.ActiveSelf && button.GetComponent<Button>()!.Interactable);
            Assert.Equal((true, false), (button.Transform.Find("hongdian")!.GameObject.ActiveSelf, button.Transform.Find("time")!.GameObject.ActiveSelf));
            rig.Home.GetClothesGuanggaoReward();
            // The end of the cool-down is saved as a time, five minutes from now, and not as a
            // remaining duration.
            Assert.Equal(SaveFormat.DateTimeText(Clock.Now.AddMinutes(5)), Prefs.GetString(AdCooldowns.Clothes));
            Assert.False(button.GetComponent<Button>()!.Interactable);
            Assert.Equal((false, true), (button.Transform.Find("hongdian")!.GameObject.ActiveSelf, button.Transform.Find("time")!.GameObject.ActiveSelf));
            rig.Wait(0.1f);
            // Just after the start the countdown reads 05:00 or 04:59, so both minutes are
            // accepted.
            Assert.Matches(@"^0[45]:\d\d$", rig.TextAt("CanvasTop/ClothesStore/Back/money/guanggao/time/Text"));
            // With no ad views left the button disappears altogether, where during a cool-down it
            // only stops responding.
            hub.clothesGGTimes = 0;
            rig.Home.CheckClothesGuanggaoTime();
            Assert.False(button.ActiveSelf);
        }
        finally
        {
            (hub.IsNet, hub.IsGuanggaoD, hub.clothesGGTimes) = (false, false, 0);
        }
    }

    [Fact]
    public void The_prize_is_the_first_unowned_item_of_the_ad_table_then_a_reward_row_of_a_row_without_one()
    {
        using var rig = Home();
        var hub = DataBaseLoad.Hub;
        var table = hub.MyADClothesCoinConfig.Where(r => r.clothesID != -1).ToList();
        // The ad table counts clothes from 1 and the owned list from 0, hence the minus one. Rows
        // with -1 carry no clothes and were filtered out.
        int item = table[0].clothesID - 1;
        rig.Home.RandomClothesGuanggaoReward();
        Assert.Contains(item, hub.clothesDataList);
        Assert.EndsWith("," + SaveFormat.Num(item), Prefs.GetString("CLOTHES_DATA"));
        Assert.Equal("恭喜获得 " + hub.MyClothesBuJianData[item].name, rig.Home.ClothesPrizeNotice);
        // Marks all clothes of the ad table as owned, so the second draw has to fall back to a
        // reward row. The owned count then stays the same and the reward window opens.
        foreach (var row in table) if (!hub.clothesDataList.Contains(row.clothesID - 1)) hub.clothesDataList.Add(row.clothesID - 1);
        int owned = hub.clothesDataList.Count;
        rig.Home.RandomClothesGuanggaoReward();
        Assert.Equal(owned, hub.clothesDataList.Count);
        Assert.True(rig.Home.getProp!.ActiveSelf);
    }

    [Fact]
    public void The_stage_base_panel_shows_the_owned_bases_on_their_own_tiles_and_a_pick_moves_base_and_avatar_before_the_confirm()
    {
        using var rig = Home(p => (p.DizuoUIGet, p.DizuoUIUse) = ([3, 1], 1));
        rig.Home.OpenChangeClothesSuitsPanel();
        // Opened twice on purpose: a second opening must not leave a further panel in the holder.
        rig.Home.OpenChangeClothesSuitsPanel();
        var holder = rig.Home.changeClothesPanel!.Transform;
        Assert.Equal(2, holder.ChildCount);
        var panel = holder.GetChild(1);
        Assert.Equal("Changer", panel.Name);
        // The tile at index i stands for base i + 1. Owning 3 and 1, listed out of order,
        // therefore shows the first and third tiles and hides the second.
        Assert.Equal([true, false, true], Enumerable.Range(0, 3).Select(i => panel.GetChild(i).GameObject.ActiveSelf));
        Assert.True(panel.GetChild(0).Find("jiantou")!.GameObject.ActiveSelf);
        rig.Tap("CanvasTop/ChangeClothesPanel/Changer/3/back", 0.1f);
        var row = DataBaseLoad.Hub.MyDizuouiInfo[2];
        Assert.Equal((new Vector2(row.posx, row.posy), new Vector2(row.jueseposx, row.jueseposy)),
            (Flat(rig.Find("CanvasUI/Left/Clothes/Sprite")), Flat(rig.Find("CanvasUI/Left/Clothes/people"))));
        // The pick changes the player's value at once, while the saved one stays at 1 until the
        // confirm button writes it.
        Assert.Equal((3, 1), (rig.Player.DizuoUIUse, Prefs.GetInt("DIZUOUI_USE_INFO", 1)));
        rig.Tap("CanvasTop/ChangeClothesPanel/Changer/duihao/Image", 0.1f);
        Assert.Equal(3, Prefs.GetInt("DIZUOUI_USE_INFO", 1));
        Assert.False(rig.Home.changeClothesPanel.ActiveSelf);
    }

    /// <summary>
    /// Both cases pick base 3 first. Confirming keeps and saves it, while closing returns the
    /// player and the stage to base 1.
    /// </summary>
    [Theory]
    // the button pressed → the base kept, the base stored
    [InlineData("duihao/Image", 3, 3)]
    [InlineData("Close", 1, 1)]
    public void The_stage_base_panel_confirms_or_closes_without_choosing_and_either_way_leads_back_to_the_settings(string button, int kept, int stored)
    {
        using var rig = Home(p => (p.DizuoUIGet, p.DizuoUIUse) = ([1, 3], 1));
        rig.Tap("CanvasUI/SetUp", 0.6f);
        rig.Tap("CanvasTop/Setting/setup/Music/Clothes", 0.1f);
        Assert.False(rig.Find("CanvasTop/Setting/setup").ActiveSelf);
        rig.Tap("CanvasTop/ChangeClothesPanel/Changer/3/back", 0.1f);
        rig.Tap("CanvasTop/ChangeClothesPanel/Changer/" + button, 0.1f);
        Assert.False(rig.Home.changeClothesPanel!.ActiveSelf);
        Assert.True(rig.Find("CanvasTop/Setting/setup").ActiveSelf);
        Assert.True(rig.Home.Pause_UI!.ActiveSelf);
        var row = DataBaseLoad.Hub.MyDizuouiInfo[kept - 1];
        Assert.Equal((kept, stored), (rig.Player.DizuoUIUse, Prefs.GetInt("DIZUOUI_USE_INFO", 1)));
        Assert.Equal(new Vector2(row.posx, row.posy), Flat(rig.Find("CanvasUI/Left/Clothes/Sprite")));
    }

    [Fact]
    public void Six_hundred_frames_of_the_home_at_rest_with_its_avatar_idling_and_reacting_allocate_nothing()
    {
        using var rig = Home();
        // Eight seconds of running first, so that one-time allocations at startup and during the
        // first reactions fall outside the measurement.
        rig.Wait(8);
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.World.Game.Frame(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Drops Z, because the base table holds only x and y.
    /// </summary>
    private static Vector2 Flat(GameObject go) => new(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);
}
