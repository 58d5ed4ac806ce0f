using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's seven-day sign-in: the login chain's step that asks the server's date and offers the next day, the
// panel's opening, claim and close, and the completion once the server confirmed the claim.
public sealed partial class CameraMovement
{
    /// <summary>The sign-in panel's seven tiles, day 1 first, and its claim button.</summary>
    public List<GameObject?> SevenDays = new();
    public GameObject? SG;
    /// <summary>The reward row of the day this opening offers.</summary>
    public RewardConfig? ward;
    /// <summary>The seventh tile's filled item cells.</summary>
    public int Day7Prop;
    /// <summary>The panel was opened during this load of the map.</summary>
    public bool signed;
    /// <summary>The server's date was asked for during this visit; it has come.</summary>
    public bool Is_gettime, gettime;

    /// <summary>The days already claimed when the panel last opened.</summary>
    private int _signDay;

    /// <summary>The date form the claim dates are written in.</summary>
    public const string SignDateForm = "yyyy-MM-dd";

    /// <summary>
    /// The login chain's sign-in step, above the sign-in level once a login: asks for the server's date (once a
    /// visit) and, when it has come, offers the first unclaimed day; a new run of seven once the seventh was
    /// claimed before that date. Without the date the chain goes on.
    /// </summary>
    private void SignInStep()
    {
        var protocol = Profile.Protocal.State;
        if (!protocol.IsLogin || !finishcundang || !Passed(signlevel) || !ChainFree() || DataLoader.player is not { } player) return;
        TanChuangCunZai = true;
        if (!Is_gettime)
        {
            Is_gettime = true;
            Profile.Protocal.LoadServerdatetime();
        }
        if (!gettime)
        {
            TanChuangCunZai = false;
            return;
        }
        gettime = false;
        protocol.IsLogin = false;
        if (OfferedSignDay(player.DailySign, dt) is { } day)
        {
            Prefs.SetInt(DengLuNum, 2);
            SignInOpen(day);
        }
        else TanChuangCunZai = false;
    }

    /// <summary>
    /// The day count the panel opens with for the server date <paramref name="today"/>, or null when today's day is
    /// claimed. All seven claimed before today start a new run (the texts become "0"). A date that does not read
    /// counts as the day before today.
    /// </summary>
    public static int? OfferedSignDay(DailySign s, DateTime today)
    {
        var days = SignTexts(s);
        int signDay = Array.FindIndex(days, d => d is "0" or "");
        if (signDay < 0) signDay = 7;
        if (signDay == 0) return 0;
        var last = ReadSignDate(days[signDay - 1]) ?? today.Date.AddDays(-1);
        if (today.Date <= last) return null;
        if (signDay == 7)
        {
            s.Day_one = s.Day_two = s.Day_three = s.Day_four = s.Day_five = s.Day_six = s.Day_seven = "0";
            return 0;
        }
        return signDay;
    }

    /// <summary>A claim date in either stored form ("yyyy-MM-dd", or month/day/year), read the same on every culture.</summary>
    public static DateTime? ReadSignDate(string text)
    {
        if (SaveFormat.TryParseExact(text, SignDateForm, out var at) || SaveFormat.TryParseDateTime(text, out at)) return at.Date;
        if (text is not ("" or "0")) Log.Warning($"sign-in: the claim date \"{text}\" does not read; it counts as the day before today");
        return null;
    }

    private static string[] SignTexts(DailySign s) => [s.Day_one, s.Day_two, s.Day_three, s.Day_four, s.Day_five, s.Day_six, s.Day_seven];

