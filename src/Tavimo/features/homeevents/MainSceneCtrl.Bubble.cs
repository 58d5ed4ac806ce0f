using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's bubble event: its button from level 31 with the time left, its panel with the three stages' free
// start boosters, the boosters of the stage reached raised before a level, and a newly reached stage's gift that
// flies its boosters into the level button once.
public sealed partial class MainSceneCtrl
{
    public GameObject? bubbleBtn, bubblePanel, bubbleRewardParent, bubbleDongHuaPanel;

    /// <summary>The gift's icons that fly on its tap.</summary>
    public readonly List<GameObject> bubbleAnimaList = new();

    public const float BubbleFlight = 0.6f, BubbleLanding = 0.7f;

    public void ShowBubblePanelBtn()
    {
        if ((DataLoader.player?.Unlocklevel ?? 0) <= bubblelevel || DataBaseLoad.Hub._bubbleActivity is not { } bubble) return;
        if (!bubbleBtn.IsAlive()) BubbleView.Build(this);
        if (bubbleBtn?.Transform.Find("time")?.GameObject.GetComponent<TimeLimitCountDownTime>() is { } left) left.endTime = bubble.time;
        bubbleBtn.AliveOrNull()?.SetActive(true);
        Map?.Transform.Find("Tips")?.GameObject.SetActive(true);
    }

