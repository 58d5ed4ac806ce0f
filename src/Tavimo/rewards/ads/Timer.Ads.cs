using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The play scene's rewarded ads: the retry offer with two random bonuses for the next attempt, the booster-try
// offer on the retry page's boosters, the energy ad, the continue-ad popup, the gold double and a weighted draw.
public partial class Timer
{
    public const string ShowAdTemplate = "Prefabs/ShowAdBtn";

    /// <summary>The level's gold was doubled: leaving the level-end panel adds the second counter to the first.</summary>
    public bool fenxiang;

    /// <summary>The retry offer's bonuses drawn for the next attempt: bomb, small bomb, row line, column line, three moves.</summary>
    public bool Is_Adboom, Is_Adsmallboom, Is_Adrow, Is_Adcollumn, Is_Adaddstep;

    /// <summary>The weighted draw's candidates and their weights, entry by entry.</summary>
    public List<int> datas = [1, 2, 3, 4];
    public List<ushort> weights = [10, 3, 2, 1];

    /// <summary>The bonuses by code: the level-map piece shown for 1 to 4 (5, three moves, shows the "Propas" picture).</summary>
    private static readonly int[] BonusCodes = [BoomCode, SmallBoomCode, RowCode, CollumnCode];

    private ref bool Bonus(int code)
    {
        switch (code)
        {
            case 1: return ref Is_Adboom;
            case 2: return ref Is_Adsmallboom;
            case 3: return ref Is_Adrow;
            case 4: return ref Is_Adcollumn;
            default: return ref Is_Adaddstep;
        }
    }

    /// <summary>
    /// The retry page's ad offer: two different bonuses of the five, each ordered pair as likely, shown in the button's
    /// two slots and raised for the next attempt. A second draw replaces the first.
    /// </summary>
    public void GetAdrestartProp()
    {
        var button = Child(Replay, "Btn/adRestart/adstart");
        Show(Child(Replay, "Btn/adRestart"), true);
        Show(button, true);
        for (int code = 1; code <= 5; code++) Bonus(code) = false;
        var slots = new[] { Child(button, "Prop/Back/1"), Child(button, "Prop/Back/2") };
        foreach (var slot in slots) DestoryObj(slot);
        var pool = new List<int> { 1, 2, 3, 4, 5 };
        int first = pool[Rng.Range(0, pool.Count)];
        pool.Remove(first);
        int second = pool[Rng.Range(0, pool.Count)];
        ShowBonus(slots[0], first);
        ShowBonus(slots[1], second);
    }

    private void ShowBonus(GameObject? slot, int code)
    {
        var image = slot?.GetComponent<Image>();
        if (code == 5)
        {
            if (image != null)
            {
                image.Enabled = true;
                image.Sprite = PlayPopups.Art("MainSceneUi", "Propas");
            }
        }
        else
        {
            if (image != null) image.Enabled = false;
            if (slot != null && BonusPiece(BonusCodes[code - 1]) is { } piece)
            {
                piece.Transform.SetParent(slot.Transform, false);
                piece.Transform.LocalPosition = Vector3.Zero;
                piece.Transform.LocalScale = new Vector3(90, 90, 90);
            }
        }
        Bonus(code) = true;
    }

    /// <summary>The ad-retry button: its press, and 0.2 s later the refill panel when hearts are short, else the ad.</summary>
    public void AdRestart()
    {
        Func.CallAnim(0, Child(Replay, "Btn/adRestart/adstart"), ButtonClips.Press);
        TimeMgr.Wait(0.2f, () =>
        {
            if (DataLoader.player is { } player && player.energy < LevelCost && !Unlimited(player))
            {
                Log.Info("No Energh Energy!");
                ShowPopUpUIBack();
                ShortOfHearts();
                return;
            }
            AdPlacements.Ask(10);
        });
    }

    /// <summary>
    /// After the retry ad: the drawn bonuses go to the next attempt, and (outside the bar and jigsaw levels) the level
    /// starts again with the retry page's boosters, five hearts taken. Short of hearts by now, nothing is taken: the
    /// refill panel opens and the bonuses wait for the next start.
    /// </summary>
    public void AddADSPropToNextLevel()
    {
        (GameController.Is_Adsmallboom, GameController.Is_Adboom, GameController.Is_Adrow, GameController.Is_Adcollumn, GameController.Is_Adaddstep) =
            (Is_Adsmallboom, Is_Adboom, Is_Adrow, Is_Adcollumn, Is_Adaddstep);
        Time.TimeScale = 1;
        DataBaseLoad.NativeAdClose();
        if (EventLevel || DataLoader.player is not { } player || PLayerInfo.MapPlayer is not { } level) return;
        if (player.energy < LevelCost && !Unlimited(player))
        {
            Log.Info("the retry ad's level waits for hearts; its bonuses are kept for the next start");
            ShortOfHearts();
            return;
        }
        ReenterLevel(level, player, counted: false);
    }

