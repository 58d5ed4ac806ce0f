using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// A paid furniture task: the coin's flight from the counter to the panel, the commit that takes the price and
// records the furniture, and the skin-choice frame with its slots and its confirm.
public sealed partial class MainSceneCtrl
{
    /// <summary>How a task is paid.</summary>
    public enum Payment { Stars, Gold, EventCoins, Mixed }

    public const string StarBoom = "EffectPref/Furniture/FinishFurniture_Boom", GoldBoom = "EffectPref/Furniture/FinishActFurniture_Boom";

    /// <summary>The flying coin's speed in canvas units a second.</summary>
    public const float CoinSpeed = 900f;

    /// <summary>
    /// The flight's distance unit: twelve canvas units. The burst at the panel comes after the distance in these
    /// units / 75 seconds, when the coin flying at <see cref="CoinSpeed"/> lands.
    /// </summary>
    public const float FlightUnit = 12f;

    /// <summary>Sound and the tutorial's marks out of the way as the task is paid.</summary>
    private static void PaidCue()
    {
        SoundController.Sound?.FinishMissonSound();
        if (MainGuideCtrl._guide.AliveOrNull() is { is_MissionGuide: true } guide)
        {
            guide.AllMark.AliveOrNull()?.SetActive(false);
            guide.Duihua.AliveOrNull()?.SetActive(false);
        }
    }

