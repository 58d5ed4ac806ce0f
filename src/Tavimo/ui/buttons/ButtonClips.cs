using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The buttons' clips, built in code like the popups' "UIOpen" and "UIClose": a press ("Button5-11"), a close button
/// popping in ("CloseAppear"), its squash ("CloseDisAppear") and its deeper squash over a buy panel ("Button5-12"), a shake ("Huangdong"), and two loops played while the animator flags "lingqu"
/// (a claimable reward breathes) and "hongdian" (a red dot wiggles) are set.
/// </summary>
public static class ButtonClips
{
    public const string Press = "Button5-11", Appear = "CloseAppear", Close = "CloseDisAppear", BuyClose = "Button5-12", Shake = "Huangdong", Claim = "lingqu", RedDot = "hongdian";

    private static AnimationClip? _press, _appear, _close, _buyClose, _shake, _claim, _redDot;

    public static AnimationClip PressClip => Live(ref _press, () => new AnimationClip(Press, 0.3f)
        .Scale("", AnimationCurve.EaseInOut((0f, 1f), (0.08f, 0.86f), (0.2f, 1.08f), (0.3f, 1f))));

    public static AnimationClip AppearClip => Live(ref _appear, () => new AnimationClip(Appear, 0.35f)
        .Scale("", AnimationCurve.EaseInOut((0f, 0f), (0.12f, 0f), (0.28f, 1.15f), (0.35f, 1f))));

    public static AnimationClip CloseClip => Live(ref _close, () => new AnimationClip(Close, 0.35f)
        .Curve("", ClipProperty.ScaleX, AnimationCurve.EaseInOut((0f, 1f), (0.1f, 1.18f), (0.22f, 0.9f), (0.35f, 1f)))
        .Curve("", ClipProperty.ScaleY, AnimationCurve.EaseInOut((0f, 1f), (0.1f, 0.78f), (0.22f, 1.08f), (0.35f, 1f))));

    public static AnimationClip BuyCloseClip => Live(ref _buyClose, () => new AnimationClip(BuyClose, 0.3f)
        .Scale("", AnimationCurve.EaseInOut((0f, 1f), (0.1f, 0.72f), (0.22f, 1.06f), (0.3f, 1f))));

    public static AnimationClip ShakeClip => Live(ref _shake, () => new AnimationClip(Shake, 0.45f)
        .Curve("", ClipProperty.RotationZ, AnimationCurve.EaseInOut((0f, 0f), (0.08f, 12f), (0.17f, -10f), (0.26f, 7f), (0.35f, -3f), (0.45f, 0f))));

    public static AnimationClip ClaimClip => Live(ref _claim, () => new AnimationClip(Claim, 1.2f, WrapMode.Loop)
        .Curve("", ClipProperty.ScaleX, AnimationCurve.EaseInOut((0f, 1f), (0.3f, 1.1f), (0.6f, 0.96f), (0.8f, 1f), (1.2f, 1f)))
        .Curve("", ClipProperty.ScaleY, AnimationCurve.EaseInOut((0f, 1f), (0.3f, 0.9f), (0.6f, 1.05f), (0.8f, 1f), (1.2f, 1f))));

    public static AnimationClip RedDotClip => Live(ref _redDot, () => new AnimationClip(RedDot, 1.5f, WrapMode.Loop)
        .Curve("", ClipProperty.RotationZ, AnimationCurve.EaseInOut((0f, 0f), (0.1f, 14f), (0.2f, -12f), (0.3f, 8f), (0.4f, -4f), (0.5f, 0f), (1.5f, 0f))));

    private static AnimationClip Live(ref AnimationClip? clip, Func<AnimationClip> make) => clip is { IsDestroyed: false } c ? c : clip = make();

    /// <summary>
    /// A controller with a resting state, the three one-shot clips as states played by name, and the two loops,
    /// entered from any state while their flag is set and left when it clears.
    /// </summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Buttons");
        var rest = c.AddState(StateAnimator.Rest, null);
        c.AddState(Press, PressClip);
        c.AddState(Appear, AppearClip);
        c.AddState(Close, CloseClip);
        c.AddState(BuyClose, BuyCloseClip);
        c.AddState(Shake, ShakeClip);
        foreach (var (flag, clip) in new[] { (Claim, ClaimClip), (RedDot, RedDotClip) })
        {
            c.AddParameter(flag, AnimatorParameterType.Bool);
            var loop = c.AddState(flag, clip);
            c.BaseLayer.AddAnyStateTransition(loop).When(flag, ConditionMode.If);
            loop.AddTransition(rest).When(flag, ConditionMode.IfNot);
        }
        return c;
    }

    /// <summary>Adds (or reuses) an animator on <paramref name="button"/> driven by the button controller.</summary>
    public static Animator AddTo(GameObject button)
    {
        var animator = button.GetComponent<Animator>() ?? button.AddComponent<Animator>();
        animator.Controller = CreateController();
        return animator;
    }
}
