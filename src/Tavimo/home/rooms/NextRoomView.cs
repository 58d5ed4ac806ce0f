using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The next-room panel "NextRoomPanel" on the interface: the backdrop "Back", three background pieces "left",
/// "middle" and "right" side by side with a round opening "Hole" in their middle ("NextRoomSuo" closes it onto the
/// screen's middle, "NextRoomShow" opens it wide on the new room), the room card "Image" with its picture
/// "Image/Image" and name "Image/Text", the Go button "Button/Go" and the close.
/// </summary>
public static class NextRoomView
{
    private const float Third = 640;

    /// <summary>The opening's scale of its 100-unit rect that clears the whole screen, corners included.</summary>
    private const float Wide = 24;

    public static void Build(Transform hud, MainSceneCtrl ctrl)
    {
        var panel = Ui.Fill("NextRoomPanel", hud).GameObject;
        Ui.AddConfigured<Canvas>(panel, c => (c.OverrideSorting, c.SortingOrder) = (true, RoomChoiceView.NextRoomOrder));
        var back = Ui.Fill("Back", panel.Transform).GameObject;
        var hole = Ui.Rect("Hole", back.Transform, Vector2.Zero, new Vector2(100, 100));
        hole.LocalScale = new Vector3(Wide, Wide, 1);
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("left", -Third), ("middle", 0), ("right", Third)])
        {
            var piece = Ui.Rect(name, back.Transform, new Vector2(x, 0), new Vector2(Third + 2, 1080)).GameObject.AddComponent<HoleImage>();
            piece.Hole = hole;
        }
        StateAnimator.Add(back,
            new AnimationClip("NextRoomSuo", 0.6f).Scale("Hole", (0f, Wide), (0.6f, 0f)),
            new AnimationClip("NextRoomShow", 1.4f).Scale("Hole", (0f, 0f), (0.3f, 0f), (1.4f, Wide)));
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
