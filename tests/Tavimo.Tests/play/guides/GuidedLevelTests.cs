/*
 * Plays the guided levels 1 and 44, and the unguided level 4, in the real scene through a replay
 * session. Play loads a level, gives the slots and settings buttons to lock, and lets the board
 * rest; the tests then compare what the guide shows with the scripted swaps and send moves through
 * the pointer or Session.Play. The guide and the game controller are reached through statics, so a
 * session has to be disposed before the next one is built.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.board;

namespace Tavimo.Tests.play.guides;

/// <summary>The guided levels in the real play scene, entered as the level entry does and played through the pointer.</summary>
[Collection("game")]
public class GuidedLevelTests
{
    private sealed class Play : IDisposable
    {
        public readonly Replay.Session Session;
        public readonly LogCapture Log = new();
        public readonly AnalyticsRecorder Analytics = new();
        public Button[] Slots = [];
        public Button Settings = null!;

        /// <summary>The level with buttons on its settings button and hammer slots (the slots have their own), at rest once the opening is over.</summary>
        public Play(int level, long seed = 7)
        {
            // The seed is fixed by default, so a test meets the same board on each run. Loading is
            // polled, with a short sleep and one step per turn.
            Session = new Replay.Session(level, seed);
            while (Session.Loading)
            {
                Thread.Sleep(1);
                Session.Step();
            }
            var g = Guide;
            // The buttons must be there before Rest lets the opening run, because the guide's
            // first step locks them then and the tests read that lock straight after construction.
            Slots = [.. new[] { g.PropLv1Btn, g.PropLv2Btn, g.PropLv3Btn }.Select(s => s!.GetComponent<Button>() ?? s.AddComponent<Button>())];
            Settings = new GameObject("SettingBtn").AddComponent<Button>();
            g.SettingBtn = Settings.GameObject;
            Assert.True(Session.Rest());
        }

        public PlayGuideCtrl Guide => PlayGuideCtrl._guide!;
        public GameController Gc => GameController.action!;

        public bool[] Locked() => [.. Slots.Select(s => !s.Enabled), !Settings.Enabled];

        /// <summary>
        /// The list holds two cells per swap, so swap 1 is made of entries 2 and 3. It must be read
        /// while the list still holds the script.
        /// </summary>
        public Replay.Swap Swap(int k) =>
            new((int)Gc.LimitList[2 * k].X, (int)Gc.LimitList[2 * k].Y, (int)Gc.LimitList[2 * k + 1].X, (int)Gc.LimitList[2 * k + 1].Y);

        /// <summary>The cells of the shown marks, and the finger's swipe.</summary>
        public (List<Vector2> marks, (int type, Vector2 from, Vector2 to)? finger) Step()
        {
            // Destroyed objects can still be in the list, so both queries filter for live ones
            // before touching their components.
            var marks = Guide.markList.Where(m => m.IsAlive() && m.Name.StartsWith("SquareMark")).Select(m => new Vector2(m.Transform.LocalPosition.X, m.Transform.LocalPosition.Y)).ToList();
            var f = Guide.markList.Select(m => m.AliveOrNull()?.GetComponent<finger>()).FirstOrDefault(c => c != null);
            return (marks, f == null ? null : (f.type, f.pos1, f.pos2));
        }

        /// <summary>
        /// Keeps the order of the shape's offsets, so a comparison with the shown marks also checks
        /// their order.
        /// </summary>
        public static List<Vector2> Shape(Vector2 centre, int type) => [.. PlayGuideCtrl.Shapes[type].Select(o => centre + new Vector2(o.dx, o.dy))];

        /// <summary>
        /// An inactive bubble gives an empty string, which lets one comparison cover both the text
        /// and whether it is shown.
        /// </summary>
        public string Bubble() => Guide.Duihua!.ActiveSelf ? Guide.Duihua.Transform.Find("Text")!.GetComponent<Text>()!.Content : "";

        /// <summary>The first move the idle hint's scan finds.</summary>
        public static Replay.Swap AnyMove() => BoardMoves.First() ?? throw new InvalidOperationException("no move on the board");

        /// <summary>
        /// Counts exact matches of the whole analytics line, so a longer line that merely contains
        /// the text is left out.
        /// </summary>
        public int Events(string text) => Analytics.Events().Count(l => l == "新手引导 引导步骤=" + text);

        public void Dispose()
        {
            Analytics.Dispose();
            Log.Dispose();
            Session.Dispose();
        }
    }

    /// <summary>
    /// The finger's direction does not follow the scripted order: a horizontal swap runs from the
    /// smaller x to the larger as type 2, a vertical one from the larger y to the smaller as type
    /// 1. So (1, 0) with (1, 1) gives 1, (1, 1), (1, 0).
    /// </summary>
    private static (int type, Vector2, Vector2) Swipe(Replay.Swap s)
    {
        Vector2 a = new(s.X1, s.Y1), b = new(s.X2, s.Y2);
        return a.X != b.X ? (2, a.X < b.X ? a : b, a.X < b.X ? b : a) : (1, a.Y > b.Y ? a : b, a.Y > b.Y ? b : a);
    }

    [Fact]
    public void Level_one_shows_each_scripted_swap_in_turn_and_ends_its_guide_once()
    {
        using var p = new Play(1);
        var g = p.Guide;
        var texts = GuideTips.Load<MapGuide>(GuideTips.MapPrefix, 1);
        // The mark shape expected at each step, centred on the first cell of that step's swap.
        int[] types = [21, 5, 1];
        Assert.Equal(new Vector2(4, 7), p.Gc.LimitList[0]);
        for (int k = 0; k < 3; k++)
        {
            var swap = p.Swap(k);
            Assert.Equal((k, true, true), (g.index, g.is_start, g.AllMark!.ActiveSelf));
            var (marks, finger) = p.Step();
            Assert.Equal(Play.Shape(p.Gc.LimitList[2 * k], types[k]), marks);
            Assert.Equal(Swipe(swap), finger);
            Assert.Equal(GuideTips.Wrap(texts[k].info, 11), p.Bubble());
            Assert.Equal([true, true, true, true], p.Locked());
            var shown = g.markList.ToList();

            // The swap is accepted on the drag; the step goes at once and the guide waits for the move's end.
            var platform = p.Session.Platform;
            // The drag is sent in separate frames so the state can be read between accepting the
            // swap and the end of the move. At that point the index has advanced but the guide is
            // disabled; the next step comes up only once the board rests.
            platform.PointerDown(ScreenSpace.ToScreen(new Vector3(swap.X1, swap.Y1, 0)));
            p.Session.Step();
            platform.PointerMove(ScreenSpace.ToScreen(new Vector3(swap.X2, swap.Y2, 0)));
            p.Session.Step();
            Assert.Equal((k + 1, false, false, false, ""), (g.index, g.is_start, g.Enabled, g.AllMark.ActiveSelf, p.Bubble()));
            Assert.All(shown, o => Assert.False(o.IsAlive()));
            platform.PointerUp();
            p.Session.Step();
            Assert.True(p.Session.Rest());
            Assert.Equal(k + 1, p.Gc.MoveStep);
        }
        Assert.Equal((true, false, false), (g.is_Done, g.Enabled, g.AllMark!.ActiveSelf));
        Assert.Equal((true, true), (p.Gc.Enabled, Supporter.sp!.Enabled));
        // The end of the level 1 guide frees the settings button but leaves the hammer slots
        // locked.
        Assert.Equal([true, true, true, false], p.Locked());
        Assert.Equal(1, p.Events("第1关引导"));
        Assert.Equal(0, p.Gc.is_limit);
        // A free move after the guide is done must neither send the analytics event again nor
        // bring the mask back.
        Assert.False(p.Session.Play(Play.AnyMove()));
        Assert.Equal(1, p.Events("第1关引导"));
        Assert.False(g.AllMark.ActiveSelf);
    }

    /// <summary>
    /// The first play stops after one swap, with its guide unfinished, and is disposed before the
    /// second begins. An index carried over would show step 1 instead of the marks around (4, 7).
    /// </summary>
    [Fact]
    public void A_second_play_of_level_one_guides_again_from_its_first_swap()
    {
        using (var first = new Play(1)) Assert.False(first.Session.Play(first.Swap(0)));
        using var second = new Play(1);
        Assert.Equal((0, true), (second.Guide.index, second.Guide.is_start));
        Assert.Equal(Play.Shape(new Vector2(4, 7), 21), second.Step().marks);
    }

    /// <summary>
    /// The index rises from 0 to 1 with the move although no step is shown, so a changed index
    /// alone does not mean that a guide is running.
    /// </summary>
    [Fact]
    public void Level_four_shows_and_locks_nothing_while_the_guide_counts_its_moves()
    {
        using var p = new Play(4);
        Assert.Equal((false, false), (p.Guide.is_start, p.Guide.AllMark!.ActiveSelf));
        Assert.Equal([false, false, false, false], p.Locked());
        Assert.False(p.Session.Play(Play.AnyMove()));
        Assert.Equal((1, false, false), (p.Guide.index, p.Guide.is_start, p.Guide.AllMark.ActiveSelf));
        Assert.Empty(p.Guide.markList);
        Assert.Equal([false, false, false, false], p.Locked());
    }

    /// <summary>
    /// The first step is an ordinary scripted swap. The second has marks but no finger, and it
    /// holds the board disabled until the arrow button is pressed.
    /// </summary>
    [Fact]
    public void Level_44_points_from_its_bubble_at_the_arrow_button_which_alone_ends_the_guide()
    {
        using var p = new Play(44);
        var g = p.Guide;
        Assert.Equal(0, Prefs.GetInt("GUIDEMAP44"));
        Assert.Equal(Play.Shape(p.Gc.LimitList[0], 1), p.Step().marks);
        Assert.False(p.Session.Play(p.Swap(0)));

        Assert.Equal((1, true, false, false), (g.index, g.is_start, p.Gc.Enabled, Supporter.sp!.Enabled));
        Assert.Equal([new Vector2(7, 2), new Vector2(7, 1), new Vector2(6, 1), new Vector2(6, 2)], p.Step().marks);
        Assert.Null(p.Step().finger);
        Assert.Equal("点击(方向键)可以切换\r\n到其他地图哦", p.Bubble());
        Assert.Equal(new Vector3(0, 252, 0), g.Duihua!.Transform.LocalPosition);
        var arrow = g.markList.Single(m => m.GetComponent<ArrowObj>() != null);
        Assert.Equal((g.Duihua.Transform, new Vector3(42, 42, 1)), (arrow.Transform.Parent, arrow.Transform.LocalScale));
        var heights = new List<float>();
        // Sixty frames have to cover the whole swing: the arrow keeps x at 385 while y moves
        // through 50 units, from -343 down to -393.
        for (int f = 0; f < 60; f++)
        {
            p.Session.Step();
            heights.Add(arrow.Transform.LocalPosition.Y);
            Assert.Equal(385f, arrow.Transform.LocalPosition.X);
        }
        Assert.Equal(-343f, heights.Max(), 0.01f);
        Assert.Equal(-393f, heights.Min(), 0.01f);

        // Tries a drag one cell upwards while the step waits. The move count must stay the same
        // and the step must remain, which shows that the board takes no swap.
        int moves = p.Gc.MoveStep;
        var free = p.Swap(0);
        p.Session.Platform.PointerDown(ScreenSpace.ToScreen(new Vector3(free.X2, free.Y2, 0)));
        p.Session.Step();
        p.Session.Platform.PointerMove(ScreenSpace.ToScreen(new Vector3(free.X2, free.Y2 + 1, 0)));
        p.Session.Step();
        p.Session.Platform.PointerUp();
        for (int f = 0; f < 60; f++) p.Session.Step();
        Assert.Equal((moves, true), (p.Gc.MoveStep, g.is_start));

        // Picks an unlocked arrow of type 4 whose direction the controller allows, and presses at
        // its first child's position, so the press goes through the pointer like a player's.
        var button = p.Gc.FangxiangList.Select(o => o.GetComponent<FangxiangObj>()!).First(a => !a.Is_lock && a.Type == 4 && p.Gc.CanMoveTo(4));
        var at = ScreenSpace.ToScreen(button.Transform.GetChild(0).Position);
        p.Session.Platform.PointerDown(at);
        p.Session.Step();
        p.Session.Platform.PointerUp();
        p.Session.Step();
        Assert.Equal(1, Prefs.GetInt("GUIDEMAP44"));
        Assert.True(p.Events("第44关引导") >= 1);
        Assert.Equal((true, false), (g.is_Done, g.AllMark!.ActiveSelf));
        Assert.Equal([false, false, false, false], p.Locked());
    }
}
