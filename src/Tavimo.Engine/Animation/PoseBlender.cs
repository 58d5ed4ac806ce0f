/*
 * Blends animation clips in three stages that share one list of channels, a channel being one
 * property of one object. Add samples a clip's tracks into the channels' running sums, EndLayer
 * folds those sums into a pending value for each channel, and Apply writes the pending values to
 * the objects. Nothing reaches an object before Apply, so a later layer builds on the pending
 * value of an earlier one. Two index lists, _touched for the current layer and _posed for the
 * frame, spare the later stages a walk over all channels.
 */
namespace Tavimo.Engine;

/// <summary>
/// Mixes weighted clip samples into the values of the objects below one root and writes them. Per frame: for each
/// layer, <see cref="Add"/> every playing clip with its weight, then <see cref="EndLayer"/> with the layer's weight;
/// finally <see cref="Apply"/>. A value short of full weight keeps the rest of what the object shows; the active
/// flag switches at half weight and a sprite follows the heaviest contribution once it reaches half.
/// </summary>
internal sealed class PoseBlender
{
    /// <summary>
    /// Sum, Weight, BestWeight, BestSprite and Touched belong to the layer being added and are
    /// cleared by EndLayer. Value and SpriteValue hold the result of the layers so far and count
    /// only while Posed is set. Target and Component are cached lookups that Resolve renews.
    /// </summary>
    private sealed class Channel(string path, ClipProperty property, string? name)
    {
        public readonly string Path = path;
        public readonly ClipProperty Property = property;
        public readonly string? Name = name;
        public Transform? Target;
        public object? Component;
        public float Sum, Weight, BestWeight;
        public Sprite? BestSprite;
        public bool Touched;
        public float Value;
        public Sprite? SpriteValue;
        public bool Posed;
    }

    private readonly Transform _root;
    private readonly List<Channel> _channels = new();
    // A blender drives a few channels from a few clips: plain scans find them sooner than hashing would.
    private readonly List<(AnimationClip clip, int[] map)> _bindings = new();
    private int[] _touched = new int[16];
    private int _touchedCount;
    private int[] _posed = new int[16];
    private int _posedCount;
    private HashSet<string>? _warnedPaths;
    /// <summary>
    /// Set when this frame met something that a comparison of transform versions can't vouch for;
    /// Apply then reports Still as false.
    /// </summary>
    private bool _unsettled;

    public PoseBlender(Transform root) => _root = root;

    /// <summary>
    /// The last <see cref="Apply"/> changed nothing, and every value it mixed is the position, rotation or scale of a
    /// plain transform that it found: applying the same samples again changes nothing until one of those changes.
    /// </summary>
    public bool Still { get; private set; }

    /// <summary>The objects the last <see cref="Apply"/> wrote, by index below <see cref="AppliedCount"/>.</summary>
    public int AppliedCount { get; private set; }

    public Transform AppliedTarget(int i) => _channels[_posed[i]].Target!;

    public void Add(AnimationClip clip, float time, float weight)
    {
        if (weight <= 0f) return;
        int bound = BindingOf(clip);
        var map = bound >= 0 ? _bindings[bound].map : Bind(clip);
        var tracks = clip.Tracks;
        // A different number of tracks means the clip has changed since it was bound, so its map
        // is built again.
        if (map.Length != tracks.Count) map = Bind(clip);
        for (int i = 0; i < tracks.Count; i++)
        {
            var c = _channels[map[i]];
            if (!Resolve(c))
            {
                // An unresolved track is retried at the next Add, so the object may appear later;
                // until then the pose can't count as still.
                _unsettled = true;
                continue;
            }
            // Still rests on Transform.WorldVersion alone, so any other property, or a type
            // derived from Transform, rules it out.
            if (c.Property > ClipProperty.RotationZ || c.Target!.GetType() != typeof(Transform)) _unsettled = true;
            var track = tracks[i];
            if (c.Property == ClipProperty.Sprite)
            {
                // Sprites can't be mixed, so the heaviest clip wins; on equal weights the one
                // added first stays.
                if (weight > c.BestWeight) { c.BestWeight = weight; c.BestSprite = track.SampleSprite(time); }
            }
            else
            {
                c.Sum += track.SampleFloat(time) * weight;
                c.Weight += weight;
            }
            // Several clips can drive one channel, but it must be listed once, or EndLayer would
            // process it again with cleared sums.
            if (!c.Touched)
            {
                c.Touched = true;
                Push(ref _touched, ref _touchedCount, map[i]);
            }
        }
    }