    /// <summary>The sign-in panel offering day <paramref name="SignDay"/> + 1; it fills once a load of the map.</summary>
    public void SignInOpen(int SignDay)
    {
        _signDay = Math.Clamp(SignDay, 0, 6);
        Prefs.SetInt(DengLuCount, 1);
        Day7Prop = 0;
        if (SG?.GetComponent<Button>() is { } draw) draw.Interactable = true;
        if (signed) return;
        signed = true;
        if (!SignInObj.IsAlive())
        {
            TanChuangCunZai = false;
            return;
        }
        SignInObj.SetActive(true);
        if (SignInObj.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        Func.PlayAnim(SignInObj, PopupAnimations.Open, 0);
        var table = DataLoader.MySevenSignInfo;
        for (int d = 1; d <= 7 && d - 1 < SevenDays.Count; d++)
        {
            var tile = SevenDays[d - 1];
            if (!tile.IsAlive()) continue;
            int state = d == _signDay + 1 ? 1 : d <= _signDay ? 2 : 0;
            for (int i = 0; i < SignInView.States.Length; i++) tile.Transform.Find(SignInView.States[i])?.GameObject.SetActive(i == state);
            if (d - 1 >= table.Count)
            {
                Log.Error($"sign-in: \"DailySign_Seven\" has no row for day {d}; its tile stays empty");
                continue;
            }
            int awardId = table[d - 1].AwardId;
            if (state == 1)
            {
                today = d;
                ward = DataLoader.MyRewardData.FirstOrDefault(r => r.id == awardId);
                if (ward == null) Log.Error($"sign-in: day {d}'s reward row {awardId} is not in the reward table");
                if (SG?.GetComponent<Button>() is { } claim)
                {
                    claim.OnClick.RemoveAllListeners();
                    claim.OnClick.AddListener(SignInClaim);
                }
            }
            foreach (var row in DataLoader.MyRewardData.Where(r => r.id == awardId)) FillSignTile(tile, d, row);
            if (d == 7) HideEmptyDay7Cells(tile);
        }
    }

    /// <summary>The claim: the day's reward text goes to the server with the day, and the panel closes.</summary>
    private void SignInClaim()
    {
        ClickSound();
        var reward = ward is { } row ? DataLoader.AwardTostring(row, 1) : "";
        Profile.Protocal.UploadDailySign(SaveFormat.Num(today), reward, _signDay + 1);
        SignInClose();
    }

    /// <summary>Fills tile <paramref name="day"/>'s three looks from a reward row's rewarded slots.</summary>
    private void FillSignTile(GameObject tile, int day, RewardConfig row)
    {
        for (int slot = 0; slot < row.Reward.Count && slot <= 11; slot++)
        {
            int count = row.Reward[slot];
            if (count < 1) continue;
            (int Sprite, string Text, bool Infinite)? item = slot < 11 ? (slot, SaveFormat.Num(count), false) : TimedLook(count, day);
            if (item is not { } look) continue;
            foreach (var state in SignInView.States)
            {
                if (tile.Transform.Find(state) is not { } face) continue;
                if (day < 7)
                {
                    SetCell(face.Find("prop"), face.Find("num/num"), look.Sprite, look.Text);
                    face.Find("prop/TimeLimit")?.GameObject.SetActive(slot == 11);
                }
                else if (face.Find("Grid") is { } grid && Day7Prop < grid.ChildCount)
                {
                    var cell = grid.GetChild(Day7Prop);
                    cell.GameObject.SetActive(true);
                    SetCell(cell, cell.Find("num/num"), look.Sprite, look.Text);
                    cell.Find("TimeLimit")?.GameObject.SetActive(slot == 11 && !look.Infinite);
                    cell.Find("Infinite")?.GameObject.SetActive(look.Infinite);
                }
            }
            if (day == 7)
            {
                if (Day7Prop >= 3) Log.Error("sign-in: day 7 has more than three rewarded slots; the rest are not shown");
                Day7Prop++;
            }
        }
    }

    /// <summary>Slot 11's look: the first non-empty position of its time-limited row; position 7 is unlimited hearts and shows its duration.</summary>
    internal static (int Sprite, string Text, bool Infinite)? TimedLook(int setRow, int day)
    {
        if (RewardRows.TimedSet(setRow) is not { } set) return null;
        int p = set.Reward.FindIndex(e => e != null);
        if (p < 0)
        {
            Log.Error($"sign-in: day {day}'s time-limited row {setRow} is empty");
            return null;
        }
        var entry = set.Reward[p]!;
        int sprite = p <= 5 ? p + 1 : p == 6 ? 10 : 8;
        return p == 7 ? (sprite, DataLoader.ShowTiLiTime(entry.Time), true) : (sprite, SaveFormat.Num(entry.Count), false);
    }

    private void SetCell(Transform? picture, Transform? label, int sprite, string text)
    {
        if (picture?.GameObject.GetComponent<Image>() is { } image && sprite < propsp.Length)
        {
            image.Sprite = propsp[sprite];
            image.Enabled = image.Sprite != null;
        }
        if (label?.GameObject.GetComponent<Text>() is { } t) t.Content = text;
    }

    /// <summary>The seventh tile's cells past the filled ones are hidden in its three grids.</summary>
    private void HideEmptyDay7Cells(GameObject tile)
    {
        foreach (var state in SignInView.States)
            if (tile.Transform.Find(state + "/Grid") is { } grid)
                for (int c = 0; c < grid.ChildCount; c++) grid.GetChild(c).GameObject.SetActive(c < Day7Prop);
    }

    /// <summary>The panel's close: the claim button off, the closing animation, hidden 0.3 s later with the chain let go.</summary>
    public void SignInClose()
    {
        if (SG?.GetComponent<Button>() is { } draw) draw.Interactable = false;
        if (SignInObj?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        Func.PlayAnim(SignInObj, PopupAnimations.Close, 0);
        var panel = SignInObj;
        TimeMgr.Wait(0.3f, () =>
        {
            panel.AliveOrNull()?.SetActive(false);
            TanChuangCunZai = false;
        });
    }

    public void SignIn() { }

    /// <summary>
    /// A claim the server confirmed: the server's date into the day's text, the tile shown claimed, the sign-in ad
    /// created, and the day's row shown and granted once by the reward popup, which saves.
    /// </summary>
    public void zheshiyige(int day)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        var date = (dt == default ? Clock.Now : dt).ToString(SignDateForm, CultureInfo.InvariantCulture);
        var s = player.DailySign;
        s.Sign(day, date);
        if (today >= 1 && today <= SevenDays.Count && SevenDays[today - 1] is { } tile && tile.IsAlive())
            for (int i = 0; i < SignInView.States.Length; i++) tile.Transform.Find(SignInView.States[i])?.GameObject.SetActive(i == 2);
        ChannelAds.ShowAd("qiandao");
        if (ward != null && signed) GetPropShow(ward, 13, true);
        else GetPropShow(Profile.Protocal.State._DayReward, 13, true);
    }
}
