using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// Position, z rotation (degrees, counter-clockwise) and scale of an object relative to its parent, plus the
/// ordered children. World values are cached per transform and recomputed after its own values or its parent's world
/// change; a change elsewhere in the world costs a cached transform a check, not a recomputation.
/// </summary>
public class Transform : Component
{
    private static long _worldVersion = 1;
    private static long _lastStamp;

    internal readonly List<Transform> ChildList = new();
    private Transform? _parent;
    private protected Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;

    // The world version of the last check, this world's stamp (new at each recomputation), the parent's stamp it was
    // computed from, and whether its own values changed since.
    private long _checkedAt;
    private long _stamp;
    private long _parentStamp;
    private bool _localChanged = true;
    // Scale then rotation, kept until either changes: a world change elsewhere needs no sine or cosine here.
    private Matrix3x2 _scaleRotation;
    private bool _scaleRotationKept;
    private Matrix3x2 _world;
    private float _worldZ;
    private Vector3 _lossyScale;
    private float _worldRotation;
    private Matrix3x2 _inverse;
    private long _inverseStamp;

    // The frame builds (DrawStamps) of the last change of this object's drawing and of anything drawn below it.
    internal long DrawnChanged, SubtreeChanged;

    /// <summary>Taken in by a frame build's walk once: later walks keep it while it is inactive.</summary>
    internal bool Walked;

    /// <summary>Where the last walk that made it a group put it, which the next walk checks before it takes what was known of it.</summary>
    internal int GroupAt;

    /// <summary>Changes whenever the world matrix is computed anew (this object or one above it changed).</summary>
    internal long WorldStamp
    {
        get
        {
            EnsureWorld();
            return _stamp;
        }
    }

    /// <summary>Bumped by every change of any transform.</summary>
    internal static long WorldVersion => _worldVersion;

    /// <summary>An animator resting on this object's pose, woken when the pose changes or the object goes.</summary>
    internal Animator? RestingAnimator;

    /// <summary>Its own position, rotation, scale, rect or parent changed: its world and its children's are computed again.</summary>
    private protected void Changed()
    {
        _localChanged = true;
        _worldVersion++;
        DrawingChanged();
        RestingAnimator?.TargetChanged();
    }

    /// <summary>
    /// What this object draws changed (its transform, or a drawable on it): the frame build draws it and what is below
    /// it again instead of keeping what it knew of their reach.
    /// </summary>
    internal void DrawingChanged()
    {
        long build = DrawStamps.Build;
        DrawnChanged = build;
        for (var t = this; t != null && t.SubtreeChanged != build; t = t._parent) t.SubtreeChanged = build;
    }

    public Transform? Parent => _parent;

    /// <summary>Sets the parent reference alone (object copies, which fix the child lists themselves).</summary>
    internal void SetParentField(Transform? parent)
    {
        _parent = parent;
        Changed();
        parent?.DrawingChanged();
    }

    /// <summary>The nearest enabled canvas at or above this object, as found at <see cref="NearestCanvasVersion"/> of the hierarchy.</summary>
    internal UI.Canvas? NearestCanvas;
    internal long NearestCanvasVersion;

    public IReadOnlyList<Transform> Children => ChildList;

    public int ChildCount => ChildList.Count;

