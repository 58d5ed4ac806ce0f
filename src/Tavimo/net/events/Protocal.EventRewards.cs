using Tavimo.Engine;

namespace Tavimo.Profile;

// What the stage events share: their reward lists by "sort", and the grant a claim reply makes itself when the
// screen that would pay it is gone.
public static partial class Protocal
{
    /// <summary>The "prop_data" of each "sort" 1 to <paramref name="stages"/> (slot k is stage k + 1); other sorts are skipped.</summary>
    public static string?[] StageRewards(Dictionary<string, object?> kv, int stages, string source)
    {
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> list) throw new FormatException($"{source}: \"Data\" is not a list");
        var rewards = new string?[stages];
        foreach (var row in list.OfType<Dictionary<string, object?>>())
        {
            int sort = IntOrText("sort", row);
            if (sort >= 1 && sort <= stages) rewards[sort - 1] = GetString("prop_data", row);
        }
        return rewards;
    }

    /// <summary>The current player record.</summary>
    private static Player CurrentPlayer => DataLoader.player ?? DataBaseLoad.Hub.player;

    /// <summary>
    /// A confirmed claim whose screen is absent: its reward granted here, once, through the map's table, with one
    /// line. The caller saves.
    /// </summary>
    private static void GrantWithoutScreen(string? reward, string source)
    {
        Log.Info($"{source}: no screen shows the reward; it is granted directly");
        RewardGrant.Grant(CurrentPlayer, reward, RewardTable.Map, source);
    }

    /// <summary>A count of a reply: a number or a decimal text, 0 when absent; anything else stops the handler (the key is named, not the value).</summary>
    private static int Whole(string key, Dictionary<string, object?> row) => row.GetValueOrDefault(key) switch
    {
        null => 0,
        long n => unchecked((int)n),
        string text when SaveFormat.TryParseInt(text, out var v) => v,
        _ => throw new FormatException($"\"{key}\" is not a whole number"),
    };
}
