using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    private static readonly Dictionary<string, string> FixedTexts = new(15)
    {
        ["name"] = "七日\n奖励",
        ["content"] = "注:即日起登陆游戏，可领取7天礼包哟 !  !",
        ["jihuoma"] = "激活码兑换:",
        ["noserver"] = "正在离线进入游戏:",
        ["sended"] = "已经发送过请求",
        ["sending"] = "发送成功",
        ["hy"] = "好友已满",
        ["youcihaoyou"] = "已经是你好友",
        ["limit"] = "对方好友已达上线",
        ["hg"] = "回归",
        ["yljl"] = "已经领取过奖励",
        ["jrgq"] = "进入关卡",
        ["cdk1"] = "该礼包码无效",
        ["cdk2"] = "该礼包已领取",
        ["cdk3"] = "该礼包码已被使用",
    };

    /// <summary>The fixed text of one of the 15 keys; any other key, and none, gives "".</summary>
    public static string GetStr(string? key) => key != null && FixedTexts.TryGetValue(key, out var text) ? text : "";

    /// <summary>
    /// A server time in milliseconds since 1970 (decimal text) as a local date-time: the epoch in the device's
    /// current time zone plus that many milliseconds; "" gives the epoch. Text that is not a decimal integer throws
    /// a <see cref="FormatException"/> (or an <see cref="OverflowException"/> past 64 bits).
    /// </summary>
    public static DateTime getTime(string text)
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Local);
        long ticks = long.Parse(text + "0000", System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture);
        return epoch.AddTicks(ticks);
    }

    /// <summary>
    /// Adds <paramref name="num"/> to the first open returning-player mission of <paramref name="type"/> (not full,
    /// not claimed), capped at its target, and uploads it. At most one mission changes; without the event nothing does.
    /// </summary>
    public static void ChangeReturnMissionState(int type, int num)
    {
        if (Hub._huiGuiActivity is not { } activity) return;
        foreach (var mission in activity.returnMissionsList)
        {
            if (mission.type != type || mission.jindu >= mission.count || mission.isGet != 0) continue;
            mission.jindu = Math.Min(mission.jindu + num, mission.count);
            Profile.Protocal.UploadReturnMission(SaveFormat.Num(mission.id), SaveFormat.Num(mission.jindu));
            return;
        }
    }

    /// <summary>Lets the player log in with another chat account; the receiver's login panel does not exist yet, so nothing happens.</summary>
    public void ChangeWeiXinID() { }

    /// <summary>Lets taps through in the home again.</summary>
    public void StarPointMove() => DataLoader.enableclick = false;
}
