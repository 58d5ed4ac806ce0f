/*
 * Checks what follows a win and what boosters do: steps left over become specials, bonus and
 * booster routines dress pieces, and the time bonus fills the clock. Board makes a won level full
 * of plain pieces with the loop off, and Spend runs the step routine on a fine clock, noting
 * landings until the loop is on again. Other tests make all pieces but one unsuitable, so that a
 * random choice can fall only on that one. Routines started here need frames to go on, so the
 * results are read after stepping.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BonusTests
{
    /// <summary>A won level whose board is full of plain pieces of two colours, its loop off as bonus time keeps it.</summary>
    private static LevelRig Board(int steps, ScriptedRandom? random = null)
    {
        var l = new LevelRig(random: random);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) l.Rig.Plain(x, y, (x + y) % 2);
        (l.Gc.GameStep, l.Gc.isWin, l.Gc.GameState, l.Gc.Enabled) = (steps, true, 2, false);
        return l;
    }

    /// <summary>
    /// Counts pieces with a power above 0; an empty cell does not match the pattern and is left
    /// out.
    /// </summary>
    private static int Specials(LevelRig l) => l.Rig.Spawner.JewelGribScript.Cast<JewelObj?>().Count(p => p is { jewel.JewelPower: > 0 });

    /// <summary>Runs the step-spending routine on a 1 ms clock: when each special landed, and when the loop came back on.</summary>
    private static (List<float> landings, float resumed) Spend(LevelRig l, Action<int>? atLanding = null)
    {
        // The board should hold no specials at the start, because counting begins at 0 and any
        // already there would pass for landings at time 0. The return of the loop marks the end;
        // if it does not come within 5 s, resumed stays -1.
        var landings = new List<float>();
        float t = 0, resumed = -1;
        l.Gc.StartRoutine(l.Gc.AddStepPowerTime());
        for (int seen = 0; t < 5 && resumed < 0; t += 0.001f)
        {
            // Catches up one by one, so two specials landing in the same frame give two entries.
            for (int n = Specials(l); seen < n; seen++)
            {
                landings.Add(t);
                atLanding?.Invoke(seen);
            }
            if (l.Gc.Enabled) resumed = t;
            l.Frame(1, 0.001f);
        }
        return (landings, resumed);
    }

    /// <summary>
    /// The first special lands at once. Each wait is 0.8 of the one before, from 0.28 s down to a
    /// floor of 0.05 s, and the last special is followed by its wait too. Three steps: 0.28 + 0.224
    /// + 0.179 + 0.7 = 1.383 s. With no steps only the closing 0.7 s remains.
    /// </summary>
    [Theory]
    [InlineData(0, new float[0], 0.7f)]
    [InlineData(3, new[] { 0.28f, 0.224f }, 1.383f)]
    [InlineData(20, new[] { 0.28f, 0.224f, 0.1792f, 0.1434f, 0.1147f, 0.0918f, 0.0734f, 0.0587f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f, 0.05f }, 2.465f)]
    public void The_steps_left_become_specials_on_a_quickening_beat(int steps, float[] gaps, float resumedAt)
    {
        using var l = Board(steps);
        var shown = new List<int>();
        var (landings, resumed) = Spend(l, _ => shown.Add(int.Parse(EffectSpawner.effect!.Step!.Content)));
        Assert.Equal(steps, landings.Count);
        Assert.Equal(gaps, landings.Zip(landings.Skip(1), (a, b) => b - a), new Within(0.003f));
        // The step counter already shows the reduced number at each landing: 2, 1, 0 for three
        // steps.
        Assert.Equal(Enumerable.Range(0, steps).Select(k => steps - 1 - k), shown);
        Assert.Equal(resumedAt, resumed, 0.01f);
        Assert.Equal((0, 1f, steps > 0), (l.Gc.GameStep, l.Gc.ACTION_DELAY, l.Gc.IsMove));
    }

    [Fact]
    public void A_skip_ends_the_steps_at_the_next_beat()
    {
        using var l = Board(10);
        // Index 1 is the second landing. Its own wait of 0.224 s still runs out before the skip is
        // seen, then come the closing 0.7 s, and 8 of the 10 steps stay unspent.
        var (landings, resumed) = Spend(l, seen => { if (seen == 1) l.Gc.tiaoguo = true; });
        Assert.Equal(2, landings.Count);
        Assert.Equal(landings[1] + 0.224f + 0.7f, resumed, 0.01f);
        Assert.Equal(8, l.Gc.GameStep);
    }

    [Fact]
    public void A_step_without_a_suitable_piece_is_spent_all_the_same()
    {
        using var l = Board(1);
        // Even columns already hold specials and odd ones ice, so there is nothing to dress, yet
        // GameStep must reach 0 and the loop must resume.
        foreach (var p in l.Rig.Spawner.JewelGribScript)
            if ((int)p!.jewel.JewelPosition.X % 2 == 0) p.jewel.JewelPower = 2;
            else p.jewel.Type = JewelObj.Type.Ice;
        int before = Specials(l);
        var (landings, resumed) = Spend(l);
        Assert.Equal((0, before), (l.Gc.GameStep, Specials(l)));
        Assert.True(resumed > 0);
    }

    [Fact]
    public void A_bonus_special_dresses_the_eighth_colour_too_and_hides_the_picture_for_a_moment()
    {
        var random = ScriptedRandom.Seeded(1);
        using var l = Board(0, random);
        // With power 3 on all the others, the piece placed next is the only plain one.
        foreach (var p in l.Rig.Spawner.JewelGribScript) p!.jewel.JewelPower = 3;
        var eighth = l.Rig.Plain(6, 2, 7);
        // The last two queued draws are the column and row of that piece.
        random.Add(0, 0, 6, 2);
        var picture = eighth.Transform.GetChild(0).GameObject;
        l.Gc.StartRoutine(l.Gc.AddBonusPower(1));
        Assert.Equal((1, 2), (eighth.jewel.JewelPower, eighth.jewel.JewelLife));
        Assert.Same(l.Rig.Spawner._materialsPool.Eighth, eighth.render!.materials[0]);
        Assert.False(picture.ActiveSelf);
        // 27 frames are 0.45 s, with the picture still hidden; at 29 frames, 0.483 s, it is back.
        l.Frame(27, 1 / 60f);
        Assert.False(picture.ActiveSelf);
        l.Frame(2, 1 / 60f);
        Assert.True(picture.ActiveSelf);
    }

    /// <summary>
    /// The draw matters for kind 2, where 0 gives power 2 and 1 gives power 3. Kinds 0, 8 and 9
    /// change nothing; 3 and 4 replace the piece and are tested below.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 3)]
    [InlineData(5, 0, 4)]
    [InlineData(6, 0, 3)]
    [InlineData(7, 0, 2)]
    [InlineData(0, 0, 0)]
    [InlineData(8, 0, 0)]
    [InlineData(9, 0, 0)]
    public void A_booster_turns_the_one_plain_piece_into_its_special(int kind, int draw, int power)
    {
        var random = ScriptedRandom.Seeded(1);
        using var l = Board(0, random);
        foreach (var p in l.Rig.Spawner.JewelGribScript) p!.jewel.Type = JewelObj.Type.SoapBubble;
        var plain = l.Rig.Plain(3, 5, 1);
        random.Add(draw);
        l.Gc.StartRoutine(l.Gc.AddPowerByPopAnim(kind, true));
        l.Frame(30);
        Assert.Equal(power, plain.jewel.JewelPower);
        // Power 1 comes with a life of 2; the other powers leave it at 1.
        Assert.Equal(power == 1 ? 2 : 1, plain.jewel.JewelLife);
        Assert.Equal(power > 0 ? 1 : 0, Specials(l));
    }

    [Theory]
    [InlineData(3, 8)]
    [InlineData(4, 9)]
    public void A_magic_booster_puts_a_new_magic_in_place_of_the_piece_without_counting_it(int kind, int magic)
    {
        using var l = Board(0);
        // The replaced piece has the target's colour, 1, so the amount would fall below 5 if its
        // removal were counted.
        l.Gc.Target = new[,] { { 1, 5 } };
        foreach (var p in l.Rig.Spawner.JewelGribScript) p!.jewel.Type = JewelObj.Type.Ice;
        var old = l.Rig.Plain(3, 5, 1);
        l.Gc.AddPowerByPop(kind, true);
        // The old piece is still in place after 20 frames, and the new one has taken over by frame
        // 26.
        l.Frame(20);
        Assert.Same(old, l.Rig.At(3, 5));
        l.Frame(6);
        var made = l.Rig.At(3, 5)!;
        Assert.NotSame(old, made);
        Assert.True(old.GameObject.IsDestroyed);
        // The new piece must be in both the object grid and the script grid, and JewelScript must
        // point to it.
        Assert.Same(made.GameObject, l.Rig.Spawner.JewelGrib[3, 5]);
        Assert.Same(made, l.Gc.JewelScript);
        Assert.Equal((JewelObj.Type.Jewel, magic, magic, new Vector2(3, 5)), (made.jewel.Type, made.jewel.JewelType, made.jewel.JewelPower, made.jewel.JewelPosition));
        Assert.Equal(magic == 9 ? new Vector3(0.9f, 0.9f, 1) : Vector3.One, made.Transform.LocalScale);
        Assert.Equal(5, l.Gc.Target[0, 1]);
    }

    /// <summary>
    /// From 260 the full bar at 270 stops the bonus after 10 s; from 100 the limit of 22 s does.
    /// </summary>
    [Theory]
    [InlineData(260f, 270f, 10)]
    [InlineData(100f, 122f, 22)]
    public void The_time_bonus_adds_a_second_a_frame_up_to_22_and_stops_at_a_full_bar(float from, float to, int frames)
    {
        using var l = new LevelRig();
        l.Timer.GameTime = from;
        l.Gc.PBonusTime();
        // After two frames fewer than the total, all but one second has been added, so the count
        // runs one ahead of the frames. The 30 further frames prove that it stops.
        l.Frame(frames - 2);
        Assert.Equal(to - 1, l.Timer.GameTime);
        l.Frame(30);
        Assert.Equal(to, l.Timer.GameTime);
    }
}
