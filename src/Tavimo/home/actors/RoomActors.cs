using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The 13 actions of the room actors, each named after the animation it plays (name order = list order).</summary>
public enum StateList
{
    chijing = 0, duihua1 = 1, enter = 2, exit = 3, huxi = 4, jiesuan = 5, jusang = 6, shengli = 7, shengqi = 8,
    teshu1 = 9, teshu2 = 10, teshu3 = 11, walk = 12,
}

/// <summary>
/// What the characters and the pet of the rooms share: the walk-target search, the turn, the action lengths, the
/// room geometry and the on-screen test.
/// </summary>
public static class RoomActors
{
    public const float WalkSpeed = 150;
    public const int StepMin = 200, StepMax = 300, MaxWalkDraws = 20;

    /// <summary>
    /// A walk target 200 to 299 units left or right of <paramref name="x"/> inside <paramref name="range"/> (x lowest,
    /// y highest), on the floor <paramref name="floorY"/>; none after 20 draws that miss (a room too narrow).
    /// </summary>
    public static Vector2? WalkTarget(float x, Vector2 range, float floorY)
    {
        for (int i = 0; i < MaxWalkDraws; i++)
        {
            int step = Rng.Effects.Range(StepMin, StepMax);
            int dir = Rng.Effects.Range(0, 2) == 0 ? 1 : -1;
            float candidate = x + step * dir;
            if (range.X <= candidate && candidate <= range.Y) return new Vector2(candidate, floorY);
        }
        return null;
    }

    /// <summary>A walk target from <paramref name="x"/> in room <paramref name="room"/> of the map's house (none without the map or when the room is too narrow).</summary>
    public static Vector2? WalkTargetInRoom(float x, int room)
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        var range = map != null ? Room(map.RoomSize, room) : Vector2.Zero;
        var floor = map != null ? Room(map.RoomMidPos, room).Y : 0;
        return WalkTarget(x, range, floor);
    }

    /// <summary>
    /// The time of an action: enter its length less <paramref name="enterTrim"/>; talking, exit, idle and walk their
    /// length; the others less 0.4 s; 0 outside the 13.
    /// </summary>
    public static float ActionTime(SkeletonAnimation? skeleton, int state, float enterTrim)
    {
        if (!IsAction(state)) return 0;
        float length = Length(skeleton, (StateList)state);
        return (StateList)state switch
        {
            StateList.enter => length - enterTrim,
            StateList.duihua1 or StateList.exit or StateList.huxi or StateList.walk => length,
            _ => length - 0.4f,
        };
    }

    /// <summary>Type 1 turns the actor half about y (facing right), any other type back (facing left); its bubble never mirrors.</summary>
    public static void TurnEulerAngles(GameObject actor, int type) => ActorLook.Of(actor)?.Face(type == 1 ? 180 : 0);

    /// <summary>The seconds of an animation at the skeleton's time scale; 0 when it is missing.</summary>
    public static float Length(SkeletonAnimation? skeleton, StateList state)
    {
        if (skeleton?.SkeletonData?.FindAnimation(Names[(int)state]) is not { } clip) return 0;
        float scale = skeleton.TimeScale;
        return scale > 0 ? clip.Duration / scale : clip.Duration;
    }

    public static bool IsAction(int state) => state is >= 0 and <= 12;

    /// <summary>The animation name of each action, by value.</summary>
    public static readonly string[] Names = Enum.GetNames<StateList>();

    /// <summary>A talk line with its breaks, made once per text.</summary>
    private static readonly Dictionary<string, string> Wrapped = new();

    /// <summary>Every talk line's breaks made ahead, so that a line shown later allocates nothing.</summary>
    public static void PrepareTalk(List<Classicallines> lines)
    {
        foreach (var line in lines) Wrap10(line.Info);
    }

    public static string Wrap10(string text)
    {
        if (!Wrapped.TryGetValue(text, out var shown)) Wrapped[text] = shown = GuideTips.Wrap(text, 10);
        return shown;
    }

    /// <summary>
    /// One frame of a walk begun by <see cref="Walk.Start"/>: the actor slides in a straight line to its target over
    /// the walk's time, stepped by its own behaviour so that a walk allocates nothing; a tap ends it where it is.
    /// </summary>
    public struct Walk
    {
        public Vector3 From, To;
        public float Duration, Elapsed;
        public bool Moving;

        public void Start(Vector3 from, Vector3 to, float duration) => (From, To, Duration, Elapsed, Moving) = (from, to, duration, 0, true);

        public void Step(Transform t, float dt)
        {
            if (!Moving) return;
            Elapsed += dt;
            float k = Duration > 0 ? Math.Clamp(Elapsed / Duration, 0, 1) : 1;
            t.LocalPosition = Vector3.Lerp(From, To, k);
            if (k >= 1) Moving = false;
        }
    }

    /// <summary>Entry <paramref name="roomId"/> − 1 of a room list; zero when the list does not hold it.</summary>
    public static Vector2 Room(List<Vector2> list, int roomId) => roomId >= 1 && roomId <= list.Count ? list[roomId - 1] : Vector2.Zero;

    /// <summary>True when the actor's tap area overlaps its canvas (the screen).</summary>
    public static bool IsVisible(GameObject actor)
    {
        if (actor.RectTransform is not { } rect || actor.GetComponentInParent<Canvas>() is not { } canvas || canvas.RectTransform is not { } screen) return true;
        return RectTransformUtil.WorldRect(screen).Overlaps(RectTransformUtil.WorldRect(rect));
    }

    /// <summary>
    /// True when a closed room's cover is drawn over the whole actor with room to spare (its tap area grown by a
    /// quarter each way): nothing of its figure shows, so the figure need not be posed or drawn.
    /// </summary>
    public static bool UnderCover(GameObject actor)
    {
        if (actor.RectTransform is not { } rect || CameraMovement.mcamera.AliveOrNull()?.OldFurniture is not { ActiveInHierarchy: true } covers) return false;
        var r = RectTransformUtil.WorldRect(rect);
        Vector2 grow = new(r.Width / 4, r.Height / 4), min = r.Min - grow, max = r.Max + grow;
        var rooms = covers.Transform;
        for (int i = 0; i < rooms.ChildCount; i++)
        {
            if (rooms.GetChild(i).FindChild(RoomViewBuilder.CoverName)?.GameObject is not { ActiveInHierarchy: true } back
                || back.GetComponent<Image>() is not { Enabled: true, Sprite: not null, Color.A: >= 1 } picture || picture.RectTransform is not { } cover) continue;
            var area = RectTransformUtil.WorldRect(cover);
            if (area.Contains(min) && area.Contains(max)) return true;
        }
        return false;
    }

    /// <summary>Plays an action looped from its first pose (<paramref name="reset"/>) or as it stands; false outside the 13.</summary>
    public static bool Play(SkeletonAnimation? skeleton, int state, bool reset)
    {
        if (skeleton == null) return false;
        if (reset) skeleton.Skeleton?.SetToSetupPose();
        if (!IsAction(state))
        {
            skeleton.AnimationState.ClearTrack(0);
            return false;
        }
        skeleton.AnimationState.SetAnimation(0, Names[state], true);
        return true;
    }
}
