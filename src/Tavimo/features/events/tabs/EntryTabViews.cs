using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The entrance tabs' pages finished in code: the chat group, the official account, the points shop and the room
/// income (each its picture, its words and its "Button"), and the code give-away "Prefabs/huodonguiprefab10" (its
/// picture, "Help", "Button" with "Text" and "Text_back", the code's "InputField").
/// </summary>
public static class EntryTabViews
{
    public const string GiveAwayTemplate = "Prefabs/huodonguiprefab10";

    private static readonly Color Ink = Color.FromHex("#8A4A5C");
    private static readonly Vector2 Page = new(ActivityCentreView.PageWidth, ActivityCentreView.PageHeight);

    /// <summary>An entrance page: its size, its words, its help mark and its button with a caption.</summary>
    public static GameObject Entrance(GameObject root, string words, string? caption)
    {
        if (root.RectTransform is { } rt) rt.SizeDelta = Page;
        if (root.GetComponent<Image>() == null) root.AddComponent<Image>();
        var zhu = Ui.Label("Zhu", root.Transform, words, 38, new Vector2(0, 60), new Vector2(1000, 200), Ink);
        zhu.GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.9f);
        // The help mark in the page's top right corner, as on the event pages, clear of the words.
        if (root.Transform.Find("wenhao")?.GameObject.RectTransform is { } help)
            (help.AnchoredPosition, help.SizeDelta) = (new Vector2(Page.X / 2 - 60, Page.Y / 2 - 60), new Vector2(90, 90));
        if (root.Transform.Find("Button")?.GameObject is { } button)
        {
            Button(button, new Vector2(0, -Page.Y / 2 + 90));
            if (caption != null) Ui.Label("Text", button.Transform, caption, 42, new Vector2(20, 4), new Vector2(300, 100), Color.White);
        }
        return root;
    }

    private static void Button(GameObject button, Vector2 at)
    {
        if (button.RectTransform is { } b) (b.AnchoredPosition, b.SizeDelta) = (at, new Vector2(300, 110));
        if (button.GetComponent<Image>() is { } image && button.GetComponent<Button>() == null)
        {
            image.RaycastTarget = true;
            button.AddComponent<Button>().TargetGraphic = image;
            ButtonClips.AddTo(button);
        }
        if (button.Transform.Find("Tiaozhan")?.GameObject.RectTransform is { } picture) (picture.AnchoredPosition, picture.SizeDelta) = (new Vector2(10, 5), new Vector2(218, 67));
        if (button.Transform.Find("Image")?.GameObject.RectTransform is { } icon) (icon.AnchoredPosition, icon.SizeDelta) = (new Vector2(-110, 0), new Vector2(60, 60));
    }

    /// <summary>The give-away page: the picture, the help, the claim button and the code's field, hidden until a code is kept.</summary>
    public static GameObject GiveAway()
    {
        var root = GameObject.CreateUI("huodonguiprefab10", null);
        root.AddComponent<Image>();
        if (root.RectTransform is { } rt) rt.SizeDelta = Page;
        Ui.Label("Zhu", root.Transform, "限时福利码免费领，领取后复制到公众号即可兑换好礼！", 38, new Vector2(0, 120), new Vector2(1100, 120), Ink);
        var help = Ui.Image("Help", root.Transform, null, new Vector2(Page.X / 2 - 60, Page.Y / 2 - 60), new Vector2(90, 90));
        Ui.Press(help, () => { });
        var button = Ui.Image("Button", root.Transform, null, new Vector2(0, -Page.Y / 2 + 90), new Vector2(300, 110));
        Ui.Press(button, () => { });
        ButtonClips.AddTo(button.GameObject);
        Ui.Label("Text_back", button.Transform, CameraMovement.ClaimCaption, 44, new Vector2(2, 1), new Vector2(300, 100), new Color(0.55f, 0.25f, 0.05f, 0.6f));
        Ui.Label("Text", button.Transform, CameraMovement.ClaimCaption, 44, new Vector2(0, 4), new Vector2(300, 100), Color.White);
        var field = Ui.Image("InputField", root.Transform, UiArt.Get("panel"), new Vector2(-180, -Page.Y / 2 + 90), new Vector2(560, 100), Color.White);
        var text = Ui.Label("Text", field.Transform, "", 40, Vector2.Zero, new Vector2(520, 90), Ink);
        var input = field.GameObject.AddComponent<InputField>();
        input.TextComponent = text;
        field.GameObject.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
