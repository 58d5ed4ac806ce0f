/*
 * Drives the next-level page's gift panel through a LevelEndRig while a GameServer answers its
 * claims. The constructor puts the token, the event, its rewards and the player's level into
 * static holders, and Dispose puts them back. A test sets the event's progress with Event, opens
 * the panel, then moves game time with _r.Run and checks the pending claim, the mask, the gifts
 * and the popup. Two clocks matter: the panel's delays count game seconds, while the server
 * answers in wall time, so Answered waits without frames and Until runs frames with short sleeps.
 */
extern alias DevServer;
using System.Numerics;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.play.levelend;

/// <summary>The bubble event's gift panel on the next-level page against the development server: labels, the claim, the fly-in and its popup, the previews.</summary>
[Collection("game")]
public class BubbleGiftTests : IDisposable
{
    private readonly EventArt _art = new();
    private readonly LevelEndRig _r;
    private readonly GameServer _server;
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the store that was in
    /// place before the test swaps in its own.
    /// </summary>
    private readonly ISecretStore _secrets = Secrets.Store;

    public BubbleGiftTests()
    {
        _r = new LevelEndRig();
        _server = new GameServer();
        Secrets.Store = new MemorySecretStore();
        // The claim has to carry a token the server issued; the stale-token case overwrites this
        // one to be turned away.
        Secrets.Store.Set(Protocal.TokenKey, _server.IssueToken("bubble-gifts"));
        // The fixture's bubbles event, whose player has passed 6 of its levels.
        Protocal.State.actpaopao = new ActivityObj { id = 102, ActivityType = 2, is_begin = true };
        // Each stage is a comma-separated list of item_count pairs. In the fly-in test stage 1,
        // "1001_100,1005_1", raises soap by 100 and SingleBoom by 1.
        DataBaseLoad.Hub._Paopaoreward = new PaopaoReward { Jieduan01 = "1001_100,1005_1", Jieduan02 = "1002_1,1013_60,1018_90", Jieduan03 = "1001_500" };
        // The panel stays hidden at level 30, so 40 leaves it free to open; the expected gift
        // levels below are also counted from 40.
        _r.Player.Unlocklevel = 40;
    }

