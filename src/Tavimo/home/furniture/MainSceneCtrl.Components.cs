using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Dressing a furniture object's components: their pictures from the room's atlas, the tint and the look before the
// furniture is built, their handles, their tap areas and their effects.
public sealed partial class MainSceneCtrl
{
    /// <summary>The components' animator controllers: 0 the breathing light, 1 the action, 2 the jump.</summary>
    public AnimatorController[] furnitureAnim = FurnitureAnims.Controllers();

    /// <summary>The folder of the effects a built component shows.</summary>
    public const string SceneEffects = "EffectPref/Scene/";

    /// <summary>Dresses the components of <paramref name="F"/>: <paramref name="skinid"/> 1 when it is built, 0 when not.</summary>
    public void CreateFurnitureZujianSkin(int skinid, GameObject? F)
    {
        if (!F.IsAlive()) return;
        foreach (var child in F.Transform.Children.ToList())
        {
            var c = child.GameObject;
            if (!c.IsAlive() || (c.Name.Contains("Clone") && c.Name.Contains("Effect"))) continue;
            var image = c.GetComponent<Image>();
            var sprite = RoomSprite(c.Name);
            if (sprite == null) Log.Info(c.Name);
            bool wallpaper = c.Name.Contains("Bizhi");
            if (image != null)
            {
                image.Sprite = sprite;
                image.Color = skinid != 0 || wallpaper ? Color.White : furnColor;
                if (skinid == 0 && !wallpaper)
                    image.Sprite = FurnitureRows.ComponentNamed(c.Name) is { } row ? RoomSprite(row.tihuanqianjiaju) : null;
            }
            if (c.GetComponent<FurnitureZujianCtrl>() is not { } handle) continue;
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
                    if (skinid == 1 && component.EffectName.Length > 0) AddEffect(F, c, component);
                }
            }
        }
    }

    /// <summary>
    /// The built component's effect, a template registered under "EffectPref/Scene/" (a name that is not one is
    /// logged and shows none), under the component's "Effect"; a covering effect hides the component's own picture.
    /// </summary>
    private static void AddEffect(GameObject F, GameObject c, FurnitureZujian component)
    {
        var holder = c.Transform.FindChild("Effect");
        var template = HomeEffects.Template(SceneEffects + component.EffectName);
        if (holder == null || template == null)
        {
            Log.Error($"component {component.Name}: no effect {component.EffectName} under {SceneEffects}");
            return;
        }
        var effect = GameObject.Instantiate(template, holder);
        effect.Name = component.EffectName;
        effect.SetActive(true);
        effect.Transform.LocalScale = new Vector3(component.Effectscalex, component.Effectscaley, 1);
        effect.Transform.LocalPosition = new Vector3(component.Effectposx, component.Effectposy, 0);
        if (component.is_cover != 1) return;
        foreach (var sibling in F.Transform.Children)
            if (sibling.GameObject.Name == component.Name && sibling.GameObject.GetComponent<Image>() is { } own) own.Enabled = false;
    }
}
