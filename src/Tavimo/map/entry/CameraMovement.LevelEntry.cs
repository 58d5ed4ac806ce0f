using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// Entering a level from the map: the level button opens the level view of the unlocked level; the view's Play
// sends a bar or jigsaw level's entry to the game server, whose answer starts it, and starts an ordinary level
// itself by the home's start rule once a heart has flown to the button.
public sealed partial class CameraMovement
{
    /// <summary>Seconds between the Play of an ordinary level and the scene switch, while the heart flies.</summary>
    public const float EnterAfter = 1.85f;

    /// <summary>The level button: the view of a copy of the unlocked level's row; past the last level the notice that more come.</summary>
    public void OpenUnlockedLevel()
    {
        if (DataLoader.player is not { } p) return;
        var rows = DataLoader.MyData;
        if (p.Unlocklevel < 1 || p.Unlocklevel > rows.Count)
        {
            ShowTishi(MainSceneCtrl.Preset(MainSceneCtrl.NoMoreLevelsText), 2f);
            return;
        }
        PopUpShow(rows[p.Unlocklevel - 1].Copy(), 0, false, false, -1);
    }

    /// <summary>
    /// The level view's Play, once within the tap guard: a bar level's entry ("jiuba") or a jigsaw level's
    /// ("进入拼图关卡") goes to the server unless one is already waiting for its answer; an ordinary level starts here.
    /// </summary>
    public void ArcadeScene()
    {
        if (UIClickTime > 0) return;
        UIClickTime = TapGuard;
        if (map == null) return;
        if (is_jiuba || is_pintu)
        {
            if (EntryPending) return;
            Log.Info(is_jiuba ? "jiuba" : "进入拼图关卡");
            var info = new MapInfo
            {
                Is_PopMagic = Is_PopMagic, Is_PopSix = Is_PopSix, Is_PopBoomAndHV = Is_PopBoomAndHV, Is_PopAddStep = Is_PopAddStep,
                RuleName = RuleName, SceneIndex = SceneIndex, is_Bar = is_jiuba, Is_Pintu = !is_jiuba && is_pintu, Is_restart = false,
            };
            if (is_jiuba) Protocal.GoinActivityBar(map, info);
            else Protocal.GoinActivityPintu(map, info);
            return;
        }
        PlayOrdinaryLevel();
    }

    /// <summary>A bar or jigsaw entry was sent and its answer (or failure) has not come yet.</summary>
    public static bool EntryPending => Protocal.State.map != null || Protocal.pintumap != null;

    /// <summary>
    /// An ordinary level by the home's start rule: refused, the heart refill opens and nothing is spent; else the
    /// start is spent and counted, the room view's place kept, a heart flies to Play and the scene switch follows.
    /// </summary>
    private void PlayOrdinaryLevel()
    {
        if (goInPinTuMap || DataLoader.player is not { } p || map == null) return;
        var now = Clock.Now;
        if (MainSceneCtrl.StartRefused(p, now))
        {
            OpenInLayout(3, 0);
            return;
        }
        MainSceneCtrl.SpendStart(p, now, play);
        if (_gestureScrollRect.IsAlive())
        {
            ContentPos = _gestureScrollRect.AnchoredPosition;
            scrollState = _gestureScrollRect.gestureScrollRectState;
        }
        goInPinTuMap = true;
        FlyHeartToPlay();
        if (MusicController.Music is { } music) music.MusicState = MusicController.State.ToPlayScene;
        var level = map.Copy();
        var (magic, six, pair, addStep) = (Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, Is_PopAddStep);
        TimeMgr.Wait(EnterAfter, () => ButtonActionController.Live.ArcadeScene(level, magic, six, pair, false, is_paopao, false, addStep));
    }

    /// <summary>A copy of the HUD's heart flies over the popup onto its Play.</summary>
    private void FlyHeartToPlay()
    {
        var icon = heart?.Transform.Find("Heart")?.GameObject;
        var target = PopUp?.Transform.Find("Play");
        var layer = PopUpUIObj?.Transform.Parent;
        if (icon == null || target == null || layer == null) return;
        var flyer = GameObject.Instantiate(icon, layer);
        flyer.Name = "FlyHeart";
        flyer.Transform.Position = icon.Transform.Position;
        flyer.Transform.LocalScale = Vector3.One;
        if (flyer.GetComponent<Image>() is { } image) image.Enabled = true;
        var to = layer.InverseTransformPoint(target.Position);
        Ulti.MoveTo(flyer, new Vector2(to.X, to.Y), 0.8f);
        Func.Destroy(1.2f, flyer);
    }
}
