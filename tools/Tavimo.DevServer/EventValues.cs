namespace Tavimo.DevServer;

// Per-player values of the events that keep one text per key: stages, claims and counts.
public sealed partial class PlayerStore
{
    private bool _valuesReady;

    private void ValuesReady()
    {
        if (_valuesReady) return;
        Run("CREATE TABLE IF NOT EXISTS event_values (player INTEGER NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (player, key))");
        _valuesReady = true;
    }

    /// <summary>The player's value under <paramref name="key"/>, or <paramref name="fallback"/>.</summary>
    public string Value(long player, string key, string fallback = "")
    {
        lock (_gate)
        {
            ValuesReady();
            return Scalar("SELECT value FROM event_values WHERE player = $p AND key = $k", ("$p", player), ("$k", key)) as string ?? fallback;
        }
    }

    public void SetValue(long player, string key, string value)
    {
        lock (_gate)
        {
            ValuesReady();
            Run("INSERT OR REPLACE INTO event_values (player, key, value) VALUES ($p, $k, $v)", ("$p", player), ("$k", key), ("$v", value));
        }
    }
}
