using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The activity centre's entrance tabs: the players' chat group, the official account, the points shop, the room
// income, the bar challenge, and the code give-away, whose code is kept per event for the player to copy. Their
// buttons act once the tap guard has run out (at 0 or below).
public sealed partial class CameraMovement
{
    public const string GiveAwayGone = "库存已经被抢完了呦！", ClaimCaption = "领  取", CopyCaption = "复  制";

    /// <summary>The give-away's button once its code is kept.</summary>
    public static readonly Vector3 CopyButtonAt = new(200, -362, 0);

    public void OneBtnJoinQQ()
    {
        var page = StartTab("huodonguiprefab05", Vector3.Zero);
        Rebind(page?.Transform.Find("Button")?.GameObject, () =>
        {
            ClickSound();
            if (qqlevel < (DataLoader.player?.Unlocklevel ?? 0))
            {
                if (DataBaseLoad.Hub.MyYiJianJiaQunData is [var first, ..]) VandrelSDkCtrl.AddQieQun(first.Key);
                else Log.Error("chat group: \"qqkey\" has no row; nothing to join");
            }
            else ShowTishi(GateNotice(qqlevel), 1);
        });
    }

    public void FocusWeiXin() => StartTab("huodonguiprefab06", Vector3.Zero);

    /// <summary>The points shop: the centre closes once and the store is asked for half a second later.</summary>
    public void JiFenShop()
    {
        var button = StartTab("huodonguiprefab12", Vector3.Zero)?.Transform.Find("Button")?.GameObject;
        button?.GetComponent<Animator>()?.SetBool(ButtonClips.Claim, true);
        Rebind(button, () =>
        {
            if (!TabTap(TapGuard)) return;
            HuoDongClose();
            TimeMgr.Wait(BubbleOpenAfter, () =>
            {
                UIClickTime = 0;
                OpenXianJinStore();
            });
        });
    }

    /// <summary>The room income: the centre closes and the panel opens half a second later.</summary>
    public void ChengJiuRuKou()
    {
        Rebind(StartTab("huodonguiprefab13", Vector3.Zero)?.Transform.Find("Button")?.GameObject, () =>
        {
            if (!TabTap(TapGuard)) return;
            HuoDongClose();
            TimeMgr.Wait(BubbleOpenAfter, ShowChengJiuOpen);
        });
    }

    /// <summary>
    /// The challenge caption's picture (a button face of its own) covers the page's challenge button exactly, so
    /// the two read as one button instead of one standing over the other, and says 挑战 on it.
    /// </summary>
    private static void FitChallengeCaption(GameObject page)
    {
        if (page.Transform.Find("Button")?.GameObject.RectTransform is not { } button
            || page.Transform.Find("Button/Tiaozhan")?.GameObject.RectTransform is not { } caption) return;
        (caption.AnchoredPosition, caption.SizeDelta) = (Vector2.Zero, button.SizeDelta);
        if (caption.Transform.Find("Text") != null) return;
        var word = Ui.Label("Text", caption.Transform, ChallengeWord, 50, new Vector2(0, 4), button.SizeDelta, Color.White);
        word.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.6f, 0.15f, 0.3f, 0.7f);
    }

    public const string ChallengeWord = "挑  战";

    /// <summary>The bar challenge's page; past level 20 while it runs, its button leads to the bar panel.</summary>
    public void JiubaOpen(ActivityObj bar)
    {
        if (StartTab("huodonguiprefab01", Vector3.Zero) is not { } page) return;
        var button = page.Transform.Find("Button")?.GameObject;
        button?.GetComponent<Animator>()?.SetBool(ButtonClips.Claim, true);
        MapArt.Bind(page.Transform, "", MapArt.DefaultAtlas, "jiubat", false, "JiubaOpen");
        MapArt.Bind(page.Transform, "Button/Tiaozhan", MapArt.DefaultAtlas, "tiaozhan", false, "JiubaOpen");
        FitChallengeCaption(page);
        if (!string.IsNullOrEmpty(bar.Description) && page.Transform.Find("Zhu")?.GameObject.GetComponent<Text>() is { } zhu) zhu.Content = bar.Description;
        Rebind(page.Transform.Find("wenhao")?.GameObject, () => huodonghelpopen(bar.Content ?? ""));
        Rebind(button, () =>
        {
            if (!TabTap(2)) return;
            bool passed = jiubalevel < (DataLoader.player?.Unlocklevel ?? 0), open = DataBaseLoad.Hub._barinfo.Open;
            if (passed && open)
            {
                HuoDongClose();
                TimeMgr.Wait(BubbleOpenAfter, () => JiubaCtrl.jiuba?.ShowActivityBar());
            }
            if (!passed) ShowTishi(GateNotice(jiubalevel), 1);
            if (!open) ShowTishi("活动未开放", 1);
        });
    }

    /// <summary>A tab button's tap once the guard has run out (0 included); the guard set to <paramref name="guard"/> and the click.</summary>
    private bool TabTap(float guard)
    {
        if (UIClickTime > 0) return false;
        UIClickTime = guard;
        ClickSound();
        return true;
    }

    /// <summary>
    /// The code give-away of event <paramref name="id"/> (0 when it is not listed): before its code "领  取" asks the
    /// server from level 11; with its code kept, the code shows and "复  制" copies it.
    /// </summary>
    public void Jialonglatiao(int id)
    {
        var act = DataBaseLoad.Hub.ActivityList.FirstOrDefault(a => a.id == id) ?? new ActivityObj();
        if (StartTab("huodonguiprefab10", Vector3.Zero) is not { } page) return;
        MapArt.Bind(page.Transform, "", "XuanZhe", "jialong", false, "Jialonglatiao");
        MapArt.Bind(page.Transform, "Button", MapArt.DefaultAtlas, "Group 29", false, "Jialonglatiao");
        MapArt.Bind(page.Transform, "Help", MapArt.DefaultAtlas, "Layer 1775", false, "Jialonglatiao");
        Rebind(page.Transform.Find("Help")?.GameObject, () => huodonghelpopen(act.Content ?? ""));
        var button = page.Transform.Find("Button")?.GameObject;
        string key = Protocal.PromotionCodeKey + SaveFormat.Num(act.id);
        string code = Prefs.GetString(key, "");
        void Caption(string text)
        {
            foreach (var name in (ReadOnlySpan<string>)["Text", "Text_back"])
                if (button?.Transform.Find(name)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
        }
        if (code.Length == 0)
        {
            Caption(ClaimCaption);
            Rebind(button, () =>
            {
                ClickSound();
                if (jialonglevel < (DataLoader.player?.Unlocklevel ?? 0)) Protocal.GetJialonglatiao(act.id);
                else ShowTishi("通过" + SaveFormat.Num(jialonglevel) + "关的玩家才可领取呦！", 1);
            });
            return;
        }
        if (button != null) button.Transform.LocalPosition = CopyButtonAt;
        if (page.Transform.Find("InputField")?.GameObject is { } field)
        {
            field.SetActive(true);
            if (field.GetComponent<InputField>() is { } input) input.Text = code;
        }
        Caption(CopyCaption);
        Rebind(button, () =>
        {
            ClickSound();
            VandrelSDkCtrl.CopyText(Prefs.GetString(key, ""));
        });
    }

    public void JialonglatiaoEnd() => ShowTishi(GiveAwayGone, 1);
}
