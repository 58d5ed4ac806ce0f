using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's ad hosts: the coin-ad icon in the left-hand column under the photo and update buttons, the red dots of
/// the coin and heart counters, and the least store panel that the coin counter's plus opens (its ad section and the
/// props help). Their pictures come from the registered atlases.
/// </summary>
public static class HomeAds
{
    private static readonly Color Dim = new(0.1f, 0.05f, 0.1f, 0.55f);
    private static readonly Color Brown = Color.FromHex("#7A4B3A");

    /// <summary>Builds the icon group in <paramref name="column"/>, the dots on the HUD's counters and the store on the top canvas.</summary>
    public static void Build(MainSceneCtrl ctrl, Transform column, Transform top)
    {
        var group = Ui.Rect("rightIconGroup", column, HomeIconColumns.CoinAdGroup, new Vector2(200, 300));
        ctrl.rightIconGroup = group.GameObject;
        CoinAdIcon(group);
        // At the top right of each counter's icon.
        Dot(ctrl.Gold?.Transform.Find("soap"), new Vector2(-56, 34));
        Dot(ctrl.Heart?.Transform.Find("energy"), new Vector2(-56, 34));
        Store(ctrl, top);
    }

    /// <summary>"guanggao": the video badge, its caption "Text" or countdown "time", its red dot and the level bar below.</summary>
    private static void CoinAdIcon(Transform column)
    {
        var icon = Ui.Image("guanggao", column, null, new Vector2(0, 60), new Vector2(150, 150));
        Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "guanggao"));
        icon.RaycastTarget = true;
        var button = icon.GameObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        ButtonClips.AddTo(icon.GameObject);
        Caption(icon.Transform, "Text", "免费金币", "button_orange");
        var time = Caption(icon.Transform, "time", "", "button_purple");
        Ui.AddConfigured<TimeLimitCountDown>(time.GameObject, c => (c.timelimitCountTime, c.countTimeType) = (time.GetComponentInChildren<Text>(true), AdCountdownEnds.HomeCoinAd));
        time.GameObject.SetActive(false);
        Dot(icon.Transform, new Vector2(56, 56));
        // The level row keeps within the icon's width, clear of the inner column's captions beside it.
        var level = Ui.Rect("level", icon.Transform, new Vector2(0, -140), new Vector2(180, 44));
        var caption = Ui.Label("level", level, "Lv1", 28, new Vector2(-60, 0), new Vector2(64, 40), Brown);
        caption.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.7f);
        var bar = Ui.Image("Image", level, null, new Vector2(20, 0), new Vector2(96, 26));
        Ui.AddConfigured<AtlasPicture>(bar.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "LvBarBack"));
        var fill = Ui.Image("fill", bar.Transform, null, Vector2.Zero, new Vector2(88, 20));
        Ui.AddConfigured<AtlasPicture>(fill.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "LvBarFill"));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        icon.GameObject.SetActive(false);
    }

    /// <summary>A pill under the icon with its caption.</summary>
    private static Image Caption(Transform icon, string name, string text, string pill)
    {
        var back = Ui.Image(name, icon, UiArt.Get(pill), new Vector2(0, -88), new Vector2(176, 54));
        Ui.Label("Label", back.Transform, text, 30, new Vector2(0, 2), new Vector2(170, 48), Color.White).GameObject.AddComponent<Shadow>()
            .EffectColor = new Color(0.4f, 0.15f, 0.1f, 0.6f);
        return back;
    }

    /// <summary>A hidden red dot "hongdian" at the top right of <paramref name="owner"/>.</summary>
    private static void Dot(Transform? owner, Vector2 at)
    {
        if (owner == null) return;
        var dot = Ui.Image("hongdian", owner, null, at, new Vector2(34, 34));
        Ui.AddConfigured<AtlasPicture>(dot.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "hongdian"));
        dot.GameObject.SetActive(false);
    }

    /// <summary>
    /// The store the coin counter's plus opens: its ad section while the ad service runs (laid out at each opening),
    /// else a line saying so; the section's props help opens over it.
    /// </summary>
    private static void Store(MainSceneCtrl ctrl, Transform top)
    {
        var holder = Ui.Fill("Store", top).GameObject;
        var dim = holder.AddComponent<Image>();
        dim.Color = Dim;
        dim.RaycastTarget = true;
        var back = Ui.Image("Back", holder.Transform, UiArt.Get("panel"), new Vector2(0, -10), new Vector2(1120, 700));
        PopupAnimations.AddTo(back.GameObject);
        Ribbon(back.Transform, "商城", 330);
        Ui.Label("Tip", back.Transform, "看视频，免费领福利", 34, new Vector2(0, 232), new Vector2(700, 50), Brown.WithAlpha(0.8f));
        var none = Ui.Label("NoAds", back.Transform, "暂时没有可以观看的视频，请稍后再来", 38, new Vector2(0, 0), new Vector2(900, 60), Brown.WithAlpha(0.7f));
        var section = Ui.Rect("storeGuangGaoParent", back.Transform, new Vector2(0, -50), new Vector2(1040, 460));
        ctrl.storeGuangGaoParent = section.GameObject;
        var props = Offer(section, MainSceneCtrl.PropsOffer, new Vector2(-260, 0), "Proplb", "随机道具", AdCountdownEnds.StoreProps, ctrl.SeeStoreGuangGaoForProp);
        UpBadge(props);
        var help = Ui.Button("wenhao", props, "?", new Vector2(176, 176), new Vector2(64, 64), 40, UiArt.Get("button_orange"));
        help.OnClick.AddListener(ctrl.OpenStorePropsRandomHelp);
        Dot(help.Transform, new Vector2(24, 24));
        Offer(section, MainSceneCtrl.RefillOffer, new Vector2(260, 0), "propheart", "补满体力", AdCountdownEnds.StoreRefill, ctrl.SeeStoreGuangGaoForRefill);
        var close = Ui.Button("Close", back.Transform, "×", new Vector2(520, 310), new Vector2(100, 100), 56, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        close.OnClick.AddListener(() =>
        {
            SoundController.Sound?.Click();
            ctrl.CloseStorePropsRandomHelp();
            ctrl.TanChuKuangCloseAnim(back.GameObject, 0, true, () => holder.SetActive(false));
        });
        Help(ctrl, holder.Transform);
        holder.SetActive(false);
        // Under the reward popup, which its offers open.
        if (top.Find("Popups") is { } popups) holder.Transform.SetSiblingIndex(popups.GetSiblingIndex());

        // The coin counter's plus opens the store.
        if (ctrl.Gold?.Transform.Find("soap/Button") is not { } plus || plus.Find("New Sprite")?.GameObject.GetComponent<Image>() is not { } tap) return;
        plus.GameObject.SetActive(true);
        tap.RaycastTarget = true;
        var open = tap.GameObject.AddComponent<Button>();
        open.TargetGraphic = tap;
        open.OnClick.AddListener(() =>
        {
            if (holder.ActiveSelf) return;
            SoundController.Sound?.Click();
            holder.SetActive(true);
            bool ads = DataBaseLoad.Hub.ADInitSuccess;
            section.GameObject.SetActive(ads);
            none.GameObject.SetActive(!ads);
            // Without the offers the panel closes up round its line.
            Fit(back.RectTransform!, ads ? 700 : 440);
            if (ads) ctrl.StoreGuangGao();
            ctrl.TanChuKuangOpenAnim(back.GameObject, 0);
        });
    }

    /// <summary>The store's height and the places of its ribbon, tip, line and close for it.</summary>
    private static void Fit(RectTransform back, float h)
    {
        back.SizeDelta = new Vector2(back.SizeDelta.X, h);
        void At(string name, float x, float y)
        {
            if (back.Transform.Find(name)?.GameObject.RectTransform is { } rt) rt.AnchoredPosition = new Vector2(x, y);
        }
        At("Ribbon", 0, h / 2 - 20);
        At("Tip", 0, h / 2 - 118);
        At("NoAds", 0, h / 2 - 250);
        At("Close", 520, h / 2 - 40);
    }

    /// <summary>
    /// One offer card: its picture and name, the chances caption "TiShi/Text" (number in "Text/Text") or the countdown
    /// "TiShi/time" of <paramref name="kind"/>, and the buttons "Btn/doing" (the video) and "Btn/done".
    /// </summary>
    private static RectTransform Offer(RectTransform section, string name, Vector2 at, string picture, string title, int kind, Action ask)
    {
        var card = Ui.Image(name, section, UiArt.Get("panel"), at, new Vector2(460, 440), Color.FromHex("#FFF1DE")).RectTransform!;
        var icon = Ui.Image("Icon", card, null, new Vector2(0, 96), new Vector2(150, 150));
        Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", picture));
        Ui.Label("Name", card, title, 44, new Vector2(0, -8), new Vector2(400, 60), Brown);
        var tishi = Ui.Rect("TiShi", card, new Vector2(0, -66), new Vector2(420, 50));
        var caption = Ui.Label("Text", tishi, "今日剩余次数：", 30, new Vector2(-18, 0), new Vector2(300, 44), Brown.WithAlpha(0.8f));
        Ui.Label("Text", caption.Transform, "0", 30, new Vector2(130, 0), new Vector2(60, 44), Color.FromHex("#E0453A"), TextAnchor.MiddleLeft);
        var time = Ui.Label("time", tishi, "", 32, Vector2.Zero, new Vector2(300, 44), Color.FromHex("#C2416B"));
        Ui.AddConfigured<TimeLimitCountDown>(time.GameObject, c => (c.timelimitCountTime, c.countTimeType) = (time, kind));
        time.GameObject.SetActive(false);
        var buttons = Ui.Rect("Btn", card, new Vector2(0, -150), new Vector2(340, 110));
        var doing = Ui.Button("doing", buttons, "看视频领取", Vector2.Zero, new Vector2(330, 104), 36, UiArt.Get("button_purple"));
        doing.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(30, 3);
        var video = Ui.Image("Ads", doing.Transform, null, new Vector2(-118, 2), new Vector2(62, 62));
        Ui.AddConfigured<AtlasPicture>(video.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Ads"));
        doing.OnClick.AddListener(ask);
        ButtonClips.AddTo(doing.GameObject);
        var done = Ui.Image("done", buttons, UiArt.Get("button_blue"), Vector2.Zero, new Vector2(330, 104), new Color(0.72f, 0.7f, 0.76f));
        Ui.Label("Text", done.Transform, "已领取", 36, new Vector2(0, 3), new Vector2(300, 90), Color.White);
        done.GameObject.SetActive(false);
        return card;
    }

    /// <summary>The props offer's "up" badge: better odds on the day's last chance.</summary>
    private static void UpBadge(RectTransform props)
    {
        var up = Ui.Image("up", props, UiArt.Get("button_pink"), new Vector2(-160, 180), new Vector2(130, 60));
        Ui.Label("Text", up.Transform, "概率UP", 26, new Vector2(0, 2), new Vector2(130, 50), Color.White).GameObject.AddComponent<Shadow>();
        up.GameObject.SetActive(false);
    }

    /// <summary>The props help: its list of rows ("Text1" the booster, "Text2" the percentage, "up" the badge) and its close.</summary>
    private static void Help(MainSceneCtrl ctrl, Transform holder)
    {
        var help = Ui.Image("randomHelp", holder, UiArt.Get("panel"), new Vector2(0, -50), new Vector2(940, 500), Color.FromHex("#FFF8EC"));
        help.RaycastTarget = true;
        Ribbon(help.Transform, "道具概率", 220);
        // The list's top stands where its holder is: the list is laid at its holder's middle each time it opens.
        var top = Ui.Rect("ListTop", help.Transform, new Vector2(0, 140), new Vector2(850, 0));
        var list = Ui.Rect("List", top, Vector2.Zero, new Vector2(850, 240));
        list.Pivot = new Vector2(0.5f, 1f);
        var layout = list.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        ctrl.randomDaoJuParent = list.GameObject;
        var row = Ui.Rect("Row", help.Transform, Vector2.Zero, new Vector2(850, 60));
        Ui.Image("Back", row, UiArt.Get("panel"), Vector2.Zero, new Vector2(840, 54), Color.FromHex("#FFE9D2"));
        Ui.Label("Text1", row, "", 30, new Vector2(-90, 0), new Vector2(620, 50), Brown, TextAnchor.MiddleLeft);
        Ui.Label("Text2", row, "", 32, new Vector2(300, 0), new Vector2(140, 50), Color.FromHex("#E0453A"));
        var up = Ui.Image("up", row, UiArt.Get("button_pink"), new Vector2(-380, 0), new Vector2(70, 36));
        Ui.Label("Text", up.Transform, "UP", 22, Vector2.Zero, new Vector2(70, 34), Color.White);
        up.GameObject.SetActive(false);
        row.GameObject.SetActive(false);
        ctrl.randomDaoJuPre = row.GameObject;
        var close = Ui.Button("Close", help.Transform, "知道了", new Vector2(0, -180), new Vector2(300, 96), 40, UiArt.Get("button_green"));
        close.OnClick.AddListener(ctrl.CloseStorePropsRandomHelp);
        help.GameObject.SetActive(false);
        ctrl.randomHelp = help.GameObject;
    }

    private static void Ribbon(Transform panel, string title, float y)
    {
        var ribbon = Ui.Image("Ribbon", panel, UiArt.Get("button_pink"), new Vector2(0, y), new Vector2(520, 110));
        Ui.Label("Title", ribbon.Transform, title, 56, new Vector2(0, 6), new Vector2(480, 96), Color.White).GameObject.AddComponent<Shadow>();
    }
}
