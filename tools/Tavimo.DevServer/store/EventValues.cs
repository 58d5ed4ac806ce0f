using System.Globalization;

namespace Tavimo.DevServer;

// Per-player values of the events that keep one text per key: stages, claims and counts.
public sealed partial class PlayerStore
{
    private void CreateValueTable() =>
        Run("CREATE TABLE IF NOT EXISTS event_values (player INTEGER NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player, key))");

    /// <summary>The player's value under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string Value(long player, string key, string fallback = "")
    {
        lock (_gate) return Scalar("SELECT value FROM event_values WHERE player = $p AND key = $k", ("$p", player), ("$k", key)) as string ?? fallback;
    }

    public void SetValue(long player, string key, string value)
    {
        lock (_gate) Run("INSERT OR REPLACE INTO event_values (player, key, value) VALUES ($p, $k, $v)", ("$p", player), ("$k", key), ("$v", value));
    }

    /// <summary>The player's number under <paramref name="key"/>, or <paramref name="fallback"/> before it was first set.</summary>
    public int EventValue(long player, string key, int fallback) =>
        int.TryParse(Value(player, key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;

    public void SetEventValue(long player, string key, int value) => SetValue(player, key, value.ToString(CultureInfo.InvariantCulture));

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
