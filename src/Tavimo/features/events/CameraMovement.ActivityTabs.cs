using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The activity centre's event pages start one way: the page area emptied, the page's template placed in it.
public sealed partial class CameraMovement
{
    /// <summary>A copy of the built-in template "Prefabs/" + <paramref name="name"/> under <paramref name="parentTrans"/> at <paramref name="ve"/>; null without the template.</summary>
    public GameObject? LoadPrefabFromResource(string name, GameObject? parentTrans, Vector3 ve)
    {
        if (parentTrans == null || MapArt.Template("Prefabs/" + name, name) is not { } template) return null;
        var page = GameObject.Instantiate(template, parentTrans.Transform);
        page.Transform.LocalScale = Vector3.One;
        page.Transform.LocalPosition = ve;
        return page;
    }

    /// <summary>The page area emptied and the page of template <paramref name="name"/> shown in it at <paramref name="at"/>.</summary>
    private GameObject? StartTab(string name, Vector3 at)
    {
        DestoryObj(huodongui);
        var page = LoadPrefabFromResource(name, huodongui, at);
        page?.SetActive(true);
        return page;
    }
}
