using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's reward grant and reward popup: a reward string or row shown one item object per item in two rows,
// granted while it opens unless the caller grants it, and the stage-base popup of a milestone.
public sealed partial class MainSceneCtrl
{
    /// <summary>The popup's item objects that may fly when it closes, in the order they were made.</summary>
    public List<GameObject> Proplist = new();
    /// <summary>The pending reward string ("" for none) and row of the popup on screen.</summary>
    public string propstr = "";
    public RewardConfig? _reward;
    /// <summary>The popup's root, its input-blocking backdrop and the template of its item objects.</summary>
    public GameObject? getProp, getPropPause_UI, PropPre;
    /// <summary>The item icons by reward slot: coins, the six boosters, hearts twice, stars, extra steps, clothes coins.</summary>
    public Sprite?[] propsp = new Sprite?[12];

    /// <summary>
    /// The popup of a reward string: one object per item, hearts of the first row merged, every object marked "额外"
    /// for source type 999; the popup grants it unless <paramref name="isGetProp"/> says the caller does.
    /// </summary>
    public void GetPropShow(string Data, int wardtype, bool isGetProp)
    {
        if (string.IsNullOrEmpty(Data)) return;
        RewardPopup.Open();
        propstr = Data;
        Proplist = RewardPopup.FillString(getProp, PropPre, propsp, Data, RewardPopupForm.Home, wardtype == 999);
        Opened(isGetProp);
    }

    /// <summary>The popup of a reward row in slot order, coins and clothes coins marked "额外" for source type 999; <paramref name="is_ADShow"/> is the map's.</summary>
    public void GetPropShow(RewardConfig reward, int type, bool is_ADShow, bool isGetProp)
    {
        RewardPopup.Open();
        _reward = reward;
        Proplist = RewardPopup.FillRow(getProp, PropPre, propsp, reward, RewardPopupForm.Home, type == 999);
        Opened(isGetProp);
    }

    private void Opened(bool isGetProp)
    {
        RewardPopup.Show(getPropPause_UI, true);
        RewardPopup.Show(getProp, true);
        if (!isGetProp) RewardPopup.GrantPending(propstr, _reward, incprop, incprop);
        RewardPopup.LayRows(getProp, Proplist.Count);
    }

    /// <summary>
    /// The popup of a milestone's stage base: its picture at its own size, "人物舞台", no count; the base is added to
    /// the owned ones (again when owned), saved. Base 2 starts the home's stage-base tutorial.
    /// </summary>
    public void GetClothesPropShow(DizuoUIConfig info)
    {
        RewardPopup.Open();
        var first = RewardPopup.Container(getProp, RewardPopupForm.Home, 0);
        Proplist = new List<GameObject>();
        if (PropPre.IsAlive() && first.IsAlive())
        {
            var item = GameObject.Instantiate(PropPre, first.Transform);
            item.Name = "DiZuo" + SaveFormat.Num(info.ID);
            item.SetActive(true);
            RewardPopup.Show(RewardPopup.Child(item, "Num"), false);
            if (RewardPopup.Child(item, "Image")?.GetComponent<Image>() is { } image)
            {
                image.Sprite = PlayPopups.Art(info.PreName, info.ImageName);
                if (image.Sprite != null) image.SetNativeSize();
                else RewardAbsence.Note($"the stage base picture {info.PreName}/{info.ImageName}");
            }
            RewardPopup.Mark(item, "人物舞台");
            var at = item.Transform.LocalPosition;
            item.Transform.LocalPosition = new System.Numerics.Vector3(at.X, at.Y, 0);
            item.Transform.LocalScale = System.Numerics.Vector3.One;
            if (item.GetComponent<PropObj>() is { } prop) prop.type = RewardItems.FlyStageBase;
            Proplist.Add(item);
        }
        RewardPopup.Show(getPropPause_UI, true);
        RewardPopup.Show(getProp, true);
        RewardPopup.LayRows(getProp, Proplist.Count);
        var p = RewardGrant.CurrentPlayer;
        p.DizuoUIGet.Add(info.ID);
        if (info.ID == 2 && MainGuideCtrl._guide.AliveOrNull() is { } guide) guide.is_DizuouichangeGuide = true;
        PlayerUtils.TimeLimitedPropsListFilter(p);
        play.playerSave(p);
        if (CheckNetwork()) play.playerSaveOnline(p);
    }

    /// <summary>Grants a reward string by the home's items (with clothes coins), then closes the grant: saved, the string cleared.</summary>
    public void incprop(string str)
    {
        RewardGrant.Grant(RewardGrant.CurrentPlayer, str, RewardTable.Home, "home reward");
        GrantClosed();
        propstr = "";
        CheckGuangGaoRedPoint();
    }

    /// <summary>Grants a reward row by the home's slots (with slot 12), then closes the grant: saved, the row cleared.</summary>
    public void incprop(RewardConfig _ward)
    {
        RewardGrant.Grant(RewardGrant.CurrentPlayer, _ward, RewardTable.Home);
        GrantClosed();
        _reward = null;
        CheckGuangGaoRedPoint();
    }

    /// <summary>The per-kind booster index rebuilt, the record saved, and online when the network check passes.</summary>
    private void GrantClosed()
    {
        var p = RewardGrant.CurrentPlayer;
        PlayerUtils.TimeLimitedPropsListFilter(p);
        play.playerSave(p);
        if (CheckNetwork()) play.playerSaveOnline(p);
    }
}
