/*
 * Sets a local record against a server copy and checks which one survives, which one is archived
 * and whether the home reloads. Compare prepares both sides and enters the home again, which logs
 * in and compares them; Settle then runs the host until uploads and archives are done. The outcome
 * is read from DataBaseLoad.Hub.dataFG, the stored preferences, the server's copy and the cover
 * type of the archive entry: 1 or 3 for a replaced local record, 2 for a replaced server copy.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

[Collection("game")]
public class SaveChoiceTests
{
    /// <summary>The home beside the server, with a local record and a server copy of the given level, gold and stars, entered again to compare them.</summary>
    private static HomeRig Compare((int Level, int Gold, int Stars) local, (int Level, int Gold, int Stars) server, int localCoins = 0)
    {
        var rig = new HomeRig(server: true);
        var p = DataLoader.player!;
        (p.Unlocklevel, p.soap, p.star, p.clothesCoin) = (local.Level, local.Gold, local.Stars, localCoins);
        // The record has to be stored before the home is entered again, because the new home loads
        // it from there.
        new PlayerUtils().playerSave(p);
        var store = rig.Server!.Store;
        // The first entry has already made the account, and Single fails if there is not exactly
        // one.
        var account = store.PlayerOfUsername(rig.Server.Players().Single().Username)!.Value;
        var copy = ProfileCommands.DefaultCopy();
        // Gold comes before level here, unlike in the tuples: (8, 900, 90) becomes
        // "900,8,90,20,...". Summary(1) in the tests reads the second value, the level.
        copy["Info"] = $"{server.Gold},{server.Level},{server.Stars},20,2025-01-01 00:00:00,3_4,1_2,1_1,";
        copy["fuzhuangbi"] = "70";
        copy["fuzhuang"] = "0,1,2,3,4,5,66,70";
        store.SetCopy(account, copy);
        // A stored room other than 1 shows afterwards whether taking the server copy dropped it.
        Prefs.SetInt("ROOMID", 2);
        rig.Reenter();
        return rig;
    }

    /// <summary>
    /// Entries of cover type 0 are left out, so the tests compare just those written for a replaced
    /// record.
    /// </summary>
    private static List<int> CoverTypes(HomeRig rig) => rig.Server!.Archive().Select(a => a.CoverType).Where(t => t != 0).ToList();

    private static void Settle(HomeRig rig)
    {
        // A save can be in flight while another waits behind it and archives queue separately, so
        // all three must be empty before the server's state is read.
        rig.Server!.RunUntil(rig.Host, () => CoverArchive.Pending().Count == 0 && !Protocal.State.Saves.InFlight && Protocal.State.Saves.Waiting == null);
        rig.Wait(0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Taking_the_server_copy_keeps_the_room_choices_unless_the_server_copy_has_some(bool serverHasRooms)
    {
        // The hub is static; it is reset before and after so that room lists neither come in from
        // another test nor leak into one.
        DataBaseLoad.Reset();
        var hub = DataBaseLoad.Hub;
        var mine = new List<SceneConfiguration> { new() { Id = 1, RoomList = [2, 3] } };
        hub.MySceneData = mine;
        hub.MySceneDataonline = serverHasRooms ? [new SceneConfiguration { Id = 1, RoomList = [5] }] : [];
        var local = new Player();

        SaveChoice.CopyServerInto(local, new Player { soap = 7, Unlocklevel = 9 });

        Assert.Equal((7, 9), (local.soap, local.Unlocklevel));
        // Gold and level are taken in both cases, but an empty server room list must not wipe the
        // player's own. Assert.Same shows that the list itself is handed over.
        Assert.Same(serverHasRooms ? hub.MySceneDataonline : mine, hub.MySceneData);
        DataBaseLoad.Reset();
    }

    [Fact]
    public void A_local_record_at_least_as_far_is_uploaded_without_a_panel_or_reload()
    {
        // Level 5 against 3 decides it, although the server has more gold and stars.
        using var rig = Compare((5, 10, 10), (3, 900, 90));
        var home = rig.Home;
        Settle(rig);
        Assert.Equal(DataBaseLoad.DataFG.BDSCFWQ, DataBaseLoad.Hub.dataFG);
        // No panel, the same scene object and no archive entry: the upload happens without asking
        // and without a reload.
        Assert.False(rig.Find("CanvasTop").Transform.Find("DataCoverPlane")!.GameObject.ActiveSelf);
        Assert.Same(home, MainSceneCtrl._mainScene);
        Assert.Empty(CoverTypes(rig));
        Assert.Equal(5, rig.Server!.Players().Single().Copy!.Summary(1));
    }

    /// <summary>Every field that taking the server copy overwrites, as text.</summary>
    private static string[] Replaced(Player p) =>
    [
        $"soap {p.soap}", $"star {p.star}", $"energy {p.energy}", $"level {p.Unlocklevel}", "missions " + string.Join('_', p.Mission),
        "got " + string.Join('_', p.FurnitureGet), "skins " + string.Join('_', p.FurnitureSkinConfig), "skins got " + string.Join('_', p.FurnitureSkinGet),
        $"achievement {p.Achievement}", "name " + p.PlayerName, $"head {p.Head}", "tasks " + p.GetDailyTaskinfo(), "recovery " + p.energy_recovery,
        $"coins {p.clothesCoin}", "clothes " + p.clothesData, $"base {p.DizuoUIUse}", "bases " + string.Join('_', p.DizuoUIGet),
        $"main line {p.ZhuxianAchievement}", "event missions " + string.Join('_', p.ActivityMission),
    ];

    [Fact]
    public void The_archived_local_record_gives_back_every_field_the_server_copy_replaces()
    {
        using var w = new SaveWorld();
        // The first numbers run from 11 to 15 so that two swapped fields would show in the
        // comparison.
        var local = new Player
        {
            soap = 11, star = 12, energy = 13, Unlocklevel = 14, Mission = [1, 2], FurnitureGet = [3], FurnitureSkinConfig = [1, 2, 1],
            FurnitureSkinGet = [4, 5], Achievement = 15, PlayerName = "小明", Head = 6, energy_recovery = "2025-01-02 03:04:05",
            DailyTasks = new DailyTasksObj { is_login_get = 1, PassLevel_get = 1, UseProp_get = 1 },
            clothesCoin = 777, clothesData = "0,1,2,3,4,5,66,70", DizuoUIUse = 2, DizuoUIGet = [1, 2], ZhuxianAchievement = 3, ActivityMission = [7, 8],
        };

        // Queues the record as a pending archive entry, whose name and value pairs are read back
        // below without a server.
        Protocal.SaveCoverData(local, 1);

        // The archived fields read back as a server copy, as the profile reply hands them over, and taken.
        var fields = CoverArchive.Pending().Single().Fields.ToDictionary(f => f[0], f => f[1]);
        // A field missing from the archive reads as empty text, or as 0 for a number, so a
        // forgotten field shows up as a difference and not as an exception.
        string Field(string name) => fields.GetValueOrDefault(name, "");
        int Int(string name) => int.TryParse(Field(name), out var n) ? n : 0;
        // The arguments go by position, so their order must follow the method's; the result lands
        // in DataLoader.playeronline.
        DataLoader.SetPlayerOnlineinfo(Field("userdata"), "", Int("acheivedata"), Field("dailytask"), Int("playericon"), Field("playername"), "", "", "",
            Int("fuzhuangbi"), Field("fuzhuang"), Int("dizuouiuse"), Int("zhuxianchengjiu"), Field("dizuouiget"), Field("activitymission"));
        var restored = new Player();
        SaveChoice.CopyServerInto(restored, DataLoader.playeronline!);
        Assert.Equal(Replaced(local), Replaced(restored));
        // The online player is static and would otherwise reach the next test.
        DataLoader.playeronline = null;
    }

    [Fact]
    public void A_local_record_ahead_keeps_its_clothes_coins_on_both_sides()
    {
        // The server copy holds 70 coins, so 777 in memory, in the preferences and on the server
        // shows that the local value won in all three places.
        using var rig = Compare((5, 10, 10), (3, 900, 90), localCoins: 777);
        Settle(rig);
        Assert.Equal(DataBaseLoad.DataFG.BDSCFWQ, DataBaseLoad.Hub.dataFG);
        Assert.Equal(777, DataLoader.player!.clothesCoin);
        Assert.Equal(777, Prefs.GetInt("CLOTHES_COIN"));
        Assert.Equal("777", rig.Server!.Players().Single().Copy!.Field("fuzhuangbi"));
    }

    [Fact]
    public void A_server_copy_ahead_in_everything_is_taken_after_archiving_the_local_record()
    {
        // The server leads in level, gold and stars alike, so its copy is taken without a choice.
        using var rig = Compare((1, 10, 10), (8, 900, 90), localCoins: 555);
        Settle(rig);
        // Taking the copy reloads the home, so the player is read after the new home is up.
        rig.WaitForHome();
        var p = DataLoader.player!;
        Assert.Equal((8, 900, 90, 70, "0,1,2,3,4,5,66,70"), (p.Unlocklevel, p.soap, p.star, p.clothesCoin, p.clothesData));
        // Loads the record from storage again, to show that the taken copy was saved and not just
        // held in memory.
        Assert.Equal(8, new PlayerUtils().Load().Unlocklevel);
        // The stored room was dropped, so the home entered again chose it afresh.
        Assert.Equal((1, SaveChoice.BoyDefaultClothes, SaveChoice.GirlDefaultClothes),
            (Prefs.GetInt("ROOMID"), Prefs.GetString("BOY_CLOTHES_INFO"), Prefs.GetString("GIRL_CLOTHES_INFO")));
        Assert.Equal([3], CoverTypes(rig));
        // The archive has to hold the record as it was before the copy: level 1 and 555 coins.
        var archived = rig.Server!.Archive().Single(a => a.CoverType == 3).Copy;
        Assert.Equal((1, "555"), (archived.Summary(1), archived.Field("fuzhuangbi")));
    }

    [Fact]
    public void The_home_reloaded_with_the_server_copy_stays_logged_in_and_fetches_its_events_under_its_own_login()
    {
        using var rig = Compare((1, 10, 10), (8, 900, 90));
        Settle(rig);
        rig.WaitForHome();
        rig.Server!.RunUntilQuiet(rig.Host);
        rig.Wait(1);
        rig.Server.RunUntilQuiet(rig.Host);

        Assert.True(DataBaseLoad.Hub.Islogin, "a reply to a request of the replaced login logged the home out");
        Assert.True(DataLoader.Data!.SetActivityplayerInfo);
        // The bar event's fetch of the last dispatch was answered.
        var entries = rig.Server.Journal.Entries.ToList();
        // Fetches before the last login belong to the replaced one and prove nothing, so the
        // search starts behind it.
        var lastLogin = entries.FindLastIndex(e => e.Path == "/game/v2login");
        var fetches = entries.Skip(lastLogin + 1).Where(e => e.Path == "/game/load" && e.Datatype == "12").ToList();
        Assert.Contains(fetches, e => e.Outcome == "200");
    }

    [Theory]
    [InlineData("Local")]
    [InlineData("Web")]
    public void The_choice_shows_both_copies_and_archives_the_one_it_overwrites(string half)
    {
        // The local record leads in gold, 1000 against 900, but trails in level and stars. With
        // neither side ahead in everything, the player is asked.
        using var rig = Compare((1, 1000, 10), (8, 900, 90));
        var home = rig.Home;
        Assert.Equal(DataBaseLoad.DataFG.TSFG, DataBaseLoad.Hub.dataFG);
        Assert.True(rig.Find("CanvasTop/DataCoverPlane").ActiveSelf);
        string Half(string side, string path) => rig.TextAt("CanvasTop/DataCoverPlane/Back/" + side + "/" + path);
        Assert.Equal(["x1000", "x10", "x0", "1"], new[] { "Info/JinBi/Text", "Info/JiaJu/Text", "Info/Clothes/Text", "Level/Level" }.Select(t => Half("Local", t)));
        Assert.Equal(["x900", "x90", "x70", "8"], new[] { "Info/JinBi/Text", "Info/JiaJu/Text", "Info/Clothes/Text", "Level/Level" }.Select(t => Half("Web", t)));
        // While the choice is open an online save must send nothing, or the server copy would be
        // overwritten before the player has decided.
        new PlayerUtils().playerSaveOnline(DataLoader.player!);
        rig.Wait(2);
        Assert.Empty(rig.Server!.At("/game/v2save"));

        // The sign-in a login opens may be up already: the choice comes in front of it and takes the taps.
        home.SignInObj!.SetActive(true);
        home.datafg();
        rig.Tap("CanvasTop/DataCoverPlane/Back/" + half + "/Button");
        Settle(rig);

        if (half == "Local")
        {
            // Keeping the local record archives the server's level 8 copy, uploads level 1 in its
            // place and leaves the home standing.
            Assert.False(DataBaseLoad.Hub.Islogin);
            Assert.Equal([2], CoverTypes(rig));
            Assert.Equal(8, rig.Server.Archive().Single(a => a.CoverType == 2).Copy.Summary(1));
            Assert.Equal(1, rig.Server.Players().Single().Copy!.Summary(1));
            Assert.Same(home, MainSceneCtrl._mainScene);
            Assert.False(home.DataCoverPlane!.ActiveSelf);
        }
        else
        {
            // The reloaded home logs in again, which sets the login flag cleared by the choice.
            rig.WaitForHome();
            Assert.Equal([1], CoverTypes(rig));
            Assert.Equal(1, rig.Server.Archive().Single(a => a.CoverType == 1).Copy.Summary(1));
            Assert.Equal(8, DataLoader.player!.Unlocklevel);
            // Unlike the copy taken without asking, which leaves room 1, this path keeps the
            // stored room 2.
            Assert.Equal(2, Prefs.GetInt("ROOMID"));
            Assert.Equal(8, rig.Server.Players().Single().Copy!.Summary(1));
        }
    }
}
