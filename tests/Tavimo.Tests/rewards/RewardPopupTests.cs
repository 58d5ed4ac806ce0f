/*
 * Opens the reward popups of the home and the map on a RewardRig and checks what they show, pay,
 * store and leave behind after closing. Each popup takes either a reward string or a slot row, and
 * the two forms differ in captions, extra marks and granting. A test opens a popup through
 * GetPropShow, inspects the built objects and then closes or pages it. Time moves only when the
 * rig runs frames, so slides and the tap guard need explicit steps.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.rewards;

/// <summary>The popups of the home and the map: their rows and pages, labels, badges, captions, grants and saves, and the page step.</summary>
[Collection("game")]
public class RewardPopupTests
{
    private static RewardConfig Row(string slots) => new() { Reward = slots.Split('_').Select(int.Parse).ToList() };

    /// <summary>
    /// Pairs each child's name, which is the item id, with its count label, as in "1001:x100
    /// 1008:x5". A row that is null or has no children gives an empty string.
    /// </summary>
    private static string Items(GameObject? row) => string.Join(" ", RewardRig.Names(row).Zip(
        row == null ? [] : row.Transform.Children.Select(c => c.Find("Num/Count")!.GameObject.GetComponent<Tavimo.Engine.UI.Text>()!.Content),
        (name, label) => name + ":" + label));

    /// <summary>
    /// Three items use the single-row place, but four already use the two-row place although the
    /// second row is empty. Equal ids in the first row add up, 5 + 3 hearts giving x8, while the
    /// two 1008 items that land in the second row stay apart as x2 and x3. An item can be shown
    /// without flying: the case with 1021 and 1099 shows three and flies two.
    /// </summary>
    [Theory]
    // reward → first row | second row | the rows' places ("one" at (0, 43), "two" at (0, 128) and (0, −113)) | flying objects
    [InlineData("1001_100,1008_5,1002_1,1003_2,1009_10", "1001:x100 1008:x5 1002:x1 1003:x2", "1009:x10", "two", 5)]
    [InlineData("1001_1,1002_1,1003_1", "1001:x1 1002:x1 1003:x1", "", "one", 3)]
    [InlineData("1001_1,1002_1,1003_1,1004_1", "1001:x1 1002:x1 1003:x1 1004:x1", "", "two", 4)]
    [InlineData("1008_5,1001_10,1008_3", "1008:x8 1001:x10", "", "one", 2)]
    [InlineData("1001_1,1002_1,1003_1,1004_1,1008_2,1008_3", "1001:x1 1002:x1 1003:x1 1004:x1", "1008:x2 1008:x3", "two", 6)]
    [InlineData("1001_007,,1021_1,1099_5", "1001:x007 1021:x1 1099:x5", "", "one", 2)]
    [InlineData("1011_120,1018_90,1024_50", "1011:x1 1018:1.5小时 1024:x50", "", "one", 3)]
    [InlineData("row 500_1_1_1_0_0_0_0_5_0_0_0_10", "1001:x500 1002:x1 1003:x1 1004:x1", "1008:x5 1024:x10", "two", 6)]
    [InlineData("row 0_0_0_0_0_0_0_0_0_0_0_1", "1011:x1 1018:1.5小时", "", "one", 2)]
    public void The_home_popup_puts_four_items_in_its_first_row_and_moves_its_rows_by_the_count(string reward, string first, string second, string rows, int flying)
    {
        using var rig = new RewardRig();
        var home = rig.Home;
        // The last argument is true in both forms, which tells the home popup that its caller does
        // the granting, so this test is about layout alone.
        if (reward.StartsWith("row ")) home.GetPropShow(Row(reward[4..]), 1, false, true);
        else home.GetPropShow(reward, 1, true);
        var g1 = RewardRig.Part(home.getProp, "Group1");
        var g2 = RewardRig.Part(home.getProp, "Group2");
        Assert.Equal((first, second), (Items(g1), Items(g2)));
        Assert.Equal(rows == "one" ? new Vector3(0, 43, 0) : new Vector3(0, 128, 0), g1.Transform.LocalPosition);
        // With a single row the place of Group2 is not part of the rule, so it is checked only for
        // two.
        if (rows == "two") Assert.Equal(new Vector3(0, -113, 0), g2.Transform.LocalPosition);
        Assert.Equal(flying, home.Proplist.Count);
        Assert.True(home.getProp!.ActiveSelf && home.getPropPause_UI!.ActiveSelf);
    }

    [Fact]
    public void Items_show_their_icons_badges_and_fly_kinds_and_source_999_marks_them_extra()
    {
        using var rig = new RewardRig();
        var home = rig.Home;
        home.GetPropShow("1011_120,1018_90,1024_50,1009_3", 999, true);
        // Reads an item as icon, timer badge, infinite badge, fly kind and extra mark. Inactive
        // parts read "-", since an inactive object can still hold a sprite or text.
        string Look(GameObject item) => $"{RewardArt.SpriteOf(item, "Image")} {(item.Transform.Find("Timer")!.GameObject.ActiveSelf ? RewardArt.SpriteOf(item, "Timer") : "-")} "
            + $"{(item.Transform.Find("Infinite")!.GameObject.ActiveSelf ? RewardArt.SpriteOf(item, "Infinite") : "-")} {item.GetComponent<PropObj>()!.type} "
            + $"{(item.Transform.Find("more")!.GameObject.ActiveSelf ? RewardRig.TextOf(item, "more/Text") : "-")}";
        Assert.Equal(["35 TimeLimit - 3 额外", "propheart - 8 1 额外", "Group 14498 copy - - 5 额外", "JiajuGold - - 4 额外"], home.Proplist.Select(Look));
        // Closing empties Proplist, so the looks read next belong to the second popup alone.
        home.CloseGetProp();

        home.GetPropShow(Row("100_0_0_0_0_0_0_0_5_0_0_0_3"), 999, false, true);
        // In the row form the hearts of slot 8 carry no extra mark even under source 999, while
        // the coins and clothes coins around them do.
        Assert.Equal(["额外", "-", "额外"], home.Proplist.Select(i => i.Transform.Find("more")!.GameObject.ActiveSelf ? RewardRig.TextOf(i, "more/Text") : "-"));
    }

    /// <summary>
    /// The flag says that the caller grants: false takes the 10 coins to 110, true leaves them at
    /// 10.
    /// </summary>
    [Theory]
    // the caller's flag, string or row → coins after, and the pending reward while the popup shows
    [InlineData(false, "1001_100", 110)]
    [InlineData(true, "1001_100", 10)]
    [InlineData(false, "row 100_0_0_0_0_0_0_0_0", 110)]
    [InlineData(true, "row 100_0_0_0_0_0_0_0_0", 10)]
    public void The_home_popup_grants_unless_its_caller_does_and_its_close_empties_it(bool isGetProp, string reward, int soap)
    {
        using var rig = new RewardRig();
        var home = rig.Home;
        if (reward.StartsWith("row ")) home.GetPropShow(Row(reward[4..]), 1, false, isGetProp);
        else home.GetPropShow(reward, 1, isGetProp);
        Assert.Equal(soap, rig.Player.soap);
        home.CloseGetProp();
        Assert.Equal((0, "", null), (home.Proplist.Count, home.propstr, home._reward));
        Assert.False(home.getProp!.ActiveSelf || home.getPropPause_UI!.ActiveSelf);
        // Checked again after the close, which must neither pay the reward a second time nor take
        // it back.
        Assert.Equal(soap, rig.Player.soap);
    }

    [Fact]
    public void The_stage_base_popup_shows_its_picture_without_a_count_and_adds_the_base_each_time()
    {
        using var rig = new RewardRig();
        var guide = new GameObject("MainGuideCtrl").AddComponent<MainGuideCtrl>();
        // The player already owns base 2, so the result 1, 2, 2 shows that the popup appends
        // without looking for a duplicate.
        rig.Player.DizuoUIGet = [1, 2];
        var info = new DizuoUIConfig { ID = 2, PreName = "HuanZhuang", ImageName = "DiZuo_2" };
        rig.Home.GetClothesPropShow(info);
        var item = Assert.Single(rig.Home.Proplist);
        // The size 42 by 14 is that of the DiZuo_2 texture in RewardArt, so the picture takes its
        // sprite's own size instead of a fixed tile size.
        Assert.Equal((false, "DiZuo_2", new Vector2(42, 14), "人物舞台", 9),
            (item.Transform.Find("Num")!.GameObject.ActiveSelf, RewardArt.SpriteOf(item, "Image"), item.Transform.Find("Image")!.RectTransform!.SizeDelta,
                RewardRig.TextOf(item, "more/Text"), item.GetComponent<PropObj>()!.type));
        Assert.Equal([1, 2, 2], rig.Player.DizuoUIGet);
        Assert.Equal("1,2,2", rig.World.Stored("DIZUOUI_GET_INFO").Text);
        Assert.True(guide.is_DizuouichangeGuide);
        Assert.Equal(new Vector3(0, 43, 0), RewardRig.Part(rig.Home.getProp, "Group1").Transform.LocalPosition);
    }

    /// <summary>
    /// The same number can mean different sources in the two forms: 5 is an achievement for a row
    /// but mail for a string. A type that a form does not know leaves the caption empty.
    /// </summary>
    [Theory]
    // form, source type → the caption on both caption texts
    [InlineData(true, 5, "成就奖励")]
    [InlineData(false, 5, "邮件道具")]
    [InlineData(true, 13, "每日签到")]
    [InlineData(false, 13, "")]
    [InlineData(true, 15, "")]
    [InlineData(false, 15, "拉新奖励")]
    [InlineData(true, 4, "兑换码奖励")]
    [InlineData(false, 16, "")]
    public void The_map_popup_captions_its_source_by_form(bool row, int type, string caption)
    {
        using var rig = new RewardRig();
        // The third argument differs by overload: for a row it asks for the native ad, for a
        // string it tells the popup to grant.
        if (row) rig.Map.GetPropShow(Row("5_0_0_0_0_0_0_0_0"), type, false);
        else rig.Map.GetPropShow("1001_5", type, true);
        Assert.Equal([caption, caption], new[] { "Text", "Text/Text" }.Select(p => RewardRig.TextOf(rig.Map.getProp, p)));
    }

    [Fact]
    public void The_map_popup_labels_bare_counts_takes_clothes_coins_as_an_unknown_id_and_saves_even_without_its_grant()
    {
        using var rig = new RewardRig();
        var map = rig.Map;
        // Here false means no grant, the reverse of the home popup, where false makes the popup
        // pay.
        map.GetPropShow("1008_5,1001_10,1008_3,1024_50", 7, false);
        var page = RewardRig.Part(map.getProp, "Image/jiangli01");
        Assert.Equal("1008:8 1001:10 1024:50", Items(page));
        var clothes = page.Transform.Find("1024")!.GameObject;
        // Clothes coins keep their id and count in the list but get no sprite and fly kind 0.
        Assert.Equal((null, 0), (RewardArt.SpriteOf(clothes), clothes.GetComponent<PropObj>()!.type));
        // The coins stay at 10, yet the store already holds them, so saving does not depend on
        // granting. One page needs one tap.
        Assert.Equal((10, 10, 1), (rig.Player.soap, rig.Stored("GOLDDATA"), map.needclicknum));
        map.ISNextPropPage();

        // No frame runs between the tap and this popup, so ClickGuard cannot count the guard down
        // and the test clears it by hand.
        map.UIClickTime = 0;
        map.GetPropShow("1001_10", 7, true);
        Assert.Equal((20, 20), (rig.Player.soap, rig.Stored("GOLDDATA")));
    }

    [Fact]
    public void The_map_row_popup_always_grants_and_pages_of_four_take_two_taps_half_a_second_apart()
    {
        using var rig = new RewardRig();
        var map = rig.Map;
        // Moves the popup off centre first, so that finding it at zero later proves that opening
        // it resets the place.
        map.getProp!.Transform.LocalPosition = new Vector3(5, 5, 0);
        // Slots 0 to 5 give six items, split four and two. The 30 clothes coins of slot 12 are
        // neither shown nor paid, and the false only declines the ad, so the 100 coins are still
        // granted.
        map.GetPropShow(Row("100_1_1_1_1_1_0_0_0_0_0_0_30"), 5, false);
        var first = RewardRig.Part(map.getProp, "Image/jiangli01");
        var second = RewardRig.Part(map.getProp, "Image/jiangli02");
        Assert.Equal((4, 2, 110, 0), (first.Transform.ChildCount, second.Transform.ChildCount, rig.Player.soap, rig.Player.clothesCoin));
        Assert.Equal((2, true, new Vector3(-20, 0, 0), new Vector3(-848, 0, 0), Vector3.Zero),
            (map.needclicknum, second.ActiveSelf, first.Transform.LocalPosition, second.Transform.LocalPosition, map.getProp.Transform.LocalPosition));
        Assert.Equal("下一页", RewardRig.TextOf(map.getProp, "Button/Text"));

        map.ISNextPropPage();
        Assert.Equal(1, map.needclicknum);
        // The guard lasts 0.5 s: after 0.25 s the tap is ignored, and 0.3 s more brings the total
        // to 0.55 s, when the guard has run out and the page slide has finished.
        rig.Run(0.25f);
        map.ISNextPropPage();
        Assert.True(map.getProp.ActiveSelf, "a tap within 0.5 s of the last does nothing");
        rig.Run(0.3f);
        Assert.Equal((new Vector3(800, 0, 0), new Vector3(-20, 0, 0)), (first.Transform.LocalPosition, second.Transform.LocalPosition));
        Assert.Equal("确定", RewardRig.TextOf(map.getProp, "Button/Text"));
        map.ISNextPropPage();
        Assert.False(map.getProp.ActiveSelf);
        // Closing must empty both pages, or the next popup would start with old items.
        Assert.Equal(0, first.Transform.ChildCount + second.Transform.ChildCount);
    }

    [Theory]
    // asked for the native ad, the channel's switch → the popup's place, the frame shown, the ad showing
    [InlineData(true, 1, 200f, true)]
    [InlineData(true, 0, 0f, false)]
    [InlineData(false, 1, 0f, false)]
    public void The_map_row_popup_moves_up_over_a_native_ad_only_where_the_channel_allows_it(bool asked, int channel, float y, bool ad)
    {
        using var rig = new RewardRig();
        // The popup reads the channel's switch when it opens, so it is set first. The move to 200
        // needs both the caller's request and a switch of 1.
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { is_nativeAd = channel };
        rig.Map.GetPropShow(Row("5_0_0_0_0_0_0_0_0"), 5, asked);
        var frame = rig.Map.getProp!.Transform.Parent!.Find("NativeAd")!.GameObject;
        Assert.Equal((y, ad, ad), (rig.Map.getProp.Transform.LocalPosition.Y, frame.ActiveSelf, DataBaseLoad.Hub.Is_NativeAd));
        rig.Map.CloseGetProp();
        // Is_NativeAd lives on the shared hub and outlasts the popup, so the close has to clear it
        // along with the frame.
        Assert.Equal((false, false), (frame.ActiveSelf, DataBaseLoad.Hub.Is_NativeAd));
    }

    [Fact]
    public void A_popup_without_its_objects_still_grants_and_logs_each_absent_one_once()
    {
        using var rig = new RewardRig();
        // No RewardPopupView is mounted on this controller, so the popup's objects are absent,
        // while the player and the store of the rig still work.
        var bare = new GameObject("Bare").AddComponent<MainSceneCtrl>();
        using var log = new LogCapture();
        bare.GetPropShow("1001_5,1002_1,1003_1", 1, false);
        bare.CloseGetProp();
        // Running 72 frames after the close lets delayed steps of the popup meet the absent
        // objects too.
        rig.Run(1.2f);
        Assert.Equal((15, 1), (rig.Player.soap, rig.Player.Magic));
        var absent = log.Lines.Where(l => l.Contains("is missing")).ToList();
        // Equal counts with and without duplicates mean that no absence was logged twice, even
        // though opening and closing may both look for the same object.
        Assert.Equal(absent.Distinct().Count(), absent.Count);
        Assert.Contains(absent, l => l.Contains("Group1"));
        Assert.DoesNotContain(log.Lines, l => l.Contains("Exception"));
    }
}
