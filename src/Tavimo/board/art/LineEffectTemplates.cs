using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The line clear's effects, built in code under "EffectPref/Line/": the burst at the clear's cell, the rocket head
/// (pointing along +x, its sparks stopped on arrival), the flash where a jar stops it, and the charge and burst of
/// three lines. Ice-blue, like the line piece's streak.
/// </summary>
public static class LineEffectTemplates
{
    private static readonly Color Ice = Color.FromHex("#9FE8FF");
    private static readonly Color Deep = Color.FromHex("#3FB6FF");
    private static readonly Color Pale = Color.FromHex("#E8FBFF");

    public static void Register()
    {
        Resources.RegisterTemplate(LinearElimination.SingleLineBurst, SingleBurst);
        Resources.RegisterTemplate(LinearElimination.SingleLineHead, Head);
        Resources.RegisterTemplate(SpecialClears.SingleLineHit, Hit);
        Resources.RegisterTemplate(LinearElimination.TripleLineCharge, TripleCharge);
        Resources.RegisterTemplate(LinearElimination.TripleLineBurst, TripleBurst);
    }

    /// <summary>A flash with a band shooting out along the line, 0.5 s; it removes itself.</summary>
    private static GameObject SingleBurst()
    {
        var root = new GameObject("SingleLine_Burst");
        root.AddComponent<LineObj>();
        SpecialEffectArt.Layer("band", "streak", Ice, root.Transform);
        SpecialEffectArt.Layer("flash", "glow", Pale, root.Transform, z: -0.01f);
        SpecialEffectArt.Layer("flare", "flare", Color.White, root.Transform, z: -0.02f);
        SpecialEffectArt.Sparks(root.Transform, Ice, 14, new FloatRange(2.5f, 5.5f), new FloatRange(0.2f, 0.4f), new FloatRange(0.1f, 0.2f));
        EffectTemplates.Play(root, new AnimationClip("Burst", 0.5f)
            .Stretch("band", [(0f, 0.4f), (0.12f, 2.6f), (0.5f, 3.4f)], [(0f, 1.4f), (0.5f, 0.3f)])
            .Alpha("band", (0f, 1f), (0.2f, 0.9f), (0.5f, 0f))
            .Scale("flash", (0f, 0.6f), (0.08f, 2f), (0.5f, 2.4f))
            .Alpha("flash", (0f, 1f), (0.15f, 0.9f), (0.5f, 0f))
            .Scale("flare", (0f, 1.6f), (0.35f, 0.3f))
            .Rotation("flare", (0f, 0f), (0.35f, 45f))
            .Alpha("flare", (0f, 1f), (0.35f, 0f))
            .Event(0.5f, nameof(LineObj.Removeitem)));
        return root;
    }

