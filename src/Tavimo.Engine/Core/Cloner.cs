using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Numerics;
using System.Reflection;

namespace Tavimo.Engine;

/// <summary>Data a component holds that must be copied (not shared) when its object is instantiated.</summary>
public interface IDeepCloneable
{
    /// <summary>A copy for a new object tree; <paramref name="remap"/> maps engine objects of the old tree to the new one.</summary>
    object CloneFor(Func<EngineObject?, EngineObject?> remap);
}

/// <summary>Copies object trees: the hierarchy, transforms, components and their fields, with references into the tree remapped.</summary>
internal static class Cloner
{
    private enum Kind { EngineRef, List, Array, Dictionary, Deep, Dynamic }

    private static readonly ConcurrentDictionary<Type, (FieldInfo field, Kind kind)[]> Plans = new();

    private delegate IList ListCopier(IList list, Func<EngineObject?, EngineObject?> remap);

    /// <summary>A copier per list type: typed for the lists of <see cref="List{T}"/>, through reflection for any other.</summary>
    private static readonly ConcurrentDictionary<Type, ListCopier> ListCopiers = new();

    private static readonly MethodInfo TypedListCopy = typeof(Cloner).GetMethod(nameof(CopyTypedList), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static GameObject Instantiate(GameObject original, Transform? parent, bool worldPositionStays,
        (Vector3 pos, float rot)? placeAt = null)
    {
        if (original == null) throw new ArgumentNullException(nameof(original));
        int components = CountComponents(original);
        // A copy made while this one is made (from a copied component) takes a scratch of its own.
        var scratch = _spare ?? new CopyScratch();
        _spare = null;
        GameObject root;
        try
        {
            var map = scratch.Map;
            var pairs = scratch.Pairs;
            map.EnsureCapacity(2 * components);
            using (AssetScope.Open())
            {
                root = CopyTree(original, map, pairs);
            }
            foreach (var (src, dst) in pairs) RemapFields(dst, scratch.Remap);
            foreach (var (src, dst) in pairs)
            {
                try { dst.OnCloned(src); }
                catch (Exception e) { Log.Exception(e, $"copying {original.Name}"); }
            }
        }
        finally
        {
            scratch.Clear();
            _spare = scratch;
        }
        root.Name = original.Name + "(Clone)";

        var host = EngineHost.Current;
        bool intoScene = host != null && !AssetScope.Building;
        var srcWorld = original.Transform;
        Vector3 worldPos = srcWorld.Position;
        float worldRot = srcWorld.Rotation;
        if (parent != null)
        {
            parent.ChildList.Add(root.Transform);
            SetParentField(root.Transform, parent);
            Transform.SetSceneRecursive(root, parent.GameObject.Scene);
        }
        else if (intoScene)
        {
            var scene = host!.Scenes.SceneForNewObjects;
            Transform.SetSceneRecursive(root, scene);
            scene.AddRoot(root);
        }
        Hierarchy.Changed();
        root.Transform.DrawingChanged();
        if (placeAt is { } p)
        {
            root.Transform.Position = p.pos;
            root.Transform.Rotation = p.rot;
        }
        else if (worldPositionStays && parent != null)
        {
            root.Transform.Position = worldPos;
            root.Transform.Rotation = worldRot;
        }
        if (root.InLiveScene && root.ActiveInHierarchy) Lifecycle.Activate(root);
        return root;
    }

    private static void SetParentField(Transform t, Transform? parent) => t.SetParentField(parent);

    /// <summary>The copy map and component pairs of one copy, kept for the thread's next copy.</summary>
    private sealed class CopyScratch
    {
        // Past this many entries the map is let go rather than kept at that size.
        private const int KeepLimit = 1024;

        public readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);
        public readonly List<(Component src, Component dst)> Pairs = new();
        public readonly Func<EngineObject?, EngineObject?> Remap;

        public CopyScratch() => Remap = o => o != null && Map.TryGetValue(o, out var n) ? n : o;

        public void Clear()
        {
            bool large = Map.Count > KeepLimit;
            Map.Clear();
            if (large) Map.TrimExcess();
            Pairs.Clear();
            if (Pairs.Capacity > KeepLimit) Pairs.Capacity = 0;
        }
    }

    [ThreadStatic] private static CopyScratch? _spare;

