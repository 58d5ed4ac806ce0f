using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The hint nudge of one piece: six legs out and back at the piece's <see cref="JewelObj.speed"/>, the amplitude
/// falling from 0.18 to 0.12 of a cell, squashing along the slide by a third of the step; then the piece stands on
/// its cell at scale 1 and, a frame later, the nudge is over. Stepped once a frame while enabled; it stays on the
/// piece between hints, so a hint at rest makes no new objects.
/// </summary>
public sealed class HintNudge : Behaviour
{
    /// <summary>One leg: outward or back, and the test of the offset d that keeps it going.</summary>
    private readonly record struct Leg(bool Out, Func<float, bool> Goes);

    private static readonly Leg[] Up =
    [
        new(true, d => d - 0.18f <= 0.01f), new(false, d => d >= 0.05f), new(true, d => d - 0.15f <= 0.01f),
        new(false, d => d >= 0.01f), new(true, d => d - 0.12f <= 0.01f), new(false, d => d >= 0.01f),
    ];

    private static readonly Leg[] Right =
    [
        new(true, d => d - 0.18f <= 0.01f), new(false, d => d >= 0.01f), new(true, d => d - 0.15f <= 0.01f),
        new(false, d => d >= 0.01f), new(true, d => d - 0.12f <= 0.01f), new(false, d => d >= 0.01f),
    ];

    /// <summary>Down and left: the same legs toward −.</summary>
    private static readonly Leg[] Down =
    [
        new(true, d => d + 0.18f >= 0.01f), new(false, d => d <= 0.01f), new(true, d => d + 0.15f >= 0.01f),
        new(false, d => d <= 0.01f), new(true, d => d + 0.12f >= 0.01f), new(false, d => d <= 0.01f),
    ];

    private JewelObj _piece = null!;
    private Leg[] _legs = Right;
    private float _sign = 1;
    private bool _vertical;
    private Vector3 _pos;
    private int _leg;
    private bool _ended;
    private int _startFrame;

    /// <summary>Sets the nudge up in direction <paramref name="type"/> (1 up, 2 down, 3 left, 4 or any other right), not started.</summary>
    internal HintNudge For(JewelObj piece, int type)
    {
        Enabled = false;
        _piece = piece;
        _vertical = type is 1 or 2;
        (_legs, _sign) = type switch { 1 => (Up, 1f), 2 => (Down, -1f), 3 => (Down, -1f), _ => (Right, 1f) };
        return this;
    }

    /// <summary>The first step, in this frame: the hint sound, the stop request cleared, the first frame step.</summary>
    internal void Begin()
    {
        SoundController.Sound?.TipsMove();
        _piece.is_stopTips = false;
        _pos = Transform.LocalPosition;
        _leg = 0;
        _ended = false;
        _startFrame = Time.FrameCount;
        Enabled = Step();
    }

    protected override void Update()
    {
        if (Time.FrameCount != _startFrame && !Step()) Enabled = false;
    }

    /// <summary>One frame of the nudge; false once it is over.</summary>
    private bool Step()
    {
        if (_ended || !_piece.IsAlive()) return false;
        var tf = Transform;
        for (; _leg < _legs.Length; _leg++)
        {
            if (_piece.is_stopTips) { _leg = _legs.Length; break; }
            var leg = _legs[_leg];
            var cell = _piece.jewel.JewelPosition;
            if (!leg.Goes(_vertical ? _pos.Y - cell.Y : _pos.X - cell.X)) continue;
            float step = _piece.speed * Time.SmoothDeltaTime;
            float squash = (leg.Out ? -1 : 1) * step / 3;
            var s = tf.LocalScale;
            tf.LocalScale = _vertical ? new Vector3(s.X - squash, s.Y + squash, s.Z) : new Vector3(s.X + squash, s.Y - squash, s.Z);
            var move = (_vertical ? Vector3.UnitY : Vector3.UnitX) * (_sign * (leg.Out ? step : -step));
            tf.LocalPosition += move;
            _pos += move;
            return true;
        }
        _piece.is_TipOver = true;
        tf.LocalPosition = new Vector3(_piece.jewel.JewelPosition, tf.LocalPosition.Z);
        tf.LocalScale = Vector3.One;
        _piece.is_TipOver = false;
        _piece.is_stopTips = false;
        _ended = true;
        return true;
    }
}
