using System.Numerics;

namespace Tavimo.Engine;

/// <summary>A bone's current pose relative to its parent, and its placement in skeleton space.</summary>
public sealed class SkeletonBone
{
    internal Matrix3x2 World = Matrix3x2.Identity;

    internal SkeletonBone(BoneData data, SkeletonBone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }
    public SkeletonBone? Parent { get; }
    public string Name => Data.Name;
    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>The bone's origin in skeleton space (the component's local space), as of the last pose update.</summary>
    public Vector2 SkeletonPosition => new(World.M31, World.M32);

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorld()
    {
        var local = Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
        World = Parent == null ? local : local * Parent.World;
    }
}

/// <summary>A slot's current colour and attachment.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SlotData data, SkeletonBone bone)
    {
        Data = data;
        Bone = bone;
        Color = data.Color;
    }

    public SlotData Data { get; }
    public SkeletonBone Bone { get; }
    public string Name => Data.Name;
    public Color Color { get; set; }
    public SkeletonAttachment? Attachment { get; set; }
}

/// <summary>The posed instance of a <see cref="SkeletonData"/>: bones, slots and the current skin.</summary>
public sealed class Skeleton
{
    private readonly SkeletonBone[] _bones;
    private readonly SkeletonSlot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new SkeletonBone[data.Bones.Count];
        for (int i = 0; i < _bones.Length; i++)
        {
            var b = data.Bones[i];
            _bones[i] = new SkeletonBone(b, b.Parent == null ? null : _bones[b.Parent.Index]);
        }
        _slots = new SkeletonSlot[data.Slots.Count];
        for (int i = 0; i < _slots.Length; i++) _slots[i] = new SkeletonSlot(data.Slots[i], _bones[data.Slots[i].Bone.Index]);
        SetSlotsToSetupPose();
        UpdateWorld();
    }

    public SkeletonData Data { get; }
    public IReadOnlyList<SkeletonBone> Bones => _bones;
    /// <summary>Slots in draw order.</summary>
    public IReadOnlyList<SkeletonSlot> Slots => _slots;
    public SkeletonSkin? Skin { get; private set; }

    public SkeletonBone? FindBone(string name) => Array.Find(_bones, b => b.Name == name);
    public SkeletonSlot? FindSlot(string name) => Array.Find(_slots, s => s.Name == name);

    /// <summary>The attachment of that name for a slot in the current skin, else in the default skin.</summary>
    public SkeletonAttachment? GetAttachment(int slot, string name)
        => Skin?.GetAttachment(slot, name) ?? Data.DefaultSkin.GetAttachment(slot, name);

    /// <summary>Switches skin; slots showing an attachment take the new skin's one of the same name. False for an unknown skin.</summary>
    public bool SetSkin(string name)
    {
        var skin = Data.FindSkin(name);
        if (skin == null)
        {
            Log.Warning($"Skeleton '{Data.Name}' has no skin '{name}'.");
            return false;
        }
        SetSkin(skin);
        return true;
    }

    /// <summary>Switches to a skin object of its own (one made or filled in code); slots showing an attachment take its one of the same name.</summary>
    public void SetSkin(SkeletonSkin skin)
    {
        Skin = skin;
        foreach (var s in _slots)
            if (s.Attachment != null) s.Attachment = GetAttachment(s.Data.Index, s.Attachment.Name) ?? s.Attachment;
    }

    /// <summary>Shows the named attachment (null: none) in a slot. False when the slot or attachment is unknown.</summary>
    public bool SetAttachment(string slot, string? attachment)
    {
        var s = FindSlot(slot);
        if (s == null)
        {
            Log.Warning($"Skeleton '{Data.Name}' has no slot '{slot}'.");
            return false;
        }
        if (attachment == null) { s.Attachment = null; return true; }
        var a = GetAttachment(s.Data.Index, attachment);
        if (a == null)
        {
            Log.Warning($"Skeleton '{Data.Name}': no attachment '{attachment}' for slot '{slot}'.");
            return false;
        }
        s.Attachment = a;
        return true;
    }

    /// <summary>Bones and slots back in the setup pose.</summary>
    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in _bones) b.SetToSetupPose();
    }

    /// <summary>Every slot's setup colour and attachment, looked up in the current skin.</summary>
    public void SetSlotsToSetupPose()
    {
        foreach (var s in _slots) SetSlotToSetupPose(s);
    }

    internal void SetSlotToSetupPose(SkeletonSlot s)
    {
        s.Color = s.Data.Color;
        s.Attachment = s.Data.Attachment == null ? null : GetAttachment(s.Data.Index, s.Data.Attachment);
    }

    internal SkeletonSlot SlotAt(int index) => _slots[index];

    /// <summary>Recomputes every bone's placement from the current local poses.</summary>
    public void UpdateWorld()
    {
        foreach (var b in _bones) b.UpdateWorld();
    }

    /// <summary>Poses the keyed bones and slots at <paramref name="time"/> of an animation.</summary>
    internal void Apply(SkeletonClip clip, float time)
    {
        foreach (var line in clip.BoneTimelines)
        {
            if (line.Keys.Count == 0) continue;
            var bone = _bones[line.Bone];
            var v = SkeletonClip.Sample(line.Keys, time);
            var d = bone.Data;
            switch (line.Property)
            {
                case BoneProperty.Rotate: bone.Rotation = d.Rotation + v.X; break;
                case BoneProperty.Translate: bone.X = d.X + v.X; bone.Y = d.Y + v.Y; break;
                default: bone.ScaleX = d.ScaleX * v.X; bone.ScaleY = d.ScaleY * v.Y; break;
            }
        }
        foreach (var line in clip.ColorTimelines)
            if (line.Keys.Count > 0) _slots[line.Slot].Color = SkeletonClip.Sample(line.Keys, time);
        foreach (var line in clip.AttachmentTimelines)
        {
            var keys = line.Keys;
            if (keys.Count == 0) continue;
            var slot = _slots[line.Slot];
            if (time < keys[0].time)
            {
                slot.Attachment = slot.Data.Attachment == null ? null : GetAttachment(line.Slot, slot.Data.Attachment);
                continue;
            }
            int i = 0;
            while (i + 1 < keys.Count && keys[i + 1].time <= time) i++;
            var name = keys[i].name;
            slot.Attachment = name == null ? null : GetAttachment(line.Slot, name);
        }
    }

    /// <summary>Puts back the rest pose of whatever <paramref name="clip"/> keys.</summary>
    internal void Reset(SkeletonClip clip)
    {
        foreach (var line in clip.BoneTimelines) _bones[line.Bone].SetToSetupPose();
        foreach (var line in clip.ColorTimelines) _slots[line.Slot].Color = _slots[line.Slot].Data.Color;
        foreach (var line in clip.AttachmentTimelines) SetSlotToSetupPose(_slots[line.Slot]);
    }
}
