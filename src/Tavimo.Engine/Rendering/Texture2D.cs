namespace Tavimo.Engine;

/// <summary>
/// An RGBA image kept on the CPU (rows from the bottom, y up) and uploaded to the window's GPU on first draw
/// and after every <see cref="Apply"/>. Headless runs only ever hold the CPU copy.
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D? _white;

    public Texture2D(int width, int height, string name = "texture") : base(width, height, name) => Pixels = new uint[width * height];

    /// <summary>RGBA32 pixels packed as in <see cref="Color.ToRgba32"/>, row 0 at the bottom.</summary>
    public uint[] Pixels { get; }

    /// <summary>Bilinear filtering when drawn scaled (true) or nearest (false).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's own handle for the uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Called when the texture is unloaded, so the renderer can free its copy.</summary>
    public static event Action<Texture2D>? Released;

    public Color GetPixel(int x, int y)
    {
        uint p = Pixels[y * Width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c.ToRgba32();

    /// <summary>
    /// Copies <paramref name="source"/> (pixels from the bottom-left) of the active render texture into this
    /// texture at (<paramref name="x"/>, <paramref name="y"/>); what lies outside either is dropped. Apply uploads it.
    /// </summary>
    public void ReadPixels(Rect source, int x, int y)
    {
        var active = RenderTexture.Active;
        if (!active.IsAlive())
        {
            Log.Error($"Texture '{Name}': no render texture is active to read pixels from.");
            return;
        }
        Graphics.Backend.ReadPixels(active, source, this, x, y);
    }

    /// <summary>The pixels as a PNG picture.</summary>
    public byte[] EncodeToPNG() => PictureEncoder.Png(Width, Height, Pixels);

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;

    /// <summary>A 1×1 white texture for flat colour quads.</summary>
    public static Texture2D White
    {
        get
        {
            if (_white is { IsDestroyed: false }) return _white;
            _white = new Texture2D(1, 1, "white");
            _white.Pixels[0] = 0xFFFFFFFF;
            return _white;
        }
    }

    protected override void OnUnloaded() => Released?.Invoke(this);
}
