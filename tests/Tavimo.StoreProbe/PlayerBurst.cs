/*
 * Builds player records whose varying fields all derive from one step number, and tells from a
 * record which step wrote it. StepOf takes the number from one field, rebuilds that step's record
 * with Fill and compares the two, so a mixture of two saves is recognised. A varying field added
 * to Fill is checked only once it is also listed in Texts or Ints.
 */
namespace Tavimo;

/// <summary>The records the "player" mode saves: step n puts n into every stored field.</summary>
public static class PlayerBurst
{
    /// <summary>
    /// Fixed rather than the current time, so a later process can rebuild the same dates: step 5 is
    /// always five seconds after this.
    /// </summary>
    public static readonly DateTime Base = new(2099, 1, 1);

    public static Player Fill(int n) => new()
    {
        id = n, username = "u" + n, passwork = "", soap = n, energy = n, energy_limit = n, AllStar = n, star = n, Unlocklevel = n,
        Mission = [n], ActivityMission = [n], FurnitureGet = [n], FurnitureSkinConfig = [n], FurnitureSkinGet = [n],
        energy_recovery = SaveFormat.DateTimeText(Base.AddSeconds(n)), LihgtBoom = n, Magic = n, Six = n, SingleBoom = n, CRBoom = n, SplitBoom = n, AddStep = n,
        Shuffle = n, Region = n, RegionTaskCount = n,
        DailySign = new DailySign { Day_one = "d" + n, Day_seven = "d" + n },
        Achievement = n,
        DailyTasks = new DailyTasksObj { is_login = n, UseProp_get = n },
        Head = n, PlayerName = "名" + n,
        MyTimeLimitedProps = [new TimeLimitedProps { PropType = 11, EndTime = Base.AddSeconds(n) }],
        InfiniteHeartTime = Base.AddSeconds(n),
        ZhuXianJiangLi_Info = "z" + n, clothesCoin = n, clothesData = "c" + n, ZhuxianAchievement = n, DizuoUIGet = [n], DizuoUIUse = n,
    };

    /// <summary>The step whose record <paramref name="p"/> holds, or null when its fields come from different steps.</summary>
    public static int? StepOf(Player p)
    {
        // The claimed step: soap 7 beside energy 6 is compared with Fill(7), whose energy is 7,
        // and gives null.
        int n = p.soap;
        var expected = Fill(n);
        // Lists are joined and times turned into ticks so that they compare by content, not by
        // reference.
        string[] Texts(Player r) =>
        [
            r.username, r.energy_recovery, r.PlayerName, r.ZhuXianJiangLi_Info, r.clothesData, r.DailySign.ToString(), r.DailyTasks.ToString(),
            string.Join(",", r.Mission), string.Join(",", r.ActivityMission), string.Join(",", r.FurnitureGet), string.Join(",", r.FurnitureSkinConfig),
            string.Join(",", r.FurnitureSkinGet), string.Join(",", r.DizuoUIGet), r.InfiniteHeartTime.Ticks.ToString(),
            string.Join(",", r.MyTimeLimitedProps.Select(b => b.PropType + "@" + b.EndTime.Ticks)),
        ];
        // Leaves out soap, which supplied n and would only be compared with itself.
        int[] Ints(Player r) =>
        [
            r.id, r.energy, r.energy_limit, r.AllStar, r.star, r.Unlocklevel, r.LihgtBoom, r.Magic, r.Six, r.SingleBoom, r.CRBoom,
            r.SplitBoom, r.AddStep, r.Shuffle, r.Region, r.RegionTaskCount, r.Achievement, r.Head, r.clothesCoin, r.ZhuxianAchievement, r.DizuoUIUse,
        ];
        return Texts(p).SequenceEqual(Texts(expected)) && Ints(p).SequenceEqual(Ints(expected)) ? n : null;
    }
}
