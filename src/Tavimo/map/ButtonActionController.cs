using Tavimo.Engine;

namespace Tavimo;

/// <summary>The scene switcher, as far as the home's audio switches need it until it is built: its instance and the switch icons.</summary>
public sealed class ButtonActionController : Behaviour
{
    public static ButtonActionController? Click;

    /// <summary>The audio switch icons: 0 music on, 1 music off, 2 sound on, 3 sound off.</summary>
    public List<Sprite?> SwitchSprites = new();

    protected override void Awake() => Click = this;
}
