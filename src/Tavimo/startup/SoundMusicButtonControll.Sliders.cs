using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The volume sliders: a slider stands for its player's source volume divided by the player's full-scale volume.
public partial class SoundMusicButtonControll
{
    public Slider? sound_s, music_s;

    /// <summary>Sets both sliders, without notifying, to the players' current volumes.</summary>
    public void ShowVolumes()
    {
        if (sound_s.IsAlive() && SoundController.Sound is { } s) sound_s.SetValueWithoutNotify(Fraction(s.audiosource, s.Proportion));
        if (music_s.IsAlive() && MusicController.Music is { } m) music_s.SetValueWithoutNotify(Fraction(m.audiosource, m.Proportion));
    }

    public void SoundSlider(float value)
    {
        if (SoundController.Sound is { audiosource: { } source } s) source.Volume = value * s.Proportion;
    }

    public void MusicSlider(float value)
    {
        if (MusicController.Music is { audiosource: { } source } m) source.Volume = value * m.Proportion;
    }

    private static float Fraction(AudioSource? source, float proportion) =>
        source == null || proportion <= 0 ? 0 : Math.Clamp(source.Volume / proportion, 0, 1);
}
