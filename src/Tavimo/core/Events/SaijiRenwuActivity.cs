namespace Tavimo;

/// <summary>The stage-challenge event: nine season tasks (types 1 to 9) with their counters and reward steps.</summary>
public sealed class SaijiRenwuActivity
{
    public bool CouldUse;
    public List<int> RenwuCount = [0, 0, 0, 0, 0, 0, 0, 0, 0];
    public List<int> RenwuIndex = [1, 1, 1, 1, 1, 1, 1, 1, 1];
    public List<int> RenwuKaiguan = [0, 0, 0, 0, 0, 0, 0, 0, 0];
    public List<SaijiRenwuReward> _Reward = new();
    public DateTime endTime;

    public string RenwuCountString() => SaveFormat.Join(RenwuCount, '_');

    public string RenwuIndexString() => SaveFormat.Join(RenwuIndex, '_');

    /// <summary>Adds to a task's counter while it is below the task's largest target, and uploads the counters.</summary>
    public void AddRenwuCount(int type, int count)
    {
        int target = Largest(type, r => r.Count);
        if (target == 0 || !IsTask(type) || RenwuCount[type - 1] >= target) return;
        RenwuCount[type - 1] += count;
        Profile.Protocal.UploadActivitySaijiRenwuCount();
    }

    /// <summary>
    /// Asks the server for a task's stage reward, unless the stage is past the task's last; the request carries the
    /// steps as they will stand, and the step moves on only when the server has paid (<see cref="Claimed"/>).
    /// </summary>
    public void GetRenwuIndexReward(int type, int index)
    {
        if (index > Largest(type, r => r.Index) || !IsTask(type)) return;
        var after = new List<int>(RenwuIndex);
        after[type - 1] += 1;
        Profile.Protocal.GetActivitySaijiRenwuIndexReward(type, index, SaveFormat.Join(after, '_'));
    }

    /// <summary>The server paid stage <paramref name="index"/> of task <paramref name="type"/>: its step is the next stage.</summary>
    public void Claimed(int type, int index)
    {
        if (IsTask(type)) RenwuIndex[type - 1] = Math.Max(RenwuIndex[type - 1], index + 1);
    }

    private bool IsTask(int type) => type >= 1 && type <= RenwuIndex.Count && type <= RenwuCount.Count;

    private static int Largest(int type, Func<SaijiRenwu, int> column) =>
        DataBaseLoad.Hub.MySaijiRenwuInfo.Where(r => r.Type == type).Select(column).DefaultIfEmpty(0).Max();
}

/// <summary>One season-task reward of the reply.</summary>
public sealed class SaijiRenwuReward
{
    public int type;
    public int index;
    public string? reward;
}
