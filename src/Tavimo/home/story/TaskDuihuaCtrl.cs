/*
 * Runs a dialogue as a small state machine driven by Update: index is the current line and is_next
 * says it still has to be presented. Present may need several passes for one line, since a room
 * change or an entrance ends the pass early and leaves is_next set; a tap then handles departures
 * and advances index. Waits work by clearing Enabled and setting it again from a TimeMgr callback.
 * The lines come from the shared TaskDuibai script, the actors and the dialogue box from the map.
 * Once index passes the last line, DuihuaEnd closes the dialogue; it leaves index as it is, so
 * whoever starts the next one must set index, is_next, TaskId and Enabled.
 */
using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Plays a task dialogue line by line among the house's actors: the view follows each line's room, listed cast
/// members and the dog enter, each line shows in the box beside its speaker's talking figure, a tap (0.2 s apart)
/// moves on, listed members leave, marked lines play the new-task banner, and the end opens the task. Disabled
/// while it waits for a room change, an entrance or an exit.
/// </summary>
public partial class TaskDuihuaCtrl : Behaviour
{
    public static TaskDuihuaCtrl? task;

    /// <summary>
    /// Line being played, a row number shared by the script's parallel lists (DuiBai, Room, NPC,
    /// Appear and so on).
    /// </summary>
    public int index;
    /// <summary>
    /// True while line index waits to be presented; Present clears it only after the line has been
    /// handed to the box, and a tap sets it again.
    /// </summary>
    public bool is_next;
    /// <summary>
    /// Task that the end of the dialogue opens; -1 marks a talk without a task, for which DuihuaEnd
    /// clears the map's finish-talk flag instead.
    /// </summary>
    public int TaskId = -1;

    /// <summary>The tap lock; it keeps its value from one dialogue to the next.</summary>
    public float time = 0.2f;

    public float JumpTime = 2;
    /// <summary>
    /// Room the view was last sent to; a line in the same room skips the camera move and its wait.
    /// </summary>
    public int RoomID;

    /// <summary>The talking figures of the running dialogue, in creation order.</summary>
    public List<GameObject?> RuleList = new();

    public const string Left = "左", TalkPath = "EffectPref/Map/NPC/Talk/";
    public const float TapLock = 0.2f, RoomChange = 0.4f;
    public const int NarratorWrap = 14, SpeakerWrap = 18;

    /// <summary>The line whose voice clip has been started.</summary>
    private int _voiced = -1;

    protected override void Awake()
    {
        // Starts disabled, so nothing plays until a starter enables it.
        task = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        // Cleared only when it still points here, so that destroying an older player does not drop
        // a newer one.
        if (task == this) task = null;
    }

    private static DialogueConfig? Script => DataLoader.Data.AliveOrNull()?.TaskDuibai;

    protected override void Update() => Step(Time.DeltaTime, Input.GetPointerUp());

