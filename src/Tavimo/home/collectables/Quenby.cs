using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The collectable character standing in the play scene: it idles and walks in place on its own (never walking on
/// past x 382 or back past −215) and freezes once the level is won.
/// </summary>
public sealed class Quenby : Behaviour, IPointerClickHandler
{
    public static Quenby? p;

    public bool isEnergyFull;
    public int step;
    public int a;
    public float time;
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;
    public bool tipsa;

    public const float Pace = 1.5f, RightStop = 623, LeftStop = 223, FloorDrop = -920, NoWalkRight = 382, NoWalkLeft = -215;

    protected override void Awake()
    {
        p = this;
        skeletonAnimation ??= CollectableLook.Skeleton(GameObject);
    }

    protected override void OnDestroy()
    {
        if (p == this) p = null;
    }

    protected override void Start() => time = GetActionTime(10);

    /// <summary>Plays the animation of state <paramref name="s"/> (any other number "Standby_a") and returns its length.</summary>
    public float GetActionTime(int s) =>
        CollectableLook.Play(skeletonAnimation, s >= 0 && s < CollectableLook.Animations.Length ? CollectableLook.Animations[s] : "Standby_a");

    public void SetQuenbyState(int type)
    {
        state = type;
        time = GetActionTime(type);
    }

    protected override void Update() => Step(Time.DeltaTime, GameController.action is { isWin: true });

    public void Step(float dt, bool won)
    {
        if (!won) time -= dt;
        var pos = Transform.LocalPosition;
        if (time > 0)
        {
            if (state == 1) Transform.LocalPosition = pos with { X = pos.X - Pace };
            else if (state == 0) Transform.LocalPosition = pos with { X = pos.X + Pace };
            pos = Transform.LocalPosition;
            if (isEnergyFull && (state == 1 && step == 1 && pos.X <= LeftStop || state == 0 && step == 0 && pos.X >= RightStop)) time = 0;
            return;
        }
        if (state is 8 or 5) GameObject.SetActive(false);
        state = -1;
        if (isEnergyFull) Guided(pos);
        else Wander(pos.X);
    }

    private void Guided(Vector3 pos)
    {
        if (step == 0)
        {
            state = 0;
            time = GetActionTime(2);
            if (pos.X >= RightStop)
            {
                time = 0;
                Transform.LocalPosition = pos with { Y = FloorDrop };
                step = 1;
            }
        }
        else if (step == 1)
        {
            state = 1;
            time = GetActionTime(3);
            if (pos.X <= LeftStop)
            {
                time = 0;
                step = 2;
            }
        }
        else
        {
            state = 10;
            time = GetActionTime(14);
            if (tipsa) step++;
        }
    }

    /// <summary>A draw of 0 to 99: idles by weight, or a walk the place allows (drawn again when it does not).</summary>
    private void Wander(float x)
    {
        while (true)
        {
            a = Rng.Effects.Range(0, 100);
            int chosen = Choose(a, x);
            if (chosen < 0) continue;
            state = chosen;
            break;
        }
        time = GetActionTime(state);
    }

    /// <summary>The state of draw <paramref name="draw"/> at <paramref name="x"/>; −1 for a walk refused there.</summary>
    public static int Choose(int draw, float x) => draw switch
    {
        <= 48 => 10,
        <= 62 => 11,
        <= 69 => 12,
        <= 84 => x >= NoWalkRight ? -1 : 2,
        _ => x <= NoWalkLeft ? -1 : 3,
    };

    public void OnPointerClick(PointerEventData e) => time = GetActionTime(Rng.Effects.Range(0, 99) < 50 ? 11 : 12);
}

/// <summary>The play scene's reference to its collectable character; no behaviour.</summary>
public sealed class QuenbyController : Behaviour;
