/*
 * Covers visual components and flights that need their own set-up: particle scaling by screen,
 * drifting fog, the magic box's looks, light balls, the mini star and line arrows. The first three
 * build a bare GameHost and the component itself; the others go through an EffectRig and its
 * spawner. Movement is checked by running frames or seconds and comparing positions, with scripted
 * draws where the outcome would be random.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class VisualTests
{
    /// <summary>
    /// The factor is 1080 / height, so 720 gives 1.5 and 1080 gives 1. The last two rows are
    /// exactly 16:9 and narrower, where no correction applies.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, 1f)]
    [InlineData(1600, 720, 1.5f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1440, 1080, 1f)]
    public void A_wide_screen_sizes_an_effects_particles_by_1080_over_its_height(int width, int height, float factor)
    {
        using var host = new GameHost(width: width, height: height);
        var go = new GameObject("sparks");
        // Kept inactive until the size range and both components are in place, so the correction
        // cannot start from a default size.
        go.SetActive(false);
        var particles = go.AddComponent<ParticleEmitter>();
        particles.StartSize = new FloatRange(10, 20);
        var correction = go.AddComponent<EffectCorrection>();
        go.SetActive(true);
        host.Frame();
        Assert.Equal(new FloatRange(10 * factor, 20 * factor), particles.StartSize);
        // Compares width / height with 16:9 by multiplying across, with no rounding: 1600 * 1080 =
        // 1728000 exceeds 720 * 1920 = 1382400, while 1920 by 1080 is equal and does not count as
        // wide. A 2400 by 1080 screen is corrected although its factor is 1.
        Assert.Equal(width * 1080 > height * 1920, correction.adjustor != 0);
    }

    /// <summary>
    /// The fog starts at x 5 with a minimum of 6 and a maximum of 4, so both bounds are crossed and
    /// it goes right whatever drawX says. Its y of 2 lies inside 0 to 9, so there the draw decides:
    /// 0 goes up, 1 goes down.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(1, 1, 1, -1)]
    [InlineData(1, 0, 1, 1)]
    public void Fog_drifts_a_random_diagonal_step_and_with_its_x_bounds_crossed_the_lower_one_wins(int drawX, int drawY, float sx, float sy)
    {
        using var host = new GameHost();
        host.Host.EffectRandom = new ScriptedRandom(drawX, drawY);
        var fog = new GameObject("fog").AddComponent<FogMoveCtrl>();
        fog.Transform.LocalPosition = new Vector3(5, 2, 0);
        (fog.min_x, fog.max_x, fog.min_y, fog.max_y, fog.move_x, fog.move_y, fog.time) = (6, 4, 0, 9, 0.5f, 1f, 0.5f);
        // 31 frames of 1/60 s make about 0.517 s, just past the step time of 0.5 s.
        host.Frame(31, 1 / 60f);
        Assert.Equal(new Vector3(5 + sx * 0.5f, 2 + sy * 1f, 0), fog.pos);
    }

    [Theory]
    [InlineData(0, "Normal2")]
    [InlineData(1, "Normal1")]
    public void The_magic_box_shows_one_look_at_a_time_variant_1_only_for_1(int type, string resting)
    {
        using var host = new GameHost();
        BoardContent.Register();
        var box = GameObject.Instantiate(Resources.Load<GameObject>(JewelSpawner.MagicBoxVisual)!).GetComponent<Effect_BoxObj>()!;
        // Another look is switched on first, so that End has to clear it as well as show the
        // resting one.
        box.Explode(1);
        box.End(type);
        Assert.Equal([resting], box.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
        box.Doudong(2);
        Assert.Equal(["Normal2_doudong"], box.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.Name));
    }

    [Fact]
    public void A_light_ball_flies_from_the_magic_to_its_target_and_is_gone_after_0_9_seconds()
    {
        using var r = new EffectRig();
        var ball = r.Fx.MGE(new Vector3(2, 3, 5), new Vector3(6, 3, 0), true, 2)!;
        // The start's depth of 5 is replaced by -1, and the call also writes the flight time of
        // 0.9 s to the controller's ACTION_DELAY.
        Assert.Equal((new Vector3(2, 3, -1), new Vector3(1.5f, 1.5f, 1.5f), 0.9f), (ball.Transform.LocalPosition, ball.Transform.LocalScale, r.Gc.ACTION_DELAY));
        var flight = ball.GetComponent<AnimationCurveTutor>()!;
        Assert.Equal((new Vector2(2, 3), new Vector2(6, 3)), (flight.pos1, flight.pos2));
        r.Run(0.5f);
        Assert.NotEqual(2, ball.Transform.LocalPosition.X);
        r.Run(0.42f);
        Assert.False(ball.IsAlive());
        // With 0.5 in place of the flag, the start (2, 3) comes out doubled as (4, 6), and the
        // depth is -0.5.
        var deep = r.Fx.MGE(new Vector3(2, 3, 0), new Vector3(6, 3, 0), 0.5f, 0)!;
        Assert.Equal(new Vector3(4, 6, -0.5f), deep.Transform.LocalPosition);
        Assert.Equal("LightBallv2(Clone)", r.Fx.MGENext(new Vector3(2, 3, 0), new Vector3(6, 3, 0), false, 0)!.Name);
    }

    [Theory]
    [InlineData(false, false, "back1")]
    [InlineData(true, false, "back2")]
    [InlineData(true, true, "star3")]
    public void The_mini_star_flies_to_the_first_star_not_yet_full(bool first, bool second, string target)
    {
        using var r = new EffectRig();
        r.Gc.UI = Ui.Fill("UI", Ui.Canvas("Canvas").Transform).GameObject;
        // The stars stand 200 apart in x, so closing in on one cannot be mistaken for closing in
        // on another.
        Image Star(string name, float x) => Ui.Image(name, r.Gc.UI.Transform, null, new Vector2(x, 400), new Vector2(60, 60));
        (r.Fx.starBack1, r.Fx.starBack2, r.Fx.star3) = (Star("back1", -200), Star("back2", 0), Star("star3", 200));
        (r.Fx.isStar1Full, r.Fx.isStar2Full) = (first, second);
        r.Fx.MiniStar(new Vector3(-300, -300, 0));
        var star = r.Copy("Fx_11", r.Gc.UI.Transform)!;
        Assert.Equal(new Vector3(192, 192, 1), star.Transform.LocalScale);
        // Star and target share the UI object as parent, so their local positions can be compared
        // directly.
        var to = r.Gc.UI.Transform.Find(target)!.LocalPosition;
        float Away() => Vector2.Distance(new Vector2(to.X, to.Y), new Vector2(star.Transform.LocalPosition.X, star.Transform.LocalPosition.Y));
        r.Frame();
        float start = Away();
        // After 1.15 s and a frame, less than 6% of the way is left; 0.1 s later the star is gone.
        r.Run(1.15f);
        Assert.True(Away() < start * 0.06f);
        r.Run(0.1f);
        Assert.False(star.IsAlive());
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 90)]
    public void A_line_arrow_on_a_piece_turns_for_a_column(int power, float turn)
    {
        using var r = new EffectRig();
        var piece = r.Pieces.Plain(3, 3, 1);
        r.Fx.ThunderRow(piece.GameObject, power);
        // The arrow hangs on the piece's first child, not on the piece itself, so a lookup under
        // the piece would miss it.
        Assert.Equal(turn, r.Copy("Arrow", piece.Transform.GetChild(0))!.Transform.LocalRotation);
    }
}
