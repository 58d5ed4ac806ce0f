/*
 * Plays level 1 to its win in a replay session, waits for the win panel to finish, checks that the
 * unlock and the stars reached both the player and the prefs, and then goes on to level 2.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.play.levelend;

/// <summary>The level end in the real play scene, entered as the level entry does.</summary>
[Collection("game")]
public class LevelEndRunTests
{
    [Fact]
    public void Level_one_won_goes_on_to_level_two_in_play_with_the_unlock_and_stars_saved()
    {
        // Player data is static, so a player left by an earlier test is dropped before the session
        // starts.
        DataLoader.player = null;
        using var log = new LogCapture();
        using var s = new Replay.Session(1, 5);
        Assert.True(s.Rest());
        var gc = GameController.action!;
        int stars = DataLoader.player!.star;
        foreach (var swap in FirstLevelTests.Scripted(gc)) Assert.False(s.Play(swap));
        for (int move = 0; move < 40 && gc.GameState == 0; move++)
        {
            if (FirstLevelTests.AnyMove(gc.Target![0, 0]) is not { } swap) break;
            s.Play(swap);
        }
        // The frame caps here and below make a stalled scene fail an assert instead of hanging the
        // run.
        for (int f = 0; f < 6000 && !gc.isOver; f++) s.Step();
        var panel = Timer.timer!.WinUI!.GetComponent<WinUI>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        for (int f = 0; f < 900 && !panel.is_end; f++) s.Step();
        Assert.True(panel.is_end);
        // The board's pieces and cells shrink away without a track that finds nothing to fade.
        Assert.DoesNotContain(log.Lines, l => l.Contains("Animation track skipped"));
        var player = DataLoader.player!;
        Assert.Equal((2, stars + gc.GoldGet), (player.Unlocklevel, player.star));
        Assert.Equal((2, player.star), (Prefs.GetInt(DataBaseLoad.UNLOCKLEVEL_DATA), Prefs.GetInt(DataBaseLoad.SURPLUSSTAR_DATA)));
        panel.Next();
        // Waits for a different controller that is already in state 0, because the old one stays
        // in place until the scene changes.
        for (int f = 0; f < 900 && (GameController.action == gc || GameController.action is not { GameState: 0 }); f++) s.Step();
        Assert.NotSame(gc, GameController.action);
        Assert.Equal((2, 0), (PLayerInfo.MapPlayer!.Level, GameController.action!.GameState));
        Assert.Equal(25, player.energy);
    }
}
