using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The light balls of the magics, the line arrows, the markers on pieces and the stars.
public static partial class EffectTemplates
{
    private static void RegisterLightBalls()
    {
        RegScene("LightBallv1", () => LightBall("LightBallv1", Color.FromHex("#BFF4FF"), Color.FromHex("#FF9FE0")));
        RegScene("LightBallv2", () => LightBall("LightBallv2", Color.FromHex("#FFF1A8"), Color.FromHex("#FFB13B")));
        Reg("H_V", () => Beam("H_V", 1f, Color.FromHex("#9FE8FF")));
        Reg("fx_superBoom", () => Beam("fx_superBoom", 2.6f, Color.FromHex("#FFD27A")));
        Reg("Arrow", BuildArrowMarker);
        Reg("enchant", BuildEnchant);
        Reg("Clock", BuildClockMarker);
        Reg("Fx_11", BuildMiniStar);
        Reg("StarWinEff", BuildWinStar);
    }

    /// <summary>A light ball: a bright core in a turning ring of sparks, leaving a trail of twinkles; it carries its curve mover.</summary>
    private static GameObject LightBall(string name, Color core, Color trail)
    {
        var root = new GameObject(name);
        Sprite("glow", Glow("halo"), new Vector3(0, 0, 0.01f), root.Transform, 0.55f, trail);
        Sprite("core", Glow("halo"), Vector3.Zero, root.Transform, 0.3f, Color.White);
        Sprite("ring", Glow("sparkring"), new Vector3(0, 0, -0.01f), root.Transform, 0.45f, core);
        Stream(root.Transform, "trail", Glow("spark"), 40, new(0.05f, 0.2f), new(0.25f, 0.45f), new(0.1f, 0.2f), trail);
        Play(root, new AnimationClip("Shine", 0.4f, WrapMode.Loop).Rotation("ring", (0f, 0f), (0.4f, -120f)).Scale("glow", (0f, 0.5f), (0.2f, 0.62f), (0.4f, 0.5f)));
        root.AddComponent<AnimationCurveTutor>();
        return root;
    }

    /// <summary>A line blast's beam along x: two streaks shooting out both ways from a flash, with sparks along it.</summary>
    private static GameObject Beam(string name, float width, Color tint)
    {
        var root = new GameObject(name);
        Sprite("flash", Glow("halo"), Vector3.Zero, root.Transform, width, Color.White);
        var right = Sprite("right", Art("streak"), new Vector3(0, 0, -0.01f), root.Transform, 1f, tint);
        var left = Sprite("left", Art("streak"), new Vector3(0, 0, -0.01f), root.Transform, 1f, tint);
        left.Transform.LocalRotation = 180;
        Particles(root.Transform, "sparks", Glow("spark"), 14, new(2f, 6f), new(0.3f, 0.6f), new(0.15f, 0.3f), Color.White, spread: 20, dir: Vector2.UnitX);
        Particles(root.Transform, "sparksBack", Glow("spark"), 14, new(2f, 6f), new(0.3f, 0.6f), new(0.15f, 0.3f), Color.White, spread: 20, dir: -Vector2.UnitX);
        var clip = new AnimationClip("Beam", 0.8f).Scale("flash", (0f, width * 0.6f), (0.1f, width * 1.4f)).Alpha("flash", (0f, 1f), (0.4f, 0f));
        foreach (var side in (string[])["right", "left"])
            clip.Curve(side, ClipProperty.PositionX, AnimationCurve.Linear((0f, 0f), (0.35f, side == "right" ? 4.5f : -4.5f)))
                .Curve(side, ClipProperty.ScaleX, AnimationCurve.Linear((0f, 0.5f), (0.35f, 9f), (0.8f, 9f)))
                .Curve(side, ClipProperty.ScaleY, AnimationCurve.Linear((0f, width * 1.6f), (0.8f, width * 0.4f)))
                .Alpha(side, (0f, 1f), (0.45f, 0.9f), (0.8f, 0f));
        Play(root, clip);
        return root;
    }

