/*
 * Times the synthesis of sound effects and music into samples. Setup reads and parses both tables
 * once, which keeps file access out of the timings, and each benchmark returns its total sample
 * count so that the rendered results are used.
 */
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;
using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Bench;

/// <summary>Rendering every effect recipe, and one scene's two music tracks.</summary>
[MemoryDiagnoser]
public class SynthBench
{
    private IReadOnlyList<SoundRecipe> _clips = [];
    private MusicTrack[] _playTracks = [];
    private MusicTrack[] _homeTracks = [];

    [GlobalSetup]
    public void Setup()
    {
        _clips = SoundRecipes.Parse(File.ReadAllText(Path.Combine(ContentPaths.Root, "Resources/Sound/clips.tsv")), "clips.tsv");
        var tracks = MusicTracks.Parse(File.ReadAllText(Path.Combine(ContentPaths.Root, "Resources/Music/tracks.tsv")), "tracks.tsv");
        // Tracks are grouped by an ordinal path prefix. One that matches neither prefix is
        // rendered by no benchmark, and an empty group would make its benchmark return 0.
        _playTracks = tracks.Where(t => t.Path.StartsWith("Music/PlayMusic", StringComparison.Ordinal)).ToArray();
        _homeTracks = tracks.Where(t => t.Path.StartsWith("Music/MainMusic", StringComparison.Ordinal)).ToArray();
    }

    [Benchmark]
    public int AllEffects()
    {
        int samples = 0;
        foreach (var recipe in _clips) samples += SoundSynth.Render(recipe).Samples.Length;
        return samples;
    }

    [Benchmark]
    public int PlaySceneMusic() => _playTracks.Sum(t => MusicSynth.Render(t).Samples.Length);

    [Benchmark]
    public int HomeSceneMusic() => _homeTracks.Sum(t => MusicSynth.Render(t).Samples.Length);
}
