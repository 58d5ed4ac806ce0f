/*
 * Opens the level panel over a headless home and checks what the player can start, use and buy
 * there, and what it costs in hearts and gold. The Home helper builds a rig and then sets the
 * player's level, hearts, gold and boosters directly; tests call the controller or tap by path,
 * then read the player, the panel's slots and the notice. A test that starts a level registers its
 * own "Load" scene, which counts starts instead of entering one.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The home's level panel on the stand-in home: its opening and gifts, its start rule, its slots, its purchase and the challenge.</summary>
[Collection("game")]
public class LevelPanelTests
{
    /// <summary>
    /// The player is changed after the home is up, so the home's own start has run with a new
    /// player's values and only later calls see these. The four start boosters are set to 0, so a
    /// count above that comes from the test itself.
    /// </summary>
    private static HomeRig Home(int unlocked, int hearts = 25, int gold = 500)
    {
        var rig = new HomeRig();
        var p = DataLoader.player!;
        (p.Unlocklevel, p.energy, p.energy_limit, p.soap, p.InfiniteHeartTime) = (unlocked, hearts, 25, gold, CameraMovement.NoInfiniteHearts);
        (p.LihgtBoom, p.Magic, p.Six, p.AddStep) = (0, 0, 0, 0);
        // Clears the time of the last click, so the guard against quick repeated openings cannot
        // swallow the test's first one.
        rig.Home.UIClickTime = 0;
        return rig;
    }

    private static GameObject Plane(HomeRig rig) => rig.Home.MapSelectPlane!;

    /// <summary>
    /// A slot shows its state by which child of "State" is active; the result is the first active
    /// child's name, or "" when none is shown.
    /// </summary>
    private static string State(HomeRig rig, string slot)
    {
        var state = Plane(rig).Transform.Find("PropPlane/Back/" + slot + "/State")!;
        return state.Children.FirstOrDefault(c => c.GameObject.ActiveSelf)?.GameObject.Name ?? "";
    }

    [Fact]
    public void Below_level_ten_the_play_button_starts_the_unlocked_level_at_once_and_spends_nothing()
    {
        // With 0 hearts a start that charged for itself would fail, so the single load below shows
        // that levels under ten are free.
        using var rig = Home(9, hearts: 0);
        var loads = new List<string>();
        rig.Host.Scenes.Register("Load", () => loads.Add("Load"));
        rig.Tap("CanvasUI/Right/Map");
        Assert.Equal(0, DataLoader.player!.energy);
        Assert.Single(loads);
        Assert.Equal(9, PLayerInfo.MapPlayer!.Level);
    }

    [Fact]
    public void At_level_ten_the_panel_opens_with_its_first_gift_once_and_two_quick_openings_open_once()
    {
        using var rig = Home(10);
        var home = rig.Home;
        home.ShowMapUI(-1);
        // Called again with no frame between: if both calls opened the panel, the gift would be
        // paid twice and the count below would be 6.
        home.ShowMapUI(-1);
        rig.Wait(0.5f);
        var p = DataLoader.player!;
        Assert.True(Plane(rig).ActiveSelf);
        Assert.Equal((3, 2), (p.LihgtBoom, Prefs.GetInt(GameController.PropGuideKey + 1)));
        Assert.Equal("第 10 关", rig.TextAt("CanvasTop/MapSelectPlane/Back/Level"));
        Assert.Equal(("Unuse", "3"), (State(rig, "LineBoom"), rig.TextAt("CanvasTop/MapSelectPlane/PropPlane/Back/LineBoom/State/Unuse/Text")));
        home.CloseMapUI();
        rig.Wait(1);
        home.ShowMapUI(-1);
        // The gift's guide key was stored by the first opening, so a later opening, well past the
        // click guard, adds nothing to the 3.
        Assert.Equal(3, p.LihgtBoom);
    }

    /// <summary>
    /// The slots open at levels 10, 13 and 16, the last two of them together.
    /// </summary>
    [Theory]
    // unlocked → slots locked: bomb pair, five-magic, six-magic, +3 moves
    [InlineData(10, false, true, true, true)]
    [InlineData(13, false, false, true, true)]
    [InlineData(16, false, false, false, false)]
    public void The_home_opens_its_slots_by_the_unlocked_level(int unlocked, bool pair, bool magic, bool six, bool addStep)
    {
        using var rig = Home(unlocked);
        rig.Home.ShowMapUI(-1);
        bool Locked(string slot) => Plane(rig).Transform.Find("PropPlane/Back/" + slot + "/LockBack")!.GameObject.ActiveSelf;
        Assert.Equal((pair, magic, six, addStep), (Locked("LineBoom"), Locked("Magic"), Locked("Six"), Locked("AddStep")));
    }

    [Fact]
    public void A_chosen_booster_shows_in_use_through_a_refresh_and_one_held_none_of_opens_the_purchase()
    {
        using var rig = Home(16);
        var home = rig.Home;
        DataLoader.player!.LihgtBoom = 1;
        home.ShowMapUI(-1);
        home.PropUse(1);
        // The refresh rebuilds the slots from the player's counts and must not drop the choice
        // already made.
        home.SetPropState();
        Assert.Equal(("Use", true), (State(rig, "LineBoom"), home.is_LineBoomUse));
        // Type 2 is the five-magic, of which the player has none, so the tap leads to the purchase
        // panel in place of the level panel.
        home.PropUse(2);
        Assert.Equal((false, true), (Plane(rig).ActiveSelf, home.PropBuyPlane!.ActiveSelf));
    }

    [Theory]
    // gold, price of one → bought, gold after
    [InlineData(120, true, 0)]
    [InlineData(119, false, 119)]
    public void A_home_purchase_with_just_enough_gold_buys_and_too_little_leaves_the_offers_up(int gold, bool bought, int after)
    {
        using var rig = Home(16, gold: gold);
        var home = rig.Home;
        home.ShowMapUI(-1);
        home.PropBuy(2);
        var row = StoreOffers.Row("map", BoosterKinds.ByTypeNum(2)!.RowType)!;
        // Ties the rows to the offer table: the price is 120, so 120 is just enough and 119 is one
        // short. If the table's price changes, this fails before the purchase does.
        Assert.Equal(gold, row.cost1 + (bought ? 0 : -1));
        home.PropBuyPlane!.Transform.Find("1/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((after, bought ? 1 : 0), (DataLoader.player!.soap, DataLoader.player.Magic));
        Assert.Equal((!bought, bought), (home.PropBuyPlane.ActiveSelf, Plane(rig).ActiveSelf));
        // The gold must reach the stored preferences too, not just the player in memory.
        Assert.Equal(after, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        Assert.Equal(bought ? "" : MainSceneCtrl.TooFewCoinsText, Notice(rig));
    }

    /// <summary>
    /// The notice's text stays in its object while hidden, so "" is returned unless the tip is
    /// showing.
    /// </summary>
    private static string Notice(HomeRig rig) => rig.Home.FurnitureAnniu is { ActiveSelf: true } tip
        ? tip.Transform.Find("MengxinDuihuan/MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content : "";

    /// <summary>A locked slot's tap reached the purchase like an open one's: a booster its level does not allow was sold.</summary>
    [Theory]
    // unlocked, slot tapped (by the player's pointer) → the notice, or "" when the tap opens the purchase
    [InlineData(11, "Magic", "五消魔法第13关解锁")]
    [InlineData(13, "Six", "六消魔法第16关解锁")]
    [InlineData(15, "AddStep", "加三步第16关解锁")]
    [InlineData(14, "Magic", "")]
    public void A_locked_slot_neither_sells_nor_takes_its_booster_and_says_the_level_that_opens_it(int unlocked, string slot, string notice)
    {
        using var rig = Home(unlocked);
        var home = rig.Home;
        home.ShowMapUI(-1);
        rig.Wait(1);
        rig.Tap("CanvasTop/MapSelectPlane/PropPlane/Back/" + slot, 0.2f);
        Assert.Equal(notice, Notice(rig));
        Assert.Equal(notice == "", home.PropBuyPlane!.ActiveSelf);
        // One of each is given because a booster the player lacks is never taken up: with a count
        // of 0 the check below would pass without the level lock doing anything.
        DataLoader.player!.Magic = DataLoader.player.Six = DataLoader.player.AddStep = 1;
        // Calls the controller directly, past the button, so the lock is shown to hold there as
        // well as on the tap.
        home.PropUse(BoosterKinds.Start.First(b => BoosterKinds.Entry[(int)b.Slot].HomeSlot == slot).TypeNum);
        Assert.Equal(notice == "", home.is_MagicUse || home.is_SixUse || home.is_AddStepUse);
    }

    [Fact]
    public void A_home_purchase_ends_on_the_level_panel_with_its_slots_refilled_and_leaves_the_ad_offer_where_the_opening_put_it()
    {
        using var rig = Home(16, gold: 500);
        var home = rig.Home;
        var p = DataLoader.player!;
        (p.LihgtBoom, p.Six, p.AddStep) = (1, 1, 1);
        // The ad switch belongs to the shared hub, so its value is kept and put back in the
        // finally block.
        bool ads = DataBaseLoad.Hub.IsGGdaoju;
        DataBaseLoad.Hub.IsGGdaoju = true;
        try
        {
            home.ShowMapUI(-1);
            home.checkpropad();
            var magicAd = Plane(rig).Transform.Find("PropPlane/Back/" + BoosterKinds.Entry[(int)StartBooster.Magic].HomeSlot + "/Ads")!.GameObject;
            Assert.True(magicAd.ActiveSelf);
            home.PropBuy(2);
            home.PropBuyPlane!.Transform.Find("1/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((1, false, true), (p.Magic, home.PropBuyPlane.ActiveSelf, Plane(rig).ActiveSelf));
            Assert.Equal("Unuse", State(rig, BoosterKinds.Entry[(int)StartBooster.Magic].HomeSlot));
            // The offer is rebuilt only by the panel's next opening, not by the purchase.
            Assert.True(magicAd.ActiveSelf);
        }
        finally
        {
            DataBaseLoad.Hub.IsGGdaoju = ads;
        }
    }

    /// <summary>
    /// A start costs five hearts: 5 leaves 0 and 25 leaves 20, while 4 starts nothing and stays 4.
    /// With unlimited hearts running, 4 is enough and nothing is taken.
    /// </summary>
    [Theory]
    // unlocked, hearts, unlimited → starts, hearts after
    [InlineData(10, 5, false, true, 0)]
    [InlineData(10, 4, false, false, 4)]
    [InlineData(10, 4, true, true, 4)]
    [InlineData(25, 25, false, true, 20)]
    public void Play_from_level_ten_costs_five_hearts_and_without_them_opens_the_refill(int unlocked, int hearts, bool unlimited, bool starts, int after)
    {
        using var rig = Home(unlocked, hearts: hearts);
        var p = DataLoader.player!;
        if (unlimited) p.InfiniteHeartTime = Clock.Now.AddHours(1);
        var loads = new List<string>();
        rig.Host.Scenes.Register("Load", () => loads.Add("Load"));
        rig.Home.ShowMapUI(-1);
        rig.Home.PlayGame(false);
        rig.Wait(0.2f);
        Assert.Equal((starts, after), (loads.Count == 1, p.energy));
        // A refused start shows either by the flag that leads from the panel to the refill or by
        // the level panel having closed.
        if (!starts) Assert.True(MainSceneCtrl.MapToBuyenergy || !Plane(rig).ActiveSelf);
    }

    [Fact]
    public void Only_a_won_challenge_start_pays_its_achievement_at_the_next_home_start()
    {
        using var rig = Home(25);
        var p = DataLoader.player!;
        p.ZhuxianAchievement = 1;
        int gold = p.soap;
        (MainSceneCtrl.is_ChengjiuMapPass, MainSceneCtrl.ChallengeRun) = (false, false);
        // With neither challenge flag set, the check only refreshes the milestone display; the
        // achievement and the gold stay as they were.
        rig.Home.checkzhuxianchengjiu();
        Assert.Equal((1, gold), (p.ZhuxianAchievement, p.soap));
        Assert.True(rig.Home.is_chengjiu);
        Assert.Equal(rig.Home.LiChengBeiIcon!.Transform.Find("Challenge")!.GameObject.GetComponent<Text>()!.Content, rig.TextAt("CanvasUI/Updata/LiChengBei/Text"));

        // The challenge's caption word gives way to the plain one when the plain panel opens after it.
        rig.Home.ShowChengjiuMapUI();
        Assert.StartsWith(MainSceneCtrl.ChallengeWord + " 1 ", rig.TextAt("CanvasTop/MapSelectPlane/Back/Level"));
        rig.Home.CloseMapUI();
        // The opening follows at once, so the click time is cleared again to keep the guard from
        // ignoring it.
        rig.Home.UIClickTime = 0;
        rig.Home.ShowMapUI(-1);
        Assert.Equal("第 25 关", rig.TextAt("CanvasTop/MapSelectPlane/Back/Level"));

        MainSceneCtrl.is_ChengjiuMapPass = true;
        rig.Home.checkzhuxianchengjiu();
        // The win moves the achievement from 1 to 2 and uses the flag up, so the next home start
        // cannot pay for the same win again.
        Assert.Equal(2, p.ZhuxianAchievement);
        Assert.False(MainSceneCtrl.is_ChengjiuMapPass);
    }
}
