using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// A task's dialogue among the house's actors: its script loaded, the view moved to its first room, the speakers
// staged invisible, line 0's entrances made, and the player started once every placed actor has reported.
public sealed partial class DataLoader
{
    /// <summary>A task dialogue runs.</summary>
    public bool IsInTask;

    /// <summary>The script being played.</summary>
    public DialogueConfig TaskDuibai = new();

    public readonly DialogueConfigUtils duibai = new();

    /// <summary>
    /// Waits in seconds. With cast and pets both on stage, the pets settle at 1.1, the talk starts
    /// at 1.8 and "Jump" shows at 2, all counted from the StartNpcDuibai call.
    /// </summary>
    public const float FirstLevelDelay = 0.4f, CastEntrance = 1.8f, PetEntrance = 1.1f, JumpDelay = 2f;

    /// <summary>The dialogue of <paramref name="task"/>: its start script when <paramref name="is_qianzhi"/>, else its end script.</summary>
    public static void GointoTask(TaskAnalysis task, bool is_qianzhi)
    {
        if (Data.AliveOrNull() is not { } hub) return;
        int id = is_qianzhi ? task.Start_Dialogue : task.End_Dialogue;
        // Loading comes before any change, so a script that fails leaves the top UI showing and
        // IsInTask as it was.
        if (hub.LoadScript(id) is not { } script) return;
        hub.TopUi.AliveOrNull()?.SetActive(false);
        hub.IsInTask = true;
        hub.TaskDuibai = script;
        hub.GotoDuibai(script, task.Id, script.Room[0]);
    }

    /// <summary>Script "Duihua" + <paramref name="id"/>, or none when it is missing, unreadable or has no line (logged).</summary>
    public DialogueConfig? LoadScript(int id)
    {
        string name = SaveFormat.Num(id);
        try
        {
            var script = duibai.DialogueLoad(name);
            if (script.DuiBai.Count > 0) return script;
            Log.Error($"task dialogue {id}: the script has no line; the dialogue does not start");
        }
        catch (TableError e)
        {
            Log.Error($"task dialogue {id}: {e.Message}; the dialogue does not start");
        }
        return null;
    }

    /// <summary>
    /// Moves the view to the room, then stages the script; while Unlocklevel is 1 the view goes to
    /// normal instead of big and staging waits 0.4 s. Without a live camera the zoom is skipped,
    /// and Stage checks for the camera again.
    /// </summary>
    public void GotoDuibai(DialogueConfig _TaskDuibai, int taskId, int roomid)
    {
        var zoom = CameraMovement.mcamera.AliveOrNull()?._gestureScrollRect;
        bool first = player?.Unlocklevel == 1;
        zoom?.SetState(first ? gestureScrollRectState.GSRS_ChangeToNormal : gestureScrollRectState.GSRS_ChangeToBig, roomid);
        TimeMgr.Wait(first ? FirstLevelDelay : 0, () =>
        {
            // The hub can be destroyed during the wait, and staging must not run on it then.
            if (!IsDestroyed) Stage(_TaskDuibai, taskId, roomid);
        });
    }