    /// <summary>
    /// The star or gold flight: a burst at the counter's icon (0.6 s), the coin from there to the panel's price at
    /// <see cref="CoinSpeed"/>, a burst at the panel when it lands (d / 75 s, d in <see cref="FlightUnit"/>s), the
    /// commit 0.6 s later.
    /// </summary>
    private void Fly(TaskFlow flow, Payment payment)
    {
        PaidCue();
        bool stars = payment == Payment.Stars;
        var anchor = stars ? JiajuBi?.Transform.Find("JiajuBi/soap") : Gold?.Transform.Find("soap/soap");
        var boom = stars ? StarBoom : GoldBoom;
        flow.boomA = HomeEffects.Spawn(boom, anchor);
        Func.Destroy(0.6f, flow.boomA);
        var target = flow.missionBack?.Transform.Find("jinbi/Image");
        float d = 0;
        var coinTemplate = stars ? jiaJuBiEffPre : jinBiEffPre;
        if (coinTemplate.IsAlive() && anchor != null && target != null && MissionParent != null)
        {
            var coin = flow.coin = GameObject.Instantiate(coinTemplate, anchor);
            coin.SetActive(true);
            coin.Transform.LocalPosition = Vector3.Zero;
            var from = MissionParent.InverseTransformPoint(coin.Transform.Position);
            var to = MissionParent.InverseTransformPoint(target.Position);
            d = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y)) / FlightUnit;
            coin.Transform.SetParent(target, worldPositionStays: true);
            Tweens.MoveLocal(coin.Transform, Vector3.Zero, d * FlightUnit / CoinSpeed).SetEase(Ease.Linear);
        }
        float landing = d / 75f;
        TimeMgr.Wait(landing, () =>
        {
            DestroyIfAlive(flow.coin);
            flow.boomB = HomeEffects.Spawn(boom, flow.missionBack?.Transform);
        });
        TimeMgr.Wait(landing + 0.6f, () => Commit(flow, payment));
    }

    /// <summary>
    /// The commit: the price taken, the furniture recorded with skin 1, one unit of the daily furniture task, its
    /// successors opened and a chest it reaches paid, its free skins owned, one save, the breathing light, then the
    /// skin-choice frame; from here the flow cannot be cancelled.
    /// </summary>
    private void Commit(TaskFlow flow, Payment payment)
    {
        if (payment is Payment.EventCoins or Payment.Mixed) PaidCue();
        else DestroyIfAlive(flow.boomB);
        int id = flow.furnitureId;
        FurnitureTriggerList.Find(m => m.IsAlive() && m.Name == SaveFormat.Num(id))?.Transform.Find("finish")?.GameObject.SetActive(false);
        var p = HomePlayer;
        var room = DataBaseLoad.Hub._act_room;
        switch (payment)
        {
            case Payment.Stars:
                p.star -= flow.count;
                PutText(JiajuBi, "JiajuBi/count", p.star);
                break;
            case Payment.Gold:
                p.soap -= flow.count;
                PutText(Gold, "soap/count", p.soap);
                break;
            case Payment.EventCoins when room != null:
                room.count -= flow.count;
                PutText(HuoDongBi, "HuoDongBi/count", room.count);
                room.UpdataActivityRoomData();
                break;
            case Payment.Mixed when room != null:
                p.soap -= flow.count - room.count;
                room.count = 0;
                PutText(Gold, "soap/count", p.soap);
                PutText(HuoDongBi, "HuoDongBi/count", 0);
                room.UpdataActivityRoomData();
                break;
        }
        p.FurnitureGet.Add(id);
        p.FurnitureSkinConfig.Add(1);
        DataLoader.FinishdailyTaskMission(4, 1);
        CkeckFurnitureMission(id);
        CheckCollectRewardGet();
        foreach (var skin in FurnitureRows.SkinsOf(id))
        {
            if (skin.UnlockType != 1 || skin.Count != 0) continue;
            p.FurnitureSkinGet.Add(skin.Id);
            DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(3, 1);
        }
        flow.saver = new PlayerUtils();
        flow.saver.playerSave(p);
        if (CheckNetwork()) flow.saver.playerSaveOnline(p);
        var name = FurnitureRows.Row(id)?.Name;
        foreach (var furniture in FurnitureList)
            if (furniture.IsAlive() && furniture.Name == name) furniture.GetComponent<FurnitureCtrl>()?.PlayHuXiDengAnim();
        normolFurnitureSkinId = 1;
        BlockerButton?.OnClick.RemoveAllListeners();
        DestroyIfAlive(flow.missionBack);
        OpenSkinFrame(flow);
    }

    /// <summary>
    /// The skin-choice frame: one slot per skin of the furniture with its picture, the skins that need gold or an ad
    /// marked "ADS" (hidden in the very first tutorial), slot 1 chosen and previewed, the confirm applying it.
    /// </summary>
    private void OpenSkinFrame(TaskFlow flow)
    {
        if (FurnitureRows.Row(flow.furnitureId) is not { } row) return;
        var kuang = flow.kuang = TaskPart(kuangpre, "kuang");
        DestroyIfAlive(flow.arrow);
        if (kuang == null) return;
        flow.Stage = "frame";
        kuang.Transform.LocalPosition = new Vector3(row.uiposx, row.uiposy, 0);
        ChangeFurnitureZujianSkin(1, flow.furnitureId, 0);
        flow.changeFurnitureSkinId = 1;
        var slots = kuang.Transform.Children.ToList();
        for (int d = 0; d < row.skinNum && d < slots.Count; d++)
        {
            var slot = slots[d].GameObject;
            if (slot.Name == "duihao") break;
            slot.SetActive(true);
            PutSprite(slot, "jiantou", UiSprite("Group 14566"));
            foreach (var skin in FurnitureRows.SkinsOf(flow.furnitureId))
            {
                if (skin.Xuhao != d + 1) continue;
                PutSprite(slot, "back/Image", RoomSprite(skin.Name));
                var icon = slot.Transform.Find("back/icon")?.GameObject;
                if (skin.UnlockType == 1)
                {
                    icon?.SetActive(false);
                    PutSprite(slot, "back", UiSprite("skinnoselecelt"));
                }
                else if (skin.UnlockType is 2 or 3)
                {
                    slot.Name = "ADS";
                    PutSprite(slot, "back", UiSprite("skinselectADS"));
                    icon?.SetActive(true);
                    PutSprite(slot, "back/icon", UiSprite("Group 1"));
                }
            }
        }
        if (MainGuideCtrl._guide.AliveOrNull() is { is_MissionGuide: true } guide) guide.StartMissionGuide(3, false);
        PutSprite(kuang, "duihao/Image", UiSprite("finish"));
        kuang.Transform.Find("1/jiantou")?.GameObject.SetActive(true);
        PutSprite(kuang, "1/back", UiSprite("skinselect"));
        for (int i = 0; i < kuang.Transform.ChildCount; i++)
        {
            var child = kuang.Transform.GetChild(i).GameObject;
            if (child.Name == "duihao") continue;
            int kuangIndex = i;
            if (child.Transform.Find("back")?.GameObject.GetComponent<Button>() is { } back)
            {
                back.OnClick.RemoveAllListeners();
                back.OnClick.AddListener(() => SlotTap(flow, kuangIndex));
            }
        }
        if (TutorialRuns && HomePlayer.Unlocklevel == 1)
            foreach (var child in kuang.Transform.Children)
                if (child.GameObject.Name == "ADS") child.GameObject.SetActive(false);
        if (kuang.Transform.Find("duihao/Image")?.GameObject.GetComponent<Button>() is { } confirm)
        {
            confirm.OnClick.RemoveAllListeners();
            confirm.OnClick.AddListener(() => ConfirmSkin(flow));
        }
    }

    /// <summary>A slot's tap: it becomes the choice, the furniture previews it, and the confirm follows its skin's rules.</summary>
    private void SlotTap(TaskFlow flow, int kuangIndex)
    {
        if (!flow.kuang.IsAlive()) return;
        flow.changeFurnitureSkinId = kuangIndex + 1;
        foreach (var child in flow.kuang.Transform.Children)
        {
            var slot = child.GameObject;
            if (slot.Name == "duihao") continue;
            slot.Transform.Find("jiantou")?.GameObject.SetActive(false);
            if (slot.Name != "ADS") PutSprite(slot, "back", UiSprite("skinnoselecelt"));
        }
        var tapped = flow.kuang.Transform.GetChild(kuangIndex).GameObject;
        tapped.Transform.Find("jiantou")?.GameObject.SetActive(true);
        if (tapped.Name != "ADS") PutSprite(tapped, "back", UiSprite("skinselect"));
        ChangeFurnitureZujianSkin(flow.changeFurnitureSkinId, flow.furnitureId, 0);
        CheckFinishFurnitureDuiHaoState(flow.kuang, flow.furnitureId, flow.changeFurnitureSkinId);
    }

    /// <summary>The frame's confirm before any slot is tapped: skin 1 stored, the reveal, then the room's progress.</summary>
    private void ConfirmSkin(TaskFlow flow) => ApplyFinishedSkin(flow.kuang, flow.furnitureId, flow.changeFurnitureSkinId, true);
}
