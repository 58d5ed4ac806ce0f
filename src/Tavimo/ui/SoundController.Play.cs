/*
 * Ties each game event to a clip and a way of playing it. Throttled pairs a clip with a SoundTimer
 * entry and ThrottledSlot does the same for an array slot, while OneShot takes a clip field and
 * Slot takes an array with a fixed index, both without a timer. The clip is looked up at the
 * moment of the call, so loading and scene assignment must come first. The slot numbers are an
 * agreement with the arrays filled in the scene: reordering an array changes which event plays
 * which sound.
 */
namespace Tavimo;

// One play method per game event. Public even where no code calls it, so scene and animation events can bind it.
public sealed partial class SoundController
{
    // Throttled: at most once per interval.
    public void Click() => Throttled(SoundTimer.btnClick, ClickClip);
    /// <summary>
    /// Uses its own timer and clip, separate from Click's btnClick and ClickClip, so the two button
    /// sounds do not hold each other back.
    /// </summary>
    public void ClickBtn() => Throttled(SoundTimer.buttonClick, ClickButton);
    public void ClickFurnitureSound() => Throttled(SoundTimer.furnitureClick, ClickFurniture);
    /// <summary>
    /// Plays the same clip as Click but on its own timer, so a recent Click does not silence it.
    /// </summary>
    public void QiPaoGUQi() => Throttled(SoundTimer.qipaoguqi, ClickClip);
    public void Boom() => Throttled(SoundTimer.BoomPower, NormalBoomClip);
    public void Fire() => Throttled(SoundTimer.LinePower, HVClip);
    public void Gun() => Throttled(SoundTimer.MagicPower, MagicClip);
    public void Six() => Throttled(SoundTimer.SixPower, SixClip);
    /// <summary>
    /// Has both a different clip and a different timer from Qiqiubreak, so the two can sound close
    /// together.
    /// </summary>
    public void StepQiqiuBreak() => Throttled(SoundTimer.StepQiqiuT, StepQiqiu);
    public void CarInPlay() => Throttled(SoundTimer.CarInT, CarIn);
    /// <summary>
    /// Having a timer apart from CarInT lets a departure sound straight after an arrival, even
    /// though both clips come from one resource.
    /// </summary>
    public void CarOutPlay() => Throttled(SoundTimer.CarOutT, CarOut);
    public void BuyProp01() => Throttled(SoundTimer.buyProp01T, buyProp01);
    public void BuyProp02() => Throttled(SoundTimer.buyProp02T, buyProp02);
    public void Perform() => Throttled(SoundTimer.performT, perform);
    public void ClickProp() => Throttled(SoundTimer.clickpropT, clickprop);
    public void DogWangWang() => Throttled(SoundTimer.dogwangwangT, dogwangwang);
    public void DestoryMesh() => Throttled(SoundTimer.destorymeshT, destorymesh);
    /// <summary>
    /// Not interchangeable with Ice: this plays the loaded icebreak clip on icebreakT, Ice a scene
    /// slot on the IceBreak timer.
    /// </summary>
    public void Icebreak() => Throttled(SoundTimer.icebreakT, icebreak);
    public void Yanqishui() => Throttled(SoundTimer.yanqishuiT, yanqishui);
    public void CookieBreak() => Throttled(SoundTimer.cookieT, cookie);
    /// <summary>
    /// The clip names differ from the method names here: this plays jambottombreak, and Guojiang
    /// plays jamshow.
    /// </summary>
    public void Guojiangping() => Throttled(SoundTimer.guojiangpingT, jambottombreak);
    public void Guojiang() => Throttled(SoundTimer.guojiangT, jamshow);
    public void HoneyBreak() => Throttled(SoundTimer.honeybreakT, honeybreak);
    public void Paomo() => Throttled(SoundTimer.paomoT, paomo);
    public void Qiqiubreak() => Throttled(SoundTimer.qiqiubreakT, qiqiubreak);
    public void Pizza() => Throttled(SoundTimer.pizzaT, pizza);
    public void Lanzi() => Throttled(SoundTimer.lanziT, lanzi);
    public void Shiningballbegion() => Throttled(SoundTimer.shiningballbegionT, shiningballbegion);
    public void Shiningballend() => Throttled(SoundTimer.shiningballendT, shiningballend);
    public void Chuizizadi() => Throttled(SoundTimer.chuizizadiT, chuizizadi);
    public void Leishenchuizadi() => Throttled(SoundTimer.leishenchuizadiT, leishenchuizadi);
    public void Xichenqi() => Throttled(SoundTimer.xichenqiT, xichenqi);
    public void Dasao() => Throttled(SoundTimer.dasaoT, dasao);
    public void JiGet() => Throttled(SoundTimer.Jiget, JIGet);
    public void JiFly() => Throttled(SoundTimer.Jifly, JIFly);
    /// <summary>
    /// Its clip is assigned in the scene, unlike the other clips passed to Throttled, which
    /// LoadClips provides.
    /// </summary>
    public void JamClean() => Throttled(SoundTimer.JamCashT, JamCash);

