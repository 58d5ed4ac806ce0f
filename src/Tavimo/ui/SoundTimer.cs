namespace Tavimo;

/// <summary>The throttle timers of <see cref="SoundController"/>: one per throttled sound, shared where sounds share one.</summary>
public enum SoundTimer
{
    btnClick, buttonClick, furnitureClick, qipaoguqi, Follow_time, IceBreak, SoapliquidCash, JamCashT, BoomPower, LinePower,
    MagicPower, SixPower, StepQiqiuT, CarInT, CarOutT, buyProp01T, buyProp02T, performT, clickpropT, dogwangwangT,
    destorymeshT, icebreakT, yanqishuiT, cookieT, guojiangpingT, guojiangT, honeybreakT, paomoT, qiqiubreakT, pizzaT,
    lanziT, shiningballbegionT, shiningballendT, chuizizadiT, leishenchuizadiT, xichenqiT, dasaoT, Jiget, Jifly, MagicboxT,
    ChainT, Chain_BT,
}
