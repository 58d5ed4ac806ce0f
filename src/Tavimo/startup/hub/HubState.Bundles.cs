using Tavimo.Engine;

namespace Tavimo;

public sealed partial class HubState
{
    /// <summary>The channel bundle.</summary>
    public ContentBundle? channellAB;

    /// <summary>The atlas bundle.</summary>
    public ContentBundle? TujiAB;

    /// <summary>The configuration tables; every table loader reads from it.</summary>
    public ContentBundle? configurationAB;

    /// <summary>The main level maps.</summary>
    public ContentBundle? mapAB;

    /// <summary>The bar-event level maps.</summary>
    public ContentBundle? jiubamapAB;

    /// <summary>The jigsaw-event level maps.</summary>
    public ContentBundle? pintumapAB;

    /// <summary>The character bundle (avatar templates).</summary>
    public ContentBundle? jueseAB;

    // Bundles that nothing loads.
    public ContentBundle? furnitureAB;
    public ContentBundle? furnitureTubiaoAB;
    public ContentBundle? sourceAB;
}
