using Tavimo.Engine;

namespace Tavimo;

// The worn and owned clothes: a worn list is seven numbers (headwear, jacket, shoes, wings, ornament, the suit, the
// bonus sum), stored as its first five; the owned list holds item positions of "ZhuangBanBuJian".
public sealed partial class DataBaseLoad
{
    public const string BoyClothesKey = "BOY_CLOTHES_INFO", GirlClothesKey = "GIRL_CLOTHES_INFO", ClothesSexKey = "ClothesSex",
        OwnedClothesDefault = "0,1,2,3,4,5,66";

    /// <summary>The worn list of a stored worn text; a text that cannot be read gives the avatar's default (logged).</summary>
    public static List<int> GetClothesSuitsInfo(string roleStr) => GetClothesSuitsInfo(roleStr, SaveChoice.BoyDefaultClothes);

    /// <summary>The worn list of <paramref name="roleStr"/>, or of <paramref name="fallback"/> when that text is malformed.</summary>
    public static List<int> GetClothesSuitsInfo(string roleStr, string fallback)
    {
        if (!TryWorn(roleStr, out var list))
        {
            Log.Error($"clothes: the worn text \"{roleStr}\" is unreadable; the default \"{fallback}\" is worn");
            TryWorn(fallback, out list);
        }
        var parts = Hub.MyClothesBuJianData;
        if (list[0] != -1 && list[1] != -1 && list[2] != -1)
        {
            var suits = Hub.MyClothesTaoZhuangData;
            for (int i = 0; i < suits.Count; i++)
                if (suits[i].parts.Contains(parts[list[0]].id) && suits[i].parts.Contains(parts[list[1]].id) && suits[i].parts.Contains(parts[list[2]].id))
                    list[5] = i;
        }
        return GetClothesSkillsInfo(list);
    }

    /// <summary>The worn list for a sex's text, falling back to that sex's default.</summary>
    public static List<int> WornFor(int sex, string text) =>
        GetClothesSuitsInfo(text, sex == 1 ? SaveChoice.BoyDefaultClothes : SaveChoice.GirlDefaultClothes);

    /// <summary>
    /// The worn list of <paramref name="sex"/> from <paramref name="text"/> with every part that is neither in
    /// <paramref name="owned"/> nor the slot's default taken off: the default goes on, an ornament comes off. A
    /// mended outfit is logged and stored again.
    /// </summary>
    public static List<int> WornOwned(int sex, string text, List<int> owned)
    {
        var worn = WornFor(sex, text);
        var byDefault = WornFor(sex, sex == 1 ? SaveChoice.BoyDefaultClothes : SaveChoice.GirlDefaultClothes);
        var off = new List<int>();
        for (int k = 0; k < 5; k++)
        {
            if (worn[k] == -1 || worn[k] == byDefault[k] || owned.Contains(worn[k])) continue;
            off.Add(worn[k]);
            worn[k] = k == 4 ? -1 : byDefault[k];
        }
        if (off.Count == 0) return worn;
        Log.Error($"clothes: the {(sex == 1 ? "boy" : "girl")} wore parts not owned ({SaveFormat.Join(off, ',')}); they were taken off");
        var mended = WornFor(sex, SaveFormat.Join(worn.Take(5), ','));
        MainSceneCtrl.SaveClothesInfo(sex == 1 ? 1 : 2, mended);
        return mended;
    }

    private static bool TryWorn(string text, out List<int> list)
    {
        list = [-1, -1, -1, -1, -1, -1, -1];
        var pieces = (text ?? "").Split(',');
        if (pieces.Length < 5) return false;
        int count = Hub.MyClothesBuJianData.Count;
        for (int k = 0; k < 5; k++)
        {
            if (!SaveFormat.TryParseInt(pieces[k].Trim(), out int v)) return false;
            // Headwear, jacket, shoes and wings name a part; only the ornament may be none.
            if (v >= count || v < (k == 4 ? -1 : 0)) return false;
            list[k] = v;
        }
        return true;
    }

