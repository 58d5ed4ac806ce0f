using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The colour and six magics' effects, built in code: the rainbow swirl a magic shows while it fires, the marker
/// ring on each piece it picks with its flash "Fx_4", the six magic's golden rays "Fx_2", and the cross hair
/// "Cover_boom" on each piece of its second ring. The markers stay until their piece or the magic's clean-up ends them.
/// </summary>
public static class MagicEffectTemplates
{
    public const string MagicStart = EffectSpawner.path + "Magic_Start";
    public const string SelectTips = EffectSpawner.path + "SelectTips";

    private static readonly Color Gold = Color.FromHex("#FFD95A");
    private static readonly Color Pale = Color.FromHex("#FFF8E0");
    private static readonly Color Flame = Color.FromHex("#FF7A45");

    /// <summary>Above the piece the marker sits on.</summary>
    private const int MarkerOrder = 10;

    public static void Register()
    {
        Resources.RegisterTemplate(MagicStart, Start);
        Resources.RegisterTemplate(SelectTips, Tips);
        Resources.RegisterTemplate(SpecialClears.Fx4, Flash);
        Resources.RegisterTemplate(SpecialClears.Fx2, Rays);
        Resources.RegisterTemplate(SpecialClears.CoverBoom, Cover);
    }

    /// <summary>A rainbow swirl behind the magic, turning fast and breathing.</summary>
    private static GameObject Start()
    {
        var root = new GameObject("Magic_Start");
        SpecialEffectArt.Layer("glow", "glow", Pale, root.Transform, 1.1f, z: 0.08f, order: 0);
        SpecialEffectArt.Layer("swirl", "swirl", Color.White, root.Transform, 0.9f, z: 0.07f, order: 0);
        EffectTemplates.Play(root, new AnimationClip("Swirl", 0.8f, WrapMode.Loop)
            .Rotation("swirl", (0f, 0f), (0.8f, -360f))
            .Scale("swirl", (0f, 1.1f), (0.4f, 1.3f), (0.8f, 1.1f))
            .Alpha("glow", (0f, 0.6f), (0.4f, 1f), (0.8f, 0.6f)));
        return root;
    }

    /// <summary>A golden ring with four ticks, turning slowly and pulsing over the picked piece.</summary>
    private static GameObject Tips()
    {
        var root = new GameObject("SelectTips");
        SpecialEffectArt.Layer("ring", "target", Gold, root.Transform, z: -0.1f, order: MarkerOrder);
        SpecialEffectArt.Layer("glow", "glow", Gold.WithAlpha(0.45f), root.Transform, 0.9f, z: -0.09f, order: MarkerOrder - 1);
        EffectTemplates.Play(root, new AnimationClip("Tips", 0.9f, WrapMode.Loop)
            .Rotation("ring", (0f, 0f), (0.9f, -90f))
            .Scale("ring", (0f, 0.95f), (0.45f, 1.08f), (0.9f, 0.95f))
            .Alpha("glow", (0f, 0.4f), (0.45f, 0.9f), (0.9f, 0.4f)));
        return root;
    }

    /// <summary>The pop as a piece is marked: a flare and a flash, half a second.</summary>
    private static GameObject Flash()
    {
        var root = new GameObject("Fx_4");
        SpecialEffectArt.Layer("flash", "glow", Pale, root.Transform, order: MarkerOrder + 1);
        SpecialEffectArt.Layer("flare", "flare", Color.White, root.Transform, z: -0.01f, order: MarkerOrder + 2);
        EffectTemplates.Play(root, new AnimationClip("Pop", 0.5f)
            .Scale("flash", (0f, 0.4f), (0.1f, 1.5f), (0.5f, 1.2f))
            .Alpha("flash", (0f, 1f), (0.5f, 0f))
            .Scale("flare", (0f, 1.8f), (0.4f, 0.3f))
            .Rotation("flare", (0f, 0f), (0.4f, 45f))
            .Alpha("flare", (0f, 1f), (0.4f, 0f)));
        return root;
    }

    /// <summary>Golden rays turning round the six magic, with a wave running out from it again and again.</summary>
    private static GameObject Rays()
    {
        var root = new GameObject("Fx_2");
        var rays = EffectTemplates.Sprite("rays", JewelEffectArt.Sprite("rays"), new System.Numerics.Vector3(0, 0, 0.09f), root.Transform, 1.6f, Gold);
        rays.GetComponent<SpriteRenderer>()!.SortingOrder = 0;
        SpecialEffectArt.Layer("wave", "shock", Gold, root.Transform, z: -0.1f, order: MarkerOrder);
        EffectTemplates.Play(root, new AnimationClip("Rays", 0.6f, WrapMode.Loop)
            .Rotation("rays", (0f, 0f), (0.6f, 60f))
            .Scale("wave", (0f, 0.4f), (0.6f, 1.3f))
            .Alpha("wave", (0f, 1f), (0.6f, 0f)));
        return root;
    }

    /// <summary>An orange cross hair, pulsing over a second-ring piece.</summary>
    private static GameObject Cover()
    {
        var root = new GameObject("Cover_boom");
        SpecialEffectArt.Layer("cross", "cross", Flame, root.Transform, z: -0.1f, order: MarkerOrder);
        EffectTemplates.Play(root, new AnimationClip("Cover", 0.6f, WrapMode.Loop)
            .Scale("cross", (0f, 1.1f), (0.3f, 0.9f), (0.6f, 1.1f))
            .Alpha("cross", (0f, 1f), (0.3f, 0.7f), (0.6f, 1f)));
        return root;
    }
}
