using Tavimo.Engine;

namespace Tavimo;

// Opening furniture tasks: a built furniture's successors, the repair of an empty task list at the home's start,
// the first tasks of the event rooms, and the red dot that points to the room of the next task.
public sealed partial class MainSceneCtrl
{
    /// <summary>The room-choice button, with its red dot "hongdiantishi".</summary>
    public GameObject? ChooseRoomBtn;

    private static List<int> EventFurniture => DataBaseLoad.Hub.MyActivityFurnitureData;

    /// <summary>
    /// After <paramref name="furnitureId"/> was built: it leaves the open list of the room's kind, and every furniture
    /// whose prerequisites are now all built joins it (its marker refreshed when it stands in this room); saved.
    /// </summary>
    public void CkeckFurnitureMission(int furnitureId)
    {
        var p = HomePlayer;
        var open = inActRoom ? p.ActivityMission : p.Mission;
        open.Remove(furnitureId);
        foreach (var row in FurnitureRows.Table)
        {
            if (!row.QianzhiFurniture.Contains(furnitureId) || !row.QianzhiFurniture.All(p.FurnitureGet.Contains) || open.Contains(row.Id)) continue;
            open.Add(row.Id);
            if (row.roomid != RoomID) continue;
            foreach (var marker in FurnitureTriggerList)
                if (marker.IsAlive() && marker.Name == SaveFormat.Num(row.Id)) marker.GetComponent<FurnitureTrigerCtrl>()?.ShowInMissionTriger();
        }
        play.playerSave(p);
        if (CheckNetwork()) play.playerSaveOnline(p);
    }

    /// <summary>
    /// With no open task: the furniture following any of the last five built pieces outside the event rooms opens
    /// (one built prerequisite is enough), and its room is marked newly opened. Nothing is saved here.
    /// </summary>
    public void CheckNewMission()
    {
        var p = HomePlayer;
        if (p.Mission.Count > 0) return;
        var recent = new List<int>();
        for (int i = p.FurnitureGet.Count - 1; i >= 0 && recent.Count < 5; i--)
            if (!EventFurniture.Contains(p.FurnitureGet[i])) recent.Add(p.FurnitureGet[i]);
        var opened = new List<int>();
        foreach (int built in recent)
            foreach (var row in FurnitureRows.Table)
                if (!EventFurniture.Contains(row.Id) && !p.FurnitureGet.Contains(row.Id) && !opened.Contains(row.Id) && row.QianzhiFurniture.Contains(built))
                    opened.Add(row.Id);
        if (opened.Count == 0) return;
        p.Mission = opened;
        Prefs.SetInt("ISROOMFINISH", 1);
        Prefs.SetInt("FINISHROOMID", FurnitureRows.Row(opened[0])?.roomid ?? 0);
    }

    /// <summary>The event rooms' first tasks (no prerequisite, not built) join the event task list. Nothing is saved.</summary>
    public void CheckNewActivityMission()
    {
        var p = HomePlayer;
        foreach (int id in EventFurniture)
            if (FurnitureRows.Row(id) is { QianzhiFurniture: [-1] } && !p.ActivityMission.Contains(id) && !p.FurnitureGet.Contains(id))
                p.ActivityMission.Add(id);
    }

    /// <summary>The room button's red dot shows while the next open task stands in another room.</summary>
    public void CheckChooseRoomBtnRedPoint()
    {
        var p = HomePlayer;
        bool elsewhere = p.Mission.Count > 0 && FurnitureRows.Row(p.Mission[0]) is { } row && row.roomid != RoomID;
        ChooseRoomBtn?.Transform.Find("hongdiantishi")?.GameObject.SetActive(elsewhere);
    }
}
