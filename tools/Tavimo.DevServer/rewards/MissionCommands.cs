using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>The characters' daily-mission pool of the fixture "missions.json": "load" 7 answers every pool entry.</summary>
public static class MissionCommands
{
    public static void Register(DevServer server) => server.Loads["7"] = Pool;

    private static JsonObject Pool(CommandRequest r, long player)
    {
        var data = new JsonArray();
        foreach (var entry in ProfileCommands.Fixture("missions.json")["pool"]!.AsArray()) data.Add(entry!.DeepClone());
        return new JsonObject { ["Error"] = 0, ["Data"] = data };
    }
}
