using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The last-move hint over a hammer slot, built in code: a pulsing ring.</summary>
public static class PropHintTemplates
{
    public const string PopTips = "EffectPref/Play/Prop/PopTips";

    public static void Register() => Resources.RegisterTemplate(PopTips, BuildPopTips);

    /// <summary>A pulsing gold ring one unit across, made for a scale of about 250 over a slot.</summary>
    private static GameObject BuildPopTips()
    {
        var go = GameObject.CreateUI("PopTipsEffect", null);
        go.RectTransform!.SizeDelta = Vector2.One;
        var ring = go.AddComponent<Tavimo.Engine.UI.Image>();
        (ring.Sprite, ring.RaycastTarget, ring.Color) = (GuideArt.Sprite("ring"), false, Palette.Gold);
        var pulse = go.AddComponent<Animation>();
        pulse.Clip = new AnimationClip("Pulse", 0.9f, WrapMode.Loop).Scale("", (0f, 250f), (0.45f, 290f), (0.9f, 250f)).Alpha("", (0f, 1f), (0.45f, 0.6f), (0.9f, 1f));
        return go;
    }
}
