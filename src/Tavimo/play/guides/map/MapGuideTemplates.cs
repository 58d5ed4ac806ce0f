using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map tutorial's fingers, built in code and registered as built-in resources: "FingerTouch", a hand that
/// taps the spot below its tip, and "FingerMove", two hands that pinch together over the house.
/// </summary>
public static class MapGuideTemplates
{
    public const string FingerTouch = "EffectPref/Scene/FingerTouch", FingerMove = "EffectPref/Scene/FingerMove";

    private static readonly Vector2 HandSize = new(128, 160), HandPivot = new(34f / 128, 152f / 160);

    public static void Register()
    {
        if (!Resources.IsRegistered(FingerTouch)) Resources.RegisterTemplate(FingerTouch, BuildTouch);
        if (!Resources.IsRegistered(FingerMove)) Resources.RegisterTemplate(FingerMove, BuildMove);
    }

    private static GameObject Root(string name)
    {
        var go = GameObject.CreateUI(name, null);
        go.RectTransform!.SizeDelta = Vector2.Zero;
        var layer = go.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, GuideTemplates.RingOrder);
        return go;
    }

    private static Image Hand(Transform parent, string name, bool mirrored)
    {
        var hand = Ui.Image(name, parent, GuideArt.Sprite("hand"), Vector2.Zero, HandSize);
        hand.RectTransform!.Pivot = HandPivot;
        hand.RaycastTarget = false;
        if (mirrored) hand.Transform.LocalScale = new Vector3(-1, 1, 1);
        return hand;
    }

    private static GameObject BuildTouch()
    {
        var go = Root("FingerTouch");
        Hand(go.Transform, "Hand", mirrored: false);
        go.AddComponent<GuideFingerMotion>().Pinch = false;
        return go;
    }

    private static GameObject BuildMove()
    {
        var go = Root("FingerMove");
        Hand(go.Transform, "Left", mirrored: true);
        Hand(go.Transform, "Right", mirrored: false);
        go.AddComponent<GuideFingerMotion>().Pinch = true;
        return go;
    }
}

/// <summary>
/// Moves the guide's hands in a 1.2 s loop: a tap presses the hand in and lifts it; a pinch brings the two hands
/// from 260 units apart together and lets them rest apart again.
/// </summary>
public sealed class GuideFingerMotion : Behaviour
{
    public const float Cycle = 1.2f, PinchFrom = 260, PinchTo = 70;

    public bool Pinch;
    private float _t;

    protected override void Update()
    {
        _t = (_t + Time.DeltaTime) % Cycle;
        float k = _t / Cycle;
        if (Pinch)
        {
            // Together over the first 60 %, then held and released.
            float gap = k < 0.6f ? PinchFrom + (PinchTo - PinchFrom) * Ease(k / 0.6f) : k < 0.8f ? PinchTo : PinchFrom;
            Place(0, new Vector2(-gap / 2, -gap * 0.2f));
            Place(1, new Vector2(gap / 2, gap * 0.2f));
            return;
        }
        // Down 24 units and slightly smaller on the press, back up for the rest of the cycle.
        float press = k < 0.3f ? Ease(k / 0.3f) : k < 0.5f ? 1 - Ease((k - 0.3f) / 0.2f) : 0;
        if (Transform.ChildCount > 0)
        {
            var hand = Transform.GetChild(0);
            hand.LocalPosition = new Vector3(0, -24 * press, 0);
            float s = 1 - 0.12f * press;
            hand.LocalScale = new Vector3(s, s, 1);
        }
    }

    private void Place(int child, Vector2 at)
    {
        if (child < Transform.ChildCount) Transform.GetChild(child).LocalPosition = new Vector3(at, 0);
    }

    private static float Ease(float x) => x * x * (3 - 2 * x);
}
