using System.Reflection;
using System.Runtime.CompilerServices;

namespace Laneweaver.Engine.Hosting;

/// <summary>
/// Compiles the methods of a few assemblies ahead of their first call, meant for a thread of its own while the
/// title is up: a method compiled at its first call stalls the frame that calls it, and the first frames of a
/// new scene call hundreds. Nothing is run, so what the game does is the same with or without it.
/// </summary>
public static class CodeWarmUp
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compiles every method and constructor of the assemblies that can be compiled on its own; gives how many.</summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        var compiled = 0;
        foreach (var assembly in assemblies)
        {
            foreach (var type in Types(assembly))
            {
                // An open generic is compiled per instantiation, when one is first used.
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) compiled += Prepare(method);
                foreach (var constructor in type.GetConstructors(Declared)) compiled += Prepare(constructor);
            }
        }
        return compiled;
    }

    private static int Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return 1;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException or TypeLoadException or BadImageFormatException)
        {
            // A method the runtime will not compile ahead (an external call, say) is compiled at its first call as before.
            return 0;
        }
    }

    private static Type[] Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return [.. e.Types.OfType<Type>()];
        }
    }
}
