using Tavimo.Engine.Audio.Synthesis;

namespace Tavimo.Engine;

/// <summary>
/// The recipe files as audio resources: every effect recipe and music track becomes an <see cref="AudioClip"/>
/// at its own path, synthesized in the background when it is first loaded and again after it was released.
/// </summary>
public static class SynthesizedAudio
{
    private static readonly HashSet<string> Registered = new();

    /// <summary>
    /// Registers the recipes of the two text resources (an effect file and a music file), once per run, so clips
    /// already made are kept.
    /// </summary>
    public static void Register(string effectsResource, string musicResource)
    {
        lock (Registered)
            if (!Registered.Add(effectsResource + "|" + musicResource)) return;
        if (Read(effectsResource) is { } effects)
            foreach (var recipe in SoundRecipes.Parse(effects, effectsResource))
                Resources.Register(recipe.Path, () => Clip(recipe));
        if (Read(musicResource) is { } music)
            foreach (var track in MusicTracks.Parse(music, musicResource))
                Resources.Register(track.Path, () => Clip(track));
    }

    public static AudioClip Clip(SoundRecipe recipe) =>
        AudioClip.InBackground(recipe.Path, SoundSynth.SampleRate, 1, SoundSynth.Frames(recipe), () => SoundSynth.Render(recipe).Samples);

    public static AudioClip Clip(MusicTrack track) =>
        AudioClip.InBackground(track.Path, MusicSynth.SampleRate, 1, MusicSynth.Frames(track), () => MusicSynth.Render(track).Samples);

    private static string? Read(string resource)
    {
        var text = Resources.Load<TextAsset>(resource)?.Text;
        if (text == null) Log.Error($"Audio recipes '{resource}' not found; their sounds stay silent.");
        return text;
    }
}
