using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The out-of-moves page and the continue: five more moves for coins at a rising price with bonus pieces, three
// and then two for a rewarded ad, five once a period with a month card; the moves come back one by one.
public partial class Timer
{
    public const string ContinueReason = "关卡续步";

    /// <summary>The level-map codes of the bonus pieces: bomb, small bomb, row and column line.</summary>
    public const int BoomCode = 149, SmallBoomCode = 79, RowCode = 150, CollumnCode = 151;

    /// <summary>The out-of-moves page.</summary>
    public GameObject? outofmove;

    /// <summary>The price label of the coin continue; its parent is the price's outline label.</summary>
    public Text? ContinuedTifeCost;

    /// <summary>Coin continues taken in this run.</summary>
    public int ContinuedTifeTimes;

    /// <summary>Bonus pieces raised for the next coin continue.</summary>
    public bool Is_smallboom, Is_boom, Is_row, Is_collumn;

    /// <summary>The month card's continue is offered.</summary>
    public bool Is_MonthXubu { get; set; }

    /// <summary>The first ad continue was taken, and how many ad continues were taken in this run.</summary>
    public bool is_AdsXubu;
    public int is_AdsXubuTimes;

    /// <summary>A continue is adding moves.</summary>
    public bool is_playon;

    /// <summary>The continue-ad popup.</summary>
    public GameObject? TanChuangADS;

    /// <summary>The coin price of continue number <paramref name="times"/> (from 0): 600, 800, then 1200.</summary>
    public static int ContinuePrice(int times) => times switch { 0 => 600, 1 => 800, _ => 1200 };

    /// <summary>Prepares the out-of-moves page: price and bonus pieces, the ad offer and the month card.</summary>
    public void SetCountState()
    {
        // A second preparation before a continue (the month card's error path) starts from no bonus pieces.
        Is_smallboom = Is_boom = Is_row = Is_collumn = false;
        int price = ContinuePrice(ContinuedTifeTimes);
        if (ContinuedTifeTimes == 1) Is_smallboom = true;
        else if (ContinuedTifeTimes >= 2)
        {
            Is_boom = true;
            if (Rng.Range(0, 100) + 1 > 2) Is_row = true;
            else Is_collumn = true;
        }
        GetXubuplayonProp();
        var outline = ContinuedTifeCost?.Transform.Parent?.GameObject;
        Show(outline, true);
        Show(Child(outofmove, "Button/PlayOn/Soap"), true);
        Show(Child(outofmove, "Button/PlayOn/Text"), true);
        if (outline?.GetComponent<Text>() is { } shade) shade.Content = price.ToString();
        if (ContinuedTifeCost != null)
        {
            ContinuedTifeCost.Content = price.ToString();
            if (ButtonActionController.Click is { } colours)
                ContinuedTifeCost.Color = (DataLoader.player?.soap ?? 0) < price ? colours.red : colours.yellow;
        }
        Show(outofmove, true);
        ShowBubbleReward(bubbleInOutMove, true);
        AdOffer();
        bool card = DataLoader._monthcardinfo is { } month && month.XubuTime < Profile.Protocal.State.dt;
        Show(Child(outofmove, "Button/PlayOn"), !card);
        Show(Child(outofmove, "Button/VIPOn"), card);
        Is_MonthXubu = card;
    }

    /// <summary>The first ad continue, three free moves, is on offer: ads are on and none was taken in this run.</summary>
    public bool FirstAdContinueOffered => !is_AdsXubu && DataBaseLoad.Hub.IsGuanggaoF && is_AdsXubuTimes == 0;

