/*
 * Paints room furniture as vector pictures on a PixelCanvas. Furniture reads three colours from
 * the recipe, finds a painter by label in FurniturePainters and runs it; Silhouette runs the same
 * path and then bleaches the result. A painter opens a Space with its own design size and gives
 * positions in those units, y growing upwards, so its numbers only mean something together with
 * that size. Shapes are laid from back to front, mostly inside one Shadowed group, with shine and
 * small ornaments added on the canvas afterwards. Shadow stands apart and draws only the oval on
 * the floor.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Furniture of the rooms, seen from the front, and the soft shadows they stand on.
public static partial class AtlasRecipes
{
    /// <summary>The furniture painters by label; each takes the line's colours: main, accent, wood.</summary>
    private static readonly Dictionary<string, Action<PixelCanvas, Color, Color, Color>> FurniturePainters = new()
    {
        ["sofa"] = Sofa, ["teatable"] = TeaTable, ["lamp"] = Lamp, ["carpet"] = (c, m, a, _) => Carpet(c, m, a), ["bed"] = Bed,
        ["wardrobe"] = Wardrobe, ["swing"] = Swing,
        ["wallpaper"] = Wallpaper, ["wallpaper2"] = Wallpaper2, ["wallpaper3"] = Wallpaper3, ["window"] = Window, ["curtain"] = Curtain, ["fireplace"] = Fireplace, ["logs"] = Logs,
        ["painting"] = Painting, ["bookshelf"] = Bookshelf, ["clock"] = Clock, ["plant"] = Plant, ["armchair"] = Armchair,
        ["sidetable"] = SideTable, ["ceilinglamp"] = CeilingLamp, ["vase"] = Vase, ["wallshelf"] = WallShelf, ["pouf"] = Pouf,
        ["nightstand"] = Nightstand, ["desklamp"] = DeskLamp, ["dresser"] = Dresser, ["teddy"] = Teddy, ["hangingplant"] = HangingPlant,
        ["petbed"] = PetBed, ["counter"] = Counter, ["fridge"] = Fridge, ["rangehood"] = RangeHood, ["diningtable"] = DiningTable,
        ["chair"] = Chair, ["spicerack"] = SpiceRack, ["microwave"] = Microwave, ["desk"] = Desk, ["officechair"] = OfficeChair,
        ["globe"] = Globe, ["piano"] = Piano, ["telescope"] = Telescope, ["gardentable"] = GardenTable, ["parasol"] = Parasol,
        ["flowerbed"] = FlowerBed, ["fountain"] = Fountain, ["lanterns"] = Lanterns,
    };

    /// <summary>The furniture labels there are painters for.</summary>
    public static IEnumerable<string> FurnitureLabels => FurniturePainters.Keys;

    /// <summary>One furniture picture by label (a sofa for an unknown one). Colours: main, accent, wood.</summary>
    private static void Furniture(PixelCanvas c, RecipeArgs a)
    {
        var main = a.Colour(0, "#7EC8B8");
        var accent = a.Colour(1, "#FF8FB1");
        var wood = a.Colour(2, "#A86F4C");
        // Keys match by exact case, so "Bed" finds no painter and quietly gives a sofa; a null
        // label throws in the dictionary lookup.
        FurniturePainters.GetValueOrDefault(a.Label, Sofa)(c, main, accent, wood);
    }

    /// <summary>
    /// The look of a furniture before it is built: its picture in one pale tone, keeping a little of its shading so
    /// its shapes still read; the room tints it.
    /// </summary>
    private static void Silhouette(PixelCanvas c, RecipeArgs a)
    {
        // The full picture has to be on the canvas before Monochrome, which reworks what is
        // already painted. A new painter in the table therefore gets its silhouette with no extra
        // code.
        Furniture(c, a);
        c.Monochrome(Color.FromHex("#FFFFFF"), 0.35f);
    }

    /// <summary>
    /// Where an upholstered seat's frame stands in its space: the two legs (x, and their foot), the back and the seat
    /// (x, y, width, height, corner), the two arms (x, then y, width, height, corner) and the arms' shine.
    /// </summary>
    private readonly record struct SeatLayout((float Left, float Right, float Y) Legs, (float X, float Y, float W, float H, float R) Back,
        (float X, float Y, float W, float H, float R) Seat, (float Left, float Right) ArmsAt, (float Y, float W, float H, float R) Arm, float Shine);

    /// <summary>A seat's frame: wooden legs, the back in a darker shade of the cover, the seat, and the two arms.</summary>
    private static void SeatFrame(PixelCanvas x, Space s, SeatLayout l, Color main, Color wood)
    {
        // The back and arms take this darker shade so that the seat, in the plain cover colour,
        // stands out between them. The order below matters too: the seat hides the tops of the
        // legs and the foot of the back, and the arms hide the ends of the seat.
        var dark = Darker(main, 0.14f);
        foreach (float lx in new[] { l.Legs.Left, l.Legs.Right }) x.FillRoundedRect(s.R(lx, l.Legs.Y, 16, 30), s.L(6), wood);
        var back = s.R(l.Back.X, l.Back.Y, l.Back.W, l.Back.H);
        x.Fill(new RoundedRectShape(back, s.L(l.Back.R)), Lit(back, dark));
        var seat = s.R(l.Seat.X, l.Seat.Y, l.Seat.W, l.Seat.H);
        x.Fill(new RoundedRectShape(seat, s.L(l.Seat.R)), Lit(seat, main));
        foreach (float ax in new[] { l.ArmsAt.Left, l.ArmsAt.Right })
        {
            // The shape and the paint below are built from the same rectangle, so the shading
            // spans exactly the arm; change both together.
            var arm = new RoundedRectShape(s.R(ax, l.Arm.Y, l.Arm.W, l.Arm.H), s.L(l.Arm.R));
            x.Fill(arm, Lit(s.R(ax, l.Arm.Y, l.Arm.W, l.Arm.H), dark, 0.3f));
            x.Highlight(arm, l.Shine);
        }
    }

    /// <summary>
    /// Units of the 420 by 260 space that Sofa opens. The parts overlap on purpose: the seat spans
    /// y 34 to 130, so it covers the legs from 34 to 44 and the back from 90 to 130, and the arms
    /// (x 16 to 86 and 334 to 404) cover 46 units at either end of the seat.
    /// </summary>
    private static readonly SeatLayout SofaFrame = new((70, 340, 14), (50, 90, 320, 150, 46), (40, 34, 340, 96, 34), (16, 334), (34, 70, 140, 34), 0.35f);

    private static void Sofa(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 420, 260);
        Shadowed(c, s, x =>
        {
            SeatFrame(x, s, SofaFrame, main, wood);
            // Two cushions 116 wide, at x 90 to 206 and 214 to 330, leave a gap of 8 centred on
            // the sofa's middle, 210. They follow SeatFrame in the same group so that they lie
            // over the back and seat.
            foreach (float cx in new[] { 90f, 214f })
            {
                var cushion = s.R(cx, 100, 116, 104);
                x.Fill(new RoundedRectShape(cushion, s.L(36)), Lit(cushion, Lighter(main, 0.12f)));
                x.Highlight(new RoundedRectShape(cushion, s.L(36)), 0.3f);
                // The fold's centre is half a cushion in (58 of 116) and just below its lower edge
                // (92 against 100), so an arc of radius 30 peaks at y 122, inside the cushion.
                x.DrawArc(s.P(cx + 58, 92), s.L(30), s.L(3), 60, 60, Darker(main, 0.2f).WithAlpha(0.5f));
            }
        }, 8, 10);
        // The heart pillow comes after the group with a shadow of its own, which falls on the left
        // cushion behind it. The shine on the next line repeats its centre and size and must move
        // with it.
        c.DrawWithShadow(x => x.FillHeart(s.P(150, 150), s.L(58), accent), new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        c.Highlight(PolygonShape.Heart(s.P(150, 150), s.L(58)), 0.45f);
    }

    private static void TeaTable(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 160);
        Shadowed(c, s, x =>
        {
            // The legs reach y 78 while the table top starts at 66, so the top, drawn next, hides
            // their upper ends.
            foreach (float lx in new[] { 56f, 232f }) x.Fill(new RoundedRectShape(s.R(lx, 8, 14, 70), s.L(6)), Lit(s.R(lx, 8, 14, 70), Darker(wood, 0.1f)));
            var top = s.R(20, 66, 260, 34);
            x.Fill(new RoundedRectShape(top, s.L(17)), Lit(top, wood, 0.3f));
            x.Fill(new EllipseShape(s.P(150, 96), new Vector2(s.L(128), s.L(14))), Lighter(wood, 0.25f));
        }, 5, 6);
        // A teacup and a little vase.
        c.Fill(new RoundedRectShape(s.R(88, 100, 40, 30), s.L(12)), Lit(s.R(88, 100, 40, 30), Color.White, 0.1f, 0.1f));
        // The handle's ring is centred 4 units outside the cup's right edge (132 against 128), so
        // part of it merges with the white cup and the rest shows as a loop.
        c.StrokeCircle(s.P(132, 116), s.L(8), s.L(4), Color.White);
        c.FillEllipse(s.P(108, 128), new Vector2(s.L(18), s.L(4)), Color.FromHex("#C98A5A"));
        c.Fill(new EllipseShape(s.P(196, 118), new Vector2(s.L(18), s.L(20))), Lit(s.R(178, 98, 36, 40), main));
        // The stem starts at 134, a little under the pot's rim at 138, and ends under the flower,
        // which is drawn after it to cover the tip.
        c.DrawLine(s.P(196, 134), s.P(196, 150), s.L(3), Color.FromHex("#3E9B4F"));
        c.FillStar(s.P(196, 152), s.L(11), s.L(6), 5, accent, s.L(2));
        c.FillCircle(s.P(196, 152), s.L(3.5f), Color.FromHex("#FFF4B0"));
    }

    /// <summary>
    /// Only supplies measurements to FootLamp: a foot 38 to either side at height 16, and a shade
    /// narrowing from 38 at height 256 to 22 at height 344.
    /// </summary>
    private static void Lamp(PixelCanvas c, Color main, Color accent, Color wood) =>
        FootLamp(c, (120, 380), (38, 16), (256, 38), (344, 22), (4, 6), main, accent, wood);

    /// <summary>
    /// A lamp on a round foot in the middle of a space of <paramref name="size"/>: the glow round its shade, the foot
    /// (half width, height), the pole, the shade from its lower edge up to its top (each a height and a half width),
    /// and the rim under it.
    /// </summary>
    private static void FootLamp(PixelCanvas c, (float W, float H) size, (float Half, float Y) foot, (float Y, float Half) low,
        (float Y, float Half) high, (float X, float Y) shadow, Color main, Color accent, Color wood)
    {
        var s = new Space(c, size.W, size.H);
        float x = size.W / 2;
        // The glow goes first and outside the shadowed group, so it stays behind the lamp and
        // casts no shadow. For Lamp its radius is 38 * 1.5 = 57, which just fits the half width of
        // 60; a wider shade needs a wider space.
        c.FillCircle(s.P(x, (low.Y + high.Y) / 2), s.L(low.Half * 1.5f), new Color(1f, 0.92f, 0.55f, 0.22f));
        Shadowed(c, s, d =>
        {
            d.Fill(new EllipseShape(s.P(x, foot.Y), new Vector2(s.L(foot.Half), s.L(foot.Half / 3.6f))), Lit(s.R(x - foot.Half, foot.Y - 10, foot.Half * 2, 20), wood));
            // The pole runs 6 units past the shade's lower edge, and the shade painted next hides
            // its end, so no gap can show between them.
            d.DrawLine(s.P(x, foot.Y + 4), s.P(x, low.Y + 6), s.L(foot.Half / 5.4f), Darker(wood, 0.1f));
            var shade = s.Poly(x - low.Half, low.Y, x + low.Half, low.Y, x + high.Half, high.Y, x - high.Half, high.Y);
            d.Fill(new OffsetShape<PolygonShape>(new PolygonShape(shade), s.L(5)), Paint.Linear(s.P(0, high.Y), s.P(0, low.Y), Lighter(main, 0.35f), main));
            d.FillRoundedRect(s.R(x - low.Half - 2, low.Y - 6, low.Half * 2 + 4, 10), s.L(5), accent);
        }, shadow.X, shadow.Y);
        // A smaller copy of the shade, drawn in by 8 at the bottom and 4 at the top. The half
        // widths must stay above those insets, or the sides would cross.
        c.Highlight(new PolygonShape(s.Poly(x - low.Half + 8, low.Y + 6, x + low.Half - 8, low.Y + 6, x + high.Half - 4, high.Y - 4, x - high.Half + 4, high.Y - 4)), 0.4f);
    }

    /// <summary>
    /// Takes no wood colour; the lambda in FurniturePainters drops it to fit the shared delegate.
    /// </summary>
    private static void Carpet(PixelCanvas c, Color main, Color accent)
    {
        var s = new Space(c, 600, 200);
        var rug = new EllipseShape(s.P(300, 100), new Vector2(s.L(286), s.L(88)));
        c.DrawWithShadow(x => x.Fill(rug, Paint.Radial(s.P(300, 120), s.L(290), Lighter(main, 0.25f), main)), new Vector2(0, -s.L(4)), s.L(5), DropShadow);
        c.Stroke(new EllipseShape(s.P(300, 100), new Vector2(s.L(250), s.L(72))), s.L(10), Lighter(main, 0.55f));
        c.Stroke(new EllipseShape(s.P(300, 100), new Vector2(s.L(214), s.L(58))), s.L(4), accent.WithAlpha(0.85f));
        // Ten hearts, 36 degrees apart, on an ellipse of 170 by 44 that keeps them inside the
        // inner line of 214 by 58. Heart 0 lands at (470, 100) and heart 5 opposite it at (130,
        // 100).
        for (int i = 0; i < 10; i++)
        {
            float t = i / 10f * MathF.Tau;
            var p = s.P(300 + 170 * MathF.Cos(t), 100 + 44 * MathF.Sin(t));
            c.FillHeart(p, s.L(18), accent.WithAlpha(0.8f));
        }
        c.FillStar(s.P(300, 100), s.L(34), s.L(16), 5, Lighter(accent, 0.3f), s.L(6));
    }

    private static void Bed(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 520, 300);
        Shadowed(c, s, x =>
        {
            var head = s.R(30, 40, 120, 240);
            x.Fill(new RoundedRectShape(head, s.L(50)), Lit(head, wood, 0.3f));
            x.Highlight(new RoundedRectShape(head, s.L(50)), 0.3f);
            x.Fill(new RoundedRectShape(s.R(450, 30, 44, 130), s.L(20)), Lit(s.R(450, 30, 44, 130), wood, 0.3f));
            // Head and foot boards are already down, so the mattress and then the blanket overlap
            // them. The pillow ends at x 196, just short of the blanket's start at 200.
            var mattress = s.R(60, 40, 420, 90);
            x.Fill(new RoundedRectShape(mattress, s.L(26)), Lit(mattress, Color.White, 0.05f, 0.08f));
            var blanket = s.R(200, 34, 290, 100);
            x.Fill(new RoundedRectShape(blanket, s.L(30)), Lit(blanket, main));
            x.Fill(new RoundedRectShape(s.R(200, 110, 290, 22), s.L(11)), Lighter(main, 0.4f));
            var pillow = s.R(76, 118, 120, 64);
            x.Fill(new RoundedRectShape(pillow, s.L(30)), Lit(pillow, Color.FromHex("#FFF6E6"), 0.1f, 0.08f));
        }, 8, 10);
        // Stars at x 250, 312, 374 and 436, with the odd ones raised by 14 to make a zigzag across
        // the blanket.
        for (int i = 0; i < 4; i++) c.FillStar(s.P(250 + i * 62, 78 + (i % 2) * 14), s.L(12), s.L(6), 5, accent.WithAlpha(0.85f), s.L(3));
        c.Highlight(new RoundedRectShape(s.R(200, 34, 290, 100), s.L(30)), 0.25f);
    }

    private static void Wardrobe(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 260, 420);
        Shadowed(c, s, x =>
        {
            foreach (float lx in new[] { 34f, 208f }) x.FillRoundedRect(s.R(lx, 6, 18, 26), s.L(6), wood);
            var body = s.R(20, 24, 220, 360);
            x.Fill(new RoundedRectShape(body, s.L(24)), Lit(body, main, 0.2f));
            // The crown is centred near the body's top edge (388 against 384), so its lower half
            // lies on the body and the upper half rises above it. The doors come later and cover
            // its lowest 2 units.
            x.Fill(new EllipseShape(s.P(130, 388), new Vector2(s.L(70), s.L(26))), Lit(s.R(60, 362, 140, 52), accent));
            foreach (float dx in new[] { 34f, 134f })
            {
                var door = s.R(dx, 44, 92, 320);
                x.Fill(new RoundedRectShape(door, s.L(18)), Lit(door, Lighter(main, 0.12f), 0.25f));
                x.Stroke(new RoundedRectShape(s.R(dx + 12, 64, 68, 280), s.L(12)), s.L(4), Darker(main, 0.12f).WithAlpha(0.6f));
            }
            // The knobs sit 14 to either side of the middle line at 130, which puts them 10 inside
            // the meeting edges of the doors, at 126 and 134.
            foreach (float hx in new[] { 116f, 144f }) x.FillCircle(s.P(hx, 204), s.L(8), Color.FromHex("#FFD166"));
        }, 8, 10);
        c.Highlight(new RoundedRectShape(s.R(20, 24, 220, 360), s.L(24)), 0.22f);
        c.FillHeart(s.P(130, 388), s.L(28), Color.White.WithAlpha(0.9f));
    }

    private static void Swing(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 360);
        Shadowed(c, s, x =>
        {
            x.DrawLine(s.P(30, 10), s.P(80, 340), s.L(14), wood);
            x.DrawLine(s.P(270, 10), s.P(220, 340), s.L(14), wood);
            x.DrawLine(s.P(60, 336), s.P(240, 336), s.L(16), Lighter(wood, 0.1f));
            // The ropes start inside the beam and end at 110, within the seat's span of 92 to 118;
            // the seat is painted after them and hides the ends.
            foreach (float rx in new[] { 102f, 198f }) x.DrawLine(s.P(rx, 330), s.P(rx, 110), s.L(4), Color.FromHex("#F5E6C8"));
            var seat = s.R(86, 92, 128, 26);
            x.Fill(new RoundedRectShape(seat, s.L(12)), Lit(seat, main, 0.3f));
        }, 6, 8);
        string[] petals = ["#FF7BA5", "#FFD166", "#B79CFF"];
        for (int i = 0; i < 6; i++)
        {
            var p = s.P(72 + i * 31, 338 + (i % 2) * 8);
            // Even flowers take the accent. Odd ones index the petals by i % 3, so flowers 1, 3
            // and 5 get entries 1, 0 and 2, and the three colours appear once each.
            c.FillStar(p, s.L(12), s.L(6), 5, i % 2 == 0 ? accent : Color.FromHex(petals[i % 3]), s.L(3));
            c.FillCircle(p, s.L(4), Color.FromHex("#FFF4B0"));
        }
        for (int i = 0; i < 2; i++) c.FillEllipse(s.P(60 + i * 180, 300 - i * 40), new Vector2(s.L(14), s.L(7)), Color.FromHex("#59B96B"));
    }

    /// <summary>The soft oval shadow a furniture stands on.</summary>
    private static void Shadow(PixelCanvas c, RecipeArgs a)
    {
        var tint = a.Colour(0, "#4A2A16");
        // The oval is drawn in by the blur on all sides to leave room for its soft edge. On a 200
        // by 100 canvas the blur is 18 and the radii are 82 and 32; at 0.18 of the shorter side
        // the radii stay positive. The blur must come last, as it softens what has been drawn.
        float blur = MathF.Min(c.Width, c.Height) * 0.18f;
        c.FillEllipse(c.Center, new Vector2(c.Width / 2f - blur, c.Height / 2f - blur), tint.WithAlpha(0.4f));
        c.Blur(blur);
    }
}
