using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The room's chests along its bar: the box of the all-markers view, the progress that follows a built furniture
// with the claim of a reached chest, and the celebration of a completed room.
public sealed partial class MainSceneCtrl
{
    /// <summary>The box of the all-markers view, with "jindutiao/Text", "jindutiao/fill" and the chests' holder "jindutiao/fill/lihe".</summary>
    public GameObject? CollectReward;

    /// <summary>The templates of an ordinary chest, the last chest and the progress bar.</summary>
    public GameObject? liHe_1, liHe_2, jinDuTiaoPre;

    /// <summary>The reward bubbles of the box's chests, in chest order.</summary>
    public List<GameObject> sheJiTuLiHeList = new();

    /// <summary>The room to offer once the room is complete (0 none), and the room's completion dialogue shows.</summary>
    public int NextRoomid;
    public bool inFinishRoomDuiHua;

    /// <summary>Half the bar's length: the chests sit from −300 to +300.</summary>
    public const float BarHalf = 300;

    public const string CelebrationEffect = "EffectPref/Scene/room1", WellDone = "EffectPref/Scene/welldone",
        Ribbons = "EffectPref/Play/Caidai1", RibbonsAgain = "EffectPref/Play/Caidai2";

    private static readonly Vector3[] RibbonPlaces = [new(337, 540, 0), new(-369, 540, 0)];

    /// <summary>The number of furniture of room <paramref name="room"/>; 0 for a room without a row.</summary>
    public static int FurnitureTotal(int room) => RoomRow(room)?.furniturename.Count ?? 0;

    /// <summary>Where chest <paramref name="threshold"/> sits along the bar of a room of <paramref name="total"/> furniture.</summary>
    public static float ChestX(int threshold, int total) => total <= 0 ? 0 : threshold / (float)total * 2 * BarHalf - BarHalf;

    /// <summary>The reward row of chest <paramref name="index"/> (0-based) of <paramref name="row"/>, or none (logged).</summary>
    private static RewardConfig? ChestReward(RegionConfig row, int index)
    {
        int id = index < row.rewardList.Count ? row.rewardList[index] : 0;
        if (id >= 1 && id <= DataLoader.MyRewardData.Count) return DataLoader.MyRewardData[id - 1];
        Log.Error($"RoomConfig room {row.id}: chest {index + 1} names reward {id}, no row of RewardConfig");
        return null;
    }

    /// <summary>
    /// The chests of <paramref name="row"/> under <paramref name="holder"/>: chest k named k, child k − 1, the last
    /// from <see cref="liHe_2"/>, each at its threshold along the bar with its closed and opened pictures.
    /// </summary>
    private List<GameObject> BuildChests(Transform holder, RegionConfig row, int total)
    {
        var chests = new List<GameObject>();
        int n = Math.Min(row.rewardIndexList.Count, row.rewardList.Count);
        for (int k = 1; k <= n; k++)
        {
            bool last = k == n;
            var template = last ? liHe_2 : liHe_1;
            if (!template.IsAlive())
            {
                Log.Error("home: no chest template");
                break;
            }
            var chest = GameObject.Instantiate(template, holder);
            chest.Name = SaveFormat.Num(k);
            chest.SetActive(true);
            chest.Transform.LocalPosition = new Vector3(ChestX(row.rewardIndexList[k - 1], total), 0, 0);
            PutSprite(chest, "close/Image", PlayPopups.Art("roomUI", last ? "bao3" : "bao2"));
            PutSprite(chest, "open/Image", PlayPopups.Art("roomUI", last ? "baokai3" : "baokai2"));
            chests.Add(chest);
        }
        return chests;
    }

    private static void OpenChest(GameObject chest, bool open)
    {
        chest.Transform.Find("close")?.GameObject.SetActive(!open);
        chest.Transform.Find("open")?.GameObject.SetActive(open);
    }

    private static void SetBar(GameObject? bar, string textPath, string fillPath, int built, int total)
    {
        if (bar?.Transform.Find(textPath)?.GameObject.GetComponent<Text>() is { } text) text.Content = SaveFormat.Num(built) + "/" + SaveFormat.Num(total);
        if (bar?.Transform.Find(fillPath)?.GameObject.GetComponent<Image>() is { } fill) fill.FillAmount = total <= 0 ? 0 : built / (float)total;
    }

