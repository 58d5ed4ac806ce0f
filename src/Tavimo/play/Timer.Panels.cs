using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The popup frame's shared parts: the background of normal and hard levels, the target strip of a page, the quit
// and lose confirmation, and the close path that decides what closing a popup means.
public partial class Timer
{
    /// <summary>The popup frame, its background set and the dimmer behind it.</summary>
    public GameObject? PopUpUIObj;
    public GameObject? PopUpUIBack;
    public GameObject? Pause_Back;

    /// <summary>Normal and hard backgrounds; the parent of <see cref="G02"/> holds the frame's titled parts and close buttons.</summary>
    public GameObject? G01;
    public GameObject? G02;

    /// <summary>The level-end page, the booster store and the quit and lose confirmation.</summary>
    public GameObject? WinUI;
    public GameObject? DaoJuBuyPanel;
    public GameObject? comfirm;

    /// <summary>The frame's close buttons: 0 the ordinary one, 1 the one shown while the out-of-moves page is up.</summary>
    public GameObject?[] CloseBtn = [];

    /// <summary>A frame click is being handled (the store is open).</summary>
    public bool PopClicking;
    /// <summary>The store was opened from the retry page.</summary>
    public bool inAgainDJStore;
    /// <summary>The energy refill popup is up.</summary>
    public bool isRefillShow;

    /// <summary>Distance between the slots of a target strip; the slots shown are centred.</summary>
    public const float TargetSlotWidth = 250;

    /// <summary>The titles the background colours, found from the parent of <see cref="G02"/>; the retry page's is its own.</summary>
    private static readonly string[] ColouredLabels = ["Pause/Text/Text (1)", "OutOfMoves/Text", "Refill/2/Text"];

