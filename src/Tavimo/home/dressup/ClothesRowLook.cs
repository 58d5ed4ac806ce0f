using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The look shared by the store's item and suit rows: the faces "pink" (not worn) and "yellow" (worn, with the tick
/// "duihao"), each with its picture "Image", its text "Text" and its price "money" ("money/Image", "money/Text").
/// </summary>
public static class ClothesRowLook
{
    public const string Atlas = "HuanZhuang";

    public static Transform? Face(Component row, bool worn) => row.Transform.Find(worn ? "yellow" : "pink");

    public static void SetSprite(Transform? target, string atlas, string sprite, Vector2? size = null)
    {
        if (target?.GameObject.GetComponent<Image>() is not { } image) return;
        if (PlayPopups.Art(atlas, sprite) is { } art) image.Sprite = art;
        if (size is { } s && target is RectTransform rect) rect.SizeDelta = s;
    }

    public static void SetText(Transform? target, string text)
    {
        if (target?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>Faces, pictures, tick and price or status of a row.</summary>
    public static void Fill(Component row, bool suit, string texture, bool owned, int coinType, int coinNum)
    {
        foreach (bool worn in (bool[])[false, true])
        {
            var face = Face(row, worn);
            if (face == null) continue;
            SetSprite(face, Atlas, (worn ? "sle" : "pink") + (suit ? "3" : "1"));
            SetSprite(face.Find("Image"), "clothes", texture);
            if (worn) SetSprite(face.Find("duihao"), Atlas, "Group 14503");
            var text = face.Find("Text");
            var money = face.Find("money");
            if (owned)
            {
                SetText(text, MainSceneCtrl.Preset(22));
                text?.GameObject.SetActive(true);
                money?.GameObject.SetActive(false);
            }
            else if (coinType is 1 or 2)
            {
                text?.GameObject.SetActive(false);
                money?.GameObject.SetActive(true);
                PriceIcon(money?.Find("Image"), coinType);
                SetText(money?.Find("Text"), SaveFormat.Num(coinNum));
            }
            else if (coinType == 4)
            {
                SetText(text, MainSceneCtrl.Preset(23));
                text?.GameObject.SetActive(true);
                money?.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>The price icon of a coin type: clothes coins or gold.</summary>
    public static void PriceIcon(Transform? icon, int coinType)
    {
        if (coinType == 1) SetSprite(icon, Atlas, "Group 14498 copy", new Vector2(45.5f, 39));
        else if (coinType == 2) SetSprite(icon, "MainSceneUi", "Gold", new Vector2(44.8f, 44.8f));
    }

    /// <summary>Shows one face; the other hides.</summary>
    public static void Worn(Component row, bool worn)
    {
        Face(row, true)?.GameObject.SetActive(worn);
        Face(row, false)?.GameObject.SetActive(!worn);
    }

    /// <summary>Binds a face's button to one action only.</summary>
    public static void Bind(Component row, bool worn, Action action)
    {
        if (Face(row, worn)?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Every other row of the list shown unworn; true for each such row whose item is not owned (its cart entry goes).</summary>
    public static void SweepSiblings(Component row, Action<ClothesPart>? unownedItem)
    {
        var content = row.Transform.Parent;
        if (content == null) return;
        for (int i = 0; i < content.ChildCount; i++)
        {
            var other = content.GetChild(i);
            if (other == row.Transform || other.Find("yellow")?.GameObject is not { ActiveSelf: true } yellow) continue;
            yellow.SetActive(false);
            other.Find("pink")?.GameObject.SetActive(true);
            if (other.GameObject.GetComponent<ClothesPart>() is { isHave: false } item) unownedItem?.Invoke(item);
        }
    }

    /// <summary>The number of cart entries that hold an item.</summary>
    public static int CartCount(List<int> cart) => cart.Count(c => c != -1);
}
