using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The effects of level events: the flash of a placed special, the booster burst, the hammers, the coins, the
// bonus-time banner and its streak.
public static partial class EffectTemplates
{
    public const string Props = "EffectPref/Play/Prop/PropLv";

    private static void RegisterLevelEffects()
    {
        Reg("jiesuan", BuildPieceFlash);
        Reg("Fx_showbo", BuildAddedSpecial);
        Reg("Fx_bonustime", BuildBonusBanner);
        Reg("Fx_bonustimelines", BuildBonusStreak);
        Resources.RegisterTemplate(Props + 1, () => HammerBlast("PropLv1", "hammer", 0.8f, false));
        Resources.RegisterTemplate(Props + 2, () => HammerBlast("PropLv2", "thunderhammer", 0.8f, true));
        Resources.RegisterTemplate(Props + 3, () => HammerBlast("PropLv3", "goldhammer", 1.2f, true));
        RegScene("GoldShow", BuildCoin);
        RegScene("ShiningBall", BuildShiningBall);
        RegScene("Shining_End", () => Explosion("Shining_End", 1.6f, 18));
        RegScene("CaoPing_Spread", BuildLawnSpread);
    }

    /// <summary>A short golden flash on a piece with twinkles.</summary>
    private static GameObject BuildPieceFlash()
    {
        var root = new GameObject("jiesuan");
        Sprite("flash", Glow("halo"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Color.FromHex("#FFF3B0"));
        Particles(root.Transform, "twinkles", Glow("spark"), 6, new(0.8f, 1.6f), new(0.25f, 0.45f), new(0.15f, 0.25f), Color.White, radius: 0.3f, at: new Vector3(0, 0, -0.02f));
        Play(root, new AnimationClip("Flash", 0.5f).Scale("flash", (0f, 0.5f), (0.15f, 1.3f), (0.5f, 1f)).Alpha("flash", (0f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>The burst on a special a booster adds: a ring and sparks, whose colour the factory sets (child 0 of child 0).</summary>
    private static GameObject BuildAddedSpecial()
    {
        var root = new GameObject("Fx_showbo");
        var ps = GameObject.Create("ps", root.Transform);
        Particles(ps.Transform, "sparks", Art("star"), 14, new(1.2f, 2.6f), new(0.4f, 0.8f), new(0.14f, 0.26f), Color.White, new Vector2(0, -2), spin: 300);
        Sprite("ring", Art("ring"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Color.FromHex("#FFF6C8"));
        Play(root, new AnimationClip("Show", 1f).Scale("ring", (0f, 0.3f), (0.4f, 1.5f)).Alpha("ring", (0f, 1f), (0.4f, 0f)));
        return root;
    }

    /// <summary>The bonus-time banner, drawn about four units wide for its canvas scale of 198: a glowing band with the words and stars.</summary>
    private static GameObject BuildBonusBanner()
    {
        var root = new GameObject("Fx_bonustime");
        var band = Sprite("band", Art("streak"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Color.FromHex("#FF8A3D"));
        band.Transform.LocalScale = new Vector3(5f, 3.4f, 1);
        Sprite("glow", Glow("halo"), new Vector3(0, 0, 0.02f), root.Transform, 3f, Color.FromHex("#FFE27A").WithAlpha(0.7f));
        var words = GameObject.Create("words", root.Transform);
        var text = words.AddComponent<WorldText>();
        (text.Content, text.FontSize, text.CharacterSize, text.Color) = ("奖励时间！", 96, 0.0075f, Color.FromHex("#FFF6C8"));
        Particles(root.Transform, "stars", Art("star"), 16, new(1f, 2.5f), new(0.6f, 1.2f), new(0.15f, 0.3f), Gold, radius: 0.6f);
        Play(root, new AnimationClip("Banner", 2f)
            .Scale("words", (0f, 0.2f), (0.25f, 1.25f), (0.4f, 1f), (1.7f, 1f), (2f, 0.6f))
            .Alpha("words", (0f, 1f), (1.7f, 1f), (2f, 0f))
            .Curve("band", ClipProperty.ScaleX, AnimationCurve.Linear((0f, 0.5f), (0.3f, 5f), (2f, 5f)))
            .Alpha("band", (0f, 0.9f), (1.6f, 0.9f), (2f, 0f))
            .Scale("glow", (0f, 1f), (0.3f, 3.2f), (2f, 2.6f)).Alpha("glow", (0f, 0.8f), (2f, 0f)));
        return root;
    }

    /// <summary>The streak of light of bonus time, along x, for its canvas scale of 400.</summary>
    private static GameObject BuildBonusStreak()
    {
        var root = new GameObject("Fx_bonustimelines");
        Sprite("streak", Art("streak"), Vector3.Zero, root.Transform, 1f, Color.FromHex("#FFE27A"));
        Sprite("head", Glow("halo"), new Vector3(0.42f, 0, -0.01f), root.Transform, 0.25f, Color.White);
        return root;
    }

    /// <summary>
    /// A hammer swinging down onto the cell: child 0 is the impact (a flash, a shock ring and debris, and with
    /// <paramref name="bolts"/> crackling bolts), shown at the strike; the hammer lands at <paramref name="strike"/> s.
    /// </summary>
    private static GameObject HammerBlast(string name, string hammer, float strike, bool bolts)
    {
        var root = new GameObject(name);
        var impact = GameObject.Create("impact", root.Transform);
        impact.Transform.LocalPosition = new Vector3(0, 0, -0.05f);
        Sprite("flash", Art("flash"), Vector3.Zero, impact.Transform, 1.2f);
        Sprite("ring", Art("ring"), new Vector3(0, 0, -0.01f), impact.Transform, 1f, bolts ? Color.FromHex("#BFD4FF") : Color.FromHex("#FFD27A"));
        Particles(impact.Transform, "debris", Art("star"), 16, new(3f, 6f), new(0.3f, 0.7f), new(0.25f, 0.45f), bolts ? Color.FromHex("#D9E4FF") : Color.FromHex("#FFB13B"), new Vector2(0, -6), spin: 300, at: new Vector3(0, 0, -0.02f));
        var hit = new AnimationClip("Hit", 0.4f).Scale("flash", (0f, 0.6f), (0.1f, 2.2f), (0.4f, 1.8f)).Alpha("flash", (0f, 1f), (0.4f, 0f))
            .Scale("ring", (0f, 0.4f), (0.35f, 4f)).Alpha("ring", (0f, 1f), (0.35f, 0f));
        if (bolts)
            for (int k = 0; k < 4; k++)
            {
                var bolt = Sprite("bolt" + k, Art("bolt"), new Vector3(0, 0, -0.03f), impact.Transform, 1f, Color.FromHex("#E6EEFF"));
                bolt.Transform.LocalRotation = 20 + k * 90;
                hit.Curve("bolt" + k, ClipProperty.ScaleX, AnimationCurve.Linear((0f, 0.5f), (0.12f, 3.2f), (0.4f, 3.4f))).Alpha("bolt" + k, (0f, 1f), (0.1f, 0.4f), (0.2f, 1f), (0.4f, 0f));
            }
        Play(impact, hit);
        impact.SetActive(false);
        var swing = GameObject.Create("swing", root.Transform);
        swing.Transform.LocalPosition = new Vector3(0.9f, -0.9f, -0.1f);
        Sprite("hammer", Art(hammer), new Vector3(-0.6f, 1.4f, 0), swing.Transform, 2.4f);
        Play(root, new AnimationClip("Swing", strike + 0.4f)
            .Rotation("swing", (0f, 0f), (strike * 0.6f, -35f), (strike, 55f), (strike + 0.12f, 45f), (strike + 0.4f, 48f))
            .Scale("swing", (0f, 0.4f), (0.2f, 1f))
            .Alpha("swing/hammer", (0f, 1f), (strike + 0.2f, 1f), (strike + 0.4f, 0f)));
        return root;
    }

    /// <summary>A coin for the level-end gold with a glint, one world unit across (shown at 150 in the HUD).</summary>
    private static GameObject BuildCoin()
    {
        var root = new GameObject("GoldShow");
        Sprite("coin", Glow("coin"), Vector3.Zero, root.Transform, 0.7f);
        Sprite("glint", Glow("spark"), new Vector3(0.15f, 0.15f, -0.01f), root.Transform, 0.6f);
        Play(root, new AnimationClip("Glint", 0.6f).Scale("glint", (0f, 0f), (0.3f, 0.8f), (0.6f, 0f)).Rotation("glint", (0f, 0f), (0.6f, 90f)));
        return root;
    }

    /// <summary>The third hammer's ball of light: a bright pulsing core in turning rays.</summary>
    private static GameObject BuildShiningBall()
    {
        var root = new GameObject("ShiningBall");
        Sprite("rays", Glow("rays"), new Vector3(0, 0, 0.01f), root.Transform, 1.6f, Color.FromHex("#FFE27A"));
        Sprite("core", Glow("halo"), Vector3.Zero, root.Transform, 1f, Color.White);
        Play(root, new AnimationClip("Shine", 0.6f, WrapMode.Loop).Rotation("rays", (0f, 0f), (0.6f, 60f)).Scale("core", (0f, 0.9f), (0.3f, 1.15f), (0.6f, 0.9f)));
        return root;
    }

    /// <summary>Lawn spreading onto a cell: a green glow and leaves thrown up.</summary>
    private static GameObject BuildLawnSpread()
    {
        var root = new GameObject("CaoPing_Spread");
        Sprite("glow", Art("cellglow"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Color.FromHex("#9BE36A"));
        Particles(root.Transform, "leaves", Art("leaf"), 9, new(1f, 2.2f), new(0.6f, 1.2f), new(0.16f, 0.28f), Color.White, new Vector2(0, -3), spin: 240, radius: 0.3f);
        Play(root, new AnimationClip("Spread", 1.5f).Scale("glow", (0f, 0.3f), (0.3f, 1f)).Alpha("glow", (0f, 0.9f), (1.5f, 0f)));
        return root;
    }
}
