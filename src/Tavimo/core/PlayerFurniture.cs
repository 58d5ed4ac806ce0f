using Tavimo.Engine;

namespace Tavimo;

/// <summary>One owned furniture skin of the older skin store "SKINDATA".</summary>
public sealed class PlayerFurniture
{
    public int Id;

    public string ToSaveString() => SaveFormat.Num(Id) + ",";
}

public sealed class PlayerFurnitureUtils
{
    private const string SkinKey = "SKINDATA";

    public string data = "";

    /// <summary>The record built last.</summary>
    public PlayerFurniture? s;

    public void FurnitureSave(List<PlayerFurniture> list)
    {
        data = string.Concat(list.Select(f => f.ToSaveString()));
        Prefs.SetString(SkinKey, data);
    }

    /// <summary>One record per stored id; empty pieces are skipped, and so are pieces that are not numbers.</summary>
    public List<PlayerFurniture> FurnitureLoad()
    {
        var list = new List<PlayerFurniture>();
        bool bad = false;
        foreach (var piece in SaveFormat.ReadText(SkinKey, "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!SaveFormat.TryParseInt(piece, out var id))
            {
                bad = true;
                continue;
            }
            s = new PlayerFurniture { Id = id };
            list.Add(s);
        }
        if (bad) SaveFormat.PiecesSkipped(SkinKey);
        return list;
    }

    /// <summary>Builds the developer-server update of the skins; the routine is not started, so nothing is sent.</summary>
    public void FurnitureSaveOnline(List<PlayerFurniture> list)
    {
        data = string.Concat(list.Select(f => f.ToSaveString()));
        _ = DataController.IUpdateData(DataLoader.player?.id ?? -1, data, 2);
    }
}
