using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Draws its object and everything below it in front of the screen UI, above the guide mask, in the order of
/// the first renderer of its object (its own <see cref="Order"/> without one). Board objects that a guide step
/// points at carry it, so that the mask dims everything but them.
/// </summary>
public sealed class GuideLayer : Behaviour, ICanvasSorting
{
    /// <summary>Above the guide mask's canvas and below the guide bubble's.</summary>
    public const int MarkOrder = 22, PieceOrder = 23, FingerOrder = 25, ArrowOrder = 26;

    public int Order = MarkOrder;

    public SortKey CanvasKey => new(SortingLayers.Index("Default"), GetComponent<SpriteRenderer>()?.SortingOrder ?? Order, 0);

    public bool IsOverlay => true;
}
