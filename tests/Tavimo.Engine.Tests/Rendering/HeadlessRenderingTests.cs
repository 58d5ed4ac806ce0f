/*
 * Runs three frames on a HeadlessEngine with a capture requested, and checks that each is
 * presented while no texture is uploaded and no file written.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class HeadlessRenderingTests
{
    [Fact]
    public void Headless_frames_upload_nothing_and_captures_write_nothing()
    {
        using var e = new HeadlessEngine();
        var texture = new Texture2D(8, 8, "t");
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = Sprite.Create(texture);
        int presented = 0;
        e.Platform.Presented += _ => presented++;
        var path = Path.Combine(Path.GetTempPath(), $"tavimo-capture-{Guid.NewGuid():N}.png");
        // Log.Output is static, so the finally block puts the old writer back even when an
        // assertion fails; otherwise later tests would log here.
        var log = new StringWriter();
        var previous = Log.Output;
        Log.Output = log;
        try
        {
            ScreenCapture.Capture(path);
            Assert.True(ScreenCapture.IsPending);
            e.Frame(3);
        }
        finally
        {
            Log.Output = previous;
        }
        Assert.Equal(3, presented);
        Assert.False(ScreenCapture.IsPending);
        Assert.False(File.Exists(path));
        // The dropped capture is logged once, not once a frame.
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains("Screen capture"));
        Assert.Null(texture.BackendHandle);
    }
}
