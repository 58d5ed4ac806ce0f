using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The target panel: the level's targets with their icons and counts, refreshed as the counts fall, and the gold
// counter it becomes after the win.
public partial class GameController
{
    /// <summary>The start banner's step between two target tips.</summary>
    public const float TipStep = 200f;

    /// <summary>Targets of the board in play: the rows of <see cref="Target"/>.</summary>
    public int TargetCount => Target?.GetLength(0) ?? 0;

    /// <summary>Builds the panel for the board in play and the level's target table from <see cref="GameInfo"/>.</summary>
    public void ShowTarget()
    {
        var panel = target ??= TargetObj.target;
        panel?.GameObject.SetActive(false);
        AllClean?.SetActive(false);
        littlemap?.GameObject.SetActive(false);
        map?.GameObject.SetActive(false);
        var rows = Rows(panel);
        if (rows != null)
        {
            rows.SetActive(false);
            for (int k = 0; k < 3 && k < rows.Transform.ChildCount; k++) rows.Transform.GetChild(k).GameObject.SetActive(false);
        }
        switch (GameType)
        {
            case (int)GameMode.AllClear:
                AllClean?.SetActive(true);
                return;
            case (int)GameMode.Map:
                if (JewelSpawner.spawn is { } spawner) ShowPicture(spawner, true);
                return;
            case (int)GameMode.Clear:
                panel?.GameObject.SetActive(true);
                BuildTargets(panel);
                break;
            default:
                return;
        }
        if (panel == null) return;
        int n = TargetCount;
        for (int i = 0; i < n; i++) panel.targetList[i] = new Target();
        rows?.SetActive(true);
        var layout = Layout(panel, n);
        layout?.SetActive(true);
        for (int i = 0; i < n && n <= 3 && i < MissionTips.Count; i++)
        {
            MissionTips[i].SetActive(true);
            // The tips shown stand centred in the banner.
            if (MissionTips[i].RectTransform is { } at) at.AnchoredPosition = new Vector2((i - (n - 1) / 2f) * TipStep, at.AnchoredPosition.Y);
        }
        for (int i = 0; i < n; i++)
        {
            int kind = Target![i, 0];
            if (layout != null) ShowSlot(layout, i, kind);
            var record = panel.targetList[i]!;
            record.Type = GetTargetType(kind);
            record.JewelType = kind is >= 0 and <= 6 or 11 or 34 ? kind : 99;
        }
    }

    /// <summary>
    /// <see cref="Target"/> from <see cref="GameInfo"/>: kind and count of each target. A map whose list or panel
    /// holds fewer targets than it names gets the targets that all of them hold, logged.
    /// </summary>
    private void BuildTargets(TargetObj? panel)
    {
        var info = GameInfo ?? [];
        int named = info.Length > 0 ? Math.Max(0, info[0]) : 0;
        int n = Math.Min(named, (info.Length - 1) / 2);
        if (panel != null) n = Math.Min(n, panel.targetList.Length);
        if (n != named) Log.Error($"level {PLayerInfo.MapPlayer?.Level}: {named} targets named, {n} listed; the level plays with {n}");
        Target = new int[n, 2];
        for (int i = 0; i < n; i++)
        {
            Target[i, 0] = info[1 + 2 * i];
            Target[i, 1] = info[2 + 2 * i];
        }
    }

    /// <summary>Slot i of a layout: icon (or the fall-item figure) and count, and on the first board its banner tip.</summary>
    private void ShowSlot(GameObject layout, int i, int kind)
    {
        var slotIcon = SlotIcon(layout, i);
        var count = CountText(layout, i);
        var sprite = GetTargetIconSprite(kind);
        if (slotIcon != null) Icon(slotIcon, sprite, kind);
        if (count?.GetComponent<Text>() is { } text) text.Content = Target![i, 1].ToString();
        if (PassMapCount != 0)
        {
            if (count?.GetComponent<Text>() is { } shown) shown.Enabled = true;
            DoneMark(count)?.SetActive(false);
            return;
        }
        if (i < MissionTips.Count && MissionTips[i].Transform.ChildCount > 0) Icon(MissionTips[i].Transform.GetChild(0).GameObject, sprite, kind);
        if (i < MissionTips.Count && MissionTips[i].Transform.Find("Num")?.GameObject.GetComponent<Text>() is { } tipCount) tipCount.Content = Target![i, 1].ToString();
        slotIcon?.SetActive(false);
    }

    /// <summary>An icon image; fall items show their figure under it instead.</summary>
    private static void Icon(GameObject icon, Sprite? sprite, int kind)
    {
        if (icon.GetComponent<Image>() is not { } image) return;
        image.Sprite = sprite;
        if (kind is not (11 or 34)) return;
        image.Enabled = false;
        if (Resources.Load<GameObject>(EffectSpawner.path + "UIJi") is not { } template)
        {
            Log.Error("target panel: no fall-item figure");
            return;
        }
        var figure = GameObject.Instantiate(template, icon.Transform);
        figure.Transform.LocalPosition = new Vector3(10, -56, 0);
        figure.Transform.LocalScale = new Vector3(0.7f, 0.7f, 0.7f);
    }

    /// <summary>The icon of a target kind: a piece sprite, a plate's cell sprite (in a bar level the stage's tray, as its board draws the plates), or none for an unknown kind.</summary>
    public Sprite? GetTargetIconSprite(int type) =>
        is_Bar && type is 94 or 95 or 96 && Guarded.Entry(Barsp, DataBaseLoad.Hub._barinfo.Level, "bar plate sprites") is { } tray ? tray
        : TargetIcons.Pick(type, JewelSpawner.spawn?.JewelSprite, GribManager.cell?.CellSprite);

