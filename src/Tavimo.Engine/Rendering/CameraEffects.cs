namespace Tavimo.Engine;

/// <summary>
/// A component on a camera's object that works on every frame the camera renders: it receives the frame and
/// draws its result into <c>destination</c> (null: the screen), usually with <see cref="Graphics.Blit"/>.
/// </summary>
public interface IRenderImage
{
    void OnRenderImage(RenderTexture source, RenderTexture? destination);
}

/// <summary>Runs a camera's frame effects in component order, each one's output the next one's input, the last onto the screen.</summary>
internal static class CameraEffects
{
    private static readonly List<IRenderImage> Effects = new();
    private static readonly List<RenderTexture> Pool = new();

    public static bool Has(Camera camera)
    {
        foreach (var c in camera.GameObject.ComponentList)
            if (c is IRenderImage && c is not Behaviour { IsActiveAndEnabled: false } && !c.IsDestroyed) return true;
        return false;
    }

    /// <summary>Hands <paramref name="frame"/> through the effects of <paramref name="camera"/>.</summary>
    public static void Run(Camera camera, RenderTexture frame)
    {
        Effects.Clear();
        foreach (var c in camera.GameObject.ComponentList)
            if (c is IRenderImage e && c is not Behaviour { IsActiveAndEnabled: false } && !c.IsDestroyed) Effects.Add(e);
        var source = frame;
        for (int i = 0; i < Effects.Count; i++)
        {
            var destination = i == Effects.Count - 1 ? null : Pooled(i + 1, frame.Width, frame.Height);
            try { Effects[i].OnRenderImage(source, destination); }
            catch (Exception ex) { Log.Exception(ex, $"frame effect on {camera.GameObject.Name}"); }
            RenderTexture.Active = null;
            if (destination != null) source = destination;
        }
        Effects.Clear();
    }

    /// <summary>The texture a camera with effects renders its frame into, kept between frames.</summary>
    public static RenderTexture Frame(int width, int height) => Pooled(0, width, height);

    /// <summary>Runs the effects of every enabled camera on a blank frame (no window draws one).</summary>
    public static void RunBlank(int width, int height)
    {
        var cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.IsActiveAndEnabled || !Has(camera)) continue;
            var frame = Frame(Math.Max(1, width), Math.Max(1, height));
            Array.Clear(frame.CpuPixels);
            Run(camera, frame);
        }
    }

    private static RenderTexture Pooled(int slot, int width, int height)
    {
        while (Pool.Count <= slot) Pool.Add(null!);
        var rt = Pool[slot];
        if (rt == null || rt.IsDestroyed || rt.Width != width || rt.Height != height)
        {
            if (rt.IsAlive()) EngineObject.Destroy(rt);
            Pool[slot] = rt = new RenderTexture(width, height, 0, "camera frame " + slot);
        }
        return rt;
    }
}
