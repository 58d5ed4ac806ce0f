namespace Tavimo.DevServer;

/// <summary>One friend of a player: the friend's client id, since when, and the last energy given and asked ("" for never).</summary>
public sealed record FriendLink(string Friend, string Since, string Given, string Asked);

/// <summary>One unanswered message to a player: 1 friend request, 2 energy gift, 3 energy ask.</summary>
public sealed record FriendMessage(long Id, string Sender, int Type, string Prop);

// Per-player friends, messages and the friend requests a player sent. Client ids are text as the game sends them.
public sealed partial class PlayerStore
{
    private void CreateFriendTables() => Run("""
        CREATE TABLE IF NOT EXISTS friend_players (player INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS friend_links (player INTEGER NOT NULL, friend TEXT NOT NULL, since TEXT NOT NULL,
            given TEXT NOT NULL, asked TEXT NOT NULL, PRIMARY KEY (player, friend));
        CREATE TABLE IF NOT EXISTS friend_messages (id INTEGER PRIMARY KEY, player INTEGER NOT NULL, sender TEXT NOT NULL,
            type INTEGER NOT NULL, prop TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS friend_requests (player INTEGER NOT NULL, target TEXT NOT NULL, PRIMARY KEY (player, target));
        """);

    /// <summary>Gives the player the fixture's friends and messages on first sight; false when they had them already.</summary>
    public bool SeedFriends(long player, IEnumerable<FriendLink> friends, IEnumerable<(string Sender, int Type, string Prop)> messages)
    {
        lock (_gate)
        {
            if (Scalar("SELECT player FROM friend_players WHERE player = $p", ("$p", player)) != null) return false;
            Run("INSERT INTO friend_players (player) VALUES ($p)", ("$p", player));
            foreach (var f in friends) SetFriendUnlocked(player, f);
            foreach (var (sender, type, prop) in messages)
                Run("INSERT INTO friend_messages (player, sender, type, prop) VALUES ($p, $s, $t, $r)", ("$p", player), ("$s", sender), ("$t", type), ("$r", prop));
            return true;
        }
    }

    public List<FriendLink> FriendsOf(long player)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT friend, since, given, asked FROM friend_links WHERE player = $p ORDER BY since, friend", ("$p", player));
            using var row = cmd.ExecuteReader();
            var list = new List<FriendLink>();
            while (row.Read()) list.Add(new FriendLink(row.GetString(0), row.GetString(1), row.GetString(2), row.GetString(3)));
            return list;
        }
    }

    /// <summary>Adds or replaces a friend of the player.</summary>
    public void SetFriend(long player, FriendLink friend)
    {
        lock (_gate)
        {
            SetFriendUnlocked(player, friend);
        }
    }

    private void SetFriendUnlocked(long player, FriendLink f) =>
        Run("INSERT OR REPLACE INTO friend_links (player, friend, since, given, asked) VALUES ($p, $f, $s, $g, $a)",
            ("$p", player), ("$f", f.Friend), ("$s", f.Since), ("$g", f.Given), ("$a", f.Asked));

    /// <summary>Removes a friend; false when the player had none of that id.</summary>
    public bool RemoveFriend(long player, string friend)
    {
        lock (_gate)
        {
            using var cmd = Command("DELETE FROM friend_links WHERE player = $p AND friend = $f", ("$p", player), ("$f", friend));
            return cmd.ExecuteNonQuery() > 0;
        }
    }

    public List<FriendMessage> MessagesOf(long player)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT id, sender, type, prop FROM friend_messages WHERE player = $p ORDER BY id", ("$p", player));
            using var row = cmd.ExecuteReader();
            var list = new List<FriendMessage>();
            while (row.Read()) list.Add(new FriendMessage(row.GetInt64(0), row.GetString(1), row.GetInt32(2), row.GetString(3)));
            return list;
        }
    }

    public void RemoveMessage(long player, long id)
    {
        lock (_gate)
        {
            Run("DELETE FROM friend_messages WHERE player = $p AND id = $m", ("$p", player), ("$m", id));
        }
    }

    /// <summary>Records a friend request the player sent; false when one was sent already.</summary>
    public bool AddFriendRequest(long player, string target)
    {
        lock (_gate)
        {
            using var cmd = Command("INSERT OR IGNORE INTO friend_requests (player, target) VALUES ($p, $t)", ("$p", player), ("$t", target));
            return cmd.ExecuteNonQuery() > 0;
        }
    }

    public HashSet<string> FriendRequestsOf(long player)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT target FROM friend_requests WHERE player = $p", ("$p", player));
            using var row = cmd.ExecuteReader();
            var set = new HashSet<string>(StringComparer.Ordinal);
            while (row.Read()) set.Add(row.GetString(0));
            return set;
        }
    }
}
