using System.Numerics;
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The guide overlay of one tutorial controller: the mask, the bubble, the highlight and arrow templates, the
/// objects made for the current step and the controls it locks. Steps build from it: the tips of a guide file
/// in the bubble, a ring or a square around a control, a bobbing arrow, a control locked, the step's objects
/// cleared. A missing template, parent or tip row abandons only what asked for it, with one log line.
/// </summary>
public sealed class GuideOverlay
{
    public const string SquarePath = "EffectPref/Scene/SquareMark";
    public const string CircularPath = "EffectPref/Scene/CircularMark";
    public const string ArrowDownPath = "EffectPref/Scene/Arrow_d";

    /// <summary>The kinds a step's object goes by in the state dump: its copy's name.</summary>
    public const string Square = "square", Circle = "circle", Arrow = "arrow";

    /// <summary>Who logs: "home guide", "map guide", "level guide".</summary>
    public readonly string Owner;

    /// <summary>The full-screen mask and the bubble with its child "Text".</summary>
    public GameObject? AllMark, Duihua;

    private GameObject? _square, _circular, _arrowDown;

    /// <summary>The highlight and down-arrow templates; without a scene template, the built-in resource.</summary>
    public GameObject? SquareMark { get => _square ?? Resources.Load<GameObject>(SquarePath); set => _square = value; }
    public GameObject? CircularMark { get => _circular ?? Resources.Load<GameObject>(CircularPath); set => _circular = value; }
    public GameObject? ArrowDown { get => _arrowDown ?? Resources.Load<GameObject>(ArrowDownPath); set => _arrowDown = value; }

    /// <summary>The up-arrow template of the screen guides; none in the level.</summary>
    public GameObject? ArrowUp;

    /// <summary>The objects of the current step.</summary>
    public readonly List<GameObject> MarkList = new();

    private readonly HashSet<GameObject> _locked = new();
    private readonly HashSet<string> _absentLogged = new();

    public GuideOverlay(string owner) => Owner = owner;

    // ---- tips ----

    /// <summary>The tips of "Scene_"/"Prop_"/"Map_" + <paramref name="number"/>; null, logged, when the file cannot be read.</summary>
    public List<T>? Tips<T>(string prefix, int number) where T : GuideTip, new()
    {
        try
        {
            return GuideTips.Load<T>(prefix, number);
        }
        catch (TableError e)
        {
            Log.Error($"{Owner}: guide text {GuideTips.FileName(prefix, number)}: {e.Message}; no bubble is shown");
            return null;
        }
    }

    /// <summary>
    /// The bubble at row <paramref name="posRow"/>'s place with row <paramref name="textRow"/>'s text wrapped at 11;
    /// false, logged, for a list without those rows.
    /// </summary>
    public bool ShowTip<T>(IReadOnlyList<T>? tips, string file, int posRow, int textRow) where T : GuideTip
    {
        if (tips == null) return false;
        int need = Math.Max(posRow, textRow);
        if (posRow < 0 || textRow < 0 || need >= tips.Count)
        {
            Log.Error($"{Owner}: guide text {file} has no row {need} ({tips.Count} rows); no bubble is shown");
            return false;
        }
        ShowBubble(GuideTips.Wrap(tips[textRow].info, 11), new Vector3(tips[posRow].x, tips[posRow].y, 0));
        return true;
    }

    public bool ShowTip<T>(IReadOnlyList<T>? tips, string file, int row) where T : GuideTip => ShowTip(tips, file, row, row);

    /// <summary>The bubble shown at <paramref name="at"/> with <paramref name="text"/> as it stands.</summary>
    public void ShowBubble(string text, Vector3 at)
    {
        if (Duihua == null) return;
        Duihua.SetActive(true);
        Duihua.Transform.LocalPosition = at;
        if (Duihua.Transform.Find("Text")?.GetComponent<Text>() is { } label) label.Content = text;
    }

    public void HideBubble() => Duihua.AliveOrNull()?.SetActive(false);

    // ---- the mask ----

    /// <summary>The mask shown or hidden; <paramref name="catches"/> sets whether it swallows every tap, null keeps it.</summary>
    public void Mask(bool shown, bool? catches = null)
    {
        if (AllMark.AliveOrNull() is not { } mask) return;
        mask.SetActive(shown);
        if (catches is { } c && mask.GetComponent<Image>() is { } image) image.RaycastTarget = c;
    }

    public bool MaskCatches => AllMark.AliveOrNull()?.GetComponent<Image>() is { RaycastTarget: true };

    // ---- marks ----

    /// <summary>
    /// A copy of <paramref name="template"/> under <paramref name="parent"/> at <paramref name="at"/> and
    /// <paramref name="scale"/>, named <paramref name="kind"/>, sized where a size is given, appended to
    /// <paramref name="into"/> (the step's list by default); none, logged, without a parent or a template.
    /// </summary>
    public GameObject? Place(GameObject? template, GameObject? parent, Vector3 at, Vector3 scale, string kind, Vector2? size = null, List<GameObject>? into = null)
    {
        if (!parent.IsAlive() || template == null)
        {
            Log.Error($"{Owner}: no {(parent.IsAlive() ? "template" : "place")} for the {kind}");
            return null;
        }
        var copy = GameObject.Instantiate(template, parent!.Transform);
        copy.Name = kind;
        copy.Transform.LocalPosition = at;
        copy.Transform.LocalScale = scale;
        if (size is { } s && copy.RectTransform is { } rect) rect.SizeDelta = s;
        (into ?? MarkList).Add(copy);
        return copy;
    }

