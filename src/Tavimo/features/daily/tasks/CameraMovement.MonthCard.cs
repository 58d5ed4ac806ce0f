using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The month card's daily gold on the map: its icon in the side column while a claim is due, and the gold the
// server confirmed.
public sealed partial class CameraMovement
{
    /// <summary>The month card's daily gold icon; its tap claims the gold.</summary>
    public GameObject? VIP_Gold;

    /// <summary>The card's last daily gold is from before today.</summary>
    public static bool MonthCardGoldDue() => DataLoader._monthcardinfo is { } card && card.LastLoginTime.Date < Clock.Now.Date;

    /// <summary>Shows the icon while the card's daily gold is due; the server decides whether a claim pays.</summary>
    public void ShowVIP_Glod()
    {
        CheckDailyAward();
        if (!MonthCardGoldDue() || !VIP_Gold.IsAlive()) return;
        VIP_Gold.SetActive(true);
        CheckLiBaoIconHide("");
    }

    /// <summary>The confirmed daily gold: granted once by the map's table, the icon hidden, the items flown in, the day kept, saved.</summary>
    public void SendMonthCardDailyTaskReword(string reward)
    {
        Protocal.CompleteMonthCardGift(reward, RewardTable.Map);
        if (VIP_Gold.IsAlive() && VIP_Gold.ActiveSelf)
        {
            VIP_Gold.SetActive(false);
            CheckLiBaoIconHide(VIP_Gold.Name);
        }
        if (DailyMonthCard.IsAlive()) States(DailyMonthCard.Transform, 2);
        CheckDailyAward();
        GetRewardAni(reward);
        if (CheckNetwork()) new PlayerUtils().playerSaveOnline(DataLoader.player ?? DataBaseLoad.Hub.player);
    }

    /// <summary>A refused daily gold says why: 99 is today's taken, 8 a card past its end.</summary>
    public static string MonthCardRefusal(Protocal.eErrorCode code) => code switch
    {
        Protocal.eErrorCode.eNotEnoughChance => DataBaseLoad.GetStr("yljl"),
        Protocal.eErrorCode.ERR_LOAD_DATA => "月卡已过期",
        _ => DailyViews.NoNetworkText,
    };
}

/// <summary>The month card's daily gold icon "VIP_Gold" in the map's side column, before its fold arrow, hidden until due.</summary>
public static class MonthCardIcon
{
    public static void Build(CameraMovement map, MapDress dress)
    {
        if (map.LibaoIcon?.Transform is not { } column) return;
        var root = Ui.Rect("VIP_Gold", column, Vector2.Zero, new Vector2(120, 120));
        var picture = dress.Image("Image", root, MapArt.DefaultAtlas, "icon_vipgold", Vector2.Zero, new Vector2(116, 116));
        picture.RaycastTarget = true;
        ButtonClips.AddTo(picture.GameObject);
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = picture;
        button.OnClick.AddListener(map.LingQuMonthCardDay);
        Ui.Label("Caption", root, "月卡金币", 30, new Vector2(0, -70), new Vector2(170, 40), Color.White)
            .GameObject.AddComponent<Shadow>().EffectColor = new Color(0.45f, 0.2f, 0.1f, 0.7f);
        if (column.Find(CameraMovement.FoldArrow) is { } arrow) root.SetSiblingIndex(arrow.GetSiblingIndex());
        root.GameObject.SetActive(false);
        map.VIP_Gold = root.GameObject;
    }
}
