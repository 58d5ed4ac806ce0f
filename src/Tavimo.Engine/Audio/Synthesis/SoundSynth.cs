/*
 * Renders a recipe by expanding each layer into voices, one for its own pitch and one per arp
 * note, which VoiceRenderer.Add mixes into one shared buffer. The finished mix is then normalized,
 * and after that either cross-faded into a loop or faded at both ends. Noise seeds derive from the
 * recipe's path, so they do not depend on call order.
 */
namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>Renders effect recipes: peak at -3 dBFS, 2 ms fades at both ends, looping clips cross-faded at the seam.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;
    public const double Peak = 0.7; // -3.1 dBFS
    private const double EdgeFade = 0.002;
    private const double NoteRelease = 0.004;
    private const double LoopFade = 0.05;

    public static RenderedSound Render(SoundRecipe recipe)
    {
        int length = Frames(recipe);
        // A loop is rendered longer than the clip, to give the cross-fade material to blend: 2205
        // extra samples, or a quarter of the length for clips under 0.2 seconds.
        int fade = recipe.Loop ? Math.Min((int)(LoopFade * SampleRate), length / 4) : 0;
        var samples = new float[length + fade];
        double seconds = samples.Length / (double)SampleRate;
        long seed = recipe.Seed;
        for (int l = 0; l < recipe.Layers.Count; l++)
        {
            var layer = recipe.Layers[l];
            int notes = 1 + layer.Arp.Count;
            for (int j = 0; j < notes; j++)
            {
                double hz = j == 0 ? layer.FromHz : layer.Arp[j - 1];
                // The layer's glide is applied as a ratio to every note: with 400>200, an arp note
                // of 600 Hz glides to 300.
                double glide = layer.ToHz / layer.FromHz;
                double start = layer.Offset + j * layer.ArpStep;
                bool last = j == notes - 1;
                // Decaying notes ring on over the following ones. Held notes stop at the next
                // step, except the last, which lasts to the end of the buffer.
                double span = layer.Decay > 0 || last ? seconds - start : layer.ArpStep;
                double from = hz, to = hz * glide;
                if (recipe.Loop)
                {
                    // A steady tone must complete whole cycles to meet itself at the seam: 440.3
                    // Hz over 0.5 seconds is 220.15 cycles, rounded to 220, which gives 440 Hz.
                    from = WholeCycles(from, recipe.Seconds);
                    to = WholeCycles(to, recipe.Seconds);
                }
                // The factor 64 keeps the noise seeds of different layers apart for up to 64 notes
                // a layer.
                var voice = new Voice
                {
                    Wave = layer.Wave, FromHz = from, ToHz = to, GlideSeconds = layer.Decay > 0 ? layer.Decay : span,
                    Start = start, Length = span, Attack = layer.Attack, Decay = layer.Decay, Release = NoteRelease,
                    Volume = layer.Volume, Lowpass = layer.Lowpass, Highpass = layer.Highpass, Seed = seed + 7919L * (l * 64 + j),
                };
                VoiceRenderer.Add(voice, samples, SampleRate);
            }
        }
        // The level is set on the full mix, before the ends are shaped.
        Mastering.Normalize(samples, Peak);
        if (recipe.Loop) return new RenderedSound(Mastering.CrossfadeLoop(samples, length), SampleRate, true);
        Mastering.FadeEnds(samples, (int)(EdgeFade * SampleRate));
        return new RenderedSound(samples, SampleRate, false);
    }

    /// <summary>The number of samples <see cref="Render"/> gives for <paramref name="recipe"/>.</summary>
    public static int Frames(SoundRecipe recipe) => Math.Max(1, (int)Math.Round(recipe.Seconds * SampleRate));

    /// <summary>The nearest frequency with a whole number of cycles in <paramref name="seconds"/>.</summary>
    private static double WholeCycles(double hz, double seconds) => Math.Max(1, Math.Round(hz * seconds)) / seconds;
}