    /// <summary>The components of a tree, transforms included: the size of its copy map.</summary>
    private static int CountComponents(GameObject go)
    {
        int n = go.ComponentList.Count;
        foreach (var child in go.Transform.ChildList) n += CountComponents(child.GameObject);
        return n;
    }

    private static GameObject CopyTree(GameObject src, Dictionary<EngineObject, EngineObject> map, List<(Component, Component)> pairs)
    {
        bool ui = src.Transform is RectTransform;
        var dst = new GameObject(src.Name, ui) { Layer = src.Layer, Tag = src.Tag };
        if (!src.ActiveSelf) SetActiveSelfSilently(dst, false);
        if (ui) ((RectTransform)dst.Transform).CopyRectFrom((RectTransform)src.Transform);
        dst.Transform.CopyLocalFrom(src.Transform);
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.ComponentList)
        {
            if (c is Transform || c.IsDestroyed) continue;
            var copy = c.ShallowCopy();
            copy.ResetEngineState(dst);
            dst.ComponentList.Add(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.Transform.ChildList)
        {
            if (child.GameObject.IsDestroyed) continue;
            var c = CopyTree(child.GameObject, map, pairs);
            dst.Transform.ChildList.Add(c.Transform);
            SetParentField(c.Transform, dst.Transform);
        }
        return dst;
    }

    private static void SetActiveSelfSilently(GameObject go, bool value) => go.SetActiveSelfField(value);

    private delegate void Remapper(Component copy, Func<EngineObject?, EngineObject?> remap);

    /// <summary>The remap per component type: each planned field read, copied or remapped, and written back.</summary>
    private static readonly ConcurrentDictionary<Type, TypeRemap> Remappers = new();

    private static readonly MethodInfo CopiedMethod = typeof(Cloner).GetMethod(nameof(Copied), BindingFlags.Static | BindingFlags.NonPublic)!;

    private static void RemapFields(Component c, Func<EngineObject?, EngineObject?> remap) =>
        Remappers.GetOrAdd(c.GetType(), static type => new TypeRemap(type)).Run(c, remap);

    /// <summary>
    /// A type's remap through reflection for its first copies (a scene build copies many types once, and compiling
    /// each would cost more than it saves); a type copied more often is compiled on a worker and then runs compiled.
    /// </summary>
    private sealed class TypeRemap(Type type)
    {
        private const int CompileAfter = 8;

        private readonly (FieldInfo field, Kind kind)[] _plan = Plan(type);
        private volatile Remapper? _compiled;
        private int _uses;

        public void Run(Component copy, Func<EngineObject?, EngineObject?> remap)
        {
            if (_compiled is { } compiled)
            {
                compiled(copy, remap);
                return;
            }
            if (Interlocked.Increment(ref _uses) == CompileAfter)
                ThreadPool.UnsafeQueueUserWorkItem(static r => r.CompileNow(), this, preferLocal: false);
            foreach (var (field, kind) in _plan)
                if (field.GetValue(copy) is { } value) field.SetValue(copy, Copied(value, kind, remap));
        }

