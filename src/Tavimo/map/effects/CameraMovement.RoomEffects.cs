using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The room effects on the map: the broom sweeping the spots of a room's effect table with a puff at each, the
// room's reveal, the furniture-obtained display and its closing tap, the shared ending that uncovers the task's
// room, and the white flash that reveals a room's pieces one by one.
public sealed partial class CameraMovement
{
    /// <summary>A story or an unlock sequence runs; nothing sets them here.</summary>
    public bool is_juqing, is_jiesuo;

    /// <summary>The flash position of each room, entry r − 1 for room r.</summary>
    public Vector3[] ShanGuangEffectPos = [];

    /// <summary>The flash reveal's lead time (it only grows) and the next piece's start.</summary>
    public float Mtime, Ttime;

    /// <summary>The spots of room <paramref name="room"/>'s cleaning; none, logged, when its table is missing or unreadable.</summary>
    public static List<RoomEffect> EffectSpots(int room)
    {
        try
        {
            return new RoomEffectUtils().RoomEffectLoad(room);
        }
        catch (TableError e)
        {
            Log.Error($"map: room {room} has no cleaning table ({e.Message}); the room is revealed without a sweep");
            return new List<RoomEffect>();
        }
    }

    private GameObject? Spawn(string path, Transform? parent, Vector3 scale, Vector3 position)
    {
        if (parent == null || MapArt.Template(path, "room effect") is not { } template) return null;
        var copy = GameObject.Instantiate(template, parent);
        copy.SetActive(true);
        copy.Transform.LocalScale = scale;
        copy.Transform.LocalPosition = position;
        return copy;
    }

    /// <summary>The cleaning of task <paramref name="n"/>'s room: a sweep every 0.5 s, the reveal with the last, the clean-up 0.5 s later.</summary>
    public void ShowRoomEffect(int n)
    {
        if (TaskNumber(n, nameof(ShowRoomEffect)) is not { } task) return;
        int r = task.RoomId;
        ShrinkFigures(NpcList);
        ShrinkFigures(PetList);
        EffectStarts();
        var spots = EffectSpots(r);
        var host = FurnitureParent?.Parent;
        var broomScale = new Vector3(100, 100, 1);
        var broom = Spawn(MapEffects.Jimaotan, host, broomScale, new Vector3(0, 0, 0));
        var puffs = new List<GameObject?>();
        for (int k = 0; k < spots.Count; k++)
        {
            var puff = Spawn(MapEffects.Yanwu, host, broomScale, new Vector3(spots[k].x, spots[k].y, 0));
            puff?.SetActive(false);
            puffs.Add(puff);
            DasaoEffect(k, puffs, broom, spots, 0.5f * k);
        }
        int count = spots.Count;
        TimeMgr.Wait(0.5f * (count - 1), () =>
        {
            SkinDasaoRoomEffect(n);
            SetFurnitureZero(r);
        });
        TimeMgr.Wait(0.5f * count, () =>
        {
            foreach (var puff in puffs) if (puff.IsAlive()) Destroy(puff);
            if (broom.IsAlive()) Destroy(broom);
        });
    }

    /// <summary>The sweep of spot <paramref name="k"/> at <paramref name="delay"/> s and its puff 0.1 s later.</summary>
    public void DasaoEffect(int k, List<GameObject?> puffs, GameObject? broom, List<RoomEffect> spots, float delay)
    {
        var spot = spots[k];
        TimeMgr.Wait(delay, () =>
        {
            SoundController.Sound?.Dasao();
            if (broom.IsAlive()) broom.Transform.LocalPosition = new Vector3(spot.x, spot.y, 0);
        });
        TimeMgr.Wait(delay + 0.1f, () => puffs[k].AliveOrNull()?.SetActive(true));
    }

    /// <summary>The room's reveal under the scene cover; the map's loop is back 1 s later.</summary>
    public void SkinDasaoRoomEffect(int n)
    {
        SceneWhile.AliveOrNull()?.SetActive(true);
        EffectLevel = n;
        GetJiajuEffectDone(1, false);
        TimeMgr.Wait(1f, () => Enabled = true);
    }

    /// <summary>
    /// The shared ending: without a task the map is handed back at <paramref name="t"/> s; with one its room is
    /// uncovered then (a wallpaper) or 1.2 s later, and the map handed back unless a sequence runs.
    /// </summary>
    public void GetJiajuEffectDone(float t, bool wallpaper)
    {
        var cover = SceneWhile;
        if (EffectLevel == -1)
        {
            TimeMgr.Wait(t, () =>
            {
                ShowNpc();
                mcamera?.TopGameobjectSetTrue();
                cover.AliveOrNull()?.SetActive(false);
            });
            return;
        }
        int room = TaskNumber(EffectLevel, nameof(GetJiajuEffectDone))?.RoomId ?? 0;
        EffectLevel = -1;
        TimeMgr.Wait(wallpaper ? t : t + 1.2f, () =>
        {
            Cover(room)?.GameObject.SetActive(false);
            cover.AliveOrNull()?.SetActive(false);
            if (Is_Task || is_juqing || is_jiesuo) return;
            ShowNpc();
            mcamera?.TopGameobjectSetTrue();
        });
    }

