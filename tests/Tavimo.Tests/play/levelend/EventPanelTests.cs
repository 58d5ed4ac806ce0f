/*
 * Checks the event displays that the play scene's Timer controls. The constructor builds a
 * LevelEndRig and adds the bar, jigsaw and red packet parts on a HUD canvas. A test then puts an
 * event's state into the static DataBaseLoad.Hub, calls one Timer method, and reads sprite names,
 * texts and active flags from the object tree. LogCapture counts the errors that bad state causes,
 * and Dispose resets the hub for the next case.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.play.levelend;

/// <summary>The level challenge's strip and its loss on giving up, the bar and jigsaw displays, and the red packet's flight.</summary>
[Collection("game")]
public class EventPanelTests : IDisposable
{
    /// <summary>
    /// As a field initializer this runs before the constructor body, so the sprites are in the pool
    /// when the rig and the HUD are built.
    /// </summary>
    private readonly EventArt _art = new();
    private readonly LevelEndRig _r;
    private readonly Canvas _hud;

    public EventPanelTests()
    {
        _r = new LevelEndRig();
        _hud = Ui.Canvas("Canvas_hud_top");
        EventPanelsUi.BarHud(_r.Timer, _hud.Transform);
        EventPanelsUi.JigsawHud(_r.Timer, _hud.Transform);
        EventPanelsUi.RedPacket(_r.Timer, _hud.Transform, MilestoneTrack.Top(_r.Timer).Transform);
        // The strip and the loss on giving up need a level above 30, so 31 is the lowest that
        // shows them.
        _r.Player.Unlocklevel = 31;
    }

    public void Dispose()
    {
        DataBaseLoad.Reset();
        _r.Dispose();
        _art.Dispose();
    }

    private Timer T => _r.Timer;

    /// <summary>
    /// Codes stay text, so a case can pass one that is not a number.
    /// </summary>
    private static void Challenge(int stage, params string[] codes) =>
        DataBaseLoad.Hub._bubbleActivity = new BubbleActivity { level = stage, reWard = codes };

    /// <summary>
    /// Reads the strip's active slots in order. A slot without a picture gives null, which
    /// string.Join writes as nothing, so three such slots read ",,".
    /// </summary>
    private static List<string?> Icons(GameObject place)
    {
        var back = place.Transform.GetChild(0).Find("back")!;
        return Enumerable.Range(0, back.ChildCount).Select(k => back.GetChild(k).GameObject).Where(s => s.ActiveSelf).Select(s => EventArt.SpriteOf(s)).ToList();
    }

    /// <summary>
    /// The stage picks the badge and the back, each code an icon: 1, 3 and 7 give Layer 13, Group
    /// 122 copy 2 and Propas. In the last row "x" gives no icon and the strip ends at five icons
    /// although more codes follow.
    /// </summary>
    [Theory]
    // stage, codes → the strip's badge and back, the icons shown (codes 2 and 4 keep the slot's empty picture)
    [InlineData(1, "1,3,7", "Group 129", "Layer 1124 copy 3", "Layer 13,Group 122 copy 2,Propas")]
    [InlineData(2, "5,6", "Group 130", "Layer 1124 copy 4", "35,36")]
    [InlineData(3, "2,4,9", "Group 128", "Layer 1124 copy 5", ",,")]
    [InlineData(1, "1,x,3,3,3,3,3,3", "Group 129", "Layer 1124 copy 3", "Layer 13,Group 122 copy 2,Group 122 copy 2,Group 122 copy 2,Group 122 copy 2")]
    public void The_strip_shows_the_stage_and_an_icon_per_code(int stage, string codes, string badge, string back, string icons)
    {
        Challenge(stage, codes.Split(','));
        using var log = new LogCapture();
        T.ShowBubbleReward(T.bubbleInOutMove, true);
        var strip = T.bubbleInOutMove!.Transform.GetChild(0).GameObject;
        Assert.Equal((badge, back, "Group 125"), (EventArt.SpriteOf(strip, "Image"), EventArt.SpriteOf(strip, "back"), EventArt.SpriteOf(strip, "X")));
        Assert.Equal(icons, string.Join(",", Icons(T.bubbleInOutMove)));
        Assert.True(T.bubbleInOutMove.ActiveSelf && ShellRig.Part(strip, "X").ActiveSelf && ShellRig.Part(strip, "Image/effect_GetProp").ActiveSelf);
        // The row with the unreadable code logs two errors, the readable rows none.
        Assert.Equal(codes.Contains('x') ? 2 : 0, log.Errors.Count);
    }

    [Fact]
    public void On_the_pause_page_the_strip_drops_its_glow_shows_its_word_and_replaces_the_last_strip()
    {
        Challenge(1, "1");
        T.ShowBubbleReward(T.bubbleInPause, false);
        // The second call has to replace the first strip; the single child checked next would be
        // two if strips piled up.
        T.ShowBubbleReward(T.bubbleInPause, false);
        Assert.Equal(1, T.bubbleInPause!.Transform.ChildCount);
        Assert.False(ShellRig.Part(T.bubbleInPause.Transform.GetChild(0).GameObject, "Image/effect_GetProp").ActiveSelf);
        Assert.True(T.bubbleText!.ActiveSelf);
    }

    /// <summary>
    /// Stage 0 and level 30 are ordinary reasons to show nothing and log nothing. Stage 4 lies past
    /// the three known stages, so it logs an error.
    /// </summary>
    [Theory]
    [InlineData(31, 0, false)]
    [InlineData(30, 2, false)]
    [InlineData(31, 4, true)]
    public void Without_a_stage_to_show_the_place_keeps_what_it_holds(int unlocked, int stage, bool error)
    {
        _r.Player.Unlocklevel = unlocked;
        Challenge(stage, "1");
        using var log = new LogCapture();
        T.ShowBubbleReward(T.bubbleInOutMove, true);
        Assert.Equal(0, T.bubbleInOutMove!.Transform.ChildCount);
        Assert.Equal(error ? 1 : 0, log.Errors.Count);
    }

    /// <summary>
    /// The loss needs both a running challenge and a level above 30; the other rows keep the
    /// boosters and send nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 31, true)]
    [InlineData(true, 30, false)]
    [InlineData(false, 31, false)]
    public void Giving_up_drops_the_challenges_free_boosters_and_reports_the_lost_run(bool running, int unlocked, bool dropped)
    {
        using var server = new net.GameServer();
        _r.Player.Unlocklevel = unlocked;
        if (running) Challenge(2, "1");
        // All six flags start true, so each one shows whether it was dropped or kept.
        GameController.Is_Adsmallboom = GameController.Is_Adboom = GameController.Is_Adrow = true;
        GameController.Is_Adcollumn = GameController.Is_Adaddstep = GameController.Is_AdpopMagic = true;
        T.ResetBubbleData();
        bool[] flags = [GameController.Is_Adsmallboom, GameController.Is_Adboom, GameController.Is_Adrow, GameController.Is_Adcollumn, GameController.Is_Adaddstep, GameController.Is_AdpopMagic];
        Assert.All(flags, f => Assert.Equal(!dropped, f));
        var host = _r.S.Level.Rig.Rig.Host.Host;
        if (dropped) server.RunUntil(host, () => server.At("/game/chuangguan").Count == 1);
        // Ten more frames give a second or unwanted report time to show up before the requests are
        // compared.
        for (int i = 0; i < 10; i++) host.Step(1f / 60f);
        Assert.Equal(dropped ? ["3"] : [], server.At("/game/chuangguan").Select(e => e.Datatype));
        // The flags are static, so in the rows that keep them these two would stay set after the
        // test.
        GameController.Is_Adaddstep = GameController.Is_AdpopMagic = false;
    }

    /// <summary>
    /// The display counts from 1 while the stored level counts from 0: level 2 shows "3" with jiu3.
    /// Level 7 shows "8", but the glasses end at jiu5, so the picture stays empty and one error is
    /// logged.
    /// </summary>
    [Theory]
    [InlineData(2, "3", "jiu3", 0)]
    [InlineData(0, "1", "jiu1", 0)]
    [InlineData(7, "8", null, 1)]
    public void The_bar_display_shows_the_stage_played_and_its_glass(int stage, string shown, string? glass, int errors)
    {
        DataBaseLoad.Hub._barinfo = new ActivityBarInfo { Level = stage, Chance = 4 };
        using var log = new LogCapture();
        T.Is_bar();
        Assert.True(T.jiubahd!.ActiveSelf);
        // The label's parent carries a second Text with the same content, and both have to change
        // together.
        Text Outline(Text t) => t.Transform.Parent!.GameObject.GetComponent<Text>()!;
        Assert.Equal([shown, shown, shown, shown], [T.couunNum!.Content, Outline(T.couunNum).Content, T.level!.Content, Outline(T.level).Content]);
        Assert.Equal(("4", glass), (T.chance!.Content, T.jiu!.Sprite?.Name));
        Assert.Equal(errors, log.Errors.Count);
    }

    [Fact]
    public void The_jigsaw_look_paints_the_frame_pink_and_shows_the_chances()
    {
        DataBaseLoad.Hub.ZhuTiWuing = new ActivityZhuTiWuInfo { doLevel = 7, Chance = 2 };
        T.Is_Pintu();
        Assert.Equal((true, "back", "2"), (T.pintuhd!.ActiveSelf, EventArt.SpriteOf(T.pintuhd), T.pintuchancetext!.Content));
        Assert.Equal(["pinkLayer 10", "pinkLayer 6", "pinkLayer 11"], new[] { "3/top", "3/middle", "3/bottom" }.Select(p => EventArt.SpriteOf(T.PopUpUIBack, p)));
        // Two levels above the restart text sits the object that holds the button and the counts.
        var buttons = T.restartText!.Transform.Parent!.Parent!.GameObject;
        Assert.Equal(("pinkbutton", "x555"), (EventArt.SpriteOf(buttons, "Restart"), EventArt.SpriteOf(T.CloseBtn[0])));
        // doLevel fills both copies of the count, while Chance goes to the HUD.
        Assert.Equal(("7", "7"), (ShellRig.Part<Text>(buttons, "Count").Content, ShellRig.Part<Text>(buttons, "Count/Count (1)").Content));
        Assert.Equal(T.pink, ShellRig.Part<Text>(buttons, "Restart/Text (1)").Color);
    }

    [Fact]
    public void A_jigsaw_level_without_the_events_state_is_logged_and_keeps_its_look()
    {
        DataBaseLoad.Hub.ZhuTiWuing = null;
        using var log = new LogCapture();
        // Without the event's state the method logs one error and leaves both the HUD part and the
        // frame's sprites as they were.
        T.Is_Pintu();
        Assert.False(T.pintuhd!.ActiveSelf);
        Assert.Null(EventArt.SpriteOf(T.PopUpUIBack, "3/top"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void Two_red_packets_fly_to_the_icon_each_on_its_own_clock()
    {
        var top = T.Canvas_top!.Transform;
        // Counts the packets in flight by the clone name, since other children share the same
        // parent.
        int Copies() => Enumerable.Range(0, top.ChildCount).Count(k => top.GetChild(k).GameObject is { Name: "hongBaoIconPre(Clone)" });
        T.ShowHongBaoIcon();
        // A new copy is added as the last child.
        var first = top.GetChild(top.ChildCount - 1).GameObject;
        Assert.Equal(("Group 14551", Vector3.Zero), (EventArt.SpriteOf(first), first.Transform.LocalPosition));
        _r.Run(1f);
        T.ShowHongBaoIcon();
        Assert.Equal(2, Copies());
        // The first packet rests at the centre for a second, then takes about half a second to the
        // icon, so at 1.25 s it is half way. The check allows a tenth of the distance.
        _r.Run(0.25f);
        // Half way to the icon, in the copy's parent's space.
        var target = top.InverseTransformPoint(T.hongBaoIcon!.Transform.Position);
        Assert.True(Vector3.Distance(first.Transform.LocalPosition, target / 2) < target.Length() * 0.1f);
        Assert.False(T.hongBaoIcon.ActiveSelf);
        // At 1.55 s the first has landed and lit the icon, while the second, 0.55 s old, is still
        // waiting; one shared clock would have moved both.
        _r.Run(0.3f);
        Assert.Equal(1, Copies());
        Assert.True(T.hongBaoIcon.ActiveSelf);
        _r.Run(1f);
        Assert.Equal(0, Copies());
    }

    [Fact]
    public void No_chance_left_sends_the_player_home()
    {
        T.JiubaNoChance();
        _r.Run(1f);
        // Within a second the scene "Load" is requested, and Load_MtoP.Type holds 2 for it.
        Assert.Contains("Load", _r.S.Loads);
        Assert.Equal(2, Load_MtoP.Type);
    }
}
