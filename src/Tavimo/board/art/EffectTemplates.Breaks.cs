/*
 * Builds the effects shown when obstacles and cell covers break, and registers a builder for each
 * name through Reg or RegScene. Variants of one material share a builder and differ in counts,
 * size or duration, while one-off effects have their own. Each builder follows the same path: a
 * root object, named sprites and particle bursts under it, then Play with a clip whose curves
 * refer to the sprites by name. A sprite renamed without its curves would no longer be the one
 * they animate.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The break effects of obstacles and cell covers. Those shown at scale (2, 1.65) are drawn half a cell across.
public static partial class EffectTemplates
{
    /// <summary>
    /// Where a builder takes a name, it is written twice, once as the key and once for the root
    /// object, so keep the two equal.
    /// </summary>
    private static void RegisterBreaks()
    {
        Reg("Ice_One", () => IceBreak("Ice_One", 9, 0.8f));
        Reg("Ice_First", () => IceBreak("Ice_First", 16, 1.1f));
        Reg("Fx_Cookit", () => Cookie("Fx_Cookit", 14, 1f));
        Reg("Fx_Cookit2", () => Cookie("Fx_Cookit2", 7, 0.7f));
        Reg("Baomihua_Baozha", BuildPopcornBurst);
        for (int n = 1; n <= 3; n++)
        {
            // The copy is needed because a for loop has one variable shared by all its lambdas; a
            // builder run after the loop would otherwise see n = 4. The levels give 7, 10 and 13
            // drops.
            int layers = n;
            Reg("Fx_Honny" + n, () => Splash("Fx_Honny" + layers, Honey, 4 + 3 * layers));
        }
        Reg("Fx_soap", () => Soap("Fx_soap", 6));
        Reg("Fx_soap2", () => Soap("Fx_soap2", 11));
        Reg("Fx_Jam", () => Splash("Fx_Jam", Jam, 8));
        Reg("Fx_normalexp_trans", BuildBubblePop);
        Reg("IceBreak", () => IceBreak("IceBreak", 10, 0.45f));
        Reg("Fx_night", BuildNight);
        Reg("Fx_15", () => Metal("Fx_15", false));
        Reg("Lock", () => Metal("Lock", true));
        RegScene("JamBottomBreaked", BuildJarBreak);
        RegScene("JamShow", () => Splash("JamShow", Jam, 10, radius: 1.7f));
        RegScene("JewellockBreaked", () => Metal("JewellockBreaked", true, 1f));
        RegScene("QiqiuBreaked", BuildBalloonPop);
        RegScene("FoamBreaked", BuildFoamBreak);
    }

    /// <summary>Ice shattering: a frosty flash and shards flying and falling.</summary>
    private static GameObject IceBreak(string name, int shards, float life)
    {
        var root = new GameObject(name);
        Sprite("frost", Glow("halo"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Ice);
        // The shards' time range follows the clip, from 0.6 of life to all of it: 0.48 to 0.8 for
        // a life of 0.8.
        Particles(root.Transform, "shards", Art("shard"), shards, new(1.8f, 3.6f), new(life * 0.6f, life), new(0.22f, 0.38f), Color.White, new Vector2(0, -7), spin: 420, radius: 0.2f);
        // Integer division: 9 shards come with 4 glints, 16 with 8.
        Particles(root.Transform, "glints", Glow("spark"), shards / 2, new(0.6f, 1.4f), new(0.3f, 0.5f), new(0.15f, 0.3f), Color.FromHex("#E8FAFF"), radius: 0.3f, at: new Vector3(0, 0, -0.01f));
        // The keys must stay in time order, so life has to be more than 0.15. The frost is gone at
        // 0.6 of life and leaves the last part to the shards.
        Play(root, new AnimationClip("Break", life).Scale("frost", (0f, 0.5f), (0.15f, 1.4f), (life, 1.2f)).Alpha("frost", (0f, 0.9f), (life * 0.6f, 0f)));
        return root;
    }

    /// <summary>A cracker breaking: crumbs flying out and falling, and a puff of flour.</summary>
    private static GameObject Cookie(string name, int crumbs, float puff)
    {
        var root = new GameObject(name);
        Sprite("dust", Art("puff"), new Vector3(0, 0, 0.01f), root.Transform, puff, Color.FromHex("#F6DEB4"));
        Particles(root.Transform, "crumbs", Art("crumb"), crumbs, new(1.5f, 3.4f), new(0.6f, 1.1f), new(0.16f, 0.3f), Color.White, new Vector2(0, -8), spin: 300, radius: 0.2f);
        // The dust grows from half to one and a half times puff, so 0.7 gives 0.35 to 1.05. It has
        // faded by 0.7 seconds, but the clip runs for 2, past the crumbs' longest time of 1.1.
        Play(root, new AnimationClip("Crumble", 2f).Scale("dust", (0f, puff * 0.5f), (0.6f, puff * 1.5f)).Alpha("dust", (0f, 0.85f), (0.7f, 0f)));
        return root;
    }

    /// <summary>A liquid splash of <paramref name="tint"/>: a splat that spreads and fades, and drops thrown out.</summary>
    private static GameObject Splash(string name, Color tint, int drops, float radius = 0.9f)
    {
        var root = new GameObject(name);
        Sprite("splat", Art("splat"), new Vector3(0, 0, 0.01f), root.Transform, radius, tint);
        // The drops are mixed 15 percent toward white, which sets them off against the splat.
        // Their speed and size do not depend on radius, so a wider splash needs a larger count to
        // look as full.
        Particles(root.Transform, "drops", Art("drop"), drops, new(0.8f, 1.8f), new(0.4f, 0.8f), new(0.08f, 0.16f), Color.Lerp(tint, Color.White, 0.15f), new Vector2(0, -3), radius: 0.1f);
        // The splat does most of its spreading in the first 0.15 seconds and then barely creeps:
        // with radius 0.9 it goes from 0.27 to 0.945 and ends at 0.99.
        Play(root, new AnimationClip("Splash", 1.5f)
            .Scale("splat", (0f, radius * 0.3f), (0.15f, radius * 1.05f), (1.2f, radius * 1.1f))
            .Alpha("splat", (0f, 0.95f), (0.5f, 0.8f), (1.2f, 0f)));
        return root;
    }

    /// <summary>Soap water drying up: a pale ring and soap bubbles drifting up.</summary>
    private static GameObject Soap(string name, int bubbles)
    {
        var root = new GameObject(name);
        Sprite("ring", Art("ring"), new Vector3(0, 0, 0.01f), root.Transform, 0.5f, Color.FromHex("#BFF0FF"));
        // The pull is upward here, where the solid debris of other breaks is pulled down, so the
        // bubbles rise.
        var rising = Particles(root.Transform, "bubbles", Art("bubble"), bubbles, new(0.3f, 0.8f), new(0.8f, 1.4f), new(0.08f, 0.2f), Color.White, new Vector2(0, 0.6f), spread: 140, radius: 0.35f);
        // Set on the returned particles: each bubble starts at 0.4 of its size, is full at 30
        // percent of its life and still swells slightly to 1.1.
        rising.SizeOverLife = AnimationCurve.Linear((0f, 0.4f), (0.3f, 1f), (1f, 1.1f));
        Play(root, new AnimationClip("Soap", 1.5f).Scale("ring", (0f, 0.2f), (0.5f, 0.6f)).Alpha("ring", (0f, 0.9f), (0.5f, 0f)));
        return root;
    }

    /// <summary>A soap bubble bursting: its skin flashes out as a ring and leaves a few tiny bubbles.</summary>
    private static GameObject BuildBubblePop()
    {
        var root = new GameObject("Fx_normalexp_trans");
        Sprite("skin", Art("bubble"), Vector3.Zero, root.Transform, 0.55f);
        Sprite("ring", Art("ring"), new Vector3(0, 0, -0.01f), root.Transform, 0.3f, Color.FromHex("#E6F9FF"));
        Particles(root.Transform, "bubbles", Art("bubble"), 7, new(0.5f, 1.2f), new(0.5f, 1f), new(0.05f, 0.12f), Color.White, new Vector2(0, 0.4f), radius: 0.15f);
        // The skin swells a little and is gone by 0.12 seconds, so the eye moves on to the ring,
        // which widens until 0.35. The rest of the clip covers the small bubbles, which last up to
        // 1 second.
        Play(root, new AnimationClip("Pop", 1.5f)
            .Scale("skin", (0f, 0.5f), (0.1f, 0.62f)).Alpha("skin", (0f, 1f), (0.12f, 0f))
            .Scale("ring", (0f, 0.25f), (0.35f, 0.7f)).Alpha("ring", (0f, 1f), (0.35f, 0f)));
        return root;
    }

    /// <summary>A popcorn pot bursting: a hot flash, a white puff, and popcorn thrown up and falling.</summary>
    private static GameObject BuildPopcornBurst()
    {
        var root = new GameObject("Baomihua_Baozha");
        Sprite("flash", Glow("halo"), Vector3.Zero, root.Transform, 1f, Color.FromHex("#FFE08A"));
        Sprite("puff", Art("puff"), new Vector3(0, 0, 0.01f), root.Transform, 1f, Color.White);
        // The upward spread of 160 degrees with a pull of -7 makes the popcorn rise first and then
        // drop.
        Particles(root.Transform, "corn", Art("popcorn"), 10, new(2f, 3.8f), new(0.7f, 1.2f), new(0.26f, 0.4f), Color.White, new Vector2(0, -7), spread: 160, spin: 240, radius: 0.15f);
        Play(root, new AnimationClip("Pop", 1.5f)
            .Scale("flash", (0f, 0.4f), (0.15f, 1.8f)).Alpha("flash", (0f, 1f), (0.4f, 0f))
            .Scale("puff", (0f, 0.5f), (0.8f, 1.7f)).Alpha("puff", (0f, 0.9f), (1f, 0f)));
        return root;
    }

    /// <summary>Darkness lifting: violet clouds swell and thin out, with a few stars twinkling through.</summary>
    private static GameObject BuildNight()
    {
        var root = new GameObject("Fx_night");
        var dusk = Color.FromHex("#5B3E9E");
        Sprite("cloudA", Art("puff"), new Vector3(-0.15f, 0.05f, 0.01f), root.Transform, 0.9f, dusk);
        // The second cloud is the same violet taken 30 percent toward black and set farther back.
        // Its offset position and its earlier fade, at 1.2 instead of 1.5 seconds, keep the two
        // from moving as one.
        Sprite("cloudB", Art("puff"), new Vector3(0.18f, -0.1f, 0.02f), root.Transform, 0.8f, Color.Lerp(dusk, Color.Black, 0.3f));
        Particles(root.Transform, "stars", Art("star"), 7, new(0.3f, 0.9f), new(0.6f, 1.2f), new(0.12f, 0.22f), Gold, radius: 0.35f, at: new Vector3(0, 0, -0.01f));
        Play(root, new AnimationClip("Lift", 1.5f)
            .Scale("cloudA", (0f, 0.9f), (1.5f, 1.8f)).Alpha("cloudA", (0f, 0.9f), (1.5f, 0f))
            .Scale("cloudB", (0f, 0.8f), (1.5f, 1.7f)).Alpha("cloudB", (0f, 0.85f), (1.2f, 0f)));
        return root;
    }

    /// <summary>Metal giving way: golden sparks and chain links flying; with <paramref name="padlock"/> the lock itself hops off and fades.</summary>
    private static GameObject Metal(string name, bool padlock, float life = 0.5f)
    {
        var root = new GameObject(name);
        Particles(root.Transform, "sparks", Glow("spark"), 10, new(1.5f, 3f), new(0.2f, 0.45f), new(0.12f, 0.24f), Gold, new Vector2(0, -4), at: new Vector3(0, 0, -0.02f));
        // The links' time range scales with life, while the sparks above keep their own short one.
        Particles(root.Transform, "links", Art("link"), 5, new(1.2f, 2.4f), new(life * 0.6f, life), new(0.2f, 0.3f), Color.White, new Vector2(0, -8), spin: 360);
        var clip = new AnimationClip("Break", life);
        // The lock sprite and its curves are added together, so without a padlock the clip has no
        // curves at all and only sets the duration.
        if (padlock)
        {
            Sprite("lock", Art("padlock"), new Vector3(0, 0, -0.01f), root.Transform, 0.8f);
            // With life 0.5 the lock peaks 0.3 up at 0.175 seconds and ends 0.2 below its start at
            // 0.5. It stays opaque until half of life, so the hop is seen before it fades.
            clip.Position("lock", (0f, new Vector2(0, 0)), (life * 0.35f, new Vector2(0.05f, 0.3f)), (life, new Vector2(0.12f, -0.2f)))
                .Rotation("lock", (0f, 0f), (life, -35f))
                .Alpha("lock", (0f, 1f), (life * 0.5f, 1f), (life, 0f));
        }
        Play(root, clip);
        return root;
    }

    /// <summary>A jam bottle smashing: a red splat and glass shards flying.</summary>
    private static GameObject BuildJarBreak()
    {
        var root = new GameObject("JamBottomBreaked");
        Sprite("splat", Art("splat"), new Vector3(0, 0, 0.01f), root.Transform, 1.6f, Jam);
        Particles(root.Transform, "glass", Art("shard"), 10, new(2f, 3.6f), new(0.3f, 0.5f), new(0.18f, 0.3f), Color.FromHex("#FFE0E6"), new Vector2(0, -6), spin: 400);
        // The splat reaches full size in 0.12 seconds and then only fades, which gives the smash
        // its sudden hit.
        Play(root, new AnimationClip("Smash", 0.5f).Scale("splat", (0f, 0.5f), (0.12f, 1.6f)).Alpha("splat", (0f, 1f), (0.5f, 0f)));
        return root;
    }

    /// <summary>A balloon popping: a flash ring and confetti in three colours.</summary>
    private static GameObject BuildBalloonPop()
    {
        var root = new GameObject("QiqiuBreaked");
        Sprite("ring", Art("ring"), Vector3.Zero, root.Transform, 0.6f, Color.White);
        // One burst for each colour, since a burst takes a single tint; the confetti picture is
        // white and takes it on. Three bursts of 6 give 18 pieces.
        foreach (var (name, tint) in (ReadOnlySpan<(string, Color)>)[("red", Hue(0)), ("blue", Hue(4)), ("yellow", Hue(2))])
            Particles(root.Transform, name, Art("confetti"), 6, new(1.5f, 3.2f), new(0.5f, 1f), new(0.12f, 0.2f), tint, new Vector2(0, -4), spin: 600, at: new Vector3(0, 0, -0.01f));
        Play(root, new AnimationClip("Pop", 1f).Scale("ring", (0f, 0.3f), (0.25f, 1.4f)).Alpha("ring", (0f, 1f), (0.25f, 0f)));
        return root;
    }

    /// <summary>Foam clearing: a puff and white bubbles spilling out.</summary>
    private static GameObject BuildFoamBreak()
    {
        var root = new GameObject("FoamBreaked");
        Sprite("puff", Art("puff"), new Vector3(0, 0, 0.01f), root.Transform, 0.7f, Color.White);
        // The pull of -1 is much weaker than the -4 to -8 used for solid debris, so the bubbles
        // sink slowly.
        Particles(root.Transform, "bubbles", Art("bubble"), 10, new(0.6f, 1.6f), new(0.5f, 1f), new(0.1f, 0.2f), Color.White, new Vector2(0, -1), radius: 0.2f);
        // The puff stops growing at 0.6 seconds and is gone at 0.8; the clip runs to 1, the
        // longest time of a bubble.
        Play(root, new AnimationClip("Clear", 1f).Scale("puff", (0f, 0.5f), (0.6f, 1f)).Alpha("puff", (0f, 0.9f), (0.8f, 0f)));
        return root;
    }
}
