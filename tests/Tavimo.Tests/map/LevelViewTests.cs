/*
 * Exercises the popup that opens for a level on the map, from its opening through booster choice,
 * purchases and refill to entering the level or closing again, together with the paged overview of
 * levels. Most tests build a MapWorld through the World helper, open the view, let it run so that
 * its animations finish, press buttons through their click events and read back the map's fields
 * and the player. The level table and the hub are static, so data has to be in place before the
 * view opens, and tests that replace hub data or stores put them back.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>The map's level view: the level button's view, its themes and locks, its Play, its close, its purchases and the overview.</summary>
[Collection("game")]
public class LevelViewTests
{
    /// <summary>
    /// The defaults are full hearts and 500 gold, which the player keeps in soap, with no unlimited
    /// hearts running, so an entry from level 10 costs hearts.
    /// </summary>
    private static Player Player(int unlocked, int hearts = 25, int gold = 500) => new()
    {
        Unlocklevel = unlocked, energy = hearts, energy_limit = 25, soap = gold, energy_recovery = SaveFormat.DateTimeText(MapWorld.Start),
        InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
    };

    /// <summary>
    /// The callback fills 60 rows first and calls rows after them, so a test can replace the table
    /// or add hub data.
    /// </summary>
    private static MapWorld World(Player player, Action? rows = null) => new(player, before: () =>
    {
        // Each tenth level gets type 2, the hard one: 20 is hard and 21 plain.
        DataLoader.MyData = Enumerable.Range(1, 60).Select(n => new Plat
        {
            Level = n, Name = n.ToString(), Scene = 1, TargetInfo = "收集" + n, MapInformationType = n % 10 == 0 ? 2 : 0,
        }).ToList();
        rows?.Invoke();
    });

    private static string Caption(CameraMovement map) => map.PopUp!.Transform.Find("Play/Text (2)")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Level 12 is past the free levels, so Play costs 5 hearts. They are taken at once, but the
    /// scene loads only after the flight of the heart.
    /// </summary>
    [Fact]
    public void The_level_button_opens_the_view_of_the_unlocked_level_and_Play_enters_it_after_the_heart_flies()
    {
        using var world = World(Player(12));
        var loads = new List<string>();
        world.Game.Host.Scenes.Register("Load", () => loads.Add("Load"));
        var map = world.Map;
        // Going through the button's click event also proves that the button is wired to the view.
        map.MapBtn!.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(30);
        Assert.True(map.PopUpUIObj!.ActiveSelf && map.PopUp!.ActiveSelf);
        Assert.Equal(("12", "收集12", CameraMovement.PlayCaption), (map.LevelCount!.Content, map.TargetInfo!.Content, Caption(map)));
        // Index 11 is level 12; the view must hold a copy, so that nothing done to it changes the
        // table.
        Assert.NotSame(DataLoader.MyData[11], map.map);

        map.ArcadeScene();
        // A second press during the flight must do nothing: hearts end at 20, not 15, and the
        // scene loads once.
        map.ArcadeScene();
        Assert.Equal(20, world.Player.energy);
        Assert.True(map.goInPinTuMap);
        // The load falls between these two runs: not yet after 100, done after 120.
        world.Run(100);
        Assert.Empty(loads);
        world.Run(20);
        Assert.Single(loads);
        Assert.Equal(12, PLayerInfo.MapPlayer!.Level);
    }

    [Theory]
    // level → the goal box's amounts and text (a map that cannot be read keeps its row's text: the view's first test)
    [InlineData(21, "x3 x8", "")]
    [InlineData(4, "x20", "")]
    [InlineData(6, "x16", "")]
    public void The_goal_box_shows_the_level_s_own_targets_with_their_amounts(int level, string slots, string text)
    {
        using var world = World(Player(level));
        var map = world.Map;
        // The hub outlives the test, so its bundle is kept here and put back in the finally block,
        // even when an assertion fails.
        var before = DataBaseLoad.Hub.mapAB;
        DataBaseLoad.Hub.mapAB = Tavimo.Tests.board.BoardRig.Shipped("map");
        try
        {
            // The view reads the level's targets as it opens, so the bundle has to be set before
            // this.
            map.OpenUnlockedLevel();
            world.Run(30);
            var strip = map.TargetStrip!.Transform;
            // The strip may hold inactive slots, so just the active ones are read, in child order;
            // level 21 gives "x3 x8". The text is empty because the slots replace the row's
            // "收集21".
            var shown = Enumerable.Range(0, strip.ChildCount).Select(strip.GetChild).Where(t => t.GameObject.ActiveSelf)
                .Select(t => t.Find("Count")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal((slots, text), (string.Join(" ", shown), map.TargetInfo!.Content));
        }
        finally { DataBaseLoad.Hub.mapAB = before; }
    }

    /// <summary>
    /// Four hearts are one short of the price of 5, so Play must not begin the entry and opens the
    /// refill instead.
    /// </summary>
    [Fact]
    public void Play_without_hearts_opens_the_refill_in_the_popup_and_spends_nothing()
    {
        using var world = World(Player(12, hearts: 4));
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        map.ArcadeScene();
        world.Run(10);
        Assert.Equal((4, false), (world.Player.energy, map.goInPinTuMap));
        Assert.True(map.Refill!.ActiveSelf);
        // Fails only when the popup and its Play button are visible while a hidden parent keeps
        // the refill off screen; ActiveSelf alone would not notice that.
        Assert.False(map.PopUp!.ActiveSelf && map.PopUp.Transform.Find("Play")!.GameObject.ActiveInHierarchy && map.Refill.ActiveInHierarchy == false);
    }

    /// <summary>
    /// The table ends at 60, so an unlocked level of 61 has no row to show, and the notice appears
    /// without the view.
    /// </summary>
    [Fact]
    public void Past_the_last_level_the_button_only_says_more_levels_come()
    {
        using var world = World(Player(61));
        world.Map.OpenUnlockedLevel();
        world.Run(5);
        Assert.False(world.Map.PopUpUIObj!.ActiveSelf);
        Assert.True(world.Map.levelTishi!.ActiveSelf);
    }

    /// <summary>
    /// The pair slot opens at 10, five-magic at 19, six-magic and the extra moves at 27. The rows
    /// stand on both sides of 10 and 27, where an off-by-one would show.
    /// </summary>
    [Theory]
    // unlocked → locks of pair, five-magic, six-magic, +3 moves
    [InlineData(9, true, true, true, true)]
    [InlineData(10, false, true, true, true)]
    [InlineData(19, false, false, true, true)]
    [InlineData(26, false, false, true, true)]
    [InlineData(27, false, false, false, false)]
    public void Slots_open_by_the_unlocked_level(int unlocked, bool pair, bool magic, bool six, bool addStep)
    {
        using var world = World(Player(unlocked));
        world.Map.OpenUnlockedLevel();
        world.Run(30);
        var locks = world.Map.pop!.Transform;
        // A slot counts as locked when its lock icon is on, which is what the player sees.
        bool Locked(string slot) => locks.Find(slot + "/Iconlock")!.GameObject.ActiveSelf;
        Assert.Equal((pair, magic, six, addStep), (Locked("Boom&HV"), Locked("Magic"), Locked("Six"), Locked("AddStep")));
    }

    /// <summary>
    /// Gives "" when the notice is missing or hidden, so a test can compare the text and its
    /// absence in one step.
    /// </summary>
    private static string Notice(CameraMovement map) =>
        map.levelTishi is { ActiveSelf: true } notice ? notice.GetComponentInChildren<Text>(includeInactive: true)!.Content : "";

    /// <summary>The view drew a slot locked, yet its tap sold the booster (500 gold to 380) and took it into the level.</summary>
    [Theory]
    // unlocked, map selector type, held → the notice, or "" where the slot is open
    [InlineData(11, 1, 0, "五消魔法第19关解锁")]
    [InlineData(11, 1, 1, "五消魔法第19关解锁")]
    [InlineData(26, 2, 0, "六消魔法第27关解锁")]
    [InlineData(9, 3, 1, "多重炸弹第10关解锁")]
    [InlineData(19, 1, 1, "")]
    public void A_locked_slot_neither_sells_nor_takes_its_booster_and_says_the_level_that_opens_it(int unlocked, int type, int held, string notice)
    {
        using var world = World(Player(unlocked));
        var p = world.Player;
        var kind = BoosterKinds.ByRowType(type)!;
        // Owned returns a reference into the player, so assigning to it sets the stock of that
        // kind.
        BoosterStock.Owned(p, kind.PropType) = held;
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        // The slot's path comes from the same table the game uses, so a renamed slot needs no
        // change here.
        map.pop!.Transform.Find(BoosterKinds.Entry[(int)kind.Slot].MapSlot + "/Btn")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(notice, Notice(map));
        // Gold and stock stay as they were in the open slot too: choosing a booster takes nothing
        // from the stock yet.
        Assert.Equal((500, held), (p.soap, BoosterStock.Owned(p, kind.PropType)));
        Assert.False(map.DaoJuBuyPanel!.ActiveSelf);
        // The open row holds one booster, so its tap has to choose it; a locked slot must leave
        // each of these flags off, even with one held.
        Assert.Equal(notice == "", map.Is_PopMagic || map.Is_PopSix || map.Is_PopBoomAndHV);
    }

    [Theory]
    // a hard level is pink with "开  始" (no chance count on an ordinary level), a plain one blue
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void An_ordinary_level_takes_its_theme_from_its_difficulty_and_never_counts_chances(int unlocked, bool pink)
    {
        using var world = World(Player(unlocked));
        // Three chances are put on the hub to show that an ordinary level ignores them: its
        // caption stays the plain one.
        DataBaseLoad.Hub.ZhuTiWuing = new ActivityZhuTiWuInfo { Chance = 3 };
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        var label = map.PopUp!.Transform.Find("Play/Text (2)")!.GameObject.GetComponent<Text>()!;
        Assert.Equal((CameraMovement.PlayCaption, pink ? map.yinyinghong : map.yinyinglv), (label.Content, label.Color));
        // The hub is static, so the activity must not remain for the next test.
        DataBaseLoad.Hub.ZhuTiWuing = null;
    }

    /// <summary>
    /// Closing undoes the choice without touching the stock: the two boosters held before are still
    /// two after, and the purchase count is back at 1.
    /// </summary>
    [Fact]
    public void Closing_the_view_closes_once_drops_the_choice_and_gives_the_map_its_taps_back()
    {
        using var world = World(Player(12));
        world.Player.LihgtBoom = 2;
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        // Type 3 is the pair booster, held here, so the call chooses it instead of opening the
        // offers.
        map.UsePlayMapPop(3);
        Assert.True(map.Is_PopBoomAndHV);
        map.close!.GetComponent<Button>()!.OnClick.Invoke();
        // The view leaves with an animation, so its objects are checked after it has had time to
        // end.
        world.Run(60);
        Assert.Equal((false, false, false, 1), (map.PopUpUIObj!.ActiveSelf, map.Is_PopBoomAndHV, map.fade!.ActiveSelf, map.daoJuCount));
        Assert.Equal(2, world.Player.LihgtBoom);
        // The map is disabled while the view is up; without this it would stay deaf to taps.
        Assert.True(map.Enabled);
    }

    [Fact]
    public void A_booster_held_none_of_opens_its_four_offers_and_a_purchase_pays_once_or_leaves_the_view_with_too_little_gold()
    {
        // The offers are read from the hub, so they are added before the world is built; prices
        // and amounts pair up by number, cost4 with num4.
        using var world = World(Player(12, gold: 100), () => DataBaseLoad.Hub.MyDaoJuGouMaiData =
        [
            new DaoJuGaoMaiConfig { Scene = "map", Type = 3, cost1 = 288, cost2 = 800, cost3 = 1200, cost4 = 2000, num1 = 1, num2 = 3, num3 = 5, num4 = 10 },
        ]);
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        map.UsePlayMapPop(3);
        Assert.True(map.DaoJuBuyPanel!.ActiveSelf);
        Assert.Equal(4, map.DaoJuList.Count);
        Assert.Equal("x10", map.DaoJuList[3]!.Transform.Find("kuang/Text")!.GameObject.GetComponent<Text>()!.Content);
        // The mark is off on the single booster and on for the offer of three, whose 800 is less
        // than 3 × 288 = 864.
        Assert.Equal((false, true), (map.DaoJuList[0]!.Transform.Find("zhekou")!.GameObject.ActiveSelf, map.DaoJuList[1]!.Transform.Find("zhekou")!.GameObject.ActiveSelf));

        // 100 gold does not reach 288, so nothing is paid or given, and the panel stays open for
        // another try.
        map.DaoJuList[0]!.Transform.Find("Buy")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((100, 0, true), (world.Player.soap, world.Player.LihgtBoom, map.DaoJuBuyPanel.ActiveSelf));
        Assert.Equal(MainSceneCtrl.TooFewCoinsText, Notice(map));

        // 300 − 288 leaves 12 gold and one booster.
        world.Player.soap = 300;
        map.DaoJuList[0]!.Transform.Find("Buy")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(60);
        Assert.Equal((12, 1, false), (world.Player.soap, world.Player.LihgtBoom, map.DaoJuBuyPanel.ActiveSelf));
        // The gold must be saved with the purchase, or a restart would bring the old amount back.
        Assert.Equal(12, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        Assert.Equal("1", map.PopCount[0]!.Content);
    }

    /// <summary>
    /// The rows fit 900 × missing hearts / limit, rounded down: 5 of 25 cost 180, and 1 of 26 costs
    /// 34.6, so 34. Hearts above the limit cost 0 and are kept, and a limit of 0 gives −1, which
    /// marks that nothing can be bought.
    /// </summary>
    [Theory]
    // hearts, limit → the full refill's price; a limit below 1 buys nothing
    [InlineData(20, 25, 180)]
    [InlineData(0, 30, 900)]
    [InlineData(25, 26, 34)]
    [InlineData(30, 25, 0)]
    [InlineData(3, 0, -1)]
    public void The_refill_costs_its_missing_hearts_when_paid_and_never_lowers_hearts(int hearts, int limit, int price)
    {
        using var world = World(Player(12, hearts: hearts, gold: 1000));
        world.Player.energy_limit = limit;
        Assert.Equal(price, RefillPanel.Price(world.Player, RefillPanel.MapFullPrice));
        world.Map.BuyFullHeart();
        // A negative price must leave gold and hearts alone; otherwise hearts rise to the limit,
        // and the maximum keeps 30 from falling to 25.
        Assert.Equal((price < 0 ? 1000 : 1000 - price, price < 0 ? hearts : Math.Max(hearts, limit)), (world.Player.soap, world.Player.energy));
    }

    /// <summary>
    /// A page holds seven levels and pages count from 0, so the page is (unlocked − 1) / 7: level 8
    /// is on page 1, level 99 on page 14. The last page is levels / 7, which is 14 for both 100 and
    /// 98 levels.
    /// </summary>
    [Theory]
    // unlocked, levels → the page shown, the last page
    [InlineData(1, 100, 0, 14)]
    [InlineData(8, 100, 1, 14)]
    [InlineData(99, 100, 14, 14)]
    [InlineData(98, 98, 13, 14)]
    public void The_overview_opens_on_the_page_of_the_unlocked_level(int unlocked, int levels, int page, int last) =>
        Assert.Equal((page, last), CameraMovement.OverviewPages(unlocked, levels));

    /// <summary>
    /// Three page objects stand side by side, normally with the shown page in the middle. On the
    /// last page, 14, the middle stays at 13 and the content is moved one page to the left, so the
    /// third object is the one in view.
    /// </summary>
    [Fact]
    public void The_overview_on_the_last_page_counts_it_as_its_middle_page_and_hides_the_levels_past_the_end()
    {
        // This runs after the 60 default rows and replaces them with 100.
        using var world = World(Player(99), () => DataLoader.MyData = Enumerable.Range(1, 100).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList());
        var map = world.Map;
        // The page template must be registered before Resources.Load can find it on the next line.
        MapTemplates.Register();
        map.MapInformationPrefab07 = Resources.Load<GameObject>(MapTemplates.OverviewPage);
        map.MapInformationOpen();
        Assert.Equal(13, CFixGridRect.index);
        Assert.Equal(-CameraMovement.PageShift, map.MapInformationContent!.Transform.LocalPosition.X);
        // Page 14 starts at 14 × 7 + 1 = 99, so its first two cells are levels 99 and 100 and the
        // third has no level.
        var third = map.MapInformationContentChild03!.Transform.Find("gezi")!;
        Assert.Equal(("99", true, true, false), (third.GetChild(0).Find("Text")!.GameObject.GetComponent<Text>()!.Content,
            third.GetChild(0).Find("guangquan")!.GameObject.ActiveSelf, third.GetChild(1).GameObject.ActiveSelf, third.GetChild(2).GameObject.ActiveSelf));
        // Opening a second time must not add three more pages to the content.
        map.MapInformationOpen();
        Assert.Equal(3, map.MapInformationContent.Transform.ChildCount);
    }

    /// <summary>
    /// With 28 levels there are four full pages, 0 to 3. Level 18 lies on page 2, which holds 15 to
    /// 21, so the locks start at 19.
    /// </summary>
    [Fact]
    public void The_overview_locks_the_levels_past_the_unlocked_one_and_its_arrows_turn_its_pages_within_the_levels()
    {
        using var world = World(Player(18), () => DataLoader.MyData = Enumerable.Range(1, 28).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList());
        var map = world.Map;
        MapTemplates.Register();
        map.MapInformationPrefab07 = Resources.Load<GameObject>(MapTemplates.OverviewPage);
        map.MapInformationOpen();
        world.Run(2);
        var info = map.MapInformation!.Transform;
        bool Shown(string arrow) => info.Find(arrow)!.GameObject.ActiveSelf;
        // Each cell becomes its number, with an L when its lock shows, so one comparison covers
        // both the page and the locks; a missing cell gives "".
        string[] Locks() => [.. Enumerable.Range(0, 7).Select(c => ShownPage().Find($"gezi/{c}") is { } cell
            ? cell.Find("Text")!.GameObject.GetComponent<Text>()!.Content + (cell.Find(CameraMovement.OverviewLock)!.GameObject.ActiveSelf ? "L" : "") : "")];
        // The objects are reused while pages turn, so the visible one is found by position,
        // nearest to the centre of the window, and not by child index.
        Transform ShownPage() => map.MapInformationContent!.Transform.Children.OrderBy(p => MathF.Abs(p.Position.X - info.Find("Pages")!.Position.X)).First();
        Assert.Equal((2, true, true), (map.OverviewShownPage(), Shown(OverviewArrows.Left), Shown(OverviewArrows.Right)));
        Assert.Equal(["15", "16", "17", "18", "19L", "20L", "21L"], Locks());
        info.Find(OverviewArrows.Right)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(2);
        // Page 3 holds 22 to 28, the last levels, so the right arrow goes away.
        Assert.Equal((3, true, false), (map.OverviewShownPage(), Shown(OverviewArrows.Left), Shown(OverviewArrows.Right)));
        Assert.Equal(["22L", "23L", "24L", "25L", "26L", "27L", "28L"], Locks());
        map.OverviewTurn(1); // past the last page holding levels: stays
        Assert.Equal(3, map.OverviewShownPage());
        // Three turns back lead from page 3 to page 0, where the left arrow must vanish.
        for (int i = 0; i < 3; i++) map.OverviewTurn(-1);
        world.Run(2);
        Assert.Equal((0, false, true), (map.OverviewShownPage(), Shown(OverviewArrows.Left), Shown(OverviewArrows.Right)));
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], Locks());
        // From the first page the right arrow used to leave levels 1 to 7 in view.
        info.Find(OverviewArrows.Right)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(2);
        Assert.Equal((1, true, true), (map.OverviewShownPage(), Shown(OverviewArrows.Left), Shown(OverviewArrows.Right)));
        Assert.Equal(["8", "9", "10", "11", "12", "13", "14"], Locks());
    }

    /// <summary>
    /// A booster is hinted only from the level that opens its slot, so two pairs at level 9 give
    /// nothing. When several fit, five-magic comes before the pairs, as the third row shows.
    /// </summary>
    [Theory]
    // level, magic, six, pairs, +3 → the slot the hint points at
    [InlineData(9, 0, 0, 2, 0, null)]
    [InlineData(20, 0, 0, 2, 0, "Boom&HV")]
    [InlineData(20, 1, 0, 2, 0, "Magic")]
    [InlineData(27, 0, 0, 0, 1, "AddStep")]
    [InlineData(12, 0, 0, 0, 0, null)]
    public void The_hint_points_at_an_owned_booster_that_fits_the_level(int level, int magic, int six, int pairs, int addStep, string? slot) =>
        Assert.Equal(slot, CameraMovement.HintSlot(level, new Player { Magic = magic, Six = six, LihgtBoom = pairs, AddStep = addStep }));

    /// <summary>
    /// The pair is chosen by itself from level 11, one later than its slot opens; five-magic
    /// follows from 19, six-magic and the extra moves from 27. At 19 a timed six-magic is held but
    /// left out.
    /// </summary>
    [Theory]
    // unlocked, timed kinds held → chosen by the map's view
    [InlineData(10, "pair", "")]
    [InlineData(11, "pair", "Pair")]
    [InlineData(19, "magic six", "Magic")]
    [InlineData(27, "six addstep", "Six AddStep")]
    public void Time_limited_boosters_are_chosen_by_themselves_from_their_level(int unlocked, string held, string chosen)
    {
        var p = new Player { Unlocklevel = unlocked };
        var kinds = new Dictionary<string, StartBooster> { ["pair"] = StartBooster.Pair, ["magic"] = StartBooster.Magic, ["six"] = StartBooster.Six, ["addstep"] = StartBooster.AddStep };
        foreach (var name in held.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            BoosterStock.Grant(p, BoosterKinds.Start[(int)kinds[name]].PropType, 1, 60, MapWorld.Start);
        // Joining the enum names also fixes the order in which the kinds are returned.
        Assert.Equal(chosen, string.Join(" ", EntryBoosters.MapPreselected(p)));
    }
    /// <summary>
    /// A bar level waits for an answer after Play. While it waits, further presses send nothing;
    /// once the state's map fields are null again, the next press sends a new entry.
    /// </summary>
    [Fact]
    public void A_bar_level_sends_one_entry_until_its_answer_or_failure()
    {
        using var world = World(Player(12));
        var map = world.Map;
        // A row with Scene 2 makes this a bar level, shown directly instead of through the
        // unlocked level.
        map.PopUpShow(new Plat { Level = 5, Name = "5", Scene = 2 }, 0, false, false, 0);
        using var log = new LogCapture();
        map.ArcadeScene();
        // Clearing the click time lifts the delay between taps, so it is the pending entry that
        // stops the second press.
        map.UIClickTime = 0;
        map.ArcadeScene();
        Assert.Single(log.Lines, l => l.EndsWith("jiuba", StringComparison.Ordinal));
        Assert.True(CameraMovement.EntryPending);
        (Profile.Protocal.State.map, Profile.Protocal.State.mapInfo) = (null, null);
        map.UIClickTime = 0;
        map.ArcadeScene();
        // The count covers the whole log, so 2 means the first entry and one new one.
        Assert.Equal(2, log.Lines.Count(l => l.EndsWith("jiuba", StringComparison.Ordinal)));
        (Profile.Protocal.State.map, Profile.Protocal.State.mapInfo) = (null, null);
    }

    /// <summary>
    /// Kind 1 costs 588 for one and 1600 for three. Kind 4, the extra moves, has no switch: asking
    /// for three keeps the single price of 388 and a count of 1.
    /// </summary>
    [Theory]
    // kind, switched to three → price kept for the payment
    [InlineData(1, false, 588)]
    [InlineData(1, true, 1600)]
    [InlineData(2, true, 800)]
    [InlineData(3, false, 388)]
    [InlineData(4, true, 388)]
    public void The_small_purchase_keeps_its_price_and_quantity_and_the_moves_have_no_switch(int kind, bool three, int price)
    {
        using var world = World(Player(30, gold: 2000));
        var map = world.Map;
        map.BuyPropShow(kind);
        if (three) map.AddDaoJuCount();
        Assert.Equal(price, map.buyPrice);
        Assert.Equal(SaveFormat.Num(price), map.buyHeartCost!.Content);
        // Buy only opens the confirmation; the gold is still 2000 afterwards, and Yes takes the
        // price, leaving 400 in the 1600 row.
        Press(map.BuyHeart!, "Buy");
        var confirm = map.ConfirmBuy!;
        Assert.Equal((true, false), (confirm.ActiveSelf, map.BuyHeart!.ActiveSelf));
        string count = three && kind != 4 ? "3" : "1";
        // Each number is drawn twice, as the label and as its parent's text beneath it, and the
        // two must agree.
        Assert.Equal((SaveFormat.Num(price), SaveFormat.Num(price), count, count),
            (map.confirmCost!.Content, Shade(map.confirmCost), map.confirmCount!.Content, Shade(map.confirmCount)));
        Assert.Equal(2000, world.Player.soap);
        Press(confirm, "Yes");
        Assert.Equal((2000 - price, false), (world.Player.soap, confirm.ActiveSelf));
    }

    /// <summary>The small popup's buy went straight to paying: the confirmation's price and quantity were never shown.</summary>
    [Fact]
    public void The_small_purchase_with_too_little_gold_stays_up_and_says_so_and_its_confirmation_closes_back_to_the_view()
    {
        // 300 gold is below the 588 of kind 1, so Buy keeps the popup up with a notice; the next
        // item, kind 2, is within reach and gets as far as the confirmation.
        using var world = World(Player(30, gold: 300));
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        map.BuyPropShow(1);
        Press(map.BuyHeart!, "Buy");
        Assert.Equal((true, false, MainSceneCtrl.TooFewCoinsText), (map.BuyHeart!.ActiveSelf, map.ConfirmBuy!.ActiveSelf, Notice(map)));
        map.BuyPropShow(2);
        Press(map.BuyHeart!, "Buy");
        Assert.True(map.ConfirmBuy.ActiveSelf);
        Press(map.ConfirmBuy, "No");
        // No leads back to the level view with the gold untouched.
        Assert.Equal((false, true, 300), (map.ConfirmBuy.ActiveSelf, map.PopUp!.ActiveSelf, world.Player.soap));
    }

    /// <summary>
    /// Runs the button's click handlers directly, without a tap on the screen, so whether the
    /// button is enabled is not tested here.
    /// </summary>
    private static void Press(GameObject root, string path) => root.Transform.Find(path)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// The shadow is the text component on the label's parent.
    /// </summary>
    private static string Shade(Text label) => label.Transform.Parent!.GameObject.GetComponent<Text>()!.Content;
    [Fact]
    public void A_bar_stage_entered_against_the_development_server_spends_a_chance_and_plays_a_level_of_its_stage_without_a_heart()
    {
        using var server = new Tavimo.Tests.net.GameServer();
        // The secret store is static; the test swaps in a memory store for its token and gives the
        // old one back at the end.
        var secrets = Secrets.Store;
        Secrets.Store = new MemorySecretStore();
        Secrets.Store.Set(Profile.Protocal.TokenKey, server.IssueToken("level-view"));
        // The address must be set before the world starts, since its first requests already use
        // it.
        using var world = World(Player(12), () =>
        {
            Profile.Protocal.State.URL = server.Root + "/game/";
            Profile.Protocal.State.SetValueURL();
        });
        // Lets the requests made at the start finish, so that what follows is the entry's own
        // traffic.
        server.RunUntilQuiet(world.Game.Host);
        var loads = new List<string>();
        world.Game.Host.Scenes.Register("Load", () => loads.Add("Load"));
        var map = world.Map;
        map.PopUpShow(new Plat { Level = 2, Name = "2", Scene = 2 }, 0, false, false, 0);
        map.ArcadeScene();
        server.RunUntil(world.Game.Host, () => loads.Count > 0);
        Assert.Single(server.At("/game/activitybar"));
        // Stage 2 stands for levels 4 to 6, three for each stage: (2 − 1) × 3 + 1 = 4.
        Assert.InRange(PLayerInfo.MapPlayer!.Level, 4, 6);
        // At level 12 a normal entry would cost 5 hearts; a bar stage leaves them at 25.
        Assert.Equal(25, world.Player.energy);
        Assert.False(CameraMovement.EntryPending);
        Secrets.Store = secrets;
    }

    [Theory]
    // unlocked → the dimmer closes the view when tapped after 0.35 s
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void The_dimmer_takes_taps_from_level_six_and_a_tap_closes_the_view(int unlocked, bool closes)
    {
        using var world = World(Player(unlocked));
        var map = world.Map;
        map.OpenUnlockedLevel();
        var tap = map.Pause_UI!.GetComponent<Button>()!;
        world.Run(15);
        // Taps are refused right after opening, so the tap that opened the view cannot also close
        // it.
        Assert.False(tap.Enabled);
        world.Run(30);
        Assert.Equal(closes, tap.Enabled);
        map.UIClickTime = 0;
        // Invoke would run the handler even on a disabled button, so the test checks Enabled
        // itself, as a real tap would.
        if (tap.Enabled) tap.OnClick.Invoke();
        world.Run(60);
        Assert.Equal(!closes, map.PopUpUIObj!.ActiveSelf);
    }

    [Fact]
    public void Each_booster_slots_tick_stands_clear_of_its_countdown_pill()
    {
        using var world = World(Player(30));
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        for (int i = 0; i < 4; i++)
        {
            // The tick is the parent of the map's PopBtn object, and the pill hangs under the same
            // slot.
            var tick = map.PopBtn[i]!.Transform.Parent!;
            var pill = tick.Parent!.Find("Btn/Time_back")!;
            // Tick and pill have different parents, so they can be compared only in world
            // coordinates.
            var (a, b) = (RectTransformUtil.WorldRect(tick.GameObject.RectTransform!), RectTransformUtil.WorldRect(pill.GameObject.RectTransform!));
            Assert.False(a.Overlaps(b), $"slot {i}: tick {a} pill {b}");
        }
    }

    [Fact]
    public void A_watched_booster_ad_chooses_its_boosters_and_the_connection_notice_shows_and_hides()
    {
        using var world = World(Player(30));
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        // The arguments run five-magic, six-magic, pair, extra moves, the order in which the flags
        // are read back below.
        map.AdMustUseTimeLimitMapProp(true, false, false, true);
        Assert.Equal((true, false, false, true), (map.Is_PopMagic, map.Is_PopSix, map.Is_PopBoomAndHV, map.Is_PopAddStep));
        // PopBtn keeps a second object for a slot four places further on, and it is shown when the
        // booster is chosen.
        Assert.True(map.PopBtn[BoosterKinds.Start[(int)StartBooster.Magic].PopBtn + 4]!.ActiveSelf);
        map.FailConnectShow();
        Assert.True(map.FailConnect!.ActiveSelf);
        map.FailConnectHide();
        Assert.False(map.FailConnect.ActiveSelf);
    }

    [Fact]
    public void A_booster_try_ad_paid_on_the_map_chooses_the_booster_it_gave()
    {
        using var world = World(Player(30));
        var map = world.Map;
        map.OpenUnlockedLevel();
        world.Run(30);
        var row = new RewardConfig { id = BoosterKinds.Entry[(int)StartBooster.Six].AdRow };
        // The effect gets no map, so it has to find the open one itself and choose there the
        // booster named by the row's id.
        AdEffects.BoosterTry(new AdReport(new Profile.AdRequest(7, 1, row), new Dictionary<string, object?>(), 0));
        Assert.Equal((false, true, false, false), (map.Is_PopMagic, map.Is_PopSix, map.Is_PopBoomAndHV, map.Is_PopAddStep));
    }
}
