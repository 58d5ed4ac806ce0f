/*
 * Drives a VideoPlayer frame by frame on a HeadlessEngine to check when it prepares, paints and
 * stops. The clip decodes nothing: its callback logs each requested time and fills the texture
 * from it, so playback can be read from the list and the pixels.
 */
namespace Tavimo.Engine.Tests.Video;

[Collection("engine")]
public class VideoPlayerTests
{
    private static VideoClip Clip(List<float> painted) =>
        new("movie", 4, 2, 1f, (t, at) =>
        {
            painted.Add(at);
            // Makes the pixels tell the frame: time 0 gives 1 and time 0.1 gives 2, so a texture
            // left at zero fails the check for 1.
            Array.Fill(t.Pixels, (uint)(at * 10) + 1);
        }, frameRate: 10);

    [Fact]
    public void Preparation_completes_on_a_later_frame_then_playback_paints_new_frames()
    {
        using var e = new HeadlessEngine();
        var painted = new List<float>();
        var player = new GameObject("video").AddComponent<VideoPlayer>();
        player.Clip = Clip(painted);
        int notices = 0;
        player.PrepareCompleted += p => { notices++; Assert.Same(player, p); };
        player.Prepare();
        e.Frame();
        Assert.Equal(0, notices);
        Frames.Until(e, () => notices > 0);
        Assert.True(player.IsPrepared);
        Assert.Equal((4, 2, 1u), (player.Texture!.Width, player.Texture.Height, player.Texture.Pixels[0]));
        player.Play();
        e.Frame(12); // 0.2 s at 1/60
        Assert.Equal([0f, 0.1f, 0.2f], painted.Select(x => MathF.Round(x, 3)));
        // With the 12 frames before, 72 frames or 1.2 s have run, past the clip's length of 1 s.
        e.Frame(60);
        Assert.False(player.IsPlaying); // the end of a clip that does not loop
        Assert.Equal(1, notices);
    }

    [Fact]
    public void Without_a_clip_nothing_is_ever_prepared()
    {
        using var e = new HeadlessEngine();
        var player = new GameObject("video").AddComponent<VideoPlayer>();
        bool prepared = false;
        player.PrepareCompleted += _ => prepared = true;
        player.Prepare();
        e.Frame(10);
        Assert.False(prepared);
        Assert.Null(player.Texture);
    }
}
