using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's popup close: the reward sound, each item flying with its trail along a three-point path to its HUD
// counter, the counters bumping and refreshed 0.7 s later, the flown items gone at 1.1 s, then what waited behind
// the popup (a finished room, else a furniture dialogue behind a collection reward).
public sealed partial class MainSceneCtrl
{
    public const string PropInto = "propinto";

    /// <summary>The next close flies its items; a flow whose items should not fly clears it first, and that close sets it again.</summary>
    public bool needPropeffect = true;

    /// <summary>The trail template that travels with a flying item.</summary>
    public GameObject? Propeffect;

    /// <summary>Closes whose items have not arrived yet.</summary>
    private int _arrivals;

    /// <summary>The HUD's totals wait for the popup: it is open, or its items are still on their way.</summary>
    public bool RewardCountersHeld => getProp is { ActiveSelf: true } || _arrivals > 0;

    /// <summary>What one close has to finish: which targets received items, and the items it copied.</summary>
    private sealed class HomeClose(List<GameObject> items)
    {
        public bool Gold, Heart, Prop, Star;
        public readonly List<GameObject> Items = items;
    }

    public void CloseGetProp()
    {
        SoundController.Sound?.GetRewardSound();
        var close = new HomeClose([.. Proplist]);
        RewardPopup.Show(RewardPopup.Child(getProp, "wenzi"), true);
        RewardPopup.Show(RewardPopup.Child(getProp, "jingxi"), false);
        RewardPopup.Show(RewardPopup.Child(getProp, "Button/Doubble"), false);
        bool fly = needPropeffect;
        if (fly)
            foreach (var item in close.Items)
                if (item.IsAlive()) Fly(item, close);
        propstr = "";
        _reward = null;
        RewardPopup.Show(getPropPause_UI, false);
        RewardPopup.Show(getProp, false);
        RewardPopup.Empty(getProp, RewardPopupForm.Home);
        if (chouJiangPanel.IsAlive()) RewardPopup.Show(RewardPopup.Child(chouJiangPanel, "Pause_UI"), false);
        else RewardAbsence.Note("the home's lottery panel");
        Proplist = new List<GameObject>();
        _arrivals++;
        TimeMgr.Wait(0.7f, () => Arrived(close));
        if (MainGuideCtrl._guide.AliveOrNull() is { is_DizuouichangeGuide: true, index: 0 } guide) guide.StartDiZuoUiChangeGuide(1);
        if (!fly)
        {
            needPropeffect = true;
            RefreshRewardCounters();
        }
    }

    /// <summary>The item's target by fly kind; none for a kind that does not fly.</summary>
    private GameObject? TargetOf(int kind, HomeClose close) => kind switch
    {
        RewardItems.FlyCoins => Flag(goldTrans, ref close.Gold),
        RewardItems.FlyHearts => Flag(heartTrans, ref close.Heart),
        RewardItems.FlyBoosters => Flag(mapTrans, ref close.Prop),
        RewardItems.FlyStars => Flag(starTrans, ref close.Star),
        RewardItems.FlyClothes => clothesTrans,
        _ => null,
    };

    private static GameObject? Flag(GameObject? target, ref bool flag)
    {
        flag = true;
        return target;
    }

    /// <summary>
    /// Hides the item's parts, gives it a trail and, for a kind that flies, moves it on top of its target's parent
    /// and along the world path start, ((3·T.x + 5·G.x) / 8, (5·T.y + 3·G.y) / 8), target in 0.6 s, linear.
    /// </summary>
    private void Fly(GameObject item, HomeClose close)
    {
        foreach (var part in (string[])["Num", "effect_GetProp", "Image", "Timer", "Infinite"]) RewardPopup.Show(RewardPopup.Child(item, part), false);
        if (Propeffect.IsAlive())
        {
            var trail = GameObject.Instantiate(Propeffect, item.Transform);
            trail.Transform.LocalPosition = Vector3.Zero;
            trail.SetActive(true);
        }
        else RewardAbsence.Note("the home's trail template Propeffect");
        int kind = item.GetComponent<PropObj>()?.type ?? 0;
        var target = TargetOf(kind, close);
        if (target == null)
        {
            if (kind is >= RewardItems.FlyHearts and <= RewardItems.FlyClothes) RewardAbsence.Note($"the home's flight target of kind {kind}");
            return;
        }
        if (!target.IsAlive() || target.Transform.Parent is not { } parent) return;
        var t = item.Transform.Position;
        var g = target.Transform.Position;
        item.Transform.SetParent(parent, worldPositionStays: true);
        item.Transform.SetAsLastSibling();
        if (item.RectTransform is { } rect) rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        item.Transform.Position = t;
        var middle = new Vector3((3 * t.X + 5 * g.X) / 8, (5 * t.Y + 3 * g.Y) / 8, t.Z);
        Tweens.Path(item.Transform, [t, middle, new Vector3(g.X, g.Y, t.Z)], 0.6f).SetEase(Ease.Linear);
    }

    /// <summary>0.7 s after the close: the bumps in order, the counters, the flown items gone 0.4 s later, then what waited.</summary>
    private void Arrived(HomeClose close)
    {
        if (!this.IsAlive()) return;
        _arrivals--;
        if (close.Prop) Func.PlayAnim(mapTrans, PropInto, 0);
        if (close.Heart) Func.PlayAnim(heartTrans, PropInto, 0);
        if (close.Gold) Func.PlayAnim(goldTrans, PropInto, 0);
        if (close.Star) Func.PlayAnim(starTrans, PropInto, 0);
        close.Prop = close.Heart = close.Gold = close.Star = false;
        RefreshRewardCounters();
        TimeMgr.Wait(0.4f, () =>
        {
            foreach (var item in close.Items)
                if (item.IsAlive()) EngineObject.Destroy(item);
        });
        if (isFinishRoomMission) FinishRoomMission();
        else if (furnitureDuihuaID != 0 && isGetCollectReward)
        {
            OpenDuiHuaPanel(SaveFormat.Num(furnitureDuihuaID));
            furnitureDuihuaID = 0;
            isGetCollectReward = false;
        }
    }

    /// <summary>The hearts (both texts), coins (the HUD's and the clothes store's), stars and clothes coins of the record.</summary>
    public void RefreshRewardCounters()
    {
        var p = RewardGrant.CurrentPlayer;
        Put(Heart, "energy/Text", p.energy);
        Put(Heart, "energy/Text/Text (1)", p.energy);
        Put(Gold, "soap/count", p.soap);
        Put(JiajuBi, "JiajuBi/count", p.star);
        Put(ClothesStore, "Back/money/DiamondCoin/Text", p.soap);
        Put(ClothesStore, "Back/money/ClothesCoin/Text", p.clothesCoin);
    }

    private static void Put(GameObject? group, string path, int value)
    {
        if (!group.IsAlive())
        {
            RewardAbsence.Note("a home counter group");
            return;
        }
        if (group.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = SaveFormat.Num(value);
        else RewardAbsence.Note($"the counter {group.Name}/{path}");
    }
}
