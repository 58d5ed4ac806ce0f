using Tavimo.Engine;

namespace Tavimo.Tests.rewards;

/// <summary>The map's fly-in of a reward granted without a popup, on the clock: its icons, their starts, the bumps, the label and the totals.</summary>
[Collection("game")]
public class FlyInTests
{
    private static string State(Transform? t) => StateAnimator.Current(t?.GameObject) is { } s and not StateAnimator.Rest ? s : "none";

    /// <summary>The fly-in icons on the top layer, after the HUD: their sprite, badge child shown (0, 1 or -), target and whether they fly.</summary>
    private static List<(string Look, bool Flying)> Icons(RewardRig rig) => FlyIcons(rig).Select(c =>
    {
        int badge = c.GetChild(0).GameObject.ActiveSelf ? 0 : c.GetChild(1).GameObject.ActiveSelf ? 1 : -1;
        var mover = c.GameObject.GetComponent<AnimationCurveTutor>()!;
        return ($"{RewardArt.SpriteOf(c.GameObject)} {(badge < 0 ? "-" : badge.ToString())} {mover.pos2.X}", mover.Enabled);
    }).ToList();

    private static List<Transform> FlyIcons(RewardRig rig) => rig.TopUi.Transform.Children.Where(c => c.GameObject.GetComponent<AnimationCurveTutor>() != null).ToList();

    [Theory]
    // reward string → icons (sprite, badge, target x: the map picture -470, hearts 80, gold -250) in order
    [InlineData("1011_30", "35 0 -470")]
    [InlineData("1018_60", "shop1_0008_Layer-665 1 80")]
    [InlineData("1009_10,1024_5,1021_1,1099_1", "")]
    public void A_strings_icons_carry_their_badges_and_stars_clothes_coins_and_unknown_ids_make_none(string data, string icons)
    {
        using var rig = new RewardRig();
        rig.Map.GetRewardAni(data);
        var looks = Icons(rig).Select(i => i.Look);
        Assert.Equal(icons, string.Join("|", looks));
    }

    [Fact]
    public void A_strings_icons_pop_up_in_the_middle_then_fly_one_after_another_and_the_counters_bump_at_12_s()
    {
        using var rig = new RewardRig();
        var map = rig.Map;
        rig.Player.energy = 28;
        rig.Player.soap = 510;
        map.GetRewardAni("1001_500,1002_1");
        var icons = FlyIcons(rig).Select(c => c.GameObject).ToList();
        Assert.Equal(2, icons.Count);
        Assert.All(icons, i => Assert.Equal(System.Numerics.Vector3.Zero, i.Transform.LocalScale));
        rig.Run(0.31f);
        Assert.Equal([true, false], Icons(rig).Select(i => i.Flying));
        rig.Run(0.1f);
        Assert.Equal([true, true], Icons(rig).Select(i => i.Flying));
        Assert.All(icons, i => Assert.False(i.GetComponent<Animator>()!.Enabled));
        rig.Run(0.8f);
        Assert.Equal(("propinto", "propinto"), (State(map.gold!.Transform.Find("soap")), State(map.maptrans!.Transform.Find("render"))));
        var label = map.soap!.Transform.Parent!.Find("SoapInc/Text")!.GameObject;
        Assert.Equal((true, "500"), (label.ActiveSelf, label.GetComponent<Tavimo.Engine.UI.Text>()!.Content));
        Assert.Equal(("510", "28", 28), (map.soap.Content, map.energy!.Content, rig.Player.energy));
        rig.Run(0.2f);
        Assert.All(icons, i => Assert.False(i.IsAlive()));
        rig.Run(0.85f);
        Assert.False(label.ActiveSelf);
    }

    [Fact]
    public void A_rows_icons_are_coins_hearts_then_its_set_all_flying_at_03_s_without_stars()
    {
        using var rig = new RewardRig();
        rig.Player.energy = 28;
        rig.Map.GetRewardAni(new RewardConfig { Reward = [200, 0, 0, 0, 0, 0, 0, 0, 5, 4, 0, 1] });
        Assert.Equal(["shop1_0006_Layer-762 - -250", "shop1_0008_Layer-665 - 80", "35 0 -470", "shop1_0008_Layer-665 1 80"], Icons(rig).Select(i => i.Look));
        rig.Run(0.29f);
        Assert.All(Icons(rig), i => Assert.False(i.Flying));
        rig.Run(0.03f);
        Assert.All(Icons(rig), i => Assert.True(i.Flying));
        rig.Run(0.9f);
        var label = rig.Map.soap!.Transform.Parent!.Find("SoapInc/Text")!.GameObject;
        Assert.Equal(("200", "28"), (label.GetComponent<Tavimo.Engine.UI.Text>()!.Content, rig.Map.energy!.Content));
    }
}
