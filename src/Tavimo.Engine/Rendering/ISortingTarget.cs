namespace Tavimo.Engine;

/// <summary>A renderer drawn in a named sorting layer at an order within it (sprites, particles, world text).</summary>
public interface ISortingTarget
{
    string SortingLayerName { get; set; }
    int SortingOrder { get; set; }
}
