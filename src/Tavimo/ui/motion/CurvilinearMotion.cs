using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Throws its object along a ballistic arc to <see cref="pointB"/> (local) in <see cref="time"/> seconds, turned
/// along its flight, stepped at the fixed step; the object is destroyed when the time is up.
/// </summary>
public sealed class CurvilinearMotion : Behaviour
{
    private const float Degrees = 57.29578f;

    public float time = 3f;
    public Vector2 pointB;
    /// <summary>Gravity in local units per second squared.</summary>
    public float g = -10f;
    public bool is_Straight;
    /// <summary>The start velocity.</summary>
    public Vector3 speed;
    /// <summary>Velocity gained from gravity.</summary>
    public Vector3 GritySpeed;
    public float dTime;
    public bool isleft;
    public Vector3 currentAngle;

    private bool _done;

    protected override void Start()
    {
        if (is_Straight) g = 0;
        var here = Transform.LocalPosition;
        var d = pointB - new Vector2(here.X, here.Y);
        isleft = d.X < 0;
        speed = new Vector3(d.X / time, d.Y / time - g * time / 2, 0);
        currentAngle = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (_done) return;
        if (dTime >= time)
        {
            _done = true;
            EngineObject.Destroy(GameObject);
            return;
        }
        float h = Time.FixedDeltaTime;
        dTime += h;
        GritySpeed.Y = g * dTime;
        Transform.LocalPosition += (speed + GritySpeed) * h;
        float vy = speed.Y + GritySpeed.Y;
        // Without any velocity there is no direction: the object keeps its angle.
        if (speed.X != 0 || vy != 0)
        {
            float angle = MathF.Atan(vy / speed.X) * Degrees;
            if (isleft) angle -= 180;
            currentAngle = new Vector3(0, 0, angle);
            Transform.Rotation = angle;
        }
    }
}
