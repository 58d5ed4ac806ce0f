using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The map's reward grant and reward popup: the items on two pages of four under the caption of their source, the
// page step of its button, and the native ad below a row's popup. The map's grant adds the items only; the popup
// saves after it.
public partial class CameraMovement
{
    /// <summary>The popup's item objects, in the order they were made.</summary>
    public List<GameObject> Proplist = new();
    /// <summary>The pending reward string ("" for none) and row of the popup on screen.</summary>
    public string propstr = "";
    public RewardConfig? _reward;
    /// <summary>The popup's root (its parent holds "NativeAd") and the template of its item objects.</summary>
    public GameObject? getProp, PropPre;
    /// <summary>The taps the popup still needs: one per page.</summary>
    public int needclicknum;

    /// <summary>The popup of a reward row under its row caption; it always grants and saves. <paramref name="is_ADShow"/> asks for the native ad below it.</summary>
    public void GetPropShow(RewardConfig reward, int type, bool is_ADShow)
    {
        RewardPopup.Open();
        _reward = reward;
        Proplist = RewardPopup.FillRow(getProp, PropPre, propsp, reward, RewardPopupForm.Map, markCoins: false);
        RewardPopup.SetCaption(getProp, RewardPopup.Caption(type, row: true));
        if (getProp.IsAlive()) getProp.Transform.LocalPosition = Vector3.Zero;
        ShowGetPropInFront();
        RewardPopup.GrantPending(propstr, _reward, incprop, incprop);
        SavePopupReward();
        needclicknum = RewardPopup.LayPages(getProp, Proplist.Count);
        if (!is_ADShow || DataBaseLoad.Hub._baninfo?.is_nativeAd != 1 || !getProp.IsAlive()) return;
        var at = getProp.Transform.LocalPosition;
        getProp.Transform.LocalPosition = at + new Vector3(0, 200, 0);
        if (RewardPopup.Child(getProp.Transform.Parent?.GameObject, "NativeAd") is { } frame)
        {
            frame.SetActive(true);
            DataBaseLoad.ShowNativeAd(frame);
        }
        else RewardAbsence.Note("the map popup's native-ad frame");
    }

    /// <summary>The popup of a reward string under its string caption; it grants when <paramref name="isGetProp"/> and saves either way.</summary>
    public void GetPropShow(string Data, int wardtype, bool isGetProp)
    {
        if (string.IsNullOrEmpty(Data)) return;
        RewardPopup.Open();
        propstr = Data;
        Proplist = RewardPopup.FillString(getProp, PropPre, propsp, Data, RewardPopupForm.Map, markAll: false);
        RewardPopup.SetCaption(getProp, RewardPopup.Caption(wardtype, row: false));
        ShowGetPropInFront();
        if (isGetProp) RewardPopup.GrantPending(propstr, _reward, incprop, incprop);
        SavePopupReward();
        needclicknum = RewardPopup.LayPages(getProp, Proplist.Count);
    }

    /// <summary>The popup shown over whatever panel granted it (the activity centre's pages among them), not under it.</summary>
    private void ShowGetPropInFront()
    {
        getProp.AliveOrNull()?.Transform.SetAsLastSibling();
        RewardPopup.Show(getProp, true);
    }

    /// <summary>After the map's grant: the per-kind booster index, the local save, and online when the network check passes.</summary>
    private void SavePopupReward()
    {
        var p = RewardGrant.CurrentPlayer;
        PlayerUtils.TimeLimitedPropsListFilter(p);
        var utils = new PlayerUtils();
        utils.playerSave(p);
        if (CheckNetwork()) utils.playerSaveOnline(p);
    }

    /// <summary>
    /// The popup's button: ignored within 0.5 s of the last accepted tap; with a second page both pages slide over
    /// in 0.5 s, else the popup closes (hearts left on the first page outside the list go with the flights).
    /// </summary>
    public void ISNextPropPage()
    {
        if (UIClickTime > 0) return;
        UIClickTime = 0.5f;
        var first = RewardPopup.Container(getProp, RewardPopupForm.Map, 0);
        switch (needclicknum)
        {
            case 2:
                if (first.IsAlive()) Ulti.MoveTo(first, new Vector2(800, 0), 0.5f);
                if (RewardPopup.Container(getProp, RewardPopupForm.Map, 1) is { } second) Ulti.MoveTo(second, new Vector2(-20, 0), 0.5f);
                needclicknum = 1;
                RewardPopup.PageButton(getProp, needclicknum);
                break;
            case 1:
                if (first?.Transform.Find(RewardPopup.Hearts)?.GameObject is { } hearts && !Proplist.Contains(hearts)) Proplist.Add(hearts);
                CloseGetProp();
                break;
        }
    }

    /// <summary>Grants a reward string by the map's items (no clothes coins); the map's popups save after it.</summary>
    public void incprop(string str) => RewardGrant.Grant(RewardGrant.CurrentPlayer, str, RewardTable.Map, "map reward");

    /// <summary>Grants a reward row by the map's slots (no slot 12); the map's popups save after it.</summary>
    public void incprop(RewardConfig _ward) => RewardGrant.Grant(RewardGrant.CurrentPlayer, _ward, RewardTable.Map);

    /// <summary>The map's icon of an item id: coins and the six boosters, hearts and stars; nothing for any other text.</summary>
    public Sprite? AwardReturnSprite(string? str)
    {
        int index = str switch
        {
            "1001" or "1002" or "1003" or "1004" or "1005" or "1006" or "1007" => str[3] - '1',
            "1008" => 8,
            "1009" => 9,
            _ => -1,
        };
        return index >= 0 && index < propsp.Length ? propsp[index] : null;
    }
}
