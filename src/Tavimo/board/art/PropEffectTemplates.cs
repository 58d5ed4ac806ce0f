using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The hammer boosters' board effects, built in code: the three strikes (a hammer that swings down onto the cell
/// and a burst, its first child, shown at the strike), the scatter hammer's light ball and its end flash, and the
/// last-move hint's ring.
/// </summary>
public static class PropEffectTemplates
{
    public const string PropLv = "EffectPref/Play/Prop/PropLv";
    public const string PopTips = "EffectPref/Play/Prop/PopTips";
    public const string ShiningBall = "EffectPref/Play/Prop/ShiningBall", ShiningEnd = "EffectPref/Play/Prop/Shining_End";

    public static void Register()
    {
        for (int level = 1; level <= 3; level++)
        {
            int l = level;
            Resources.RegisterTemplate(PropLv + l, () => Strike(l));
        }
        Resources.RegisterTemplate(ShiningBall, Ball);
        Resources.RegisterTemplate(ShiningEnd, Flash);
        Resources.RegisterTemplate(PopTips, BuildPopTips);
    }

    /// <summary>The last-move hint over a hammer slot: a pulsing ring one unit across, made for a scale of about 250.</summary>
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

    /// <summary>Strike times by level, as the hammers wait for them.</summary>
    private static readonly float[] StrikeAt = [0.8f, 0.8f, 1.2f];

    private static GameObject Strike(int level)
    {
        var root = new GameObject("PropLv" + level);
        float at = StrikeAt[level - 1];
        var burst = GameObject.Create("Boom", root.Transform);
        Part(burst, "rays", Palette.Gold, 0, 3f);
        Part(burst, "halo", Color.White, -0.01f, 2.4f);
        Part(burst, "sparks", Color.Lerp(Palette.Gold, Color.White, 0.5f), -0.02f, 3.4f);
        burst.SetActive(false);
        var swing = GameObject.Create("Swing", root.Transform);
        swing.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        var hammer = GameObject.Create("Hammer", swing.Transform);
        hammer.Transform.LocalPosition = new Vector3(0.9f, 0.9f, 0);
        var look = hammer.AddComponent<SpriteRenderer>();
        look.Sprite = PlayPopups.Art("MainSceneUi", "chuizi" + level);
        look.SortingOrder = 60;
        hammer.Transform.LocalScale = new Vector3(2.6f, 2.6f, 1);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("Strike", at + 0.4f)
            .Rotation("Swing", (0f, 0f), (at * 0.6f, 35f), (at, -25f), (at + 0.1f, -15f), (at + 0.4f, -20f))
            .Scale("Swing", (0f, 0.6f), (at * 0.6f, 1.1f), (at, 1f))
            .Alpha("Swing/Hammer", (0f, 0f), (0.15f, 1f), (at + 0.25f, 1f), (at + 0.4f, 0f))
            .Scale("Boom", (at, 0.3f), (at + 0.2f, 1.1f), (at + 0.4f, 1.4f))
            .Alpha("Boom", (at, 1f), (at + 0.4f, 0f));
        return root;
    }

    /// <summary>A bright ball of light with a soft halo, about one cell across.</summary>
    private static GameObject Ball()
    {
        var root = new GameObject("ShiningBall");
        Part(root, "halo", Color.FromHex("#FFF6C8"), 0, 1.4f);
        Part(root, "spark", Color.White, -0.01f, 0.9f);
        return root;
    }

    /// <summary>A flash of rays that fades within its second.</summary>
    private static GameObject Flash()
    {
        var root = new GameObject("Shining_End");
        Part(root, "rays", Palette.Gold, 0, 1.2f);
        Part(root, "halo", Color.White, -0.01f, 1f);
        var anim = root.AddComponent<Animation>();
        anim.Clip = new AnimationClip("Flash", 1f).Scale("", (0f, 0.5f), (0.3f, 1.2f), (1f, 1.4f)).Alpha("", (0f, 1f), (1f, 0f));
        return root;
    }

    private static void Part(GameObject root, string sprite, Color colour, float z, float size)
    {
        var go = GameObject.Create(sprite, root.Transform);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = JewelEffectArt.Sprite(sprite);
        r.Color = colour;
        r.SortingOrder = 55;
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        go.Transform.LocalScale = new Vector3(size, size, 1);
    }
}
