namespace Tavimo;

/// <summary>
/// The story cast: each member's name as scripts write it, the key of its room actor and talking figure, its place
/// in the map's character list (0 for the pet, which is in the pet list) and its shown Chinese name.
/// </summary>
public static class CastTable
{
    public sealed record Member(string Name, string Key, int Index, string Shown);

    public const string Narrator = "旁白", PetName = "Murro", PetKey = "MR";

    /// <summary>In character-list order; the pet last.</summary>
    public static readonly Member[] Members =
    [
        new("Orlin", "ORL", 1, "奥林"),
        new("Maveth", "MVT", 2, "玛雅"),
        new("Tobran", "TBR", 3, "托布"),
        new("Selka", "SLK", 4, "赛卡"),
        new("Idrun", "IDR", 5, "伊德"),
        new("Pelwyn", "PNE", 6, "佩温"),
        new("Ravena", "RVN", 7, "拉娜"),
        new("Kesmar", "KS", 8, "凯斯"),
        new("Lunet", "LNT", 9, "露妮"),
        new("Wistra", "WS", 10, "维丝"),
        new("Dovrik", "DV", 11, "多维"),
        new(PetName, PetKey, 0, "牧罗"),
    ];

    /// <summary>The member a script names, or none (the narrator and unknown names).</summary>
    public static Member? Find(string name)
    {
        foreach (var m in Members) if (m.Name == name) return m;
        return null;
    }

    /// <summary>The member of a key, or none.</summary>
    public static Member? ByKey(string key)
    {
        foreach (var m in Members) if (m.Key == key) return m;
        return null;
    }

    /// <summary>The shown name of a cast name or key; other names as they stand.</summary>
    public static string Shown(string name) => (Find(name) ?? ByKey(name))?.Shown ?? name;

    /// <summary>A cast member's place in the character list for its exit; 0 (none) for the pet and other names.</summary>
    public static int ExitIndex(string name) => Find(name) is { Index: > 0 } m ? m.Index : 0;
}