    /// <summary>The box of the all-markers view: built/total, the chests along its bar (opened when reached), the currency counters hidden.</summary>
    public void ShowCollectReward()
    {
        sheJiTuLiHeList = new List<GameObject>();
        if (!CollectReward.IsAlive()) return;
        int built = BuiltCount(RoomID), total = FurnitureTotal(RoomID);
        SetBar(CollectReward, "jindutiao/Text", "jindutiao/fill", built, total);
        if (CollectReward.Transform.Find("jindutiao/fill/lihe") is { } holder && RoomRow(RoomID) is { } row)
        {
            DestoryObj(holder.GameObject);
            var chests = BuildChests(holder, row, total);
            for (int i = 0; i < chests.Count; i++)
            {
                var chest = chests[i];
                if (chest.Transform.Find("jiangli_D")?.GameObject is { } bubble)
                {
                    if (ChestReward(row, i) is { } reward) InsJiangLiImage(reward, bubble);
                    bubble.SetActive(false);
                    sheJiTuLiHeList.Add(bubble);
                }
                int index = i;
                if (chest.Transform.Find("close/Image")?.GameObject.GetComponent<Button>() is { } tap)
                {
                    tap.OnClick.RemoveAllListeners();
                    tap.OnClick.AddListener(() => SeeJiangLiImage(sheJiTuLiHeList, index));
                }
                OpenChest(chest, built >= row.rewardIndexList[i]);
            }
        }
        CollectReward.SetActive(true);
        foreach (var counter in (GameObject?[])[Gold, Heart, JiajuBi, HuoDongBi]) counter.AliveOrNull()?.SetActive(false);
    }

    /// <summary>Hides the box; gold, hearts and the room's currency (event coins in an event room, else stars) show again.</summary>
    public void HideCollectReward()
    {
        CollectReward.AliveOrNull()?.SetActive(false);
        Gold.AliveOrNull()?.SetActive(true);
        Heart.AliveOrNull()?.SetActive(true);
        (inActRoom ? HuoDongBi : JiajuBi).AliveOrNull()?.SetActive(true);
    }

    /// <summary>The progress bar of a confirmed furniture: 2 s from the old built count to the new one, then the reached chest's claim or the furniture's dialogue.</summary>
    public GameObject? ProgressBar { get; private set; }

    /// <summary>
    /// The room's progress after <paramref name="furnitureId"/> was built: a bar grows from the old count to the
    /// new one in ten steps, and at 2 s each chest the new count reaches opens and is claimed, the bar goes and the
    /// furniture's dialogue opens unless a claim's popup will open it. The claim flag of an earlier build is cleared
    /// first, so a claim without dialogue never holds back a later furniture's dialogue.
    /// </summary>
    public void CollectRewardDongHua(int furnitureId)
    {
        isGetCollectReward = false;
        var guide = MainGuideCtrl._guide.AliveOrNull() is { is_MissionGuide: true } g ? g : null;
        if (guide != null)
        {
            guide.AllMark.AliveOrNull()?.SetActive(false);
            guide.Duihua.AliveOrNull()?.SetActive(false);
        }
        furnitureDuihuaID = FurnitureRows.Row(furnitureId)?.duiHuaId ?? 0;
        var row = RoomRow(RoomID);
        int all = FurnitureTotal(RoomID), now = BuiltCount(RoomID), old = now - 1;
        var bar = ProgressBar = TaskPart(jinDuTiaoPre, "jindutiao");
        if (bar != null)
        {
            SetBar(bar, "Text", "fill", old, all);
            PutSprite(bar, "", UiSprite("jindbanck"));
            PutSprite(bar, "fill", UiSprite("jindu"));
            PutSprite(bar, "Image", UiSprite("mission"));
            if (bar.Transform.Find("wenzi")?.GameObject.GetComponent<Text>() is { } caption) caption.Content = Preset(1);
            if (bar.Transform.Find("fill/lihe") is { } holder && row != null)
            {
                var chests = BuildChests(holder, row, all);
                bool previewed = false;
                for (int i = 0; i < chests.Count; i++)
                {
                    int threshold = row.rewardIndexList[i];
                    if (chests[i].Transform.Find("jiangli_U")?.GameObject is { } preview)
                    {
                        if (ChestReward(row, i) is { } reward) InsJiangLiImage(reward, preview);
                        bool show = !previewed && threshold > old;
                        previewed |= show;
                        preview.SetActive(show);
                    }
                    chests[i].Transform.Find("jiangli_D")?.GameObject.SetActive(false);
                    OpenChest(chests[i], threshold < now);
                }
            }
            float delta = all <= 0 ? 0 : (now / (float)all - old / (float)all) / 10;
            var fill = bar.Transform.Find("fill")?.GameObject.GetComponent<Image>();
            for (int i = 0; i < 10; i++)
                TimeMgr.Wait(i * 0.1f, () =>
                {
                    if (fill.IsAlive()) fill.FillAmount += delta;
                });
            TimeMgr.Wait(1f, () => SetBar(bar.AliveOrNull(), "Text", "fill", now, all));
        }
        TimeMgr.Wait(2f, () =>
        {
            if (!this.IsAlive()) return;
            SetBar(bar.AliveOrNull(), "Text", "fill", now, all);
            if (row != null)
                for (int i = 0; i < row.rewardIndexList.Count; i++)
                {
                    if (row.rewardIndexList[i] != now) continue;
                    isGetCollectReward = true;
                    if (bar.AliveOrNull()?.Transform.Find("fill/lihe") is { } holder && i < holder.ChildCount) OpenChest(holder.GetChild(i).GameObject, true);
                    GetCollectReward(i + 1);
                }
            if (bar.IsAlive()) Destroy(bar);
            if (ProgressBar == bar) ProgressBar = null;
            ChooseFurnitureState(true);
            ChooseUIImage(1);
            if (!RewardCountersHeld) UiInfo();
            if (furnitureDuihuaID != 0 && !isGetCollectReward) OpenDuiHuaPanel(SaveFormat.Num(furnitureDuihuaID));
            if (MainGuideCtrl._guide.AliveOrNull() is { is_MissionGuide: true } running) running.StartMissionGuide(4, false);
        });
    }

