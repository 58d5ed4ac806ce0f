using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The guide arrow: once begun it bobs 50 units between its rest point and a point above (type 1) or below (type 2), 0.5 s per leg.</summary>
public sealed class ArrowObj : Behaviour
{
    public bool is_begin;
    /// <summary>The rest point in the parent's space.</summary>
    public Vector2 pos;
    /// <summary>1 swings up, 2 swings down; other values only keep the leg timer.</summary>
    public int Type = -1;
    /// <summary>Seconds left in the current leg.</summary>
    public float time = 0.5f;
    public float fTime = 0.5f;
    public bool is_first;

    /// <summary>Starts the bob at a new rest point; the current leg carries on.</summary>
    public void AniBegin(float p_x, float p_y, int type)
    {
        is_begin = true;
        pos = new Vector2(p_x, p_y);
        Type = type;
    }

    protected override void Update()
    {
        if (!is_begin) return;
        var swing = new Vector2(0, Type == 1 ? 50 : -50);
        if (time > 0) time -= Time.DeltaTime;
        else
        {
            time = fTime;
            is_first = !is_first;
            Transform.LocalPosition = new Vector3(is_first ? pos : pos + swing, 0);
        }
        if (Type is not (1 or 2)) return;
        var (from, to) = is_first ? (pos, pos + swing) : (pos + swing, pos);
        float t = Math.Clamp((fTime - time) / fTime, 0f, 1f);
        Transform.LocalPosition = new Vector3(Vector2.Lerp(from, to, t), 0);
    }
}
