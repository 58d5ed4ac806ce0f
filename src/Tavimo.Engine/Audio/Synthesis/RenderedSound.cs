namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>Mono samples in [-1, 1] at a sample rate; a looping sound repeats without a seam.</summary>
public sealed record RenderedSound(float[] Samples, int SampleRate, bool Loop)
{
    public double Seconds => Samples.Length / (double)SampleRate;
}
