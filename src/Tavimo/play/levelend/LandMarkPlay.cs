using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The animated milestone track of the play scene: a window of eight levels around the last passed one, its
/// milestones' markers, and in one second the figure walking onto that level while the fill and the arrow move on
/// a level; two seconds after it starts it removes itself. A milestone at the level just passed is recorded once.
/// </summary>
public sealed class LandMarkPlay : Behaviour
{
    public GameObject? JiangLi, JiangLiContent, JianTou, PointContent, Point;
    public List<GameObject> PointObjList = new();
    public int limits, count, maxLock, local, len, min, max;
    public float Screen_width;
    public PlayerUtils play = new();
    public float Girl_PosX1, Girl_PosX2;

    private Image? _fill;
    private GameObject? _effect;

    protected override void Awake()
    {
        Screen_width = Math.Max(Screen.Width, 1080);
        RectTransform!.SizeDelta = new Vector2(Screen_width, 89);
        RectTransform.AnchoredPosition = new Vector2(0, 21);
        if (Child("Image")?.RectTransform is { } bar) bar.SizeDelta = new Vector2(Screen_width, 89);
        JiangLiContent = Child("JiangLiContent");
        JiangLi = Child("JiangLi");
        JianTou = Child("jiantou");
        PointContent = Child("PointContent");
        Point = PointContent?.Transform.Find("Point")?.GameObject;
        (limits, count, local, maxLock) = (8, 2, (DataLoader.player?.Unlocklevel ?? 0) - 1, DataLoader.MyData.Count);
        _fill = Child("Image")?.GetComponent<Image>();
        MilestoneTrack.SetBar(GameObject, Child("Image"));
        MilestoneTrack.SetSprite(Child("jiantou/image"), "Layer 1266");
        var timer = Timer.timer;
        if (maxLock < 8 || local < 1 || timer == null || PointContent == null || Point == null)
        {
            Log.Error($"animated milestone track: level {local} of {maxLock} or its parts missing; no track");
            return;
        }
        timer.girl?.Transform.SetParent(PointContent.Transform, false);
        Change();
        InsJiangLi();
        DongHua();
    }

    /// <summary>The window of levels <see cref="min"/> to <see cref="max"/>, shifted by two near its edges so the level just passed is never at one.</summary>
    public static (int Min, int Max) Window(int local, int maxLock)
    {
        int q = local / 8, r = local % 8;
        int min = local - r, max = 8 * (q + 1);
        if (min < 0) min = 0;
        if (max > maxLock) (min, max) = (maxLock - 7, maxLock);
        void Shift(int by) => (min, max) = (Math.Max(0, min + by), Math.Min(maxLock, max + by));
        if (local >= 8)
        {
            float b = (local - min) / 8f;
            if (b > 0.75f) Shift(2);
            else if (b < 0.25f) Shift(-2);
        }
        else if (local / 8f >= 0.75f) Shift(2);
        return (min, max);
    }

    /// <summary>Room kept at each end of the track, so the levels at its ends stand whole on the screen.</summary>
    private const float EndRoom = 60;

    /// <summary>The track's width between its end levels.</summary>
    private float Span => Screen_width - 2 * EndRoom;

    /// <summary>Where on the track a level <paramref name="steps"/> past the window's first stands.</summary>
    private float X(float steps) => EndRoom + Span * steps / 8f;

    public void Change()
    {
        (min, max) = Window(local, maxLock);
        if (_fill != null) _fill.FillAmount = X(local - min) / Screen_width;
        if (JianTou?.RectTransform is { } arrow)
        {
            arrow.AnchoredPosition = new Vector2(X(local - min), 0);
            JianTou.SetActive(true);
        }
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        for (int i = min; i <= max; i++)
        {
            var point = GameObject.Instantiate(Point!, PointContent!.Transform);
            point.RectTransform!.AnchoredPosition = new Vector2(X(i - min), 0);
            MilestoneTrack.Label(point, i);
            if (i > unlocked) Locked(point);
            point.SetActive(true);
            PointObjList.Add(point);
        }
        int at = local - min;
        if (at < 1 || at >= PointObjList.Count) return;
        Girl_PosX2 = PointObjList[at].Transform.LocalPosition.X;
        Girl_PosX1 = PointObjList[at - 1].Transform.LocalPosition.X;
        if (Timer.timer?.girl is { } girl) girl.Transform.LocalPosition = new Vector3(Girl_PosX1, 103, 0);
    }

