using System.Globalization;

namespace Tavimo.DevServer;

/// <summary>One mail of a player: its server id and the fixture's mail it copies.</summary>
public sealed record PlayerMail(long Id, int Fixture);

/// <summary>One room-income entry: ready to collect at <see cref="Ready"/>.</summary>
public sealed record IncomeEntry(int Room, int Type, DateTime Ready);

/// <summary>A month card: held from <see cref="Start"/> to <see cref="End"/>, with the days of its last gift and continue.</summary>
public sealed record MonthCard(DateTime Start, DateTime End, DateTime LastGift, DateTime LastContinue);

// Per-player state of the daily claims, mail, room income and the month card. Times are the server's local times.
public sealed partial class PlayerStore
{
    private const string Stamp = "yyyy-MM-dd HH:mm:ss";

    private void CreateEventTables() => Run("""
        CREATE TABLE IF NOT EXISTS mails (id INTEGER PRIMARY KEY, player INTEGER NOT NULL, fixture INTEGER NOT NULL, claimed INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS mail_players (player INTEGER PRIMARY KEY);
        CREATE TABLE IF NOT EXISTS income (player INTEGER NOT NULL, room INTEGER NOT NULL, type INTEGER NOT NULL, ready TEXT NOT NULL,
            PRIMARY KEY (player, room));
        CREATE TABLE IF NOT EXISTS month_cards (player INTEGER PRIMARY KEY, start TEXT NOT NULL, end TEXT NOT NULL, gift TEXT NOT NULL, xubu TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS claims (player INTEGER NOT NULL, kind TEXT NOT NULL, key TEXT NOT NULL, day TEXT NOT NULL,
            PRIMARY KEY (player, kind, key));
        """);

    private static string Text(DateTime t) => t.ToString(Stamp, CultureInfo.InvariantCulture);

    private static DateTime Time(object? v) => DateTime.ParseExact((string)v!, Stamp, CultureInfo.InvariantCulture);

    /// <summary>The player's mails; on first sight the fixture's <paramref name="fixtures"/> mails are given to them.</summary>
    public List<PlayerMail> Mails(long player, int fixtures)
    {
        lock (_gate)
        {
            if (Scalar("SELECT player FROM mail_players WHERE player = $p", ("$p", player)) == null)
            {
                Run("INSERT INTO mail_players (player) VALUES ($p)", ("$p", player));
                for (int i = 0; i < fixtures; i++) Run("INSERT INTO mails (player, fixture) VALUES ($p, $f)", ("$p", player), ("$f", i));
            }
            using var cmd = Command("SELECT id, fixture FROM mails WHERE player = $p AND claimed = 0 ORDER BY id", ("$p", player));
            using var row = cmd.ExecuteReader();
            var list = new List<PlayerMail>();
            while (row.Read()) list.Add(new PlayerMail(row.GetInt64(0), row.GetInt32(1)));
            return list;
        }
    }

    /// <summary>Marks the player's own unclaimed mail claimed; the fixture's mail it copies, or null.</summary>
    public int? ClaimMail(long player, long mail)
    {
        lock (_gate)
        {
            if (Scalar("SELECT fixture FROM mails WHERE id = $m AND player = $p AND claimed = 0", ("$m", mail), ("$p", player)) is not long fixture)
                return null;
            Run("UPDATE mails SET claimed = 1 WHERE id = $m", ("$m", mail));
            return (int)fixture;
        }
    }

    public List<IncomeEntry> Income(long player)
    {
        lock (_gate)
        {
            using var cmd = Command("SELECT room, type, ready FROM income WHERE player = $p ORDER BY room", ("$p", player));
            using var row = cmd.ExecuteReader();
            var list = new List<IncomeEntry>();
            while (row.Read()) list.Add(new IncomeEntry(row.GetInt32(0), row.GetInt32(1), Time(row.GetString(2))));
            return list;
        }
    }

    /// <summary>Creates or restarts the income entry of a room.</summary>
    public void SetIncome(long player, IncomeEntry entry)
    {
        lock (_gate)
            Run("INSERT OR REPLACE INTO income (player, room, type, ready) VALUES ($p, $r, $t, $d)",
                ("$p", player), ("$r", entry.Room), ("$t", entry.Type), ("$d", Text(entry.Ready)));
    }

    /// <summary>The player's month card; the first ask gives one of <paramref name="days"/> days from <paramref name="now"/>.</summary>
    public MonthCard Card(long player, DateTime now, int days)
    {
        lock (_gate)
        {
            using (var cmd = Command("SELECT start, end, gift, xubu FROM month_cards WHERE player = $p", ("$p", player)))
            using (var row = cmd.ExecuteReader())
                if (row.Read()) return new MonthCard(Time(row.GetString(0)), Time(row.GetString(1)), Time(row.GetString(2)), Time(row.GetString(3)));
            var before = now.Date.AddDays(-1);
            var card = new MonthCard(now, now.AddDays(days), before, before);
            SetCard(player, card);
            return card;
        }
    }

    public void SetCard(long player, MonthCard card)
    {
        lock (_gate)
            Run("INSERT OR REPLACE INTO month_cards (player, start, end, gift, xubu) VALUES ($p, $s, $e, $g, $x)", ("$p", player),
                ("$s", Text(card.Start)), ("$e", Text(card.End)), ("$g", Text(card.LastGift)), ("$x", Text(card.LastContinue)));
    }

    /// <summary>
    /// Records a claim of <paramref name="kind"/> and <paramref name="key"/> on <paramref name="day"/>; false when it
    /// was claimed already (on that day, or ever when <paramref name="once"/>).
    /// </summary>
    public bool Claim(long player, string kind, string key, DateTime day, bool once)
    {
        lock (_gate)
        {
            var last = Scalar("SELECT day FROM claims WHERE player = $p AND kind = $k AND key = $y", ("$p", player), ("$k", kind), ("$y", key)) as string;
            if (last != null && (once || Time(last).Date == day.Date)) return false;
            Run("INSERT OR REPLACE INTO claims (player, kind, key, day) VALUES ($p, $k, $y, $d)", ("$p", player), ("$k", kind), ("$y", key), ("$d", Text(day)));
            return true;
        }
    }
}