    public void OpenBubblePanel()
    {
        if (UIClickTime > 0 || DataBaseLoad.Hub._bubbleActivity is not { } bubble) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        if (!bubblePanel.IsAlive()) BubbleView.Build(this);
        if (bubblePanel?.Transform.Find("name/Text")?.GameObject.GetComponent<Text>() is { } name) name.Content = bubble.name ?? "";
        ShowBubbleReward();
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(bubblePanel, 0);
        Func.CallAnim(0, bubblePanel?.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
    }

    /// <summary>Each stage row shows its stage's boosters; rows beyond the table stay as built.</summary>
    public void ShowBubbleReward()
    {
        if (DataBaseLoad.Hub._bubbleActivity == null || bubbleRewardParent?.Transform is not { } rows) return;
        var stages = DataBaseLoad.Hub.MyPaoPaoInfo;
        for (int i = 0; i < rows.ChildCount && i < stages.Count; i++)
            BubbleRewardIcons.Fill(rows.GetChild(i).Find("back"), HomeCodes(stages[i].reWard), InsBubbleRewardImage);
    }

    public void BubbleStart()
    {
        bubblePanel.AliveOrNull()?.SetActive(false);
        ShowMapUI(-1);
    }

    public void CloseBubblePanel()
    {
        UIClickTime = 0.7f;
        SoundController.Sound?.Click();
        var pause = Pause_UI;
        TanChuKuangCloseAnim(bubblePanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    /// <summary>Before a level: no count clears the six free boosters; the stage reached raises its own.</summary>
    public void CheckBubbleReward()
    {
        if (DataBaseLoad.Hub._bubbleActivity is not { passLevel: > 0 } bubble)
        {
            GameController.Is_Adsmallboom = GameController.Is_Adboom = GameController.Is_Adrow = false;
            GameController.Is_Adcollumn = GameController.Is_AdpopMagic = GameController.Is_Adaddstep = false;
            return;
        }
        if (StageReached(bubble) is not { Length: > 0 } list) return;
        bubble.reWard = list.Split(',');
        foreach (var code in bubble.reWard)
            switch (code.Trim())
            {
                case "1": GameController.Is_Adsmallboom = true; break;
                case "2": GameController.Is_Adboom = true; break;
                case "3": GameController.Is_Adrow = true; break;
                case "4": GameController.Is_Adcollumn = true; break;
                case "5": GameController.Is_AdpopMagic = true; break;
                case "7": GameController.Is_Adaddstep = true; break;
            }
    }

    /// <summary>The last stage whose threshold the count reaches sets <c>level</c>; its codes, or "" for none.</summary>
    public static string StageReached(BubbleActivity bubble)
    {
        string list = "";
        var stages = DataBaseLoad.Hub.MyPaoPaoInfo;
        for (int i = 0; i < stages.Count; i++)
        {
            if (bubble.passLevel < stages[i].passLevel) continue;
            bubble.level = i + 1;
            list = stages[i].reWard;
        }
        return list;
    }

    /// <summary>The codes the home shows an icon for: not 2 and 4, which have none, nor 6, the play scene's own.</summary>
    private static string[] HomeCodes(string list) => list.Split(',').Where(c => c.Trim() is not ("2" or "4" or "6")).ToArray();

    /// <summary>Back from a won level: a newly reached stage's gift shows once; the check runs once a win.</summary>
    public void ShowBubbleRewardDongHua()
    {
        if (!isShowbubbleReward || DataBaseLoad.Hub._bubbleActivity is not { } bubble) return;
        isShowbubbleReward = false;
        string list = StageReached(bubble);
        string key = "ShowBubbleReward_" + SaveFormat.Num(bubble.level);
        if (list.Length == 0 || Prefs.GetInt(key, 0) != 0) return;
        if (!bubbleDongHuaPanel.IsAlive()) BubbleView.Build(this);
        var template = bubble.level switch { 1 => bubbleProp1Pre, 2 => bubbleProp2Pre, 3 => bubbleProp3Pre, _ => null };
        if (template == null || bubbleDongHuaPanel?.Transform is not { } panel)
        {
            Log.Warning($"bubble event: stage {SaveFormat.Num(bubble.level)} has no gift; none shows");
            return;
        }
        Prefs.SetInt(key, 1);
        bubble.reWard = list.Split(',');
        var gift = GameObject.Instantiate(template, panel);
        gift.SetActive(true);
        var (picture, band, cross) = StageGifts[bubble.level - 1];
        foreach (var (path, sprite) in new[] { ("Image", picture), ("back", band), ("X", cross) })
            if (gift.Transform.Find(path)?.GameObject.GetComponent<Image>() is { } image) image.Sprite = PlayPopups.Art("Icons", sprite) ?? image.Sprite;
        var slots = gift.Transform.Find("back");
        var codes = HomeCodes(list);
        for (int j = 0; j < codes.Length && slots != null && j < slots.ChildCount; j++)
        {
            var icon = slots.GetChild(j).GameObject;
            if (SaveFormat.TryParseInt(codes[j].Trim(), out int code)) InsBubbleRewardImage(code, icon.GetComponent<Image>());
            icon.SetActive(true);
            bubbleAnimaList.Add(icon);
        }
        if (panel.Find("GetProp_Pause_UI")?.GameObject.GetComponent<Image>() is { } pause) pause.Sprite = PlayPopups.Art("PlaySceneUI", "pause_ui") ?? pause.Sprite;
        bubbleDongHuaPanel.SetActive(true);
    }

    /// <summary>The gift's tap: its icons fly through t, C and the level button in 0.6 s; the button bumps 0.7 s later.</summary>
    public void HideBubbleRewardDongHua()
    {
        SoundController.Sound?.GetRewardSound();
        if (mapTrans?.Transform is not { } target) return;
        foreach (var icon in bubbleAnimaList)
        {
            if (!icon.IsAlive()) continue;
            if (icon.GetComponent<Image>() is { } image) image.Enabled = false;
            if (Propeffect != null) GameObject.Instantiate(Propeffect, icon.Transform).Transform.LocalPosition = Vector3.Zero;
            var t = icon.Transform.Position;
            icon.Transform.SetParent(target.Parent, true);
            icon.Transform.SetAsLastSibling();
            if (icon.RectTransform is { } rt) (rt.AnchorMin, rt.AnchorMax, rt.Pivot) = (new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f));
            Tweens.Path(icon.Transform, BubbleFlightPath(t, target.Position), BubbleFlight, PathMode.Linear, false);
        }
        bubbleDongHuaPanel.AliveOrNull()?.SetActive(false);
        var map = mapTrans;
        TimeMgr.Wait(BubbleLanding, () => Func.PlayAnim(map, PropInto, 0));
    }

    /// <summary>The flight from <paramref name="t"/> to <paramref name="m"/>: through t, C and m, at t's depth.</summary>
    public static Vector3[] BubbleFlightPath(Vector3 t, Vector3 m)
    {
        var a = new Vector3((t.X + m.X) / 2, (t.Y + m.Y) / 2, t.Z);
        var b = new Vector3((a.X + m.X) / 2, (a.Y + t.Y) / 2, t.Z);
        return [t, (a + b) / 2, new Vector3(m.X, m.Y, t.Z)];
    }
}