    /// <summary>Markers over the window's milestones from the level just passed on; that level's milestone is recorded once.</summary>
    public void InsJiangLi()
    {
        if (!JiangLi.IsAlive() || !JiangLiContent.IsAlive() || Timer.timer is not { } timer) return;
        foreach (var row in DataBaseLoad.Hub.MyZhuXianJinDuData)
        {
            if (row.Index <= min || row.Index >= max || row.Index < local) continue;
            int at = row.Index - min;
            if (at >= PointObjList.Count || Milestones.RewardRow(row) is not { } reward) continue;
            var marker = GameObject.Instantiate(JiangLi, JiangLiContent.Transform);
            MilestoneTrack.SetSprite(marker, "21312");
            ShowJiangLiImage(reward, marker);
            marker.SetActive(true);
            marker.RectTransform!.AnchoredPosition = new Vector2(PointObjList[at].Transform.LocalPosition.X - 38.5f, 0);
            marker.Name = SaveFormat.Num(row.ID);
            if (row.Index == local) Reached(timer, row);
        }
    }

    /// <summary>
    /// The milestone of the level just passed: its reward row waits for the popup, and its id joins the record's
    /// reached milestones unless it is there already, so building the track again neither records nor pays it twice.
    /// </summary>
    private void Reached(Timer timer, ZhuXianJinDuConfig row)
    {
        if (DataLoader.player is not { } player) return;
        string id = SaveFormat.Num(row.ID);
        string reached = player.ZhuXianJiangLi_Info ?? "";
        if (reached.Split('_').Contains(id))
        {
            Log.Info($"milestone {row.ID} was reached before; not recorded again");
            return;
        }
        timer.MilestoneReached(row.ZhuXianJiangLi);
        player.ZhuXianJiangLi_Info = reached.Length == 0 ? id : reached + "_" + id;
        play.playerSave(player);
    }

    private static readonly Color LockedTint = new(0.72f, 0.7f, 0.78f, 0.75f), LockedInk = Color.FromHex("#9C94AE");

    /// <summary>A level not open yet: its point greyed, its number pale.</summary>
    private static void Locked(GameObject point)
    {
        if (point.GetComponent<Image>() is { } image) image.Color = LockedTint;
        if (point.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label) label.Color = LockedInk;
    }

    public void ShowJiangLiImage(RewardConfig reward, GameObject jiangli) =>
        MilestoneIcons.ShowJiangLiImage(reward, jiangli, Timer.timer?.LCBjiangliPre, Timer.timer?.propsp ?? []);

    /// <summary>The walk in one second, then the figure's joy with its effect, and the removal at two seconds.</summary>
    public void DongHua()
    {
        if (Timer.timer is not { } timer) return;
        float c = (local - min + 1) / 8f - (local - min) / 8f;
        if (JianTou.IsAlive()) Ulti.MoveTo(JianTou, new Vector3(JianTou.Transform.LocalPosition.X + c * Span, 0, 0), 1f);
        var girl = timer.girl;
        if (girl.IsAlive()) Ulti.MoveTo(girl, new Vector3(Girl_PosX2 + 47.5f, 116, 0), 1f);
        var skeleton = girl?.Transform.Find("RVN_lichengbei")?.GameObject.GetComponent<SkeletonAnimation>();
        skeleton?.AnimationState.SetAnimation(0, "walk", true);
        for (int k = 0; k < 10; k++)
            TimeMgr.Wait(0.1f * k, () =>
            {
                if (_fill.IsAlive()) _fill!.FillAmount += c * Span / Screen_width / 10;
            });
        TimeMgr.Wait(1f, () =>
        {
            if (skeleton.IsAlive())
            {
                skeleton!.TimeScale = 1.2f;
                skeleton.AnimationState.SetAnimation(0, "teshu1", true);
            }
            if (timer.GetEffect.IsAlive() && girl.IsAlive()) _effect = GameObject.Instantiate(timer.GetEffect, girl.Transform);
            _effect?.SetActive(true);
        });
        TimeMgr.Wait(2f, () => Remove(timer));
    }

    private void Remove(Timer timer)
    {
        if (!timer.MilestoneDue) Show(timer.LiChengBeiPauseUI, false);
        Show(_effect, false);
        Show(timer.LiChengBeiBack, false);
        if (timer.girl.IsAlive())
        {
            timer.girl.SetActive(false);
            if (timer.LandMarkContent.IsAlive()) timer.girl.Transform.SetParent(timer.LandMarkContent.Transform, false);
        }
        if (timer.LiChengBeiObj.IsAlive()) timer.LiChengBeiObj.SetActive(false);
        if (_effect.IsAlive()) DestroyImmediate(_effect);
        if (this.IsAlive()) DestroyImmediate(GameObject);
        timer.MilestoneShown();
    }

    private static void Show(GameObject? go, bool shown)
    {
        if (go.IsAlive()) go.SetActive(shown);
    }

    private GameObject? Child(string path) => Transform.Find(path)?.GameObject;
}
