using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The reshuffle's two halves: the pieces gather at one point, then spread to their new cells.
public partial class EffectSpawner
{
    /// <summary>Every object gathers at <paramref name="middlePos"/>, each after 0.08 s per cell it stands away (along rows and columns).</summary>
    public void JewelRearrange_back(List<GameObject> List, Vector2 middlePos)
    {
        foreach (var item in List)
            if (item.IsAlive()) asd(item, middlePos, RearrangeDelay(item, middlePos));
    }

    /// <summary>Every piece spreads to the cell of its record, each after 0.08 s per cell; <paramref name="posList"/> is not read.</summary>
    public void JewelRearrange_out(List<JewelObj> jewelList, List<Vector2> posList)
    {
        foreach (var jewel in jewelList)
            if (jewel.IsAlive()) dsa(jewel.GameObject, jewel.jewel.JewelPosition, RearrangeDelay(jewel.GameObject, jewel.jewel.JewelPosition));
    }

    private static float RearrangeDelay(GameObject item, Vector2 to)
    {
        var at = item.Transform.LocalPosition;
        return (MathF.Abs(at.X - to.X) + MathF.Abs(at.Y - to.Y)) * 2f / 25f;
    }

    /// <summary>After <paramref name="time"/> s, one gathering flight of <paramref name="item"/>.</summary>
    public void asd(GameObject item, Vector2 middlePos, float time) => TimeMgr.Wait(time, () => RearrangeFlight(item, middlePos));

    /// <summary>After <paramref name="time"/> s, one spreading flight of <paramref name="item"/>.</summary>
    public void dsa(GameObject item, Vector2 middlePos, float time) => TimeMgr.Wait(time, () => RearrangeFlight(item, middlePos));

    /// <summary>The curve flight of a reshuffle: bend 7, speed 1.8 (0.52 s); the mover goes on arrival and the object stays.</summary>
    private static void RearrangeFlight(GameObject item, Vector2 to)
    {
        if (!item.IsAlive()) return;
        var at = item.Transform.LocalPosition;
        var flight = item.AddComponent<AnimationCurveTutor>();
        flight.num = 7;
        flight.SetPos(new Vector2(at.X, at.Y), to, false, true, 1.8f);
    }
}
