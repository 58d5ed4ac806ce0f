using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The icons of level targets by code: which picture list holds each and where, and the fall item's figure.</summary>
public static class TargetIcons
{
    /// <summary>The name of the fall item's figure under an icon.</summary>
    public const string FallFigure = "UIji";

    /// <summary>The icon of a target code: in the cell pictures or the piece pictures, at index; −1 for a code without one.</summary>
    public static (bool Cell, int Index) Of(int type) => type switch
    {
        >= 0 and <= 6 => (false, type),
        7 => (false, 24),
        9 => (false, 23),
        11 or 34 => (false, 20),
        18 => (false, 18),
        20 => (false, 21),
        21 => (false, 25),
        22 => (false, 14),
        25 => (false, 16),
        26 => (false, 19),
        37 => (false, 27),
        93 => (false, 26),
        94 => (true, 12),
        95 => (true, 10),
        96 => (true, 8),
        97 => (false, 15),
        98 => (false, 17),
        _ => (false, -1),
    };

    /// <summary>The picture of a target code from the two lists; none for a code without one (an index outside its list is logged).</summary>
    public static Sprite? Pick(int type, IReadOnlyList<Sprite?>? jewels, IReadOnlyList<Sprite?>? cells)
    {
        var (cell, k) = Of(type);
        if (k < 0) return null;
        return cell ? Guarded.Entry(cells, k, "cell sprites") : Guarded.Entry(jewels, k, "piece sprites");
    }

    /// <summary>Fall items (11 and 34) show an animated figure under their icon in place of the picture, made once per icon.</summary>
    public static void AddFallFigure(Image image, int type)
    {
        if (type is not (11 or 34) || image.Transform.Find(FallFigure) != null) return;
        if (Resources.Load<GameObject>(EffectTemplates.UIJi) is not { } template)
        {
            Log.Error("target icon: no fall-item figure");
            return;
        }
        image.Enabled = false;
        var figure = GameObject.Instantiate(template, image.Transform);
        figure.Name = FallFigure;
        figure.Transform.LocalPosition = new Vector3(10, -56, 0);
        figure.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
    }
}
