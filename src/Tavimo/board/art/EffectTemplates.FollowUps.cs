using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The follow-up effects of obstacles and merges: the bottle cap's pop and step trail, the falling jar, the chain
// boxes' breaks and vine stages, and the merge's lightning and burst.
public static partial class EffectTemplates
{
    private static void RegisterFollowUps()
    {
        Reg("Qiqiu_Die", BuildCapPop);
        Reg("tuowei2", BuildStepTrail);
        Reg("guanzi", BuildFallingJar);
        for (int c = 0; c < JewelMaterials.Colours.Length; c++)
        {
            int colour = c;
            Reg("Fx_chainbox" + c, () => ChainHit("Fx_chainbox" + colour, Hue(colour)));
            Reg("Fx_chainboxend" + c, () => ChainEnd("Fx_chainboxend" + colour, Hue(colour)));
        }
        Reg("Chainbox_B1", BuildVineBurst);
        Reg("Chainbox_B2", () => VineStage("Chainbox_B2", "vinebox2"));
        Reg("Chainbox_B3", () => VineStage("Chainbox_B3", "vinebox3"));
        RegScene("Hecheng_Trail", BuildMergeLightning);
        RegScene("Hecheng_boom", () => Explosion("Hecheng_boom", 1.5f, 16));
    }

