namespace Tavimo.DevServer;

// Per-player values of the stage events (levels reached, chances left), by name.
public sealed partial class PlayerStore
{
    private void CreateEventValueTables() => Run("""
        CREATE TABLE IF NOT EXISTS event_values (player INTEGER NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, PRIMARY KEY (player, name));
        """);

    /// <summary>The player's value of <paramref name="name"/>, or <paramref name="fallback"/> before it was first set.</summary>
    public int EventValue(long player, string name, int fallback)
    {
        lock (_gate) return Scalar("SELECT value FROM event_values WHERE player = $p AND name = $n", ("$p", player), ("$n", name)) is long v ? (int)v : fallback;
    }

    public void SetEventValue(long player, string name, int value)
    {
        lock (_gate)
            Run("INSERT OR REPLACE INTO event_values (player, name, value) VALUES ($p, $n, $v)", ("$p", player), ("$n", name), ("$v", value));
    }

    /// <summary>Whether the player claimed <paramref name="key"/> of <paramref name="kind"/> on the day of <paramref name="day"/>.</summary>
    public bool ClaimedOn(long player, string kind, string key, DateTime day)
    {
        lock (_gate)
            return Scalar("SELECT day FROM claims WHERE player = $p AND kind = $k AND key = $y", ("$p", player), ("$k", kind), ("$y", key)) is string last
                && Time(last).Date == day.Date;
    }

    /// <summary>Whether the player claimed <paramref name="key"/> of <paramref name="kind"/> at any time.</summary>
    public bool Claimed(long player, string kind, string key)
    {
        lock (_gate) return Scalar("SELECT day FROM claims WHERE player = $p AND kind = $k AND key = $y", ("$p", player), ("$k", kind), ("$y", key)) != null;
    }
}
