using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// An image's picture from the atlas registry: a scene's objects are built before its atlases are registered, so
/// the picture is looked up when the image shows and then every frame until the registry has it.
/// </summary>
public sealed class AtlasPicture : Behaviour
{
    public string Atlas = "";
    public string Sprite = "";

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (PlayPopups.Art(Atlas, Sprite) is not { } sprite) return;
        if (GetComponent<Image>() is { } image) image.Sprite = sprite;
        Enabled = false;
    }
}
