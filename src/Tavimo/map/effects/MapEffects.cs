/*
 * Builds the map effects as small UI object trees and registers a builder for each under a
 * resource path. Register covers the fixed set in Builders and RegisterRoomSkinBuffs adds one per
 * qualifying skin; both must run before their paths are asked for. A builder makes a root, hangs
 * pictures from MapEffectArt under it with Part, and attaches a clip with Play, though the van
 * uses an animator and the stars and the target have no clip. Clips find their targets by child
 * name, so the name given to a part and the one in its curves must agree.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map effects' templates, built in code and sized so that the scales the effects give them (100 to 200) fit
/// where they stand: the bursts over the HUD in hundredths of screen units, the van, the broom, the smoke and the
/// flash six times larger, as the house plan they stand in is shown at 0.16. They are the unlock, buy and repair
/// bursts, the delivery van with its driving ("animation") and arrival ("animation2") loops, the broom, a puff of
/// smoke, the region-complete flash, the room-skin sparkle and the ambience's light spots, shooting stars and target.
/// </summary>
public static class MapEffects
{
    public const string Spine = "EffectPref/Map/Spine/";
    /// <summary>
    /// The last segment of each path is also the name its builder gives the root object.
    /// </summary>
    public const string Kaisuo = Spine + "Kaisuo", Gouwu = Spine + "Gouwu", Xiuzheng = Spine + "Xiuzheng", Car = Spine + "Car", Jimaotan = Spine + "Jimaotan", Yanwu = Spine + "Yanwu";
    /// <summary>
    /// These name both the van's clips and its animator states, so code that switches the van's
    /// state must use the same strings.
    /// </summary>
    public const string Drive = "animation", Arrive = "animation2";
    public const string RoomSkinBuff = "EffectPref/ZhuTiWuEffect/FurnituresBuff_";
    public const string Spot1 = "EffectPref/Map/Ambience/Spot1", Spot2 = "EffectPref/Map/Ambience/Spot2", Star1 = "EffectPref/Map/Ambience/Star1",
        Star2 = "EffectPref/Map/Ambience/Star2", Target = "EffectPref/Map/Ambience/Target";

    /// <summary>
    /// Maps a path to a function, not to a finished object, so a builder makes a new tree each time
    /// it is called. Target is a bare UI object without a picture.
    /// </summary>
    private static readonly Dictionary<string, Func<GameObject>> Builders = new()
    {
        [Kaisuo] = BuildKaisuo,
        [Gouwu] = BuildGouwu,
        [Xiuzheng] = BuildXiuzheng,
        [Car] = BuildCar,
        [Jimaotan] = BuildBroom,
        [Yanwu] = BuildSmoke,
        [CameraMovement.UnlockFlash] = BuildFlash,
        [Spot1] = () => BuildSpot("Spot1", "spot"),
        [Spot2] = () => BuildSpot("Spot2", "spot2"),
        [Star1] = () => BuildStar("Star1", "star_tail"),
        [Star2] = () => BuildStar("Star2", "star_tail2"),
        [Target] = () => new GameObject("Target", ui: true),
    };

    public static void Register()
    {
        foreach (var (path, build) in Builders) Resources.RegisterTemplate(path, build);
    }

    /// <summary>Registers the sparkle of each room skin of a non-standard style under its path.</summary>
    public static void RegisterRoomSkinBuffs(IEnumerable<RoomSkin> skins)
    {
        // Skins with skinsort 1 or less get no template, so their path is not registered here.
        foreach (var skin in skins)
            if (skin.skinsort > 1)
            {
                // The builder captures this number rather than the skin, so a later change to the
                // skin's row cannot make the sparkle's name differ from its registered path.
                int id = skin.id;
                Resources.RegisterTemplate(RoomSkinBuff + SaveFormat.Num(id), () => BuildBuff(id));
            }
    }

    private static GameObject Root(string name) => new(name, ui: true);

    /// <summary>
    /// Adds one centred picture under the root. The name doubles as the clip's binding, and
    /// raycasts are off so that an effect lying over the map or HUD does not swallow taps. Where a
    /// clip has a Position curve for the part, that curve replaces the place given here while it
    /// plays.
    /// </summary>
    private static Image Part(GameObject root, string name, string sprite, Vector2 at, Vector2 size)
    {
        var image = GameObject.CreateUI(name, root.Transform).AddComponent<Image>();
        image.Sprite = MapEffectArt.Get(sprite);
        image.RaycastTarget = false;
        image.RectTransform!.SizeDelta = size;
        image.RectTransform.AnchoredPosition = at;
        return image;
    }

    private static void Play(GameObject root, AnimationClip clip) => root.AddComponent<Animation>().Clip = clip;

    /// <summary>
    /// Adds count sparks that fly from the centre to a circle of the given radius between start and
    /// end, growing and fading on the way. The curves go into the caller's clip, whose lifetime
    /// must reach end. Each spark's alpha climbs from 0 at time 0 to 1 at start, so start should be
    /// above 0. A count of 0 adds nothing.
    /// </summary>
    private static void Sparks(GameObject root, AnimationClip clip, int count, float radius, float start, float end)
    {
        for (int i = 0; i < count; i++)
        {
            // Spreads the directions evenly round a full turn: with 8 sparks they are 45 degrees
            // apart, and spark 2 goes straight up.
            float a = i * MathF.Tau / count;
            var to = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            string name = "spark" + i;
            Part(root, name, "spark", Vector2.Zero, new Vector2(0.4f, 0.4f));
            clip.Position(name, (start, Vector2.Zero), (end, to)).Alpha(name, (0f, 0f), (start, 1f), (end, 0f)).Scale(name, (start, 0.4f), (end, 1.2f));
        }
    }

    private static GameObject BuildKaisuo()
    {
        var root = Root("Kaisuo");
        Part(root, "glow", "flash", Vector2.Zero, new Vector2(3.2f, 3.2f));
        Part(root, "lock", "padlock", Vector2.Zero, new Vector2(1.28f, 1.44f));
        Part(root, "key", "key", new Vector2(1.4f, -0.1f), new Vector2(1.1f, 0.55f));
        // The beats follow one another: the key slides in until 0.6, the lock shakes until 1.05,
        // then from 1.1 it swells and fades while the glow opens. Everything has faded by 1.9,
        // before the clip ends at 2, so nothing stays visible on its last frame.
        var clip = new AnimationClip("Kaisuo", 2f)
            .Position("key", (0f, new Vector2(1.6f, -0.1f)), (0.6f, new Vector2(0.45f, -0.1f)))
            .Alpha("key", (0f, 0f), (0.2f, 1f), (1.1f, 1f), (1.3f, 0f))
            .Rotation("lock", (0.6f, 0f), (0.75f, 12f), (0.9f, -12f), (1.05f, 0f))
            .Scale("lock", (0f, 0.6f), (0.3f, 1.1f), (0.5f, 1f), (1.1f, 1f), (1.5f, 1.4f))
            .Alpha("lock", (1.1f, 1f), (1.6f, 0f))
            .Scale("glow", (0f, 0.3f), (1.1f, 0.5f), (1.6f, 1.4f)).Alpha("glow", (0f, 0f), (1.1f, 0.6f), (1.9f, 0f));
        // The start of 1.1 is the moment the lock begins to swell; move both together.
        Sparks(root, clip, 8, 1.8f, 1.1f, 1.9f);
        Play(root, clip);
        return root;
    }

    private static GameObject BuildGouwu()
    {
        var root = Root("Gouwu");
        Part(root, "glow", "flash", Vector2.Zero, new Vector2(2.4f, 2.4f));
        Part(root, "bag", "bag", Vector2.Zero, new Vector2(0.9f, 1.0f));
        // The bag overshoots to 1.2 at 0.35, settles at 0.55, holds until 2.2 and is shrunk to
        // nothing at 2.6, just before the clip's end.
        var clip = new AnimationClip("Gouwu", 2.7f)
            .Scale("bag", (0f, 0f), (0.35f, 1.2f), (0.55f, 1f), (2.2f, 1f), (2.6f, 0f))
            .Position("bag", (0f, new Vector2(0, -0.4f)), (0.35f, new Vector2(0, 0.2f)), (0.55f, Vector2.Zero))
            .Alpha("glow", (0f, 0f), (0.4f, 0.8f), (2.4f, 0f)).Scale("glow", (0f, 0.4f), (2.4f, 1.3f));
        Sparks(root, clip, 10, 1.3f, 0.4f, 1.4f);
        Play(root, clip);
        return root;
    }

    private static GameObject BuildXiuzheng()
    {
        var root = Root("Xiuzheng");
        Part(root, "hammer", "hammer", new Vector2(0.2f, 0.3f), new Vector2(1.0f, 1.0f));
        // The hammer swings down to -10 degrees at 0.5, 1.0 and 1.5; the spark bursts below use
        // the same three times and must move with these keys.
        var clip = new AnimationClip("Xiuzheng", 3f)
            .Rotation("hammer", (0f, 0f), (0.3f, 40f), (0.5f, -10f), (0.8f, 40f), (1.0f, -10f), (1.3f, 40f), (1.5f, -10f), (2.0f, 0f))
            .Alpha("hammer", (0f, 0f), (0.15f, 1f), (2.4f, 1f), (2.9f, 0f));
        foreach (var (t, i) in new[] { (0.5f, 0), (1.0f, 1), (1.5f, 2) })
        {
            var sparks = GameObject.CreateUI("hit" + i, root.Transform);
            sparks.RectTransform!.AnchoredPosition = new Vector2(-0.3f, -0.3f);
            for (int k = 0; k < 5; k++)
            {
                // Five directions from 27 to about 149 degrees, roughly 31 apart, so the sparks
                // spray upwards from the point of impact.
                float a = MathF.PI * (0.15f + k * 0.17f);
                // The sparks hang under their own hit object, so the binding is a path from the
                // root, such as "hit1/s3".
                string name = "hit" + i + "/s" + k;
                var s = GameObject.CreateUI("s" + k, sparks.Transform).AddComponent<Image>();
                (s.Sprite, s.RaycastTarget, s.RectTransform!.SizeDelta) = (MapEffectArt.Get("spark"), false, new Vector2(0.3f, 0.3f));
                clip.Position(name, (t, Vector2.Zero), (t + 0.4f, new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.8f)).Alpha(name, (0f, 0f), (t, 1f), (t + 0.4f, 0f));
            }
        }
        Play(root, clip);
        return root;
    }

    private static GameObject BuildCar()
    {
        var root = Root("Car");
        Part(root, "van", "van", new Vector2(0, 3f), new Vector2(16f, 10f));
        // The first and last keys are equal in both curves, so the bounce of 0.4 and the tilt of 2
        // degrees repeat without a jump.
        var drive = new AnimationClip(Drive, 0.4f, WrapMode.Loop).Position("van", (0f, new Vector2(0, 3f)), (0.2f, new Vector2(0, 3.4f)), (0.4f, new Vector2(0, 3f)))
            .Rotation("van", (0f, 0f), (0.2f, 2f), (0.4f, 0f));
        var arrive = new AnimationClip(Arrive, 1f, WrapMode.Loop).Scale("van", AnimationCurve.EaseInOut((0f, 1f), (0.5f, 1.04f), (1f, 1f)));
        // The van needs two clips to switch between, so it gets an animator with a state for each
        // instead of the single clip Play attaches.
        var controller = new AnimatorController("Car");
        controller.AddState(Drive, drive);
        controller.AddState(Arrive, arrive);
        root.AddComponent<Animator>().Controller = controller;
        return root;
    }

    private static GameObject BuildBroom()
    {
        var root = Root("Jimaotan");
        Part(root, "broom", "broom", new Vector2(2f, 3f), new Vector2(6f, 10f));
        // Starts and ends at -18 degrees, so the sweep loops smoothly.
        Play(root, new AnimationClip("Jimaotan", 0.5f, WrapMode.Loop).Rotation("broom", (0f, -18f), (0.25f, 18f), (0.5f, -18f)));
        return root;
    }

    private static GameObject BuildSmoke()
    {
        var root = Root("Yanwu");
        Part(root, "puff", "smoke", Vector2.Zero, new Vector2(8f, 8f));
        // Alpha reaches 0 exactly at the clip's end, while the puff is still growing.
        Play(root, new AnimationClip("Yanwu", 0.8f).Scale("puff", (0f, 0.3f), (0.5f, 1.2f), (0.8f, 1.4f)).Alpha("puff", (0f, 0.9f), (0.5f, 0.8f), (0.8f, 0f)));
        return root;
    }

    private static GameObject BuildFlash()
    {
        var root = Root("Furniture_Unlock_white");
        Part(root, "flash", "flash", Vector2.Zero, new Vector2(24f, 24f));
        Part(root, "ring", "ring", Vector2.Zero, new Vector2(12f, 12f));
        // The flash returns to its first values for the loop. The ring does not, springing from
        // 1.6 back to 0.3, but it has faded to 0 by then, so the jump is not seen.
        Play(root, new AnimationClip("Furniture_Unlock_white", 1.5f, WrapMode.Loop)
            .Alpha("flash", (0f, 0.2f), (0.5f, 0.95f), (1.5f, 0.2f)).Scale("flash", (0f, 0.8f), (0.5f, 1.1f), (1.5f, 0.8f))
            .Scale("ring", (0f, 0.3f), (1.5f, 1.6f)).Alpha("ring", (0f, 1f), (1.5f, 0f)));
        return root;
    }

    private static GameObject BuildBuff(int id)
    {
        // Takes the part of the prefix after the last slash, "FurnituresBuff_", and adds the id,
        // so the root is named like the end of its path.
        var root = Root(RoomSkinBuff[(RoomSkinBuff.LastIndexOf('/') + 1)..] + SaveFormat.Num(id));
        var clip = new AnimationClip("Buff", 3f, WrapMode.Loop);
        for (int i = 0; i < 6; i++)
        {
            string name = "twinkle" + i;
            // Lays the six out in three columns and two rows using whole-number division: number 4
            // gives column 0 and row 1, so (0, 180). These are full units, not the hundredths used
            // by the bursts.
            var at = new Vector2((i % 3 - 1) * 500, (i / 3) * 360 - 180);
            Part(root, name, "spark", at, new Vector2(80, 80));
            // Each twinkle starts half a second after the one before; number 2 begins at 1.0,
            // peaks at 1.4 and is gone at 1.8. The extra key at 0 keeps it dark until its turn.
            float t = i * 0.5f;
            clip.Alpha(name, (0f, 0f), (t, 0f), (t + 0.4f, 1f), (t + 0.8f, 0f), (3f, 0f)).Scale(name, (t, 0.4f), (t + 0.4f, 1.2f), (t + 0.8f, 0.4f));
        }
        Play(root, clip);
        return root;
    }

    private static GameObject BuildSpot(string name, string sprite)
    {
        var root = Root(name);
        Part(root, "light", sprite, Vector2.Zero, new Vector2(3f, 3f));
        // Plays once, from dark through a peak at 0.3 back to dark at 0.875, so the spot is
        // invisible when the clip ends.
        Play(root, new AnimationClip(name, 0.875f).Alpha("light", (0f, 0f), (0.3f, 1f), (0.875f, 0f)).Scale("light", (0f, 0.4f), (0.3f, 1.1f), (0.875f, 0.6f)));
        return root;
    }

    /// <summary>
    /// Only lays the star out; its flight and aim come from the caller. The picture spans x -28 to
    /// 228, and mirroring it about its centre at 100 brings the head, drawn at pixel 224, to x 4,
    /// close to the root. Change the offset, the width or the head's place in the art and the
    /// others must follow.
    /// </summary>
    private static GameObject BuildStar(string name, string sprite)
    {
        var root = Root(name);
        // The head is at the root and the tail trails along +x: turned half round as it is aimed, it flies head first.
        Part(root, "tail", sprite, new Vector2(100, 0), new Vector2(256, 48)).Transform.LocalScale = new Vector3(-1, 1, 1);
        return root;
    }
}
