/*
 * Puts the exchange card of CameraMovement into known states and reads back which buttons, texts
 * and codes it shows. The card has a month group under node 30 and a week group under node 7.
 * Codes come from a list built in the test or, in the last test, from a test server's reply. The
 * worlds come from ActivityCentreTests, and the tests end with its Reset because DataBaseLoad.Hub
 * is static and shared between them.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The exchange card: its codes by card, redeeming with and without a phone, the notices, and the card from the server.</summary>
[Collection("game")]
public class VideoCardTests
{
    /// <summary>
    /// The names come out in the order of this array, so an expected string has to follow it:
    /// "QianWang FuZhi Image", not "Image QianWang FuZhi". ActiveSelf ignores hidden parents.
    /// </summary>
    private static string Card(CameraMovement map, string group) =>
        string.Join(" ", new[] { "DuiHuan", "QianWang", "FuZhi", "Image" }.Where(b => map.DuiHuanCard!.Transform.Find($"Image/{group}/{b}")!.GameObject.ActiveSelf));

    [Theory]
    // codes (type:redeemed:key; …) → month side, week side, month code shown
    [InlineData("", "QianWang", "QianWang", "")]
    [InlineData("1:1:M1;2:0:W1", "QianWang FuZhi Image", "DuiHuan", "M1")]
    [InlineData("1:0:M1;1:1:M2", "FuZhi Image", "QianWang", "M2")]
    public void Each_card_shows_its_redeem_button_or_its_code_the_later_code_winning(string codes, string month, string week, string shown)
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        // The empty row gives an empty list because empty parts are dropped; without that,
        // int.Parse would get an empty string. "1:1:M1" becomes type 1, redeemed 1, key M1.
        var list = codes.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(c => c.Split(':'))
            .Select(p => new DuiHuanReward { DuiHuanCardType = int.Parse(p[0]), isDuiHuan = int.Parse(p[1]), DuiHuanCardKey = p[2] }).ToList();
        map.showDuiHuanCard(1, 2, list);
        Assert.Equal(("1", "2"), (map.DuiHuanCard!.Transform.Find("Image/30/Text (2)")!.GameObject.GetComponent<Text>()!.Content,
            map.DuiHuanCard.Transform.Find("Image/7/Text (2)")!.GameObject.GetComponent<Text>()!.Content));
        Assert.Equal((month, week), (Card(map, "30"), Card(map, "7")));
        if (shown.Length > 0) Assert.Equal(shown, map.DuiHuanCard.Transform.Find("Image/30/Image/Text (1)")!.GameObject.GetComponent<Text>()!.Content);
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void Without_a_phone_redeeming_opens_the_binding_and_a_second_tap_waits_out_the_guard()
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        DataBaseLoad.Hub.UserPhone = "";
        Assert.True(map.DuiHuanCardOpen(0));
        // Time passes between opening the card and the first tap; the second tap below follows
        // with none, which is why it is ignored.
        world.Run(50);
        map.DuiHuanCardDuiHuan(2);
        // The binding stands over the map's dimmer, as the card did; its close takes both.
        Assert.Equal((false, true, true), (map.DuiHuanCard!.ActiveSelf, map.bindingphone!.ActiveSelf, map.Pause_UI!.ActiveSelf));
        map.bindingphone.Transform.Find("Close")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((false, false), (map.bindingphone.ActiveSelf, map.Pause_UI.ActiveSelf));
        map.DuiHuanCardDuiHuan(2);
        Assert.False(map.bindingphone.ActiveSelf);
        map.ShiPinQuanYiEmpty();
        Assert.Equal(CameraMovement.CardsGone, map.levelTishi!.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void Against_the_server_the_card_is_filled_from_the_rights_the_player_holds()
    {
        using var server = ActivityCentreTests.Server();
        using var world = ActivityCentreTests.LoggedIn(server);
        var map = world.Map;
        var host = world.Game.Host;
        Assert.True(map.DuiHuanCardOpen(0));
        // The card opens before the reply is in, so the host is run until the month's code node
        // turns active.
        server.RunUntil(host, () => map.DuiHuanCard!.Transform.Find("Image/30/Image")!.GameObject.ActiveSelf);
        Assert.Equal(("1", "2", "DEVVIP0001"), (map.DuiHuanCard!.Transform.Find("Image/30/Text (2)")!.GameObject.GetComponent<Text>()!.Content,
            map.DuiHuanCard.Transform.Find("Image/7/Text (2)")!.GameObject.GetComponent<Text>()!.Content,
            map.DuiHuanCard.Transform.Find("Image/30/Image/Text (1)")!.GameObject.GetComponent<Text>()!.Content));
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
        ActivityCentreTests.Reset();
    }
}
