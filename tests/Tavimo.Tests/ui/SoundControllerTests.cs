/*
 * Drives SoundController, and in part MusicController, inside an AudioHost and checks what its
 * recorder heard, which voices still sound and how the throttle timers stand. Caller objects make
 * play calls at a chosen point of a chosen frame, while Run plays short scripts of method names
 * through reflection. Further tests cover the clip slots, loading by name, muting and the handover
 * of the players to a later scene. Most state sits behind static members such as Time and
 * SoundController.Sound, so each test builds its own host and disposes it.
 */
using System.Reflection;
using Tavimo.Engine;

namespace Tavimo.Tests.ui;

/// <summary>
/// Tests of one collection do not run in parallel with each other, which they must not do here
/// because they share static engine state such as Time.TimeScale.
/// </summary>
[Collection("game")]
public class SoundControllerTests
{
    public enum Phase { Fixed, Early, Late, AfterAll, Routine, Timer }

    /// <summary>Calls its action once in the frame it is armed for, in its phase of that frame.</summary>
    private class Caller : Behaviour
    {
        public Phase Phase;
        public int Frame = -1;
        public Action? Act;

        /// <summary>
        /// Both the phase and the frame must match. A phase that runs several times in the armed
        /// frame would call Act each time.
        /// </summary>
        private void Fire(Phase phase)
        {
            if (Phase == phase && Time.FrameCount == Frame) Act?.Invoke();
        }

        /// <summary>
        /// Each caller gets both a routine and a timer, whatever its phase. Fire drops the calls
        /// that do not belong to the armed phase.
        /// </summary>
        protected override void Start()
        {
            StartRoutine(Each());
            TimeMgr.AddTimer(new Ticker(this));
        }

        private System.Collections.IEnumerator Each()
        {
            while (true)
            {
                Fire(Phase.Routine);
                yield return null;
            }
        }

        protected override void FixedUpdate() => Fire(Phase.Fixed);
        /// <summary>
        /// Early and AfterAll both act in Update. What separates them is the execution order of the
        /// subclass that Arm picks.
        /// </summary>
        protected override void Update()
        {
            if (Phase is Phase.Early or Phase.AfterAll) Fire(Phase);
        }
        protected override void LateUpdate() => Fire(Phase.Late);

        /// <summary>A timer that never ends and fires its caller on every tick of the timer service.</summary>
        private sealed class Ticker(Caller caller) : ArtFunCtionTimer(float.MaxValue)
        {
            /// <summary>
            /// Replaces the timer's own update, so the tick does nothing but pass the call on to
            /// the caller.
            /// </summary>
            public override void GoUpdate(float DeltaTime) => caller.Fire(Phase.Timer);
        }
    }

    /// <summary>
    /// The two orders place a caller's Update before or after that of components with an order in
    /// between, so a call can land on either side of the player's own update.
    /// </summary>
    [ExecutionOrder(-10000)] private sealed class EarlyCaller : Caller;
    [ExecutionOrder(10000)] private sealed class LateCaller : Caller;

    /// <summary>
    /// Only AfterAll needs the late order. The fields are set after AddComponent, so the armed
    /// frame has to lie in the future.
    /// </summary>
    private static void Arm(Phase phase, int frame, Action act)
    {
        var go = new GameObject("caller " + phase + frame);
        Caller c = phase == Phase.AfterAll ? go.AddComponent<LateCaller>() : go.AddComponent<EarlyCaller>();
        c.Phase = phase;
        c.Frame = frame;
        c.Act = act;
    }

    /// <summary>
    /// The pairs vary how much of a frame lies between the calls: Early to Early is a whole frame,
    /// while AfterAll to Fixed runs from the end of one frame to the beginning of the next. Both
    /// calls must sound in each case.
    /// </summary>
    [Theory]
    [InlineData(Phase.Early, Phase.Early)]
    [InlineData(Phase.AfterAll, Phase.Fixed)]
    [InlineData(Phase.Late, Phase.Early)]
    [InlineData(Phase.Timer, Phase.Routine)]
    [InlineData(Phase.Routine, Phase.Fixed)]
    [InlineData(Phase.AfterAll, Phase.Timer)]
    public void Calls_a_frame_apart_both_sound_whichever_side_of_the_player_they_run(Phase first, Phase second)
    {
        using var a = new AudioHost();
        // A Fixed caller acts only if a fixed step falls in its armed frame, hence the step of
        // 1/60 s.
        a.Host.TimeState.FixedDelta = 1f / 60f;
        // Two frames ahead leaves the new callers time to start their routine and timer. The four
        // frames run below reach past start + 1.
        int start = Time.FrameCount + 2;
        Arm(first, start, a.Sound.Icebreak);
        Arm(second, start + 1, a.Sound.Icebreak);
        a.Frame(4);
        Assert.Equal(2, a.Recorder.OneShots("Sound/Secene/icebreak"));
    }

