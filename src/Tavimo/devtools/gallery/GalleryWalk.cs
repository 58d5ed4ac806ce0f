using System.Text.Json;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// One state of the gallery, walked in this process: the start screen, then the home, the map and a level, each
/// pictured as it shows and then with each panel of its row of <see cref="DevScenes.Table"/> that a control on it
/// opens, every control tapped in turn as a player would (the scene entered again whenever a tap left it or a panel
/// would not close), and the panels of <see cref="GalleryOpeners"/> that open from inside another panel or by a call.
/// Each picture gets the layout check. A listed panel no tap opened is listed with why.
/// </summary>
public sealed class GalleryWalk
{
    /// <summary>Frames a scene is given to show before it is given up.</summary>
    private const int ShowLimit = 2400;

    /// <summary>Frames after a tap before what it opened is looked at, and after that before the picture.</summary>
    private const int TapFrames = 60, SettleFrames = 30, CoverLimit = 600;

    /// <summary>Frames an opener's panel is waited for after its last step.</summary>
    private const int OpenLimit = 180;

    /// <summary>Frames the login and the events' list are waited for, online.</summary>
    private const int LoginLimit = 1200;

    /// <summary>How a panel the server offers is listed offline, where a player sees the network notice in its place.</summary>
    public const string NeedsServer = "needs the server (offline: the network notice): ";

    /// <summary>How a listed panel is given that nothing reached and no reason explains: a way to it is missing.</summary>
    public const string NotReached = "no control on the screen opened it in this state";

    /// <summary>How a panel is given whose way in stopped short (a step not there, the panel not up): a fault to look at.</summary>
    public const string WayFailed = "its way in failed: ";

    /// <summary>Frames a step of the first visit is waited for.</summary>
    private const int StepLimit = 400;

    /// <summary>Steps of a guide followed before the walk goes on regardless.</summary>
    private const int GuideSteps = 8;

    private readonly GalleryHands _hands;
    private readonly GalleryDrags _drags;
    private readonly GalleryStates.State _state;
    private readonly string _dir;
    private readonly List<GalleryShot> _shots = new();
    private readonly List<GalleryTap> _taps = new();

    /// <summary>The findings given so far in each scene: a fault seen under several panels is given with the first picture that shows it.</summary>
    private readonly HashSet<(string, string, string, string)> _reported = new();
    private readonly HashSet<string> _files = new(StringComparer.Ordinal);

    /// <summary>The objects up once the scene showed: what a tap makes appear beyond them is a panel.</summary>
    private HashSet<GameObject> _base = new();

    /// <summary>The panels pictured as they came up before their scene showed, by scene and name.</summary>
    private readonly HashSet<(string Scene, string Panel)> _early = new();

    private readonly bool _online;

    /// <summary>The state's name in the gallery: its own, with "-online" against the server.</summary>
    private readonly string _label;

    private GalleryWalk(GalleryHands hands, GalleryDrags drags, GalleryStates.State state, bool online, string dir)
    {
        (_hands, _drags, _state, _online, _label, _dir) = (hands, drags, state, online, Label(state, online), dir);
        hands.Missed += Found;
    }

    /// <summary>A real tap's finding, given with the last picture, of the screen it was tapped on.</summary>
    private void Found(RealTaps.Miss miss)
    {
        int last = _shots.FindLastIndex(s => s.File != null);
        if (last < 0) return;
        var shot = _shots[last];
        var finding = RealTaps.Finding(miss, shot.Panel == "screen" ? shot.Scene : shot.Scene + "/" + shot.Panel, _label);
        if (_reported.Add((shot.Scene, finding.Kind, finding.Path, finding.Detail))) _shots[last] = shot with { Findings = [.. shot.Findings, finding] };
    }

    public static string Label(GalleryStates.State state, bool online) => online ? state.Name + "-online" : state.Name;

