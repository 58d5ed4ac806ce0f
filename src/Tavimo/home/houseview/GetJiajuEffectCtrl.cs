using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The furniture-obtained display's tap handler on the map, disabled when created: while enabled and the display
/// waits, the next tap ends it (a wallpaper when the display's third child, the piece's copy, is one) and removes
/// the copy. Stand-in for its follow-ups after the tap until the room objects are built.
/// </summary>
public sealed class GetJiajuEffectCtrl : Behaviour
{
    public static GetJiajuEffectCtrl? effect;

    protected override void Awake()
    {
        effect = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (effect == this) effect = null;
    }

    protected override void Update()
    {
        if (!Input.GetPointerDown() || CameraMovement.mcamera is not { is_JiajuGet: true } map) return;
        var display = map.JiajuGetEffect?.Transform;
        var copy = display != null && display.ChildCount > 2 ? display.GetChild(2).GameObject : null;
        map.GetJiajuEffectEnd(copy != null && copy.Name.Contains("Bizhi"));
        map.UnloadGameobject(ref map.Fuzhijiaju);
        if (copy.IsAlive()) Destroy(copy);
    }
}
