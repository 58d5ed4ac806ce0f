using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The door plate that names a room as the player enters it.
public sealed partial class MainSceneCtrl
{
    /// <summary>The door plate (children "Image" and "Image/Text") and the point it slides to.</summary>
    public GameObject? menPai, menPaiPos;

    /// <summary>
    /// At 1.0 s the plate shows <paramref name="name"/> and slides to its point in 0.5 s; at 2.5 s it slides up off
    /// the screen in 0.2 s; at 3.2 s it hides.
    /// </summary>
    public void ShowMenPaiTiShi(string name)
    {
        TimeMgr.Wait(1.0f, () =>
        {
            if (!menPai.IsAlive()) return;
            PutSprite(menPai, "Image", UiSprite("mengbian"));
            if (menPai.Transform.Find("Image/Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = name;
            menPai.SetActive(true);
            if (menPaiPos.IsAlive()) Tweens.MoveLocal(menPai.Transform, menPaiPos.Transform.LocalPosition, 0.5f).SetEase(Ease.Linear);
        });
        TimeMgr.Wait(2.5f, () =>
        {
            if (menPai.IsAlive()) Tweens.MoveLocal(menPai.Transform, new Vector3(0, 900, 0), 0.2f).SetEase(Ease.Linear);
        });
        TimeMgr.Wait(3.2f, () => menPai.AliveOrNull()?.SetActive(false));
    }
}
