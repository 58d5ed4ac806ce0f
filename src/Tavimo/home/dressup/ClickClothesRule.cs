using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The tap area of the home avatar: up to level 10 a notice for 1.5 s; from level 11 the store avatar on the store's
/// stage, dressed 0.1 s later, and the store 0.2 s later.
/// </summary>
public sealed class ClickClothesRule : Behaviour
{
    /// <summary>The level notice is showing.</summary>
    public bool isAllow;

    public void OnTap()
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home) return;
        if (MainSceneCtrl.HomePlayer.Unlocklevel <= MainSceneCtrl.huanzhuanglevel)
        {
            SoundController.Sound?.ClickBtn();
            if (isAllow) return;
            isAllow = true;
            var back = Transform.Parent?.Find("Back")?.GameObject;
            back?.SetActive(true);
            if (back?.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = MainSceneCtrl.Preset(0);
            TimeMgr.Wait(1.5f, () =>
            {
                isAllow = false;
                back.AliveOrNull()?.SetActive(false);
            });
            return;
        }
        home.PlaceStoreAvatar();
        TimeMgr.Wait(0.2f, () => MainSceneCtrl._mainScene.AliveOrNull()?.OpenClothesStore());
    }
}