    public void EndLayer(float layerWeight)
    {
        for (int i = 0; i < _touchedCount; i++)
        {
            var c = _channels[_touched[i]];
            if (c.Property == ClipProperty.Sprite)
            {
                // Starts from the sprite an earlier layer chose this frame, else from the one the
                // object shows.
                var baseSprite = c.Posed ? c.SpriteValue : ((ISpriteTarget)c.Component!).Sprite;
                // Both weights count: 0.8 in a layer of 0.6 gives 0.48 and keeps the base sprite,
                // while a layer of 0.7 gives 0.56 and switches.
                c.SpriteValue = c.BestWeight * layerWeight >= 0.5f ? c.BestSprite : baseSprite;
            }
            else
            {
                float baseValue = c.Posed ? c.Value : Read(c);
                // Missing weight is filled from the base, and excess weight is averaged out. With
                // base 2 and one sample of 10 at weight 0.25, the result is 2.5 + 1.5 = 4, and a
                // layer weight of 0.5 then gives 3. Samples 4 and 8 at full weight each give 12 /
                // 2 = 6.
                float layerValue = c.Weight >= 1f ? c.Sum / c.Weight : c.Sum + baseValue * (1f - c.Weight);
                c.Value = baseValue + (layerValue - baseValue) * layerWeight;
            }
            if (!c.Posed)
            {
                c.Posed = true;
                Push(ref _posed, ref _posedCount, _touched[i]);
            }
            // The next layer must start from empty sums; Value and Posed stay for it to build on.
            c.Sum = c.Weight = c.BestWeight = 0f;
            c.BestSprite = null;
            c.Touched = false;
        }
        _touchedCount = 0;
    }

    public void Apply()
    {
        long before = Transform.WorldVersion;
        for (int i = 0; i < _posedCount; i++)
        {
            var c = _channels[_posed[i]];
            // Cleared even when the target has gone, so the next frame doesn't take this value as
            // its base.
            c.Posed = false;
            if (c.Target.IsAlive()) Write(c);
        }
        // Compares the version from before the writes with the one after, so only changes made
        // during this call count.
        Still = !_unsettled && Transform.WorldVersion == before;
        AppliedCount = _posedCount;
        // Only the count is reset. The indices stay in _posed for AppliedTarget, which is valid
        // until the next EndLayer overwrites them. An object driven through several channels
        // appears once for each.
        _posedCount = 0;
        _unsettled = false;
    }

    private static void Push(ref int[] list, ref int count, int value)
    {
        if (count == list.Length) Array.Resize(ref list, count * 2);
        list[count++] = value;
    }

    private int BindingOf(AnimationClip clip)
    {
        for (int i = 0; i < _bindings.Count; i++)
            if (ReferenceEquals(_bindings[i].clip, clip)) return i;
        return -1;
    }

