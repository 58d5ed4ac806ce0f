using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.play;

namespace Tavimo.Tests.rewards;

/// <summary>The grant of each scene controller: the items it knows, its closing steps and saves, and the energy ad's reward by scene.</summary>
[Collection("game")]
public class GrantMemberTests
{
    private static RewardConfig Row(string slots) => new() { Reward = slots.Split('_').Select(int.Parse).ToList() };

    [Theory]
    // member, reward ("row …" for a row) → coins, clothes coins, time-limited boosters, stored coins (−1: not saved)
    [InlineData("home", "1001_5,1024_50,1011_30", "15 50 1 15")]
    [InlineData("home", "row 5_0_0_0_0_0_0_0_0_0_0_0_30", "15 30 0 15")]
    [InlineData("map", "1001_5,1024_50,1011_30", "15 0 1 -1")]
    [InlineData("map", "row 5_0_0_0_0_0_0_0_0_0_0_0_30", "15 0 0 -1")]
    [InlineData("play", "1001_5,1024_50,1011_30", "15 0 1 15")]
    [InlineData("play", "row 5_0_0_0_0_0_0_0_0_0_0_0_30", "15 0 0 15")]
    public void Each_scene_grants_its_own_items_and_only_the_home_and_play_save(string member, string reward, string expected)
    {
        using var shell = member == "play" ? new ShellRig() : null;
        using var rig = member == "play" ? null : new RewardRig();
        var p = DataLoader.player!;
        p.soap = 10;
        Action<string> str = member switch { "home" => rig!.Home.incprop, "map" => rig!.Map.incprop, _ => shell!.Timer.incprop };
        Action<RewardConfig> row = member switch { "home" => rig!.Home.incprop, "map" => rig!.Map.incprop, _ => shell!.Timer.incprop };
        if (reward.StartsWith("row ")) row(Row(reward[4..]));
        else str(reward);
        int stored = Prefs.HasKey("GOLDDATA") ? Prefs.GetInt("GOLDDATA") : -1;
        Assert.Equal(expected, $"{p.soap} {p.clothesCoin} {BoosterStock.Held(p, 11)} {stored}");
    }

    [Fact]
    public void The_home_grant_clears_what_it_granted_and_saves_online_only_with_the_network()
    {
        using var rig = new RewardRig();
        rig.World.SecretStore.Set(Protocal.TokenKey, "t");
        rig.Home._reward = Row("1_0_0_0_0_0_0_0_0");
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        try
        {
            rig.Home.incprop(rig.Home._reward);
            Assert.False(Protocal.State.Saves.InFlight);
        }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null); }
        Assert.Null(rig.Home._reward);
        rig.Home.propstr = "1001_5";
        rig.Home.incprop(rig.Home.propstr);
        Assert.Equal("", rig.Home.propstr);
        Assert.True(Protocal.State.Saves.InFlight);
        Assert.Equal(16, rig.Stored("GOLDDATA"));
    }

    [Theory]
    // scene, hearts before → hearts after
    [InlineData("Test", 0, 5)]
    [InlineData("Test", 22, 25)]
    [InlineData("Test", 25, 25)]
    [InlineData("Test", 30, 30)]
    [InlineData("MainScene", 22, 25)]
    public void The_energy_ad_adds_five_hearts_up_to_the_limit_and_keeps_hearts_above_it(string scene, int before, int after)
    {
        using var save = new SaveWorld();
        MainSceneCtrl? home = null;
        if (scene == "MainScene")
            save.Game.Enter(scene, () =>
            {
                home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
                home.Heart = new GameObject("Heart", ui: true);
                var text = Ui.Label("Text", Ui.Rect("energy", home.Heart.Transform, default, default), "", 30, default, default);
                Ui.Label("Text (1)", text.Transform, "", 30, default, default);
            });
        DataLoader.player = new Player { energy = before, energy_limit = 25 };
        DataLoader.AdGetEnergy();
        Assert.Equal(after, DataLoader.player.energy);
        Assert.Equal(after, (int)save.Stored("ENERGYDATA").Int);
        if (home != null)
        {
            Assert.Equal([$"{after}", $"{after}"], new[] { "energy/Text", "energy/Text/Text (1)" }.Select(p => RewardRig.TextOf(home.Heart, p)));
            // The refill panel closes: its debounce starts.
            Assert.Equal(0.7f, home.UIClickTime, 3);
        }
        DataLoader.player = null;
    }

    [Fact]
    public void The_energy_ad_in_the_play_scene_brings_the_retry_panel_back_from_the_refill_panel()
    {
        using var shell = new ShellRig();
        var t = shell.Timer;
        var info = Ui.Rect("LevelInformation", t.Replay!.Transform.Parent!, default, default).GameObject;
        info.SetActive(false);
        t.RefillShow();
        t.inAgainDJStore = true;
        t.BackToRetryFromRefill();
        Assert.Equal((false, false, true, false, true, false, true),
            (t.inAgainDJStore, t.isRefillShow, t.Replay.ActiveSelf, t.Refill!.ActiveSelf, info.ActiveSelf, t.G01!.ActiveSelf, t.PopUpUIBack!.ActiveSelf));
        // Outside the home and the play scene the ad's hearts change nothing on screen.
        t.Refill.SetActive(true);
        DataLoader.AdGetEnergy();
        Assert.True(t.Refill.ActiveSelf);
    }
}
