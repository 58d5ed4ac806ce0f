/*
 * Follows a won level from the settlement to the win page, with and without the skip button. Won
 * puts the controller straight into the won state, and the tests then let time run with Until,
 * which returns the time taken, or -1 when the condition is not met within the limit. GoldGet
 * gathers the level gold and the pay for what is left on the board, so tests of the latter set the
 * level gold to 0.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class WinPathTests
{
    /// <summary>A won level 1 whose table row pays <paramref name="gold"/>, with 5 steps left, a bomb and a row piece on the board.</summary>
    private static LevelRig Won(int gold = 7, bool row = true)
    {
        var l = new LevelRig();
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = "1" };
        DataLoader.MyData = row ? [new Plat { Level = 1, JiajuGold = gold }] : [];
        // Starts above zero so that the reset made by the settlement shows.
        Prefs.SetInt(DataBaseLoad.MAPFALLTIME, 3);
        l.Rig.Put(1, 1, 32);
        l.Rig.Put(6, 6, 31);
        (l.Gc.GameStep, l.Gc.isWin, l.Gc.GameState, l.Gc.is_spawn) = (5, true, 2, 0);
        l.Gc.Target![0, 1] = 0;
        return l;
    }

    /// <summary>
    /// A missing counter or text gives an empty string, so the comparison fails with a readable
    /// message and not with a null reference.
    /// </summary>
    private static string Count(LevelRig l) => l.Gc.GoldGetCount?.GetComponent<Text>()?.Content ?? "";

    [Fact]
    public void The_settlement_pays_the_level_gold_shows_the_win_and_offers_the_skip()
    {
        using var l = Won();
        float settled = l.Until(() => l.Gc.is_showtime);
        Assert.True(settled > 0);
        Assert.Equal(0, Prefs.GetInt(DataBaseLoad.MAPFALLTIME));
        Assert.Equal(7, l.Gc.GoldGet);
        var mission = l.Gc.Mission!;
        float win = l.Until(() => StateAnimator.Current(mission) == "Win", 2f, 0.05f);
        Assert.InRange(win, 0.65f, 0.8f);
        Assert.True(mission.Transform.Find("Image")!.GameObject.ActiveSelf);
        Assert.False(mission.Transform.Find("Text")!.GameObject.ActiveSelf);
        Assert.Equal("7", Count(l));
        var skip = l.Gc.SkipTheSettlement!.GameObject;
        // This wait starts when the win was seen, so that time is added: 0.7 and 1.2 give 1.9
        // seconds from the settlement.
        float offered = l.Until(() => skip.ActiveSelf, 2f, 0.05f) + win;
        Assert.InRange(offered, 1.85f, 2f);
        Assert.False(l.Timer.PropCount[0].Transform.Parent!.Parent!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_skip_is_not_offered_once_the_win_page_is_up()
    {
        using var l = Won();
        l.Until(() => l.Gc.is_showtime);
        l.Timer.Win();
        Assert.True(l.Until(() => l.Timer.WinUI!.ActiveInHierarchy, 1f) > 0);
        // The wait of 2.5 seconds outlasts the 2 seconds within which the skip otherwise appears,
        // so -1 means it was held back.
        Assert.Equal(-1, l.Until(() => l.Gc.SkipTheSettlement!.GameObject.ActiveSelf, 2.5f, 0.05f));
    }

    [Fact]
    public void A_skip_pays_the_steps_and_the_specials_once()
    {
        using var l = Won(gold: 0);
        l.Until(() => l.Gc.SkipTheSettlement!.GameObject.ActiveSelf);
        l.Gc.SkipTheSettlement!.OnClick.Invoke();
        Assert.Equal(8, l.Gc.GoldGet);
        // A second click must not pay again, so the total stays at 8.
        l.Gc.SkipTheSettlement.OnClick.Invoke();
        Assert.Equal(8, l.Gc.GoldGet);
        Assert.True(l.Gc.tiaoguo && l.Gc.isOver);
        Assert.True(l.Timer.WinUI!.ActiveSelf);
        Assert.Equal("8", Count(l));
    }

    [Fact]
    public void Without_a_skip_the_specials_left_fire_and_pay_before_the_panel()
    {
        using var l = Won(gold: 0);
        float shown = l.Until(() => l.Timer.PopUpUIObj!.ActiveSelf, 15f);
        // More than 2 seconds also rules out the -1 of a timeout.
        Assert.True(shown > 2f);
        Assert.Equal(0, l.Gc.GameStep);
        Assert.Equal(3, l.Gc.GoldGet);
        Assert.Empty(l.Gc.CheckPower());
        Assert.True(l.Timer.WinUI!.ActiveSelf);
    }

    [Fact]
    public void A_level_without_its_table_row_wins_without_level_gold()
    {
        // The level table is empty here: the missing row is logged as an error, yet the settlement
        // still goes through.
        using var l = Won(row: false);
        using var log = new LogCapture();
        l.Until(() => l.Gc.is_showtime);
        Assert.Equal(0, l.Gc.GoldGet);
        Assert.Contains(log.Errors, e => e.Contains("level 1"));
    }
}
