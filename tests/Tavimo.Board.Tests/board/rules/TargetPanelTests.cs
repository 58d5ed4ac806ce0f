/*
 * Checks how the controller turns the target numbers of a map into the target panel, the start
 * banner and, after a win, the gold counter. Level builds a controller with a real panel;
 * ShowTarget then fills the records, icons and counts, and TargetCountChange refreshes one slot
 * after a test has written a new count into Gc.Target. ShowTarget has to run first, because the
 * other calls work on what it set up. Animations are read through StateAnimator, some of them only
 * after a frame.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class TargetPanelTests
{
    /// <summary>A target level with a real panel and distinct icon sprites, its targets read from <paramref name="info"/>.</summary>
    private static (PieceRig rig, TargetObj panel) Level(int[] info, int listed)
    {
        var rig = new PieceRig(null, null, 50, 50);
        var canvas = Ui.Canvas("Canvas");
        var panel = TargetPanel.Build(canvas.Transform);
        var gc = rig.Gc;
        gc.target = panel;
        panel.targetList = new Target?[listed];
        gc.GameType = 1;
        // The numbers are the target count followed by pairs of kind and amount: [2, 0, 3, 22, 8]
        // asks for 3 of kind 0 and 8 of kind 22. The length of targetList is set separately, which
        // lets a test make the two disagree.
        gc.GameInfo = info;
        // Every sprite is named by its list and index, p for pieces and c for cells, so an
        // assertion on a name shows exactly which entry was chosen.
        rig.Spawner.JewelSprite = Enumerable.Range(0, 28).Select(i => new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, "p" + i)).ToList<Sprite?>();
        rig.Rig.Grid.CellSprite = Enumerable.Range(0, 13).Select(i => new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, "c" + i)).ToList<Sprite?>();
        return (rig, panel);
    }

    /// <summary>
    /// The panel has a layout for each number of targets, n, whose slots are named from 1, while i
    /// counts from 0.
    /// </summary>
    private static Transform Slot(TargetObj panel, int n, int i) => panel.Transform.Find($"back/jewel/{n}/Icon/{i + 1}")!;

    private static Sprite? Icon(TargetObj panel, int n, int i) => Slot(panel, n, i).Find("Icon")!.GameObject.GetComponent<Image>()!.Sprite;

    [Fact]
    public void Three_targets_draw_the_three_slot_layout_with_their_icons_and_records()
    {
        var (rig, panel) = Level([3, 0, 20, 22, 5, 96, 8], 3);
        using var _ = rig;
        rig.Gc.ShowTarget();
        Assert.Equal([false, false, true], panel.jewel_soap.Select(l => l.ActiveSelf));
        Assert.Equal(["p0", "p14", "c8"], Enumerable.Range(0, 3).Select(i => Icon(panel, 3, i)?.Name));
        Assert.True(rig.Gc.Is_Qiqiu);
        // Kind 0 is stored as JewelType with Type 1; kinds 22 and 96 get 99 as their JewelType and
        // keep their own number in Type.
        Assert.Equal([0, 99, 99], panel.targetList.Select(t => t!.JewelType));
        Assert.Equal([1, 22, 96], panel.targetList.Select(t => t!.Type));
        Assert.Equal("20", panel.Transform.Find("back/jewel/3/count/1")!.GameObject.GetComponent<Text>()!.Content);
        // On the first board the icons wait for the start banner.
        Assert.False(Slot(panel, 3, 0).Find("Icon")!.GameObject.ActiveSelf);
    }

    [Theory]
    // targets → the banner tips' x and counts
    [InlineData(new[] { 1, 0, 20 }, "0:20")]
    [InlineData(new[] { 2, 0, 3, 22, 8 }, "-100:3 100:8")]
    [InlineData(new[] { 3, 0, 20, 22, 5, 96, 8 }, "-200:20 0:5 200:8")]
    public void The_start_banner_shows_each_target_with_its_count_centred(int[] info, string tips)
    {
        var (rig, panel) = Level(info, 3);
        using var _ = rig;
        var banner = Ui.Rect("Mission", Ui.Canvas("Banner").Transform, Vector2.Zero, new Vector2(760, 380));
        for (int i = 0; i < 3; i++)
        {
            // The tips start hidden at -200, 0 and 200. The expected positions keep that spacing
            // of 200 but are centred on the number shown, so two targets stand at -100 and 100.
            var tip = Ui.Rect("Tip" + (i + 1), banner, new Vector2((i - 1) * 200, -30), new Vector2(150, 150));
            Ui.Image("Image", tip, null, Vector2.Zero, new Vector2(130, 130));
            Ui.Label("Num", tip, "", 44, Vector2.Zero, new Vector2(180, 56));
            tip.GameObject.SetActive(false);
            rig.Gc.MissionTips.Add(tip.GameObject);
        }
        rig.Gc.ShowTarget();
        var shown = rig.Gc.MissionTips.Where(t => t.ActiveSelf)
            .Select(t => $"{t.RectTransform!.AnchoredPosition.X}:{t.Transform.Find("Num")!.GameObject.GetComponent<Text>()!.Content}");
        Assert.Equal(tips, string.Join(" ", shown));
    }

    [Theory]
    // a bar level, the target → its icon: a plate is the stage's tray the bar board draws, any other kind its own
    [InlineData(true, 96, "bar1")]
    [InlineData(true, 0, "p0")]
    [InlineData(false, 96, "c8")]
    public void A_bar_level_s_plate_target_shows_the_tray_of_its_stage(bool bar, int kind, string icon)
    {
        var (rig, panel) = Level([1, kind, 3], 1);
        using var _ = rig;
        // The trays are named by index, so bar1 proves that the stage set below, 1, selected the
        // picture.
        rig.Gc.Barsp = [.. Enumerable.Range(0, 3).Select(i => (Sprite?)new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, "bar" + i))];
        // The stage and is_Bar outlive the rig, so the finally block puts the stage back and
        // switches the bar mode off even when the assertion fails; otherwise later tests would see
        // a bar level.
        var stage = DataBaseLoad.Hub._barinfo.Level;
        (GameController.is_Bar, DataBaseLoad.Hub._barinfo.Level) = (bar, 1);
        try
        {
            rig.Gc.ShowTarget();
            Assert.Equal(icon, Icon(panel, 1, 0)?.Name);
        }
        finally { (GameController.is_Bar, DataBaseLoad.Hub._barinfo.Level) = (false, stage); }
    }

    [Fact]
    public void A_fall_item_target_shows_the_figure_in_its_slot()
    {
        var (rig, panel) = Level([1, 11, 4], 1);
        using var _ = rig;
        rig.Gc.ShowTarget();
        var icon = Slot(panel, 1, 0).Find("Icon")!;
        var figure = icon.Find("UIJi(Clone)")!;
        Assert.Equal(new Vector3(10, -56, 0), figure.LocalPosition);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0.7f), figure.LocalScale);
        // The figure stands in the icon's place, above the count.
        var place = RectTransformUtil.WorldRect(icon.GameObject.RectTransform!);
        var shown = RectTransformUtil.WorldRect(figure.GameObject.RectTransform!);
        Assert.True(place.Contains(shown.Center), $"figure {shown} outside its icon {place}");
        // Only the Image component is switched off: the figure is a child of the icon object and
        // would vanish with it if that were deactivated.
        Assert.False(icon.GameObject.GetComponent<Image>()!.Enabled);
        Assert.True(rig.Gc.Is_Fall);
        Assert.Equal(11, panel.targetList[0]!.JewelType);
    }

    [Theory]
    [InlineData(40, -1, null)]
    [InlineData(7, 7, "p24")]
    [InlineData(34, 34, "p20")]
    [InlineData(95, 95, "c10")]
    public void Kinds_map_to_their_target_type_and_icon(int kind, int type, string? sprite)
    {
        // The level has no targets because the two lookups are called directly, without
        // ShowTarget.
        var (rig, _) = Level([0], 0);
        using var __ = rig;
        Assert.Equal(type, rig.Gc.GetTargetType(kind));
        Assert.Equal(sprite, rig.Gc.GetTargetIconSprite(kind)?.Name);
    }

    [Fact]
    public void A_count_at_zero_shows_the_done_mark_and_the_slot_pulses_then_bubbles()
    {
        var (rig, panel) = Level([2, 0, 1, 3, 9], 2);
        using var _ = rig;
        rig.Gc.ShowTarget();
        // The second column of Target is the amount still to collect; the panel does not change
        // until TargetCountChange is called for that row.
        rig.Gc.Target![0, 1] = 0;
        rig.Gc.TargetCountChange(0, 0);
        var count = panel.Transform.Find("back/jewel/2/count/1")!;
        Assert.False(count.GameObject.GetComponent<Text>()!.Enabled);
        Assert.True(count.Find("finish")!.GameObject.ActiveSelf);
        var icon = Slot(panel, 2, 0).Find("Icon")!.GameObject;
        var bubble = Slot(panel, 2, 0).Find("qipao")!.GameObject;
        // The icon pulses at once, but its bubble is still at rest and starts only with the next
        // frame.
        Assert.Equal("Bian", StateAnimator.Current(icon));
        Assert.Equal(StateAnimator.Rest, StateAnimator.Current(bubble));
        rig.Rig.Host.Frame();
        Assert.Equal("Qipao", StateAnimator.Current(bubble));
        // The other slot keeps its number.
        rig.Gc.Target[1, 1] = 8;
        rig.Gc.TargetCountChange(1, 0);
        Assert.Equal("8", panel.Transform.Find("back/jewel/2/count/2")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Four_targets_fill_the_records_and_draw_no_slot()
    {
        var (rig, panel) = Level([4, 0, 1, 1, 1, 2, 1, 3, 1], 4);
        using var _ = rig;
        rig.Gc.ShowTarget();
        // The panel has layouts for one to three targets only, so a fourth leaves all of them
        // hidden while the records are still filled.
        Assert.All(panel.jewel_soap, l => Assert.False(l.ActiveSelf));
        Assert.Equal([0, 1, 2, 3], panel.targetList.Select(t => t!.JewelType));
    }

    [Theory]
    [InlineData(new[] { 3, 0, 5, 1, 6 }, 3, 2)]
    [InlineData(new[] { 2, 0, 5, 1, 6 }, 1, 1)]
    public void A_map_naming_more_targets_than_it_lists_plays_the_ones_all_hold(int[] info, int listed, int plays)
    {
        var (rig, panel) = Level(info, listed);
        using var _ = rig;
        using var log = new LogCapture();
        rig.Gc.ShowTarget();
        // The number played is the smallest of the count named, the pairs given and the length of
        // targetList: 3 named with 2 pairs gives 2, and 2 pairs with one record gives 1.
        Assert.Equal(plays, rig.Gc.TargetCount);
        Assert.True(panel.jewel_soap[plays - 1].ActiveSelf);
        Assert.NotEmpty(log.Errors);
    }

    [Fact]
    public void After_the_win_the_first_slot_becomes_the_gold_counter()
    {
        var (rig, panel) = Level([1, 11, 4], 1);
        using var _ = rig;
        rig.Gc.ShowTarget();
        rig.Gc.GoldGet = 12;
        rig.Gc.SetGoldCollectTarget();
        // The figure may be gone from the tree or still be found there as a destroyed object;
        // either counts as removed.
        Assert.True(Slot(panel, 1, 0).Find("Icon/UIJi(Clone)") is null or { GameObject.IsDestroyed: true });
        Assert.Same(Slot(panel, 1, 0).Find("Icon")!.GameObject, rig.Gc.GoldGetTarget);
        // The fall target had switched this Image off, so it must be enabled again for the gold
        // icon to be seen.
        Assert.True(rig.Gc.GoldGetTarget!.GetComponent<Image>()!.Enabled);
        Assert.Equal("12", rig.Gc.GoldGetCount!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_backdrop_and_title_go_with_the_panel_and_stay_for_the_clear_board_banner()
    {
        using var rig = BoardRig.Playing(new MapFixture("1"));
        // The objects are looked up while active and kept in an array, so the test can go on
        // checking them after they have been hidden.
        var gc = GameController.action!;
        GameObject[] frame = [gc.target!.Transform.Parent!.Find("Back")!.GameObject, GameObject.Find("Canvas_top/Target/Title")!];
        Assert.All(frame, part => Assert.True(part.ActiveSelf));
        // The win page's chest takes the panel away.
        gc.target.GameObject.SetActive(false);
        // The backdrop and title follow the panel during a frame, so one has to pass before they
        // are checked.
        rig.Host.Frame();
        Assert.All(frame, part => Assert.False(part.ActiveSelf));
        gc.GameType = (int)GameController.GameMode.AllClear;
        gc.ShowTarget();
        rig.Host.Frame();
        Assert.All(frame, part => Assert.True(part.ActiveSelf));
    }

    [Fact]
    public void A_change_touches_only_its_layout_and_passes_over_a_bubble_gone_before_it_pops()
    {
        var (rig, panel) = Level([2, 0, 4, 3, 9], 2);
        using var _ = rig;
        rig.Gc.ShowTarget();
        rig.Gc.Target![1, 1] = 8;
        rig.Gc.TargetCountChange(1, 0);
        // The bubble is removed after the change has been requested but before the frame that
        // would start it, so that frame must get by without it.
        EngineObject.Destroy(Slot(panel, 2, 1).Find("qipao")!.GameObject);
        rig.Rig.Host.Frame();
        Assert.Equal("Bian", StateAnimator.Current(Slot(panel, 2, 1).Find("Icon")!.GameObject));
        // Layouts 1 and 3 have slots of the same shape, and their icons must stay at rest when
        // layout 2 changes.
        foreach (int n in new[] { 1, 3 })
            foreach (var slot in panel.Transform.Find($"back/jewel/{n}/Icon")!.Children)
                Assert.Equal(StateAnimator.Rest, StateAnimator.Current(slot.Find("Icon")!.GameObject));
        Assert.Equal("4", panel.Transform.Find("back/jewel/2/count/1")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void With_four_records_a_change_updates_nothing()
    {
        var (rig, panel) = Level([4, 0, 1, 1, 1, 2, 1, 3, 1], 4);
        using var _ = rig;
        rig.Gc.ShowTarget();
        rig.Gc.Target![0, 1] = 0;
        rig.Gc.TargetCountChange(0, 0);
        rig.Rig.Host.Frame();
        foreach (var layout in panel.jewel_soap)
        {
            // The first child of a layout holds its icon slots and the second its counts; the
            // first child of a count is the mark shown when it is done.
            foreach (var slot in layout.Transform.GetChild(0).Children) Assert.Equal(StateAnimator.Rest, StateAnimator.Current(slot.Find("Icon")!.GameObject));
            foreach (var count in layout.Transform.GetChild(1).Children) Assert.False(count.GetChild(0).GameObject.ActiveSelf);
        }
    }

    /// <summary>The mean colour of a sprite's opaque pixels.</summary>
    private static Color Tint(Sprite sprite)
    {
        // The channels are summed over the sprite's own rectangle and not over the whole texture,
        // which in an atlas also holds other sprites. Pixels with an alpha under 0.8 are skipped,
        // so soft edges do not shift the mean. With no opaque pixel the result is the default
        // colour, whose zero channels fail the comparison in the test below.
        float r = 0, g = 0, b = 0;
        int n = 0;
        var rect = sprite.Rect;
        for (int x = (int)rect.X; x < (int)rect.XMax; x++)
            for (int y = (int)rect.Y; y < (int)rect.YMax; y++)
            {
                var c = sprite.Texture.GetPixel(x, y);
                if (c.A < 0.8f) continue;
                (r, g, b, n) = (r + c.R, g + c.G, b + c.B, n + 1);
            }
        return n == 0 ? default : new Color(r / n, g / n, b / n, 1);
    }

    [Theory]
    [InlineData(97, "green")]
    [InlineData(98, "blue")]
    [InlineData(93, "red")]
    public void A_floor_target_shows_its_floor_in_the_shipped_icons(int kind, string hue)
    {
        using var rig = new BoardRig();
        AtlasBaker.RegisterBuiltIn();
        // The pool has to be filled before SetSprite runs, as the spawner takes its sprites from
        // it.
        SpritePool.AltasPrefabs = [.. BoardRig.Shipped(DataBaseLoad.AtlasBundle).LoadAllTemplates()];
        try
        {
            JewelSpawner.spawn!.SetSprite();
            var tint = Tint(rig.Gc.GetTargetIconSprite(kind)!);
            float main = hue switch { "green" => tint.G, "blue" => tint.B, _ => tint.R };
            // The named channel must lead by more than 0.1: a green of 0.6 passes against a red of
            // 0.3 and a blue of 0.4. Blue is compared with red alone, the other two hues with the
            // larger of the remaining channels.
            float rest = hue switch { "green" => MathF.Max(tint.R, tint.B), "blue" => tint.R, _ => MathF.Max(tint.G, tint.B) };
            Assert.True(main > rest + 0.1f, $"kind {kind} looks {tint}, not {hue}");
        }
        finally
        {
            // The pool is static, so it is emptied here to keep the shipped atlases out of later
            // tests.
            SpritePool.AltasPrefabs = null;
        }
    }
}
