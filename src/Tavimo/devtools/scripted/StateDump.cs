using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// What `--ui-state "PATH;…"` and `--state` print: per path the object it names (active or not, text, whether it
/// can be pressed, its children's names), and the game's state: the running scene, the level in play, the player's
/// counters, the popups up, and the running scene's own section (<see cref="DevScenes"/>).
/// </summary>
public static class StateDump
{
    /// <summary>The paths `--ui-state` asks for, or null.</summary>
    public static List<ObjectPath>? UiPaths;

    /// <summary>`--state` asks for the game's state.</summary>
    public static bool State;

    public static bool Wanted => UiPaths != null || State;

    /// <summary>Reads "PATH;…"; null and an error line for an empty list or a malformed path.</summary>
    public static List<ObjectPath>? ParsePaths(string text, out string? error)
    {
        error = null;
        var paths = new List<ObjectPath>();
        foreach (var part in text.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (ObjectPath.Parse(part, out var why) is not { } path)
            {
                error = "--ui-state: " + why;
                return null;
            }
            paths.Add(path);
        }
        if (paths.Count == 0) error = "--ui-state: no path given";
        return paths.Count == 0 ? null : paths;
    }

    /// <summary>The one object a run prints: the UI's state or the game's alone, or both under "ui" and "state".</summary>
    public static string Json()
    {
        JsonNode root = UiPaths != null && State ? new JsonObject { ["ui"] = Ui(UiPaths), ["state"] = Game() }
            : UiPaths != null ? Ui(UiPaths) : Game();
        return root.ToJsonString(DumpJson.Options);
    }

    /// <summary>Adds the keys "ui" and "state" that the switches ask for to another run's object.</summary>
    public static void AddTo(JsonObject root)
    {
        if (UiPaths != null) root["ui"] = Ui(UiPaths);
        if (State) root["state"] = Game();
    }

    public static JsonObject Ui(IEnumerable<ObjectPath> paths)
    {
        var ui = new JsonObject();
        var controller = DevScenes.Controller();
        foreach (var path in paths)
            ui[path.Text] = path.FindAny(controller) is { } go ? Object(go) : null;
        return ui;
    }

    private static JsonObject Object(GameObject go)
    {
        var selectable = go.GetComponent<Selectable>();
        string? text = go.GetComponent<InputField>()?.Text ?? go.GetComponent<Text>()?.Content;
        return new JsonObject
        {
            ["active"] = go.ActiveInHierarchy,
            ["text"] = text,
            ["interactable"] = selectable?.IsInteractable(),
            ["children"] = new JsonArray(go.Transform.Children.Select(c => (JsonNode)c.GameObject.Name).ToArray()),
        };
    }

    public static JsonObject Game()
    {
        var scene = SceneManager.ActiveSceneName;
        var state = new JsonObject
        {
            ["scene"] = scene,
            ["level"] = scene == "PlayScene" && PLayerInfo.MapPlayer is { } level
                ? new JsonObject { ["bundle"] = GribManager.MapBundle().name, ["level"] = level.Level } : null,
            ["player"] = DumpJson.Player(DataLoader.player ?? DataBaseLoad.Hub.player),
            ["popups"] = new JsonArray(DevScenes.OpenPopups().Select(name => (JsonNode)name).ToArray()),
        };
        if (DevScenes.Running is { Section: { } section, State: { } read }) state[section] = read();
        if (DevScenes.Running != null)
            foreach (var (name, shared) in DevScenes.Shared) state[name] = shared();
        return state;
    }
}
