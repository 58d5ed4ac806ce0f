using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A drifting fog: every <see cref="time"/> seconds it slides one step of (<see cref="move_x"/>, <see cref="move_y"/>)
/// in a random diagonal, turned back at its bounds (the lower bounds tested last).
/// </summary>
public sealed class FogMoveCtrl : Behaviour
{
    public float max_x, max_y, min_x, min_y;
    public float move_x, move_y;
    /// <summary>Seconds per step.</summary>
    public float time = 1f;
    public float Wait_time;
    public Vector3 pos;

    protected override void Start() => Wait_time = time;

    protected override void Update()
    {
        Wait_time -= Time.DeltaTime;
        if (Wait_time > 0) return;
        var random = Rng.Effects;
        float sx = random.Next(0, 2) == 0 ? 1 : -1, sy = random.Next(0, 2) == 0 ? 1 : -1;
        var at = Transform.LocalPosition;
        var candidate = at + new Vector3(sx * move_x, sy * move_y, 0);
        if (candidate.X > max_x) sx = -1;
        if (candidate.Y > max_y) sy = -1;
        if (candidate.X < min_x) sx = 1;
        if (candidate.Y < min_y) sy = 1;
        pos = at + new Vector3(sx * move_x, sy * move_y, 0);
        Ulti.MoveTo(GameObject, pos, time);
        Wait_time = time;
    }
}
