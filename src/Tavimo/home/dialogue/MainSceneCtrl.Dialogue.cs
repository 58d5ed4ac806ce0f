using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's dialogue panel: a short dialogue "Duihua" + id line by line on the left or the right, the first
// visit's dialogue leading to the role choice, the room guide unveiling the empty room, and the completion
// dialogue leading to the next room.
public sealed partial class MainSceneCtrl
{
    public const string FirstVisitDialogue = "9999", RoomGuideDialogue = "9998";

    public const string GuideEffect = "EffectPref/Scene/room";

    /// <summary>The panel: "Left" and "Right" (each "Image/name", "Image/Text", "juese"), the advance "Button", the skip "TiaoGuo/wenzi".</summary>
    public GameObject? duiHuaPanel;

    /// <summary>The home's avatar "people", once a role is chosen.</summary>
    public GameObject? rule;

    /// <summary>The line shown and the dialogue's line count.</summary>
    public int duiHuaIndex, duiHuaNum;

    /// <summary>The dialogue open, or none.</summary>
    public string? OpenDialogue { get; private set; }

    private DuiHuaConfig Dialogue => DataBaseLoad.Hub.MyDuihua;

    private GameObject? PanelPart(string path) => duiHuaPanel?.Transform.Find(path)?.GameObject;

    private Button? AdvanceButton => PanelPart("Button")?.GetComponent<Button>();

    /// <summary>Opens the panel on line 0 of dialogue <paramref name="duiHuaID"/>; a dialogue without lines is logged and closes at once.</summary>
    public void OpenDuiHuaPanel(string duiHuaID)
    {
        Log.Info("OpenDuiHuaPanel(" + duiHuaID + ")");
        SetDialogueHud(false);
        duiHuaIndex = 0;
        DataBaseLoad.LoadDuiHua(duiHuaID);
        duiHuaNum = Dialogue.DuiBai?.Count ?? 0;
        OpenDialogue = duiHuaID;
        if (duiHuaNum == 0)
        {
            Log.Error($"dialogue {duiHuaID} has no lines; it closes at once");
            CloseDuiHuaPanel();
            return;
        }
        ShowLine(0);
        duiHuaPanel.AliveOrNull()?.SetActive(true);
        SoundController.Sound?.Duihuakuang();
        Rewire(AdvanceButton, Advance);
        Rewire(PanelPart("TiaoGuo/wenzi")?.GetComponent<Button>(), () =>
        {
            SoundController.Sound?.ClickBtn();
            CloseDuiHuaPanel();
        });
    }

