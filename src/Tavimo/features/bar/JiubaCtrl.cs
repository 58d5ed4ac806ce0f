using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The bar event's panel on the map: five glasses for the five stages (full when done, the next one selected,
/// the rest locked), the barman at the next glass, and after a won stage the barman drinking its glass and walking on.
/// </summary>
public sealed class JiubaCtrl : Behaviour
{
    public static JiubaCtrl? jiuba;

    /// <summary>The open panel, none while closed, and the template the map's sprite binding prepares.</summary>
    public GameObject? Jiuba, JiubaPrefab;

    /// <summary>The glasses "Jiu1" to "Jiu5" of the open panel.</summary>
    public readonly List<GameObject> JiubeiList = new();

    public const float CloseGuard = 0.6f;

    private GameObject? _closing;

    /// <summary>The panel is shown and not closing.</summary>
    private bool Open(GameObject panel) => Jiuba == panel && _closing != panel && panel.IsAlive();

    protected override void Awake() => jiuba = this;

    protected override void OnDestroy()
    {
        if (jiuba == this) jiuba = null;
    }

    /// <summary>Opens the panel; whether it opened (an open panel, or one without its template or the map, does not).</summary>
    public bool ShowActivityBar()
    {
        if (Jiuba.IsAlive()) return false;
        if (CameraMovement.mcamera is not { } map || JiubaPrefab == null || map.canvasmark is not { } mark)
        {
            Log.Info("JiubaCtrl.ShowActivityBar: the map or the panel's template is missing; not opened");
            return false;
        }
        map.ClickSound();
        mark.SetActive(true);
        mark.Transform.Find("AllMark")?.GameObject.SetActive(false);
        var panel = Jiuba = GameObject.Instantiate(JiubaPrefab, mark.Transform);
        panel.Name = "Jiuba";
        panel.Transform.LocalScale = Vector3.One;
        if (panel.RectTransform is { } rt) rt.AnchoredPosition = Vector2.Zero;
        Func.PlayAnim(Child("Button"), ButtonClips.Appear, 0);
        if (Child("Image")?.GetComponent<Image>() is { } title) title.Sprite = MapArt.Sprite("UI1", "w1", "Jiuba/Image") ?? title.Sprite;
        JiubeiList.Clear();
        for (int k = 1; k <= 5; k++)
            if (Child(Glass(k)) is { } glass) JiubeiList.Add(glass);
        if (Child("Button")?.GetComponent<Button>() is { } close)
            close.OnClick.AddListener(() =>
            {
                JiubaMapObj.JiubaToMap = false;
                CloseActivityBar();
            });
        map.Jiubadawanle = Child("dawanle");
        map.jiubaprop = Child("Prop");
        map.jiubapauseui = Child("pause_uijiuba");
        map.jiubapauseui?.GetComponent<Button>()?.OnClick.AddListener(map.ClosePropUI);
        map.TanChuKuangOpenAnim(panel, 0);
        map.Pause_UI.AliveOrNull()?.SetActive(true);
        Prefs.SetInt(DataBaseLoad.JIUBATANCHU, 2);
        ViewedToday.Mark(DataBaseLoad.JIUBAHONGDIANTIME);

        var hub = DataBaseLoad.Hub;
        int done = Math.Clamp(hub._barinfo.Level, 0, 5), next = Math.Min(done + 1, 5);
        var barman = Child("TBR");
        Place(barman, next);
        if (hub.IntoLevel != -1 && hub.IntoLevel == done && done >= 1)
        {
            JiubaMapObj.JiubaToMap = true;
            Place(barman, hub.IntoLevel);
            int stage = hub.IntoLevel;
            TimeMgr.Wait(0.2f, () => Drink(panel, stage, next));
        }
        else if (hub.IntoLevel == -1) JiubaMapObj.JiubaToMap = true;
        map.Jiubadawanle.AliveOrNull()?.SetActive(done > 4);
        for (int k = 1; k <= 5; k++) ShowGlass(k, done);
        if (done < 5 && Child(Glass(done + 1) + "/Empty")?.GetComponent<JiubaMapObj>() is { } current)
        {
            current.map = CurrentStage(done + 1);
            current.OnPointerDown(new PointerEventData());
        }
        return true;
    }

