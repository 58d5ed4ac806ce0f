namespace Tavimo.Engine;

/// <summary>
/// An off-screen image that cameras render into, <see cref="Graphics.Blit"/> draws and
/// <see cref="Texture2D.ReadPixels"/> reads back. Without a window it holds its pixels on the CPU (rows from the
/// bottom, starting blank).
/// </summary>
public sealed class RenderTexture : Texture
{
    private uint[]? _cpu;

    public RenderTexture(int width, int height, int depth = 0, string name = "render texture") : base(width, height, name) => Depth = depth;

    /// <summary>Bits of depth buffer asked for (the 2D renderer keeps none).</summary>
    public int Depth { get; }

    /// <summary>The render texture <see cref="Texture2D.ReadPixels"/> reads from; null for none.</summary>
    public static RenderTexture? Active { get; set; }

    /// <summary>The renderer's own handle for the GPU copy.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>The CPU pixels (RGBA32 as in <see cref="Color.ToRgba32"/>, row 0 at the bottom).</summary>
    internal uint[] CpuPixels => _cpu ??= new uint[Width * Height];

    /// <summary>Called when the texture is released, so the renderer can free its copy.</summary>
    internal static event Action<RenderTexture>? Released;

    protected override void OnUnloaded()
    {
        if (Active == this) Active = null;
        _cpu = null;
        Released?.Invoke(this);
    }
}
