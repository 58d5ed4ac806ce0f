using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The render materials of pieces and obstacles, loaded by path from the built-in resources. A numbered entry's
/// path is the listed path followed by its number; a path that is no material leaves the entry empty.
/// </summary>
public sealed class MaterialsPool
{
    public const string Folder = "Materials/Jewels/";

    /// <summary>Colour × 5 + power, colours 0–6, powers 0–4.</summary>
    public Material?[] JewelMaterial = [];
    public Material?[] QiqiuMaterial = [];
    /// <summary>The eighth colour's balloon, beside the seven of <see cref="QiqiuMaterial"/>.</summary>
    public Material? QiqiuEighth;
    public Material?[] PinggaiMaterial = [];
    public Material?[] IceMaterial = [];
    public Material?[] HoneyMaterial = [];
    public Material?[] HoneyEggMaterial = [];
    public Material?[] ChainMaterial = [];
    public Material?[] Chain_BMaterial = [];
    public Material?[] MagicBoxMaterial = [];
    public Material? Lock;
    public Material? Eighth;
    public Material?[] SaltSoda = [];
    public Material?[] JamBottle = [];
    public Material? Shaoping;
    public Material? Iron;
    public Material? A_To_B_Satrt;
    public Material? A_To_B_End;
    public Material? Foam;
    public Material? Gold;
    public Material? Guo;
    public Material? Monster;
    public Material? Magic;
    public Material? Six;
    public Material? Dark;
    public Material? Yaosi;
    public Material? TengMan;
    public List<Material?> Guanzi = new();

    /// <summary>Every path this pool loads, in load order.</summary>
    public static IEnumerable<string> Paths()
    {
        foreach (var (name, first, count) in Numbered) for (int n = first; n < first + count; n++) yield return Folder + name + n;
        foreach (var name in Single) yield return Folder + name;
        yield return Folder + "Guanzi1";
    }

    // Numbered lists, in load order (the magic box before the chain boxes): path name, first number, entries.
    private static readonly (string name, int first, int count)[] Numbered =
    [
        ("", 0, 35), ("qiqiu", 0, 7), ("Pinggai", 1, 3), ("Ice", 1, 5), ("honey", 1, 3), ("honey_egg", 1, 3),
        ("MagicBox", 1, 2), ("ChainBox", 1, 30), ("ChainBox_B", 1, 3), ("SaltSoda", 1, 2), ("JamBottle", 1, 2),
    ];

    private static readonly string[] Single =
    [
        "lock", "99", "Shaoping", "Iron", "A_To_B_Satrt", "A_To_B_End", "Foam", "Gold", "Guo", "Owl", "35", "36",
        "Owl_Dark", "key", "ChainBox_B_Line", "qiqiu7",
    ];

    public void MaterialsInstantiate()
    {
        JewelMaterial = LoadList("", 0, 35);
        QiqiuMaterial = LoadList("qiqiu", 0, 7);
        PinggaiMaterial = LoadList("Pinggai", 1, 3);
        IceMaterial = LoadList("Ice", 1, 5);
        HoneyMaterial = LoadList("honey", 1, 3);
        HoneyEggMaterial = LoadList("honey_egg", 1, 3);
        MagicBoxMaterial = LoadList("MagicBox", 1, 2);
        ChainMaterial = LoadList("ChainBox", 1, 30);
        Chain_BMaterial = LoadList("ChainBox_B", 1, 3);
        Lock = Load("lock");
        Eighth = Load("99");
        SaltSoda = LoadList("SaltSoda", 1, 2);
        JamBottle = LoadList("JamBottle", 1, 2);
        Shaoping = Load("Shaoping");
        Iron = Load("Iron");
        A_To_B_Satrt = Load("A_To_B_Satrt");
        A_To_B_End = Load("A_To_B_End");
        Foam = Load("Foam");
        Gold = Load("Gold");
        Guo = Load("Guo");
        Monster = Load("Owl");
        Magic = Load("35");
        Six = Load("36");
        Dark = Load("Owl_Dark");
        Yaosi = Load("key");
        TengMan = Load("ChainBox_B_Line");
        QiqiuEighth = Load("qiqiu7");
        Guanzi = [Load("Guanzi1")];
    }

    private static Material? Load(string name) => Resources.Load<Material>(Folder + name);

    private static Material?[] LoadList(string name, int first, int count)
    {
        var list = new Material?[count];
        for (int i = 0; i < count; i++) list[i] = Load(name + (first + i));
        return list;
    }
}
