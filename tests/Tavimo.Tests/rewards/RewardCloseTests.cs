using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;
using Tavimo.Tests.play;

namespace Tavimo.Tests.rewards;

/// <summary>The three closes on the clock: the home's path flights and arrival, the map's curve flights, coin label and arrival, the play close.</summary>
[Collection("game")]
public class RewardCloseTests
{
    private static string State(GameObject? target) => StateAnimator.Current(target) is { } s and not StateAnimator.Rest ? s : "none";

    [Fact]
    public void The_home_close_flies_each_item_along_its_path_bumps_the_targets_at_07_s_and_clears_the_items_at_11_s()
    {
        using var rig = new RewardRig();
        var home = rig.Home;
        home.GetPropShow("1001_100,1008_2,1024_5,1002_1", 1, false);
        rig.Frame(2);
        var coin = home.Proplist[0];
        var t = coin.Transform.Position;
        var g = home.goldTrans!.Transform.Position;
        home.CloseGetProp();
        Assert.Same(home.goldTrans.Transform.Parent, coin.Transform.Parent);
        Assert.Equal(coin, home.goldTrans.Transform.Parent!.GetChild(home.goldTrans.Transform.Parent.ChildCount - 1).GameObject);
        Assert.Equal((new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f)), (coin.RectTransform!.AnchorMin, coin.RectTransform.Pivot));
        Assert.Equal([false, false, false, false, false], new[] { "Num", "effect_GetProp", "Image", "Timer", "Infinite" }.Select(p => coin.Transform.Find(p)!.GameObject.ActiveSelf));
        Assert.NotNull(coin.Transform.Find("Propeffect(Clone)"));
        Assert.False(home.getProp!.ActiveSelf);
        Assert.True(home.RewardCountersHeld);

        rig.Run(0.3f);
        var middle = new Vector3((3 * t.X + 5 * g.X) / 8, (5 * t.Y + 3 * g.Y) / 8, t.Z);
        Assert.True(Vector3.Distance(middle, coin.Transform.Position) < Vector3.Distance(t, g) * 0.15f, "half way the item passes the path's middle point");
        rig.Run(0.31f);
        Assert.True(Vector3.Distance(new Vector3(g.X, g.Y, t.Z), coin.Transform.Position) < 1f);
        Assert.Equal("", RewardRig.TextOf(home.Gold, "soap/count"));
        Assert.Equal(("none", "none"), (State(home.goldTrans), State(home.mapTrans)));

