using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

[Collection("game")]
public class PlayerPanelTests
{
    [Fact]
    public void The_home_loads_the_stored_player_and_shows_name_gold_stars_and_hearts()
    {
        using var w = new SaveWorld();
        Prefs.SetString("PLAYERNAME", "小明");
        Prefs.SetInt("GOLDDATA", 321);
        Prefs.SetInt("SURPLUSSTARDATA", 40);
        Prefs.SetInt("ENERGYDATA", 7);
        DataLoader.player = null;
        GameScenes.Register(w.Game.Host.Scenes);

        w.Game.Host.Scenes.LoadNow("MainScene");
        Frames.Until(w.Game.Host, () => DataLoader.player != null);
        w.Game.Frame();

        Assert.Equal(321, DataLoader.player?.soap);
        string Line(string name) => GameObject.Find("Canvas/PlayerPanel/" + name)!.GetComponent<Text>()!.Content;
        Assert.Equal(["小明", "金币 321", "星星 40", "体力 7/25"], new[] { Line("Name"), Line("Gold"), Line("Stars"), Line("Hearts") });

        DataLoader.player!.soap = 300;
        w.Game.Frame();
        Assert.Equal("金币 300", Line("Gold"));
    }
}
