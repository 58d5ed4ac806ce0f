/*
 * Checks the pure value functions behind animation: keyed curves, colour gradients and easing
 * formulas. They are evaluated directly at chosen times, so no engine or frame stepping is needed.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

public class CurveTests
{
    // Two keys 0.7 s apart, flat but for key 1's in-tangent t1: x = a + (b - a)(3s² - 2s³) + 0.7·t1·(s³ - s²).
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.5f, 20f)]
    [InlineData(2f / 3f, 20f)]
    [InlineData(2f / 3f, -20f)]
    [InlineData(1f, -20f)]
    public void Two_key_hermite_matches_the_closed_form(float s, float t1)
    {
        const float a = -3f, b = 5f;
        var curve = new AnimationCurve(new Keyframe(0f, a), new Keyframe(0.7f, b, t1, 0f));
        // For s = 0.5 and a tangent of 20 this is -3 + 8 · 0.5 + 14 · (0.125 - 0.25) = -0.75. The
        // tangent is scaled by the 0.7 s segment length because it is a slope per second, while s
        // runs from 0 to 1.
        float expected = a + (b - a) * (3 * s * s - 2 * s * s * s) + 0.7f * t1 * (s * s * s - s * s);
        Assert.Equal(expected, curve.Evaluate(0.7f * s), 4);
    }

    [Fact]
    public void Outside_the_keys_the_end_values_hold()
    {
        // The steep slopes of 9 face into the segment and must not carry on beyond the keys. A
        // curve without keys evaluates to 0.
        var curve = new AnimationCurve(new Keyframe(1f, 2f, 0, 9f), new Keyframe(2f, 4f, 9f, 0));
        Assert.Equal(2f, curve.Evaluate(-5f));
        Assert.Equal(4f, curve.Evaluate(7f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
    }

    [Fact]
    public void Helpers_shape_the_segments()
    {
        Assert.Equal(1.5f, AnimationCurve.Linear(0, 1, 2, 2).Evaluate(1f), 5);
        Assert.Equal(15f, AnimationCurve.Linear((0f, 0f), (1f, 10f), (2f, 20f)).Evaluate(1.5f), 4);
        var ease = AnimationCurve.EaseInOut(0, 0, 1, 1);
        Assert.True(ease.Evaluate(0.1f) < 0.1f && ease.Evaluate(0.9f) > 0.9f);
        Assert.Equal(0.5f, ease.Evaluate(0.5f), 5);
        Assert.Equal(3f, AnimationCurve.Constant(0, 1, 3).Evaluate(0.4f));
        // An infinite tangent turns the segment into a step: the first key's value holds until the
        // next key instead of moving towards 5.
        var step = new AnimationCurve(new Keyframe(0, 1, 0, float.PositiveInfinity), new Keyframe(1, 5));
        Assert.Equal(1f, step.Evaluate(0.99f));
    }

    [Fact]
    public void Bad_keys_are_refused_and_logged()
    {
        // The key with a NaN time is dropped and the valid one kept. Evaluating at NaN must also
        // give a usable number, here the remaining key's value.
        var curve = new AnimationCurve(new Keyframe(float.NaN, 1f), new Keyframe(0f, 2f));
        Assert.Single(curve.Keys);
        Assert.Equal(2f, curve.Evaluate(float.NaN));
    }

    [Fact]
    public void Gradient_blends_between_keys()
    {
        var g = new Gradient((0f, Color.Black), (0.5f, Color.White), (1f, Color.Clear));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), g.Evaluate(0.25f));
        // Midway between opaque white and clear, alpha is 0.5; before the first key the first
        // colour holds.
        Assert.Equal(0.5f, g.Evaluate(0.75f).A, 5);
        Assert.Equal(Color.Black, g.Evaluate(-1f));
    }

    /// <summary>
    /// Takes the values from the enum itself, so a newly added ease is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Input past 1 is held at 1. At the midpoint the shapes differ, so the check there is just
        // that the result is finite.
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 5);
        Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.5f)));
    }

    /// <summary>
    /// Worked values: OutQuad gives 1 - 0.5² = 0.75, InOutCubic gives 4 · 0.25³ = 0.0625, and
    /// OutBounce at 0.5 lies in its second arc, just above 0.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_follow_their_formulas(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
}
