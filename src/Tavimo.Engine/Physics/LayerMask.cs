namespace Tavimo.Engine;

/// <summary>Names of the 32 object layers and bit masks built from them. "Default" is layer 0 and "UI" layer 5.</summary>
public static class LayerMask
{
    private static readonly string?[] Names = new string?[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[5] = "UI";
    }

    /// <summary>The layer of a name, or -1 when no layer has it.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(Names, name);

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] ?? "" : "";

    /// <summary>Names a layer (0..31).</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= 32) { Log.Error($"Layer {layer} is outside 0..31."); return; }
        Names[layer] = name;
    }

    /// <summary>The mask of the named layers; unknown names are logged and left out.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int layer = NameToLayer(n);
            if (layer < 0) Log.Warning($"Unknown layer '{n}'.");
            else mask |= 1 << layer;
        }
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << (layer & 31))) != 0;
}
