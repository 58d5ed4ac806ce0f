/*
 * Drives single effects of the effect spawner through an EffectRig and checks what appears on the
 * board or canvas and when it goes. A test usually sets up the objects an effect aims at, makes
 * one call on r.Fx, finds the spawned copy by template name and parent, then advances time with
 * r.Run. Timed checks come in pairs, one shortly before the expected moment and one shortly after,
 * so each r.Run adds to the ones before it. Static state such as JewelSpawner.spawn and
 * TimeMgr.Timers is read alongside the rig, which each test disposes.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which these need because
/// the spawner, the timers and the game controller are reached through statics.
/// </summary>
[Collection("game")]
public class LevelEffectTests
{
    /// <summary>
    /// For type 3, powers 2 and 3 share one material and powers 1 and 4 share the other, so the
    /// choice depends on the pair of powers and not on their order.
    /// </summary>
    [Theory]
    [InlineData(3, 2, "15")]
    [InlineData(3, 3, "15")]
    [InlineData(3, 1, "16")]
    [InlineData(3, 4, "16")]
    [InlineData(8, 2, "35")]
    [InlineData(9, 1, "36")]
    public void An_added_special_bursts_in_the_material_of_its_colour_and_power(int type, int power, string material)
    {
        using var r = new EffectRig();
        var piece = r.Pieces.Plain(2, 3, 3);
        // The fractions matter: (2.9, 3.5) must find the piece in cell (2, 3), so the position is
        // cut down to whole cells. Rounding 2.9 would give column 3 and the copy would not hang
        // under this piece.
        r.Fx.PopUseAnim(type, new Vector2(2.9f, 3.5f), power);
        var sparks = r.Copy("Fx_showbo", piece.Transform)!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<ParticleEmitter>()!;
        // The expected material comes from the spawner itself, so its name is checked against the
        // literal as well; comparing colours alone would pass if both sides picked the same wrong
        // material.
        var expected = JewelSpawner.spawn!.SpecialMaterial(type, power)!;
        Assert.Equal(material, expected.Name);
        Assert.Equal(expected.Color, sparks.StartColor);
    }

    /// <summary>The board-shake object of the play scene with its two shake states.</summary>
    private static GameObject Shaker()
    {
        // The two clips carry different names so that a test can tell which shake a hammer level
        // started.
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.MapDouDong = new GameObject("Board");
        StateAnimator.Add(timer.MapDouDong, new AnimationClip("JewelDoudong", 0.3f), new AnimationClip("JewelDoudong3", 0.45f));
        return timer.MapDouDong;
    }

    /// <summary>
    /// Each hammer is removed 0.4 s after its strike: 0.8 to 1.2 for levels 1 and 2, 1.2 to 1.6 for
    /// level 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5f, 0.8f, "JewelDoudong", 1.2f)]
    [InlineData(2, 0.65f, 0.8f, "JewelDoudong3", 1.2f)]
    [InlineData(3, 0.75f, 1.2f, "JewelDoudong3", 1.6f)]
    public void A_hammer_strikes_shakes_the_board_and_goes_by_its_level(int level, float scale, float strike, string shake, float end)
    {
        using var r = new EffectRig();
        var board = Shaker();
        r.Fx.UsePropBoom(level, new Vector2(3, 4));
        var blast = r.Copy("PropLv" + level)!;
        Assert.Equal((new Vector3(3, 4, -1), new Vector3(scale, scale, scale)), (blast.Transform.LocalPosition, blast.Transform.LocalScale));
        var impact = blast.Transform.GetChild(0).GameObject;
        // The runs add up to strike - 0.05, strike + 0.05, end - 0.05 and end + 0.05. For level 1
        // that is 0.75, 0.85, 1.15 and 1.25 s. The second check falls at most 0.1 s into the
        // shake, inside even the 0.3 s clip, so the state is still current.
        r.Run(strike - 0.05f);
        Assert.False(impact.ActiveSelf);
        Assert.Equal(StateAnimator.Rest, StateAnimator.Current(board));
        r.Run(0.1f);
        Assert.True(impact.ActiveSelf);
        Assert.Equal(shake, StateAnimator.Current(board));
        r.Run(end - strike - 0.1f);
        Assert.True(blast.IsAlive());
        r.Run(0.1f);
        Assert.False(blast.IsAlive());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_hammer_of_no_level_shows_and_schedules_nothing(int level)
    {
        using var r = new EffectRig();
        // Counted before the call, because the rig may have timers of its own; only an added one
        // would fail the test.
        int timers = TimeMgr.Timers.Count;
        r.Fx.UsePropBoom(level, new Vector2(3, 4));
        Assert.Empty(r.Copies());
        Assert.Equal(timers, TimeMgr.Timers.Count);
    }

    /// <summary>
    /// Draws far beyond either end pin the limits of the tilt. They are uneven, 89 and -90, as for
    /// a whole-number range whose upper end is excluded.
    /// </summary>
    [Theory]
    [InlineData(10_000, 89)]
    [InlineData(-10_000, -90)]
    public void A_coin_flies_tilted_to_the_coin_counter_which_pops_as_it_lands(int draw, float tilt)
    {
        using var r = new EffectRig();
        r.Host.EffectRandom = new ScriptedRandom(draw);
        var slot = Ui.Rect("1", Ui.Canvas("Canvas").Transform, new Vector2(-600, 300), new Vector2(120, 120));
        var icon = Ui.Image("Icon", slot.Transform, null, Vector2.Zero, new Vector2(100, 100));
        var bubble = Ui.Image("qipao", slot.Transform, null, Vector2.Zero, new Vector2(100, 100));
        StateAnimator.Add(icon.GameObject, new AnimationClip("Bian", 0.3f));
        StateAnimator.Add(bubble.GameObject, new AnimationClip("Qipao", 0.4f));
        r.Gc.GoldGetTarget = icon.GameObject;
        r.Fx.AddGoldAni(new Vector2(2.5f, 3.5f));
        var coin = r.Copy("GoldShow", icon.Transform)!;
        Assert.Equal((tilt, new Vector3(150, 150, 150)), (coin.Transform.LocalRotation, coin.Transform.LocalScale));
        // The coin is a child of the icon, so its local position is its offset from the landing
        // point and the length is the distance still to fly.
        float away = new Vector2(coin.Transform.LocalPosition.X, coin.Transform.LocalPosition.Y).Length();
        // At 0.55 s the coin is nearly there and the icon still rests; by 0.65 s it has landed.
        // Both pop clips last longer than the 0.1 s between the checks, so they are still playing
        // when read.
        r.Run(0.55f);
        Assert.Equal(StateAnimator.Rest, StateAnimator.Current(icon.GameObject));
        Assert.True(new Vector2(coin.Transform.LocalPosition.X, coin.Transform.LocalPosition.Y).Length() < away * 0.15f);
        r.Run(0.1f);
        Assert.False(coin.IsAlive());
        Assert.Equal(("Bian", "Qipao"), (StateAnimator.Current(icon.GameObject), StateAnimator.Current(bubble.GameObject)));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Gold_for_a_special_after_the_win_flies_a_coin_from_its_cell(bool won, bool coin)
    {
        using var r = new EffectRig();
        r.Gc.isWin = won;
        r.Gc.AddGold(2, r.Pieces.Plain(3, 6, 1));
        var copy = r.Copy("GoldShow");
        Assert.Equal(coin, copy != null);
        // Only x and y are compared, since the depth of the coin is not part of this rule.
        if (copy != null) Assert.Equal(new Vector2(3, 6), new Vector2(copy.Transform.LocalPosition.X, copy.Transform.LocalPosition.Y));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(0)]
    public void The_praise_banner_shows_only_its_grades_word_on_the_canvas_for_one_and_a_half_seconds(int type)
    {
        using var r = new EffectRig();
        var middle = Ui.Canvas("Canvas_Middle");
        var change = Ui.Fill("Change", middle.Transform);
        r.Fx.Canvas1 = middle.GameObject;
        r.Fx.PraiseAnim(type);
        var words = r.Copy("Fx_words", change.Transform)!;
        Assert.Equal(new Vector3(130, -6, -1), words.Transform.LocalPosition);
        var shown = words.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name);
        // Grades count from 1, so grade 4 shows Praise[3]. Grade 0 still brings up the banner, but
        // with no word active.
        Assert.Equal(type == 0 ? [] : [EffectTemplates.Praise[type - 1]], shown);
        r.Run(1.45f);
        Assert.True(words.IsAlive());
        r.Run(0.1f);
        Assert.False(words.IsAlive());
    }

    [Fact]
    public void A_reshuffle_gathers_each_piece_after_0_08_s_per_cell_and_spreads_them_back_within_1_16_s()
    {
        using var r = new EffectRig();
        var corner = r.Pieces.Plain(0, 0, 1);
        var middle = r.Pieces.Plain(4, 4, 2);
        var near = r.Pieces.Plain(5, 4, 3);
        r.Fx.JewelRearrange_back([corner.GameObject, middle.GameObject, near.GameObject], new Vector2(4, 4));
        r.Frame();
        Assert.NotNull(middle.GetComponent<AnimationCurveTutor>());
        Assert.Null(near.GetComponent<AnimationCurveTutor>());
        // The near piece is one cell from the gathering point and starts after 0.08 s, while the
        // middle piece, at distance 0, started in the first frame.
        r.Run(0.08f);
        Assert.NotNull(near.GetComponent<AnimationCurveTutor>());
        // The corner lies 4 columns and 4 rows away. Counted as 8 cells it starts at 8 * 0.08 =
        // 0.64 s, so after 0.61 s and one frame it must still be waiting.
        r.Run(0.53f);
        Assert.Null(corner.GetComponent<AnimationCurveTutor>());
        r.Run(0.55f);
        Assert.All(new[] { corner, middle, near }, p => Assert.Equal(new Vector3(4, 4, 0), p.Transform.LocalPosition));
        Assert.All(new[] { corner, middle, near }, p => Assert.Null(p.GetComponent<AnimationCurveTutor>()));
        // All three now stand on (4, 4), so the way back has to come from each piece's own cell
        // and not from where it is drawn.
        r.Fx.JewelRearrange_out([corner, middle, near], []);
        r.Run(1.16f);
        // The middle piece is left out because its own cell is the gathering point, where it would
        // stand even if nothing had moved.
        Assert.Equal((new Vector2(0, 0), new Vector2(5, 4)), (Flat(corner), Flat(near)));
    }

    private static Vector2 Flat(JewelObj p) => new(p.Transform.LocalPosition.X, p.Transform.LocalPosition.Y);

    [Fact]
    public void The_bonus_banner_shows_for_two_seconds_and_marks_the_bonus_animation_at_2_2_seconds()
    {
        using var r = new EffectRig();
        var middle = Ui.Canvas("Canvas_Middle");
        r.Fx.Canvas1 = middle.GameObject;
        r.Fx.BonusTime();
        var banner = r.Copy("Fx_bonustime", middle.Transform)!;
        Assert.Equal(new Vector3(198, 198, 1), banner.Transform.LocalScale);
        // Two moments are kept apart: the banner is gone at 2.05 s while the flag is still down,
        // and the flag is up by 2.25 s.
        r.Run(2.05f);
        Assert.False(banner.IsAlive());
        Assert.False(r.Gc.Is_ShowTimeAnim);
        r.Run(0.2f);
        Assert.True(r.Gc.Is_ShowTimeAnim);
    }
}
