using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The next-room panel "NextRoomPanel" on the interface: the backdrop "Back" of two door halves "left" and
/// "right" round the "middle" ("NextRoomSuo" closes them, "NextRoomShow" swings them open), the room card
/// "Image" with its picture "Image/Image" and name "Image/Text", the Go button "Button/Go" and the close.
/// </summary>
public static class NextRoomView
{
    private const float Half = 960;

    public static void Build(Transform hud, MainSceneCtrl ctrl)
    {
        var panel = Ui.Fill("NextRoomPanel", hud).GameObject;
        var back = Ui.Fill("Back", panel.Transform).GameObject;
        Ui.Image("middle", back.Transform, null, Vector2.Zero, new Vector2(1920, 1080));
        Ui.Image("left", back.Transform, null, new Vector2(-Half / 2, 0), new Vector2(Half, 1080));
        Ui.Image("right", back.Transform, null, new Vector2(Half / 2, 0), new Vector2(Half, 1080));
        StateAnimator.Add(back,
            new AnimationClip("NextRoomSuo", 0.6f)
                .Position("left", (0f, new Vector2(-Half * 1.5f, 0)), (0.6f, new Vector2(-Half / 2, 0)))
                .Position("right", (0f, new Vector2(Half * 1.5f, 0)), (0.6f, new Vector2(Half / 2, 0)))
                .Alpha("middle", (0f, 0f), (0.6f, 1f)),
            new AnimationClip("NextRoomShow", 1.4f)
                .Position("left", (0f, new Vector2(-Half / 2, 0)), (0.3f, new Vector2(-Half / 2, 0)), (1.4f, new Vector2(-Half * 1.5f, 0)))
                .Position("right", (0f, new Vector2(Half / 2, 0)), (0.3f, new Vector2(Half / 2, 0)), (1.4f, new Vector2(Half * 1.5f, 0)))
                .Alpha("middle", (0f, 1f), (0.4f, 1f), (1.4f, 0f)));
        var card = Ui.Image("Image", panel.Transform, UiArt.Get("panel"), new Vector2(0, 60), new Vector2(700, 560), Palette.Cream);
        HomeHud.Outlined(Ui.Label("Title", card.Transform, "", 56, new Vector2(0, 220), new Vector2(640, 80), Color.White), Color.FromHex("#C2416B"));
        var picture = Ui.Image("Image", card.Transform, null, new Vector2(0, 10), new Vector2(540, 360));
        picture.PreserveAspect = true;
        Ui.Label("Text", card.Transform, "", 52, new Vector2(0, -220), new Vector2(600, 70), Palette.Ink);
        var buttons = Ui.Rect("Button", panel.Transform, new Vector2(0, -340), new Vector2(700, 140));
        var go = Ui.Button("Go", buttons, "前往", Vector2.Zero, new Vector2(340, 120), 54, UiArt.Get("button_green"));
        ButtonClips.AddTo(go.GameObject);
        go.GameObject.AddComponent<ButtonAnim>();
        var close = HomePanels.CloseButton(card.Transform, new Vector2(330, 260));
        close.OnClick.AddListener(ctrl.CloseNextRoomPanel);
        panel.SetActive(false);
        ctrl.nextRoomPanel = panel;
    }
}
