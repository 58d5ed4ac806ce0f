using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The effects of the obstacles' turns, built in code and registered under the effect folder: the owl spreading its
/// wings, the night of a dark cover, the magic box's trail and burst and the foam's growth.
/// </summary>
public static class ObstacleEffectTemplates
{
    public const string OwlWings = EffectSpawner.path + "Blue_Owl1";
    public const string Night = EffectSpawner.path + "Night";
    public const string FoamGrow = EffectSpawner.path + "FoamNewpre";

    private static readonly Color BoxPurple = Color.FromHex("#B07CFF"), BoxGold = Color.FromHex("#FFD23F");

    public static void Register()
    {
        Resources.RegisterTemplate(OwlWings, BuildOwlWings);
        Resources.RegisterTemplate(Night, BuildNight);
        Resources.RegisterTemplate(JewelSpawner.MagicBoxTrail, BuildTrail);
        Resources.RegisterTemplate(JewelSpawner.MagicBoxEnd, BuildBoxEnd);
        Resources.RegisterTemplate(FoamGrow, BuildFoamGrow);
    }

    private static GameObject Sprite(string name, Sprite? sprite, Vector3 at, Transform parent, float scale = 1f, Color? color = null) =>
        EffectTemplates.Sprite(name, sprite, at, parent, scale, color);

    /// <summary>
    /// "Blue_Owl1": the owl rising on flapping wings in a dusky glow, 1.28 s. The darkening stretches it by (1.16,
    /// 1.35); its body undoes that, so the owl keeps its shape and only the wings spread wide.
    /// </summary>
    private static GameObject BuildOwlWings()
    {
        var root = new GameObject("Blue_Owl1");
        var unstretch = new Vector3(1 / 1.16f, 1 / 1.35f, 1);
        Sprite("Glow", JewelEffectArt.Sprite("halo"), new Vector3(0, 0, 0.02f), root.Transform, 1.2f, Color.FromHex("#6B5BD6"));
        Sprite("LeftWing", TurnEffectArt.Sprite("wing"), new Vector3(-0.18f, -0.02f, 0.01f), root.Transform, 0.62f);
        var right = Sprite("RightWing", TurnEffectArt.Sprite("wing"), new Vector3(0.18f, -0.02f, 0.01f), root.Transform, 0.62f);
        right.Transform.LocalScale = new Vector3(-0.62f, 0.62f, 0.62f);
        var body = Sprite("Owl", JewelArt.Look("Owl"), Vector3.Zero, root.Transform, 0.1f);
        body.Transform.LocalScale = 0.1f * unstretch;
        EffectTemplates.Play(root, new AnimationClip("Flap", 1.28f, WrapMode.Loop)
            .Rotation("LeftWing", (0f, 10f), (0.16f, -30f), (0.32f, 10f), (0.48f, -30f), (0.64f, 10f), (0.8f, -30f), (0.96f, 10f), (1.12f, -30f), (1.28f, 10f))
            .Rotation("RightWing", (0f, -10f), (0.16f, 30f), (0.32f, -10f), (0.48f, 30f), (0.64f, -10f), (0.8f, 30f), (0.96f, -10f), (1.12f, 30f), (1.28f, -10f))
            .Position("Owl", (0f, new Vector2(0, 0)), (0.64f, new Vector2(0, 0.06f)), (1.28f, new Vector2(0, 0)))
            .Alpha("Glow", (0f, 0f), (0.3f, 0.8f), (1f, 0.8f), (1.28f, 0.3f)));
        return root;
    }

    /// <summary>"Night": the dark cover's cloud, breathing slowly.</summary>
    private static GameObject BuildNight()
    {
        var root = new GameObject("Night");
        Sprite("Cloud", TurnEffectArt.Sprite("night"), Vector3.Zero, root.Transform);
        EffectTemplates.Play(root, new AnimationClip("Breathe", 2.4f, WrapMode.Loop).Scale("Cloud", (0f, 1f), (1.2f, 1.04f), (2.4f, 1f)));
        return root;
    }

