using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

#pragma warning disable CS8981
/// <summary>
/// The board finger of the in-level guide: at the start cell it tilts 3° a frame up to 30°, glides in 0.5 s past
/// the partner cell while a 0.8 s wait runs, then jumps back and starts over.
/// </summary>
public sealed class finger : Behaviour
#pragma warning restore CS8981
{
    /// <summary>Start and partner cell, board coordinates.</summary>
    public Vector2 pos1;
    public Vector2 pos2;
    /// <summary>1 a vertical swap (same x), 2 a horizontal one.</summary>
    public int type;
    /// <summary>The next cycle starts from the start cell.</summary>
    public bool is_new = true;
    /// <summary>Seconds to wait before the next cycle step.</summary>
    public float time;

    public const float Tilt = 30f, TiltStep = 3f, Glide = 0.5f, Wait = 0.8f;

    /// <summary>Where the glide of a cycle ends, in the parent's space.</summary>
    public Vector2 GlideEnd => pos2 + (type == 1 ? new Vector2(0.5f, -0.5f) : new Vector2(1, 0));

    protected override void Update()
    {
        if (time >= 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        if (is_new)
        {
            is_new = false;
            Transform.LocalRotation = 0;
            Transform.LocalPosition = new Vector3(pos1.X + 0.5f, pos1.Y, 0);
        }
        if (Transform.LocalRotation < Tilt)
        {
            Transform.LocalRotation += TiltStep;
            return;
        }
        Ulti.MoveTo(GameObject, GlideEnd, Glide);
        time = Wait;
        is_new = true;
    }
}