    /// <summary>
    /// Maps each track to a channel index, so that Add needs no search by path. Channels are only
    /// ever appended, which keeps the indices in older maps valid.
    /// </summary>
    private int[] Bind(AnimationClip clip)
    {
        var tracks = clip.Tracks;
        var map = new int[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
        {
            var t = tracks[i];
            // Tracks with the same path, property and name share a channel, also across clips;
            // this is what lets clips blend with each other.
            int idx = ChannelOf(t);
            if (idx < 0)
            {
                idx = _channels.Count;
                _channels.Add(new Channel(t.Path, t.Property, t.FloatName));
            }
            map[i] = idx;
        }
        int at = BindingOf(clip);
        if (at >= 0) _bindings[at] = (clip, map);
        else _bindings.Add((clip, map));
        return map;
    }

    private int ChannelOf(ClipTrack t)
    {
        for (int i = 0; i < _channels.Count; i++)
        {
            var c = _channels[i];
            if (c.Property == t.Property && c.Path == t.Path && c.Name == t.FloatName) return i;
        }
        return -1;
    }

    /// <summary>Finds (again, once it is gone) the object and component a channel drives; false when there is none.</summary>
    private bool Resolve(Channel c)
    {
        // A component found on the former object is useless for a new one, so it is dropped along
        // with the target.
        if (!c.Target.IsAlive())
        {
            c.Target = c.Path.Length == 0 ? _root : _root.Find(c.Path);
            c.Component = null;
            if (c.Target == null)
            {
                Warn(c, $"no object at '{c.Path}' below '{_root.GameObject.Name}'");
                return false;
            }
        }
        if (NeedsNoComponent(c.Property)) return true;
        // Only a destroyed engine object is looked up again; a component of any other kind is
        // kept.
        if (c.Component != null && c.Component is not EngineObject { IsDestroyed: true }) return true;
        var go = c.Target.GameObject;
        // For alpha, an IAlphaTarget is preferred to a colour. Read and Write test for the same
        // interface, so all three must agree.
        c.Component = c.Property switch
        {
            ClipProperty.Alpha => (object?)go.GetComponent<IAlphaTarget>() ?? go.GetComponent<IColorTarget>(),
            ClipProperty.Sprite => go.GetComponent<ISpriteTarget>(),
            ClipProperty.Float => go.GetComponent<IAnimatedFloats>(),
            _ => go.GetComponent<IColorTarget>(),
        };
        if (c.Component != null) return true;
        Warn(c, $"'{go.Name}' has nothing to take its {c.Property}");
        return false;
    }

    private static bool NeedsNoComponent(ClipProperty p) => p <= ClipProperty.RotationZ || p == ClipProperty.Active;

    /// <summary>Logs a skipped track once per path.</summary>
    private void Warn(Channel c, string what)
    {
        // Keyed by path alone: a second problem at the same path is not logged.
        if ((_warnedPaths ??= new HashSet<string>()).Add(c.Path)) Log.Warning($"Animation track skipped: {what}.");
    }

    /// <summary>
    /// Needs a channel that Resolve has accepted, as the casts rely on its component. Sprites don't
    /// come through here; EndLayer handles them itself.
    /// </summary>
    private static float Read(Channel c)
    {
        var t = c.Target!;
        switch (c.Property)
        {
            case ClipProperty.PositionX: return t.LocalPosition.X;
            case ClipProperty.PositionY: return t.LocalPosition.Y;
            case ClipProperty.PositionZ: return t.LocalPosition.Z;
            case ClipProperty.ScaleX: return t.LocalScale.X;
            case ClipProperty.ScaleY: return t.LocalScale.Y;
            case ClipProperty.ScaleZ: return t.LocalScale.Z;
            case ClipProperty.RotationZ: return t.LocalRotation;
            // As 1 or 0 the flag blends like a number: an active object under an inactive sample
            // of weight 0.4 gets 0.6, and Write keeps it active.
            case ClipProperty.Active: return t.GameObject.ActiveSelf ? 1f : 0f;
            case ClipProperty.Alpha: return c.Component is IAlphaTarget a ? a.Alpha : ((IColorTarget)c.Component!).Color.A;
            case ClipProperty.ColorR: return ((IColorTarget)c.Component!).Color.R;
            case ClipProperty.ColorG: return ((IColorTarget)c.Component!).Color.G;
            case ClipProperty.ColorB: return ((IColorTarget)c.Component!).Color.B;
            case ClipProperty.ColorA: return ((IColorTarget)c.Component!).Color.A;
            case ClipProperty.Float: return ((IAnimatedFloats)c.Component!).GetAnimatedFloat(c.Name!);
            default: return 0f;
        }
    }

    /// <summary>
    /// A channel holds a single axis or colour part, so the whole value is read back, one part
    /// replaced and the rest kept, including parts that other channels wrote earlier in the same
    /// Apply.
    /// </summary>
    private static void Write(Channel c)
    {
        var t = c.Target!;
        float v = c.Value;
        switch (c.Property)
        {
            case ClipProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
            case ClipProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
            case ClipProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
            case ClipProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
            case ClipProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
            case ClipProperty.ScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
            case ClipProperty.RotationZ: t.LocalRotation = v; break;
            case ClipProperty.Active: t.GameObject.SetActive(v >= 0.5f); break;
            case ClipProperty.Sprite: ((ISpriteTarget)c.Component!).Sprite = c.SpriteValue; break;
            case ClipProperty.Alpha:
                if (c.Component is IAlphaTarget a) a.Alpha = v;
                else { var ct = (IColorTarget)c.Component!; ct.Color = ct.Color with { A = v }; }
                break;
            case ClipProperty.ColorR: { var ct = (IColorTarget)c.Component!; ct.Color = ct.Color with { R = v }; break; }
            case ClipProperty.ColorG: { var ct = (IColorTarget)c.Component!; ct.Color = ct.Color with { G = v }; break; }
            case ClipProperty.ColorB: { var ct = (IColorTarget)c.Component!; ct.Color = ct.Color with { B = v }; break; }
            case ClipProperty.ColorA: { var ct = (IColorTarget)c.Component!; ct.Color = ct.Color with { A = v }; break; }
            case ClipProperty.Float: ((IAnimatedFloats)c.Component!).SetAnimatedFloat(c.Name!, v); break;
        }
    }
}
