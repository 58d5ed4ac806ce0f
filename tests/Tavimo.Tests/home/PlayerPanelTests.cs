/*
 * Loads the real home scene from stored preferences and checks that the player's values reach the
 * labels. Both tests follow one order: write the keys, clear the static player, register the
 * scenes, load, then step frames until the loader has set a player again. Without the clearing, a
 * player left by an earlier test would end that wait at once.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>
/// The shared collection keeps these tests from running in parallel with others in it, which
/// matters because the player and the preferences are static.
/// </summary>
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
        // Looks the label up again on each call, so it reads the text as it stands after the
        // latest frame.
        string Line(string path) => GameObject.Find("Canvas/PlayerPanel")!.Transform.Find(path)!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(["小明", "321", "40", "7", "7"],
            new[] { Line("Name"), Line("Gold/soap/count"), Line("JiajuBi/JiajuBi/count"), Line("Heart/energy/Text"), Line("Heart/energy/Text/Text (1)") });

        // Changed in memory alone, with no save or event: one frame is enough for the label to
        // follow.
        DataLoader.player!.soap = 300;
        w.Game.Frame();
        Assert.Equal("300", Line("Gold/soap/count"));
    }

    [Fact]
    public void The_home_brings_hearts_back_one_a_frame_and_its_level_button_names_the_unlocked_level()
    {
        using var w = new SaveWorld();
        Prefs.SetInt("ENERGYDATA", 7);
        Prefs.SetInt("UNLOCKLEVELDATA", 3);
        Prefs.SetString("ENERGYRECOVERYTIMEDATA", SaveFormat.DateTimeText(Clock.Now.AddHours(-1)));
        DataLoader.player = null;
        GameScenes.Register(w.Game.Host.Scenes);

        w.Game.Host.Scenes.LoadNow("MainScene");
        Frames.Until(w.Game.Host, () => DataLoader.player != null);
        // Read after the load instead of assuming the stored 7, since frames run during loading
        // may already have given hearts back. With an hour elapsed, three more frames must add
        // exactly three.
        int first = DataLoader.player!.energy;
        w.Game.Frame(3);
        Assert.Equal(first + 3, DataLoader.player.energy);
        Assert.Equal(DataLoader.player.energy, Prefs.GetInt("ENERGYDATA"));
        Assert.Equal("第3关", GameObject.Find("Canvas/LevelButton/Text")!.GetComponent<Text>()!.Content);
    }
}
