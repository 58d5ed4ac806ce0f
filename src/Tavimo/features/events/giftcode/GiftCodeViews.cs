/*
 * Builds the gift-code dialog once, inactive, and stores its root in map.inputcdk. The typed code
 * lives in the InputField on "inputfield", while the OK and close taps go to the map's
 * ConfirmInputCDK and InputCDKClose. The tip's first text comes from CameraMovement.CdkCaption, so
 * the wording is kept with the map's code.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The map's gift-code dialog <c>inputcdk</c> drawn in code, hidden until opened: its "tip", the text input "inputfield", "OK" and the close.</summary>
public static class GiftCodeViews
{
    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(960, 560);
        var panel = Ui.Image("inputcdk", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        ChainPopupViews.Banner(panel.Transform, "礼包兑换", new Vector2(0, size.Y / 2 - 10), dress);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(map.InputCDKClose);
        Ui.Label("tip", panel.Transform, CameraMovement.CdkCaption, 40, new Vector2(0, 120), new Vector2(820, 60), Accent);
        var field = Ui.Image("inputfield", panel.Transform, UiArt.Get("panel"), new Vector2(0, 10), new Vector2(760, 110), Color.White);
        // The InputField is added to this same object, so its image has to take raycasts for a tap
        // to reach the field.
        field.RaycastTarget = true;
        var text = Ui.Label("Text", field.Transform, "", 42, Vector2.Zero, new Vector2(720, 100), Ink);
        // Fills the same rectangle as the typed text, in the same ink at 45% opacity, so the hint
        // and the code start from one place.
        var hint = Ui.Label("Placeholder", field.Transform, "请输入兑换码", 40, Vector2.Zero, new Vector2(720, 100), Ink.WithAlpha(0.45f));
        // Added after both labels because it needs references to them; input is capped at 32
        // characters.
        var input = field.GameObject.AddComponent<InputField>();
        (input.TextComponent, input.Placeholder, input.CharacterLimit) = (text, hint, 32);
        var ok = Ui.Button("OK", panel.Transform, "兑  换", new Vector2(0, -170), new Vector2(340, 120), 48, UiArt.Get("button_green"));
        ButtonClips.AddTo(ok.GameObject);
        ok.OnClick.AddListener(map.ConfirmInputCDK);
        panel.GameObject.SetActive(false);
        map.inputcdk = panel.GameObject;
    }
}
