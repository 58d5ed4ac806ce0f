using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The character bundle (avatar templates).</summary>
    public static ContentBundle? jueseAB;

    /// <summary>The main level maps.</summary>
    public static ContentBundle? mapAB;

    /// <summary>The bar-event level maps.</summary>
    public static ContentBundle? jiubamapAB;

    /// <summary>The jigsaw-event level maps.</summary>
    public static ContentBundle? pintumapAB;

    /// <summary>Loads the three level-map bundles; a bundle that fails to load is logged and stays unset.</summary>
    public static IEnumerator LoadMapBundles()
    {
        var map = ContentBundle.LoadBuiltInAsync("map");
        var jiuba = ContentBundle.LoadBuiltInAsync("jiubamaps");
        var pintu = ContentBundle.LoadBuiltInAsync("pintumaps");
        yield return map;
        yield return jiuba;
        yield return pintu;
        mapAB = map.Bundle;
        jiubamapAB = jiuba.Bundle;
        pintumapAB = pintu.Bundle;
    }
}
