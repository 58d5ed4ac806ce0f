using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of the special clears' effects, painted in code and baked once, white or pale so that the effects
/// tint them: the rocket's "comet" (head on the right, tail to the left), the line "streak", a soft "glow", a
/// four-point "flare", a thin "shock" ring, the magic's rainbow "swirl" and the markers "target" and "cross".
/// </summary>
public static class SpecialEffectArt
{
    private const int Px = 128;

    /// <summary>The bake, which the launch starts ahead of the play scene.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    public static Sprite? Sprite(string name) => Baked.GetSprite(name);

    private static Atlas Baked => Prebake.Value;

    private static Atlas Bake()
    {
        var b = new AtlasBuilder("SpecialEffects", maxPageSize: 2048, pixelsPerUnit: Px);
        b.Add("comet", 2 * Px, Px / 2, Comet, pivot: new Vector2(0.8f, 0.5f));
        b.Add("streak", 2 * Px, Px / 2, Streak);
        b.Add("glow", Px, Px, Glow);
        b.Add("flare", Px, Px, Flare);
        b.Add("shock", 2 * Px, 2 * Px, Shock);
        b.Add("swirl", Px, Px, Swirl);
        b.Add("target", Px, Px, Target);
        b.Add("cross", Px, Px, Cross);
        return b.Bake();
    }

    /// <summary>Where the special clears' effects sort: above the pieces, the masks and the board's own effects.</summary>
    public const int Order = 30;

    /// <summary>A tinted picture of this atlas under <paramref name="parent"/>, sorted with the effects.</summary>
    public static GameObject Layer(string name, string sprite, Color tint, Transform parent, float scale = 1f, float z = 0f, int order = Order)
    {
        var go = EffectTemplates.Sprite(name, Sprite(sprite), new Vector3(0, 0, z), parent, scale, tint);
        go.GetComponent<SpriteRenderer>()!.SortingOrder = order;
        return go;
    }

    /// <summary>A burst of <paramref name="count"/> sparks flying out every way, fading from <paramref name="tint"/>.</summary>
    public static ParticleEmitter Sparks(Transform parent, Color tint, int count, FloatRange speed, FloatRange life, FloatRange size)
    {
        var go = GameObject.Create("sparks", parent);
        var ps = go.AddComponent<ParticleEmitter>();
        ps.Loop = false;
        ps.Duration = life.Max;
        ps.RateOverTime = 0;
        ps.Bursts.Add(new ParticleBurst(0, count));
        ps.Spread = 360;
        ps.StartSpeed = speed;
        ps.Lifetime = life;
        ps.StartSize = size;
        ps.StartColor = tint;
        ps.ColorOverLife = new Gradient((0f, Color.White), (1f, Color.White.WithAlpha(0)));
        ps.SizeOverLife = AnimationCurve.Linear(0f, 1f, 1f, 0.3f);
        ps.Sprite = Sprite("flare");
        ps.SortingOrder = Order + 1;
        ps.MaxParticles = count;
        return ps;
    }

    /// <summary>A clip track pair stretching the object along x and y.</summary>
    public static AnimationClip Stretch(this AnimationClip clip, string path, (float t, float v)[] x, (float t, float v)[] y) => clip
        .Curve(path, ClipProperty.ScaleX, AnimationCurve.Linear(x))
        .Curve(path, ClipProperty.ScaleY, AnimationCurve.Linear(y));

    private static readonly Color Clear = Color.White.WithAlpha(0);

    /// <summary>A bright round head with a tail that tapers and fades to the left.</summary>
    private static void Comet(PixelCanvas c)
    {
        float h = c.Height, head = c.Width * 0.8f;
        c.DrawWithGlow(x =>
        {
            x.FillPolygon([new(4, h * 0.5f), new(head, h * 0.2f), new(head, h * 0.8f)],
                Paint.Linear(new Vector2(0, 0), new Vector2(head, 0), new GradientStop(0, Clear), new GradientStop(0.7f, Color.White.WithAlpha(0.55f)), new GradientStop(1, Color.White.WithAlpha(0.9f))));
            x.FillCircle(new Vector2(head, h * 0.5f), h * 0.3f, Paint.Radial(new Vector2(head, h * 0.5f), h * 0.3f, Color.White, Color.White.WithAlpha(0.85f)));
        }, 6, Color.White, 0.9f);
    }

