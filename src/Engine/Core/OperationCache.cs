using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Laneweaver.Engine;

/// <summary>Parameterless operations looked up by name, compiled once per type and name.</summary>
internal static class OperationCache
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>?> Cache = new();

    public static Action<Behaviour>? Find(Type type, string operation) =>
        Cache.GetOrAdd((type, operation), static key => Compile(key.Item1, key.Item2));

    private static Action<Behaviour>? Compile(Type type, string operation)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Behaviour); t = t.BaseType)
        {
            var method = t.GetMethod(operation, flags | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method == null) continue;
            var target = Expression.Parameter(typeof(Behaviour), "target");
            var call = Expression.Call(Expression.Convert(target, t), method);
            return Expression.Lambda<Action<Behaviour>>(call, target).Compile();
        }
        return null;
    }
}