    /// <summary>Pieces landing; silent while the end-of-level settlement is skipped.</summary>
    public void Follow()
    {
        // Pass is evaluated before Skipping, so the timer is consulted even while the settlement
        // is being skipped. Swapping the operands would leave the timer out during that time.
        if (Pass(SoundTimer.Follow_time) && !Skipping) OneShot(JewelDrop);
    }

    /// <summary>
    /// Combines a timer with an array slot, so this event needs both its SoundTimer entry and slot
    /// 2 of the scene's array.
    /// </summary>
    public void Ice() => ThrottledSlot(SoundTimer.IceBreak, SoundClips, 2);
    /// <summary>
    /// Slot 30 is the highest SoundClips index used here, so the array needs 31 entries to hold a
    /// clip for it.
    /// </summary>
    public void SoapliquidClean() => ThrottledSlot(SoundTimer.SoapliquidCash, SoundClips, 30);

    // Plain: every call plays.
    public void BigBoom() => OneShot(BigBoomClip);
    public void ThreeHV() => OneShot(ThreeHVClip);
    /// <summary>
    /// No timer limits this one, unlike the landing sound in Follow, so the caller decides how
    /// often it is heard.
    /// </summary>
    public void Move() => OneShot(JewelMove);
    public void AllClean() => OneShot(AllCleanClip);
    public void Create() => OneShot(CreateClip);
    public void Lose() => OneShot(GameLost);
    public void StarCost() => OneShot(StarCostClip);
    public void StarAdd() => OneShot(StarAddClip);
    public void Duihuakuang() => OneShot(DuihuakuangClip);
    public void FurnitureClick() => OneShot(FurnitureClickClip);
    /// <summary>
    /// Three coin-like sounds stay apart: this plays GoldAddClip, PlayGetCoin the scene's GetCoin,
    /// and PlayHuobiAddClip the HuobiAddClip field.
    /// </summary>
    public void GoldAdd() => OneShot(GoldAddClip);
    public void GameStartBtnClick() => OneShot(PlayBtnClip);
    public void PlayBaoxiangDown() => OneShot(BaoXiangDown);
    /// <summary>
    /// Same clip as PlayBaoxiangDown; giving this event a sound of its own takes a new field.
    /// </summary>
    public void LiHeDownSound() => OneShot(BaoXiangDown);
    public void PlayBaoxiangopen() => OneShot(OpenBaoXiang);
    public void OpenLiHeSound() => OneShot(OpenBaoXiang);
    public void RewardFlySound() => OneShot(JiangLiFei);
    public void PlayHuobiAddClip() => OneShot(HuobiAddClip);
    public void PlayJunGong() => OneShot(JunGong);
    public void PlayGetJiaju() => OneShot(GetJiaju);
    public void SuccessfulBuySound() => OneShot(BuySuccess);
    public void ChangeFurnitureSound() => OneShot(ChangeFurniture);
    public void FinishMissonSound() => OneShot(FinishMisson);
    public void GetRewardSound() => OneShot(GetReward);
    /// <summary>
    /// The methods from here to PlayGetEmil read fields assigned in the scene, so LoadClips has no
    /// effect on them.
    /// </summary>
    public void PlayNoStep() => OneShot(NoStep);
    public void PlayUIOpen() => OneShot(UIOpen);
    public void PlayUIClose() => OneShot(UIClose);
    public void PlayBuyThreeProp() => OneShot(BuyThreeProp);
    public void PlayGetCoin() => OneShot(GetCoin);
    public void Play_FurnitureClick() => OneShot(_FurnitureClick);
    public void Play_FurnitureSelect() => OneShot(_FurnitureSelect);
    /// <summary>
    /// Plays the scene's SixCrash on every call, while Six plays the loaded SixClip under a timer.
    /// </summary>
    public void PlaySixCrash() => OneShot(SixCrash);
    public void Play_AllClean() => OneShot(_AllClean);
    public void PlayOK() => OneShot(OK);
    public void PlayThreeCrash() => OneShot(ThreeCrash);
    public void PlayFiveCrash() => OneShot(FiveCrash);
    public void PlayDragItem() => OneShot(DragItem);
    public void PlayFallItem() => OneShot(FallItem);
    public void PlayUseCoin() => OneShot(UseCoin);
    public void PlayIncStar() => OneShot(IncStar);
    public void PlayGetEmil() => OneShot(GetEmil);

