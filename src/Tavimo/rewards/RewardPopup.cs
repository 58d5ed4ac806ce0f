using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>Where a reward popup stands: its items in two rows (home, play) or on two pages (map), dressed and labelled by scene.</summary>
public enum RewardPopupForm { Home, Play, Map }

/// <summary>
/// The procedure the reward popups of the three scenes share: one item object per item of a reward string or row,
/// made from the scene's template and dressed by the item table, in the first row or page while fewer than four
/// stand there, then the rows' or pages' places, the map's captions and the clearing of the rows on close.
/// </summary>
public static class RewardPopup
{
    public const string FirstRow = "Group1", SecondRow = "Group2", FirstPage = "Image/jiangli01", SecondPage = "Image/jiangli02";
    public const string Extra = "额外";
    public const string Hearts = "1008";
    private const int PerRow = 4;

    /// <summary>Raised as a popup opens, before its grant.</summary>
    public static event Action? Opening;

    /// <summary>A popup opens: its absent objects are logged afresh and <see cref="Opening"/> is raised.</summary>
    public static void Open()
    {
        RewardAbsence.Begin();
        Opening?.Invoke();
    }

    /// <summary>The first (0) or second (1) row of the home and play popups, or page of the map's.</summary>
    public static GameObject? Container(GameObject? popup, RewardPopupForm form, int k)
    {
        string path = form == RewardPopupForm.Map ? (k == 0 ? FirstPage : SecondPage) : (k == 0 ? FirstRow : SecondRow);
        var found = popup.IsAlive() ? popup.Transform.Find(path)?.GameObject : null;
        if (found == null) RewardAbsence.Note("the reward popup's " + path);
        return found;
    }

    /// <summary>
    /// The items of a reward string, in order: an empty piece shows nothing; a piece whose count is no whole number
    /// is skipped, logged; a hearts piece joins the first row's hearts when there are some; every other piece makes
    /// an object, in the first row while its position among all pieces is below four. With <paramref name="markAll"/>
    /// every object says "额外". Items 1021 to 1023 show but are left out of the returned list, so they never fly.
    /// </summary>
    public static List<GameObject> FillString(GameObject? popup, GameObject? template, Sprite?[] icons, string data, RewardPopupForm form, bool markAll)
    {
        var made = new List<GameObject>();
        bool map = form == RewardPopupForm.Map;
        var first = Container(popup, form, 0);
        var second = Container(popup, form, 1);
        GameObject? hearts = null;
        int heartCount = 0;
        var pieces = RewardGrant.Pieces(data);
        for (int i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            if (RewardGrant.Count(piece, "reward popup") is not { } count) continue;
            if (piece.Id == Hearts && hearts.IsAlive())
            {
                heartCount = RewardGrant.Add(heartCount, count);
                SetLabel(hearts, map ? SaveFormat.Num(heartCount) : "x" + SaveFormat.Num(heartCount));
                continue;
            }
            var row = i < PerRow ? first : second;
            var look = RewardItems.Of(piece.Id, piece.Count, bare: map, clothes: !map);
            var item = Make(template, row, piece.Id);
            if (item == null) continue;
            SetLabel(item, look?.Count ?? (map ? piece.Count : "x" + piece.Count));
            if (markAll) Mark(item, Extra);
            if (look is { } l) Dress(item, l, form, icons);
            HideBlankIcon(item, form);
            if (piece.Id == Hearts && row == first) (hearts, heartCount) = (item, count);
            if (piece.Id is not ("1021" or "1022" or "1023")) made.Add(item);
        }
        return made;
    }

    /// <summary>
    /// The items of a reward row in slot order, then its time-limited set, then its clothes coins (home only), each in
    /// the first row while fewer than four were made. With <paramref name="markCoins"/> coins and clothes coins say "额外".
    /// </summary>
    public static List<GameObject> FillRow(GameObject? popup, GameObject? template, Sprite?[] icons, RewardConfig row, RewardPopupForm form, bool markCoins)
    {
        var made = new List<GameObject>();
        var first = Container(popup, form, 0);
        var second = Container(popup, form, 1);
        foreach (var (slot, entry, look) in RewardRows.Walk(row, bare: form == RewardPopupForm.Map))
        {
            if (slot == 12 && form != RewardPopupForm.Home) continue;
            int id = slot == RewardGrant.TimeLimitedSetSlot ? 1011 + entry : RewardGrant.SlotIds[slot];
            var item = Make(template, made.Count < PerRow ? first : second, SaveFormat.Num(id));
            if (item == null) continue;
            SetLabel(item, look.Count);
            if (markCoins && slot is 0 or 12) Mark(item, Extra);
            Dress(item, look, form, icons);
            HideBlankIcon(item, form);
            made.Add(item);
        }
        return made;
    }

    /// <summary>
    /// The grant of the popup on screen: its pending string when there is one, else its pending row. Every close
    /// empties both, so this is the reward the popup was given.
    /// </summary>
    public static void GrantPending(string propstr, RewardConfig? reward, Action<string> byString, Action<RewardConfig> byRow)
    {
        if (propstr != "") byString(propstr);
        else if (reward != null) byRow(reward);
    }

    /// <summary>A copy of the template in <paramref name="row"/>, named <paramref name="id"/>, shown at depth 0 and scale 1.</summary>
    private static GameObject? Make(GameObject? template, GameObject? row, string id)
    {
        if (!template.IsAlive())
        {
            RewardAbsence.Note("the reward popup's item template");
            return null;
        }
        if (!row.IsAlive()) return null;
        var item = GameObject.Instantiate(template, row.Transform);
        item.Name = id;
        item.SetActive(true);
        var at = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        item.Transform.LocalScale = Vector3.One;
        return item;
    }

