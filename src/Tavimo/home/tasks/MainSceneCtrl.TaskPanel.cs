using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// A furniture task from the marker's tap to the payment: the task panel with its price, its cancel, and the pay tap,
// which pays in stars, gold, event coins or event coins topped up with gold, or sends a player short of them to the
// current level.
public sealed partial class MainSceneCtrl
{
    /// <summary>The parent of the task UI; its child "Pause_UI" blocks the screen and is only shown and hidden.</summary>
    public Transform? MissionParent;

    /// <summary>The templates of the pointer arrow, the task panel, the skin-choice frame, the flying star and the flying coin.</summary>
    public GameObject? arrowpre, missionBackPre, kuangpre, jiaJuBiEffPre, jinBiEffPre;

    /// <summary>The skin number stored for the furniture whose skin panel is open; a cancelled change restores it.</summary>
    public int normolFurnitureSkinId = 1;

    /// <summary>The task flow on screen, from the panel to the confirm; null before the first.</summary>
    public TaskFlow? MissionFlow;

    /// <summary>What one task flow holds: the task, its UI objects, how it pays and the skin chosen.</summary>
    public sealed class TaskFlow(int furnitureId, int costtype, int count)
    {
        public readonly int furnitureId = furnitureId, costtype = costtype, count = count;
        public GameObject? arrow, missionBack, kuang, boomA, coin, boomB;
        public int changeFurnitureSkinId = 1;
        public PlayerUtils? saver;

        /// <summary>The stage the flow has reached: "panel", "paying", "frame", "done" or "short".</summary>
        public string Stage = "panel";
    }

    public const string Blocker = "Pause_UI";

    /// <summary>The task UI's full-screen blocker.</summary>
    public GameObject? TaskBlocker => MissionParent?.FindChild(Blocker)?.GameObject;

    private Button? BlockerButton => TaskBlocker?.GetComponent<Button>();

    /// <summary>Destroys the task UI but the blocker.</summary>
    private void ClearTaskUi()
    {
        if (MissionParent == null) return;
        foreach (var child in MissionParent.Children.ToList())
            if (child.GameObject.Name != Blocker) DestroyImmediate(child.GameObject);
    }

    private GameObject? TaskPart(GameObject? template, string name)
    {
        if (!template.IsAlive() || MissionParent == null)
        {
            Log.Error($"home: no template for the task's {name}");
            return null;
        }
        var go = GameObject.Instantiate(template, MissionParent);
        go.Name = name;
        go.SetActive(true);
        return go;
    }

    /// <summary>Opens the task panel of <paramref name="furnitureId"/> with its price <paramref name="count"/> in the currency of <paramref name="costtype"/>.</summary>
    public void FinishFurnitureMission(int furnitureId, int costtype, int count)
    {
        if (count < 0)
        {
            Log.Error($"home: furniture {furnitureId}'s price {count} is below 0; its task is skipped");
            return;
        }
        ChooseUIImage(0);
        ClearTaskUi();
        if (HomePlayer.FurnitureGet.Contains(furnitureId) || FurnitureRows.Row(furnitureId) is not { } row) return;
        var flow = MissionFlow = new TaskFlow(furnitureId, costtype, count);
        TaskBlocker?.SetActive(true);
        BlockerButton?.OnClick.RemoveAllListeners();
        BlockerButton?.OnClick.AddListener(FinishMissionPauseUIClick);
        flow.arrow = TaskPart(arrowpre, "arrow");
        if (flow.arrow != null)
        {
            flow.arrow.Transform.LocalPosition = new Vector3(row.arrowposx, row.arrowposy, 0);
            PutSprite(flow.arrow, "missionarrow", UiSprite("missionarrow"));
        }
        var panel = flow.missionBack = TaskPart(missionBackPre, "missionBack");
        if (panel == null) return;
        if (MainGuideCtrl._guide.AliveOrNull() is { is_MissionGuide: true } guide) guide.StartMissionGuide(2, false);
        panel.Transform.LocalPosition = new Vector3(row.missionUIposX, row.missionUIposY, 0);
        // The kind of task its marker shows (hammer, brush or star), so panel and marker agree.
        PutSprite(panel, "type", UiSprite("mission_" + SaveFormat.Num(row.type)) ?? UiSprite("mission"));
        PutSprite(panel, "", UiSprite("missionbcak"));
        SetText(panel, "name", row.ShowName);
        foreach (var group in (string[])["jinbi", "huodongbi", "hunhe"]) panel.Transform.Find(group)?.GameObject.SetActive(false);
        var pay = panel.GetComponent<Button>();
        pay?.OnClick.RemoveAllListeners();
        var room = DataBaseLoad.Hub._act_room;
        if (costtype == 1 || (costtype == 2 && room == null))
        {
            ShowPrice(panel, "jinbi", costtype == 1 ? UiSprite("JiajuGold") : UiSprite("Gold"), count);
        }
        else if (costtype == 2 && room!.count >= count)
        {
            ShowPrice(panel, "huodongbi", PlayPopups.Art("ChengJu", "Group 4"), count);
        }
        else if (costtype == 2)
        {
            panel.Transform.Find("hunhe")?.GameObject.SetActive(true);
            MixedPart(panel, "hunhe/huodongbi/Text", PlayPopups.Art("ChengJu", "Group 4"), room!.count);
            MixedPart(panel, "hunhe/jinbi/Text", UiSprite("Gold"), count - room.count);
        }
        if (costtype is 1 or 2) pay?.OnClick.AddListener(() => PayTap(flow));
    }

