using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A character of the house's rooms: in free time it idles, strikes a pose or walks inside its room, reacts to taps
/// with a 3 s cool-down and now and then says a talk line in its bubble "Back"; during a story task it only repeats
/// or settles the action it was given. Stepped by the map scene's driver (<see cref="OnUpdate"/>).
/// </summary>
public sealed class RuleCtrl : Behaviour, IPointerClickHandler
{
    public NpcTalkingCtrl? _npctalking;

    /// <summary>The cast name as scripts write it; talk lines are matched by it.</summary>
    public new string Name = "";

    public float time;
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;
    public bool is_walk;
    public float touchtime;
    public float talktime = 2;

    /// <summary>The walk under way and the seconds the talk line still shows.</summary>
    public RoomActors.Walk walk;
    private float _talkShows;

    /// <summary>Set only while a talk line shows.</summary>
    public bool is_talking;

    public const float TouchCooldown = 3, TalkShows = 3;

    /// <summary>Frame time of the step running now.</summary>
    private float _dt;

    protected override void Awake() => InstantiateInfo();

    protected override void Start()
    {
        if (state == -1) time = GetActionTime((int)StateList.huxi);
    }

    public void InstantiateInfo()
    {
        skeletonAnimation ??= ActorLook.Of(GameObject)?.Skeleton;
        _npctalking ??= GetComponent<NpcTalkingCtrl>();
        _back = Transform.FindChild("Back");
        _bubble = _back is { ChildCount: > 0 } ? _back.GetChild(0).FindChild("Text")?.GameObject.GetComponent<Text>() : null;
    }

    private Transform? _back;
    private Text? _bubble;

    private static bool InTask => CameraMovement.mcamera.AliveOrNull() is { Is_Task: true };

    public void OnUpdate() => OnUpdate(Time.DeltaTime);

    public void OnUpdate(float dt)
    {
        _dt = dt;
        bool task = InTask;
        walk.Step(Transform, dt);
        TalkStep(dt);
        if (skeletonAnimation != null)
        {
            skeletonAnimation.Enabled = task || RoomActors.IsVisible(GameObject);
            // Under a closed room's cover the figure is neither posed nor drawn; its actions go on.
            skeletonAnimation.GameObject.SetActive(!RoomActors.UnderCover(GameObject));
        }
        if (touchtime > 0) touchtime -= dt;
        if (talktime > 0) talktime -= dt;
        else
        {
            talktime = Rng.Effects.Range(5f, 7f);
            if (Rng.Effects.Range(0, 100) % 6 == 0 && !task && !CheckRoomSomeoneTalk()) TalkLines();
        }
        if (skeletonAnimation is { Enabled: false }) return;
        if (time > 0)
        {
            time -= dt;
            return;
        }
        if (is_walk)
        {
            WalkEnds();
            return;
        }
        if (task)
        {
            if (state is (int)StateList.enter or (int)StateList.exit or -1) (state, time) = ((int)StateList.huxi, GetActionTime((int)StateList.huxi));
            else time = GetActionTime(state);
            return;
        }
        state = -1;
        RuleAI();
    }

    /// <summary>Starts action <paramref name="type"/> unless it runs already or an entrance or exit plays.</summary>
    public void SetNpcState(int type)
    {
        if (type == state || state is (int)StateList.enter or (int)StateList.exit) return;
        state = type;
        time = GetActionTime(type) - _dt;
    }

    /// <summary>Plays action <paramref name="state"/> from the set-up pose and returns its time; 0 outside the 13.</summary>
    public float GetActionTime(int state) => RoomActors.Play(skeletonAnimation, state, reset: true) ? GetTime(state) : 0;

    /// <summary>Plays action <paramref name="state"/> as it stands for <paramref name="walktime"/> seconds.</summary>
    public void GetActionTime(int state, float walktime) =>
        time = RoomActors.IsAction(state) && RoomActors.Play(skeletonAnimation, state, reset: false) ? walktime : 0;

    /// <summary>The action time: enter its length less 0.2 s; talking, exit, idle and walk their length; the others less 0.4 s.</summary>
    public float GetTime(int state) => RoomActors.ActionTime(skeletonAnimation, state, 0.2f);

    public float GetAnimationTime(int type) => GetTime(type);

