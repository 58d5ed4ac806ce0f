using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The line of a merge lightning, on its template: drawn by the line renderer of its first child from the line
/// object's origin to the far piece, following it while both pieces live and frozen at its last end otherwise.
/// </summary>
public sealed class HechengTrailCtrl : Behaviour
{
    public LineRenderer? _line;
    /// <summary>The lightning's time and acceleration, recorded; the line shows at full length from its first frame.</summary>
    public float TargetTime;
    public float Accr;
    public float CurrentTime;
    /// <summary>The line's end: the target's local position less the middle's, in x and y.</summary>
    public Vector3 FnlLocalPos;
    public Vector3 nowLocalPos;
    public bool isTicking;
    public GameObject? target;
    public GameObject? middle;

    public void SetMagicLightningInfo(GameObject target, float TargetTime, float Accr, GameObject middle)
    {
        (this.target, this.middle) = (target, middle);
        FnlLocalPos = End(target, middle);
        _line = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<LineRenderer>() : null;
        (this.TargetTime, this.Accr, isTicking, CurrentTime) = (TargetTime, Accr, true, 0);
        _line?.SetPosition(0, Vector3.Zero);
        _line?.SetPosition(1, Vector3.Zero);
    }

    protected override void Update()
    {
        if (!isTicking) return;
        if (!target.IsAlive() || !middle.IsAlive())
        {
            isTicking = false;
            nowLocalPos = FnlLocalPos;
            return;
        }
        FnlLocalPos = End(target, middle);
        nowLocalPos = FnlLocalPos;
        _line?.SetPosition(1, FnlLocalPos);
    }

    private static Vector3 End(GameObject target, GameObject middle)
    {
        var t = target.Transform.LocalPosition;
        var m = middle.Transform.LocalPosition;
        return new Vector3(t.X - m.X, t.Y - m.Y, 0);
    }
}
