using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The main-line achievement challenge: a won challenge pays its achievement at the next home start through the
// home's reward popup; the milestone icon counts the levels to the next challenge or opens it, and the level
// panel shows the challenge, a bar-bundle level played in bar mode, with its reward.
public sealed partial class MainSceneCtrl
{
    /// <summary>The milestone icon ("Image", "Tips", "Text" and the hidden texts "Challenge", "need1", "need2").</summary>
    public GameObject? LiChengBeiIcon;

    /// <summary>The current challenge is open, and its level in the bar bundle.</summary>
    public bool is_chengjiu;
    public int chengjiumap;

    /// <summary>The level started from the panel is a challenge; only its win pays the achievement.</summary>
    public static bool ChallengeRun;

    /// <summary>The icon shows from above this unlocked level.</summary>
    public const int ChallengeAbove = 10;

    /// <summary>The panel's first caption word, and the challenge's in its place.</summary>
    public const string StageWord = "第", ChallengeWord = "挑战第";

    /// <summary>Reward indices of a reward row and the item pictures they show, in the order they are written.</summary>
    private static readonly (int Index, int Picture)[] RewardPictures =
        [(0, 0), (1, 1), (2, 2), (3, 3), (4, 4), (5, 5), (6, 6), (8, 8), (9, 9), (10, 10), (12, 11)];

    /// <summary>
    /// The home start's last step: a won challenge pays the current achievement (its row's items, or its stage
    /// base) through the reward popup and the next one begins; then the icon counts down to the next challenge or
    /// opens it. A row or reward missing from its table pays nothing, logged; the win is forgotten either way.
    /// </summary>
    public void checkzhuxianchengjiu()
    {
        var p = DataLoader.player;
        if (is_ChengjiuMapPass && p != null) PayAchievement(p);
        is_ChengjiuMapPass = false;
        ChallengeRun = false;
        var image = Child<Button>(LiChengBeiIcon, "Image");
        image?.OnClick.RemoveAllListeners();
        var rows = DataBaseLoad.Hub.MyLevelChengJiuInfo;
        if (p == null || p.Unlocklevel <= ChallengeAbove || p.ZhuxianAchievement < 1 || p.ZhuxianAchievement > rows.Count)
        {
            Show(LiChengBeiIcon, false);
            is_chengjiu = false;
            return;
        }
        Show(LiChengBeiIcon, true);
        var row = rows[p.ZhuxianAchievement - 1];
        var caption = Child<Text>(LiChengBeiIcon, "Text");
        string Word(string name) => Child<Text>(LiChengBeiIcon, name)?.Content ?? "";
        if (row.UnLockLevel < p.Unlocklevel)
        {
            (is_chengjiu, chengjiumap) = (true, row.ID);
            Show(Child(LiChengBeiIcon, "Tips"), true);
            if (caption != null) caption.Content = Word("Challenge");
            image?.OnClick.AddListener(ShowChengjiuMapUI);
            return;
        }
        Show(Child(LiChengBeiIcon, "Tips"), false);
        is_chengjiu = false;
        if (caption != null) caption.Content = Word("need1") + " " + SaveFormat.Num(row.UnLockLevel - p.Unlocklevel + 1) + " " + Word("need2");
    }

    private void PayAchievement(Player p)
    {
        var hub = DataBaseLoad.Hub;
        int a = p.ZhuxianAchievement;
        if (a < 1 || a > hub.MyLevelChengJiuInfo.Count)
        {
            Log.Info($"achievement {a}: every achievement is paid; nothing more");
            return;
        }
        var row = hub.MyLevelChengJiuInfo[a - 1];
        if (row.UIReward == -1)
        {
            if (row.RewardId < 1 || row.RewardId > hub.MyRewardData.Count)
            {
                Log.Error($"\"ZhuXianChengJiu\" {a}: reward row {row.RewardId} is not in \"RewardConfig\" ({hub.MyRewardData.Count} rows); nothing is paid");
                return;
            }
            p.ZhuxianAchievement = a + 1;
            GetPropShow(hub.MyRewardData[row.RewardId - 1], 1, false, false);
            return;
        }
        if (row.UIReward < 1 || row.UIReward > hub.MyDizuouiInfo.Count)
        {
            Log.Error($"\"ZhuXianChengJiu\" {a}: stage base {row.UIReward} is not in \"DiZuoUI\" ({hub.MyDizuouiInfo.Count} rows); nothing is paid");
            return;
        }
        p.ZhuxianAchievement = a + 1;
        GetClothesPropShow(hub.MyDizuouiInfo[row.UIReward - 1]);
    }

    /// <summary>
    /// The level panel in its challenge form: a bar-bundle level made on the spot, its caption "挑战第 N 关", its
    /// targets, its reward (the last item of the row with a count, or the stage base), the slots and the ad-play button.
    /// </summary>
    public void ShowChengjiuMapUI()
    {
        is_bar = true;
        if (!is_chengjiu || UIClickTime > 0) return;
        UIClickTime = CameraMovement.TapGuard;
        _map = new Plat { Level = chengjiumap, Name = SaveFormat.Num(chengjiumap), Scene = 2 };
        OpenPanel(chengjiumap, ChallengeWord);
        GameInfo = MapReader(SaveFormat.Num(SelectLevel));
        Show(Child(MapSelectPlane, "Chengjiu"), true);
        SetSprite(Child(MapSelectPlane, "Chengjiu/Back"), PlayPopups.Art("MainSceneUi", "HardBack"));
        ShowChallengeReward();
        SetPropState();
        checkpropad();
        ShowTarget();
        if (DataLoader.player is { } p) AdPlayButton(p);
    }

    private void ShowChallengeReward()
    {
        var hub = DataBaseLoad.Hub;
        if (chengjiumap < 1 || chengjiumap > hub.MyLevelChengJiuInfo.Count)
        {
            Log.Error($"challenge {chengjiumap}: no row in \"ZhuXianChengJiu\"; no reward shows");
            return;
        }
        var row = hub.MyLevelChengJiuInfo[chengjiumap - 1];
        bool items = row.UIReward == -1;
        Show(Child(MapSelectPlane, "Chengjiu/Back/reward"), items);
        Show(Child(MapSelectPlane, "Chengjiu/Back/ureward"), !items);
        if (items)
        {
            if (row.RewardId < 1 || row.RewardId > hub.MyRewardData.Count) return;
            var counts = hub.MyRewardData[row.RewardId - 1].Reward;
            foreach (var (index, picture) in RewardPictures)
            {
                if (index >= counts.Count || counts[index] <= 0) continue;
                SetSprite(Child(MapSelectPlane, "Chengjiu/Back/reward/Icon"), propsp[picture]);
                if (Child<Text>(MapSelectPlane, "Chengjiu/Back/reward/Text") is { } count) count.Content = "+" + SaveFormat.Num(counts[index]);
            }
            return;
        }
        if (row.UIReward < 1 || row.UIReward > hub.MyDizuouiInfo.Count) return;
        var stage = hub.MyDizuouiInfo[row.UIReward - 1];
        if (Child<Image>(MapSelectPlane, "Chengjiu/Back/ureward/Icon") is { } icon && PlayPopups.Art(stage.PreName, stage.ImageName) is { } sprite)
        {
            icon.Sprite = sprite;
            icon.SetNativeSize();
        }
    }
}
