using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The guide arrow: once started it bobs between its rest point and 50 units above (type 1) or below (type 2),
/// <see cref="fTime"/> seconds a leg, until it is destroyed.
/// </summary>
public sealed class ArrowObj : Behaviour
{
    public bool is_begin;
    /// <summary>The rest point in the parent's space.</summary>
    public Vector2 pos;
    public int Type = -1;
    /// <summary>Seconds left in the current leg.</summary>
    public float time = 0.5f;
    public float fTime = 0.5f;
    /// <summary>The leg away from the rest point runs.</summary>
    public bool is_first;

    /// <summary>Starts the bob about (p_x, p_y); a running leg goes on from where it is.</summary>
    public void AniBegin(float p_x, float p_y, int type)
    {
        is_begin = true;
        pos = new Vector2(p_x, p_y);
        Type = type;
    }

    protected override void Update()
    {
        if (!is_begin) return;
        var away = pos + new Vector2(0, Type == 1 ? 50 : -50);
        if (time > 0) time -= Time.DeltaTime;
        else
        {
            time = fTime;
            is_first = !is_first;
            Place(is_first ? pos : away);
        }
        if (Type is not (1 or 2)) return;
        float t = Math.Clamp((fTime - time) / fTime, 0f, 1f);
        Place(is_first ? Vector2.Lerp(pos, away, t) : Vector2.Lerp(away, pos, t));
    }

    private void Place(Vector2 p) => Transform.LocalPosition = new Vector3(p.X, p.Y, 0);
}
