namespace Tavimo.DevServer;

public sealed partial class PlayerStore
{
    /// <summary>Keeps a publisher report; refused ones are kept apart (not accepted).</summary>
    public void AddReport(string code, string channel, string data, bool accepted, DateTimeOffset now)
    {
        lock (_gate)
            Run("INSERT INTO reports (code, channel, data, accepted, received) VALUES ($c, $ch, $d, $a, $t)",
                ("$c", code), ("$ch", channel), ("$d", data), ("$a", accepted ? 1 : 0), ("$t", now.ToString("o")));
    }

    /// <summary>The last <paramref name="limit"/> accepted reports of a code, newest last.</summary>
    public List<(string Channel, string Data, string Received)> ReportsOf(string code, int limit = 100)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT channel, data, received FROM (SELECT id, channel, data, received FROM reports WHERE code = $c AND accepted = 1 ORDER BY id DESC LIMIT $n) ORDER BY id",
                ("$c", code), ("$n", limit));
            using var reader = cmd.ExecuteReader();
            var rows = new List<(string, string, string)>();
            while (reader.Read()) rows.Add((reader.GetString(0), reader.GetString(1), reader.GetString(2)));
            return rows;
        }
    }

    /// <summary>How many refused reports were kept.</summary>
    public long RefusedReports()
    {
        lock (_gate) return (long)Scalar("SELECT COUNT(*) FROM reports WHERE accepted = 0")!;
    }
}

public sealed partial class PlayerStore
{
    /// <summary>Keeps a player's real-name registration, replacing an earlier one.</summary>
    public void SetRealName(long player, string idcard, string idname)
    {
        lock (_gate)
            Run("INSERT OR REPLACE INTO player_real_names (player, idcard, idname) VALUES ($p, $c, $n)", ("$p", player), ("$c", idcard), ("$n", idname));
    }

    /// <summary>A player's kept ID number and name; null when not registered.</summary>
    public (string IdCard, string IdName)? RealName(long player)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT idcard, idname FROM player_real_names WHERE player = $p", ("$p", player));
            using var reader = cmd.ExecuteReader();
            return reader.Read() ? (reader.GetString(0), reader.GetString(1)) : null;
        }
    }
}

public sealed partial class PlayerStore
{
    /// <summary>The chat open id linked to a player; "" when none.</summary>
    public string OpenId(long player)
    {
        lock (_gate) return Scalar("SELECT openid FROM chat_links WHERE player = $p", ("$p", player)) as string ?? "";
    }

    public void SetOpenId(long player, string openid)
    {
        lock (_gate) Run("INSERT OR REPLACE INTO chat_links (player, openid) VALUES ($p, $o)", ("$p", player), ("$o", openid));
    }
}