    /// <summary>
    /// The counterpart of the test above: two calls in the same frame count as one, even when the
    /// player's own update may lie between them.
    /// </summary>
    [Theory]
    [InlineData(Phase.Early, Phase.AfterAll)]
    [InlineData(Phase.Fixed, Phase.Timer)]
    [InlineData(Phase.Late, Phase.Routine)]
    public void Calls_in_one_frame_sound_once(Phase first, Phase second)
    {
        using var a = new AudioHost();
        a.Host.TimeState.FixedDelta = 1f / 60f;
        int frame = Time.FrameCount + 2;
        Arm(first, frame, a.Sound.Icebreak);
        Arm(second, frame, a.Sound.Icebreak);
        a.Frame(3);
        Assert.Equal(1, a.Recorder.OneShots("Sound/Secene/icebreak"));
    }

    [Fact]
    public void While_time_stands_still_a_throttled_sound_plays_once_until_time_runs_again()
    {
        using var a = new AudioHost();
        Time.TimeScale = 0;
        // Frames pass but game time does not, so the throttle set by the first click never runs
        // down and the other two clicks are dropped.
        for (int i = 0; i < 3; i++)
        {
            a.Sound.Click();
            a.Frame();
        }
        Assert.Equal(1, a.Recorder.OneShots("Sound/Secene/click"));
        Time.TimeScale = 1;
        // One frame with time running is needed before the next click is let through.
        a.Frame();
        a.Sound.Click();
        Assert.Equal(2, a.Recorder.OneShots("Sound/Secene/click"));
    }

    /// <summary>Runs a script of play methods: "|" steps a frame, "skip" sets the level's skip flag.</summary>
    private static void Run(AudioHost a, string script)
    {
        // A word other than "|" and "skip" is looked up as a public method without parameters. A
        // misspelled name finds none and fails with a null reference.
        foreach (var word in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|") a.Frame();
            else if (word == "skip") SkipFlag(true);
            else typeof(SoundController).GetMethod(word, Type.EmptyTypes)!.Invoke(a.Sound, null);
        }
    }

    private static void SkipFlag(bool on)
    {
        // Reuses the live level if there is one, because play methods read the flag from it.
        // IsAlive also turns down a level that has been destroyed.
        var level = GameController.action.IsAlive() ? GameController.action : new GameObject("level").AddComponent<GameController>();
        level.tiaoguo = on;
    }

