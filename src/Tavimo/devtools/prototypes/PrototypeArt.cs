using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The effect templates of the prototype scenes, painted and built in code once per run: soft glows, rings,
/// flares, sparks, a comet head, a beam and a ribbon, each animated by its own clip when a copy shows. Every
/// picture spans one world unit, a cell of the test grids; forward is the picture's +x.
/// </summary>
public static class PrototypeArt
{
    private const int Px = 128;
    private static Atlas? _atlas;
    private static readonly Dictionary<string, GameObject> Templates = new();

    public static readonly Color Gold = Color.FromHex("#FFD45A"), Flame = Color.FromHex("#FF8A3D"), Ice = Color.FromHex("#8FE3FF"),
        Violet = Color.FromHex("#C29BFF"), Rose = Color.FromHex("#FF86B8"), White = Color.FromHex("#FFFDF2");

    public static Sprite Sprite(string name) => Baked.GetSprite(name) ?? throw new InvalidOperationException("no prototype picture " + name);

    private static Atlas Baked => _atlas is { IsDestroyed: false } a ? a : (_atlas = Bake());

    private static Atlas Bake()
    {
        var b = new AtlasBuilder("PrototypeFx", maxPageSize: 1024, pixelsPerUnit: Px);
        b.Add("glow", Px, Px, c => c.FillCircle(c.Center, 62, Paint.Radial(c.Center, 62, Color.White, new Color(1, 1, 1, 0))));
        b.Add("ring", Px, Px, c =>
        {
            c.DrawRing(c.Center, 52, 10, Color.White);
            c.Blur(3);
        });
        b.Add("flare", Px, Px, c =>
        {
            c.FillStar(c.Center, 62, 9, 4, Color.White);
            c.Blur(2);
            c.FillCircle(c.Center, 18, Paint.Radial(c.Center, 18, Color.White, new Color(1, 1, 1, 0.2f)));
        });
        b.Add("spark", Px, Px, c =>
        {
            c.FillPolygon([new(6, 64), new(64, 52), new(124, 64), new(64, 76)], Color.White);
            c.Blur(1.5f);
        });
        b.Add("comet", Px, Px, c =>
        {
            c.FillPolygon([new(4, 60), new(92, 40), new(92, 88), new(4, 68)], Paint.Linear(new Vector2(4, 0), new Vector2(92, 0), new Color(1, 1, 1, 0), Color.White));
            c.Blur(3);
            c.FillCircle(new Vector2(92, 64), 26, Paint.Radial(new Vector2(92, 64), 26, Color.White, new Color(1, 1, 1, 0.6f)));
        });
        b.Add("beam", Px * 2, Px / 2, c =>
        {
            c.FillRoundedRect(new Rect(4, 20, 248, 24), 12, Color.White);
            c.Blur(5);
            c.FillRoundedRect(new Rect(16, 28, 224, 8), 4, Color.White);
        });
        b.Add("swirl", Px, Px, c =>
        {
            for (int k = 0; k < 3; k++) c.DrawArc(c.Center, 48 - k * 12, 7, k * 120, 200, Color.White);
            c.Blur(2);
        });
        b.Add("frame", Px, Px, c => c.StrokeRoundedRect(new Rect(6, 6, Px - 12, Px - 12), 14, 4, new Color(1, 1, 1, 0.8f)));
        b.Add("ribbon", Px, Px / 2, c =>
        {
            var wave = new Vector2[33];
            for (int i = 0; i <= 32; i++) wave[i] = new Vector2(4 + i * 3.75f, 32 + 8 * MathF.Sin(i * MathF.PI / 8));
            c.DrawPolyline(wave, 14, Paint.Linear(new Vector2(0, 0), new Vector2(Px, 0), Rose, Color.FromHex("#FFD1E3")));
            c.Highlight(new PolylineShape(wave, 6));
        });
        return b.Bake();
    }

    /// <summary>The template <paramref name="name"/>, built on first use: one of the blast and drop effect names below.</summary>
    public static GameObject Template(string name)
    {
        if (Templates.TryGetValue(name, out var t) && t.IsAlive()) return t;
        using (AssetScope.Open()) t = Build(name);
        return Templates[name] = t;
    }

