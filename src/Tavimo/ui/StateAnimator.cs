using Tavimo.Engine;

namespace Tavimo;

/// <summary>Animators built in code: named states, one per clip, behind an empty resting state.</summary>
public static class StateAnimator
{
    /// <summary>The state an object rests in until a named state is played.</summary>
    public const string Rest = "Rest";

    /// <summary>Gives <paramref name="go"/> an animator whose states are <paramref name="clips"/>, by their names.</summary>
    public static Animator Add(GameObject go, params AnimationClip[] clips)
    {
        var controller = new AnimatorController(go.Name);
        controller.AddState(Rest, null);
        foreach (var clip in clips) controller.AddState(clip.Name, clip);
        var animator = go.GetComponent<Animator>() ?? go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>The name of the state the object's animator is in, or none.</summary>
    public static string? Current(GameObject? go) =>
        go.IsAlive() && go.GetComponent<Animator>() is { } a ? a.GetCurrentStateInfo().Name : null;
}
