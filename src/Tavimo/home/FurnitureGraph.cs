namespace Tavimo;

/// <summary>
/// The furniture table as a graph: each furniture lists the furniture that must be built before its task opens
/// (its prerequisites); a list holding only −1 means none.
/// </summary>
public static class FurnitureGraph
{
    public const int NoPrerequisite = -1;

    /// <summary>Whether <paramref name="row"/> is in the group of <paramref name="given"/>: as many prerequisites, each one among the given's.</summary>
    public static bool SameGroup(Furniture row, Furniture given) =>
        row.QianzhiFurniture.Count == given.QianzhiFurniture.Count && row.QianzhiFurniture.All(given.QianzhiFurniture.Contains);

    /// <summary>Whether building <paramref name="built"/> opens <paramref name="row"/>: it is a prerequisite, and every prerequisite is built.</summary>
    public static bool OpenedBy(Furniture row, int built, IReadOnlyCollection<int> obtained) =>
        row.QianzhiFurniture.Contains(built) && row.QianzhiFurniture.All(obtained.Contains);

    /// <summary>The first prerequisite of the table that names no furniture of it, or null.</summary>
    public static int? UnknownPrerequisite(IReadOnlyDictionary<int, Furniture> table)
    {
        foreach (var row in table.Values)
            foreach (int id in row.QianzhiFurniture)
                if (id != NoPrerequisite && !table.ContainsKey(id)) return id;
        return null;
    }
}
