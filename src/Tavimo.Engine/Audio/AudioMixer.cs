/*
 * Mixes up to MaxVoices sounds into one stereo stream, driven by real time after each render.
 * Audio sources start, stop and seek voices in a fixed table; Advance turns the elapsed seconds
 * into output frames and has MixVoice add each voice to a shared chunk, which is then clamped and
 * written. A source's OwnVoice and the table refer to each other, so voices have to be released
 * through Free, which keeps both sides in step.
 */
namespace Tavimo.Engine;

/// <summary>
/// The software mixer: every playing clip is a voice; each frame it mixes the frame's real time worth of stereo
/// samples into the output. Deterministic for a given sequence of frame times and plays, and free of allocations
/// per frame. With no audio device it runs silent, keeping time, after one log line.
/// </summary>
public sealed class AudioMixer : EngineSystem
{
    public const int MaxVoices = 64;
    private const int ChunkFrames = 1024;

    private struct Voice
    {
        /// <summary>
        /// Null marks the slot as free.
        /// </summary>
        public AudioClip? Clip;
        public AudioSource? Source;
        /// <summary>
        /// Counted in the clip's own frames, with a fraction, because clip and output rates may
        /// differ.
        /// </summary>
        public double Position;
        public float Scale;
        public bool OneShot;
        /// <summary>
        /// Grows with every start, so the smallest value belongs to the oldest voice.
        /// </summary>
        public long Serial;
    }

    private readonly Voice[] _voices = new Voice[MaxVoices];
    /// <summary>
    /// Interleaved left and right, hence two floats per frame; reused for each chunk to avoid
    /// allocating.
    /// </summary>
    private readonly float[] _chunk = new float[ChunkFrames * 2];
    /// <summary>
    /// The fraction of an output frame left over from the last Advance. At 44100 Hz, 1/64 s is
    /// 689.0625 frames: 689 are mixed and 0.0625 is carried, so no time is lost over many frames.
    /// </summary>
    private double _carry;
    private long _serial;

    /// <summary>Raised when a clip starts (own clip or one-shot): the seam for watching what plays.</summary>
    public event Action<AudioStart>? Started;

    public IAudioOutput Output { get; private set; } = new SilentAudioOutput();

    public int ActiveVoices
    {
        get
        {
            int n = 0;
            foreach (ref readonly var v in _voices.AsSpan()) if (v.Clip != null) n++;
            return n;
        }
    }

    /// <summary>Replaces the output (the old one is disposed).</summary>
    public void SetOutput(IAudioOutput output)
    {
        Output.Dispose();
        Output = output;
        // The leftover was measured at the old output's rate. Playing voices carry on, as their
        // step is worked out anew for every chunk.
        _carry = 0;
    }

    protected internal override void Install() => Output = OpenOutput(Host);

    private static IAudioOutput OpenOutput(EngineHost host)
    {
        if (host.Platform.IsHeadless)
        {
            Log.Info("Audio: headless run; sound is silent.");
            return new SilentAudioOutput();
        }
        if (RaylibAudioOutput.TryOpen() is { } device) return device;
        Log.Info("Audio: no audio device could be opened; sound is silent.");
        return new SilentAudioOutput();
    }

    /// <summary>
    /// Unscaled time keeps sounds at normal speed when the game is slowed or paused through the
    /// time scale.
    /// </summary>
    protected internal override void AfterRender() => Advance(Host.TimeState.UnscaledDelta);

    protected internal override void Shutdown()
    {
        // Freeing one by one also resets OwnVoice on the sources, which clearing the array would
        // not.
        for (int i = 0; i < MaxVoices; i++) Free(i);
        Output.Dispose();
        Output = new SilentAudioOutput();
    }

    internal void PlayOwn(AudioSource source, AudioClip clip)
    {
        // A source has at most one own voice, so playing again overwrites it and restarts from
        // position 0.
        int i = source.OwnVoice >= 0 ? source.OwnVoice : Allocate();
        _voices[i] = new Voice { Clip = clip, Source = source, Scale = 1f, Serial = ++_serial };
        source.OwnVoice = i;
        // Raised last, so a listener already finds the voice in place.
        Started?.Invoke(new AudioStart(clip, source, false, source.Loop, source.Mute, source.Volume, Time.FrameCount));
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float scale)
    {
        int i = Allocate();
        // OwnVoice is left untouched, so one-shots overlap each other and the source's own clip;
        // StopOwn and SeekOwn do not reach them, but StopAll does.
        _voices[i] = new Voice { Clip = clip, Source = source, Scale = scale, OneShot = true, Serial = ++_serial };
        Started?.Invoke(new AudioStart(clip, source, true, false, source.Mute, source.Volume * scale, Time.FrameCount));
    }

    internal void StopOwn(AudioSource source)
    {
        if (source.OwnVoice >= 0) Free(source.OwnVoice);
    }

    internal void StopAll(AudioSource source)
    {
        for (int i = 0; i < MaxVoices; i++)
            if (ReferenceEquals(_voices[i].Source, source)) Free(i);
    }

