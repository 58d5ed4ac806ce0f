namespace Tavimo.DevServer;

// The signed bodies the server acted on, kept while their time stamps could still pass the clock check.
public sealed partial class PlayerStore
{
    private void CreateSignedBodyTable() =>
        Run("CREATE TABLE IF NOT EXISTS signed_bodies (hash TEXT PRIMARY KEY, seen INTEGER NOT NULL)");

    /// <summary>
    /// Records a signed body acted on at <paramref name="now"/>: false when it was recorded before (a replay).
    /// Bodies older than <paramref name="keep"/> are forgotten, as their time stamps no longer pass.
    /// </summary>
    public bool FirstSight(string body, DateTimeOffset now, TimeSpan keep)
    {
        lock (_gate)
        {
            long at = now.ToUnixTimeSeconds();
            Run("DELETE FROM signed_bodies WHERE seen < $t", ("$t", at - (long)keep.TotalSeconds));
            if (Scalar("SELECT 1 FROM signed_bodies WHERE hash = $h", ("$h", Hash(body))) != null) return false;
            Run("INSERT INTO signed_bodies (hash, seen) VALUES ($h, $t)", ("$h", Hash(body)), ("$t", at));
            return true;
        }
    }
}
