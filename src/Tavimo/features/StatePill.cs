using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>A row's state where its button would stand ("已领取", "未开始"): a flat pill that does not look pressable.</summary>
public static class StatePill
{
    private static readonly Color Back = Color.FromHex("#E8E0D8"), Ink = Color.FromHex("#9A8A80");

    /// <summary>The pill <paramref name="name"/> with its text "Text"; with <paramref name="tap"/> a tap on it runs that (a notice of why not).</summary>
    public static Image Make(Transform parent, string name, string text, Vector2 size, int fontSize, Action? tap = null)
    {
        var pill = Ui.Image(name, parent, UiArt.Get("panel"), Vector2.Zero, size, Back);
        Ui.Label("Text", pill.Transform, text, fontSize, new Vector2(0, 2), new Vector2(size.X, size.Y - 6), Ink);
        if (tap != null)
        {
            pill.RaycastTarget = true;
            pill.GameObject.AddComponent<Button>().TargetGraphic = pill;
            pill.GameObject.GetComponent<Button>()!.OnClick.AddListener(tap);
        }
        return pill;
    }
}
