/*
 * Plays the home's clothes store through taps on a headless rig and reads the results from the
 * home controller, the static hub and the saved preferences. Three lists with one entry per slot
 * carry the state: ClothesCarList is the cart (-1 for none), buyClothes the outfit being tried on,
 * and changeClothes the outfit that is kept. A choice fills them, the checkout moves cart entries
 * into the owned list, and the switch or the close saves the kept outfit. A new player is led
 * through this by a guide in five steps. One test wraps the preference store to inspect each
 * commit of a purchase.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home.dressup;

/// <summary>The clothes store at home: its opening, the guide's road to the first jacket, rows, cart, switch and close.</summary>
[Collection("headless")]
public sealed class ClothesStoreTests
{
    private const string Store = "CanvasTop/ClothesStore/";
    /// <summary>
    /// Rows are named by the item's index in MyClothesBuJianData. Tapping a row's "pink" child puts
    /// the item on, and tapping "yellow" takes it off.
    /// </summary>
    private const string Jackets = Store + "Store/Choose/PartMask/Mask/content/";

    /// <summary>
    /// The default level 12 lies above the level 10 at which the store is still shut. The seed runs
    /// after the level is set, so it can override it.
    /// </summary>
    private static HomeRig Open(int level = 12, Action<Player>? seed = null)
    {
        var rig = new HomeRig(seed: p =>
        {
            p.Unlocklevel = level;
            seed?.Invoke(p);
        });
        // The home's avatar has to exist before the tap, as the tap area belongs to its part of
        // the screen.
        Frames.Until(rig.Host, () => rig.Home.rule.IsAlive());
        rig.Wait(0.5f);
        rig.Tap("CanvasUI/Left/Clothes/TapArea", 0.5f);
        return rig;
    }

    private static MainSceneCtrl Home => MainSceneCtrl._mainScene!;

    [Fact]
    public void A_new_player_is_guided_to_the_girl_jacket_buys_it_free_and_wears_it_at_home_and_in_the_next_level()
    {
        using var rig = Open();
        Assert.True(rig.Find("CanvasTop/ClothesStore").ActiveSelf);
        Assert.Equal((true, 1), (Home.inClothesStoreGuide, Home.clothesStoreGuideStep));
        // Only the framed control acts: the suits tab and the close do nothing at step 1.
        rig.Tap(Store + "Store/Choose/titl/tab1", 0.2f);
        rig.Tap(Store + "Back/Close", 0.8f);
        Assert.Equal((0, 1), (MainSceneCtrl.part, Home.clothesStoreGuideStep));
        Assert.True(rig.Find("CanvasTop/ClothesStore").ActiveSelf);

        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        Assert.Equal(2, Home.clothesStoreGuideStep);
        rig.Tap(Jackets + "44/pink", 0.2f);
        // Row 44 is a jacket too, but step 2 accepts only row 10, so the jacket slot of the cart
        // stays at -1.
        Assert.Equal(-1, Home.ClothesCarList[1]);
        rig.Tap(Jackets + "10/pink", 0.2f);
        // Slot 1 holds the jacket. The unowned 10 goes to the cart and the tried-on outfit, while
        // the kept outfit stays on the default jacket 4.
        Assert.Equal((3, 10, 10, 4), (Home.clothesStoreGuideStep, Home.ClothesCarList[1], Home.buyClothes[1], Home.changeClothes[1]));
        Assert.Equal("1", rig.TextAt(Store + "Store/Button/Image/Text"));

        rig.Tap(Store + "Store/Button", 0.3f);
        Assert.Equal(4, Home.clothesStoreGuideStep);
        Assert.True(Home.isCanBuy);
        rig.Tap(Store + "Car/JieSuan/Button", 0.3f);
        Assert.Equal(5, Home.clothesStoreGuideStep);
        Assert.Contains(10, DataBaseLoad.Hub.clothesDataList);
        Assert.Equal(MainSceneCtrl.Preset(13), Home.ClothesNotice);
        // The bought index is appended to the owned clothes, and the player object must carry the
        // same text as the preferences.
        Assert.Equal("0,1,2,3,4,5,66,10", Prefs.GetString("CLOTHES_DATA"));
        Assert.Equal("0,1,2,3,4,5,66,10", rig.Player.clothesData);

        rig.Tap(Store + "Back/Close", 0.8f);
        Assert.False(rig.Find("CanvasTop/ClothesStore").ActiveSelf);
        Assert.Equal((false, 0), (Home.inClothesStoreGuide, Home.clothesStoreGuideStep));
        // The saved outfit starts with the five worn slots: headwear 3, jacket 10, shoes 5, wings
        // 66 and -1 for an empty slot.
        Assert.StartsWith("3,10,5,66,-1,", Prefs.GetString(DataBaseLoad.GirlClothesKey));
        var jacket = DataBaseLoad.Hub.MyClothesBuJianData[10].clothesName;
        // Comparing the attachment objects themselves shows that the avatar really wears this
        // skin's part, which the saved numbers alone would not.
        Assert.Same(SkinOf(Home.rule!, jacket, "girl_body"), Attached(Home.rule!, "girl_body"));

        // The next level's avatar wears it too.
        var level = GameObject.Instantiate(DataBaseLoad.Hub.jueseAB!.LoadTemplate("nvpre")!);
        // A fresh template copy has to be set up here before ChangeRuleClothes can dress it.
        SkeletonGraphicABReseter.InsSkeletonAnimation(level, "nv");
        rig.Wait(0.1f);
        DataBaseLoad.ChangeRuleClothes(level, 2, -7);
        Assert.Same(SkinOf(level, jacket, "girl_body"), Attached(level, "girl_body"));
    }

    /// <summary>
    /// Looks up what the given skin would put in the slot, under the slot's own name. The skin and
    /// the slot must exist; a slot that the skin leaves empty gives null.
    /// </summary>
    private static SkeletonAttachment? SkinOf(GameObject avatar, string skin, string slot)
    {
        var data = avatar.GetComponent<SkeletonAnimation>()!.SkeletonData!;
        return data.FindSkin(skin)!.GetAttachment(data.FindSlot(slot)!.Index, slot);
    }

    private static SkeletonAttachment? Attached(GameObject avatar, string slot) => avatar.GetComponent<SkeletonAnimation>()!.FindSlot(slot)!.Attachment;

    /// <summary>
    /// Level 10 is the last one that is refused, so the limit itself is tested here.
    /// </summary>
    [Fact]
    public void Up_to_level_10_the_avatar_shows_the_notice_and_no_store()
    {
        using var rig = Open(level: 10);
        Assert.False(rig.Find("CanvasTop/ClothesStore").ActiveSelf);
        Assert.True(rig.Find("CanvasUI/Left/Clothes/Back").ActiveSelf);
        Assert.Equal(MainSceneCtrl.Preset(0), rig.TextAt("CanvasUI/Left/Clothes/Back/Text"));
        // The notice goes away by itself, without a tap.
        rig.Wait(1.2f);
        Assert.False(rig.Find("CanvasUI/Left/Clothes/Back").ActiveSelf);
    }

    /// <summary>A store opened with the guide jacket owned, so no guide runs.</summary>
    private static HomeRig OpenUnguided(Action<Player>? seed = null) => Open(seed: p =>
    {
        // Item 10 is the jacket that the guide sells, and owning it keeps the guide from starting.
        p.clothesData = "0,1,2,3,4,5,66,10";
        p.clothesCoin = 100;
        // Runs last, so a test can replace the 100 coins or the owned list.
        seed?.Invoke(p);
    });

    [Fact]
    public void Rows_change_both_outfits_and_the_cart_by_what_is_owned_and_its_coin_type()
    {
        using var rig = OpenUnguided();
        Assert.False(Home.inClothesStoreGuide);
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        // Leaves out the default jacket 4 and the owned 10, and takes coin type 1 because event
        // items of type 4 cannot be carted.
        int unowned = DataBaseLoad.Hub.girlJacket.First(i => i != 4 && i != 10 && parts[i].coinType == 1);
        int eventJacket = DataBaseLoad.Hub.girlJacket.First(i => parts[i].coinType == 4);
        // Unowned, then owned in the same slot: the cart entry goes, both outfits hold the owned one, the badge drops.
        rig.Tap(Jackets + SaveFormat.Num(unowned) + "/pink", 0.2f);
        Assert.Equal((unowned, unowned, 4), (Home.ClothesCarList[1], Home.buyClothes[1], Home.changeClothes[1]));
        Assert.True(rig.Find(Store + "Store/Button/Image").ActiveSelf);
        rig.Tap(Jackets + "10/pink", 0.2f);
        // Putting on an owned item fills both outfits at once and clears the slot's cart entry,
        // since nothing is left to buy there.
        Assert.Equal((-1, 10, 10), (Home.ClothesCarList[1], Home.buyClothes[1], Home.changeClothes[1]));
        Assert.False(rig.Find(Store + "Store/Button/Image").ActiveSelf);
        // An event item (far down the list, out of view) is tried on only, never carted.
        rig.Find(Jackets + SaveFormat.Num(eventJacket)).GetComponent<ClothesPart>()!.SeleteClothesPart();
        // The kept outfit still holds 10: an event item changes only the tried-on outfit and
        // raises the flag.
        Assert.Equal((-1, eventJacket, 10, true), (Home.ClothesCarList[1], Home.buyClothes[1], Home.changeClothes[1], Home.isChooseHuoDongClothes));
        Assert.Equal(MainSceneCtrl.Preset(23), rig.TextAt(Jackets + SaveFormat.Num(eventJacket) + "/yellow/Text"));
        // Taking it off puts the default back in both outfits.
        rig.Find(Jackets + SaveFormat.Num(eventJacket)).GetComponent<ClothesPart>()!.CancellClothesPart();
        Assert.Equal((4, 4), (Home.buyClothes[1], Home.changeClothes[1]));
        Assert.Equal(("默认套装", "(0%)"), (rig.TextAt(Store + "Store/SkillInfo/Show/info/name"), rig.TextAt(Store + "Store/SkillInfo/Show/info/Skill/JinBin/add")));

        // Wings: the take-off dresses the first wings, 66, and the bonus counts them.
        rig.Tap(Store + "Store/Choose/titl/tab4", 0.2f);
        // Entry 0 of the wing list is skipped so that the test takes wings other than the default.
        int wings = DataBaseLoad.Hub.wing[1];
        rig.Tap(Store + "Store/Choose/PartMask/Mask/content/" + SaveFormat.Num(wings) + "/pink", 0.2f);
        Assert.Equal((wings, wings), (Home.buyClothes[3], Home.ClothesCarList[3]));
        rig.Tap(Store + "Store/Choose/PartMask/Mask/content/" + SaveFormat.Num(wings) + "/yellow", 0.2f);
        Assert.Equal((MainSceneCtrl.WingDefault, MainSceneCtrl.WingDefault, -1), (Home.buyClothes[3], Home.changeClothes[3], Home.ClothesCarList[3]));
        // The panel's total must equal entry 6 of the list computed from the tried-on outfit. That
        // outfit now holds the default wings, so their share is part of the total.
        Assert.Equal(DataBaseLoad.GetClothesSkillsInfo(new List<int>(Home.buyClothes))[6] + "%", rig.TextAt(Store + "Store/SkillInfo/Show/info/Skill/JinBin/all"));
    }

    [Fact]
    public void A_suit_with_one_part_owned_carts_the_other_two_and_its_take_off_clears_the_body_slots()
    {
        using var rig = OpenUnguided();
        var hub = DataBaseLoad.Hub;
        // A suit lists its parts by id, while the cart and the owned list hold indexes into
        // MyClothesBuJianData. Each id is therefore looked up first. The default suit at the front
        // is skipped.
        int suitIndex = hub.girlSuits.Skip(1).First(s => hub.MyClothesBuJianData.Find(p => p.id == hub.MyClothesTaoZhuangData[s].parts[0])!.coinType == 1);
        var ids = hub.MyClothesTaoZhuangData[suitIndex].parts;
        var items = ids.Take(3).Select(id => hub.MyClothesBuJianData.FindIndex(p => p.id == id)).ToList();
        // Ownership is changed behind the store's back, so the test switches tabs away and back
        // before it reads the row's price.
        hub.clothesDataList.Add(items[0]);
        rig.Tap(Store + "Store/Choose/titl/tab1", 0.2f);
        rig.Tap(Store + "Store/Choose/titl/tab0", 0.2f);
        var row = rig.Find(Store + "Store/Choose/SuitsMask/Mask/content/" + SaveFormat.Num(suitIndex)).GetComponent<ClothesSuit>()!;
        // The price of a suit counts only the parts still missing, here the second and the third.
        Assert.Equal(hub.MyClothesBuJianData[items[1]].coinNum + hub.MyClothesBuJianData[items[2]].coinNum, row.coinNum);
        // A copy is needed, because comparing the live list with itself would pass whatever had
        // changed.
        var kept = new List<int>(Home.changeClothes);
        row.SeleteClothesSuit();
        // The first part is owned, so its slot in the cart stays at -1 while all three parts are
        // tried on.
        Assert.Equal([-1, items[1], items[2]], Home.ClothesCarList.Take(3));
        Assert.Equal(items, Home.buyClothes.Take(3));
        // With parts still missing, not even the owned one enters the kept outfit.
        Assert.Equal(kept, Home.changeClothes);
        row.CancellClothesSuit();
        Assert.Equal([-1, -1, -1], Home.ClothesCarList.Take(3));
        // Taking the suit off puts the girl's defaults 3, 4 and 5 into both outfits, not the
        // clothes tried on before.
        Assert.Equal([3, 4, 5], Home.buyClothes.Take(3));
        Assert.Equal([3, 4, 5], Home.changeClothes.Take(3));
        Assert.False(Home.isChooseHuoDongClothes);
    }

    /// <summary>
    /// Text 13 reports a purchase, 14 a lack of gold, and 15 comes up for an empty cart. With both
    /// balances at 0, one free row is bought, but two free rows get 15 as well.
    /// </summary>
    [Theory]
    // gold, clothes coins, items tried on (slot type, coin type, price) → text of the verdict, bought
    [InlineData(500, 100, "none", 15, false)]
    [InlineData(0, 0, "free", 13, true)]
    [InlineData(0, 0, "free,free", 15, false)]
    [InlineData(0, 1000, "gold", 14, false)]
    [InlineData(5000, 1000, "gold", 13, true)]
    public void The_cart_buys_when_the_balances_cover_the_totals_or_its_one_row_is_free(int gold, int coins, string carted, int text, bool bought)
    {
        using var rig = OpenUnguided(p => (p.soap, p.clothesCoin) = (gold, coins));
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        var hub = DataBaseLoad.Hub;
        var picks = new List<int>();
        var prices = new List<(int item, int price)>();
        foreach (var kind in carted.Split(','))
        {
            if (kind == "none") continue;
            // The first free pick is a pair of shoes and the second a headwear, so the two lie in
            // different slots. In one slot the second would replace the first.
            int item = kind == "gold"
                ? hub.girlHeadwear.First(i => parts[i].coinType == 2)
                : picks.Count == 0 ? hub.girlShoes.Skip(1).First(i => parts[i].coinType == 1) : hub.girlHeadwear.Skip(1).First(i => parts[i].coinType == 1);
            if (kind == "free")
            {
                prices.Add((item, parts[item].coinNum));
                // The price is changed in the hub's table itself, so the old one is noted first
                // and put back in the finally block.
                parts[item].coinNum = 0;
            }
            picks.Add(item);
            // Item types count from 1 and slots from 0, so type 1 belongs in slot 0.
            Home.ClothesCarList[parts[item].type - 1] = item;
            Home.buyClothes[parts[item].type - 1] = item;
        }
        try
        {
            // The gold balance is kept in the player's soap field. It is read before the checkout
            // so that the amount taken can be checked.
            int soap = rig.Player.soap;
            rig.Tap(Store + "Store/Button", 0.3f);
            rig.Tap(Store + "Car/JieSuan/Button", 0.3f);
            Assert.Equal(MainSceneCtrl.Preset(text), Home.ClothesNotice);
            // All is true for an empty list, so without the count check the empty cart would look
            // bought.
            Assert.Equal(bought, picks.Count > 0 && picks.All(hub.clothesDataList.Contains));
            if (!bought) Assert.Equal(soap, rig.Player.soap);
            if (bought && carted == "gold") Assert.Equal(soap - parts[picks[0]].coinNum, rig.Player.soap);
        }
        finally
        {
            // Runs even after a failed assertion, so later tests do not meet a free item in the
            // static table.
            foreach (var (item, price) in prices) parts[item].coinNum = price;
        }
    }

    [Fact]
    public void An_unticked_row_stays_in_the_cart_tried_on_again_after_the_purchase_and_is_listed_again_at_the_next_opening()
    {
        using var rig = OpenUnguided(p => p.clothesCoin = 1000);
        var hub = DataBaseLoad.Hub;
        var parts = hub.MyClothesBuJianData;
        // One item each for headwear, shoes and wings, all of coin type 1, so that no pick
        // replaces another and the 1000 coins are the only balance that matters.
        int[] items = [hub.girlHeadwear.Skip(1).First(i => parts[i].coinType == 1), hub.girlShoes.Skip(1).First(i => parts[i].coinType == 1), hub.wing.Skip(1).First(i => parts[i].coinType == 1)];
        foreach (int i in items) Home.ClothesCarList[parts[i].type - 1] = Home.buyClothes[parts[i].type - 1] = i;
        rig.Tap(Store + "Store/Button", 0.3f);
        rig.Tap(Store + "Car/Mask/content/" + SaveFormat.Num(items[2]) + "/Choose", 0.2f);
        // Unticking takes the item off the tried-on outfit and puts the default wings back, but
        // does not empty its cart slot.
        Assert.Equal(MainSceneCtrl.WingDefault, Home.buyClothes[3]);
        rig.Tap(Store + "Back/Close", 0.3f);
        rig.Tap(Store + "Store/Button", 0.3f);
        // All three rows come back, the unticked one too, because the list is built from the cart.
        Assert.Equal(3, rig.Find(Store + "Car/Mask/content").Transform.ChildCount);
        rig.Tap(Store + "Car/Mask/content/" + SaveFormat.Num(items[2]) + "/Choose", 0.2f);
        rig.Tap(Store + "Car/JieSuan/Button", 0.3f);
        Assert.True(hub.clothesDataList.Contains(items[0]) && hub.clothesDataList.Contains(items[1]));
        Assert.DoesNotContain(items[2], hub.clothesDataList);
        // After the checkout the wings are still in the cart and are tried on again, so the badge
        // counts one item.
        Assert.Equal((items[2], items[2]), (Home.ClothesCarList[3], Home.buyClothes[3]));
        Assert.Equal("1", rig.TextAt(Store + "Store/Button/Image/Text"));
    }

    [Fact]
    public void The_switch_saves_the_kept_outfit_drops_the_tried_on_and_the_close_after_a_purchase_writes_nothing()
    {
        using var rig = OpenUnguided();
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        int unowned = DataBaseLoad.Hub.girlJacket.First(i => i != 4 && i != 10 && parts[i].coinType == 1);
        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        // The owned jacket goes into the kept outfit. The unowned one tapped later is only tried
        // on, and the switch must drop it.
        rig.Tap(Jackets + "10/pink", 0.2f);
        rig.Tap(Store + "Store/Choose/titl/tab1", 0.8f);
        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        rig.Tap(Jackets + SaveFormat.Num(unowned) + "/pink", 0.8f);
        // Fixes the starting sex at 0, so that the switch leads to 1, the boy.
        MainSceneCtrl.sex = 0;
        rig.Tap(Store + "Store/Sex/Button", 1f);
        // The expected text is computed with the same method, so the test spells out only the five
        // worn parts. It has jacket 10 in it and not the unowned one.
        var girl = DataBaseLoad.GetClothesSkillsInfo([3, 10, 5, 66, -1, DataBaseLoad.Hub.girlCothes[5], 0]);
        Assert.Equal(string.Join(",", girl), Prefs.GetString(DataBaseLoad.GirlClothesKey));
        Assert.Equal((1, 1), (MainSceneCtrl.sex, Prefs.GetInt(DataBaseLoad.ClothesSexKey)));
        Assert.Equal([-1, -1, -1, -1, -1], Home.ClothesCarList);
        Assert.False(rig.Find(Store + "Store/Button/Image").ActiveSelf);
        Assert.Equal(DataBaseLoad.Hub.boyCothes, Home.buyClothes);
        Assert.True(rig.Find(Store + "Store/Sex/boy").ActiveSelf && !rig.Find(Store + "Store/Sex/girl").ActiveSelf);
        Assert.Equal("people", Home.rule!.Name);
        // The girl's avatar must be gone, as a second child would mean that two avatars stand in
        // the store.
        Assert.Equal(1, Home.ruleStoreContent!.Transform.ChildCount);

        // Only tried on, then closed: the boy's saved outfit stays as it was.
        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        // Skips the boy's default jacket 1 and item 7, and takes one that coins can buy.
        int boyUnowned = DataBaseLoad.Hub.boyJacket.First(i => i != 1 && i != 7 && parts[i].coinType == 1);
        rig.Tap(Jackets + SaveFormat.Num(boyUnowned) + "/pink", 0.8f);
        rig.Tap(Store + "Back/Close", 0.8f);
        // Jacket 1 is still in the saved outfit, so closing the store has dropped the one that was
        // only tried on.
        Assert.Equal(string.Join(",", DataBaseLoad.GetClothesSkillsInfo([0, 1, 2, 66, -1, DataBaseLoad.Hub.boyCothes[5], 0])), Prefs.GetString(DataBaseLoad.BoyClothesKey));
    }

    /// <summary>
    /// A store over another that, at each point where a write commits (a write outside a batch, the end of the
    /// outermost batch), notes whether the girl wears a part she does not own: what a kill there would leave.
    /// </summary>
    private sealed class CommitPoints(IKeyValueStore inner) : IKeyValueStore
    {
        /// <summary>
        /// Number of open batches. While it is above zero, writes reach the inner store but do not
        /// count as commits.
        /// </summary>
        private int _depth;
        public readonly List<string> WornNotOwned = new();
        /// <summary>
        /// Lets a test prove that commits were seen at all, since an empty WornNotOwned list would
        /// otherwise say nothing.
        /// </summary>
        public int Commits;

        /// <summary>
        /// Reads both values back through Prefs, so this store has to be installed as Prefs.Store
        /// for the check to see what was just written.
        /// </summary>
        private void Committed()
        {
            if (_depth > 0) return;
            Commits++;
            var owned = DataBaseLoad.HaveClothesData(Prefs.GetString("CLOTHES_DATA", DataBaseLoad.OwnedClothesDefault));
            var worn = Prefs.GetString(DataBaseLoad.GirlClothesKey, SaveChoice.GirlDefaultClothes).Split(',').Take(5).Select(int.Parse);
            // The girl's defaults by slot. A default part counts as allowed even if it is missing
            // from the owned list, and -1 stands for an empty slot.
            int[] defaults = [3, 4, 5, 66, -1];
            WornNotOwned.AddRange(worn.Where((w, k) => w != defaults[k] && !owned.Contains(w)).Select(w => SaveFormat.Num(w)));
        }

        public bool TryGet(string key, out StoredValue value) => inner.TryGet(key, out value);
        /// <summary>
        /// The inner store is written first, so the check sees the state after this write.
        /// </summary>
        public void Set(string key, StoredValue value) { inner.Set(key, value); Committed(); }
        public bool Has(string key) => inner.Has(key);
        public void Delete(string key) { inner.Delete(key); Committed(); }
        public void DeleteAll() { inner.DeleteAll(); Committed(); }
        /// <summary>
        /// Saving and disposing are left alone here, as the wrapped store belongs to the rig that
        /// made it.
        /// </summary>
        public void Save() { }
        public void Dispose() { }

        /// <summary>
        /// Batches are only counted and not passed on to the inner store. In nested batches the
        /// inner ones end with the depth still above zero, so just the outermost end commits.
        /// </summary>
        public IDisposable Batch()
        {
            _depth++;
            return new End(this);
        }

        /// <summary>
        /// Ends one batch. The depth has to drop before the check, or the outermost end would be
        /// taken for a write inside a batch.
        /// </summary>
        private sealed class End(CommitPoints store) : IDisposable
        {
            public void Dispose()
            {
                store._depth--;
                store.Committed();
            }
        }
    }

    [Fact]
    public void A_purchase_commits_the_worn_outfit_and_the_owned_clothes_together_and_a_worn_part_not_owned_comes_off_at_load()
    {
        // The block disposes the first home before the second one is built, as both work on the
        // same static hub and preferences.
        using (var rig = OpenUnguided(p => p.soap = 5000))
        {
            var hub = DataBaseLoad.Hub;
            int hat = hub.girlHeadwear.First(i => hub.MyClothesBuJianData[i].coinType == 2);
            Home.ClothesCarList[0] = Home.buyClothes[0] = hat;
            rig.Tap(Store + "Store/Button", 0.3f);
            // Wrapped only now, with the cart already open, so the commits counted come from the
            // checkout and what follows it.
            var points = new CommitPoints(Prefs.Store);
            Prefs.Store = points;
            rig.Tap(Store + "Car/JieSuan/Button", 0.3f);
            Assert.Contains(hat, hub.clothesDataList);
            Assert.StartsWith(SaveFormat.Num(hat) + ",", Prefs.GetString(DataBaseLoad.GirlClothesKey));
            // Without at least one commit the next assertion would pass without having tested
            // anything.
            Assert.True(points.Commits > 0);
            Assert.Empty(points.WornNotOwned);
        }

        // What a kill between the two writes left: the jacket worn, the owned list without it.
        using var log = new LogCapture();
        using var home = new HomeRig(seed: p =>
        {
            p.Unlocklevel = 12;
            // Jacket 10 is saved as worn, but the owned clothes are not set to include it.
            Prefs.SetString(DataBaseLoad.GirlClothesKey, "3,10,5,66,-1");
        });
        // Loading swaps the unowned jacket for the default 4 and leaves the other slots alone. The
        // repaired outfit is also written back, so the next load finds nothing to repair.
        Assert.Equal([3, 4, 5, 66, -1], DataBaseLoad.Hub.girlCothes.Take(5));
        Assert.StartsWith("3,4,5,66,-1,", Prefs.GetString(DataBaseLoad.GirlClothesKey));
        Assert.Single(log.Errors, l => l.Contains("wore parts not owned (10)"));
    }
}

/// <summary>The guide's analytics over two runs and its end when its row is missing.</summary>
[Collection("headless")]
public sealed class ClothesGuideTests
{
    private const string Store = "CanvasTop/ClothesStore/";

    private static HomeRig Open()
    {
        var rig = new HomeRig(seed: p => p.Unlocklevel = 12);
        Frames.Until(rig.Host, () => rig.Home.rule.IsAlive());
        rig.Wait(0.5f);
        rig.Tap("CanvasUI/Left/Clothes/TapArea", 0.5f);
        return rig;
    }

    [Fact]
    public void Each_step_sends_its_event_once_over_two_runs_and_a_checkout_that_buys_nothing_still_goes_on()
    {
        // Built by hand and not through Open, because the recorder has to be in place before the
        // tap that opens the store and sends the first event.
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 12);
        using var analytics = new AnalyticsRecorder();
        Frames.Until(rig.Host, () => rig.Home.rule.IsAlive());
        rig.Wait(0.5f);
        rig.Tap("CanvasUI/Left/Clothes/TapArea", 0.5f);
        var home = MainSceneCtrl._mainScene!;
        Assert.True(rig.Find("CanvasUI/Left/Clothes/TapArea").GetComponent<Button>()!.Interactable);
        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        rig.Tap(Store + "Store/Choose/PartMask/Mask/content/10/pink", 0.2f);
        // Untick the jacket: the checkout buys nothing, and the guide goes on to the close.
        home.ClothesCarList[1] = -1;
        rig.Tap(Store + "Store/Button", 0.3f);
        rig.Tap(Store + "Car/JieSuan/Button", 0.3f);
        // The guide moves on after the checkout whether or not anything was bought. Otherwise a
        // player with an empty cart would be stuck at step 4.
        Assert.Equal(5, home.clothesStoreGuideStep);
        Assert.False(DataBaseLoad.Hub.clothesDataList.Contains(10), string.Join(",", DataBaseLoad.Hub.clothesDataList) + " " + home.ClothesNotice + " " + string.Join(",", home.ClothesCarListCopy));
        rig.Tap(Store + "Back/Close", 0.8f);
        Assert.False(home.inClothesStoreGuide);

        rig.Tap("CanvasUI/Left/Clothes/TapArea", 0.5f);
        // The jacket is still not owned, so opening the store again starts the guide from step 1.
        Assert.Equal(1, MainSceneCtrl._mainScene!.clothesStoreGuideStep);
        rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
        var events = analytics.Events();
        // Opening the store and choosing the jacket tab happened twice, yet each event may appear
        // once. Names are compared in full, including the space at the end of the third.
        foreach (var name in (string[])["点击“装扮”", "点击“衣服”分类", "点击“学霸(女)”衣服 ", "点击“购物车”", "点击“确认购买”", "点击返回，关闭服装界面"])
            Assert.True(events.Count(l => l.EndsWith("=" + name)) == 1, name + ": " + string.Join(" | ", events));
    }

    [Fact]
    public void A_missing_guide_row_ends_the_guide_rather_than_refusing_every_control()
    {
        using var rig = Open();
        using var log = new LogCapture();
        var home = MainSceneCtrl._mainScene!;
        // Removed after the store has opened, so the guide is already running at step 1 when the
        // jacket tab finds no row 10.
        DataBaseLoad.Hub.girlJacket.Remove(10);
        try
        {
            rig.Tap(Store + "Store/Choose/titl/jacket", 0.2f);
            Assert.False(home.inClothesStoreGuide);
            Assert.Contains(log.Errors, l => l.Contains("\"10\""));
            rig.Tap(Store + "Back/Close", 0.8f);
            Assert.False(rig.Find("CanvasTop/ClothesStore").ActiveSelf);
        }
        finally
        {
            // Put back at index 1, as the order of this static list matters to tests that take its
            // first match.
            DataBaseLoad.Hub.girlJacket.Insert(1, 10);
        }
    }
}
