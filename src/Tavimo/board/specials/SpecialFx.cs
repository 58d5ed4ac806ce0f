using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The effect templates of the special clears, loaded by path; a missing one is logged once and plays nothing.</summary>
internal static class SpecialFx
{
    private static readonly HashSet<string> Missing = new();

    public static GameObject? Load(string path)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null && Missing.Add(path)) Log.Error($"special clears: no effect \"{path}\"; it plays nothing");
        return template;
    }

    /// <summary>A copy of <paramref name="template"/> under <paramref name="parent"/> at a local point and scale; none without a template.</summary>
    public static GameObject? Child(GameObject? template, Transform? parent, Vector3 at, Vector3 scale)
    {
        if (template == null || parent == null) return null;
        var copy = GameObject.Instantiate(template, parent);
        copy.Transform.LocalPosition = at;
        copy.Transform.LocalScale = scale;
        return copy;
    }
}
