using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The house's dog: free, it walks about its room and idles between walks; it reacts to taps only during story
/// tasks (teshu1 or teshu2, no cool-down) and is frozen off screen even then. Stepped by the map scene's driver.
/// </summary>
public sealed class PetCtrl : Behaviour, IPointerClickHandler
{
    public const string Dog = CastTable.PetKey;

    public NpcTalkingCtrl? _npctalking;

    /// <summary>The pet's key; the map shows only "MR" outside story tasks.</summary>
    public new string Name = Dog;

    public bool is_walk;
    public float time;

    /// <summary>The walk under way.</summary>
    public RoomActors.Walk walk;
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;

    /// <summary>The spawn points of rooms 1 to 3: child k − 1 for room k, two points each.</summary>
    public Transform? RoomPos;

    protected override void Awake()
    {
        skeletonAnimation ??= ActorLook.Of(GameObject)?.Skeleton;
        _npctalking ??= GetComponent<NpcTalkingCtrl>();
    }

    protected override void Start()
    {
        if (CameraMovement.mcamera.AliveOrNull() is { Is_Task: true } or { Is_HasFinishTalk: true }) return;
        if (DataLoader.Data is not { IsInTask: true }) time = GetActionTime((int)StateList.huxi);
    }

    private static bool InTask => CameraMovement.mcamera.AliveOrNull() is { Is_Task: true };

    public void OnUpdate() => OnUpdate(Time.DeltaTime);

    public void OnUpdate(float dt)
    {
        walk.Step(Transform, dt);
        if (skeletonAnimation != null) skeletonAnimation.Enabled = RoomActors.IsVisible(GameObject);
        if (skeletonAnimation is { Enabled: false }) return;
        if (time > 0)
        {
            time -= dt;
            return;
        }
        if (is_walk)
        {
            // The walk's time is over: the pet idles one breath.
            is_walk = false;
            state = (int)StateList.huxi;
            time = GetActionTime(state);
            return;
        }
        if (InTask)
        {
            if (state is (int)StateList.enter or (int)StateList.exit or -1) (state, time) = ((int)StateList.huxi, GetActionTime((int)StateList.huxi));
            else time = GetActionTime(state);
            return;
        }
        state = -1;
        RuleAI();
    }

    /// <summary>Always switches, even during an entrance or exit.</summary>
    public void SetNpcState(int type)
    {
        state = type;
        time = GetActionTime(type);
    }

    /// <summary>Plays the action (the entrance from the set-up pose) and returns its time; 0 outside the 13.</summary>
    public float GetActionTime(int state)
    {
        if (state == (int)StateList.enter) skeletonAnimation?.Skeleton?.SetToSetupPose();
        return RoomActors.Play(skeletonAnimation, state, reset: false) ? GetTime(state) : 0;
    }

    public void GetActionTime(int state, float walktime) =>
        time = RoomActors.IsAction(state) && RoomActors.Play(skeletonAnimation, state, reset: false) ? walktime : 0;

    /// <summary>The action time: enter its length less 0.3 s; talking, exit, idle and walk their length; the others less 0.4 s.</summary>
    public float GetTime(int state) => RoomActors.ActionTime(skeletonAnimation, state, 0.3f);

    public float GetAnimationTime(int type) => GetTime(type);

    /// <summary>A walk whenever free (a fifth of the draws waits a frame); a room too narrow idles instead.</summary>
    public void RuleAI()
    {
        float r = Rng.Effects.Range(0f, 100f) % 5f;
        if (r > 4.0f) return;
        if (RoomActors.WalkTargetInRoom(Transform.LocalPosition.X, _npctalking?.roomId ?? 1) is { } target) MoveToPos(new Vector3(target, 0));
        else SetNpcState((int)StateList.huxi);
    }

    public void MoveToPos(Vector3 pos)
    {
        float x = Transform.LocalPosition.X;
        TurnEulerAngles(pos.X < x ? 2 : 1);
        float d = MathF.Abs(x - pos.X) / RoomActors.WalkSpeed;
        walk.Start(Transform.LocalPosition, pos, d);
        state = (int)StateList.walk;
        GetActionTime(state, d);
        is_walk = true;
    }

    public void TurnEulerAngles(int type) => RoomActors.TurnEulerAngles(GameObject, type);

    public void OnPointerClick(PointerEventData e) => Tap();

    /// <summary>During a story task: teshu1 or teshu2 again at every tap; otherwise the first tap asks for the pet's name.</summary>
    public void Tap()
    {
        if (!InTask)
        {
            MapGuideCtrl.PetTapped();
            return;
        }
        time = GetActionTime(Rng.Effects.Range(0, 99) < 50 ? (int)StateList.teshu1 : (int)StateList.teshu2);
    }

    /// <summary>Moves the pet to a spawn point (1 or 2) of another room among 1 to 3.</summary>
    public void ApperaRoom()
    {
        if (skeletonAnimation != null) skeletonAnimation.Enabled = false;
        int current = _npctalking?.roomId ?? 0;
        int a = Rng.Effects.Range(1, 4), b = Rng.Effects.Range(1, 3);
        while (a == current) a = Rng.Effects.Range(1, 4);
        Log.Info("RoomID" + a);
        if (_npctalking != null) _npctalking.roomId = a;
        if (RoomPos != null && a <= RoomPos.ChildCount && RoomPos.GetChild(a - 1) is { } room && b <= room.ChildCount)
            Transform.LocalPosition = room.GetChild(b - 1).LocalPosition;
        if (skeletonAnimation != null) skeletonAnimation.Enabled = true;
        Log.Info($"localPosition{Transform.LocalPosition} point{b} {GameObject.Name}");
    }
}
