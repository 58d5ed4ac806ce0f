/*
 * Works the settings panel of a running home: its entries, the audio switches, renaming, gift
 * codes and the share line. Most tests tap or call the home through HomeRig and read the result
 * from the scene, the player and the stored preferences. A gift code raises cdkclick when it is
 * sent, and the reply handled by Protocal.OnGetInputCDK lowers it again. Tests that need no home
 * use SaveWorld instead.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

[Collection("game")]
public class SettingsPanelTests
{
    /// <summary>
    /// Both paths end in a slash so that a child's path can be appended directly; they are also
    /// used as they are to find the panel itself.
    /// </summary>
    private const string Setup = "CanvasTop/Setting/setup/";
    private const string Input = "CanvasTop/Setting/SetUpInput/";

    [Fact]
    public void The_panel_asks_for_its_ads_shows_the_entries_the_channel_allows_and_the_id_or_its_hint()
    {
        using var rig = new HomeRig();
        using var log = new LogCapture();
        // The channel's flags are set before the tap because the entries are chosen as the panel
        // opens. kefu stays hidden although its flag is 1.
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { is_cdkey = 1, is_kefuinfo = 1, is_QQqun = 1 };
        rig.Tap("CanvasUI/SetUp");

        Assert.True(rig.Find(Setup).ActiveInHierarchy);
        Assert.True(rig.Find("CanvasTop/Pause_UI").ActiveSelf);
        Assert.Equal([true, false, false, true, true], new[] { "Other/CDK", "Other/kefu", "Other/share", "Other/QQqun", "Info" }
            .Select(p => rig.Find(Setup + p).ActiveSelf));
        Assert.Equal(SetGame.NoClientId, rig.TextAt(Setup + "Player/ID"));
        Assert.Equal(DataLoader.player!.PlayerName, rig.TextAt(Setup + "Player/name/Text"));
        Assert.Equal("1.0.0", rig.TextAt(Setup + "Info/Version/Text"));

        rig.Tap(Setup + "Close");
        Assert.False(rig.Find(Setup).ActiveSelf);
        Assert.False(rig.Find("CanvasTop/Pause_UI").ActiveSelf);
        // Opening and closing each ask for one ad, in that order; the check stands before the
        // second opening, which would add another.
        Assert.Equal(["desktop ads: channel ad shezhijr", "desktop ads: channel ad shezhiexit"], log.Lines.Where(l => l.StartsWith("desktop ads: channel")));

        // The id is read on each opening, so a client id that arrives later replaces the hint the
        // next time.
        DataBaseLoad.Hub.iClientId = "100042";
        rig.Tap("CanvasUI/SetUp");
        Assert.Equal("100042", rig.TextAt(Setup + "Player/ID"));
    }

    public static TheoryData<string, int?, string, string, int> Switches => new()
    {
        // switch, stored value before (null: absent), key, expected icon sprite, stored after
        { "musicChange", null, "MUSIC", "Btn_MusicOff", 0 },
        { "musicChange", 0, "MUSIC", "Btn_MusicOn", 1 },
        { "soundChange", null, "SOUND", "Btn_SoundOff", 0 },
        { "BMusic", null, "MUSIC", "Btn_MusicOff", 0 },
        { "BSound", 0, "SOUND", "Btn_SoundOn", 1 },
        { "BPraise", null, "PRAISE", "", 0 },
        { "BPraise", 0, "PRAISE", "", 1 },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_that_was_never_stored_reads_as_on_so_the_first_tap_turns_it_off(string method, int? before, string key, string sprite, int after)
    {
        using var rig = new HomeRig();
        // Removes the key so that a null row really tests a value that was never stored.
        Prefs.DeleteKey(key);
        if (before is { } b) Prefs.SetInt(key, b);
        var audio = rig.Find("CanvasTop/Setting").GetComponent<SoundMusicButtonControll>()!;
        // The method is found by its name at run time, so renaming it breaks this test without a
        // compiler error.
        typeof(SoundMusicButtonControll).GetMethod(method)!.Invoke(audio, null);

        Assert.Equal(after, Prefs.GetInt(key, -1));
        // The sound switch writes a second key, PRAISE, along with its own. The default of -1
        // tells a stored 0 from a missing value.
        if (method == "soundChange") Assert.Equal(0, Prefs.GetInt("PRAISE", -1));
        // The PRAISE rows carry an empty sprite name because no icon is checked for them.
        if (sprite.Length > 0) Assert.Equal(sprite, (key == "MUSIC" ? audio.Music : audio.yinxiao)!.Sprite!.Name);
    }

    [Theory]
    [InlineData("小明", true)]
    [InlineData("我是管理员", false)]
    [InlineData("官方小明", false)]
    [InlineData("Player1234", true)]
    public void A_name_holding_a_listed_word_anywhere_is_refused_and_the_empty_word_refuses_nothing(string name, bool accepted)
    {
        using var w = new SaveWorld();
        DataBaseLoad.LoadIllegalcharacters();
        // Any text contains the empty string, so an empty entry in the list would refuse every
        // name if the check did not pass over it.
        Assert.Contains("", DataBaseLoad.Hub.Illegalcharacters!);
        Assert.Equal(accepted, MainSceneCtrl.Checkname(name));
    }

    [Fact]
    public void Renaming_opens_after_the_lock_with_its_hint_refuses_a_listed_word_and_saves_a_good_name()
    {
        using var rig = new HomeRig();
        DataLoader.player!.PlayerName = "Player1234";
        string Hint() => rig.TextAt(Input + "name/Placeholder");
        var field = rig.Find(Input + "name").GetComponent<InputField>()!;
        rig.Tap("CanvasUI/SetUp");
        rig.Tap(Setup + "Player/name", 0.3f);
        Assert.False(rig.Find(Input).ActiveSelf, "the popup opens 0.8 s later");
        // A second request while the first is still pending must not start the delay again: 0.3 s
        // and 0.7 s make 1 s, past the 0.8 s of the first.
        rig.Home.ChangePlayerNameOpen();
        rig.Wait(0.7f);
        Assert.True(rig.Find(Input).ActiveSelf);
        Assert.False(rig.Find(Input + "CDK").ActiveSelf);
        // The placeholder carries the messages: preset 8 on opening and preset 10 after a refusal,
        // with the field emptied both times.
        Assert.Equal((MainSceneCtrl.Preset(8), ""), (Hint(), field.Text));

        using (var log = new LogCapture())
        {
            field.Text = "官方客服";
            rig.Tap(Input + "Button");
            Assert.Contains(MainSceneCtrl.RefusedName, log.Lines);
        }
        Assert.Equal((MainSceneCtrl.Preset(10), "", "Player1234"), (Hint(), field.Text, DataLoader.player.PlayerName));

        field.Text = "小红";
        // The 2 s leave time for the popup to close and the panel to come back. The name is then
        // read from storage and from the panel.
        rig.Tap(Input + "Button", 2f);
        Assert.Equal("小红", new PlayerUtils().Load().PlayerName);
        Assert.Equal("小红", rig.TextAt(Setup + "Player/name/Text"));
        Assert.True(rig.Find(Setup).ActiveSelf, "closing the popup reopens the panel");
    }

    /// <summary>
    /// Codes 1 to 3 have their own text, an unknown text is shown as it is, and a number other than
    /// a success leaves the tip empty.
    /// </summary>
    public static TheoryData<object?, string> Refusals => new()
    {
        { "1", "该礼包码无效" },
        { "2", "该礼包已领取" },
        { "3", "该礼包码已被使用" },
        { "X", "X" },
        { 5L, "" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_gift_code_shows_its_tip_and_every_reply_empties_the_input(object? error, string tip)
    {
        using var rig = new HomeRig();
        // Raised by hand as if a code had been sent, so that the test can see the reply lower it.
        rig.Home.cdkclick = true;
        rig.Find(Input + "CDK").GetComponent<InputField>()!.Text = "CODE";
        Protocal.OnGetInputCDK(new Dictionary<string, object?> { ["Error"] = error });
        Assert.Equal((tip, "", false), (rig.TextAt(Input + "CDK/tip"), rig.Find(Input + "CDK").GetComponent<InputField>()!.Text, rig.Home.cdkclick));
    }

    [Fact]
    public void A_gift_code_waits_for_its_reply_needs_the_network_and_a_text()
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // The input stays empty throughout, which shows the order of the checks: a pending reply
        // is reported first, then a missing network, and the missing text last.
        home.cdkclick = true;
        home.ConfirmInputCDK();
        Assert.Equal(MainSceneCtrl.Preset(7), rig.TextAt(Input + "CDK/tip"));
        home.cdkclick = false;
        home.ConfirmInputCDK();
        Assert.Equal(MainSceneCtrl.Preset(5), rig.TextAt(Input + "CDK/tip"));
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        try
        {
            home.ConfirmInputCDK();
            // The finally block clears the variable even when this assertion fails, since it would
            // cut off the network for later tests in the process.
            Assert.Equal(MainSceneCtrl.Preset(6), rig.TextAt(Input + "CDK/tip"));
        }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null); }
        home.CloseSetUpInput();
        Assert.False(home.cdkclick);
    }

    [Fact]
    public void A_gift_code_redeemed_beside_the_server_grants_once_then_shows_it_was_claimed()
    {
        using var rig = new HomeRig(server: true);
        var gold = DataLoader.player!.soap;
        var field = rig.Find(Input + "CDK").GetComponent<InputField>()!;
        void Redeem()
        {
            // The field is filled for each attempt because the reply empties it.
            field.Text = "TAVIMO888";
            rig.Home.ConfirmInputCDK();
            Assert.True(rig.Home.cdkclick);
            rig.Server!.RunUntil(rig.Host, () => !rig.Home.cdkclick);
        }
        Redeem();
        // The baseline was read before the first attempt, so 500 more, in memory and in storage,
        // is exactly one grant; the second attempt must leave it there.
        Assert.Equal(gold + 500, DataLoader.player.soap);
        Assert.Equal(gold + 500, new PlayerUtils().Load().soap);
        Assert.True(rig.Find("CanvasTop/Popups/getProp").ActiveSelf);
        Assert.Equal("x500", rig.TextAt("CanvasTop/Popups/getProp/Group1/1001/Num/Count"));
        Assert.Equal("", field.Text);

        Redeem();
        Assert.Equal("该礼包已领取", rig.TextAt(Input + "CDK/tip"));
        Assert.Equal(gold + 500, DataLoader.player.soap);
    }

    [Fact]
    public void Replies_that_land_outside_their_scene_still_grant_and_save()
    {
        using var w = new SaveWorld();
        DataLoader.player = new Player { soap = 10 };
        // No home exists here. The data lists item and amount pairs: 1001_500 raises the gold from
        // 10 to 510, and 1024_3 gives 3 clothes coins.
        Protocal.OnGetInputCDK(new Dictionary<string, object?> { ["Error"] = 0L, ["Data"] = "1001_500,1024_3" });
        Assert.Equal((510, 3), (DataLoader.player.soap, DataLoader.player.clothesCoin));
        Assert.Equal(510, w.Stored("GOLDDATA").Int);

        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        try
        {
            w.SecretStore.Set("Token", "t");
            Protocal.OnActivityQuestionnairesurvey(new Dictionary<string, object?> { ["Error"] = 0L, ["Data"] = "1001_300" });
        }
        finally { Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null); }
        // The 300 of the questionnaire come on top of the 510, and the answered flag is set.
        Assert.Equal((810, 1), (DataLoader.player.soap, DataLoader.isquestion));
        Assert.Equal(810, w.Stored("GOLDDATA").Int);
        Assert.True(Protocal.State.Saves.InFlight, "the questionnaire saves online without the network check");
        DataLoader.player = null;
        DataLoader.isquestion = 0;
    }

    /// <summary>
    /// The title is the part before the tab. A closing line break leaves an empty last piece that
    /// must not be drawn, whereas a last line without a break must stay in the draw.
    /// </summary>
    [Theory]
    [InlineData("甲\t一\n乙\t二\n丙\t三\n", "甲,乙,丙")]
    [InlineData("甲\t一\n乙\t二\n丙\t三", "甲,乙,丙")]
    [InlineData("甲\t一\r\n乙\t二\r\n", "甲,乙")]
    [InlineData("甲\t一", "甲")]
    [InlineData("甲\t一\n", "甲")]
    [InlineData("", "")]
    public void A_share_line_drops_only_an_empty_last_piece(string text, string expected)
    {
        using var w = new SaveWorld();
        // The line is drawn at random, so the test collects 60 draws. With three equally likely
        // lines the chance of missing one is about 3 * (2/3)^60, below one in a billion.
        var titles = Enumerable.Range(0, 60).Select(_ => MainSceneCtrl.ShareLine(text).Title).ToHashSet();
        Assert.Equal(expected.Split(',').ToHashSet(), titles);
    }
}
