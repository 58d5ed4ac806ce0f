using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map panels' shared helpers: the close action over every open panel, the friends panel's close, the list
// clearer, template loading and unloading, the star-tap overlay, the small popups and the hooks that do nothing.
public sealed partial class CameraMovement
{
    /// <summary>A mission animation, and a whole furniture-task sequence, are playing.</summary>
    public bool is_MissionAni, EntireTaskIng;

    /// <summary>The panels the close action closes.</summary>
    public GameObject? MissionUI, inputcdk, Friend, ConfirmChangeUI;

    /// <summary>The friends panel's backdrop, with its child "Close".</summary>
    public GameObject? friendBack;

    /// <summary>The animator the settings buttons switch.</summary>
    public Animator? setgameanim;

    /// <summary>The star-tap overlay and its hint, the locked-room banner, the too-few-stars and already-claimed popups.</summary>
    public GameObject? clickStar, clickContinue, roomunlock_, NoStar, alreadyGetDailyReward;

    /// <summary>The already-claimed popup is open.</summary>
    public bool Is_alreadyGetDailyReward;

    /// <summary>The bar event's booster panel and its mask; the level popup's booster panel and its help page.</summary>
    public GameObject? jiubaprop, jiubapauseui, PlayDaoJu, DaoJuHelp;

    private static bool Open(GameObject? panel) => panel.IsAlive() && panel.ActiveSelf;

    /// <summary>
    /// The back action: unless a mission animation or task sequence runs or the tap guard holds, the guard is set
    /// and every open panel of the list closes, in order; the level popup stays at unlocked levels 2 and 3.
    /// </summary>
    public void CloseUI()
    {
        if (is_MissionAni || UIClickTime > 0 || EntireTaskIng) return;
        UIClickTime = TapGuard;
        if (Setting.IsAlive() && Open(Setting.GameObject)) SettingHide();
        if (Open(MissionUI))
        {
            ClickSound();
            MissionUI!.GetComponent<AnimationCtrl>()?.MissionUiGoOn();
        }
        if (Open(HDUI)) HuoDongClose();
        if (Open(PopUpUIObj) && DataLoader.player?.Unlocklevel is not (2 or 3)) PopUpUIClose(1);
        if (Open(inputcdk)) InputCDKClose();
        if (Open(incchance)) ShowWithDimmer(incchance, false);
        if (Open(Friend) || Open(FindPlayer)) SocialBtnClose();
        if (Open(ConfirmChangeUI)) ConfirmChanceUIClose();
    }

