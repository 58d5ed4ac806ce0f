using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The map's daily panels as `--state` shows them, each null until its panel was first filled; no person's id.</summary>
public static class DailyPanelsState
{
    public static void AddTo(JsonObject section, CameraMovement map)
    {
        section["signin"] = SignIn(map);
    }

    private static JsonNode? SignIn(CameraMovement map)
    {
        if (!map.signed) return null;
        var tiles = new JsonArray();
        foreach (var tile in map.SevenDays)
            tiles.Add(SignInView.States.FirstOrDefault(s => tile?.Transform.Find(s)?.GameObject.ActiveSelf == true));
        return new JsonObject { ["tiles"] = tiles, ["day7Cells"] = map.Day7Prop };
    }

    internal static string? TextAt(Transform? root, string path) => root?.Find(path)?.GameObject.GetComponent<Text>()?.Content;
}
