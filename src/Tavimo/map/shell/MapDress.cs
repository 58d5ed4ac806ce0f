using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map scene's pictures, made without sprites while the scene is built and dressed from the atlas registry
/// once the atlases are loaded; a picture without its sprite stays hidden.
/// </summary>
public sealed class MapDress
{
    private readonly List<(Image Image, string Atlas, string Sprite)> _pictures = new();

    /// <summary>A hidden image that takes <paramref name="sprite"/> of <paramref name="atlas"/> when the scene is dressed.</summary>
    public Image Image(string name, Transform parent, string atlas, string sprite, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var image = Ui.Image(name, parent, null, position, size, anchor: anchor);
        Add(image, atlas, sprite);
        return image;
    }

    public void Add(Image image, string atlas, string sprite)
    {
        image.Enabled = false;
        _pictures.Add((image, atlas, sprite));
    }

    /// <summary>Gives every picture its sprite; a missing one is logged once and its picture stays hidden.</summary>
    public void Apply()
    {
        foreach (var (image, atlas, sprite) in _pictures)
        {
            if (!image.IsAlive() || MapArt.Sprite(atlas, sprite, "MapScene/" + image.GameObject.Name) is not { } picture) continue;
            image.Sprite = picture;
            image.Enabled = true;
        }
    }

    /// <summary>Every picture's atlas and sprite, for the content check.</summary>
    public IEnumerable<(string Atlas, string Sprite)> Names => _pictures.Select(p => (p.Atlas, p.Sprite));
}
