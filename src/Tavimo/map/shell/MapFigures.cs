using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Stand-in until the characters and the pet of the rooms are built: the house's girl, a character that acts, and
/// its puppy "MR" idling on the meadow in front of the cottage, as the map's character and pet figures.
/// </summary>
public static class MapFigures
{
    public const string Girl = "LoginRole", Dog = "Dog";

    public static void Build(Transform land, CameraMovement map)
    {
        var girl = Figure(land, "XiaoMei", Girl, new Vector2(-560, -300), CameraMovement.CharacterScale);
        girl.AddComponent<RuleCtrl>();
        var dog = Figure(land, "MR", Dog, new Vector2(-470, -318), CameraMovement.PetScale);
        dog.AddComponent<PetCtrl>();
        map.NpcList.Add(girl);
        map.PetList.Add(dog);
        // The collectable characters' layer: empty until they are built.
        map.QuenbyList = Ui.Fill("QuenbyList", land).GameObject;
    }

    private static GameObject Figure(Transform land, string name, string skeleton, Vector2 feet, Vector3 scale)
    {
        var figure = Ui.Rect(name, land, feet, Vector2.Zero);
        figure.LocalScale = scale;
        figure.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(skeleton);
        figure.GameObject.AddComponent<LoginAniCtrl>();
        return figure.GameObject;
    }
}