    /// <summary>A ring or a square around <paramref name="control"/> at <paramref name="at"/>, scale 1, sized as given.</summary>
    public GameObject? Highlight(GameObject? control, bool circle, Vector3 at, Vector2? size = null, List<GameObject>? into = null) =>
        Place(circle ? CircularMark : SquareMark, control, at, Vector3.One, circle ? Circle : Square, size, into);

    /// <summary>The down arrow under <paramref name="parent"/> at <paramref name="at"/>, bobbing 50 units down from there.</summary>
    public GameObject? PointAt(GameObject? parent, Vector3 at, Vector3 scale, List<GameObject>? into = null)
    {
        var arrow = Place(ArrowDown, parent, at, scale, Arrow, null, into);
        arrow?.GetComponent<ArrowObj>()?.AniBegin(at.X, at.Y, 2);
        return arrow;
    }

    /// <summary>Moves a mark to <paramref name="parent"/>, keeping its place on the screen, then sets its local x, y.</summary>
    public static void Reparent(GameObject mark, Transform parent, Vector2 at)
    {
        mark.Transform.SetParent(parent, worldPositionStays: true);
        mark.Transform.LocalScale = Vector3.One;
        var z = mark.Transform.LocalPosition.Z;
        mark.Transform.LocalPosition = new Vector3(at, z);
    }

    /// <summary>The step's objects destroyed, at once or at the end of the frame, and the list emptied.</summary>
    public void ClearMarks(bool now) => DestroyAll(MarkList, now);

    public static void DestroyAll(List<GameObject> objects, bool now = false)
    {
        foreach (var go in objects)
            if (go.IsAlive())
            {
                if (now) EngineObject.DestroyImmediate(go);
                else EngineObject.Destroy(go);
            }
        objects.Clear();
    }

    // ---- locks ----

    /// <summary>A locked control keeps its look; its button takes no taps. An absent control or one without a button is passed over.</summary>
    public void Lock(GameObject? control, bool locked)
    {
        if (control.AliveOrNull()?.GetComponent<Button>() is not { } button) return;
        button.Enabled = !locked;
        if (locked) _locked.Add(control!);
        else _locked.Remove(control!);
    }

    /// <summary>Each named control locked or unlocked; an absent one is logged the first time only.</summary>
    public void LockNamed(IEnumerable<(string name, GameObject? control)> controls, bool locked)
    {
        foreach (var (name, control) in controls)
        {
            if (control.IsAlive()) Lock(control, locked);
            else if (_absentLogged.Add(name)) Log.Info($"{Owner}: no control {name} here; it is passed over");
        }
    }

    /// <summary>The buttons of <paramref name="root"/>'s children (or of itself and everything under it) locked or unlocked.</summary>
    public void LockChildren(GameObject? root, bool locked)
    {
        foreach (var button in root.AliveOrNull()?.GetComponentsInChildren<Button>(true) ?? [])
            Lock(button.GameObject, locked);
    }

    // ---- faults ----

    /// <summary>True with <paramref name="found"/> alive; else one log line naming what step <paramref name="step"/> lacks.</summary>
    public bool Require(GameObject? found, string what, string step)
    {
        if (found.IsAlive()) return true;
        Log.Error($"{Owner}: {step} needs {what}, which is missing; the step is abandoned");
        return false;
    }

    // ---- state ----

    /// <summary>
    /// The controller's section of `--state` "guide": switched on, a step showing, the step counter, the guide keys
    /// by name, the mask, the bubble, the step's marks and the locked controls; "comic" and "talk" for the caller.
    /// </summary>
    public JsonObject State(bool enabled, bool isStart, int index, IEnumerable<string> keys)
    {
        var prefs = new JsonObject();
        foreach (var key in keys) prefs[key] = Prefs.GetInt(key, 0);
        var marks = new JsonArray();
        foreach (var mark in MarkList)
        {
            if (!mark.IsAlive()) continue;
            var p = mark.Transform.LocalPosition;
            var size = mark.RectTransform?.SizeDelta ?? Vector2.Zero;
            marks.Add(new JsonObject
            {
                ["kind"] = mark.Name,
                ["parent"] = mark.Transform.Parent?.Name,
                ["x"] = p.X, ["y"] = p.Y, ["w"] = size.X, ["h"] = size.Y,
            });
        }
        var bubble = Duihua.AliveOrNull() is { ActiveInHierarchy: true } b
            ? new JsonObject
            {
                ["x"] = b.Transform.LocalPosition.X,
                ["y"] = b.Transform.LocalPosition.Y,
                ["text"] = b.Transform.Find("Text")?.GetComponent<Text>()?.Content,
            }
            : null;
        return new JsonObject
        {
            ["enabled"] = enabled,
            ["is_start"] = isStart,
            ["index"] = index,
            ["keys"] = prefs,
            ["mask"] = AllMark.AliveOrNull() is { ActiveInHierarchy: true } ? new JsonObject { ["catches"] = MaskCatches } : null,
            ["bubble"] = bubble,
            ["marks"] = marks,
            ["locked"] = new JsonArray(_locked.Where(c => c.IsAlive()).Select(c => (JsonNode)c.Name).OrderBy(n => n.GetValue<string>(), StringComparer.Ordinal).ToArray()),
            ["comic"] = null,
            ["talk"] = null,
        };
    }
}
