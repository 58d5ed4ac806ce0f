/*
 * Shows what each room earns and lets the player collect it, keeping the HUD toggle and top bar in
 * step with the panel. Opening picks the claim-now room, switches the bar, then builds a row per
 * region by cloning CJpre; BuildIncomeRow compares the region's table position with the player's
 * Achievement and passes finished rooms to ShowIncome. Closing undoes the bar switch and points
 * the toggle back at opening. Parts are found by name, so the paths here must match the names
 * IncomeView gives them. GGLiJiRoomId is shared state: it is set before rows are built, since
 * ShowIncome reads it.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The room-income panel: one row per room of the region table, locked, current (its achievement) or achieved (its
// timed income), the claim-now room, the top bar's two views, help and the reward effect.
public sealed partial class CameraMovement
{
    /// <summary>The HUD toggle, the row template, the help popup.</summary>
    public GameObject? chengJiuBtn, CJpre, ChengJiuHelp;
    /// <summary>The row whose double-or-claim popup opens, and that popup while it is shown.</summary>
    public GameObject? chengjiuSB, GGshuangbeiObj;

    /// <summary>Reward indexes from which the income shows its picture only and may be claimed at once by an ad.</summary>
    public const int ClaimNowIndex = 7;

    /// <summary>
    /// One figure serves both the burst's lifetime and the pause in taps, so the two end together.
    /// </summary>
    public const float IncomeEffectSeconds = 2.7f;

    /// <summary>
    /// Looked up by path on each use, so it gives null while no panel exists instead of holding a
    /// stale reference.
    /// </summary>
    private Transform? IncomeRows => chengJiuObj?.Transform.Find("top/content");

    /// <summary>Opens the panel or rebuilds it in place.</summary>
    public void ShowChengJiuOpen()
    {
        // Must run before the rows are built: ShowIncome compares each room with GGLiJiRoomId to
        // decide whether it gets the claim-now button.
        ChooseClaimNowRoom(DataBaseLoad.Hub.ShouCaiObjlist, DataBaseLoad.Hub.IsGGchengjiuliji);
        ClickSound();
        SetToggle(ShowChengJiuClose);
        DesktopAds.CloseBanner();
        if (!chengJiuObj.IsAlive()) return;
        shouCaiTips.AliveOrNull()?.SetActive(false);
        chengJiuObj.SetActive(true);
        SetChengJiuTopImage(40, false);
        if (IncomeRows is not { } list || !CJpre.IsAlive()) return;
        list.LocalPosition = Vector3.Zero;
        DestoryObj(list.GameObject);
        var regions = DataLoader.MyRegionData;
        // The index counts skipped rooms too. BuildIncomeRow compares it with the player's
        // Achievement, so it has to stay the position in the region table, not the number of rows
        // drawn.
        for (int i = 0; i < regions.Count; i++)
            if (regions[i].roomId != StarlessRoom) BuildIncomeRow(list, regions[i], i);
    }

    /// <summary>Closes the panel; a double-or-claim popup still shown goes with it.</summary>
    public void ShowChengJiuClose()
    {
        ClickSound();
        chengJiuObj.AliveOrNull()?.SetActive(false);
        // The dimmer is a child of the panel and keeps its own active flag, so unless it is hidden
        // here it would show again at the next opening.
        chengJiuObj?.Transform.Find("ggMask")?.GameObject.SetActive(false);
        if (GGshuangbeiObj.IsAlive()) Destroy(GGshuangbeiObj);
        GGshuangbeiObj = null;
        SetChengJiuTopImage(33, true);
        SetToggle(ShowChengJiuOpen);
        CheckChengJuShouTips();
        CheckStarState();
    }

    /// <summary>
    /// Clears the button before adding, so a tap runs one action only; without that, open and close
    /// would both fire once the panel had been used. It also replaces the listener
    /// IncomeView.Toggle adds.
    /// </summary>
    private void SetToggle(Action tap)
    {
        if (chengJiuBtn?.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(tap);
    }

    /// <summary>The top bar in the panel's view (<paramref name="state"/> false) or the map's (true); the toggle's parts drawn at <paramref name="LayerID"/>.</summary>
    public void SetChengJiuTopImage(int LayerID, bool state)
    {
        var top = Top?.Transform;
        foreach (var name in (ReadOnlySpan<string>)["TitleImage", "StarImage"]) top?.Find(name)?.GameObject.SetActive(!state);
        foreach (var part in (ReadOnlySpan<GameObject?>)[HuoDongIcon, LibaoIcon, bottomIcon, maptrans]) part.AliveOrNull()?.SetActive(state);
        // Shown again only on the way back to the map, and only while Is_HaveUpdate holds; the
        // panel's view leaves it as it is.
        if (state && Is_HaveUpdate) top?.Find("Gozhengbao")?.GameObject.SetActive(true);
        // The two counters stay visible in the panel's view but take no taps until the map's view
        // returns.
        foreach (var path in (ReadOnlySpan<string>)["tili", "gold"])
            if (top?.Find(path)?.GameObject.GetComponent<Button>() is { } b) b.Interactable = state;
        mapScreen?.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
        HuoDongIcon?.Transform.Find("pintu/Image")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
        LibaoIcon?.Transform.Find("guanggao")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
        // Works on the last active child of the toggle, which for the toggle IncomeView builds is
        // "Image" holding "BG" and "Icon". Opening passes 40 and closing 33, so its canvases sort
        // higher while the panel is open.
        if (chengJiuBtn?.Transform is { } toggle && toggle.Children.LastOrDefault(c => c.GameObject.ActiveSelf) is { } shown)
            foreach (var child in shown.Children)
            {
                // A child named "anima" is only a wrapper: the canvases are sought on its
                // children, while for other names the child itself is checked.
                foreach (var part in child.GameObject.Name == "anima" ? child.Children : [child])
                    if (part.GameObject.GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = LayerID;
                if (child.GameObject.Name == "BG") child.GameObject.SetActive(state);
            }
        TopGameobjectSetTrue();
    }

    /// <summary>
    /// The panel closes first, so help does not stand over it and the bar and toggle are back in
    /// the map's state.
    /// </summary>
    public void ChengJiuHelpOpen()
    {
        ShowChengJiuClose();
        ChengJiuHelp.AliveOrNull()?.SetActive(true);
    }

    /// <summary>
    /// Goes back through the full opening, so the rows are rebuilt and incomes that came due during
    /// the reading show as due.
    /// </summary>
    public void ChengJiuHelpClose()
    {
        ChengJiuHelp.AliveOrNull()?.SetActive(false);
        ShowChengJiuOpen();
    }

    /// <summary>Closes the panel and plays the purchase burst over the HUD; the map takes no taps meanwhile.</summary>
    public void ChengJiuJiangLiAnim()
    {
        ShowChengJiuClose();
        // Uses the parent of the top UI, or failing that of Top, so the burst is not a child of
        // the income panel, which has just been hidden.
        var parent = DataLoader.Data?.TopUi?.Transform.Parent ?? Top?.Transform.Parent;
        if (parent != null && MapArt.Template(MapEffects.Gouwu, "ChengJiuJiangLiAnim") is { } template)
        {
            var burst = GameObject.Instantiate(template, parent);
            burst.Transform.LocalPosition = Vector3.Zero;
            burst.Transform.LocalScale = new Vector3(100, 100, 100);
            Destroy(burst, IncomeEffectSeconds);
        }
        // Set outside the block above, so the pause in taps applies even when no parent or
        // template was found.
        UIClickTime = IncomeEffectSeconds;
    }

    /// <summary>
    /// The claim-now room: a random room among the incomes of index 7 or more when none is chosen; a chosen room whose
    /// income has come due hands the offer on to another such room, as long as one remains.
    /// </summary>
    public static void ChooseClaimNowRoom(IReadOnlyList<ShouCaiObj>? list, bool offered)
    {
        if (list == null || !offered) return;
        var candidates = list.Where(e => e.jiangliIndex >= ClaimNowIndex).Select(e => e.roomID).ToList();
        if (candidates.Count == 0) return;
        // The value -1 stands for no choice. A first pick is made among all candidates without
        // looking at their end times.
        if (GGLiJiRoomId == -1)
        {
            GGLiJiRoomId = candidates[Rng.Range(0, candidates.Count)];
            return;
        }
        var now = Clock.Now;
        foreach (var entry in list)
        {
            // Skips other rooms, end times that cannot be read and incomes still running, so the
            // offer moves only when the chosen room's income is due. The loop then goes on, so a
            // new pick that stands later in the list is checked in its turn.
            if (entry.roomID != GGLiJiRoomId || !SaveFormat.TryParseDateTime(entry.endTime, out var end) || end > now) continue;
            candidates.RemoveAll(r => r == entry.roomID);
            // With no other candidate left, the offer stays on the room it had.
            if (candidates.Count == 0) return;
            GGLiJiRoomId = candidates[Rng.Range(0, candidates.Count)];
        }
    }

    /// <summary>The completion of a room: the ids of <paramref name="furniture"/> the player has built, repeats counted.</summary>
    public static (int Done, int Total) RoomCompletion(IReadOnlyList<int> furniture, IReadOnlyCollection<int> built) =>
        (furniture.Count(built.Contains), furniture.Count);

    /// <summary>The completion as the row shows it: the nearest whole percent (halves to even) and "%".</summary>
    public static string PercentText(int done, int total) =>
        total == 0 ? "0%" : SaveFormat.Num((int)Math.Round(done * 100.0 / total, MidpointRounding.ToEven)) + "%";

    /// <summary>
    /// Fills one cloned row and leaves early by state. With an Achievement of 2, rows 0 and 1 show
    /// income, row 2 shows progress and its gift, and rows from 3 on are locked.
    /// </summary>
    private void BuildIncomeRow(Transform list, RegionConfig region, int i)
    {
        var row = GameObject.Instantiate(CJpre!, list);
        row.Name = region.Name;
        row.Transform.LocalScale = Vector3.One;
        row.SetActive(true);
        var bk = row.Transform.Find("bk")!;
        GameObject? Part(string path) => bk.Find(path)?.GameObject;
        MapArt.Bind(row.Transform, "", ShouCaiAtlas, "Layer 1", false, "CJpre");
        foreach (var (path, sprite, atlas) in IncomeRowPictures) MapArt.Bind(row.Transform, path, atlas, sprite, false, "CJpre");
        // When several skins carry the region's name the last one wins; with none the picture name
        // becomes "chengjiu0".
        var skin = DataBaseLoad.Hub.MyRoomSkinInfo.LastOrDefault(s => s.name == region.Name);
        MapArt.Bind(bk, "", ShouCaiAtlas, "chengjiu" + SaveFormat.Num(skin?.id ?? 0), false, "CJpre");

        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        var (done, total) = RoomCompletion(region.furniturename, player.FurnitureGet);
        if (total == 0) Log.Error($"room income: room {region.roomId} lists no furniture; it shows 0% and no reward");
        // The cast keeps the division from being done in whole numbers, which would leave the bar
        // empty until the room was complete.
        if (Part("JIndu/Jindu")?.GetComponent<Image>() is { } fill) fill.FillAmount = total == 0 ? 0 : (float)done / total;
        SetText(Part("JIndu/baifenbi"), PercentText(done, total));
        // The percentage is drawn twice, one label slightly offset over the other, so both need
        // the same text.
        SetText(Part("JIndu/baifenbi/baifenbi (1)"), PercentText(done, total));
        SetText(Part("Name"), region.Name);

        int a = player.Achievement;
        if (i > a)
        {
            Part("lock")?.SetActive(true);
            Part("JIndu")?.SetActive(false);
            return;
        }
        if (i == a)
        {
            Part("lock")?.SetActive(false);
            Part("JIndu")?.SetActive(true);
            var gift = Part("lihe");
            gift?.SetActive(true);
            // The room still to finish: the notice says so and the preview shows what its achievement pays.
            OnTap(gift, () =>
            {
                TryChangeTime(4);
                // The tap may come after the row was rebuilt, so the gift is checked before the
                // preview is placed at it.
                if (AchievementReward(region) is { } reward && gift.IsAlive()) SeeJiangli(reward, gift.Transform);
            });
            gift?.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
            // An empty room would also satisfy 0 == 0, so the total is tested first and such a
            // room offers no reward.
            if (total > 0 && done == total)
            {
                var reward = Part("reward");
                reward?.SetActive(true);
                reward?.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
                OnTap(reward, () => ClaimAchievement(region));
                // Gift and reward button share one spot in the row, so showing one means hiding
                // the other.
                gift?.SetActive(false);
            }
            return;
        }
        foreach (var path in (ReadOnlySpan<string>)["lock", "JIndu", "reward", "lihe"]) Part(path)?.SetActive(false);
        // A finished room without an income entry keeps just its picture and name.
        if (DataBaseLoad.Hub.ShouCaiObjlist?.LastOrDefault(e => e.roomID == region.roomId) is { } entry) ShowIncome(row, bk, entry);
    }

    /// <summary>
    /// Paths start at the row, not at "bk", because BuildIncomeRow binds them from the row's own
    /// transform.
    /// </summary>
    private static readonly (string Path, string Sprite, string Atlas)[] IncomeRowPictures =
    [
        ("bk/lock", "Group 242", ShouCaiAtlas), ("bk/lock/Image", "lock", ShouCaiAtlas), ("bk/JIndu", "loading cover", ShouCaiAtlas),
        ("bk/JIndu/Jindu", "loading line", ShouCaiAtlas), ("bk/reward", "Layer 2091 copy 2", MapArt.DefaultAtlas), ("bk/lihe", "1", ShouCaiAtlas),
    ];

    /// <summary>
    /// Shows either the running countdown or the due reward. Both buttons get their picture and
    /// caption first; the branches below then decide which is visible.
    /// </summary>
    private void ShowIncome(GameObject row, Transform bk, ShouCaiObj entry)
    {
        GameObject? Part(string path) => bk.Find(path)?.GameObject;
        int index = entry.jiangliIndex;
        // Reward indexes count from 1, so index 1 takes the first picture. An index of 0 or past
        // the array gives null, which is logged and leaves the button's image untouched.
        var picture = index >= 1 && index <= ChengJuShouCaiJLImage.Length ? ChengJuShouCaiJLImage[index - 1] : null;
        if (picture == null) Log.Error($"room income: reward index {index} of room {entry.roomID} has no picture");
        // Indexes up to 3 use the "count" label, 4 to 6 use "Tcount", and from 7 on the "Image"
        // badge replaces the number.
        string shown = index <= 3 ? "count" : index < ClaimNowIndex ? "Tcount" : "Image";
        foreach (var button in (ReadOnlySpan<string>)["jiangli_F", "jiangli_T"])
        {
            if (picture != null && Part(button)?.GetComponent<Image>() is { } image) image.Sprite = picture;
            Part(button + "/" + shown)?.SetActive(true);
        }
        var count = RewardCount(entry.reWard);
        // An end time equal to the present already counts as due, and so does one that cannot be
        // read.
        bool countingDown = SaveFormat.TryParseDateTime(entry.endTime, out var end) && end > Clock.Now;
        if (!countingDown && !SaveFormat.TryParseDateTime(entry.endTime, out _)) Log.Error($"room income: room {entry.roomID}'s end time is no date; it shows as due");
        if (countingDown)
        {
            if (entry.roomID == GGLiJiRoomId && index >= ClaimNowIndex && DataBaseLoad.Hub.IsGGchengjiuliji)
            {
                var now = Part("GGlingqu");
                now?.SetActive(true);
                MapArt.Bind(bk, "GGlingqu", MapArt.DefaultAtlas, "btn1", false, "CJpre");
                MapArt.Bind(bk, "GGlingqu/Image", MapArt.DefaultAtlas, "ads", false, "CJpre");
                OnTap(now, () => ClaimIncomeNow(entry.roomID));
            }
            Part("Mask")?.SetActive(true);
            MapArt.Bind(bk, "Mask", ShouCaiAtlas, "Group 256", false, "CJpre");
            var time = Part("time");
            time?.SetActive(true);
            Part("jiangli_F")?.SetActive(true);
            SetText(Part("jiangli_F/count"), count);
            SetText(Part("jiangli_F/Tcount"), count);
            OnTap(Part("jiangli_F"), () => TryChangeTime(3));
            // The end time is handed over together with the flag, which the template leaves off.
            if (time?.GetComponent<ShouCiaTimeCout>() is { } countdown) (countdown.endTime, countdown.isCanTimeCout) = (end, true);
            return;
        }
        Part("GGlingqu")?.SetActive(false);
        Part("time")?.SetActive(false);
        var due = Part("jiangli_T");
        due?.SetActive(true);
        due?.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
        SetText(Part("jiangli_T/count"), count);
        SetText(Part("jiangli_T/Tcount"), count);
        OnTap(due, () => ClaimIncome(entry, row));
    }

    /// <summary>The count of a one-item reward "id_count": the text after the first "_" up to the next.</summary>
    public static string RewardCount(string reward)
    {
        int at = reward.IndexOf('_');
        if (at < 0) return "";
        var rest = reward[(at + 1)..];
        int next = rest.IndexOf('_');
        return next < 0 ? rest : rest[..next];
    }

    private static void SetText(GameObject? go, string text)
    {
        if (go?.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>
    /// Replaces earlier taps instead of adding to them, and does nothing when the part or its
    /// button is missing.
    /// </summary>
    private static void OnTap(GameObject? go, Action tap)
    {
        if (go?.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(tap);
    }
}
