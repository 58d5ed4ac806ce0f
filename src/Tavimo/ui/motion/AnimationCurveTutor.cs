using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Flies its object's local position from <see cref="pos1"/> to <see cref="pos2"/> along a slight arc in about
/// 0.93 s (at <see cref="Speed"/> 1), then destroys the object or removes itself; an optional scale change runs beside it.
/// </summary>
public sealed class AnimationCurveTutor : Behaviour
{
    /// <summary>Curve time at the end of the flight.</summary>
    private const float End = 0.7f;

    /// <summary>The flight's x and y over curve time.</summary>
    public AnimationCurve? anim_X;
    public AnimationCurve? anim_Y;
    public Vector2 pos1;
    public Vector2 pos2;
    /// <summary>The end tangent that bends the x curve.</summary>
    public float num = 20f;
    public bool Move;
    /// <summary>The flight clock, already scaled by <see cref="Speed"/>; never reset.</summary>
    public float time;
    public float Speed = 1f;
    public bool Is_destroy = true;
    public bool Is_Remove;
    public bool ChageScale;
    public Vector3 IniScale;
    public Vector3 FnlScale;
    public float ChaneTime;
    public float CurrentTime;

    protected override void Start() => SetPos(pos1, pos2);

    /// <summary>
    /// Starts, or bends anew, a flight from <paramref name="pos_a"/> to <paramref name="pos_b"/>: y eases in and out;
    /// x also bends by the end tangent, to negative x unless the target is lower.
    /// </summary>
    public void SetPos(Vector2 pos_a, Vector2 pos_b)
    {
        pos1 = pos_a;
        pos2 = pos_b;
        float bend = pos_b.Y < pos_a.Y ? -num : num;
        anim_X = new AnimationCurve(new Keyframe(0, pos_a.X), new Keyframe(End, pos_b.X, bend, 0));
        anim_Y = new AnimationCurve(new Keyframe(0, pos_a.Y), new Keyframe(End, pos_b.Y));
        Move = true;
    }

    public void SetPos(Vector2 pos_a, Vector2 pos_b, bool is_destroy, bool is_remove, float speed)
    {
        (Is_destroy, Is_Remove, Speed) = (is_destroy, is_remove, speed);
        SetPos(pos_a, pos_b);
    }

    public void SetSpeed(float sp) => Speed = sp;

    public void ChangeObjScale(Vector3 fnlscale, float t)
    {
        (CurrentTime, ChageScale, FnlScale, ChaneTime, IniScale) = (0, true, fnlscale, t, Transform.LocalScale);
    }

    public void RemoveThis() => EngineObject.Destroy(this);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (Move && anim_X != null && anim_Y != null)
        {
            time += dt * Speed;
            float c = time * 3 * 0.25f;
            var p = new Vector2(anim_X.Evaluate(c), anim_Y.Evaluate(c));
            Transform.LocalPosition = new Vector3(p, 0);
            if (p == pos2)
            {
                if (Is_destroy) EngineObject.Destroy(GameObject);
                if (Is_Remove) RemoveThis();
            }
        }
        if (!ChageScale) return;
        CurrentTime += dt;
        float u = ChaneTime > 0 ? Math.Clamp(CurrentTime / ChaneTime, 0f, 1f) : 1f;
        Transform.LocalScale = Vector3.Lerp(IniScale, FnlScale, MathF.Pow(u, 1.2f));
        if (CurrentTime > ChaneTime)
        {
            ChageScale = false;
            Transform.LocalScale = FnlScale;
        }
    }
}
