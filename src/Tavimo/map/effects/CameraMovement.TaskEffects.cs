using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// A furniture task's result shown on the map: its row, the award close, the four effects in the task's room
// (cleaning, the delivery van, the unlock, the repair) on the room's standard style, the follow-ups after a level
// and the display of a bought piece. Every effect is a fixed timeline: the map's loop and the HUD are off while it
// plays (the player's zoom with the loop) and its end hands them back.
public sealed partial class CameraMovement
{
    /// <summary>The template of a task row (<see cref="MapRows.Task"/>, child "Button") and the rows' list.</summary>
    public GameObject? Task, MissionParent;

    /// <summary>The scene cover while a room is rebuilt or a display comes up.</summary>
    public GameObject? SceneWhile;

    /// <summary>The van's stop marker, and the van while it runs.</summary>
    public GameObject? PointPos, Car;

    /// <summary>The furniture-obtained display, its caption, the copy of the piece shown in it, the theme-house picture.</summary>
    public GameObject? JiajuGetEffect, JiajuGetText, Fuzhijiaju, GetZhuTiWuImage;

    /// <summary>The display waits for the tap that closes it.</summary>
    public bool is_JiajuGet;

    public const string Dasao = "打扫", Goumai = "购买", Kaisuo = "开锁", Xiuzheng = "修整";

    /// <summary>The room the delivery van drives to first.</summary>
    public const int VanRoom = 10;

    /// <summary>Task <paramref name="n"/> (from 1) of the task table, or none, logged once per call.</summary>
    public static TaskAnalysis? TaskNumber(int n, string who)
    {
        var tasks = DataLoader.MyTaskData;
        if (n >= 1 && n <= tasks.Count) return tasks[n - 1];
        Log.Error($"{who}: task {n} is not in the task table ({tasks.Count} tasks); nothing is shown");
        return null;
    }

    private GameObject? HudRoot => DataLoader.Data.AliveOrNull()?.TopUi ?? Top;

    private void ZoomTo(int room) => _gestureScrollRect.AliveOrNull()?.SetState(gestureScrollRectState.GSRS_ChangeToBig, room);

    private void ShrinkFigures(IEnumerable<GameObject?> figures, bool activeOnly = true)
    {
        foreach (var figure in figures)
            if (figure.IsAlive() && (!activeOnly || figure.ActiveSelf)) figure.Transform.LocalScale = Vector3.Zero;
    }

    /// <summary>The map off for an effect: its loop (so the player's zoom too) and the HUD.</summary>
    private void EffectStarts()
    {
        Enabled = false;
        HudRoot.AliveOrNull()?.SetActive(false);
    }

    /// <summary>A copy of the effect at <paramref name="path"/> under the HUD's parent, at <paramref name="position"/>, gone after <paramref name="life"/> s.</summary>
    private GameObject? PlaceEffect(string path, float scale, float life, Vector3 position = default)
    {
        if (HudRoot?.Transform.Parent is not { } parent || MapArt.Template(path, "PlaceEffect") is not { } template) return null;
        var effect = GameObject.Instantiate(template, parent);
        effect.SetActive(true);
        effect.Transform.LocalPosition = position;
        effect.Transform.LocalScale = new Vector3(scale, scale, scale);
        Func.Destroy(life, effect);
        return effect;
    }

    private Transform? Cover(int room, string path = "") =>
        OldFurniture?.Transform.FindChild(SaveFormat.Num(room)) is { } c ? path.Length == 0 ? c : c.Find(path) : null;