    /// <summary>
    /// The booster-try offer: the old watch-ad buttons go; then, while the ad is on, one booster the player holds none
    /// of (five-magic from unlocked level 13, six-magic and three moves from 16), each as likely, gets one.
    /// </summary>
    public void checkpropad()
    {
        foreach (var e in BoosterKinds.Entry.Where(e => e.AdRow > 0))
            if (BoosterSlotFrame(e.Slot)?.Transform.Find("ShowAd") is { } old) DestroyImmediate(old.GameObject);
        if (!DataBaseLoad.Hub.IsGGdaoju || DataLoader.player is not { } player) return;
        // The play scene offers by the home's unlock levels.
        if (EntryBoosters.PickAd(player, EntryBoosters.Scene.Home) is not { } offer) return;
        var (picked, row) = (offer.Slot, offer.AdRow);
        if (BoosterSlotFrame(picked) is not { } frame || Resources.Load<GameObject>(ShowAdTemplate) is not { } template) return;
        var button = GameObject.Instantiate(template, frame.Transform);
        button.Name = "ShowAd";
        button.SetActive(true);
        if (button.GetComponent<Image>() is { } image) image.Sprite = PlayPopups.Art("MainSceneTop", "btn1");
        if (button.GetComponent<Button>() is { } press)
        {
            press.OnClick.RemoveAllListeners();
            press.OnClick.AddListener(() => MainSceneCtrl.GuangGaoReward(row, "1", "7"));
        }
    }


    /// <summary>The retry page's frame of a level-start booster.</summary>
    private GameObject? BoosterSlotFrame(StartBooster slot) => Child(RePlayDaoJu, "Slot" + SaveFormat.Num((int)slot + 1));

    /// <summary>The refill panel's energy ad.</summary>
    public void ShowTiliAd() => AdPlacements.Ask(9);

    /// <summary>The out-of-moves page's give-up: while the first ad continue is offered, the continue-ad popup; else the level is given up.</summary>
    public void GiveUp()
    {
        if (FirstAdContinueOffered) OpenTanChuangADS();
        else GotoRestart();
    }

    /// <summary>The continue-ad popup in place of the out-of-moves page: its button asks for three moves.</summary>
    public void OpenTanChuangADS()
    {
        if (Child<Button>(TanChuangADS, "Button") is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                Click();
                Func.CallAnim(0, button.GameObject, ButtonClips.Press);
                AdPlacements.Ask(6);
            });
        }
        Func.CallAnim(0, TanChuangADS, PopupAnimations.Open);
        Show(outofmove, false);
        ShowPopUpUIBack();
        Show(PopUpUIObj, false);
        Show(TanChuangADS, true);
    }

    /// <summary>Closing the continue-ad popup gives the level up, as the out-of-moves page's give-up does.</summary>
    public void CloseTanChuangADS()
    {
        Func.CallAnim(0, TanChuangADS, PopupAnimations.Close);
        PopUpUIAnimCtrl.pop?.SetOn();
        Show(TanChuangADS, false);
        Show(PopUpUIObj, true);
        GotoRestart();
    }

    /// <summary>The gold double: the level's gold again in the second counter and on the player, saved. Once per level.</summary>
    public void ShowGuangGaoReward()
    {
        if (fenxiang || GameController.action is not { } gc || DataLoader.player is not { } player) return;
        var win = WinUI.AliveOrNull()?.GetComponent<WinUI>();
        int amount = gc.GoldGet;
        Show(Child(win?.Tips, "Share"), false);
        fenxiang = true;
        if (win?.fenxiangSoap.AliveOrNull() is { } second)
        {
            second.SetActive(true);
            second.Transform.LocalPosition = second.Transform.LocalPosition with { X = 78 };
            if (Child<Text>(second, "count") is { } count) count.Content = SaveFormat.Num(amount);
        }
        if (win?.showSoap.AliveOrNull() is { } first) first.Transform.LocalPosition = first.Transform.LocalPosition with { X = -68 };
        gc.GoldGet = RewardGrant.Add(gc.GoldGet, amount);
        player.soap = RewardGrant.Add(player.soap, amount);
        p.playerSave(player);
    }

    /// <summary>One of <see cref="datas"/>: each scored by its weight times a draw of 0 to 999, the highest score taken.</summary>
    public int ControllerRandomExtract()
    {
        var scores = new Dictionary<int, int>();
        for (int i = datas.Count - 1; i >= 0; i--) scores[datas[i]] = Rng.Range(0, 1000) * weights[i];
        return SortByValue(scores)[0].Key;
    }

    /// <summary>The pairs by value, highest first; an empty list for no map.</summary>
    public static List<KeyValuePair<int, int>> SortByValue(Dictionary<int, int>? map)
    {
        if (map == null) return new();
        var pairs = map.ToList();
        pairs.Sort((a, b) => b.Value - a.Value);
        return pairs;
    }
}
