/*
 * Paints room and scene pictures by laying shapes on a PixelCanvas from back to front, so a later
 * call covers an earlier one and the order of calls is part of the picture. Y grows upwards: zero
 * is the bottom edge. A recipe's label picks the variant and its colours tint it. Floor and Wall
 * measure straight from the canvas size and hand their outdoor variants to Grass and GardenWall,
 * while the design drawing, room card and scene picture work in fixed design units that a Space
 * turns into canvas positions. Scatter comes from generators seeded by the canvas size.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Room pictures: floors and walls of a room's floor plan, design drawings, room cards and house-scene pictures.
public static partial class AtlasRecipes
{
    /// <summary>A floor piece filling the canvas: "wood" planks, "tiles", "carpet", "parquet" or "grass". Colours: light, dark.</summary>
    private static void Floor(PixelCanvas c, RecipeArgs a)
    {
        // Sizes below are mostly fractions of the height, so a wider canvas shows more pieces
        // rather than stretched ones. Planks are the exception, as their length follows the width.
        int w = c.Width, h = c.Height;
        var light = a.Colour(0, "#E8B98A");
        var dark = a.Colour(1, "#C48A5A");
        // This gradient stays visible as the joints between tiles and planks and as the gaps in
        // the parquet, so it has to be painted before any pattern.
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, h), Vector2.Zero, Lighter(light, 0.1f), dark));
        // The seed depends only on the canvas size, so two floors of one size get the same scatter
        // whatever their colours. Adding, dropping or reordering a draw from rnd shifts every
        // random value after it.
        var rnd = new SeededRandom(w * 31 + h);
        if (a.Label == "grass")
        {
            // Grass repaints the whole canvas, and returning here keeps the window light and the
            // brown edge shade at the end of the method off the lawn.
            Grass(c, light, dark, rnd);
            return;
        }
        if (a.Label == "carpet")
        {
            // Light and dark specks alternate by the parity of i, which gives 130 of each. Their
            // low alpha lets overlapping specks blend into a pile instead of reading as separate
            // dots.
            for (int i = 0; i < 260; i++)
            {
                var p = new Vector2(rnd.Next(0, w), rnd.Next(0, h));
                c.FillCircle(p, 2 + rnd.Next(0, 3), (i % 2 == 0 ? Lighter(light, 0.3f) : Darker(dark, 0.05f)).WithAlpha(0.35f));
            }
            // Three rows of small four-pointed stars sit at a quarter, half and three quarters of
            // the height. Rows 1 and 3 start half a step to the right, which staggers the pattern.
            float step = h / 4f;
            for (int y = 1; y < 4; y++)
                for (float x = (y % 2) * step / 2; x < w; x += step)
                    c.FillStar(new Vector2(x, y * step), step * 0.08f, step * 0.035f, 4, Color.White.WithAlpha(0.35f));
        }
        else if (a.Label == "parquet")
        {
            // Each piece is a slanted board two units long that climbs one unit and is half a unit
            // thick. Boards cover half of each two-by-one cell, and the base gradient fills the
            // other half.
            float unit = h / 6f;
            // Rows and columns start at -1 because boards climb to the right: one starting a unit
            // below the canvas still reaches half a unit above its bottom edge, and a shifted row
            // would otherwise leave a hole at the left.
            for (int y = -1; y * unit < h + unit; y++)
                for (int x = -1; x * unit * 2 < w + unit; x++)
                {
                    // Alternate rows shift by one unit, half a board. In C# -1 % 2 is -1, so row
                    // -1 shifts left rather than right; the column at -1 and the overrun on the
                    // right keep both edges filled.
                    float x0 = x * unit * 2 + (y % 2) * unit, y0 = y * unit;
                    var tint = Color.Lerp(light, dark, 0.25f + rnd.NextFloat() * 0.4f);
                    c.Fill(new PolygonShape([new(x0, y0), new(x0 + unit * 2, y0 + unit), new(x0 + unit * 2, y0 + unit * 1.5f), new(x0, y0 + unit * 0.5f)]), tint);
                    // The outline repeats the fill's four corners, so any change to the board's
                    // shape has to be made in both calls.
                    c.Stroke(new PolygonShape([new(x0, y0), new(x0 + unit * 2, y0 + unit), new(x0 + unit * 2, y0 + unit * 1.5f), new(x0, y0 + unit * 0.5f)]), 2, Darker(tint, 0.15f).WithAlpha(0.5f));
                }
        }
        else if (a.Label == "tiles")
        {
            // Five rows fit the height, and columns run on until the width is passed, so the last
            // column may be cut by the canvas edge.
            float t = h / 5f;
            for (int y = 0; y * t < h; y++)
                for (int x = 0; x * t < w; x++)
                {
                    // The 3 pixel inset on each side leaves 6 pixel joints. It is fixed in pixels,
                    // so t has to stay well above 6 for a tile to remain.
                    var r = new Rect(x * t + 3, y * t + 3, t - 6, t - 6);
                    var tile = (x + y) % 2 == 0 ? light : Color.Lerp(light, dark, 0.55f);
                    c.Fill(new RoundedRectShape(r, t * 0.12f), Lit(r, tile, 0.15f, 0.08f));
                    // A pale glint near the tile's upper left; r.YMax is the top edge, so
                    // subtracting from it moves down.
                    c.Fill(new RoundedRectShape(new Rect(r.X + t * 0.1f, r.YMax - t * 0.28f, t * 0.5f, t * 0.12f), t * 0.06f), new Color(1, 1, 1, 0.22f));
                }
        }
        else
        {
            float row = h / 7f;
            for (int y = 0; y * row < h; y++)
            {
                float y0 = y * row;
                // Each row starts a third of a plank further left, repeating every three rows, so
                // end joints don't line up. With a width of 1300 a plank is 500 long and rows
                // start at 0, -167 and -333. A start above zero would leave a bare strip at the
                // left.
                float len = w / 2.6f, start = -(y % 3) * len / 3f;
                for (float x = start; x < w; x += len)
                {
                    var plank = new Rect(x + 2, y0 + 2, len - 4, row - 4);
                    var tint = Color.Lerp(light, dark, 0.2f + rnd.NextFloat() * 0.45f);
                    c.Fill(new RoundedRectShape(plank, 5), Lit(plank, tint, 0.12f, 0.06f));
                    // Two grain lines per plank. For a NextFloat between 0 and 1 they start at 0.1
                    // to 0.6 of the length and run 0.3 further, ending by 0.9, so they don't cross
                    // into the next plank.
                    for (int g = 0; g < 2; g++)
                    {
                        float gy = y0 + row * (0.3f + 0.4f * rnd.NextFloat());
                        float gx = x + len * (0.1f + 0.5f * rnd.NextFloat());
                        c.DrawLine(new Vector2(gx, gy), new Vector2(gx + len * 0.3f, gy + 2), 2, Darker(tint, 0.12f).WithAlpha(0.45f));
                    }
                }
            }
        }
        // Sunlight falling in from the window.
        c.FillPolygon([new(w * 0.25f, h), new(w * 0.55f, h), new(w * 0.45f, 0), new(w * 0.05f, 0)], new Color(1, 0.97f, 0.85f, 0.12f));
        // A translucent brown strip, 10 pixels high, darkens the bottom edge.
        c.Fill(new RoundedRectShape(new Rect(0, h - 10, w, 10), 0), new Color(0.3f, 0.15f, 0.05f, 0.18f));
    }

    /// <summary>
    /// A wall piece filling the canvas with a skirting board: "stripes", "dots", "tiles" (a tiled splashback), "panels"
    /// (wainscoting) or "garden" (the sky over a fence and a hedge); all but the garden have a window and a picture,
    /// unless the label ends in "-bare". Colours: paper, pattern, wood.
    /// </summary>
    private static void Wall(PixelCanvas c, RecipeArgs a)
    {
        int w = c.Width, h = c.Height;
        var paper = a.Colour(0, "#FFE4D2");
        var pattern = a.Colour(1, "#FFD0BC");
        var wood = a.Colour(2, "#B77B52");
        // Cuts the five characters of "-bare", so "dots-bare" becomes "dots". The shortened label
        // picks the pattern, and its difference from a.Label later tells that the wall is bare.
        string label = a.Label.EndsWith("-bare", StringComparison.Ordinal) ? a.Label[..^5] : a.Label;
        if (label == "garden")
        {
            // The three colours take on new roles here: paper becomes the sky, pattern the hedge
            // and wood the fence. A bare garden label looks the same, since this comes before the
            // bare test.
            GardenWall(c, paper, pattern, wood);
            return;
        }
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, h), Vector2.Zero, Lighter(paper, 0.2f), paper));
        if (label == "tiles")
        {
            // Tiling starts at 0.14 of the height, the top of the skirting board. With t a ninth
            // of the height, y / t runs 1.26, 2.26 up to 5.26, so the cast gives 1 to 5 and every
            // other row shifts by half a tile. Starting one tile to the left keeps the shifted
            // rows whole at the edge.
            float t = h / 9f;
            for (float y = h * 0.14f; y < h * 0.62f; y += t)
                for (float x = ((int)(y / t) % 2) * t / 2 - t; x < w; x += t)
                {
                    var r = new Rect(x + 2, y + 2, t - 4, t - 4);
                    c.Fill(new RoundedRectShape(r, t * 0.12f), Lit(r, Color.White, 0.05f, 0.06f));
                    c.Fill(new RoundedRectShape(new Rect(r.X + t * 0.12f, r.YMax - t * 0.3f, t * 0.35f, t * 0.1f), t * 0.05f), Color.White.WithAlpha(0.6f));
                }
            // The coloured border strip is laid over the top row of tiles, so it has to follow
            // them.
            c.Fill(new RoundedRectShape(new Rect(0, h * 0.62f, w, h * 0.03f), 0), pattern);
        }
        else if (label == "panels")
        {
            c.Fill(new RoundedRectShape(new Rect(0, 0, w, h * 0.45f), 0), Lit(new Rect(0, 0, w, h * 0.45f), pattern, 0.1f, 0.12f));
            // Panels repeat every half height and are 0.7 of that wide, leaving 0.3 as the gap;
            // the first starts at half a gap. They span 0.19 to 0.39 of the height, clear of the
            // skirting board and the rail.
            float pw = h * 0.5f;
            for (float x = pw * 0.15f; x < w; x += pw)
                c.Stroke(new RoundedRectShape(new Rect(x, h * 0.19f, pw * 0.7f, h * 0.2f), h * 0.02f), h * 0.012f, Darker(pattern, 0.18f).WithAlpha(0.6f));
            // The wooden rail starts at 0.44 of the height, just below the panelling's top at
            // 0.45, so it hides the join with the paper.
            c.Fill(new RoundedRectShape(new Rect(0, h * 0.44f, w, h * 0.025f), 0), Lit(new Rect(0, h * 0.44f, w, h * 0.025f), wood, 0.3f));
        }
        else if (label == "dots")
        {
            float step = h / 6f;
            for (int y = 0; y * step < h; y++)
                for (int x = 0; x * step < w + step; x++)
                    c.FillCircle(new Vector2(x * step + (y % 2) * step / 2f, y * step + step / 2f), step * 0.13f, pattern);
        }
        else
        {
            // Stripes and gaps share 32 equal bands, and stepping by two paints the even ones. At
            // a width of 1024 a band is 32 pixels and the 16 stripes start at 0, 64 and so on up
            // to 960. Any label without a branch of its own also lands here.
            float band = w / 32f;
            for (int x = 0; x * band < w; x += 2)
                c.Fill(new RoundedRectShape(new Rect(x * band, 0, band, h), 0), pattern.WithAlpha(0.7f));
        }
        // This is the same 0.14 that WallTrim uses for its board; change both together, or the
        // window and picture no longer sit at a fixed height above the skirting.
        float skirt = h * 0.14f;
        // The labels differ only when "-bare" was cut off. Such a wall still needs its trim, so
        // that is drawn before leaving.
        if (label != a.Label)
        {
            WallTrim(c, wood);
            return;
        }
        // Window with a sunny sky.
        var win = new Rect(w * 0.5f - h * 0.42f, skirt + h * 0.2f, h * 0.84f, h * 0.58f);
        SoftDrop(c, win, h * 0.05f, h * 0.02f);
        c.FillRoundedRect(win, h * 0.05f, Color.White);
        var glass = new Rect(win.X + h * 0.04f, win.Y + h * 0.04f, win.Width - h * 0.08f, win.Height - h * 0.08f);
        c.Fill(new RoundedRectShape(glass, h * 0.03f), Paint.Linear(new Vector2(0, glass.YMax), new Vector2(0, glass.Y), Color.FromHex("#8FD3FF"), Color.FromHex("#DDF3FF")));
        c.FillCircle(new Vector2(glass.X + glass.Width * 0.28f, glass.Y + glass.Height * 0.68f), h * 0.07f, Color.FromHex("#FFE27A"));
        c.FillEllipse(new Vector2(glass.X + glass.Width * 0.68f, glass.Y + glass.Height * 0.35f), new Vector2(h * 0.12f, h * 0.05f), new Color(1, 1, 1, 0.9f));
        // The glazing bars are drawn after the sun and the cloud so that both appear to be behind
        // them.
        c.DrawLine(new Vector2(glass.Center.X, glass.Y), new Vector2(glass.Center.X, glass.YMax), h * 0.025f, Color.White);
        c.DrawLine(new Vector2(glass.X, glass.Center.Y), new Vector2(glass.XMax, glass.Center.Y), h * 0.025f, Color.White);
        // Curtains either side.
        foreach (float side in new[] { -1f, 1f })
        {
            // Each curtain is centred 0.47 of the height from the window's middle and is 0.14
            // wide, so its inner edge at 0.40 covers half of the 0.04 white frame and leaves the
            // glass free.
            float cx = win.Center.X + side * (win.Width / 2f + h * 0.05f);
            c.Fill(new RoundedRectShape(new Rect(cx - h * 0.07f, win.Y - h * 0.06f, h * 0.14f, win.Height + h * 0.12f), h * 0.06f),
                Paint.Linear(new Vector2(cx - h * 0.07f, 0), new Vector2(cx + h * 0.07f, 0), Color.FromHex("#FF9FB8"), Color.FromHex("#F06E93")));
        }
        // A framed picture of a heart.
        var art = new Rect(w * 0.18f, skirt + h * 0.32f, h * 0.34f, h * 0.4f);
        SoftDrop(c, art, h * 0.03f, h * 0.015f);
        c.Fill(new RoundedRectShape(art, h * 0.03f), Lit(art, wood, 0.2f));
        c.FillRoundedRect(new Rect(art.X + h * 0.03f, art.Y + h * 0.03f, art.Width - h * 0.06f, art.Height - h * 0.06f), h * 0.02f, Color.FromHex("#FFF6E6"));
        c.FillHeart(art.Center, h * 0.16f, Palette.Rose);
        // The trim comes last because the curtains reach 0.98 of the height, and the crown
        // moulding has to cover their tops.
        WallTrim(c, wood);
    }

    /// <summary>The crown moulding and the skirting board of a wall piece.</summary>
    private static void WallTrim(PixelCanvas c, Color wood)
    {
        int w = c.Width, h = c.Height;
        float skirt = h * 0.14f;
        // The crown fills the top twentieth of the canvas. It and the board are opaque strips over
        // the full width, so they cut off whatever pattern runs beneath them.
        c.Fill(new RoundedRectShape(new Rect(0, h - h * 0.05f, w, h * 0.05f), 0), Lit(new Rect(0, h - h * 0.05f, w, h * 0.05f), Color.White, 0.1f, 0.08f));
        var board = new Rect(0, 0, w, skirt);
        c.Fill(new RoundedRectShape(board, 0), Lit(board, wood, 0.2f, 0.15f));
        // A lighter line just inside the board's top edge, from 0.115 to 0.135 of the height,
        // suggests a rounded lip.
        c.Fill(new RoundedRectShape(new Rect(0, skirt - h * 0.025f, w, h * 0.02f), 0), Lighter(wood, 0.35f));
    }

    /// <summary>The garden's back: a sky with clouds, far hills, a white fence and a hedge.</summary>
    private static void GardenWall(PixelCanvas c, Color sky, Color hedge, Color fence)
    {
        int w = c.Width, h = c.Height;
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, h), Vector2.Zero, sky, Lighter(sky, 0.7f)));
        c.FillCircle(new Vector2(w * 0.82f, h * 0.8f), h * 0.09f, Color.FromHex("#FFE98A"));
        var rnd = new SeededRandom(w + h);
        // Five clouds, one every fifth of the width, alternate between 0.72 and 0.80 of the
        // height. Each is a flat ellipse with two circles resting on it, all measured in k.
        for (int i = 0; i < 5; i++)
        {
            var p = new Vector2(w * (0.08f + 0.2f * i), h * (0.72f + 0.08f * (i % 2)));
            float k = h * 0.05f;
            c.FillEllipse(p, new Vector2(k * 2.4f, k * 0.9f), Color.White.WithAlpha(0.9f));
            c.FillCircle(p + new Vector2(-k * 0.6f, k * 0.5f), k * 0.9f, Color.White.WithAlpha(0.9f));
            c.FillCircle(p + new Vector2(k * 0.6f, k * 0.6f), k * 1.1f, Color.White.WithAlpha(0.9f));
        }
        // The hills are mixed towards the sky colour to look far off, the first more so (0.45
        // against 0.3). They must come before the hedge, which hides their lower parts.
        c.FillEllipse(new Vector2(w * 0.2f, h * 0.3f), new Vector2(w * 0.4f, h * 0.22f), Color.Lerp(hedge, sky, 0.45f));
        c.FillEllipse(new Vector2(w * 0.75f, h * 0.28f), new Vector2(w * 0.45f, h * 0.2f), Color.Lerp(hedge, sky, 0.3f));
        c.Fill(new RoundedRectShape(new Rect(0, 0, w, h * 0.3f), 0), Lit(new Rect(0, 0, w, h * 0.3f), hedge, 0.15f, 0.2f));
        // Random circles along the hedge's top edge break its straight line into foliage. The
        // arguments draw from rnd in order, x, y, radius and then tint, so swapping them changes
        // the picture.
        for (int i = 0; i < 90; i++)
            c.FillCircle(new Vector2(rnd.Next(0, w), h * 0.3f + rnd.Next(-8, 14)), h * 0.03f + rnd.Next(0, 10), Color.Lerp(hedge, Color.White, 0.05f + rnd.NextFloat() * 0.15f));
        float post = h * 0.07f;
        // Pickets are one post wide and 2.2 posts apart, so the hedge shows between them. The
        // outline falls 0.4 of a post from the tip to each shoulder, which makes the point.
        for (float x = post * 0.5f; x < w; x += post * 2.2f)
        {
            var r = new Rect(x, h * 0.02f, post, h * 0.26f);
            c.Fill(new PolygonShape([new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax - post * 0.4f), new(r.Center.X, r.YMax), new(r.X, r.YMax - post * 0.4f)]), Lit(r, fence, 0.1f, 0.1f));
        }
        // Two rails are laid over the pickets, at 0.08 and 0.19 of the height, and tie them
        // together.
        foreach (float y in new[] { h * 0.08f, h * 0.19f }) c.Fill(new RoundedRectShape(new Rect(0, y, w, h * 0.03f), h * 0.01f), Lit(new Rect(0, y, w, h * 0.03f), fence, 0.1f, 0.1f));
    }

    /// <summary>A lawn with stripes, tufts, a few flowers and a stepping-stone path.</summary>
    private static void Grass(PixelCanvas c, Color light, Color dark, SeededRandom rnd)
    {
        int w = c.Width, h = c.Height;
        // An opaque fill that replaces the gradient Floor has already painted.
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, h), Vector2.Zero, light, dark));
        // Twelve mowing stripes, each half as wide as its spacing, leave equal plain strips
        // between them.
        for (float x = 0; x < w; x += w / 12f) c.Fill(new RoundedRectShape(new Rect(x, 0, w / 24f, h), 0), Lighter(light, 0.1f).WithAlpha(0.25f));
        // Each tuft is two short blades leaning apart from one root. Their lengths are in pixels,
        // so they do not grow with the canvas.
        for (int i = 0; i < 160; i++)
        {
            var p = new Vector2(rnd.Next(0, w), rnd.Next(0, h));
            c.DrawLine(p, p + new Vector2(-3, 10), 2, Darker(dark, 0.1f).WithAlpha(0.5f));
            c.DrawLine(p, p + new Vector2(4, 12), 2, Darker(dark, 0.1f).WithAlpha(0.5f));
        }
        string[] petals = ["#FF7BA5", "#FFD166", "#FFFFFF", "#B79CFF"];
        for (int i = 0; i < 28; i++)
        {
            var p = new Vector2(rnd.Next(0, w), rnd.Next(0, h));
            c.FillStar(p, 8, 4, 5, Color.FromHex(petals[i % 4]), 2);
            c.FillCircle(p, 2.5f, Color.FromHex("#FFF4B0"));
        }
        // Seven stones climb from 0.1 to 0.82 of the height while drifting right around the
        // middle; the sine adds up to 30 pixels of sideways wobble. Stone 3, for example, lies
        // about 4 pixels right of centre at 0.46 of the height.
        for (int i = 0; i < 7; i++)
            c.FillEllipse(new Vector2(w * 0.5f + (i - 3) * w * 0.035f + MathF.Sin(i) * 30, h * (0.1f + i * 0.12f)), new Vector2(w * 0.03f, h * 0.045f), Color.FromHex("#EDE6DA"));
    }

    /// <summary>A soft shadow under a rect, in rings rather than a blur, for pictures too large to blur quickly.</summary>
    private static void SoftDrop(PixelCanvas c, Rect r, float radius, float drop)
    {
        // The shadow is the same rect moved down by drop. Call this before painting the object, or
        // the shadow lands on top of it.
        var below = new RoundedRectShape(new Rect(r.X, r.Y - drop, r.Width, r.Height), radius);
        // Four translucent layers grow by 1.5, 1, 0.5 and 0 times drop. They add up: the middle
        // gets all four and the outermost ring just one, so the edge fades in steps.
        for (int i = 3; i >= 0; i--) c.Fill(new OffsetShape<RoundedRectShape>(below, drop * i * 0.5f), DropShadow.WithAlpha(0.08f));
    }

    /// <summary>A top-down design drawing on squared blue paper; the label picks the furnishing.</summary>
    private static void Plan(PixelCanvas c, RecipeArgs a)
    {
        // Coordinates from here on are in a drawing 400 wide and 300 high; s.P, s.R and s.L turn
        // points, rects and lengths into canvas values.
        var s = new Space(c, 400, 300);
        var ink = a.Colour(0, "#3A5BA0");
        var fill = a.Colour(1, "#FFC7A8");
        var paper = new RoundedRectShape(s.R(4, 4, 392, 292), s.L(22));
        c.DrawWithShadow(x => x.Fill(paper, Paint.Linear(s.P(0, 296), s.P(0, 4), Color.FromHex("#F2F9FF"), Color.FromHex("#D6EBFF"))),
            new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        // Grid lines every 20 units are intersected with the paper's shape, so none sticks out
        // past its rounded corners.
        for (float g = 20; g < 400; g += 20) c.Fill(new IntersectShape<LineShape, RoundedRectShape>(new LineShape(s.P(g, 4), s.P(g, 296), s.L(1)), paper), ink.WithAlpha(0.12f));
        for (float g = 20; g < 300; g += 20) c.Fill(new IntersectShape<LineShape, RoundedRectShape>(new LineShape(s.P(4, g), s.P(396, g), s.L(1)), paper), ink.WithAlpha(0.12f));
        // Walls with a door gap and its swing.
        c.DrawPolyline(s.Poly(150, 40, 40, 40, 40, 260, 360, 260, 360, 40, 230, 40), s.L(9), ink);
        c.DrawArc(s.P(150, 40), s.L(78), s.L(2.5f), 0, 90, ink.WithAlpha(0.6f));
        c.DrawLine(s.P(150, 40), s.P(150, 118), s.L(3), ink.WithAlpha(0.7f));
        // Fills are slightly see-through so the grid shows faintly in the furniture, while the
        // outline stays solid. Round does the same for circles but takes its own colour.
        void Piece(Rect r, float radius)
        {
            c.Fill(new RoundedRectShape(r, radius), fill.WithAlpha(0.85f));
            c.Stroke(new RoundedRectShape(r, radius), s.L(3), ink);
        }
        void Round(Vector2 p, float r, Color col)
        {
            c.FillCircle(p, r, col.WithAlpha(0.85f));
            c.StrokeCircle(p, r, s.L(3), ink);
        }
        var green = Color.FromHex("#9BE3B5");
        // Within a case, later pieces lie on top of earlier ones. An unknown or empty label gets
        // the default furnishing.
        switch (a.Label)
        {
            case "lounge":
                Piece(s.R(70, 170, 70, 70), s.L(18));
                Piece(s.R(260, 170, 70, 70), s.L(18));
                Round(s.P(200, 180), s.L(34), Color.FromHex("#FFE3A3"));
                Round(s.P(320, 80), s.L(22), green);
                break;
            case "corner":
                Piece(s.R(60, 200, 150, 40), s.L(6));
                for (float x = 75; x < 210; x += 30) c.DrawLine(s.P(x, 204), s.P(x, 236), s.L(2), ink.WithAlpha(0.6f));
                Piece(s.R(250, 80, 90, 60), s.L(8));
                Round(s.P(280, 170), s.L(20), Color.FromHex("#FFE3A3"));
                Round(s.P(80, 80), s.L(22), green);
                break;
            case "bedroom":
                Piece(s.R(120, 120, 160, 130), s.L(14));
                Piece(s.R(135, 205, 60, 34), s.L(12));
                Piece(s.R(205, 205, 60, 34), s.L(12));
                // The cover is drawn without an outline and stops at y 192, below the two pillows
                // that start at 205.
                c.Fill(new RoundedRectShape(s.R(122, 122, 156, 70), s.L(12)), Color.FromHex("#B9A8FF").WithAlpha(0.85f));
                Round(s.P(85, 215), s.L(18), Color.FromHex("#FFE3A3"));
                Round(s.P(315, 215), s.L(18), Color.FromHex("#FFE3A3"));
                break;
            case "closet":
                Piece(s.R(230, 190, 120, 55), s.L(6));
                c.DrawLine(s.P(290, 192), s.P(290, 243), s.L(2.5f), ink);
                c.Fill(new EllipseShape(s.P(100, 200), new Vector2(s.L(30), s.L(40))), Color.FromHex("#DDF3FF"));
                c.Stroke(new EllipseShape(s.P(100, 200), new Vector2(s.L(30), s.L(40))), s.L(3), ink);
                Round(s.P(280, 110), s.L(24), Color.FromHex("#FFB8CC"));
                break;
            case "kitchen":
                Piece(s.R(50, 200, 220, 50), s.L(6));
                // This counter reaches up to y 210 and so overlaps the first, which starts at 200;
                // the two read as one L shape.
                Piece(s.R(50, 60, 50, 150), s.L(6));
                for (float x = 70; x < 270; x += 40) c.DrawLine(s.P(x, 204), s.P(x, 246), s.L(2), ink.WithAlpha(0.5f));
                Piece(s.R(300, 170, 56, 80), s.L(8));
                Piece(s.R(200, 80, 120, 70), s.L(12));
                // Seats surround the table, which spans 200 to 320 by 80 to 150. Those at the
                // sides are centred 10 outside its edge and those above and below 12, so with a
                // radius of 12 they touch or slightly overlap it.
                foreach (var p in new[] { s.P(190, 115), s.P(330, 115), s.P(260, 68), s.P(260, 162) }) Round(p, s.L(12), Color.FromHex("#FFE3A3"));
                break;
            case "study":
                Piece(s.R(60, 190, 160, 50), s.L(6));
                Round(s.P(140, 160), s.L(22), Color.FromHex("#B8D8FF"));
                Piece(s.R(290, 60, 60, 180), s.L(6));
                for (float y = 80; y < 240; y += 30) c.DrawLine(s.P(294, y), s.P(346, y), s.L(2), ink.WithAlpha(0.5f));
                Piece(s.R(70, 60, 110, 70), s.L(10));
                Round(s.P(230, 100), s.L(20), green);
                break;
            case "garden":
                // The lawn starts at 44, next to the wall's inner face: the wall runs along 40 and
                // is 9 wide, so it reaches 44.5.
                c.Fill(new RoundedRectShape(s.R(44, 44, 312, 212), s.L(12)), green.WithAlpha(0.45f));
                Round(s.P(200, 150), s.L(40), Color.FromHex("#B8E6FF"));
                Round(s.P(200, 150), s.L(16), Color.FromHex("#8FD3FF"));
                Piece(s.R(70, 180, 80, 50), s.L(10));
                Piece(s.R(260, 70, 80, 60), s.L(30));
                foreach (var p in new[] { s.P(80, 80), s.P(110, 70), s.P(320, 210), s.P(290, 225) }) Round(p, s.L(12), Color.FromHex("#FFB8CC"));
                break;
            default:
                c.Stroke(new EllipseShape(s.P(200, 130), new Vector2(s.L(120), s.L(58))), s.L(3), ink.WithAlpha(0.5f));
                Piece(s.R(100, 190, 200, 50), s.L(14));
                Piece(s.R(100, 190, 200, 18), s.L(9));
                c.Fill(new EllipseShape(s.P(200, 125), new Vector2(s.L(48), s.L(26))), Color.FromHex("#FFE3A3").WithAlpha(0.9f));
                c.Stroke(new EllipseShape(s.P(200, 125), new Vector2(s.L(48), s.L(26))), s.L(3), ink);
                Round(s.P(330, 225), s.L(16), Color.FromHex("#FFE3A3"));
                Round(s.P(75, 75), s.L(20), green);
                break;
        }
        // Dimension line under the room.
        c.DrawLine(s.P(40, 22), s.P(360, 22), s.L(2), ink.WithAlpha(0.7f));
        foreach (float x in new[] { 40f, 360f }) c.DrawLine(s.P(x, 15), s.P(x, 29), s.L(2), ink.WithAlpha(0.7f));
        c.Stroke(paper, s.L(4), Color.White.WithAlpha(0.9f));
    }

    /// <summary>A room's picture card for the room choice: "living", "bedroom", "kitchen", "study" or "garden".</summary>
    private static void RoomCard(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 360, 240);
        var card = new RoundedRectShape(s.R(4, 6, 352, 230), s.L(30));
        var accent = a.Colour(0, "#FF9FB8");
        // Limits a shape to the rounded card, so walls, floors and hills can be given as oversized
        // shapes without spilling past its corners.
        void Clip<T>(T shape, Paint p) where T : IShape => c.Fill(new IntersectShape<T, RoundedRectShape>(shape, card), p);
        c.DrawWithShadow(x => x.Fill(card, Color.White), new Vector2(0, -s.L(4)), s.L(5), DropShadow);
        // Each case paints wall, floor, then furniture. "living" has no case of its own and gets
        // the default, as does any unknown label.
        switch (a.Label)
        {
            case "kitchen":
                Clip(new RoundedRectShape(s.R(0, 0, 360, 240), 0), Paint.Linear(s.P(0, 236), s.P(0, 60), Color.FromHex("#E6F6EE"), Color.FromHex("#C7EBDB")));
                // The floor covers the wall's lowest 70 units, which is why the wall can be
                // painted over the full height first.
                Clip(new RoundedRectShape(s.R(0, 0, 360, 70), 0), Paint.Linear(s.P(0, 70), s.P(0, 0), Color.FromHex("#F2E3C9"), Color.FromHex("#D9C3A0")));
                // The furniture is passed to Shadowed as one drawing action, and its own order
                // still counts: the worktop overlaps the cupboard's upper edge.
                Shadowed(c, s, x =>
                {
                    x.FillRoundedRect(s.R(30, 50, 200, 80), s.L(10), Color.FromHex("#7FC8A9"));
                    x.FillRoundedRect(s.R(24, 126, 212, 14), s.L(6), Color.FromHex("#F4F0EA"));
                    x.FillRoundedRect(s.R(250, 50, 80, 150), s.L(16), Color.White);
                    x.FillRoundedRect(s.R(70, 140, 44, 22), s.L(8), accent);
                }, 4, 5);
                c.FillHeart(s.P(290, 160), s.L(22), accent);
                break;
            case "study":
                Clip(new RoundedRectShape(s.R(0, 0, 360, 240), 0), Paint.Linear(s.P(0, 236), s.P(0, 60), Color.FromHex("#E7F0E0"), Color.FromHex("#C9DDB8")));
                Clip(new RoundedRectShape(s.R(0, 0, 360, 70), 0), Paint.Linear(s.P(0, 70), s.P(0, 0), Color.FromHex("#C8915E"), Color.FromHex("#9E6B42")));
                Shadowed(c, s, x =>
                {
                    x.FillRoundedRect(s.R(220, 50, 110, 160), s.L(10), Color.FromHex("#9E6B42"));
                    // Three shelves at y 70, 114 and 158 hold six books each. Book positions step
                    // by 16 from 230, so bx % 32 alternates between 6 and 22 and the colours
                    // alternate with it.
                    for (float y = 70; y < 200; y += 44)
                        for (float bx = 230; bx < 320; bx += 16) x.FillRoundedRect(s.R(bx, y, 12, 34), s.L(2), Color.FromHex(bx % 32 < 16 ? "#FF9FB8" : "#8FD3FF"));
                    x.FillRoundedRect(s.R(30, 100, 160, 18), s.L(6), Color.FromHex("#C8915E"));
                    x.FillRoundedRect(s.R(40, 50, 16, 56), s.L(4), Color.FromHex("#9E6B42"));
                    x.FillRoundedRect(s.R(164, 50, 16, 56), s.L(4), Color.FromHex("#9E6B42"));
                    x.FillCircle(s.P(80, 140), s.L(18), Color.FromHex("#8FD3FF"));
                }, 4, 5);
                break;
            case "bedroom":
                Clip(new RoundedRectShape(s.R(0, 0, 360, 240), 0), Paint.Linear(s.P(0, 236), s.P(0, 60), Color.FromHex("#E8DDFF"), Color.FromHex("#CDB8FF")));
                Clip(new RoundedRectShape(s.R(0, 0, 360, 70), 0), Paint.Linear(s.P(0, 70), s.P(0, 0), Color.FromHex("#D9A679"), Color.FromHex("#B97E55")));
                c.FillRoundedRect(s.R(220, 120, 100, 90), s.L(14), Color.White);
                c.Fill(new RoundedRectShape(s.R(228, 128, 84, 74), s.L(10)), Paint.Linear(s.P(0, 202), s.P(0, 128), Color.FromHex("#3B3170"), Color.FromHex("#6C5BA8")));
                c.FillCircle(s.P(250, 180), s.L(13), Color.FromHex("#FFF3C4"));
                // A second circle, moved right and up, covers part of the moon and leaves a
                // crescent. Its flat colour lies between the two colours of the night sky, so
                // change it along with them.
                c.FillCircle(s.P(257, 185), s.L(11), Color.FromHex("#48408A"));
                c.FillStar(s.P(292, 150), s.L(7), s.L(3), 5, Color.FromHex("#FFE9A0"));
                Shadowed(c, s, x =>
                {
                    x.FillRoundedRect(s.R(36, 60, 170, 96), s.L(20), Color.FromHex("#8A5A3C"));
                    x.FillRoundedRect(s.R(44, 60, 190, 56), s.L(18), Color.White);
                    x.Fill(new RoundedRectShape(s.R(90, 60, 144, 60), s.L(18)), Lit(s.R(90, 60, 144, 60), accent));
                    x.FillRoundedRect(s.R(52, 96, 50, 30), s.L(14), Color.FromHex("#FFF6E6"));
                }, 4, 5);
                break;
            case "garden":
                Clip(new RoundedRectShape(s.R(0, 0, 360, 240), 0), Paint.Linear(s.P(0, 236), s.P(0, 0), Color.FromHex("#9BDCFF"), Color.FromHex("#E8F8FF")));
                c.FillCircle(s.P(300, 190), s.L(22), Color.FromHex("#FFE066"));
                // The hills are ellipses centred at or near the bottom edge, so little more than
                // their upper halves shows.
                Clip(new EllipseShape(s.P(90, 10), new Vector2(s.L(200), s.L(80))), Color.FromHex("#8FD67A"));
                Clip(new EllipseShape(s.P(300, 0), new Vector2(s.L(190), s.L(70))), Color.FromHex("#74C765"));
                Shadowed(c, s, x =>
                {
                    x.FillRoundedRect(s.R(130, 50, 100, 72), s.L(6), Color.FromHex("#FFF1DC"));
                    x.FillPolygon(s.Poly(118, 116, 242, 116, 180, 166), accent);
                    x.FillRoundedRect(s.R(166, 50, 28, 44), s.L(12), Color.FromHex("#B8774C"));
                    x.FillRoundedRect(s.R(140, 82, 20, 20), s.L(4), Color.FromHex("#8FD3FF"));
                    x.FillRoundedRect(s.R(200, 82, 20, 20), s.L(4), Color.FromHex("#8FD3FF"));
                }, 4, 5);
                string[] petals = ["#FF7BA5", "#FFD166", "#B79CFF", "#FF9F6B"];
                for (int i = 0; i < 7; i++)
                {
                    var p = s.P(30 + i * 48 + (i > 2 ? 40 : 0), 30 + (i % 2) * 14);
                    // Flowers from the fourth on shift right by 40. The fourth would stand at 30 +
                    // 144 + 40 = 214, in front of the house at 130 to 230, so it is left out.
                    if (i == 3) continue;
                    c.FillStar(p, s.L(9), s.L(5), 5, Color.FromHex(petals[i % 4]), s.L(2));
                    c.FillCircle(p, s.L(3), Color.FromHex("#FFF4B0"));
                }
                break;
            default:
                Clip(new RoundedRectShape(s.R(0, 0, 360, 240), 0), Paint.Linear(s.P(0, 236), s.P(0, 60), Color.FromHex("#FFE9CF"), Color.FromHex("#FFD2B0")));
                Clip(new RoundedRectShape(s.R(0, 0, 360, 66), 0), Paint.Linear(s.P(0, 66), s.P(0, 0), Color.FromHex("#D89A6A"), Color.FromHex("#B8774C")));
                c.FillRoundedRect(s.R(226, 120, 96, 84), s.L(12), Color.White);
                c.Fill(new RoundedRectShape(s.R(233, 127, 82, 70), s.L(8)), Paint.Linear(s.P(0, 197), s.P(0, 127), Color.FromHex("#8FD3FF"), Color.FromHex("#D9F1FF")));
                c.DrawLine(s.P(274, 127), s.P(274, 197), s.L(4), Color.White);
                Shadowed(c, s, x =>
                {
                    x.FillRoundedRect(s.R(40, 52, 160, 64), s.L(22), Color.FromHex("#5FB3A2"));
                    x.FillRoundedRect(s.R(30, 52, 34, 84), s.L(16), Color.FromHex("#4FA391"));
                    x.FillRoundedRect(s.R(176, 52, 34, 84), s.L(16), Color.FromHex("#4FA391"));
                    x.FillRoundedRect(s.R(60, 92, 62, 50), s.L(18), Color.FromHex("#92D6C6"));
                    x.FillRoundedRect(s.R(124, 92, 62, 50), s.L(18), Color.FromHex("#92D6C6"));
                }, 4, 5);
                c.FillHeart(s.P(92, 132), s.L(20), accent);
                c.DrawLine(s.P(250, 52), s.P(250, 104), s.L(4), Color.FromHex("#8A5A3C"));
                // The lampshade comes after the window because its top, at y 130, overlaps the
                // window's lower edge at 120.
                c.FillPolygon(s.Poly(228, 104, 272, 104, 262, 130, 238, 130), Color.FromHex("#FFD66B"));
                break;
        }
        c.Highlight(new RoundedRectShape(s.R(14, 150, 332, 80), s.L(24)), 0.18f);
        // The white frame goes on last to cover the scene's outer edge. It lies 4 units inside the
        // card, and its corner radius is smaller by the same 4, so the curves stay parallel.
        c.Stroke(new RoundedRectShape(s.R(8, 10, 344, 222), s.L(26)), s.L(6), Color.White.WithAlpha(0.95f));
    }

    /// <summary>
    /// A house scene's pictures: "house" and "garden" rows, "houseback" and "gardenback" backgrounds. A background
    /// label ending in 1, 2 or 3 ("houseback2") is a third of one wide landscape: 1 its left, 3 its middle (where the
    /// house stands), 2 its right, as the panels lay the pieces "_1", "_3", "_2" side by side, which join without a seam.
    /// </summary>
    private static void ScenePicture(PixelCanvas c, RecipeArgs a)
    {
        // Takes the final digit as the piece number: "houseback2" gives piece 2 and label
        // "houseback". With no digit from 1 to 3 the piece is 0, a picture complete in itself, and
        // an empty label is let through by the length test.
        int piece = a.Label.Length > 0 && a.Label[^1] is >= '1' and <= '3' ? a.Label[^1] - '0' : 0;
        string label = piece > 0 ? a.Label[..^1] : a.Label;
        bool back = label.EndsWith("back");
        bool garden = label.StartsWith("garden");
        // Backgrounds are 480 by 540 units and fill the canvas to its edges; rows are 300 by 120
        // with a rounded frame. The same sizes are repeated in w and h below and must agree.
        var s = back ? new Space(c, 480, 540) : new Space(c, 300, 120);
        var frame = back ? new RoundedRectShape(s.R(0, 0, 480, 540), 0) : new RoundedRectShape(s.R(3, 4, 294, 112), s.L(28));
        var accent = a.Colour(0, garden ? "#FF9F6B" : "#F07A6A");
        void Clip<T>(T shape, Paint p) where T : IShape => c.Fill(new IntersectShape<T, RoundedRectShape>(shape, frame), p);
        var sky = Paint.Linear(new Vector2(0, frame.Bounds.YMax), new Vector2(0, frame.Bounds.Y), garden ? Color.FromHex("#A8E6FF") : Color.FromHex("#9BD3FF"), Color.FromHex("#F0FAFF"));
        // A background gets no shadow, since its frame leaves no margin for one to fall on.
        if (back) c.Fill(frame, sky);
        else c.DrawWithShadow(x => x.Fill(frame, sky), new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        float w = back ? 480 : 300, h = back ? 540 : 120;
        // The landscape's width and where this picture starts in it.
        int parts = piece > 0 ? 3 : 1;
        // Turns the piece number into an offset in the wide landscape. For a background it is 1440
        // wide, and pieces 1, 3 and 2 start at 0, 480 and 960.
        float wide = w * parts, from = w * (piece switch { 3 => 1, 2 => 2, _ => 0 });
        // Takes landscape coordinates and shifts them into this picture. Each third draws the full
        // landscape through it, and what falls outside the canvas is lost.
        Vector2 At(float x, float y) => s.P(x - from, y);
        // Clouds.
        for (int i = 0; i < 3 * parts; i++)
        {
            // A lone picture has three clouds at 0.2, 0.5 and 0.8 of its width; a landscape has
            // nine. Cloud 6 is centred at 1440 * 0.7 = 1008 and reaches left to about 951, across
            // the join at 960, so pieces 3 and 2 must both draw it to match.
            float x = parts == 1 ? w * (0.2f + 0.3f * i) : wide * (0.07f + 0.105f * i);
            var p = At(x, h * (0.78f - 0.08f * (i % 2) + (i % 3 == 2 ? 0.05f : 0)));
            float k = s.L(back ? 26 : 10);
            c.FillEllipse(p, new Vector2(k * 2.2f, k * 0.9f), Color.White.WithAlpha(0.95f));
            c.FillCircle(p + new Vector2(-k * 0.7f, k * 0.5f), k * 0.9f, Color.White.WithAlpha(0.95f));
            c.FillCircle(p + new Vector2(k * 0.5f, k * 0.7f), k * 1.1f, Color.White.WithAlpha(0.95f));
        }
        // The same pair of hills repeats in each third, and the hills reach over into the
        // neighbouring thirds. Every piece draws all of them in the same order, so the overlaps
        // agree at the joins.
        for (int i = 0; i < parts; i++)
        {
            Clip(new EllipseShape(At(w * i + w * 0.25f, 0), new Vector2(s.L(w * 0.7f), s.L(h * 0.32f))), garden ? Color.FromHex("#8FD67A") : Color.FromHex("#A7DD8F"));
            Clip(new EllipseShape(At(w * i + w * 0.85f, 0), new Vector2(s.L(w * 0.6f), s.L(h * 0.26f))), garden ? Color.FromHex("#6CC15E") : Color.FromHex("#8ACF7A"));
        }
        if (garden)
        {
            string[] petals = ["#FF7BA5", "#FFD166", "#B79CFF", "#FF9F6B"];
            for (int i = 0; i < 9 * parts; i++)
            {
                // Integer division picks the third and the remainder picks one of nine places in
                // it. On a background, flower 10 stands at 480 + 480 * 0.17, about 562, which is
                // in the middle piece.
                var p = At(w * (i / 9) + w * (0.06f + 0.11f * (i % 9)), h * (0.1f + 0.06f * (i % 3)));
                c.FillStar(p, s.L(back ? 14 : 6), s.L(back ? 8 : 3.5f), 5, Color.FromHex(petals[i % 4]), s.L(back ? 3 : 1));
                c.FillCircle(p, s.L(back ? 4 : 2), Color.FromHex("#FFF4B0"));
            }
        }
        else if (piece is 0 or 3)
        {
            // The family house.
            float bx = wide * 0.5f - from, by = h * 0.14f, u = back ? 2.4f : 1f;
            Shadowed(c, s, x =>
            {
                x.FillRoundedRect(s.R(bx - 46 * u, by, 92 * u, 58 * u), s.L(5 * u), Color.FromHex("#FFF1DC"));
                // The roof starts 4 units below the top of the wall, scaled by u, and is drawn
                // after it, so no gap shows between them.
                x.FillPolygon(s.Poly(bx - 56 * u, by + 54 * u, bx + 56 * u, by + 54 * u, bx, by + 92 * u), accent);
                x.FillRoundedRect(s.R(bx - 10 * u, by, 20 * u, 32 * u), s.L(8 * u), Color.FromHex("#B8774C"));
                x.FillRoundedRect(s.R(bx - 36 * u, by + 26 * u, 18 * u, 18 * u), s.L(4 * u), Color.FromHex("#8FD3FF"));
                x.FillRoundedRect(s.R(bx + 18 * u, by + 26 * u, 18 * u, 18 * u), s.L(4 * u), Color.FromHex("#8FD3FF"));
                x.FillHeart(s.P(bx, by + 70 * u), s.L(14 * u), Color.White);
            }, 2 * u, 3 * u);
        }
        // Only rows get the white border; on a background it would draw a line along the joins
        // between pieces.
        if (!back) c.Stroke(new RoundedRectShape(s.R(6, 7, 288, 106), s.L(25)), s.L(4), Color.White.WithAlpha(0.95f));
    }
}