    /// <summary>A row of the task list for task <paramref name="n"/>; its button only clicks.</summary>
    public void InstantiateTasks(int n)
    {
        if (TaskNumber(n, nameof(InstantiateTasks)) is not { } task || !Task.IsAlive() || MissionParent == null) return;
        var row = GameObject.Instantiate(Task, MissionParent.Transform);
        row.SetActive(true);
        row.Transform.LocalScale = Vector3.One;
        row.Name = SaveFormat.Num(task.Id);
        if (row.GetComponent<MapRows.Task>() is { } cell)
        {
            cell.MissionID = task.Id;
            if (cell.Name.IsAlive()) cell.Name.Content = task.TaskName;
            if (cell.starCount.IsAlive()) cell.starCount.Content = SaveFormat.Num(task.Star);
        }
        var name = row.Name;
        row.Transform.Find("Button")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() =>
        {
            ClickSound();
            wantFinishMission(name);
        });
    }

    public void wantFinishMission(string name) { }

    public void Showmission() { }

    public void ResetFurnitureSkin() { }

    public void ConfirmMissionAward(string name) { }

    public void SelectMissionAward(int skinId) { }

    public void finishMission(int taskId, int awardId) { }

    /// <summary>The award panel closes: the task's stars are added when one is shown, and the map is handed back.</summary>
    public void CloseMissionAward(int type)
    {
        is_Finishmission = false;
        if (!Is_Task) ShowNpc();
        ChangeFurnitureId = -1;
        if (curMissionId != -1 && DataLoader.player is { } player && TaskNumber(curMissionId, nameof(CloseMissionAward)) is { } task)
        {
            player.star += task.Star;
            if (StarText.IsAlive()) StarText.Content = SaveFormat.Num(player.star);
        }
        curMissionId = -1;
        MissionAward.AliveOrNull()?.SetActive(false);
        TopGameobjectSetTrue();
    }

    /// <summary>The top bar back, the event icons' red dots pulsing again.</summary>
    public void TopGameobjectSetTrue()
    {
        Top.AliveOrNull()?.SetActive(true);
        if (HuoDongIcon == null) return;
        foreach (var icon in HuoDongIcon.Transform.Children)
            if (icon.FindChild("hongdiantishi") is { GameObject.ActiveSelf: true })
                icon.FindChild("Image")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
    }

    /// <summary>Before an effect: a room not on its standard style is switched back and rebuilt, and <paramref name="then"/> follows 2 s later, else next tick.</summary>
    private void OnStandardStyle(int room, Action then)
    {
        var rooms = DataBaseLoad.Hub.MySceneData is [var house, ..] ? house.RoomList : null;
        if (rooms != null && room >= 1 && room <= rooms.Count && rooms[room - 1] != 1)
        {
            RenwuChangeRoomSkin(room);
            TimeMgr.Wait(2f, () => then());
        }
        else TimeMgr.Wait(0, () => then());
    }

    /// <summary>Room <paramref name="r"/> back to its standard style.</summary>
    public void RenwuChangeRoomSkin(int r) => ChooseRoomStyle(r, 1);

    /// <summary>Room <paramref name="r"/>'s chosen style: stored, saved, rebuilt under the scene cover.</summary>
    public void ChooseRoomStyle(int r, int style)
    {
        SceneWhile.AliveOrNull()?.SetActive(true);
        if (DataBaseLoad.Hub.MySceneData is [var house, ..] && r >= 1 && r <= house.RoomList.Count) house.RoomList[r - 1] = style;
        Sceneconfig.SceneConfigurationSave(DataBaseLoad.Hub.MySceneData);
        if (DataLoader.player is { } player)
        {
            play.playerSave(player);
            if (CheckNetwork()) play.playerSaveOnline(player);
        }
        CreateFurniture(1);
        var cover = SceneWhile;
        TimeMgr.Wait(2f, () => cover.AliveOrNull()?.SetActive(false));
    }

    /// <summary>After a level played for task <paramref name="n"/>: the zoom to its room and, next tick, its effect.</summary>
    public void AfterMapFankui(int n)
    {
        if (TaskNumber(n, nameof(AfterMapFankui)) is not { } task) return;
        ZoomTo(task.RoomId);
        HudRoot.AliveOrNull()?.SetActive(false);
        TimeMgr.Wait(0, () => StartMissionEffect(task.effect, n));
    }

    /// <summary>The effect of the kind <paramref name="effect"/> for task <paramref name="n"/>, on its room's standard style.</summary>
    public void StartMissionEffect(string effect, int n)
    {
        if (TaskNumber(n, nameof(StartMissionEffect)) is not { } task) return;
        OnStandardStyle(task.RoomId, () =>
        {
            switch (effect)
            {
                case Dasao: ShowRoomEffect(n); break;
                case Goumai: ShowGouwuEffect(n); break;
                case Kaisuo: ShowUnlockEffect(n); break;
                case Xiuzheng: ShowXiuzhengEffect(n); break;
            }
        });
    }

    public void ShowUnlockEffect(int n)
    {
        if (TaskNumber(n, nameof(ShowUnlockEffect)) is not { } task) return;
        int r = task.RoomId;
        Cover(r, "biack/lock")?.GameObject.SetActive(false);
        ShrinkFigures(NpcList);
        EffectStarts();
        bool low = DataLoader.player?.Unlocklevel == 33;
        PlaceEffect(MapEffects.Kaisuo, 100, 2, low ? new Vector3(0, -238, 0) : Vector3.Zero);
        var cover = SceneWhile;
        TimeMgr.Wait(2f, () => cover.AliveOrNull()?.SetActive(true));
        TimeMgr.Wait(3f, () => Cover(r, "biack")?.GameObject.SetActive(false));
        TimeMgr.Wait(3f, () =>
        {
            ShowNpc();
            Enabled = true;
            cover.AliveOrNull()?.SetActive(false);
        });
    }

    public void ShowGouwuEffect(int n)
    {
        if (TaskNumber(n, nameof(ShowGouwuEffect)) is { } task) FastMail(task.RoomId);
    }

    /// <summary>The delivery van: it drives in to the stop, the bag bursts out, and the map comes back at 5.4 s.</summary>
    public void FastMail(int r)
    {
        if (MapArt.Template(MapEffects.Car, nameof(FastMail)) is { } template && FurnitureParent?.Parent is { } parent)
        {
            Car = GameObject.Instantiate(template, parent);
            Car.Transform.LocalScale = new Vector3(110, 110, 110);
        }
        ShrinkFigures(NpcList, activeOnly: false);
        ShrinkFigures(PetList, activeOnly: false);
        ZoomTo(VanRoom);
        var car = Car;
        if (car != null)
        {
            car.Transform.LocalPosition = new Vector3(1644, -1644, 240);
            car.SetActive(true);
            Func.PlayAnim(car, MapEffects.Drive, 0);
            var stop = PointPos?.Transform.LocalPosition ?? Vector3.Zero;
            Ulti.MoveTo(car, new Vector2(stop.X, stop.Y), 1.2f);
        }
        Is_Task = true;
        TimeMgr.Wait(0.5f, () => Func.PlayAnim(car, MapEffects.Arrive, 0));
        TimeMgr.Wait(2.7f, () =>
        {
            EffectStarts();
            PlaceEffect(MapEffects.Gouwu, 200, 2.7f);
        });
        TimeMgr.Wait(2.8f, () =>
        {
            Is_Task = false;
            _gestureScrollRect?.SetState(gestureScrollRectState.GSRS_ChangeToBig, r);
            car.AliveOrNull()?.SetActive(false);
            UnloadGameobject(ref Car);
        });
        TimeMgr.Wait(5.4f, () =>
        {
            if (!Is_Task) TopGameobjectSetTrue();
            Enabled = true;
        });
    }

    public void ShowXiuzhengEffect(int n)
    {
        ShrinkFigures(NpcList);
        EffectStarts();
        PlaceEffect(MapEffects.Xiuzheng, 125, 3);
        TimeMgr.Wait(3f, () =>
        {
            if (!Is_Task)
            {
                ShowNpc();
                TopGameobjectSetTrue();
            }
            Enabled = true;
        });
    }

    /// <summary>A room unlocked after a level: the furniture-obtained display of task <paramref name="n"/>, without a lead.</summary>
    public void MapJiesuo(int n)
    {
        if (TaskNumber(n, nameof(MapJiesuo)) is not { } task) return;
        OnStandardStyle(task.RoomId, () =>
        {
            Top.AliveOrNull()?.SetActive(false);
            EffectLevel = n;
            GetJiajuEffect(false);
        });
    }

    /// <summary>A component skin after a level: the missions panel closes and the task's furniture takes its built look next tick.</summary>
    public void AfterMapJiesuo(int n)
    {
        var tasks = DataLoader.MyTaskData;
        if (TaskNumber(n, nameof(AfterMapJiesuo)) is { } numbered) ZoomTo(numbered.RoomId);
        MissionUI?.GetComponent<AnimationCtrl>()?.MissionUiGoOn();
        ShrinkFigures(NpcList);
        string name = "";
        var furniture = DataBaseLoad.Hub.MyFurnitureData;
        foreach (var task in tasks)
            if (task.Id == n && task.FurnitureId >= 1 && task.FurnitureId <= furniture.Count) name = furniture[task.FurnitureId - 1].Name;
        TimeMgr.Wait(0, () => ChangeFurnitureZujianSkin(1, name));
    }

    public void AfterMapJuqing(int n) => TaskDialogue(n);

    public void AfterMapQianzhi(int n) => TaskDialogue(n);

    private void TaskDialogue(int n)
    {
        Is_Task = true;
        if (TaskNumber(n, "AfterMapJuqing") is { } task) DataLoader.GointoTask(task, QianzhiDuihua);
    }

    /// <summary>A bought piece shown in the furniture-obtained display.</summary>
    public void JiajuGoumaiJiesuo(int id)
    {
        Top.AliveOrNull()?.SetActive(false);
        JiajuGoumaiJiesuoEffect(false, id);
    }

    /// <summary>Opens the display for the bought piece; the seconds until it takes its closing tap.</summary>
    public float JiajuGoumaiJiesuoEffect(bool flag, int id)
    {
        SceneWhile.AliveOrNull()?.SetActive(true);
        is_JiajuGet = true;
        var (cover, display, caption) = (SceneWhile, JiajuGetEffect, JiajuGetText);
        TimeMgr.Wait(1.3f, () =>
        {
            InstantiateGoumaiJiaju(id);
            caption.AliveOrNull()?.SetActive(true);
            display.AliveOrNull()?.SetActive(true);
        });
        TimeMgr.Wait(2f, () =>
        {
            cover.AliveOrNull()?.SetActive(false);
            if (GetJiajuEffectCtrl.effect.IsAlive()) GetJiajuEffectCtrl.effect.Enabled = true;
        });
        return 2;
    }

    public const string Lishideng = "1_2Lishideng(Clone)";

    /// <summary>The copy of the bought piece in the display, fitted into 932 by 675 at scale 0.9; an id of no piece shows none.</summary>
    public void InstantiateGoumaiJiaju(int id)
    {
        var source = FurnitureList?.FirstOrDefault(f => f.IsAlive() && f.GetComponent<FurnitureCtrl>()?.Furniture.FurniturePartId == id);
        if (source == null || !JiajuGetEffect.IsAlive())
        {
            Log.Error($"map: no furniture of part {id} in the room view; the display shows no piece");
            return;
        }
        Fuzhijiaju = GameObject.Instantiate(source, JiajuGetEffect.Transform);
        Log.Info("所在行数:第--" + LogUtils.GetLineNum() + "--行");
        var pictures = RoomPictures(DataBaseLoad.Hub.MyFurnitureData.FirstOrDefault(f => f.Name == source.Name)?.roomid ?? 0);
        foreach (var child in Fuzhijiaju.Transform.Children.ToList())
        {
            var part = child.GameObject;
            part.SetActive(true);
            if (part.GetComponent<Image>() is { } image) image.Sprite = pictures(part.Name);
            if (part.GetComponent<FurnitureZujianCtrl>() is { } handle) handle.Enabled = false;
            if (child.ChildCount > 0) DestroyImmediate(child.GetChild(0).GameObject);
        }
        if (Fuzhijiaju.Name == Lishideng)
        {
            for (int i = 1; i < Fuzhijiaju.Transform.ChildCount; i++) Fuzhijiaju.Transform.GetChild(i).GameObject.SetActive(false);
            if (Fuzhijiaju.Transform.ChildCount > 0) Fuzhijiaju.Transform.GetChild(0).LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        }
        Fuzhijiaju.Transform.LocalPosition = new Vector3(0, -198, 0);
        var parts = Fuzhijiaju.Transform.Children.Select(c => c.GameObject.RectTransform is { } rt
            ? (rt.LocalPosition.X, rt.LocalPosition.Y, rt.SizeDelta.X, rt.SizeDelta.Y) : (0f, 0f, 0f, 0f));
        float s = FitScale(parts);
        Fuzhijiaju.Transform.LocalScale = new Vector3(s, s, 0.9f);
    }

    /// <summary>
    /// The copy's scale for its parts' rectangles (x, y the bottom centre, w, h): the extent, its bounds starting at 100
    /// and 0, over 932 by 675, each ratio at least 0.5, scales 0.9 down by the larger.
    /// </summary>
    public static float FitScale(IEnumerable<(float X, float Y, float W, float H)> parts)
    {
        float minX = 100, minY = 100, maxX = 0, maxY = 0;
        foreach (var (x, y, w, h) in parts)
        {
            minX = MathF.Min(minX, x - w * 0.5f);
            maxX = MathF.Max(maxX, x + w * 0.5f);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y + h);
        }
        float fx = Math.Clamp((maxX - minX) / 932, 0.5f, 1000), fy = Math.Clamp((maxY - minY) / 675, 0.5f, 1000);
        return 0.9f / MathF.Max(fx, fy);
    }

    /// <summary>At 0.5 s the object's animator stops and its scale is back to 1.</summary>
    public void yanchi(GameObject? obj) => TimeMgr.Wait(0.5f, () =>
    {
        if (!obj.IsAlive()) return;
        if (obj.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        obj.Transform.LocalScale = Vector3.One;
    });

    public void ShowRewardUI() => RewardUI.AliveOrNull()?.SetActive(true);
}
