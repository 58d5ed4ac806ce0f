/*
 * Checks the event icon column, HuoDongIcon, from its gates to its place on the screen.
 * ShowHuoDongIcon fills it from the hub's ActivityList and the unlocked level, while
 * HuoDongIconOpen adds an icon by name and CheckHuoDongIconHide then settles which ones stay
 * visible. More than two icons bring up the arrow jiantou, whose taps unfold and fold the column.
 * Most checks compare the names of active children; the last test compares rectangles on the
 * screen. Hub state is static, so tests that set it finish with ActivityCentreTests.Reset.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.features.events;

/// <summary>The event icon column: the gates, the fold with two, three and four icons, a late icon, the red dots, the taps and its room on the screen.</summary>
[Collection("game")]
public class EventIconTests
{
    /// <summary>
    /// Joins the active children in sibling order, so a comparison checks the order as well as the
    /// set. The arrow counts as a child and appears under its own name.
    /// </summary>
    private static string Visible(CameraMovement map)
    {
        var column = map.HuoDongIcon!.Transform;
        return string.Join(",", Enumerable.Range(0, column.ChildCount).Select(column.GetChild).Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
    }

    /// <summary>
    /// Two icons need no arrow; a third adds it and leaves only the first two showing. Type 18 adds
    /// no icon, so "2,1,6,18" unfolds to the same three as "2,1,6". The types are listed as 2,1 but
    /// jiuba comes first, so the column keeps its own order. At level 30 paopao is still behind its
    /// gate.
    /// </summary>
    [Theory]
    // listed types (all begun), unlocked level → visible while folded, then unfolded
    [InlineData("2,1", 45, "jiuba,paopao", "jiuba,paopao")]
    [InlineData("2,1,6", 45, "jiuba,paopao,jiantou", "jiuba,paopao,murro,jiantou")]
    [InlineData("2,1,6,19", 45, "jiuba,paopao,jiantou", "jiuba,paopao,murro,choujiang,jiantou")]
    [InlineData("2,1,6,18", 45, "jiuba,paopao,jiantou", "jiuba,paopao,murro,jiantou")]
    [InlineData("2,1", 30, "jiuba", "jiuba")]
    public void The_column_shows_the_icons_past_their_gates_and_folds_beyond_two(string types, int unlocked, string folded, string unfolded)
    {
        using var world = ActivityCentreTests.World(unlocked);
        DataBaseLoad.Hub.ActivityList = types.Split(',').Select(t => new ActivityObj { ActivityType = int.Parse(t), is_begin = true }).ToList();
        var map = world.Map;
        map.ShowHuoDongIcon(0);
        Assert.Equal(folded, Visible(map));
        var arrow = map.HuoDongIcon!.Transform.Find("jiantou")!.GameObject;
        // Rows with two icons or fewer have no arrow to tap. In the others the first tap unfolds
        // and the second must restore exactly the folded state.
        if (arrow.ActiveSelf)
        {
            arrow.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal(unfolded, Visible(map));
            arrow.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal(folded, Visible(map));
        }
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Walks one column through its changes: two icons stay open, a third is folded away behind the
    /// arrow, and removing one of the first two lets the hidden one take its place.
    /// </summary>
    [Fact]
    public void An_icon_that_comes_late_while_folded_is_hidden_at_once_and_remembered()
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.HuoDongIconOpen("jiuba");
        map.HuoDongIconOpen("paopao");
        map.CheckHuoDongIconHide("");
        Assert.Equal("jiuba,paopao", Visible(map));
        map.HuoDongIconOpen("murro");
        map.CheckHuoDongIconHide("");
        Assert.Equal("jiuba,paopao,jiantou", Visible(map));
        // The list holds murro although it is hidden at this moment. Without that memory the arrow
        // could not bring it back.
        Assert.Equal(["jiuba", "paopao", "murro"], map.huoDongIconList);
        // A name with no icon must be ignored; the next comparison would show it if it counted.
        map.HuoDongIconOpen("unknown");
        map.HuoDongIcon!.Transform.Find("paopao")!.GameObject.SetActive(false);
        // Naming paopao drops it from the remembered icons. Two are left, so murro becomes visible
        // and the arrow goes.
        map.CheckHuoDongIconHide("paopao");
        Assert.Equal("jiuba,murro", Visible(map));
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void Red_dots_follow_their_events_and_the_pet_icon_selects_its_tab()
    {
        using var world = ActivityCentreTests.World();
        var map = world.Map;
        map.SetIconAnimState("paopao", true);
        Assert.True(map.HuoDongIcon!.Transform.Find("paopao/hongdiantishi")!.GameObject.ActiveSelf);
        map.SetIconAnimState("paopao", false);
        Assert.False(map.HuoDongIcon.Transform.Find("paopao/hongdiantishi")!.GameObject.ActiveSelf);
        // A returning-player state in the hub is what raises the dot on the "return" icon. It
        // stays out of ActivityList and is set back to null at the end.
        DataBaseLoad.Hub._huiGuiActivity = new HuiGuiActivity();
        DataBaseLoad.Hub.ActivityList = [new ActivityObj { ActivityType = 3, Title = "即将开启" }, new ActivityObj { ActivityType = 6, Title = "萌宠旅行" }];
        map.ShowHuoDongIcon(0);
        var back = map.LibaoIcon!.Transform.Find("return")!;
        Assert.True(back.Find("hongdiantishi")!.GameObject.ActiveSelf);
        back.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The dot is checked again after the tap, which has to count as having seen the event.
        map.CheckReturnHongDian();
        Assert.False(back.Find("hongdiantishi")!.GameObject.ActiveSelf);
        map.UIClickTime = 0;
        map.HuoDongIcon.Transform.Find("murro")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The tab is named after the activity type. Type 3 is listed first, so a highlighted "6"
        // shows that the icon chose its own tab and not merely the first one.
        Assert.True(map.TitleContent!.Transform.Find("6")!.Find("Yellow")!.GameObject.ActiveSelf);
        DataBaseLoad.Hub._huiGuiActivity = null;
        ActivityCentreTests.Reset();
    }

    /// <summary>The box around a text's lines on the screen.</summary>
    private static Rect Lines(Text text)
    {
        var rt = text.RectTransform!;
        var block = text.Measure().Block;
        // Carries two opposite corners of the text block from local to world to screen
        // coordinates. The mapping may turn an axis round, so the minimum and maximum are taken
        // afresh on the next line.
        var corners = new[] { block.Min, block.Max }.Select(c => RectTransformUtil.WorldToScreen(rt.Transform, new Vector3(Vector2.Transform(c, rt.LocalToWorld), 0))).ToArray();
        return Rect.MinMax(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[0].Y, corners[1].Y), MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[0].Y, corners[1].Y));
    }

    private static Rect On(Transform t) => ScreenObjects.ScreenRect(t.GameObject.RectTransform!);

    /// <summary>
    /// The same height with three widths, ratios of about 1.78, 1.33 and 2.37, so that the column
    /// is tried on a narrow and a very wide screen too.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2560, 1080)]
    public void All_six_icons_unfolded_keep_each_caption_clear_of_the_next_icon_and_stand_between_the_way_home_and_the_bottom_bar(int width, int height)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 45, energy = 25, energy_limit = 25 }, width: width, height: height);
        var map = world.Map;
        // Opens the icons by name, without going through the activity list, and so gets the
        // fullest column the gates allow.
        foreach (var (name, _) in CameraMovement.EventIconGates) map.HuoDongIconOpen(name);
        map.CheckHuoDongIconHide("");
        map.HuoDongIcon!.Transform.Find(CameraMovement.FoldArrow)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The dot sticks out of an icon and needs its own room. It is lit on jiuba because the
        // code below takes it from the first visible icon.
        map.SetIconAnimState("jiuba", true);
        world.Run(1);
        var shown = map.HuoDongIcon.Transform.Children.Where(c => c.GameObject.ActiveSelf).ToList();
        // Six icons and the arrow.
        Assert.Equal(7, shown.Count);

        var parts = new List<(string Name, Rect Rect)>();
        // Stops before the last child, the arrow, which has no next icon to run into; its own
        // rectangle is added after the loop.
        for (int i = 0; i < shown.Count - 1; i++)
        {
            var caption = Lines(shown[i].Find("Caption")!.GameObject.GetComponent<Text>()!);
            // An empty rectangle would overlap nothing and let the next check pass without testing
            // anything.
            Assert.True(caption.Height > 0);
            Assert.False(caption.Overlaps(On(shown[i + 1])), $"{shown[i].Name}'s caption runs into {shown[i + 1].Name}");
            parts.Add((shown[i].Name, On(shown[i])));
            parts.Add((shown[i].Name + " caption", caption));
        }
        parts.Add((shown[^1].Name, On(shown[^1])));
        parts.Add(("red dot", On(shown[0].Find("hongdiantishi")!)));
        // Only active buttons of the bottom bar can collide, and the way home is added to them.
        var others = map.bottomIcon!.Transform.Children.Where(c => c.GameObject.ActiveSelf).Append(map.BackButton!.Transform).ToList();
        foreach (var (name, rect) in parts)
            foreach (var other in others)
                Assert.False(rect.Overlaps(On(other)), $"{name} overlaps {other.Name}");
    }
}