    public Transform GetChild(int index) => ChildList[index];

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    // A write of the value already held changes no world: the world caches stay valid.
    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value.Equals(_localPosition)) return;
            _localPosition = value;
            Changed();
        }
    }

    /// <summary>Local rotation about z, in degrees.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set
        {
            if (value.Equals(_localRotation)) return;
            _localRotation = value;
            _scaleRotationKept = false;
            Changed();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value.Equals(_localScale)) return;
            _localScale = value;
            _scaleRotationKept = false;
            Changed();
        }
    }

    /// <summary>Euler angles; only z is kept (a 2D world). x and y half-turns fold into a flip of both axes (180° about z).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(0, 0, _localRotation);
        set => LocalRotation = FoldEuler(value);
    }

    public static float FoldEuler(Vector3 euler)
    {
        bool flipX = IsHalfTurn(euler.X), flipY = IsHalfTurn(euler.Y);
        // A half turn about x mirrors y; about y mirrors x; both together equal a half turn about z.
        float z = euler.Z;
        if (flipX && flipY) z += 180f;
        return NormalizeAngle(z);
    }

    private static bool IsHalfTurn(float a) => MathF.Abs(NormalizeAngle(a) - 180f) < 0.01f;

    public static float NormalizeAngle(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        return a;
    }

    private void EnsureWorld()
    {
        if (_checkedAt == _worldVersion) return;
        var parent = _parent;
        if (parent != null)
        {
            parent.EnsureWorld();
            if (parent._stamp != _parentStamp) _localChanged = true;
        }
        _checkedAt = _worldVersion;
        if (!_localChanged) return;
        _localChanged = false;
        var lp = LocalPosition;
        if (!_scaleRotationKept)
        {
            _scaleRotation = Matrix3x2.CreateScale(_localScale.X, _localScale.Y) * Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f);
            _scaleRotationKept = true;
        }
        var local = _scaleRotation * Matrix3x2.CreateTranslation(lp.X, lp.Y);
        if (parent == null)
        {
            _world = local;
            _worldZ = lp.Z;
            _lossyScale = _localScale;
            _worldRotation = _localRotation;
            _parentStamp = 0;
        }
        else
        {
            _world = local * parent._world;
            _worldZ = parent._worldZ + lp.Z * parent._lossyScale.Z;
            _lossyScale = _localScale * parent._lossyScale;
            _worldRotation = _localRotation + parent._worldRotation;
            _parentStamp = parent._stamp;
        }
        // A new stamp even for the same matrix: a rect's children read its size as well. Copies on workers compute worlds
        // too: a stamp is never handed out twice.
        _stamp = Interlocked.Increment(ref _lastStamp);
    }

    /// <summary>The 2D affine local-to-world matrix (z handled separately).</summary>
    public Matrix3x2 LocalToWorld
    {
        get { EnsureWorld(); return _world; }
    }

    public Vector3 Position
    {
        get
        {
            EnsureWorld();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (_parent == null) { LocalPosition = value; return; }
            LocalPosition = _parent.InverseTransformPoint(value);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get { EnsureWorld(); return _worldRotation; }
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    public Vector3 LossyScale
    {
        get { EnsureWorld(); return _lossyScale; }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        EnsureWorld();
        var p = Vector2.Transform(new Vector2(local.X, local.Y), _world);
        return new Vector3(p.X, p.Y, _worldZ + local.Z * _lossyScale.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        EnsureWorld();
        if (_inverseStamp != _stamp)
        {
            Matrix3x2.Invert(_world, out _inverse);
            _inverseStamp = _stamp;
        }
        var p = Vector2.Transform(new Vector2(world.X, world.Y), _inverse);
        float sz = _lossyScale.Z == 0 ? 1 : _lossyScale.Z;
        return new Vector3(p.X, p.Y, (world.Z - _worldZ) / sz);
    }

    /// <summary>Turns a direction from local to world space (no translation).</summary>
    public Vector3 TransformVector(Vector3 v)
    {
        EnsureWorld();
        var p = Vector2.TransformNormal(new Vector2(v.X, v.Y), _world);
        return new Vector3(p.X, p.Y, v.Z * _lossyScale.Z);
    }

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException("Cannot parent an object to its own descendant.");
        Vector3 worldPos = default, worldScale = default;
        float worldRot = 0;
        if (worldPositionStays)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }
        var go = GameObject;
        bool wasActive = go.ActiveInHierarchy;
        var oldScene = go.Scene;

        if (_parent != null) _parent.ChildList.Remove(this);
        else oldScene?.RemoveRoot(go);
        _parent = parent;
        if (parent != null)
        {
            parent.ChildList.Add(this);
            SetSceneRecursive(go, parent.GameObject.Scene);
        }
        else
        {
            var scene = oldScene ?? EngineHost.Current?.Scenes.SceneForNewObjects;
            SetSceneRecursive(go, scene);
            scene?.AddRoot(go);
        }
        Hierarchy.Changed();
        Changed();
        parent?.DrawingChanged();
        OnParentChanged();

        if (worldPositionStays)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            LocalScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        bool isActive = go.ActiveInHierarchy;
        bool live = go.InLiveScene;
        if (live && isActive && !wasActive) Lifecycle.Activate(go);
        else if (wasActive && !isActive && oldScene != null) Lifecycle.Deactivate(go);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    private protected virtual void OnParentChanged() { }

    internal static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.ChildList) SetSceneRecursive(c.GameObject, scene);
    }

    internal void DetachFromParent()
    {
        if (_parent != null)
        {
            _parent.ChildList.Remove(this);
            _parent.DrawingChanged();
            _parent = null;
            Hierarchy.Changed();
            Changed();
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("back/jewel/1/Icon").</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            var seg = path.AsSpan(start, end - start);
            Transform? next = null;
            if (seg.Length > 0)
            {
                foreach (var c in t.ChildList)
                {
                    if (!c.GameObject.IsDestroyed && seg.SequenceEqual(c.GameObject.Name)) { next = c; break; }
                }
                if (next == null) return null;
                t = next;
            }
            if (slash < 0) break;
            start = slash + 1;
        }
        return t == this ? null : t;
    }

    public Transform? FindChild(string name)
    {
        foreach (var c in ChildList)
            if (!c.GameObject.IsDestroyed && c.GameObject.Name == name) return c;
        return null;
    }

    public int GetSiblingIndex() => _parent?.ChildList.IndexOf(this) ?? GameObject.Scene?.RootIndex(GameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = _parent?.ChildList;
        if (list == null) { GameObject.Scene?.MoveRoot(GameObject, index); return; }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        Hierarchy.Changed();
        DrawingChanged();
    }

    /// <summary>Moves this object to the start of its parent's children (drawn first, behind).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Moves this object to the end of its parent's children (drawn last, in front).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t._parent)
            if (t == other) return true;
        return false;
    }

    internal void CopyLocalFrom(Transform src)
    {
        _localPosition = src._localPosition;
        _localRotation = src._localRotation;
        _localScale = src._localScale;
        _scaleRotationKept = false;
        Changed();
    }
}
