using Tavimo.Engine;

namespace Tavimo;

/// <summary>Shows the level's background: one sprite per level scene, picked by the current level's scene number.</summary>
public sealed class SetBackground : Behaviour
{
    public Sprite?[] Background = [];

    protected override void Start()
    {
        int scene = PLayerInfo.BACKGROUND;
        if (scene < 0 || scene >= Background.Length) return;
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = Background[scene];
    }
}
