using Tavimo.Engine;

namespace Tavimo;

/// <summary>The built-in resources of the audio and widget layer: synthesized sounds and music, the player templates, materials and pictures.</summary>
public static class UiContent
{
    public static void Register()
    {
        SynthesizedAudio.Register("Sound/clips", "Music/tracks");
        AudioPlayers.Register();
        Spherize.Register();
        ChickPicture.Register();
        PlayBackgrounds.Register();
    }
}
