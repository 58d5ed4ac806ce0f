using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The thief's figure: it plays the actions its piece's turn asks for and fills the time between them with idle
/// animations drawn at random (70 of 99 "Standby_a", 20 "Standby_b", 9 "Standby_c"). Its skeleton lists the 21
/// animations in the order of <see cref="AnimationName"/>.
/// </summary>
public partial class ThiefCtrl : Behaviour
{
    public enum AnimationName
    {
        Appearance, Avatar, Dizzy, Gift, Jump, Move_a, Move_b, Push_a, Push_b, Push_c, Raise_a, Raise_b, Raise_c,
        Standby_a, Standby_b, Standby_c, Throw, Tips_a, Tips_b, Win, steal,
    }

    /// <summary>An idle length waiting to become the countdown; 0 when none is pending.</summary>
    public float AnimationTime;
    /// <summary>What is left of the current animation.</summary>
    public float time;
    /// <summary>The length of "Standby_a", taken at start.</summary>
    public float bedinTime;
    /// <summary>The last action asked for; −1 until the first.</summary>
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start()
    {
        Play(AnimationName.Standby_a);
        AnimationTime = bedinTime = IdleActions.Duration(skeletonAnimation, (int)AnimationName.Standby_a, 1f);
    }

    protected override void Update()
    {
        if (AnimationTime > 0)
        {
            time = AnimationTime;
            AnimationTime = 0;
        }
        time -= Time.DeltaTime;
        if (time > 0) return;
        int draw = Rng.Effects.Next(0, 99);
        var idle = draw < 70 ? AnimationName.Standby_a : draw < 90 ? AnimationName.Standby_b : AnimationName.Standby_c;
        AnimationTime = Play(idle);
    }

    /// <summary>Plays action <paramref name="type"/> at once; its length is the new countdown.</summary>
    public void SetQuenbyState(int type)
    {
        state = type;
        time = GetActionTime(type);
    }

    /// <summary>Plays action <paramref name="state"/> ("Standby_a" for any value outside the 21) and returns its length at the time scale.</summary>
    public float GetActionTime(int state) => Play(state is >= 0 and <= 20 ? (AnimationName)state : AnimationName.Standby_a);

    private float Play(AnimationName name)
    {
        if (skeletonAnimation.AliveOrNull() is not { } skeleton) return 0f;
        skeleton.AnimationName = name.ToString();
        return IdleActions.Duration(skeleton, (int)name, skeleton.TimeScale);
    }
}