    /// <summary>The item's icon (its "Image", or in the map the item itself), its badge and its fly kind.</summary>
    private static void Dress(GameObject item, RewardItems.Look look, RewardPopupForm form, Sprite?[] icons)
    {
        bool map = form == RewardPopupForm.Map;
        var icon = map ? item : item.Transform.Find("Image")?.GameObject;
        if (look.Sprite < icons.Length && icons[look.Sprite] is { } sprite && icon?.GetComponent<Image>() is { } image) image.Sprite = sprite;
        else RewardAbsence.Note($"reward icon {look.Sprite}");
        if (look.Badge != null) ShowBadge(item, look.Badge, themed: !map);
        if (item.GetComponent<PropObj>() is { } prop) prop.type = look.Fly;
    }

    /// <summary>An item without an icon (an id outside the item table) shows its frame and count only.</summary>
    private static void HideBlankIcon(GameObject item, RewardPopupForm form)
    {
        var icon = form == RewardPopupForm.Map ? item : item.Transform.Find("Image")?.GameObject;
        if (icon?.GetComponent<Image>() is { Sprite: null } image) image.Enabled = false;
    }

    /// <summary>Shows the item's badge child; <paramref name="themed"/> gives it the picture "TimeLimit" or "8" of "MainSceneUi".</summary>
    public static void ShowBadge(GameObject item, string badge, bool themed)
    {
        if (item.Transform.Find(badge)?.GameObject is not { } shown)
        {
            RewardAbsence.Note("the badge " + badge);
            return;
        }
        shown.SetActive(true);
        if (themed && shown.GetComponent<Image>() is { } image && PlayPopups.Art("MainSceneUi", badge == "Timer" ? "TimeLimit" : "8") is { } sprite) image.Sprite = sprite;
    }

    public static void SetLabel(GameObject item, string label)
    {
        if (item.Transform.Find("Num/Count")?.GameObject.GetComponent<Text>() is { } count) count.Content = label;
    }

    /// <summary>Shows the item's tag "more" with <paramref name="text"/>.</summary>
    public static void Mark(GameObject item, string text)
    {
        if (item.Transform.Find("more")?.GameObject is not { } more) return;
        more.SetActive(true);
        if (more.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>Home and play: fewer than four items stand in one row at (0, 43); four or more in two, at (0, 128) and (0, −113).</summary>
    public static void LayRows(GameObject? popup, int count)
    {
        var first = Container(popup, RewardPopupForm.Home, 0);
        var second = Container(popup, RewardPopupForm.Home, 1);
        if (count < PerRow)
        {
            if (first.IsAlive()) first.Transform.LocalPosition = new Vector3(0, 43, 0);
            return;
        }
        if (first.IsAlive()) first.Transform.LocalPosition = new Vector3(0, 128, 0);
        if (second.IsAlive()) second.Transform.LocalPosition = new Vector3(0, -113, 0);
    }

    /// <summary>
    /// The map: the first page at (−20, 0), the second at (−848, 0), shown only for more than four items; returns
    /// the taps the popup then needs (2 with the second page, else 1).
    /// </summary>
    public static int LayPages(GameObject? popup, int count)
    {
        var first = Container(popup, RewardPopupForm.Map, 0);
        var second = Container(popup, RewardPopupForm.Map, 1);
        if (first.IsAlive()) first.Transform.LocalPosition = new Vector3(-20, 0, 0);
        if (second.IsAlive()) second.Transform.LocalPosition = new Vector3(-848, 0, 0);
        int taps = count > PerRow ? 2 : 1;
        if (second.IsAlive()) second.SetActive(taps == 2);
        PageButton(popup, taps);
        return taps;
    }

    /// <summary>The map popup's button reads "下一页" while a page is left to see, else "确定".</summary>
    public static void PageButton(GameObject? popup, int taps)
    {
        if (popup.AliveOrNull()?.Transform.Find("Button/Text")?.GameObject.GetComponent<Text>() is { } label) label.Content = taps == 2 ? "下一页" : "确定";
    }

    /// <summary>Destroys the items left in both rows or pages.</summary>
    public static void Empty(GameObject? popup, RewardPopupForm form)
    {
        for (int k = 0; k < 2; k++) Timer.DestoryObj(Container(popup, form, k));
    }

    /// <summary>The map popup's caption of a source type: row and string forms differ at 5, 13 and 15; any other number is "".</summary>
    public static string Caption(int type, bool row) => type switch
    {
        1 => "调查问卷奖励",
        2 => "酒吧活动奖励",
        3 => "疯狂泡泡奖励",
        4 => "兑换码奖励",
        5 => row ? "成就奖励" : "邮件道具",
        6 => "旅行Murro奖励",
        7 => "好友赠送",
        9 => "心跳100步奖励",
        10 => "月卡大礼包",
        11 => "梦幻主题屋奖励",
        12 => "更新奖励",
        13 => row ? "每日签到" : "",
        14 => "转盘奖励",
        15 => row ? "" : "拉新奖励",
        _ => "",
    };

    /// <summary>Writes the caption on the map popup's two caption texts, "Text" and its child "Text".</summary>
    public static void SetCaption(GameObject? popup, string caption)
    {
        foreach (var path in (string[])["Text", "Text/Text"])
        {
            if (popup.AliveOrNull()?.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = caption;
            else RewardAbsence.Note("the reward popup's caption " + path);
        }
    }

    public static void Show(GameObject? go, bool shown)
    {
        if (go.IsAlive()) go.SetActive(shown);
    }

    public static GameObject? Child(GameObject? go, string path) => go.IsAlive() ? go.Transform.Find(path)?.GameObject : null;
}