    /// <summary>Two arrows on a line piece pointing along its line, pulsing outward; drawn in a piece render's units (ten per cell).</summary>
    private static GameObject BuildArrowMarker()
    {
        var root = new GameObject("Arrow");
        root.Transform.LocalPosition = new Vector3(0, 0, -0.1f);
        Sprite("right", Art("chevron"), new Vector3(3.2f, 0, 0), root.Transform, 4f, Color.FromHex("#FFF6C8"));
        var left = Sprite("left", Art("chevron"), new Vector3(-3.2f, 0, 0), root.Transform, 4f, Color.FromHex("#FFF6C8"));
        left.Transform.LocalRotation = 180;
        Play(root, new AnimationClip("Point", 0.8f, WrapMode.Loop)
            .Position("right", (0f, new Vector2(2.8f, 0)), (0.4f, new Vector2(3.8f, 0)), (0.8f, new Vector2(2.8f, 0)))
            .Position("left", (0f, new Vector2(-2.8f, 0)), (0.4f, new Vector2(-3.8f, 0)), (0.8f, new Vector2(-2.8f, 0)))
            .Alpha("right", (0f, 1f), (0.4f, 0.5f), (0.8f, 1f)).Alpha("left", (0f, 1f), (0.4f, 0.5f), (0.8f, 1f)));
        return root;
    }

    /// <summary>A magic aura on a piece: a soft glow and a turning ring of sparks.</summary>
    private static GameObject BuildEnchant()
    {
        var root = new GameObject("enchant");
        Sprite("aura", Glow("halo"), new Vector3(0, 0, 0.03f), root.Transform, 1.3f, Color.FromHex("#D9B8FF"));
        Sprite("ring", Glow("sparkring"), new Vector3(0, 0, -0.03f), root.Transform, 1.1f, Color.FromHex("#F3E6FF"));
        Play(root, new AnimationClip("Enchant", 2f, WrapMode.Loop).Rotation("ring", (0f, 0f), (2f, 360f)).Scale("aura", (0f, 1.2f), (1f, 1.4f), (2f, 1.2f)));
        return root;
    }

    /// <summary>A small clock in a piece's top-right corner with a ticking hand; drawn in a piece render's units.</summary>
    private static GameObject BuildClockMarker()
    {
        var root = new GameObject("Clock");
        root.Transform.LocalPosition = new Vector3(2.8f, 2.8f, -0.1f);
        Sprite("face", Art("clock"), Vector3.Zero, root.Transform, 3.2f);
        Play(root, new AnimationClip("Tick", 1f, WrapMode.Loop).Rotation("face", (0f, -8f), (0.5f, 8f), (1f, -8f)).Scale("face", (0f, 3.2f), (0.5f, 3.5f), (1f, 3.2f)));
        return root;
    }

    /// <summary>The mini star of the score bar, in units of 1/192 of its flight's canvas scale, with a trail of twinkles.</summary>
    private static GameObject BuildMiniStar()
    {
        var root = new GameObject("Fx_11");
        Sprite("star", Art("star"), Vector3.Zero, root.Transform, 0.45f, Gold);
        Stream(root.Transform, "trail", Glow("spark"), 30, new(0.02f, 0.1f), new(0.3f, 0.5f), new(0.15f, 0.3f), Color.FromHex("#FFF3B0"));
        Play(root, new AnimationClip("Spin", 0.6f, WrapMode.Loop).Rotation("star", (0f, 0f), (0.6f, -180f)));
        return root;
    }

    /// <summary>The win star: a big golden star (its first child) on sparkles; it carries the clip player its pop plays on.</summary>
    private static GameObject BuildWinStar()
    {
        var root = new GameObject("StarWinEff");
        Sprite("star", Art("star"), Vector3.Zero, root.Transform, 1.2f, Gold);
        Sprite("sparks", Glow("sparks"), new Vector3(0, 0, 0.01f), root.Transform, 1.4f, Color.White);
        root.AddComponent<Animation>().PlayAutomatically = false;
        return root;
    }
}
