/*
 * Runs the rule that starts the unlocked level against a fixed clock and a fake "Load" scene that
 * counts its loads. Each row sets the player, calls the rule once, steps two frames and then
 * checks the hearts, the recovery stamp and the record handed to the play scene.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.map;

/// <summary>The one start rule of the home's play buttons and the map's level button.</summary>
[Collection("game")]
public class LevelStartTests
{
    [Theory]
    // unlocked, hearts, unlimited → starts, hearts after, recovery stamped
    [InlineData(9, 0, false, true, 0, false)]
    [InlineData(10, 4, false, false, 4, false)]
    [InlineData(10, 5, false, true, 0, false)]
    [InlineData(12, 25, false, true, 20, true)]
    [InlineData(12, 2, true, true, 2, false)]
    [InlineData(80, 25, false, true, 20, true)]
    public void The_unlocked_level_starts_with_a_copy_of_its_row_and_spends_hearts_from_level_ten(int unlocked, int hearts, bool unlimited,
        bool starts, int after, bool stamped)
    {
        Prefs.Store = new MemoryKeyValueStore();
        // Map statics are cleared before and after, so neither an earlier test nor this one leaks
        // into the next.
        MapWorld.ResetStatics();
        var now = new DateTime(2026, 5, 1, 9, 0, 0);
        // The manual clock makes the stamp exact: 9:00 plus six minutes.
        using var game = new GameHost(clock: new ManualClock(now));
        var loads = new List<string>();
        game.Host.Scenes.Register("Load", () => loads.Add("Load"));
        DataLoader.MyData = Enumerable.Range(1, 55).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList();
        DataLoader.player = new Player
        {
            Unlocklevel = unlocked, energy = hearts, energy_limit = 25, energy_recovery = "x",
            InfiniteHeartTime = unlimited ? now.AddHours(1) : new DateTime(1900, 1, 1),
        };
        Assert.Equal(starts, LevelStart.PlayUnlockedLevel());
        game.Frame(2);
        Assert.Equal(starts, loads.Count == 1);
        Assert.Equal(after, DataLoader.player.energy);
        Assert.Equal(stamped ? SaveFormat.DateTimeText(now.AddMinutes(6)) : "x", DataLoader.player.energy_recovery);
        if (starts)
        {
            // Levels count from 1 and rows from 0; 80 is capped to 55 and reads index 54.
            var row = DataLoader.MyData[Math.Min(unlocked, 55) - 1];
            Assert.Equal((row.Level, row.Name), (PLayerInfo.MapPlayer!.Level, PLayerInfo.MapPlayer.Name));
            Assert.NotSame(row, PLayerInfo.MapPlayer);
            // The hearts left must also be saved, not just changed in memory.
            Assert.Equal(after, Prefs.GetInt(DataBaseLoad.ENERGY_DATA));
        }
        (DataLoader.player, DataLoader.MyData) = (null, new());
        MapWorld.ResetStatics();
    }
}
