using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavimo;

/// <summary>
/// How the developer runs print JSON (fields by name, indented, Chinese text as it reads), and the player's
/// counters as they print them: no name, id or other personal field of the record.
/// </summary>
public static class DumpJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static JsonNode? Node<T>(T value) => JsonSerializer.SerializeToNode(value, Options);

    /// <summary>
    /// Gold, stars, hearts and their refill, unlimited hearts, the unlocked level, the booster counts and timed
    /// boosters, the clothes coins, the furniture tasks on offer, and owned furniture, skins and clothes as a count
    /// and their ids.
    /// </summary>
    public static JsonObject Player(Player p) => new()
    {
        ["soap"] = p.soap, ["star"] = p.star, ["energy"] = p.energy, ["energy_limit"] = p.energy_limit,
        ["energy_recovery"] = p.energy_recovery, ["InfiniteHeartTime"] = SaveFormat.DateTimeText(p.InfiniteHeartTime),
        ["Unlocklevel"] = p.Unlocklevel,
        ["LihgtBoom"] = p.LihgtBoom, ["Magic"] = p.Magic, ["Six"] = p.Six, ["SingleBoom"] = p.SingleBoom, ["CRBoom"] = p.CRBoom,
        ["SplitBoom"] = p.SplitBoom, ["AddStep"] = p.AddStep, ["Shuffle"] = p.Shuffle,
        ["MyTimeLimitedProps"] = new JsonArray(p.MyTimeLimitedProps
            .Select(t => (JsonNode)new JsonObject { ["PropType"] = t.PropType, ["EndTime"] = SaveFormat.DateTimeText(t.EndTime) }).ToArray()),
        ["clothesCoin"] = p.clothesCoin,
        ["Mission"] = Node(p.Mission),
        ["FurnitureGet"] = Owned(p.FurnitureGet),
        ["FurnitureSkinGet"] = Owned(p.FurnitureSkinGet),
        ["clothesData"] = Owned(p.clothesData.Split(',').Select(id => SaveFormat.TryParseInt(id, out var n) ? n : -1).Where(n => n >= 0).ToList()),
    };

    private static JsonObject Owned(List<int> ids) => new() { ["count"] = ids.Count, ["ids"] = Node(ids) };
}
