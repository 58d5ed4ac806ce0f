/*
 * Checks the map's HUD by setting up a player and hub data, starting a MapWorld and reading which
 * objects are active and which sprite each picture carries. Some results are already there when
 * the map has started, others come from calling the check method again after the data has changed.
 * Sprites have to be registered through Art before the call that draws them, since their names are
 * what the tests compare. Hub, loader and CameraMovement data are static, so tests that change
 * them mostly put them back before they end.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo.Tests.map;

/// <summary>The map's HUD: red dots, the star's attention, the map picture, the locked buttons, the ad icon, the two folding groups and the figures.</summary>
[Collection("game")]
public class HudTests
{
    /// <summary>
    /// `before` runs ahead of the map's start and is the place for data that the first refresh must
    /// already see.
    /// </summary>
    private static MapWorld World(int unlocked = 8, Action? before = null) =>
        new(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25, DailyTasks = new DailyTasksObj() }, before: before);

    /// <summary>
    /// Registers only the names these tests compare, and is called once the world exists and before
    /// the refresh under test.
    /// </summary>
    private static void Art() => MapWorld.Atlases([
        (CameraMovement.IconsAtlas, "up"), (CameraMovement.IconsAtlas, "down"), (CameraMovement.IconsAtlas, "+"), (CameraMovement.IconsAtlas, "_"),
        (MapArt.DefaultAtlas, "NormalMap"), (MapArt.DefaultAtlas, "DifficultMap"),
        (CameraMovement.ShouCaiAtlas, "Btn_heart"), (CameraMovement.ShouCaiAtlas, "Btn_heartClose"), (CameraMovement.ShouCaiAtlas, "tz"),
    ]);

    /// <summary>
    /// Gives null when the object, its image or its sprite is missing, so a missing picture fails
    /// as a wrong name and not as an exception.
    /// </summary>
    private static string? Picture(Transform? t) => t?.GameObject.GetComponent<Image>()?.Sprite?.Name;

    /// <summary>
    /// Looks at the object's own flag, whatever its parents are; a missing object throws.
    /// </summary>
    private static bool Shown(Transform? t) => t!.GameObject.ActiveSelf;

    /// <summary>The top bar's booster picture looked like a button and did nothing when tapped.</summary>
    [Fact]
    public void A_tap_on_the_booster_picture_lists_the_boosters_held_time_limited_ones_counted()
    {
        using var world = World();
        var p = world.Player;
        (p.LihgtBoom, p.Six) = (2, 1);
        // The player holds no plain booster of this kind, so the 1 shown for it in the notice
        // comes from this time-limited one alone.
        p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = BoosterStock.Magic, EndTime = MapWorld.Start.AddDays(1) });
        PlayerUtils.TimeLimitedPropsListFilter(p);
        world.Map.maptrans!.GetComponent<Button>()!.OnClick.Invoke();
        var notice = world.Map.levelTishi!;
        // The second figure is the time-limited booster, the first and third are the stock set
        // above, and a kind the player does not hold is still listed, with 0.
        Assert.Equal((true, "多重炸弹 2　五消魔法 1\n六消魔法 1　加三步 0"), (notice.ActiveSelf, notice.GetComponentInChildren<Text>(includeInactive: true)!.Content));
    }

    [Fact]
    public void Offline_the_points_button_gives_the_network_notice_keeps_its_dot_and_sends_nothing()
    {
        using var log = new LogCapture();
        using var world = World();
        var map = world.Map;
        // The connection is cut only after the map has started, so the dot is already lit when the
        // button is tapped.
        DataBaseLoad.Hub.IsNet = false;
        map.bottomIcon!.Transform.Find("jifen")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(5);
        Assert.Equal((true, true), (map.lianwangtishi!.ActiveSelf, Shown(map.bottomIcon.Transform.Find("jifen/Tips"))));
        // That nothing was sent is judged by the log: no error line names the points request.
        Assert.DoesNotContain(log.Errors, l => l.Contains("activity_points_mall"));
    }

    [Theory]
    // what the key holds (null: nothing) → the dot shows
    [InlineData(null, true)]
    [InlineData("today", false)]
    [InlineData("yesterday", true)]
    [InlineData("no date", true)]
    public void The_points_dot_shows_until_the_icon_is_viewed_today_and_an_unreadable_day_counts_as_not_today(string? stored, bool dot)
    {
        using var log = new LogCapture();
        using var world = World(before: () =>
        {
            var day = MapWorld.Start.Date;
            // A null row writes no key at all, "today" and "yesterday" become dates, and other
            // text is stored as it is, to give the check a day it cannot read.
            if (stored != null)
                Prefs.SetString(DataBaseLoad.JIFENHONGDIANTIME, stored switch { "today" => SaveFormat.DateTimeText(day), "yesterday" => SaveFormat.DateTimeText(day.AddDays(-1)), _ => stored });
        });
        var map = world.Map;
        Assert.Equal(dot, Shown(map.bottomIcon!.Transform.Find("jifen/Tips")));
        // Runs the check a second time after the one at start-up. The unreadable day must still
        // have been reported only once.
        map.CheckJiFenHongDian();
        Assert.Equal(stored == "no date" ? 1 : 0, log.Errors.Count(l => l.Contains(DataBaseLoad.JIFENHONGDIANTIME)));
    }

    /// <summary>
    /// Types 1, 2 and 15 light the dot when never viewed, type 3 does not. The 23:59 row was viewed
    /// the day before, less than a full day ago, and lights again because the calendar day counts,
    /// not 24 hours.
    /// </summary>
    [Theory]
    // the listed event's type, viewed (null: never) → the activity dot
    [InlineData(1, null, true)]
    [InlineData(2, null, true)]
    [InlineData(15, null, true)]
    [InlineData(3, null, false)]
    [InlineData(6, "now", false)]
    [InlineData(7, "23:59", true)]
    public void An_event_not_viewed_today_lights_the_activity_dot_again_after_midnight(int type, string? viewed, bool dot)
    {
        using var world = World(before: () => DataBaseLoad.Hub.ActivityList = [new ActivityObj { id = 1, ActivityType = type }]);
        var map = world.Map;
        if (viewed != null)
        {
            // The view is stamped with the world's clock, so the clock is set to the moment of
            // viewing and then back to the start before the check.
            world.Clock.Now = viewed == "now" ? MapWorld.Start : MapWorld.Start.Date.AddDays(-1).AddHours(23).AddMinutes(59);
            ViewedToday.Mark(CameraMovement.EventDotKeys[type]);
            world.Clock.Now = MapWorld.Start;
        }
        map.HuoDongHongDianJianCe();
        Assert.Equal(dot, map.activityhongdiantishi!.ActiveSelf);
        DataBaseLoad.Hub.ActivityList = [];
    }

    /// <summary>
    /// In "30,-5" the second entry ended five minutes ago, and one due entry is enough for the tip.
    /// With nothing due the star goes by the room: it asks for attention once the furniture is
    /// complete.
    /// </summary>
    [Theory]
    // room income entries' end times in minutes from now (empty: none), the room's furniture all built → the tip, the star asks for attention
    [InlineData("", false, false, false)]
    [InlineData("30,-5", false, true, true)]
    [InlineData("30", false, false, false)]
    [InlineData("30", true, false, true)]
    public void Due_room_income_lights_the_tip_and_the_star_and_otherwise_the_room_decides(string ends, bool built, bool tip, bool star)
    {
        using var world = World(before: () =>
        {
            // The empty row gives a null list, not an empty one, so the check also has to cope
            // with no income data.
            DataBaseLoad.Hub.ShouCaiObjlist = ends.Length == 0 ? null :
                ends.Split(',').Select((m, i) => new ShouCaiObj { roomID = i + 1, endTime = SaveFormat.DateTimeText(MapWorld.Start.AddMinutes(int.Parse(m))) }).ToList();
            DataLoader.MyRegionData = [new RegionConfig { roomId = 1, furniturename = [3, 4] }];
        });
        var map = world.Map;
        // The room needs 3 and 4. The built case owns them in another order together with a
        // foreign 9, so neither order nor extras may matter.
        world.Player.FurnitureGet = built ? [4, 3, 9] : [3];
        map.CheckStarState();
        var glow = map.titlestar!.Transform;
        // One of the star's two glows is shown at a time, hence the pair of opposite values.
        Assert.Equal((tip, star, !star), (map.shouCaiTips!.ActiveSelf, Shown(glow.Find("UI_idle")), Shown(glow.Find("UI_idle_normal"))));
        DataBaseLoad.Hub.ShouCaiObjlist = null;
        // With the list gone the check leaves the tip as it was; it does not switch it off.
        map.CheckChengJuShouTips();
        Assert.Equal(tip, map.shouCaiTips.ActiveSelf);
        DataLoader.MyRegionData = [];
    }

    [Theory]
    // the unlocked level's map type (null: no row) → the picture and the popup's colour
    [InlineData(2, "DifficultMap")]
    [InlineData(1, "NormalMap")]
    [InlineData(0, "NormalMap")]
    [InlineData(null, "NormalMap")]
    public void A_high_difficulty_level_shows_the_difficult_map_picture(int? type, string picture)
    {
        // Level 99 stands for a level without a data row, which has to fall back to the normal
        // picture.
        using var world = World(unlocked: type == null ? 99 : 8);
        Art();
        // The rows count from 0, so index 7 belongs to the unlocked level 8.
        if (type is { } t) DataLoader.MyData[7].MapInformationType = t;
        world.Map.ChangeMapPicColor();
        Assert.Equal(picture, world.Map.MapPic?.Sprite?.Name);
    }

    [Theory]
    // "TuiSong", the channel listed → the push button's picture, the button and its caption shown
    [InlineData(null, true, "Btn_heart", true)]
    [InlineData(0, true, "Btn_heartClose", true)]
    [InlineData(1, false, "Btn_heart", false)]
    public void The_push_button_follows_the_stored_choice_and_hides_off_the_channel_list(int? stored, bool listed, string picture, bool shown)
    {
        using var world = World();
        Art();
        var map = world.Map;
        // The settings panel is made by hand with just the two pictures that the method looks up
        // by name.
        var panel = Ui.Rect("setGamePanel", GameObject.Find("PopupCanvas")!.Transform, Vector2.Zero, Vector2.One);
        var row = Ui.Rect("SetMusicSound", panel, Vector2.Zero, Vector2.One);
        Ui.Image("Inform_Button", row, null, Vector2.Zero, Vector2.One);
        Ui.Image("Image (2)", row, null, Vector2.Zero, Vector2.One);
        map.setGamePanel = panel.GameObject;
        // A null row leaves the key unset, and the expected picture shows that no stored choice
        // counts as switched on.
        if (stored is { } s) Prefs.SetInt("TuiSong", s);
        var channels = DataBaseLoad.Hub.MyVandrelPayChannelInfo;
        var before = channels.Channel;
        // Either the running channel is the single entry or the list is empty, which hides the
        // button and its caption. The pictures are set in both cases.
        channels.Channel = listed ? [Profile.Protocal.State.ChannelType] : [];
        map.CheckSetGamePanelState();
        Assert.Equal((picture, "tz"), (Picture(row.Find("Inform_Button")), Picture(row.Find("Image (2)"))));
        Assert.Equal((shown, shown), (Shown(row.Find("Inform_Button")), Shown(row.Find("Image (2)"))));
        channels.Channel = before;
    }

    /// <summary>
    /// Gold last taken yesterday is due and gold taken today is not. Without a card nothing is due.
    /// </summary>
    [Theory]
    // the month card's last daily gold, days before today (null: no card) → the task page's dots
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void The_daily_task_dots_show_while_the_month_card_s_gold_is_due(int? daysAgo, bool due)
    {
        using var world = World();
        var day = MapWorld.Start.Date;
        DataLoader._monthcardinfo = daysAgo is { } d ? new MonthCardObj(false, day.AddDays(-d), day.AddDays(20), day.AddDays(-1)) : null;
        try
        {
            Assert.Equal(due, world.Map.CheckDailyAward());
            Assert.Equal(due, world.Map.DailyTaskTips!.ActiveSelf);
        }
        finally { DataLoader._monthcardinfo = null; }
    }

    /// <summary>
    /// The rows sit on both sides of each lock: "Activity" appears at level 6, the ad icon at 7 and
    /// "Social" at 21. At level 7 the icon still goes missing without kind A or without the login.
    /// </summary>
    [Theory]
    // unlocked level, ads of kind A, logged in → "Activity", "Social" and the ad icon shown
    [InlineData(5, true, true, false, false, false)]
    [InlineData(6, true, true, true, false, false)]
    [InlineData(7, true, true, true, false, true)]
    [InlineData(7, false, true, true, false, false)]
    [InlineData(7, true, false, true, false, false)]
    [InlineData(20, true, true, true, false, true)]
    [InlineData(21, true, true, true, true, true)]
    public void The_bar_hides_its_locked_buttons_and_the_ad_icon_needs_the_network_a_login_and_kind_a(int unlocked, bool kindA, bool login, bool activity,
        bool social, bool ad)
    {
        using var world = World(unlocked, () => (DataBaseLoad.Hub.IsGuanggaoA, DataBaseLoad.Hub.IsNet) = (kindA, login));
        var map = world.Map;
        var bar = map.bottomIcon!.Transform;
        var icon = map.LibaoIcon!.Transform.Find("guanggao")!;
        Assert.Equal((activity, social, ad), (Shown(bar.Find("Activity")), Shown(bar.Find("Social")), Shown(icon)));
        // The icon has to be in the folding list exactly when it is shown, because the column
        // folds by that list.
        Assert.Equal(ad, map.liBaoIconList.Contains("guanggao"));
        if (ad)
        {
            // A tap picks one of these two rows, so the check accepts either id.
            DataBaseLoad.Hub.MyRewardData = [new RewardConfig { id = 23 }, new RewardConfig { id = 24 }];
            icon.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((1, 1), (Protocal.State.ADtype, Protocal.State.ADdatatype));
            Assert.Contains(GuanggaoCtrl.ADreward!.id, new[] { 23, 24 });
            DataBaseLoad.Hub.MyRewardData = new();
        }
        (DataBaseLoad.Hub.IsGuanggaoA, DataBaseLoad.Hub.IsNet) = (false, false);
    }

    /// <summary>The side column with <paramref name="icons"/> shown, the extra ones made beside the built two.</summary>
    private static Transform Column(CameraMovement map, int icons)
    {
        var column = map.LibaoIcon!.Transform;
        string[] names = ["guanggao", "return", "extra1", "extra2"];
        for (int i = 2; i < names.Length; i++)
        {
            var icon = Ui.Rect(names[i], column, Vector2.Zero, new Vector2(120, 120)).GameObject;
            icon.SetActive(false);
        }
        // The extra icons were added behind the arrow, so it is moved back to the end of the
        // column.
        column.Find(CameraMovement.FoldArrow)!.SetAsLastSibling();
        for (int i = 0; i < icons; i++) column.Find(names[i])!.GameObject.SetActive(true);
        return column;
    }

    /// <summary>
    /// Lists the active icons in child order and leaves out the arrow, which is checked on its own.
    /// </summary>
    private static string Visible(Transform column) =>
        string.Join(" ", Enumerable.Range(0, column.ChildCount).Select(column.GetChild).Where(c => c.GameObject.ActiveSelf && c.GameObject.Name != CameraMovement.FoldArrow)
            .Select(c => c.GameObject.Name));

    /// <summary>
    /// Folded, the column shows the first two listed icons, and the arrow appears only when more
    /// are listed. Four without "guanggao" leaves three, so "extra1" moves up and the arrow stays;
    /// three without "extra1" leaves two and the arrow goes. Unfolded, the list is empty while the
    /// icon stays visible and the arrow points down.
    /// </summary>
    [Theory]
    // icons shown, folded, icon taken out ("" none) → the names listed, shown, the arrow's picture (null: hidden)
    [InlineData(2, true, "", "guanggao return", "guanggao return", null)]
    [InlineData(4, true, "", "guanggao return extra1 extra2", "guanggao return", "up")]
    [InlineData(1, false, "", "", "guanggao", "down")]
    [InlineData(4, true, "guanggao", "return extra1 extra2", "return extra1", "up")]
    [InlineData(3, true, "extra1", "guanggao return", "guanggao return", null)]
    public void The_side_column_folds_beyond_two_icons_behind_its_arrow(int icons, bool folded, string removed, string listed, string shown, string? arrow)
    {
        using var world = World();
        Art();
        var map = world.Map;
        // Drops what the map listed while starting, so the list is built from this row's icons
        // alone.
        map.liBaoIconList.Clear();
        var column = Column(map, icons);
        map.isLiBaoIconHide = folded;
        // The empty name means that no icon is leaving; the call only lists and folds what is
        // shown.
        map.CheckLiBaoIconHide("");
        if (removed.Length > 0)
        {
            // The icon is hidden first, then the check is told its name so that it can take it off
            // the list and let the next one move up.
            column.Find(removed)!.GameObject.SetActive(false);
            map.CheckLiBaoIconHide(removed);
        }
        var fold = column.Find(CameraMovement.FoldArrow)!;
        Assert.Equal((listed, shown), (string.Join(" ", map.liBaoIconList), Visible(column)));
        Assert.Equal(arrow, fold.GameObject.ActiveSelf ? Picture(fold) : null);
        // Only a folded column with a surplus goes on: one tap has to show the whole list, the
        // next has to return to the same two.
        if (arrow != "up") return;
        fold.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((listed, "down"), (Visible(column), Picture(fold)));
        fold.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((shown, "up"), (Visible(column), Picture(fold)));
    }

    /// <summary>
    /// At level 12 "Social" is locked. It must not be listed, and unfolding must not bring it out.
    /// </summary>
    [Theory]
    [InlineData(21, "Set_up Social Updata")]
    [InlineData(12, "Set_up Updata")]
    public void The_bar_toggle_hides_and_brings_back_its_buttons_and_a_new_visit_starts_as_the_last_one_left_it(int unlocked, string listed)
    {
        // Not a `using`, because this world has to be closed before the second one is built.
        var world = World(unlocked);
        Art();
        var map = world.Map;
        var bar = map.bottomIcon!.Transform;
        var toggle = bar.Find("jiantou/jiantou")!;
        map.ShowBottomIconState();
        string Foldable() => string.Join(" ", CameraMovement.FoldableBottomIcons.Where(n => Shown(bar.Find(n))));
        Assert.Equal((listed, "_"), (Foldable(), Picture(toggle)));
        toggle.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // Hiding leaves the hidden names in bottomIconList, from which the next tap can bring back
        // the same buttons.
        Assert.Equal(("", "+", 1, listed), (Foldable(), Picture(toggle), CameraMovement.bottomIconState, string.Join(" ", map.bottomIconList)));
        // The points button is not among the foldable ones and stays.
        Assert.True(Shown(bar.Find("jifen")));
        toggle.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((listed, "_", 0), (Foldable(), Picture(toggle), CameraMovement.bottomIconState));
        toggle.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Game.Dispose();
        // The second map is built but not switched on yet, so that the stored state can be set to
        // "hidden" before the map reads it at its start.
        var again = new MapWorld(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 }, switchOn: false);
        CameraMovement.bottomIconState = 1;
        again.SwitchOn();
        Art();
        again.Map.ShowBottomIconState();
        var bar2 = again.Map.bottomIcon!.Transform;
        Assert.Equal(("", "+"), (string.Join(" ", CameraMovement.FoldableBottomIcons.Where(n => Shown(bar2.Find(n)))), Picture(bar2.Find("jiantou/jiantou"))));
        again.Dispose();
    }

    /// <summary>
    /// Without a task only figures with an acting component are listed; a waiting task adds
    /// "Avatar" and "Plain" and brings out the cat.
    /// </summary>
    [Theory]
    // a new task waits → the characters listed, the pets listed
    [InlineData(false, "ORL MVT TBR SLK IDR PNE RVN KS LNT WS DV Acting", "MR")]
    [InlineData(true, "Avatar ORL MVT TBR SLK IDR PNE RVN KS LNT WS DV Acting Plain", "MR Cat")]
    public void The_figures_show_again_and_those_that_act_are_listed_once_at_their_scale(bool task, string characters, string pets)
    {
        using var world = World();
        var map = world.Map;
        var land = map.Scrollview!.Transform.Find("Content")!;
        GameObject Figure(string name, Action<GameObject>? dress = null)
        {
            var figure = Ui.Rect(name, land, Vector2.Zero, Vector2.Zero).GameObject;
            dress?.Invoke(figure);
            // Each figure starts hidden, so being active later proves that ShowNpc showed it.
            figure.SetActive(false);
            return figure;
        }
        var acting = Figure("Acting", f => f.AddComponent<RuleCtrl>());
        var plain = Figure("Plain");
        var cat = Figure("Cat", f => f.AddComponent<PetCtrl>().Name = "Cat");
        map.NpcList.AddRange([acting, plain]);
        map.PetList.Add(cat);
        map.Is_Task = task;
        map.ShowNpc();
        // The second call would list each figure twice if the list were not kept free of repeats.
        map.ShowNpc();
        // Walks the shared NpcAct list in its own order and keeps the figures that belong to the
        // given list, so characters and pets can be compared apart and a repeat would show.
        string Listed(IEnumerable<GameObject?> from) => string.Join(" ", map.NpcAct.Where(from.Contains).Select(f => f!.Name));
        Assert.Equal((characters, pets), (Listed(map.NpcList), Listed(map.PetList)));
        Assert.Equal((true, true, task), (acting.ActiveSelf, plain.ActiveSelf, cat.ActiveSelf));
        Assert.Equal((CameraMovement.CharacterScale, CameraMovement.PetScale), (acting.Transform.LocalScale, map.PetList[0]!.Transform.LocalScale));
        // The pet scale is checked on the first pet in the list; the added cat keeps its own scale
        // of one.
        Assert.Equal(Vector3.One, cat.Transform.LocalScale);
    }
}
