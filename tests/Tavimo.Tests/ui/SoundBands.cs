/*
 * Turns a clip into a grid of loudness values, one row of frequency bands per time step. Compute
 * windows the samples around each step, passes them through Fft, and keeps the strongest bin of
 * each band. Levels become decibels only in a second pass, once the loudest cell is known.
 */
namespace Tavimo.Tests.ui;

/// <summary>Short-time spectra of a clip on a log-frequency axis, in dB below the clip's loudest cell.</summary>
internal static class SoundBands
{
    /// <summary>
    /// Fft halves its input repeatedly, so this must stay a power of two.
    /// </summary>
    private const int Size = 1024;
    public const double LowHz = 60, HighHz = 16000;

    /// <summary>Frames every <paramref name="hop"/> samples, each with <paramref name="bands"/> log-spaced bands.</summary>
    public static double[][] Compute(float[] samples, int rate, int hop, int bands)
    {
        int frames = Math.Max(1, samples.Length / hop);
        var result = new double[frames][];
        var re = new double[Size];
        var im = new double[Size];
        // The small floor keeps the division and the logarithm below finite for a silent clip.
        double loudest = 1e-12;
        for (int f = 0; f < frames; f++)
        {
            // The window is centred on its step, so the first one reaches 512 samples before the
            // clip; positions outside it count as zero.
            int start = f * hop - Size / 2;
            for (int i = 0; i < Size; i++)
            {
                int j = start + i;
                double hann = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / Size);
                re[i] = j >= 0 && j < samples.Length ? samples[j] * hann : 0;
                im[i] = 0;
            }
            Fft(re, im);
            var row = new double[bands];
            for (int b = 0; b < bands; b++)
            {
                double lo = LowHz * Math.Pow(HighHz / LowHz, b / (double)bands);
                double hi = LowHz * Math.Pow(HighHz / LowHz, (b + 1) / (double)bands);
                // Low bands can be narrower than one bin, so each takes at least one. At 44100 Hz
                // a bin is about 43 Hz, and the band starting at 60 Hz uses bin 1.
                int k0 = (int)(lo * Size / rate), k1 = Math.Max(k0 + 1, (int)(hi * Size / rate));
                double power = 0;
                for (int k = k0; k < k1 && k < Size / 2; k++) power = Math.Max(power, re[k] * re[k] + im[k] * im[k]);
                row[b] = power;
                loudest = Math.Max(loudest, power);
            }
            result[f] = row;
        }
        foreach (var row in result)
            for (int b = 0; b < bands; b++) row[b] = 10 * Math.Log10(Math.Max(row[b], 1e-12) / loudest);
        return result;
    }

    private static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        // Puts the values in bit-reversed order, as the in-place passes below need; i < j swaps
        // each pair once.
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            for (int i = 0; i < n; i += len)
            {
                for (int k = 0; k < len / 2; k++)
                {
                    double wr = Math.Cos(angle * k), wi = Math.Sin(angle * k);
                    int a = i + k, b = a + len / 2;
                    double xr = re[b] * wr - im[b] * wi, xi = re[b] * wi + im[b] * wr;
                    re[b] = re[a] - xr;
                    im[b] = im[a] - xi;
                    re[a] += xr;
                    im[a] += xi;
                }
            }
        }
    }
}
