namespace Tavimo.Engine;

/// <summary>
/// The standard popup clips: "UIOpen" grows the object from 0.8 past 1.05 to 1 while it fades in (0.3 s);
/// "UIClose" swells slightly, then shrinks to 0.8 while it fades out (0.2 s). The fade drives the object's
/// <see cref="IAlphaTarget"/>, else the alpha of its <see cref="IColorTarget"/>.
/// </summary>
public static class PopupAnimations
{
    public const string Open = "UIOpen";
    public const string Close = "UIClose";

    private static AnimationClip? _open, _close;

    public static AnimationClip OpenClip => _open is { IsDestroyed: false } c ? c : _open = new AnimationClip(Open, 0.3f)
        .Scale("", AnimationCurve.EaseInOut((0f, 0.8f), (0.2f, 1.05f), (0.3f, 1f)))
        .Alpha("", AnimationCurve.EaseInOut((0f, 0f), (0.2f, 1f), (0.3f, 1f)));

    public static AnimationClip CloseClip => _close is { IsDestroyed: false } c ? c : _close = new AnimationClip(Close, 0.2f)
        .Scale("", AnimationCurve.EaseInOut((0f, 1f), (0.06f, 1.05f), (0.2f, 0.8f)))
        .Alpha("", AnimationCurve.EaseInOut((0f, 1f), (0.2f, 0f)));

    /// <summary>A controller with the states "UIOpen" (the default, so showing the popup opens it) and "UIClose".</summary>
    public static AnimatorController CreateController()
    {
        var c = new AnimatorController("Popup");
        c.AddState(Open, OpenClip);
        c.AddState(Close, CloseClip);
        return c;
    }

    /// <summary>Adds (or reuses) an animator on <paramref name="popup"/> driven by the popup controller.</summary>
    public static Animator AddTo(GameObject popup)
    {
        var animator = popup.GetComponent<Animator>() ?? popup.AddComponent<Animator>();
        animator.Controller = CreateController();
        return animator;
    }
}