    /// <summary>
    /// The second column lists the starts in order, with "loop:" before looping ones, and the third
    /// names the loop still playing. A finish in the same frame as its start is throttled and
    /// leaves the loop running; one frame later it sounds and ends the loop. Gun uses up the
    /// throttle that MagicStart and MagicFinish share. Click and QiPaoGUQi play the same clip on
    /// separate timers, so both are heard in one frame.
    /// </summary>
    [Theory]
    [InlineData("MagicStart MagicMiddle MagicFinish", "Sound/Power/magicstart loop:Sound/Power/magicmiddle", "Sound/Power/magicmiddle")]
    [InlineData("MagicStart MagicMiddle | MagicFinish", "Sound/Power/magicstart loop:Sound/Power/magicmiddle Sound/Power/magicfinish", "")]
    [InlineData("Gun MagicFinish MagicStart", "Sound/Power/magic", "")]
    [InlineData("SixStart SixMiddle | MagicStart MagicMiddle", "Sound/Power/sixstart loop:Sound/Power/sixmiddle Sound/Power/magicstart", "Sound/Power/sixmiddle")]
    [InlineData("SixStart SixMiddle | | SixFinish", "Sound/Power/sixstart loop:Sound/Power/sixmiddle Sound/Power/sixfinish", "")]
    [InlineData("MagicStart MagicMiddle | skip MagicFinish", "Sound/Power/magicstart loop:Sound/Power/magicmiddle", "")]
    [InlineData("SixStart SixMiddle | skip SixFinish | SixMiddle", "Sound/Power/sixstart loop:Sound/Power/sixmiddle loop:Sound/Power/sixmiddle", "Sound/Power/sixmiddle")]
    [InlineData("Click QiPaoGUQi", "Sound/Secene/click Sound/Secene/click", "")]
    [InlineData("Follow | skip Follow", "Sound/Power/jewelDrop", "")]
    public void Blast_sequences_and_shared_timers(string script, string heard, string looping)
    {
        using var a = new AudioHost();
        a.Frame();
        Run(a, script);
        Assert.Equal(heard.Split(' ', StringSplitOptions.RemoveEmptyEntries), a.Heard());
        var source = a.Sound.audiosource!;
        // A source that is not playing counts as the empty string, even if it still holds a clip.
        Assert.Equal(looping, source.IsPlaying ? source.Clip!.Name : "");
    }

    [Fact]
    public void A_finish_stops_the_loop_and_the_one_shots_still_sounding_and_sets_its_timer_even_when_skipping()
    {
        using var a = new AudioHost();
        var mixer = a.Host.System<AudioMixer>();
        a.Frame();
        Run(a, "MagicStart MagicMiddle Create |");
        // The three voices are the start sound, the middle loop and the Create sound.
        Assert.Equal(3, mixer.ActiveVoices);
        Run(a, "skip MagicFinish");
        Assert.Equal(0, mixer.ActiveVoices);
        // No frame has passed since the finish, so the timer still holds the full interval.
        Assert.Equal(a.Sound.Interval, a.Sound.Timers[(int)SoundTimer.MagicPower]);
    }

    /// <summary>
    /// Pairs each play method with the path it must sound. General slots have gaps and need
    /// explicit numbers; in the arrays below the position is the slot, so Yikes at index 2 belongs
    /// to Praise/2. Reordering an array changes the expected clip.
    /// </summary>
    public static TheoryData<string, string> SlotMethods()
    {
        var data = new TheoryData<string, string>();
        var general = new Dictionary<string, int>
        {
            ["JewelCrash"] = 1, ["Ice"] = 2, ["SoapClean"] = 3, ["Win"] = 4, ["StarIn"] = 6, ["Error"] = 11, ["SupBoom"] = 12,
            ["Line"] = 13, ["Merge"] = 14, ["ClickErrer"] = 15, ["GameStart"] = 16, ["Filp"] = 17, ["EnergyFull"] = 20,
            ["DarknessCreate"] = 21, ["DarknessClean"] = 22, ["Collect"] = 24, ["WinStar"] = 25, ["TipsMove"] = 26,
            ["LineBreak"] = 27, ["Jiesuanstart"] = 28, ["JiesuanEnd"] = 29, ["SoapliquidClean"] = 30,
        };
        foreach (var (method, slot) in general) data.Add(method, $"Sound/Assigned/SoundClips/{slot}");
        string[] praise = ["Good", "Excellent", "Yikes", "Fantastic", "Supreme", "BonusTime"];
        for (int i = 0; i < praise.Length; i++) data.Add(praise[i], $"Sound/Assigned/Praise/{i}");
        string[] quenby = ["Quenby_one", "Shadow_one", "QuenbySlot2", "Ancient_one", "QuenbySlot4", "QuenbySlot5", "QuenbySlot6",
            "QuenbySlot7", "QuenbySlot8", "QuenbySlot9", "QuenbySlot10", "QuenbySlot11"];
        for (int i = 0; i < quenby.Length; i++) data.Add(quenby[i], $"Sound/Assigned/Quenby/{i}");
        string[] mission = ["Mission_Bubble", "Mission_SoapWater", "Mission_Collect", "Mission_Realign", "Mission_AllCleant"];
        for (int i = 0; i < mission.Length; i++) data.Add(mission[i], $"Sound/Assigned/Mission/{i}");
        for (int n = 1; n <= 7; n++) data.Add("Combo" + n, $"Sound/SoapClean/{n}");
        return data;
    }

