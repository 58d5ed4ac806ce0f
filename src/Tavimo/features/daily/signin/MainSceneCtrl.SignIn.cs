using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The home's seven-day sign-in: the panel the visit's chain opens once a login (the day rule is the map's), the
// claim and its double by an ad, the completion the server confirmed, and the close. The chain is held while a
// claim is on its way and let go when its popup closes, or at once when nothing shows.
public sealed partial class MainSceneCtrl
{
    public const string SignGlowClip = "huxiguan_sign";

    /// <summary>The day tiles, day 1 first.</summary>
    public GameObject?[] SevenDays = new GameObject?[7];

    /// <summary>Colour of today's count text.</summary>
    public Color signGreen = Color.FromHex("#2FA84F");

    /// <summary>The panel showed in this visit; items in day 7's grid; the claim in flight was doubled; a make-up waits.</summary>
    public bool signed, seeSignGuangGao, needsignedSupplement;
    public int Day7Prop;

    /// <summary>Today's reward row; none when the day names no row.</summary>
    public RewardConfig? ward;

    /// <summary>The date of the last signed day as the opening rule read it.</summary>
    public DateTime datetime;

    /// <summary>What holds the visit's chain after a claim: nothing, an ad playing, the claim's reply, its popup.</summary>
    private enum SignHold { None, Ad, Reply, Popup }

    private SignHold _signHold;

    /// <summary>Day 7's grid cells.</summary>
    public const int Day7Cells = 3;

    /// <summary>The sign-in panel with <paramref name="SignDay"/> days signed; when it does not show, the chain goes on.</summary>
    public void SignInOpen(int SignDay)
    {
        if (UIClickTime > 0 || !SignInObj.IsAlive())
        {
            TanChuangCunZai = false;
            return;
        }
        UIClickTime = 0.7f;
        TaikingDataCtrl.GuideInfo_new_new("每日签到");
        Day7Prop = 0;
        var p = SignInObj.Transform;
        if (p.Find("Button/one")?.GameObject.GetComponent<Button>() is { } one) one.Interactable = true;
        Prefs.SetInt("DENGLU_COUNT", 1);
        if (signed)
        {
            TanChuangCunZai = false;
            return;
        }
        signed = true;
        SignInObj.SetActive(true);
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(SignInObj, 0);
        SignDay = Math.Clamp(SignDay, 0, 6);
        var table = DataLoader.MySevenSignInfo;
        ward = null;
        for (int d = 1; d <= 7; d++)
        {
            if (SevenDays[d - 1] is not { } tile || !tile.IsAlive()) continue;
            var t = tile.Transform;
            SetShown(t, "Finish", d <= SignDay);
            SetShown(t, "huxiguan_sign", d == SignDay + 1);
            if (d - 1 >= table.Count)
            {
                Log.Error($"sign-in: \"DailySign_Seven\" has no row for day {d}; its tile stays empty");
                continue;
            }
            int awardId = table[d - 1].AwardId;
            if (d == SignDay + 1)
            {
                if (d < 7)
                {
                    PutSprite(tile, "", PlayPopups.Art("Icons", "a"));
                    if (t.Find("daoju/Text")?.GameObject.GetComponent<Text>() is { } count) count.Color = signGreen;
                }
                Func.PlayAnim(t.Find("huxiguan_sign")?.GameObject, SignGlowClip, 0);
                today = d;
                ward = DataLoader.MyRewardData.FirstOrDefault(r => r.id == awardId);
                if (ward == null) Log.Error($"sign-in: day {d}'s reward row {awardId} is not in the reward table; its claim sends nothing");
                Rebind(p, "Button/one", SignInClaim);
                SetShown(p, "Button/two", DataBaseLoad.Hub.IsGuanggaojiuba);
                Rebind(p, "Button/two", SignInDouble);
            }
            foreach (var row in DataLoader.MyRewardData.Where(r => r.id == awardId)) FillSignTile(t, d, row);
            if (d == 7 && t.Find("Grid") is { } grid)
                for (int c = 0; c < grid.ChildCount; c++) grid.GetChild(c).GameObject.SetActive(c < Day7Prop);
        }
    }

    /// <summary>A tile's items from a row, slots 0 to 11; days 1 to 6 show the last, day 7 one a cell while cells are left.</summary>
    private void FillSignTile(Transform tile, int day, RewardConfig row)
    {
        for (int slot = 0; slot < row.Reward.Count && slot <= 11; slot++)
        {
            int n = row.Reward[slot];
            if (n < 1) continue;
            (int Sprite, string Text, bool Infinite)? item = slot < 11 ? (slot, SaveFormat.Num(n), false) : CameraMovement.TimedLook(n, day);
            if (item is not { } look) continue;
            var text = look.Infinite ? look.Text : "x " + look.Text;
            if (day < 7)
            {
                if (tile.Find("daoju")?.GameObject is { } daoju) PutSprite(daoju, "", look.Sprite < propsp.Length ? propsp[look.Sprite] : null);
                PutLabel(tile, "daoju/Text", text);
                SetShown(tile, "daoju/TimeLimit", slot == 11);
                continue;
            }
            if (tile.Find("Grid") is not { } grid || Day7Prop >= Math.Min(Day7Cells, grid.ChildCount))
            {
                Log.Error($"sign-in: day 7 has more items than its {Day7Cells} cells; slot {slot} is left out");
                continue;
            }
            var cell = grid.GetChild(Day7Prop++);
            PutSprite(cell.GameObject, "", UiSprite("shopLayer 1777"));
            if (cell.Find("Picture")?.GameObject is { } picture) PutSprite(picture, "", look.Sprite < propsp.Length ? propsp[look.Sprite] : null);
            PutLabel(cell, "Text", text);
            SetShown(cell, "TimeLimit", slot == 11 && !look.Infinite);
            SetShown(cell, "Infinite", look.Infinite);
        }
    }

    private void SignInClaim()
    {
        SoundController.Sound?.ClickBtn();
        if (needsignedSupplement) return;
        if (ward is not { } row)
        {
            Log.Error($"sign-in: day {today} has no reward row; nothing is sent");
            return;
        }
        _signHold = SignHold.Reply;
        Protocal.UploadDailySign(SaveFormat.Num(today), DataLoader.AwardTostring(row, 1), today);
        HideSignIn();
    }

    private void SignInDouble()
    {
        SoundController.Sound?.ClickBtn();
        if (needsignedSupplement || ward is not { } row) return;
        doubleSignDay = today;
        var reward = DataLoader.AwardTostring(row, 1);
        signDoubleRewardDate = reward + (reward.Length > 0 ? "," : "") + "1001_100";
        SeeSignDoubleGuangGao();
    }

    /// <summary>Plays the ad whose report doubles today's claim.</summary>
    public void SeeSignDoubleGuangGao()
    {
        SoundController.Sound?.Click();
        _signHold = SignHold.Ad;
        HideSignIn();
        AdPlacements.Ask(5);
    }

    /// <summary>The doubling ad was watched: the doubled claim goes to the server.</summary>
    public void GetSignDoubleReward()
    {
        if (doubleSignDay < 1) return;
        seeSignGuangGao = true;
        _signHold = SignHold.Reply;
        Protocal.UploadDailySign(SaveFormat.Num(today), signDoubleRewardDate, doubleSignDay);
        HideSignIn();
    }

    private void HideSignIn()
    {
        Pause_UI.AliveOrNull()?.SetActive(false);
        SignInObj.AliveOrNull()?.SetActive(false);
    }

    /// <summary>
    /// A claim the server accepted: the server's date into the day, the tile signed, the row granted once (100 gold
    /// more when doubled) without stars or clothes coins, shown by the popup without granting again, saved.
    /// </summary>
    public void zheshiyige(int day)
    {
        var player = HomePlayer;
        var date = (dt == default ? Clock.Now.Date : dt).ToString(CameraMovement.SignDateForm, CultureInfo.InvariantCulture);
        var s = player.DailySign;
        s.Sign(day, date);
        if (today != 7 && today >= 1) SetShown(SevenDays[today - 1]?.Transform, "Finish", true);
        bool doubled = seeSignGuangGao;
        if (doubled) player.soap = RewardGrant.Add(player.soap, 100);
        if (ward is { } row) RewardGrant.Grant(player, row, RewardTable.SevenSign);
        else RewardGrant.Grant(player, Protocal.State._DayReward, RewardTable.SevenSign, $"sign-in day {day}");
        ChannelAds.ShowAd("qiandao");
        if (doubled) GetPropShow(signDoubleRewardDate, 2, true);
        else if (ward is { } shown) GetPropShow(shown, 13, false, true);
        else GetPropShow(Protocal.State._DayReward, 13, true);
        if (Shown(getProp)) _signHold = SignHold.Popup;
        seeSignGuangGao = false;
        doubleSignDay = -1;
        RewardGrant.Save(player);
    }

    /// <summary>The close: the claim off, the closing animation, and 0.3 s later hidden with the chain let go.</summary>
    public void SignInClose()
    {
        if (SignInObj?.Transform.Find("Button/one")?.GameObject.GetComponent<Button>() is { } one) one.Interactable = false;
        Func.PlayAnim(SignInObj, PopupAnimations.Close, 0);
        var panel = SignInObj;
        var pause = Pause_UI;
        TimeMgr.Wait(0.3f, () =>
        {
            panel.AliveOrNull()?.SetActive(false);
            pause.AliveOrNull()?.SetActive(false);
            TanChuangCunZai = false;
        });
    }

    /// <summary>
    /// Lets the chain go once a claim is over: its popup closed, its reply refused or lost, or its ad ended with no
    /// claim sent.
    /// </summary>
    private void ReleaseSignChain()
    {
        var state = Protocal.State;
        bool done = _signHold switch
        {
            SignHold.Ad => state.AdStarted == null && !state.ClaimInFlight(Protocal.AdClaim),
            SignHold.Reply => !state.ClaimInFlight(Protocal.SignClaim),
            SignHold.Popup => !Shown(getProp),
            _ => false,
        };
        if (!done) return;
        _signHold = SignHold.None;
        TanChuangCunZai = false;
    }
}
