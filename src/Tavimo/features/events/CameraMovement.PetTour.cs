/*
 * Turns a tour state number into what the pet tab shows. tourDogOpen gets the tab page, fills its
 * text and help from Protocal.State.acttourdog, then hands page and dog to tourDogChangeState,
 * which hides the shared parts and shows and binds those of the one state. The button handlers
 * only close the centre, send a request, start the ad or show the level notice; none redraws the
 * page, so a new look needs another call with the new state. The no-reward notice stands apart,
 * with its own open and close.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The pet tour's tab in the activity centre: the dog at home, sent off, back with its reward, or out of tours; the
// server keeps the tour, every drawing comes from a reply.
public sealed partial class CameraMovement
{
    /// <summary>The pet tour's no-reward notice.</summary>
    public GameObject? norewardui;

    /// <summary>
    /// Follows TourDogBackTime on the away label, so the text reads as the time and then "returns".
    /// </summary>
    public const string TourBackSuffix = "回归";

    /// <summary>The pet tab in <paramref name="state"/>; <paramref name="fromFetch"/> non-zero when it shows a tour already under way.</summary>
    public void tourDogOpen(int state, int fromFetch)
    {
        if (StartTab("huodonguiprefab07", Vector3.Zero) is not { } page) return;
        // May be null: the page then keeps the text it came with and the help opens empty. The
        // help button holds on to this object, even if the state gets another one later.
        var act = Protocal.State.acttourdog;
        if (!string.IsNullOrEmpty(act?.Description) && page.Transform.Find("Zhu")?.GameObject.GetComponent<Text>() is { } zhu) zhu.Content = act.Description;
        Rebind(page.Transform.Find("wenhao")?.GameObject, () => huodonghelpopen(act?.Content ?? ""));
        tourDogChangeState(state, page, page.Transform.Find("Dog")?.GameObject, fromFetch != 0);
    }

    /// <summary>The tab's buttons and the dog for <paramref name="state"/>, and the state's button bound.</summary>
    public void tourDogChangeState(int state, GameObject? HD01, GameObject? Dog, bool liuwan)
    {
        if (HD01 == null) return;
        GameObject? Part(string path) => HD01.Transform.Find(path)?.GameObject;
        // Hidden before the switch, so a page that changes state keeps no button of the previous
        // one and each case only turns on its own.
        foreach (var path in (ReadOnlySpan<string>)["Button01", "Button02", "Button03", "share", "leisile"]) Part(path).AliveOrNull()?.SetActive(false);
        var dog = Dog?.GetComponent<TourDogActivity>();
        void Lit(GameObject? button) => button?.GetComponent<Animator>()?.SetBool(ButtonClips.Claim, true);
        switch (state)
        {
            case Protocal.TourReady:
                var send = Part("Button01");
                send.AliveOrNull()?.SetActive(true);
                Lit(send);
                Part("Button01/Sta01").AliveOrNull()?.SetActive(true);
                Part("Button01/Sta02").AliveOrNull()?.SetActive(false);
                foreach (var path in (ReadOnlySpan<string>)["weixinshare", "share"]) Part(path).AliveOrNull()?.SetActive(false);
                Dog.AliveOrNull()?.SetActive(true);
                dog?.waitGo();
                Rebind(send, SendDog);
                break;
            case Protocal.TourAdOffer:
                foreach (var path in (ReadOnlySpan<string>)["weixinshare", "share"]) Part(path).AliveOrNull()?.SetActive(true);
                Lit(Part("weixinshare/zuo"));
                Dog.AliveOrNull()?.SetActive(true);
                dog?.vXShare();
                Rebind(Part("weixinshare/zuo"), () =>
                {
                    HuoDongClose();
                    GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "4");
                });
                break;
            case Protocal.TourBack:
                // ToList copies the matches first, since a call that changed ActivityList during a
                // direct loop over it would make the enumeration throw.
                foreach (var tour in DataBaseLoad.Hub.ActivityList.Where(a => a.ActivityType == 6).ToList()) Protocal.TourDogGet(tour);
                foreach (var path in (ReadOnlySpan<string>)["weixinshare", "share"]) Part(path).AliveOrNull()?.SetActive(false);
                var claim = Part("Button02");
                claim.AliveOrNull()?.SetActive(true);
                Lit(claim);
                Dog.AliveOrNull()?.SetActive(true);
                dog?.giveReward();
                Rebind(claim, () =>
                {
                    HuoDongClose();
                    Protocal.SendActivityTourDogGetReward();
                });
                break;
            case Protocal.TourAway:
                // A tour already under way has no departure to play, so the dog is just hidden; a
                // dog sent off now gets goToTour instead.
                if (liuwan) Dog.AliveOrNull()?.SetActive(false);
                else dog?.goToTour();
                foreach (var path in (ReadOnlySpan<string>)["weixinshare", "share"]) Part(path).AliveOrNull()?.SetActive(false);
                Part("Button03").AliveOrNull()?.SetActive(true);
                if (Part("Button03/Text")?.GetComponent<Text>() is { } back) back.Content = TourDogBackTime + TourBackSuffix;
                break;
            case Protocal.TourTired:
                Part("leisile").AliveOrNull()?.SetActive(true);
                break;
        }
    }

    /// <summary>Sends the dog off from level 13; below it the gate notice for 1 s.</summary>
    private void SendDog()
    {
        // The comparison is strict: an Unlocklevel equal to murrolevel still gets the notice, one
        // above it sends the dog. Without a player the level counts as 0.
        if (murrolevel < (DataLoader.player?.Unlocklevel ?? 0)) Protocal.SendActivityTourDogGoTime();
        else ShowTishi(GateNotice(murrolevel), 1);
    }

    public void noRewardUIOpen()
    {
        Log.Info("没有奖励");
        norewardui.AliveOrNull()?.SetActive(true);
    }

    public void noRewardUIClose() => norewardui.AliveOrNull()?.SetActive(false);
}
