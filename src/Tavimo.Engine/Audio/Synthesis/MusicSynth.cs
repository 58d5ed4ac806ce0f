namespace Tavimo.Engine.Audio.Synthesis;

/// <summary>
/// Renders a track's composed notes with gentle instruments over whole bars, adds the ringing tail onto the
/// start so the loop has no seam, and sets the peak at -12 dBFS.
/// </summary>
public static class MusicSynth
{
    public const int SampleRate = SoundSynth.SampleRate;
    public const double Peak = 0.25; // -12 dBFS
    private const double Tail = 3.0;
    private const double PadDetune = 1.0035; // about 6 cents

    public static RenderedSound Render(MusicTrack track)
    {
        double beat = track.BeatSeconds;
        int length = Frames(track);
        var samples = new float[length + (int)(Tail * SampleRate)];
        foreach (var note in MusicComposer.Compose(track))
        {
            double hz = SynthMath.MidiToHz(note.Midi);
            var voice = new Voice
            {
                FromHz = hz, ToHz = hz, Start = note.Beat * beat, Length = note.Beats * beat, Attack = 0.005, Release = 0.05,
                Volume = note.Velocity, Seed = track.Seed + (long)(note.Beat * 64) * 8 + (int)note.Part,
            };
            switch (note.Part)
            {
                case Part.Lead:
                    Add(Lead(voice, track.Lead!.Value), samples);
                    break;
                case Part.Bass:
                    Add(Bass(voice, track.Bass!.Value), samples);
                    break;
                case Part.Pad:
                    Add(Pad(voice, track.Pad!.Value), samples);
                    break;
                default:
                    foreach (var hit in Drum(voice, note.Part)) Add(hit, samples);
                    break;
            }
        }
        var loop = Mastering.WrapTail(samples, length);
        Mastering.Normalize(loop, Peak);
        return new RenderedSound(loop, SampleRate, true);
    }

    /// <summary>The number of samples <see cref="Render"/> gives for <paramref name="track"/>: its whole bars (a silent track: one bar).</summary>
    public static int Frames(MusicTrack track) => (int)Math.Round(Math.Max(1, track.Bars) * 4 * track.BeatSeconds * SampleRate);

    private static void Add(in Voice v, float[] samples) => VoiceRenderer.Add(v, samples, SampleRate);

    /// <summary>A one-pole low-pass that tames the bright waves and leaves the soft ones alone.</summary>
    private static FilterSetting Soften(Wave wave, double hz) => wave is Wave.Saw or Wave.Square ? new FilterSetting(hz) : FilterSetting.Off;

    /// <summary>Evens out how loud the waves sound at one gain (their mean levels, the bell's decay).</summary>
    private static double Loudness(Wave wave) => wave switch
    {
        Wave.Tri or Wave.Saw => 1.2,
        Wave.Square => 0.7,
        Wave.Bell => 1.6,
        _ => 1,
    };

    private static Voice Lead(Voice v, Wave wave) => v with
    {
        Wave = wave, Attack = 0.015, Release = 0.12, Decay = wave == Wave.Bell ? 1.6 : 4,
        Length = v.Length * 0.92 + (wave == Wave.Bell ? 0.8 : 0.12), Volume = 0.36 * Loudness(wave) * v.Volume,
        Lowpass = Soften(wave, 2800),
    };

    private static Voice Bass(Voice v, Wave wave) => v with
    {
        Wave = wave, Attack = 0.01, Release = 0.08, Decay = 2.5, Length = v.Length * 0.95, Volume = 0.38 * Loudness(wave) * v.Volume,
        Lowpass = wave is Wave.Saw or Wave.Square ? new FilterSetting(600, 0.7) : new FilterSetting(1200),
    };

    private static Voice Pad(Voice v, Wave wave) => v with
    {
        Wave = wave, Attack = 0.4, Release = 0.6, Length = v.Length + 0.6, Volume = 0.06 * Loudness(wave) * v.Volume, Detune = PadDetune,
        Decay = wave == Wave.Bell ? 3 : 0, Lowpass = Soften(wave, 1400),
    };

    private static Voice[] Drum(Voice v, Part part) => part switch
    {
        Part.Kick =>
        [
            v with { Wave = Wave.Sine, FromHz = 150, ToHz = 48, GlideSeconds = 0.09, Decay = 0.4, Length = 0.5, Volume = 0.55 * v.Volume },
        ],
        Part.Snare =>
        [
            v with { Wave = Wave.Noise, FromHz = 1900, ToHz = 1900, Decay = 0.16, Length = 0.25, Volume = 0.3 * v.Volume, Lowpass = new FilterSetting(6000) },
            v with { Wave = Wave.Tri, FromHz = 185, ToHz = 185, Decay = 0.09, Length = 0.15, Volume = 0.12 * v.Volume },
        ],
        _ =>
        [
            v with { Wave = Wave.Noise, FromHz = 8000, ToHz = 8000, Decay = 0.05, Length = 0.08, Volume = 0.12 * v.Volume, Highpass = new FilterSetting(6000) },
        ],
    };
}
