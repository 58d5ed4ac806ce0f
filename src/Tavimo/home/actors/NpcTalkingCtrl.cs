using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The room a character or the pet belongs to and its placement for a story task: placed, it reports 0.1 s later,
/// and the report that finds every actor placed starts the task's dialogue.
/// </summary>
public sealed class NpcTalkingCtrl : Behaviour
{
    /// <summary>The room, from 1.</summary>
    public int roomId = 1;

    /// <summary>In place for the current task; set from the start, so an actor never placed does not hold the dialogue up.</summary>
    public bool Is_Done = true;

    public float time;
    public bool Is_task;
    public int taskId;

    public const float ReportDelay = 0.1f;

    /// <summary>Places the actor at <paramref name="x"/> from room <paramref name="room"/>'s middle, on its floor, to report 0.1 s later.</summary>
    public void SetPos(float x, int TaskId, int room)
    {
        (roomId, taskId, Is_Done, Is_task, time) = (room, TaskId, false, true, ReportDelay);
        var mid = CameraMovement.mcamera.AliveOrNull() is { } map ? RoomActors.Room(map.RoomMidPos, room) : Vector2.Zero;
        Transform.LocalPosition = new Vector3(mid.X + x, mid.Y, 0);
    }

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (!Is_task) return;
        if (time > 0) time -= dt;
        if (time > 0 || Is_Done) return;
        Is_Done = true;
        if (DataLoader.Data is { } hub && hub.CheckNpcMoveDone()) hub.StartNpcDuibai(taskId, roomId);
        Is_task = false;
    }
}