    /// <summary>One frame: the line presented when due, then a released pointer taken as a tap.</summary>
    public void Step(float dt, bool released)
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        // Two kinds of talk run here: a task dialogue (IsInTask) and a finish talk
        // (Is_HasFinishTalk); with neither, even the tap lock stands still.
        if (DataLoader.Data is not { IsInTask: true } && map is not { Is_HasFinishTalk: true }) return;
        if (time > 0) time -= dt;
        if (Script is not { } script || map == null) return;
        // With three lines, the tap on the last one makes index 3, and the next frame ends the
        // dialogue.
        if (index >= script.DuiBai.Count) DuihuaEnd();
        else if (is_next) Present(script, map);
        // Enabled is tested again because Present or DuihuaEnd may have cleared it in this same
        // frame; a tap must not advance during a wait or after the end.
        if (time < 0 && released && Enabled) Tap(script, map);
    }

    /// <summary>
    /// A line in a new room with entrants takes three passes: the first moves the view, the second
    /// starts the entrances, the third shows the text.
    /// </summary>
    private void Present(DialogueConfig script, CameraMovement map)
    {
        if (_voiced != index)
        {
            _voiced = index;
            if (script.AudioName[index] != "null") SoundController.Sound?.PlayMissionAudio(script.AudioName[index]);
        }
        int room = script.Room[index];
        if (room != RoomID)
        {
            map._gestureScrollRect.AliveOrNull()?.SetState(gestureScrollRectState.GSRS_ChangeToBig, room);
            // Stored before the wait, or the pass after it would see a new room again and never
            // reach the text.
            RoomID = room;
            Enabled = false;
            TimeMgr.Wait(RoomChange, () =>
            {
                if (!IsDestroyed) Enabled = true;
            });
            return;
        }
        if (script.Appear[index] is { } appear)
        {
            // The first line's entrants are dropped without an entrance or a talking figure.
            if (index != 0)
                for (int i = 0; i < appear.GetLength(0); i++)
                {
                    string name = appear[i, 0];
                    CreateTalkingNpc(name);
                    // The narrator and unknown names have no room actor to bring in.
                    if (CastTable.Find(name) is not { } member) continue;
                    if (member.Key == CastTable.PetKey) PetAppear(index, member.Key, i);
                    else NpcAppear(index, member.Key, i);
                }
            // Marks the entrances as done so the next pass goes on to the text. It must follow the
            // loop, because Appear reads its offsets and sides from this same entry; the change is
            // made in the loaded script itself.
            script.Appear[index] = null;
            return;
        }
        // Starts at 1 because cast places in the character list begin there. Actors still in
        // another pose return to huxi before the new line.
        for (int i = 1; i < map.NpcList.Count; i++)
            if (map.NpcList[i].AliveOrNull() is { ActiveSelf: true } o) o.GetComponent<RuleCtrl>()?.SetNpcState((int)StateList.huxi);
        string speaker = script.NPC[index];
        if (speaker == CastTable.Narrator)
        {
            map.Talking?.SetActive(true);
            Part("Name")?.SetActive(false);
            SetText("Text", GuideTips.Wrap(script.DuiBai[index], NarratorWrap));
        }
        else if (speaker == CastTable.PetName) Petduihua(index, speaker);
        else Npcduihua(index, speaker);
        is_next = false;
    }

    /// <summary>
    /// Departures and the banner belong to the line being left, so index moves on last. An exit
    /// started here clears Enabled, which holds the next line back until it has played.
    /// </summary>
    private void Tap(DialogueConfig script, CameraMovement map)
    {
        foreach (var o in map.NpcList) HideFirstChild(o);
        // Disappear and GetNewMission may be shorter than the text list; a missing entry means
        // nothing happens.
        if (index < script.Disappear.Count && script.Disappear[index] is { } leaving) NpcDisappear(leaving);
        is_next = true;
        time = TapLock;
        if (index < script.GetNewMission.Count && script.GetNewMission[index] == 1) ShowBanner();
        index++;
    }

    private static void HideFirstChild(GameObject? o)
    {
        if (o.AliveOrNull() is { Transform.ChildCount: > 0 } npc) npc.Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>The new-task banner: "Show" at once, "Disappear" after 1 s, hidden after 2 s.</summary>
    private static void ShowBanner()
    {
        if (DataLoader.Data.AliveOrNull()?.TopUi?.Transform.Parent?.Find(TalkingViewBuilder.Back1 + "/NewMissionAni/NewMission")?.GameObject is not { } banner) return;
        banner.SetActive(true);
        var animation = banner.GetComponent<Animation>();
        animation?.Play("Show");
        // The fade lasts 0.6 s, so it is over at 1.6 s, before the banner is hidden at 2 s. Both
        // callbacks check for life because the map may be gone by then.
        TimeMgr.Wait(1, () => { if (animation.IsAlive()) animation.Play("Disappear"); });
        TimeMgr.Wait(2, () => banner.AliveOrNull()?.SetActive(false));
    }

    private static GameObject? Part(string name) => CameraMovement.mcamera.AliveOrNull()?.Talking?.Transform.FindChild(name)?.GameObject;

    private static void SetText(string part, string text)
    {
        if (Part(part)?.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>The key under which a cast name's talking figure and room actor are found; empty without a character row.</summary>
    public static string ShortName(string name)
    {
        string key = "";
        // No break: with duplicate names the last row wins.
        foreach (var row in DataBaseLoad.Hub.MyJueseInfo) if (row.name == name) key = row.s_name;
        return key;
    }

    /// <summary>An offset of an entrance, 0 when it does not parse.</summary>
    public static float Offset(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float x) ? x : 0;

    /// <summary>
    /// Adds a hidden figure for the name; Speak shows it when its turn comes. Nothing is added when
    /// the dialogue UI or the figure's template is missing.
    /// </summary>
    public void CreateTalkingNpc(string name)
    {
        string key = ShortName(name);
        if (CameraMovement.mcamera.AliveOrNull()?.Talking is not { } talking || MapArt.Template(TalkPath + key, nameof(CreateTalkingNpc)) is not { } template) return;
        var figure = GameObject.Instantiate(template, talking.Transform);
        RuleList.Add(figure);
        figure.SetActive(false);
        float s = name == CastTable.PetKey || key == CastTable.PetKey ? 80 : 120;
        figure.Transform.LocalScale = new Vector3(s, s, 1);
        // Counted after the add: the first figure stands at pos2 facing 0, the second at pos1
        // facing 180, the third at pos2 again.
        bool odd = RuleList.Count % 2 == 1;
        Place(figure, odd ? 0 : 180, odd ? "pos2" : "pos1");
    }

    private static void Place(GameObject figure, float facing, string at)
    {
        ActorLook.Of(figure)?.Face(facing);
        if (Part(at) is { } spot) figure.Transform.LocalPosition = spot.Transform.LocalPosition;
    }

    public void NpcAppear(int index, string name, int i) => Appear(index, name, i, pet: false);

    public void PetAppear(int index, string name, int i) => Appear(index, name, i, pet: true);

    /// <summary>
    /// Brings in the room actor whose key is name, using row i of the line's Appear table: column 1
    /// is the x offset from the room's middle, column 2 the side to face. The player stays disabled
    /// for the length of the enter animation, or for a wait of 0 when the actor lacks its
    /// controller.
    /// </summary>
    private void Appear(int index, string name, int i, bool pet)
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        if (map?.NpcTra?.FindChild(name)?.GameObject is not { } actor || Script is not { } script || script.Appear[index] is not { } appear) return;
        Enabled = false;
        // Needed for a returning member, since Disappearani leaves an actor at scale zero.
        actor.Transform.LocalScale = pet ? CameraMovement.PetScale : CameraMovement.CharacterScale;
        actor.SetActive(true);
        var rule = actor.GetComponent<RuleCtrl>();
        var dog = actor.GetComponent<PetCtrl>();
        if (pet) dog?.SetNpcState((int)StateList.enter);
        else rule?.SetNpcState((int)StateList.enter);
        // The second child stays hidden while the actor enters and comes back with huxi.
        if (actor.Transform.ChildCount > 1) actor.Transform.GetChild(1).GameObject.SetActive(false);
        float t = pet ? dog?.GetAnimationTime((int)StateList.enter) ?? 0 : rule?.GetAnimationTime((int)StateList.enter) ?? 0;
        RoomActors.TurnEulerAngles(actor, appear[i, 2] == Left ? 0 : 1);
        var mid = RoomActors.Room(map.RoomMidPos, script.Room[index]);
        actor.Transform.LocalPosition = new Vector3(mid.X + Offset(appear[i, 1]), mid.Y, 0);
        if (actor.GetComponent<NpcTalkingCtrl>() is { } talk) talk.roomId = script.Room[index];
        if (!pet) actor.Transform.FindChild("Back")?.GameObject.SetActive(false);
        TimeMgr.Wait(t, () =>
        {
            if (actor.IsAlive() && actor.Transform.ChildCount > 1) actor.Transform.GetChild(1).GameObject.SetActive(true);
            if (pet) dog.AliveOrNull()?.SetNpcState((int)StateList.huxi);
            else rule.AliveOrNull()?.SetNpcState((int)StateList.huxi);
            if (!IsDestroyed) Enabled = true;
        });
    }

    public void Npcduihua(int index, string name) => Speak(index, name, pet: false);

    public void Petduihua(int index, string name) => Speak(index, name, pet: true);

    /// <summary>Line <paramref name="index"/> in the box beside the speaker's figure, the other figures hidden.</summary>
    private void Speak(int index, string name, bool pet)
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        Part("Kuang")?.SetActive(true);
        // Without a room actor the line is not written, yet Present counts it as shown and waits
        // for a tap.
        if (map?.NpcTra?.FindChild(ShortName(name))?.GameObject is not { } actor || Script is not { } script) return;
        map.Talking?.SetActive(true);
        Part("Name")?.SetActive(true);
        SoundController.Sound?.Duihuakuang();
        RoomActors.TurnEulerAngles(actor, script.Direction[index] == Left ? 0 : 1);
        string who = pet ? actor.GetComponent<PetCtrl>()?.Name ?? "" : actor.GetComponent<RuleCtrl>()?.Name ?? "";
        foreach (var figure in RuleList)
        {
            if (figure.AliveOrNull() is not { } f) continue;
            // The "\0" fallback keeps a figure without the wanted controller from matching, even
            // when who is empty.
            string own = pet ? f.GetComponent<PetCtrl>()?.Name ?? "\0" : f.GetComponent<RuleCtrl>()?.Name ?? "\0";
            if (own != who)
            {
                f.SetActive(false);
                continue;
            }
            f.SetActive(true);
            SetText("Name", CastTable.Shown(name) + ":");
            // Flips the box so that its tail, at x 520, moves to -520 and points at a figure on
            // the pos1 side. Name and text are siblings of the box, so they are not mirrored.
            if (Part("Kuang") is { } box) box.Transform.LocalScale = new Vector3(ActorLook.Of(f)?.FacingY == 180 ? -1 : 1, 1, 1);
            SetText("Text", GuideTips.Wrap(script.DuiBai[index], SpeakerWrap));
            int state = script.Animation[index];
            if (pet) f.GetComponent<PetCtrl>()?.SetNpcState(state);
            else f.GetComponent<RuleCtrl>()?.SetNpcState(state);
        }
    }

    /// <summary>The box emptied and every figure hidden; each listed cast member leaves.</summary>
    public void NpcDisappear(string[] info)
    {
        SetText("Text", "");
        SetText("Name", "");
        Part("Kuang")?.SetActive(false);
        foreach (var f in RuleList) f.AliveOrNull()?.SetActive(false);
        foreach (var entry in info)
        {
            TalkingNpcLeave(entry);
            // An entry may carry a suffix after "_": "Selka_x" gives Selka, place 4 in the
            // character list. The pet has place 0 and plays no exit here.
            if (CastTable.ExitIndex(entry.Split('_')[0]) is > 0 and var k) Disappearani(k);
        }
    }

    /// <summary>The first figure of the name goes; the others are laid out again from "pos1".</summary>
    public void TalkingNpcLeave(string name)
    {
        string cast = name.Split('_')[0];
        for (int i = 0; i < RuleList.Count; i++)
            if (RuleList[i].AliveOrNull()?.GetComponent<RuleCtrl>() is { } rule && rule.Name == cast)
            {
                Destroy(RuleList[i]!);
                RuleList.RemoveAt(i);
                break;
            }
        // Even places go to pos1 facing 180, odd ones to pos2 facing 0. Of two figures, when the
        // first leaves, the second becomes place 0 and stays at pos1, where it was created.
        for (int j = 0; j < RuleList.Count; j++)
            if (RuleList[j].AliveOrNull() is { } f) Place(f, j % 2 == 0 ? 180 : 0, j % 2 == 0 ? "pos1" : "pos2");
    }

    /// <summary>Character-list entry <paramref name="i"/> plays its exit, then shrinks away.</summary>
    public void Disappearani(int i)
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map || i >= map.NpcList.Count || map.NpcList[i].AliveOrNull() is not { } actor) return;
        actor.SetActive(true);
        var rule = actor.GetComponent<RuleCtrl>();
        rule?.skeletonAnimation?.Skeleton?.SetToSetupPose();
        rule?.SetNpcState((int)StateList.exit);
        float t = rule?.GetAnimationTime((int)StateList.exit) ?? 0;
        if (actor.Transform.ChildCount > 1) actor.Transform.GetChild(1).GameObject.SetActive(false);
        Enabled = false;
        Log.Info($"{actor.Name} exitTime {t}");
        TimeMgr.Wait(t, () =>
        {
            if (actor.IsAlive())
            {
                rule.AliveOrNull()?.SetNpcState((int)StateList.huxi);
                if (actor.Transform.ChildCount > 1) actor.Transform.GetChild(1).GameObject.SetActive(true);
                // The actor is hidden by scale and remains active; its next entrance restores the
                // size.
                actor.Transform.LocalScale = Vector3.Zero;
            }
            if (!IsDestroyed) Enabled = true;
        });
    }
}
