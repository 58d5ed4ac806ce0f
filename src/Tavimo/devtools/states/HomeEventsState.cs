using System.Text.Json;
using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--state` sections "bar" (the bar event's state, the stage last played and "jiubatanchu") and "homeevents"
/// (the home wheel, the stage challenge and the bubble event by field name, and the bubble gifts shown).
/// </summary>
public static class HomeEventsState
{
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    private static JsonNode? Node(object? o) => o == null ? null : JsonSerializer.SerializeToNode(o, o.GetType(), Fields);

    public static JsonNode? Bar() => new JsonObject
    {
        ["_barinfo"] = Node(DataBaseLoad.Hub._barinfo),
        ["IntoLevel"] = DataBaseLoad.Hub.IntoLevel,
        ["jiubatanchu"] = Prefs.GetInt(DataBaseLoad.JIUBATANCHU, 1),
    };

    public static JsonNode? Section()
    {
        var hub = DataBaseLoad.Hub;
        var section = new JsonObject
        {
            ["_chouJiangActivity"] = Node(hub._chouJiangActivity), ["_SaijiRenwu"] = Node(hub._SaijiRenwu), ["_bubbleActivity"] = Node(hub._bubbleActivity),
        };
        for (int stage = 1; stage <= 3; stage++) section["ShowBubbleReward_" + SaveFormat.Num(stage)] = Prefs.GetInt("ShowBubbleReward_" + SaveFormat.Num(stage), 0);
        return section;
    }
}