    /// <summary>Opens the furniture-obtained display; with a lead it comes up under the cover at 1.3 s. The seconds of the lead.</summary>
    public float GetJiajuEffect(bool lead)
    {
        var (cover, display, caption) = (SceneWhile, JiajuGetEffect, JiajuGetText);
        is_JiajuGet = true;
        if (lead)
        {
            cover.AliveOrNull()?.SetActive(true);
            TimeMgr.Wait(1.3f, () =>
            {
                caption.AliveOrNull()?.SetActive(true);
                display.AliveOrNull()?.SetActive(true);
            });
            TimeMgr.Wait(2f, () =>
            {
                cover.AliveOrNull()?.SetActive(false);
                SetClosable();
            });
            return 2;
        }
        display.AliveOrNull()?.SetActive(true);
        caption.AliveOrNull()?.SetActive(true);
        if (cover.IsAlive() && cover.ActiveSelf)
            TimeMgr.Wait(0.7f, () =>
            {
                cover.AliveOrNull()?.SetActive(false);
                SetClosable();
            });
        else SetClosable();
        return 0;
    }

    private static void SetClosable(bool on = true)
    {
        if (GetJiajuEffectCtrl.effect.IsAlive()) GetJiajuEffectCtrl.effect.Enabled = on;
    }

    /// <summary>The display's closing tap: the figures shrunk, the display gone at 1.2 s and the shared ending at 2.2 s.</summary>
    public void GetJiajuEffectEnd(bool wallpaper)
    {
        ShrinkFigures(PetList, activeOnly: false);
        ShrinkFigures(NpcList, activeOnly: false);
        SetClosable(false);
        is_JiajuGet = false;
        GetJiajuEffectDone(2.2f, wallpaper);
        var (cover, display, caption, picture) = (SceneWhile, JiajuGetEffect, JiajuGetText, GetZhuTiWuImage);
        TimeMgr.Wait(0, () => cover.AliveOrNull()?.SetActive(true));
        TimeMgr.Wait(1.2f, () =>
        {
            caption.AliveOrNull()?.SetActive(false);
            display.AliveOrNull()?.SetActive(false);
            picture.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>The furniture ids of room <paramref name="r"/>'s region (the last region of the room), or none.</summary>
    private static List<int>? RegionOf(int r) => DataLoader.MyRegionData.LastOrDefault(g => g.roomId == r)?.furniturename;

    /// <summary>The white flash over room <paramref name="r"/> and its pieces shown one by one, 0.25 s apart.</summary>
    public void FinishDasaoEffect(int r)
    {
        var at = r >= 1 && r <= ShanGuangEffectPos.Length ? ShanGuangEffectPos[r - 1] : Vector3.Zero;
        var flash = Spawn(UnlockFlash, FurnitureParent?.Parent, new Vector3(100, 100, 100), at);
        Ttime = 0;
        foreach (int id in RegionOf(r) ?? [])
        {
            string name = DataBaseLoad.Hub.MyFurnitureData.FirstOrDefault(f => f.Id == id)?.Name ?? "";
            if (name.Length == 0) Log.Error($"map: room {r} lists furniture {id}, which the furniture table lacks; it is skipped");
            else TimeMgr.Wait(Ttime, () => RevealPiece(name));
            Ttime += 0.25f;
        }
        TimeMgr.Wait(Mtime + 4, () =>
        {
            if (flash.IsAlive()) Destroy(flash);
        });
    }

    private void RevealPiece(string name)
    {
        if (FurnitureParent?.FindChild(name) is not { } piece) return;
        foreach (var child in piece.Children.ToList())
        {
            child.GameObject.SetActive(true);
            if (child.GameObject.GetComponent<Animator>() is not { } animator) continue;
            animator.Enabled = true;
            TimeMgr.Wait(1f, () =>
            {
                if (animator.IsAlive()) animator.Enabled = false;
            });
        }
    }

    /// <summary>The flash reveal's lead grows by 0.25 s for every piece of room <paramref name="r"/>'s region.</summary>
    public void SetFurnitureZero(int r) => Mtime += 0.25f * (RegionOf(r)?.Count ?? 0);

    public void InstantiateJiaju() { }

    public void JiajuAni(float delay, bool wallpaper) { }
}