    /// <summary>The target type of a kind: 1 for the colours, the kind itself for the listed kinds, −1 otherwise.</summary>
    public int GetTargetType(int type)
    {
        switch (type)
        {
            case >= 0 and <= 6: return 1;
            case 11 or 34:
                Is_Fall = true;
                return type;
            case 22:
                Is_Qiqiu = true;
                return type;
            case 7 or 9 or 18 or 20 or 21 or 25 or 26 or 37 or 93 or 94 or 95 or 96 or 97 or 98: return type;
            default: return -1;
        }
    }

    /// <summary>
    /// Refreshes slot i after its count fell: the icon pulses, the bubble pops at the next tick, and the count
    /// shows its number or, at 0, the done mark. <paramref name="type"/> 1 matches records by their type, any other by their kind.
    /// </summary>
    public void TargetCountChange(int i, int type)
    {
        Calls.Add($"TargetCountChange({i},{type})");
        if (CollectPlayCount < 1) Is_CollectPlay = false;
        var panel = target;
        if (panel == null || Target == null || i < 0 || i >= TargetCount) return;
        int n = panel.targetList.Length;
        var layout = Layout(panel, n);
        if (layout == null) return;
        foreach (var record in panel.targetList)
        {
            if (record == null || (type == 1 ? record.Type : record.JewelType) != Target[i, 0]) continue;
            Func.PlayAnim(SlotIcon(layout, i), "Bian", 0);
            TimeMgr.Wait(0, () => Bubble(panel, n, i));
            var count = CountText(layout, i);
            if (count?.GetComponent<Text>() is not { } text) continue;
            if (Target[i, 1] == 0)
            {
                text.Enabled = false;
                DoneMark(count)?.SetActive(true);
            }
            else text.Content = Target[i, 1].ToString();
        }
    }

    /// <summary>Each open target of <paramref name="kind"/> (count 1 or more) needs one more, and its slot shows the new count.</summary>
    public void RaiseOpenTargets(JewelObj.Type kind)
    {
        if (Target == null || GameInfo is not { Length: > 0 }) return;
        for (int i = 0; i < GameInfo[0] && i < TargetCount; i++)
        {
            if (Target[i, 0] != (int)kind || Target[i, 1] < 1) continue;
            Target[i, 1]++;
            if (target is not { } panel || Layout(panel, panel.targetList.Length) is not { } layout) continue;
            foreach (var record in panel.targetList)
                if (record?.Type == (int)kind && CountText(layout, i)?.GetComponent<Text>() is { } text) text.Content = Target[i, 1].ToString();
        }
    }

    /// <summary>The bubble beside slot i's icon in the layout for n targets pops, when the panel still has it.</summary>
    private static void Bubble(TargetObj panel, int n, int i)
    {
        if (!panel.IsAlive() || Layout(panel, n) is not { } layout) return;
        Func.CallAnim(0, SlotIcon(layout, i)?.Transform.Parent?.Find("qipao")?.GameObject, "Qipao");
    }

    /// <summary>After the win the panel's first slot becomes the gold counter.</summary>
    public void SetGoldCollectTarget()
    {
        var panel = target;
        if (Rows(panel) is not { } rows) return;
        foreach (var child in rows.Transform.Children) child.GameObject.SetActive(false);
        var first = panel!.Transform.Find("back/jewel/1");
        if (first == null) return;
        if (first.Find("Icon/1/Icon/UIJi(Clone)") is { } figure) EngineObject.Destroy(figure.GameObject);
        first.GameObject.SetActive(true);
        GoldGetTarget = first.Find("Icon/1/Icon")?.GameObject;
        GoldGetCount = first.Find("count/1")?.GameObject;
        if (GoldGetTarget?.GetComponent<Image>() is { } image)
        {
            image.Enabled = true;
            image.Sprite = SpritePool.LoadGameObjct("MainSceneUi")?.GetComponent<AtlasMap>()?.GetSpriteByName("JiajuGold") ?? JewelEffectArt.Sprite("coin");
        }
        if (GoldGetCount?.GetComponent<Text>() is { } count)
        {
            count.Content = GoldGet.ToString();
            count.Enabled = true;
        }
        first.Find("count/1/finish")?.GameObject.SetActive(false);
    }

    /// <summary>"back/jewel", which holds the layouts.</summary>
    private static GameObject? Rows(TargetObj? panel) => panel?.Transform.Find("back/jewel")?.GameObject;

    /// <summary>The layout for n targets, for n from 1 to 3.</summary>
    private static GameObject? Layout(TargetObj panel, int n) => n is >= 1 and <= 3 && n <= panel.jewel_soap.Count ? panel.jewel_soap[n - 1] : null;

    private static GameObject? SlotIcon(GameObject layout, int i) => Child(Child(layout, 0), i)?.Transform.Find("Icon")?.GameObject;

    private static GameObject? CountText(GameObject layout, int i) => Child(Child(layout, 1), i);

    private static GameObject? DoneMark(GameObject? count) => Child(count, 0);

    private static GameObject? Child(GameObject? go, int i) => go != null && i < go.Transform.ChildCount ? go.Transform.GetChild(i).GameObject : null;
}
