using Tavimo.Engine;

namespace Tavimo;

/// <summary>The piece materials, made in code: every path the material pool loads.</summary>
public static class JewelMaterials
{
    /// <summary>The eight piece colours: red, orange, yellow, green, blue, purple, pearl white and pink.</summary>
    public static readonly Color[] Colours =
    [
        Color.FromHex("#FF4D5E"), Color.FromHex("#FF9A2E"), Color.FromHex("#FFD23F"), Color.FromHex("#4CCB73"),
        Color.FromHex("#3FA2FF"), Color.FromHex("#A66BFF"), Color.FromHex("#EEEAF8"), Color.FromHex("#FF7CC8"),
    ];

    public static void Register()
    {
        foreach (var path in MaterialsPool.Paths())
        {
            var name = path[MaterialsPool.Folder.Length..];
            Resources.Register(path, () => Make(name));
        }
    }

    private static Material Make(string name)
    {
        var m = new Material("Sprites/Default", name);
        // "0" … "34": colour × 5 + power; "99" the eighth colour.
        if (int.TryParse(name, out int n) && n is >= 0 and < 35)
        {
            m.Color = Colours[n / 5];
            m.SetFloat("_Power", n % 5);
        }
        else if (name == "99") m.Color = Colours[7];
        return m;
    }
}