        rig.Run(0.1f);
        Assert.Equal(("propinto", "propinto", "propinto", "none"), (State(home.goldTrans), State(home.heartTrans), State(home.mapTrans), State(home.starTrans)));
        Assert.Equal("none", State(home.clothesTrans));
        Assert.Equal(("110", "22", "22"), (RewardRig.TextOf(home.Gold, "soap/count"), RewardRig.TextOf(home.Heart, "energy/Text"), RewardRig.TextOf(home.Heart, "energy/Text/Text (1)")));
        Assert.False(home.RewardCountersHeld);
        Assert.True(coin.IsAlive());
        rig.Run(0.41f);
        Assert.False(coin.IsAlive());
    }

    [Fact]
    public void Without_its_flights_the_home_close_refreshes_at_once_and_again_at_07_s_and_flies_the_next_close()
    {
        using var rig = new RewardRig();
        var home = rig.Home;
        home.needPropeffect = false;
        home.GetPropShow("1001_100,1009_3,1002_1", 1, false);
        var items = home.Proplist.ToList();
        home.CloseGetProp();
        Assert.All(items, i => Assert.False(i.IsAlive()));
        Assert.Equal(("110", "3", true), (RewardRig.TextOf(home.Gold, "soap/count"), RewardRig.TextOf(home.JiajuBi, "JiajuBi/count"), home.needPropeffect));
        rig.Player.soap = 7;
        rig.Run(0.72f);
        Assert.Equal(("7", "none"), (RewardRig.TextOf(home.Gold, "soap/count"), State(home.goldTrans)));

        home.GetPropShow("1001_1", 1, true);
        var coin = home.Proplist[0];
        home.CloseGetProp();
        Assert.Same(home.goldTrans!.Transform.Parent, coin.Transform.Parent);
    }

    [Theory]
    // room completed, dialogue id, collection reward → what opens at 0.7 s, and the dialogue id and flag after
    [InlineData(true, 12, true, "FinishRoomMission", 12, true)]
    [InlineData(false, 12, true, "OpenDuiHuaPanel(12)", 0, false)]
    [InlineData(false, 12, false, "", 12, false)]
    [InlineData(false, 0, true, "", 0, true)]
    public void The_home_close_picks_up_a_finished_room_else_a_dialogue_behind_a_collection_reward(bool room, int dialogue, bool collection, string opened, int idAfter, bool flagAfter)
    {
        using var rig = new RewardRig();
        var home = rig.Home;
        (home.isFinishRoomMission, home.furnitureDuihuaID, home.isGetCollectReward) = (room, dialogue, collection);
        using var log = new LogCapture();
        home.GetPropShow("1001_1", 1, false);
        home.CloseGetProp();
        rig.Run(0.72f);
        var lines = log.Lines.Where(l => l.Contains("OpenDuiHuaPanel")).ToList();
        if (home.Is_jungong) lines.Add("FinishRoomMission");
        if (opened.Length == 0) Assert.Empty(lines);
        else Assert.Contains(opened, Assert.Single(lines));
        Assert.Equal((idAfter, flagAfter), (home.furnitureDuihuaID, home.isGetCollectReward));
    }

    [Fact]
    public void The_map_close_curves_coins_hearts_boosters_and_stars_to_their_targets_and_leaves_the_rest_with_their_page()
    {
        using var rig = new RewardRig();
        var map = rig.Map;
        rig.Player.energy = 30;
        map.GetPropShow("1001_200,1008_1,1002_1,1009_2,1024_3,1001_300", 7, true);
        rig.Frame(2);
        var items = map.Proplist.ToList();
        var layer = rig.TopUi.Transform.Parent!;
        map.CloseGetProp();
        Assert.False(map.getProp!.ActiveSelf);
        Assert.Equal(([true, true, true, true, false, true]), items.Select(i => i.IsAlive() && i.Transform.Parent == layer));
        var coin = items[0];
        var mover = coin.GetComponent<AnimationCurveTutor>()!;
        Assert.Equal((2000f, new Vector2(map.gold!.Transform.LocalPosition.X, map.gold.Transform.LocalPosition.Y)), (mover.num, mover.pos2));
        Assert.False(coin.Transform.Find("Num")!.GameObject.ActiveSelf || coin.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(items[4].IsAlive(), "clothes coins have no flight on the map: they go with their page");

        rig.Run(0.9f);
        rig.Frame(2);
        Assert.Equal(["propinto", "propinto", "propinto", "propinto"],
            new[] { map.gold.Transform.Find("soap"), map.heart!.Transform.Find("Heart"), map.maptrans!.Transform.Find("render"), map.StarText!.Transform.Parent!.Find("star") }
                .Select(t => State(t!.GameObject)));
        Assert.Equal(("510", "30", "30", 30), (map.soap!.Content, map.energy!.Content, map.energy.Transform.Parent!.GameObject.GetComponent<Text>()!.Content, rig.Player.energy));

        var label = map.soap.Transform.Parent!.Find("SoapInc/Text")!.GameObject;
        Assert.False(label.ActiveSelf);
        rig.Run(0.1f);
        Assert.Equal((true, "300", "+"), (label.ActiveSelf, label.GetComponent<Text>()!.Content, RewardRig.TextOf(label, "Text")));
        Assert.All(items, i => Assert.False(i.IsAlive()));
        rig.Run(0.75f);
        Assert.True(label.ActiveSelf);
        rig.Run(0.1f);
        Assert.False(label.ActiveSelf);
    }

    [Fact]
    public void The_map_close_frees_the_lottery_the_invitation_and_the_bubble_events_level_popup()
    {
        using var rig = new RewardRig();
        var map = rig.Map;
        GameObject Panel(string name, params string[] children)
        {
            var panel = new GameObject(name, ui: true);
            foreach (var c in children) Ui.Label(c, panel.Transform, "", 20, default, default).GameObject.SetActive(true);
            return panel;
        }
        map.chouJiangPanel = Panel("ChouJiang", "Pause_UI", "count");
        var invite = Panel("LaXin", "Pause_UI");
        map.laXinPanel = Panel("laXinPanel");
        map.laXinPanel.Transform.SetParent(invite.Transform, false);
        map.paopaoMask = Panel("paopaoMask");
        var level = Panel("Level");
        map.PopUpUIObj = Panel("PopUpUIObj");
        map.PopUpUIObj.Transform.SetParent(level.Transform, false);
        level.SetActive(false);
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity { count = 4 };
        (map.isGetZhuanPanProp, map.isGetLaXinJiangLi, map.isGetPPReward) = (true, true, true);
        DataLoader.player = new Player { Unlocklevel = 30 };
        BoosterStock.Grant(DataLoader.player, BoosterKinds.Start[(int)StartBooster.Magic].PropType, 1, 60, Clock.Now);
        map.GetPropShow("1001_1", 14, true);
        map.CloseGetProp();
        Assert.Equal((false, "4", false, false, true), (map.chouJiangPanel.Transform.Find("Pause_UI")!.GameObject.ActiveSelf, RewardRig.TextOf(map.chouJiangPanel, "count"),
            invite.Transform.Find("Pause_UI")!.GameObject.ActiveSelf, map.paopaoMask.ActiveSelf, level.ActiveSelf));
        Assert.Equal((true, false, false), (map.isGetZhuanPanProp, map.isGetLaXinJiangLi, map.isGetPPReward));
        // The level popup back, its held time-limited booster is chosen again.
        Assert.True(map.Is_PopMagic);
        DataBaseLoad.Hub._chouJiangActivity = null;
        DataLoader.player = null;
    }

    [Theory]
    // the shop showed as the popup opened, the shop is open in this level → the shop after the close, the price colours
    [InlineData(false, false, false, "other other")]
    [InlineData(true, true, true, "red white")]
    [InlineData(true, false, true, "other other")]
    public void The_play_close_gives_the_shop_back_only_when_it_showed_and_colours_its_prices_by_the_players_coins(bool shown, bool inStore, bool after, string colours)
    {
        using var shell = new ShellRig();
        var t = shell.Timer;
        var strip = shell.Gc.SoapAndStar = Ui.Rect("SoapAndStar", t.getProp!.Transform.Parent!, default, default).GameObject;
        foreach (var part in (string[])["soap", "star"]) Ui.Label("count", Ui.Rect(part, strip.Transform, default, default), "", 20, default, default);
        t.DaoJuList = [Ui.Label("p1", strip.Transform, "800", 20, default, default), Ui.Label("p2", strip.Transform, "300", 20, default, default)];
        t.DaoJuBuyPanel!.SetActive(shown);
        t.inDJStore = inStore;
        bool closed = false;
        t.GetPropShow("1001_100,1009_2", 3, false, () => closed = true);
        Assert.Equal(600, DataLoader.player!.soap);
        t.DaoJuBuyPanel.SetActive(false);
        t.CloseGetProp();
        Assert.Equal((after, true), (t.DaoJuBuyPanel.ActiveSelf, closed));
        Assert.Equal(("600", "2"), (RewardRig.TextOf(strip, "soap/count"), RewardRig.TextOf(strip, "star/count")));
        Assert.Equal(colours, string.Join(" ", t.DaoJuList.Select(p => p.Color == Color.Red ? "red" : p.Color == Color.White ? "white" : "other")));
        Assert.Equal(0, RewardRig.Part(t.getProp, "Group1").Transform.ChildCount);
        Assert.False(t.getProp.ActiveSelf || t.getPropPause_UI!.ActiveSelf);
    }
}
