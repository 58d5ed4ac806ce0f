using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The reveal of a built or newly dressed furniture: the obtained sound, its reveal animation, a shine over each of
// its tappable components, and the paint-over in which the sweeping mark lays the new look over the old one.
public sealed partial class MainSceneCtrl
{
    public const string Shine = "EffectPref/Furniture/Furnitures_shanguang";

    /// <summary>The material of the new-look copies during a paint-over; the copies show where the mark has swept.</summary>
    public Material? _imagecover;

    public void PlayFurnitureShanguanAnima(int furnitureId)
    {
        if (FurnitureRows.Row(furnitureId) is not { } row) return;
        foreach (var furniture in FurnitureList.ToList())
        {
            if (!furniture.IsAlive() || furniture.Name != row.Name) continue;
            SoundController.Sound?.PlayGetJiaju();
            furniture.GetComponent<FurnitureCtrl>()?.PlayAnim(row.animType);
            FurnitureListShanguan(furniture);
        }
    }

    /// <summary>A shine over each tappable component of <paramref name="item"/>, beside it rather than under it, gone after 2.5 s.</summary>
    public void FurnitureListShanguan(GameObject? item)
    {
        if (!item.IsAlive()) return;
        var shines = new List<GameObject>();
        int n = item.Transform.ChildCount;
        for (int i = 0; i < n; i++)
        {
            var child = item.Transform.GetChild(i);
            if (child.GameObject.GetComponent<Image>() is not { RaycastTarget: true } || child is not RectTransform rect) continue;
            if (HomeEffects.Spawn(Shine, item.Transform) is not { } shine) continue;
            shine.Transform.LocalScale = new Vector3(rect.Size.X, rect.Size.Y, 1);
            shine.Transform.LocalPosition = new Vector3(rect.AnchoredPosition, -1);
            shines.Add(shine);
            shine.Transform.SetParent(item.Transform.Parent, worldPositionStays: true);
        }
        TimeMgr.Wait(2.5f, () => shines.ForEach(DestroyIfAlive));
    }

    /// <summary>
    /// The paint-over of <paramref name="jiaju"/> from skin <paramref name="oldskintype"/> (0: the look before it was
    /// built) to the skin its component names carry: under the mark, sweeping from 0.1 s to 0.6 s, copies in the new
    /// look cover the old one where it has passed; at 0.8 s the components wear the new look and the copies go.
    /// </summary>
    public void FenShuaAni(GameObject? jiaju, int oldskintype, string name)
    {
        if (!jiaju.IsAlive()) return;
        FurnitureMark.AliveOrNull()?.SetActive(true);
        int count = jiaju.Transform.ChildCount;
        var copies = new List<GameObject>();
        var parts = new List<(GameObject Part, string Front, string Back)>();
        int newSkin = 0;
        for (int i = 0; i < count; i++)
        {
            var part = jiaju.Transform.GetChild(i).GameObject;
            var copy = GameObject.Instantiate(part, jiaju.Transform);
            if (copy.GetComponent<Image>() is { } look)
            {
                look.Material = _imagecover;
                copy.AddComponent<SweepReveal>().Mark = FurnitureMark;
            }
            copies.Add(copy);
            if (!SkinName.TrySplit(part.Name, out var front, out int digit, out var back)) continue;
            newSkin = digit;
            parts.Add((part, front, back));
            var old = oldskintype != 0 ? RoomSprite(front + SaveFormat.Num(oldskintype) + back)
                : FurnitureRows.ComponentNamed(part.Name) is { } row ? RoomSprite(row.tihuanqianjiaju) : null;
            if (part.GetComponent<Image>() is { } image) image.Sprite = old;
        }
        TimeMgr.Wait(0.1f, () =>
        {
            if (FurnitureMark.IsAlive()) Tweens.MoveLocal(FurnitureMark.Transform, new Vector3(FurnitureMark.RectTransform?.Size.X ?? 0, 0, 0), 0.5f).SetEase(Ease.Linear);
        });
        TimeMgr.Wait(0.8f, () =>
        {
            if (FurnitureMark.IsAlive())
            {
                FurnitureMark.SetActive(false);
                FurnitureMark.Transform.LocalPosition = Vector3.Zero;
            }
            foreach (var (part, front, back) in parts)
                if (part.IsAlive() && part.GetComponent<Image>() is { } image) image.Sprite = RoomSprite(front + SaveFormat.Num(newSkin) + back);
            copies.ForEach(DestroyIfAlive);
        });
    }
}
