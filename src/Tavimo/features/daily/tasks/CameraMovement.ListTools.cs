using System.Numerics;
using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The pieces the map's daily panels share: the list entry animation, the no-network prompt and the text splitter.
public sealed partial class CameraMovement
{
    /// <summary>The no-network prompt, the coming-soon panel.</summary>
    public GameObject? lianwangtishi, jingqingqidai;

    /// <summary>The delay between two rows of the entry animation.</summary>
    public const float RowStagger = 0.2f;

    /// <summary>
    /// The list entry animation: the content's layout is switched off and each row (all with
    /// <paramref name="is_monthcard"/> 1, all but the last with 0) is placed left of the list at its layout height
    /// and slides in 0.2 s after the one before.
    /// </summary>
    public void ContentChildAnim(GameObject? content, float height, float width, int is_monthcard)
    {
        if (!content.IsAlive()) return;
        float top = 0, spacing = 0;
        if (content.GetComponent<VerticalLayoutGroup>() is { } layout)
        {
            layout.Enabled = false;
            (top, spacing) = (layout.Padding.Top, layout.Spacing);
        }
        var t = content.Transform;
        int rows = is_monthcard == 1 ? t.ChildCount : t.ChildCount - 1;
        for (int i = 0; i < rows; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(-200 - width, -(top + i * height + i * spacing));
            child.SetActive(true);
            var slide = child.GetComponent<RowSlideIn>() ?? child.AddComponent<RowSlideIn>();
            TimeMgr.Wait(RowStagger * i, () => slide.AliveOrNull()?.Play());
        }
    }

    /// <summary>The no-network prompt with the game's network notice; it stays until its button closes it.</summary>
    public void Nolianwang()
    {
        if (lianwangtishi.AliveOrNull() is not { } prompt) return;
        if (prompt.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } text) text.Content = DailyViews.NoNetworkText;
        prompt.SetActive(true);
        prompt.Transform.SetAsLastSibling();
    }

    /// <summary>The prompt's close: the dimmer goes unless the gift-code input shows.</summary>
    public void closelianwang()
    {
        if (!(inputcdk.IsAlive() && inputcdk.ActiveSelf)) Pause_UI.AliveOrNull()?.SetActive(false);
        lianwangtishi.AliveOrNull()?.SetActive(false);
        jingqingqidai.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The text with "\r\n" after every <paramref name="count"/> characters but the last.</summary>
    public static string SplitDuibaiAsChar(string duibai, int count)
    {
        if (count < 1 || duibai.Length <= count) return duibai;
        var b = new StringBuilder(duibai.Length + duibai.Length / count * 2);
        for (int i = 0; i < duibai.Length; i++)
        {
            b.Append(duibai[i]);
            if ((i + 1) % count == 0 && i + 1 < duibai.Length) b.Append("\r\n");
        }
        return b.ToString();
    }
}
