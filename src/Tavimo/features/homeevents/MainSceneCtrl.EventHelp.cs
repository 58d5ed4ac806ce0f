using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home events' shared help "huodonghelp": a text that scrolls when taller than its window, and a close that
// goes back to the event that opened it.
public sealed partial class MainSceneCtrl
{
    public GameObject? huodonghelp;

    /// <summary>The help's text is this tall before it scrolls.</summary>
    public const float HelpHeight = 540;

    private static readonly Color HelpInk = Color.FromHex("#7A3B1E");

    /// <summary>Shows <paramref name="str"/> in the help, its "Close" bound to <paramref name="close"/> alone.</summary>
    private void ShowHelp(string str, Action close)
    {
        if (!huodonghelp.IsAlive()) huodonghelp = BuildHelp();
        if (huodonghelp?.Transform is not { } help) return;
        help.GameObject.SetActive(true);
        help.SetAsLastSibling();
        if (help.Find("Mask/content")?.GameObject.GetComponent<Text>() is { } text && text.RectTransform is { } box)
        {
            text.Content = str;
            float h = text.PreferredHeight;
            (box.AnchoredPosition, box.SizeDelta) = (Vector2.Zero, new Vector2(box.SizeDelta.X, MathF.Max(h, HelpHeight)));
            if (help.Find("Mask")?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = h >= HelpHeight;
        }
        if (help.Find("Close")?.GameObject.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => close());
        }
    }

    private GameObject? BuildHelp()
    {
        if (CanvasTop?.Transform is not { } top) return null;
        var panel = Ui.Image("huodonghelp", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1000, 760), Color.FromHex("#FFF6E6"));
        panel.RaycastTarget = true;
        Ui.Label("Title", panel.Transform, "活动说明", 50, new Vector2(0, 310), new Vector2(500, 70), HelpInk);
        var mask = Ui.Image("Mask", panel.Transform, null, new Vector2(0, -30), new Vector2(880, HelpHeight), Color.White.WithAlpha(0.001f));
        mask.RaycastTarget = true;
        mask.GameObject.AddComponent<RectMask2D>();
        var text = Ui.Label("content", mask.Transform, "", 34, Vector2.Zero, new Vector2(860, HelpHeight), HelpInk, TextAnchor.UpperLeft);
        var scroll = mask.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, text.RectTransform, MovementType.Clamped);
        HomePanels.CloseButton(panel.Transform, new Vector2(450, 330));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