    /// <summary>"effect_box_trail": a golden spark with a purple glow, twinkling as it flies.</summary>
    private static GameObject BuildTrail()
    {
        var root = new GameObject("effect_box_trail");
        Sprite("Glow", JewelEffectArt.Sprite("halo"), new Vector3(0, 0, 0.01f), root.Transform, 1.1f, BoxPurple);
        Sprite("Core", JewelEffectArt.Sprite("halo"), new Vector3(0, 0, 0.008f), root.Transform, 0.55f, Color.FromHex("#FFF6D8"));
        Sprite("Spark", JewelEffectArt.Sprite("spark"), Vector3.Zero, root.Transform, 1.1f, BoxGold);
        Sprite("Dust", JewelEffectArt.Sprite("sparks"), new Vector3(0, 0, 0.005f), root.Transform, 0.8f, Color.FromHex("#FFF3B0"));
        EffectTemplates.Play(root, new AnimationClip("Fly", 0.35f, WrapMode.Loop)
            .Rotation("Spark", (0f, 0f), (0.35f, 90f))
            .Scale("Glow", (0f, 1f), (0.17f, 1.25f), (0.35f, 1f))
            .Rotation("Dust", (0f, 0f), (0.35f, -60f)));
        return root;
    }

    /// <summary>"effect_box_end": the burst of a thrown piece's arrival, turning rays that open out and fade, 1 s.</summary>
    private static GameObject BuildBoxEnd()
    {
        var root = new GameObject("effect_box_end");
        var back = Sprite("Back", JewelEffectArt.Sprite("rays"), new Vector3(0, 0, -0.05f), root.Transform, 1f, BoxPurple);
        Sprite("Flash", JewelEffectArt.Sprite("halo"), new Vector3(0, 0, -0.06f), root.Transform, 1f, BoxGold);
        Sprite("Sparks", JewelEffectArt.Sprite("sparks"), new Vector3(0, 0, -0.07f), root.Transform, 1f, Color.FromHex("#FFF3B0"));
        root.AddComponent<MagicAnim>().MagicBack = back;
        EffectTemplates.Play(root, new AnimationClip("Burst", 1f)
            .Scale("Back", (0f, 0.4f), (0.25f, 1.3f), (1f, 1.5f))
            .Alpha("Back", (0f, 1f), (0.5f, 0.8f), (1f, 0f))
            .Scale("Flash", (0f, 0.3f), (0.2f, 1.2f), (0.6f, 0.8f))
            .Alpha("Flash", (0f, 1f), (0.2f, 0.9f), (0.6f, 0f), (1f, 0f))
            .Scale("Sparks", (0f, 0.5f), (1f, 1.8f))
            .Alpha("Sparks", (0f, 1f), (0.7f, 0.7f), (1f, 0f)));
        return root;
    }

    /// <summary>"FoamNewpre": five bubbles that swell over the cell one after another, 0.35 s.</summary>
    private static GameObject BuildFoamGrow()
    {
        var root = new GameObject("FoamNewpre");
        var clip = new AnimationClip("Grow", 0.35f);
        (float x, float y, float size)[] bubbles = [(0, 0, 0.55f), (-0.25f, -0.2f, 0.35f), (0.27f, -0.18f, 0.32f), (-0.2f, 0.25f, 0.3f), (0.24f, 0.24f, 0.36f)];
        for (int i = 0; i < bubbles.Length; i++)
        {
            var (x, y, size) = bubbles[i];
            string name = "Bubble" + i;
            Sprite(name, TurnEffectArt.Sprite("bubble"), new Vector3(x, y, -0.01f * (i + 1)), root.Transform, 0);
            float start = 0.05f * i;
            clip.Scale(name, (0f, 0f), (start, 0f), (start + 0.12f, size * 1.15f), (0.35f, size));
        }
        EffectTemplates.Play(root, clip);
        return root;
    }
}