    /// <summary>The ad button: three free moves first, two after that ad, then none; hidden while ads are off.</summary>
    private void AdOffer()
    {
        var ads = Child(outofmove, "AdsOn");
        bool first = FirstAdContinueOffered;
        bool second = is_AdsXubu && is_AdsXubuTimes == 1;
        Show(ads, first || second);
        if (!first && !second) return;
        Show(Child(ads, "Xubutext"), true);
        string text = first ? "免费续3步" : "免费续2步";
        if (Child<Text>(ads, "Xubutext") is { } caption) caption.Content = text;
        if (Child<Text>(ads, "Xubutext/Xubutext") is { } inner) inner.Content = text;
        if (Child<Image>(ads, "Step/Icon/Count") is { } icon)
            icon.Sprite = SpritePool.LoadGameObjct("PlaySceneUI")?.GetComponent<AtlasMap>()?.GetSpriteByName(first ? "Add3" : "Add2");
        if (ads?.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(first ? (Action)FirstAdContinue : SecondAdContinue);
    }

    private static void FirstAdContinue() => AdPlacements.Ask(6);

    private static void SecondAdContinue() => AdRoute.PlayLevelMoves();

    /// <summary>The bonus pieces beside the price, at most two, made by the board factory.</summary>
    public void GetXubuplayonProp()
    {
        var prop = ContinuedTifeCost?.Transform.Parent?.Parent?.Find("Prop")?.GameObject;
        var codes = new List<int>(2);
        if (Is_boom) codes.Add(BoomCode);
        if (Is_smallboom) codes.Add(SmallBoomCode);
        if (Is_row) codes.Add(RowCode);
        if (Is_collumn) codes.Add(CollumnCode);
        if (codes.Count == 0)
        {
            Show(prop, false);
            return;
        }
        Show(prop, true);
        if (Child<Image>(prop, "Back") is { } back)
            back.Sprite = SpritePool.LoadGameObjct("MainSceneUi")?.GetComponent<AtlasMap>()?.GetSpriteByName("AdPropBack");
        var slots = new[] { Child(prop, "Back/1"), Child(prop, "Back/2") };
        foreach (var slot in slots)
            if (slot != null)
                foreach (var piece in slot.Transform.Children.ToList()) EngineObject.DestroyImmediate(piece.GameObject);
        for (int i = 0; i < codes.Count && i < slots.Length; i++)
        {
            if (slots[i] is not { } slot) continue;
            if (slot.GetComponent<Image>() is { } own) own.Enabled = false;
            if (BonusPiece(codes[i]) is not { } piece) continue;
            piece.Transform.SetParent(slot.Transform, false);
            piece.Transform.LocalPosition = Vector3.Zero;
            piece.Transform.LocalScale = new Vector3(90, 90, 90);
        }
        bool one = codes.Count == 1;
        if (slots[0] is { } first) first.Transform.LocalPosition = one ? new Vector3(19, -15, 0) : new Vector3(19, -62, 0);
        if (slots[1] is { } second)
        {
            second.Transform.LocalPosition = new Vector3(19, 41, 0);
            second.SetActive(!one);
        }
    }

    /// <summary>A still copy of the piece of <paramref name="code"/>: drawn over the page, its mesh at 101, its effect parts at 102.</summary>
    public static GameObject? BonusPiece(int code)
    {
        if (JewelSpawner.spawn is not { } factory) return null;
        var piece = factory.ObstacleInstantiate(0, 0, new TxtJewelObj { Type = code }, false, Vector2.Zero, false);
        if (piece == null) return null;
        if (piece.GetComponent<JewelMoveCtrl>() is { } motion) motion.Enabled = false;
        if (piece.GetComponent<Collider2D>() is { } collider) collider.Enabled = false;
        var mesh = piece.Transform.Find("render/Mesh");
        foreach (var r in piece.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder = r.Transform == mesh ? 101 : 102;
        // A part that sets its own order when it starts keeps the same one.
        foreach (var layer in piece.GetComponentsInChildren<SetItemLayer>(true)) layer.MySortingOrderInLayer = 102;
        return piece;
    }

    /// <summary>
    /// The continue button: the month card asks the server; otherwise five moves for the price, when the coins
    /// reach it, with the bonus pieces handed to the level controller.
    /// </summary>
    public void PlayOn()
    {
        // Pressed again while the page closes, it would charge a second time.
        if (is_playon) return;
        if (Is_MonthXubu)
        {
            Profile.Protocal.UseMonthCardXubu(3);
            return;
        }
        if (ContinuedTifeCost == null || !int.TryParse(ContinuedTifeCost.Content, out int price) || DataLoader.player is not { } player
            || player.soap < price || GameController.action is not { } gc)
            return;
        if (Is_boom || Is_row || Is_collumn || Is_smallboom)
        {
            gc.CheckPopUse = true;
            (GameController.Is_Adboom, GameController.Is_Adrow, GameController.Is_Adcollumn, GameController.Is_Adsmallboom) = (Is_boom, Is_row, Is_collumn, Is_smallboom);
            GameController.Is_Adaddstep = false;
            Is_smallboom = Is_boom = Is_row = Is_collumn = false;
        }
        is_playon = true;
        MusicBack();
        ContinuedTifeTimes++;
        Show(CloseButton(0), true);
        Show(CloseButton(1), false);
        SoundController.Sound?.Stop();
        HoldBoard(gc);
        player.soap -= price;
        DataLoader.FinishdailyTaskMission(5, price);
        TaikingDataCtrl.GoldCost(ContinueReason, price);
        State = (int)GameState.LOST;
        AddMoves(5);
    }

    /// <summary>The month card's five moves, once the server accepted.</summary>
    public void IncStep(bool is_ad) => IncStep(5, is_ad);

    /// <summary>Moves for an ad or the month card; nothing is charged, and the bonus pieces are dropped.</summary>
    public void IncStep(int count, bool is_ad)
    {
        if (is_playon || GameController.action is not { } gc) return;
        is_playon = true;
        MusicBack();
        Show(CloseButton(0), true);
        Show(CloseButton(1), false);
        SoundController.Sound?.Stop();
        HoldBoard(gc);
        State = (int)GameState.LOST;
        AddMoves(count);
        if (is_ad) CloseXuBuGuangGao();
        Is_smallboom = Is_boom = Is_row = Is_collumn = false;
    }

    /// <summary>The music comes back with the continue when it is switched on.</summary>
    private static void MusicBack()
    {
        if (Prefs.GetInt("MUSIC") == 1 && MusicController.Music is { audiosource.Mute: true } music) music.MusicON();
    }

    /// <summary>The board waits while the moves come back; the drop settles it.</summary>
    private static void HoldBoard(GameController gc)
    {
        gc.Enabled = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        gc.dropjewel();
    }

    /// <summary>
    /// The continue's steps: one move every 0.2 s from now, the firework at 0.8 s, play again at 1.5 s; at once the
    /// popup closes and the player is saved.
    /// </summary>
    private void AddMoves(int k)
    {
        for (int i = 0; i < k; i++) TimeMgr.Wait(i * 0.2f, AddOneMove);
        if (k > 0) TimeMgr.Wait(0.8f, LightFirework);
        TimeMgr.Wait(1.5f, EndContinue);
        if (k == 5) ShowFiveStepTiShi();
        EffectSpawner.effect?.SetLevel(PLayerInfo.MapPlayer?.Level ?? 0);
        GameController.action?.ChangePropCount(false);
        Show(NoSelect, false);
        PopUpUIClose();
        if (DataLoader.player is { } player) p.playerSave(player);
        ContinuedTifePropUes(0, 0, 0, 0, 0);
    }

    private void AddOneMove()
    {
        if (GameController.action is not { } gc) return;
        gc.GameStep += 1;
        EffectSpawner.effect?.SetStep(gc.GameStep);
        Show(StepGlow, true);
        SoundController.Sound?.QiPaoGUQi();
    }

    private void LightFirework()
    {
        if (firework == null || !steptr.IsAlive()) return;
        var fx = GameObject.Instantiate(firework, steptr);
        fx.Transform.LocalPosition = Vector3.Zero;
        fx.Transform.LocalScale = new Vector3(200, 200, 200);
    }

    private void EndContinue()
    {
        is_playon = false;
        if (GameController.action is not { } gc) return;
        gc.GameState = gc.isWin ? (int)GameState.WIN : (int)GameState.PLAYING;
        gc.Enabled = true;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
        Show(StepGlow, false);
    }

    /// <summary>The glow on the moves counter: its label's first child.</summary>
    private static GameObject? StepGlow =>
        GameController.action?.step.AliveOrNull() is { } label && label.Transform.ChildCount > 0 ? label.Transform.GetChild(0).GameObject : null;

    /// <summary>Pops the counted specials onto the board, 0.1 s apart from 0.3 s, then the level controller runs again.</summary>
    public void ContinuedTifePropUes(int hv, int smallboom, int boom, int magic, int six)
    {
        int pops = 0;
        foreach (var (count, kind) in new[] { (six, 4), (magic, 3), (boom, 1), (hv, 2), (smallboom, 5) })
            for (int n = 0; n < count; n++)
            {
                int k = kind;
                TimeMgr.Wait(0.3f + 0.1f * pops++, () => GameController.action?.AddPowerByPop(k, false));
            }
        TimeMgr.Wait(0.5f + 0.1f * pops, () =>
        {
            if (GameController.action.IsAlive()) GameController.action.Enabled = true;
        });
    }

    /// <summary>Closes the continue-ad popup after an ad continue.</summary>
    public void CloseXuBuGuangGao()
    {
        Show(Pause_Back, false);
        Show(PopUpUIBack, false);
        Func.CallAnim(0, TanChuangADS, PopupAnimations.Close);
        PopUpUIAnimCtrl.pop?.SetOn();
        Show(TanChuangADS, false);
    }
}
