using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The furniture's three animator controllers, each starting at rest: the breathing light ("Furniture_Color", a warm
/// glow pulsing twice), the action ("dongzuo", a wiggle) and the jump ("Furniture_Jump", a hop with a squash, for a
/// furniture standing on its component).
/// </summary>
public static class FurnitureAnims
{
    public const string Rest = "Rest", Breath = "Furniture_Color", Action = "dongzuo", Jump = "Furniture_Jump";

    private static readonly Color Glow = Color.FromHex("#FFE9A8");

    private static AnimationClip? _breath, _action, _jump;

    public static AnimationClip BreathClip => _breath is { IsDestroyed: false } c ? c : _breath = new AnimationClip(Breath, 1.2f)
        .Color("", (0f, Color.White), (0.3f, Glow), (0.6f, Color.White), (0.9f, Glow), (1.2f, Color.White));

    public static AnimationClip ActionClip => _action is { IsDestroyed: false } c ? c : _action = new AnimationClip(Action, 0.8f)
        .Rotation("", (0f, 0f), (0.15f, -5f), (0.35f, 5f), (0.55f, -3f), (0.7f, 1.5f), (0.8f, 0f))
        .Scale("", (0f, 1f), (0.2f, 1.06f), (0.8f, 1f));

    public static AnimationClip JumpClip => _jump is { IsDestroyed: false } c ? c : _jump = new AnimationClip(Jump, 0.7f)
        .Curve("", ClipProperty.PositionY, AnimationCurve.EaseInOut((0f, 0f), (0.1f, -6f), (0.3f, 46f), (0.5f, 0f), (0.6f, 10f), (0.7f, 0f)))
        .Curve("", ClipProperty.ScaleX, AnimationCurve.EaseInOut((0f, 1f), (0.1f, 1.1f), (0.3f, 0.94f), (0.5f, 1.08f), (0.7f, 1f)))
        .Curve("", ClipProperty.ScaleY, AnimationCurve.EaseInOut((0f, 1f), (0.1f, 0.88f), (0.3f, 1.08f), (0.5f, 0.92f), (0.7f, 1f)));

    /// <summary>The three controllers, in the order of their kinds.</summary>
    public static AnimatorController[] Controllers() => [Controller(Breath, BreathClip), Controller(Action, ActionClip), Controller(Jump, JumpClip)];

    private static AnimatorController Controller(string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.AddState(Rest, null);
        controller.AddState(name, clip);
        return controller;
    }
}
