/*
 * Maps effect paths to functions that build their templates, and makes shown copies of them.
 * Register hands each function to Resources under its path; Spawn asks Template, which checks the
 * path against the same table before loading it, and then instantiates the result under a parent.
 * Register therefore has to run before the first Template or Spawn. The builders share one
 * pattern: Root makes the object, Part adds pictures from HomeArt, and Play attaches a clip whose
 * tracks find the parts by name.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's effect templates, built in code: the built components' effects under "EffectPref/Scene/" (a lamp's
/// glow, a fire, twinkles, a fountain's spray), the bursts of a paid task and the shine over a revealed furniture.
/// A name is looked up only among these templates, never as a path.
/// </summary>
public static partial class HomeEffects
{
    /// <summary>
    /// Each name serves as the end of the effect's path, as the root's name and as the clip's name.
    /// </summary>
    public const string LampGlow = "LampGlow", Fire = "Fire", Sparkle = "Sparkle", Fountain = "Fountain";

    /// <summary>
    /// The values are functions, so filling the table builds no objects and paints no art. The
    /// lambdas fix the name and the tint or length where two effects share a builder. A repeated
    /// key would silently replace the earlier entry, as index initialisers do.
    /// </summary>
    private static readonly Dictionary<string, Func<GameObject>> Builders = new()
    {
        [MainSceneCtrl.SceneEffects + LampGlow] = BuildLampGlow,
        [MainSceneCtrl.SceneEffects + Fire] = BuildFire,
        [MainSceneCtrl.SceneEffects + Sparkle] = BuildSparkle,
        [MainSceneCtrl.SceneEffects + Fountain] = BuildFountain,
        [MainSceneCtrl.StarBoom] = () => BuildBoom("FinishFurniture_Boom", Color.FromHex("#FFE27A")),
        [MainSceneCtrl.GoldBoom] = () => BuildBoom("FinishActFurniture_Boom", Color.FromHex("#FFB347")),
        [MainSceneCtrl.Shine] = BuildShine,
        [MainSceneCtrl.CelebrationEffect] = () => BuildStarBurst("room1", 5f),
        [MainSceneCtrl.GuideEffect] = () => BuildStarBurst("room", 1.2f),
        [MainSceneCtrl.WellDone] = BuildWellDone,
        [MainSceneCtrl.Ribbons] = () => BuildRibbons("Caidai1", 10f),
        [MainSceneCtrl.RibbonsAgain] = () => BuildRibbons("Caidai2", 5f),
    };

    public static void Register()
    {
        foreach (var (path, build) in Builders) Resources.RegisterTemplate(path, build);
    }

    /// <summary>The names of the components' effects.</summary>
    public static IEnumerable<string> SceneEffectNames => Builders.Keys.Where(k => k.StartsWith(MainSceneCtrl.SceneEffects)).Select(k => k[MainSceneCtrl.SceneEffects.Length..]);

    /// <summary>The template at <paramref name="path"/> when it is one of these; none for any other path.</summary>
    public static GameObject? Template(string path) => Builders.ContainsKey(path) ? Resources.Load<GameObject>(path) : null;

    /// <summary>A shown copy of the template at <paramref name="path"/> under <paramref name="parent"/>; none without them.</summary>
    public static GameObject? Spawn(string path, Transform? parent)
    {
        // The parent is tested first, so nothing is loaded without one. Callers have to expect
        // null: Celebrate, for one, skips that place.
        if (parent == null || Template(path) is not { } template) return null;
        var go = GameObject.Instantiate(template, parent);
        // The copy starts at the parent's origin with the template's scale; a caller that wants
        // another place or size sets it afterwards, as Celebrate does.
        go.Transform.LocalPosition = Vector3.Zero;
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// The root is a UI object because BuildShine sizes it through its RectTransform, and the parts
    /// are laid out under it.
    /// </summary>
    private static GameObject Root(string name) => new(name, ui: true);

    /// <summary>
    /// The part's name is what clip tracks refer to, while sprite is the HomeArt key; they may
    /// differ, as with the lamp's "core", which shows "glow". Without a tint the part is white,
    /// which keeps the painted colours. Raycasts are off so that an effect lying over furniture or
    /// buttons does not take their taps.
    /// </summary>
    private static Image Part(GameObject root, string name, string sprite, Vector2 at, Vector2 size, Color? tint = null)
    {
        var image = GameObject.CreateUI(name, root.Transform).AddComponent<Image>();
        image.Sprite = HomeArt.Get(sprite);
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        image.RectTransform!.SizeDelta = size;
        image.RectTransform.AnchoredPosition = at;
        return image;
    }

    /// <summary>
    /// The clip sits on the root, so its tracks must use the exact names of the root's children.
    /// </summary>
    private static void Play(GameObject root, AnimationClip clip) => root.AddComponent<Animation>().Clip = clip;

    private static GameObject BuildLampGlow()
    {
        var root = Root(LampGlow);
        Part(root, "glow", "glow", Vector2.Zero, new Vector2(260, 260));
        Part(root, "core", "glow", Vector2.Zero, new Vector2(120, 120), new Color(1f, 1f, 0.9f, 0.9f));
        // The first and last keys are equal, so the loop joins without a jump. "core" has no track
        // and stays steady while the glow breathes round it.
        Play(root, new AnimationClip(LampGlow, 2.4f, WrapMode.Loop)
            .Alpha("glow", (0f, 0.55f), (1.2f, 0.95f), (2.4f, 0.55f))
            .Scale("glow", (0f, 0.92f), (1.2f, 1.06f), (2.4f, 0.92f)));
        return root;
    }

    private static GameObject BuildFire()
    {
        var root = Root(Fire);
        Part(root, "glow", "glow", new Vector2(0, 20), new Vector2(200, 160));
        Part(root, "back", "flame", new Vector2(-22, 6), new Vector2(62, 84), new Color(1f, 0.8f, 0.7f, 0.9f));
        Part(root, "front", "flame", new Vector2(16, 10), new Vector2(76, 104));
        // The flames stretch only in height and turn at different times (0.3 s and 0.6 s against
        // 0.45 s), so they do not move in step; all tracks return to their first value at 0.9 s.
        Play(root, new AnimationClip(Fire, 0.9f, WrapMode.Loop)
            .Curve("front", ClipProperty.ScaleY, AnimationCurve.EaseInOut((0f, 1f), (0.3f, 1.12f), (0.6f, 0.94f), (0.9f, 1f)))
            .Curve("back", ClipProperty.ScaleY, AnimationCurve.EaseInOut((0f, 1.08f), (0.45f, 0.92f), (0.9f, 1.08f)))
            .Alpha("glow", (0f, 0.7f), (0.45f, 1f), (0.9f, 0.7f)));
        return root;
    }

    private static GameObject BuildSparkle()
    {
        var root = Root(Sparkle);
        Vector2[] at = [new(-50, 30), new(40, 50), new(10, -30)];
        var clip = new AnimationClip(Sparkle, 1.8f, WrapMode.Loop);
        for (int i = 0; i < at.Length; i++)
        {
            string name = "twinkle" + i;
            Part(root, name, "twinkle", at[i], new Vector2(44, 44));
            // Starts fall at 0.1, 0.65 and 1.2 s, and each twinkle lasts 0.6 s, so the third ends
            // exactly at the clip's 1.8 s. A fourth position would need a longer clip or a smaller
            // step.
            float t = 0.1f + i * 0.55f;
            clip.Scale(name, AnimationCurve.EaseInOut((0f, 0.2f), (t, 0.2f), (t + 0.3f, 1f), (t + 0.6f, 0.2f), (1.8f, 0.2f)))
                .Alpha(name, (0f, 0f), (t, 0f), (t + 0.3f, 1f), (t + 0.6f, 0f), (1.8f, 0f));
        }
        Play(root, clip);
        return root;
    }

    private static GameObject BuildFountain()
    {
        var root = Root(Fountain);
        var clip = new AnimationClip(Fountain, 2.2f, WrapMode.Loop);
        for (int i = 0; i < 5; i++)
        {
            string name = "drop" + i;
            // Drops spread evenly about the middle one: x is −52, −26, 0, 26 and 52.
            float x = (i - 2) * 26;
            Part(root, name, "drop", new Vector2(x * 0.3f, 0), new Vector2(22, 30));
            float t = 0.05f + i * 0.24f;
            // A drop leaves near the centre, peaks after 0.45 s and lands wider and lower after
            // 0.9 s. Drop 4 leaves at 1.01 s from x 15.6, peaks at (52, 62) and ends at (83.2,
            // −10) at 1.91 s; the middle drop rises highest, to 90.
            clip.Position(name, (0f, new Vector2(x * 0.3f, 0)), (t, new Vector2(x * 0.3f, 0)), (t + 0.45f, new Vector2(x, 90 - Math.Abs(i - 2) * 14)), (t + 0.9f, new Vector2(x * 1.6f, -10)), (2.2f, new Vector2(x * 1.6f, -10)));
            // The drop is invisible before it leaves and after it lands, which hides its jump back
            // to the start when the clip loops.
            clip.Alpha(name, (0f, 0f), (t, 0f), (t + 0.1f, 1f), (t + 0.8f, 1f), (t + 0.9f, 0f), (2.2f, 0f));
        }
        Play(root, clip);
        return root;
    }

    /// <summary>A burst of rays and a ring, out and fading in 0.6 s.</summary>
    private static GameObject BuildBoom(string name, Color tint)
    {
        var root = Root(name);
        Part(root, "rays", "rays", Vector2.Zero, new Vector2(220, 220), tint);
        Part(root, "ring", "ring", Vector2.Zero, new Vector2(160, 160), tint);
        // Both parts start at full alpha, so the burst shows at once, and both end at 0, so a
        // finished copy is invisible until its owner removes it.
        Play(root, new AnimationClip(name, 0.6f)
            .Scale("rays", (0f, 0.3f), (0.25f, 1.1f), (0.6f, 1.3f))
            .Rotation("rays", (0f, 0f), (0.6f, 30f))
            .Alpha("rays", (0f, 1f), (0.35f, 0.9f), (0.6f, 0f))
            .Scale("ring", (0f, 0.2f), (0.6f, 1.5f))
            .Alpha("ring", (0f, 1f), (0.6f, 0f)));
        return root;
    }

    /// <summary>A light band sweeping once across a one-unit square, which the caller scales to the furniture piece.</summary>
    private static GameObject BuildShine()
    {
        var root = Root("Furnitures_shanguang");
        // The parts are measured against this unit square, so a caller's scale stretches the
        // band's width, height and path together.
        root.RectTransform!.SizeDelta = Vector2.One;
        Part(root, "band", "band", new Vector2(-0.6f, 0), new Vector2(0.28f, 1.1f));
        // The band's centre travels from −0.6 to 0.6, just beyond the square's edges at ±0.5, and
        // its alpha is 0 at both ends, so it neither appears nor vanishes abruptly.
        Play(root, new AnimationClip("Furnitures_shanguang", 0.9f)
            .Position("band", (0f, new Vector2(-0.6f, 0)), (0.9f, new Vector2(0.6f, 0)))
            .Alpha("band", (0f, 0f), (0.2f, 0.9f), (0.7f, 0.9f), (0.9f, 0f)));
        return root;
    }
}