        private void CompileNow()
        {
            // A type the compiler cannot take keeps its reflection remap, which copies the same fields.
            try { _compiled = Compile(type); }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException) { }
        }
    }

    /// <summary>
    /// The remap of a component type as one compiled method; a readonly field (which compiled code may not write)
    /// goes through reflection.
    /// </summary>
    private static Remapper Compile(Type type)
    {
        var plan = Plan(type);
        var copy = Expression.Parameter(typeof(Component), "copy");
        var remap = Expression.Parameter(typeof(Func<EngineObject?, EngineObject?>), "remap");
        var typed = Expression.Variable(type, "typed");
        var body = new List<Expression> { Expression.Assign(typed, Expression.Convert(copy, type)) };
        var byReflection = new List<(FieldInfo, Kind)>();
        foreach (var (field, kind) in plan)
        {
            if (field.IsInitOnly)
            {
                byReflection.Add((field, kind));
                continue;
            }
            var access = Expression.Field(typed, field);
            var value = Expression.Convert(access, typeof(object));
            body.Add(Expression.IfThen(Expression.NotEqual(value, Expression.Constant(null)),
                Expression.Assign(access, Expression.Convert(Expression.Call(CopiedMethod, value, Expression.Constant(kind), remap), field.FieldType))));
        }
        var compiled = Expression.Lambda<Remapper>(Expression.Block([typed], body), copy, remap).Compile();
        if (byReflection.Count == 0) return compiled;
        return (c, r) =>
        {
            compiled(c, r);
            foreach (var (field, kind) in byReflection)
                if (field.GetValue(c) is { } value) field.SetValue(c, Copied(value, kind, r));
        };
    }

    /// <summary>What the copy's field holds in place of <paramref name="value"/>, the original's.</summary>
    private static object? Copied(object value, Kind kind, Func<EngineObject?, EngineObject?> remap) => kind switch
    {
        Kind.EngineRef => remap((EngineObject)value),
        Kind.List => CopyList((IList)value, remap),
        Kind.Array => CopyArray((Array)value, remap),
        Kind.Dynamic => value is IList l && value is not Array ? CopyList(l, remap) : value is Array arr ? CopyArray(arr, remap) : MapItem(value, remap),
        Kind.Dictionary => CopyDictionary((IDictionary)value, remap),
        Kind.Deep => ((IDeepCloneable)value).CloneFor(remap),
        _ => value,
    };

    private static object? MapItem(object? item, Func<EngineObject?, EngineObject?> remap) => item switch
    {
        EngineObject e => remap(e),
        IDeepCloneable d => d.CloneFor(remap),
        _ => item,
    };

    private static IList CopyList(IList list, Func<EngineObject?, EngineObject?> remap) => ListCopiers.GetOrAdd(list.GetType(), static type =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? TypedListCopy.MakeGenericMethod(type.GetGenericArguments()[0]).CreateDelegate<ListCopier>()
            : CopyAnyList)(list, remap);

    private static IList CopyAnyList(IList list, Func<EngineObject?, EngineObject?> remap)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list) copy.Add(MapItem(item, remap));
        return copy;
    }

    private static IList CopyTypedList<T>(IList list, Func<EngineObject?, EngineObject?> remap)
    {
        var source = (List<T>)list;
        var copy = new List<T>(source.Count);
        // Value items and strings are copied as they are; only references can point into the tree.
        if (typeof(T).IsValueType || typeof(T) == typeof(string)) copy.AddRange(source);
        else
            foreach (var item in source) copy.Add((T)MapItem(item, remap)!);
        return copy;
    }

    private static Array CopyArray(Array a, Func<EngineObject?, EngineObject?> remap)
    {
        var copy = (Array)a.Clone();
        var elem = a.GetType().GetElementType()!;
        if (elem.IsValueType || elem == typeof(string)) return copy;
        if (a.Rank == 1)
        {
            // An array of references reads and writes as object[] without boxing each element.
            var items = (object?[])copy;
            for (int i = 0; i < items.Length; i++) items[i] = MapItem(items[i], remap);
            return copy;
        }
        var idx = new int[a.Rank];
        for (int flat = 0; flat < a.Length; flat++)
        {
            int rem = flat;
            for (int d = a.Rank - 1; d >= 0; d--)
            {
                int len = a.GetLength(d);
                idx[d] = rem % len;
                rem /= len;
            }
            copy.SetValue(MapItem(copy.GetValue(idx), remap), idx);
        }
        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary d, Func<EngineObject?, EngineObject?> remap)
    {
        var copy = (IDictionary)Activator.CreateInstance(d.GetType())!;
        foreach (DictionaryEntry e in d) copy[MapItem(e.Key, remap)!] = MapItem(e.Value, remap);
        return copy;
    }

    private static (FieldInfo, Kind)[] Plan(Type t) => Plans.GetOrAdd(t, static type =>
    {
        var list = new List<(FieldInfo, Kind)>();
        for (var cur = type; cur != null && cur != typeof(Component) && cur != typeof(Behaviour); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var ft = f.FieldType;
                if (ft.IsValueType || ft == typeof(string) || typeof(Delegate).IsAssignableFrom(ft)) continue;
                if (typeof(EngineObject).IsAssignableFrom(ft)) list.Add((f, Kind.EngineRef));
                else if (typeof(IDeepCloneable).IsAssignableFrom(ft)) list.Add((f, Kind.Deep));
                else if (ft.IsArray) list.Add((f, Kind.Array));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(List<>)) list.Add((f, Kind.List));
                else if (ft.IsGenericType && ft.GetGenericTypeDefinition() == typeof(Dictionary<,>)) list.Add((f, Kind.Dictionary));
                else if (ft == typeof(object) || ft.IsInterface) list.Add((f, Kind.Dynamic));
            }
        }
        return list.ToArray();
    });
}
