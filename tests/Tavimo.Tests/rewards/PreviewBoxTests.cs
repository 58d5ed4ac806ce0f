using Tavimo.Engine;

namespace Tavimo.Tests.rewards;

/// <summary>The reward preview boxes: their cells and band from a row or a string, one box of a list shown for 1.2 s, and the map's icon lookup.</summary>
[Collection("game")]
public class PreviewBoxTests
{
    /// <summary>The box's shown cells as "icon:count:badge", then the band's width, its end pieces' places and the row's width.</summary>
    private static string Box(GameObject box)
    {
        var cells = box.Transform.Find("group")!.Children.Where(c => c.GameObject.ActiveSelf).Select(c =>
            $"{RewardArt.SpriteOf(c.GameObject, "Image")}:{RewardRig.TextOf(c.GameObject, "num")}:"
            + (c.Find("Timer")!.GameObject.ActiveSelf ? RewardArt.SpriteOf(c.GameObject, "Timer") : c.Find("Infinite")!.GameObject.ActiveSelf ? RewardArt.SpriteOf(c.GameObject, "Infinite") : ""));
        var back = box.Transform.Find("back")!.RectTransform!;
        static float N(float v) => v + 0f;
        return $"{string.Join(" ", cells)} | {back.SizeDelta.X}x{back.SizeDelta.Y} {N(back.Find("back1")!.RectTransform!.AnchoredPosition.X)} "
            + $"{N(back.Find("back2")!.RectTransform!.AnchoredPosition.X)} {box.Transform.Find("group")!.RectTransform!.SizeDelta.X}";
    }

    [Theory]
    [InlineData("row 100_0_0_0_0_0_0_0_5", "Gold:100: propheart:5: | 160x102 -160 160 260")]
    [InlineData("row 0_0_0_0_0_0_0_7_0_0_0_0_3", " | 0x102 0 0 100")]
    [InlineData("row 0_0_0_0_0_0_0_0_0_0_0_1", "35:1:TimeLimit propheart:1.5小时:8 | 160x102 -160 160 260")]
    [InlineData("row 0_0_0_0_0_0_0_0_9_4_2", "propheart:9: JiajuGold:4: Propas:2: | 240x102 -240 240 340")]
    [InlineData("1001_200,1018_30", "Gold:x200: propheart:30分钟:8 | 160x102 -160 160 260")]
    [InlineData("1011_120", "35:x1:TimeLimit | 80x102 -80 80 180")]
    [InlineData("1001_5,1024_3,", "Gold:x5: :: :: | 240x102 -240 240 340")]
    [InlineData("", ":: | 80x102 -80 80 180")]
    public void A_box_shows_one_cell_an_item_and_its_band_grows_80_a_cell(string reward, string expected)
    {
        using var rig = new RewardRig();
        var box = RewardPopupView.PreviewBox(rig.TopUi.Transform, default);
        if (reward.StartsWith("row ")) rig.Home.InsJiangLiImage(new RewardConfig { Reward = reward[4..].Split('_').Select(int.Parse).ToList() }, box);
        else rig.Home.InsJiangLiImage(reward, box);
        Assert.Equal(expected, Box(box));
        Assert.Equal(["Layer 1333", "Layer 1336", "Layer 1335", "Layer 1334"], new[] { "back0", "back", "back/back1", "back/back2" }.Select(p => RewardArt.SpriteOf(box, p)));
    }

    [Fact]
    public void One_box_of_a_list_shows_for_12_s_from_its_last_call_and_another_call_hides_it_at_once()
    {
        using var rig = new RewardRig();
        var boxes = Enumerable.Range(0, 3).Select(_ => RewardPopupView.PreviewBox(rig.TopUi.Transform, default)).ToList();
        boxes[0].SetActive(true);
        rig.Home.SeeJiangLiImage(boxes, 1);
        Assert.Equal([false, true, false], boxes.Select(b => b.ActiveSelf));
        rig.Run(1f);
        rig.Home.SeeJiangLiImage(boxes, 1);
        rig.Run(1.1f);
        Assert.True(boxes[1].ActiveSelf);
        rig.Run(0.15f);
        Assert.False(boxes[1].ActiveSelf);
        rig.Home.SeeJiangLiImage(boxes, 1);
        rig.Home.SeeJiangLiImage(boxes, 2);
        Assert.Equal([false, false, true], boxes.Select(b => b.ActiveSelf));
    }

    [Theory]
    [InlineData("1001", "shop1_0006_Layer-762")]
    [InlineData("1005", "shop1_0000_Layer-665")]
    [InlineData("1008", "shop1_0008_Layer-665")]
    [InlineData("1009", "shop1_0005_Layer-763")]
    [InlineData("1010", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_maps_icon_of_an_item_id_is_its_coins_boosters_hearts_or_stars(string? id, string? sprite)
    {
        using var rig = new RewardRig();
        Assert.Equal(sprite, rig.Map.AwardReturnSprite(id)?.Name);
    }
}
