namespace Tavimo.DevServer;

/// <summary>A player's rewarded ads of one placement on one server day: the ads paid, and whether an ask waits for its report.</summary>
public sealed record AdDay(int Used, bool Asked);

// Per player and placement: the ads paid on the server's current day and the ask kept for the report.
public sealed partial class PlayerStore
{
    private void CreateAdTables() => Run("""
        CREATE TABLE IF NOT EXISTS ad_days (player INTEGER NOT NULL, adtype INTEGER NOT NULL, day TEXT NOT NULL, used INTEGER NOT NULL,
            asked INTEGER NOT NULL, PRIMARY KEY (player, adtype));
        """);

    /// <summary>The placement's ads of <paramref name="today"/> (none when the stored day is another) and its kept ask.</summary>
    public AdDay Ads(long player, int adtype, DateTime today)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT day, used, asked FROM ad_days WHERE player = $p AND adtype = $a", ("$p", player), ("$a", adtype));
            using var row = cmd.ExecuteReader();
            if (!row.Read()) return new AdDay(0, false);
            return new AdDay(row.GetString(0) == Day(today) ? row.GetInt32(1) : 0, row.GetInt64(2) != 0);
        }
    }

    public void SetAds(long player, int adtype, DateTime today, AdDay ads)
    {
        lock (_gate)
            Run("INSERT OR REPLACE INTO ad_days (player, adtype, day, used, asked) VALUES ($p, $a, $d, $u, $k)",
                ("$p", player), ("$a", adtype), ("$d", Day(today)), ("$u", ads.Used), ("$k", ads.Asked ? 1 : 0));
    }

    private static string Day(DateTime t) => t.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
}
