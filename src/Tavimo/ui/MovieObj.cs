/*
 * Start hands the clip to the player and begins preparing it; the player's completion event then
 * leads to Prepared, which connects the picture and starts playback.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Plays one video clip into a raw image once the player has prepared it.</summary>
public sealed class MovieObj : Behaviour
{
    public RawImage? image;
    public VideoClip? videoToPlay;
    public VideoPlayer? videoPlayer;

    protected override void Start()
    {
        if (!videoPlayer.IsAlive())
        {
            Log.Error($"Movie '{GameObject.Name}' has no video player.");
            return;
        }
        videoPlayer.Clip = videoToPlay;
        // Subscribed before Prepare, so a completion raised at once is not missed.
        videoPlayer.PrepareCompleted += Prepared;
        videoPlayer.Prepare();
    }

    private void Prepared(VideoPlayer source)
    {
        Log.Info("准备播放视频!");
        if (image.IsAlive()) image.Texture = source.Texture;
        source.Play();
    }

    protected override void OnDestroy()
    {
        // Detaches the handler so the player no longer calls a destroyed object.
        if (videoPlayer != null) videoPlayer.PrepareCompleted -= Prepared;
    }
}
