using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A bar stage's glass: pressing it shows the stage's rewards above it; releasing it asks the server for the
/// chances, and on the next stage's glass the reply fills the level view's bar header and opens the level view.
/// </summary>
public class JiubaMapObj : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    /// <summary>The map's level view was opened from the bar panel; its close opens the panel again.</summary>
    public static bool JiubaToMap;

    /// <summary>No bar stage is being pressed.</summary>
    public static bool isup = true;

    /// <summary>The level record handed to the level view.</summary>
    public Plat? map;

    /// <summary>The level view's three sections.</summary>
    public GameObject? type01, type02, type03;

    public bool is_MouseHover;

    /// <summary>The bar stage of this glass, 1 to 5.</summary>
    public int day;

    /// <summary>The panel's reward popup.</summary>
    public GameObject? Prop;

    protected override void Start()
    {
        if (CameraMovement.mcamera is { } m) (type01, type02, type03) = (m.type01, m.type02, m.type03);
        Prop ??= CameraMovement.mcamera?.jiubaprop;
    }

    public void OnPointerDown(PointerEventData e)
    {
        isup = false;
        is_MouseHover = true;
        Transform.LocalScale = new Vector3(BarPanelView.PressedScale, BarPanelView.PressedScale, 1);
        if (StageReward(day) is not { } reward) return;
        var prop = Prop ?? CameraMovement.mcamera?.jiubaprop;
        if (prop == null) return;
        var group = prop.Transform.Find("group");
        var items = reward.Split(',');
        if (items.Length > 4) Log.Warning($"bar stage {day}: {items.Length} rewards, the popup shows the first four");
        for (int i = 0; i < Math.Min(items.Length, 4); i++)
            if (group?.Find(SaveFormat.Num(i)) is { } slot) FillSlot(slot, items[i]);
        if (group != null)
            for (int i = 1; i <= 3; i++) group.Find(SaveFormat.Num(i))?.GameObject.SetActive(i < items.Length);
        var glass = Transform.Parent;
        if (glass != null)
        {
            prop.Transform.SetParent(glass, false);
            glass.SetAsLastSibling();
        }
        prop.Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, 387, 0);
        prop.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        int stage = day;
        TimeMgr.Wait(0.1f, () =>
        {
            if (StageReward(stage) == null || CameraMovement.mcamera is not { } m) return;
            m.jiubaprop.AliveOrNull()?.SetActive(true);
            m.jiubapauseui.AliveOrNull()?.SetActive(true);
        });
    }

    /// <summary>Stage <paramref name="k"/>'s reward string; none without the stage rewards or for a stage outside 1 to 5.</summary>
    public static string? StageReward(int k)
    {
        var r = DataBaseLoad.Hub._Jiubareward;
        return r == null ? null : k switch { 1 => r.Jieduan01, 2 => r.Jieduan02, 3 => r.Jieduan03, 4 => r.Jieduan04, 5 => r.Jieduan05, _ => null };
    }

    /// <summary>One item "id_count" in a slot: its picture, count text and badge; an unknown id leaves the slot as it was.</summary>
    private static void FillSlot(Transform slot, string item)
    {
        foreach (var badge in (ReadOnlySpan<string>)["Infinite", "Timer"]) slot.Find(badge)?.GameObject.SetActive(false);
        var parts = item.Split('_');
        string id = parts[0], count = parts.Length > 1 ? parts[1] : "";
        if (!SaveFormat.TryParseInt(id, out int n) || n > 1018 || RewardItems.Of(id, count, bare: true, clothes: false) is not { } look) return;
        var pictures = CameraMovement.mcamera?.propsp;
        if (slot.GameObject.GetComponent<Image>() is { } image && pictures != null && look.Sprite < pictures.Length) image.Sprite = pictures[look.Sprite] ?? image.Sprite;
        if (slot.Find("num")?.GameObject.GetComponent<Text>() is { } num) num.Content = look.Count;
        if (look.Badge != null) slot.Find(look.Badge)?.GameObject.SetActive(true);
    }

    public void OnPointerUp(PointerEventData e)
    {
        Transform.LocalScale = new Vector3(BarPanelView.GlassScale, BarPanelView.GlassScale, 1);
        TimeMgr.Wait(0.1f, () =>
        {
            isup = true;
            if (this.IsAlive()) Profile.Protocal.GetJiuBaChance(this);
        });
    }

    public void OnPointerExit(PointerEventData e) => is_MouseHover = false;

    /// <summary>
    /// The chance reply: on the next stage's glass the level view's bar header shows the stage, the chances and,
    /// below two chances, the refill countdown to <paramref name="dt"/>; then, unless the pointer left the glass,
    /// the panel closes and 0.7 s later the level view opens for the stage.
    /// </summary>
    public void OpenMap(int chance, DateTime dt)
    {
        var parent = Transform.Parent?.GameObject.Name ?? "";
        if (parent.Length > 3 && parent[3] is >= '1' and <= '5') day = parent[3] - '0';
        var hub = DataBaseLoad.Hub;
        if (day != hub._barinfo.Level + 1 || CameraMovement.mcamera is not { } m) return;
        m.FillBarHeader(day, chance, dt);
        type01.AliveOrNull()?.SetActive(false);
        type02.AliveOrNull()?.SetActive(false);
        type03.AliveOrNull()?.SetActive(true);
        if (!is_MouseHover) return;
        if (map == null)
        {
            Log.Error($"bar stage {day}: no level record; the level view stays closed");
            return;
        }
        JiubaCtrl.jiuba?.CloseActivityBar();
        if (m.HDUI.AliveOrNull() is { ActiveSelf: true }) m.HuoDongClose();
        if (m.PaoPaoTanChuKuang.AliveOrNull() is { ActiveSelf: true }) m.PaoPaoTanChuClose();
        m.ClickSound();
        Transform.LocalScale = new Vector3(BarPanelView.GlassScale, BarPanelView.GlassScale, 1);
        Prefs.DeleteKey("LASTPOS");
        Prefs.DeleteKey("LASTPOSX");
        var at = Transform.Position;
        Prefs.SetFloat("LASTPOS", at.Y);
        Prefs.SetFloat("LASTPOSX", at.X);
        var record = map;
        TimeMgr.Wait(0.7f, () => CameraMovement.mcamera?.PopUpShow(record, 0.2f, true, false, -1));
    }
}