    /// <summary>A bottle cap popping off: a bright ring and golden stars.</summary>
    private static GameObject BuildCapPop()
    {
        var root = new GameObject("Qiqiu_Die");
        Sprite("ring", Art("ring"), Vector3.Zero, root.Transform, 0.6f, Gold);
        Sprite("flash", Glow("halo"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Color.FromHex("#FFF3B0"));
        Particles(root.Transform, "stars", Art("star"), 10, new(1.5f, 3f), new(0.5f, 0.9f), new(0.14f, 0.26f), Gold, new Vector2(0, -3), spin: 300, at: new Vector3(0, 0, -0.01f));
        Play(root, new AnimationClip("Pop", 0.8f)
            .Scale("ring", (0f, 0.3f), (0.35f, 1.5f)).Alpha("ring", (0f, 1f), (0.35f, 0f))
            .Scale("flash", (0f, 0.4f), (0.15f, 1.3f)).Alpha("flash", (0f, 1f), (0.4f, 0f)));
        return root;
    }

    /// <summary>The trail of a bottle cap's steps: a golden comet leaving twinkles, for its canvas scale of 200.</summary>
    private static GameObject BuildStepTrail()
    {
        var root = new GameObject("tuowei2");
        Sprite("head", Glow("halo"), Vector3.Zero, root.Transform, 0.5f, Color.FromHex("#FFF3B0"));
        Sprite("star", Art("star"), new Vector3(0, 0, -0.01f), root.Transform, 0.35f, Gold);
        Stream(root.Transform, "trail", Glow("spark"), 50, new(0.05f, 0.2f), new(0.3f, 0.5f), new(0.1f, 0.2f), Gold);
        Play(root, new AnimationClip("Spin", 0.5f, WrapMode.Loop).Rotation("star", (0f, 0f), (0.5f, -180f)));
        return root;
    }

    /// <summary>A jar tumbling off the board; the factory gives it its picture.</summary>
    private static GameObject BuildFallingJar()
    {
        var root = new GameObject("guanzi");
        root.AddComponent<SpriteRenderer>();
        Play(root, new AnimationClip("Tumble", 0.5f, WrapMode.Loop).Rotation("", (0f, 0f), (0.5f, 180f)));
        return root;
    }

    /// <summary>A chain snapping on a box of <paramref name="tint"/>: links and sparks, in a flash of its colour.</summary>
    private static GameObject ChainHit(string name, Color tint)
    {
        var root = new GameObject(name);
        Sprite("flash", Glow("halo"), new Vector3(0, 0, 0.01f), root.Transform, 0.6f, tint);
        Particles(root.Transform, "links", Art("link"), 5, new(0.8f, 1.8f), new(0.4f, 0.8f), new(0.12f, 0.18f), Color.White, new Vector2(0, -4), spin: 360);
        Particles(root.Transform, "sparks", Glow("spark"), 8, new(1f, 2f), new(0.2f, 0.4f), new(0.08f, 0.15f), Color.Lerp(tint, Color.White, 0.5f), at: new Vector3(0, 0, -0.01f));
        Play(root, new AnimationClip("Snap", 0.8f).Scale("flash", (0f, 0.3f), (0.15f, 0.7f)).Alpha("flash", (0f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>A chain box of <paramref name="tint"/> bursting: pieces of its colour, links and a shock ring.</summary>
    private static GameObject ChainEnd(string name, Color tint)
    {
        var root = new GameObject(name);
        Sprite("flash", Glow("halo"), new Vector3(0, 0, 0.01f), root.Transform, 1.2f, Color.Lerp(tint, Color.White, 0.4f));
        Sprite("ring", Art("ring"), Vector3.Zero, root.Transform, 0.5f, tint);
        Particles(root.Transform, "pieces", Art("shard"), 12, new(2f, 3.8f), new(0.5f, 0.9f), new(0.2f, 0.34f), tint, new Vector2(0, -7), spin: 420, radius: 0.2f);
        Particles(root.Transform, "links", Art("link"), 6, new(1.5f, 3f), new(0.5f, 0.9f), new(0.2f, 0.3f), Color.White, new Vector2(0, -7), spin: 360, at: new Vector3(0, 0, -0.01f));
        Play(root, new AnimationClip("Burst", 1f)
            .Scale("flash", (0f, 0.5f), (0.15f, 1.5f)).Alpha("flash", (0f, 1f), (0.4f, 0f))
            .Scale("ring", (0f, 0.3f), (0.4f, 1.8f)).Alpha("ring", (0f, 1f), (0.4f, 0f)));
        return root;
    }

    /// <summary>A vine box's last vines tearing: leaves and a green glow.</summary>
    private static GameObject BuildVineBurst()
    {
        var root = new GameObject("Chainbox_B1");
        Sprite("glow", Glow("halo"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Color.FromHex("#B6F08A"));
        Particles(root.Transform, "leaves", Art("leaf"), 14, new(1.5f, 3.2f), new(0.6f, 1.1f), new(0.2f, 0.34f), Color.White, new Vector2(0, -5), spin: 300, radius: 0.25f);
        Play(root, new AnimationClip("Tear", 1f).Scale("glow", (0f, 0.4f), (0.2f, 1.4f)).Alpha("glow", (0f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>A vine box's stage, shown in place of its picture: the crate wrapped in vines that sway a little.</summary>
    private static GameObject VineStage(string name, string picture)
    {
        var root = new GameObject(name);
        Sprite("box", Art(picture), Vector3.Zero, root.Transform, 0.95f);
        Play(root, new AnimationClip("Sway", 2f, WrapMode.Loop).Rotation("box", (0f, -1.5f), (1f, 1.5f), (2f, -1.5f)));
        return root;
    }

    /// <summary>The merge lightning: a crackling bolt drawn by its first child's line renderer, flickering.</summary>
    private static GameObject BuildMergeLightning()
    {
        var root = new GameObject("Hecheng_Trail");
        var line = GameObject.Create("line", root.Transform);
        var r = line.AddComponent<LineRenderer>();
        (r.Sprite, r.Width, r.Color) = (Art("bolt"), 0.6f, Color.FromHex("#CDEBFF"));
        root.AddComponent<HechengTrailCtrl>();
        Play(root, new AnimationClip("Flicker", 0.2f, WrapMode.Loop).Alpha("line", (0f, 1f), (0.06f, 0.55f), (0.12f, 1f), (0.2f, 0.8f)));
        return root;
    }
}
