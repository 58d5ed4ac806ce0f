/*
 * Turns a FilterSetting into coefficients once, in the Filter constructor, and then filters sample
 * blocks in place through Run. The state left by one Run feeds the next, so consecutive blocks of
 * a signal must go through the same Filter variable in order. A copied Filter carries its own
 * state.
 */
namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>A low- or high-pass setting: off, one-pole (Q 0) or a two-pole biquad with that Q.</summary>
public readonly record struct FilterSetting(double Hz, double Q = 0)
{
    public static readonly FilterSetting Off = default;

    public bool IsOff => Hz <= 0;
}

/// <summary>The running state of one low- or high-pass filter.</summary>
internal struct Filter
{
    private readonly bool _on, _biquad, _high;
    private readonly double _a, _b0, _b1, _b2, _a1, _a2;
    /// <summary>
    /// The one-pole form keeps its low-pass value in _z1 alone; the biquad uses both as delay
    /// terms.
    /// </summary>
    private double _z1, _z2;

    public Filter(FilterSetting setting, bool highPass, int sampleRate)
    {
        this = default;
        // Capped below half the sample rate, so alpha stays positive: at 44100, 30000 Hz becomes
        // 19845.
        double hz = Math.Min(setting.Hz, 0.45 * sampleRate);
        if (setting.IsOff) return;
        _on = true;
        _high = highPass;
        if (setting.Q <= 0)
        {
            _a = 1 - SynthMath.Exp(-2 * Math.PI * hz / sampleRate);
            return;
        }
        _biquad = true;
        double w = hz / sampleRate, cos = SynthMath.CosCycles(w), alpha = SynthMath.SinCycles(w) / (2 * setting.Q);
        double a0 = 1 + alpha;
        // Makes the b terms sum to zero for a high-pass, blocking a constant input; a low-pass
        // passes it at gain 1.
        double edge = highPass ? (1 + cos) / 2 : (1 - cos) / 2;
        _b0 = edge / a0;
        _b1 = (highPass ? -2 * edge : 2 * edge) / a0;
        _b2 = edge / a0;
        _a1 = -2 * cos / a0;
        _a2 = (1 - alpha) / a0;
    }

    /// <summary>Filters the samples in place.</summary>
    public void Run(Span<double> x)
    {
        if (!_on) return;
        if (!_biquad)
        {
            double z = _z1, a = _a;
            if (_high)
            {
                for (int i = 0; i < x.Length; i++)
                {
                    z += a * (x[i] - z);
                    x[i] -= z;
                }
            }
            else
            {
                // Two samples a step, each from the state before the pair, to halve the chain of dependent operations.
                double b = 1 - a, bb = b * b, ab = a * b;
                int i = 0;
                for (; i + 2 <= x.Length; i += 2)
                {
                    double x0 = x[i], x1 = x[i + 1];
                    x[i] = b * z + a * x0;
                    // Two single steps folded together: with a = 0.5, z = 0 and inputs 1, 1, the
                    // outputs are 0.5 and 0.75.
                    z = bb * z + (ab * x0 + a * x1);
                    x[i + 1] = z;
                }
                if (i < x.Length) x[i] = z = b * z + a * x[i];
            }
            _z1 = z;
            return;
        }
        double z1 = _z1, z2 = _z2, b0 = _b0, b1 = _b1, b2 = _b2, a1 = _a1, a2 = _a2;
        for (int i = 0; i < x.Length; i++)
        {
            double input = x[i], y = b0 * input + z1;
            // Needs z2 from the previous sample, so it must run before z2 is updated.
            z1 = b1 * input - a1 * y + z2;
            z2 = b2 * input - a2 * y;
            x[i] = y;
        }
        _z1 = z1;
        _z2 = z2;
    }
}
