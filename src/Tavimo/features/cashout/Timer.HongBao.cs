using System.Numerics;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The cash-out event inside a level: the in-level red packet offered after a few moves and opened by an ad, the
// newcomer and level packets of the level end, and the day's counts of won levels and green, yellow and blue pieces.
public partial class Timer
{
    /// <summary>A level red packet of the cash-out event is due after this win.</summary>
    public bool showTongGuanHongBao;

    /// <summary>The red-packet icon of the display, and the template of the copy that flies to it.</summary>
    public GameObject? hongBaoIcon, hongBaoIconPre;

    /// <summary>The red-packet layer: the closed packet "ClosePanel" and the opened one "OpenPanel".</summary>
    public GameObject? hongBaoPanel;

    /// <summary>Moves between the packet finished and the next icon.</summary>
    public const int NextHongBaoSteps = 5;

    /// <summary>A move used a step: it counts toward the next icon while the icon is hidden and the ad is allowed.</summary>
    public void CountHongBaoStep(GameController gc)
    {
        if (gc.HongbaoADStep == -1 || hongBaoIcon.AliveOrNull() is not { ActiveSelf: false } || !DataBaseLoad.Hub.IsGGchengjiuliji) return;
        gc.HongbaoStep++;
        if (gc.HongbaoStep == gc.HongbaoADStep && gc.GameState != 2 && (DataLoader.player?.Unlocklevel ?? 0) > 2) ShowHongBaoIcon();
    }

    /// <summary>A red packet in the middle of the top canvas that flies to <see cref="hongBaoIcon"/> at 1 s and makes way for it at 1.5 s.</summary>
    public void ShowHongBaoIcon()
    {
        if (!hongBaoIconPre.IsAlive() || Canvas_top?.Transform is not { } top || !PacketReady()) return;
        var copy = GameObject.Instantiate(hongBaoIconPre, top);
        copy.SetActive(true);
        copy.Transform.LocalPosition = Vector3.Zero;
        SetSprite(copy, PlayPopups.Art("HongBao", "Group 14551"));
        TimeMgr.Wait(1f, () =>
        {
            if (!copy.IsAlive() || !hongBaoIcon.IsAlive()) return;
            var to = copy.Transform.Parent!.InverseTransformPoint(hongBaoIcon.Transform.Position);
            Ulti.MoveTo(copy, to, 0.5f);
        });
        TimeMgr.Wait(1.5f, () =>
        {
            if (copy.IsAlive()) DestroyImmediate(copy);
            Show(hongBaoIcon, true);
        });
    }

    /// <summary>The display's icon: the closed packet.</summary>
    public void ShowHongBaoPanel()
    {
        if (!PacketReady()) return;
        Show(NoSelect, true);
        Show(hongBaoPanel, true);
        Show(Packet("ClosePanel"), true);
        Func.CallAnim(0, Packet("ClosePanel"), PopupAnimations.Open);
        Show(Packet("OpenPanel"), false);
    }

    public void SeeHongBaoGuangGao() => AdPlacements.Ask(12);

    /// <summary>The in-level packet after its ad: its amount, the ads left and the new total; a second reward while it shows is ignored.</summary>
    public void OpenHongBao(int reward, int count)
    {
        if (!PacketReady() || Packet("OpenPanel") is not { } open || open.ActiveSelf) return;
        Show(Packet("ClosePanel"), false);
        Show(open, true);
        PacketText("OpenPanel/num", SaveFormat.Num(reward));
        Show(Packet("OpenPanel/count"), true);
        Show(Packet("OpenPanel/tishi"), false);
        Show(Packet("OpenPanel/Button"), false);
        PacketText("OpenPanel/count/Text", SaveFormat.Num(count));
        if (DataBaseLoad.Hub._xianJinaActivity is not { } a) return;
        a.allZuanNum += reward;
        PacketText("OpenPanel/AllMoney", Total(a.allZuanNum));
    }

    public void CloseHongBaoPanel()
    {
        Show(NoSelect, false);
        Show(hongBaoPanel, false);
    }

    /// <summary>The opened packet's close: the icon goes and the next one comes five moves later.</summary>
    public void FinishHongBaoGuangGao()
    {
        if (GameController.action is { } gc) (gc.HongbaoADStep, gc.HongbaoStep) = (NextHongBaoSteps, 0);
        Show(hongBaoIcon, false);
        CloseHongBaoPanel();
    }

    /// <summary>A cleared plain piece of colour 0, 2 or 3 counts toward its goal, never past it.</summary>
    public void CollectionCellForHongBao(int cellType)
    {
        switch (cellType)
        {
            case 0 when getGreenCell < MainSceneCtrl.getGreenCellHB: getGreenCell++; break;
            case 2 when getYellowCell < MainSceneCtrl.getYellowCellHB: getYellowCell++; break;
            case 3 when getBuleCell < MainSceneCtrl.getBuleCellHB: getBuleCell++; break;
        }
    }

