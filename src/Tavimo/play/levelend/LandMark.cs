using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The static milestone track of a level popup: 24 numbered points around the player's place on the level line,
/// the arrow on the next level, the figure on the last passed one and the rewards of the milestones ahead. As its
/// parent scrolls, a point that leaves one end comes round to the other, so 24 points serve the whole line.
/// </summary>
public sealed class LandMark : Behaviour
{
    /// <summary>Track units between recycled points, and per level of the track's width.</summary>
    public const float Step = 120.347f;
    public const float ScreenWidth = 951.74f;

    /// <summary>The track's content reaches this far past its bar's end.</summary>
    private const float EndRoom = 80;

    public GameObject? JiangLi, JiangLiContent, JianTou, PointContent, Point, Girl;
    public RectTransform? Content;
    public List<GameObject> PointList = new();
    public int limits, maxLock, startPoint, endPoint, local, len, min;
    public float Content_PosX, Screen_width, max;
    public GameObject? LCBjiangliPre;
    public Sprite?[] propsp = [];
    public string scene = "";

    /// <summary>The label of each point of <see cref="PointList"/>, in the same order.</summary>
    private readonly List<int> _labels = new();
    private bool _ready;

    private bool InMap => scene == "MapScene";

    protected override void Start()
    {
        scene = SceneManager.ActiveSceneName;
        if (InMap && CameraMovement.mcamera.AliveOrNull() is { } map) (LCBjiangliPre, propsp) = (map.LCBjiangliPre, map.propsp);
        else if (Timer.timer.AliveOrNull() is { } timer) (LCBjiangliPre, propsp) = (timer.LCBjiangliPre, timer.propsp);
        Screen_width = ScreenWidth;
        JiangLi = Child("JiangLi");
        JiangLiContent = Child("JiangLiContent");
        JianTou = Child("jiantou");
        PointContent = Child("PointContent");
        Point = PointContent?.Transform.Find("Point")?.GameObject;
        Content = Transform.Parent as RectTransform;
        Girl = Content?.Parent?.Find("Girl")?.GameObject;
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        (local, startPoint, endPoint, maxLock) = (unlocked - 1, unlocked - 12, unlocked + 11, DataLoader.MyData.Count);
        if (maxLock == 0 || PointContent == null || Point == null || Content == null)
        {
            Log.Error($"milestone track: {maxLock} levels in the level table or its parts missing; the track stays empty");
            return;
        }
        MilestoneTrack.SetBar(GameObject, Child("Image"));
        MilestoneTrack.SetSprite(Child("jiantou/image"), "Layer 1266");
        limits = 8;
        len = (int)MathF.Ceiling(maxLock * 0.125f);
        for (int i = startPoint; i <= endPoint; i++)
        {
            var point = GameObject.Instantiate(Point, PointContent.Transform);
            point.RectTransform!.AnchoredPosition = new Vector2((i - 1) / (float)maxLock * Screen_width * len, 0);
            MilestoneTrack.Label(point, i);
            point.SetActive(true);
            PointList.Add(point);
            _labels.Add(i);
        }
        float wt = (maxLock - 1) * Step + 130;
        RectTransform!.SizeDelta = new Vector2(wt, 89);
        if (Child("Image")?.RectTransform is { } fill) fill.SizeDelta = new Vector2(wt, 89);
        // Room past the bar's end for the half of the last level's point or marker that stands over it, so a scroll brings it in.
        Content.SizeDelta = new Vector2(wt + EndRoom, 319);
        min = 0;
        max = Screen_width * len - Screen_width;
        Change();
        InsJiangLi();
        _ready = true;
        ShowWholeOnly();
    }

    /// <summary>The arrow and the fill on the next level, the scroll centred on it, and the figure on the last passed level.</summary>
    public void Change()
    {
        float a = local / (float)maxLock * Screen_width * len;
        if (JianTou?.RectTransform is { } arrow)
        {
            arrow.AnchoredPosition = new Vector2(a, 0);
            JianTou.SetActive(true);
        }
        if (Child("Image")?.GetComponent<Image>() is { } fill && fill.RectTransform!.Width > 0) fill.FillAmount = a / fill.RectTransform.Width;
        Content_PosX = Screen_width * 0.5f - a + 14;
        if (Content_PosX > min) Content_PosX = min;
        if (Content_PosX < -max) Content_PosX = -max;
        int figure = local - startPoint;
        if (Girl.IsAlive() && figure >= 0 && figure < PointList.Count)
        {
            Girl.Transform.SetParent(PointList[figure].Transform, false);
            Girl.RectTransform!.AnchoredPosition = new Vector2(0, 103);
            Girl.Transform.SetParent(PointContent!.Transform, true);
        }
        if (InMap) Content!.LocalPosition = new Vector3(Content_PosX, -22, 0);
        else Content!.AnchoredPosition = new Vector2(Content_PosX, 0);
    }