    /// <summary>Walks <paramref name="state"/> on <paramref name="host"/> (its taps sent through the X server with <paramref name="realInput"/>), writes its pictures into <paramref name="dir"/> and their list to <see cref="StateFile"/>; 0 when every scene showed.</summary>
    public static int Run(EngineHost host, GalleryStates.State state, bool online, string dir, bool realInput = false)
    {
        if (GalleryDir.Check(dir) is { } why)
        {
            Log.Error("gallery: " + why);
            return 2;
        }
        using var hands = new GalleryHands(host) { Real = realInput ? RealTaps.OfThisWindow() : null };
        if (realInput && hands.Real == null) return 1;
        using var drags = new GalleryDrags(hands);
        // The home's start applies it to the fresh record, as `--unlock` does.
        BoosterDevSwitches.Unlock = state.Unlock;
        var walk = new GalleryWalk(hands, drags, state, online, dir);
        bool shown = walk.Walk();
        GalleryDir.Write(StateFile(dir, walk._label), JsonSerializer.Serialize(new GalleryStateWalk(walk._shots, walk._taps), GalleryJson.Options));
        return shown ? 0 : 1;
    }

    /// <summary>Where a state's walk leaves its list of pictures for the gallery to gather.</summary>
    public static string StateFile(string dir, string state) => Path.Combine(dir, GalleryDir.States, state + ".json");

    private bool Walk()
    {
        if (!Enter(GalleryScenes.Start)) return false;
        Visit(GalleryScenes.Start);
        if (!Begin()) return false;
        bool all = true;
        foreach (var scene in GalleryScenes.Walked)
        {
            if (_hands.Quit) break;
            if (!Enter(scene))
            {
                all = false;
                continue;
            }
            Visit(scene);
        }
        return all;
    }

    /// <summary>From the start screen into the home as a player: the agreement ticked, 开始游戏; then the first visit, pictured step by step, or played through.</summary>
    private bool Begin()
    {
        if (!Enter(GalleryScenes.Start)) return false;
        foreach (var target in (string[])["useragree", "StartButton"])
            if (Find(target) is { } go) _hands.Tap(go);
        _hands.ClearMarks();
        if (!_hands.Until(() => _hands.Marked(GalleryScenes.Home.Shown), ShowLimit))
        {
            _shots.Add(GalleryShot.Missing(GalleryScenes.Home.Name, "screen", _label, "the home did not show after 开始游戏"));
            return false;
        }
        _hands.Frames(90);
        // Online the login and the events' list come before the first visit goes on, as for a player on a good line.
        if (_online && !_hands.Until(() => DataBaseLoad.Hub.Islogin && Profile.Protocal.State.is_ActivityInfoGet, LoginLimit))
            Log.Warning($"gallery: no login and events after {LoginLimit} frames");
        foreach (var (label, target) in GalleryScenes.FirstVisit)
        {
            _hands.Until(() => Find(target) != null, StepLimit);
            var go = Find(target);
            if (!_state.PastFirstVisit) Picture(GalleryScenes.Home.Name, "first visit: " + label, go == null ? "not shown" : "before " + target);
            if (go == null) continue;
            _hands.Tap(go);
            _hands.Frames(SettleFrames);
        }
        return true;
    }

    private bool Enter(GalleryScenes.Scene scene)
    {
        _hands.ClearMarks();
        scene.Enter();
        // A panel up before the scene shows (the notice board, an update's question) is pictured once and answered.
        for (int i = 0; i < ShowLimit && !_hands.Quit && !(_hands.Marked(scene.Shown) && scene.Rests()); i++)
        {
            if (i % SettleFrames == SettleFrames - 1 && ScreenObjects.OpenPopups() is [var top, ..])
            {
                if (_early.Add((scene.Name, top.Name))) Picture(scene.Name, top.Name, "opens by itself as the scene loads", [top]);
                if ((GalleryScenes.CloseControl(top) ?? ObjectPath.Hierarchy().FirstOrDefault(go => ScreenObjects.Under(go, top) && ScreenObjects.Pressable(go))) is { } answer)
                    _hands.Tap(answer);
            }
            _hands.Frames(1);
        }
        if (_hands.Marked(scene.Shown) && scene.Rests())
        {
            _hands.Frames(scene.Settle);
            return Rested();
        }
        _shots.Add(GalleryShot.Missing(scene.Name, "screen", _label, $"\"{scene.Shown}\" not marked after {ShowLimit} frames"));
        return false;
    }

