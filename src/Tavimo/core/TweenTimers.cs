/*
 * Animates objects over time with timers that TimeMgr steps once per frame. Constructing a tween
 * starts it: the base constructor registers it, the tween's own constructor records start and end
 * values and turns isTicking on, and GoUpdate adds the frame time and writes the blended value. A
 * tween that cannot start or has ended queues itself for removal, since TimeMgr takes timers out
 * only after its pass. TweenMath supplies the clamped blends, and LinearTween the step shared by
 * the two straight-line moves. These GoUpdate overrides replace the base one and do not raise
 * Event.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>Shared pieces of the tween timers: a clamped lerp and the gone-object check.</summary>
internal static class TweenMath
{
    /// <summary>
    /// The clamp keeps the last frame, where elapsed time usually exceeds the duration, from
    /// overshooting the end point.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));

    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);

    /// <summary>Normalised linear interpolation of two rotations about z (degrees), along the shorter arc.</summary>
    public static float RotationLerp(float fromDeg, float toDeg, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Dividing by 360 rather than 180 gives half angles in radians, whose sine and cosine are
        // the z and w of a quaternion about z.
        float a = fromDeg * MathF.PI / 360f, b = toDeg * MathF.PI / 360f;
        float z0 = MathF.Sin(a), w0 = MathF.Cos(a), z1 = MathF.Sin(b), w1 = MathF.Cos(b);
        // A quaternion and its negative are the same rotation, so flipping one on a negative dot
        // product selects the shorter arc. From 10 to 350 degrees the half angles are 5 and 175,
        // the dot is negative, and the midpoint is 0 degrees instead of 180.
        if (z0 * z1 + w0 * w1 < 0) { z1 = -z1; w1 = -w1; }
        float z = z0 + (z1 - z0) * t, w = w0 + (w1 - w0) * t;
        // Atan2 depends only on the ratio of z to w, so the blended pair needs no explicit
        // normalising.
        return 2f * MathF.Atan2(z, w) * 180f / MathF.PI;
    }

    public static Vector3 Mul(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);
}

/// <summary>The shared step of the straight-line moves: progress (t/T)^Accr from a start to an end point.</summary>
public abstract class LinearTween : ArtFunCtionTimer
{
    /// <summary>
    /// Stays null when the constructor is given a gone object; GoUpdate then leaves at its alive
    /// check.
    /// </summary>
    public GameObject? Gobj;
    public float Accr;

    /// <summary>
    /// The base constructor registers the timer and sets isTicking, so it is cleared here until the
    /// derived constructor has filled in the end points and a positive duration.
    /// </summary>
    protected LinearTween() : base(0) => isTicking = false;

    protected abstract Vector3 Start { get; }
    protected abstract Vector3 End { get; }

    /// <summary>Places the object at a point of the move.</summary>
    protected abstract void Place(Vector3 point);

    public override void GoUpdate(float DeltaTime)
    {
        // Checked before isTicking, so a stopped timer whose object is gone is queued for removal
        // too.
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        if (!isTicking) return;
        CurrentTime += DeltaTime;
        // Accr shapes the speed: at half time, 1 gives 0.5 and 2 gives 0.25, a slow start. Max
        // keeps a negative base out of Pow, which returns NaN for fractional exponents. TargetTime
        // is above zero here because the constructors leave isTicking off otherwise.
        float p = MathF.Pow(Math.Max(0f, CurrentTime / TargetTime), Accr);
        Place(TweenMath.Lerp(Start, End, p));
        if (CurrentTime > TargetTime)
        {
            isTicking = false;
            // Lands exactly on the end point, whatever progress the power curve gave.
            Place(End);
            TimeMgr.RemoveTimer(this);
        }
    }
}

/// <summary>Moves an object's world position toward a target point; progress is (t/T)^Accr.</summary>
public sealed class LinearMoveTimer : LinearTween
{
    public Vector3 BiasPos;
    public Vector3 IniWorldPos;
    public Vector3 FnlWorldPos;

    public LinearMoveTimer(GameObject? Gobj, GameObject? TarGobj, Vector3 BiasPos, float TargetTime, float Accr, bool isBiasAbsolute, bool isLocal)
    {
        // The base constructor has already registered this timer, so returning alone would leave
        // it in the list.
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        this.Gobj = Gobj;
        this.TargetTime = TargetTime;
        this.Accr = Accr;
        // With a live target and isLocal false, the bias is an offset from the target, multiplied
        // by its scale unless isBiasAbsolute. For a target at x 5 with scale 2, a bias of x 1 ends
        // at 7, or at 6 when absolute. Otherwise the bias is itself the world end point, here x 1.
        if (!TarGobj.IsAlive() || isLocal) this.BiasPos = BiasPos;
        else this.BiasPos = isBiasAbsolute ? BiasPos : TweenMath.Mul(BiasPos, TarGobj.Transform.LossyScale);
        // The target's position is sampled once, so the move does not follow a target that moves
        // later.
        FnlWorldPos = !TarGobj.IsAlive() || isLocal ? this.BiasPos : TarGobj.Transform.Position + this.BiasPos;
        // A duration of zero or less finishes inside the constructor, which also keeps the
        // division in GoUpdate away from zero.
        if (TargetTime <= 0)
        {
            Gobj.Transform.Position = FnlWorldPos;
            TimeMgr.RemoveTimer(this);
            return;
        }
        IniWorldPos = Gobj.Transform.Position;
        isTicking = true;
    }

    protected override Vector3 Start => IniWorldPos;
    protected override Vector3 End => FnlWorldPos;
    protected override void Place(Vector3 point) => Gobj!.Transform.Position = point;
}

/// <summary>Moves an object's local position to a local point.</summary>
public sealed class LinearLocalMoveTimer : LinearTween
{
    public Vector3 IniLocalPos;
    public Vector3 FnlLocalPos;

    public LinearLocalMoveTimer(GameObject? Gobj, GameObject? TarGobj, Vector3 BiasPos, float TargetTime, float Accr)
    {
        // The target plays no part here: BiasPos alone is the end point, in the space of the
        // object's parent.
        _ = TarGobj;
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        this.Gobj = Gobj;
        this.TargetTime = TargetTime;
        this.Accr = Accr;
        FnlLocalPos = BiasPos;
        if (TargetTime <= 0)
        {
            Gobj.Transform.LocalPosition = FnlLocalPos;
            TimeMgr.RemoveTimer(this);
            return;
        }
        IniLocalPos = Gobj.Transform.LocalPosition;
        isTicking = true;
    }

    protected override Vector3 Start => IniLocalPos;
    protected override Vector3 End => FnlLocalPos;
    protected override void Place(Vector3 point) => Gobj!.Transform.LocalPosition = point;
}

/// <summary>Moves an object along a cubic Hermite curve from its position to the target's.</summary>
public sealed class HermiteMoveTimer : ArtFunCtionTimer
{
    public GameObject? Gobj;
    public Vector3 IniWorldPos;
    public Vector3 FnlWorldPos;
    public Vector3 IniDir;
    public Vector3 FnlDir;
    private readonly GameObject? _target;

    public HermiteMoveTimer(GameObject? Gobj, GameObject? TarGobj, Vector3 BiasPos, float TargetTime, float Ini_Len, float Ini_Angle, float Fnl_Len, float Fnl_Angle) : base(0)
    {
        isTicking = false;
        if (!Gobj.IsAlive() || !TarGobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        this.Gobj = Gobj;
        _target = TarGobj;
        this.TargetTime = TargetTime;
        IniWorldPos = Gobj.Transform.Position;
        FnlWorldPos = TarGobj.Transform.Position + BiasPos;
        var delta = FnlWorldPos - IniWorldPos;
        // Normalising a zero vector gives NaN, so coinciding start and end points get a zero
        // direction.
        var n = delta.LengthSquared() > 0 ? Vector3.Normalize(delta) : Vector3.Zero;
        // Angles are in radians and lengths scale the tangents. Only x and z follow the direction
        // to the target; y is replaced by the sine part. With the target straight to the right,
        // angle 0 and length 10 give (10, 0, 0), and an angle of π/2 gives about (0, 10, 0).
        var d = n * MathF.Cos(Ini_Angle) * Ini_Len;
        d.Y = MathF.Sin(Ini_Angle) * Ini_Len;
        // The start tangent takes the start vector, so the curve leaves the start in the asked direction.
        IniDir = d;
        // The end tangent takes its horizontal direction from the start tangent, not from the line
        // to the target, so a start tangent of zero leaves it only its y part.
        var dn = d.LengthSquared() > 0 ? Vector3.Normalize(d) : Vector3.Zero;
        FnlDir = dn * MathF.Cos(Fnl_Angle) * Fnl_Len;
        FnlDir.Y = MathF.Sin(Fnl_Angle) * Fnl_Len;
        isTicking = true;
    }

    /// <summary>
    /// Places the object at parameter s: 0 gives the start, 1 the end. At 0.5 the weights are 0.5
    /// for both points, 0.125 for IniDir and -0.125 for FnlDir. The value is not clamped, so
    /// GoUpdate resets the position when s passes 1.
    /// </summary>
    public void HermiteCurve(float s)
    {
        if (!Gobj.IsAlive()) return;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h11 = s3 - s2;
        Gobj.Transform.Position = h00 * IniWorldPos + (1 - h00) * FnlWorldPos + h10 * IniDir + h11 * FnlDir;
    }

    public override void GoUpdate(float DeltaTime)
    {
        // Losing the target also ends the move, although its position was read only in the
        // constructor.
        if (!Gobj.IsAlive() || !_target.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        if (!isTicking) return;
        CurrentTime += DeltaTime;
        HermiteCurve(TargetTime == 0 ? 1 : CurrentTime / TargetTime);
        if (CurrentTime > TargetTime)
        {
            isTicking = false;
            Gobj.Transform.Position = FnlWorldPos;
            TimeMgr.RemoveTimer(this);
        }
    }
}

/// <summary>
/// Turns an object so that its forward axis points at a point. In this 2D world the forward axis is the local +x
/// axis and the turn is about z.
/// </summary>
public sealed class RotationTimer : ArtFunCtionTimer
{
    public GameObject? Gobj;
    public GameObject? TarObj;
    public Vector3 BiasPos;
    public bool IsFollow;
    public bool isBiasAbsolute;
    public bool isLocal;
    public float TargetRot;
    public float IniRot;
    public Vector3 FnlWorldPos;

    public RotationTimer(GameObject? Gobj, GameObject? TarObj, Vector3 BiasPos, float TargetTime, bool IsFollow, bool isBiasAbsolute, bool isLocal) : base(0)
    {
        isTicking = false;
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        this.Gobj = Gobj;
        this.TarObj = TarObj;
        this.BiasPos = BiasPos;
        this.TargetTime = TargetTime;
        this.IsFollow = IsFollow;
        this.isBiasAbsolute = isBiasAbsolute;
        this.isLocal = isLocal;
        IniRot = Gobj.Transform.Rotation;
        isTicking = true;
        // Must come after the fields are set, since it reads the target, the flags and TargetTime.
        GetEndRot();
    }

    /// <summary>
    /// Works out the aim point and the angle toward it from the object's current position. Without
    /// a live target, BiasPos is the aim point in world space. The constructor calls it once, and
    /// GoUpdate calls it again per frame when IsFollow is set.
    /// </summary>
    public void GetEndRot()
    {
        if (!Gobj.IsAlive()) return;
        var point = BiasPos;
        if (TarObj.IsAlive())
        {
            var ts = TarObj.Transform.LossyScale;
            if (isLocal)
            {
                // Divides the target's scale out of an absolute offset before TransformPoint
                // converts it from the target's space.
                if (isBiasAbsolute) point = new Vector3(Div(point.X, ts.X), Div(point.Y, ts.Y), Div(point.Z, ts.Z));
                point = TarObj.Transform.TransformPoint(point);
            }
            else
            {
                // Here the offset runs along the world axes, and only a relative one grows with
                // the target's scale.
                if (!isBiasAbsolute) point = TweenMath.Mul(point, ts);
                point += TarObj.Transform.Position;
            }
        }
        FnlWorldPos = point;
        var from = Gobj.Transform.Position;
        // An aim point one unit right and one up gives 45 degrees; one at the object's own
        // position gives 0.
        TargetRot = MathF.Atan2(point.Y - from.Y, point.X - from.X) * 180f / MathF.PI;
        if (TargetTime <= 0)
        {
            Gobj.Transform.Rotation = TargetRot;
            TimeMgr.RemoveTimer(this);
        }
    }

    /// <summary>
    /// An axis with zero scale keeps its offset unchanged instead of becoming infinite or NaN.
    /// </summary>
    private static float Div(float a, float b) => b == 0 ? a : a / b;

    public override void GoUpdate(float DeltaTime)
    {
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        if (!isTicking) return;
        if (IsFollow) GetEndRot();
        CurrentTime += DeltaTime;
        // Blends from the fixed IniRot, not the current rotation, so a followed target changes the
        // end angle without restarting progress.
        Gobj.Transform.Rotation = TweenMath.RotationLerp(IniRot, TargetRot, TargetTime <= 0 ? 1 : CurrentTime / TargetTime);
        if (CurrentTime > TargetTime)
        {
            isTicking = false;
            Gobj.Transform.Rotation = TargetRot;
            TimeMgr.RemoveTimer(this);
        }
    }
}

/// <summary>A two-phase pulse: to a scale 10 units lower, then back.</summary>
public sealed class ScaleChangeTimer : ArtFunCtionTimer
{
    public GameObject? Gobj;
    public float TargetFirstTime;
    public float TargetSecondTime;
    public float Accr;
    public Vector3 BiasScale;
    public Vector3 IniScale;
    public Vector3 FnlScale;
    public float CurrentFirstTime;
    public float CurrentSecondTime;
    public float AccrDelta;
    public Vector3 Inipos;
    public Vector3 Fnlpos;

    public ScaleChangeTimer(GameObject? Gobj, GameObject? TarGobj, Vector3 BiasScale, float FristTime, float SecondTime, float Accr) : base(0)
    {
        isTicking = false;
        _ = TarGobj;
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        this.Gobj = Gobj;
        this.BiasScale = BiasScale;
        IniScale = Gobj.Transform.LocalScale;
        Inipos = Gobj.Transform.LocalPosition;
        // The low point is 10 units down in local y, reached together with FnlScale.
        Fnlpos = Inipos - new Vector3(0, 10, 0);
        // BiasScale is the full scale at the low point, not an amount added to the initial scale.
        FnlScale = BiasScale;
        // Without a first phase there is no pulse, even if SecondTime is positive.
        if (FristTime <= 0)
        {
            Gobj.Transform.LocalScale = IniScale;
            TimeMgr.RemoveTimer(this);
            return;
        }
        TargetFirstTime = FristTime;
        TargetSecondTime = SecondTime;
        this.Accr = Accr;
        CurrentFirstTime = 0;
        CurrentSecondTime = 0;
        isTicking = true;
    }

    public override void GoUpdate(float DeltaTime)
    {
        if (!Gobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        if (!isTicking) return;
        var t = Gobj.Transform;
        if (CurrentFirstTime <= TargetFirstTime)
        {
            CurrentFirstTime += DeltaTime;
            // The frame that passes the first duration falls through to the second phase, which
            // counts that whole frame. With a first duration of 0.5 and frames of 0.2, the third
            // frame reaches 0.6 and starts the second phase at 0.2.
            if (CurrentFirstTime <= TargetFirstTime)
            {
                AccrDelta = MathF.Pow(CurrentFirstTime / TargetFirstTime, Accr);
                t.LocalScale = TweenMath.Lerp(IniScale, FnlScale, AccrDelta);
                t.LocalPosition = TweenMath.Lerp(Inipos, Fnlpos, AccrDelta);
                return;
            }
        }
        CurrentSecondTime += DeltaTime;
        // Without a second phase the object stays at the low point and scale, and the check below
        // ends the timer.
        if (TargetSecondTime <= 0)
        {
            t.LocalScale = FnlScale;
            t.LocalPosition = Fnlpos;
        }
        else if (CurrentSecondTime <= TargetSecondTime)
        {
            AccrDelta = MathF.Pow(CurrentSecondTime / TargetSecondTime, Accr);
            t.LocalScale = TweenMath.Lerp(FnlScale, IniScale, AccrDelta);
            t.LocalPosition = TweenMath.Lerp(Fnlpos, Inipos, AccrDelta);
        }
        if (CurrentSecondTime > TargetSecondTime)
        {
            // Restores the initial scale and position only when there was a way back, so the low
            // pose set above is kept.
            if (TargetSecondTime > 0)
            {
                t.LocalScale = IniScale;
                t.LocalPosition = Inipos;
            }
            isTicking = false;
            TimeMgr.RemoveTimer(this);
        }
    }
}

/// <summary>Keeps an object on another object's world position.</summary>
public sealed class FollowTimer : ArtFunCtionTimer
{
    public GameObject? Gobj;
    public GameObject? TarGobj;

    public FollowTimer(GameObject? Gobj, GameObject? TarGobj, float TargetTime) : base(0)
    {
        isTicking = false;
        if (!Gobj.IsAlive() || !TarGobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        this.Gobj = Gobj;
        this.TarGobj = TarGobj;
        // A duration of zero or less becomes 9999 seconds, so such a follow normally ends when
        // either object is gone.
        this.TargetTime = TargetTime <= 0 ? 9999f : TargetTime;
        isTicking = true;
    }

    public override void GoUpdate(float DeltaTime)
    {
        if (!Gobj.IsAlive() || !TarGobj.IsAlive()) { TimeMgr.RemoveTimer(this); return; }
        if (!isTicking) return;
        CurrentTime += DeltaTime;
        // Copies the position as it stands at this point of the pass; a timer later in the list
        // can still move the target this frame.
        Gobj.Transform.Position = TarGobj.Transform.Position;
        if (CurrentTime > TargetTime)
        {
            isTicking = false;
            Gobj.Transform.Position = TarGobj.Transform.Position;
            TimeMgr.RemoveTimer(this);
        }
    }
}

/// <summary>Moves a named float of an object's own material instance to a target value.</summary>
public sealed class MaterialTimer : ArtFunCtionTimer
{
    public float TargetParam;
    public string ParamName;
    public float IniParam;
    /// <summary>
    /// GoUpdate holds on to the material rather than the object, so the blend runs to its end
    /// without an alive check.
    /// </summary>
    public Material? FirstMaterial;

    public MaterialTimer(GameObject? Gobj, string ParamName, float TargetParam, float TargetTime) : base(0)
    {
        isTicking = false;
        this.ParamName = ParamName;
        this.TargetParam = TargetParam;
        this.TargetTime = TargetTime;
        var holder = Gobj.IsAlive() ? Gobj.GetComponent<IMaterialHolder>() : null;
        if (holder == null) { TimeMgr.RemoveTimer(this); return; }
        FirstMaterial = holder.OwnMaterial();
        IniParam = FirstMaterial.GetFloat(ParamName);
        isTicking = true;
    }

    public override void GoUpdate(float DeltaTime)
    {
        if (!isTicking || FirstMaterial == null) return;
        CurrentTime += DeltaTime;
        // A duration of zero or less writes the target value on the first update, not in the
        // constructor.
        FirstMaterial.SetFloat(ParamName, TweenMath.Lerp(IniParam, TargetParam, TargetTime <= 0 ? 1 : CurrentTime / TargetTime));
        if (CurrentTime > TargetTime)
        {
            isTicking = false;
            FirstMaterial.SetFloat(ParamName, TargetParam);
            TimeMgr.RemoveTimer(this);
        }
    }
}

/// <summary>Fades the volume of an object's audio source.</summary>
public sealed class AudioFadeTimer : ArtFunCtionTimer
{
    public float StartVol;
    public float TargetVol;
    /// <summary>
    /// Replaces TargetTime in this class, which stays at the 0 passed to the base constructor.
    /// </summary>
    public float PeriodTime;
    public AudioSource? AudioPlayer;

    public AudioFadeTimer(GameObject? Gobj, float StartVol, float TargetVol, float PeriodTime) : base(0)
    {
        isTicking = false;
        this.StartVol = StartVol;
        this.TargetVol = TargetVol;
        this.PeriodTime = PeriodTime;
        AudioPlayer = Gobj.IsAlive() ? Gobj.GetComponent<AudioSource>() : null;
        if (AudioPlayer == null) { TimeMgr.RemoveTimer(this); return; }
        // The volume jumps to StartVol at once, whatever it was before, without waiting for the
        // first update.
        AudioPlayer.Volume = StartVol;
        isTicking = true;
    }

    public override void GoUpdate(float DeltaTime)
    {
        if (!isTicking || AudioPlayer == null) return;
        CurrentTime += DeltaTime;
        AudioPlayer.Volume = TweenMath.Lerp(StartVol, TargetVol, PeriodTime <= 0 ? 1 : CurrentTime / PeriodTime);
        if (CurrentTime > PeriodTime)
        {
            isTicking = false;
            AudioPlayer.Volume = TargetVol;
            TimeMgr.RemoveTimer(this);
        }
    }
}
