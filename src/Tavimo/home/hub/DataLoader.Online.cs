using System.Globalization;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The server copy of the player record, filled from the profile reply, and the hand-over to the compare and the choice.
public sealed partial class DataLoader
{
    /// <summary>The day of the last daily chat share reported to the server.</summary>
    public static DateTime weixindailytime;

    /// <summary>1 once the questionnaire is done in this run.</summary>
    public static int isquestion;

    /// <summary>The server's daily-mission pool, emptied at every home start.</summary>
    public List<DailyMission> dailyMissionList = new();

    /// <summary>With a network, asks for the server copy.</summary>
    public void GetOnlineData()
    {
        if (CameraMovement.CheckNetwork()) Protocal.LoadProfile();
    }

    /// <summary>
    /// Fills <see cref="playeronline"/> from the profile texts and clears the local unlimited hearts that ended by
    /// the server's clock. With a summary text, the copy is compared with the local record and the live scene, the
    /// home or else the map, carries the decision out; without one the server holds no copy yet, and the saves that
    /// waited go out, as they do when the copy cannot be read. The summary is "gold,level,stars,hearts,next heart,tasks,furniture,skins,owned skins", lists joined by "_".
    /// </summary>
    public static void SetPlayerOnlineinfo(string data, string dailysigndata, int acheivedata, string dailytask, int playericon, string playername,
        string dailytasktime, string mengxinfuli, string HeartTime, int fuzhuangbi, string fuzhuang, int dizuouiuse, int zhuxianchengjiu,
        string dizuouiget, string activityfurniture)
    {
        _ = dailysigndata;
        _ = mengxinfuli;
        var online = playeronline ??= new Player();
        try
        {
            FillOnline(online, data, acheivedata, dailytask, playericon, playername, dailytasktime, HeartTime, fuzhuangbi, fuzhuang, dizuouiuse,
                zhuxianchengjiu, dizuouiget, activityfurniture);
        }
        catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException)
        {
            // Nothing to compare with: the local record stays, and the saves that waited go out over the unreadable copy.
            Log.Error("profile: the server copy cannot be read (" + FaultText.Quote(e.Message) + "); the local record is kept");
            Protocal.State.Saves.Release();
            return;
        }
        if (data.Length == 0)
        {
            Protocal.State.Saves.Release();
            return;
        }
        Protocal.CheckProfile();
        if (MainSceneCtrl._mainScene.AliveOrNull() is { } home)
        {
            home.datafg();
            CameraMovement.finishcundang = true;
        }
        else if (SceneManager.ActiveSceneName == MapSceneBuilder.SceneName && CameraMovement.mcamera.AliveOrNull() is { } map) map.datafg();
    }

    private static void FillOnline(Player online, string data, int acheivedata, string dailytask, int playericon, string playername,
        string dailytasktime, string HeartTime, int fuzhuangbi, string fuzhuang, int dizuouiuse, int zhuxianchengjiu, string dizuouiget,
        string activityfurniture)
    {
        online.DizuoUIUse = dizuouiuse;
        online.ZhuxianAchievement = zhuxianchengjiu;
        if (dizuouiget.Length > 0) online.DizuoUIGet = Ints(dizuouiget, ',');
        online.PlayerName = playername;
        online.Head = playericon;
        var day = string.IsNullOrEmpty(dailytasktime) ? Clock.Now.AddDays(-1).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) : dailytasktime;
        var utcDay = DateTime.SpecifyKind(Protocal.ParseServerTime(day), DateTimeKind.Utc);
        online.dailytasktime = TimeZoneInfo.ConvertTimeFromUtc(utcDay, TimeZoneInfo.Local).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (!string.IsNullOrEmpty(HeartTime) && player is { } local && local.InfiniteHeartTime <= Protocal.ParseServerTime(HeartTime))
        {
            local.InfiniteHeartTime = new DateTime(1900, 1, 1);
            new PlayerUtils().playerSave(local);
        }
        if (data.Length == 0) return;
        var fields = data.Split(',');
        online.soap = SaveFormat.Balance(Int(fields[0]), "gold", ServerCopy);
        online.Unlocklevel = Int(fields[1]);
        online.star = SaveFormat.Balance(Int(fields[2]), "stars", ServerCopy);
        online.energy = Int(fields[3]);
        online.energy_recovery = fields[4];
        online.FurnitureGet = Ints(fields[6], '_');
        online.Mission = Ints(fields[5], '_');
        online.Achievement = acheivedata;
        online.FurnitureSkinConfig = fields.Length >= 8 ? Ints(fields[7], '_') : new();
        online.FurnitureSkinGet = fields.Length >= 9 ? Ints(fields[8], '_') : new();
        if (dailytask.Length > 0)
        {
            var flags = dailytask.Split(',').Select(Int).ToArray();
            online.DailyTasks = new DailyTasksObj
            {
                is_login_get = flags[0], CostHeart_get = flags[1], PassLevel_get = flags[2], UseProp_get = flags[3], GiveHeart_get = flags[4],
            };
        }
        online.clothesCoin = SaveFormat.Balance(fuzhuangbi, "clothes coins", ServerCopy);
        online.clothesData = fuzhuang;
        online.ActivityMission = activityfurniture.Length > 0 ? Ints(activityfurniture, '_') : new();
    }

    private const string ServerCopy = "server copy";

    private static int Int(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>The integers of a list text; empty items are skipped.</summary>
    private static List<int> Ints(string text, char separator) =>
        text.Split(separator, StringSplitOptions.RemoveEmptyEntries).Select(Int).ToList();
}

/// <summary>One mission of the server's daily-mission pool.</summary>
public sealed class DailyMission
{
    public int Level;
    public int Type;
    public int MissionType;
    public int Max_Count;
    public string info = "";
}
