using Tavimo.Engine;

namespace Tavimo;

// The end of a task dialogue: the task (and the waiting tasks that share its start dialogue) opened and saved.
public partial class TaskDuihuaCtrl
{
    public const string SceneGuidePrefix = "SCENEGUIDE";

    private static readonly PlayerUtils Saver = new();

    /// <summary>Ends the dialogue; also the skip control's action, so the task still opens.</summary>
    public void DuihuaEnd()
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        if (map != null) foreach (var o in map.NpcList) HideFirstChild(o);
        if (DataLoader.Data.AliveOrNull() is { } hub)
        {
            hub.IsInTask = false;
            // The map gets its HUD back and loses the dialogue's backdrops.
            hub.TopUi.AliveOrNull()?.SetActive(true);
            hub.TopUi?.Transform.Parent?.FindChild(TalkingViewBuilder.Back1)?.GameObject.SetActive(false);
            hub.TopUi?.Transform.Parent?.FindChild(TalkingViewBuilder.Back2)?.GameObject.SetActive(false);
        }
        Enabled = false;
        _voiced = -1;
        var player = DataLoader.player;
        if (TaskId == -1)
        {
            if (map != null) (map.Is_HasFinishTalk, map.DuibaiId) = (false, -1);
            if (player != null) Saver.playerSave(player);
        }
        else
        {
            if (map is { HouzhiDuihuaEnd: true } && player != null) OpenTasks(map, player);
            if (player != null) Saver.playerSave(player);
            if (map != null) map.Is_TaskIn = false;
            if (player is { Unlocklevel: 2, star: >= 1, Mission.Count: 1 } && Prefs.GetInt(SceneGuidePrefix + "2") == 0)
                MapGuideCtrl._guide.AliveOrNull()?.CheckMissionIn();
        }
        if (map != null)
        {
            map.Talking?.Transform.FindChild("Jump")?.GameObject.SetActive(false);
            map.Talking?.SetActive(false);
        }
        foreach (var f in RuleList) if (f.IsAlive()) Destroy(f);
        RuleList.Clear();
        if (map != null)
        {
            map.Is_Task = false;
            map.duihuaend();
            MapGuideCtrl._guide.AliveOrNull()?.FirstTalkEnded();
        }
    }

    /// <summary>
    /// The waiting ids whose task shares this task's start dialogue, then this task, join the open tasks; an id
    /// without a task row stays waiting, and only the id of a furniture not yet built is opened.
    /// </summary>
    private void OpenTasks(CameraMovement map, Player player)
    {
        if (CameraMovement.TaskNumber(TaskId, nameof(DuihuaEnd)) is not { } own) return;
        for (int i = 0; i < map.TaskIdList.Count; i++)
        {
            int id = map.TaskIdList[i];
            if (CameraMovement.TaskNumber(id, nameof(DuihuaEnd)) is not { } row || row.Start_Dialogue != own.Start_Dialogue) continue;
            Open(player, id);
            map.TaskIdList.RemoveAt(i--);
        }
        Open(player, TaskId);
    }

    private static void Open(Player player, int id)
    {
        if (player.Mission.Contains(id)) return;
        if (!DataLoader.MyFurnitureMap.ContainsKey(id) || player.FurnitureGet.Contains(id))
        {
            Log.Info($"task {id}: no furniture left to build; it is not opened");
            return;
        }
        player.Mission.Add(id);
    }
}
