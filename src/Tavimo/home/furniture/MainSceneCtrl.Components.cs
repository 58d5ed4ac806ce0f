using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Dressing a furniture object's components: their look (shared with the map), their handles and their tap areas.
public sealed partial class MainSceneCtrl
{
    /// <summary>The components' animator controllers: 0 the breathing light, 1 the action, 2 the jump.</summary>
    public AnimatorController[] furnitureAnim = FurnitureAnims.Controllers();

    /// <summary>The folder of the effects a built component shows.</summary>
    public const string SceneEffects = FurnitureLooks.SceneEffects;

    /// <summary>Dresses the components of <paramref name="F"/>: <paramref name="skinid"/> 1 when it is built, 0 when not.</summary>
    public void CreateFurnitureZujianSkin(int skinid, GameObject? F)
    {
        if (!F.IsAlive()) return;
        FurnitureLooks.Dress(F, skinid, RoomSprite, furnColor);
        foreach (var child in F.Transform.Children.ToList())
        {
            var c = child.GameObject;
            if (!c.IsAlive() || FurnitureLooks.KeepsLook(c) || c.GetComponent<FurnitureZujianCtrl>() is not { } handle) continue;
            var image = c.GetComponent<Image>();
            foreach (var furniture in FurnitureRows.Table)
            {
                if (furniture.Name != F.Name) continue;
                handle.Furniture.id = furniture.Id;
                foreach (var component in FurnitureRows.Components)
                {
                    if (component.Name != c.Name) continue;
                    if (FurnitureRows.SkinOfComponent(component) is { } skin)
                    {
                        handle.Furniture.FurniturePartId = component.FurnitureSkinId;
                        handle.Furniture.SkinId = skin.Xuhao;
                        handle.Furniture.costtype = skin.UnlockType;
                        handle.Furniture.JiajuGoldCost = skin.Count;
                    }
                    if (component.is_click == 0 && image != null) image.AlphaHitTestMinimumThreshold = 0.1f;
                }
            }
        }
    }
}
