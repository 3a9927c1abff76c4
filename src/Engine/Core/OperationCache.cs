using System.Collections.Concurrent;
using System.Reflection;

namespace Laneweaver.Engine;

/// <summary>Parameterless operations looked up by name, bound once per type and name.</summary>
internal static class OperationCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Cache = new();
    private static readonly MethodInfo BindOpen = typeof(OperationCache).GetMethod(nameof(Bind), BindingFlags.Static | BindingFlags.NonPublic)!;

    public static Action<Behaviour>? Find(Type type, string operation) =>
        Cache.GetOrAdd((type, operation), static key => Compile(key.Item1, key.Item2));

    private static Action<Behaviour>? Compile(Type type, string operation)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(operation, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method == null) continue;
            return (Action<Behaviour>)BindOpen.MakeGenericMethod(t).Invoke(null, [method])!;
        }
        return null;
    }

    // A delegate straight to the method: compiling an expression instead costs the frame that first asks for one
    // a few tens of milliseconds while the expression compiler itself is made ready.
    private static Action<Behaviour> Bind<TBehaviour>(MethodInfo method) where TBehaviour : Behaviour
    {
        var call = method.CreateDelegate<Action<TBehaviour>>();
        return target => call((TBehaviour)target);
    }
}
