using Tavimo.Engine;

namespace Tavimo.Profile;

// The bubble event's gift claim.
public static partial class Protocal
{
    /// <summary>
    /// Claims gift <paramref name="Reward"/> (1 to 3) of the bubble event from the map (type 1) or the play scene
    /// (type 2). Until the event's transport exists the request goes to <see cref="Sink"/>: offline no reply comes.
    /// </summary>
    public static void GetActivityPaopaoReward(int Reward, int type)
    {
        var info = DataBaseLoad.Hub._Paopaoinfo;
        int Flag(int stage, int claimed) => stage == Reward ? 1 : claimed;
        (State._PaopaoReward, State._PaopaoRewardType) = (Reward, type);
        Sink.Send(nameof(GetActivityPaopaoReward), [Reward, type, Flag(1, info.Rewardone), Flag(2, info.Rewardtwo), Flag(3, info.Rewardthree)]);
    }

    /// <summary>
    /// The claim's reply: on success the stage's flag is set, its gift flies in where the claim came from and the
    /// record is saved; code 6 marks the login lost; any other error is told to the play scene, which frees its panel.
    /// </summary>
    public static void OnGetActivityPaopaoReward(Dictionary<string, object?>? kv)
    {
        var (stage, type) = (State._PaopaoReward, State._PaopaoRewardType);
        (State._PaopaoReward, State._PaopaoRewardType) = (-1, -1);
        if (!ReplyGoesOn(kv, out var code))
        {
            if (type == 2) Timer.timer.AliveOrNull()?.PaoPaoClaimFailed();
            return;
        }
        if (code != eErrorCode.eSuccess || stage is < 1 or > 3)
        {
            Log.Info($"OnGetActivityPaopaoReward: error {(int)code} for stage {stage}");
            if (type == 2) Timer.timer.AliveOrNull()?.PaoPaoClaimFailed();
            return;
        }
        var hub = DataBaseLoad.Hub;
        var info = hub._Paopaoinfo;
        switch (stage)
        {
            case 1: info.Rewardone = 1; break;
            case 2: info.Rewardtwo = 1; break;
            default: info.Rewardthree = 1; break;
        }
        var gifts = hub._Paopaoreward;
        string data = (stage switch { 1 => gifts?.Jieduan01, 2 => gifts?.Jieduan02, _ => gifts?.Jieduan03 }) ?? "";
        if (type == 2) Timer.timer.AliveOrNull()?.ShowPaoPaoJiangLiAni(data, stage - 1);
        TaikingDataCtrl.PaoPaogetreward(stage);
        if (DataLoader.player is { } player)
        {
            var saver = new PlayerUtils();
            saver.playerSave(player);
            if (CameraMovement.CheckNetwork()) saver.playerSaveOnline(player);
        }
    }
}
