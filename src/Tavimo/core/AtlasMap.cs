using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// An atlas template: each direct child is a UI image named after the sprite it shows. A template can be made
/// before its atlas is painted: its children come with the first look-up, which takes the atlas then.
/// </summary>
public sealed class AtlasMap : Behaviour
{
    private Func<IReadOnlyList<Sprite>>? _sprites;

    /// <summary>The sprite of the child named <paramref name="name"/>; null when there is no such child or it has no image.</summary>
    public Sprite? GetSpriteByName(string name)
    {
        if (_sprites is { } sprites)
        {
            _sprites = null;
            foreach (var sprite in sprites()) AddSprite(sprite);
        }
        return Transform.FindChild(name)?.GameObject.GetComponent<Image>()?.Sprite;
    }

    /// <summary>The sprites that become the children at the first look-up.</summary>
    public void AddSpritesLater(Func<IReadOnlyList<Sprite>> sprites) => _sprites = sprites;

    /// <summary>Adds a child named after <paramref name="sp"/> whose image shows it.</summary>
    public void AddSprite(Sprite sp)
    {
        if (GameObject.Scene != null)
        {
            AddChild(sp);
            return;
        }
        // A template outside every scene keeps its new child outside too.
        using (AssetScope.Open()) AddChild(sp);
    }

    private void AddChild(Sprite sp)
    {
        var image = GameObject.CreateUI(sp.Name, Transform).AddComponent<Image>();
        image.Sprite = sp;
        image.RaycastTarget = false;
    }
}