    private static GameObject Build(string name) => name switch
    {
        "OnCore_Pre" => Effect(name, 0.6f, true, Part("glow", Gold, 0.9f, 1.3f, 0.9f, 0.5f)),
        "OnCore_Charge" => Effect(name, 0.5f, true, Part("swirl", Flame, 1.2f, 0.8f, 0.4f, 1f, spin: -720), Part("glow", Gold, 0.6f, 1.4f, 0.6f, 1f)),
        "OnCore_Burst" => Burst(name, Effect(name, 0.55f, false, Part("glow", White, 0.6f, 3.2f, 1f, 0f), Part("ring", Flame, 0.4f, 4f, 1f, 0f)), Gold, 28, 5f),
        "OnNote" => Burst(name, Effect(name, 0.45f, false, Part("flare", Gold, 0.2f, 1.2f, 1f, 0f, spin: 90)), Flame, 8, 3f, backwards: true),
        "OnNoteCross" => Burst(name, Effect(name, 0.5f, false, Part("flare", White, 0.3f, 1.8f, 1f, 0f, spin: 45), Part("ring", Ice, 0.3f, 1.6f, 1f, 0f)), Ice, 10, 3.5f),
        "OnRoll_Head" => Trail(Effect(name, 0.3f, true, Part("comet", White, 1.1f, 1.25f, 1f, 0.85f), Part("glow", Ice, 0.9f, 1.1f, 0.8f, 0.6f))),
        "OnRoll_Line" => Effect(name, 0.6f, false, Stretch(Part("beam", Ice, 1f, 1f, 1f, 0f), 0.4f, 9f)),
        "OnEach_Charge" => Effect(name, 0.7f, true, Part("ring", Violet, 0.5f, 1.1f, 1f, 0.3f), Part("glow", Violet, 0.5f, 0.8f, 0.7f, 0.2f)),
        "ParticleVer" => Sparkle(Effect(name, 0.9f, true, Part("ribbon", White, 1.05f, 1.12f, 1f, 0.8f)), Rose),
        "Buff_A" => Refer(Sparkle(Effect(name, 1.2f, true, Part("flare", Gold, 1.1f, 1.3f, 0.75f, 0.35f, spin: 60), Part("ring", Gold, 0.9f, 1.05f, 0.9f, 0.5f)), Gold)),
        "Buff_B" => Refer(Effect(name, 0.8f, true, Part("glow", Violet, 1.1f, 1.45f, 0.85f, 0.3f), Part("swirl", Violet, 0.9f, 1f, 0.8f, 0.8f, spin: 240))),
        "Anier_Mesh" => Note(name, mesh: true),
        "Anier_Sprite" => Note(name, mesh: false),
        _ => throw new ArgumentException("no prototype template " + name, nameof(name)),
    };

    /// <summary>A picture of the effect: its clip scales it from <paramref name="scale0"/> to <paramref name="scale1"/> and fades it from <paramref name="alpha0"/> to <paramref name="alpha1"/>.</summary>
    private readonly record struct PartLook(string Sprite, Color Tint, float Scale0, float Scale1, float Alpha0, float Alpha1, float Spin, float StretchX);

    private static PartLook Part(string sprite, Color tint, float scale0, float scale1, float alpha0, float alpha1, float spin = 0) =>
        new(sprite, tint, scale0, scale1, alpha0, alpha1, spin, 0);

    /// <summary>The same part, drawn out along x to <paramref name="length"/> times its height while its height stays <paramref name="height"/>.</summary>
    private static PartLook Stretch(PartLook part, float height, float length) => part with { Scale0 = height, Scale1 = height, StretchX = length };

