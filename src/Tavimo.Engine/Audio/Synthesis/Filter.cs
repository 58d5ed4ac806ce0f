namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>A low- or high-pass setting: off, one-pole (Q 0) or a two-pole biquad with that Q.</summary>
public readonly record struct FilterSpec(double Hz, double Q = 0)
{
    public static readonly FilterSpec Off = default;

    public bool IsOff => Hz <= 0;
}

/// <summary>The running state of one low- or high-pass filter.</summary>
internal struct Filter
{
    private readonly bool _on, _biquad, _high;
    private readonly double _a, _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public Filter(FilterSpec spec, bool highPass, int sampleRate)
    {
        this = default;
        double hz = Math.Min(spec.Hz, 0.45 * sampleRate);
        if (spec.IsOff) return;
        _on = true;
        _high = highPass;
        if (spec.Q <= 0)
        {
            _a = 1 - SynthMath.Exp2(-2 * Math.PI * hz / sampleRate / 0.693147180559945309);
            return;
        }
        _biquad = true;
        double w = hz / sampleRate, cos = SynthMath.CosCycles(w), alpha = SynthMath.SinCycles(w) / (2 * spec.Q);
        double a0 = 1 + alpha;
        double edge = highPass ? (1 + cos) / 2 : (1 - cos) / 2;
        _b0 = edge / a0;
        _b1 = (highPass ? -2 * edge : 2 * edge) / a0;
        _b2 = edge / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    public double Process(double x)
    {
        if (!_on) return x;
        if (!_biquad)
        {
            _z1 += _a * (x - _z1);
            return _high ? x - _z1 : _z1;
        }
        double y = _b0 * x + _z1;
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return y;
    }
}
