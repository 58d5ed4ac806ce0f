/*
 * Drives the ad offers of a running level by calling its Timer directly, then reads the outcome
 * from static state: the player, the game controller's flags, the hub and the ad request state.
 * The nested Level builds the shell with a scripted random and a manual clock, so a test can queue
 * draws before the call that consumes them. Because that state is static, the tests share one
 * collection, which keeps them from running in parallel, and Level must be disposed to reset the
 * flags and tables it touches.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.board;
using Tavimo.Tests.play;

namespace Tavimo.Tests.rewards;

/// <summary>
/// The level's ad offers: the retry offer's two bonuses and the restart it pays for, the booster-try button, the
/// continue-ad popup, the gold double and the weighted draw.
/// </summary>
[Collection("game")]
public class AdOfferTests
{
    private sealed class Level : IDisposable
    {
        public readonly ScriptedRandom Random = new();
        public readonly ShellRig Shell;

        public Level()
        {
            Shell = new ShellRig(random: Random, clock: new ManualClock(core.SaveWorld.Noon));
            PLayerInfo.Info = new GameObject("Info").AddComponent<PLayerInfo>();
            DataLoader.player!.energy = 25;
            DataLoader.player.energy_limit = 25;
            // A date long past keeps unlimited hearts off; a test turns them on by moving it an
            // hour past the clock.
            DataLoader.player.InfiniteHeartTime = new DateTime(1900, 1, 1);
            // No heart comes back while the offers are tried.
            DataLoader.player.energy_recovery = Recovery;
            DataBaseLoad.Hub.MyRewardData = [.. new[] { 28, 29, 30, 79 }.Select(id => AdRig.Row(id, []))];
        }

        /// <summary>
        /// Differs from the 12:06:00 that a fresh stamp gives, so a test can tell whether the
        /// recovery time was rewritten.
        /// </summary>
        public const string Recovery = "2024-01-01 12:05:00";

        public Timer Timer => Shell.Timer;
        public GameObject Offer => ShellRig.Part(Timer.Replay, "Btn/adRestart/adstart");
        public GameObject Slot(int s) => ShellRig.Part(Offer, "Prop/Back/" + s);
        public string Flags => $"{Timer.Is_Adboom} {Timer.Is_Adsmallboom} {Timer.Is_Adrow} {Timer.Is_Adcollumn} {Timer.Is_Adaddstep}";

        public void Dispose()
        {
            (GameController.Is_Adaddstep, DataBaseLoad.Hub.IsGGdaoju) = (false, false);
            DataBaseLoad.Hub.MyRewardData = new();
            Shell.Dispose();
        }
    }

    /// <summary>
    /// The second draw indexes what is left after the first pick. With the order bomb, small bomb,
    /// row, column, three moves, draws 2 and 3 take the row, then the last of bomb, small bomb,
    /// column, three moves, which is the three moves.
    /// </summary>
    [Theory]
    // draws → slot 1, slot 2 and the flags raised (bomb, small bomb, row, column, three moves)
    [InlineData(4, 0, "Propas", "piece", "True False False False True")]
    [InlineData(0, 0, "piece", "piece", "True True False False False")]
    [InlineData(2, 3, "piece", "Propas", "False False True False True")]
    public void The_retry_offer_shows_two_different_bonuses_in_its_slots_and_raises_them(int first, int second, string slot1, string slot2, string flags)
    {
        using var l = new Level();
        l.Random.Add(first, second);
        l.Timer.GetAdrestartProp();
        Assert.True(l.Offer.ActiveInHierarchy || l.Offer.Transform.Parent!.GameObject.ActiveSelf);
        // A child piece wins over the picture; an enabled image without a sprite also reads as
        // Propas, and a disabled one as none.
        string Content(GameObject slot) => slot.Transform.ChildCount > 0 ? "piece" : slot.GetComponent<Image>() is { Enabled: true } i ? i.Sprite?.Name ?? "Propas" : "none";
        Assert.Equal((slot1, slot2, flags), (Content(l.Slot(1)), Content(l.Slot(2)), l.Flags));
        var piece = (l.Slot(1).Transform.ChildCount > 0 ? l.Slot(1) : l.Slot(2)).Transform.GetChild(0);
        Assert.Equal(new System.Numerics.Vector3(90, 90, 90), piece.LocalScale);
        Assert.False((slot1 == "piece" ? l.Slot(1) : l.Slot(2)).GetComponent<Image>()!.Enabled);

        // A second draw replaces the first: two flags and one piece or picture per slot.
        l.Random.Add(1, 0);
        l.Timer.GetAdrestartProp();
        Assert.Equal("True True False False False", l.Flags);
        // Draws 1 and 0 give small bomb and bomb, both pieces; one left over from the first draw
        // would make a count of 2.
        Assert.Equal((1, 1), (l.Slot(1).Transform.ChildCount, l.Slot(2).Transform.ChildCount));
    }

    /// <summary>
    /// Five bonuses make 5 x 4 = 20 ordered pairs, so 4000 draws give about 200 each. The band of
    /// 80 either way is nearly six standard deviations (about 14 each), wide enough for chance but
    /// not for a clearly skewed draw.
    /// </summary>
    [Fact]
    public void Every_ordered_pair_of_different_bonuses_comes_about_as_often()
    {
        using var l = new Level();
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 4000; i++)
        {
            l.Timer.GetAdrestartProp();
            var (first, second) = (Bonus(l.Slot(1)), Bonus(l.Slot(2)));
            Assert.NotEqual(first, second);
            counts[first + second] = counts.GetValueOrDefault(first + second) + 1;
        }
        Assert.Equal(20, counts.Count);
        Assert.All(counts.Values, n => Assert.InRange(n, 120, 280));
    }

    /// <summary>The bonus a slot shows: the piece's power, or "5" for the three moves' picture.</summary>
    private static string Bonus(GameObject slot) =>
        slot.Transform.ChildCount > 0 ? slot.Transform.GetChild(0).GameObject.GetComponent<JewelObj>()!.jewel.JewelPower.ToString() : "5";

    /// <summary>
    /// A restart costs five hearts: 4 falls short unless hearts are unlimited, and 5 is just
    /// enough.
    /// </summary>
    [Theory]
    // hearts, unlimited hearts → the ad is asked for, or the refill panel opens
    [InlineData(4, false, "refill")]
    [InlineData(4, true, "ad")]
    [InlineData(5, false, "ad")]
    public void The_ad_retry_asks_for_its_ad_only_with_hearts_for_the_restart(int hearts, bool unlimited, string outcome)
    {
        using var l = new Level();
        DataLoader.player!.energy = hearts;
        if (unlimited) DataLoader.player.InfiniteHeartTime = Clock.Now.AddHours(1);
        l.Timer.Replay!.SetActive(true);
        l.Timer.AdRestart();
        l.Shell.Run(0.3f);
        Assert.Equal(outcome, Protocal.State.ADtype == 10 ? "ad" : l.Timer.Refill!.ActiveSelf && !l.Timer.Replay.ActiveSelf ? "refill" : "neither");
    }

    /// <summary>
    /// The stamp goes with starting at the limit of 25: both full rows get a new time, even the
    /// unlimited one that pays nothing, while 12 falls to 7 and keeps the running time. With 3
    /// hearts nothing is taken and the refill panel opens.
    /// </summary>
    [Theory]
    // hearts, unlimited → hearts after, the recovery stamped, restarted
    [InlineData(25, false, 20, true, true)]
    [InlineData(25, true, 25, true, true)]
    [InlineData(12, false, 7, false, true)]
    [InlineData(3, false, 3, false, false)]
    public void The_paid_retry_carries_the_bonuses_into_the_restart_and_takes_five_hearts_only_when_there_are_five(int hearts, bool unlimited, int after,
        bool stamped, bool restarted)
    {
        using var l = new Level();
        var p = DataLoader.player!;
        p.energy = hearts;
        if (unlimited) p.InfiniteHeartTime = Clock.Now.AddHours(1);
        // Acts as a flag left from an earlier level; the draw below does not include the moves, so
        // the copy must overwrite it with false.
        GameController.Is_Adaddstep = true;
        l.Random.Add(0, 1);
        l.Timer.GetAdrestartProp();
        // Copies the flags the draw left on the Timer to the static ones on GameController, so the
        // draw has to come first.
        l.Timer.AddADSPropToNextLevel();
        l.Shell.Frame(3);
        Assert.Equal((true, false, true, false, false), (GameController.Is_Adboom, GameController.Is_Adsmallboom, GameController.Is_Adrow,
            GameController.Is_Adcollumn, GameController.Is_Adaddstep));
        Assert.Equal(after, p.energy);
        Assert.Equal(stamped ? "2024-01-01 12:06:00" : Level.Recovery, p.energy_recovery);
        Assert.Equal(restarted, l.Shell.Loads.Contains("Load") || l.Shell.Loads.Contains("PlayScene"));
        Assert.Equal(!restarted, l.Timer.Refill!.ActiveSelf);
        if (restarted) Assert.Equal(after, Prefs.GetInt(DataBaseLoad.ENERGY_DATA));
    }

    /// <summary>
    /// For six and steps, 1 is stock and 2 a booster with an hour left; both count as held. Magic
    /// is offered at 13 but not at 12. At 15 with magic held nothing else is offered, while at 16
    /// with magic and six held the moves get Slot4.
    /// </summary>
    [Theory]
    // unlocked level, held (stock, timed) magic, six and three moves → the slot that gets the button
    [InlineData(12, 0, 0, 0, "")]
    [InlineData(13, 0, 0, 0, "Slot2")]
    [InlineData(15, 1, 0, 0, "")]
    [InlineData(16, 1, 1, 0, "Slot4")]
    [InlineData(16, 0, 2, 2, "Slot2")]
    public void The_booster_try_button_goes_on_one_booster_the_player_holds_none_of(int unlocked, int magic, int six, int steps, string slot)
    {
        using var l = new Level();
        var p = DataLoader.player!;
        p.Unlocklevel = unlocked;
        p.Magic = magic;
        p.Six = six == 1 ? 1 : 0;
        if (six == 2) p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = BoosterStock.Six, EndTime = Clock.Now.AddHours(1) });
        p.AddStep = steps == 2 ? 0 : steps;
        if (steps == 2) p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = BoosterStock.AddStep, EndTime = Clock.Now.AddHours(1) });
        PlayerUtils.TimeLimitedPropsListFilter(p);
        AdTemplates.Register();
        DataBaseLoad.Hub.IsGGdaoju = true;
        l.Timer.checkpropad();
        // A repeat call must leave the button on the same slot and add none to another.
        l.Timer.checkpropad();
        var buttons = l.Timer.RePlayDaoJu!.Transform.Children.Where(f => f.Find("ShowAd") != null).Select(f => f.Name).ToList();
        Assert.Equal(slot == "" ? [] : [slot], buttons);
        if (slot == "") return;
        ShellRig.Press(l.Timer.RePlayDaoJu, slot + "/ShowAd");
        Assert.Equal((7, slot == "Slot2" ? 29 : 79), (Protocal.State.ADtype, Protocal.State.ADreward!.id));

        // With its ad off the old button goes and none comes.
        DataBaseLoad.Hub.IsGGdaoju = false;
        l.Timer.checkpropad();
        Assert.DoesNotContain(l.Timer.RePlayDaoJu.Transform.Children, f => f.Find("ShowAd") != null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_give_up_offers_the_continue_ad_while_its_first_free_moves_are_on_offer(bool offered)
    {
        using var l = new Level();
        DataBaseLoad.Hub.IsGuanggaoF = offered;
        l.Timer.outofmove!.SetActive(true);
        l.Timer.GiveUp();
        l.Shell.Frame();
        Assert.Equal((offered, !offered), (l.Timer.TanChuangADS!.ActiveSelf, l.Timer.comfirm!.ActiveSelf));
        Assert.False(l.Timer.outofmove.ActiveSelf);
        if (!offered) return;
        ShellRig.Press(l.Timer.TanChuangADS, "Button");
        Assert.Equal(6, Protocal.State.ADtype);
        l.Timer.CloseTanChuangADS();
        l.Shell.Frame();
        Assert.Equal((false, true), (l.Timer.TanChuangADS.ActiveSelf, l.Timer.comfirm!.ActiveSelf));
    }

    /// <summary>
    /// Level gold of 30 doubles to 60 and the player's 100 becomes 130. The second call must change
    /// nothing, or the gold would be paid again.
    /// </summary>
    [Fact]
    public void The_gold_double_adds_the_levels_gold_once()
    {
        using var l = new Level();
        l.Shell.Gc.GoldGet = 30;
        DataLoader.player!.soap = 100;
        l.Timer.ShowGuangGaoReward();
        l.Timer.ShowGuangGaoReward();
        var second = l.Timer.WinUI!.GetComponent<WinUI>()!.fenxiangSoap!;
        Assert.Equal((60, 130, true, "30"), (l.Shell.Gc.GoldGet, DataLoader.player.soap, second.ActiveSelf, ShellRig.Part<Text>(second, "count").Content));
        Assert.True(l.Timer.fenxiang);
    }

    /// <summary>
    /// Five in six is 0.833, and over 5000 draws the standard deviation is about 0.005, which the
    /// band of 0.80 to 0.85 allows for.
    /// </summary>
    [Fact]
    public void The_weighted_draw_gives_its_first_candidate_about_five_times_in_six()
    {
        using var l = new Level();
        int ones = 0;
        for (int i = 0; i < 5000; i++)
            if (l.Timer.ControllerRandomExtract() == 1) ones++;
        Assert.InRange(ones / 5000.0, 0.80, 0.85);
        // No candidate list at all gives an empty result, not an exception.
        Assert.Empty(Timer.SortByValue(null));
    }
}