    internal float OwnTime(AudioSource source) =>
        source.OwnVoice >= 0 && _voices[source.OwnVoice].Clip is { } clip ? (float)(_voices[source.OwnVoice].Position / clip.SampleRate) : 0f;

    internal void SeekOwn(AudioSource source, float seconds)
    {
        if (source.OwnVoice < 0) return;
        ref var v = ref _voices[source.OwnVoice];
        // Clip is set here because Free puts OwnVoice back to -1 when it clears an own voice. A
        // seek past the end lands on Frames, where the next mix ends the clip or wraps it.
        v.Position = Math.Clamp(seconds * (double)v.Clip!.SampleRate, 0, v.Clip.Frames);
    }

    /// <summary>A free voice, or the oldest one taken over when all are busy.</summary>
    private int Allocate()
    {
        int oldest = 0;
        for (int i = 0; i < MaxVoices; i++)
        {
            if (_voices[i].Clip == null) return i;
            if (_voices[i].Serial < _voices[oldest].Serial) oldest = i;
        }
        // Detaches the previous source first, otherwise its OwnVoice would point at a voice that
        // now plays something else.
        Free(oldest);
        return oldest;
    }

    private void Free(int i)
    {
        ref var v = ref _voices[i];
        // A one-shot must not touch OwnVoice, since its source's own clip may still be playing in
        // another slot.
        if (v is { OneShot: false, Source: { } s } && s.OwnVoice == i) s.OwnVoice = -1;
        v = default;
    }

    /// <summary>Mixes <paramref name="seconds"/> of real time into the output.</summary>
    internal void Advance(float seconds)
    {
        int rate = Output.SampleRate;
        // Negative time counts as zero.
        _carry += Math.Max(0f, seconds) * (double)rate;
        long total = (long)_carry;
        _carry -= total;
        bool audible = Output.Audible;
        while (total > 0)
        {
            // A long frame is mixed in pieces: 2500 frames become 1024, 1024 and 452.
            int n = (int)Math.Min(total, ChunkFrames);
            total -= n;
            var mix = _chunk.AsSpan(0, n * 2);
            // Voices add to the buffer, so the previous chunk has to be wiped first.
            if (audible) mix.Clear();
            // Runs for an inaudible output too, so that clips still advance and end on time.
            for (int i = 0; i < MaxVoices; i++)
                if (_voices[i].Clip != null) MixVoice(i, mix, n, rate, audible);
            if (!audible) continue;
            // The sum of several voices can leave the range -1 to 1.
            foreach (ref var s in mix) s = Math.Clamp(s, -1f, 1f);
            Output.Write(mix);
        }
    }

    private void MixVoice(int index, Span<float> mix, int frames, int rate, bool audible)
    {
        ref var v = ref _voices[index];
        var clip = v.Clip!;
        var source = v.Source!;
        if (source.IsDestroyed)
        {
            Free(index);
            return;
        }
        // Read from the source for each chunk, so changing Loop takes effect while the clip plays.
        bool loop = !v.OneShot && source.Loop;
        // Clip frames per output frame: a 22050 Hz clip on a 44100 Hz output moves 0.5 at a time.
        double step = clip.SampleRate / (double)rate;
        int length = clip.Frames;
        // Taken once per chunk: a background load or release swaps the clip's array, but this span
        // stays on the one it started with.
        var samples = clip.Samples;
        float gain = source.Mute ? 0f : source.Volume * v.Scale;
        // An empty span means the samples are still being made or were released. Time moves on
        // regardless, so a clip that loads late joins at the point it would have reached.
        if (!audible || gain == 0f || samples.IsEmpty)
        {
            // Silent: only time moves on.
            v.Position += step * frames;
            if (v.Position < length) return;
            // A remainder rather than one subtraction, because a whole chunk may span several
            // rounds of a short clip: length 100 and position 1114 give 14. The length check keeps
            // an empty clip from dividing by zero.
            if (loop && length > 0) v.Position %= length;
            else Free(index);
            return;
        }
        int ch = clip.Channels;
        double pos = v.Position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= length)
            {
                if (!loop || length == 0)
                {
                    Free(index);
                    return;
                }
                // Subtracting instead of resetting to 0 keeps the fraction, so the loop stays in
                // time.
                pos -= length;
            }
            int i0 = (int)pos;
            // The neighbour for interpolation: past the last frame a loop blends into frame 0,
            // while a clip that ends holds its last sample.
            int i1 = i0 + 1 < length ? i0 + 1 : loop ? 0 : i0;
            float t = (float)(pos - i0);
            float l0 = samples[i0 * ch], l1 = samples[i1 * ch];
            float left = l0 + (l1 - l0) * t;
            // Mono goes equally to both sides; of clips with more than two channels, only the
            // first two are heard.
            float right = left;
            if (ch > 1)
            {
                float r0 = samples[i0 * ch + 1], r1 = samples[i1 * ch + 1];
                right = r0 + (r1 - r0) * t;
            }
            mix[2 * f] += left * gain;
            mix[2 * f + 1] += right * gain;
            pos += step;
        }
        v.Position = pos;
        // Ends the voice in the chunk where it runs out instead of the next; a looping one is
        // wrapped when mixing resumes.
        if (pos >= length && !loop) Free(index);
    }
}
