using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The board effect layer, the special-piece effect templates and the scatter half of a reshuffle.
public partial class EffectSpawner
{

    /// <summary>The board effect layer; its local space is the board's.</summary>
    public GameObject? parent;

    /// <summary>The bomb glow, also used for the small bomb.</summary>
    public GameObject? BoomEffect;

    /// <summary>The line streak, drawn as a column streak.</summary>
    public GameObject? JewelHVEffect;

    /// <summary>The grow effect of a new foam, and the spread effect of new lawn.</summary>
    public GameObject? FoamNewpre;
    public GameObject? CaoPing_Spread;

    /// <summary>The curve flight's bend and speed: it lasts 0.7 / (0.75 × speed) seconds.</summary>
    private const float Bend = 7f, FlightSpeed = 1.8f;

    /// <summary>
    /// Flies every piece from where it stands to the cell in its record, each after (|dx| + |dy|) × 2/25 s.
    /// <paramref name="posList"/> is not read.
    /// </summary>
    public void JewelRearrange_out(List<JewelObj> jewelList, List<Vector2> posList)
    {
        foreach (var jewel in jewelList)
        {
            if (!jewel.IsAlive()) continue;
            var target = jewel.jewel.JewelPosition;
            var at = jewel.Transform.LocalPosition;
            dsa(jewel.GameObject, target, (MathF.Abs(at.X - target.X) + MathF.Abs(at.Y - target.Y)) * 2f / 25f);
        }
    }

    /// <summary>After <paramref name="time"/> seconds, one curve flight of <paramref name="item"/> to <paramref name="middlePos"/>.</summary>
    public void dsa(GameObject item, Vector2 middlePos, float time) =>
        TimeMgr.Wait(time, () => { if (item.IsAlive()) CurveFlight(item, middlePos); });

    /// <summary>
    /// A flight from the object's local (x, y) to <paramref name="to"/> along two eased curves over 0.7 curve time:
    /// y eases out and in, x leaves flat and arrives with the bend's slope (its sign by whether the flight rises).
    /// </summary>
    private static void CurveFlight(GameObject item, Vector2 to)
    {
        var t = item.Transform;
        var from = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        float slope = to.Y >= from.Y ? Bend : -Bend;
        const float span = 0.7f;
        float duration = span / (0.75f * FlightSpeed);
        Tweens.Value(0f, 1f, duration, u =>
        {
            if (!item.IsAlive()) return;
            float u2 = u * u, u3 = u2 * u;
            float h00 = 2 * u3 - 3 * u2 + 1, h01 = -2 * u3 + 3 * u2, h11 = u3 - u2;
            float x = u >= 1f ? to.X : h00 * from.X + h01 * to.X + h11 * span * slope;
            float y = u >= 1f ? to.Y : h00 * from.Y + h01 * to.Y;
            t.LocalPosition = new Vector3(x, y, 0);
        }, item).SetEase(Ease.Linear);
    }
}
