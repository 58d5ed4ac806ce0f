using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--furnish N` switch: once the home's controller runs, up to N furniture tasks by the player's own taps — every
/// dialogue line, the stored role ("ClothesSex") at the role choice, each reward popup's "确定", then the marker of the first open task of the room's kind standing in the room shown
/// (else the first open marker), the task panel to pay, the frame's confirm of skin 1 — one tap a frame at most,
/// each released the frame after; dialogues and popups are still answered once the tasks are done. It stops at a
/// task the player cannot pay for, leaving its panel by the blocker.
/// </summary>
public sealed class FurnishRun
{
    /// <summary>The tasks asked for; 0 when the switch is not given.</summary>
    public static int Wanted;

    /// <summary>The tasks furnished so far.</summary>
    public static int Furnished;

    private readonly EngineHost _host;
    private System.Numerics.Vector2? _release;
    private int _waitFrames;

    private FurnishRun(EngineHost host) => _host = host;

    public static void Attach(EngineHost host, int count)
    {
        (Wanted, Furnished) = (count, 0);
        host.FrameStarted += new FurnishRun(host).Step;
    }

    private void Step()
    {
        var input = _host.Input;
        if (_release is { } up)
        {
            Taps.Up(input, up);
            _release = null;
            _waitFrames = 2;
            return;
        }
        if (_waitFrames > 0)
        {
            _waitFrames--;
            return;
        }
        if (Wanted == 0 || MainSceneCtrl._mainScene is not { Enabled: true } home || home.UIClickTime > 0) return;
        if (Next(home) is { } target)
        {
            var at = Taps.ScreenCentre(target);
            Taps.Down(input, at);
            _release = at;
        }
    }

    /// <summary>What to tap now, or none while the home is busy (a flight, a reveal) or the run is over.</summary>
    private static GameObject? Next(MainSceneCtrl home)
    {
        if (home.duiHuaPanel is { ActiveInHierarchy: true } dialogue && dialogue.Transform.Find("Button") is { } line
            && line.GameObject.GetComponent<Engine.UI.Button>() is { Enabled: true }) return line.GameObject;
        if (home.CanvasUI?.Transform.Find("ChooseJuese") is { GameObject.ActiveInHierarchy: true } roles)
            return roles.Find(Prefs.GetInt("ClothesSex", 2) == 1 ? "Boy" : "Girl")?.GameObject;
        if (home.getProp is { ActiveInHierarchy: true } popup) return popup.Transform.Find("Button/OK")?.GameObject;
        if (home.Is_jungong || home.ProgressBar.IsAlive() || home.duiHuaPanel is { ActiveInHierarchy: true }) return null;
        var flow = home.MissionFlow;
        if (flow is { Stage: "frame" } && flow.kuang?.Transform.Find("duihao/Image")?.GameObject is { ActiveInHierarchy: true } confirm) return confirm;
        if (flow is { Stage: "panel" } && flow.missionBack.IsAlive())
        {
            if (CanPay(flow)) return flow.missionBack;
            Wanted = Furnished;
            return home.TaskBlocker;
        }
        if (flow is { Stage: "done" })
        {
            Furnished++;
            flow.Stage = "counted";
        }
        if (flow is { Stage: "paying" or "frame" } || Furnished >= Wanted) return null;
        return Marker(home);
    }

    /// <summary>The marker of the first open task of the room's kind standing in the room shown, else the first open marker.</summary>
    private static GameObject? Marker(MainSceneCtrl home)
    {
        var p = DataLoader.player!;
        var open = home.FurnitureTriggerList.Where(m => m.IsAlive() && m.ActiveInHierarchy && HomeState.MarkerState(m) == "open").ToList();
        foreach (int id in MainSceneCtrl.inActRoom ? p.ActivityMission : p.Mission)
            if (open.FirstOrDefault(m => m.Name == SaveFormat.Num(id)) is { } listed) return listed;
        return open.FirstOrDefault();
    }

    private static bool CanPay(MainSceneCtrl.TaskFlow flow)
    {
        var p = DataLoader.player!;
        var room = DataBaseLoad.Hub._act_room;
        return flow.costtype switch
        {
            1 => p.star >= flow.count,
            2 => (long)p.soap + (room?.count ?? 0) >= flow.count,
            _ => false,
        };
    }
}
