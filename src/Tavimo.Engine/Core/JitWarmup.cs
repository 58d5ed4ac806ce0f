using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Tavimo.Engine;

/// <summary>
/// Compiles the methods of whole assemblies on worker threads ahead of their first call, so the first frames of
/// a scene do not stop to compile the code they run, and those of the closed generic types their fields and
/// signatures name (a list of one of the game's structs: such code is never ready-compiled). Compiling runs none
/// of that code, static constructors included; what cannot be compiled alone (open generics, generic methods,
/// abstract, native and runtime methods) is compiled at its first call as before.
/// </summary>
public static class JitWarmup
{
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static |
                                          BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Starts <paramref name="threads"/> threads that compile the types of <paramref name="assemblies"/>, taking
    /// them in order (what is needed first goes first); the task ends when every type is done.
    /// </summary>
    public static Task Start(IReadOnlyList<Assembly> assemblies, int threads)
    {
        var types = assemblies.SelectMany(Types).ToArray();
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        int next = -1, running = Math.Max(1, threads);
        for (int i = 0, n = running; i < n; i++)
            new Thread(() =>
            {
                for (int t; (t = Interlocked.Increment(ref next)) < types.Length;) Compile(types[t]);
                if (Interlocked.Decrement(ref running) == 0) done.SetResult();
            }) { IsBackground = true, Name = "compile ahead " + i }.Start();
        return done.Task;
    }

    /// <summary>
    /// True when <paramref name="assembly"/> was ready-compiled (ReadyToRun) at build time, so compiling it ahead
    /// costs little; false for a plain assembly and for one not read from a file.
    /// </summary>
    public static bool ReadyCompiled(Assembly assembly)
    {
        if (assembly.Location is not { Length: > 0 } path) return false;
        try
        {
            using var pe = new PEReader(File.OpenRead(path));
            return pe.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            return false;
        }
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException e) { types = e.Types; }
        return types.OfType<Type>().Where(t => !t.ContainsGenericParameters);
    }

    /// <summary>The closed generic types already taken, by any thread.</summary>
    private static readonly ConcurrentDictionary<Type, byte> Named = new();

    private static void Compile(Type type)
    {
        CompileDeclared(type);
        foreach (var named in NamedGenerics(type))
            if (Named.TryAdd(named, 0)) CompileDeclared(named);
    }

    /// <summary>The closed generic types that the fields, results and parameters of <paramref name="type"/> name.</summary>
    private static IEnumerable<Type> NamedGenerics(Type type)
    {
        var named = new HashSet<Type>();
        try
        {
            foreach (var f in type.GetFields(Declared)) named.Add(f.FieldType);
            foreach (var m in type.GetMethods(Declared))
            {
                named.Add(m.ReturnType);
                foreach (var p in m.GetParameters()) named.Add(p.ParameterType);
            }
            foreach (var c in type.GetConstructors(Declared))
                foreach (var p in c.GetParameters()) named.Add(p.ParameterType);
        }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException) { return []; }
        return named.Select(t => t.HasElementType ? t.GetElementType()! : t).Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters);
    }

    private static void CompileDeclared(Type type)
    {
        MethodBase[] methods;
        try { methods = [.. type.GetMethods(Declared), .. type.GetConstructors(Declared)]; }
        catch (Exception e) when (e is TypeLoadException or FileNotFoundException) { return; }
        foreach (var m in methods)
        {
            if (!Compilable(m)) continue;
            // A method the runtime will not compile alone is compiled at its first call instead.
            try { RuntimeHelpers.PrepareMethod(m.MethodHandle); }
            catch (Exception e) when (e is ArgumentException or TypeLoadException or InvalidProgramException or BadImageFormatException or FileNotFoundException) { }
        }
    }

    private static bool Compilable(MethodBase m) =>
        !m.IsAbstract && !m.ContainsGenericParameters && !(m.IsConstructor && m.IsStatic) &&
        (m.Attributes & MethodAttributes.PinvokeImpl) == 0 &&
        (m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) == 0;
}
