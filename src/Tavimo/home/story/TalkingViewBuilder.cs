using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The task dialogue's scene parts on the map: the dialogue UI "Talking" (box "Kuang", "Name", "Text", the skip
/// control "Jump" 跳过, the figure places "pos1" and "pos2") on the popup layer, the two backdrops beside the top
/// bar ("DuihuaBack1" with the new-task banner "NewMissionAni/NewMission" 新任务, and "DuihuaBack2"), the player,
/// and the talking figures "EffectPref/Map/NPC/Talk/" + key.
/// </summary>
public static class TalkingViewBuilder
{
    public const string Back1 = "DuihuaBack1", Back2 = "DuihuaBack2";

    public static void Build(Transform top, CameraMovement map)
    {
        RegisterFigures();
        var talking = Ui.Fill("Talking", top);
        // Taps on the dialogue stay off the map below.
        Ui.Image("Blocker", talking, null, Vector2.Zero, Ui.Design * 1.5f, new Color(1, 1, 1, 0));
        Ui.Rect("pos1", talking, new Vector2(-620, -420), Vector2.Zero);
        Ui.Rect("pos2", talking, new Vector2(620, -420), Vector2.Zero);
        var box = Ui.Image("Kuang", talking, UiArt.Get("panel"), new Vector2(0, -400), new Vector2(1240, 250), new Color(1f, 0.98f, 0.94f));
        box.RaycastTarget = false;
        var tail = Ui.Image("Tail", box.Transform, UiArt.Get("panel"), new Vector2(520, 110), new Vector2(70, 70), new Color(1f, 0.98f, 0.94f));
        tail.Transform.LocalRotation = 45;
        tail.RaycastTarget = false;
        Ui.Label("Name", talking, "", 46, new Vector2(-440, -300), new Vector2(380, 64), Palette.Orange).RaycastTarget = false;
        Ui.Label("Text", talking, "", 42, new Vector2(0, -415), new Vector2(1120, 170), Palette.Ink).RaycastTarget = false;
        var jump = Ui.Button("Jump", talking, "跳过", new Vector2(800, 460), new Vector2(200, 84), 40, UiArt.Get("button_blue"));
        jump.GameObject.SetActive(false);
        talking.GameObject.SetActive(false);
        map.Talking = talking.GameObject;

        var player = new GameObject("TaskDuihuaCtrl").AddComponent<TaskDuihuaCtrl>();
        jump.OnClick.AddListener(() => player.AliveOrNull()?.DuihuaEnd());

        if (map.Top?.Transform.Parent is not { } layer) return;
        var back1 = Ui.Image(Back1, layer, null, Vector2.Zero, Ui.Design * 1.5f, new Color(0.2f, 0.12f, 0.1f, 0.22f));
        back1.RaycastTarget = false;
        Banner(back1.Transform);
        back1.GameObject.SetActive(false);
        var back2 = Ui.Fill(Back2, layer);
        Ui.Image("Upper", back2, null, new Vector2(0, 500), new Vector2(Ui.Design.X * 1.5f, 90), new Color(0.12f, 0.08f, 0.08f, 0.85f)).RaycastTarget = false;
        Ui.Image("Lower", back2, null, new Vector2(0, -500), new Vector2(Ui.Design.X * 1.5f, 90), new Color(0.12f, 0.08f, 0.08f, 0.85f)).RaycastTarget = false;
        back2.GameObject.SetActive(false);
    }

    /// <summary>The ribbon "新任务" that pops in ("Show") and fades out ("Disappear").</summary>
    private static void Banner(Transform back)
    {
        var holder = Ui.Rect("NewMissionAni", back, new Vector2(0, 240), Vector2.Zero);
        var ribbon = Ui.Image("NewMission", holder, UiArt.Get("button_pink"), Vector2.Zero, new Vector2(560, 150));
        ribbon.RaycastTarget = false;
        Ui.Label("Text", ribbon.Transform, "新任务", 72, new Vector2(0, 6), new Vector2(520, 130), Color.White).RaycastTarget = false;
        var player = ribbon.GameObject.AddComponent<Animation>();
        player.PlayAutomatically = false;
        player.AddClip(new AnimationClip("Show", 0.4f).Scale("", (0f, 0.2f), (0.25f, 1.15f), (0.4f, 1f)).Alpha("", (0f, 0f), (0.2f, 1f)), "Show");
        player.AddClip(new AnimationClip("Disappear", 0.6f).Scale("", (0f, 1f), (0.6f, 1.2f)).Alpha("", (0f, 1f), (0.6f, 0f)), "Disappear");
        ribbon.GameObject.SetActive(false);
    }

    /// <summary>The talking figure of every cast member and the dog: its skeleton with the behaviour that names it.</summary>
    private static void RegisterFigures()
    {
        foreach (var member in CastTable.Members)
        {
            var m = member;
            if (Resources.IsRegistered(TaskDuihuaCtrl.TalkPath + m.Key)) continue;
            Resources.RegisterTemplate(TaskDuihuaCtrl.TalkPath + m.Key, () =>
            {
                var root = new GameObject(m.Key, ui: true);
                var body = GameObject.CreateUI(ActorLook.BodyName, root.Transform);
                body.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(m.Key);
                root.AddComponent<ActorLook>().Face(0);
                if (m.Key == CastTable.PetKey) root.AddComponent<PetCtrl>();
                else root.AddComponent<RuleCtrl>().Name = m.Name;
                return root;
            });
        }
    }
}
