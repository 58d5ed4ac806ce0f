using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pulse of a bomb piece's render: one second wider and flatter by a thousandth of its starting scale per
/// frame, one second back, then exactly the starting scale again. It holds still while the game is paused.
/// </summary>
public sealed class JewelBoomAni : Behaviour
{
    public float scale_x;
    public float scale_y;
    public float time = 1f;

    protected override void Start()
    {
        scale_x = Transform.LocalScale.X;
        scale_y = Transform.LocalScale.Y;
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f) return;
        time -= Time.DeltaTime;
        var s = Transform.LocalScale;
        if (time > 0f) Transform.LocalScale = new Vector3(s.X + scale_x / 1000f, s.Y - scale_y / 1000f, s.Z);
        else if (time > -1f) Transform.LocalScale = new Vector3(s.X - scale_x / 1000f, s.Y + scale_y / 1000f, s.Z);
        else
        {
            time = 1f;
            Transform.LocalScale = new Vector3(scale_x, scale_y, s.Z);
        }
    }
}