    // General slots.
    public void JewelCrash() => Slot(SoundClips, 1);
    /// <summary>
    /// The indexes have gaps, such as 5 and 7 to 10. Closing a gap in the array would shift all
    /// later sounds onto the wrong events.
    /// </summary>
    public void SoapClean() => Slot(SoundClips, 3);
    public void Win() => Slot(SoundClips, 4);
    public void StarIn() => Slot(SoundClips, 6);
    public void Error() => Slot(SoundClips, 11);
    public void SupBoom() => Slot(SoundClips, 12);
    public void Line() => Slot(SoundClips, 13);
    public void Merge() => Slot(SoundClips, 14);
    /// <summary>
    /// Slot 15 is separate from slot 11, which Error uses, so the two can carry different sounds.
    /// </summary>
    public void ClickErrer() => Slot(SoundClips, 15);
    public void GameStart() => Slot(SoundClips, 16);
    public void Filp() => Slot(SoundClips, 17);
    public void EnergyFull() => Slot(SoundClips, 20);
    public void DarknessCreate() => Slot(SoundClips, 21);
    public void DarknessClean() => Slot(SoundClips, 22);
    public void Collect() => Slot(SoundClips, 24);
    public void WinStar() => Slot(SoundClips, 25);
    public void TipsMove() => Slot(SoundClips, 26);
    /// <summary>
    /// Slot 27, not to be confused with Line, which uses slot 13.
    /// </summary>
    public void LineBreak() => Slot(SoundClips, 27);
    public void Jiesuanstart() => Slot(SoundClips, 28);
    public void JiesuanEnd() => Slot(SoundClips, 29);

    // Combo counts 1 to 7.
    public void Combo1() => Combo(0);
    /// <summary>
    /// The index is the combo count minus one: a combo of 2 plays index 1, loaded from
    /// "Sound/SoapClean/2".
    /// </summary>
    public void Combo2() => Combo(1);
    public void Combo3() => Combo(2);
    public void Combo4() => Combo(3);
    public void Combo5() => Combo(4);
    public void Combo6() => Combo(5);
    public void Combo7() => Combo(6);

    private void Combo(int index)
    {
        // Guards against a list that is still empty or too short, in which case the combo stays
        // silent. There is no lower check, so callers must pass 0 or more, as Combo1 to Combo7 do.
        if (index < CleanClips.Count) OneShot(CleanClips[index]);
    }

    // Praise voices.
    public void Good() => Slot(PraiseClips, 0);
    public void Excellent() => Slot(PraiseClips, 1);
    public void Yikes() => Slot(PraiseClips, 2);
    public void Fantastic() => Slot(PraiseClips, 3);
    public void Supreme() => Slot(PraiseClips, 4);
    public void BonusTime() => Slot(PraiseClips, 5);

    // Style voices.
    public void Quenby_one() => Slot(QuenbyClips, 0);
    public void Shadow_one() => Slot(QuenbyClips, 1);
    /// <summary>
    /// The number in these names is the array index, so QuenbySlot2 plays the third clip.
    /// </summary>
    public void QuenbySlot2() => Slot(QuenbyClips, 2);
    public void Ancient_one() => Slot(QuenbyClips, 3);
    public void QuenbySlot4() => Slot(QuenbyClips, 4);
    public void QuenbySlot5() => Slot(QuenbyClips, 5);
    public void QuenbySlot6() => Slot(QuenbyClips, 6);
    public void QuenbySlot7() => Slot(QuenbyClips, 7);
    public void QuenbySlot8() => Slot(QuenbyClips, 8);
    public void QuenbySlot9() => Slot(QuenbyClips, 9);
    public void QuenbySlot10() => Slot(QuenbyClips, 10);
    public void QuenbySlot11() => Slot(QuenbyClips, 11);

    // Mission voices.
    public void Mission_Bubble() => Slot(MissionClips, 0);
    public void Mission_SoapWater() => Slot(MissionClips, 1);
    public void Mission_Collect() => Slot(MissionClips, 2);
    public void Mission_Realign() => Slot(MissionClips, 3);
    /// <summary>
    /// Uses the last of the five mission slots.
    /// </summary>
    public void Mission_AllCleant() => Slot(MissionClips, 4);
}
