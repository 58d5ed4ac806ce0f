using System.Globalization;
using System.Text;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>One collectable character's record: locked, a gift held, and its daily mission with its reward codes.</summary>
public sealed class QuenbyInfo
{
    /// <summary>1 to 12, set on load; not saved.</summary>
    public int index;
    public bool Locked;
    public bool is_Gift;
    public int Mission_max;
    public int Mission_count;
    public string Mission_info = "null";
    public int Mission_type;
    public int Mission;
    public int Prop1, Prop2, Prop3;

    /// <summary>The ten saved fields, each followed by ","; a "," in the mission text is written full-width so no field shifts.</summary>
    public string ToSaveString()
    {
        var s = new StringBuilder();
        void Add(string v) => s.Append(v).Append(',');
        void Num(int v) => Add(v.ToString(CultureInfo.InvariantCulture));
        Num(Locked ? 1 : 0);
        Num(is_Gift ? 1 : 0);
        Num(Mission_max);
        Num(Mission_count);
        Add((Mission_info ?? "").Replace(",", "，"));
        Num(Mission_type);
        Num(Mission);
        Num(Prop1);
        Num(Prop2);
        Num(Prop3);
        return s.ToString();
    }
}

/// <summary>The twelve collectable characters under the store key "CHARACTERDATA".</summary>
public sealed class QuenbyInfoUtils
{
    public const string CHARACTER_DATA = DataBaseLoad.CHARACTER_DATA;
    public const int Characters = 12, Fields = 10;

    public string data = "";
    public string[] dataSplit = [];
    public QuenbyInfo? p;

    /// <summary>The stored characters; a value that is not a full character string loads the default, logged.</summary>
    public List<QuenbyInfo> QuenbyLoad()
    {
        string stored = Prefs.GetString(CHARACTER_DATA, "");
        if (Parse(stored) is { } list) return list;
        if (stored.Length > 0) Log.Error($"{CHARACTER_DATA}: the stored characters are unreadable; they load as their default");
        return Parse(DataController.Characterdatadefaut)!;
    }

    /// <summary>The characters of a store value, or none when it has fewer than 120 fields or an integer that does not parse.</summary>
    public List<QuenbyInfo>? Parse(string value)
    {
        dataSplit = value.Split(',');
        if (dataSplit.Length < Characters * Fields) return null;
        var list = new List<QuenbyInfo>(Characters);
        for (int i = 0; i < Characters; i++)
        {
            int f = i * Fields;
            bool ok = true;
            int Int(int k)
            {
                if (int.TryParse(dataSplit[f + k], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
                ok = false;
                return 0;
            }
            p = new QuenbyInfo
            {
                index = i + 1,
                Locked = dataSplit[f] == "1",
                is_Gift = dataSplit[f + 1] == "1",
                Mission_max = Int(2),
                Mission_count = Int(3),
                Mission_info = dataSplit[f + 4],
                Mission_type = Int(5),
                Mission = Int(6),
                Prop1 = Int(7),
                Prop2 = Int(8),
                Prop3 = Int(9),
            };
            if (!ok) return null;
            list.Add(p);
        }
        return list;
    }

    public string SaveString(List<QuenbyInfo> list)
    {
        var s = new StringBuilder();
        foreach (var q in list) s.Append(q.ToSaveString());
        return data = s.ToString();
    }

    public void QuenbySave(List<QuenbyInfo> list)
    {
        if (list.Count != Characters)
        {
            Log.Error($"{CHARACTER_DATA}: {list.Count} characters instead of {Characters}; the stored ones stay");
            return;
        }
        Prefs.SetString(CHARACTER_DATA, SaveString(list));
    }

    /// <summary>
    /// Builds the developer server's character update of the player and does not send it: it would name any player
    /// by id without a signature.
    /// </summary>
    public System.Collections.IEnumerator? QuenbySaveOnline(List<QuenbyInfo> list)
    {
        int id = DataLoader.player?.id ?? 0;
        return DataController.IUpdateData(id, SaveString(list), 2);
    }
}
