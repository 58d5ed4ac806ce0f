using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// What the save-data decision does to the two copies of the player record, in the home and on the map: upload the
/// local record, keep it over the server copy, or take the server copy. The copy that is overwritten is archived
/// first, and each path's own online save goes out before the saves that waited for the decision.
/// </summary>
public static class SaveChoice
{
    public const string BoyDefaultClothes = "0,1,2,66,-1";
    public const string GirlDefaultClothes = "3,4,5,66,-1";

    /// <summary>The local record wins without asking: it is uploaded.</summary>
    public static void UploadLocal(PlayerUtils play, Player player)
    {
        play.playerSaveOnline(player);
        Protocal.State.Saves.Release();
    }

    /// <summary>The player keeps the local record: the server copy is archived (type 2), then the record is saved and uploaded.</summary>
    public static void KeepLocal(PlayerUtils play, Player player, Player online)
    {
        Protocal.SaveCoverData(online, 2);
        play.playerSave(player);
        play.playerSaveOnline(player);
        Protocal.State.Saves.Release();
        DataBaseLoad.Hub.Islogin = false;
    }

    /// <summary>
    /// The server copy replaces the local record, which is archived first with <paramref name="covertype"/> (1 the
    /// player chose it, 3 taken without asking); both avatars wear their default clothes. Taken without asking, the
    /// room to show is reset too. The login's count of clothes coins comes with the server copy. The caller reloads
    /// the home.
    /// </summary>
    public static void TakeServer(PlayerUtils play, Player player, Player online, int covertype)
    {
        Protocal.SaveCoverData(player, covertype);
        if (covertype == 1) DataBaseLoad.Hub.Islogin = false;
        CopyServerInto(player, online);
        if (Protocal.State.LoginClothesCoin != -1) player.clothesCoin = SaveFormat.Balance(Protocal.State.LoginClothesCoin, "clothes coins", "login");
        Prefs.SetString("LoginDate", online.dailytasktime ?? "");
        play.playerSaveOnline(player);
        Protocal.State.Saves.Release();
        play.playerSave(player);
        Prefs.SetString("BOY_CLOTHES_INFO", BoyDefaultClothes);
        Prefs.SetString("GIRL_CLOTHES_INFO", GirlDefaultClothes);
        if (covertype == 3) Prefs.SetInt("ROOMID", -1);
    }

    /// <summary>
    /// The map's take of the server copy: the local record archived with <paramref name="covertype"/> (1 the
    /// player chose it, 3 taken without asking), the map's fields taken, the room choices saved, the daily tasks'
    /// day and progress realigned, then saved online (the saves that waited go out) and locally. The caller reloads
    /// the map.
    /// </summary>
    public static void TakeServerOnMap(PlayerUtils play, SceneConfigurationUtils rooms, Player player, Player online, int covertype, Action dailyTaskChange)
    {
        Protocal.SaveCoverData(player, covertype);
        if (covertype == 1) DataBaseLoad.Hub.Islogin = false;
        CopyMapFields(player, online);
        rooms.SceneConfigurationSave(DataBaseLoad.Hub.MySceneData);
        Prefs.SetString("LoginDate", online.dailytasktime ?? "");
        dailyTaskChange();
        play.playerSaveOnline(player);
        Protocal.State.Saves.Release();
        play.playerSave(player);
    }

    /// <summary>
    /// The server copy's fields into the local record, as the home takes them: the map's, then the clothes, the
    /// stage bases, the main-line achievement and the event missions.
    /// </summary>
    public static void CopyServerInto(Player p, Player s)
    {
        CopyMapFields(p, s);
        p.clothesCoin = s.clothesCoin;
        p.clothesData = s.clothesData;
        p.DizuoUIUse = s.DizuoUIUse;
        p.DizuoUIGet = s.DizuoUIGet;
        p.ZhuxianAchievement = s.ZhuxianAchievement;
        p.ActivityMission = s.ActivityMission;
    }

    /// <summary>
    /// The fields the map takes from the server copy (lists by reference): gold, stars, hearts, level, missions,
    /// furniture and skins, the room choices, achievement, name, head, daily tasks and the next heart. The room
    /// choices follow only when the server copy has any, since the wire carries none and an empty list would wipe
    /// the player's.
    /// </summary>
    public static void CopyMapFields(Player p, Player s)
    {
        p.soap = s.soap;
        p.star = s.star;
        p.energy = s.energy;
        p.Unlocklevel = s.Unlocklevel;
        p.Mission = s.Mission;
        p.FurnitureGet = s.FurnitureGet;
        p.FurnitureSkinConfig = s.FurnitureSkinConfig;
        p.FurnitureSkinGet = s.FurnitureSkinGet;
        var hub = DataBaseLoad.Hub;
        if (hub.MySceneDataonline.Count > 0) hub.MySceneData = hub.MySceneDataonline;
        p.Achievement = s.Achievement;
        p.PlayerName = s.PlayerName;
        p.Head = s.Head;
        p.DailyTasks = s.DailyTasks;
        p.energy_recovery = s.energy_recovery;
    }
}