    /// <summary>The scene's own picture, then each control of it tapped in turn for the listed panels it opens; then the listed panels still unseen, with why.</summary>
    private void Visit(GalleryScenes.Scene scene)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var open = ScreenObjects.OpenPopups();
        // A popup that opened by itself covers the scene on purpose: the screen is checked under it as under a panel.
        Picture(scene.Name, "screen", "entered", open);
        foreach (var popup in open)
        {
            seen.Add(popup.Name);
            Picture(scene.Name, popup.Name, "opens by itself", [popup]);
        }
        if (!_state.PastFirstVisit)
        {
            Unseen(scene, seen, "the first visit leads the new player; the panels are walked in the other states");
            return;
        }
        if (open.Count > 0 && !(Close() && Rested())) Enter(scene);
        FollowGuide(scene);
        var tried = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in Candidates())
        {
            if (_hands.Quit) return;
            if (!AtBase(scene))
            {
                Log.Warning($"gallery: {scene.Name} could not be brought back to rest; its controls after {path} are not tried");
                _shots.Add(GalleryShot.Missing(scene.Name, "(controls from " + path + ")", _label, "the scene could not be brought back to rest to tap them"));
                break;
            }
            if (!tried.Add(Family(path))) continue;
            // A panel closed may leave the scene's controls hidden: the scene is entered again for them (and a popup
            // its login brings answered).
            if ((Find(path) ?? (Enter(scene) && AtBase(scene) ? Find(path) : null)) is not { } control) continue;
            var before = Panels().Select(p => p.Name).ToHashSet();
            if (TapLeaves(scene, path, control)) continue;
            var opened = Panels().Where(p => !before.Contains(p.Name)).ToList();
            if (opened.Any(p => !Dimmer(p))) opened.RemoveAll(Dimmer);
            var names = string.Join(" + ", opened.Select(p => p.Name));
            Tapped(scene.Name, path, opened.Count == 0 ? null : names);
            if (opened.Count == 0) continue;
            // Panels another control opened already are pictured again under this control's name: they may show another page.
            bool first = opened.Aggregate(false, (any, p) => seen.Add(p.Name) | any);
            var label = first ? names : $"{names} ({control.Name})";
            if (!first && !seen.Add(label)) continue;
            _hands.Frames(SettleFrames);
            // A reply may bring a popup over the panel meanwhile (a claim's reward): it is checked as shown with it.
            opened.AddRange(Panels().Where(p => !before.Contains(p.Name) && !opened.Contains(p) && !Dimmer(p)));
            Picture(scene.Name, label, "tap " + path, opened);
            Drag(scene.Name, label, "tap " + path, opened);
            Inside(scene, path, opened, label, seen);
        }
        foreach (var opener in GalleryOpeners.Of(scene.Name))
        {
            if (_hands.Quit) return;
            // A panel pictured as it opened by itself while the scene loaded (the sign-in once a login) is not
            // opened again: the game opens it once.
            if (seen.Contains(opener.Panel) || _early.Contains((scene.Name, opener.Panel)) || !AtBase(scene)) continue;
            if (opener.Server is { } server && !_online)
            {
                seen.Add(opener.Panel);
                _shots.Add(GalleryShot.Missing(scene.Name, opener.Panel, _label, NeedsServer + server));
                continue;
            }
            if (opener.Unlock > (DataLoader.player?.Unlocklevel ?? 1))
            {
                seen.Add(opener.Panel);
                _shots.Add(GalleryShot.Missing(scene.Name, opener.Panel, _label, $"opens from level {opener.Unlock}"));
                continue;
            }
            if (opener.Unmet?.Invoke() is { } unmet)
            {
                seen.Add(opener.Panel);
                _shots.Add(GalleryShot.Missing(scene.Name, opener.Panel, _label, unmet));
                continue;
            }
            // A control tapped before may have led away from the scene a little later (an ad watched that starts
            // the level): the way in is taken again from the scene.
            var why = Open(opener);
            if (why != null && SceneManager.ActiveSceneName != scene.Name && AtBase(scene)) why = Open(opener);
            if (why != null)
            {
                seen.Add(opener.Panel);
                _shots.Add(GalleryShot.Missing(scene.Name, opener.Panel, _label, WayFailed + why));
                continue;
            }
            seen.Add(opener.Panel);
            _hands.Frames(opener.Settle);
            Over(scene, opener, seen);
            var up = Panels().Where(p => p.Name == opener.Panel).ToList();
            Picture(scene.Name, opener.Panel, string.Join(", ", opener.Steps), up);
            Drag(scene.Name, opener.Panel, string.Join(", ", opener.Steps), up);
            if (up.Count > 0) Inside(scene, opener.Steps[^1], up, opener.Panel, seen);
        }
        // A tap inside the last panel may have left the scene (the win's list goes home): it is entered again so
        // its row lists the panels left.
        if (SceneManager.ActiveSceneName != scene.Name && !_hands.Quit) Enter(scene);
        Unseen(scene, seen, NotReached);
    }

    /// <summary>
    /// The popups the moment brought over the opener's panel (the win's red packet over its page), each pictured as
    /// it came, then closed as a player closes it, so the panel is pictured as it shows after them.
    /// </summary>
    private void Over(GalleryScenes.Scene scene, GalleryOpeners.Opener opener, HashSet<string> seen)
    {
        var open = ScreenObjects.OpenPopups();
        int panel = open.FindIndex(p => p.Name == opener.Panel);
        foreach (var over in open.Take(Math.Max(panel, 0)))
        {
            if (seen.Add(over.Name)) Picture(scene.Name, $"{opener.Panel} › {over.Name}", string.Join(", ", opener.Steps), [over]);
            if (GalleryScenes.CloseControl(over) is not { } shut) continue;
            _hands.Tap(shut);
            _hands.Frames(TapFrames);
        }
    }

    /// <summary>The home guide's 继续 button.</summary>
    private const string GuideNext = "GuideBtn";

    /// <summary>
    /// While a guide rings a control (its square or circle mark is up), each step is pictured and the ring's
    /// middle tapped, as a player follows the guide; a step that asks for the house's zoom is pictured and the wheel
    /// turned over the house. Then the scene is entered again when the guide led away.
    /// </summary>
    private void FollowGuide(GalleryScenes.Scene scene)
    {
        for (int step = 1; step <= GuideSteps && !_hands.Quit && SceneManager.ActiveSceneName == scene.Name; step++)
        {
            var ring = ObjectPath.Hierarchy().FirstOrDefault(go => go.ActiveInHierarchy && go.Name is GuideOverlay.Square or GuideOverlay.Circle);
            if (ring == null && MapGuideCtrl._guide.AliveOrNull() is { is_start: true, AsksForZoom: true })
            {
                Picture(scene.Name, $"guide step {step}", "the guide asks for the zoom");
                if (Zoom()) continue;
                break;
            }
            if (ring == null) break;
            Picture(scene.Name, $"guide step {step}", "the guide rings " + ScreenObjects.PathOf(ring.Transform.Parent?.GameObject ?? ring));
            // A step that only explains what it frames goes on by its 继续, which the player taps.
            var next = ObjectPath.Hierarchy().FirstOrDefault(go => go.Name == GuideNext && ScreenObjects.Pressable(go));
            _hands.Tap(next ?? ring);
            _hands.Frames(TapFrames + SettleFrames);
        }
        if (SceneManager.ActiveSceneName != scene.Name || Panels().Count > 0) Enter(scene);
    }

    /// <summary>Frames the house is given to come to rest after a wheel step.</summary>
    private const int ZoomLimit = 240;

    /// <summary>
    /// The zoom guide's pinch as a player with a mouse makes it: a wheel step into a room over the middle of the
    /// screen, then one out to the whole house. False, with a line (and with real input a finding), when the guide
    /// still asks for it.
    /// </summary>
    private bool Zoom()
    {
        var middle = new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f);
        bool read = true;
        foreach (int steps in (int[])[1, -1])
        {
            read &= _hands.Wheel(middle, steps);
            _hands.Frames(1);
            _hands.Until(() => CameraMovement.mcamera.AliveOrNull()?._gestureScrollRect.AliveOrNull() is not { } view || GestureScrollRect.IsResting(view.gestureScrollRectState), ZoomLimit);
        }
        _hands.Frames(SettleFrames);
        bool asks = MapGuideCtrl._guide.AliveOrNull() is { is_start: true, AsksForZoom: true }
            && !ObjectPath.Hierarchy().Any(go => go.ActiveInHierarchy && go.Name is GuideOverlay.Square or GuideOverlay.Circle);
        if (!asks) return true;
        var detail = read ? "a wheel step in and one out over the house leave the zoom guide asking for them" : "the wheel's steps over the house were not read";
        Log.Warning("gallery: " + detail);
        if (_hands.Real != null && CameraMovement.mcamera.AliveOrNull()?._gestureScrollRect.AliveOrNull() is { RectTransform: { } house } view)
            Found(new RealTaps.Miss(ScreenObjects.PathOf(view.GameObject), detail, ScreenObjects.ScreenRect(house), null));
        return false;
    }

    private static float Area(GameObject go) => ScreenObjects.ScreenRect(go.RectTransform!) is var r ? r.Width * r.Height : 0;

    /// <summary>Frames a moment that covers a panel just opened is waited for.</summary>
    private const int MomentLimit = 600;

    /// <summary>Controls of a panel tapped, each family once, at most this many.</summary>
    private const int InnerTaps = 16;

    /// <summary>A part of a panel this share of it or more that a tap shows is a page of it.</summary>
    private const float PageShare = 0.2f;

    /// <summary>
    /// The controls of an open panel tapped in turn, its close aside: a panel one opens is pictured (then closed), and
    /// so is a page of the panel one shows (a part of it a fifth of its size or more newly up). The panel is opened
    /// again by <paramref name="opener"/> whenever a tap closed it.
    /// </summary>
    private void Inside(GalleryScenes.Scene scene, string opener, List<GameObject> panels, string label, HashSet<string> seen)
    {
        var panel = panels[0];
        var closes = panels.Select(GalleryScenes.CloseControl).ToList();
        List<GameObject> Own() => ScreenObjects.Controls().Where(go => panels.Any(p => ScreenObjects.Under(go, p)) && !closes.Contains(go)).ToList();
        List<string> Reachable() => Own().Where(go => EventSystem.Current?.Raycast(Taps.ScreenCentre(go)) is { } hit && ScreenObjects.Under(hit, go))
            .Select(ScreenObjects.PathOf).ToList();
        var inner = Reachable();
        // Still up, with controls the taps do not reach or a part of it hidden meanwhile.
        bool Covered() => panels.Any(p => p.ActiveInHierarchy) && (Own().Count > 0 || panels.Any(p => !p.ActiveInHierarchy));
        // A moment the opening started may cover the panel's controls a while (a gift claimed as the level panel
        // opens: its mask, its flight, then its reward): it is waited for and the popup it brings answered, as a
        // player does, before the controls are tried.
        for (int waited = 0; inner.Count == 0 && Covered() && waited < MomentLimit && !_hands.Quit; waited += SettleFrames)
        {
            _hands.Frames(SettleFrames);
            if (ScreenObjects.OpenPopups().FirstOrDefault(p => !panels.Contains(p)) is { } over)
            {
                // A listed popup over it with no answer to give holds the panel: its controls are left.
                if (GalleryScenes.CloseControl(over) is not { } answer) break;
                if (seen.Add(over.Name)) Picture(scene.Name, $"{label} › {over.Name}", $"tap {opener}, then wait", [over]);
                _hands.Tap(answer);
                _hands.Frames(TapFrames);
            }
            inner = Reachable();
        }
        var tried = new HashSet<string>(StringComparer.Ordinal);
        foreach (var path in inner)
        {
            if (_hands.Quit || tried.Count >= InnerTaps || !tried.Add(Family(path))) continue;
            if (!panel.IsAlive() || !panel.ActiveInHierarchy || Find(path) == null)
            {
                if (!AtBase(scene) || Find(opener) is not { } again) return;
                _hands.Tap(again);
                _hands.Frames(TapFrames);
                if (Panels().FirstOrDefault(p => p.Name == panel.Name) is not { } reopened) return;
                panel = reopened;
            }
            if (Find(path) is not { } control) continue;
            var before = ObjectPath.Hierarchy().Where(go => go.ActiveInHierarchy).ToHashSet();
            var beforePanels = Panels().Select(p => p.Name).ToHashSet();
            if (TapLeaves(scene, path, control)) continue;
            GameObject? Opened() => Panels().FirstOrDefault(p => !beforePanels.Contains(p.Name) && !panels.Contains(p));
            var opened = Opened();
            bool page = panels.Any(p => p.ActiveInHierarchy && ObjectPath.Hierarchy().Any(go => go.ActiveInHierarchy && !before.Contains(go) && ScreenObjects.Under(go, p)
                && go.RectTransform != null && Area(go) >= PageShare * Area(p)));
            // What shows on the panel may lead to another a little later (a payment's flight, then the skin choice).
            if (opened == null && page)
            {
                _hands.Frames(SettleFrames);
                opened = Opened();
            }
            if (opened != null)
            {
                Tapped(scene.Name, path, opened.Name);
                if (!seen.Add(opened.Name)) continue;
                _hands.Frames(SettleFrames);
                Picture(scene.Name, $"{label} › {opened.Name}", $"tap {opener}, {path}", [opened]);
                Drag(scene.Name, $"{label} › {opened.Name}", $"tap {opener}, {path}", [opened]);
                if (GalleryScenes.CloseControl(opened) is { } shut)
                {
                    _hands.Tap(shut);
                    _hands.Frames(TapFrames);
                }
                continue;
            }
            Tapped(scene.Name, path, page ? "a page of " + panel.Name : null);
            if (page && seen.Add($"{label} › {control.Name}"))
            {
                _hands.Frames(SettleFrames);
                Picture(scene.Name, $"{label} › {control.Name}", $"tap {opener}, {path}", panels);
                Drag(scene.Name, $"{label} › {control.Name}", $"tap {opener}, {path}", panels);
            }
        }
    }

    /// <summary>What a tap did, for the gallery's list of controls: a panel, a page, another scene, or nothing.</summary>
    /// <summary>Taps a control; true, noted, when the tap quit the game (the scene entered again) or left the scene.</summary>
    private bool TapLeaves(GalleryScenes.Scene scene, string path, GameObject control)
    {
        _hands.Tap(control);
        _hands.After(TapFrames);
        if (_hands.QuitByTap)
        {
            Tapped(scene.Name, path, "quits the game");
            Enter(scene);
            return true;
        }
        if (SceneManager.ActiveSceneName == scene.Name) return false;
        Tapped(scene.Name, path, "scene " + SceneManager.ActiveSceneName);
        return true;
    }

    private void Tapped(string scene, string path, string? result)
    {
        Log.Info($"gallery: {scene}: {path} → {result ?? "nothing seen"}");
        _taps.Add(new GalleryTap(scene, _label, path, result));
    }

    /// <summary>Runs an opener's steps; null when its panel is up, else why not.</summary>
    private string? Open(GalleryOpeners.Opener opener)
    {
        opener.Prepare?.Invoke();
        foreach (var step in opener.Steps)
        {
            // A control past its list's view is dragged into it first, as a player drags the list.
            if (step.StartsWith(GalleryOpeners.DragTo, StringComparison.Ordinal))
            {
                var target = step[GalleryOpeners.DragTo.Length..];
                if (!_hands.Until(() => Find(target) != null, OpenLimit) || Find(target) is not { } far || !_drags.Bring(far)) return $"{step}: not brought into its list's view";
                continue;
            }
            if (step.Contains('/') || ControllerCall.Parse(step) is not { } call)
            {
                // A page the last step opens may come up after its animation.
                if (!_hands.Until(() => Find(step) != null, OpenLimit) || Find(step) is not { } go) return $"{step}: not on the screen";
                _hands.Tap(go);
            }
            else if (!call.Invoke(DevScenes.Controller())) return $"{step}: no such call";
            _hands.After(TapFrames);
        }
        return _hands.Until(() => Panels().Any(p => p.Name == opener.Panel) || opener.Shown?.Invoke() == true, opener.Limit) ? null : "not up after " + string.Join(", ", opener.Steps);
    }

    /// <summary>The listed panels of the scene not pictured, each with <paramref name="why"/>; those not built yet are named by their place in the row.</summary>
    private void Unseen(GalleryScenes.Scene scene, HashSet<string> seen, string why)
    {
        if (DevScenes.Table.GetValueOrDefault(scene.Name) is not { } row) return;
        NoteRow();
        int k = 0;
        foreach (var popup in row.Popups())
        {
            // A panel made and dropped again during the walk (the task panel, a packet) keeps the name it was seen by.
            var key = popup.IsAlive() ? popup!.Name : _rowNames.GetValueOrDefault((scene.Name, k)) ?? $"#{k}";
            var name = key.StartsWith('#') ? key + " (not made in this state)" : key;
            k++;
            if (!seen.Add(name) || _early.Contains((scene.Name, name))) continue;
            _shots.Add(GalleryShot.Missing(scene.Name, name, _label, _state.PastFirstVisit ? GalleryReasons.Of(scene.Name, key, _online) ?? why : why));
        }
    }

    /// <summary>The names of the running scene's listed panels by their place in its row, as made so far.</summary>
    private readonly Dictionary<(string, int), string> _rowNames = new();

    private void NoteRow()
    {
        int k = 0;
        foreach (var popup in DevScenes.Running?.Popups() ?? [])
        {
            if (popup.IsAlive()) _rowNames[(SceneManager.ActiveSceneName, k)] = popup!.Name;
            k++;
        }
    }

    /// <summary>The scene is up with no listed panel open; entered again when not.</summary>
    private bool AtBase(GalleryScenes.Scene scene)
    {
        if (SceneManager.ActiveSceneName == scene.Name && Panels().Count == 0) return true;
        if (SceneManager.ActiveSceneName == scene.Name && Close()) return Rested();
        return Enter(scene) && (Panels().Count == 0 || Close() && Rested());
    }

    /// <summary>
    /// The scene at rest after its panels closed: what is up now is its base, so a dimmer that was up with a popup
    /// that opened by itself counts as a panel's again when a control shows it.
    /// </summary>
    private bool Rested()
    {
        _base = ObjectPath.Hierarchy().Where(go => go.ActiveInHierarchy).ToHashSet();
        return true;
    }

    /// <summary>Closes the panels up by their own close controls, the top one first; whether none is left.</summary>
    private bool Close()
    {
        for (int i = 0; i < 4; i++)
        {
            var open = Panels();
            if (open.Count == 0) return true;
            if (GalleryScenes.CloseControl(open[0]) is not { } close) return false;
            _hands.Tap(close);
            _hands.Frames(TapFrames);
        }
        return Panels().Count == 0;
    }

    /// <summary>A screen-wide picture with nothing drawn under it: the dimmer behind a panel, not the panel.</summary>
    private bool Dimmer(GameObject go) =>
        ScreenObjects.OpenPopups().All(p => p != go) && Area(go) >= 0.9f * ScreenObjects.Screen.Width * ScreenObjects.Screen.Height
        && !go.Transform.Children.Any(c => c.GameObject.ActiveSelf && c.GameObject.GetComponentInChildren<Graphic>() != null);

    /// <summary>Below this share of the screen, a new object is a part of the scene, not a panel.</summary>
    private const float PanelShare = 0.2f;

    /// <summary>
    /// The panels up: the listed ones open, the top one first, then the objects not up when the scene showed that
    /// cover a fifth of the screen or more (the unlisted panels a control opened), the topmost new one of each.
    /// </summary>
    private List<GameObject> Panels()
    {
        var panels = ScreenObjects.OpenPopups();
        var screen = ScreenObjects.Screen;
        foreach (var go in ObjectPath.Hierarchy())
        {
            if (!go.ActiveInHierarchy || _base.Contains(go) || go.RectTransform is not { } rect || panels.Any(p => ScreenObjects.Under(go, p))
                || go.GetComponentInChildren<Graphic>() is not { RaycastTarget: true }) continue;
            var r = ScreenObjects.ScreenRect(rect).Intersect(screen);
            if (r.Width * r.Height >= PanelShare * screen.Width * screen.Height) panels.Add(go);
        }
        return panels;
    }

    /// <summary>The paths of the scene's controls a tap reaches, outside any open panel.</summary>
    private static List<string> Candidates()
    {
        var events = EventSystem.Current;
        return ScreenObjects.Controls().Where(go => events?.Raycast(Taps.ScreenCentre(go)) is { } hit && ScreenObjects.Under(hit, go))
            .Select(ScreenObjects.PathOf).ToList();
    }

    /// <summary>A path with its sibling indices dropped: the controls of one list are tried once.</summary>
    private static string Family(string path) => System.Text.RegularExpressions.Regex.Replace(path, @"\[\d+\]", "");

    private static GameObject? Find(string path) =>
        ObjectPath.Parse(path, out _) is { } p ? p.FindActive(DevScenes.Controller()) : null;

    /// <summary>Lists dragged in one panel's picture at most.</summary>
    private const int MostLists = 6;

    /// <summary>
    /// Each list, tab strip and paged view of the panels shown dragged to its far end, and pictured as it rests
    /// there (a paged view on each page); the pictures' opener says what was dragged. The lists stay where the drags
    /// left them, as a player's would, so the controls tried next are those then in view.
    /// </summary>
    private void Drag(string scene, string panel, string opener, IReadOnlyList<GameObject> panels)
    {
        if (panels.Count == 0) return;
        foreach (var path in GalleryDrags.Lists(panels).Take(MostLists).Select(s => ScreenObjects.PathOf(s.GameObject)).ToList())
        {
            if (_hands.Quit || Find(path)?.GetComponent<ScrollRect>() is not { } scroll) continue;
            bool paged = GalleryDrags.Paged(scroll);
            int page = 1;
            int moved = _drags.ToFarEnd(scroll, () =>
            {
                page++;
                _hands.Frames(SettleFrames);
                var where = paged ? $"page {page}" : "its far end";
                Picture(scene, $"{panel} › drag {scroll.GameObject.Name}" + (paged ? $" page {page}" : ""), $"{opener}, then drag {path} to {where}", panels);
            });
            Log.Info($"gallery: {scene}/{panel}: dragged {path} {moved} times");
        }
    }

    private void Picture(string scene, string panel, string opener, IReadOnlyList<GameObject>? shown = null)
    {
        // A panel up under the scene's loading cover is pictured once the cover has gone.
        if (shown is { Count: > 0 } && !_hands.Until(() => !GalleryShot.UnderCover(shown), CoverLimit))
            Log.Warning($"gallery: {scene}/{panel} still under a cover after {CoverLimit} frames");
        NoteRow();
        var file = GalleryFiles.Name(scene, panel, _label, _files);
        // Shot into a file of its own, then renamed over the name (headless takes no picture: nothing is left).
        var temp = GalleryDir.Temp(Path.Combine(_dir, file));
        _hands.Shoot(temp);
        if (new FileInfo(temp).Length > 0) File.Move(temp, Path.Combine(_dir, file), overwrite: true);
        else File.Delete(temp);
        var findings = LayoutCheck.Run(panel == "screen" ? scene : scene + "/" + panel, _label, shown ?? [])
            .Where(f => _reported.Add((scene, f.Kind, f.Path, f.Detail))).ToList();
        _shots.Add(new GalleryShot(scene, panel, _label, file, opener, null, findings));
    }
}
