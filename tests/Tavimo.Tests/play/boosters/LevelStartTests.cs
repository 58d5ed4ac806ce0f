/*
 * Checks how boosters chosen before a level enter it. Static flags on GameController hold the
 * requests; PopUse turns them into extra moves and special pieces, spending the stock and lowering
 * the flag only once the board can take them. What cannot be placed stays pending and is tried
 * again as frames run. PropUseAnim separately shows the chosen boosters on a banner. Because the
 * flags outlive a test, each one clears them in a finally block.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.board;

namespace Tavimo.Tests.play.boosters;

/// <summary>The boosters brought into a level: moves added, specials placed on plain pieces, requests kept pending.</summary>
[Collection("game")]
public class LevelStartTests
{
    /// <summary>A level before its start on a board of <paramref name="plain"/> plain pieces (no three in a row), the rest empty.</summary>
    private static LevelRig Start(int plain = 81)
    {
        var l = new LevelRig();
        // Fills row by row from the bottom index, so 11 pieces cover row 0 and two cells of row 1.
        // Colours change every two columns and on every row, which prevents matches.
        for (int i = 0; i < plain; i++) l.Rig.Plain(i % 9, i / 9, (i % 9 / 2 + i / 9) % 2 == 0 ? 0 : 1);
        // The glow that lights up when moves arrive. The tests fetch it as the first child of the
        // step label, and it starts switched off.
        Ui.Image("Light", l.Gc.step!.Transform, null, System.Numerics.Vector2.Zero, System.Numerics.Vector2.One).GameObject.SetActive(false);
        (l.Gc.GameState, l.Gc.GameStep) = (5, 20);
        DataLoader.player = new Player();
        return l;
    }

    /// <summary>
    /// Lowers the request flags, both the stock ones and the free ones, so that the next test does
    /// not start with a leftover booster.
    /// </summary>
    private static void Clear()
    {
        GameController.is_PopBoomAndHV = GameController.is_PopMagic = GameController.is_PopSix = GameController.is_Addstep = false;
        GameController.Is_Adaddstep = GameController.is_AdAddstep = GameController.Is_Adboom = GameController.Is_AdpopMagic = false;
    }

    /// <summary>
    /// Counts living pieces with the given power; empty entries and destroyed pieces are skipped.
    /// </summary>
    private static int Powered(LevelRig l, int power) => l.Rig.Spawner.JewelGribScript.Cast<JewelObj?>().Count(p => p.AliveOrNull() is { } j && j.jewel.JewelPower == power);

    [Fact]
    public void The_pair_and_own_moves_arrive_on_their_beat_and_touch_waits_until_the_specials_are_placed()
    {
        using var l = Start();
        try
        {
            var p = DataLoader.player!;
            (p.LihgtBoom, p.AddStep) = (1, 1);
            (GameController.is_PopBoomAndHV, GameController.is_Addstep) = (true, true);
            var glow = l.Gc.step!.Transform.GetChild(0).GameObject;
            l.Gc.PopUse();
            // The stock is paid at once, before a single move or special has shown up on the
            // board.
            Assert.Equal((0, 0), (p.LihgtBoom, p.AddStep));
            var steps = new List<(float t, int step)> { (0, 20) };
            float placed = -1, playing = -1, glowOff = -1, touch = -1;
            // Steps of 0.01 s, noting only the first time at which each event is seen.
            for (float t = 0.01f; t < 1.5f; t += 0.01f)
            {
                l.Frame(1, 0.01f);
                if (steps[^1].step != l.Gc.GameStep) steps.Add((t, l.Gc.GameStep));
                if (placed < 0 && Powered(l, 1) == 1) placed = t;
                if (playing < 0 && l.Gc.GameState == 0) playing = t;
                if (glowOff < 0 && steps.Count > 1 && !glow.ActiveSelf) glowOff = t;
                if (touch < 0 && !l.Gc.is_boomlineuse && placed > 0) touch = t;
            }
            // One booster gives three moves, and they arrive one by one, 0.2 s apart, instead of
            // together.
            Assert.Equal([21, 22, 23], steps.Skip(1).Select(s => s.step));
            Assert.Equal([0.01f, 0.21f, 0.41f], steps.Skip(1).Select(s => s.t), new Within(0.015f));
            Assert.Equal(0.5f, placed, 0.02f);
            Assert.Equal(0.5f, playing, 0.02f);
            // The glow goes off 0.5 s after the last move, at 0.4 + 0.5 = 0.9 s. Touch stays
            // blocked until 1.3 s, which is 0.8 s after the specials were placed.
            Assert.Equal(0.9f, glowOff, 0.02f);
            Assert.Equal(1.3f, touch, 0.02f);
            // The pair is one piece of power 1 and one of either power 2 or power 3, so the two
            // counts must add up to 1.
            Assert.Equal(1, Powered(l, 2) + Powered(l, 3));
            Assert.Contains(l.Rig.Spawner.JewelGribScript.Cast<JewelObj?>(), j => j.AliveOrNull() is { jewel: { JewelPower: 1, JewelLife: 2 } });
            Assert.False(GameController.is_PopBoomAndHV || GameController.is_Addstep);
        }
        finally { Clear(); }
    }

    [Fact]
    public void With_eleven_plain_pieces_nothing_is_consumed_until_a_stable_moment_shows_twelve()
    {
        using var l = Start(11);
        try
        {
            DataLoader.player!.Magic = 1;
            GameController.is_PopMagic = true;
            l.Gc.PopUse();
            l.Frame(30);
            // One piece short of twelve: the magic is still owned and its flag still raised, so
            // the request is waiting and not lost.
            Assert.Equal((1, true, 0), (DataLoader.player.Magic, GameController.is_PopMagic, Powered(l, 8)));
            // The twelfth piece. Two frames are enough for the waiting request to be noticed and
            // paid; the special itself follows about 0.5 s later.
            l.Rig.Plain(4, 8, 2);
            l.Frame(2);
            Assert.Equal((0, false), (DataLoader.player.Magic, GameController.is_PopMagic));
            Assert.Equal(0.5f, l.Until(() => Powered(l, 8) == 1), 0.05f);
        }
        finally { Clear(); }
    }

    /// <summary>A request used to be consumed with nothing placed when every plain piece sat under a lock or ice.</summary>
    [Fact]
    public void A_pair_waits_unconsumed_until_two_plain_pieces_stand_on_cells_without_an_effect()
    {
        using var l = Start();
        try
        {
            var cells = GribManager.cell!.GribCellObj!;
            // Puts an effect on every cell, after which only (0, 0) is freed. One free piece is
            // not enough for a pair, so nothing may be spent yet.
            foreach (var cell in cells) if (cell.AliveOrNull() is { } c) c.cell.CellEffect = 4;
            cells[0, 0]!.cell.CellEffect = 0;
            DataLoader.player!.LihgtBoom = 1;
            GameController.is_PopBoomAndHV = true;
            l.Gc.PopUse();
            l.Frame(60);
            Assert.Equal((1, true), (DataLoader.player.LihgtBoom, GameController.is_PopBoomAndHV));
            // The second free cell completes the pair, and the same pending request now goes
            // through without another call to PopUse.
            cells[8, 8]!.cell.CellEffect = 0;
            l.Frame(60);
            Assert.Equal((0, false), (DataLoader.player.LihgtBoom, GameController.is_PopBoomAndHV));
            Assert.Equal(1, Powered(l, 1));
            Assert.Equal(1, Powered(l, 2) + Powered(l, 3));
        }
        finally { Clear(); }
    }

    [Fact]
    public void A_held_time_limited_magic_is_spent_before_the_owned_ones()
    {
        using var l = Start();
        try
        {
            var p = DataLoader.player!;
            p.Magic = 3;
            BoosterStock.Grant(p, BoosterStock.Magic, 1, 30, Clock.Now);
            GameController.is_PopMagic = true;
            l.Gc.PopUse();
            // The held item is spent within PopUse itself, with no frame run, and the three owned
            // ones stay.
            Assert.Equal((3, 0), (p.Magic, BoosterStock.Held(p, BoosterStock.Magic)));
        }
        finally { Clear(); }
    }

    [Fact]
    public void Free_and_owned_moves_stack_and_only_the_owned_one_is_consumed_and_reported()
    {
        using var log = new LogCapture();
        using var l = Start();
        using var analytics = new AnalyticsRecorder();
        try
        {
            DataLoader.player!.AddStep = 2;
            (GameController.Is_Adaddstep, GameController.is_Addstep) = (true, true);
            var glow = l.Gc.step!.Transform.GetChild(0).GameObject;
            l.Gc.PopUse();
            float off = -1;
            for (float t = 0.01f; t < 2f && off < 0; t += 0.01f)
            {
                l.Frame(1, 0.01f);
                // The glow starts switched off, so the first 0.1 s is left out to avoid taking
                // that for its end.
                if (t > 0.1f && !glow.ActiveSelf) off = t;
            }
            // 20 moves, plus 3 free and 3 owned, make 26. The last of the six arrives at 1.0 s,
            // which puts the end of the glow at 1.5 s.
            Assert.Equal(26, l.Gc.GameStep);
            Assert.Equal(1.5f, off, 0.02f);
            Assert.Equal(1, DataLoader.player.AddStep);
            // Only the owned booster is reported, so a single event appears although two boosters
            // were used.
            Assert.Single(analytics.Events(), x => x == "道具使用情况 道具名称=加3步");
            Assert.Equal(1, Prefs.GetInt(BoosterHooks.FirstUseKey));
        }
        finally { Clear(); }
    }

    /// <summary>
    /// The first text lists the raised flags, the second the stock icons expected and the third the
    /// free boosters in bubble order. A null icon list means that the banner must stay hidden, as
    /// it does when Is_Adboom is the only flag.
    /// </summary>
    [Theory]
    [InlineData("pair+adstep+admagic", "boomlight", "magic:1,addstep:2")]
    [InlineData("adboom", null, null)]
    public void The_banner_shows_the_stock_icons_and_numbers_the_free_bubbles(string flags, string? icons, string? bubbles)
    {
        using var l = Start();
        try
        {
            GameController.is_PopBoomAndHV = flags.Contains("pair");
            GameController.Is_Adaddstep = flags.Contains("adstep");
            GameController.Is_AdpopMagic = flags.Contains("admagic");
            GameController.Is_Adboom = flags.Contains("adboom");
            var banner = l.Gc.Mission!.Transform.Parent!.Find("PropIn")!;
            l.Gc.PropUseAnim();
            Assert.Equal(icons != null, banner.GameObject.ActiveSelf);
            if (icons == null) return;
            var row = banner.Find("Icon")!;
            Assert.Equal(icons, string.Join(",", new[] { "addstep", "boomlight", "six", "magic" }.Where(n => row.Find(n)!.GameObject.ActiveSelf)));
            var shown = bubbles!.Split(',').Select(b => b.Split(':')).ToList();
            Assert.True(row.Find("bubble1")!.GameObject.ActiveSelf && row.Find("bubble2")!.GameObject.ActiveSelf);
            Assert.False(row.Find("bubble3")!.GameObject.ActiveSelf);
            // The free magic takes the first bubble and the free moves the second, whatever order
            // the flags were named in.
            Assert.Equal(PlayPopups.Art("Jewels", "35"), row.Find("bubble1/Image")!.GetComponent<Image>()!.Sprite);
            Assert.Equal(PlayPopups.Art("MainSceneUi", "Propas"), row.Find("bubble2/Image")!.GetComponent<Image>()!.Sprite);
            Assert.Equal(2, shown.Count);
            // The banner closes by itself; after 125 frames it must be hidden again.
            l.Frame(125);
            Assert.False(banner.GameObject.ActiveSelf);
        }
        finally { Clear(); }
    }
}