    /// <summary>
    /// A level on the main map is shown as hard when the level-table row of the player's unlocked level pays
    /// gold; it gets the hard background, text colour and close button.
    /// </summary>
    public void ShowPopUpUIBack()
    {
        bool hard = PLayerInfo.MapPlayer is { Scene: 1 } && DataLoader.player is { } player && DataLoader.LevelRow(player.Unlocklevel) is { Glod: > 0 };
        Show(G01, !hard);
        Show(G02, hard);
        var parts = G02.AliveOrNull()?.Transform.Parent;
        if (parts == null) return;
        if (DataLoader.Data is { } colours)
        {
            var colour = hard ? colours.hard : colours.normal;
            foreach (var path in ColouredLabels)
                if (parts.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Color = colour;
            if (Child<Text>(Replay, "Back/Level") is { } replay) replay.Color = colour;
        }
        var sprite = SpritePool.LoadGameObjct("MainSceneUi")?.GetComponent<AtlasMap>()?.GetSpriteByName(hard ? "Close2" : "Close");
        if (sprite == null) return;
        foreach (var path in (string[])["Back/Close", "Back/Close_Restart"])
            if (parts.Find(path)?.GameObject.GetComponent<Image>() is { } image) image.Sprite = sprite;
    }

    /// <summary>
    /// Fills the target strip "TargetBack/Target" of a page: with <paramref name="type"/> 1 the counts (a met
    /// target shows its mark), otherwise only the marks. Without <paramref name="Target"/> the level's counts left.
    /// </summary>
    public void ShowTarget(GameObject? MapSelectPlane, int type, int[,]? Target)
    {
        var back = Child(MapSelectPlane, "TargetBack");
        if (back?.GetComponent<Image>() is { } image)
            image.Sprite = SpritePool.LoadGameObjct("MainSceneUi")?.GetComponent<AtlasMap>()?.GetSpriteByName("MapMissionBack") ?? image.Sprite;
        var strip = Child(back, "Target");
        if (strip == null) return;
        int slots = Math.Min(3, strip.Transform.ChildCount);
        for (int i = 0; i < slots; i++) strip.Transform.GetChild(i).GameObject.SetActive(false);
        if (GameController.action is not { } gc) return;
        var grid = Target ?? gc.Target;
        // A grid shorter than the panel's list, as a malformed level gives, shows the targets both hold.
        int n = Math.Min(Math.Min(gc.target?.targetList.Length ?? 0, grid?.GetLength(0) ?? 0), slots);
        // A level without counted targets (a clear-board or picture level) shows no empty strip.
        back!.SetActive(n > 0);
        for (int i = 0; i < n; i++)
        {
            var slot = strip.Transform.GetChild(i).GameObject;
            slot.SetActive(true);
            if (slot.RectTransform is { } place) place.AnchoredPosition = new Vector2((i - (n - 1) / 2f) * TargetSlotWidth, 0);
            TargetSlot(slot, gc, type, grid![i, 0], grid[i, 1]);
        }
    }

    private static void TargetSlot(GameObject slot, GameController gc, int type, int kind, int count)
    {
        var icon = Child(slot, "Icon");
        if (icon?.GetComponent<Image>() is { } image)
        {
            image.Sprite = gc.GetTargetIconSprite(kind);
            TargetIcons.AddFallFigure(image, kind);
        }
        var label = Child<Text>(slot, "Count");
        bool done = type == 1 ? count <= 0 : count < 1;
        bool counted = type == 1 && !done;
        Show(label?.GameObject, counted);
        if (counted && label != null) label.Content = "x" + count;
        Show(Child(slot, "State"), !counted);
        Show(Child(slot, "State/unfinish"), !done);
        Show(Child(slot, "State/finish"), done);
    }

    /// <summary>The quit and lose confirmation: the level caption, the counts still to clear (as the level's panel shows them), and state LOST.</summary>
    public void ComfirmShow()
    {
        var level = Child<Text>(comfirm, "Back/Level");
        if (level != null)
            level.Content = $"{Child<Text>(comfirm, "Back/text1")?.Content} {PLayerInfo.MapPlayer?.Level} {Child<Text>(comfirm, "Back/text2")?.Content}";
        ShowTarget(comfirm, 1, null);
        Show(comfirm, true);
        if (comfirm.IsAlive() && comfirm.Transform.ChildCount > 0) comfirm.Transform.GetChild(0).GameObject.SetActive(true);
        CheckPropMapCount(false);
        // Playing on is offered only while the board still runs: not after a loss.
        bool running = GameController.action is { Enabled: true };
        Show(Child(comfirm, "Back/Continue"), running);
        if (Child(comfirm, "Back/Leave")?.RectTransform is { } leave) leave.AnchoredPosition = new Vector2(running ? -200 : 0, -250);
        Click();
        Show(PauseUI, false);
        Show(CloseButton(1), false);
        Show(CloseButton(0), true);
        State = (int)GameState.LOST;
    }

    /// <summary>The level's targets as it started, from <see cref="GameController.GameInfo"/>: one row per pair it holds.</summary>
    public static int[,] StartingTargets()
    {
        var info = GameController.action?.GameInfo ?? [];
        int n = info.Length > 0 ? Math.Clamp(info[0], 0, (info.Length - 1) / 2) : 0;
        var grid = new int[n, 2];
        for (int i = 0; i < n; i++) (grid[i, 0], grid[i, 1]) = (info[1 + 2 * i], info[2 + 2 * i]);
        return grid;
    }

    public void ComfirmHide()
    {
        Click();
        PopUpUIClose();
    }

    /// <summary>
    /// A close button of any page: the pause page resumes; the store opened from the retry page goes back to it;
    /// the refill popup leaves the level; anything else runs the close animation.
    /// </summary>
    public void PopUpUIClose()
    {
        PopClicking = false;
        if (GameController.is_Pintu) Is_Pintu();
        if (pause is { ActiveSelf: true })
        {
            Time.TimeScale = 1;
            PopUpUICloseAnim();
            return;
        }
        if (DaoJuBuyPanel is { ActiveSelf: true } && inAgainDJStore)
        {
            Show(DaoJuBuyPanel, false);
            Show(Replay, true);
            ShowPopUpUIBack();
            HideSoapAndStar();
            inAgainDJStore = false;
            Show(PopUpUIBack, true);
            return;
        }
        if (isRefillShow)
        {
            HideSoapAndStar();
            isRefillShow = false;
            Home();
            return;
        }
        PopUpUICloseAnim();
    }

    /// <summary>
    /// Closes the frame and decides by state: a paused level resumes; a lost level without a continue running gives
    /// up from the out-of-moves page and leaves from any other; a won level leaves once it is over.
    /// </summary>
    public void PopUpUICloseAnim()
    {
        HideSoapAndStar();
        if (PauseUI is { ActiveSelf: true })
        {
            Func.CallAnim(0, Child(PauseUI, "PauseBack"), PauseBackClose);
            Func.DelayedSetable(0.22f, PauseUI, false);
        }
        if (State == (int)GameState.PAUSE) Resume();
        if (State == (int)GameState.LOST && !is_playon)
        {
            if (outofmove is { ActiveSelf: true })
            {
                Click();
                IsRestart();
            }
            else Home();
        }
        if (State == (int)GameState.WIN)
        {
            if (GameController.action is { isOver: true }) Home();
            else Time.TimeScale = 1;
        }
        Func.CallAnim(0, PopUpUIObj, PopupAnimations.Close);
        GameObject?[] pages = [outofmove, WinUI, PopUpUIBack, pause];
        TimeMgr.Wait(0.1f, () =>
        {
            foreach (var page in pages) Show(page, false);
            PopClicking = false;
        });
        PopUpUIAnimCtrl.pop?.SetOn();
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = new Vector3(1, 0, 1);
        DataLoader.enableclick = true;
        Show(PopUpUIObj, false);
        Show(Pause_Back, false);
        Show(NoSelect, false);
        Show(DaoJuBuyPanel, false);
    }

    public void FailtobuyHide() => Home();
}