    private static void ShowPrice(GameObject panel, string group, Sprite? icon, int count)
    {
        panel.Transform.Find(group)?.GameObject.SetActive(true);
        PutSprite(panel, group + "/Image", icon);
        SetText(panel, group + "/Text", SaveFormat.Num(count));
    }

    /// <summary>One part of the mixed price: its icon, its amount, the text as wide as it wants plus 20 and 60 high.</summary>
    private static void MixedPart(GameObject panel, string path, Sprite? icon, int amount)
    {
        PutSprite(panel, path + "/Image", icon);
        if (panel.Transform.Find(path)?.GameObject.GetComponent<Text>() is not { } text) return;
        text.Content = SaveFormat.Num(amount);
        if (text.RectTransform is { } rect) rect.SizeDelta = new Vector2(text.PreferredWidth + 20, 60);
    }

    /// <summary>The blocker's tap while the panel is open: the task UI goes and the room is back.</summary>
    public void FinishMissionPauseUIClick()
    {
        ChooseFurnitureState(true);
        TaskBlocker?.SetActive(false);
        ClearTaskUi();
        ChooseUIImage(1);
        if (MissionFlow is { } flow) flow.Stage = "cancelled";
    }

    /// <summary>
    /// The pay tap: the flow can no longer be cancelled or paid twice, then it pays by what the player holds now.
    /// Stars and gold fly to the panel first; event coins, alone or topped up with gold, are taken at once.
    /// </summary>
    private void PayTap(TaskFlow flow)
    {
        BlockerButton?.OnClick.RemoveAllListeners();
        if (flow.missionBack?.GetComponent<Button>() is { } pay) pay.Enabled = false;
        flow.Stage = "paying";
        var p = HomePlayer;
        var room = DataBaseLoad.Hub._act_room;
        if (flow.costtype == 1)
        {
            if (p.star < flow.count) ShortOfCurrency(flow);
            else Fly(flow, Payment.Stars);
        }
        else if (room == null)
        {
            if (p.soap >= flow.count) Fly(flow, Payment.Gold);
            else ShortOfCurrency(flow);
        }
        else if (room.count >= flow.count) Commit(flow, Payment.EventCoins);
        else if ((long)room.count + p.soap >= flow.count) Commit(flow, Payment.Mixed);
        else ShortOfCurrency(flow);
    }

    /// <summary>Short of the price: the task UI goes, nothing is taken, and the player is sent on towards the current level.</summary>
    private void ShortOfCurrency(TaskFlow flow)
    {
        flow.Stage = "short";
        ClearTaskUi();
        ChooseFurnitureState(true);
        ChooseUIImage(1);
        TaskBlocker?.SetActive(false);
        ShowMapUI(-1);
    }
}
