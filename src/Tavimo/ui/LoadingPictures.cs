/*
 * Paints four scenes into one atlas and offers each as a sprite under a numbered resource path.
 * Register only stores factories; a factory reads the atlas through the shared bake when it is
 * called, and Bake runs the four scene painters. Each painter starts with Frame, which clears the
 * canvas and lays the sky in a rounded rectangle, then paints from back to front and ends with
 * Border. Shapes that would spill past the rounded corners are intersected with the frame shape.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The four loading pictures "LoadingPic/0" … "LoadingPic/3", painted in code and baked once.</summary>
public static class LoadingPictures
{
    public const int Width = 960, Height = 540;

    /// <summary>The bake, which the launch starts ahead of the first screen.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>Registers the pictures as built-in resources.</summary>
    public static void Register()
    {
        for (int i = 0; i < 4; i++)
        {
            // The factory runs later and needs its own copy: a lambda capturing i itself would see
            // 4, the value after the loop, for every picture.
            int index = i;
            Resources.Register("LoadingPic/" + i, () => Atlas.GetSprite(index.ToString())!);
        }
    }

    private static Atlas Atlas => Prebake.Value;

    /// <summary>
    /// The names "0" to "3" must match the index strings Register asks for. Two by two, the
    /// pictures take 1920 by 1080 pixels plus padding, which is within a 2048 page.
    /// </summary>
    private static Atlas Bake()
    {
        var b = new AtlasBuilder("LoadingPic", maxPageSize: 2048, padding: 2);
        b.Add("0", Width, Height, LivingRoom);
        b.Add("1", Width, Height, Garden);
        b.Add("2", Width, Height, Sweets);
        b.Add("3", Width, Height, Night);
        return b.Bake();
    }

    /// <summary>
    /// Static fields are initialised in textual order, so this is set after Prebake has been
    /// constructed. The painters read it, so a bake must not run inside that constructor.
    /// </summary>
    private static readonly RoundedRectShape FrameShape = new(new Rect(0, 0, Width, Height), 48);

    private static void Frame(PixelCanvas c, Paint sky)
    {
        c.Clear();
        c.Fill(FrameShape, sky);
    }

    /// <summary>
    /// Keeps a large ellipse out of the transparent corners and off the canvas edge. The garden's
    /// first hill, for instance, runs from x = 250 - 520 = -270 to 770.
    /// </summary>
    private static void Clipped(PixelCanvas c, EllipseShape shape, Paint paint) =>
        c.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(shape, FrameShape), paint);

    /// <summary>
    /// The inset of 6 is half the stroke width, and the radius 42 is the frame's 48 less that
    /// inset, so the stroke's outline runs parallel to the picture's edge. It is painted last to
    /// cover whatever reaches the rim.
    /// </summary>
    private static void Border(PixelCanvas c) =>
        c.Stroke(new RoundedRectShape(new Rect(6, 6, Width - 12, Height - 12), 42), 12, new Color(1, 1, 1, 0.85f));

    private static void LivingRoom(PixelCanvas c)
    {
        Frame(c, Paint.Linear(new Vector2(0, Height), new Vector2(0, 0), Color.FromHex("#FFE9CF"), Color.FromHex("#FFD2B0")));
        // Floor and rug.
        c.Fill(new IntersectShape<RoundedRectShape, RoundedRectShape>(new RoundedRectShape(new Rect(0, 0, Width, 150), 0), FrameShape), Paint.Linear(new Vector2(0, 150), Vector2.Zero, Color.FromHex("#D89A6A"), Color.FromHex("#B8774C")));
        c.FillEllipse(new Vector2(480, 90), new Vector2(300, 52), Color.FromHex("#F28CA8"));
        c.StrokeEllipse(new Vector2(480, 90), new Vector2(262, 40), 8, Color.FromHex("#FFD1DF"));
        // Window with a sunny sky.
        c.FillRoundedRect(new Rect(610, 250, 230, 200), 24, Color.FromHex("#FFFFFF"));
        // The sky pane is inset by 14 on each side of the white rectangle, which leaves a window
        // frame. The two bars cross at the pane's centre, 624 + 101 = 725 and 264 + 86 = 350.
        c.Fill(new RoundedRectShape(new Rect(624, 264, 202, 172), 16), Paint.Linear(new Vector2(0, 436), new Vector2(0, 264), Color.FromHex("#8FD3FF"), Color.FromHex("#D9F1FF")));
        c.FillCircle(new Vector2(700, 380), 34, Color.FromHex("#FFE066"));
        c.DrawLine(new Vector2(725, 264), new Vector2(725, 436), 10, Color.White);
        c.DrawLine(new Vector2(624, 350), new Vector2(826, 350), 10, Color.White);
        // Sofa.
        c.DrawWithShadow(x =>
        {
            // The whole sofa is painted in one callback so that the shadow belongs to the group.
            // The arms come after the seat and cover its ends, and the cushions come last.
            x.FillRoundedRect(new Rect(130, 130, 380, 150), 50, Color.FromHex("#7EC8B8"));
            x.FillRoundedRect(new Rect(110, 130, 80, 190), 36, Color.FromHex("#5FB3A2"));
            x.FillRoundedRect(new Rect(450, 130, 80, 190), 36, Color.FromHex("#5FB3A2"));
            x.FillRoundedRect(new Rect(180, 210, 130, 110), 40, Color.FromHex("#92D6C6"));
            x.FillRoundedRect(new Rect(330, 210, 130, 110), 40, Color.FromHex("#92D6C6"));
        }, new Vector2(0, -10), 8, new Color(0.3f, 0.15f, 0.05f, 0.3f));
        c.FillHeart(new Vector2(255, 268), 36, Color.FromHex("#FF8FB1"));
        // Lamp and plant.
        c.DrawLine(new Vector2(580, 130), new Vector2(580, 330), 8, Color.FromHex("#8A5A3C"));
        c.FillPolygon([new(530, 330), new(630, 330), new(605, 400), new(555, 400)], Color.FromHex("#FFD66B"));
        c.FillCircle(new Vector2(580, 330), 60, new Color(1f, 0.9f, 0.5f, 0.18f));
        c.FillRoundedRect(new Rect(850, 130, 70, 70), 14, Color.FromHex("#E28B5A"));
        // Five leaves are centred on the pot's middle, 850 + 35 = 885, from x = 849 to 921. Odd
        // ones stand 18 higher and are lighter.
        for (int i = 0; i < 5; i++)
            c.FillEllipse(new Vector2(885 + (i - 2) * 18, 230 + (i % 2) * 18), new Vector2(18, 40), Color.FromHex(i % 2 == 0 ? "#59B96B" : "#7FD48A"));
        Border(c);
    }

    private static void Garden(PixelCanvas c)
    {
        Frame(c, Paint.Linear(new Vector2(0, Height), new Vector2(0, 0), Color.FromHex("#9BDCFF"), Color.FromHex("#E8F8FF")));
        c.FillCircle(new Vector2(820, 440), 58, Color.FromHex("#FFE066"));
        Cloud(c, new Vector2(200, 440), 1.1f);
        Cloud(c, new Vector2(560, 470), 0.8f);
        Clipped(c, new EllipseShape(new Vector2(250, 40), new Vector2(520, 170)), Color.FromHex("#8FD67A"));
        Clipped(c, new EllipseShape(new Vector2(760, 30), new Vector2(480, 150)), Color.FromHex("#74C765"));
        // Cottage.
        c.DrawWithShadow(x =>
        {
            x.FillRoundedRect(new Rect(360, 130, 240, 170), 14, Color.FromHex("#FFF1DC"));
            x.FillPolygon([new(335, 290), new(625, 290), new(480, 400)], Color.FromHex("#F07A6A"));
            x.FillRoundedRect(new Rect(450, 130, 62, 100), 26, Color.FromHex("#B8774C"));
            x.FillRoundedRect(new Rect(385, 200, 50, 50), 10, Color.FromHex("#8FD3FF"));
            x.FillRoundedRect(new Rect(528, 200, 50, 50), 10, Color.FromHex("#8FD3FF"));
        }, new Vector2(0, -8), 8, new Color(0.1f, 0.25f, 0.1f, 0.3f));
        // The constant seed ties the flower positions to the order of the draws, so an added or
        // removed draw moves every flower after it.
        var rnd = new SeededRandom(5);
        string[] petals = ["#FF7BA5", "#FFD166", "#B79CFF", "#FF9F6B"];
        for (int i = 0; i < 16; i++)
        {
            var p = new Vector2(40 + i * 57 + rnd.Next(-12, 12), 60 + rnd.Next(0, 60));
            // Leaves out flowers that would stand on the cottage, whose base is at y 130; lower
            // ones stay in front of it. The test follows both random draws, so a skipped flower
            // does not shift the later ones. Flower 6, at x = 382 give or take 12, is skipped when
            // its y is above 110.
            if (p.X > 330 && p.X < 630 && p.Y > 110) continue;
            // The stem goes first so that the petals cover its upper end.
            c.DrawLine(p, p - new Vector2(0, 30), 4, Color.FromHex("#3E9B4F"));
            c.FillStar(p, 16, 9, 5, Color.FromHex(petals[i % petals.Length]), cornerRadius: 4);
            c.FillCircle(p, 5, Color.FromHex("#FFF4B0"));
        }
        Border(c);
    }

    /// <summary>
    /// The scale applies to offsets and radii alike, so the cloud keeps its shape: at 1.1 the base
    /// ellipse has radii 99 and 39.6.
    /// </summary>
    private static void Cloud(PixelCanvas c, Vector2 at, float s)
    {
        c.FillEllipse(at, new Vector2(90, 36) * s, Color.White);
        c.FillCircle(at + new Vector2(-30, 22) * s, 34 * s, Color.White);
        c.FillCircle(at + new Vector2(20, 30) * s, 42 * s, Color.White);
    }

    private static void Sweets(PixelCanvas c)
    {
        Frame(c, Paint.Radial(new Vector2(Width / 2f, Height / 2f), 560, Color.FromHex("#FFF0F6"), Color.FromHex("#FFC2D9")));
        string[] colours = ["#FF5A6E", "#FF9F40", "#FFD23F", "#4CD38A", "#4BA8FF", "#A070FF"];
        for (int gx = 0; gx < 7; gx++)
            for (int gy = 0; gy < 4; gy++)
            {
                // Cell centres run from 150 to 810 across and from 110 to 425 up. With tiles of
                // 96, that leaves gaps of 14 between columns and 9 between rows.
                var p = new Vector2(150 + gx * 110, 110 + gy * 105);
                // Along a row the colour alternates between two entries three apart, while the
                // shape moves on by one. Cell gx 1, gy 2 gets colour (3 + 4) % 6 = 1, the orange,
                // and shape (1 + 4) % 6 = 5, the default case.
                var col = Color.FromHex(colours[(gx * 3 + gy * 2) % colours.Length]);
                c.FillRoundedRect(new Rect(p.X - 48, p.Y - 48, 96, 96), 22, new Color(1, 1, 1, 0.55f));
                Piece(c, p, (gx + gy * 2) % 6, col);
            }
        Border(c);
    }

    /// <summary>A glossy candy of one of six silhouettes.</summary>
    private static void Piece(PixelCanvas c, Vector2 p, int shape, Color col)
    {
        var dark = col * new Color(0.7f, 0.7f, 0.7f, 1);
        switch (shape)
        {
            case 0: c.FillHeart(p, 74, col); break;
            case 1: c.FillRoundedRect(new Rect(p.X - 34, p.Y - 34, 68, 68), 16, col); break;
            case 2: c.FillStar(p, 42, 21, 5, col, cornerRadius: 6); break;
            case 3: c.Fill(PolygonShape.Regular(p, 38, 6, 30), col); break;
            case 4: c.FillEllipse(p, new Vector2(30, 40), col); break;
            // The caller's remainder keeps the shape within 0 to 5, so this case stands for 5, a
            // four-sided polygon.
            default: c.Fill(PolygonShape.Regular(p, 40, 4, 45), col); break;
        }
        // The gloss is painted after the switch, so all silhouettes get the same highlights on top
        // of their colour.
        c.DrawArc(p, 26, 5, 200, 40, new Color(1, 1, 1, 0.25f));
        c.FillEllipse(p + new Vector2(-12, 14), new Vector2(10, 6), new Color(1, 1, 1, 0.75f));
        _ = dark;
    }

    private static void Night(PixelCanvas c)
    {
        Frame(c, Paint.Linear(new Vector2(0, Height), new Vector2(0, 0), Color.FromHex("#2B2350"), Color.FromHex("#6C5BA8")));
        var rnd = new SeededRandom(21);
        for (int i = 0; i < 60; i++)
        {
            // Stars start at y 200, above the hill's top at 20 + 150 = 170, so the hill painted
            // later does not swallow them.
            var p = new Vector2(rnd.Next(30, Width - 30), rnd.Next(200, Height - 30));
            float r = 1.5f + rnd.NextFloat() * 2.5f;
            c.FillCircle(p, r, new Color(1, 1, 0.9f, 0.6f + rnd.NextFloat() * 0.4f));
        }
        for (int i = 0; i < 5; i++)
            c.FillStar(new Vector2(120 + i * 170, 430 + (i % 2) * 40), 14, 6, 5, Color.FromHex("#FFE9A0"), cornerRadius: 2);
        c.DrawWithGlow(x =>
        {
            x.FillCircle(new Vector2(790, 410), 62, Color.FromHex("#FFF3C4"));
            // This disc, in a night-sky colour and shifted by 28 and 20, covers most of the bright
            // one and leaves a crescent at the lower left.
            x.FillCircle(new Vector2(818, 430), 56, Color.FromHex("#5E4E9A"));
        }, 24, new Color(1f, 0.95f, 0.7f, 0.6f));
        Clipped(c, new EllipseShape(new Vector2(480, 20), new Vector2(620, 150)), Color.FromHex("#3B3170"));
        // A little house with warm windows.
        c.FillRoundedRect(new Rect(380, 110, 200, 150), 12, Color.FromHex("#4A3F86"));
        c.FillPolygon([new(360, 250), new(600, 250), new(480, 340)], Color.FromHex("#3A2F6E"));
        c.FillRoundedRect(new Rect(405, 170, 50, 50), 8, Color.FromHex("#FFD66B"));
        c.FillRoundedRect(new Rect(505, 170, 50, 50), 8, Color.FromHex("#FFD66B"));
        // The faint discs are centred on the windows, 405 + 25 = 430 and 170 + 25 = 195, and go
        // over them and the wall as a glow.
        c.FillCircle(new Vector2(430, 195), 55, new Color(1f, 0.85f, 0.4f, 0.12f));
        c.FillCircle(new Vector2(530, 195), 55, new Color(1f, 0.85f, 0.4f, 0.12f));
        Border(c);
    }
}
