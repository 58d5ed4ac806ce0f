using System.Numerics;

namespace Tavimo.Engine;

/// <summary>One glyph at a requested size: advance, quad placement relative to the pen on the baseline (y up) and its texture rect.</summary>
public readonly record struct Glyph(float Advance, Vector2 Offset, Vector2 Size, Texture2D Texture, Rect UV);

/// <summary>A font that supplies glyph pictures and metrics at any pixel size.</summary>
public abstract class Font : Asset
{
    private static Font? _default;

    /// <summary>The game's text font; a box-drawing fallback until a real font is loaded.</summary>
    public static Font Default
    {
        get => _default is { IsDestroyed: false } f ? f : (_default = BoxFont.Instance);
        set => _default = value;
    }

    private static float _rasterScale = 1f;

    /// <summary>
    /// Screen pixels per unit of font size. Fonts that rasterise pick their glyph size from size × this, so text
    /// stays sharp when its canvas is scaled to the window; the canvas that fits the screen sets it to its scale.
    /// </summary>
    public static float RasterScale
    {
        get => _rasterScale;
        set => _rasterScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    /// <summary>Distance between baselines of two lines at <paramref name="size"/> pixels.</summary>
    public abstract float LineHeight(float size);

    /// <summary>Height of the ascender above the baseline.</summary>
    public abstract float Ascent(float size);

    /// <summary>The glyph for a code point; a font without it returns a visible fallback glyph, never nothing.</summary>
    public abstract Glyph GetGlyph(int codepoint, float size);

    /// <summary>True when the font has its own glyph for the code point.</summary>
    public abstract bool HasGlyph(int codepoint);
}

/// <summary>A font that draws every character as a hollow box; the fallback for unknown characters and for tests.</summary>
public sealed class BoxFont : Font
{
    public static readonly BoxFont Instance = new();
    private Texture2D? _box;

    private BoxFont() => Name = "box";

    public override float LineHeight(float size) => size * 1.2f;

    public override float Ascent(float size) => size * 0.9f;

    public override bool HasGlyph(int codepoint) => false;

    public override Glyph GetGlyph(int codepoint, float size)
    {
        bool narrow = codepoint < 0x2E80;
        float w = narrow ? size * 0.5f : size;
        if (codepoint == ' ') return new Glyph(w, Vector2.Zero, Vector2.Zero, Texture2D.White, new Rect(0, 0, 1, 1));
        return new Glyph(w, new Vector2(w * 0.1f, 0), new Vector2(w * 0.8f, size * 0.8f), BoxTexture, new Rect(0, 0, 1, 1));
    }

    private Texture2D BoxTexture
    {
        get
        {
            if (_box is { IsDestroyed: false }) return _box;
            const int n = 16;
            var t = new Texture2D(n, n, "tofu") { Smooth = false };
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                    t.Pixels[y * n + x] = x < 2 || y < 2 || x >= n - 2 || y >= n - 2 ? 0xFFFFFFFF : 0u;
            return _box = t;
        }
    }
}
