/*
 * Buys boosters and heart refills with gold on a ShellRig and checks what the player, the prefs
 * and the panels hold afterwards. A test fills the rig through Store with price rows made by Row,
 * opens a page through the rig's Timer, and reads the offers back through Offers. The player, the
 * level, the price rows and the secret store are static state, so the class sits in the "game"
 * collection, whose tests xUnit does not run in parallel with one another. Tests that look at the
 * save queue call SignedIn first and run the action it returns at the end.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play.boosters;

/// <summary>The store over the level and over the replay page, the fixed-price page, the heart refill and the pre-level panel.</summary>
[Collection("game")]
public class StoreTests
{
    /// <summary>
    /// Sets level, gold and price rows on the static state once the rig exists, then refreshes the
    /// booster counts. Tests that pass no rows leave the price list empty, so prices they still see
    /// do not come from it.
    /// </summary>
    private static ShellRig Store(int gold, params DaoJuGaoMaiConfig[] rows)
    {
        var s = new ShellRig();
        PLayerInfo.MapPlayer = new Plat { Level = 40, Name = "40", Scene = 1 };
        DataLoader.player!.soap = gold;
        DataBaseLoad.Hub.MyDaoJuGouMaiData = rows.ToList();
        s.Gc.SetPropCount();
        return s;
    }

    /// <summary>
    /// A row holds two offers: num1 pieces for cost1 and num2 pieces for cost2. The type is part of
    /// the name, so a panel showing "名1" proves that the row of type 1 was chosen.
    /// </summary>
    private static DaoJuGaoMaiConfig Row(string scene, int type, int cost1, int num1, int cost2, int num2) =>
        new() { Scene = scene, Type = type, name = "名" + type, miaosu = "说明", cost1 = cost1, num1 = num1, cost2 = cost2, num2 = num2 };

    private static GameObject Offers(ShellRig s) => Part(s.Timer.DaoJuBuyPanel, "PropBuy");

    [Fact]
    public void Exactly_enough_gold_buys_the_second_offer_and_the_count_rises_after_the_popup_closes()
    {
        // The gold equals the second offer's price of 1000, the boundary case: the purchase must
        // pass and leave exactly 0.
        using var s = Store(1000, Row("play", 1, 400, 1, 1000, 3));
        using var analytics = new AnalyticsRecorder();
        var restore = SignedIn();
        s.Timer.BuyPropShow(1);
        Assert.True(s.Timer.inDJStore);
        Assert.Equal("1000", Part<Text>(Offers(s), "3/Button/Text").Content);
        // White marks a price the player can pay; the refusal test expects red for the same label
        // at 30 gold.
        Assert.Equal(new Color(1, 1, 1, 1), Part<Text>(Offers(s), "3/Button/Text").Color);
        Assert.Equal("x3", Part<Text>(Offers(s), "3/Text").Content);
        Press(Offers(s), "3/Button");
        var p = DataLoader.player!;
        Assert.Equal((0, 3, 1f), (p.soap, p.SingleBoom, s.Gc.PropTime));
        Assert.False(s.Timer.DaoJuBuyPanel!.ActiveSelf);
        // The daily task counter grows by the gold spent, not by the number of purchases.
        Assert.Equal(1000, Prefs.GetInt("dailyTask_5"));
        Assert.Contains(analytics.Events(), x => x.Contains("消耗原因=小锤锤_3"));
        // The default of -1 differs from the expected 0, so this passes only if the purchase
        // really wrote the pref.
        Assert.Equal(0, Prefs.GetInt(DataBaseLoad.GOLD_DATA, -1));
        Assert.True(SaveQueued(), "the purchase makes a full save");
        // Three hammers are held by now, yet using one straight after the purchase, with PropTime
        // at 1, must not arm it.
        s.Gc.UsePopBoom(1);
        Assert.False(s.Gc.PopBoom);
        // The slot's label follows the stock with a delay, so time has to run before the new count
        // can be read.
        s.Run(0.35f);
        Assert.Equal("3", s.Gc.PropSlots[0].Count!.Content);
        restore();
    }

    /// <summary>A refused purchase used to hide the store alone, leaving an empty frame over a dimmed board that took no tap.</summary>
    [Theory]
    // what is bought: an offer of the store over the level, the shuffle's fixed price, an offer over the replay page, the heart refill
    [InlineData("offer")]
    [InlineData("shuffle")]
    [InlineData("replay")]
    [InlineData("hearts")]
    public void Too_little_gold_buys_nothing_keeps_the_store_up_and_says_so(string what)
    {
        // 30 gold is less than the cheapest price in these rows, 160, so none of their offers can
        // be paid.
        using var s = Store(30, Row("play", 1, 400, 1, 1000, 3), Row("map", 3, 160, 1, 400, 3));
        var receiver = EventObj.Ensure();
        var p = DataLoader.player!;
        (p.energy, p.energy_limit) = (0, 25);
        // Gold, the stocks and the hearts are compared together at the end, so a refusal that
        // still moves one of them fails.
        var before = (p.soap, p.SingleBoom, p.Shuffle, p.LihgtBoom, p.energy);
        switch (what)
        {
            case "offer":
                s.Timer.BuyPropShow(1);
                Assert.Equal(new Color(1, 0, 0, 1), Part<Text>(Offers(s), "3/Button/Text").Color);
                Press(Offers(s), "3/Button");
                break;
            case "shuffle":
                // BuyPropShow counts boosters from 1 while the slot constant counts from 0, hence
                // the + 1. No "play" row of another type than 1 exists here, so the shuffle has to
                // go by its fixed price.
                s.Timer.BuyPropShow(BoosterKinds.ShuffleSlot + 1);
                s.Timer.Buy();
                // The refusal comes before the confirmation: with too little gold the question is
                // not even asked.
                Assert.False(s.Timer.comfirmtobuy!.ActiveSelf);
                break;
            case "replay":
                // The replay page's slot number is not the row's type: slot 1 is served by the
                // "map" row of type 3, as slot 2 is by type 1 further down.
                s.Timer.UsePlayMapPopBuyPropBegion(1);
                Press(Offers(s), "1/Button");
                break;
            default:
                // TypeNum tells IsCanBuy what is being bought; 5 stands for the heart refill,
                // which needs no open panel.
                s.Timer.TypeNum = 5;
                s.Timer.IsCanBuy();
                break;
        }
        Assert.Equal(before, (p.soap, p.SingleBoom, p.Shuffle, p.LihgtBoom, p.energy));
        Assert.Equal(MainSceneCtrl.TooFewCoinsText, receiver.ToastShown);
        // The heart refill is called directly and opens no store here, so there is no panel to
        // keep up.
        if (what != "hearts") Assert.True(s.Timer.DaoJuBuyPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(500, 2, "1500")]
    [InlineData(500, 5, "1500")]
    public void The_second_offer_shows_three_times_the_first_price_as_the_full_price(int cost1, int num2, string full)
    {
        // The full price is 3 × cost1, so 3 × 500 = 1500, even when the second offer holds five
        // pieces; its own price of 900 plays no part.
        using var s = Store(0, Row("play", 2, cost1, 1, 900, num2));
        s.Timer.BuyPropShow(2);
        Assert.Equal(full, Part<Text>(Offers(s), "3/zhekou/Text").Content);
    }

    [Fact]
    public void A_row_with_a_negative_price_offers_nothing()
    {
        // Capture starts before the rig is built, so a warning is caught whether it is logged
        // while the rows are set or when the store opens.
        using var log = new LogCapture();
        using var s = Store(5000, Row("play", 3, -10, 1, 900, 3));
        s.Timer.BuyPropShow(3);
        // The second offer's own price of 900 is valid, yet its label stays blank: one negative
        // price drops the whole row.
        Assert.Equal("", Part<Text>(Offers(s), "3/Button/Text").Content);
        Assert.Contains(log.Lines, x => x.Contains("DaoJuGouMai") && x.Contains("not offered"));
    }

    /// <summary>The fixed-price page used to keep a three-pack's quantity, so three came for the price of one.</summary>
    [Fact]
    public void The_fixed_price_page_starts_at_one_piece_after_a_three_pack()
    {
        using var s = Store(5000);
        var t = s.Timer;
        t.BuyPropUIShow(1);
        // Switches the page to the pack of three, which has its own price: 1300, not 3 × 488 =
        // 1464.
        t.AddDaoJuBtn();
        Assert.Equal((3, "1300"), (t.daoJuCount, t.BuyPropCost!.Content));
        // Opening the same page again must reset both count and price, or the pack would carry
        // over into the next purchase.
        t.BuyPropUIShow(1);
        Assert.Equal((1, "488"), (t.daoJuCount, t.BuyPropCost.Content));
        Assert.True(t.addDaoJu!.ActiveSelf);
        t.BuyPropUIShow(4);
        Assert.False(t.addDaoJu.ActiveSelf, "the shuffle has no pack of three");
        t.BuyPropUIShow(1);
        // Buy only opens the confirmation; the gold is taken in Yes, leaving 5000 - 488 = 4512.
        t.Buy();
        Assert.True(t.comfirmtobuy!.ActiveSelf);
        Assert.Equal("488", t.ComfCost!.Content);
        t.Yes();
        Assert.Equal((4512, 1), (DataLoader.player!.soap, DataLoader.player.SingleBoom));
    }

    [Fact]
    public void Each_retry_booster_slots_tick_stands_clear_of_its_countdown_pill()
    {
        using var s = Store(500);
        for (int i = 0; i < 4; i++)
        {
            // The tick is the parent of PopBtn[i] and the slot is the tick's parent. Both
            // rectangles are taken in world space because tick and pill sit under different
            // parents.
            var tick = s.Timer.PopBtn[i]!.Transform.Parent!;
            var pill = tick.Parent!.Find("CountBack/Time_back")!;
            var (a, b) = (RectTransformUtil.WorldRect(tick.GameObject.RectTransform!), RectTransformUtil.WorldRect(pill.GameObject.RectTransform!));
            Assert.False(a.Overlaps(b), $"slot {i}: tick {a} pill {b}");
        }
    }

    [Fact]
    public void A_held_booster_toggles_its_selection_and_an_empty_one_opens_the_map_offers()
    {
        using var s = Store(500, Row("map", 1, 100, 1, 250, 3));
        var t = s.Timer;
        DataLoader.player!.Magic = 2;
        t.UsePlayMapPopBuyPropBegion(2);
        // For this booster PopBtn[0] shows while it is unselected and PopBtn[4] while it is
        // selected, so the two must swap on each tap.
        Assert.Equal((true, false, true), (t.Is_PopMagic, t.PopBtn[0]!.ActiveSelf, t.PopBtn[4]!.ActiveSelf));
        t.UsePlayMapPopBuyPropBegion(2);
        Assert.Equal((false, true, false), (t.Is_PopMagic, t.PopBtn[0]!.ActiveSelf, t.PopBtn[4]!.ActiveSelf));
        // With the stock at zero the same tap no longer selects but opens the store.
        DataLoader.player.Magic = 0;
        t.UsePlayMapPopBuyPropBegion(2);
        Assert.Equal((true, 1, false), (t.inAgainDJStore, t.buyPropType, t.Is_PopMagic));
        Assert.Equal("名1", Part<Text>(Offers(s), "Back/Name").Content);
    }

    [Fact]
    public void The_replay_pages_store_carries_the_pack_toggle_which_buys_one_or_three_at_the_fixed_price()
    {
        using var s = Store(2000, Row("map", 2, 100, 1, 250, 3), Row("map", 4, 100, 1, 250, 3));
        var t = s.Timer;
        // Store sets only the player's gold field, so the saved gold is brought to the same amount
        // here.
        Prefs.SetInt(DataBaseLoad.GOLD_DATA, 2000);
        // An empty six-magic slot of the replay page opens its store; the pack starts at one piece.
        t.UsePlayMapPopBuyPropBegion(3);
        var pack = t.AgainPack!;
        Assert.True(pack.ActiveInHierarchy);
        // The toggle shows the fixed price of 388, not the 100 of the "map" row loaded above.
        Assert.Equal(("388", "x1"), (t.cost!.Content, Part<Text>(pack, "Count").Content));
        Press(pack, "againAddDaoJu");
        // Three pieces cost 1000, less than 3 × 388 = 1164; the purchase then leaves 2000 - 1000
        // gold.
        Assert.Equal(("1000", "x3", 3), (t.cost.Content, Part<Text>(pack, "Count").Content, t.daoJuCount));
        Press(pack, "Buy");
        Assert.Equal((1000, 3), (DataLoader.player!.soap, DataLoader.player.Six));
        Assert.True(t.Replay!.ActiveSelf);
        // +3 moves has no pack; the store over the level neither.
        t.UsePlayMapPopBuyPropBegion(4);
        // ActiveSelf proves that the toggle itself was switched off, which a hidden parent alone
        // would not show.
        Assert.False(pack.ActiveSelf);
        t.PopUpUIClose();
        t.BuyPropShow(1);
        Assert.False(pack.ActiveSelf);
    }

    [Theory]
    [InlineData(10, 2, true)]
    [InlineData(11, 2, false)]
    [InlineData(10, 0, false)]
    public void Picking_the_pair_at_unlocked_level_ten_ends_its_guide(int unlocked, int guide, bool ends)
    {
        using var log = new LogCapture();
        using var s = Store(0);
        using var analytics = new AnalyticsRecorder();
        (DataLoader.player!.Unlocklevel, DataLoader.player.LihgtBoom) = (unlocked, 1);
        // The guide ends only when its pref is 2 and the unlocked level is 10. At level 11 the
        // pref stays 2, and at 0 there is no running guide to end. The pair gets selected in all
        // three cases.
        Prefs.SetInt("PROPGUIDE1", guide);
        s.Timer.UsePlayMapPopBuyPropBegion(1);
        Assert.True(s.Timer.Is_PopBoomAndHV);
        Assert.Equal(ends ? 1 : guide, Prefs.GetInt("PROPGUIDE1"));
        Assert.Equal(ends, analytics.Events().Any(x => x.Contains("多重炸弹引导")));
    }

    [Fact]
    public void A_replay_page_purchase_is_saved_locally_only_and_the_bought_slot_rises()
    {
        using var s = Store(1000);
        var restore = SignedIn();
        var t = s.Timer;
        DataLoader.player!.Six = 1;
        // Draws the starting stock first, so the label has an old value of 1 to rise from.
        t.CheckPropMapCount(false);
        var six = t.RestartSlots[2];
        Assert.Equal("1", six.Count!.Content);
        t.TypeNum = 3;
        // Arguments are price and pieces: 1000 - 300 leaves 700 gold, and 1 + 3 gives 4. TypeNum 3
        // picks the booster, whose slot has index 2.
        t.DaoJuIsCanBuy(300, 3);
        Assert.Equal((700, 4), (DataLoader.player.soap, DataLoader.player.Six));
        Assert.Equal(700, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        Assert.False(SaveQueued(), "a purchase in the replay popup saves locally only");
        Assert.True(t.Replay!.ActiveSelf);
        // At 0.28 s the label still shows the old count and at 0.32 s the new one, which pins the
        // delay between the two; the change mark is gone by 0.52 s.
        s.Run(0.28f);
        Assert.Equal("1", six.Count.Content);
        s.Run(0.04f);
        Assert.Equal(("4", true), (six.Count.Content, t.numchange[2]!.ActiveSelf));
        s.Run(0.2f);
        Assert.False(t.numchange[2]!.ActiveSelf);
        restore();
    }

    /// <summary>Above the heart limit the price used to turn negative, paying gold for taking hearts; a limit of 0 divided by zero.</summary>
    [Theory]
    [InlineData(20, 25, 380, 25)]
    [InlineData(25, 25, 500, 25)]
    [InlineData(30, 25, 500, 30)]
    [InlineData(3, 0, 500, 3)]
    public void A_heart_refill_costs_the_missing_hearts_and_never_takes_any(int hearts, int limit, int goldAfter, int heartsAfter)
    {
        // Five missing hearts of 25 cost 500 - 380 = 120 gold, 24 apiece. Full, above the limit,
        // or with a limit of 0, nothing is charged and the hearts stay as they are.
        using var s = Store(500);
        var p = DataLoader.player!;
        (p.energy, p.energy_limit) = (hearts, limit);
        s.Timer.TypeNum = 5;
        s.Timer.IsCanBuy();
        Assert.Equal((goldAfter, heartsAfter), (p.soap, p.energy));
    }

    [Theory]
    [InlineData(9, false, "LLLL")]
    [InlineData(10, false, ".LLL")]
    [InlineData(12, false, ".LLL")]
    [InlineData(13, false, "..LL")]
    [InlineData(16, false, "....")]
    [InlineData(3, true, "....")]
    public void The_unlocked_level_locks_the_replay_page_slots(int unlocked, bool jigsaw, string locks)
    {
        // The first slot opens at unlocked level 10, the second at 13 and the last two by 16; a
        // jigsaw level opens all four, even at level 3.
        using var s = Store(0);
        DataLoader.player!.Unlocklevel = unlocked;
        // The flag is static, so the finally block clears it for later tests even when an
        // assertion fails.
        GameController.is_Pintu = jigsaw;
        try
        {
            s.Timer.CheckPropuse();
            Assert.Equal(locks, string.Concat(s.Timer.IconLocks.Select(l => l!.ActiveSelf ? 'L' : '.')));
            // A locked slot hides its button: its lock says the level that opens it, where the tap did nothing.
            int locked = locks.LastIndexOf('L');
            // LastIndexOf gives -1 when no slot is locked, and then there is no lock to tap.
            if (locked < 0) return;
            var receiver = EventObj.Ensure();
            Press(s.Timer.IconLocks[locked]!.Transform.Parent!.GameObject, "Iconlock");
            Assert.Equal(EntryBoosters.LockedText((StartBooster)locked, EntryBoosters.Scene.Home), receiver.ToastShown);
            Assert.Equal(0, DataLoader.player!.soap);
        }
        finally { GameController.is_Pintu = false; }
    }

    /// <summary>A hammer locked on the level played had its button switched off, and a tap on it said nothing.</summary>
    [Theory]
    // level played, slot → the words of its lock
    [InlineData(14, 0, "小锤锤第15关解锁")]
    [InlineData(20, 1, "十字锤第23关解锁")]
    [InlineData(31, 2, "散弹锤第32关解锁")]
    public void A_hammer_locked_on_the_level_says_the_level_that_opens_it(int level, int slot, string words)
    {
        using var s = Store(0);
        // Replaces the level 40 set by Store, and must do so before CheckPropuse, which sets the
        // locks from the level played.
        PLayerInfo.MapPlayer = new Plat { Level = level, Name = SaveFormat.Num(level), Scene = 1 };
        var receiver = EventObj.Ensure();
        s.Gc.CheckPropuse();
        var lockIcon = s.Gc.PropSlots[slot].Lock!;
        Assert.True(lockIcon.ActiveSelf);
        Press(lockIcon.Transform.Parent!.GameObject, "Iconlock");
        Assert.Equal(words, receiver.ToastShown);
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(11, true)]
    public void A_held_pair_is_preselected_from_unlocked_level_eleven(int unlocked, bool selected)
    {
        using var s = Store(0);
        var p = DataLoader.player!;
        p.Unlocklevel = unlocked;
        // The pair is held in both cases, so the unlocked level alone decides. At level 10 the
        // player picks it by hand, which is what ends the guide tested above.
        BoosterStock.Grant(p, BoosterStock.BoomHv, 1, 30, Clock.Now);
        s.Timer.MustUseTimeLimitMapProp();
        Assert.Equal((selected, selected), (s.Timer.Is_PopBoomAndHV, s.Timer.PopBtn[6]!.ActiveSelf));
    }

    /// <summary>A signed-in protocol state; the action returned puts the protected store back.</summary>
    private static Action SignedIn()
    {
        // Keeps the current store for the returned action. The swap must come before the token is
        // set, or the token would land in the store being protected.
        var secrets = Secrets.Store;
        Secrets.Store = new MemorySecretStore();
        Secrets.Store.Set(Profile.Protocal.TokenKey, "token");
        Profile.Protocal.Reset();
        return () => Secrets.Store = secrets;
    }

    /// <summary>A full save waits in the save queue or is on its way.</summary>
    private static bool SaveQueued() => Profile.Protocal.State.Saves.InFlight || Profile.Protocal.State.Saves.Waiting != null;
}