    /// <summary>A comet with a trail of sparks; it fades once it has arrived.</summary>
    private static GameObject Head()
    {
        var root = new GameObject("SingleLine_Head");
        var tail = SpecialEffectArt.Layer("tail", "streak", Deep, root.Transform, z: 0.01f);
        tail.Transform.LocalPosition = new System.Numerics.Vector3(-0.9f, 0, 0.01f);
        tail.Transform.LocalScale = new System.Numerics.Vector3(1.1f, 0.8f, 1);
        SpecialEffectArt.Layer("comet", "comet", Pale, root.Transform);
        var trail = GameObject.Create("trail", root.Transform).AddComponent<ParticleEmitter>();
        trail.Simulation = SimulationSpace.World;
        trail.RateOverTime = 110;
        trail.Lifetime = new FloatRange(0.2f, 0.4f);
        trail.StartSpeed = new FloatRange(0.2f, 1.2f);
        trail.Spread = 360;
        trail.StartSize = new FloatRange(0.1f, 0.2f);
        trail.StartColor = Ice;
        trail.ColorOverLife = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0)));
        trail.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.2f);
        trail.Sprite = SpecialEffectArt.Sprite("flare");
        trail.SortingOrder = SpecialEffectArt.Order - 1;
        trail.MaxParticles = 48;
        EffectTemplates.Play(root, new AnimationClip("Fly", 0.45f)
            .Alpha("comet", (0f, 1f), (0.26f, 1f), (0.45f, 0f))
            .Alpha("tail", (0f, 0.9f), (0.24f, 0.9f), (0.4f, 0f))
            .Stretch("tail", [(0f, 0.4f), (0.2f, 1.4f), (0.4f, 0.4f)], [(0f, 0.8f), (0.4f, 0.5f)]));
        return root;
    }

    /// <summary>A flash and a ring where a jar stops the line.</summary>
    private static GameObject Hit()
    {
        var root = new GameObject("SingleLine_Hit");
        SpecialEffectArt.Layer("ring", "shock", Ice, root.Transform);
        SpecialEffectArt.Layer("flash", "glow", Pale, root.Transform, z: -0.01f);
        SpecialEffectArt.Layer("flare", "flare", Color.White, root.Transform, z: -0.02f);
        EffectTemplates.Play(root, new AnimationClip("Hit", 0.6f)
            .Scale("ring", (0f, 0.2f), (0.5f, 0.9f))
            .Alpha("ring", (0f, 1f), (0.5f, 0f))
            .Scale("flash", (0f, 0.5f), (0.1f, 1.8f), (0.45f, 1.2f))
            .Alpha("flash", (0f, 1f), (0.45f, 0f))
            .Scale("flare", (0f, 1.4f), (0.4f, 0.2f))
            .Alpha("flare", (0f, 1f), (0.4f, 0f)));
        return root;
    }

    /// <summary>Energy gathering on the centre: a ring closing in on a swelling glow, over the 0.4 s of the charge.</summary>
    private static GameObject TripleCharge()
    {
        var root = new GameObject("TripleLine_Charge");
        SpecialEffectArt.Layer("ring", "shock", Ice, root.Transform);
        SpecialEffectArt.Layer("glow", "glow", Deep, root.Transform, z: 0.01f);
        SpecialEffectArt.Layer("core", "flare", Pale, root.Transform, z: -0.01f);
        EffectTemplates.Play(root, new AnimationClip("Charge", 0.4f)
            .Scale("ring", (0f, 1.8f), (0.4f, 0.3f))
            .Alpha("ring", (0f, 0f), (0.15f, 1f), (0.4f, 0.8f))
            .Scale("glow", (0f, 0.5f), (0.4f, 2f))
            .Alpha("glow", (0f, 0.4f), (0.4f, 1f))
            .Scale("core", (0f, 0.3f), (0.4f, 1.3f))
            .Rotation("core", (0f, 0f), (0.4f, 90f)));
        return root;
    }

    /// <summary>The charge bursts: a wave, a flash and sparks every way, 0.6 s; it removes itself.</summary>
    private static GameObject TripleBurst()
    {
        var root = new GameObject("TripleLine_Burst");
        root.AddComponent<LineObj>();
        SpecialEffectArt.Layer("wave", "shock", Ice, root.Transform);
        SpecialEffectArt.Layer("flash", "glow", Pale, root.Transform, z: -0.01f);
        SpecialEffectArt.Sparks(root.Transform, Ice, 24, new FloatRange(3f, 7f), new FloatRange(0.25f, 0.5f), new FloatRange(0.12f, 0.24f));
        EffectTemplates.Play(root, new AnimationClip("Burst", 0.6f)
            .Scale("wave", (0f, 0.4f), (0.5f, 2.6f))
            .Alpha("wave", (0f, 1f), (0.5f, 0f))
            .Scale("flash", (0f, 1.2f), (0.1f, 3.2f), (0.5f, 2.4f))
            .Alpha("flash", (0f, 1f), (0.5f, 0f))
            .Event(0.6f, nameof(LineObj.Removeitem)));
        return root;
    }
}
