namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>The last steps of every render: level, edge fades and loop seams.</summary>
internal static class Mastering
{
    /// <summary>Scales the samples so the largest magnitude is <paramref name="peak"/>; silence stays silent.</summary>
    public static void Normalize(float[] samples, double peak)
    {
        float max = 0;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max == 0) return;
        float k = (float)(peak / max);
        for (int i = 0; i < samples.Length; i++) samples[i] *= k;
    }

    /// <summary>Linear fades over <paramref name="count"/> samples at both ends, reaching 0 at the first and last sample.</summary>
    public static void FadeEnds(float[] samples, int count)
    {
        count = Math.Min(count, samples.Length / 2);
        for (int i = 0; i < count; i++)
        {
            float g = i / (float)count;
            samples[i] *= g;
            samples[samples.Length - 1 - i] *= g;
        }
    }

    /// <summary>
    /// Cross-fades the part past <paramref name="length"/> into the head and cuts it off, so the first sample
    /// continues the last one.
    /// </summary>
    public static float[] CrossfadeLoop(float[] samples, int length)
    {
        int fade = samples.Length - length;
        var loop = samples[..length];
        for (int i = 0; i < fade; i++)
        {
            float w = i / (float)fade;
            loop[i] = samples[i] * w + samples[length + i] * (1 - w);
        }
        return loop;
    }

    /// <summary>Adds the part past <paramref name="length"/> onto the head (a ringing tail continues there) and cuts it off.</summary>
    public static float[] WrapTail(float[] samples, int length)
    {
        var loop = samples[..length];
        for (int i = length; i < samples.Length; i++) loop[(i - length) % length] += samples[i];
        return loop;
    }
}
