using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Engine.Tests.Audio.Synthesis;

/// <summary>Measurements on rendered samples.</summary>
internal static class SignalProbe
{
    public static float Peak(float[] s) => s.Max(Math.Abs);

    public static double Rms(float[] s, double from, double to, int rate = SoundSynth.SampleRate)
    {
        int a = (int)(from * rate), b = Math.Min(s.Length, (int)(to * rate));
        double sum = 0;
        for (int i = a; i < b; i++) sum += s[i] * (double)s[i];
        return Math.Sqrt(sum / Math.Max(1, b - a));
    }

    /// <summary>The amplitude of one frequency over a span (Goertzel).</summary>
    public static double Level(float[] s, double hz, double from, double to, int rate = SoundSynth.SampleRate)
    {
        int a = (int)(from * rate), b = Math.Min(s.Length, (int)(to * rate));
        double w = 2 * Math.PI * hz / rate, c = 2 * Math.Cos(w), s1 = 0, s2 = 0;
        for (int i = a; i < b; i++)
        {
            double s0 = s[i] + c * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        double power = s1 * s1 + s2 * s2 - c * s1 * s2;
        return 2 * Math.Sqrt(Math.Max(0, power)) / Math.Max(1, b - a);
    }

    /// <summary>The frequency from upward zero crossings over a span.</summary>
    public static double ZeroCrossingHz(float[] s, double from, double to, int rate = SoundSynth.SampleRate)
    {
        int a = (int)(from * rate), b = Math.Min(s.Length, (int)(to * rate)), count = 0;
        for (int i = a + 1; i < b; i++) if (s[i - 1] < 0 && s[i] >= 0) count++;
        return count / ((b - a) / (double)rate);
    }

    /// <summary>
    /// How much bigger the step from the last sample to the first is than the steps on either side of it;
    /// a click at a loop point shows as a value far above 1.
    /// </summary>
    public static double SeamJump(float[] s)
    {
        int n = s.Length;
        double seam = Math.Abs(s[0] - s[n - 1]);
        double around = 1e-4;
        for (int i = 1; i < 4; i++) around = Math.Max(around, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[n - i] - s[n - i - 1])));
        return seam / around;
    }
}
