/*
 * Serves the jigsaw event's listing, play and reward requests from the fixture's themes and the
 * values kept for each player. All progress lives in the player store under keys built from a
 * theme id: chances left, levels passed, levels paid, entries made and the skin flag. A level
 * moves through them in order: entering spends a chance and counts an entry, reporting a pass is
 * checked against the entries, and the reward request pays what is passed but unpaid. The listing
 * only reads these values. Share chances are kept apart, under keys of their own that belong to no
 * theme.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The theme-house event of the fixture "activity.json" ("pintu"), per player: "load" 15 lists the asked themes
/// with their levels in the fixture's order; "activitypintu" 1 stores the passed levels, never more than the chances
/// spent to enter (99 else), 2 pays the rewards of the
/// passed levels not yet paid over the themes asked, 4 spends a chance to enter (99 with none) or, with
/// "is_weixin", gives the share chances once a server day, 5 answers the chances, 6 adds a bought one and 7 brings
/// them back to the start for an ad of the dialogs' placement the server paid today and no chance took (99 else).
/// </summary>
public static class PintuCommands
{
    public static void Register(DevServer server)
    {
        server.Loads["15"] = Themes;
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "activitypintu", ProfileCommands.WithPlayer(Pintu)));
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json")["pintu"]!.AsObject();

    /// <summary>
    /// Compares ids as text, so only the exact invariant form of a number matches: "07" or " 7"
    /// does not find theme 7, and null finds none. A matched id can therefore go straight into the
    /// storage keys.
    /// </summary>
    private static JsonObject? Theme(string? id) =>
        Fixture()["themes"]!.AsArray().Select(t => t!.AsObject()).FirstOrDefault(t => t["activity_id"]!.GetValue<int>().ToString(CultureInfo.InvariantCulture) == id);

    /// <summary>
    /// Stored progress is found only through this format; changing it, or a name passed as the last
    /// part, makes players start over.
    /// </summary>
    private static string Key(string? id, string what) => $"pintu:{id}:{what}";

    /// <summary>
    /// The fixture's count stands in until a chance is first stored; from then on the stored number
    /// wins, even if the fixture changes.
    /// </summary>
    private static int Chance(CommandRequest r, long player, string? id, JsonObject theme) =>
        int.Parse(r.Server.Players.Value(player, Key(id, "chance"), theme["chance"]!.GetValue<int>().ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture);

    private static void SetChance(CommandRequest r, long player, string? id, int chance) =>
        r.Server.Players.SetValue(player, Key(id, "chance"), chance.ToString(CultureInfo.InvariantCulture));

    private static JsonObject Themes(CommandRequest r, long player)
    {
        var (data, rewards) = (new JsonArray(), new JsonArray());
        foreach (var id in (r["ActivityId"] ?? "").Split(','))
        {
            // An unknown or empty id is left out without an error, so the other themes asked still
            // get listed.
            if (Theme(id) is not { } theme) continue;
            data.Add(new JsonObject
            {
                ["activity_id"] = theme["activity_id"]!.GetValue<int>(), ["skinid"] = theme["skinid"]!.GetValue<int>(),
                ["endtime"] = FixtureTime.Text(r.Server.LocalNow, theme["endtime"]!.GetValue<string>()),
                ["passlevel"] = r.Server.Players.Value(player, Key(id, "pass")), ["rewardget"] = r.Server.Players.Value(player, Key(id, "paid")),
                ["is_skinget"] = r.Server.Players.Value(player, Key(id, "skin"), "0") == "1" ? 1 : 0, ["chance"] = Chance(r, player, id, theme),
            });
            foreach (var level in theme["levels"]!.AsArray())
            {
                // A JSON node can have only one parent, so the fixture's row must be cloned before
                // it joins the reply; the theme id added to it tells apart the levels of several
                // themes.
                var row = level!.DeepClone().AsObject();
                row["activity_id"] = theme["activity_id"]!.GetValue<int>();
                rewards.Add(row);
            }
        }
        return new JsonObject { ["Error"] = 0, ["Data"] = data, ["RewardData"] = rewards };
    }

    private static JsonObject Pintu(CommandRequest r, long player)
    {
        var id = r["activityid"];
        // Share and reward requests are handled before the theme lookup: the first needs no theme,
        // and the second may carry a comma-separated list of ids that would match none.
        if (r["datatype"] == "4" && r["is_weixin"] == "1") return Share(r, player);
        if (r["datatype"] == "2") return Rewards(r, player);
        if (Theme(id) is not { } theme) return new JsonObject { ["Error"] = 8 };
        int chance = Chance(r, player, id, theme);
        switch (r["datatype"])
        {
            case "1":
                var levels = (r["passlevel"] ?? "").Split('_');
                // An empty "passlevel" splits into one empty piece, which matches no level, so it
                // also ends here.
                if (levels.Any(l => !theme["levels"]!.AsArray().Any(x => x!["sort"]!.GetValue<int>().ToString(CultureInfo.InvariantCulture) == l)))
                    return new JsonObject { ["Error"] = 3 };
                var held = r.Server.Players.Value(player, Key(id, "pass")).Split('_', StringSplitOptions.RemoveEmptyEntries);
                var passed = held.Union(levels).ToList();
                // Each level passed was entered with a chance the server spent.
                if (passed.Count > held.Length && passed.Count > r.Server.Players.EventValue(player, Key(id, "entered"), 0)) return new JsonObject { ["Error"] = 99 };
                r.Server.Players.SetValue(player, Key(id, "pass"), string.Join("_", passed));
                return new JsonObject { ["Error"] = 0 };
            case "4":
                if (chance <= 0) return new JsonObject { ["Error"] = 99 };
                chance--;
                // This count only rises, whereas the chances can be refilled, so it is what the
                // passed levels are measured against.
                r.Server.Players.SetEventValue(player, Key(id, "entered"), r.Server.Players.EventValue(player, Key(id, "entered"), 0) + 1);
                break;
            case "5":
                break;
            case "6":
                chance++;
                break;
            case "7":
                if (!AdCommands.TakePaidAd(r.Server.Players, player, BarCommands.ChanceAd, BarCommands.ChanceAdUse, r.Server.LocalNow))
                    return new JsonObject { ["Error"] = 99 };
                // Raises the chances to the starting count but never lowers them: with a start of
                // 5, 2 becomes 5 and 7 stays 7.
                chance = Math.Max(chance, theme["chance"]!.GetValue<int>());
                break;
            default:
                return new JsonObject { ["Error"] = 8 };
        }
        // Reached by 4 to 7 only; even 5, which changes nothing, stores the count and so fixes the
        // fixture's default for this player.
        SetChance(r, player, id, chance);
        return new JsonObject { ["Error"] = 0, ["Chance"] = chance };
    }

    /// <summary>The passed levels' rewards not yet paid, over the themes asked, each paid once.</summary>
    private static JsonObject Rewards(CommandRequest r, long player)
    {
        var pieces = new List<string>();
        foreach (var id in (r["activityid"] ?? "").Split(','))
        {
            if (Theme(id) is not { } theme) continue;
            var paid = r.Server.Players.Value(player, Key(id, "paid")).Split('_', StringSplitOptions.RemoveEmptyEntries).ToList();
            var passed = r.Server.Players.Value(player, Key(id, "pass")).Split('_', StringSplitOptions.RemoveEmptyEntries);
            foreach (var level in theme["levels"]!.AsArray().Select(l => l!.AsObject()))
            {
                var sort = level["sort"]!.GetValue<int>().ToString(CultureInfo.InvariantCulture);
                // With "1_3" passed and "1" paid, only level 3 pays.
                if (!passed.Contains(sort) || paid.Contains(sort)) continue;
                pieces.Add(level["prop_data"]!.GetValue<string>());
                paid.Add(sort);
            }
            // Saved before the next id is read, so a theme named twice in one request pays nothing
            // the second time.
            r.Server.Players.SetValue(player, Key(id, "paid"), string.Join("_", paid));
            // The skin is earned by being paid for every level, not merely by passing them; this
            // flag is what the listing shows as "is_skinget".
            if (paid.Count == theme["levels"]!.AsArray().Count) r.Server.Players.SetValue(player, Key(id, "skin"), "1");
        }
        return new JsonObject { ["Error"] = 0, ["prop_data"] = string.Join(",", pieces) };
    }

    /// <summary>The jigsaw's share chances, given once a server day.</summary>
    private static JsonObject Share(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        var fixture = Fixture();
        int chance = int.Parse(r.Server.Players.Value(player, "pintu:share:chance", "0"), CultureInfo.InvariantCulture);
        // The stored day is compared as text, so both places must use the same format. A repeat on
        // the same day skips the gift and answers the unchanged total; a new day adds to what is
        // there instead of resetting it.
        if (r.Server.Players.Value(player, "pintu:share:day") != now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture))
        {
            chance += fixture["sharechance"]!.GetValue<int>();
            r.Server.Players.SetValue(player, "pintu:share:chance", chance.ToString(CultureInfo.InvariantCulture));
            r.Server.Players.SetValue(player, "pintu:share:day", now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        }
        return new JsonObject { ["Error"] = 0, ["Time"] = FixtureTime.Text(now), ["Data"] = chance };
    }
}