    /// <summary>The stage's level record from its "JiubaMap" row; none (logged) without the row.</summary>
    private static Plat? CurrentStage(int k)
    {
        var rows = DataLoader.BarStages();
        if (k < 1 || k > rows.Count)
        {
            Log.Error($"bar panel: \"JiubaMap\" has no row for stage {k}; the glass opens nothing");
            return null;
        }
        var row = rows[k - 1];
        return new Plat { Level = k, Is_Prop = row.Is_Prop, TargetInfo = row.TargetInfo, Locked = false, Name = SaveFormat.Num(k), JiajuGold = 0, Scene = 2 };
    }

    /// <summary>Done, current or locked, by the glass's stage against the stages done.</summary>
    private void ShowGlass(int k, int done)
    {
        bool isDone = k <= done, current = k == done + 1;
        void Show(string path, bool shown) => Child(Glass(k) + "/" + path)?.SetActive(shown);
        Show("Full", isDone);
        Show("Empty", !isDone);
        Show("Count/F", isDone);
        Show("Count/L", !isDone && !current);
        Show("Count/D", current);
        Show("Tips", current);
    }

    /// <summary>The barman drinks stage <paramref name="k"/>'s glass, then walks to glass <paramref name="next"/> and idles.</summary>
    private void Drink(GameObject panel, int k, int next)
    {
        if (!Open(panel)) return;
        var barman = Child("TBR")?.GetComponent<JiebaTBRCtrl>();
        var glass = Child(Glass(k));
        var sp = Child(DrinkGlass(k));
        glass?.SetActive(false);
        barman?.SetNpcState(0, 0);
        sp?.SetActive(true);
        sp?.GetComponent<JiubeiCtrl>()?.SetNpcState(k - 1);
        float d = barman?.GetTime(0) ?? 0;
        TimeMgr.Wait(d, () =>
        {
            if (!Open(panel)) return;
            barman.AliveOrNull()?.SetNpcState(3, 1);
            if (barman.IsAlive() && Child(DrinkGlass(next)) is { } to) Ulti.MoveTo(barman.GameObject, To2(to.Transform.LocalPosition), 1f);
            sp.AliveOrNull()?.SetActive(false);
            glass.AliveOrNull()?.SetActive(true);
            DataBaseLoad.Hub.IntoLevel = -1;
        });
        TimeMgr.Wait(d + 1, () =>
        {
            if (Open(panel)) barman.AliveOrNull()?.SetNpcState(1, 0);
        });
    }

    /// <summary>Closes the panel, unless the map's tap guard runs; it goes 0.7 s later with the dimmer.</summary>
    public void CloseActivityBar()
    {
        if (CameraMovement.mcamera is not { } map || map.UIClickTime > 0 || Jiuba is not { } panel || _closing == panel) return;
        map.ClickSound();
        map.UIClickTime = CloseGuard;
        map.tanchujiuba = false;
        CameraMovement.Is_bar = false;
        _closing = panel;
        map.TanChuKuangCloseAnim(panel, 0, true, () =>
        {
            if (panel.IsAlive()) DestroyImmediate(panel);
            if (Jiuba == panel) Jiuba = null;
            _closing = null;
            if (map.Pause_UI.IsAlive())
            {
                map.Pause_UI.SetActive(false);
                if (map.Pause_UI.GetComponent<Image>() is { } dim) dim.Color = new Color(map.zi_r, map.zi_g, map.zi_b, map.zi_a);
            }
        });
    }

    /// <summary>The barman stands where stage <paramref name="k"/>'s drinking glass stands.</summary>
    private void Place(GameObject? barman, int k)
    {
        if (barman != null && Child(DrinkGlass(k)) is { } at) barman.Transform.LocalPosition = at.Transform.LocalPosition;
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);

    private static string Glass(int k) => "Jiu" + SaveFormat.Num(k);

    private static string DrinkGlass(int k) => "jiu" + SaveFormat.Num(k) + "sp";

    private GameObject? Child(string path) => Jiuba.AliveOrNull()?.Transform.Find(path)?.GameObject;
}
