namespace Tavimo;

/// <summary>
/// The meta game's tables read together, for faults no single line shows: furniture that needs itself or waits on
/// a circle of prerequisites, rooms whose furniture waits on each other's, prices, task stars and character levels
/// below 0, an empty clothes-part or daily-task table, suits and sign-in days that name rows that do not exist, and repeated ids. One
/// "configuration/TABLE: row k: reason" line per fault. `--check-content` prints them; a start logs them, and the
/// rows they name are skipped where they would be paid.
/// </summary>
public static class MetaTableCheck
{
    /// <summary>The faults of the start-up hub's tables.</summary>
    public static List<string> Faults()
    {
        var hub = DataBaseLoad.Hub;
        var faults = new List<string>();
        void Add(string table, int row, string reason) => faults.Add(Line(table, row, reason));
        var furniture = hub.MyFurnitureData;
        var rowOf = new Dictionary<int, int>();
        for (int i = 0; i < furniture.Count; i++)
        {
            var f = furniture[i];
            if (!rowOf.TryAdd(f.Id, i + 1)) Add("Furniture", i + 1, $"id {f.Id} is also row {rowOf[f.Id]}");
            if (f.QianzhiFurniture.Contains(f.Id)) Add("Furniture", i + 1, $"furniture {f.Id} needs itself first, so it never opens");
            if (f.JiajuGoldCost < 0) Add("Furniture", i + 1, $"price {f.JiajuGoldCost} is below 0");
        }
        var needs = furniture.GroupBy(f => f.Id).ToDictionary(g => g.Key, g => g.First().QianzhiFurniture.Where(q => q != g.Key && rowOf.ContainsKey(q)).ToList());
        foreach (var circle in Circles(needs))
            Add("Furniture", rowOf[circle[0]], $"furniture {Path(circle)} wait on each other, so none of them opens");
        var roomOf = furniture.GroupBy(f => f.Id).ToDictionary(g => g.Key, g => g.First().roomid);
        var roomNeeds = needs.GroupBy(n => roomOf[n.Key]).ToDictionary(g => g.Key,
            g => g.SelectMany(n => n.Value).Select(q => roomOf[q]).Where(r => r != g.Key).Distinct().ToList());
        foreach (var circle in Circles(roomNeeds))
            Add("Room", circle[0], $"rooms {Path(circle)} each need furniture of the next first, so none of them can be finished");

        var tasks = hub.MyTaskData;
        for (int i = 0; i < tasks.Count; i++)
            if (tasks[i].Star < 0) Add("TaskAnalysis", i + 1, $"star count {tasks[i].Star} is below 0");
        var cast = hub.MyJueseInfo;
        for (int i = 0; i < cast.Count; i++)
            if (cast[i].level < 0) Add("JueSe", i + 1, $"level {cast[i].level} is below 0");

        var skins = hub.MyFurnitureskinInfo;
        for (int i = 0; i < skins.Count; i++)
            if (skins[i].Count < 0) Add("FurnitureSkin", i + 1, $"price {skins[i].Count} is below 0");

        var parts = hub.MyClothesBuJianData;
        if (parts.Count == 0) faults.Add("configuration/ZhuangBanBuJian: no rows, so no avatar can be dressed");
        Repeats("ZhuangBanBuJian", parts.Select(p => p.id).ToList(), Add);
        var suits = hub.MyClothesTaoZhuangData;
        Repeats("ZhuangBanTaoZhuang", suits.Select(s => s.id).ToList(), Add);
        for (int i = 0; i < suits.Count; i++)
            if (UnknownPart(suits[i]) is { } part) Add("ZhuangBanTaoZhuang", i + 1, $"part \"{part}\" is no row of ZhuangBanBuJian");

        if (hub.MyDailyTasks.Count == 0) faults.Add("configuration/Dailytasks: no rows, so the daily tasks page is empty");
        Repeats("Dailytasks", hub.MyDailyTasks.Select(t => SaveFormat.Num(t.Id)).ToList(), Add);
        return faults;
    }

    /// <summary>The faults of the sign-in days against the reward table, both as the home reads them.</summary>
    public static List<string> SignInFaults(IReadOnlyList<SevenSign> days, IReadOnlyList<RewardConfig> rewards)
    {
        var ids = rewards.Select(r => r.id).ToHashSet();
        var faults = new List<string>();
        for (int i = 0; i < days.Count; i++)
            if (!ids.Contains(days[i].AwardId)) faults.Add(Line("DailySign_Seven", i + 1, $"reward {days[i].AwardId} is no row of RewardConfig"));
        return faults;
    }

    /// <summary>The first part key of <paramref name="suit"/> that no clothes part has, or null.</summary>
    public static string? UnknownPart(ClothesTaoZhuangConfig suit) =>
        suit.parts.FirstOrDefault(key => !DataBaseLoad.Hub.MyClothesBuJianData.Any(p => p.id == key));

    private static string Line(string table, int row, string reason) => $"configuration/{table}: row {row}: {reason}";

    private static void Repeats(string table, List<string> ids, Action<string, int, string> add)
    {
        var first = new Dictionary<string, int>();
        for (int i = 0; i < ids.Count; i++)
            if (!first.TryAdd(ids[i], i + 1)) add(table, i + 1, $"id {ids[i]} is also row {first[ids[i]]}");
    }

    private static string Path(List<int> circle) => string.Join(" → ", circle.Append(circle[0]).Select(SaveFormat.Num));

    /// <summary>
    /// The circles of a graph, each once, starting at its smallest node: found by a walk from every node in
    /// order, a circle closes when the walk meets a node on its own path.
    /// </summary>
    private static List<List<int>> Circles(Dictionary<int, List<int>> edges)
    {
        var found = new List<List<int>>();
        var seen = new HashSet<string>();
        var done = new HashSet<int>();
        var path = new List<int>();
        var onPath = new HashSet<int>();
        void Walk(int node)
        {
            path.Add(node);
            onPath.Add(node);
            foreach (int next in edges.GetValueOrDefault(node) ?? [])
            {
                if (onPath.Contains(next))
                {
                    var circle = path.Skip(path.IndexOf(next)).ToList();
                    int start = circle.IndexOf(circle.Min());
                    circle = [.. circle.Skip(start), .. circle.Take(start)];
                    if (seen.Add(string.Join(",", circle))) found.Add(circle);
                }
                else if (!done.Contains(next)) Walk(next);
            }
            path.RemoveAt(path.Count - 1);
            onPath.Remove(node);
            done.Add(node);
        }
        foreach (int node in edges.Keys.Order())
            if (!done.Contains(node)) Walk(node);
        return found;
    }
}
