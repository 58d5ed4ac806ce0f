/*
 * Walks the map's renaming panel as a player would: open it, perhaps tap a head, type a name, then
 * confirm or cancel and compare the stored player with what the panel shows. The panel is opened
 * directly or from the settings card, which must come back with the new values. Opening and
 * closing take some frames, so each is followed by a run of 20 before anything is read. The word
 * list and client id are static, so the test that replaces them puts them back.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The map's renaming panel: its hints, the name check, the head chosen or framed, the cancel.</summary>
[Collection("game")]
public class RenameTests
{
    private static string Hint(CameraMovement map) => map.PlayerName!.Transform.Find("Back/Named/Text (1)")!.GameObject.GetComponent<Text>()!.Content;

    private static InputField Field(CameraMovement map) => map.PlayerName!.Transform.Find("Back/Named/name")!.GameObject.GetComponent<InputField>()!;

    /// <summary>
    /// A missing name only brings the prompt and changes nothing. 甜心坏蛋 contains the listed 坏蛋, so
    /// the name becomes Player plus the client id 777 and the panel stays open for another try. An
    /// accepted name is saved and closes the panel, with head 2 kept unless a cell was tapped.
    /// </summary>
    [Theory]
    // stored name, typed name, head cell tapped (-1 none) → name, head, hint, panel open after
    [InlineData("Player123", "", -1, "Player123", 2, "请输入名字", true)]
    [InlineData("小红", "甜心坏蛋", -1, "Player777", 2, "名字包含敏感词汇", true)]
    [InlineData("小红", "小明", -1, "小明", 2, "", false)]
    [InlineData("小红", "小明", 5, "小明", 5, "", false)]
    public void A_name_is_asked_for_checked_against_the_listed_words_and_saved_with_its_head(string stored, string typed, int tapped, string name, int head, string hint, bool open)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 12, PlayerName = stored, Head = 2 });
        var map = world.Map;
        // Both values are read before the swap below so that the finally block can restore them.
        var words = DataBaseLoad.Hub.Illegalcharacters;
        var id = DataBaseLoad.Hub.iClientId;
        (DataBaseLoad.Hub.Illegalcharacters, DataBaseLoad.Hub.iClientId) = (["", "坏蛋"], "777");
        try
        {
            // Fifteen empty slots give fifteen cells; the cells are built even without sprites.
            map.FriendHead = new Sprite?[15];
            map.ChangePlayerNameOpen();
            world.Run(20);
            Assert.True(map.PlayerName!.ActiveSelf);
            Assert.Equal(15, map.headgroup!.Transform.ChildCount);
            // Cells are named by head index, so the frame must be on cell 2, the player's stored
            // head.
            Assert.True(map.headgroup.Transform.Find("2/PitchOn")!.GameObject.ActiveSelf);
            // A stored name that begins with Player counts as not yet chosen and brings the
            // first-time hint.
            Assert.Equal(stored.StartsWith("Player") ? "首次需要输入昵称" : "", Hint(map));
            if (tapped >= 0) map.headgroup.Transform.Find(tapped + "/Por")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Field(map).Text = typed;
            map.PlayerName.Transform.Find("Back/okchange")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            world.Run(20);
            Assert.Equal((name, head, hint, open), (world.Player.PlayerName, world.Player.Head, Hint(map), map.PlayerName.ActiveSelf));
        }
        finally { (DataBaseLoad.Hub.Illegalcharacters, DataBaseLoad.Hub.iClientId) = (words, id); }
    }

    /// <summary>
    /// The avatar, the name and the rename button must all lead to the same panel.
    /// </summary>
    [Theory]
    [InlineData("player/Image (1)/Image")]
    [InlineData("player/playername/playername")]
    [InlineData("player/rename")]
    public void The_settings_card_opens_the_renaming_and_after_a_confirm_shows_the_new_name_and_head(string control)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 12, PlayerName = "小红", Head = 1 });
        var map = world.Map;
        // Each head is a separate sprite, so comparing references shows exactly which index the
        // card uses.
        var heads = Enumerable.Range(0, 15).Select(i => new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, "head" + i)).ToArray();
        map.FriendHead = heads;
        map.SettingShow();
        var card = map.setGamePanel!.Transform.Find("player")!;
        // Looked up anew on each call, so the later asserts read the card as it stands after the
        // rename.
        Text Name() => card.Find("playername/playername")!.GameObject.GetComponent<Text>()!;
        Image Avatar() => card.Find("Image (1)/Image")!.GameObject.GetComponent<Image>()!;
        Assert.Equal(("小红", heads[1]), (Name().Content, Avatar().Sprite));
        map.setGamePanel.Transform.Find(control)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(20);
        // The settings step aside while the renaming is open and return once it is confirmed.
        Assert.Equal((true, false), (map.PlayerName!.ActiveSelf, map.Setting!.GameObject.ActiveSelf));
        map.headgroup!.Transform.Find("4/Por")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Field(map).Text = "小明";
        map.PlayerName.Transform.Find("Back/okchange")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(20);
        Assert.Equal((false, true), (map.PlayerName.ActiveSelf, map.Setting.GameObject.ActiveSelf));
        // Head 4 was only tapped in the panel, so finding it here shows that the confirm also
        // refreshed the card's picture.
        Assert.Equal(("小明", heads[4], true), (Name().Content, Avatar().Sprite, Avatar().Enabled));
    }

    [Fact]
    public void The_cancel_closes_the_panel_and_keeps_the_name()
    {
        using var world = new MapWorld(new Player { Unlocklevel = 12, PlayerName = "小红", Head = 1 });
        var map = world.Map;
        map.FriendHead = new Sprite?[15];
        map.ChangePlayerNameOpen();
        world.Run(20);
        // Typing alone must not touch the player; only the confirm saves, so the cancel leaves 小红
        // in place.
        Field(map).Text = "小明";
        map.PlayerName!.Transform.Find("Back/nochange")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(20);
        Assert.Equal(("小红", false), (world.Player.PlayerName, map.PlayerName.ActiveSelf));
    }
}
