/*
 * Tests the gift-code dialog inputcdk on the map. ConfirmInputCDK either sends the typed code or
 * says why not, and Protocal.OnGetInputCDK turns the reply into the dialog's text. The flag
 * cdkclick marks a code that still waits for its reply, and the static CdkFromMap directs the
 * reply to this dialog. The first test feeds in replies by hand, the second checks what holds a
 * confirm back, and the third makes the whole trip to a test server.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The map's gift-code dialog: what a confirm sends, the replies' texts, and a code granted once against the server.</summary>
[Collection("game")]
public class GiftCodeTests
{
    private static string Tip(CameraMovement map) => map.inputcdk!.Transform.Find("tip")!.GameObject.GetComponent<Text>()!.Content;

    private static InputField Input(CameraMovement map) => map.inputcdk!.Transform.Find("inputfield")!.GameObject.GetComponent<InputField>()!;

    /// <summary>
    /// Errors 1 to 3 have texts of their own. An error without one, such as 5, is shown as it came.
    /// </summary>
    [Theory]
    // reply "Error" → tip
    [InlineData("1", "该礼包码无效")]
    [InlineData("2", "该礼包已领取")]
    [InlineData("3", "该礼包码已被使用")]
    [InlineData("5", "5")]
    public void A_refusal_reaches_the_map_dialog_that_sent_the_code_as_its_text(string error, string tip)
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.InputCDKOpen();
        world.Run(50);
        Assert.Equal((true, CameraMovement.CdkCaption), (map.inputcdk!.ActiveSelf, Tip(map)));
        Input(map).Text = "ABC";
        (map.cdkclick, Protocal.CdkFromMap) = (true, true);
        // Both flags were set just before, as if a confirm had sent the code, so the reply can be
        // handed over without a server.
        Protocal.OnGetInputCDK(new Dictionary<string, object?> { ["Error"] = error });
        // A refusal empties the field and ends the wait but keeps the dialog open, so the player
        // can type another code.
        Assert.Equal((tip, "", false, true), (Tip(map), Input(map).Text, map.cdkclick, map.inputcdk.ActiveSelf));
        Protocal.CdkFromMap = false;
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Each row has one reason for not sending: nothing typed, a code still waiting, no network,
    /// not logged in. The last two leave the tip at its caption and use the separate offline
    /// notice.
    /// </summary>
    [Theory]
    // typed, a code pending, network, logged in → tip, offline notice
    [InlineData("", false, "", true, "您输入为空", false)]
    [InlineData("ABC", true, "", true, "请耐心等待", false)]
    [InlineData("ABC", false, "none", true, CameraMovement.CdkCaption, true)]
    [InlineData("ABC", false, "", false, CameraMovement.CdkCaption, true)]
    public void A_confirm_sends_nothing_while_a_code_waits_offline_or_with_nothing_typed(string typed, bool pending, string network, bool loggedIn, string tip, bool offline)
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.InputCDKOpen();
        world.Run(50);
        Input(map).Text = typed;
        map.cdkclick = pending;
        // An empty value removes the variable, which is the ordinary state. It holds for the whole
        // process, so the finally block clears it even if the confirm throws.
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", network.Length == 0 ? null : network);
        var wasNet = DataBaseLoad.Hub.IsNet;
        DataBaseLoad.Hub.IsNet = loggedIn;
        try
        {
            map.ConfirmInputCDK();
        }
        finally
        {
            Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
            DataBaseLoad.Hub.IsNet = wasNet;
        }
        // The waiting flag must be just as it was: a confirm that sends nothing may neither start
        // a wait nor end one.
        Assert.Equal((tip, offline, pending), (Tip(map), map.lianwangtishi!.ActiveSelf, map.cdkclick));
        if (offline) Assert.Equal("网络不给力，请连接网络后再试", map.lianwangtishi.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
        map.InputCDKClose();
        // Closing also ends a wait, which the second row proves because its flag was still set.
        Assert.False(map.cdkclick || map.inputcdk!.ActiveSelf);
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void Against_the_server_a_gift_code_typed_on_the_map_is_granted_once()
    {
        using var server = ActivityCentreTests.Server();
        using var world = ActivityCentreTests.LoggedIn(server);
        var map = world.Map;
        var host = world.Game.Host;
        world.Run(60);
        map.InputCDKOpen();
        world.Run(50);
        int gold = world.Player.soap;
        Input(map).Text = "TAVIMO888";
        map.ConfirmInputCDK();
        // The second confirm comes before the server has run, so the first code is still waiting
        // and only one request may be sent.
        map.ConfirmInputCDK();
        server.RunUntil(host, () => map.getProp!.ActiveSelf);
        Assert.False(map.inputcdk!.ActiveSelf);
        map.CloseGetProp();
        // Gives time for anything that follows the reward popup, so a second request or grant
        // would show up in the counts below.
        world.Run(120);
        server.RunUntilQuiet(host);
        Assert.Single(server.At("/game/checkcdk"));
        Assert.Equal(gold + 500, world.Player.soap);
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player, Protocal.CdkFromMap) = (false, new Player(), false);
        ActivityCentreTests.Reset();
    }
}
