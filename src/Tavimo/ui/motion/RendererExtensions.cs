using Tavimo.Engine;

namespace Tavimo;

public static class RendererExtensions
{
    /// <summary>True when the renderer's world box lies at least partly in the camera's view.</summary>
    public static bool IsVisibleFrom(this SpriteRenderer renderer, Camera camera) => camera.SeesBounds(renderer.Bounds);
}