    /// <summary>A marker with its rewards over each point of a milestone still ahead.</summary>
    public void InsJiangLi()
    {
        Timer.DestoryObj(JiangLiContent);
        if (!JiangLi.IsAlive() || !JiangLiContent.IsAlive()) return;
        foreach (var row in DataBaseLoad.Hub.MyZhuXianJinDuData)
        {
            if (row.Index <= local) continue;
            int at = _labels.IndexOf(row.Index);
            if (at < 0 || Milestones.RewardRow(row) is not { } reward) continue;
            var marker = GameObject.Instantiate(JiangLi, JiangLiContent.Transform);
            MilestoneTrack.SetSprite(marker, "21312");
            marker.SetActive(true);
            marker.RectTransform!.AnchoredPosition = new Vector2(PointList[at].Transform.LocalPosition.X - 38.5f, 0);
            marker.Name = SaveFormat.Num(row.ID);
            ShowJiangLiImage(reward, marker);
        }
    }

    public void ShowJiangLiImage(RewardConfig reward, GameObject jiangli) => MilestoneIcons.ShowJiangLiImage(reward, jiangli, LCBjiangliPre, propsp);

    public void DestoryObj(GameObject? ga) => Timer.DestoryObj(ga);

    /// <summary>The scroll check: at most one point comes round each way per frame, never past level 1 or the last level.</summary>
    protected override void Update()
    {
        if (!_ready || Content == null || PointList.Count == 0) return;
        float x = Content.LocalPosition.X;
        if (Content_PosX - x >= Step && _labels[^1] + 1 <= maxLock)
        {
            Recycle(from: 0, to: PointList.Count - 1, PointList[^1].Transform.LocalPosition.X + Step, _labels[^1] + 1);
            Content_PosX -= Step;
            InsJiangLi();
        }
        if (x - Content_PosX >= Step && _labels[0] - 1 >= 1)
        {
            Recycle(from: PointList.Count - 1, to: 0, PointList[0].Transform.LocalPosition.X - Step, _labels[0] - 1);
            Content_PosX += Step;
            InsJiangLi();
        }
        ShowWholeOnly();
    }

    /// <summary>
    /// A point or reward marker that the track's window would cut at its edge is hidden, so the window shows only
    /// whole ones; the bar runs on under the edge.
    /// </summary>
    private void ShowWholeOnly()
    {
        if (Content?.Parent is not RectTransform window) return;
        var view = RectTransformUtil.WorldRect(window);
        foreach (var point in PointList) Fit(point, view);
        // By index: a foreach over the children's list would box its enumerator each frame.
        if (JiangLiContent?.Transform is { } markers)
            for (int i = 0; i < markers.ChildCount; i++) Fit(markers.GetChild(i).GameObject, view);
    }

    private static void Fit(GameObject go, Rect view)
    {
        if (go.RectTransform is not { } rect) return;
        var box = RectTransformUtil.WorldRect(rect);
        // A hair of slack by the part's own width: world units may be far larger than a pixel.
        float slack = 0.01f * box.Width;
        bool whole = box.X >= view.X - slack && box.XMax <= view.XMax + slack;
        if (go.ActiveSelf != whole) go.SetActive(whole);
    }

    /// <summary>Moves the point at <paramref name="from"/> to the other end as level <paramref name="label"/>.</summary>
    private void Recycle(int from, int to, float x, int label)
    {
        var point = PointList[from];
        PointList.RemoveAt(from);
        _labels.RemoveAt(from);
        PointList.Insert(to, point);
        _labels.Insert(to, label);
        point.Transform.LocalPosition = new Vector3(x, 0, 0);
        MilestoneTrack.Label(point, label);
        if (to == 0) point.Transform.SetAsFirstSibling();
        else point.Transform.SetAsLastSibling();
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;
}
