/*
 * Checks the sprite corner deformation, the screen capture into two images, and the Spherize
 * camera effect through material values and pixels. Deformed and Capturing set up their components
 * and run a frame so that these have started before a test acts on them. Frame and Pixels turn
 * numbers into a render texture and back, which lets a test call OnRenderImage directly and
 * compare exact rows. Pixel arrays start at the bottom row throughout.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class ScreenEffectsTests
{
    /// <summary>A 2×1 unit sprite (factor 0.2) with handles starting at (±1, ±1), one of them moved after the start.</summary>
    private static (SpriteVertexAni deform, SpriteRenderer renderer) Deformed(GameHost game, int handle, Vector2 move)
    {
        var go = new GameObject("Sprite");
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Create(new Texture2D(200, 100));
        var handles = new GameObject("Handles");
        // The order of the corners is top left, top right, bottom left, bottom right, and it
        // decides which material component each handle drives.
        Vector2[] corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];
        for (int k = 0; k < 4; k++)
        {
            var h = new GameObject(k.ToString());
            h.Transform.SetParent(handles.Transform, worldPositionStays: false);
            h.Transform.LocalPosition = new Vector3(corners[k], 0);
        }
        var deform = go.AddComponent<SpriteVertexAni>();
        deform.TargetTemplete = handles;
        deform.DeformAmplify = 2;
        // The first frame records where the handles start. A move made before it would count as
        // the starting position and give no bias.
        game.Frame();
        // A handle of -1 moves none of them, which gives the undeformed case.
        if (handle >= 0) handles.Transform.GetChild(handle).LocalPosition += new Vector3(move, 0);
        game.Frame();
        return (deform, renderer);
    }

    /// <summary>
    /// A move of 0.5 times the factor 0.2 gives 0.1. Handles 0 and 1 fill the xy and zw halves of
    /// _VertBias01, and handles 2 and 3 do the same in _VertBias23.
    /// </summary>
    [Theory]
    [InlineData(-1, 0f, 0f, "0 0 0 0", "0 0 0 0")]
    [InlineData(0, 0.5f, 0f, "0.1 0 0 0", "0 0 0 0")]
    [InlineData(1, 0.5f, 0f, "0 0 0.1 0", "0 0 0 0")]
    [InlineData(1, 0f, 0.5f, "0 0 0 0.1", "0 0 0 0")]
    [InlineData(2, 0f, -0.5f, "0 0 0 0", "0 -0.1 0 0")]
    [InlineData(3, -0.5f, 0f, "0 0 0 0", "0 0 -0.1 0")]
    public void Each_handles_move_from_its_corner_biases_that_corner_only(int handle, float dx, float dy, string top, string bottom)
    {
        using var game = new GameHost();
        var (deform, renderer) = Deformed(game, handle, new Vector2(dx, dy));
        // Rounding to four places hides float noise, and the invariant culture keeps the decimal
        // point that the expected texts use.
        static string Text(Vector4 v) => string.Join(" ", new[] { v.X, v.Y, v.Z, v.W }.Select(x => MathF.Round(x, 4).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        var material = renderer.Material!;
        Assert.Equal((top, bottom), (Text(material.GetVector("_VertBias01")), Text(material.GetVector("_VertBias23"))));
        Assert.Equal(2, material.GetFloat("_DeformAmplify"));
        Assert.Equal(0.2f, deform.Factor, 5);
        Assert.Equal(1, deform.IniOffset);
    }

    [Fact]
    public void The_reset_zeroes_the_biases_and_a_sprite_without_handles_is_left_alone()
    {
        using var game = new GameHost();
        var renderer = new GameObject("Sprite").AddComponent<SpriteRenderer>();
        renderer.Material = new Material();
        // The bias starts at one, so reading zero shows that adding the component reset it, with
        // no frame needed.
        renderer.Material.SetVector("_VertBias01", Vector4.One);
        renderer.GameObject.AddComponent<SpriteVertexAniInitial>();
        Assert.Equal(Vector4.Zero, renderer.Material.GetVector("_VertBias01"));
        // This sprite has no TargetTemplete, so after two frames it must still have no material of
        // its own.
        var loose = new GameObject("Loose").AddComponent<SpriteRenderer>().GameObject.AddComponent<SpriteVertexAni>();
        game.Frame(2);
        Assert.Null(loose.SpriteMat);
    }

    private static (ScreenCapture capture, Image a, Image b) Capturing(GameHost game)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var capture = camera.GameObject.AddComponent<ScreenCapture>();
        var canvas = Ui.Canvas("Canvas");
        var a = Ui.Image("A", canvas.Transform, null, Vector2.Zero, new Vector2(100, 100));
        var b = Ui.Image("B", canvas.Transform, null, Vector2.Zero, new Vector2(100, 100));
        // Both images start disabled, so finding them enabled later is the work of the capture.
        a.Enabled = b.Enabled = false;
        game.Frame();
        return (capture, a, b);
    }

    [Fact]
    public void A_capture_fills_the_last_asked_images_once_with_the_lower_half_and_the_whole_frame()
    {
        // The odd size shows the rounding: 721 / 2 gives a half texture of 360 rows.
        using var game = new GameHost(width: 1281, height: 721);
        var (capture, a, b) = Capturing(game);
        var other1 = Ui.Image("C", a.Transform.Parent!, null, Vector2.Zero, Vector2.One);
        var other2 = Ui.Image("D", a.Transform.Parent!, null, Vector2.Zero, Vector2.One);
        capture.Capture(other1, other2);
        // The second request arrives before a frame is drawn and replaces the first, so C never
        // receives a sprite.
        capture.Capture(a, b);
        int captures = 0;
        // The component logs this text when it captures, so counting it over three frames shows
        // that one request leads to one capture.
        void Count(string text, string stack, LogType type) { if (text == "m_bNeedCapture OnRenderImage") captures++; }
        Log.MessageReceived += Count;
        try { game.Frame(3); }
        finally { Log.MessageReceived -= Count; }
        Assert.Equal(1, captures);
        Assert.Null(other1.Sprite);
        Assert.True(a.Enabled && b.Enabled);
        Assert.Equal((1281, 360), (a.Sprite!.Texture.Width, a.Sprite.Texture.Height));
        Assert.Equal((1281, 721), (b.Sprite!.Texture.Width, b.Sprite.Texture.Height));
        Assert.Equal(new Rect(0, 0, 1281, 360), a.Sprite.Rect);
        // The texture holds the whole frame, but the sprite shows only 360 of its 721 rows,
        // starting at 0.5, so this image also displays the lower half.
        Assert.Equal(new Rect(0, 0.5f, 1281, 360), b.Sprite.Rect);
        Assert.Equal((new Vector2(0.5f, 0.5f), 100f), (a.Sprite.Pivot, a.Sprite.PixelsPerUnit));
        Assert.Equal((1281, 721), (capture.Target!.Width, capture.Target.Height));
    }

    [Fact]
    public void The_half_texture_holds_the_frames_bottom_rows_and_the_frame_passes_on_unchanged()
    {
        using var game = new GameHost(width: 4, height: 5);
        var (capture, a, b) = Capturing(game);
        // Four pixels a row, so i / 4 + 1 gives 1 for the bottom row and 5 for the top one.
        var frame = Frame(4, 5, i => (uint)(i / 4 + 1)); // each row its number from the bottom
        var output = new RenderTexture(4, 5);
        capture.Capture(a, b);
        capture.OnRenderImage(frame, output);
        // Half of 5 rows rounds down to 2, so the texture holds rows 1 and 2; the last pixel of
        // the whole texture belongs to row 5.
        Assert.Equal([1u, 1, 1, 1, 2, 2, 2, 2], a.Sprite!.Texture.Pixels);
        Assert.Equal(5u, b.Sprite!.Texture.Pixels[^1]);
        Assert.Equal(Pixels(frame), Pixels(output));
    }

    private static RenderTexture Frame(int w, int h, Func<int, uint> pixel)
    {
        var picture = new Texture2D(w, h);
        for (int i = 0; i < picture.Pixels.Length; i++) picture.Pixels[i] = pixel(i);
        var frame = new RenderTexture(w, h);
        // The numbers are written to a plain texture first, then copied over, because a render
        // texture is filled by drawing into it.
        Graphics.Blit(picture, frame);
        return frame;
    }

    private static uint[] Pixels(RenderTexture rt)
    {
        var t = new Texture2D(rt.Width, rt.Height);
        // ReadPixels reads from the active render texture, so rt has to be made active first; it
        // is cleared again afterwards.
        RenderTexture.Active = rt;
        t.ReadPixels(new Rect(0, 0, rt.Width, rt.Height), 0, 0);
        RenderTexture.Active = null;
        return t.Pixels;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Spherize_hands_the_frame_to_its_material_and_without_one_passes_it_unchanged(bool withMaterial)
    {
        using var game = new GameHost();
        // The registration has to come before the component is added; a factory returning null
        // plays the missing material.
        if (withMaterial) Spherize.Register();
        else Resources.Register<Material>(Spherize.MaterialPath, () => null!);
        var spherize = new GameObject("Camera").AddComponent<Camera>().GameObject.AddComponent<Spherize>();
        // Index 4 in a picture 3 wide is the middle of the upper row, so a flipped or shifted copy
        // would not compare equal.
        var frame = Frame(3, 2, i => i == 4 ? 0xFF00FF00u : 0u);
        var output = new RenderTexture(3, 2);
        spherize.OnRenderImage(frame, output);
        Assert.Equal(Pixels(frame), Pixels(output));
        var material = Resources.Load<Material>(Spherize.MaterialPath);
        Assert.Equal(withMaterial, material != null && material.GetTexture("_MainTex") == frame);
        // The registration is shared state, so the real material is put back after the case that
        // replaced it with null.
        Spherize.Register();
    }
}
