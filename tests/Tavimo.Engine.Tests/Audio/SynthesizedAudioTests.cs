/*
 * Tests clips whose samples are made on another thread, the recipe files that turn into such
 * clips, and how sources start and record sounds. A clip knows its length from the start, while
 * its samples appear only after its render function returns, so tests call WaitUntilLoaded before
 * reading them. Registered recipes are reached through Resources, which hands out one clip for a
 * path until that clip is destroyed. The "engine" collection keeps these tests from running in
 * parallel with others that use the same static engine state.
 */
using Tavimo.Engine.Audio.Synthesis;
using Tavimo.Engine.Tests.Audio.Synthesis;

namespace Tavimo.Engine.Tests.Audio;

[Collection("engine")]
public class SynthesizedAudioTests
{
    [Fact]
    public void A_background_clip_has_its_length_at_once_and_its_samples_when_made()
    {
        // The render function blocks on this gate, so the checks made before Set cannot race with
        // the samples arriving.
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.InBackground("late", 100, 1, 50, () =>
        {
            gate.Wait();
            return Enumerable.Repeat(0.5f, 50).ToArray();
        });
        // 50 frames at 100 frames a second give 0.5 seconds, known without a single sample.
        Assert.Equal(0.5f, clip.Length);
        Assert.False(clip.IsLoaded);
        Assert.True(clip.Samples.IsEmpty); // plays silence meanwhile
        gate.Set();
        clip.WaitUntilLoaded();
        Assert.True(clip.IsLoaded);
        Assert.Equal(50, clip.Samples.Length);
    }

    [Fact]
    public void A_clip_released_before_its_samples_arrive_stays_silent()
    {
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.InBackground("gone", 100, 1, 10, () =>
        {
            gate.Wait();
            return new float[10];
        });
        // The clip is destroyed while its render is still held at the gate, so the ten samples
        // come back to a released clip and must be dropped. The frame count is kept all the same.
        EngineObject.Destroy(clip);
        gate.Set();
        clip.WaitUntilLoaded();
        Assert.True(clip.Samples.IsEmpty);
        Assert.Equal(10, clip.Frames);
    }

    [Fact]
    public void A_render_of_the_wrong_length_is_fitted_and_logged()
    {
        using var errors = new LoggedErrors("'odd'");
        // The clip promises 10 frames and the render gives 7; the promised length wins, with one
        // error line that names the clip.
        var clip = AudioClip.InBackground("odd", 100, 1, 10, () => new float[7]);
        clip.WaitUntilLoaded();
        Assert.Equal(10, clip.Samples.Length);
        Assert.Single(errors.Lines);
    }

    [Fact]
    public void Recipes_become_clips_at_their_paths_made_once_and_again_after_release()
    {
        using var e = new HeadlessEngine();
        Resources.Register("Test/clips", () => new TextAsset("clips", "Test/Beep\t0.25\tsine 440\n"));
        Resources.Register("Test/tracks", () => new TextAsset("tracks", "Test/Song\t120\tC\tmajor\tI-V\t2\tsine\t-\t-\t-\t1\n"));
        SynthesizedAudio.Register("Test/clips", "Test/tracks");

        // The lower-case path finds the clip registered as "Test/Beep", and the clip keeps the
        // registered spelling as its name.
        var beep = Resources.Load<AudioClip>("test/beep")!;
        Assert.Equal("Test/Beep", beep.Name);
        Assert.Same(beep, Resources.Load<AudioClip>("Test/Beep"));
        beep.WaitUntilLoaded();
        // Parsing and rendering the same recipe line directly must give identical samples, which
        // holds only while rendering is repeatable.
        var recipe = SoundRecipes.Parse("Test/Beep\t0.25\tsine 440", "t")[0];
        Assert.Equal(SoundSynth.Render(recipe).Samples, beep.Samples.ToArray());

        var song = Resources.Load<AudioClip>("Test/Song")!;
        Assert.Equal(4.0f, song.Length, 3); // two bars of 4/4 at 120 bpm

        // Destroying the clip empties its samples and makes the next Load build a new one. The old
        // clip still reports its frame count, which the last check uses as the expected length.
        EngineObject.Destroy(beep);
        Assert.True(beep.Samples.IsEmpty);
        var again = Resources.Load<AudioClip>("Test/Beep")!;
        Assert.NotSame(beep, again);
        again.WaitUntilLoaded();
        Assert.Equal(beep.Frames, again.Samples.Length);
    }

    [Fact]
    public void A_missing_recipe_file_is_logged()
    {
        using var errors = new LoggedErrors("Test/none");
        // The one missing path is given for both the clips and the tracks, so two errors are
        // expected.
        SynthesizedAudio.Register("Test/none", "Test/none");
        Assert.Equal(2, errors.Lines.Count);
    }

    [Fact]
    public void The_recorder_keeps_every_start_with_its_settings()
    {
        using var e = new HeadlessEngine();
        using var recorder = new AudioRecorder(e.Host);
        var source = new GameObject("player").AddComponent<AudioSource>();
        var tick = new AudioClip("Sound/tick", 100, 1, new float[5]);
        var song = new AudioClip("Music/song", 100, 1, new float[100]);
        // One frame runs first, so both starts are recorded with frame number 1.
        e.Frame();
        source.PlayOneShot(tick, 0.5f);
        source.Mute = true;
        source.Loop = true;
        source.Clip = song;
        source.Play();
        // An entry holds the settings as they were at the start of the sound: the one-shot came
        // before Mute and Loop were set, so it shows neither. Its 0.5 volume does not carry over
        // to the clip played afterwards.
        Assert.Equal(
            [new("Sound/tick", 1, true, false, false, 0.5f, source), new AudioRecorder.Entry("Music/song", 1, false, true, true, 1f, source)],
            recorder.Starts);
        Assert.Equal(1, recorder.OneShots("Sound/tick"));
        e.Frame(59);
        Assert.True(source.IsPlaying); // the own clip runs its length in real time, muted or not
    }

    [Fact]
    public void Starting_sounds_allocates_nothing()
    {
        using var e = new HeadlessEngine();
        var source = new GameObject("player").AddComponent<AudioSource>();
        var tick = new AudioClip("tick", 100, 1, new float[5]);
        source.Clip = tick;
        // These calls come before the first reading, so whatever PlayOneShot allocates only in its
        // early calls stays out of the measurement.
        for (int i = 0; i < 100; i++) source.PlayOneShot(tick);
        // The counter covers the current thread only, so allocations made by other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            source.PlayOneShot(tick);
            source.Play();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
