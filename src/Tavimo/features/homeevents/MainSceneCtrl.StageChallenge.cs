/*
 * Runs the stage challenge from the season data in DataBaseLoad.Hub._SaijiRenwu, letting
 * StageChallengeView create the objects when they are not alive. Opening the popup makes a copy of
 * the row template for each switched-on kind and names it by the kind's zero-based index. Build
 * reads that name back, so it can fill a new row as well as refresh one already in the list
 * through CreatJieDuanTiaoZhanMission. A claim passes its kind and stage to the season data, and
 * the help hides the popup until it is closed.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The home's stage challenge: its icon from level 21, its popup with one row per task kind the event switches on
// (the stage's name and target, the progress, claim or done, the stage's reward), the time left and its help.
public sealed partial class MainSceneCtrl : IHomeEventsScreen
{
    public GameObject? jieDuanTiaoZhanIcon, jieDuanTiaoZhanPanel, jieDuanTiaoZhanRewardPra, jieDuanTiaoZhanPanelContent;

    public static readonly string JieDuanTiaoZhanHelp = string.Join("\n",
        "1、每种任务类型均有多个阶段任务目标", "2、完成对应任务即可活动奖励", "3、活动结束后未领取的奖励将自动消失");

    /// <summary>Rows stand 360 wide with gaps of 10; up to three fit without scrolling.</summary>
    public const float RowWidth = 360, RowGap = 10;

    public void ShowJieDuanTiaoZhanIcon()
    {
        // The level must exceed the threshold, and a missing player counts as level 0. Returning
        // here leaves the icon as it is.
        if ((DataLoader.player?.Unlocklevel ?? 0) <= jieDuanTiaoZhaunlevel) return;
        if (!jieDuanTiaoZhanIcon.IsAlive()) StageChallengeView.Build(this);
        jieDuanTiaoZhanIcon.AliveOrNull()?.SetActive(true);
    }

    public void OpenJieDuanTiaoZhanPanel()
    {
        // A running click delay or an unusable season refuses the opening before the delay, the
        // sound or the pause cover is touched.
        if (UIClickTime > 0 || DataBaseLoad.Hub._SaijiRenwu is not { CouldUse: true } season) return;
        if (!jieDuanTiaoZhanPanel.IsAlive()) StageChallengeView.Build(this);
        if (jieDuanTiaoZhanPanelContent is not { } content || !jieDuanTiaoZhanRewardPra.IsAlive()) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        Pause_UI.AliveOrNull()?.SetActive(true);
        DestoryObj(content);
        if (jieDuanTiaoZhanPanel!.Transform.Find("time/time")?.GameObject is { } time && time.GetComponent<ZhuTiWuCountDown>() is { } countdown)
        {
            (countdown.type, countdown.endTime) = (3, season.endTime);
            time.SetActive(true);
        }
        int rows = 0;
        for (int i = 0; i < season.RenwuKaiguan.Count; i++)
        {
            // With switches 1, 0, 1 the rows are named "0" and "2", for kinds 1 and 3.
            if (season.RenwuKaiguan[i] != 1) continue;
            var row = GameObject.Instantiate(jieDuanTiaoZhanRewardPra, content.Transform);
            // The name must be set before Build, which parses the kind from it.
            row.Name = SaveFormat.Num(i);
            row.Transform.LocalPosition = Vector3.One;
            // A row that could not be filled is removed at once and not counted, so the width
            // below covers built rows only.
            if (Build(row)) rows++;
            else DestroyImmediate(row);
        }
        if (jieDuanTiaoZhanPanel.Transform.Find("help")?.GameObject.GetComponent<Button>() is { } help)
        {
            // The button outlives each opening, so without this every reopening would add another
            // listener.
            help.OnClick.RemoveAllListeners();
            help.OnClick.AddListener(() => OpenJieDuanTiaoZhanXHelp(JieDuanTiaoZhanHelp));
        }
        // The ScrollRect sits two levels above the content, with the viewport between them.
        if (content.Transform.Parent?.Parent?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = rows > 3;
        // Four rows need 370 * 4 - 10 = 1470; three give exactly the fixed 1100. The zero position
        // returns a scrolled list to its start.
        if (content.RectTransform is { } area)
            (area.SizeDelta, area.AnchoredPosition) = (new Vector2(rows > 3 ? (RowWidth + RowGap) * rows - RowGap : 1100, 600), Vector2.Zero);
        TanChuKuangOpenAnim(jieDuanTiaoZhanPanel, 0);
    }

    /// <summary>Rebuilds the row of task kind <paramref name="row"/> + 1.</summary>
    public void CreatJieDuanTiaoZhanMission(int row)
    {
        // A kind that has no row in the list is passed over.
        if (jieDuanTiaoZhanPanelContent?.Transform.Find(SaveFormat.Num(row))?.GameObject is { } item) Build(item);
    }

    /// <summary>
    /// One row: its stage (the last when all are claimed), "name", "count", the buttons, the reward's cells. A kind
    /// without its stage's task row or reward builds nothing (logged). Whether it was built.
    /// </summary>
    private bool Build(GameObject item)
    {
        // Only RenwuIndex bounds t here; RenwuCount is read at the same t and must be at least as
        // long.
        if (DataBaseLoad.Hub._SaijiRenwu is not { } season || !SaveFormat.TryParseInt(item.Name, out int t) || t < 0 || t >= season.RenwuIndex.Count) return false;
        int type = t + 1, index = season.RenwuIndex[t];
        // Stages count from 0 to 3, so an index of 4 or more means all are claimed and stage 3 is
        // shown as done.
        bool finished = index >= 4;
        if (finished) index = 3;
        var task = DataBaseLoad.Hub.MySaijiRenwuInfo.FirstOrDefault(r => r.Type == type && r.Index == index);
        var reward = season._Reward.FirstOrDefault(r => r.type == type && r.index == index);
        if (task == null || reward?.reward is not { } prize)
        {
            Log.Error($"stage challenge: kind {SaveFormat.Num(type)} stage {SaveFormat.Num(index)} has no task row or reward; no row");
            // False makes the opening loop drop the new row.
            return false;
        }
        var r = item.Transform;
        SetText(r, "name", task.name + SaveFormat.Num(task.Count));
        SetText(r, "count", SaveFormat.Num(season.RenwuCount[t]) + "/" + SaveFormat.Num(task.Count));
        void Show(string path, bool shown) => r.Find(path)?.GameObject.SetActive(shown);
        if (finished)
        {
            Show("Button/1", false);
            Show("Button/2", false);
            Show("Button/3", true);
            r.SetAsLastSibling();
        }
        else
        {
            Show("Button/3", false);
            if (r.Find("Button/2")?.GameObject.GetComponent<Button>() is { } claim)
            {
                int stage = index;
                // A rebuild for the next stage would otherwise leave the earlier stage's claim on
                // the button as well.
                claim.OnClick.RemoveAllListeners();
                claim.OnClick.AddListener(() =>
                {
                    DataBaseLoad.Hub._SaijiRenwu?.GetRenwuIndexReward(type, stage);
                    item.Transform.SetAsLastSibling();
                });
            }
            // Reaching the target exactly is enough: 5 of 5 can be claimed, 4 of 5 cannot.
            bool claimable = season.RenwuCount[t] >= task.Count;
            Show("Button/1", !claimable);
            Show("Button/2", claimable);
            // Each claimable row moves ahead of those before it, so if kinds 1 and 3 are claimable
            // on opening, 3 stands before 1.
            if (claimable) r.SetAsFirstSibling();
        }
        var items = prize.Split(',');
        // One or two items use the pair of cells, three the triple, and four or more the group of
        // four.
        string group = items.Length switch { <= 2 => "group_1", 3 => "group_2", _ => "group_3" };
        // All three groups are set because a rebuilt row may still show the group of its previous
        // stage.
        foreach (var g in (ReadOnlySpan<string>)["group_1", "group_2", "group_3"]) Show("Back/" + g, g == group);
        var cells = r.Find("Back/" + group);
        for (int k = 0; k < items.Length && cells != null; k++)
        {
            if (k >= cells.ChildCount)
            {
                Log.Warning($"stage challenge: kind {SaveFormat.Num(type)} stage {SaveFormat.Num(index)} has {items.Length} items; {cells.ChildCount} show");
                break;
            }
            var cell = cells.GetChild(k);
            // Both badges are cleared first, as a rebuilt cell may carry one from the previous
            // stage's reward.
            foreach (var badge in (ReadOnlySpan<string>)["Infinite", "Timer"]) cell.Find(badge)?.GameObject.SetActive(false);
            // An item is split at "_" into two parts for RewardItems.Of; without a second part an
            // empty string is passed.
            var parts = items[k].Split('_');
            if (RewardItems.Of(parts[0], parts.Length > 1 ? parts[1] : "") is { } look)
            {
                if (cell.GameObject.GetComponent<Image>() is { } image && look.Sprite < propsp.Length) image.Sprite = propsp[look.Sprite] ?? image.Sprite;
                SetText(cell, "Count", look.Count);
                if (look.Badge != null) cell.Find(look.Badge)?.GameObject.SetActive(true);
            }
            cell.GameObject.SetActive(true);
        }
        // Copies of the template start hidden, so a row appears only once it is filled.
        item.SetActive(true);
        return true;
    }

    private static void SetText(Transform root, string path, string text)
    {
        if (root.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    public void OpenJieDuanTiaoZhanXHelp(string str)
    {
        SoundController.Sound?.Click();
        jieDuanTiaoZhanPanel.AliveOrNull()?.SetActive(false);
        // The pause cover stays up, since the help's close leads back to the popup.
        ShowHelp(str, CloseJieDuanTiaoZhanXHelp);
    }

    public void CloseJieDuanTiaoZhanXHelp()
    {
        jieDuanTiaoZhanPanel.AliveOrNull()?.SetActive(true);
        huodonghelp.AliveOrNull()?.SetActive(false);
    }

    public void CloseJieDuanTiaoZhanPanel()
    {
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        // The callback holds the cover taken now, whatever the field refers to when it runs.
        var pause = Pause_UI;
        TanChuKuangCloseAnim(jieDuanTiaoZhanPanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }
}