    /// <summary>A win saves the day's counts and reports each goal reached whose task the server has not accepted, one a second from 2 s.</summary>
    public void SaveDateForHongBao()
    {
        var tasks = DataBaseLoad.Hub._xianJinaActivity?.missionList;
        int due = 0;
        void Report(int entry, string datatype)
        {
            if (tasks == null || entry >= tasks.Count || tasks[entry].missionState != 0) return;
            due++;
            int id = Protocal.State.Jifenactivityid;
            TimeMgr.Wait(due + 1, () => Protocal.ActivityJifen(id, datatype));
        }
        int won = Prefs.GetInt("TongGuanNum", 0);
        if (won <= MainSceneCtrl.tongGuanNumHB)
        {
            if (won < MainSceneCtrl.tongGuanNumHB) won++;
            Prefs.SetInt("TongGuanNum", won);
            if (won == MainSceneCtrl.tongGuanNumHB) Report(5, "d6");
        }
        Prefs.SetInt("GetGreenCell", getGreenCell);
        if (getGreenCell == MainSceneCtrl.getGreenCellHB) Report(6, "d7");
        Prefs.SetInt("GetYellowCell", getYellowCell);
        if (getYellowCell == MainSceneCtrl.getYellowCellHB) Report(7, "d8");
        Prefs.SetInt("GetBuleCell", getBuleCell);
        if (getBuleCell == MainSceneCtrl.getBuleCellHB) Report(8, "d9");
    }

    /// <summary>
    /// The newcomer packet: at unlock level 2 the first 1000 diamonds ("HongBao" stays), at 3 the rest of the
    /// server's amount, never below 0, and "HongBao" cleared.
    /// </summary>
    public void OpenHongBaoForNew()
    {
        if (!PacketReady()) return;
        SoundController.Sound?.Click();
        OpenedPacket();
        Show(Packet("OpenPanel/Button"), false);
        Func.CallAnim(0, Packet("OpenPanel"), PopupAnimations.Open);
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        if (unlocked == 2)
        {
            PacketText("OpenPanel/num", SaveFormat.Num(fakeMoney));
            PacketText("OpenPanel/AllMoney", Total(fakeMoney));
        }
        else if (unlocked == 3)
        {
            Prefs.SetInt(CameraMovement.HongBaoKey, 0);
            PacketText("OpenPanel/num", SaveFormat.Num(Math.Max(0, Prefs.GetInt(CameraMovement.HongBaoRewardKey, 0) - fakeMoney)));
            PacketText("OpenPanel/AllMoney", Total(DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0));
        }
    }

    /// <summary>The level packet, or after its ad its double (a double of 0 only hides the button).</summary>
    public void OpenHongBaoForLevel(bool isDoubble)
    {
        if (!PacketReady()) return;
        SoundController.Sound?.Click();
        showTongGuanHongBao = false;
        OpenedPacket();
        int amount = DataBaseLoad.Hub._xianJinaActivity?.tongGuanHongBao ?? 0;
        if (!isDoubble)
        {
            Show(Packet("OpenPanel/Button"), true);
            Func.CallAnim(0, Packet("OpenPanel"), PopupAnimations.Open);
            PacketText("OpenPanel/num", SaveFormat.Num(amount));
        }
        else
        {
            Show(Packet("OpenPanel/Button"), false);
            if (amount == 0) return;
            PacketText("OpenPanel/num", SaveFormat.Num(2 * amount));
        }
        PacketText("OpenPanel/AllMoney", Total(DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0));
    }

    public void SeeGuangGaoForTongGuanHongBao() => AdPlacements.Ask(16);

    /// <summary>"12345 = 1.23元".</summary>
    public static string Total(int diamonds) => SaveFormat.Num(diamonds) + " = " + Yuan.Home(diamonds);

    private void OpenedPacket()
    {
        Show(NoSelect, true);
        Show(hongBaoPanel, true);
        Show(Packet("OpenPanel"), true);
        Show(Packet("ClosePanel"), false);
        Show(Packet("OpenPanel/count"), false);
        Show(Packet("OpenPanel/tishi"), true);
    }

    /// <summary>The packet panel, built on first need above the level.</summary>
    private bool PacketReady()
    {
        if (!hongBaoPanel.IsAlive() && Canvas_top?.Transform is { } top) hongBaoPanel = HongBaoView.Build(this, top);
        return hongBaoPanel.IsAlive();
    }

    private GameObject? Packet(string path) => hongBaoPanel.AliveOrNull()?.Transform.Find(path)?.GameObject;

    private void PacketText(string path, string text)
    {
        if (Packet(path)?.GetComponent<Tavimo.Engine.UI.Text>() is { } label) label.Content = text;
    }
}
