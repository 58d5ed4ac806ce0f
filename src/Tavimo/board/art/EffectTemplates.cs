using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The board effects of the play scene, built in code and registered under the effect folders: sprites from
/// <see cref="EffectArt"/> and <see cref="JewelEffectArt"/> with their clips, and particle bursts drawn from the
/// effects' own random stream. Templates sit in files by the kind of effect; this file holds the shared tools,
/// the factory's own effects and the wiring of the scene-set templates.
/// </summary>
public static partial class EffectTemplates
{
    public const string Burst = EffectSpawner.path + "Fx_normalexp_";
    public const string ArmedBomb = EffectSpawner.path + "Fx_boomtype_";
    public const string Hold = EffectSpawner.path + "Fx_exphold";
    public const string MagicEnd = EffectSpawner.path + "Magic_End";
    public const string UIJi = EffectSpawner.path + "UIJi";

    /// <summary>The folder of the scene-set templates, which the play scene loads into the factory's fields.</summary>
    public const string SceneSet = "EffectPref/play/Scene/";

    /// <summary>The praise words, best last.</summary>
    public static readonly string[] Praise = ["很好！", "太棒了！", "不可思议！", "完美！"];

    private static Color Hue(int colour) => JewelMaterials.Colours[Math.Clamp(colour, 0, JewelMaterials.Colours.Length - 1)];

    private static readonly Color Gold = Color.FromHex("#FFD34D"), Ice = Color.FromHex("#BDEBFF"), Jam = Color.FromHex("#E8324A"), Honey = Color.FromHex("#FFB62E");

    public static void Register()
    {
        for (int c = 0; c < JewelMaterials.Colours.Length; c++)
        {
            int colour = c;
            Resources.RegisterTemplate(Burst + c, () => BuildBurst(colour));
            Resources.RegisterTemplate(ArmedBomb + c, () => BuildArmed(colour));
            Resources.RegisterTemplate(SceneSet + "Land_" + c, () => BuildLand(colour));
        }
        Resources.RegisterTemplate(Hold, BuildHold);
        Resources.RegisterTemplate(MagicEnd, BuildMagicEnd);
        Resources.RegisterTemplate(UIJi, BuildUIJi);
        Reg("Fx_10", BuildBombBurst);
        Reg("ScoreAnim", BuildScore);
        Reg("Fx_cut", BuildCellLight);
        Reg("Fx_13", BuildStarFull);
        Reg("Fx_words", BuildWords);
        RegisterBreaks();
        RegisterBlasts();
        RegisterLightBalls();
        RegisterFlights();
        RegisterLevelEffects();
        RegisterFollowUps();
        RegisterVisuals();
    }

    /// <summary>The scene-set templates by name, and the factory field each goes into.</summary>
    private static readonly (string name, Action<EffectSpawner, GameObject?> set)[] SceneSetFields =
    [
        ("JamBottomBreaked", (e, t) => e.JamBottomBreakedpre = t), ("JamShow", (e, t) => e.JamShowpre = t),
        ("JewellockBreaked", (e, t) => e.JewellockBreakedpre = t), ("QiqiuBreaked", (e, t) => e.QiqiuBreakedpre = t),
        ("FoamBreaked", (e, t) => e.FoamBreakedpre = t), ("LightBallv1", (e, t) => e.LightBallv1 = t), ("LightBallv2", (e, t) => e.LightBallv2 = t),
        ("GoldShow", (e, t) => e.GoldShow = t), ("Collect_Jidanzai", (e, t) => e.Collect_Jidanzai = t), ("FallFly", (e, t) => e.FallFly = t),
        ("Hecheng_Trail", (e, t) => e.Hecheng_Trail = t), ("Hecheng_boom", (e, t) => e.Hecheng_boom = t),
        ("ShiningBall", (e, t) => e.ShiningBall = t), ("Shining_End", (e, t) => e.Shining_End = t), ("CaoPing_Spread", (e, t) => e.CaoPing_Spread = t),
    ];

    /// <summary>Every template path the play scene sets on the factory, for the content check.</summary>
    public static IEnumerable<string> SceneSetPaths()
    {
        foreach (var (name, _) in SceneSetFields) yield return SceneSet + name;
        for (int c = 0; c < JewelMaterials.Colours.Length; c++)
        {
            yield return SceneSet + "Land_" + c;
            yield return ArmedBomb + c;
        }
        yield return MagicEnd;
    }

