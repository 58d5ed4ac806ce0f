using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A furniture object of the room: its handle (id, skin shown), the skin it showed before the last rebuild, and
/// the reveal animations its components (its children) play: the breathing light, the action, the jump and the
/// paint-over.
/// </summary>
public sealed class FurnitureCtrl : Behaviour
{
    public FurnitureObj Furniture = new();

    /// <summary>The animation kind set last; -1 at creation and after <see cref="CloseAnim"/>.</summary>
    public int furnitureAnimType = -1;

    /// <summary>The skin number shown before the last change; 0 for the look before the furniture was built.</summary>
    public int oldSkinId;

    private IEnumerable<GameObject> Parts()
    {
        foreach (var child in Transform.Children)
            if (child.GameObject.IsAlive()) yield return child.GameObject;
    }

    /// <summary>Gives every component the animator controller of the current kind (0 breathing, 1 action, 2 jump).</summary>
    public void ChangeFurnitureAnim()
    {
        if (furnitureAnimType is < 0 or > 2 || MainSceneCtrl._mainScene is not { } home) return;
        var controller = home.furnitureAnim[furnitureAnimType];
        foreach (var part in Parts())
            if (part.GetComponent<Animator>() is { } animator) animator.Controller = controller;
    }

    public void PlayHuXiDengAnim()
    {
        furnitureAnimType = 0;
        ChangeFurnitureAnim();
        foreach (var part in Parts()) Play(part, FurnitureAnims.Breath);
        if (GameObject.GetComponent<Animator>() is { } own) own.Enabled = false;
    }

    public void PlayAnim(int type)
    {
        furnitureAnimType = type;
        ChangeFurnitureAnim();
        if (GameObject.GetComponent<Animator>() is { } own) own.Enabled = false;
        switch (type)
        {
            case 3:
                Whiten();
                MainSceneCtrl._mainScene.AliveOrNull()?.FenShuaAni(GameObject, oldSkinId, "");
                break;
            case 2:
                foreach (var part in Parts()) Play(part, FurnitureAnims.Jump);
                break;
            case 1:
                foreach (var part in Parts()) Play(part, FurnitureAnims.Action);
                break;
            default:
                Whiten();
                break;
        }
    }

    public void CloseAnim()
    {
        furnitureAnimType = -1;
        if (GameObject.GetComponent<Animator>() is { } own) own.Enabled = false;
        foreach (var part in Parts())
            if (part.GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }

    /// <summary>Every component white, its animator off.</summary>
    private void Whiten()
    {
        foreach (var part in Parts())
        {
            if (part.GetComponent<Image>() is { } image) image.Color = Color.White;
            if (part.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        }
    }

    private static void Play(GameObject part, string state)
    {
        if (part.GetComponent<Animator>() is not { } animator) return;
        animator.Enabled = true;
        for (int layer = 0; layer < animator.LayerCount; layer++) animator.Play(state, layer);
    }
}
