/*
 * Calls a method by name on an object's live behaviours through reflection. Send takes the
 * behaviours in turn, gets the method from Find, fits the one argument to its parameter with
 * Convert and invokes it, logging what the method throws so the remaining behaviours still run.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavimo.Engine;

/// <summary>Calls a named method on the behaviours of an object (animation events and other by-name calls).</summary>
internal static class MessageDispatch
{
    /// <summary>
    /// A null entry records that the type has no such method, so a miss is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Cache = new();

    public static void Send(GameObject go, string method, object? argument)
    {
        foreach (var c in go.ComponentList.ToArray())
        {
            if (c is not Behaviour b || b.IsDestroyed) continue;
            var m = Cache.GetOrAdd((b.GetType(), method), static key => Find(key.Item1, key.Item2));
            if (m == null) continue;
            var ps = m.GetParameters();
            object?[] args = ps.Length == 0 ? [] : [Convert(argument, ps[0].ParameterType)];
            try { m.Invoke(b, args); }
            catch (TargetInvocationException e) { Log.Exception(e.InnerException ?? e, $"{go.Name}.{method}"); }
        }
    }

    private static MethodInfo? Find(Type t, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = t; type != null && type != typeof(Behaviour); type = type.BaseType)
        {
            // Going level by level lets the most derived match win and also finds private methods
            // of base classes.
            foreach (var m in type.GetMethods(flags | BindingFlags.DeclaredOnly))
                if (m.Name == name && m.GetParameters().Length <= 1) return m;
        }
        return null;
    }

    private static object? Convert(object? value, Type target)
    {
        if (value == null) return target.IsValueType ? Activator.CreateInstance(target) : null;
        if (target.IsInstanceOfType(value)) return value;
        // The invariant culture turns "2.5" into 2.5f whatever the machine's settings; a value
        // that cannot be converted becomes the parameter type's default.
        try { return System.Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture); }
        catch { return target.IsValueType ? Activator.CreateInstance(target) : null; }
    }
}
