using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What a paid placement does after its grant, by placement. The home's layouts run only with the home up; the
/// others run where <see cref="AdPlacements.Table"/> says, which checked the scene before.
/// </summary>
public static class AdEffects
{
    /// <summary>2: the coin ad's progress and level; at the end of its run a random cumulative reward; the ad's time of day.</summary>
    public static void CoinLevel(AdReport r)
    {
        var hub = DataBaseLoad.Hub;
        hub.jinbitimes = r.Times;
        AdScenes.Home?.SetJinbiGuanggaoLv(hub.jinbimaxtimes - r.Chance + 1);
        if (hub.jinbitimes == 0) CumulativeCoinReward();
        AdCooldowns.SetTimeOfDay(DataBaseLoad.GUANGGAOBTIME, Clock.Now);
    }

    /// <summary>One row of "JinBiGuangGaoLeiJi", each as likely, shown as a plain ad reward; a bad table pays nothing, logged.</summary>
    public static void CumulativeCoinReward()
    {
        var table = DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo;
        if (table.Count == 0)
        {
            Log.Error("coin ad: the table JinBiGuangGaoLeiJi is empty; no cumulative reward");
            return;
        }
        int position = table[Rng.Range(0, table.Count)].RewardId;
        var rewards = DataBaseLoad.Hub.MyRewardData;
        if (position < 1 || position > rewards.Count)
        {
            Log.Error($"coin ad: JinBiGuangGaoLeiJi names reward row {position}, outside the reward table of {rewards.Count}; nothing granted");
            return;
        }
        AdGrants.Show(rewards[position - 1], 1);
    }

    /// <summary>3: the ad's time of day.</summary>
    public static void ThirdCoolDown(AdReport r) => AdCooldowns.SetTimeOfDay(DataBaseLoad.GUANGGAOCTIME, Clock.Now);

    /// <summary>4: the clothes-coin ad's progress and level; at the end of its run the clothes ad's completion reward.</summary>
    public static void ClothesLevel(AdReport r)
    {
        var hub = DataBaseLoad.Hub;
        hub.fuzhuangbitimes = r.Times;
        var home = AdScenes.Home;
        home?.SetFuzhuangbiGuanggaoLv(hub.fuzhuangbimaxtimes - r.Chance + 1);
        if (hub.fuzhuangbitimes == 0) home?.RandomClothesGuanggaoReward();
    }

    /// <summary>5: on the map, the chance of the no-chance dialog that asked; in the home, the sign-in's double.</summary>
    public static void SignDoubleOrChance(AdReport r)
    {
        if (AdScenes.Map?.TakeChanceAd() == true) return;
        if (AdScenes.Home is { } home) home.GetSignDoubleReward();
        else GuanggaoCtrl.Log($"ad placement 5: no dialog asked and no home in front; skipped in {AdScenes.Front}");
    }

    /// <summary>6: three more moves, and the first ad continue counted.</summary>
    public static void ThreeMoves(AdReport r)
    {
        var timer = AdScenes.Play!;
        timer.IncStep(3, true);
        timer.is_AdsXubu = true;
        timer.is_AdsXubuTimes++;
    }

    /// <summary>7: the booster displays of the scene in front, after the boosters' grant; on the map the booster tried is chosen.</summary>
    public static void BoosterTry(AdReport r)
    {
        if (AdScenes.Home is { } home) home.CheckTimeLimitMapProp();
        else if (AdScenes.Play is { } timer)
        {
            timer.CheckPropMapCount(true);
            timer.MustUseTimeLimitMapProp();
        }
        else if (AdScenes.Map is { } map && r.Request.Row is { } row)
        {
            bool Tried(StartBooster slot) => BoosterKinds.Entry[(int)slot].AdRow == row.id;
            map.AdMustUseTimeLimitMapProp(Tried(StartBooster.Magic), Tried(StartBooster.Six), Tried(StartBooster.Pair), Tried(StartBooster.AddStep));
        }
    }

    /// <summary>8: the furniture skin unlocked from the view that asked.</summary>
    public static void FurnitureSkin(AdReport r)
    {
        var home = AdScenes.Home!;
        if (home.jieSuoFurnitureSkinPanel.IsAlive()) home.jieSuoFurnitureSkinPanel.SetActive(false);
        if (home.jieSuoFurnitureSkinType == 1) home.InFinishFurnitureGetSkin();
        else if (home.jieSuoFurnitureSkinType == 2) home.InChangeFurnitureGetSkin();
    }

    /// <summary>11: the cash event's red packet of the server's amount.</summary>
    public static void RedPacketHome(AdReport r) => AdScenes.Home!.GetHongBaoGuangGaoReward(r.Score);

    /// <summary>13: an extra spin of the wheel, on the map (its ad button then hidden) and in the home.</summary>
    public static void WheelSpin(AdReport r)
    {
        var map = AdScenes.Map;
        if (map == null && AdScenes.Home == null)
        {
            GuanggaoCtrl.Log("ad placement 13: no wheel in " + AdScenes.Front);
            return;
        }
        if (DataBaseLoad.Hub._chouJiangActivity is not { } wheel)
        {
            Log.Warning("ad placement 13: no wheel event is running; no extra spin");
            return;
        }
        Profile.Protocal.AdActivityChouJiang(wheel.activityid);
        map?.chouJiangPanel?.Transform.Find("Button/guanggao")?.GameObject.SetActive(false);
    }

    /// <summary>15: one of the four ad boosters for the next level (a draw of 0 to 99, modulo 4), and the level entered.</summary>
    public static void RandomBoosterPlay(AdReport r)
    {
        switch (Rng.Range(0, 100) % 4)
        {
            case 0: GameController.is_AdPopBoomAndHV = true; break;
            case 1: GameController.is_AdPopMagic = true; break;
            case 2: GameController.is_AdPopSix = true; break;
            default: GameController.is_AdAddstep = true; break;
        }
        AdScenes.Home!.PlayGame(true);
    }

    /// <summary>16: the level-clear red packet doubled by the server's amount.</summary>
    public static void LevelRedPacket(AdReport r)
    {
        if (DataBaseLoad.Hub._xianJinaActivity is not { } cash)
        {
            Log.Warning("ad placement 16: no cash event is running; no red packet");
            return;
        }
        cash.allZuanNum += r.Score;
        cash.tongGuanHongBao = r.Score;
        AdScenes.Play!.OpenHongBaoForLevel(true);
    }
}
