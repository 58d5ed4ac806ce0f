using System.Numerics;
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// `--layout-dump PATH`: every <see cref="Every"/> frames, in the window or headless, what a hand outside the game
/// needs to play it, written whole to PATH (a new file renamed over the old): the frame, the screen's size, the
/// game's state as `--state` prints it, the pointer as the game read it and what it is over, each pressable control that is up with its rectangle, where it is drawn and
/// whether a press at its drawn middle reaches it (and a toggle's tick), the rings a guide draws round what it asks for, and in a level at rest the swap a player would make next. Points
/// and rectangles are window pixels from the top left ([x, y, w, h]).
/// </summary>
public sealed class LayoutDump
{
    public const int Every = 10;

    private readonly string _path;
    private int _frame;

    private LayoutDump(string path) => _path = Path.GetFullPath(path);

    public static void Attach(EngineHost host, string path)
    {
        var dump = new LayoutDump(path);
        host.FrameEnded += dump.Frame;
    }

    private void Frame()
    {
        if (++_frame % Every != 0) return;
        var text = Json(_frame).ToJsonString(DumpJson.Options);
        var next = _path + ".next";
        try
        {
            File.WriteAllText(next, text);
            File.Move(next, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"--layout-dump: {_path}: {e.Message}");
        }
    }

    public static JsonObject Json(int frame) => new()
    {
        ["frame"] = frame,
        ["screen"] = new JsonArray(Screen.Width, Screen.Height),
        ["pointer"] = Point(Input.PointerPosition),
        ["hovered"] = EventSystem.Current?.Pointer.Hovered is { } hovered ? ScreenObjects.PathOf(hovered) : null,
        ["state"] = StateDump.Game(),
        ["controls"] = new JsonArray(ScreenObjects.Controls().Select(Control).ToArray()),
        ["rings"] = new JsonArray(ObjectPath.Hierarchy().Where(go => go.ActiveInHierarchy && go.Name is GuideOverlay.Square or GuideOverlay.Circle && go.RectTransform != null)
            .Select(go => (JsonNode)TopLeft(ScreenObjects.ScreenRect(go.RectTransform!))).ToArray()),
        ["board"] = Board(),
    };

    private static JsonNode Control(GameObject go)
    {
        var middle = ScreenObjects.DrawnMiddle(go);
        bool reached = EventSystem.Current?.Raycast(middle) is { } hit && ScreenObjects.Under(hit, go);
        return new JsonObject
        {
            ["path"] = ScreenObjects.PathOf(go),
            ["text"] = go.GetComponentInChildren<Text>()?.Content,
            ["rect"] = TopLeft(ScreenObjects.ScreenRect(go.RectTransform!)),
            ["drawn"] = ScreenObjects.DrawnRect(go) is { } drawn ? TopLeft(drawn) : null,
            ["reached"] = reached,
            ["on"] = go.GetComponent<Toggle>()?.IsOn,
        };
    }

    /// <summary>In a level whose board takes a swap now: the next scripted swap, else the best-valued legal one, from and to; else null.</summary>
    private static JsonNode? Board()
    {
        if (GameController.action is not { } gc || !AIGame.Idle(gc) || Supporter.sp is not { } sp) return null;
        (int, int, int, int)? swap = AIGame.ScriptedMove(gc);
        if (swap == null && sp.GetALLJewelInfo() is { Count: > 0 } ops)
        {
            AIGame.SortByValue(ops);
            swap = (ops[0].m_grid0.x, ops[0].m_grid0.y, ops[0].m_grid1.x, ops[0].m_grid1.y);
        }
        if (swap is not var (x0, y0, x1, y1)) return null;
        return new JsonObject { ["from"] = Point(Cell(x0, y0)), ["to"] = Point(Cell(x1, y1)) };
    }

    private static Vector2 Cell(int x, int y) => ScreenSpace.ToScreen(new Vector3(x, y, 0));

    private static JsonArray Point(Vector2 p) => new(MathF.Round(p.X), MathF.Round(Screen.Height - p.Y));

    private static JsonArray TopLeft(Rect r) => new(MathF.Round(r.X), MathF.Round(Screen.Height - r.YMax), MathF.Round(r.Width), MathF.Round(r.Height));
}