    /// <summary>Idle, teshu2 or a walk by weights 2.5 : 1 : 0.5; a fifth of the draws starts nothing.</summary>
    public void RuleAI()
    {
        var choice = Choose(Rng.Effects.Range(0f, 100f) % 5f);
        if (choice is StateList.huxi or StateList.teshu2) SetNpcState((int)choice);
        else if (choice == StateList.walk)
        {
            if (RoomActors.WalkTargetInRoom(Transform.LocalPosition.X, _npctalking?.roomId ?? 1) is { } target) MoveToPos(target);
            else SetNpcState((int)StateList.huxi);
        }
    }

    /// <summary>The free-time choice for a draw in [0, 5): idle to 2.5, teshu2 to 3.5, a walk to 4.0, nothing above.</summary>
    public static StateList? Choose(float r) => r <= 2.5f ? StateList.huxi : r <= 3.5f ? StateList.teshu2 : r <= 4.0f ? StateList.walk : null;

    /// <summary>Walks to <paramref name="pos"/> at 150 units a second, then idles.</summary>
    public void MoveToPos(Vector2 pos)
    {
        float x = Transform.LocalPosition.X;
        TurnEulerAngles(pos.X < x ? 2 : 1);
        float d = MathF.Abs(x - pos.X) / RoomActors.WalkSpeed;
        walk.Start(Transform.LocalPosition, new Vector3(pos.X, pos.Y, 0), d);
        state = (int)StateList.walk;
        GetActionTime(state, d);
        is_walk = true;
    }

    /// <summary>The walk's end: it idles, unless a tap stopped the walk before.</summary>
    private void WalkEnds()
    {
        if (!is_walk) return;
        is_walk = false;
        SetNpcState((int)StateList.huxi);
    }

    public void TurnEulerAngles(int type) => RoomActors.TurnEulerAngles(GameObject, type);

    public void OnPointerClick(PointerEventData e) => Tap();

    /// <summary>Outside story tasks and cool-downs: stops a walk where it is and plays teshu1 or teshu2.</summary>
    public void Tap()
    {
        if (touchtime > 0 || InTask) return;
        walk.Moving = false;
        is_walk = false;
        touchtime = TouchCooldown;
        int pose = Rng.Effects.Range(0, 99) % 2 == 1 ? (int)StateList.teshu2 : (int)StateList.teshu1;
        time = GetActionTime(pose);
    }

    /// <summary>A talk line of this character in its bubble for 3 s; without lines nothing shows and nothing is marked.</summary>
    public void TalkLines()
    {
        var lines = DataLoader.MyClassicallinesData;
        int count = 0;
        foreach (var line in lines) if (line.Name == Name) count++;
        // A character behind its room's lock cover says nothing: its bubble would stand half over the cover.
        if (count == 0 || BehindCover()) return;
        int pick = Rng.Effects.Range(0, count);
        string info = "";
        foreach (var line in lines)
            if (line.Name == Name && pick-- == 0) { info = line.Info; break; }
        is_talking = true;
        _back?.GameObject.SetActive(true);
        if (_bubble != null) _bubble.Content = RoomActors.Wrap10(info);
        _talkShows = TalkShows;
    }

    private bool BehindCover() =>
        _npctalking != null && CameraMovement.mcamera.AliveOrNull()?.OldFurniture?.Transform.FindChild(SaveFormat.Num(_npctalking.roomId))?.FindChild(RoomViewBuilder.CoverName) is { } cover
        && cover.GameObject.ActiveInHierarchy;

    /// <summary>The talk line's 3 s, counted whether or not the character is on screen.</summary>
    private void TalkStep(float dt)
    {
        if (_talkShows <= 0) return;
        _talkShows -= dt;
        if (_talkShows > 0) return;
        _back?.GameObject.SetActive(false);
        is_talking = false;
    }

    /// <summary>True when another shown character of this room (list positions 1 on, 7 skipped) is talking.</summary>
    public bool CheckRoomSomeoneTalk()
    {
        if (_npctalking == null || CameraMovement.mcamera.AliveOrNull() is not { } map) return false;
        var list = map.NpcList;
        for (int i = 1; i < list.Count; i++)
        {
            if (i == 7 || list[i].AliveOrNull() is not { ActiveSelf: true } other) continue;
            if (other.GetComponent<RuleCtrl>() is { is_talking: true, _npctalking: { } talk } && talk.roomId == _npctalking.roomId) return true;
        }
        return false;
    }

    /// <summary>A break after every tenth character, none at the end.</summary>
    public static string SplitDuibaiAs10Char(string duibai) => GuideTips.Wrap(duibai, 10);
}