    /// <summary>The friends panel closes: its animations, hidden 0.45 s later, the messages asked for, the close ad.</summary>
    public void SocialBtnClose()
    {
        ClickSound();
        if (Friend?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        Func.PlayAnim(Friend, PopupAnimations.Close, 0);
        Func.PlayAnim(friendBack?.Transform.Find("Close")?.GameObject, ButtonClips.Close, 0);
        var (friend, back, pause, mail, find) = (Friend, friendBack, Pause_UI, mailcontent, FindPlayer);
        TimeMgr.Wait(0.45f, () =>
        {
            foreach (var panel in (ReadOnlySpan<GameObject?>)[friend, back, pause, mail, find]) panel.AliveOrNull()?.SetActive(false);
        });
        Profile.Protocal.GetMessages();
        ChannelAds.ShowAd("guanbi3");
    }

    /// <summary>The gift-code input closes with its dimmer; a code still waiting is dropped.</summary>
    public void InputCDKClose()
    {
        cdkclick = false;
        ShowWithDimmer(inputcdk, false);
    }

    /// <summary>Removes every child of the container at once; a missing container is nothing to do.</summary>
    public void DestoryObj(GameObject? ga)
    {
        if (!ga.IsAlive()) return;
        while (ga.Transform.ChildCount > 0) DestroyImmediate(ga.Transform.GetChild(0).GameObject);
    }

    /// <summary>The click sound, when the sound player exists.</summary>
    public void ClickSound() => SoundController.Sound?.Click();

    public void SetGame() => EnableSetGameAnim(true);

    public void OpenAnim() => EnableSetGameAnim(true);

    public void CloseAnim() => EnableSetGameAnim(false);

    private void EnableSetGameAnim(bool on)
    {
        if (setgameanim.IsAlive()) setgameanim.Enabled = on;
    }

    /// <summary>The star-tap overlay; its button and hint come a second later.</summary>
    public void ClickStar()
    {
        clickStar.AliveOrNull()?.SetActive(true);
        var (star, hint) = (clickStar, clickContinue);
        TimeMgr.Wait(1f, () =>
        {
            if (star?.GetComponent<Button>() is { } button) button.Enabled = true;
        });
        TimeMgr.Wait(1f, () => hint.AliveOrNull()?.SetActive(true));
    }

    public void CloseStar()
    {
        if (clickStar?.GetComponent<Button>() is { } button) button.Enabled = false;
        clickStar.AliveOrNull()?.SetActive(false);
        clickContinue.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The bar's booster panel closes, unless a bar stage is being pressed.</summary>
    public void ClosePropUI()
    {
        if (!JiubaMapObj.isup) return;
        jiubapauseui.AliveOrNull()?.SetActive(false);
        jiubaprop.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The daily task of giving hearts: the friends panel, a quarter second later.</summary>
    public void DailySendFirendsEnery() => TimeMgr.Wait(0.25f, SocialBtnOpen);

    /// <summary>A tap on a locked room: the banner plays for 1.2 s, unless it shows or a mission ends.</summary>
    public void ShowRoomUnlock()
    {
        if (Open(roomunlock_) || is_Finishmission) return;
        roomunlock_!.SetActive(true);
        Func.PlayAnim(roomunlock_, "roomunlock", 0);
        Func.DelayedSetable(1.2f, roomunlock_, false);
    }

    public void BuyFurnitureLackOfStarOpen() => ShowWithDimmer(NoStar, true);

    public void BuyFurnitureLackOfStarClose() => ShowWithDimmer(NoStar, false);

    private void ShowWithDimmer(GameObject? popup, bool on)
    {
        Pause_UI.AliveOrNull()?.SetActive(on);
        popup.AliveOrNull()?.SetActive(on);
    }

    /// <summary>
    /// A daily reward already claimed: the popup shows, the task's claimed flag is set (0 login, 1 hearts spent,
    /// 2 hearts given, 3 levels passed, 4 boosters used; not saved), its row shows "done" and the red dots refresh.
    /// </summary>
    public void AlreadyGetDailyRewardOpen(int task)
    {
        Is_alreadyGetDailyReward = true;
        alreadyGetDailyReward.AliveOrNull()?.SetActive(true);
        if (DataLoader.player?.DailyTasks is { } tasks)
        {
            switch (task)
            {
                case 0: tasks.is_login_get = 1; break;
                case 1: tasks.CostHeart_get = 1; break;
                case 2: tasks.GiveHeart_get = 1; break;
                case 3: tasks.PassLevel_get = 1; break;
                case 4: tasks.UseProp_get = 1; break;
            }
        }
        if (MissionUI?.Transform.Find("DailyTask/content") is { } rows && task >= 0 && task < rows.ChildCount)
        {
            var row = rows.GetChild(task);
            row.Find("finish")?.GameObject.SetActive(false);
            row.Find("doing")?.GameObject.SetActive(false);
            row.Find("done")?.GameObject.SetActive(true);
        }
        CheckDailyAward();
    }

    public void AlreadyGetDailyRewardClose()
    {
        Is_alreadyGetDailyReward = false;
        alreadyGetDailyReward.AliveOrNull()?.SetActive(false);
    }

    public void PlayDaoJuHelpOpen() => Swap(PlayDaoJu, DaoJuHelp);

    public void PlayDaoJuHelpClose() => Swap(DaoJuHelp, PlayDaoJu);

    private static void Swap(GameObject? hidden, GameObject? shown)
    {
        hidden.AliveOrNull()?.SetActive(false);
        shown.AliveOrNull()?.SetActive(true);
    }

    /// <summary>A copy of the built-in template "Prefabs/" + name under the parent at scale 1 and the origin; a missing template is logged once.</summary>
    public GameObject? LoadPrefabFromResource(string name, Transform? parent) => LoadPrefabFromResource(name, parent, Vector3.Zero);

    /// <summary>The same at a local position.</summary>
    public GameObject? LoadPrefabFromResource(string name, Transform? parent, Vector3 position)
    {
        if (MapArt.Template("Prefabs/" + name, "LoadPrefabFromResource") is not { } template) return null;
        var copy = GameObject.Instantiate(template, parent);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = position;
        return copy;
    }

    /// <summary>Clears the caller's reference and removes the parent object.</summary>
    public void UnloadGameobject(ref GameObject? ga, GameObject? parent)
    {
        ga = null;
        if (parent.IsAlive()) Destroy(parent);
    }

    /// <summary>Removes the referenced object when it exists and clears the reference.</summary>
    public void UnloadGameobject(ref GameObject? ga)
    {
        if (ga.IsAlive()) Destroy(ga);
        ga = null;
    }

    public void ADebug() => Log.Info("按钮被电击");

    /// <summary>The map's finger hint shows nothing and calls neither handler.</summary>
    public void ShowMapFinger(Action aftermapfinger, Action nofinger) { }

    public void NPCCreate() { }

    /// <summary>The short notice with <paramref name="text"/> for <paramref name="seconds"/>, over the panel open on the popup layer, the map's loop resting or not.</summary>
    public void ShowTishi(string text, float seconds)
    {
        if (!levelTishi.IsAlive()) return;
        if (levelTishi.GetComponentInChildren<Text>(includeInactive: true) is { } label)
        {
            label.Content = text;
            // The notice grows a line's height for each line of its text.
            int lines = text.Count(c => c == '\n') + 1;
            if (label.RectTransform is { } box) box.SizeDelta = box.SizeDelta with { Y = MapPanels.NoticeLine * lines + 40 };
            if (levelTishi.RectTransform is { } back) back.SizeDelta = back.SizeDelta with { Y = MapPanels.NoticeLine * lines + 60 };
        }
        levelTishi.Transform.SetAsLastSibling();
        levelTishi.SetActive(true);
        levelTishiTime = seconds;
        // A panel that rests the map's loop (the settings) would keep it up: then it goes by the clock.
        if (!Enabled) TimeMgr.Wait(seconds, () =>
        {
            if (this.IsAlive() && !Enabled) levelTishi.AliveOrNull()?.SetActive(false);
        });
    }
}
