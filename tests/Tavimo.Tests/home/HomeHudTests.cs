/*
 * Checks the home's top bar and side buttons as a player meets them. The first test writes save
 * keys and loads the scene itself, to prove that stored values reach the counters; the others
 * start from a ready HomeRig and tap objects by their path under CanvasUI. Renaming or moving one
 * of those objects breaks the lookups.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

[Collection("game")]
public class HomeHudTests
{
    private static string TextAt(string path) => GameObject.Find("CanvasUI")!.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    [Fact]
    public void The_home_shows_the_stored_gold_stars_hearts_and_unlocked_level_and_brings_hearts_back_one_a_frame_saved()
    {
        using var w = new SaveWorld();
        Prefs.SetInt("GOLDDATA", 321);
        Prefs.SetInt("SURPLUSSTARDATA", 40);
        Prefs.SetInt("ENERGYDATA", 7);
        Prefs.SetInt("UNLOCKLEVELDATA", 3);
        // An hour back is ten recovery steps of six minutes, enough for hearts to be still owed
        // during the three frames counted below.
        Prefs.SetString("ENERGYRECOVERYTIMEDATA", SaveFormat.DateTimeText(Clock.Now.AddHours(-1)));
        // Drops the player held in memory, so the counters must come from the keys written above.
        DataLoader.player = null;
        GameScenes.Register(w.Game.Host.Scenes);

        w.Game.Host.Scenes.LoadNow(HomeScene.Name);
        Frames.Until(w.Game.Host, () => MainSceneCtrl._mainScene is { Enabled: true });
        Assert.Equal(["321", "40", "3"], new[] { TextAt("Top/Gold/soap/count"), TextAt("Top/JiajuBi/JiajuBi/count"), TextAt("Right/Map/Text") });
        // Read now instead of assuming 7, because frames run while the scene starts may already
        // have returned hearts.
        int first = DataLoader.player!.energy;
        w.Game.Frame(3);
        Assert.Equal(first + 3, DataLoader.player.energy);
        Assert.Equal(DataLoader.player.energy, Prefs.GetInt("ENERGYDATA"));
        // A heart that comes back shows at once on both count texts.
        Assert.Equal([$"{first + 3}", $"{first + 3}"], new[] { TextAt("Top/Heart/energy/Text"), TextAt("Top/Heart/energy/Text/Text (1)") });
    }

    [Fact]
    public void The_loop_lights_the_heart_counters_ad_dot_below_20_hearts_and_the_coin_counters_plus_opens_the_store()
    {
        using var rig = new HomeRig(seed: p => p.energy = 5);
        DataBaseLoad.Hub.IsGGtili = true;
        try
        {
            rig.Wait(0.1f);
            Assert.True(rig.Find("CanvasUI/Top/Heart/energy/hongdian").ActiveSelf);
            rig.Tap("CanvasUI/Top/Gold/soap/Button/New Sprite", 0.5f);
            // The store panel is the grandparent of the ad container, so its state is read two
            // levels up.
            Assert.True(rig.Home.storeGuangGaoParent!.Transform.Parent!.Parent!.GameObject.ActiveSelf);
        }
        finally { DataBaseLoad.Hub.IsGGtili = false; }
    }

    [Theory]
    [InlineData("CanvasUI/Right/Map", "PlayScene")]
    [InlineData("CanvasUI/Right/DiTu", "MapScene")]
    public void The_level_button_starts_the_unlocked_level_and_the_map_button_opens_the_level_map(string button, string scene)
    {
        using var rig = new HomeRig();
        rig.Tap(button, 0.1f);
        // A scene change takes several frames, so the host runs until the new scene is active.
        Frames.Until(rig.Host, () => SceneManager.ActiveSceneName == scene);
        // MapPlayer is checked for the level scene alone; a fresh player has level 1 unlocked.
        if (scene == "PlayScene") Assert.Equal(1, PLayerInfo.MapPlayer?.Level);
    }
}
