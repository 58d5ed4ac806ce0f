/*
 * Paints the small pictures used by the board effects and packs them into one atlas, from which
 * callers fetch a sprite by name. Bake is the only place that ties a name to a canvas size and a
 * painter; Prebake holds its result, and Sprite reads it from there. Each painter draws in pixel
 * coordinates with y pointing up, and later calls cover earlier ones, so the order of the draw
 * calls matters. The coordinates are fixed numbers that fit the canvas size given in Bake, so
 * change a size and its painter together. Painters touch only the canvas they are given, which
 * lets the bake run on a worker.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of the board effects, painted in code and baked once at 128 pixels per world unit. Most are white
/// or pale so that an effect tints them with its piece's colour: "shard", "crumb", "drop", "bubble", "star",
/// "ring", "puff", "splat", "streak", "bolt", "chevron", "cellglow", "burst", "flash", "confetti"; and the coloured
/// ones "popcorn", "padlock", "leaf", "link", "clock", "hammer", "thunderhammer", "goldhammer", "vinebox2",
/// "vinebox3", "crate", "lid1", "lid2".
/// </summary>
public static class EffectArt
{
    /// <summary>
    /// Serves both as the atlas scale and as the side of the cell-sized canvases, so those sprites
    /// measure one world unit. Many painters use literals that assume 128, such as the crate's 12
    /// to 116 box, and would not follow a change here.
    /// </summary>
    private const int Px = 128;

    /// <summary>The atlas, painted ahead on a worker in a window run.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>
    /// The name must match one added in Bake. The result is nullable, so a caller has to allow for
    /// no sprite.
    /// </summary>
    public static Sprite? Sprite(string name) => Baked.GetSprite(name);

    private static Atlas Baked => Prebake.Value;

    /// <summary>
    /// World size is pixels divided by Px: "shard" at 48 by 64 comes out 0.375 by 0.5 units, and
    /// "lid1" at 128 by 48 is one unit wide and 0.375 high.
    /// </summary>
    private static Atlas Bake()
    {
        var b = new AtlasBuilder("BoardEffects", maxPageSize: 2048, pixelsPerUnit: Px);
        b.Add("shard", 48, 64, Shard);
        b.Add("crumb", 40, 40, Crumb);
        b.Add("drop", 40, 56, Drop);
        b.Add("bubble", 64, 64, Bubble);
        b.Add("star", 64, 64, c => Star(c, 5));
        b.Add("ring", Px, Px, Ring);
        b.Add("puff", 96, 96, Puff);
        b.Add("splat", 96, 96, Splat);
        b.Add("streak", Px, 32, Streak);
        b.Add("bolt", Px, 40, Bolt);
        b.Add("chevron", 64, 64, Chevron);
        b.Add("cellglow", Px, Px, CellGlow);
        b.Add("burst", Px, Px, Burst);
        b.Add("flash", Px, Px, Flash);
        b.Add("padlock", 96, 104, Padlock);
        // The 20 by 12 slip leaves a clear margin of 2 pixels on each side of its 24 by 16 canvas.
        b.Add("confetti", 24, 16, c => c.FillRoundedRect(new Rect(2, 2, 20, 12), 3, Color.White));
        b.Add("popcorn", 64, 64, Popcorn);
        b.Add("leaf", 48, 48, Leaf);
        b.Add("link", 48, 48, Link);
        b.Add("clock", 80, 80, Clock);
        // The three hammers share one painter and differ in head colours and the bolt mark, which
        // both the thunder and the gold one carry.
        b.Add("hammer", Px, Px, c => Hammer(c, Color.FromHex("#E9534A"), Color.FromHex("#B8322B"), false));
        b.Add("thunderhammer", Px, Px, c => Hammer(c, Color.FromHex("#6C8CFF"), Color.FromHex("#3B4FC4"), true));
        b.Add("goldhammer", Px, Px, c => Hammer(c, Color.FromHex("#FFD34D"), Color.FromHex("#D99A14"), true));
        // The argument is the vine level, one less than the number in the name: "vinebox2" passes
        // 1 and "vinebox3" passes 2, while the bare crate passes 0.
        b.Add("crate", Px, Px, c => Crate(c, 0));
        b.Add("vinebox2", Px, Px, c => Crate(c, 1));
        b.Add("vinebox3", Px, Px, c => Crate(c, 2));
        b.Add("lid1", Px, 48, c => Lid(c, Color.FromHex("#A98BFF"), Color.FromHex("#6B3FC4"), Color.FromHex("#FFD23F")));
        b.Add("lid2", Px, 48, c => Lid(c, Color.FromHex("#FFAA5C"), Color.FromHex("#D9661A"), Color.FromHex("#6FE3FF")));
        return b.Bake();
    }

    /// <summary>A sliver of ice: a pale crystal with a bright facet.</summary>
    private static void Shard(PixelCanvas c)
    {
        var body = new PolygonShape([new(24, 62), new(42, 30), new(30, 2), new(8, 24)]);
        c.Fill(body, Paint.Linear(new Vector2(8, 60), new Vector2(40, 4), Color.FromHex("#FFFFFF").WithAlpha(0.95f), Color.FromHex("#9FE3FF").WithAlpha(0.85f)));
        // The facet reuses the top, bottom and left points of the body, so it brightens exactly
        // the part left of the line from top to bottom. The outline follows last and stays crisp
        // over both fills.
        c.FillPolygon([new(24, 62), new(30, 2), new(8, 24)], Color.White.WithAlpha(0.45f));
        c.Stroke(body, 1.5f, Color.FromHex("#E8FAFF"));
    }

    private static void Crumb(PixelCanvas c)
    {
        // The polygon keeps at least 4 pixels from the canvas edge, which leaves room for the
        // offset of 2.
        var body = new OffsetShape<PolygonShape>(new PolygonShape([new(6, 14), new(18, 4), new(34, 10), new(35, 28), new(20, 36), new(6, 28)]), 2);
        c.Fill(body, Paint.Radial(new Vector2(16, 26), 24, Color.FromHex("#F4C98A"), Color.FromHex("#C98A45")));
        c.FillCircle(new Vector2(14, 18), 2.4f, Color.FromHex("#8A5424"));
        c.FillCircle(new Vector2(25, 24), 2f, Color.FromHex("#8A5424"));
        c.FillCircle(new Vector2(22, 12), 1.6f, Color.FromHex("#8A5424"));
    }

    /// <summary>A white drop, tip up, with a shine.</summary>
    private static void Drop(PixelCanvas c)
    {
        c.FillCircle(new Vector2(20, 20), 16, Color.White);
        // The triangle's base at y 24 runs from x 6 to 34, while the circle there spans about 4.5
        // to 35.5. The base corners therefore vanish inside the circle and only the tip shows.
        c.FillPolygon([new(6, 24), new(20, 54), new(34, 24)], Color.White);
        // Nothing can be brighter than the white body, so the shine is made of light grey patches,
        // which stay visible under a tint.
        c.FillEllipse(new Vector2(14, 24), new Vector2(4, 7), new Color(0.85f, 0.85f, 0.85f, 1));
        c.FillEllipse(new Vector2(25, 14), new Vector2(5, 3), new Color(0.8f, 0.8f, 0.8f, 1));
    }

    /// <summary>A soap bubble: a faint skin, a rim shading from pink to cyan and two shines.</summary>
    private static void Bubble(PixelCanvas c)
    {
        var o = c.Center;
        // Opacity climbs from 0.05 in the middle to 0.2 at three quarters of the radius (22.5
        // pixels) and then quickly to 0.75, which makes the bubble look hollow.
        c.FillCircle(o, 30, Paint.Radial(o, 30, new GradientStop(0, Color.White.WithAlpha(0.05f)), new GradientStop(0.75f, Color.FromHex("#CFF4FF").WithAlpha(0.2f)), new GradientStop(1, Color.FromHex("#FFD6F5").WithAlpha(0.75f))));
        // The two arcs start 180 degrees apart and sweep 140 each, so they face each other and
        // leave a 40-degree gap at either side.
        c.DrawArc(o, 28, 2.5f, 200, 140, Color.FromHex("#FFB8EC").WithAlpha(0.8f));
        c.DrawArc(o, 28, 2.5f, 20, 140, Color.FromHex("#9FEAFF").WithAlpha(0.8f));
        c.FillEllipse(o + new Vector2(-11, 12), new Vector2(7, 4), Color.White.WithAlpha(0.9f));
        c.FillCircle(o + new Vector2(12, -13), 2.5f, Color.White.WithAlpha(0.8f));
    }

    private static void Star(PixelCanvas c, int points)
    {
        var o = c.Center;
        // The glow's radius of 31 nearly fills the 64-pixel canvas, whose half is 32; it reaches
        // zero opacity at its rim, so no edge shows.
        c.FillCircle(o, 31, Paint.Radial(o, 31, Color.White.WithAlpha(0.6f), Color.White.WithAlpha(0)));
        c.FillStar(o, 29, 12, points, Color.White, 2);
    }

    /// <summary>A thin bright ring with a soft glow either side.</summary>
    private static void Ring(PixelCanvas c)
    {
        var o = c.Center;
        // All three rings share radius 54 and go from widest to narrowest, so opacity builds up
        // toward the middle line. The widest reaches 54 + 7 = 61, inside the half canvas of 64.
        c.DrawRing(o, 54, 14, Color.White.WithAlpha(0.25f));
        c.DrawRing(o, 54, 7, Color.White.WithAlpha(0.6f));
        c.DrawRing(o, 54, 3, Color.White);
    }

    /// <summary>A soft cloud of three blobs.</summary>
    private static void Puff(PixelCanvas c)
    {
        // Each blob fades to nothing at its own radius, so none has a hard rim, and the cloud is
        // densest where they overlap.
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(34f, 44f, 26f), (60f, 50f, 28f), (48f, 62f, 24f)])
            c.FillCircle(new Vector2(x, y), r, Paint.Radial(new Vector2(x, y), r, Color.White.WithAlpha(0.85f), Color.White.WithAlpha(0)));
    }

    /// <summary>A white splash: a round blob with lobes and loose drops.</summary>
    private static void Splat(PixelCanvas c)
    {
        var o = c.Center;
        c.FillCircle(o, 24, Color.White);
        for (int i = 0; i < 7; i++)
        {
            // Seven directions about 51 degrees apart, turned by 0.3 radians so that no lobe lies
            // exactly along x.
            float a = i * MathF.Tau / 7 + 0.3f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // The remainders vary distance and size without random numbers, so each bake gives the
            // same splat. For i = 5 the lobe sits at 20 + 2 * 3 = 26 with radius 9 + 3 = 12.
            c.FillCircle(o + dir * (20 + i % 3 * 3), 9 + i % 2 * 3, Color.White);
            // The farthest drop, i = 5, reaches 41 + 5 = 46 of the 48 pixels available. Drops 2
            // and 5 overlap their lobes, while others such as 0 and 3 float free.
            c.FillCircle(o + dir * (36 + i % 2 * 5), 3 + i % 3, Color.White);
        }
        c.FillEllipse(o + new Vector2(-8, 8), new Vector2(9, 5), new Color(0.82f, 0.82f, 0.82f, 1));
    }

    /// <summary>A streak of light along x: a bright head on the right fading to a thin tail.</summary>
    private static void Streak(PixelCanvas c)
    {
        // The bright end is at high x, so an effect that wants the head toward -x has to turn the
        // sprite by 180 degrees.
        c.FillPolygon([new(4, 16), new(110, 26), new(124, 16), new(110, 6)], Paint.Linear(new Vector2(4, 0), new Vector2(124, 0), Color.White.WithAlpha(0), Color.White.WithAlpha(0.9f)));
        c.FillEllipse(new Vector2(112, 16), new Vector2(12, 8), Paint.Radial(new Vector2(112, 16), 12, Color.White, Color.White.WithAlpha(0)));
    }

    /// <summary>A zigzag bolt along x inside a soft band.</summary>
    private static void Bolt(PixelCanvas c)
    {
        // The band fades to nothing at y 8 and y 32 but runs the full width without fading at the
        // ends.
        c.FillRoundedRect(new Rect(0, 8, Px, 24), 12, Paint.Linear(new Vector2(0, 8), new Vector2(0, 32),
            new GradientStop(0, Color.White.WithAlpha(0)), new GradientStop(0.5f, Color.White.WithAlpha(0.5f)), new GradientStop(1, Color.White.WithAlpha(0))));
        // The line starts and ends at y 20, the middle height, so copies laid end to end join up.
        c.DrawWithGlow(x => x.DrawPolyline([new(0, 20), new(20, 28), new(38, 12), new(58, 27), new(78, 11), new(98, 28), new(114, 14), new(128, 20)], 6f, Color.White), 7, Color.White, 1.5f);
    }

    /// <summary>
    /// The tip is at the right, at (44, 32), and the arms mirror each other about the middle
    /// height, so the unrotated sprite points along +x.
    /// </summary>
    private static void Chevron(PixelCanvas c) =>
        c.DrawWithGlow(x => x.DrawPolyline([new(18, 12), new(44, 32), new(18, 52)], 9, Color.White), 5, Color.White, 1f);

    /// <summary>A clear's burst: a soft glow and a ring of eight twinkles around it, white to take a colour.</summary>
    private static void Burst(PixelCanvas c)
    {
        var o = c.Center;
        c.FillCircle(o, 44, Paint.Radial(o, 44, new GradientStop(0, Color.White), new GradientStop(0.35f, Color.White.WithAlpha(0.75f)), new GradientStop(1, Color.White.WithAlpha(0))));
        c.DrawRing(o, 40, 3, Color.White.WithAlpha(0.5f));
        for (int i = 0; i < 8; i++)
        {
            // Odd twinkles are shifted by 12 degrees, giving 0, 57, 90, 147 and so on: the gaps
            // alternate between 57 and 33 degrees. They also sit nearer the centre and are
            // smaller, which breaks up the regular ring. The even ones reach 52 + 10 = 62 of 64
            // pixels.
            float a = (i * 45 + (i % 2) * 12) * MathF.PI / 180;
            var at = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? 52 : 44);
            float r = i % 2 == 0 ? 10 : 7;
            // The glow goes under the star; for r = 10 it has radius 6 and the star narrows to 2.8
            // between its points.
            c.FillCircle(at, r * 0.6f, Paint.Radial(at, r * 0.6f, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)));
            c.FillStar(at, r, r * 0.28f, 4, Color.White);
        }
    }

    /// <summary>A blast's flash: a hot white core in a golden glow with eight rays.</summary>
    private static void Flash(PixelCanvas c)
    {
        var o = c.Center;
        // The outer stop is transparent gold rather than transparent white, so the fading rim
        // keeps its warm colour.
        c.FillCircle(o, 62, Paint.Radial(o, 62, new GradientStop(0, Color.White), new GradientStop(0.3f, Color.FromHex("#FFF6B0").WithAlpha(0.85f)), new GradientStop(1, Color.FromHex("#FFD23F").WithAlpha(0))));
        c.FillStar(o, 60, 12, 8, Paint.Radial(o, 60, Color.White.WithAlpha(0.9f), Color.FromHex("#FFE45C").WithAlpha(0)));
    }

    /// <summary>A golden padlock.</summary>
    private static void Padlock(PixelCanvas c)
    {
        // The shackle is drawn before the body so that the body hides its feet: the arc ends at y
        // 62 and the body's top is at 64.
        c.Fill(new ArcShape(new Vector2(48, 62), 22, 10, 0, 180), Paint.Linear(new Vector2(0, 94), new Vector2(0, 62), Color.FromHex("#F1F4FA"), Color.FromHex("#9AA3B8")));
        var body = new RoundedRectShape(new Rect(10, 6, 76, 58), 14);
        c.Fill(body, Paint.Linear(new Vector2(0, 64), new Vector2(0, 6), Color.FromHex("#FFE27A"), Color.FromHex("#E0921A")));
        c.Stroke(body, 3.5f, Color.FromHex("#B86E0E"));
        c.FillCircle(new Vector2(48, 38), 11, Color.FromHex("#B86E0E").WithAlpha(0.6f));
    }

    /// <summary>A soft square of light one cell across.</summary>
    private static void CellGlow(PixelCanvas c)
    {
        c.FillRoundedRect(new Rect(6, 6, Px - 12, Px - 12), 20, Paint.Radial(c.Center, 70, Color.White.WithAlpha(0.7f), Color.White.WithAlpha(0.15f)));
        // This frame starts 2 pixels inside the fill's edge and is more opaque than the fill, so
        // the cell's outline reads more strongly than its middle.
        c.StrokeRoundedRect(new Rect(8, 8, Px - 16, Px - 16), 18, 4, Color.White.WithAlpha(0.85f));
    }

    private static void Popcorn(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            // Each lobe's light is centred 3 left and 4 up from its middle, so the whole kernel
            // looks lit from the top left. The brown hull below has to come after the lobes, or
            // they would cover it.
            foreach (var (px, py, r) in (ReadOnlySpan<(float, float, float)>)[(24f, 26f, 13f), (40f, 26f, 12f), (32f, 40f, 14f), (20f, 40f, 9f), (44f, 40f, 9f)])
                x.FillCircle(new Vector2(px, py), r, Paint.Radial(new Vector2(px - 3, py + 4), r * 1.3f, Color.FromHex("#FFFDF0"), Color.FromHex("#FBE7A8")));
            x.FillEllipse(new Vector2(32, 20), new Vector2(9, 5), Color.FromHex("#F2B33A"));
        }, new Vector2(0, -2), 2, new Color(0.35f, 0.2f, 0, 0.35f));
    }

    private static void Leaf(PixelCanvas c)
    {
        var leaf = new PolygonShape([new(6, 24), new(16, 38), new(30, 42), new(42, 24), new(30, 8), new(16, 10)]);
        c.Fill(new OffsetShape<PolygonShape>(leaf, 2), Paint.Linear(new Vector2(6, 40), new Vector2(42, 8), Color.FromHex("#9BE36A"), Color.FromHex("#3E9E3A")));
        // The vein lies on y 24, the line that joins the leaf's two end points at x 6 and 42.
        c.DrawLine(new Vector2(8, 24), new Vector2(40, 24), 2, Color.FromHex("#2F7A2C"));
    }

    private static void Link(PixelCanvas c)
    {
        var o = c.Center;
        // Both strokes follow the same ellipse, so the thin dark one runs along the middle of the
        // wide metal one. BoardTemplates' fence flash takes its "link" from the Board art, not
        // this picture.
        c.Stroke(new EllipseShape(o, new Vector2(11, 18)), 6, Paint.Linear(new Vector2(0, 42), new Vector2(0, 6), Color.FromHex("#F2F4FA"), Color.FromHex("#8A92A8")));
        c.Stroke(new EllipseShape(o, new Vector2(11, 18)), 1.5f, Color.FromHex("#5A6078"));
    }

    private static void Clock(PixelCanvas c)
    {
        var o = c.Center;
        c.DrawWithShadow(x =>
        {
            x.FillCircle(o, 34, Paint.Radial(o + new Vector2(-6, 8), 40, Color.FromHex("#FFFFFF"), Color.FromHex("#DDE8FF")));
            x.StrokeCircle(o, 34, 5, Color.FromHex("#3FA2FF"));
            for (int i = 0; i < 12; i++)
            {
                float a = i * 30 * MathF.PI / 180;
                var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                // Ticks come every 30 degrees, and each third one, at 0, 90, 180 and 270 degrees,
                // is 3 pixels thick instead of 1.5. The hub is drawn after the hand so that it
                // covers the hand's inner end.
                x.DrawLine(o + d * 24, o + d * 28, i % 3 == 0 ? 3 : 1.5f, Color.FromHex("#5A6A8A"));
            }
            x.DrawLine(o, o + new Vector2(0, 20), 3.5f, Color.FromHex("#2B2350"));
            x.FillCircle(o, 4, Color.FromHex("#FF4D5E"));
        }, new Vector2(0, -2), 2, new Color(0.1f, 0.1f, 0.3f, 0.4f));
    }

    /// <summary>A mallet lying head up: a wooden handle and a round-cornered head, lit from the top left.</summary>
    private static void Hammer(PixelCanvas c, Color light, Color dark, bool bolt)
    {
        c.DrawWithShadow(x =>
        {
            // The handle ends at y 82 and the head begins at 78, so the head, drawn later, covers
            // the joint.
            x.FillRoundedRect(new Rect(56, 8, 16, 74), 6, Paint.Linear(new Vector2(56, 0), new Vector2(72, 0), Color.FromHex("#E8B57A"), Color.FromHex("#A86A34")));
            var head = new Rect(22, 78, 84, 40);
            x.FillRoundedRect(head, 12, Paint.Linear(new Vector2(0, 118), new Vector2(0, 78), light, dark));
            x.FillRoundedRect(new Rect(16, 80, 12, 36), 5, Color.FromHex("#F4F4F8"));
            x.FillRoundedRect(new Rect(100, 80, 12, 36), 5, Color.FromHex("#F4F4F8"));
            x.Highlight(new RoundedRectShape(head, 12), 0.45f);
            // The bolt comes after the highlight so that the highlight does not lighten it.
            if (bolt) x.FillPolygon([new(66, 114), new(54, 97), new(63, 97), new(58, 82), new(74, 100), new(65, 100)], Color.FromHex("#FFF6B0"));
        }, new Vector2(0, -3), 3, new Color(0.2f, 0.1f, 0.1f, 0.45f));
    }

    /// <summary>A wooden crate; with vines wrapped round it (1 thin, 2 thick).</summary>
    private static void Crate(PixelCanvas c, int vines)
    {
        var box = new Rect(12, 12, 104, 104);
        c.DrawWithShadow(x =>
        {
            x.FillRoundedRect(box, 12, Paint.Linear(new Vector2(0, 116), new Vector2(0, 12), Color.FromHex("#E0A86A"), Color.FromHex("#A9683A")));
            x.StrokeRoundedRect(new Rect(16, 16, 96, 96), 9, 7, Color.FromHex("#8A5226"));
            x.DrawLine(new Vector2(22, 22), new Vector2(106, 106), 8, Color.FromHex("#8A5226"));
            // This leaves only the drawing callback, so the plain crate still gets its shadow.
            if (vines == 0) return;
            float w = vines == 2 ? 9 : 6;
            var green = Paint.Linear(new Vector2(0, 120), new Vector2(0, 8), Color.FromHex("#7BD65A"), Color.FromHex("#2F8A34"));
            // Both vine levels share these two strands, at width 6 or 9. Level 2 adds a third
            // strand, and the leaves go on last so that they lie over the strands.
            x.DrawPolyline([new(8, 40), new(40, 58), new(70, 44), new(120, 70)], w, green);
            x.DrawPolyline([new(20, 120), new(44, 84), new(64, 96), new(96, 8)], w, green);
            if (vines == 2) x.DrawPolyline([new(8, 96), new(46, 110), new(84, 72), new(120, 96)], w, green);
            foreach (var (lx, ly) in (ReadOnlySpan<(float, float)>)[(40f, 60f), (70f, 42f), (46f, 86f), (90f, 28f), (104f, 64f)])
                x.FillEllipse(new Vector2(lx, ly), new Vector2(9, 6), Color.FromHex("#9BE36A"));
        }, new Vector2(0, -3), 3, new Color(0.2f, 0.1f, 0, 0.45f));
    }

    /// <summary>The lid of the magic box of a variant, flying off as it opens.</summary>
    private static void Lid(PixelCanvas c, Color light, Color dark, Color ribbon)
    {
        var lid = new Rect(8, 4, 112, 28);
        c.FillRoundedRect(lid, 8, Paint.Linear(new Vector2(0, 32), new Vector2(0, 4), light, dark));
        c.FillRoundedRect(new Rect(54, 4, 20, 28), 3, ribbon);
        // The two bow loops meet at x 64, the middle of the ribbon, and dip to y 29, 3 pixels
        // below the lid's top edge, so the bow seems to grow out of it.
        c.FillEllipse(new Vector2(50, 38), new Vector2(14, 9), ribbon);
        c.FillEllipse(new Vector2(78, 38), new Vector2(14, 9), ribbon);
    }
}
