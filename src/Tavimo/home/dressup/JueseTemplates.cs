/*
 * Builds the avatar, wing and wing effect templates in code and registers them under the names by
 * which they are later loaded. Register has to run before the first such load. Build turns each
 * skeleton text of the bundle into a template, and Avatar adds a shadow and the chain of objects
 * that JueseCtrl searches for when it hangs the wings. BoneFollower, placed on the last object of
 * that chain, moves it with the body bone, so the wings go along.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The avatar bundle's templates, made from its skeleton texts: "nanpre" and "nvpre" (the skeleton, its floor
/// shadow "quenbyBottom" and the bone object the wings hang from) and "chibanpre" (the wing skeleton); and the wing
/// effects under "EffectPref/cb/".
/// </summary>
public static class JueseTemplates
{
    /// <summary>
    /// JueseCtrl.ChangeSkin appends a part's effectName to the same path, so a new effect name in
    /// the parts table needs an entry here.
    /// </summary>
    public static readonly string[] Effects = ["Wing_Star", "Wing_Heart"];

    public static void Register()
    {
        BundleTemplates.Register(InstalledBundles.Juese.Name, Build);
        BundleTemplates.Register(InstalledBundles.Juese.Target, Build);
        foreach (var name in Effects) Resources.RegisterTemplate("EffectPref/cb/" + name, () => Effect(name));
    }

    private static IReadOnlyList<GameObject> Build(ContentBundle bundle)
    {
        var list = new List<GameObject>();
        foreach (var (template, skeleton, bone) in new[] { ("nanpre", "nan", JueseCtrl.BoyBone), ("nvpre", "nv", JueseCtrl.GirlBone), ("chibanpre", "chiban", "") })
        {
            // A missing text costs only its own template; the others are still built.
            if (bundle.LoadText(skeleton)?.Text is not { } text)
            {
                Log.Error($"avatar bundle: no skeleton \"{skeleton}\"; no template \"{template}\"");
                continue;
            }
            var go = new GameObject(template);
            var animation = go.AddComponent<SkeletonAnimation>();
            animation.SkeletonData = SkeletonText.Parse(skeleton, text);
            // The wing skeleton has an empty bone path and so gets neither shadow nor bone
            // objects.
            if (bone.Length > 0) Avatar(go, bone);
            list.Add(go);
        }
        return list;
    }

    private static void Avatar(GameObject go, string bonePath)
    {
        var shadow = GameObject.Create("quenbyBottom", go.Transform);
        shadow.AddComponent<SpriteRenderer>().Sprite = SoftShapes.Ellipse(160, 44, new Color(0.25f, 0.12f, 0.2f, 0.28f), 40f, "avatar shadow");
        shadow.SetActive(false);
        var parent = go.Transform;
        // One nested object per path piece: BoyBone gives SkeletonUtility-SkeletonRoot, then root,
        // then nan_zhuti. Setsex finds the last one by this same path.
        foreach (var name in bonePath.Split('/')) parent = GameObject.Create(name, parent).Transform;
        parent.GameObject.AddComponent<BoneFollower>().BoneName = "body";
    }

    private static GameObject Effect(string name)
    {
        var root = new GameObject(name);
        // The dots need this extra level, because ChangeSkin sets the draw order on the renderers
        // under the effect's first child.
        var sparkles = GameObject.Create("sparkles", root.Transform);
        var colour = name == "Wing_Heart" ? Color.FromHex("#FF8FB1") : Color.FromHex("#FFE27A");
        (float x, float y, float s)[] at = [(-1.6f, 0.9f, 0.5f), (1.6f, 0.9f, 0.5f), (-1.2f, -0.6f, 0.35f), (1.2f, -0.6f, 0.35f), (0, 1.6f, 0.3f)];
        foreach (var (x, y, s) in at)
        {
            var dot = GameObject.Create("sparkle", sparkles.Transform);
            dot.Transform.LocalPosition = new Vector3(x, y, 0);
            dot.Transform.LocalScale = new Vector3(s, s, s);
            dot.AddComponent<SpriteRenderer>().Sprite = SoftShapes.Ellipse(40, 40, colour, 40f, "wing sparkle");
        }
        return root;
    }
}

/// <summary>Keeps its object on a bone of the parent's skeleton.</summary>
public sealed class BoneFollower : Behaviour
{
    public string BoneName = "";
    private SkeletonBone? _bone;

    protected override void LateUpdate()
    {
        // The lookup repeats each frame until the bone is found, then the result is kept.
        if (_bone == null)
        {
            // Climbs from the parent to the nearest object with a skeleton; from nan_zhuti it
            // passes root and SkeletonUtility-SkeletonRoot to reach the avatar.
            var owner = Transform.Parent;
            while (owner != null && owner.GameObject.GetComponent<SkeletonAnimation>() == null) owner = owner.Parent;
            _bone = owner?.GameObject.GetComponent<SkeletonAnimation>()?.FindBone(BoneName);
            if (_bone == null) return;
        }
        // A position in skeleton space can serve as a local one because Avatar gives the objects
        // in between no offset.
        var p = _bone.SkeletonPosition;
        var local = Transform.LocalPosition;
        // Writes only on a change and keeps the object's own depth.
        if (local.X != p.X || local.Y != p.Y) Transform.LocalPosition = new Vector3(p.X, p.Y, local.Z);
    }
}
