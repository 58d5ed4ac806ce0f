using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>
    /// Sets the texts of the "UIwenzi" lines of <paramref name="Scene"/>: the path's first part names a root
    /// object, the rest the text object below it. A line that fails is logged and the next one follows.
    /// </summary>
    public static void SetUIZiti(string Scene)
    {
        foreach (var line in DataBaseLoad.Hub.MyUIWenziInfo)
        {
            if (line.Scene != Scene) continue;
            int slash = line.WenziPath.IndexOf('/');
            var root = slash > 0 ? GameObject.Find(line.WenziPath[..slash]) : null;
            var label = root?.Transform.Find(line.WenziPath[(slash + 1)..])?.GameObject.GetComponent<Text>();
            var text = DataBaseLoad.WenziOrNull(line.WenbenID);
            if (label == null || text == null)
            {
                Log.Error("PrefabPath：" + line.PrefabPath + "    Path：" + line.WenziPath);
                continue;
            }
            label.Content = text;
        }
    }

    /// <summary>
    /// Sets the sprites of the "TuJi" lines of <paramref name="scene"/> from the atlas registry. Lines whose
    /// atlas or parent is missing are skipped; a target without its image or sprite is logged.
    /// </summary>
    public static void SetTuji(string scene)
    {
        foreach (var line in DataBaseLoad.Hub.MyTujiInfo)
        {
            if (line.ObjectPath == "Null" || line.sence != scene) continue;
            var atlas = SpritePool.LoadGameObjct(line.PreName);
            if (atlas == null) continue;
            var parent = TujiParent(line.Parent, scene);
            if (parent == null) continue;
            var target = parent.Find(line.ObjectPath)?.GameObject;
            var map = atlas.GetComponent<AtlasMap>();
            ISpriteTarget? holder = line.type == 1 ? target?.GetComponent<Image>() : target?.GetComponent<SpriteRenderer>();
            if (holder == null || map == null)
            {
                Log.Error("error:" + line.ObjectPath);
                continue;
            }
            holder.Sprite = map.GetSpriteByName(line.ImageName);
        }
    }

    /// <summary>
    /// The canvas a "TuJi" parent word names, found by its root name: the home's two canvases only for "Main",
    /// the play scene's only while its controller exists ("Canvas_top" and "PopUpUI" only for "Play").
    /// </summary>
    private static Transform? TujiParent(string parent, string scene) => parent switch
    {
        "CanvasUI" or "CanvasTop" => scene == "Main" ? GameObject.Find(parent)?.Transform : null,
        "Canvas_top" => scene == "Play" ? PlayCanvas(parent) : null,
        "PopUpUI" => scene == "Play" ? PlayCanvas("Change")?.FindChild("PopUpUI") : null,
        "Canvas_Middle" or "Canvas" or "Change" => PlayCanvas(parent),
        _ => null,
    };

    private static Transform? PlayCanvas(string name) => Timer.timer.IsAlive() ? GameObject.Find(name)?.Transform : null;
}
