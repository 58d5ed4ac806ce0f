/*
 * Drives audio sources and the mixer through a headless engine and checks the samples that come
 * out, the voice count and the log. Most tests get their engine from Start, which puts a capturing
 * output at 600 Hz in place of the default one, so an engine frame is ten stereo frames and sample
 * positions can be worked out by hand. Clips of one constant value make a captured sample equal
 * clip value times volume. The determinism test instead advances the mixer directly at 44100 Hz,
 * and the last test keeps the default output.
 */
namespace Tavimo.Engine.Tests.Audio;

[Collection("engine")]
public class AudioTests
{
    /// <summary>Collects every written stereo frame into a preallocated buffer.</summary>
    private sealed class CaptureOutput(int rate, int capacityFrames = 1 << 16) : IAudioOutput
    {
        /// <summary>
        /// Interleaved left and right samples, two floats to a stereo frame. Sized up front so that
        /// capturing adds no allocation to the per-frame measurement.
        /// </summary>
        public readonly float[] Frames = new float[capacityFrames * 2];
        /// <summary>
        /// Counts stereo frames, not floats, so an index into Frames is twice this.
        /// </summary>
        public int Count;
        public int SampleRate => rate;
        public bool Audible => true;

        public void Write(ReadOnlySpan<float> stereo)
        {
            // Appends after the earlier writes. A write beyond the capacity throws instead of
            // dropping samples, so a test must ask for enough frames.
            stereo.CopyTo(Frames.AsSpan(Count * 2));
            Count += stereo.Length / 2;
        }

        public float Left(int frame) => Frames[2 * frame];
        public void Dispose() { }
    }

    /// <summary>600 Hz output: ten frames per 1/60 s engine frame.</summary>
    private static (HeadlessEngine e, AudioMixer mixer, CaptureOutput output) Start()
    {
        // The engine is handed back open, and the caller must dispose it, which the tests do
        // through a using on the deconstructed value.
        var e = new HeadlessEngine();
        var mixer = e.Host.System<AudioMixer>();
        var output = new CaptureOutput(600);
        mixer.SetOutput(output);
        return (e, mixer, output);
    }

    /// <summary>
    /// A mono clip with seconds times rate samples, the fraction cut off: 0.5 s at 600 Hz gives 300
    /// samples.
    /// </summary>
    private static AudioClip Constant(string name, float value, float seconds, int rate = 600) =>
        new(name, rate, 1, Enumerable.Repeat(value, (int)(seconds * rate)).ToArray());

    private static AudioSource Source(string name = "player") => new GameObject(name).AddComponent<AudioSource>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_own_clip_plays_for_its_length_or_loops(bool loop)
    {
        var (e, _, output) = Start();
        using var _e = e;
        var source = Source();
        source.Clip = Constant("tone", 0.5f, 0.5f);
        source.Volume = 0.5f;
        source.Loop = loop;
        source.Play();

        // The clip lasts 300 output frames. After 29 engine frames 290 are used up, and the 30th
        // reaches the end exactly. The later 15 bring the total to 0.75 s, which a loop wraps to
        // 0.25 s.
        e.Frame(29);
        Assert.True(source.IsPlaying);
        e.Frame();
        Assert.Equal(loop, source.IsPlaying);
        e.Frame(15);
        Assert.Equal(loop ? 0.25f : 0f, source.Time, 3);
        // Clip value 0.5 times volume 0.5 is 0.25. Frame 299 holds the clip's last sample and
        // frame 300 the first after it, so a loop must continue without a gap and a plain clip
        // must not overrun.
        Assert.Equal(0.25f, output.Left(0));
        Assert.Equal(0.25f, output.Left(299));
        Assert.Equal(loop ? 0.25f : 0f, output.Left(300));
    }

    [Fact]
    public void One_shots_layer_do_not_count_as_playing_and_stop_with_the_source()
    {
        var (e, mixer, output) = Start();
        using var _e = e;
        var starts = new List<AudioStart>();
        // Subscribed before the shots are fired, so that no start is missed.
        mixer.Started += starts.Add;
        var source = Source();
        source.Volume = 0.8f;
        source.PlayOneShot(Constant("Sound/Secene/click", 0.25f, 1f), 1f);
        source.PlayOneShot(Constant("Sound/Secene/icebreak", 0.5f, 1f), 0.5f);
        // A null clip must neither throw nor report a start; the list compared below has just the
        // two real shots.
        source.PlayOneShot(null);

        e.Frame();
        Assert.False(source.IsPlaying);
        // Each shot gives 0.2, as 0.8 × 1 × 0.25 and as 0.8 × 0.5 × 0.5, and the layers add up to
        // 0.4. The reported volumes are source volume times shot volume, without the clip's sample
        // value.
        Assert.Equal(0.4f, output.Left(9), 5);
        Assert.Equal(
            [("Sound/Secene/click", true, 0.8f), ("Sound/Secene/icebreak", true, 0.4f)],
            starts.Select(s => (s.Clip.Name, s.OneShot, s.Volume)));

        source.Stop();
        e.Frame();
        Assert.Equal(0, mixer.ActiveVoices);
        // Frame 10 is the first one mixed after the stop, so the shots end at once although their
        // clips last a full second.
        Assert.Equal(0f, output.Left(10));
    }

    public enum Silence { Mute, Release }

