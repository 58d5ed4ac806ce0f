using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The look of a furniture object's components (its children), shared by the home and the map's room view: skin 0
/// shows each component's "before" picture tinted, a wallpaper ("Bizhi") its own picture untinted; any other skin
/// the components' own pictures untinted, skin 1 with their effects. A child named with "Clone" and "Effect" keeps
/// its look.
/// </summary>
public static class FurnitureLooks
{
    /// <summary>The folder of the effects a built component shows.</summary>
    public const string SceneEffects = "EffectPref/Scene/";

    public static bool KeepsLook(GameObject c) => c.Name.Contains("Clone") && c.Name.Contains("Effect");

    public static void Dress(GameObject? piece, int skin, Func<string, Sprite?> picture, Color furnColor)
    {
        if (!piece.IsAlive()) return;
        foreach (var child in piece.Transform.Children.ToList())
        {
            var c = child.GameObject;
            if (!c.IsAlive() || KeepsLook(c) || c.GetComponent<Image>() is not { } image) continue;
            bool before = skin == 0 && !c.Name.Contains("Bizhi");
            image.Sprite = picture(c.Name);
            if (image.Sprite == null) Log.Info(c.Name);
            image.Color = before ? furnColor : Color.White;
            if (before) image.Sprite = FurnitureRows.ComponentNamed(c.Name) is { } row ? picture(row.tihuanqianjiaju) : null;
        }
        if (skin != 1) return;
        foreach (var child in piece.Transform.Children.ToList())
        {
            var c = child.GameObject;
            if (!c.IsAlive() || KeepsLook(c)) continue;
            foreach (var furniture in FurnitureRows.Table)
            {
                if (furniture.Name != piece.Name) continue;
                foreach (var component in FurnitureRows.Components)
                    if (component.Name == c.Name && component.EffectName.Length > 0) AddEffect(piece, c, component);
            }
        }
    }

    /// <summary>
    /// The built component's effect, a template registered under "EffectPref/Scene/" (a name that is not one is
    /// logged and shows none), under the component's "Effect"; a covering effect hides the component's own picture.
    /// </summary>
    private static void AddEffect(GameObject piece, GameObject c, FurnitureZujian component)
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
        foreach (var sibling in piece.Transform.Children)
            if (sibling.GameObject.Name == component.Name && sibling.GameObject.GetComponent<Image>() is { } own) own.Enabled = false;
    }
}