    [Theory]
    [MemberData(nameof(SlotMethods))]
    public void Each_slot_method_plays_its_slot(string method, string path)
    {
        // A fresh host for each method, so no throttle from an earlier case can swallow the sound.
        using var a = new AudioHost();
        Run(a, method);
        Assert.Equal([path], a.Heard());
    }

    [Fact]
    public void A_short_array_or_a_missing_clip_is_silent_and_the_timer_is_still_set()
    {
        using var a = new AudioHost();
        // Keeps slots 0 to 25, so slot 26 of TipsMove and slot 30 of SoapliquidClean lie past the
        // end.
        a.Sound.SoundClips = a.Sound.SoundClips[..26];
        a.Sound.TipsMove();
        a.Sound.SoapliquidClean();
        // Combo numbers begin at 1 and list positions at 0, so this takes away the clip of Combo7.
        a.Sound.CleanClips.RemoveAt(6);
        a.Sound.Combo7();
        a.Sound.JamCash = null;
        a.Sound.JamClean();
        Assert.Empty(a.Heard());
        Assert.Equal(a.Sound.Interval, a.Sound.Timers[(int)SoundTimer.SoapliquidCash]);
        Assert.Equal(a.Sound.Interval, a.Sound.Timers[(int)SoundTimer.JamCashT]);
    }