    /// <summary>
    /// Claims chest <paramref name="Index"/> (1-based) of the room shown: the "chengjiu" placement is asked, a
    /// built count at the room's total marks the room complete, and the chest's popup shows the reward the build
    /// already paid, without paying it again.
    /// </summary>
    public void GetCollectReward(int Index)
    {
        AdService.Show("chengjiu");
        if (RoomRow(RoomID) is not { } row) return;
        if (BuiltCount(RoomID) >= row.furniturename.Count) isFinishRoomMission = true;
        if (ChestReward(row, Index - 1) is { } reward) GetPropShow(reward, 5, false, true);
    }

    /// <summary>
    /// The celebration of a completed room over the design drawing: effects and ribbons, the drawing's pieces bowing
    /// out, at 3.8 s the room offered next stored as the newly opened room and the room revealed piece by piece
    /// every 0.4 s, then (3 s after the last piece) the room's completion dialogue or the next-room panel.
    /// </summary>
    public void FinishRoomMission()
    {
        var layer = RoomPlatParent;
        CanvasUI.AliveOrNull()?.SetActive(false);
        Is_jungong = true;
        var hint = layer?.Transform.Find("Text")?.GameObject;
        hint?.SetActive(false);
        layer?.SetActive(true);
        SoundController.Sound?.PlayJunGong();
        var pieces = DesignPieces();
        Celebrate(layer, CelebrationEffect, "Effect", [Vector3.Zero], 200, 5f, moveOut: false);
        foreach (var piece in pieces)
        {
            Func.PlayAnim(piece, "shejitu_jugong", 0);
            if (piece.GetComponent<Button>() is { } button) button.Enabled = false;
        }
        Celebrate(layer, WellDone, "Welldone", [Vector3.Zero], 1, 2f, moveOut: false);
        Celebrate(layer, Ribbons, "Caidai1", RibbonPlaces, 120, 10f, moveOut: true);
        TimeMgr.Wait(2f, () =>
        {
            foreach (var piece in pieces) Func.PlayAnim(piece, "shejitu_jugong_end", 0);
            ChooseFurnitureState(false);
            ChooseUIImage(0);
            foreach (var furniture in FurnitureList) furniture.AliveOrNull()?.SetActive(false);
        });
        TimeMgr.Wait(3.8f, () =>
        {
            if (!this.IsAlive()) return;
            layer.AliveOrNull()?.SetActive(false);
            hint.AliveOrNull()?.SetActive(true);
            foreach (var piece in pieces) RestPiece(piece);
            var p = HomePlayer;
            NextRoomid = !inActRoom && p.Mission.Count > 0 ? FurnitureRows.Row(p.Mission[0])?.roomid ?? 0 : 0;
            Log.Info("open tasks " + string.Join(",", p.Mission));
            Log.Info("roomid " + SaveFormat.Num(NextRoomid));
            Prefs.SetInt("ISROOMFINISH", 1);
            Prefs.SetInt("FINISHROOMID", NextRoomid);
            isFinishRoomMission = false;
            var furniture = FurnitureList.ToList();
            for (int i = 0; i < furniture.Count; i++)
            {
                var item = furniture[i];
                TimeMgr.Wait(i * 0.4f, () => RevealAgain(item));
            }
            float end = furniture.Count * 0.4f;
            TimeMgr.Wait(end, () =>
            {
                Celebrate(layer, CelebrationEffect, "Effect", [Vector3.Zero], 200, 5f, moveOut: true);
                Celebrate(layer, RibbonsAgain, "Caidai2", RibbonPlaces, 120, 5f, moveOut: true);
            });
            // The room just completed is the room shown, wherever the next task lies.
            int dialogue = RoomRow(RoomID)?.duiHuaId ?? 0;
            if (dialogue != 0) inFinishRoomDuiHua = true;
            TimeMgr.Wait(end + 3f, () => EndCelebration(dialogue));
        });
    }

