using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Makes a sprite breathe (0.9 s of squash, 0.9 s back) and plays one of two wobbles once when <see cref="type"/>
/// asks for it. Each object waits up to 1 s before it starts, so a flock does not breathe in step.
/// </summary>
public sealed class Xiaojizai : Behaviour
{
    /// <summary>The cycle clock and the two wobble clocks, in seconds.</summary>
    public float time, time1, time2;

    /// <summary>Rates of the breathing and of the wobbles.</summary>
    public float speed, speed_down;

    public Transform? _tranform;

    /// <summary>0 breathing only, 1 the first wobble, any other value the second; a wobble sets it back to 0.</summary>
    public int type;

    public Vector3 scale, scale_Begin, scale_c;

    public float waittime;

    protected override void Awake()
    {
        _tranform = Transform;
        scale = Transform.LocalScale;
    }

    protected override void Start()
    {
        waittime = Rng.Range(0f, 1f);
        time = 1.8f;
        time1 = 0.9f;
        time2 = 0.9f;
        speed = 0.1f;
        speed_down = 0.1f;
        scale_Begin = scale;
    }

    protected override void Update()
    {
        if (_tranform == null) return;
        float dt = Time.DeltaTime;
        if (waittime > 0)
        {
            waittime -= dt;
            return;
        }
        if (Time.TimeScale == 0) return;
        float sdt = Time.SmoothDeltaTime;
        var breath = new Vector3(sdt * speed * 4 / 5, -sdt * speed * 2 / 3, 0);
        time -= dt;
        if (time > 0.9f) scale_c += breath;
        else if (time > 0) scale_c -= breath;
        else
        {
            _tranform.LocalScale = scale_Begin;
            time = 1.8f;
        }
        float u = sdt * speed_down;
        switch (type)
        {
            case 0:
                _tranform.LocalScale += time > 0.9f ? breath : -breath;
                break;
            case 1:
                time1 -= dt;
                if (time1 > 0.75f) Grow(u);
                else if (time1 > 0.6f) Grow(-u);
                if (time1 > 0.45f) Grow(u / 2);
                else if (time1 > 0.3f) Grow(-u / 2);
                else if (time1 > 0.15f) Grow(u / 3);
                else if (time1 > 0) Grow(-u / 3);
                else
                {
                    _tranform.LocalScale = scale * 0.85f;
                    type = 0;
                }
                break;
            default:
                time2 -= dt;
                if (time2 > 0.75f) Grow(-u);
                else if (time2 > 0.6f) Grow(u);
                else if (time2 > 0.45f) Grow(-u / 2);
                else if (time2 > 0.3f) Grow(u / 2);
                else if (time2 > 0.15f) Grow(-u / 3);
                else if (time2 > 0) Grow(u / 3);
                else
                {
                    _tranform.LocalScale = scale + scale_c;
                    type = 0;
                }
                break;
        }
    }

    /// <summary>Changes the local scale's x and y by the same amount.</summary>
    private void Grow(float amount) => _tranform!.LocalScale += new Vector3(amount, amount, 0);
}