    [Fact]
    public void Every_clip_the_player_loads_or_is_given_is_there_and_shared_sounds_are_one_clip()
    {
        using var a = new AudioHost();
        var s = a.Sound;
        // Reflection picks up public AudioClip fields added later too, so a new field without a
        // clip fails here by name.
        var empty = typeof(SoundController).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.FieldType == typeof(AudioClip) && f.GetValue(s) == null).Select(f => f.Name);
        Assert.Empty(empty);
        Assert.All(s.CleanClips, Assert.NotNull);
        Assert.Equal(31, s.SoundClips.Length);
        // These empty slots are exactly the numbers from 0 to 30 that SoundContent.Slots leaves
        // out, so the two lists must change together.
        Assert.Equal([0, 5, 7, 8, 9, 10, 18, 19, 23], Enumerable.Range(0, 31).Where(i => s.SoundClips[i] == null));
        Assert.All(s.PraiseClips.Concat(s.QuenbyClips).Concat(s.MissionClips), Assert.NotNull);
        // Same compares references: two clips loaded separately from one path would not pass.
        Assert.Same(s.CarIn, s.CarOut);
        Assert.Same(s.leishenchuizadi, s.xichenqi);
        Assert.Same(s.ClickClip, Resources.Load<AudioClip>("Sound/Secene/click"));
    }

    /// <summary>
    /// The last case shows that the name "null" stands for no sound and plays nothing.
    /// </summary>
    [Theory]
    [InlineData("PlayMagicboxAudioByName", "magicboxshow", "Sound/Secene/magicboxshow")]
    [InlineData("PlayChainAudioByName", "chaincash", "Sound/Secene/chaincash")]
    [InlineData("PlayChain_BAudioByName", "huacash", "Sound/Secene/huacash")]
    [InlineData("PlayChainEnd", "chainend", "Sound/Secene/chainend")]
    [InlineData("PlayChain_BEnd", "huaend", "Sound/Secene/huaend")]
    [InlineData("PlayMissionAudio", "voice_b", "Sound/Mission/voice_b")]
    [InlineData("PlayMissionAudio", "null", "")]
    public void By_name_sounds_load_from_their_folder(string method, string name, string heard)
    {
        using var a = new AudioHost();
        typeof(SoundController).GetMethod(method)!.Invoke(a.Sound, [name]);
        Assert.Equal(heard.Length == 0 ? [] : [heard], a.Heard());
    }

    /// <summary>
    /// The names hold parent steps, either kind of slash, a colon or a line break, or are empty.
    /// Both by-name methods must refuse each of them without playing.
    /// </summary>
    [Theory]
    [InlineData("../x")]
    [InlineData("../../Music/LoginMusic")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("c:x")]
    [InlineData("voice_a\n")]
    [InlineData("")]
    public void Names_that_could_leave_their_folder_are_refused_with_one_warning(string name)
    {
        using var a = new AudioHost();
        var warnings = new List<string>();
        void Collect(string text, string stack, LogType type)
        {
            if (type == LogType.Warning) warnings.Add(text);
        }
        Log.MessageReceived += Collect;
        try
        {
            a.Sound.PlayMissionAudio(name);
            a.Sound.PlayMagicboxAudioByName(name);
        }
        finally { Log.MessageReceived -= Collect; }
        Assert.Empty(a.Heard());
        // One warning for each of the two calls.
        Assert.Equal(2, warnings.Count);
        // The refused name may itself hold a line break, which must not reach the log as it is.
        Assert.DoesNotContain(warnings, w => w.Contains('\n'));
        // A refused name still sets the throttle, as a played one would.
        Assert.Equal(a.Sound.Interval, a.Sound.Timers[(int)SoundTimer.MagicboxT]);
    }

    [Fact]
    public void Muted_the_player_still_runs_its_throttles()
    {
        using var a = new AudioHost();
        a.Sound.SoundOFF();
        a.Sound.Pizza();
        a.Sound.Pizza();
        // Two calls in one frame leave one start, so the throttle works while muted, and the start
        // is recorded with its mute flag rather than left out.
        var start = Assert.Single(a.Recorder.Starts);
        Assert.True(start.Mute);
        a.Sound.SoundON();
        a.Frame();
        a.Sound.Pizza();
        // If the throttle had dropped this call, the last start would still be the muted one and
        // the check would fail.
        Assert.False(a.Recorder.Starts[^1].Mute);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_later_scenes_players_hand_the_survivors_to_the_settings_and_go(bool withSettings)
    {
        using var a = new AudioHost("HomeScene");
        var sound = a.Sound;
        var music = a.Music;
        // A volume set by hand marks the first player, so a reset during the scene change would
        // show.
        sound.audiosource!.Volume = 0.4f;
        var clicks = sound.ClickClip;
        music.BG_Login();
        a.Frame(30);
        float playedFor = music.audiosource!.Time;
        SoundMusicButtonControll? settings = null;
        // The new scene places its own pair of players, which must give way to the pair that is
        // already there. The settings object, if wanted, is made first so that it exists when the
        // players arrive.
        a.Host.Scenes.Register("Next", () =>
        {
            if (withSettings) settings = new GameObject("Settings").AddComponent<SoundMusicButtonControll>();
            AudioPlayers.Place();
        });
        a.Host.Scenes.LoadNow("Next");
        a.Frame();

        Assert.Same(sound, SoundController.Sound);
        Assert.Same(music, MusicController.Music);
        Assert.Same(clicks, sound.ClickClip);
        Assert.Equal(0.4f, sound.audiosource.Volume);
        Assert.True(music.audiosource.IsPlaying);
        // A later position than before the change shows that the music ran on and did not restart.
        Assert.True(music.audiosource.Time > playedFor);
        Assert.Single(AllAlive<SoundController>());
        Assert.Single(AllAlive<MusicController>());
        if (withSettings)
        {
            Assert.Same(sound.GameObject, settings!.sound);
            Assert.Same(music.GameObject, settings.music);
        }
    }

    /// <summary>
    /// Looks under the roots of both the active and the persistent scene, since a surviving player
    /// may sit in either, and drops components that are already destroyed.
    /// </summary>
    internal static List<T> AllAlive<T>() where T : Component
    {
        var scenes = EngineHost.Current!.Scenes;
        return new[] { scenes.Active, scenes.Persistent }.SelectMany(s => s.Roots)
            .SelectMany(r => r.GetComponentsInChildren<T>()).Where(c => c.IsAlive()).ToList();
    }

    [Fact]
    public void A_destroyed_player_reads_as_empty()
    {
        using var a = new AudioHost();
        var sound = a.Sound;
        EngineObject.Destroy(sound.GameObject);
        Assert.Null(SoundController.Sound);
        // The ?. operator tests only for a true null reference, so the property must return null
        // itself for a destroyed player. No frame runs in between, so this has to hold at once.
        Assert.Null(Record.Exception(() => SoundController.Sound?.Click()));
    }
}
