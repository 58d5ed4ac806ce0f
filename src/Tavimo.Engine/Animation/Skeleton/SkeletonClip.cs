/*
 * Stores the keyframes of one named animation and samples them at a given time. The public key
 * methods return the clip so calls can be chained; each turns a bone or slot name into its index
 * in the owning skeleton data, finds or adds the matching timeline, and inserts the key in time
 * order. The sampling methods rely on that order to find the segment around a time and blend its
 * two keys. Playback time is kept by the caller, not here.
 */
using System.Numerics;

namespace Tavimo.Engine;

public enum BoneProperty { Rotate, Translate, Scale }

/// <summary>A key of a skeleton timeline; the segment to the next key follows <see cref="Ease"/>, or holds when stepped.</summary>
public readonly record struct SkeletonKey<T>(float Time, T Value, Ease Ease = Ease.Linear, bool Stepped = false);

/// <summary>
/// A named skeleton animation: bone timelines (rotation in degrees added to the rest pose, translation added,
/// scale multiplied) and slot timelines (colour, attachment by name).
/// </summary>
public sealed class SkeletonClip
{
    internal sealed class BoneTimeline(int bone, BoneProperty property)
    {
        public readonly int Bone = bone;
        public readonly BoneProperty Property = property;
        /// <summary>
        /// For Rotate the degrees sit in X and Y is 0, so all three properties share one key type
        /// and one sampler.
        /// </summary>
        public readonly List<SkeletonKey<Vector2>> Keys = new();
    }

    internal sealed class ColorTimeline(int slot)
    {
        public readonly int Slot = slot;
        public readonly List<SkeletonKey<Color>> Keys = new();
    }

    internal sealed class AttachmentTimeline(int slot)
    {
        public readonly int Slot = slot;
        /// <summary>
        /// Names cannot be blended, so these keys carry no ease or stepped flag.
        /// </summary>
        public readonly List<(float time, string? name)> Keys = new();
    }

    private readonly SkeletonData _data;
    internal readonly List<BoneTimeline> BoneTimelines = new();
    internal readonly List<ColorTimeline> ColorTimelines = new();
    internal readonly List<AttachmentTimeline> AttachmentTimelines = new();

    internal SkeletonClip(SkeletonData data, string name, float duration)
    {
        _data = data;
        Name = name;
        // NaN, infinite and negative durations become 0, which playback treats as a clip held at
        // time 0.
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
    }

    public string Name { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>
    /// Degrees are blended as plain numbers, so keys of 350 and 10 turn back through 180 rather
    /// than taking the short way.
    /// </summary>
    public SkeletonClip Rotate(string bone, float time, float degrees, Ease ease = Ease.Linear, bool stepped = false)
        => BoneKey(bone, BoneProperty.Rotate, new SkeletonKey<Vector2>(time, new Vector2(degrees, 0), ease, stepped));

    public SkeletonClip Translate(string bone, float time, float x, float y, Ease ease = Ease.Linear, bool stepped = false)
        => BoneKey(bone, BoneProperty.Translate, new SkeletonKey<Vector2>(time, new Vector2(x, y), ease, stepped));

    public SkeletonClip Scale(string bone, float time, float x, float y, Ease ease = Ease.Linear, bool stepped = false)
        => BoneKey(bone, BoneProperty.Scale, new SkeletonKey<Vector2>(time, new Vector2(x, y), ease, stepped));

    public SkeletonClip SlotColor(string slot, float time, Color color, Ease ease = Ease.Linear, bool stepped = false)
    {
        var s = Slot(slot);
        // Reusing the slot's timeline keeps its colour keys in one sorted list, whatever order the
        // calls come in.
        var line = ColorTimelines.Find(t => t.Slot == s.Index);
        if (line == null) ColorTimelines.Add(line = new ColorTimeline(s.Index));
        Insert(line.Keys, new SkeletonKey<Color>(time, color, ease, stepped), k => k.Time);
        return this;
    }

    /// <summary>Shows the named attachment (null: none) in the slot from <paramref name="time"/> on.</summary>
    public SkeletonClip Attachment(string slot, float time, string? attachment)
    {
        var s = Slot(slot);
        var line = AttachmentTimelines.Find(t => t.Slot == s.Index);
        if (line == null) AttachmentTimelines.Add(line = new AttachmentTimeline(s.Index));
        Insert(line.Keys, (time, attachment), k => k.time);
        return this;
    }

    private SkeletonClip BoneKey(string bone, BoneProperty property, SkeletonKey<Vector2> key)
    {
        var b = _data.FindBone(bone) ?? throw new ArgumentException($"Animation '{Name}': bone '{bone}' does not exist.");
        // A bone has a separate timeline for each property, so both must match.
        var line = BoneTimelines.Find(t => t.Bone == b.Index && t.Property == property);
        if (line == null) BoneTimelines.Add(line = new BoneTimeline(b.Index, property));
        Insert(line.Keys, key, k => k.Time);
        return this;
    }

    private SlotData Slot(string slot) => _data.FindSlot(slot) ?? throw new ArgumentException($"Animation '{Name}': slot '{slot}' does not exist.");

    private static void Insert<T>(List<T> keys, T key, Func<T, float> time)
    {
        // NaN compares false with everything and would break the sorted order.
        if (!float.IsFinite(time(key))) throw new ArgumentException($"Key time {time(key)} must be finite.");
        // A key goes after those with an equal time: adding 0.5 to 0, 0.5, 1 gives index 2.
        // Sampling at 0.5 then uses the newer key, so two keys at one time make a jump.
        int i = 0;
        while (i < keys.Count && time(keys[i]) <= time(key)) i++;
        keys.Insert(i, key);
    }

    /// <summary>The keyed value at <paramref name="time"/>: eased between keys, the end keys' values outside them.</summary>
    internal static Vector2 Sample(List<SkeletonKey<Vector2>> keys, float time)
    {
        // Needs at least one key, as index 0 is read even when no segment is found.
        int i = Segment(keys, time, out float s);
        // Also keeps i + 1 in range, since progress stays 0 on the last key.
        if (s <= 0f) return keys[i].Value;
        return Vector2.Lerp(keys[i].Value, keys[i + 1].Value, Easing.Evaluate(keys[i].Ease, s));
    }

    internal static Color Sample(List<SkeletonKey<Color>> keys, float time)
    {
        int i = Segment(keys, time, out float s);
        if (s <= 0f) return keys[i].Value;
        return Color.Lerp(keys[i].Value, keys[i + 1].Value, Easing.Evaluate(keys[i].Ease, s));
    }

    /// <summary>The key a time falls after and the progress into its segment (0 when held).</summary>
    private static int Segment<T>(List<SkeletonKey<T>> keys, float time, out float s)
    {
        s = 0f;
        int i = 0;
        while (i + 1 < keys.Count && keys[i + 1].Time <= time) i++;
        // Past this check the next key is later than the time and this key earlier, so the
        // division below cannot be by zero. With keys at 0, 1 and 3, time 1.5 gives index 1 and
        // progress 0.5 / 2 = 0.25.
        if (i + 1 >= keys.Count || time <= keys[i].Time || keys[i].Stepped) return i;
        s = (time - keys[i].Time) / (keys[i + 1].Time - keys[i].Time);
        return i;
    }
}
