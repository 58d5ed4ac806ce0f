/*
 * Decides what a furniture's task marker shows and what a tap on it does, from the furniture table
 * and the player's lists. CheckButtonState switches the marker's children. ShowInMissionTriger and
 * OpenAllMissionTriger call it and then bind the tap, while CloseAllMissionTriger clears the
 * children first. The tap works the state out again from the player's data, not from the children,
 * and hands over to the home scene. Nothing here refreshes by itself, so a caller must run one of
 * these again after the lists change.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A furniture's task marker. Its three children are its state: "lock" (a locked task), "finish" (an open task,
/// with the breathing "finish/huxiguan_mission" and the dashed outline "finish/Image") and "change" (built, with
/// "change/Text" counting the owned skins while some are missing). A tap opens the task, the locked tip or the
/// skin change.
/// </summary>
public sealed class FurnitureTrigerCtrl : Behaviour
{
    public FurnitureObj Furniture = new();
    public Button? btn;

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;

    private static Player? Player => DataLoader.player;

    /// <summary>
    /// Without a player the comparison with true fails, so the furniture counts as not built.
    /// </summary>
    private bool Built => Player?.FurnitureGet.Contains(Furniture.id) == true;

    /// <summary>Not built and in the open list of the room's kind.</summary>
    private bool Listed => Player is { } p && (MainSceneCtrl.inActRoom ? p.ActivityMission : p.Mission).Contains(Furniture.id);

    /// <summary>
    /// Matches only when the first prerequisite is -1; a missing row or an empty list gives false.
    /// </summary>
    private bool IsRoot => FurnitureRows.Row(Furniture.id) is { QianzhiFurniture: [-1, ..] };

    public void CheckButtonState()
    {
        // Without a row or a player the children and the button stay as they were.
        if (FurnitureRows.Row(Furniture.id) is not { } row || Player is not { } p) return;
        if (!Built)
        {
            bool open = row.QianzhiFurniture is [-1, ..] || Listed;
            Show("finish", open);
            Show("lock", !open);
            Show("change", false);
            if (open) Breathe();
        }
        else
        {
            Show("lock", false);
            Show("finish", false);
            Show("change", true);
            // With 2 of 3 skins owned the counter shows both numbers over "changeskin 2"; with 3
            // of 3, or no skin rows at all, it hides and the sprite is "changeskin".
            int total = 0, owned = 0;
            foreach (var skin in FurnitureRows.SkinsOf(Furniture.id))
            {
                total++;
                if (p.FurnitureSkinGet.Contains(skin.Id)) owned++;
            }
            var count = Child("change/Text");
            bool missing = owned < total;
            count?.SetActive(missing);
            if (missing && count?.GetComponent<Text>() is { } text) text.Content = SaveFormat.Num(owned) + "/" + SaveFormat.Num(total);
            if (Child("change")?.GetComponent<Image>() is { } change) change.Sprite = MainSceneCtrl.UiSprite(missing ? "changeskin 2" : "changeskin");
        }
        // A missing child counts as hidden; only when all three are hidden do the marker's own
        // image and button go off.
        int hidden = 0;
        foreach (var name in (string[])["lock", "finish", "change"])
            if (Child(name) is not { ActiveSelf: true }) hidden++;
        bool shown = hidden < 3;
        if (GameObject.GetComponent<Image>() is { } own) own.Enabled = shown;
        if (btn != null) btn.Enabled = shown;
    }

    private void Show(string name, bool on) => Child(name)?.SetActive(on);

    /// <summary>The open state's breathing picture, looping.</summary>
    private void Breathe()
    {
        if (Child("finish/huxiguan_mission")?.GetComponent<Animation>() is not { } breath) return;
        if (breath.Clip is { } clip) clip.WrapMode = WrapMode.Loop;
        breath.Enabled = true;
        breath.Play();
    }

    public void ShowInMissionTriger()
    {
        // Either mission list passes here, whereas Listed reads only the current room kind's, so
        // an id found only in the other list goes on and shows as locked.
        if (Built || (!IsRoot && Player is { } p && !p.Mission.Contains(Furniture.id) && !p.ActivityMission.Contains(Furniture.id))) return;
        CheckButtonState();
        // Clearing first keeps repeated calls from stacking listeners, which would run one tap
        // several times.
        btn?.OnClick.RemoveAllListeners();
        btn?.OnClick.AddListener(ButtonCheckFurnitureZujianState);
    }

    public void OpenAllMissionTriger()
    {
        CheckButtonState();
        btn?.OnClick.RemoveAllListeners();
        // An open task loses its picture and gets no listener; locked and built markers keep their
        // tap.
        if (Child("finish") is { ActiveSelf: true } finish) finish.SetActive(false);
        else btn?.OnClick.AddListener(ButtonCheckFurnitureZujianState);
    }

    public void CloseAllMissionTriger()
    {
        Show("lock", false);
        Show("finish", false);
        Show("change", false);
        // Turns the right child back on only for an unbuilt furniture that is a root or listed;
        // others stay cleared.
        ShowInMissionTriger();
    }

    public void ButtonCheckFurnitureZujianState()
    {
        if (MainSceneCtrl._mainScene is not { } home || Player is not { } p) return;
        if (MainGuideCtrl.guide is { is_start: true } && p.Unlocklevel != 1) return;
        if (home.Is_jungong) return;
        // Built is tested first because IsRoot stays true after building.
        if (Built) ChangeFurnitureZujian();
        else if (IsRoot || Listed) UnlockFurniture();
        else LockingFurniture();
    }

    public void UnlockFurniture()
    {
        if (MainGuideCtrl.guide is { is_DizuouichangeGuide: true } || MainSceneCtrl._mainScene is not { } home) return;
        SoundController.Sound?.ClickBtn();
        home.ChooseFurnitureState(false);
        home.FinishFurnitureMission(Furniture.id, Furniture.costtype, Furniture.JiajuGoldCost);
    }

    public void LockingFurniture()
    {
        SoundController.Sound?.ClickBtn();
        MainSceneCtrl._mainScene.AliveOrNull()?.ClickLockingFurniture();
    }

    public void ChangeFurnitureZujian()
    {
        if (MainGuideCtrl.guide is { is_DizuouichangeGuide: true } || MainSceneCtrl._mainScene is not { } home) return;
        SoundController.Sound?.ClickBtn();
        home.ChooseFurnitureState(false);
        home.ShowChangeFurnitureUI(Furniture.id, Furniture.SkinId);
    }
}
