using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Closes the map's obtained display on the next tap, disabled when created and enabled by the map when one shows:
/// a new furniture or room skin (the piece pops back into the room with its animation, the purchase ends 2.6 s
/// later and at level 31 the room-skin guide may start), a jigsaw-event skin (the theme-house panel reopens) or a
/// newcomer skin.
/// </summary>
public sealed class GetJiajuEffectCtrl : Behaviour
{
    public static GetJiajuEffectCtrl? effect;

    public const float PopIn = 2.1f, PopDone = 2.6f, RoomSkinGuideLevel = 31;
    public const string RoomSkinGuideKey = TaskDuihuaCtrl.SceneGuidePrefix + "6";

    protected override void Awake()
    {
        effect = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (effect == this) effect = null;
    }

    protected override void Update() => Step(Input.GetPointerDown());

    public void Step(bool down)
    {
        if (!down || CameraMovement.mcamera.AliveOrNull() is not { } map) return;
        if (map.is_JiajuGet) CloseFurniture(map);
        if (map.PintuSkinGet)
        {
            (map.PintuSkinGet, map.isLingQuSkin) = (false, false);
            CloseSkinDisplay(map);
            map.OpenZhuTiWu(-1);
        }
        else if (map.MengxinSkinGet)
        {
            map.MengxinSkinGet = false;
            CloseSkinDisplay(map);
        }
    }

    private void CloseFurniture(CameraMovement map)
    {
        var display = map.JiajuGetEffect?.Transform;
        var shown = display != null && display.ChildCount > 2 ? display.GetChild(2).GameObject : null;
        map.GetJiajuEffectEnd(shown != null && shown.Name.Contains("Bizhi"));
        map.UnloadGameobject(ref map.Fuzhijiaju);
        if (shown.IsAlive()) Destroy(shown);
        string name = "";
        foreach (var row in DataBaseLoad.Hub.MyFurnitureData) if (row.Id == FurnitureZujianCtrl.id) name = row.Name;
        if (name.Length > 0 && map.FurnitureParent?.FindChild(name)?.GameObject is { } piece)
        {
            piece.Transform.LocalScale = Vector3.Zero;
            TimeMgr.Wait(PopIn, () =>
            {
                if (piece.GetComponent<Animator>() is { } a && a.IsAlive()) a.Enabled = true;
                TimeMgr.Wait(PopDone - PopIn, () => { if (piece.GetComponent<Animator>() is { } b && b.IsAlive()) b.Enabled = false; });
            });
        }
        TimeMgr.Wait(PopDone, () =>
        {
            if (DataLoader.player is { Unlocklevel: (int)RoomSkinGuideLevel } && Prefs.GetInt(RoomSkinGuideKey) == 2 && MapGuideCtrl._guide.AliveOrNull() is { } guide)
            {
                Prefs.SetInt(RoomSkinGuideKey, 3);
                guide.is_roomskin = true;
                guide.Enabled = true;
            }
            FurnitureZujianCtrl.is_buyfurniture = false;
        });
    }

    private void CloseSkinDisplay(CameraMovement map)
    {
        map.JiajuGetEffect.AliveOrNull()?.SetActive(false);
        map.JiajuGetText.AliveOrNull()?.SetActive(false);
        map.GetZhuTiWuImage.AliveOrNull()?.SetActive(false);
        if (map.JiajuGetEffect?.Transform.FindChild("PintuSkinGet")?.GameObject is { } picture) Destroy(picture);
        Enabled = false;
    }
}
