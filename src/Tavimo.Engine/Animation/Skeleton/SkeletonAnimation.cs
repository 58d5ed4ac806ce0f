using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// Shows and animates a skeleton on its object, in the world or in its canvas's order. The skeleton's units are
/// this object's local units. <see cref="TimeScale"/> 0 freezes the pose.
/// </summary>
public sealed class SkeletonAnimation : Behaviour, IDrawable, IAnimationPlayer
{
    private SkeletonData? _data;
    private SkeletonAnimationState _state;

    public SkeletonAnimation() => _state = new SkeletonAnimationState(this);

    int IAnimationPlayer.PlayerSlot { get; set; } = -1;

    /// <summary>The skeleton shown; setting it builds a fresh pose in the default skin and stops the animation.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            Skeleton = value == null ? null : new Skeleton(value);
            _state = new SkeletonAnimationState(this);
        }
    }

    public Skeleton? Skeleton { get; private set; }

    public SkeletonAnimationState AnimationState => _state;

    /// <summary>Whether animations started through <see cref="AnimationName"/> loop.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Multiplies the animation's time; 0 holds the current pose.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The animation playing; setting a different name starts it (with <see cref="Loop"/>), the same name changes nothing.</summary>
    public string? AnimationName
    {
        get => _state.Current?.Name;
        set
        {
            if (value == AnimationName) return;
            if (value == null) _state.ClearTrack();
            else _state.SetAnimation(0, value, Loop);
        }
    }

    public string SortingLayer { get; set; } = "Default";
    public int SortingOrder { get; set; }

    public bool SetSkin(string name) => Skeleton?.SetSkin(name) ?? false;

    public SkeletonBone? FindBone(string name) => Skeleton?.FindBone(name);

    public SkeletonSlot? FindSlot(string name) => Skeleton?.FindSlot(name);

    public bool SetAttachment(string slot, string? attachment) => Skeleton?.SetAttachment(slot, attachment) ?? false;

    protected internal override void OnEnable() => AnimationSystem.Register(this);

    protected internal override void OnDisable() => AnimationSystem.Unregister(this);

    protected internal override void OnCloned(Component source)
    {
        ((IAnimationPlayer)this).PlayerSlot = -1;
        (_underlay, _drawnBy) = (null, null);
        var src = (SkeletonAnimation)source;
        SkeletonData = _data;
        if (src.Skeleton?.Skin is { } skin) SetSkin(skin.Name);
        if (src._state.Current is { } clip) _state.SetAnimation(0, clip.Name, src._state.Loop);
    }

    void IAnimationPlayer.StepAnimation(float scaledDelta, float unscaledDelta)
    {
        if (Skeleton != null) _state.Step(Skeleton, scaledDelta * Math.Max(0f, TimeScale));
    }

    public bool OverlayPass => SortKeys.For(GameObject, SortingLayer, SortingOrder).overlay;

    /// <summary>
    /// A skeleton below this one in the hierarchy that is drawn just before this one, in this one's place of the
    /// order, and not by itself: under a canvas, where the hierarchy gives the order, it then shows behind.
    /// </summary>
    public SkeletonAnimation? Underlay
    {
        get => _underlay.AliveOrNull();
        set
        {
            if (_underlay.AliveOrNull() is { } old) old._drawnBy = null;
            _underlay = value;
            if (value != null) value._drawnBy = this;
        }
    }

    private SkeletonAnimation? _underlay, _drawnBy;

    public void Draw(DrawList list)
    {
        if (_drawnBy.AliveOrNull() is { Enabled: true, GameObject.ActiveInHierarchy: true }) return;
        var (key, _) = SortKeys.For(GameObject, SortingLayer, SortingOrder);
        if (Underlay is { Enabled: true, GameObject.ActiveInHierarchy: true } under)
        {
            var (own, _) = SortKeys.For(under.GameObject, under.SortingLayer, under.SortingOrder);
            under.DrawSkeleton(list, own.CompareTo(key) < 0 ? own : key);
        }
        DrawSkeleton(list, key);
    }

    private void DrawSkeleton(DrawList list, SortKey key)
    {
        var skeleton = Skeleton;
        if (skeleton == null) return;
        var toWorld = Transform.LocalToWorld;
        for (int i = 0; i < skeleton.Slots.Count; i++)
        {
            var slot = skeleton.SlotAt(i);
            var a = slot.Attachment;
            if (a == null || a.Sprite.IsDestroyed || slot.Color.A <= 0f) continue;
            var m = a.Local * slot.Bone.World * toWorld;
            var size = a.Sprite.WorldSize;
            float x0 = -a.Sprite.Pivot.X * size.X, y0 = -a.Sprite.Pivot.Y * size.Y;
            float x1 = x0 + size.X, y1 = y0 + size.Y;
            list.AddQuad(a.Sprite.Texture, key,
                Vector2.Transform(new Vector2(x0, y0), m), Vector2.Transform(new Vector2(x0, y1), m),
                Vector2.Transform(new Vector2(x1, y1), m), Vector2.Transform(new Vector2(x1, y0), m),
                a.Sprite.UV, slot.Color);
        }
    }
}
