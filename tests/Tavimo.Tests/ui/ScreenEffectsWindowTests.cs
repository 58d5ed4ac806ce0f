using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.ui;

/// <summary>The screen effects drawn by the real window: the check scene under Xvfb.</summary>
[Collection("game")]
public class ScreenEffectsWindowTests
{
    private const int W = 1280, H = 720;
    private const float PixelsPerUnit = H / 10.8f;

    private static Color At(Texture2D picture, int x, int yFromTop) => picture.GetPixel(x, H - 1 - yFromTop);

    private static Color AtWorld(Texture2D picture, Vector2 world) =>
        At(picture, (int)(W / 2f + world.X * PixelsPerUnit), (int)(H / 2f - world.Y * PixelsPerUnit));

    private static bool Near(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 0.15f;

    [SkippableFact]
    public void The_board_bulges_the_pulled_corner_stretches_and_the_capture_shows_the_lower_half()
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-effects-{Guid.NewGuid():N}.png");
        var (exit, output) = GameProcess.RunWindowed("--window", $"{W}x{H}", "--scene", ScreenEffectsCheckScene.Name, "--screenshot", png, "--frames", "10");
        Assert.True(exit == 0, output);
        var picture = GameProcess.AssertPicture(png, W, H);
        File.Delete(png);

        // Along the middle row, the cell at the centre is much wider than one near the side.
        int RunWidth(int x)
        {
            bool light = At(picture, x, H / 2 + 8).R > 0.6f;
            int left = x, right = x;
            while (left > 0 && At(picture, left - 1, H / 2 + 8).R > 0.6f == light) left--;
            while (right < W - 1 && At(picture, right + 1, H / 2 + 8).R > 0.6f == light) right++;
            return right - left + 1;
        }
        int centre = RunWidth(W / 2 + 20), side = RunWidth(150);
        Assert.True(centre > 2 * side && side < PixelsPerUnit * ScreenEffectsCheckScene.Cell, $"centre cell {centre} px, side cell {side} px");

        // The sprite reaches past its square only towards its pulled top-right corner.
        var c = ScreenEffectsCheckScene.SpriteCentre;
        float o = ScreenEffectsCheckScene.SpriteHalf;
        var green = ScreenEffectsCheckScene.Green;
        Assert.True(Near(green, AtWorld(picture, c + new Vector2(o + 0.5f, o + 0.2f))), "the pulled corner is stretched");
        Assert.False(Near(green, AtWorld(picture, c + new Vector2(-o - 0.2f, o + 0.2f))), "the top-left corner stays");
        Assert.False(Near(green, AtWorld(picture, c + new Vector2(o + 0.1f, -o + 0.1f))), "the bottom-right corner stays");
        Assert.True(Near(green, AtWorld(picture, c + new Vector2(o - 0.1f, -o + 0.1f))));

        // The thumbnails over the red band hold the board's lower half, which has no band.
        float scale = W / 1920f;
        foreach (var at in new[] { ScreenEffectsCheckScene.HalfAt, ScreenEffectsCheckScene.WholeAt })
        {
            var pixel = At(picture, (int)(at.X * scale), (int)(-at.Y * scale));
            Assert.True(Near(pixel, ScreenEffectsCheckScene.Light) || Near(pixel, ScreenEffectsCheckScene.Dark), $"thumbnail shows {pixel}");
        }
    }
}
