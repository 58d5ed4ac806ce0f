using System.Runtime.CompilerServices;

namespace Tavimo.Engine;

/// <summary>A component that wraps the drawing of its object's children (clipping masks); the renderer calls it around them.</summary>
public interface IDrawScope
{
    void BeginChildren(DrawList list);
    void EndChildren(DrawList list);
}

/// <summary>The drawing order that a canvas gives everything below it.</summary>
public interface ICanvasSorting
{
    SortKey CanvasKey { get; }
    bool IsOverlay { get; }
}

/// <summary>A component showing one sprite, which animations can swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}

/// <summary>How a drawable finds its sort key: the nearest canvas above it, else its own layer, order and depth.</summary>
public static class SortKeys
{
    // The object whose nearest canvas the renderer found while walking the scenes, and that canvas.
    private static GameObject? _known;
    private static ICanvasSorting? _knownCanvas;

    /// <summary>The key and pass for a drawable on <paramref name="go"/>.</summary>
    public static (SortKey key, bool overlay) For(GameObject go, string? sortingLayer, int sortingOrder)
    {
        var canvas = ReferenceEquals(go, _known) ? _knownCanvas : Nearest(go);
        return canvas != null
            ? (canvas.CanvasKey, canvas.IsOverlay)
            : (new SortKey(SortingLayers.Index(sortingLayer), sortingOrder, go.Transform.Position.Z), false);
    }

    /// <summary>The first enabled canvas on <paramref name="go"/> or above it; null when there is none.</summary>
    public static ICanvasSorting? Nearest(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            foreach (var c in t.GameObject.ComponentList)
                if ((c.DrawRoles & DrawRoles.Canvas) != 0 && c is not Behaviour { Enabled: false } && !c.IsDestroyed)
                    return Unsafe.As<ICanvasSorting>(c);
        }
        return null;
    }

    /// <summary>
    /// Tells <see cref="For"/> the nearest canvas of <paramref name="go"/>, found by the renderer's walk down the
    /// scenes, until the next call; null, null when the walk is over.
    /// </summary>
    internal static void Know(GameObject? go, ICanvasSorting? canvas) => (_known, _knownCanvas) = (go, canvas);
}