    [Theory]
    [InlineData(Silence.Mute)]
    [InlineData(Silence.Release)]
    public void Silenced_clips_keep_their_time_and_end_on_schedule(Silence how)
    {
        var (e, _, output) = Start();
        using var _e = e;
        var source = Source();
        var clip = Constant("Music/LoginMusic", 0.5f, 0.5f);
        source.Clip = clip;
        source.Play();
        // The clip lasts 30 engine frames: ten heard, ten silenced and checked, and ten more to
        // reach its normal end.
        e.Frame(10);
        if (how == Silence.Mute) source.Mute = true;
        else EngineObject.Destroy(clip);
        e.Frame(10);
        Assert.True(source.IsPlaying);
        Assert.Equal(20 / 60f, source.Time, 3);
        // The span counts floats, so 200 to 399 are stereo frames 100 to 199, exactly those mixed
        // after the silencing. Its first sample must already be zero.
        Assert.All(output.Frames.AsSpan(200, 200).ToArray(), s => Assert.Equal(0f, s));
        e.Frame(10);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sources_follow_their_object_and_copies_start_fresh()
    {
        var (e, mixer, _) = Start();
        using var _e = e;
        var clip = Constant("Music/MainMusic", 0.1f, 10f);
        var go = new GameObject("music");
        // The object is inactive while the component is set up, so the clip and loop flag are in
        // place when activation starts playback. No Play call is made here.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        source.PlayOneShot(clip);

        // Turned off before cloning so that the copy does not start by itself. The copy must then
        // be idle even though its model is playing.
        source.PlayOnAwake = false;
        var copy = GameObject.Instantiate(go).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Play();
        go.SetActive(false);
        Assert.False(source.IsPlaying);
        Assert.True(copy.IsPlaying);
        // Deactivating the object ends both its looping clip and its ten-second one-shot, which
        // leaves the copy's voice.
        Assert.Equal(1, mixer.ActiveVoices);

        // Opened this late so that the single line expected is the warning for playing on an
        // inactive object.
        using var log = new LogCapture(t => t.StartsWith("Audio:"));
        source.Play();
        Assert.False(source.IsPlaying);
        Assert.Equal(LogType.Warning, Assert.Single(log.Lines).type);
        EngineObject.Destroy(copy.GameObject);
        e.Frame();
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Mixing_is_deterministic_and_allocates_nothing_per_frame()
    {
        // Does one complete run on a fresh engine and returns the captured samples, with the
        // smallest allocation seen in a stretch. Calling it twice lets the runs be compared sample
        // by sample.
        float[] Run(out long allocated)
        {
            var e = new HeadlessEngine();
            var mixer = e.Host.System<AudioMixer>();
            // Room for three seconds; the 120 advances below write two.
            var output = new CaptureOutput(44100, 44100 * 3);
            mixer.SetOutput(output);
            // One second of stereo at half the output rate, so the mixer has to convert the rate
            // as well as add voices.
            var wave = new AudioClip("wave", 22050, 2, Enumerable.Range(0, 22050 * 2).Select(i => MathF.Sin(i * 0.01f) * 0.3f).ToArray());
            var sources = Enumerable.Range(0, 8).Select(i => Source($"s{i}")).ToList();
            for (int i = 0; i < sources.Count; i++)
            {
                sources[i].Clip = wave;
                // Even sources loop and odd ones end after a second, so the run covers voices that
                // carry on and voices that finish.
                sources[i].Loop = i % 2 == 0;
                sources[i].Volume = 0.1f * (i + 1);
                sources[i].Play();
                sources[i].PlayOneShot(wave, 0.5f);
            }
            // A warm-up, so that first-use allocations fall outside the measured stretches.
            for (int f = 0; f < 30; f++) mixer.Advance(1 / 60f);
            // Three stretches of 30 frames: an allocation made every frame shows in each, while the runtime's own
            // rare work on this thread (tiering under a loaded machine) shows in one at most.
            allocated = long.MaxValue;
            for (int stretch = 0; stretch < 3; stretch++)
            {
                // The counter covers this thread alone, which works because Advance is called on
                // it directly.
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int f = 0; f < 30; f++) mixer.Advance(1 / 60f);
                allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
            }
            var result = output.Frames.AsSpan(0, output.Count * 2).ToArray();
            e.Dispose();
            return result;
        }

        var first = Run(out long allocated);
        var second = Run(out _);
        Assert.Equal(44100 * 2, first.Length / 2);
        Assert.Equal(first, second);
        Assert.Equal(0, allocated);
        // Two silent runs would also be equal and allocate nothing, so some sound has to be
        // present.
        Assert.Contains(first, s => s != 0f);
    }

    [Fact]
    public void A_run_without_an_audio_device_is_silent_with_one_log_line()
    {
        // Opened before the engine so that messages from its start-up are counted too.
        using var log = new LogCapture(t => t.StartsWith("Audio:"));
        using var e = new HeadlessEngine();
        var source = Source();
        source.Clip = Constant("Music/PlayMusic", 0.5f, 0.1f);
        source.Play();
        source.PlayOneShot(source.Clip);
        // The clip lasts 0.1 s, or six engine frames: still playing after three, over after six.
        // Time therefore advances without a device.
        e.Frame(3);
        Assert.True(source.IsPlaying);
        e.Frame(3);
        Assert.False(source.IsPlaying);
        Assert.IsType<SilentAudioOutput>(e.Host.System<AudioMixer>().Output);
        Assert.Equal(LogType.Log, Assert.Single(log.Lines).type);
    }
}