    /// <summary>A long soft band, brightest along its middle line.</summary>
    private static void Streak(PixelCanvas c)
    {
        float h = c.Height;
        c.FillEllipse(c.Center, new Vector2(c.Width * 0.5f, h * 0.45f), Paint.Linear(new Vector2(0, 0), new Vector2(0, h),
            new GradientStop(0, Clear), new GradientStop(0.35f, Color.White.WithAlpha(0.5f)), new GradientStop(0.5f, Color.White), new GradientStop(0.65f, Color.White.WithAlpha(0.5f)), new GradientStop(1, Clear)));
        c.FillEllipse(c.Center, new Vector2(c.Width * 0.2f, h * 0.12f), Color.White);
    }

    private static void Glow(PixelCanvas c) =>
        c.FillCircle(c.Center, Px * 0.5f, Paint.Radial(c.Center, Px * 0.5f,
            new GradientStop(0, Color.White), new GradientStop(0.35f, Color.White.WithAlpha(0.6f)), new GradientStop(1, Clear)));

    private static void Flare(PixelCanvas c)
    {
        var o = c.Center;
        c.FillCircle(o, Px * 0.22f, Paint.Radial(o, Px * 0.22f, Color.White, Clear));
        c.DrawWithGlow(x => x.FillStar(o, Px * 0.48f, Px * 0.05f, 4, Color.White), 4, Color.White, 0.7f);
    }

    /// <summary>A ring with soft edges, thicker on its outer side, like a wave front.</summary>
    private static void Shock(PixelCanvas c)
    {
        var o = c.Center;
        float r = c.Width * 0.5f;
        c.FillCircle(o, r, Paint.Radial(o, r, new GradientStop(0, Clear), new GradientStop(0.72f, Clear),
            new GradientStop(0.86f, Color.White.WithAlpha(0.5f)), new GradientStop(0.93f, Color.White), new GradientStop(1, Clear)));
    }

    /// <summary>Six coloured arms curling round a white core.</summary>
    private static void Swirl(PixelCanvas c)
    {
        var o = c.Center;
        string[] hues = ["#FF6B8A", "#FFB347", "#FFE45C", "#6BE07A", "#5CC8FF", "#B77CFF"];
        for (int arm = 0; arm < 6; arm++)
        {
            var points = new Vector2[14];
            for (int k = 0; k < points.Length; k++)
            {
                float t = k / (points.Length - 1f);
                float a = (arm * 60f + t * 140f) * MathF.PI / 180f;
                float d = Px * (0.08f + 0.38f * t);
                points[k] = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d;
            }
            c.DrawPolyline(points, 7f, Color.FromHex(hues[arm]).WithAlpha(0.85f));
        }
        c.FillCircle(o, Px * 0.16f, Paint.Radial(o, Px * 0.16f, Color.White, Color.White.WithAlpha(0)));
        c.Blur(1.2f);
    }

    /// <summary>A ring with four inward ticks, the marker of a piece a magic has picked.</summary>
    private static void Target(PixelCanvas c)
    {
        var o = c.Center;
        c.DrawWithGlow(x =>
        {
            x.DrawRing(o, Px * 0.4f, 5f, Color.White);
            for (int i = 0; i < 4; i++)
            {
                float a = i * MathF.PI / 2 + MathF.PI / 4;
                var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                x.DrawLine(o + dir * Px * 0.3f, o + dir * Px * 0.47f, 6f, Color.White);
            }
        }, 5, Color.White, 0.8f);
    }

    /// <summary>A cross hair: the marker of a six magic's second-ring piece.</summary>
    private static void Cross(PixelCanvas c)
    {
        var o = c.Center;
        c.DrawWithGlow(x =>
        {
            x.DrawRing(o, Px * 0.3f, 4f, Color.White);
            foreach (var dir in (ReadOnlySpan<Vector2>)[Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY])
                x.DrawLine(o + dir * Px * 0.18f, o + dir * Px * 0.46f, 5f, Color.White);
        }, 5, Color.White, 0.8f);
    }
}