    private static void Rewire(Button? button, Action action)
    {
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Line <paramref name="k"/> on its side: the speaker, the words and the portrait ("0" none).</summary>
    private void ShowLine(int k)
    {
        var d = Dialogue;
        if (d.DuiBai == null || k < 0 || k >= d.DuiBai.Count) return;
        bool left = d.Direction![k] == "左";
        var side = PanelPart(left ? "Left" : "Right");
        PanelPart("Left")?.SetActive(left);
        PanelPart("Right")?.SetActive(!left);
        if (side == null) return;
        if (side.Transform.Find("Image/name")?.GameObject.GetComponent<Text>() is { } name) name.Content = d.NPCName![k];
        if (side.Transform.Find("Image/Text")?.GameObject.GetComponent<Text>() is { } words) words.Content = d.DuiBai[k];
        var portrait = side.Transform.Find("juese")?.GameObject;
        if (d.NPCImage![k] == "0") portrait?.SetActive(false);
        else if (portrait != null)
        {
            portrait.SetActive(true);
            PutSprite(portrait, "", UiSprite(d.NPCImage[k]));
        }
    }

    /// <summary>The next line, or the close after the last.</summary>
    public void NextDuiHua()
    {
        SoundController.Sound?.ClickBtn();
        if (duiHuaIndex >= duiHuaNum)
        {
            CloseDuiHuaPanel();
            return;
        }
        ShowLine(duiHuaIndex);
        Rewire(AdvanceButton, Advance);
    }

    /// <summary>A tap on the panel: one line on; in the room guide the taps reaching lines 2 and 4 play the guide frame first.</summary>
    private void Advance()
    {
        duiHuaIndex++;
        if (Dialogue.Id == 9998 && duiHuaIndex is 2 or 4) GuideMoment(duiHuaIndex);
        NextDuiHua();
    }

    /// <summary>The room guide's two moments: the dream room lights up (2), then folds away and the room is bare (4).</summary>
    private void GuideMoment(int index)
    {
        var plane = GuidePlane;
        var advance = AdvanceButton;
        if (advance != null) advance.Enabled = false;
        duiHuaPanel.AliveOrNull()?.SetActive(false);
        if (index == 2)
        {
            Func.PlayAnim(plane, "MarkAni", 0);
            if (HomeEffects.Spawn(GuideEffect, plane?.Transform) is { } effect)
            {
                effect.Name = "Effect";
                effect.Transform.LocalScale = new Vector3(200);
            }
        }
        else
        {
            DestroyGuideEffect();
            Func.PlayAnim(plane, "MarkAni_suo", 0);
        }
        TimeMgr.Wait(1f, () =>
        {
            if (!this.IsAlive()) return;
            if (plane.AliveOrNull()?.GetComponent<Animator>() is { } animator) animator.Enabled = false;
            if (advance != null) advance.Enabled = true;
            duiHuaPanel.AliveOrNull()?.SetActive(true);
            if (index != 4) return;
            FurnitureMark.AliveOrNull()?.SetActive(false);
            EmptyRoom();
        });
    }

    private void DestroyGuideEffect()
    {
        if (GuidePlane?.Transform.Find("Effect")?.GameObject is { } effect) DestroyImmediate(effect);
    }

    /// <summary>The furniture lists emptied, the room rebuilt bare, the guide frame gone.</summary>
    private void EmptyRoom()
    {
        var p = HomePlayer;
        p.FurnitureGet = new List<int>();
        p.FurnitureSkinConfig = new List<int>();
        CheckPlayerInRoomID();
        GuidePlane.AliveOrNull()?.SetActive(false);
    }

    /// <summary>
    /// Closes the panel: the first visit's close opens the role choice (the HUD stays hidden); the room guide's
    /// finishes the guide and starts the home tutorial; a completion dialogue offers the next room.
    /// </summary>
    public void CloseDuiHuaPanel()
    {
        duiHuaPanel.AliveOrNull()?.SetActive(false);
        OpenDialogue = null;
        if (is_firstguide)
        {
            is_firstguide = false;
            ShowJueseSelectPlane();
            return;
        }
        if (Dialogue.Id == 9998)
        {
            if (MainGuideCtrl._guide.AliveOrNull() is { } guide) guide.Enabled = true;
            Prefs.SetInt("xuanjue", 1);
            EmptyRoom();
            DestroyGuideEffect();
        }
        SetDialogueHud(true);
        if (!inFinishRoomDuiHua) return;
        inFinishRoomDuiHua = false;
        if (NextRoomid != 0) OpenNextRoomPanel(NextRoomid);
    }

    /// <summary>The interface's sides and the furniture button, hidden while a dialogue shows.</summary>
    private void SetDialogueHud(bool on)
    {
        GameObject.Find("Canvas")?.Transform.Find("FurnituresBtn")?.GameObject.SetActive(on);
        CanvasUI?.Transform.Find("Left")?.GameObject.SetActive(on);
        CanvasUI?.Transform.Find("Right")?.GameObject.SetActive(on);
    }

    /// <summary>The role choice over the room: the boy's and the girl's cards.</summary>
    public void ShowJueseSelectPlane()
    {
        TaikingDataCtrl.GuideInfo_new_new("准备选男女角色");
        CanvasUI?.Transform.Find("ChooseJuese")?.GameObject.SetActive(true);
        SetDialogueHud(false);
    }

    /// <summary>The role chosen (1 the boy, else the girl): stored, the home's avatar made, the bare room previewed, the room guide 1 s later.</summary>
    public void ConfirmJuese(int JueseSex)
    {
        sex = JueseSex;
        SoundController.Sound?.ClickBtn();
        Prefs.SetInt("ClothesSex", sex);
        PlaceAvatar();
        CanvasUI?.Transform.Find("ChooseJuese")?.GameObject.SetActive(false);
        GameObject? copy = null;
        if (GuidePlane.IsAlive() && GuidePlane.Transform.Parent is { } parent)
        {
            copy = GameObject.Instantiate(GuidePlane, parent);
            copy.Name = "GuidePlane";
            copy.Transform.LocalScale = Vector3.One;
            copy.Transform.LocalPosition = Vector3.Zero;
            copy.SetActive(true);
            PutSprite(copy, "1", PlayPopups.Art("1", "1_1_maopi_1"));
            PutSprite(copy, "2", PlayPopups.Art("1", "1_1_maopi_2"));
            Func.PlayAnim(copy, "MarkAni", 0);
        }
        TimeMgr.Wait(1f, () =>
        {
            if (copy.IsAlive()) Destroy(copy);
            if (this.IsAlive()) StartRoomGuide();
        });
    }

    /// <summary>The chosen role's avatar in place of the one the home start made, on the stage base.</summary>
    private void PlaceAvatar()
    {
        if (ruleContent?.Transform.Find("people")?.GameObject is { } old) DestroyImmediate(old);
        InsRule();
    }

    /// <summary>The room guide's dialogue.</summary>
    public void StartRoomGuide()
    {
        TaikingDataCtrl.GuideInfo_new_new("选男女角色结束");
        OpenDuiHuaPanel(RoomGuideDialogue);
    }
}
