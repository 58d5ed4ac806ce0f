using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

public static partial class Ulti
{
    /// <summary>Slides the object's local (x, y) to <paramref name="to"/> in <paramref name="time"/> seconds, keeping z.</summary>
    public static void MoveTo(GameObject obj, Vector2 to, float time)
    {
        var t = obj.Transform;
        var from = t.LocalPosition;
        var end = new Vector3(to, from.Z);
        Tweens.Value(0f, 1f, time, u => { if (obj.IsAlive()) t.LocalPosition = Vector3.Lerp(from, end, u); }, obj).SetEase(Ease.Linear);
    }
}
