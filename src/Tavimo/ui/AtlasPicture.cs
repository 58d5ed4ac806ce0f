using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// An image's picture from the atlas registry, put on the image whenever it shows: a scene's objects are built
/// before its atlases are registered, so the picture is looked up when it is first needed.
/// </summary>
public sealed class AtlasPicture : Behaviour
{
    public string Atlas = "";
    public string Sprite = "";

    protected override void OnEnable()
    {
        if (PlayPopups.Art(Atlas, Sprite) is { } sprite && GetComponent<Image>() is { } image && image.Sprite != sprite) image.Sprite = sprite;
    }
}
