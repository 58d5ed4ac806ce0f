/*
 * Checks the heart refill view: its labels and items on opening, the purchase with gold, the
 * refresh while it is open, and its closing. Each test builds a world from a player with chosen
 * hearts, limit, gold and level, opens the view through RefillShow, PopUpUI(3) or the level view's
 * Play, and reads the labels or the player afterwards. The prices follow from 900 gold for a full
 * set, so with a limit of 25 one missing heart costs 36. The ad flag sits on the static
 * DataBaseLoad.Hub, so the tests that turn it on turn it off again.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>The map's heart refill view: what it shows as it opens, its gold purchase, its ad, its close and the level view's Play that opens it.</summary>
[Collection("game")]
public class RefillTests
{
    /// <summary>
    /// The player's energy holds the hearts and soap the gold. Infinite hearts are switched off,
    /// and the next heart falls due three minutes after the world's start unless a test sets its
    /// own time.
    /// </summary>
    private static MapWorld World(int hearts, int unlocked = 12, int limit = 25, int gold = 1000, DateTime? due = null) => new(new Player
    {
        Unlocklevel = unlocked, energy = hearts, energy_limit = limit, soap = gold, InfiniteHeartTime = CameraMovement.NoInfiniteHearts,
        energy_recovery = SaveFormat.DateTimeText(due ?? MapWorld.Start.AddMinutes(3)),
    });

    private static Transform Body(CameraMovement map) => map.Refill!.Transform.Find("2")!;

    /// <summary>
    /// Worked from the rows: 20 of 25 hearts leaves 5 missing, 5 × 36 = 180 gold; 21 leaves 4, or
    /// 144; 15 leaves 10, or 360. The gold item moves to x = -215 when the ad item stands beside it
    /// and sits at 0 alone. The friends button shows at level 21 and not at 20.
    /// </summary>
    [Theory]
    // hearts, ad hearts on, unlocked → headline, the count, the gold item shown and its x and price, the ad item, the friends button
    [InlineData(25, true, 12, CameraMovement.FullNotice, "0", false, 0f, "", false, false)]
    [InlineData(20, true, 21, null, "5", true, -215f, "180", true, true)]
    [InlineData(21, true, 20, null, "4", true, 0f, "144", false, false)]
    [InlineData(15, false, 12, null, "10", true, 0f, "360", false, false)]
    public void The_view_opens_with_what_the_hearts_of_now_call_for(int hearts, bool adHearts, int unlocked, string? headline, string count, bool gold, float x,
        string price, bool ad, bool friends)
    {
        // A due time of 5 minutes 3 seconds gives the headline "00:5:3": minutes and seconds are
        // written without a leading zero.
        using var world = World(hearts, unlocked, due: MapWorld.Start.AddMinutes(5).AddSeconds(3));
        MapWorld.Atlases([(MapArt.DefaultAtlas, "btn1"), (MapArt.DefaultAtlas, "ads")]);
        DataBaseLoad.Hub.IsGGtili = adHearts;
        var map = world.Map;
        map.RefillShow();
        var body = Body(map);
        Assert.Equal((true, true), (map.isRefillShow, map.Refill!.ActiveSelf));
        Assert.Equal(headline ?? "00:5:3 Refill '1 heart'", map.textList[0]!.Content);
        // The count is written to two texts, the label and its parent, and both must change
        // together.
        Assert.Equal((count, count), (map.textList[5]!.Content, map.textList[5]!.Transform.Parent!.GameObject.GetComponent<Text>()!.Content));
        var full = body.Find("Item_full")!;
        Assert.Equal((gold, x), (full.GameObject.ActiveSelf, full.LocalPosition.X));
        if (gold) Assert.Equal(price, full.Find("Cost")!.GameObject.GetComponent<Text>()!.Content);
        var adItem = body.Find("Item_Ad")!;
        Assert.Equal(ad, adItem.GameObject.ActiveSelf);
        if (ad) Assert.Equal(("btn1", "ads"), (adItem.GameObject.GetComponent<Image>()!.Sprite?.Name, adItem.Find("ads")!.GameObject.GetComponent<Image>()!.Sprite?.Name));
        Assert.Equal((friends, friends), (body.Find("Button")!.GameObject.ActiveSelf, body.Find("Text (1)")!.GameObject.ActiveSelf));
        DataBaseLoad.Hub.IsGGtili = false;
    }

    /// <summary>
    /// Row one pays 10 × 36 = 360, leaving 640. Row two holds 300, too little, so nothing changes.
    /// In row three 30 hearts exceed the limit, and a price of -5 × 36 would hand out gold. A limit
    /// of 0 gives no price per heart, so it logs an error and buys nothing.
    /// </summary>
    [Theory]
    // hearts, limit, gold → hearts after, gold after
    [InlineData(15, 25, 1000, 25, 640)]
    [InlineData(15, 25, 300, 15, 300)]
    [InlineData(30, 25, 1000, 30, 1000)]
    [InlineData(0, 0, 1000, 0, 1000)]
    public void The_gold_refill_pays_the_hearts_missing_once_never_a_negative_price_and_nothing_without_a_limit(int hearts, int limit, int gold, int heartsAfter,
        int goldAfter)
    {
        using var log = new LogCapture();
        using var world = World(hearts, limit: limit, gold: gold);
        var map = world.Map;
        map.BuyFullHeart();
        Assert.Equal((heartsAfter, goldAfter), (world.Player.energy, world.Player.soap));
        if (limit < 1) Assert.Contains(log.Errors, l => l.Contains("heart limit is 0"));
        else Assert.Equal(4, map.buyproptype);
        // A second purchase must take nothing: the hearts are full by now, or the gold is still
        // too little.
        map.BuyFullHeart();
        Assert.Equal(goldAfter, world.Player.soap);
        if (goldAfter != gold) Assert.Equal(SaveFormat.Num(goldAfter), map.soap!.Content);
    }

    /// <summary>
    /// The hearts change behind the view's back, so only its own refresh can notice; one frame must
    /// be enough. The count label then reads 25.
    /// </summary>
    [Fact]
    public void Hearts_filled_up_while_the_view_is_open_take_the_hearts_ad_away()
    {
        using var world = World(20);
        DataBaseLoad.Hub.IsGGtili = true;
        var map = world.Map;
        map.PopUpUI(3);
        var ad = Body(map).Find("Item_Ad")!.GameObject;
        Assert.True(ad.ActiveSelf);
        world.Player.energy = 25;
        world.Run(1);
        Assert.Equal((false, "25"), (ad.ActiveSelf, map.textList[5]!.Content));
        DataBaseLoad.Hub.IsGGtili = false;
    }

    /// <summary>
    /// The flag isRefillShow falls inside the call, while the panel stays for its animation and is
    /// gone between 18 and 24 frames later, together with the level popup's root.
    /// </summary>
    [Fact]
    public void The_close_stops_the_refresh_at_once_and_hides_the_view_after_its_animation()
    {
        using var world = World(10);
        var map = world.Map;
        map.PopUpUI(3);
        world.Run(30);
        Assert.True(map.Refill!.ActiveSelf);
        map.PopUpUIClose(0);
        Assert.False(map.isRefillShow);
        world.Run(18);
        Assert.True(map.Refill.ActiveSelf);
        world.Run(6);
        Assert.Equal((false, false), (map.Refill.ActiveSelf, map.PopUpUIObj!.ActiveSelf));
    }

    /// <summary>
    /// Four hearts do not pay for a start, so Play leads to the refill instead. The 30 frames let
    /// the level view finish opening before Play is called, and the hearts must still be 4 at the
    /// end.
    /// </summary>
    [Fact]
    public void Play_in_the_level_view_without_the_hearts_for_a_start_opens_the_refill_filled_and_priced()
    {
        using var world = World(4, gold: 500);
        var map = world.Map;
        map.MapBtn!.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(30);
        map.ArcadeScene();
        world.Run(10);
        Assert.Equal((true, true, true, true), (map.isRefillShow, map.Refill!.ActiveInHierarchy, map.PopUpUIObj!.ActiveSelf, map.Pause_UI!.ActiveSelf));
        // 21 hearts missing at 900 ÷ 25 each: more than the gold held, so the price shows red.
        var cost = map.Button[9]!.Transform.Find("Cost")!;
        Assert.Equal(("21", "756", "756"), (map.textList[5]!.Content, cost.GameObject.GetComponent<Text>()!.Content, map.Refilltext!.Content));
        Assert.Equal(ButtonActionController.Click!.red, map.Refilltext.Color);
        // The refill takes the level view's place, and the frozen map still shows the time to full hearts.
        Assert.Equal((false, false), (map.PopUp!.ActiveSelf, string.IsNullOrEmpty(map.textList[1]!.Content)));
        Assert.Equal(4, world.Player.energy);
    }

    /// <summary>
    /// Guards the per-frame path against garbage: a string or closure made in any of the 600
    /// measured frames fails it. The last check makes sure that the view was still open while
    /// measuring.
    /// </summary>
    [Fact]
    public void A_map_frame_with_the_refill_open_allocates_nothing()
    {
        using var world = World(10);
        world.Map.PopUpUI(3);
        world.Run(30);
        // One step runs before the count starts, so that first-use allocations stay out of the
        // measurement.
        MapScene.Step(1f / 60);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++) MapScene.Step(1f / 60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(world.Map.isRefillShow);
    }
}
