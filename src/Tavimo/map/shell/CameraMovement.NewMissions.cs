using Tavimo.Engine;

namespace Tavimo;

// New furniture missions at the map's start, for a player without one while furniture is still missing: the tasks
// the last obtained furniture opens are queued for their introduction, and the unfinished furniture of its group
// become missions at once. A fruitless run tries again with an earlier furniture, at most five runs in all.
public sealed partial class CameraMovement
{
    public const int MissionChecks = 5;

    public void GetNewMission(int FurnitureId)
    {
        if (missionchecktimes >= MissionChecks) return;
        missionchecktimes++;
        if (DataLoader.player is not { } p) return;
        var rows = DataBaseLoad.Hub.MyFurnitureData;
        var table = DataLoader.MyFurnitureMap;
        if (FurnitureId < 1 || FurnitureId > rows.Count)
        {
            Log.Error($"new missions: furniture {FurnitureId} is not in the furniture table; no mission is looked for");
            return;
        }
        if (FurnitureGraph.UnknownPrerequisite(table) is { } unknown)
        {
            Log.Error($"new missions: the prerequisite {unknown} is not in the furniture table; no mission is looked for");
            return;
        }
        var given = rows[FurnitureId - 1];
        var group = new List<Furniture>();
        foreach (var (id, row) in table)
        {
            if (FurnitureGraph.SameGroup(row, given)) group.Add(row);
            if (!p.Mission.Contains(id) && FurnitureGraph.OpenedBy(row, FurnitureId, p.FurnitureGet) && !TaskIdList.Contains(id)) TaskIdList.Add(id);
        }
        TaskIdList.RemoveAll(id => p.Mission.Contains(id) || p.FurnitureGet.Contains(id));
        if (TaskIdList.Count > 0) Is_Task = true;
        bool added = false;
        foreach (var row in group)
        {
            if (p.Mission.Contains(row.Id) || p.FurnitureGet.Contains(row.Id)) continue;
            p.Mission.Add(row.Id);
            added = true;
        }
        play.playerSave(p);
        if (CheckNetwork()) play.playerSaveOnline(p);
        if (TaskIdList.Count > 0 || added) return;
        var rest = new List<int>(p.FurnitureGet);
        foreach (var row in group) rest.Remove(row.Id);
        if (rest.Count > 0) GetNewMission(rest[^1]);
    }
}
