using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The cash-out event's side of a level: the red packet that flies to its icon. Until the event is built the
// level's red packets only log.
public partial class Timer
{
    /// <summary>A level red packet of the cash-out event is due after this win.</summary>
    public bool showTongGuanHongBao;

    /// <summary>The red-packet icon of the display, and the template of the copy that flies to it.</summary>
    public GameObject? hongBaoIcon, hongBaoIconPre;

    /// <summary>The red-packet layer with its opened packet "OpenPanel".</summary>
    public GameObject? hongBaoPanel;

    public void SaveDateForHongBao() => Log.Info("Timer.SaveDateForHongBao: the cash-out event is not built yet");

    public void OpenHongBaoForNew() => Log.Info("Timer.OpenHongBaoForNew: the cash-out event is not built yet");

    public void OpenHongBao(int reward, int count) => Log.Info($"Timer.OpenHongBao({reward}, {count}): the cash-out event is not built yet");

    public void OpenHongBaoForLevel(bool isDoubble) => Log.Info($"Timer.OpenHongBaoForLevel({isDoubble}): the cash-out event is not built yet");

    /// <summary>A red packet in the middle of the top canvas that flies to <see cref="hongBaoIcon"/> at 1 s and makes way for it at 1.5 s.</summary>
    public void ShowHongBaoIcon()
    {
        if (!hongBaoIconPre.IsAlive() || Canvas_top?.Transform is not { } top) return;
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
}
