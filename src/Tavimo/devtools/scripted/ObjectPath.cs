using System.Collections;
using System.Globalization;
using System.Reflection;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// An object path of the scripted runs: names joined by "/", each an object's own name or "*" for any one name,
/// with an optional "[k]" for the k-th of the siblings that match it (from 0). It matches every object whose path
/// in the hierarchy ends with it. Its first name may instead be a public field of the running scene's controller
/// that holds a scene object or a list of them ("[k]" then picks element k), and the rest follows that object's
/// children.
/// </summary>
public sealed class ObjectPath
{
    /// <summary>One name of the path: null for "*"; the sibling index when given.</summary>
    private readonly record struct Step(string? Name, int? Index);

    private readonly Step[] _steps;

    public string Text { get; }

    private ObjectPath(string text, Step[] steps) => (Text, _steps) = (text, steps);

    /// <summary>Reads a path; null and an error for an empty name or a bad index.</summary>
    public static ObjectPath? Parse(string text, out string? error)
    {
        error = null;
        var steps = new List<Step>();
        foreach (var part in text.Split('/'))
        {
            string name = part;
            int? index = null;
            int open = part.IndexOf('[');
            if (open >= 0)
            {
                if (!part.EndsWith(']') || !int.TryParse(part.AsSpan(open + 1, part.Length - open - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var k))
                {
                    error = $"\"{text}\": \"{part}\" needs a whole number from 0 in [ ]";
                    return null;
                }
                (name, index) = (part[..open], k);
            }
            if (name.Length == 0)
            {
                error = $"\"{text}\" has an empty name";
                return null;
            }
            steps.Add(new Step(name == "*" ? null : name, index));
        }
        return new ObjectPath(text, steps.ToArray());
    }

    /// <summary>
    /// The first active object the path names: first through <paramref name="controller"/>'s field, then in the
    /// hierarchy (the running scene's roots, then those that outlive scenes, each depth first).
    /// </summary>
    public GameObject? FindActive(object? controller) => Matches(controller).FirstOrDefault(go => go.ActiveInHierarchy);

    /// <summary>The first object the path names, an active one before an inactive one.</summary>
    public GameObject? FindAny(object? controller) => FindActive(controller) ?? Matches(controller).FirstOrDefault();

    private IEnumerable<GameObject> Matches(object? controller)
    {
        foreach (var root in FieldObjects(controller))
            foreach (var match in Below(root, 1))
                yield return match;
        foreach (var go in Hierarchy())
            if (EndsHere(go)) yield return go;
    }

    /// <summary>Every object in hierarchy order: the running scene's roots, then those that outlive scenes, each depth first.</summary>
    public static IEnumerable<GameObject> Hierarchy()
    {
        if (EngineHost.Current is not { } host) yield break;
        var open = new Stack<Transform>();
        foreach (var scene in (Scene[])[host.Scenes.Persistent, host.Scenes.Active])
            for (int i = scene.Roots.Count - 1; i >= 0; i--) open.Push(scene.Roots[i].Transform);
        while (open.TryPop(out var t))
        {
            if (t.GameObject.IsDestroyed) continue;
            yield return t.GameObject;
            for (int i = t.Children.Count - 1; i >= 0; i--) open.Push(t.Children[i]);
        }
    }

    /// <summary>The objects of the controller's field named by the first step, element k of a list when indexed.</summary>
    private IEnumerable<GameObject> FieldObjects(object? controller)
    {
        if (controller == null || _steps[0].Name is not { } name) return [];
        var field = controller.GetType().GetField(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);
        var objects = field?.GetValue(field.IsStatic ? null : controller) switch
        {
            GameObject go => [go],
            Component c => [c.GameObject],
            IEnumerable list and not string => list.Cast<object?>().Select(e => e switch
            {
                GameObject go => go,
                Component c => c.GameObject,
                _ => null,
            }).ToList(),
            _ => [],
        };
        if (_steps[0].Index is { } k) objects = k < objects.Count ? [objects[k]] : [];
        return objects.Where(go => go.IsAlive()).Select(go => go!);
    }

    /// <summary>The objects under <paramref name="at"/> that the steps from <paramref name="step"/> on name, in hierarchy order.</summary>
    private IEnumerable<GameObject> Below(GameObject at, int step)
    {
        if (step == _steps.Length)
        {
            yield return at;
            yield break;
        }
        var (name, index) = _steps[step];
        int seen = 0;
        foreach (var child in at.Transform.Children.ToArray())
        {
            var go = child.GameObject;
            if (go.IsDestroyed || (name != null && go.Name != name)) continue;
            if (index is { } k && seen++ != k) continue;
            foreach (var match in Below(go, step + 1)) yield return match;
        }
    }

    /// <summary>The object's own path ends with the steps: each step matches the object or ancestor in its place.</summary>
    private bool EndsHere(GameObject go)
    {
        Transform? t = go.Transform;
        for (int i = _steps.Length - 1; i >= 0; i--, t = t.Parent)
        {
            if (t == null || !Fits(t, _steps[i])) return false;
        }
        return true;
    }

    private static bool Fits(Transform t, Step step)
    {
        if (step.Name != null && t.GameObject.Name != step.Name) return false;
        if (step.Index is not { } k) return true;
        IEnumerable<GameObject> siblings = t.Parent is { } parent ? parent.Children.Select(c => c.GameObject) : t.GameObject.Scene?.Roots ?? [];
        int seen = 0;
        foreach (var s in siblings)
        {
            if (s.IsDestroyed || (step.Name != null && s.Name != step.Name)) continue;
            if (s == t.GameObject) return seen == k;
            seen++;
        }
        return false;
    }
}
