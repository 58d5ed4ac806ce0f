using Tavimo.Engine;

namespace Tavimo;

/// <summary>Copies the map's scroll value to the fog, star and effect layers so they scroll with it.</summary>
public sealed class SpaceMapCtrl : Behaviour
{
    public Tavimo.Engine.UI.Scrollbar? m_FogScrollBar, m_Start1Scrollbar, m_Start2Scrollbar, m_Start3Scrollbar, m_EffectScrollbar, m_MapScrollbar;

    protected override void Update()
    {
        if (m_MapScrollbar == null) return;
        float v = m_MapScrollbar.Value;
        foreach (var bar in new[] { m_FogScrollBar, m_Start1Scrollbar, m_Start2Scrollbar, m_Start3Scrollbar, m_EffectScrollbar })
            if (bar != null) bar.Value = v;
    }
}

/// <summary>Grows its object by <see cref="speed"/> a second in height and width for <see cref="time"/> seconds, then stays.</summary>
public sealed class MapTest : Behaviour
{
    public float time = 100;
    public float speed = 0.02f;
    private Transform? _tranform;

    protected override void Start() => _tranform = Transform;

    protected override void Update()
    {
        time -= Time.DeltaTime;
        if (time <= 0 || _tranform == null) return;
        var s = _tranform.LocalScale;
        float grow = speed * Time.SmoothDeltaTime;
        _tranform.LocalScale = new System.Numerics.Vector3(s.X + grow, s.Y + grow, s.Z);
    }
}

/// <summary>Marks the map's scroll view; no behaviour.</summary>
public sealed class MapScrollCtrl : Behaviour;

/// <summary>Marks a skin's object; no behaviour.</summary>
public sealed class SkinPrefabObj : Behaviour;
