using System.Numerics;

namespace Tavimo.Engine;

/// <summary>A bone of a skeleton in its rest pose, relative to its parent (degrees counter-clockwise).</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent)
    {
        Index = index;
        Name = name;
        Parent = parent;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; } = 1f;
    public float ScaleY { get; set; } = 1f;
}

/// <summary>A place on a bone that shows one attachment at a time; slots draw in the order they were added.</summary>
public sealed class SlotData
{
    internal SlotData(int index, string name, BoneData bone)
    {
        Index = index;
        Name = name;
        Bone = bone;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData Bone { get; }

    /// <summary>The attachment shown in the rest pose; null for none.</summary>
    public string? Attachment { get; set; }

    public Color Color { get; set; } = Color.White;
}

/// <summary>A picture placed relative to its slot's bone.</summary>
public sealed class SkeletonAttachment(string name, Sprite sprite)
{
    public string Name { get; } = name;
    public Sprite Sprite { get; } = sprite;
    private float _x, _y, _rotation, _scaleX = 1f, _scaleY = 1f;
    private Matrix3x2? _local;

    public float X { get => _x; set => (_x, _local) = (value, null); }
    public float Y { get => _y; set => (_y, _local) = (value, null); }
    public float Rotation { get => _rotation; set => (_rotation, _local) = (value, null); }
    public float ScaleX { get => _scaleX; set => (_scaleX, _local) = (value, null); }
    public float ScaleY { get => _scaleY; set => (_scaleY, _local) = (value, null); }

    /// <summary>Its scale, then its rotation, then its offset: where it sits on its bone, worked out once until one of them changes.</summary>
    public Matrix3x2 Local => _local ??= Matrix3x2.CreateScale(_scaleX, _scaleY) * Matrix3x2.CreateRotation(_rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(_x, _y);
}

/// <summary>A named set of attachments by slot and attachment name; lookups fall back to the default skin.</summary>
public sealed class SkeletonSkin(string name)
{
    private readonly Dictionary<(int slot, string name), SkeletonAttachment> _attachments = new();

    public string Name { get; } = name;

    public void SetAttachment(SlotData slot, SkeletonAttachment attachment) => _attachments[(slot.Index, attachment.Name)] = attachment;

    /// <summary>Puts <paramref name="attachment"/> into this skin for a slot index under a name.</summary>
    public void SetAttachment(int slot, string name, SkeletonAttachment attachment) => _attachments[(slot, name)] = attachment;

    public SkeletonAttachment? GetAttachment(int slot, string name) => _attachments.GetValueOrDefault((slot, name));

    public int Count => _attachments.Count;
}

/// <summary>
/// The shared description of a skeleton: bones (parents first), slots in draw order, skins and named animations
/// in the order they were added (read by index as well as by name).
/// </summary>
public sealed class SkeletonData : Asset
{
    public const string DefaultSkinName = "default";

    private readonly List<BoneData> _bones = new();
    private readonly List<SlotData> _slots = new();
    private readonly List<SkeletonSkin> _skins = new();
    private readonly List<SkeletonClip> _animations = new();

    public SkeletonData(string name)
    {
        Name = name;
        _skins.Add(new SkeletonSkin(DefaultSkinName));
    }

    public IReadOnlyList<BoneData> Bones => _bones;
    public IReadOnlyList<SlotData> Slots => _slots;
    public IReadOnlyList<SkeletonSkin> Skins => _skins;
    public IReadOnlyList<SkeletonClip> Animations => _animations;
    public SkeletonSkin DefaultSkin => _skins[0];

    /// <summary>Adds a bone under <paramref name="parent"/> (null for a root); the parent must exist already.</summary>
    public BoneData AddBone(string name, string? parent, float x = 0f, float y = 0f, float rotation = 0f, float scaleX = 1f, float scaleY = 1f)
    {
        if (FindBone(name) != null) throw new ArgumentException($"Skeleton '{Name}' already has a bone '{name}'.");
        BoneData? p = null;
        if (parent != null && (p = FindBone(parent)) == null) throw new ArgumentException($"Skeleton '{Name}': parent bone '{parent}' of '{name}' does not exist.");
        var bone = new BoneData(_bones.Count, name, p) { X = x, Y = y, Rotation = rotation, ScaleX = scaleX, ScaleY = scaleY };
        _bones.Add(bone);
        return bone;
    }

    public SlotData AddSlot(string name, string bone, string? attachment = null, Color? color = null)
    {
        if (FindSlot(name) != null) throw new ArgumentException($"Skeleton '{Name}' already has a slot '{name}'.");
        var b = FindBone(bone) ?? throw new ArgumentException($"Skeleton '{Name}': bone '{bone}' of slot '{name}' does not exist.");
        var slot = new SlotData(_slots.Count, name, b) { Attachment = attachment, Color = color ?? Color.White };
        _slots.Add(slot);
        return slot;
    }

    /// <summary>Adds an attachment for a slot to a skin (made when new).</summary>
    public SkeletonAttachment AddAttachment(string slot, SkeletonAttachment attachment, string skin = DefaultSkinName)
    {
        var s = FindSlot(slot) ?? throw new ArgumentException($"Skeleton '{Name}': slot '{slot}' does not exist.");
        var target = FindSkin(skin);
        if (target == null) _skins.Add(target = new SkeletonSkin(skin));
        target.SetAttachment(s, attachment);
        return attachment;
    }

    public SkeletonClip AddAnimation(string name, float duration)
    {
        if (FindAnimation(name) != null) throw new ArgumentException($"Skeleton '{Name}' already has an animation '{name}'.");
        var a = new SkeletonClip(this, name, duration);
        _animations.Add(a);
        return a;
    }

    public BoneData? FindBone(string name) => _bones.Find(b => b.Name == name);
    public SlotData? FindSlot(string name) => _slots.Find(s => s.Name == name);
    public SkeletonSkin? FindSkin(string name) => _skins.Find(s => s.Name == name);
    /// <summary>The animation of that name, or null; looked up without allocating, as idle loops ask every pass.</summary>
    public SkeletonClip? FindAnimation(string name)
    {
        foreach (var a in _animations)
            if (a.Name == name) return a;
        return null;
    }
}
