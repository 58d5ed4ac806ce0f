/*
 * Covers how hearts are priced, timed, refilled and saved. The first tests call the price and time
 * text functions directly; the rest run a home rig with a chosen clock and player, open the panel
 * with RefillShow and read its texts. DataBaseLoad.Hub.IsGGtili and MainSceneCtrl.MapToBuyenergy
 * are static state shared beyond a single rig.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>Hearts in the home: the counter, one heart a frame when due, the refill panel and its gold refill.</summary>
[Collection("game")]
public class HomeHeartsTests
{
    /// <summary>
    /// Six hearts missing of 25 cost 6 × 600 / 25 = 144, and none missing costs 0. The third row
    /// expects 299 although 13 × 600 / 26 is exactly 300, so reordering or rounding the sum
    /// differently would break it.
    /// </summary>
    [Theory]
    [InlineData(19, 25, 144)]
    [InlineData(0, 25, 600)]
    [InlineData(13, 26, 299)]
    [InlineData(30, 25, 0)]
    public void A_full_refill_costs_the_missing_hearts_at_600_over_the_limit_each(int hearts, int limit, int price) =>
        Assert.Equal(price, MainSceneCtrl.RefillPrice(new Player { energy = hearts, energy_limit = limit }));

    [Theory]
    [InlineData(30, "30分钟")]
    [InlineData(59, "59分钟")]
    [InlineData(60, "1小时")]
    [InlineData(90, "1.5小时")]
    [InlineData(100, "1.666667小时")]
    public void A_duration_in_minutes_reads_as_hours_from_one_hour_on(int minutes, string text) => Assert.Equal(text, DataLoader.ShowTiLiTime(minutes));

    /// <summary>
    /// 7503 seconds are 125 full minutes and 3 seconds. A time already past reads as zero instead
    /// of going negative.
    /// </summary>
    [Theory]
    [InlineData(2 * 3600 + 5 * 60 + 3, "125:03")]
    [InlineData(25 * 3600, "1500:00")]
    [InlineData(-5, "00:00")]
    public void A_countdown_counts_all_its_minutes_days_included(int seconds, string text) =>
        Assert.Equal(text, MainSceneCtrl.SpanText(TimeSpan.FromSeconds(seconds)));

    private static GameObject Part(MainSceneCtrl home, string path) => home.HeartPlane!.Transform.Find(path)!.GameObject;

    [Fact]
    public void A_heart_due_two_minutes_ago_comes_back_once_saved_and_the_next_frame_adds_nothing()
    {
        var due = new DateTime(2024, 1, 1, 9, 58, 0);
        // The saved recovery time is 9:52, so at 10:00 the hearts of 9:52 and 9:58 are both owed:
        // 19 becomes 21 and the next is due at 10:04.
        using var rig = new HomeRig(now: new DateTime(2024, 1, 1, 10, 0, 0), seed: p => (p.Unlocklevel, p.energy, p.energy_recovery) = (3, 19, SaveFormat.DateTimeText(due.AddMinutes(-6))));
        // Two hearts were due; one a frame, each moving the due time on by 6 minutes.
        Assert.Equal(21, rig.Player.energy);
        Assert.Equal(SaveFormat.DateTimeText(due.AddMinutes(6)), rig.Player.energy_recovery);
        Assert.Equal(21, Prefs.GetInt("ENERGYDATA"));
        rig.Wait(0.1f);
        Assert.Equal(21, rig.Player.energy);
        // From 10:00 to 10:04 leaves four minutes on the counter.
        Assert.Equal("04:00", rig.Home.energy_time!.GetComponent<Text>()!.Content);
    }

    [Theory]
    [InlineData(20, true)]
    [InlineData(21, false)]
    public void The_refill_offers_the_ad_at_20_hearts_or_fewer(int hearts, bool ad)
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.energy) = (3, hearts));
        // The ad also needs this switch. It is turned on for both rows, so the heart count alone
        // decides the result.
        DataBaseLoad.Hub.IsGGtili = true;
        rig.Home.RefillShow();
        Assert.Equal(ad, Part(rig.Home, "Btn/ADS").ActiveSelf);
        // At 24 gold a heart with a limit of 25, five missing cost 120 and four cost 96.
        Assert.Equal(hearts == 20 ? "120" : "96", Part(rig.Home, "Btn/Jinbi/count").GetComponent<Text>()!.Content);
        DataBaseLoad.Hub.IsGGtili = false;
    }

    [Fact]
    public void Above_the_limit_the_panel_shows_full_without_a_price_and_unlimited_hearts_count_down_then_end_saved()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.energy) = (3, 30));
        var home = rig.Home;
        home.RefillShow();
        Assert.True(Part(home, "heart/full").ActiveSelf);
        Assert.False(Part(home, "Btn/Jinbi").ActiveSelf);
        Assert.Equal("30", Part(home, "heart/num").GetComponent<Text>()!.Content);
        // Unlimited hearts swap the normal counter for their own; both states are checked, since
        // showing the two together would overlap them.
        rig.Player.InfiniteHeartTime = Clock.Now.AddSeconds(2 * 3600 + 5 * 60 + 3);
        rig.Wait(0);
        Assert.Equal("125:03", home.energy_time!.GetComponent<Text>()!.Content);
        Assert.True(home.energy_Infinite!.ActiveSelf && !home.energy!.Transform.Parent!.GameObject.ActiveSelf);
        rig.Player.InfiniteHeartTime = Clock.Now.AddSeconds(-1);
        rig.Wait(0);
        // An expired time is replaced by a fixed "none" value, which is saved as a date in 1900,
        // so the end is not handled again after a restart.
        Assert.Equal(MainSceneCtrl.NoUnlimitedHearts, rig.Player.InfiniteHeartTime);
        Assert.StartsWith("1900-01-01", Prefs.GetString("IFINITEHEARTTIMEDATA"));
    }

    [Fact]
    public void The_exact_price_in_gold_buys_the_refill_once_and_leaves_none_and_a_refill_for_want_of_hearts_reopens_the_level()
    {
        // 24 hearts missing at 24 gold each come to 576, exactly the gold held, so a strict
        // comparison in the purchase would fail here.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.energy, p.soap) = (12, 1, 576));
        var home = rig.Home;
        MainSceneCtrl.MapToBuyenergy = true;
        home.RefillShow();
        Part(home, "Btn/Jinbi").GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((25, 0), (rig.Player.energy, rig.Player.soap));
        Assert.Equal((25, 0), (Prefs.GetInt("ENERGYDATA"), Prefs.GetInt("GOLDDATA")));
        Assert.Equal("0", home.Gold!.Transform.Find("soap/count")!.GameObject.GetComponent<Text>()!.Content);
        // The open flag drops at once, while the panel object is checked as hidden only after the
        // 0.85 s wait.
        Assert.False(home.isRefillShow);
        rig.Wait(0.85f);
        Assert.False(MainSceneCtrl.MapToBuyenergy);
        Assert.False(home.HeartPlane!.ActiveSelf);
    }

    [Fact]
    public void Six_hundred_idle_frames_with_the_refill_open_allocate_only_the_texts_that_change()
    {
        // Twenty hearts are below the limit, so the recovery countdown keeps running and its text
        // keeps changing.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.energy, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) =
            (3, 20, Enumerable.Range(1, 12).ToList(), Enumerable.Repeat(1, 12).ToList(), [13]));
        rig.Home.RefillShow();
        // Lets the opening animation and first-use allocations pass before measuring.
        rig.Wait(2f);
        // Counts this thread's allocations, so it measures the frames only as long as they run on
        // the calling thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        rig.World.Game.Frame(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Ten seconds of two countdowns: about twenty short texts.
        Assert.InRange(allocated, 0, 8 * 1024);
    }
}