    /// <summary>
    /// Static state outlives the test instance, so the store, the protocol state and the hub are
    /// put back here; otherwise the next case would start with this one's claim and event.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        Secrets.Store = _secrets;
        Protocal.Reset();
        DataBaseLoad.Reset();
        _r.Dispose();
        _art.Dispose();
    }

    private Timer T => _r.Timer;

    /// <summary>
    /// Replaces the whole progress record, so a flag that is not passed counts as unclaimed and the
    /// event counts as open.
    /// </summary>
    private void Event(int level, int one = 0, int two = 0, int three = 0, bool open = true) =>
        DataBaseLoad.Hub._Paopaoinfo = new ActivityPaopaoInfo { Level = level, Rewardone = one, Rewardtwo = two, Rewardthree = three, Open = open };

    private GameObject Gift(int i) => T.PaoPaoJLBtn[i]!;

    /// <summary>The claim waiting for its reply: stage and panel, or (-1, -1).</summary>
    private static (int, int) Pending => (Protocal.State._PaopaoReward, Protocal.State._PaopaoRewardType);

    /// <summary>Waits, without frames, until the server has answered the claim.</summary>
    private void Answered()
    {
        // No frame runs here, so the game cannot act on the reply yet, and an Until that follows
        // measures only the game time spent handling it.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (_server.At("/game/activitypaopao").Count == 0)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) Assert.Fail("the claim did not reach the server");
            Thread.Sleep(2);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds (10 s of wall time at most); the game seconds it took.</summary>
    private float Until(Func<bool> done)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        float seconds = 0;
        // The condition is tested before the first frame, so a state that already holds returns 0
        // seconds.
        while (!done())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10)) Assert.Fail("not reached in 10 s; the server saw:\n" + _server.Journal.Tail());
            _r.Run(1 / 60f);
            seconds += 1 / 60f;
            // Simulated frames run faster than real time; the pause lets the server's reply arrive
            // before many game seconds have been counted.
            Thread.Sleep(1);
        }
        return seconds;
    }

    /// <summary>
    /// One opening claims at most one gift, the lowest that is due: 10 passed levels with nothing
    /// claimed gives stage 1, not 3. With the first claimed, 6 levels reach the second gift and 4
    /// do not.
    /// </summary>
    [Theory]
    // passed levels, claimed flags → the stage claimed (0 none), the looks "new" of the three gifts afterwards
    [InlineData(10, 0, 0, 1, "old new new")]
    [InlineData(6, 1, 0, 2, "old old new")]
    [InlineData(0, 0, 0, 0, "new new new")]
    [InlineData(4, 1, 0, 0, "old new new")]
    public void The_panel_claims_the_first_gift_reached_and_not_claimed(int level, int one, int two, int stage, string looks)
    {
        Event(level, one, two);
        T.ShowPaoPaoOpen();
        Assert.True(T.PaoPaoPanel!.ActiveSelf);
        Assert.Equal(level / 10f, ShellRig.Part<Image>(T.PaoPaoPanel, "JinDuTiao/back/fill").FillAmount);
        Assert.Equal(stage != 0, T.paopaoMask!.ActiveSelf);
        // The claim leaves about one second after opening: nothing is pending at 0.99 s, and it is
        // set by 1.04 s.
        _r.Run(0.99f);
        Assert.Equal((-1, -1), Pending);
        _r.Run(0.05f);
        Assert.Equal(stage == 0 ? (-1, -1) : (stage, Protocal.PaopaoFromPlay), Pending);
        // The gift being claimed already wears its old look here, although the claim is still
        // pending.
        Assert.Equal(looks, string.Join(" ", Enumerable.Range(0, 3).Select(i => Gift(i).Transform.Find("new")!.GameObject.ActiveSelf ? "new" : "old")));
    }

    [Fact]
    public void The_gifts_read_the_level_at_which_each_is_reached()
    {
        Event(3);
        T.ShowPaoPaoOpen();
        // The numbers fit gifts at 2, 5 and 10 passed levels: with level 40 unlocked and 3 passed,
        // 40 - 3 + 2 - 1 = 38, and likewise 41 and 46.
        Assert.Equal(["第38关", "第41关", "第46关"], Enumerable.Range(0, 3).Select(i => ShellRig.Part<Text>(Gift(i), "level").Content));
    }

    /// <summary>
    /// Each row fails one condition only: level 30 with an open event, then level 31 with a closed
    /// one. Ten passed levels make a gift due, so an empty Pending shows that no claim was started.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void The_panel_stays_hidden_at_level_30_or_when_the_event_is_closed(int unlocked, bool open)
    {
        _r.Player.Unlocklevel = unlocked;
        Event(10, open: open);
        T.ShowPaoPaoOpen();
        Assert.False(T.PaoPaoPanel!.ActiveSelf);
        _r.Run(1.1f);
        Assert.Equal((-1, -1), Pending);
    }

    [Fact]
    public void With_every_gift_claimed_the_step_sends_nothing_still_opens_its_gift_and_frees_the_panel()
    {
        Event(10, 1, 1, 1);
        // Called directly with gift 5 while no stage is left to claim. With no reply to wait for,
        // the step itself turns Gift5 old and drops the mask.
        T.GetPaoPaoJiangLi(5);
        Assert.True(T.paopaoMask!.ActiveSelf);
        _r.Run(1.05f);
        Assert.Equal((-1, -1), Pending);
        Assert.Equal((false, true), (ShellRig.Part(T.PaoPaoPanel, "Gift5/new").ActiveSelf, ShellRig.Part(T.PaoPaoPanel, "Gift5/old").ActiveSelf));
        Assert.False(T.paopaoMask.ActiveSelf);
    }

    [Fact]
    public void The_reply_flies_the_gift_in_and_its_popup_pays_and_frees_the_panel()
    {
        Event(2);
        int soap = _r.Player.soap, hammers = _r.Player.SingleBoom;
        T.ShowPaoPaoOpen();
        _r.Run(1.05f);
        var frame = T.PopUpUIObj!;
        // The popup frame has to be showing before the reply, so that the checks can see it hidden
        // for the flight and brought back by OK.
        frame.SetActive(true);
        Answered();
        Assert.True(Until(() => T.isGetPPReward) < 0.5f);
        // Handling the reply marks stage 1 claimed in the local record and clears the pending
        // claim.
        Assert.Equal((1, (-1, -1)), (DataBaseLoad.Hub._Paopaoinfo.Rewardone, Pending));
        var image = ShellRig.Part(T.paopaoMask, "Image");
        Assert.Equal(("bao1", true, true, false), (EventArt.SpriteOf(image), ShellRig.Part(T.paopaoMask, "Pause_UI").ActiveSelf, T.isGetPPReward, frame.ActiveSelf));
        var animator = image.GetComponent<Animator>()!;
        // The flight lasts about a second with the animator off: still off at 0.95 s, and by 1.05
        // s on again with the image at the centre.
        _r.Run(0.95f);
        Assert.False(animator.Enabled);
        _r.Run(0.1f);
        Assert.True(animator.Enabled && animator.GetBool(ButtonClips.RedDot));
        Assert.Equal(Vector3.Zero, image.Transform.LocalPosition);
        _r.Run(0.7f);
        var popup = Popup();
        Assert.NotNull(popup);
        Assert.False(image.ActiveSelf);
        // The items are credited when the popup appears, before OK is pressed.
        Assert.Equal((soap + 100, hammers + 1), (_r.Player.soap, _r.Player.SingleBoom));
        _r.Run(0.3f);
        // The hidden image is back at its place 1500 above the centre.
        Assert.Equal(new Vector3(0, 1500, 0), image.Transform.LocalPosition);
        ShellRig.Press(popup, "Button/OK");
        Assert.Equal((false, false, true), (T.isGetPPReward, T.paopaoMask!.ActiveSelf, frame.ActiveSelf));
    }

    /// <summary>
    /// A popup that exists but is inactive reads as null, so Assert.Null covers both hidden and
    /// missing.
    /// </summary>
    private GameObject? Popup() => T.getProp is { ActiveSelf: true } popup ? popup : null;

    /// <summary>
    /// In the first row the local record says 10 levels, so the game asks for stage 3, but the
    /// server's own player has passed 6. The other two rows ask for stage 1, which is due, and fail
    /// for the token or the server error.
    /// </summary>
    [Theory]
    // passed levels and claimed flags here, the fault: the server refuses a stage not reached (99), a stale token
    // (6) or breaks (500, the login lost); each frees the panel at once and keeps the claim pending
    [InlineData(10, 1, 1, "refused")]
    [InlineData(5, 0, 0, "stale token")]
    [InlineData(5, 0, 0, "server error")]
    public void A_refused_claim_frees_the_panel_at_once(int level, int one, int two, string fault)
    {
        if (fault == "stale token") Secrets.Store.Set(Protocal.TokenKey, "stale");
        if (fault == "server error") _server.Faults.Add(new Fault("/game/activitypaopao", FaultKind.Status) { Status = 500, Body = FaultBody.Text, Text = "broke" });
        // Set to true first, so that the later check can tell a refusal, which keeps the login,
        // from the two faults that clear it.
        DataBaseLoad.Hub.Islogin = true;
        Event(level, one, two);
        T.ShowPaoPaoOpen();
        _r.Run(1.05f);
        // Enough for these rows, where both flags are set or neither is: the next stage is 1 or 3.
        int stage = one == 0 ? 1 : 3;
        Assert.Equal((stage, Protocal.PaopaoFromPlay), Pending);
        Answered();
        Assert.True(Until(() => !T.paopaoMask!.ActiveSelf) < 0.5f);
        Assert.Equal((stage, Protocal.PaopaoFromPlay), Pending);
        Assert.Equal(fault == "refused", DataBaseLoad.Hub.Islogin);
        // A failed claim leaves the local flags as they were, so the gift still counts as
        // unclaimed.
        Assert.Equal((one, 0), (DataBaseLoad.Hub._Paopaoinfo.Rewardone, DataBaseLoad.Hub._Paopaoinfo.Rewardthree));
        Assert.Null(Popup());
    }

    [Fact]
    public void An_unanswered_claim_frees_the_panel_after_the_watchdog_and_its_late_answer_still_flies_the_gift_in()
    {
        // The server keeps the answer back until ReleaseHeld, so the panel has only its watchdog
        // to free it.
        _server.Faults.Add(new Fault("/game/activitypaopao", FaultKind.Hold));
        Event(2);
        T.ShowPaoPaoOpen();
        _r.Run(1.05f);
        // The claim left at about 1 s. At 8.85 s the mask is still up and at 9.15 s it is gone,
        // which puts the watchdog at about 8 s after the claim.
        _r.Run(7.8f);
        Assert.True(T.paopaoMask!.ActiveSelf);
        _r.Run(0.3f);
        Assert.False(T.paopaoMask.ActiveSelf);
        Assert.Null(Popup());
        _server.ReleaseHeld();
        Until(() => T.isGetPPReward);
        // The late reply raises the mask again for the flight and marks the gift claimed.
        Assert.True(T.paopaoMask.ActiveSelf);
        Assert.Equal(1, DataBaseLoad.Hub._Paopaoinfo.Rewardone);
    }

    /// <summary>
    /// The back is 80 wide per shown item. "1018_90" reads as 1.5 hours and "1018_30" as 30
    /// minutes; 1013 and 1017 show x1 whatever their count. The unknown 9999 keeps a slot with no
    /// sprite or number, "oops" gets no slot, and a seventh item is left out, so the width stops at
    /// 6 × 80 = 480.
    /// </summary>
    [Theory]
    // reward string → per item: sprite entry of propsp, "num", badge; the width of three items is 240
    [InlineData("1001_100,1005_1,1009_3", "Gold:x100:-|chuizi1:x1:-|propstar:x3:-", 240)]
    [InlineData("1013_60,1018_90,1018_30", "Proplb:x1:Timer|propheart:1.5小时:Infinite|propheart:30分钟:Infinite", 240)]
    [InlineData("1017_5,1010_2", "JiajuGold:x1:Timer|JiajuGold:x2:-", 160)]
    [InlineData("1008_4,9999_1,oops", "propheart:x4:-|:~:-", 160)]
    [InlineData("1001_1,1001_2,1001_3,1001_4,1001_5,1001_6,1001_7", "Gold:x1:-|Gold:x2:-|Gold:x3:-|Gold:x4:-|Gold:x5:-|Gold:x6:-", 480)]
    public void A_preview_shows_each_item_and_sizes_its_back(string data, string items, float width)
    {
        Event(0);
        DataBaseLoad.Hub._Paopaoreward = new PaopaoReward { Jieduan01 = data, Jieduan02 = "", Jieduan03 = "" };
        T.Replay!.SetActive(true);
        T.ShowPaoPaoOpen();
        ShellRig.Press(Gift(0), "new");
        var preview = T.PPjiangliList[0]!;
        Assert.True(preview.ActiveSelf);
        Assert.False(T.PPjiangliList[1]!.ActiveSelf);
        var group = ShellRig.Part(preview, "group").Transform;
        // The group also holds slots that are switched off, so only the active ones are compared.
        var shown = Enumerable.Range(0, group.ChildCount).Select(k => group.GetChild(k).GameObject).Where(s => s.ActiveSelf).Select(s =>
        {
            var num = s.Transform.Find("num")!.GameObject.GetComponent<Text>()!.Content;
            string badge = s.Transform.Find("Timer")!.GameObject.ActiveSelf ? "Timer" : s.Transform.Find("Infinite")!.GameObject.ActiveSelf ? "Infinite" : "-";
            return $"{EventArt.SpriteOf(s)}:{(num.Length == 0 ? "~" : num)}:{badge}";
        });
        Assert.Equal(items, string.Join("|", shown));
        Assert.Equal(new Vector2(width, 162), ShellRig.Part(preview, "back").RectTransform!.SizeDelta);
        Assert.Equal(new Vector2(width + 100, 162), ShellRig.Part(preview, "group").RectTransform!.SizeDelta);
        Assert.Equal((new Vector2(-width, 0), new Vector2(width, 0)),
            (ShellRig.Part(preview, "back/back1").RectTransform!.AnchoredPosition, ShellRig.Part(preview, "back/back2").RectTransform!.AnchoredPosition));
        // The preview hides by itself; 1.25 s is enough for it to be gone.
        _r.Run(1.25f);
        Assert.False(preview.ActiveSelf);
    }

    [Fact]
    public void A_gift_claimed_before_the_panel_opened_shows_no_preview()
    {
        Event(3, one: 1);
        T.ShowPaoPaoOpen();
        // The index counts from 0 while stages count from 1. Gift 0 is flagged as claimed and gift
        // 1 is not, so only the second preview opens.
        T.SeePaoPaoJiangLiImage(0);
        Assert.False(T.PPjiangliList[0]!.ActiveSelf);
        T.SeePaoPaoJiangLiImage(1);
        Assert.True(T.PPjiangliList[1]!.ActiveSelf);
    }
}