    /// <summary>Writes the bonus sum of the worn entries and of the recorded suit into entry 6 and returns the same list.</summary>
    public static List<int> GetClothesSkillsInfo(List<int> copyClothes)
    {
        int sum = 0;
        for (int k = 0; k <= copyClothes.Count - 3; k++)
            if (copyClothes[k] != -1) sum += PartEffect(copyClothes[k]);
        if (copyClothes.Count > 5 && copyClothes[5] != -1 && copyClothes[5] < Hub.MyClothesTaoZhuangData.Count)
            sum += EffectValue(Hub.MyClothesTaoZhuangData[copyClothes[5]].effect);
        if (copyClothes.Count > 6) copyClothes[6] = sum;
        return copyClothes;
    }

    /// <summary>The effect value of the part at item position <paramref name="item"/>; 0 for none.</summary>
    public static int PartEffect(int item) =>
        item >= 0 && item < Hub.MyClothesBuJianData.Count ? EffectValue(Hub.MyClothesBuJianData[item].effect) : 0;

    /// <summary>The value of effect row <paramref name="effect"/> (counted from 1); 0 for a row that is missing or unreadable.</summary>
    public static int EffectValue(int effect) =>
        effect >= 1 && effect <= Hub.MyClothesXiaoGuoData.Count && SaveFormat.TryParseInt(Hub.MyClothesXiaoGuoData[effect - 1].info1, out int v) ? v : 0;

    /// <summary>The owned clothes of a stored text; unreadable pieces are skipped (logged), an empty text is the default.</summary>
    public static List<int> HaveClothesData(string data)
    {
        if (string.IsNullOrWhiteSpace(data))
        {
            Log.Error("clothes: the owned clothes are empty; the default ones are owned");
            data = OwnedClothesDefault;
        }
        var list = new List<int>();
        bool skipped = false;
        foreach (var piece in data.Split(','))
        {
            if (SaveFormat.TryParseInt(piece.Trim(), out int id) && id >= 0) list.Add(id);
            else skipped = true;
        }
        if (skipped) Log.Error($"clothes: the owned clothes \"{data}\" hold unreadable pieces; they were skipped");
        return list;
    }

    /// <summary>Whether the owned list holds all three parts of suit <paramref name="index"/>.</summary>
    public static bool CheckClothesSuits(int index)
    {
        if (index < 0 || index >= Hub.MyClothesTaoZhuangData.Count) return false;
        var ids = Hub.MyClothesTaoZhuangData[index].parts.Take(3).ToList();
        int count = 0;
        foreach (int owned in Hub.clothesDataList)
            if (owned >= 0 && owned < Hub.MyClothesBuJianData.Count)
                count += ids.Count(id => id == Hub.MyClothesBuJianData[owned].id);
        return count == 3;
    }

    /// <summary>The worn list of <paramref name="sex"/> (1 the boy, any other the girl), read from the store first when the home has not built it.</summary>
    public static List<int> WornList(int sex)
    {
        if (Hub.boyCothes.Count < 7 || Hub.girlCothes.Count < 7)
        {
            var owned = Hub.clothesDataList.Count > 0 ? Hub.clothesDataList : HaveClothesData(Prefs.GetString("CLOTHES_DATA", OwnedClothesDefault));
            Hub.boyCothes = WornOwned(1, Prefs.GetString(BoyClothesKey, SaveChoice.BoyDefaultClothes), owned);
            Hub.girlCothes = WornOwned(2, Prefs.GetString(GirlClothesKey, SaveChoice.GirlDefaultClothes), owned);
        }
        return sex == 1 ? Hub.boyCothes : Hub.girlCothes;
    }

    /// <summary>Dresses the avatar <paramref name="rule"/> in the worn list of <paramref name="sex"/>: the wings first, at layer <paramref name="cengji"/>, then the body; the ornament is not drawn.</summary>
    public static void ChangeRuleClothes(GameObject? rule, int sex, int cengji)
    {
        if (rule.AliveOrNull()?.GetComponent<JueseCtrl>() is not { } juese) return;
        var worn = WornList(sex);
        var parts = Hub.MyClothesBuJianData;
        if (worn[3] >= 0 && worn[3] < parts.Count) juese.ChangeSkin(parts[worn[3]].clothesName, 3, parts[worn[3]], cengji);
        for (int k = 0; k < 3; k++)
            if (worn[k] >= 0 && worn[k] < parts.Count) juese.ChangeSkin(parts[worn[k]].clothesName, k + 1, sex == 1 ? 1 : 2);
    }
}