    /// <summary>An effect object whose parts play one clip of <paramref name="length"/> seconds each time it shows.</summary>
    private static GameObject Effect(string name, float length, bool loop, params PartLook[] parts)
    {
        var root = new GameObject(name);
        var clip = new AnimationClip(name, length, loop ? WrapMode.Loop : WrapMode.Once);
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            string path = p.Sprite + i;
            var go = GameObject.Create(path, root.Transform);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = Sprite(p.Sprite);
            renderer.Color = p.Tint;
            renderer.SortingOrder = 20 + i;
            if (p.StretchX > 0)
            {
                clip.Curve(path, ClipProperty.ScaleX, AnimationCurve.EaseInOut(0, p.Scale0, length * 0.3f, p.StretchX));
                clip.Curve(path, ClipProperty.ScaleY, AnimationCurve.Linear((0, p.Scale0), (length * 0.3f, p.Scale0 * 1.4f), (length, p.Scale0 * 0.2f)));
            }
            else clip.Scale(path, AnimationCurve.Linear((0, p.Scale0), (loop ? length / 2 : length, p.Scale1), (length, loop ? p.Scale0 : p.Scale1)));
            clip.Alpha(path, loop ? AnimationCurve.Linear((0, p.Alpha0), (length / 2, p.Alpha1), (length, p.Alpha0)) : AnimationCurve.Linear((0, p.Alpha0), (length * 0.35f, p.Alpha0), (length, p.Alpha1)));
            if (p.Spin != 0) clip.Rotation(path, (0, 0), (length, p.Spin * length));
        }
        var animation = root.AddComponent<Animation>();
        animation.Clip = clip;
        animation.AddClip(clip);
        return root;
    }

    /// <summary>Adds a burst of sparks, flying every way or, <paramref name="backwards"/>, away from where the effect points.</summary>
    private static GameObject Burst(string name, GameObject effect, Color tint, int count, float speed, bool backwards = false)
    {
        var sparks = Glow(name + "Sparks", effect, new FloatRange(0.12f, 0.22f), tint, 30);
        sparks.Loop = false;
        sparks.Duration = 0.6f;
        sparks.RateOverTime = 0;
        sparks.Bursts.Add(new ParticleBurst(0, count));
        sparks.Lifetime = new FloatRange(0.25f, 0.5f);
        sparks.StartSpeed = new FloatRange(speed * 0.5f, speed);
        sparks.Direction = backwards ? -Vector2.UnitX : Vector2.UnitY;
        sparks.Spread = backwards ? 80 : 360;
        return effect;
    }

    /// <summary>An emitter under <paramref name="effect"/> of glow dots in world space that shrink away over their life.</summary>
    private static ParticleEmitter Glow(string name, GameObject effect, FloatRange size, Color tint, int order)
    {
        var emitter = GameObject.Create(name, effect.Transform).AddComponent<ParticleEmitter>();
        emitter.StartSize = size;
        emitter.StartColor = tint;
        emitter.SizeOverLife = AnimationCurve.Linear((0, 1), (1, 0));
        emitter.Simulation = SimulationSpace.World;
        emitter.Sprite = Sprite("glow");
        emitter.SortingOrder = order;
        return emitter;
    }

    /// <summary>Adds a slow sparkle of a few dots around the effect.</summary>
    private static GameObject Sparkle(GameObject effect, Color tint)
    {
        var dots = GameObject.Create("Sparkle", effect.Transform).AddComponent<ParticleEmitter>();
        dots.RateOverTime = 6;
        dots.Lifetime = new FloatRange(0.4f, 0.7f);
        dots.StartSpeed = new FloatRange(0.1f, 0.3f);
        dots.Spread = 360;
        dots.Shape = EmissionShape.Circle;
        dots.ShapeRadius = 0.45f;
        dots.StartSize = new FloatRange(0.08f, 0.16f);
        dots.StartColor = tint;
        dots.SizeOverLife = AnimationCurve.Linear((0, 0.3f), (0.5f, 1), (1, 0));
        dots.Sprite = Sprite("glow");
        dots.SortingOrder = 30;
        return effect;
    }

    /// <summary>Adds the child "Refer": a frame around the cell that places the effect while it is made, hidden on each copy.</summary>
    private static GameObject Refer(GameObject effect)
    {
        var refer = GameObject.Create("Refer", effect.Transform).AddComponent<SpriteRenderer>();
        refer.Sprite = Sprite("frame");
        refer.SortingOrder = 40;
        return effect;
    }

    /// <summary>
    /// The note template of the drops: an animator with "DropVert_Start" (drawn out as it falls) and
    /// "DropVert_End" (a squash on landing, back at rest), over a "Mesh" quad or over the handles "0" to "3"
    /// (top-left, top-right, bottom-left, bottom-right) that a sprite's deformation follows.
    /// </summary>
    private static GameObject Note(string name, bool mesh)
    {
        var root = new GameObject(name);
        AnimationClip start, end;
        if (mesh)
        {
            GameObject.Create("Mesh", root.Transform).AddComponent<MeshQuad>().Material = new Material(name: "NoteMesh");
            start = new AnimationClip(NoteAni.StartState, 0.25f)
                .Curve("Mesh", ClipProperty.ScaleX, AnimationCurve.EaseInOut(0, 1, 0.25f, 0.88f))
                .Curve("Mesh", ClipProperty.ScaleY, AnimationCurve.EaseInOut(0, 1, 0.25f, 1.14f));
            end = new AnimationClip(NoteAni.EndState, 0.6f)
                .Curve("Mesh", ClipProperty.ScaleX, AnimationCurve.EaseInOut((0, 0.88f), (0.45f, 0.92f), (0.52f, 1.2f), (0.6f, 1)))
                .Curve("Mesh", ClipProperty.ScaleY, AnimationCurve.EaseInOut((0, 1.14f), (0.45f, 1.1f), (0.52f, 0.78f), (0.6f, 1)));
        }
        else
        {
            Vector2[] corners = [new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, -0.5f), new(0.5f, -0.5f)];
            for (int k = 0; k < 4; k++) GameObject.Create(k.ToString(), root.Transform).Transform.LocalPosition = new Vector3(corners[k], 0);
            // Handle moves in tenths of the sprite's width: drawn out while falling, squashed on landing.
            Vector2 Tall(int k) => corners[k] + (k < 2 ? new Vector2(corners[k].X < 0 ? 1.2f : -1.2f, 2.2f) : Vector2.Zero);
            Vector2 Flat(int k) => corners[k] + (k < 2 ? new Vector2(corners[k].X < 0 ? -1.8f : 1.8f, -3f) : new Vector2(corners[k].X < 0 ? -0.8f : 0.8f, 0));
            start = new AnimationClip(NoteAni.StartState, 0.25f);
            end = new AnimationClip(NoteAni.EndState, 0.6f);
            for (int k = 0; k < 4; k++)
            {
                string path = k.ToString();
                start.Position(path, (0f, corners[k]), (0.25f, Tall(k)));
                end.Position(path, (0f, Tall(k)), (0.45f, Tall(k)), (0.52f, Flat(k)), (0.6f, corners[k]));
            }
        }
        StateAnimator.Add(root, start, end);
        return root;
    }

    /// <summary>Plan B's pulse on a marked piece's copy: its "render" swells and settles, over and over.</summary>
    public static AnimatorController BuffPulse()
    {
        var clip = new AnimationClip("Pulse", 0.8f, WrapMode.Loop).Scale("render", (0f, 0.1f), (0.4f, 0.118f), (0.8f, 0.1f));
        var controller = new AnimatorController("Buff_B_Ani");
        controller.AddState("Pulse", clip);
        return controller;
    }

    /// <summary>The piece pictures of colours 0 to 6 as whole textures, a cell of 128 pixels each.</summary>
    public static List<Texture2D> PieceTextures()
    {
        var textures = new List<Texture2D>();
        for (int colour = 0; colour < 7; colour++)
        {
            var canvas = new PixelCanvas(Px, Px);
            JewelArt.Draw(canvas, (colour * 5).ToString(System.Globalization.CultureInfo.InvariantCulture));
            textures.Add(canvas.ToTexture("Jewel" + colour));
        }
        return textures;
    }

    /// <summary>A marked piece's sprite by group: the bomb look of each of the seven colours.</summary>
    public static List<Sprite> BoomBoom() =>
        Enumerable.Range(0, 7).Select(g => JewelArt.Look((g * 5 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))!).ToList();

    /// <summary>Adds a trail of fading dots left behind where the object goes.</summary>
    private static GameObject Trail(GameObject effect)
    {
        var trail = Glow("Trail", effect, new FloatRange(0.2f, 0.35f), Ice, 19);
        trail.RateOverTime = 70;
        trail.Lifetime = new FloatRange(0.25f, 0.4f);
        trail.StartSpeed = new FloatRange(0.2f, 0.6f);
        trail.Direction = -Vector2.UnitX;
        trail.Spread = 40;
        return effect;
    }
}
