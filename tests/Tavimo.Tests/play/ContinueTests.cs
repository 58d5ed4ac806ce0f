/*
 * Checks the page shown when the moves run out and the ways to continue from it: with coins, with
 * an ad or with the month card. OutOfMoves brings a level to that page with a chosen number of
 * earlier continues, coins and random draws. SetCountState prepares the price and the offers, and
 * a button press or IncStep then closes the page and hands the moves back over the following
 * frames. Tests therefore step frames before they look at moves or state.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.board;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play;

/// <summary>The out-of-moves page and the continues: the price ladder and its bonus pieces, the ad and month-card offers, the moves coming back.</summary>
[Collection("game")]
public class ContinueTests
{
    /// <summary>
    /// Opens the page for a level with no moves left. The number of continues already bought picks
    /// the price, and the draws settle which bonus pieces come with it.
    /// </summary>
    private static ShellRig OutOfMoves(int times = 0, int soap = 500, params int[] draws)
    {
        var s = new ShellRig(random: new ScriptedRandom());
        // Colour 5 never drops onto the rig's board, so the refill of a continue cannot win the level.
        s.Targets((5, 5));
        s.Gc.GameStep = 0;
        s.Timer.ContinuedTifeTimes = times;
        DataLoader.player!.soap = soap;
        // The ladder's draw comes first; the bonus pieces' colours draw after it.
        s.Level.Rig.Random!.Add(draws);
        // Steps, continues, coins and draws must be in place by now, because opening the page
        // already works out the price and uses the draw.
        s.Timer.PopUpUI(2, 1);
        return s;
    }

    /// <summary>
    /// The price goes 600, 800, 1200 and stays there, as 7 continues show. From the third on, a
    /// bomb comes with a second piece: draws 0 and 1 give a column, 2 and above a row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 600, "")]
    [InlineData(1, 0, 800, "small bomb")]
    [InlineData(2, 0, 1200, "bomb column")]
    [InlineData(2, 1, 1200, "bomb column")]
    [InlineData(2, 2, 1200, "bomb row")]
    [InlineData(7, 99, 1200, "bomb row")]
    public void The_price_rises_with_each_coin_continue_and_brings_bonus_pieces(int times, int draw, int price, string pieces)
    {
        using var s = OutOfMoves(times, 500, draw);
        var t = s.Timer;
        Assert.Equal(price.ToString(), t.ContinuedTifeCost!.Content);
        // The price is written twice, in the text and in the parent text behind it, and both have
        // to change together.
        Assert.Equal(price.ToString(), t.ContinuedTifeCost.Transform.Parent!.GameObject.GetComponent<Text>()!.Content);
        var raised = new List<string>();
        if (t.Is_boom) raised.Add("bomb");
        if (t.Is_smallboom) raised.Add("small bomb");
        if (t.Is_row) raised.Add("row");
        if (t.Is_collumn) raised.Add("column");
        Assert.Equal(pieces, string.Join(" ", raised));
        var prop = Part(t.outofmove, "Button/PlayOn/Prop");
        Assert.Equal(pieces != "", prop.ActiveSelf);
        if (pieces == "") return;
        // A single piece sits in the middle at -15; with two, the first moves down to -62 to make
        // room for the second slot.
        bool one = raised.Count == 1;
        Assert.Equal(one ? new Vector3(19, -15, 0) : new Vector3(19, -62, 0), Part(prop, "Back/1").Transform.LocalPosition);
        Assert.Equal(!one, Part(prop, "Back/2").ActiveSelf);
        var first = Part(prop, "Back/1").Transform.GetChild(0);
        Assert.Equal(new Vector3(90), first.LocalScale);
        Assert.Equal(101, first.Find("render/Mesh")!.GameObject.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    /// <summary>
    /// 600 is the first price, so 599 is one coin short and 600 is just enough.
    /// </summary>
    [Theory]
    [InlineData(599, "red")]
    [InlineData(600, "yellow")]
    public void The_price_is_red_while_the_coins_are_short(int soap, string colour)
    {
        using var s = OutOfMoves(0, soap);
        var c = ButtonActionController.Click!;
        Assert.Equal(colour == "red" ? c.red : c.yellow, s.Timer.ContinuedTifeCost!.Color);
    }

    /// <summary>
    /// The first offer needs ads switched on and none taken. The second depends on the first having
    /// been taken, not on the switch, and after two there is none.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, null)]
    [InlineData(true, false, 0, "免费续3步")]
    [InlineData(true, false, 1, null)]
    [InlineData(true, true, 1, "免费续2步")]
    [InlineData(false, true, 1, "免费续2步")]
    [InlineData(true, true, 2, null)]
    public void The_ad_offer_gives_three_moves_first_then_two_then_none(bool adsOn, bool firstTaken, int taken, string? offer)
    {
        using var s = new ShellRig();
        s.Targets((0, 5));
        DataBaseLoad.Hub.IsGuanggaoF = adsOn;
        (s.Timer.is_AdsXubu, s.Timer.is_AdsXubuTimes) = (firstTaken, taken);
        s.Timer.SetCountState();
        var ads = Part(s.Timer.outofmove, "AdsOn");
        Assert.Equal(offer != null, ads.ActiveSelf);
        if (offer == null) return;
        Assert.Equal((offer, offer), (Part<Text>(ads, "Xubutext").Content, Part<Text>(ads, "Xubutext/Xubutext").Content));
        // One listener means that one press starts one continue.
        Assert.Equal(1, ads.GetComponent<Button>()!.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(3, false)]
    [InlineData(5, true)]
    [InlineData(3, true)]
    public void Moves_come_back_one_every_fifth_of_a_second_and_play_goes_on_at_one_and_a_half(int moves, bool won)
    {
        using var s = OutOfMoves(soap: 600);
        var (t, gc) = (s.Timer, s.Gc);
        // A won board has its targets met, so the level controller's checks keep it won.
        (gc.isWin, gc.Target![0, 1]) = (won, won ? 0 : 5);
        // The fireworks are looked for under this transform, so it has to be the step counter's.
        t.steptr = gc.step!.Transform;
        // Five moves are bought with the 600 coins; three come free through IncStep, which must
        // leave the coins and the count of continues alone.
        if (moves == 5) Press(t.outofmove, "Button/PlayOn");
        else t.IncStep(3, true);
        // The game stays lost and the controller off while the moves are paid out, so the board
        // cannot be played in between.
        Assert.Equal(LOST, gc.GameState);
        Assert.False(gc.Enabled);
        var counts = new List<int>();
        for (int f = 1; f <= 100; f++)
        {
            s.Frame();
            // A fifth of a second is 12 frames. Sampling at frames 6, 18, 30 and so on reads the
            // count midway between two moves, so a frame of drift does not matter.
            if (f % 12 == 6) counts.Add(gc.GameStep);
            // The fireworks start between frames 47 and 50, about 0.8 seconds in.
            if (f == 47) Assert.Null(t.steptr.Find("Fireworks(Clone)"));
            if (f == 50) Assert.NotNull(t.steptr.Find("Fireworks(Clone)"));
            // One and a half seconds are 90 frames, so frame 89 is the last that must still be
            // lost.
            if (f == 89) Assert.Equal(LOST, gc.GameState);
        }
        // Eight samples climb by one and then hold: three moves give 1, 2, 3, 3, 3, 3, 3, 3.
        Assert.Equal(Enumerable.Range(1, 8).Select(k => Math.Min(k, moves)), counts);
        Assert.Equal(won ? WIN : PLAYING, gc.GameState);
        Assert.True(gc.Enabled);
        Assert.False(t.is_playon);
        Assert.False(t.PopUpUIObj!.ActiveSelf);
        Assert.Equal(moves == 5 ? 0 : 600, DataLoader.player!.soap);
        Assert.Equal(moves == 5 ? 1 : 0, t.ContinuedTifeTimes);
    }

    [Fact]
    public void A_continue_pressed_again_while_the_page_closes_is_charged_once()
    {
        using var s = OutOfMoves(soap: 5000);
        Press(s.Timer.outofmove, "Button/PlayOn");
        // A few frames in, the page is still closing; both a second press and a free continue must
        // be ignored then.
        s.Frame(3);
        Press(s.Timer.outofmove, "Button/PlayOn");
        s.Timer.IncStep(3, true);
        s.Run(2);
        // One charge takes 5000 to 4400, and five moves, not ten or eight, come back.
        Assert.Equal((4400, 5, 1), (DataLoader.player!.soap, s.Gc.GameStep, s.Timer.ContinuedTifeTimes));
    }

    [Fact]
    public void Short_coins_leave_the_page_the_price_and_the_moves_as_they_are()
    {
        using var s = OutOfMoves(soap: 599);
        Press(s.Timer.outofmove, "Button/PlayOn");
        s.Run(2);
        Assert.Equal((599, 0, LOST), (DataLoader.player!.soap, s.Gc.GameStep, s.Gc.GameState));
        Assert.True(s.Timer.outofmove!.ActiveSelf);
    }

    [Fact]
    public void The_coin_continue_hands_its_bonus_pieces_to_the_level_and_an_ad_continue_drops_them()
    {
        // Two earlier continues and a draw of 50 raise the bomb and the row.
        using (var s = OutOfMoves(2, 5000, 50))
        {
            using var analytics = new AnalyticsRecorder();
            Press(s.Timer.outofmove, "Button/PlayOn");
            // The pieces pass to static flags on the controller and the timer's own flags are
            // cleared, so the next page starts without them.
            Assert.Equal((true, true, false, false), (GameController.Is_Adboom, GameController.Is_Adrow, GameController.Is_Adcollumn, GameController.Is_Adsmallboom));
            Assert.False(s.Timer.Is_boom || s.Timer.Is_row);
            Assert.Contains("金币消耗情况 消耗原因=关卡续步_1200", analytics.Events());
        }
        using (var s = OutOfMoves(2, 5000, 50))
        {
            s.Timer.IncStep(3, true);
            Assert.False(s.Timer.Is_boom || s.Timer.Is_row);
            Assert.False(GameController.Is_Adboom);
        }
    }

    [Fact]
    public void A_second_preparation_before_a_continue_raises_only_its_own_bonus_pieces()
    {
        using var s = OutOfMoves(2, 500, 50);
        // The first preparation drew 50 for a row; this 0 makes the second one a column, so a
        // leftover row flag would show.
        s.Level.Rig.Random!.Add(0);
        s.Timer.SetCountState();
        Assert.Equal((true, false, true), (s.Timer.Is_boom, s.Timer.Is_row, s.Timer.Is_collumn));
        var slots = Part(s.Timer.outofmove, "Button/PlayOn/Prop/Back");
        // One child in each slot proves that the first preparation's pieces were removed and not
        // stacked under the new ones.
        Assert.Equal([1, 1], new[] { "1", "2" }.Select(n => Part(slots, n).Transform.ChildCount));
    }

    [Fact]
    public void The_month_card_replaces_the_coin_continue_while_its_free_continue_is_open()
    {
        using var s = new ShellRig();
        s.Targets((0, 5));
        s.Gc.GameStep = 0;
        // The server day lies inside the card's term and after its start, which leaves the free
        // continue open.
        Protocal.State.dt = new DateTime(2024, 5, 2);
        DataLoader._monthcardinfo = new MonthCardObj(false, new DateTime(2024, 5, 1), new DateTime(2024, 6, 1), new DateTime(2024, 5, 1));
        s.Timer.SetCountState();
        Assert.Equal((false, true, true), (Part(s.Timer.outofmove, "Button/PlayOn").ActiveSelf, Part(s.Timer.outofmove, "Button/VIPOn").ActiveSelf, s.Timer.Is_MonthXubu));
        Press(s.Timer.outofmove, "Button/VIPOn");
        // The press only starts the claim: moves and coins stay unchanged while it is in flight.
        Assert.True(Protocal.State.ClaimInFlight(Protocal.ContinueClaim));
        Assert.Equal((0, 500), (s.Gc.GameStep, DataLoader.player!.soap));
        // A continue time later than the server day closes the free continue, so the coin button
        // returns.
        DataLoader._monthcardinfo.XubuTime = new DateTime(2024, 5, 3);
        s.Timer.SetCountState();
        Assert.Equal((true, false), (Part(s.Timer.outofmove, "Button/PlayOn").ActiveSelf, s.Timer.Is_MonthXubu));
    }
}
