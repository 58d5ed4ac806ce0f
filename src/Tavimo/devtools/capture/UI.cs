using System.Collections;
using System.Globalization;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The atlas demo: its child "Image" shows the sprites "2", "3", "4", "1" of the atlas "Texture2D/HorseInfo" in turn, 0.2 s each.</summary>
public sealed class UI : Behaviour
{
    public const string Atlas = "Texture2D/HorseInfo";

    public Image? image;

    protected override void Start()
    {
        image = Transform.FindChild("Image")?.GameObject.GetComponent<Image>();
        StartRoutine(CaculateResult());
    }

    public IEnumerator CaculateResult()
    {
        for (int counter = 1; ; counter++)
        {
            if (image.IsAlive()) image.Sprite = GetSpriteByTypeAndName(Atlas, (counter % 4 + 1).ToString(CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(0.2f);
        }
    }

    /// <summary>The sprite <paramref name="spriteName"/> of the atlas template at the resource path; none, logged, without such a template or atlas.</summary>
    public static Sprite? GetSpriteByTypeAndName(string path, string spriteName)
    {
        if (Resources.Load<GameObject>(path) is not { } prefab)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "There is no prefab of {0}. Be sure that type is right and you had make atlas of type", path));
            return null;
        }
        if (prefab.GetComponent<AtlasMap>() is not { } atlas)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "There is no AtlasMap on prefab of {0}.Be sure MakeAtlasMaker work", path));
            return null;
        }
        return atlas.GetSpriteByName(spriteName);
    }
}