    /// <summary>The design drawing's pieces: every child of the layer but its hint and the celebration's effects.</summary>
    private List<GameObject> DesignPieces() =>
        RoomPlatParent?.Transform.Children.Select(c => c.GameObject).Where(g => g.Name is not ("Text" or "Effect" or "Welldone" or "Caidai1" or "Caidai2")).ToList() ?? [];

    /// <summary>A design piece as the drawing shows it at rest: its tap on, its bow and fold undone.</summary>
    private static void RestPiece(GameObject piece)
    {
        if (!piece.IsAlive()) return;
        if (piece.GetComponent<Animator>() is { } animator) animator.Enabled = false;
        piece.Transform.LocalScale = Vector3.One;
        if (piece.GetComponent<Image>() is { } image) image.Color = image.Color.WithAlpha(1);
        if (piece.GetComponent<Button>() is { } button) button.Enabled = true;
    }

    private void RevealAgain(GameObject? item)
    {
        if (!item.IsAlive()) return;
        SoundController.Sound?.PlayGetJiaju();
        item.SetActive(true);
        var row = item.GetComponent<FurnitureCtrl>()?.Furniture is { } f ? FurnitureRows.Row(f.id) : null;
        int anim = row?.animType ?? 0;
        item.GetComponent<FurnitureCtrl>()?.PlayAnim(anim);
        if (anim != 3) FurnitureListShanguan(item);
    }

    /// <summary>Copies of an effect under the layer, at <paramref name="places"/> and <paramref name="scale"/>, moved to its parent on request, gone after <paramref name="life"/> seconds.</summary>
    private static void Celebrate(GameObject? layer, string effect, string name, Vector3[] places, float scale, float life, bool moveOut)
    {
        if (!layer.IsAlive()) return;
        foreach (var at in places)
        {
            if (HomeEffects.Spawn(effect, layer.Transform) is not { } go) continue;
            go.Name = name;
            go.Transform.LocalPosition = at;
            go.Transform.LocalScale = new Vector3(scale);
            if (moveOut && layer.Transform.Parent is { } parent) go.Transform.SetParent(parent, worldPositionStays: true);
            Func.Destroy(life, go);
        }
    }

    /// <summary>The celebration's end: taps and the interface back, then the completion dialogue, or the next room when one is offered.</summary>
    private void EndCelebration(int dialogue)
    {
        if (!this.IsAlive()) return;
        Is_jungong = false;
        CanvasUI.AliveOrNull()?.SetActive(true);
        ChooseFurnitureState(true);
        ChooseUIImage(1);
        if (dialogue != 0) OpenDuiHuaPanel(SaveFormat.Num(dialogue));
        else if (NextRoomid != 0) OpenNextRoomPanel(NextRoomid);
    }
}
