namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// Sine, powers and logarithms built from plain IEEE arithmetic only, so rendered samples are the same on every
/// machine (the platform maths library may differ in the last bits).
/// </summary>
internal static class SynthMath
{
    private const double TwoPi = 2 * Math.PI;
    private const double Ln2 = 0.693147180559945309;

    /// <summary>sin(2π·cycles), within 1e-7.</summary>
    public static double SinCycles(double cycles)
    {
        double x = cycles - Math.Floor(cycles);
        if (x >= 0.5) x -= 1.0;
        if (x > 0.25) x = 0.5 - x;
        else if (x < -0.25) x = -0.5 - x;
        double y = x * TwoPi, y2 = y * y;
        return y * (1 + y2 * (-1.0 / 6 + y2 * (1.0 / 120 + y2 * (-1.0 / 5040 + y2 * (1.0 / 362880 + y2 * (-1.0 / 39916800))))));
    }

    public static double CosCycles(double cycles) => SinCycles(cycles + 0.25);

    /// <summary>2^x.</summary>
    public static double Exp2(double x)
    {
        double n = Math.Floor(x);
        double f = (x - n) * Ln2, term = 1, sum = 1;
        for (int k = 1; k <= 13; k++)
        {
            term *= f / k;
            sum += term;
        }
        return Math.ScaleB(sum, (int)n);
    }

    /// <summary>e^x.</summary>
    public static double Exp(double x) => Exp2(x / Ln2);

    /// <summary>log2(x) for x above 0.</summary>
    public static double Log2(double x)
    {
        int e = Math.ILogB(x);
        double m = Math.ScaleB(x, -e);
        if (m > 1.4142135623730951) { m *= 0.5; e++; }
        double z = (m - 1) / (m + 1), z2 = z * z, term = z, sum = 0;
        for (int k = 1; k <= 21; k += 2)
        {
            sum += term / k;
            term *= z2;
        }
        return e + 2 * sum / Ln2;
    }

    /// <summary>The frequency of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static double MidiToHz(double midi) => 440 * Exp2((midi - 69) / 12);

    /// <summary>The per-sample factor that takes a level down by 60 dB over <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds, int sampleRate) =>
        Exp2(-9.965784284662087 / (seconds * sampleRate));
}
