using System.Globalization;

namespace Tavimo.DevServer;

/// <summary>
/// The developer's view of the players without starting the server: "players" lists user name, client id and the
/// copy's level, gold and stars; "set USERNAME Unlocklevel=30 soap=100 star=0" edits the copy (a player without one
/// starts from the fixture's copy); "archive USERNAME" lists cover type, level, gold and stars of each archived copy.
/// </summary>
public static class PlayerCommandLine
{
    public static readonly string[] Verbs = ["players", "set", "archive"];

    /// <summary>The summary fields that "set" may change, by their index in the summary.</summary>
    private static readonly Dictionary<string, int> Editable = new(StringComparer.Ordinal) { ["soap"] = 0, ["Unlocklevel"] = 1, ["star"] = 2 };

    public static int Run(PlayerStore store, string[] args, TextWriter output, TextWriter error)
    {
        switch (args)
        {
            case ["players"]:
                foreach (var (username, clientId, copy) in store.Accounts())
                    output.WriteLine($"{username} {clientId} {(copy ?? new SaveCopy()).Brief()}");
                return 0;
            case ["archive", var username]:
                if (store.PlayerOfUsername(username) is not { } player) return Unknown(error, username);
                foreach (var (covertype, copy) in store.ArchiveOf(player)) output.WriteLine($"{covertype} {copy.Brief()}");
                return 0;
            case ["set", var username, .. var edits] when edits.Length > 0:
                if (store.PlayerOfUsername(username) is not { } who) return Unknown(error, username);
                var edited = store.Copy(who) ?? ProfileCommands.DefaultCopy();
                var summary = edited.Field("Info").Split(',').ToList();
                foreach (var edit in edits)
                {
                    var pair = edit.Split('=', 2);
                    if (pair.Length != 2 || !Editable.TryGetValue(pair[0], out var at)
                        || !int.TryParse(pair[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
                    {
                        error.WriteLine($"cannot set '{edit}': use Unlocklevel=N, soap=N or star=N");
                        return 2;
                    }
                    while (summary.Count <= at) summary.Add("");
                    summary[at] = pair[1];
                }
                edited["Info"] = string.Join(',', summary);
                store.SetCopy(who, edited);
                output.WriteLine($"{username} {edited.Brief()}");
                return 0;
            default:
                error.WriteLine("use: players | set USERNAME Unlocklevel=N soap=N star=N | archive USERNAME");
                return 2;
        }
    }

    private static int Unknown(TextWriter error, string username)
    {
        error.WriteLine($"no player '{username}'");
        return 1;
    }
}
