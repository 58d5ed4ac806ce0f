/*
 * Builds the scroll widgets' scene in a headless GameHost and drags each widget with a simulated
 * pointer. Every test opens its own Scene, drags from one point to another near a section's
 * offset, lets the movement settle and reads the widget's index, position or label. Scene also
 * swaps out static game data that outlives a GameHost, so it must be disposed for later tests to
 * start from the same state.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.ui;
using static Tavimo.WidgetsScrollScene;

namespace Tavimo.Tests.devtools;

/// <summary>The scroll widgets' check scene, built headless and dragged through with the pointer.</summary>
[Collection("game")]
public class WidgetsScrollSceneTests
{
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// Taken by the field initialiser, before the constructor replaces the static list, so that
        /// Dispose can put the same list back.
        /// </summary>
        private readonly List<Plat> _levels = DataLoader.MyData;
        public readonly GameHost Game = new();

        public Scene()
        {
            DataLoader.MyData = new();
            Build();
            Game.Frame(60);
        }

        public T Find<T>(string name) where T : Component =>
            Game.Host.Scenes.Active.Roots.SelectMany(r => r.GetComponentsInChildren<T>(true)).First(c => c.Name == name);

        /// <summary>
        /// Fewer steps cover the same distance in fewer frames, which makes a faster swipe; settle
        /// is the number of frames left for gliding and snapping after the release.
        /// </summary>
        public void Drag(Vector2 from, Vector2 to, int steps = 10, int settle = 90)
        {
            Game.Platform.PointerDown(WidgetRig.Screen(from));
            Game.Frame();
            for (int k = 1; k <= steps; k++)
            {
                Game.Platform.PointerMove(WidgetRig.Screen(Vector2.Lerp(from, to, k / (float)steps)));
                Game.Frame();
            }
            Game.Platform.PointerUp();
            Game.Frame(settle);
        }

        public void Dispose()
        {
            Game.Dispose();
            DataLoader.MyData = _levels;
            // The ring's page index is static, so without this the page reached in one test would
            // carry over into the next.
            CFixGridRect.index = 0;
        }
    }

    [Fact]
    public void Dragging_the_list_up_recycles_its_items_through_later_entries()
    {
        using var scene = new Scene();
        scene.Drag(ListAt + new Vector2(0, -300), ListAt + new Vector2(0, 300), steps: 6);
        var shown = scene.Find<RectTransform>("Content").GetComponent<ScrollAndMap>()!.mChild
            .Where(c => c.GameObject.ActiveSelf).Select(c => c.Find("Text")!.GetComponent<Text>()!.Content).ToList();
        Assert.Equal(12, scene.Find<ScrollAndMap>("Content").mChild.Count);
        // The number after the first blank in an item's text is its entry. The list starts at
        // entry 0 and has 12 items, so a number from 12 up means an item was reused for a later
        // entry.
        Assert.Contains(shown, s => int.Parse(s.Split(' ')[1]) >= 12);
    }

    [Fact]
    public void The_pager_turns_one_page_per_swipe_and_only_for_swipes_that_start_on_it()
    {
        using var scene = new Scene();
        var pager = scene.Find<ScrollControl>("Pager");
        Assert.Equal(2, pager.mCurrentIndex);
        scene.Drag(PagerAt + new Vector2(150, 0), PagerAt + new Vector2(-150, 0));
        Assert.Equal(3, pager.mCurrentIndex);
        // The same swipe over the ring must leave the pager at 3.
        scene.Drag(RingAt + new Vector2(150, 0), RingAt + new Vector2(-150, 0)); // elsewhere
        Assert.Equal(3, pager.mCurrentIndex);
    }

    [Fact]
    public void The_slider_pages_sideways_and_drags_its_tall_column_on_page_2()
    {
        using var scene = new Scene();
        var slider = scene.Find<SliderControl>("SliderView");
        float top = slider.Arcade!.Transform.LocalPosition.Y;
        scene.Drag(SliderAt + new Vector2(0, -80), SliderAt + new Vector2(0, 80));
        // The finger moves 160 units up, so a rise of more than 100 leaves room for the part of
        // the drag that does not move the column.
        Assert.True(slider.Arcade.Transform.LocalPosition.Y > top + 100, "the column follows the finger up");
        scene.Drag(SliderAt + new Vector2(150, 0), SliderAt + new Vector2(-150, 0), steps: 4);
        Assert.Equal(3, slider.UI_Now);
    }

    [Fact]
    public void The_ring_turns_to_the_next_page_after_a_long_drag()
    {
        using var scene = new Scene();
        scene.Drag(RingAt + new Vector2(180, 0), RingAt + new Vector2(-180, 0));
        Assert.Equal(2, CFixGridRect.index);
        // Once the 90 settling frames are over, the turn that follows the release must have ended.
        Assert.False(scene.Find<CFixGridRect>("RingView").enddrag);
    }

    [Fact]
    public void The_cards_centre_the_one_nearest_the_middle_and_the_gliding_list_reports_its_stop()
    {
        using var scene = new Scene();
        var cards = scene.Find<ScrollRectCenter>("CardsView");
        scene.Drag(CardsAt + new Vector2(100, 0), CardsAt + new Vector2(-60, 0));
        // The index counts from 0 and the label from 1, so index 1 is shown as 第 2 张.
        Assert.Equal(1, cards._curCenterChildIndex);
        Assert.Equal("居中：第 2 张", scene.Find<Text>("Centred").Content);

        scene.Drag(MeAt + new Vector2(0, -100), MeAt + new Vector2(0, 60), steps: 4);
        // Only the start of the label is compared, as more text may follow the count.
        Assert.StartsWith("已停止 1 次", scene.Find<Text>("Stopped").Content);
    }
}
