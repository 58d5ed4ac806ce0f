using System.Globalization;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The magic box's record and visual, fitted from the fields of its level-map token.
public partial class JewelSpawner
{
    public const string MagicBoxVisual = EffectSpawner.path + "effect_box";

    /// <summary>
    /// Attaches the box's record, filled from <paramref name="info"/> ("830", moves per variant, codes drawn, "a" for
    /// variant 1, and the two weight lists "code:weight,…"), and its visual showing the variant's resting look. A
    /// token that is short or not of whole numbers is logged and gives a variant-1 box that draws nothing.
    /// </summary>
    public void InstantiateMagicBoxEffect(GameObject item, IReadOnlyList<string> info)
    {
        var box = item.AddComponent<MagicBoxObj>();
        if (info.Count >= 6 && Int(info[1]) is { } moves && Int(info[2]) is { } count && Weights(info[4]) is { } a && Weights(info[5]) is { } b)
        {
            (box.MaxChangeTimes, box.Times, box.Count) = (moves, moves, count);
            box.status = info[3] == "a" ? 1 : 2;
            (box.A_type, box.B_type) = (a, b);
        }
        else
        {
            var cell = item.GetComponent<JewelObj>()?.jewel.JewelPosition ?? Vector2.Zero;
            Log.Error($"piece factory: map {PLayerInfo.MapPlayer?.Name ?? "(unnamed)"}: the magic box at {GameController.FormatPos(cell)} has the token \"{string.Join("_", info)}\", not 830_moves_count_variant_code:weight,…_code:weight,…; it stays a variant-1 box that draws nothing");
            box.status = 1;
        }
        if (Resources.Load<GameObject>(MagicBoxVisual) is not { } template)
        {
            Log.Error($"piece factory: no magic box visual \"{MagicBoxVisual}\"");
            return;
        }
        var visual = GameObject.Instantiate(template, item.Transform);
        visual.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        visual.Transform.LocalPosition = Vector3.Zero;
        box._effectbox = visual.GetComponent<Effect_BoxObj>();
        (box.status == 1 ? box._effectbox?.Normal1 : box._effectbox?.Normal2)?.SetActive(true);
    }

    private static int? Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>The rows (code, weight) of a list "code:weight,…"; none when an entry is not two whole numbers.</summary>
    private static int[,]? Weights(string list)
    {
        var entries = list.Split(',');
        var rows = new int[entries.Length, 2];
        for (int i = 0; i < entries.Length; i++)
        {
            var pair = entries[i].Split(':');
            if (pair.Length != 2 || Int(pair[0]) is not { } code || Int(pair[1]) is not { } weight) return null;
            (rows[i, 0], rows[i, 1]) = (code, weight);
        }
        return rows;
    }
}
