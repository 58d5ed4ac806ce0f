using System.Globalization;
using System.Text.Json;

namespace Tavimo.DevServer;

/// <summary>A player's server copy: the full save's fields by name ("Info" the summary, "name", "head" …).</summary>
public sealed class SaveCopy : Dictionary<string, string>
{
    public SaveCopy() : base(StringComparer.Ordinal) { }

    public SaveCopy(IEnumerable<KeyValuePair<string, string>> fields) : base(fields, StringComparer.Ordinal) { }

    public string Field(string name) => TryGetValue(name, out var v) ? v : "";

    /// <summary>Field <paramref name="index"/> of the summary as a number (0 when absent or unreadable).</summary>
    public int Summary(int index)
    {
        var parts = Field("Info").Split(',');
        return index < parts.Length && int.TryParse(parts[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    /// <summary>"Unlocklevel soap star" of the summary.</summary>
    public string Brief() => string.Join(' ', Summary(1), Summary(0), Summary(2));
}

// Accounts by login user name, the server copies, the archive of overwritten copies, gift-code claims and answered
// questionnaires.
public sealed partial class PlayerStore
{
    private void CreateProfileTables() => Run("""
        CREATE TABLE IF NOT EXISTS accounts (username TEXT PRIMARY KEY, player INTEGER NOT NULL UNIQUE);
        CREATE TABLE IF NOT EXISTS copies (player INTEGER PRIMARY KEY, fields TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS save_stamps (player INTEGER PRIMARY KEY, stamp INTEGER NOT NULL, bodies TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS archive (id INTEGER PRIMARY KEY, player INTEGER NOT NULL, covertype INTEGER NOT NULL, fields TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS cdk_claims (code TEXT NOT NULL, player INTEGER NOT NULL, PRIMARY KEY (code, player));
        CREATE TABLE IF NOT EXISTS questions (player INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS levels_opened (player INTEGER NOT NULL, level INTEGER NOT NULL, PRIMARY KEY (player, level));
        """);

    /// <summary>The account of a login user name, made on first sight with a new client id.</summary>
    public (string ClientId, bool IsNew) Account(string username)
    {
        lock (_gate)
        {
            if (Scalar("SELECT p.client_id FROM accounts a JOIN players p ON p.id = a.player WHERE a.username = $u", ("$u", username)) is string known)
                return (known, false);
            long next = (long)Scalar("SELECT COALESCE(MAX(id), 0) + 100001 FROM players")!;
            var clientId = next.ToString(CultureInfo.InvariantCulture);
            Run("INSERT INTO players (client_id) VALUES ($c)", ("$c", clientId));
            long player = (long)Scalar("SELECT id FROM players WHERE client_id = $c", ("$c", clientId))!;
            Run("INSERT INTO accounts (username, player) VALUES ($u, $p)", ("$u", username), ("$p", player));
            return (clientId, true);
        }
    }

    /// <summary>The account with this client id as a search shows it: its saved name and head, or null for none.</summary>
    public (string ClientId, string Name, int Head)? AccountOfClientId(string clientId)
    {
        if (PlayerOfClientId(clientId) is not { } id) return null;
        var copy = Copy(id);
        int head = int.TryParse(copy?.Field("head"), NumberStyles.None, CultureInfo.InvariantCulture, out var h) ? h : 0;
        return (clientId, copy?.Field("name") ?? "", head);
    }

    /// <summary>The player of an account of this server with that client id.</summary>
    public long? PlayerOfClientId(string clientId)
    {
        lock (_gate) return Scalar("SELECT p.id FROM players p JOIN accounts a ON a.player = p.id WHERE p.client_id = $c", ("$c", clientId)) as long?;
    }

    public long? PlayerOfUsername(string username)
    {
        lock (_gate) return Scalar("SELECT player FROM accounts WHERE username = $u", ("$u", username)) as long?;
    }

    /// <summary>The player's current login token is <paramref name="token"/> (a replaced one is not).</summary>
    public bool IsCurrentToken(long player, string token) => PlayerOf(token) == player;

    public SaveCopy? Copy(long player)
    {
        lock (_gate) return Scalar("SELECT fields FROM copies WHERE player = $p", ("$p", player)) is string json ? Read(json) : null;
    }

    /// <summary>
    /// Stores the copy of a full save sent with time stamp <paramref name="stamp"/> (taken as the server's own,
    /// <paramref name="now"/>, when it lies ahead of it); the one it replaces goes to the archive with cover type 0.
    /// A copy whose unlocked level is one above the stored copy's shows that level opened next (<see cref="LevelOpened"/>). A save older than the last one stored, or an earlier one of the same second, is a
    /// replay: nothing changes and the answer is false. The last save sent again (a game that saves twice in a second)
    /// is already stored: nothing changes and the answer is true. Several saves of one second are told apart by their
    /// bodies.
    /// </summary>
    public bool SaveCopy(long player, SaveCopy copy, long stamp, string body, DateTimeOffset now)
    {
        var hash = Hash(body);
        stamp = Math.Min(stamp, now.ToUnixTimeSeconds());
        lock (_gate)
            return Atomically(() =>
            {
                var bodies = "";
                using (var cmd = Command("SELECT stamp, bodies FROM save_stamps WHERE player = $p", ("$p", player)))
                using (var row = cmd.ExecuteReader())
                    if (row.Read())
                    {
                        long last = row.GetInt64(0);
                        if (stamp < last) return false;
                        if (stamp == last)
                        {
                            var sent = row.GetString(1).Split(' ');
                            if (sent[^1] == hash) return true;
                            if (sent.Contains(hash)) return false;
                            bodies = row.GetString(1) + " ";
                        }
                    }
                Run("INSERT INTO save_stamps (player, stamp, bodies) VALUES ($p, $s, $b) ON CONFLICT(player) DO UPDATE SET stamp = excluded.stamp, bodies = excluded.bodies",
                    ("$p", player), ("$s", stamp), ("$b", bodies + hash));
                if (Scalar("SELECT fields FROM copies WHERE player = $p", ("$p", player)) is string old)
                {
                    Run("INSERT INTO archive (player, covertype, fields) VALUES ($p, 0, $f)", ("$p", player), ("$f", old));
                    int level = copy.Summary(1);
                    if (level == Read(old).Summary(1) + 1)
                        Run("INSERT OR IGNORE INTO levels_opened (player, level) VALUES ($p, $l)", ("$p", player), ("$l", level));
                }
                Run("INSERT INTO copies (player, fields) VALUES ($p, $f) ON CONFLICT(player) DO UPDATE SET fields = excluded.fields",
                    ("$p", player), ("$f", JsonSerializer.Serialize(copy)));
                return true;
            });
    }

    /// <summary>Whether a save showed <paramref name="level"/> opened next, one above the copy before it.</summary>
    public bool LevelOpened(long player, int level)
    {
        lock (_gate) return Scalar("SELECT 1 FROM levels_opened WHERE player = $p AND level = $l", ("$p", player), ("$l", level)) != null;
    }

    /// <summary>How many levels the player's saves showed opened next.</summary>
    public int LevelsOpened(long player)
    {
        lock (_gate) return (int)(long)Scalar("SELECT COUNT(*) FROM levels_opened WHERE player = $p", ("$p", player))!;
    }

    /// <summary>Replaces the copy without archiving it (the developer's edit).</summary>
    public void SetCopy(long player, SaveCopy copy)
    {
        lock (_gate)
            Run("INSERT INTO copies (player, fields) VALUES ($p, $f) ON CONFLICT(player) DO UPDATE SET fields = excluded.fields",
                ("$p", player), ("$f", JsonSerializer.Serialize(copy)));
    }

    public void Archive(long player, int covertype, SaveCopy copy)
    {
        lock (_gate)
            Run("INSERT INTO archive (player, covertype, fields) VALUES ($p, $c, $f)", ("$p", player), ("$c", covertype), ("$f", JsonSerializer.Serialize(copy)));
    }

    /// <summary>The player's archive rows in the order filed.</summary>
    public List<(int CoverType, SaveCopy Copy)> ArchiveOf(long player)
    {
        var rows = new List<(int, SaveCopy)>();
        lock (_gate)
        {
            using var cmd = Command("SELECT covertype, fields FROM archive WHERE player = $p ORDER BY id", ("$p", player));
            using var row = cmd.ExecuteReader();
            while (row.Read()) rows.Add(((int)row.GetInt64(0), Read(row.GetString(1))));
        }
        return rows;
    }

    /// <summary>Every account: user name, client id and copy (null before the first save).</summary>
    public List<(string Username, string ClientId, SaveCopy? Copy)> Accounts()
    {
        var rows = new List<(string, string, SaveCopy?)>();
        lock (_gate)
        {
            using var cmd = Command("""
                SELECT a.username, p.client_id, c.fields FROM accounts a JOIN players p ON p.id = a.player
                LEFT JOIN copies c ON c.player = a.player ORDER BY p.id
                """);
            using var row = cmd.ExecuteReader();
            while (row.Read()) rows.Add((row.GetString(0), row.GetString(1), row.IsDBNull(2) ? null : Read(row.GetString(2))));
        }
        return rows;
    }

    public enum CdkClaim { Granted, ClaimedByPlayer, UsedUp }

    /// <summary>Claims a gift code for the player: once per player, and for a single-use code once in all.</summary>
    public CdkClaim ClaimCdk(string code, long player, bool once)
    {
        lock (_gate)
        {
            if (Scalar("SELECT 1 FROM cdk_claims WHERE code = $c AND player = $p", ("$c", code), ("$p", player)) != null) return CdkClaim.ClaimedByPlayer;
            if (once && Scalar("SELECT 1 FROM cdk_claims WHERE code = $c", ("$c", code)) != null) return CdkClaim.UsedUp;
            Run("INSERT INTO cdk_claims (code, player) VALUES ($c, $p)", ("$c", code), ("$p", player));
            return CdkClaim.Granted;
        }
    }

    /// <summary>True the first time the player answers the questionnaire.</summary>
    public bool AnswerQuestion(long player)
    {
        lock (_gate)
        {
            if (Scalar("SELECT 1 FROM questions WHERE player = $p", ("$p", player)) != null) return false;
            Run("INSERT INTO questions (player) VALUES ($p)", ("$p", player));
            return true;
        }
    }

    private static SaveCopy Read(string json) => new(JsonSerializer.Deserialize<Dictionary<string, string>>(json) ?? new());
}
