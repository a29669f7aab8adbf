using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mossden.Core;

/// <summary>
/// Compiles the game's code on worker threads while the splash shows. In a fresh process the master scene's
/// build runs hundreds of methods for the first time, and compiling them on the main thread made its frame
/// last a fifth of a second; compiled beforehand, the build is a few milliseconds. The master scene's own
/// code comes first (<see cref="masterReady"/>), the rest of the game after it, for the scenes that follow.
/// </summary>
public static class StartupWarmUp
{
    // What the master scene builds and wakes: its builders, the services and the engine under them.
    private static readonly string[] masterFirst =
    [
        "Mossden.Scenes", "Mossden.Core", "Mossden.Engine", "Mossden.Offers", "Mossden.UI", "MarzelDigital", "Mossden.Data",
    ];

    private static int started;
    private static volatile bool _masterReady, _done;

    // A restarted engine may start it again: what is compiled stays compiled, so a second pass is quick.
    static StartupWarmUp() => Data.GameReset.Register(() =>
    {
        started = 0;
        _masterReady = _done = false;
    });

    /// <summary>The master scene's code is compiled (or the warm-up is not running).</summary>
    public static bool masterReady => _masterReady || started == 0;

    /// <summary>Everything is compiled.</summary>
    public static bool done => _done;

    /// <summary>Starts the warm-up once per process; later calls do nothing.</summary>
    public static void Begin()
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        var worker = new Thread(Run) { IsBackground = true, Name = "Warm-up", Priority = ThreadPriority.BelowNormal };
        worker.Start();
    }

    private static void Run()
    {
        try
        {
            var (master, rest) = Methods();
            var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 4) };
            Parallel.ForEach(master, options, Prepare);
            _masterReady = true;
            Parallel.ForEach(rest, options, Prepare);
        }
        catch (Exception)
        {
            // Only a speed-up: whatever is left compiles when it first runs.
        }
        finally
        {
            _masterReady = true;
            _done = true;
        }
    }

    private static void Prepare((RuntimeMethodHandle method, RuntimeTypeHandle[] instantiation) m)
    {
        try
        {
            if (m.instantiation == null) RuntimeHelpers.PrepareMethod(m.method);
            else RuntimeHelpers.PrepareMethod(m.method, m.instantiation);
        }
        catch (Exception) { }
    }

    /// <summary>Every method with a body in the game and engine assemblies: the master scene's namespaces, then the rest.</summary>
    private static (List<(RuntimeMethodHandle, RuntimeTypeHandle[])> master, List<(RuntimeMethodHandle, RuntimeTypeHandle[])> rest) Methods()
    {
        var master = new List<(RuntimeMethodHandle, RuntimeTypeHandle[])>();
        var rest = new List<(RuntimeMethodHandle, RuntimeTypeHandle[])>();
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in new[] { typeof(StartupWarmUp).Assembly, typeof(Engine.Core.EngineLoop).Assembly })
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray(); }
            foreach (var type in types)
            {
                if (type.IsGenericTypeDefinition || type.IsInterface) continue;
                var into = IsMaster(type) ? master : rest;
                foreach (var m in type.GetMethods(all)) Add(m, into);
                foreach (var c in type.GetConstructors(all))
                    if (!c.IsStatic) Add(c, into);
            }
        }
        return (master, rest);
    }

    private static bool IsMaster(Type type)
    {
        var ns = (type.DeclaringType ?? type).Namespace ?? "";
        foreach (var prefix in masterFirst)
            if (ns == prefix || ns.StartsWith(prefix + ".", StringComparison.Ordinal)) return true;
        return false;
    }

    private static void Add(MethodBase m, List<(RuntimeMethodHandle, RuntimeTypeHandle[])> into)
    {
        if (m.IsAbstract) return;
        if ((m.MethodImplementationFlags & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return;
        if ((m.Attributes & MethodAttributes.PinvokeImpl) != 0) return;
        if (!m.ContainsGenericParameters)
        {
            into.Add((m.MethodHandle, null));
            return;
        }
        // A generic method (AddComponent<T>, say) over classes runs one shared body: compiled for the constraint.
        if (m.DeclaringType.ContainsGenericParameters || m is not MethodInfo mi) return;
        var args = mi.GetGenericArguments();
        var handles = new RuntimeTypeHandle[args.Length];
        for (int i = 0; i < args.Length; i++)
        {
            var p = args[i];
            if ((p.GenericParameterAttributes & GenericParameterAttributes.NotNullableValueTypeConstraint) != 0) return;
            var bound = p.GetGenericParameterConstraints().FirstOrDefault(c => c.IsClass && !c.ContainsGenericParameters) ?? typeof(object);
            if (p.GetGenericParameterConstraints().Any(c => c.IsInterface || c.ContainsGenericParameters)) return;
            handles[i] = bound.TypeHandle;
        }
        into.Add((m.MethodHandle, handles));
    }
}
