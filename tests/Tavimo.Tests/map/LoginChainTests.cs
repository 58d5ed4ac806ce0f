/*
 * Drives the map scene frame by frame in a MapWorld and checks which popups come up, in what order
 * and what holds them back. Due builds a world that is still switched off, with events, counters
 * and wanted flags in place, so that a test's SwitchOn starts the chain from a known state.
 * Results are read from the log, for openers that did not open, and from the active popup objects.
 * Other tests set map or hub fields directly, run frames and read the effect. Much of the state
 * sits in Prefs, DataBaseLoad.Hub and static CameraMovement fields, so several tests put back what
 * they changed.
 */
using System.Text.RegularExpressions;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>The map's frame step: the login chain and its gate, the starts it belongs to, the SMS button, the package, the due-popup query.</summary>
[Collection("game")]
public class LoginChainTests
{
    /// <summary>Every chain popup's event and wanted flag in place, for a player at <paramref name="unlocked"/>.</summary>
    private static MapWorld Due(int unlocked, int? count, Action<CameraMovement>? adjust = null, Action? store = null)
    {
        // The map stays off so that the flags and Prefs set further down are there before its
        // first frame; with it on, the chain could run ahead of them.
        var world = new MapWorld(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 }, switchOn: false, before: () =>
        {
            var hub = DataBaseLoad.Hub;
            (hub._chouJiangActivity, hub._huiGuiActivity, hub._xianJinaActivity) = (new ChouJiangActivity(), new HuiGuiActivity(), new XianJinaActivity());
            hub._barinfo.Open = true;
            // Only the first entry is given finished levels; the chain test then expects
            // zhuTiWuIndex to be 1 when OpenZhuTiWu is offered.
            hub._wuinfo = [new ActivityZhuTiWuInfo { FinishLevel = Enumerable.Repeat("1", 9).ToList() }, new ActivityZhuTiWuInfo()];
            hub.IsGuanggaoA = true;
        });
        // A null count leaves the key unwritten, which is a different case from storing 0.
        if (count is { } c) Prefs.SetInt(CameraMovement.DengLuCount, c);
        store?.Invoke();
        var map = world.Map;
        (map.tanchureturn, map.tanchujiuba, map.tanchupintu) = (true, true, true);
        // Runs last, so a test can override the three wanted flags set just above or add its own.
        adjust?.Invoke(map);
        return world;
    }

    /// <summary>
    /// Captures the opener's name from a whole log line: "CameraMovement.ComeBackOpen: (any text)
    /// not opened" gives "ComeBackOpen". The line has to start with one of the two class names and
    /// end with "not opened".
    /// </summary>
    private static readonly Regex Opener = new(@"^(?:CameraMovement|JiubaCtrl)\.(\w+):.*not opened$");

    /// <summary>
    /// Keeps log order and repeats, so an opener tried again in a later frame makes the list
    /// longer.
    /// </summary>
    private static List<string> Offered(LogCapture log) => log.Lines.Select(l => Opener.Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value).ToList();

    /// <summary>The chain popups on screen, by their openers.</summary>
    private static List<string> Opened(CameraMovement map)
    {
        // The result follows the order of the checks here, not the order in which popups opened. A
        // popup field that is still null counts as closed.
        var open = new List<string>();
        foreach (var (opener, popup) in new[] { ("OpenChouJiangPanel", map.chouJiangPanel), ("ComeBackOpen", map.backObj), ("OpenZhuTiWu", map.zhuTiWuObj), ("OpenTanChuangADS", map.TanChuangADS) })
            if (popup is { ActiveSelf: true }) open.Add(opener);
        // Packets are children of a container, so one active child is enough, and a missing
        // container means none is open.
        if (map.HongBaoFather is { } packets && packets.Transform.Children.Any(p => p.GameObject.ActiveSelf)) open.Add("OpenXianJinHongBao");
        if (map.GourmetFestivalTanChuUI is { ActiveSelf: true }) open.Add("GourmetFestivalTanChu");
        return open;
    }

    /// <summary>The openers tried: those that did not open, then those on screen.</summary>
    private static List<string> Tried(LogCapture log, CameraMovement map) => [.. Offered(log), .. Opened(map)];

    /// <summary>
    /// The rows sit around the level limits. With one start counted, level 14 gets the wheel; at
    /// 13, which is choujianglevel itself, the turn falls to ComeBackOpen; at 6, which is
    /// returnlevel, nothing is tried and the number stays 0. A level must therefore be passed, not
    /// just reached. Counts of 0 and -1 offer nothing even at level 50.
    /// </summary>
    [Theory]
    // starts counted, unlocked level → the popups tried in the first frame, in order, and the next popup's number
    [InlineData(1, 14, "OpenChouJiangPanel", 3)]
    [InlineData(1, 13, "ComeBackOpen", 4)]
    [InlineData(1, 6, "", 0)]
    [InlineData(2, 21, "ShowActivityBar", 7)]
    [InlineData(2, 20, "", 0)]
    [InlineData(3, 41, "OpenZhuTiWu", 8)]
    [InlineData(4, 7, "OpenTanChuangADS", 10)]
    [InlineData(-1, 50, "", 0)]
    [InlineData(0, 50, "", 0)]
    public void Each_start_since_the_sign_in_offers_its_own_popups_and_only_one_that_opens_holds_the_chain(int count, int unlocked, string offered, int next)
    {
        using var log = new LogCapture();
        using var world = Due(unlocked, count);
        world.SwitchOn();
        var map = world.Map;
        Assert.Equal(offered, string.Join(" ", Tried(log, map)));
        Assert.Equal(next, Prefs.GetInt(CameraMovement.DengLuNum, 0));
        // The flag must match what is on screen: an opener that failed may not leave it set, or
        // the gate would hold back the popups that follow.
        Assert.Equal(Opened(map).Count > 0, map.TanChuangCunZai);
        // An opened wheel holds the chain before the returning player's turn.
        Assert.Equal((count == 1, count == 1 && offered != "OpenChouJiangPanel"), (map.choujiangT, map.returnT));
        if (offered == "OpenZhuTiWu") Assert.Equal(1, CameraMovement.zhuTiWuIndex);
        // Three more frames must add nothing. Since repeats are kept in the list, an opener
        // retried after a failure would raise this count.
        int before = Tried(log, map).Count;
        world.Game.Frame(3);
        Assert.Equal(before, Tried(log, map).Count);
        // The index is static and would otherwise carry its 1 into the next test.
        CameraMovement.zhuTiWuIndex = 0;
    }

    /// <summary>
    /// With no count stored, the popups tied to a counted start stay out and three others take
    /// turns. Each stage closes its popup and runs 60 frames, because the chain is freed only some
    /// frames after a close.
    /// </summary>
    [Fact]
    public void Without_a_counted_start_the_after_level_ad_the_red_packet_and_the_festival_come_one_after_another()
    {
        using var log = new LogCapture();
        using var world = Due(45, null, map => map.tanchumeishi = true, () =>
        {
            MapTemplates.Register();
            MapWorld.Atlases(CameraMovement.HongBaoSprites.Select(s => (CameraMovement.HongBaoAtlas, s.Sprite)));
            Prefs.SetInt("HongBao", 1);
        });
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat { Open = true, Level = 2, Is_reward = 2 };
        // Makes the after-level ad due; it has to be set before SwitchOn because the first frame
        // is the one checked.
        CameraMovement.is_playtomapGG = true;
        world.SwitchOn();
        var map = world.Map;
        Assert.Equal(["OpenTanChuangADS"], Opened(map));
        map.CloseTanChuangADS();
        world.Run(60);
        Assert.Equal(["OpenXianJinHongBao"], Opened(map));
        var packet = map.HongBaoFather!.Transform.GetChild(0);
        // Both buttons are pressed without a frame between them, and the packet must then make way
        // for the festival within 60 frames.
        packet.Find("Close/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        packet.Find("Open/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(60);
        Assert.Equal(["GourmetFestivalTanChu"], Opened(map));
        // Showing the popup uses up its wanted flag.
        Assert.False(map.tanchumeishi);
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat();
    }

    /// <summary>
    /// Each name is also a case label in the switch of the test below. A name without a case would
    /// block nothing, so the wheel would be offered and the test would fail.
    /// </summary>
    public static TheoryData<string> Blocks => new()
    {
        "iszhuangban", "isLingQuSkin", "Is_Task", "Is_HasFinishTalk", "is_Finishmission", "tsfg", "SignInObj", "HDUI", "tutorial", "TanChuangCunZai", "UIClickTime",
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Each_condition_of_the_gate_alone_holds_the_chain(string block)
    {
        using var log = new LogCapture();
        // Level 14 with one start is the setup that offers the wheel when nothing blocks, so an
        // empty result can only come from the one condition set here.
        using var world = Due(14, 1, map =>
        {
            switch (block)
            {
                case "iszhuangban": map.iszhuangban = true; break;
                case "isLingQuSkin": map.isLingQuSkin = true; break;
                case "Is_Task": map.Is_Task = true; break;
                case "Is_HasFinishTalk": map.Is_HasFinishTalk = true; break;
                case "is_Finishmission": map.is_Finishmission = true; break;
                case "tsfg": map.tsfg!.SetActive(true); break;
                case "SignInObj": map.SignInObj!.SetActive(true); break;
                case "HDUI": map.HDUI!.SetActive(true); break;
                case "tutorial": MapGuideCtrl._guide!.is_start = true; break;
                case "TanChuangCunZai": map.TanChuangCunZai = true; break;
                case "UIClickTime": map.UIClickTime = 5; break;
            }
        });
        world.SwitchOn();
        Assert.Empty(Offered(log));
        // The wheel's step was not taken at all, so its turn is not used up while the gate is
        // shut.
        Assert.False(world.Map.choujiangT);
    }

    /// <summary>
    /// is_Finishmission alone holds the chain in the gate test above, yet the ad asked for through
    /// is_playtomapGG still opens.
    /// </summary>
    [Fact]
    public void The_after_level_ad_comes_while_a_mission_ends()
    {
        using var log = new LogCapture();
        using var world = Due(9, null, map => map.is_Finishmission = true);
        CameraMovement.is_playtomapGG = true;
        world.SwitchOn();
        Assert.Equal(["OpenTanChuangADS"], Opened(world.Map));
    }

    [Fact]
    public void A_second_popup_due_with_the_first_comes_once_the_first_ones_close_frees_the_chain()
    {
        using var log = new LogCapture();
        // The wheel's step has opened its popup: its mark is set and the chain held.
        using var world = Due(14, 1, map => (map.choujiangT, map.TanChuangCunZai) = (true, true));
        world.SwitchOn();
        world.Run(30);
        Assert.Empty(Offered(log));
        // A bare object is enough here, since only the effect of the close animation on the chain
        // is checked.
        var popup = Ui.Rect("Wheel", GameObject.Find("PopupCanvas")!.Transform, default, default).GameObject;
        world.Map.TanChuKuangCloseAnim(popup, 0, true, null);
        // The chain is still held 40 frames after the close and free by frame 60. ComeBackOpen
        // comes next because the wheel's mark is already set and level 14 is above returnlevel.
        world.Run(40);
        Assert.Empty(Offered(log));
        world.Run(20);
        Assert.Equal(["ComeBackOpen"], Tried(log, world.Map));
    }

    [Fact]
    public void A_returning_player_popup_shown_already_is_not_offered_and_frees_the_chain()
    {
        using var log = new LogCapture();
        // Level 7 is just above returnlevel (6) and below the wheel's limit; the stored 2 is what
        // marks the popup as shown already.
        using var world = Due(7, 1, map => map.TanChuangCunZai = false, () => Prefs.SetInt(DataBaseLoad.RETURNTANCHU, 2));
        DataBaseLoad.Hub._chouJiangActivity = null;
        world.SwitchOn();
        Assert.Empty(Offered(log));
        // The step counts as taken and its wanted flag is dropped, but the chain is not held, as
        // nothing is on screen.
        Assert.Equal((true, false, false), (world.Map.returnT, world.Map.tanchureturn, world.Map.TanChuangCunZai));
    }

    [Theory]
    // the home's first mission guide stored → the update reward asked for and shown on the level-1 map
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void On_a_level_one_map_the_update_reward_waits_for_the_opening_comic(int missionGuide, bool shown)
    {
        // Login has to finish and the server go quiet before SwitchOn, so that the only traffic
        // afterwards is what the map's own frames cause.
        using var server = features.events.ActivityCentreTests.Server();
        using var world = new MapWorld(new Player { Unlocklevel = 1, energy = 25, energy_limit = 25 }, switchOn: false, before: () =>
        {
            new DataBaseLoad();
            MapTemplates.Register();
            Prefs.SetInt(MainGuideCtrl.MissionKey, missionGuide);
            DataBaseLoad.Hub.player = DataLoader.player!;
            Profile.Protocal.State.URL = server.Root + "/game/";
            Profile.Protocal.State.SetValueURL();
        });
        world.Map.SetSprite();
        try
        {
            Profile.Protocal.LoginToGS();
            server.RunUntil(world.Game.Host, () => DataBaseLoad.Hub.Islogin);
            server.RunUntilQuiet(world.Game.Host);
            world.SwitchOn();
            server.RunUntilQuiet(world.Game.Host);
            // The comic began in the map's first frame; a reward asked for in that frame would open under it.
            Assert.Equal(!shown, MapGuideCtrl._guide!.is_start);
            Assert.Equal((shown, shown), (server.At("/game/getgengxinreward").Count == 1, world.Map.getProp!.ActiveSelf));
        }
        finally
        {
            (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
            features.events.ActivityCentreTests.Reset();
        }
    }

    [Fact]
    public void The_sms_button_counts_down_in_whole_seconds_then_asks_for_a_code_again()
    {
        using var world = new MapWorld();
        var map = world.Map;
        var button = map.bindingphone!.Transform.Find("Back/Button")!;
        string Texts() => button.GetChild(0).GameObject.GetComponent<Text>()!.Content + "|" + button.GetChild(1).GameObject.GetComponent<Text>()!.Content;
        (map.issend, map.authcodetime) = (true, 60);
        world.Run(1, 0.5f);
        Assert.Equal("59秒|59秒", Texts());
        world.Run(118, 0.5f);
        Assert.Equal("0秒|0秒", Texts());
        world.Run(1, 0.5f);
        Assert.Equal("获取验证码|获取验证码", Texts());
        Assert.False(map.issend);
    }

    [Fact]
    public void A_finished_package_is_reported_and_its_install_asked_once()
    {
        using var log = new LogCapture();
        using var world = new MapWorld();
        var download = DataBaseLoad.Hub.Download;
        download.Filename = "tavimo.apk";
        download.is_Apk = true;
        world.Game.Frame();
        // Clearing the flag in the frame that handles it is what keeps the install from being
        // asked for again.
        Assert.False(download.is_Apk);
        Assert.Equal("提示安装", world.Map.Zhengbaotishi!.Content);
        Assert.Single(log.Lines, l => l.Contains("installNormal"));
    }

    [Fact]
    public void A_claimed_card_opens_the_exchange_once_the_reward_display_is_gone_or_after_the_activity_centre_closes()
    {
        using var log = new LogCapture();
        using var world = new MapWorld();
        var map = world.Map;
        // The sign-in object serves as the reward display; only whether it is active matters.
        map.getProp = map.SignInObj;
        map.getProp!.SetActive(true);
        map.Is_VipManthCardGet = true;
        world.Game.Frame(2);
        Assert.False(map.DuiHuanCard!.ActiveSelf);
        map.getProp.SetActive(false);
        world.Game.Frame();
        Assert.True(map.DuiHuanCard.ActiveSelf);
        // Closed again so that the last check can only pass if the weekly card reopens it.
        map.DuiHuanCard.SetActive(false);
        map.huodongui = map.HDUI;
        map.huodongui!.SetActive(true);
        map.Is_VipWeekCardGet = true;
        world.Game.Frame();
        Assert.Equal((false, false), (map.Is_VipManthCardGet, map.Is_VipWeekCardGet));
        // The centre's close asks the channel for its close ad.
        Assert.Contains(log.Lines, l => l.Contains("channel ad guanbi4"));
        Assert.True(map.DuiHuanCard.ActiveSelf);
    }

    [Fact]
    public void While_the_reward_display_is_up_the_next_press_closes_it_and_shows_the_gold()
    {
        using var world = new MapWorld();
        var map = world.Map;
        map.Is_reward = true;
        world.Player.soap = 640;
        world.Game.Frame(2);
        // Frames alone do not close the display; it takes a press, which is picked up in the
        // following frame.
        Assert.True(map.Is_reward);
        world.Game.Platform.PointerDown(new System.Numerics.Vector2(5, 5));
        world.Game.Frame();
        Assert.False(map.Is_reward);
        Assert.Equal("640", map.soap!.Content);
    }

    /// <summary>
    /// An event that runs is due only at its own start: type 2 is due at count 1 but not at 2, and
    /// the turn stays 2. One that does not run is not due and moves the turn on, 2 to 3 or 9 to 10.
    /// Type 1 is due with no event running, and type 5 is refused with its turn unchanged.
    /// </summary>
    [Theory]
    // type, starts counted, popup's turn, event runs → due, the turn stored after
    [InlineData(1, -1, 0, false, true, 0)]
    [InlineData(2, 1, 2, true, true, 2)]
    [InlineData(2, 1, 2, false, false, 3)]
    [InlineData(2, 2, 2, true, false, 2)]
    [InlineData(3, 1, 3, true, true, 3)]
    [InlineData(6, 2, 6, true, true, 6)]
    [InlineData(6, 2, 6, false, false, 7)]
    [InlineData(7, 3, 7, true, true, 7)]
    [InlineData(8, 3, 8, false, false, 9)]
    [InlineData(9, 4, 9, true, true, 9)]
    [InlineData(9, 4, 9, false, false, 10)]
    [InlineData(5, 1, 5, true, false, 5)]
    public void The_due_popup_query_answers_by_the_start_and_the_turn_and_passes_the_turn_on_for_an_event_that_does_not_run(int type, int count, int turn,
        bool runs, bool due, int after)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 10, energy = 25, energy_limit = 25 }, switchOn: false);
        var hub = DataBaseLoad.Hub;
        (hub._chouJiangActivity, hub._huiGuiActivity) = (runs ? new ChouJiangActivity() : null, runs ? new HuiGuiActivity() : null);
        hub._barinfo.Open = runs;
        hub._wuinfo = runs ? [new ActivityZhuTiWuInfo()] : [];
        hub._Paopaoinfo.Open = runs;
        hub.IsGuanggaoA = runs;
        Prefs.SetInt(CameraMovement.DengLuCount, count);
        Prefs.SetInt(CameraMovement.DengLuNum, turn);
        // The query can write the turn as well as answer, so the stored number is read only after
        // the call.
        Assert.Equal(due, world.Map.CheckDengLuTanChu(type));
        Assert.Equal(after, Prefs.GetInt(CameraMovement.DengLuNum, 0));
    }
}
