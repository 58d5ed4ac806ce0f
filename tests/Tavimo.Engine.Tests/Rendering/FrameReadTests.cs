/*
 * Checks what is needed to record frames as pictures: reading the next presented frame, a fixed
 * time step while capturing, and PNG encoding. A read is requested first and completes when the
 * following frame runs.
 */
namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class FrameReadTests
{
    [Fact]
    public void A_frame_asked_for_is_read_once_presented_headless_as_black_at_the_screen_size()
    {
        using var e = new HeadlessEngine(width: 64, height: 48);
        var read = ScreenCapture.ReadNextFrame();
        // Two requests before the same frame must both be served, with separate textures of equal
        // pixels.
        var second = ScreenCapture.ReadNextFrame();
        Assert.False(read.IsDone);
        Assert.Null(read.Texture);
        e.Frame();
        Assert.True(read.IsDone && second.IsDone);
        var frame = read.Texture!;
        Assert.Equal((64, 48), (frame.Width, frame.Height));
        Assert.All(frame.Pixels, p => Assert.Equal(Color.Black.ToRgba32(), p));
        Assert.NotSame(frame, second.Texture);
        Assert.Equal(frame.Pixels, second.Texture!.Pixels);
    }

    [Fact]
    public void A_capture_frame_rate_makes_every_frame_last_exactly_its_share_of_a_second()
    {
        using var e = new HeadlessEngine();
        // 1 / 25 = 0.04 seconds, whatever step the host is given; setting it to 0 below lets the
        // given step through again.
        Time.CaptureFramerate = 25;
        e.Host.Step(0.5f);
        Assert.Equal(0.04f, Time.DeltaTime);
        Time.CaptureFramerate = 0;
        e.Host.Step(0.5f);
        Assert.Equal(0.5f, Time.DeltaTime);
    }

    [Fact]
    public void A_texture_encoded_as_png_decodes_to_the_same_pixels_rows_from_the_bottom()
    {
        var t = new Texture2D(3, 2);
        // The green with zero alpha would come back black if colours were multiplied by alpha on
        // the way.
        Color[] colours = [Color.White, new Color(1, 0, 0, 0.5f), new Color(0, 1, 0, 0), Color.Black, new Color(0, 0, 1), new Color(0.2f, 0.4f, 0.6f, 0.8f)];
        for (int i = 0; i < 6; i++) t.SetPixel(i % 3, i / 3, colours[i]);
        var png = t.EncodeToPNG();
        Assert.Equal((byte)0x89, png[0]);
        var decoded = PictureDecoder.Decode(png)!;
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(t.Pixels, decoded.Pixels);
    }
}