    /// <summary>The scene-set templates, loaded into the factory's fields as the play scene does.</summary>
    public static void Wire(EffectSpawner effects)
    {
        foreach (var (name, set) in SceneSetFields) set(effects, EffectSpawner.TemplateAt(SceneSet + name));
        effects.Land_List = Enumerable.Range(0, JewelMaterials.Colours.Length).Select(c => EffectSpawner.TemplateAt(SceneSet + "Land_" + c)).ToList();
        effects.jewelBoomType = Enumerable.Range(0, JewelMaterials.Colours.Length).Select(c => EffectSpawner.TemplateAt(ArmedBomb + c)).ToList();
        effects.Magic_End = EffectSpawner.TemplateAt(MagicEnd);
    }

    private static void Reg(string name, Func<GameObject> build) => Resources.RegisterTemplate(EffectSpawner.path + name, build);

    private static void RegScene(string name, Func<GameObject> build) => Resources.RegisterTemplate(SceneSet + name, build);

    // ---- tools ----

    internal static GameObject Sprite(string name, Sprite? sprite, Vector3 at, Transform? parent, float scale = 1f, Color? color = null)
    {
        var go = GameObject.Create(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Color = color ?? Color.White;
        go.Transform.LocalPosition = at;
        go.Transform.LocalScale = new Vector3(scale, scale, scale);
        return go;
    }

    private static Sprite? Art(string name) => EffectArt.Sprite(name);

    private static Sprite? Glow(string name) => JewelEffectArt.Sprite(name);

    /// <summary>A clip that plays once its object shows; it only changes how the effect looks.</summary>
    internal static Animation Play(GameObject go, AnimationClip clip)
    {
        var anim = go.AddComponent<Animation>();
        anim.Clip = clip;
        anim.LooksOnly = true;
        return anim;
    }

    /// <summary>White, then fading out over the last part of a particle's life.</summary>
    private static readonly Gradient FadeOut = new((0f, Color.White), (0.6f, Color.White), (1f, Color.White.WithAlpha(0)));

    /// <summary>Swelling a little, then shrinking away.</summary>
    private static readonly AnimationCurve Shrink = AnimationCurve.Linear((0f, 0.6f), (0.2f, 1f), (1f, 0.2f));

    /// <summary>
    /// One burst of <paramref name="count"/> particles at the start of its object's showing: pictures flying out
    /// at a random speed within <paramref name="spread"/> degrees of <paramref name="dir"/> (every way at 360),
    /// spinning, falling under <paramref name="gravity"/>, fading out at the end of their life.
    /// </summary>
    private static ParticleEmitter Particles(Transform parent, string name, Sprite? sprite, int count, FloatRange speed, FloatRange life,
        FloatRange size, Color color, Vector2 gravity = default, float spread = 360, Vector2? dir = null, float spin = 0, float radius = 0,
        Vector3 at = default, bool world = false)
    {
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        var p = go.AddComponent<ParticleEmitter>();
        p.Sprite = sprite;
        p.Loop = false;
        p.RateOverTime = 0;
        p.Duration = 0.1f;
        p.Bursts.Add(new ParticleBurst(0, count));
        p.MaxParticles = count;
        p.StartSpeed = speed;
        p.Lifetime = life;
        p.StartSize = size;
        p.StartColor = color;
        p.Gravity = gravity;
        p.Spread = spread;
        p.Direction = dir ?? Vector2.UnitY;
        p.StartRotation = new FloatRange(0, 360);
        p.AngularVelocity = new FloatRange(-spin, spin);
        p.ColorOverLife = FadeOut;
        p.SizeOverLife = Shrink;
        if (radius > 0)
        {
            p.Shape = EmissionShape.Circle;
            p.ShapeRadius = radius;
        }
        if (world) p.Simulation = SimulationSpace.World;
        return p;
    }

    /// <summary>A stream of particles for as long as its object shows: <paramref name="rate"/> a second.</summary>
    private static ParticleEmitter Stream(Transform parent, string name, Sprite? sprite, float rate, FloatRange speed, FloatRange life, FloatRange size, Color color, bool world = true, float radius = 0)
    {
        var p = Particles(parent, name, sprite, 0, speed, life, size, color, world: world, radius: radius);
        p.Bursts.Clear();
        p.Loop = true;
        p.Duration = 1f;
        p.RateOverTime = rate;
        p.MaxParticles = (int)MathF.Ceiling(rate * life.Max) + 4;
        return p;
    }

    // ---- the factory's own effects ----

    /// <summary>
    /// A flash of the colour with a ring of twinkles that swells, turns and fades, 0.62 s. One object, as a clear
    /// makes up to dozens of them in one frame.
    /// </summary>
    private static GameObject BuildBurst(int c)
    {
        var root = new GameObject("Fx_normalexp_" + c);
        var r = root.AddComponent<SpriteRenderer>();
        (r.Sprite, r.Color) = (Art("burst"), Color.Lerp(Hue(c), Color.White, 0.15f));
        Play(root, new AnimationClip("Burst", 0.62f)
            .Scale("", (0f, 0.55f), (0.16f, 1.45f), (0.62f, 1.9f))
            .Rotation("", (0f, 0f), (0.62f, 50f))
            .Alpha("", (0f, 1f), (0.25f, 0.9f), (0.62f, 0f)));
        return root;
    }

    /// <summary>The glow of a bomb that survived its first blast: a pulsing ring of its colour.</summary>
    private static GameObject BuildArmed(int c)
    {
        var root = new GameObject("Fx_boomtype_" + c);
        Sprite("ring", Glow("rays"), new Vector3(0, 0, 0.02f), root.Transform, 0.8f, Hue(c));
        Sprite("core", Glow("halo"), Vector3.Zero, root.Transform, 0.7f, Color.Lerp(Hue(c), Color.White, 0.3f));
        Play(root, new AnimationClip("Armed", 0.6f, WrapMode.Loop)
            .Scale("core", (0f, 0.6f), (0.3f, 0.8f), (0.6f, 0.6f))
            .Rotation("ring", (0f, 0f), (0.6f, -45f)));
        return root;
    }

    /// <summary>The sparks that tell an armed bomb is about to go again.</summary>
    private static GameObject BuildHold()
    {
        var root = new GameObject("Fx_exphold");
        Sprite("sparks", Glow("sparks"), Vector3.Zero, root.Transform, 1f, Palette.Gold);
        Play(root, new AnimationClip("Hold", 0.8f, WrapMode.Loop).Rotation("sparks", (0f, 0f), (0.8f, 180f)).Alpha("sparks", (0f, 1f), (0.4f, 0.4f), (0.8f, 1f)));
        return root;
    }

    /// <summary>A rainbow ring that opens out when a magic piece is finished.</summary>
    private static GameObject BuildMagicEnd()
    {
        var root = new GameObject("Magic_End");
        Sprite("ring", Glow("sparkring"), Vector3.Zero, root.Transform);
        Play(root, new AnimationClip("End", 1.5f).Scale("ring", (0f, 0.5f), (1.5f, 2.5f)).Alpha("ring", (0f, 1f), (1.5f, 0f)));
        return root;
    }

    /// <summary>A bomb's burst: a white-hot flash, a shock ring, flying embers and a smoke puff that lingers.</summary>
    private static GameObject BuildBombBurst()
    {
        var root = new GameObject("Fx_10");
        Sprite("smoke", Art("puff"), new Vector3(0, 0, 0.02f), root.Transform, 1.6f, new Color(0.55f, 0.5f, 0.55f, 0.6f));
        Sprite("flash", Glow("halo"), Vector3.Zero, root.Transform, 1f, Color.FromHex("#FFE7A0"));
        Sprite("ring", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Color.FromHex("#FFB84A"));
        Particles(root.Transform, "embers", Art("star"), 16, new(2.5f, 5f), new(0.4f, 0.9f), new(0.12f, 0.26f), Color.FromHex("#FFB13B"), new Vector2(0, -4), spin: 300, at: new Vector3(0, 0, -0.02f));
        Play(root, new AnimationClip("Boom", 3f)
            .Scale("flash", (0f, 0.6f), (0.12f, 3.2f), (0.5f, 2.6f))
            .Alpha("flash", (0f, 1f), (0.5f, 0f))
            .Scale("ring", (0f, 0.3f), (0.45f, 3.5f))
            .Alpha("ring", (0f, 1f), (0.45f, 0f))
            .Scale("smoke", (0f, 0.8f), (3f, 2.6f))
            .Alpha("smoke", (0f, 0f), (0.2f, 0.6f), (3f, 0f)));
        return root;
    }

    /// <summary>The score pop-up: its first child is the number, which rises and fades.</summary>
    private static GameObject BuildScore()
    {
        var root = new GameObject("ScoreAnim");
        root.Transform.LocalPosition = new Vector3(0, 0, -2.5f);
        var number = GameObject.Create("Text", root.Transform);
        var text = number.AddComponent<WorldText>();
        (text.FontSize, text.CharacterSize, text.Color, text.SortingOrder) = (64, 0.008f, Gold, 40);
        Play(root, new AnimationClip("Score", 0.5f)
            .Position("Text", (0f, new Vector2(0, 0)), (0.5f, new Vector2(0, 0.6f)))
            .Scale("Text", (0f, 0.6f), (0.12f, 1.2f), (0.25f, 1f))
            .Alpha("Text", (0f, 1f), (0.3f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>The light on a cell a clear passes: a bright square that flares and fades over 1.5 s.</summary>
    private static GameObject BuildCellLight()
    {
        var root = new GameObject("Fx_cut");
        Sprite("glow", Art("cellglow"), Vector3.Zero, root.Transform, 1f, Color.FromHex("#FFF6C8"));
        Play(root, new AnimationClip("Light", 1.5f).Alpha("glow", (0f, 0f), (0.08f, 0.95f), (0.5f, 0.5f), (1.5f, 0f)).Scale("glow", (0f, 0.9f), (0.15f, 1.02f), (1.5f, 1f)));
        return root;
    }

    /// <summary>A star of the score bar fills: a ring and twinkles around it, in canvas units.</summary>
    private static GameObject BuildStarFull()
    {
        var root = new GameObject("Fx_13");
        var body = GameObject.Create("body", root.Transform);
        body.Transform.LocalScale = new Vector3(120, 120, 1);
        Sprite("ring", Art("ring"), Vector3.Zero, body.Transform, 1f, Gold);
        Sprite("sparks", Glow("sparks"), Vector3.Zero, body.Transform, 1f, Color.White);
        Play(root, new AnimationClip("Full", 0.5f)
            .Scale("body/ring", (0f, 0.4f), (0.5f, 1.6f)).Alpha("body/ring", (0f, 1f), (0.5f, 0f))
            .Scale("body/sparks", (0f, 0.5f), (0.5f, 1.4f)).Rotation("body/sparks", (0f, 0f), (0.5f, 45f)).Alpha("body/sparks", (0f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>The praise banner on the UI canvas: one word child per grade, all hidden until one is chosen; it pops in and rises.</summary>
    private static GameObject BuildWords()
    {
        var root = GameObject.CreateUI("Fx_words", null);
        root.RectTransform!.SizeDelta = new Vector2(800, 200);
        foreach (var word in Praise)
        {
            var label = Ui.Label(word, root.Transform, word, 120, Vector2.Zero, new Vector2(900, 200), Palette.Gold);
            var outline = label.GameObject.AddComponent<Outline>();
            outline.EffectColor = new Color(0.55f, 0.2f, 0.05f, 0.9f);
            outline.EffectDistance = new Vector2(4, -5);
            label.GameObject.SetActive(false);
        }
        Play(root, new AnimationClip("Words", 1.5f)
            .Scale("", (0f, 0.3f), (0.18f, 1.2f), (0.3f, 1f), (1.2f, 1f), (1.5f, 0.9f))
            .Alpha("", (0f, 1f), (1.2f, 1f), (1.5f, 0f))
            .Position("", (0f, new Vector2(0, 0)), (1.5f, new Vector2(0, 60))));
        root.AddComponent<CanvasGroup>();
        return root;
    }

    /// <summary>The fall item's figure on the target panel; it stands on its origin, so the panel's offset sets its feet.</summary>
    private static GameObject BuildUIJi()
    {
        var go = GameObject.CreateUI("UIJi", null);
        go.RectTransform!.SizeDelta = new Vector2(130, 130);
        go.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var image = go.AddComponent<Image>();
        image.Sprite = JewelEffectArt.Sprite("chick");
        image.RaycastTarget = false;
        return go;
    }

    /// <summary>The landing flash of a special placed without a match: a ring of its colour closing in and a glow.</summary>
    private static GameObject BuildLand(int c)
    {
        var root = new GameObject("Land_" + c);
        Sprite("glow", Glow("halo"), Vector3.Zero, root.Transform, 1f, Color.Lerp(Hue(c), Color.White, 0.3f));
        Sprite("ring", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 1f, Hue(c));
        Play(root, new AnimationClip("Land", 0.48f)
            .Scale("ring", (0f, 1.8f), (0.3f, 0.8f), (0.48f, 1f)).Alpha("ring", (0f, 0f), (0.1f, 1f), (0.48f, 0f))
            .Scale("glow", (0f, 0.6f), (0.25f, 1.4f), (0.48f, 1.1f)).Alpha("glow", (0f, 0.9f), (0.48f, 0f)));
        return root;
    }
}
