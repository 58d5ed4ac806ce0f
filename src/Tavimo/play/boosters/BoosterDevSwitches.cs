/*
 * Pending switch values are written into the given player and then nulled, so a second call
 * changes nothing.
 */
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The developer switches "--unlock" and "--grant-row", applied once to the loaded record and saved.</summary>
public static class BoosterDevSwitches
{
    public static int? Unlock, GrantRow;

    public static void Apply(Player player)
    {
        if (Unlock is { } level) player.Unlocklevel = level;
        if (GrantRow is { } row)
        {
            var table = DataBaseLoad.Hub.MyTimeLimitedRewardData;
            // Rows count from 1, so a row equal to Count is still valid.
            if (row > table.Count) Log.Warning($"--grant-row {row}: \"LimitedTimeProp\" has {table.Count} rows; nothing is granted");
            BoosterStock.GrantRow(player, row, table, Clock.Now, new PlayerUtils());
        }
        // GrantRow saves the record itself for a row inside the table; an unlock alone needs this
        // save.
        if (Unlock != null) new PlayerUtils().playerSave(player);
        (Unlock, GrantRow) = (null, null);
    }
}
