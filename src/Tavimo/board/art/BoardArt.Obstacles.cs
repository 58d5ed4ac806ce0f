/*
 * Builds one atlas from painter methods that draw shapes into a pixel canvas, with y growing
 * upwards. BakeObstacles is run through the "Obstacles" entry of Prebakes, and Sprite then finds
 * the pictures by the names given here. Within a painter the order of calls is the order of
 * layers, so later shapes cover earlier ones. The bottle uses fixed coordinates for a 200 by 200
 * canvas, while the basket painters read the canvas size and so serve both widths.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The "Obstacles" atlas: the pictures of the objects over several cells, the bottle and the two baskets (drawn as a
// back and a front, the dolls sitting between them), one cell being 100 pixels.
public static partial class BoardArt
{
    private static Atlas BakeObstacles()
    {
        var b = new AtlasBuilder("Obstacles");
        b.Add("bottle", 2 * Cell, 2 * Cell, Bottle);
        foreach (var (name, w) in (ReadOnlySpan<(string, int)>)[("basket2x2", 2), ("basket3x2", 3)])
        {
            int width = w;
            // Back and front get the same canvas size, 200 by 200 or 300 by 200, so the two
            // pictures line up when laid on the same spot.
            b.Add(name + "_back", width * Cell, 2 * Cell, c => BasketBack(c));
            b.Add(name + "_front", width * Cell, 2 * Cell, c => BasketFront(c));
        }
        return b.Bake();
    }

    /// <summary>
    /// The bottle: a round glass flask on two by two cells, half full of the pink potion that makes the eighth
    /// colour's pieces, bubbling, with a cork.
    /// </summary>
    private static void Bottle(PixelCanvas c)
    {
        // Centre shared by the glass, the potion and the arc of light; the neck, bubbles and cork
        // have their own coordinates and must be moved along with it.
        var belly = new Vector2(100, 78);
        c.DrawWithShadow(x =>
        {
            var glass = new CircleShape(belly, 70);
            var neck = new RoundedRectShape(new Rect(78, 130, 44, 46), 10);
            x.Fill(neck, Color.FromHex("#E8F6FF").WithAlpha(0.55f));
            x.Fill(glass, Color.FromHex("#E8F6FF").WithAlpha(0.45f));
            // Cutting the circle with a square-cornered rectangle that ends at y 96 gives the
            // potion its flat surface.
            var potion = new IntersectShape<CircleShape, RoundedRectShape>(new CircleShape(belly, 63), new RoundedRectShape(new Rect(0, 0, 2 * Cell, 96), 0));
            x.Fill(potion, Paint.Linear(new Vector2(0, 96), new Vector2(0, 14), Color.FromHex("#FF9FD6"), Color.FromHex("#D1237A")));
            // The surface seen at a slant: 18 above the centre, a circle of radius 63 is about 60
            // wide to each side, hence the 61.
            x.FillEllipse(new Vector2(100, 96), new Vector2(61, 6), Color.FromHex("#FFC2E6"));
            (float bx, float by, float r)[] bubbles = [(74, 54, 7), (118, 38, 9), (100, 72, 5), (132, 66, 6), (86, 30, 5)];
            foreach (var (bx, by, r) in bubbles)
            {
                x.FillCircle(new Vector2(bx, by), r, Color.White.WithAlpha(0.55f));
                x.FillCircle(new Vector2(bx - r * 0.3f, by + r * 0.3f), r * 0.3f, Color.White);
            }
            x.FillCircle(new Vector2(104, 118), 6, Color.White.WithAlpha(0.7f));
            x.FillCircle(new Vector2(94, 136), 4, Color.White.WithAlpha(0.6f));
            x.Stroke(glass, 5, Color.White.WithAlpha(0.95f));
            x.Stroke(neck, 5, Color.White.WithAlpha(0.95f));
            // The lip covers the neck's top edge at 176, and the cork, drawn next, overlaps the
            // lip.
            x.FillRoundedRect(new Rect(70, 168, 60, 14), 6, Color.FromHex("#E8F6FF"));
            x.FillRoundedRect(new Rect(82, 176, 36, 22), 8, Paint.Linear(new Vector2(0, 198), new Vector2(0, 176), Color.FromHex("#E3A86A"), Color.FromHex("#9C6130")));
            x.DrawArc(belly, 56, 7, 120, 55, Color.White.WithAlpha(0.85f));
            x.FillCircle(new Vector2(64, 112), 5, Color.White.WithAlpha(0.9f));
        }, new Vector2(0, -5), 5, new Color(0.15f, 0.05f, 0.25f, 0.45f));
    }

    private static readonly Color Wicker = Color.FromHex("#E0A35C"), WickerDark = Color.FromHex("#A8622E"), WickerLine = Color.FromHex("#7E4418");

    /// <summary>The basket's inside and back wall, filling the picture, behind the dolls.</summary>
    private static void BasketBack(PixelCanvas c)
    {
        var rim = new RoundedRectShape(Inset(c, 6), 26);
        c.DrawWithShadow(x =>
        {
            x.Fill(rim, Paint.Linear(new Vector2(0, c.Height), Vector2.Zero, WickerDark, Color.FromHex("#6E3A14")));
            var inside = new RoundedRectShape(Inset(x, 20), 18);
            x.Fill(inside, Paint.Linear(new Vector2(0, c.Height), Vector2.Zero, Color.FromHex("#8A4E22"), Color.FromHex("#5C2E0E")));
            for (float y = 30; y < c.Height - 20; y += 22) x.DrawLine(new Vector2(22, y), new Vector2(c.Width - 22, y), 3, WickerLine.WithAlpha(0.45f));
            x.Stroke(rim, 8, Wicker);
            // Must follow the wide stroke on the same outline, which would hide it.
            x.Stroke(rim, 2, WickerLine.WithAlpha(0.8f));
        }, new Vector2(0, -5), 5, new Color(0.15f, 0.05f, 0.2f, 0.45f));
    }

    /// <summary>The basket's front wall, woven, over the lower part of the dolls.</summary>
    private static void BasketFront(PixelCanvas c)
    {
        // At height 200 the wall runs from y 4 to 76.
        var wall = new RoundedRectShape(new Rect(4, 4, c.Width - 8, c.Height * 0.36f), 22);
        c.Fill(wall, Paint.Linear(new Vector2(0, wall.Bounds.YMax), new Vector2(0, 4), Wicker, WickerDark));
        for (float y = 18; y < wall.Bounds.YMax - 6; y += 16)
            for (float x0 = 12 + (y % 32 == 18 ? 0 : 12); x0 < c.Width - 16; x0 += 24)
                c.FillRoundedRect(new Rect(x0, y - 5, 16, 10), 5, Color.FromHex("#F0BE7C"));
        // Drawn after the strips to cover the top of the last row.
        c.FillRoundedRect(new Rect(0, wall.Bounds.YMax - 12, c.Width, 16), 8, Paint.Linear(new Vector2(0, wall.Bounds.YMax + 4), new Vector2(0, wall.Bounds.YMax - 12), Color.FromHex("#F6C988"), WickerDark));
        c.Stroke(wall, 3, WickerLine);
        c.Highlight(wall, 0.3f);
    }
}
