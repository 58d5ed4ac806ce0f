using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The ad offers' template, built in code: the watch-ad button a booster slot gets for a free try.</summary>
public static class AdTemplates
{
    public static void Register() => Resources.RegisterTemplate(Timer.ShowAdTemplate, BuildShowAdButton);

    /// <summary>Where the pill sits on its slot: on the slot's top edge at the right, clear of the slot's own middle.</summary>
    public static readonly Vector2 ShowAdAt = new(34, 100);

    /// <summary>A small pill on the slot's top right: the video sign and "免费"; its picture is set where it is placed.</summary>
    private static GameObject BuildShowAdButton()
    {
        var root = GameObject.CreateUI("ShowAdBtn", null);
        var rect = root.RectTransform!;
        rect.AnchoredPosition = ShowAdAt;
        rect.SizeDelta = new Vector2(132, 54);
        var image = root.AddComponent<Image>();
        image.RaycastTarget = true;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = image;
        Ui.Image("Icon", root.Transform, PlayPopups.Art("MainSceneUi", "Ads"), new Vector2(-38, 2), new Vector2(42, 42));
        var caption = Ui.Label("Text", root.Transform, "免费", 28, new Vector2(18, 2), new Vector2(76, 44), Color.White);
        caption.GameObject.AddComponent<Shadow>().EffectColor = new Color(0.3f, 0.15f, 0.45f, 0.6f);
        return root;
    }
}
