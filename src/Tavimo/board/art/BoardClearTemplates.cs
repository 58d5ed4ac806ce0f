using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The whole-board clear's effects, built in code under "EffectPref/Boom/": the rainbow swirl that opens on the
/// middle, the charge that pulls in before the burst, the burst whose wave runs out over the board as fast as the
/// rings of pieces break (one cell each 0.05 s), and the flash on each piece as its ring is reached.
/// </summary>
public static class BoardClearTemplates
{
    private static readonly Color Gold = Color.FromHex("#FFE27A");
    private static readonly Color Pale = Color.FromHex("#FFF8E0");
    private static readonly Color Violet = Color.FromHex("#C9A2FF");

    public static void Register()
    {
        Resources.RegisterTemplate(AllCleaner.Pre, Pre);
        Resources.RegisterTemplate(AllCleaner.Charge, Charge);
        Resources.RegisterTemplate(AllCleaner.Burst, Burst);
        Resources.RegisterTemplate(AllCleaner.EachCharge, EachCharge);
    }

    /// <summary>The swirl opens and spins up until the burst takes over at 1 s.</summary>
    private static GameObject Pre()
    {
        var root = new GameObject("Megaplosion_Pre");
        SpecialEffectArt.Layer("glow", "glow", Pale, root.Transform, z: 0.01f);
        SpecialEffectArt.Layer("swirl", "swirl", Color.White, root.Transform);
        EffectTemplates.Play(root, new AnimationClip("Pre", 1.1f)
            .Scale("swirl", (0f, 0.4f), (0.7f, 1.8f), (1f, 2.2f))
            .Rotation("swirl", (0f, 0f), (0.5f, -200f), (1.1f, -720f))
            .Alpha("swirl", (0f, 0f), (0.2f, 1f), (0.95f, 1f), (1.1f, 0f))
            .Scale("glow", (0f, 0.6f), (1f, 2.4f))
            .Alpha("glow", (0f, 0.3f), (0.95f, 0.9f), (1.1f, 0f)));
        return root;
    }

    /// <summary>A ring closing in on a swelling white core, for the 0.3 s before the burst.</summary>
    private static GameObject Charge()
    {
        var root = new GameObject("Megaplosion_Charge");
        SpecialEffectArt.Layer("ring", "shock", Violet, root.Transform);
        SpecialEffectArt.Layer("core", "glow", Color.White, root.Transform, z: -0.01f);
        SpecialEffectArt.Layer("flare", "flare", Gold, root.Transform, z: -0.02f);
        EffectTemplates.Play(root, new AnimationClip("Charge", 0.3f)
            .Scale("ring", (0f, 3.2f), (0.3f, 0.4f))
            .Alpha("ring", (0f, 0.3f), (0.3f, 1f))
            .Scale("core", (0f, 1.2f), (0.3f, 2.6f))
            .Scale("flare", (0f, 1f), (0.3f, 2.4f))
            .Rotation("flare", (0f, 0f), (0.3f, 90f)));
        return root;
    }

    /// <summary>A flash, sparks, and two waves: the first keeps pace with the breaking rings out to 16 cells.</summary>
    private static GameObject Burst()
    {
        var root = new GameObject("Megaplosion_Burst");
        SpecialEffectArt.Layer("wave", "shock", Gold, root.Transform);
        SpecialEffectArt.Layer("wave2", "shock", Violet, root.Transform, z: 0.01f);
        SpecialEffectArt.Layer("flash", "glow", Color.White, root.Transform, z: -0.01f);
        SpecialEffectArt.Sparks(root.Transform, Gold, 40, new FloatRange(5f, 12f), new FloatRange(0.4f, 0.8f), new FloatRange(0.15f, 0.35f));
        EffectTemplates.Play(root, new AnimationClip("Burst", 0.9f)
            .Scale("wave", (0f, 0.3f), (0.8f, 16f))
            .Alpha("wave", (0f, 1f), (0.55f, 0.8f), (0.8f, 0f))
            .Scale("wave2", (0f, 0.2f), (0.9f, 11f))
            .Alpha("wave2", (0f, 0.8f), (0.9f, 0f))
            .Scale("flash", (0f, 1f), (0.1f, 6f), (0.6f, 4f))
            .Alpha("flash", (0f, 1f), (0.6f, 0f)));
        return root;
    }

    /// <summary>A quick golden flash on a piece as its ring is reached.</summary>
    private static GameObject EachCharge()
    {
        var root = new GameObject("Megaplosion_OnEach_Charge");
        SpecialEffectArt.Layer("glow", "glow", Gold, root.Transform);
        SpecialEffectArt.Layer("flare", "flare", Pale, root.Transform, z: -0.01f);
        EffectTemplates.Play(root, new AnimationClip("Each", 0.4f)
            .Scale("glow", (0f, 0.5f), (0.1f, 1.4f), (0.4f, 1f))
            .Alpha("glow", (0f, 1f), (0.4f, 0f))
            .Scale("flare", (0f, 1.5f), (0.35f, 0.3f))
            .Rotation("flare", (0f, 0f), (0.35f, 60f))
            .Alpha("flare", (0f, 1f), (0.35f, 0f)));
        return root;
    }
}
