/*
 * Registers a code-painted sprite under a resource path. The factory handed to the resource
 * registry builds a one-picture atlas, has Draw paint it and returns the sprite by name. Draw
 * works from back to front in pixel coordinates whose y grows upward, so each later shape covers
 * the earlier ones.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The chick that breathes in the home, "Sprites/Xiaoji", painted in code with its pivot at its feet.</summary>
public static class ChickPicture
{
    public const string Path = "Sprites/Xiaoji";
    public const int Width = 160, Height = 150;

    /// <summary>
    /// The name given to Add must equal the one given to GetSprite. The pivot at half the width and
    /// zero height puts the sprite's origin at the bottom centre, under the feet.
    /// </summary>
    public static void Register() => Resources.Register(Path, () =>
        new AtlasBuilder("Xiaoji").Add("Xiaoji", Width, Height, Draw, pivot: new Vector2(0.5f, 0f)).Bake().GetSprite("Xiaoji")!);

    /// <summary>
    /// The ground shadow and feet come first, so the body, whose lower edge is at 66 - 52 = 14,
    /// hides the leg tops at y 20.
    /// </summary>
    private static void Draw(PixelCanvas c)
    {
        c.Clear();
        var body = new Vector2(80, 66);
        c.FillEllipse(new Vector2(80, 8), new Vector2(46, 7), new Color(0.35f, 0.2f, 0.1f, 0.22f));
        // Feet.
        c.DrawLine(new Vector2(64, 20), new Vector2(60, 8), 6, Color.FromHex("#F2994A"));
        c.DrawLine(new Vector2(96, 20), new Vector2(100, 8), 6, Color.FromHex("#F2994A"));
        // Body and head in one round shape, with a wing and a tuft.
        c.DrawWithShadow(x => x.FillEllipse(body, new Vector2(58, 52), Paint.Radial(new Vector2(66, 90), 80, Color.FromHex("#FFF3A6"), Color.FromHex("#FFD23F"))),
            new Vector2(0, -3), 4, new Color(0.5f, 0.3f, 0.05f, 0.3f));
        // The head spans y 80 to 144 and the body reaches 118, so the overlap joins them.
        c.FillEllipse(new Vector2(80, 112), new Vector2(38, 32), Paint.Radial(new Vector2(70, 126), 46, Color.FromHex("#FFF6B8"), Color.FromHex("#FFD84F")));
        c.FillEllipse(new Vector2(112, 62), new Vector2(20, 15), Color.FromHex("#F7C531"));
        c.FillEllipse(new Vector2(76, 146), new Vector2(6, 10), Color.FromHex("#FFD23F"));
        c.FillEllipse(new Vector2(86, 144), new Vector2(5, 8), Color.FromHex("#FFD23F"));
        // Face.
        c.FillCircle(new Vector2(68, 116), 5.5f, Color.FromHex("#3A2A20"));
        c.FillCircle(new Vector2(94, 116), 5.5f, Color.FromHex("#3A2A20"));
        c.FillCircle(new Vector2(70, 118), 1.8f, Color.White);
        c.FillCircle(new Vector2(96, 118), 1.8f, Color.White);
        c.FillPolygon([new(74, 106), new(88, 106), new(81, 97)], Color.FromHex("#F2994A"));
        c.FillEllipse(new Vector2(58, 104), new Vector2(8, 5), new Color(1f, 0.55f, 0.6f, 0.6f));
        c.FillEllipse(new Vector2(104, 104), new Vector2(8, 5), new Color(1f, 0.55f, 0.6f, 0.6f));
    }
}
