using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The panel's presentation: the board clears, the chest drops in with ribbons, opens and lays out one item per
// currency won, then the settlement list shows; the stars light one by one; a scale change eased by the frame.
public sealed partial class WinUI
{
    public const string Shengli = "shengli", Missing = "Missing", ChestShow = "EndBaoxiangShow";

    /// <summary>The board parts that go with the board clear.</summary>
    private static readonly string[] CellParts = ["Fx_cut(Clone)", "Lvdai_z(Clone)", "Lvdai(Clone)", "Maozi(Clone)"];

    /// <summary>Distance between the chest's item slots.</summary>
    public const float SlotWidth = 190, RowWidth = 240;

    public bool ChageScale;
    public Vector3 IniScale, FnlScale;
    public float ChaneTime, CurrentTime;
    public GameObject? sclaega;

    /// <summary>
    /// The board clear, a second after the panel opened: the figure cheers, the effects go, the columns vanish
    /// 0.1 s apart; the chest follows 2 s later, its ribbons at 2.1 s, its sound at 2.5 s and its opening at 3 s.
    /// </summary>
    private void BoardClear()
    {
        Gc?.NPC?.SetAnimation(Shengli);
        Show(EffectSpawner.effect?.parent, false);
        Vanish(GameObject.Find("BoardPanel"));
        if (GribManager.cell is { } grid)
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (grid.GribCellObj[x, y].AliveOrNull() is not { } cell) continue;
                    var piece = JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull()?.GameObject;
                    TimeMgr.Wait(0.1f * x, () =>
                    {
                        Vanish(cell.GameObject);
                        Vanish(piece);
                    });
                    foreach (var part in CellParts) Show(Child(cell.GameObject, part), false);
                }
        TimeMgr.Wait(2f, ChestDrop);
        TimeMgr.Wait(2.1f, Ribbons);
        TimeMgr.Wait(2.5f, () => SoundController.Sound?.PlayBaoxiangDown());
        TimeMgr.Wait(3f, ChestOpen);
    }

    /// <summary>Plays "Missing" on a board object: it shrinks and, when it draws a picture of its own, fades away.</summary>
    private static void Vanish(GameObject? go)
    {
        if (!go.IsAlive()) return;
        var player = go.GetComponent<Animation>() ?? go.AddComponent<Animation>();
        if (player.GetClip(Missing) == null)
        {
            var scale = go.Transform.LocalScale.X;
            var clip = new AnimationClip(Missing, 0.35f).Scale("", (0f, scale), (0.1f, scale * 1.1f), (0.35f, 0f));
            if (go.GetComponent<IAlphaTarget>() != null || go.GetComponent<IColorTarget>() != null) clip.Alpha("", (0f, 1f), (0.35f, 0f));
            player.AddClip(clip, Missing);
        }
        player.Enabled = true;
        player.Play(Missing);
    }

    private void ChestDrop()
    {
        Show(Gc?.target.AliveOrNull()?.GameObject, false);
        Show(Baoxiang, true);
        Show(Child(Baoxiang, "CloseAni"), true);
        Show(Child(Baoxiang, "OpenAni"), false);
        Func.PlayAnim(Baoxiang, ChestShow, 0);
        if (!Baoxiang.IsAlive()) return;
        Baoxiang.Transform.LocalScale = new Vector3(0.2f);
        ChangeObjScale(Baoxiang, Vector3.One, 0.5f);
    }

    private void Ribbons()
    {
        foreach (var x in (float[])[337, -369])
            if (Make(LevelEndTemplates.Caidai, Baoxiang.AliveOrNull()?.Transform, new Vector3(x, 1065, 0), 120) is { } ribbon) Func.Destroy(10f, ribbon);
    }

    /// <summary>The chest opens: one item per currency won, each sent to its slot 0.5 s after the one before; the list follows.</summary>
    private void ChestOpen()
    {
        SoundController.Sound?.PlayBaoxiangopen();
        if (Baoxiang.AliveOrNull()?.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        Show(Child(Baoxiang, "CloseAni"), false);
        Show(Child(Baoxiang, "OpenAni"), true);
        list = new List<GameObject>();
        Array.Clear(ItemIndex);
        var open = Child(Baoxiang, "OpenAni/Open")?.Transform;
        foreach (var coin in Order)
        {
            int n = Won(coin);
            if (n <= 0 || Make(LevelEndTemplates.BaoxiangItem, open, Vector3.Zero, 1) is not { } item) continue;
            var look = Looks[(int)coin];
            if (Child(item, "Ani/Back")?.GetComponent<Image>() is { } back) back.Sprite = Art("PlaySceneUI", look.back) ?? back.Sprite;
            if (Child(item, "Ani/Back/Icon")?.GetComponent<Image>() is { } icon) icon.Sprite = Art(look.atlas, look.icon) ?? icon.Sprite;
            if (Child(item, "Ani/Back/Count")?.GetComponent<Text>() is { } count) count.Content = SaveFormat.Num(n);
            item.SetActive(false);
            list.Add(item);
            ItemIndex[(int)coin] = list.Count;
        }
        var plane = Child(Baoxiang, "ShowPlane")?.Transform;
        for (int k = 0; k < list.Count; k++)
            if (Make(LevelEndTemplates.BaoxiangItemPos, plane, new Vector3((k - (list.Count - 1) / 2f) * SlotWidth, 0, 0), 1) is { } slot)
                BaoxiangItemMove(list[k], 0.1f + 0.5f * k, slot);
        TimeMgr.Wait(0.6f + 0.5f * list.Count, Settlement);
    }

    /// <summary>The settlement list: a row per currency won, numbered over those only, with the total before the win.</summary>
    private void Settlement()
    {
        AdService.Show("guankaexit");
        Show(JiesuanBtn, true);
        Show(JiesuanPlane, true);
        Show(NextBtn, true);
        Show(BackBtn, true);
        int k = 0, rows = list.Count;
        foreach (var coin in Order)
        {
            if (ItemIndex[(int)coin] == 0) continue;
            string row = "Content/HuoBiItem" + ++k;
            // The rows shown stand centred.
            if (Child(JiesuanPlane, row)?.RectTransform is { } place) place.AnchoredPosition = new Vector2((k - 1 - (rows - 1) / 2f) * RowWidth, 0);
            Show(Child(JiesuanPlane, row + "/All"), true);
            var icon = Child(JiesuanPlane, row + "/All/Icon");
            RowIcon[(int)coin] = icon;
            var look = Looks[(int)coin];
            if (icon?.GetComponent<Image>() is { } image) image.Sprite = Art(look.atlas, look.icon) ?? image.Sprite;
            if (Child(JiesuanPlane, row + "/All/Back")?.GetComponent<Image>() is { } back) back.Sprite = Art("MainSceneUi", "Layer 4") ?? back.Sprite;
            if (Child(JiesuanPlane, row + "/All/Count")?.GetComponent<Text>() is { } count) count.Content = SaveFormat.Num(Total(coin) - Won(coin));
        }
        is_end = true;
        if (_raisedUnlock) Timer.timer?.InsLiChengBei();
        if (Profile.Protocal.State.Is_jifen && DataBaseLoad.Hub._xianJinaActivity != null && Timer.timer is { } timer) StartRoutine(RedPacket(timer));
    }

    /// <summary>
    /// The cash event's red packet, last: once the milestone track and the reward it pays have gone (their dimmer is
    /// lifted), the newcomer's up to unlock level 3, else the level's when the server granted one.
    /// </summary>
    private IEnumerator RedPacket(Timer timer)
    {
        while (timer.LiChengBeiPauseUI is { ActiveSelf: true }) yield return null;
        if ((DataLoader.player?.Unlocklevel ?? 0) <= 3)
        {
            if (Prefs.GetInt("HongBao") == 1) timer.OpenHongBaoForNew();
        }
        else if (timer.showTongGuanHongBao) timer.OpenHongBaoForLevel(false);
    }

    /// <summary>Lights <paramref name="star"/> star slots, at most as many as there are, 0.4 s apart after 0.6 s.</summary>
    public void StarAnimation(int star) => StartRoutine(LightStars(star));

    private IEnumerator LightStars(int star)
    {
        yield return new WaitForSeconds(0.6f);
        int n = Math.Min(star, Math.Min(Stargold.Length, StarBack.Length));
        for (int i = 0; i < n; i++)
        {
            Show(Stargold[i], true);
            Show(StarBack[i], false);
            SoundController.Sound?.WinStar();
            yield return new WaitForSeconds(0.4f);
        }
    }

    /// <summary>After <paramref name="time"/> s the item moves into its slot, keeping its place on screen, and slides home 0.1 s later in 0.5 s.</summary>
    public void BaoxiangItemMove(GameObject obj, float time, GameObject objpos) =>
        TimeMgr.Wait(time, () =>
        {
            if (!obj.IsAlive() || !objpos.IsAlive()) return;
            obj.Transform.SetParent(objpos.Transform, true);
            obj.SetActive(true);
            TimeMgr.Wait(0.1f, () =>
            {
                if (obj.IsAlive()) Ulti.MoveTo(obj, Vector3.Zero, 0.5f);
            });
        });

    /// <summary>Starts a scale change of <paramref name="ga"/> to <paramref name="fnlscale"/> over <paramref name="time"/> s; a running one is replaced.</summary>
    public void ChangeObjScale(GameObject ga, Vector3 fnlscale, float time)
    {
        sclaega = ga;
        IniScale = ga.Transform.LocalScale;
        FnlScale = fnlscale;
        ChaneTime = time;
        CurrentTime = 0;
        ChageScale = true;
    }

    /// <summary>The scale change, eased by progress to the power 1.2.</summary>
    protected override void Update()
    {
        if (!ChageScale) return;
        CurrentTime += Time.DeltaTime;
        float p = ChaneTime > 0 ? Math.Clamp(MathF.Pow(CurrentTime / ChaneTime, 1.2f), 0, 1) : 1;
        if (sclaega.IsAlive()) sclaega.Transform.LocalScale = Vector3.Lerp(IniScale, FnlScale, p);
        if (CurrentTime <= ChaneTime) return;
        ChageScale = false;
        if (sclaega.IsAlive()) sclaega.Transform.LocalScale = FnlScale;
    }
}
