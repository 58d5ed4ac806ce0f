using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>Enlarges its object as it nears the world's horizontal centre: 1 at <see cref="p"/> units and beyond, <see cref="max_s"/> at the centre.</summary>
public sealed class CheckRoomScale : Behaviour
{
    public float p = 5;
    public float max_s = 1.15f;

    protected override void Update()
    {
        float k = ScaleAt(Transform.Position.X);
        Transform.LocalScale = new Vector3(k, k, k);
    }

    public float ScaleAt(float worldX)
    {
        float x = MathF.Abs(worldX);
        return x < p ? (p - x) / p * (max_s - 1) + 1 : 1;
    }
}
