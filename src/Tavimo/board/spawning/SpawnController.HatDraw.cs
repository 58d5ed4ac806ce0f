using Tavimo.Engine;

namespace Tavimo;

// What a hat hands out, and the cap on jam bottles.
public partial class SpawnController
{
    /// <summary>
    /// The code a hat at (x, y) hands out: the candidate whose code the cell's hat shows, when a draw from 0 to 9999
    /// taken modulo 100 falls below its chance; −1 otherwise. One number is drawn even when no candidate matches.
    /// </summary>
    public int GetSpawnType(string[] maozi, int x, int y)
    {
        if (Cells[x, y] is not { } cell) return -1;
        for (int k = 1; k < maozi.Length; k++)
        {
            if (!HatCandidate.TryParse(maozi[k], out var candidate) || candidate.Code != cell.MaoziType) continue;
            return Rng.Range(0, 10000) % 100 < candidate.Weight ? candidate.Code : -1;
        }
        _ = Rng.Range(0, 10000);
        return -1;
    }

    /// <summary>A jam bottle (code <paramref name="type"/>) while fewer bottles than the level's cap stand on the board, else −1; no cap, the code itself.</summary>
    public int CheckeJamBottomNum(int type)
    {
        int cap = JamBottleCap();
        if (cap == -1) return type;
        int count = 0;
        foreach (var piece in Factory.JewelGribScript)
        {
            if (!piece.IsAlive()) continue;
            if (piece.jewel.Type == JewelObj.Type.JamBottle || piece.jewel is { Type: JewelObj.Type.JewelIce, JewelType: 36 }) count++;
        }
        return count < cap ? 203 : -1;
    }

    /// <summary>
    /// The jam-bottle cap of the main level being played, from its row of the level table; −1 (no cap) for event
    /// levels and levels the table does not hold.
    /// </summary>
    private static int JamBottleCap()
    {
        if (GameController.is_Bar || GameController.is_Pintu || PLayerInfo.MapPlayer is not { Scene: 1 } level) return -1;
        int index = level.Level - 1;
        return index >= 0 && index < DataLoader.MyData.Count ? DataLoader.MyData[index].JamBottomNum : -1;
    }
}
