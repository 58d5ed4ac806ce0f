/*
 * Checks the effect factory itself: the templates and timings it starts with, the labels it
 * writes, the star that fills with energy and the combo countdown. The rig supplies the factory
 * without labels or star images, so a test wires in the ones it needs before calling a setter.
 * Level labels also depend on static mode flags and on the shared hub, which are set just before
 * the call.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class FactoryTests
{
    [Fact]
    public void The_factory_makes_its_players_and_the_cookie_breaks_when_it_wakes()
    {
        using var r = new EffectRig();
        Assert.Same(r.Fx, EffectSpawner.effect);
        Assert.Equal("Fx_Cookit", r.Fx.SaltSodaBreakedpre!.Name);
        Assert.Equal("Fx_Cookit2", r.Fx.SaltSoda2Breakedpre!.Name);
        var m = r.Fx._rectangularMatrix;
        Assert.All(new[] { m.OnNote, m.OnNoteCross, m.OnCore_Charge, m.OnCore_Burst, m.OnCore_Burst_Small }, Assert.NotNull);
        Assert.Equal((0.5f, 0.1f, 0.1f, 0.2f), (m.ChargeTime, m.BlankTime, m.NoteIntv, m.Out_StrechTime));
    }

    /// <summary>
    /// Bar levels up to 15 are grouped in threes, rounded up: 4 gives stage 2 and 15 gives stage 5.
    /// Level 16 is past that range and keeps its own number, as does 49 for a jigsaw.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, "第 1 关")]
    [InlineData(true, false, 4, "第 2 关")]
    [InlineData(true, false, 15, "第 5 关")]
    [InlineData(true, false, 16, "第 16 关")]
    [InlineData(true, false, 0, "第 0 关")]
    [InlineData(false, false, 12, "第 12 关")]
    [InlineData(false, true, 49, "第 49 关")]
    public void The_level_label_shows_a_bar_levels_stage_and_a_plain_levels_number(bool bar, bool pintu, int lv, string label)
    {
        using var r = new EffectRig();
        r.Fx.level = Ui.Label("Level", Ui.Canvas("Canvas").Transform, "", 40, Vector2.Zero, new Vector2(300, 100));
        (GameController.is_Bar, GameController.is_Pintu, DataBaseLoad.Hub.ZhuTiWuing) = (bar, pintu, null);
        r.Fx.SetLevel(lv);
        Assert.Equal(label, r.Fx.level.Content);
    }

    /// <summary>
    /// The stored stage fits the whole quotient by 3, plus one if there is a remainder: 4 gives 1 +
    /// 1 = 2, and -2 gives 0 + 1 = 1. Level 49 is out of range, so the 5 set beforehand stays.
    /// </summary>
    [Theory]
    [InlineData(48, 16)]
    [InlineData(4, 2)]
    [InlineData(-2, 1)]
    [InlineData(49, 5)]
    public void A_jigsaw_level_stores_its_stage_and_shows_the_themes_level(int lv, int stage)
    {
        using var r = new EffectRig();
        r.Fx.level = Ui.Label("Level", Ui.Canvas("Canvas").Transform, "", 40, Vector2.Zero, new Vector2(300, 100));
        (GameController.is_Pintu, DataBaseLoad.Hub.IntoLevel, DataBaseLoad.Hub.ZhuTiWuing) = (true, 5, new ActivityZhuTiWuInfo { doLevel = 7 });
        // The hub is static, so its level and theme are put back even when the check fails.
        try
        {
            r.Fx.SetLevel(lv);
            Assert.Equal((stage, "第 7 关"), (DataBaseLoad.Hub.IntoLevel, r.Fx.level.Content));
        }
        finally { (DataBaseLoad.Hub.IntoLevel, DataBaseLoad.Hub.ZhuTiWuing) = (-1, null); }
    }

    [Fact]
    public void The_setters_write_their_numbers_and_skip_an_empty_label()
    {
        using var r = new EffectRig();
        // No label is wired yet, so both calls must pass without throwing.
        r.Fx.SetGold(5);
        r.Fx.SetScore(5);
        var gold = r.Fx.Gold = Ui.Label("Gold", Ui.Canvas("Canvas").Transform, "", 40, Vector2.Zero, new Vector2(100, 50));
        r.Fx.SetGold(42);
        Assert.Equal("42", gold.Content);
    }

    [Fact]
    public void Twenty_units_of_energy_fill_the_first_star_in_twenty_frames_and_burst_it()
    {
        using var r = new EffectRig();
        var canvas = Ui.Canvas("Canvas").Transform;
        Image Star(string name) => Ui.Image(name, canvas, null, Vector2.Zero, new Vector2(80, 80));
        var fill = r.Fx.starFill1 = Star("fill");
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        r.Fx.starBack1 = Star("back");
        r.Fx.star1 = Star("star");
        r.Fx.star1.GameObject.SetActive(false);
        // The calls only stack up energy; the first 0.05 is filled at once and the rest follows at
        // one step a frame. After 18 frames 19 steps are done, 19 * 0.05 = 0.95, and the twentieth
        // fills the star.
        for (int i = 0; i < 20; i++) r.Fx.EnergyStar();
        Assert.True(r.Fx.isEnergyStar);
        Assert.Equal(0.05f, fill.FillAmount, 4);
        r.Frame(18);
        Assert.Equal(0.95f, fill.FillAmount, 4);
        Assert.False(r.Fx.isStar1Full);
        r.Frame(2);
        Assert.True(r.Fx.isStar1Full);
        Assert.True(r.Fx.star1.GameObject.ActiveSelf);
        Assert.False(fill.GameObject.ActiveSelf || r.Fx.starBack1.GameObject.ActiveSelf);
        var burst = r.Copy("Fx_13", r.Fx.star1.Transform)!;
        Assert.Equal(new Vector3(0, 0, -1), burst.Transform.LocalPosition);
        r.Frame(2);
        Assert.False(r.Fx.isEnergyStar);
        Assert.Equal(0, r.Fx.EnergyStack);
        r.Run(0.5f);
        Assert.True(burst.IsDestroyed);
    }

    [Fact]
    public void The_combo_countdown_clears_the_count_the_frame_after_it_runs_out_and_restarts_on_a_clear()
    {
        using var r = new EffectRig();
        r.Fx.StartRoutine(r.Fx.ComboTick());
        r.Fx.ComboCount = 4;
        r.Fx.ContinueCombo();
        // The second call comes 1 s into the countdown. At 2.9 s the count still stands, although
        // the first countdown would have run out at about 2 s; it is cleared between 1.9 s and 2.1
        // s after the restart.
        r.Run(1f);
        r.Fx.ContinueCombo();
        r.Run(1.9f);
        Assert.Equal(4, r.Fx.ComboCount);
        r.Run(0.2f);
        Assert.Equal(0, r.Fx.ComboCount);
    }
}
