using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The furniture tables as the home reads them: a furniture or skin row by id (its line), the skins of a
/// furniture and the components of one of its skins. An id that names no row (one from a save or from the
/// server) is logged once and gives none, so the caller skips it.
/// </summary>
public static class FurnitureRows
{
    private static readonly HashSet<(string, int)> Reported = new();

    public static List<Furniture> Table => DataBaseLoad.Hub.MyFurnitureData;

    public static List<Furnitureskin> Skins => DataBaseLoad.Hub.MyFurnitureskinInfo;

    public static List<FurnitureZujian> Components => DataBaseLoad.Hub.MyFurnitureZujian;

    /// <summary>The row of furniture <paramref name="id"/>, or none (logged once per id).</summary>
    public static Furniture? Row(int id) => Line(Table, id, "Furniture");

    /// <summary>The row of skin <paramref name="id"/>, or none (logged once per id).</summary>
    public static Furnitureskin? Skin(int id) => Line(Skins, id, "FurnitureSkin");

    private static T? Line<T>(List<T> rows, int id, string table) where T : class
    {
        if (id >= 1 && id <= rows.Count) return rows[id - 1];
        if (Reported.Add((table, id))) Log.Error($"{table}: no row {id} ({rows.Count} rows); it is skipped");
        return null;
    }

    /// <summary>The skin rows of furniture <paramref name="furnitureId"/>, in table order.</summary>
    public static IEnumerable<Furnitureskin> SkinsOf(int furnitureId)
    {
        foreach (var skin in Skins)
            if (skin.FurnitureId == furnitureId) yield return skin;
    }

    /// <summary>The skin of the component row <paramref name="component"/>, or none when its skin id names no row.</summary>
    public static Furnitureskin? SkinOfComponent(FurnitureZujian component) => Skin(component.FurnitureSkinId);

    /// <summary>Whether the component row belongs to skin number <paramref name="xuhao"/> of furniture <paramref name="furnitureId"/>.</summary>
    public static bool IsOf(FurnitureZujian component, int furnitureId, int xuhao) =>
        component.FurnitureSkinId >= 1 && component.FurnitureSkinId <= Skins.Count
        && Skins[component.FurnitureSkinId - 1] is { } skin && skin.FurnitureId == furnitureId && skin.Xuhao == xuhao;

    /// <summary>
    /// The skin number a built furniture shows for the stored <paramref name="xuhao"/>: that number when it has
    /// components, else skin 1 (logged once per furniture and number).
    /// </summary>
    public static int ShownSkin(int furnitureId, int xuhao)
    {
        if (xuhao == 1) return 1;
        foreach (var component in Components)
            if (IsOf(component, furnitureId, xuhao)) return xuhao;
        if (Reported.Add(("skin of " + furnitureId, xuhao))) Log.Error($"furniture {furnitureId}: skin {xuhao} has no components; it shows skin 1");
        return 1;
    }

    /// <summary>
    /// Where a component stands in its piece, and where the piece stands when the component moves it: a furniture
    /// that jumps stands on its component, which sits at its origin.
    /// </summary>
    public static (Vector2 part, Vector2? piece) Placement(Furniture row, FurnitureZujian component)
    {
        var at = new Vector2(component.posx, component.posy);
        return row.animType == 2 ? (Vector2.Zero, at) : (at, null);
    }

    /// <summary>The first component row named <paramref name="name"/>, or none.</summary>
    public static FurnitureZujian? ComponentNamed(string name)
    {
        foreach (var component in Components)
            if (component.Name == name) return component;
        return null;
    }
}
