using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The avatar switch, the bonus panel and the store's close: the kept outfit is saved, items only tried on are dropped.
public sealed partial class MainSceneCtrl
{
    /// <summary>Switches between the boy and the girl: the outgoing avatar's kept outfit is saved, the visit starts afresh for the other.</summary>
    public void ChooseSex()
    {
        if (UIClickTime > 0) return;
        UIClickTime = 0.7f;
        if (inClothesStoreGuide) return;
        SoundController.Sound?.ClickBtn();
        int outgoing = sex == 1 ? 1 : 2;
        var kept = DataBaseLoad.GetClothesSkillsInfo(new List<int>(changeClothes));
        if (outgoing == 1) DataBaseLoad.Hub.boyCothes = kept;
        else DataBaseLoad.Hub.girlCothes = kept;
        SaveClothesInfo(outgoing, kept);
        sex = sex == 1 ? 2 : 1;
        var template = outgoing == 1 ? DataBaseLoad.Hub.boyRulePre : DataBaseLoad.Hub.girlRulePre;
        if (template.IsAlive())
        {
            template.SetActive(true);
            TimeMgr.Wait(0.1f, () =>
            {
                DataBaseLoad.ChangeRuleClothes(template, outgoing, -3);
                TimeMgr.Wait(0.2f, () => template.AliveOrNull()?.SetActive(false));
            });
        }
        ClothesCarList = [-1, -1, -1, -1, -1];
        costMoneny = [0, 0, 0];
        ShowStoreChild("Store/Button/Image", false);
        var worn = DataBaseLoad.WornList(sex);
        changeClothes = new List<int>(worn);
        buyClothes = new List<int>(worn);
        ShowStoreChild("Store/Sex/boy", sex == 1);
        ShowStoreChild("Store/Sex/girl", sex != 1);
        Prefs.SetInt(DataBaseLoad.ClothesSexKey, sex);
        if (ruleContent.AliveOrNull()?.Transform.Find("people")?.GameObject is { } old) DestroyImmediate(old);
        PlaceStoreAvatar();
        InsRule();
        ChooseClothesPartWindow(part < 0 ? 0 : part);
    }

    /// <summary>Writes a worn outfit as its numbers joined by "," under the boy's (1) or the girl's (2) key; any other sex writes nothing.</summary>
    public static void SaveClothesInfo(int sex, List<int> outfit)
    {
        string text = SaveFormat.Join(outfit, ',');
        if (sex == 1) Prefs.SetString(DataBaseLoad.BoyClothesKey, text);
        else if (sex == 2) Prefs.SetString(DataBaseLoad.GirlClothesKey, text);
    }

    /// <summary>Closes the store: the kept outfit becomes the worn one unless a purchase saved it since; the scene avatar is dressed again.</summary>
    public void CloseClothesStore()
    {
        if (inClothesStoreGuide && clothesStoreGuideStep != 5) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.ClickBtn();
        int current = sex == 1 ? 1 : 2;
        if (!isBuyClothes)
        {
            var kept = DataBaseLoad.GetClothesSkillsInfo(new List<int>(changeClothes));
            if (current == 1) DataBaseLoad.Hub.boyCothes = kept;
            else DataBaseLoad.Hub.girlCothes = kept;
            SaveClothesInfo(current, kept);
        }
        DataBaseLoad.ChangeRuleClothes(rule, current, SceneBodyOrder - 1);
        StoreChildOf("Back/Close")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        isBuyClothes = false;
        Pause_UI.AliveOrNull()?.SetActive(false);
        ClothesStore.AliveOrNull()?.SetActive(false);
        if (inClothesStoreGuide && clothesStoreGuideStep == 5) ClothesStoreGuideEnd();
    }

    /// <summary>Unfolds the bonus panel.</summary>
    public void ShowClothesSkills() => FoldSkills(false);

    /// <summary>Folds the bonus panel.</summary>
    public void HideClothesSkills() => FoldSkills(true);

    private void FoldSkills(bool folded)
    {
        if (inClothesStoreGuide) return;
        SoundController.Sound?.ClickBtn();
        StoreChildOf(folded ? "Store/SkillInfo/Show/Button" : "Store/SkillInfo/Hide/Button")?.GameObject.GetComponent<Animator>()?.Play("Button5-11");
        ShowStoreChild("Store/SkillInfo/Hide", folded);
        ShowStoreChild("Store/SkillInfo/Show", !folded);
    }
}
