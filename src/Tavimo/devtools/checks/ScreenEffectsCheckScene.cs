using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// "ScreenEffectsCheck", reached only with the --scene switch: a checkerboard with a red band along its top seen
/// through a camera with <see cref="Spherize"/>, and over it, through a second camera, a green sprite whose
/// top-right handle is pulled out by <see cref="PulledHandle"/>. The board camera's first frame, before the
/// bulge, is captured into two thumbnails over the band at the top-left: both show its lower half, without the band.
/// </summary>
public static class ScreenEffectsCheckScene
{
    public const string Name = "ScreenEffectsCheck";
    public const int BoardLayer = 8, SpriteLayer = 9;

    /// <summary>World units per checker cell, the sprite's centre and half size, and the pull of its top-right handle.</summary>
    public const float Cell = 1f, SpriteHalf = 1.5f;
    public static readonly Vector2 SpriteCentre = new(5f, 1.5f), PulledHandle = new(1.2f, 1.2f);

    public static readonly Color Light = Color.FromHex("#FFFFFF"), Dark = Color.FromHex("#28306E"), Band = Color.FromHex("#E0302A"), Green = Color.FromHex("#20C040");

    public static void Build()
    {
        var boardCamera = new GameObject("BoardCamera").AddComponent<Camera>();
        boardCamera.CullingMask = 1 << BoardLayer;
        var capture = boardCamera.GameObject.AddComponent<ScreenCapture>();
        boardCamera.GameObject.AddComponent<Spherize>();
        var spriteCamera = new GameObject("SpriteCamera").AddComponent<Camera>();
        spriteCamera.Depth = 1;
        spriteCamera.ClearColor = false;
        spriteCamera.CullingMask = 1 << SpriteLayer;

        var board = new GameObject("Checkerboard") { Layer = BoardLayer }.AddComponent<SpriteRenderer>();
        board.Sprite = Checkerboard(24, 12);
        var band = new GameObject("Band") { Layer = BoardLayer }.AddComponent<SpriteRenderer>();
        band.Sprite = Flat(Band, 24, 1.5f);
        band.Transform.Position = new Vector3(0, 4.65f, 0);
        band.SortingOrder = 1;

        var sprite = new GameObject("Deformed") { Layer = SpriteLayer };
        sprite.Transform.Position = new Vector3(SpriteCentre, 0);
        var renderer = sprite.AddComponent<SpriteRenderer>();
        renderer.Sprite = Flat(Green, 2 * SpriteHalf, 2 * SpriteHalf);
        var handles = new GameObject("Handles");
        handles.Transform.SetParent(sprite.Transform, worldPositionStays: false);
        float o = SpriteHalf;
        Vector2[] corners = [new(-o, o), new Vector2(o, o) + PulledHandle, new(-o, -o), new(o, -o)];
        for (int k = 0; k < 4; k++)
        {
            var handle = new GameObject(k.ToString());
            handle.Transform.SetParent(handles.Transform, worldPositionStays: false);
            handle.Transform.LocalPosition = new Vector3(corners[k], 0);
        }
        var deform = sprite.AddComponent<SpriteVertexAni>();
        deform.TargetTemplete = handles;
        // A tenth of the width per unit of pull, amplified back so the corner follows its handle.
        deform.DeformAmplify = 1f / (0.2f * SpriteHalf);

        var canvas = Ui.Canvas("Canvas");
        var half = Ui.Image("CaptureHalf", canvas.Transform, null, HalfAt, Thumbnail, anchor: new Vector2(0, 1));
        var whole = Ui.Image("CaptureWhole", canvas.Transform, null, WholeAt, Thumbnail, anchor: new Vector2(0, 1));
        half.Enabled = whole.Enabled = false;
        capture.StartRoutine(CaptureNextFrame(capture, half, whole));
    }

    /// <summary>The thumbnails' size and centres in canvas units from the top-left corner, over the band.</summary>
    public static readonly Vector2 Thumbnail = new(300, 84), HalfAt = new(200, -42), WholeAt = new(540, -42);

    private static System.Collections.IEnumerator CaptureNextFrame(ScreenCapture capture, Engine.UI.Image half, Engine.UI.Image whole)
    {
        yield return null;
        capture.Capture(half, whole);
    }

    private static Sprite Checkerboard(int columns, int rows)
    {
        const int px = 32;
        var t = new Texture2D(columns * px, rows * px, "checkerboard") { Smooth = false };
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
                t.SetPixel(x, y, (x / px + y / px) % 2 == 0 ? Light : Dark);
        t.Apply();
        return Sprite.Create(t, px / Cell);
    }

    private static Sprite Flat(Color color, float width, float height)
    {
        var t = new Texture2D(Math.Max(1, (int)(width * 10)), Math.Max(1, (int)(height * 10)), "flat");
        Array.Fill(t.Pixels, color.ToRgba32());
        t.Apply();
        return Sprite.Create(t, 10);
    }
}
