using Tavimo.Engine;

namespace Tavimo;

// The cash-out event's side of a won level. Until the event is built each step only logs.
public partial class Timer
{
    /// <summary>A level red packet of the cash-out event is due after this win.</summary>
    public bool showTongGuanHongBao;

    public void SaveDateForHongBao() => Log.Info("Timer.SaveDateForHongBao: the cash-out event is not built yet");

    public void OpenHongBaoForNew() => Log.Info("Timer.OpenHongBaoForNew: the cash-out event is not built yet");

    public void OpenHongBaoForLevel(bool isDoubble) => Log.Info($"Timer.OpenHongBaoForLevel({isDoubble}): the cash-out event is not built yet");
}