    /// <summary>The speakers present at scale 0, the avatar placed, line 0's entrances made.</summary>
    private void Stage(DialogueConfig script, int taskId, int roomid)
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map || TaskDuihuaCtrl.task.AliveOrNull() is not { } talk) return;
        TaskDuibai = script;
        // Repeats what GointoTask did, since GotoDuibai is public and can be reached without it.
        TopUi.AliveOrNull()?.SetActive(false);
        var backs = TopUi?.Transform.Parent;
        backs?.FindChild(TalkingViewBuilder.Back1)?.GameObject.SetActive(player?.Unlocklevel != 1);
        backs?.FindChild(TalkingViewBuilder.Back2)?.GameObject.SetActive(true);
        // Everyone is switched off first, so actors left active by an earlier scene don't count as
        // cast; the loops below bring back only this script's speakers.
        foreach (var o in map.NpcList) o.AliveOrNull()?.SetActive(false);
        foreach (var o in map.PetList) o.AliveOrNull()?.SetActive(false);
        foreach (var speaker in script.NPC)
        {
            foreach (var o in map.NpcList)
                if (o.AliveOrNull() is { } npc && npc.GetComponent<RuleCtrl>()?.Name == speaker) Hide(npc);
            foreach (var o in map.PetList)
                if (o.AliveOrNull() is { } pet && pet.GetComponent<PetCtrl>()?.Name == speaker) Hide(pet);
        }
        talk.RuleList = new List<GameObject?>();
        // Entry 0 of NpcList is the avatar, placed whether or not the script names it;
        // StartNpcDuibai therefore counts from entry 1.
        if (map.NpcList is [{ } avatar, ..] && avatar.IsAlive())
        {
            avatar.SetActive(true);
            avatar.GetComponent<NpcTalkingCtrl>()?.SetPos(0, taskId, roomid);
        }
        if (script.Appear[0] is not { } appear) return;
        // Each row is one entrance: column 0 the speaker's name, 1 the position, 2 the side. A
        // name absent from CastTable still gets its CreateTalkingNpc call but no entrance.
        for (int i = 0; i < appear.GetLength(0); i++)
        {
            string name = appear[i, 0];
            talk.CreateTalkingNpc(name);
            if (CastTable.Find(name) is not { } member) continue;
            if (member.Key == CastTable.PetKey) PetAppear(script, taskId, roomid, i, member.Key);
            else NpcAppear(script, taskId, roomid, i, member.Key);
        }
    }

    /// <summary>
    /// Keeps the actor active but at scale 0, so it is present yet unseen; Appear later restores
    /// the scale.
    /// </summary>
    private static void Hide(GameObject actor)
    {
        actor.SetActive(true);
        actor.Transform.FindChild("Back")?.GameObject.SetActive(false);
        actor.Transform.LocalScale = Vector3.Zero;
    }

    public void NpcAppear(DialogueConfig _TaskDuibai, int taskId, int roomid, int i, string name) => Appear(_TaskDuibai, taskId, roomid, i, name, pet: false);

    public void PetAppear(DialogueConfig _TaskDuibai, int taskId, int roomid, int i, string name) => Appear(_TaskDuibai, taskId, roomid, i, name, pet: true);

    private static void Appear(DialogueConfig script, int taskId, int roomid, int i, string name, bool pet)
    {
        if (CameraMovement.mcamera.AliveOrNull()?.NpcTra?.FindChild(name)?.GameObject is not { } actor || script.Appear[0] is not { } appear) return;
        actor.Transform.LocalScale = pet ? CameraMovement.PetScale : CameraMovement.CharacterScale;
        actor.SetActive(true);
        if (pet) actor.GetComponent<PetCtrl>()?.SetNpcState((int)StateList.enter);
        else actor.GetComponent<RuleCtrl>()?.SetNpcState((int)StateList.enter);
        // Child 1 stays hidden during the entrance; Settle shows it afterwards.
        if (actor.Transform.ChildCount > 1) actor.Transform.GetChild(1).GameObject.SetActive(false);
        RoomActors.TurnEulerAngles(actor, appear[i, 2] == TaskDuihuaCtrl.Left ? 0 : 1);
        actor.GetComponent<NpcTalkingCtrl>()?.SetPos(TaskDuihuaCtrl.Offset(appear[i, 1]), taskId, roomid);
    }

    /// <summary>The player set up for the script; it starts once the entrances have played.</summary>
    public void StartNpcDuibai(int taskId, int roomid)
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map || TaskDuihuaCtrl.task.AliveOrNull() is not { } talk) return;
        (talk.TaskId, talk.Enabled, talk.is_next, talk.index, talk.JumpTime, talk.RoomID) = (taskId, false, false, 0, JumpDelay, roomid);
        // Only actors that are active with a scale above 0 have entered; a speaker still hidden at
        // scale 0 adds no wait. With pets alone, the talk's wait is 0 while the pets still get
        // their 1.1 s.
        bool cast = false, pets = false;
        for (int i = 1; i < map.NpcList.Count; i++)
            if (map.NpcList[i].AliveOrNull() is { ActiveSelf: true } o && o.Transform.LocalScale.X > 0) cast = true;
        foreach (var o in map.PetList)
            if (o.AliveOrNull() is { ActiveSelf: true } p && p.Transform.LocalScale.X > 0) pets = true;
        TimeMgr.Wait(cast ? CastEntrance : 0, () =>
        {
            if (!talk.IsAlive()) return;
            talk.Enabled = true;
            talk.is_next = true;
            // Scale is not tested here, so speakers still at scale 0 are set idling too.
            for (int i = 1; i < map.NpcList.Count; i++)
                if (map.NpcList[i].AliveOrNull() is { ActiveSelf: true } o) Settle(o, s => o.GetComponent<RuleCtrl>()?.SetNpcState(s));
        });
        TimeMgr.Wait(pets ? PetEntrance : 0, () =>
        {
            foreach (var o in map.PetList)
                if (o.AliveOrNull() is { ActiveSelf: true } p) Settle(p, s => p.GetComponent<PetCtrl>()?.SetNpcState(s));
        });
        // Runs from the same moment as the waits above, not from the end of the entrances.
        TimeMgr.Wait(talk.JumpTime, () => map.Talking.AliveOrNull()?.Transform.FindChild("Jump")?.GameObject.SetActive(true));
    }

    /// <summary>An actor idles with its child 1 shown.</summary>
    private static void Settle(GameObject actor, Action<int> setState)
    {
        // The state goes through a callback because cast and pets carry different controllers,
        // RuleCtrl and PetCtrl.
        setState((int)StateList.huxi);
        if (actor.Transform.ChildCount > 1) actor.Transform.GetChild(1).GameObject.SetActive(true);
    }

    /// <summary>The task-list rows of the player's open tasks on the map, each with its name and stars.</summary>
    public void SetTasks()
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map || player == null) return;
        foreach (int id in player.Mission) map.InstantiateTasks(id);
    }

    /// <summary>The built-in picture <paramref name="path"/>/<paramref name="name"/>, or none.</summary>
    public static Sprite? GetImageResources(string path, string name) => Resources.Load<Sprite>(path + "/" + name);
}
