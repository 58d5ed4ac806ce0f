/*
 * Opens the main scene's skin-change frame and its all-markers view on a HomeRig and checks what
 * they leave on the scene objects, the player and the saved data. The skin tests start with
 * ShowChangeFurnitureUI, then press buttons by invoking their OnClick; the last test opens the
 * view, taps a locked marker at timed moments and closes it again. Each test builds its own rig
 * and disposes it at the end.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The skin change of the sofa (skins: 1 free, 2 for gold, 3 for an ad) and the all-markers view with its locked tip.</summary>
[Collection("game")]
public class SkinChangeTests
{
    /// <summary>
    /// The seeded lists pair up by position, so furniture 2 wears skin 2. FurnitureSkinGet holds
    /// skin ids instead: 4 is the sofa's gold skin and is owned, while its ad skin, id 5, is left
    /// out and stays locked.
    /// </summary>
    private static HomeRig Rig() =>
        new(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig, p.FurnitureSkinGet, p.Mission) = (3, [1, 2], [1, 2], [1, 3, 4], [3]));

    private static string? Sprite(Transform slot, string path) => slot.Find(path)!.GameObject.GetComponent<Image>()!.Sprite?.Name;

    [Fact]
    public void Opening_marks_the_shown_skin_the_owned_gold_skin_has_no_badge_and_confirming_at_once_stores_it_saved()
    {
        using var rig = Rig();
        var home = rig.Home;
        home.ShowChangeFurnitureUI(2, 2);
        Assert.Equal(2, home.normolFurnitureSkinId);
        var frame = home.SkinChangeFrame!.Transform;
        // The three slots come first, so a skin's slot is GetChild(skin number - 1); the confirm
        // follows them.
        Assert.Equal(["1", "2", "ADS", "duihao"], frame.Children.Select(c => c.Name));
        Assert.Equal([false, true, false], frame.Children.Take(3).Select(c => c.Find("jiantou")!.GameObject.ActiveSelf));
        Assert.Equal(("skinselect", "skinselectADS"), (Sprite(frame.GetChild(1), "back"), Sprite(frame.GetChild(2), "back")));
        Assert.False(frame.GetChild(1).Find("back/icon")!.GameObject.ActiveSelf);
        Assert.True(home.TaskBlocker!.ActiveSelf);
        frame.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(home.SkinChangeFrame.IsAlive() || home.TaskBlocker.ActiveSelf);
        Assert.Equal([1, 2], rig.Player.FurnitureSkinConfig);
        // Loading through a new PlayerUtils reads what was stored, which the list in memory
        // checked above can't prove.
        Assert.Equal([1, 2], new PlayerUtils().Load().FurnitureSkinConfig);
    }

    [Fact]
    public void A_previewed_locked_skin_keeps_its_look_and_the_cancel_puts_the_stored_skin_back_saving_nothing()
    {
        using var rig = Rig();
        var home = rig.Home;
        home.ShowChangeFurnitureUI(2, 2);
        var frame = home.SkinChangeFrame!.Transform;
        frame.GetChild(2).Find("back")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(frame.GetChild(2).Find("jiantou")!.GameObject.ActiveSelf);
        Assert.Equal("skinselectADS", Sprite(frame.GetChild(2), "back"));
        // A preview changes only the furniture's own SkinId. The player's list keeps 2, which is
        // the value the cancel goes back to.
        Assert.Equal(3, home.FurnitureList[1].GetComponent<FurnitureCtrl>()!.Furniture.SkinId);
        home.TaskBlocker!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(2, home.FurnitureList[1].GetComponent<FurnitureCtrl>()!.Furniture.SkinId);
        Assert.Equal([1, 2], rig.Player.FurnitureSkinConfig);
        Assert.False(home.isClickChangeFurniturePauseUI || home.TaskBlocker.ActiveSelf);
    }

    [Fact]
    public void A_skin_number_outside_the_slots_marks_slot_1_logged()
    {
        using var rig = Rig();
        using var log = new LogCapture();
        // Skin 7 has no slot among the three, so the mark falls back to the first one.
        rig.Home.ShowChangeFurnitureUI(2, 7);
        Assert.True(rig.Home.SkinChangeFrame!.Transform.GetChild(0).Find("jiantou")!.GameObject.ActiveSelf);
        Assert.Contains(log.Errors, l => l.Contains("skin 7 is no slot"));
    }

    [Fact]
    public void The_all_markers_view_turns_furniture_taps_off_shows_the_box_and_two_locked_taps_give_one_tip()
    {
        using var rig = Rig();
        var home = rig.Home;
        home.OpenFurnitureTrigger();
        Assert.True(home.CollectReward!.ActiveSelf && !home.Gold!.ActiveSelf && !home.JiajuBi!.ActiveSelf);
        Assert.Equal("2/18", home.CollectReward.Transform.Find("jindutiao/Text")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(3, home.CollectReward.Transform.Find("jindutiao/fill/lihe")!.ChildCount);
        // A child without a Button counts as turned off here.
        Assert.All(home.FurnitureList.SelectMany(f => f.Transform.Children), c => Assert.False(c.GameObject.GetComponent<Button>()?.Enabled ?? false));
        home.ClickLockingFurniture();
        var tip = home.FurnitureAnniu!;
        string first = tip.Transform.Find("MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(MainSceneCtrl.Preset(3), first);
        // The second tap comes at 1 s and the tip is gone at 1.55 s, only 0.55 s after that tap,
        // so the tap neither restarted the tip nor queued another. The third tap shows it again,
        // which lets the close be checked while a tip is still up.
        rig.Wait(1f);
        home.ClickLockingFurniture();
        rig.Wait(0.55f);
        Assert.False(tip.ActiveSelf);
        home.ClickLockingFurniture();
        Assert.True(tip.ActiveSelf);
        home.CloseFurnitureTrigger();
        Assert.False(tip.ActiveSelf || home.CollectReward.ActiveSelf);
        Assert.True(home.Gold.ActiveSelf && home.JiajuBi.ActiveSelf);
    }
}
