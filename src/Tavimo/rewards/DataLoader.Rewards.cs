using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The row-to-string conversion of rewards and the energy ad's fixed reward.
public sealed partial class DataLoader
{
    /// <summary>
    /// A reward row as a reward string: "id_number" for each slot 0 to 12 above 0 (slots 7 and 11 have no id and are
    /// left out), numbers times <paramref name="point"/>, joined by ","; "" for a row without such numbers.
    /// </summary>
    public static string AwardTostring(RewardConfig data, int point)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < data.Reward.Count && i < RewardGrant.SlotIds.Length; i++)
        {
            if (RewardGrant.SlotIds[i] == 0 || data.Reward[i] <= 0) continue;
            long amount = Math.Clamp((long)data.Reward[i] * point, int.MinValue, int.MaxValue);
            text.Append(SaveFormat.Num(RewardGrant.SlotIds[i])).Append('_').Append(SaveFormat.Num((int)amount)).Append(',');
        }
        if (text.Length >= 2) text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// The energy ad's reward: five hearts up to the heart limit (hearts already above it are kept), saved, and
    /// online when the network check passes. In the home both heart texts show them and the refill panel closes;
    /// in the play scene the popup goes back from the refill panel to the retry panel.
    /// </summary>
    public static void AdGetEnergy()
    {
        var p = RewardGrant.CurrentPlayer;
        int before = p.energy;
        p.energy = RewardGrant.Add(p.energy, 5);
        if (p.energy > p.energy_limit) p.energy = Math.Max(p.energy_limit, before);
        var utils = new PlayerUtils();
        utils.playerSave(p);
        if (MainSceneCtrl.CheckNetwork()) utils.playerSaveOnline(p);
        switch (SceneManager.ActiveSceneName)
        {
            case "MainScene" when MainSceneCtrl._mainScene.AliveOrNull() is { } home:
                string hearts = SaveFormat.Num(p.energy);
                foreach (var path in (string[])["energy/Text", "energy/Text/Text (1)"])
                    if (home.Heart?.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = hearts;
                home.RefillClose();
                break;
            case "PlayScene" when Timer.timer.AliveOrNull() is { } timer:
                timer.BackToRetryFromRefill();
                break;
        }
    }
}
