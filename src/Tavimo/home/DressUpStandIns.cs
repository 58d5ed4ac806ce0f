using Tavimo.Engine;

namespace Tavimo;

// What the home start uses of dress-up until it is built: the worn clothes' ids with no suit and no bonus, the owned
// clothes' ids, and the avatar calls, which only log.
public sealed partial class DataBaseLoad
{
    /// <summary>Stand-in: the five worn part ids of "0,1,2,66,-1", then no suit (-1) and no bonus (0); unreadable ids are 0.</summary>
    public static List<int> GetClothesSuitsInfo(string info)
    {
        var ids = info.Split(',').Select(p => SaveFormat.TryParseInt(p, out int id) ? id : 0).Take(5).ToList();
        while (ids.Count < 5) ids.Add(0);
        ids.Add(-1);
        ids.Add(0);
        return ids;
    }

    /// <summary>The owned clothes' ids of a text joined by ","; empty and unreadable pieces are skipped.</summary>
    public static List<int> HaveClothesData(string data) =>
        data.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(p => SaveFormat.TryParseInt(p, out int id) ? (int?)id : null)
            .Where(id => id != null).Select(id => id!.Value).ToList();

    /// <summary>Stand-in until dress-up is built: the worn clothes on an avatar.</summary>
    public static void ChangeRuleClothes(GameObject? rule, int sex, int cengji) =>
        Log.Info($"DataBaseLoad.ChangeRuleClothes(sex {sex}, layer {cengji}): dress-up is not built yet");
}

/// <summary>Stand-in until dress-up is built: the avatars' skeletons from the avatar bundle.</summary>
public static class SkeletonGraphicABReseter
{
    public static void InsSkeletonAnimation(GameObject? avatar, string path) =>
        Log.Info($"SkeletonGraphicABReseter.InsSkeletonAnimation({path}): dress-up is not built yet");
}
