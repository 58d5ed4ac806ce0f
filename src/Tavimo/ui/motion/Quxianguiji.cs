using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>Moves its object every frame by the two curves' values at the game time (times <see cref="beishu"/>), and logs them.</summary>
public sealed class Quxianguiji : Behaviour
{
    public AnimationCurve? anim_X;
    public AnimationCurve? anim_Y;
    public float beishu = 1f;

    protected override void Update()
    {
        float t = Time.TimeSinceStart;
        float x = anim_X?.Evaluate(t) ?? 0, y = anim_Y?.Evaluate(t) ?? 0;
        Log.Info("x：" + x + "---y：" + y);
        Transform.LocalPosition += new Vector3(x * beishu, y * beishu, 0);
    }
}
