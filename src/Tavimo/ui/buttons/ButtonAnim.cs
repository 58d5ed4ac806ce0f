using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Makes a button breathe: an endless 1.8 s cycle that squashes, stretches and bobs it, and for kinds 1 and 2 a
/// one-shot 0.9 s bounce first (kind 1 grows first and ends at 0.85 × the rest scale; any other kind shrinks
/// first). It moves only when a scene driver calls <see cref="OnUpdate"/>; scale steps follow the smoothed frame
/// time, position steps are fixed per call.
/// </summary>
public sealed class ButtonAnim : Behaviour
{
    private const float Cycle = 1.8f, Bounce = 0.9f, Rate = 0.06f;

    public float time;
    public float time1;
    public float time2;
    public float speed;
    public float speed_down;
    public Transform? _tranform;
    /// <summary>0 idle only; 1 a bounce that grows first; any other value a bounce that shrinks first.</summary>
    public int type;
    public Vector3 pos;
    public Vector3 scale;
    public Vector3 pos_c;
    public Vector3 scale_c;
    public Vector3 scale_Begin;
    public Vector3 pos_Begin;

    /// <summary>The rest pose is taken; a button shown during a frame is stepped by its driver before it starts.</summary>
    private bool _started;

    protected override void Awake()
    {
        _tranform = Transform;
        pos = Transform.LocalPosition;
        scale = Transform.LocalScale;
    }

    protected override void Start()
    {
        ResetClocks();
        scale_Begin = scale;
        pos_Begin = Transform.LocalPosition;
        _started = true;
    }

    private void ResetClocks()
    {
        time = Cycle;
        time1 = Bounce;
        time2 = Bounce;
        speed = Rate;
        speed_down = Rate;
    }

    /// <summary>Re-bases the pulse after the caller moved the button: it stands at <paramref name="_pos_Begin"/> and the cycle restarts.</summary>
    public void SetPos(Vector3 _scale, Vector3 _pos_Begin)
    {
        scale = _scale;
        Transform.LocalPosition = _pos_Begin;
        ResetClocks();
        scale_Begin = _scale;
        pos_Begin = _pos_Begin;
    }

    /// <summary>Steps every pulsing button of a scene driver's list that is active, enabled and set up.</summary>
    public static void OnUpdateAll(IReadOnlyList<ButtonAnim?> buttons)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i] is { IsActiveAndEnabled: true, _tranform: not null } b) b.OnUpdate();
    }

    public void OnUpdate()
    {
        if (!_started || Time.TimeScale == 0 || _tranform is not { } t) return;
        float d = Time.DeltaTime, r = Time.SmoothDeltaTime * speed, u = Time.SmoothDeltaTime * speed_down;
        float bob = 1.5f * speed;
        time -= d;
        float T = time;
        if (T > 0.9f)
        {
            scale_c.Y -= r * 2 / 3;
            scale_c.X += r * 4 / 5;
            pos_c.Y += T > 1.35f ? -bob : bob;
        }
        else if (T > 0)
        {
            scale_c.Y += r * 2 / 3;
            scale_c.X -= r * 4 / 5;
            pos_c.Y += T > 0.45f ? bob : -bob;
        }
        else
        {
            t.LocalScale = scale_Begin;
            t.LocalPosition = pos_Begin;
            time = Cycle;
        }
        switch (type)
        {
            case 0:
                Idle(t, r, bob);
                break;
            case 1:
                time1 -= d;
                float g = time1 > 0.75f ? u : time1 > 0.6f ? -u : 0;
                g += time1 > 0.45f ? u / 2 : time1 > 0.3f ? -u / 2 : time1 > 0.15f ? u / 3 : time1 > 0 ? -u / 3 : 0;
                if (time1 > 0) Grow(t, g);
                else
                {
                    t.LocalScale = new Vector3(0.85f * scale.X, 0.85f * scale.Y, t.LocalScale.Z);
                    t.LocalPosition = pos;
                    type = 0;
                }
                break;
            default:
                time2 -= d;
                float s = time2;
                if (s > 0)
                    Grow(t, s > 0.75f ? -u : s > 0.6f ? u : s > 0.45f ? -u / 2 : s > 0.3f ? u / 2 : s > 0.15f ? -u / 3 : u / 3);
                else
                {
                    t.LocalScale = new Vector3(scale.X + scale_c.X, scale.Y + scale_c.Y, t.LocalScale.Z);
                    t.LocalPosition = new Vector3(pos.X + pos_c.X, pos.Y + pos_c.Y, t.LocalPosition.Z);
                    type = 0;
                }
                break;
        }
    }

    /// <summary>The idle motion at the current point of the cycle: wider and flatter in the first half, back in the second; the bob goes down, up, up, down.</summary>
    private void Idle(Transform t, float r, float bob)
    {
        float T = time;
        var sc = t.LocalScale;
        var p = t.LocalPosition;
        if (T > 0.9f)
        {
            t.LocalScale = new Vector3(sc.X + r * 4 / 5, sc.Y - r * 2 / 3, sc.Z);
            t.LocalPosition = p with { Y = p.Y + (T > 1.35f ? -bob : bob) };
        }
        else if (T > 0)
        {
            t.LocalScale = new Vector3(sc.X - r * 4 / 5, sc.Y + r * 2 / 3, sc.Z);
            t.LocalPosition = p with { Y = p.Y + (T > 0.45f ? bob : -bob) };
        }
    }

    private static void Grow(Transform t, float by)
    {
        var sc = t.LocalScale;
        t.LocalScale = new Vector3(sc.X + by, sc.Y + by, sc.Z);
    }
}
