using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The level's figure beside the board: it breathes ("huxi") while more than three moves are left or the level is
/// not being played, and looks surprised ("chijing"), with the alarm symbol up, when three or fewer are left. Each
/// animation is held for its own length before the figure decides again; it can also walk to a point and cheer.
/// </summary>
public sealed class PlayRuleCtrl : Behaviour
{
    /// <summary>The animations by state, in the skeleton's order.</summary>
    public static readonly string[] Animations =
        ["chijing", "duihua1", "enter", "exit", "huxi", "jiesuan", "jusang", "shengli", "shengqi", "teshu1", "teshu2", "teshu3", "walk"];

    /// <summary>The states held for their whole animation; the others end 0.5 s early.</summary>
    private static bool HeldWhole(int state) => state is 1 or 3 or 4 or 12;

    public const int Surprised = 0, Breathing = 4, Cheering = 7, Walking = 12;

    /// <summary>The figure's skeleton file; it holds <see cref="Animations"/> in that order.</summary>
    public const string SkeletonName = "PlayRule";

    public bool is_walk;
    public float walktime;
    /// <summary>Walking time of the grow-in; never reset, so only the first walk grows.</summary>
    public float CurrentTime;
    /// <summary>Seconds left of the current animation.</summary>
    public float time;
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation = GetComponent<SkeletonAnimation>();

    /// <summary>Makes the state's animation current and returns how long it is held; 0 outside the states.</summary>
    public float GetActionTime(int state)
    {
        var gc = GameController.action;
        if (state == Surprised)
        {
            if (gc is { GameState: (int)Timer.GameState.PLAYING })
            {
                gc.fuhao?.SetActive(true);
                Fuhaocontral.fuhao?.SetFuhaoState(0);
            }
        }
        else if (gc?.fuhao is { ActiveSelf: true } symbol) symbol.SetActive(false);
        if (state is < 0 or > 12 || skeletonAnimation == null) return 0;
        skeletonAnimation.AnimationName = Animations[state];
        float length = IdleActions.Duration(skeletonAnimation, state, skeletonAnimation.TimeScale);
        return HeldWhole(state) ? length : length - 0.5f;
    }

    public void SetQuenbyState(int type)
    {
        state = type;
        time = GetActionTime(type);
    }

    /// <summary>The new state starts at once only over breathing; otherwise it waits for the running animation to end.</summary>
    public void SetState(int type)
    {
        bool breathing = state == Breathing;
        state = type;
        if (breathing) time = GetActionTime(type);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        var gc = GameController.action;
        if (gc?.Xichenqi is not { ActiveSelf: true }) time -= dt;
        else if (is_walk) Grow(dt);
        var first = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;
        if (time > 0)
        {
            if (state is 2 or 3 && first is { ActiveSelf: true }) first.SetActive(false);
            return;
        }
        if (first is { ActiveSelf: false }) first.SetActive(true);
        bool playing = gc is { GameState: (int)Timer.GameState.PLAYING };
        SetQuenbyState(gc is { GameStep: > 3 } || !playing ? Breathing : Surprised);
    }

    /// <summary>The first walk grows the figure from 80 to 100.</summary>
    private void Grow(float dt)
    {
        CurrentTime += dt;
        float k = walktime > 0 ? Math.Min(1f, CurrentTime / walktime) : 1f;
        float s = 80 + 20 * k;
        Transform.LocalScale = new Vector3(s, s, 1);
        if (CurrentTime <= walktime) return;
        is_walk = false;
        Transform.LocalScale = new Vector3(100, 100, 1);
    }

    /// <summary>Walks to (x, y, z) at 250 units a second of height, then cheers; returns the walk's length.</summary>
    public float MoveToPos(float x, float y, float z)
    {
        is_walk = true;
        walktime = Math.Abs(Transform.LocalPosition.Y - y) / 250f;
        Ulti.MoveTo(GameObject, new Vector3(x, y, z), walktime);
        SetQuenbyState(Walking);
        TimeMgr.Wait(walktime, () =>
        {
            if (this.IsAlive()) SetQuenbyState(Cheering);
        });
        return walktime;
    }

    /// <summary>0.35 s after a guide made its board finger, shows the finger's first grandchild, when it is still there.</summary>
    public static void RevealFinger(GameObject finger) => TimeMgr.Wait(0.35f, () =>
    {
        if (finger.IsAlive() && finger.Transform.ChildCount > 0 && finger.Transform.GetChild(0) is { ChildCount: > 0 } child)
            child.GetChild(0).GameObject.SetActive(true);
    });
}
