using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one start rule of the unlocked level, for the home's play buttons and the map's level button: from unlocked
/// level 10 a start needs 5 hearts unless hearts are unlimited; full hearts start the refill clock, the hearts are
/// spent, the record saved (online when the network check passes), and a copy of the unlocked level's row (the
/// last row beyond the table) goes to the scene switch, so the play scene never writes into the table's row.
/// </summary>
public static class LevelStart
{
    /// <summary>Levels spend nothing below this unlocked level and need <see cref="Timer.LevelCost"/> hearts from it on.</summary>
    public const int PaidFrom = 10;

    /// <summary>Whether the level starts.</summary>
    public static bool PlayUnlockedLevel()
    {
        if (DataLoader.player is not { } player) return false;
        var rows = DataLoader.MyData;
        if (rows.Count == 0)
        {
            Log.Error("level start: no level table is loaded; nothing is entered");
            return false;
        }
        bool unlimited = player.InfiniteHeartTime > Clock.Now;
        bool paid = player.Unlocklevel >= PaidFrom && !unlimited;
        if (paid && player.energy < Timer.LevelCost)
        {
            Log.Info($"level {player.Unlocklevel}: {player.energy} hearts, not enough to start");
            return false;
        }
        if (player.energy == player.energy_limit) player.energy_recovery = SaveFormat.DateTimeText(Clock.Now + HeartClock.Step);
        if (paid) player.energy -= Timer.LevelCost;
        var saver = new PlayerUtils();
        saver.playerSave(player);
        if (CameraMovement.CheckNetwork()) saver.playerSaveOnline(player);
        var row = rows[Math.Clamp(player.Unlocklevel, 1, rows.Count) - 1].Copy();
        ButtonActionController.Live.ArcadeScene(row, false, false, false, false, false, false, false);
        return true;
    }
}
