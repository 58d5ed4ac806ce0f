using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's look-ups of atlas sprites and built-in templates. A sprite or template that is missing is logged once a
/// visit with the binding that wanted it, and the picture it would have replaced stays.
/// </summary>
public static class MapArt
{
    /// <summary>The atlas a binding names no other for.</summary>
    public const string DefaultAtlas = "MainSceneTop";

    private static readonly HashSet<string> Logged = new(StringComparer.Ordinal);

    /// <summary>A new visit of the map: what is still missing is logged again.</summary>
    public static void NewVisit() => Logged.Clear();

    private static void Missing(string what, string binding)
    {
        if (Logged.Add(binding + "|" + what)) Log.Error($"map: {what} is missing ({binding}); the picture stays");
    }

    /// <summary>The sprite of <paramref name="atlas"/> named <paramref name="name"/>, or null, logged.</summary>
    public static Sprite? Sprite(string atlas, string name, string binding)
    {
        var sprite = SpritePool.LoadGameObjct(atlas)?.GetComponent<AtlasMap>()?.GetSpriteByName(name);
        if (sprite == null) Missing($"sprite \"{name}\" of atlas \"{atlas}\"", binding);
        return sprite;
    }

    /// <summary>The built-in template at <paramref name="path"/>, or null, logged.</summary>
    public static GameObject? Template(string path, string binding)
    {
        var template = Resources.Load<GameObject>(path);
        if (template == null) Missing($"template \"{path}\"", binding);
        return template;
    }

    /// <summary>Sets the picture of the image (or sprite renderer) at <paramref name="path"/> under <paramref name="root"/> ("" for its own).</summary>
    public static void Bind(Transform? root, string path, string atlas, string sprite, bool renderer, string binding)
    {
        if (root == null) return;
        var at = path.Length == 0 ? root : root.Find(path);
        if (at == null)
        {
            Missing($"object \"{path}\"", binding);
            return;
        }
        if (Sprite(atlas, sprite, binding + "/" + path) is not { } picture) return;
        if (renderer)
        {
            if (at.GameObject.GetComponent<SpriteRenderer>() is { } r) r.Sprite = picture;
            else Missing($"sprite renderer at \"{path}\"", binding);
        }
        else if (at.GameObject.GetComponent<Image>() is { } image) image.Sprite = picture;
        else Missing($"image at \"{path}\"", binding);
    }
}
