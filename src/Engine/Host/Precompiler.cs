using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Host;

/// <summary>Compiles code ahead of its first call, which would otherwise stall the frame of the first shot, kill or level-up.</summary>
public static class Precompiler
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    public static void Compile(IEnumerable<Type> types)
    {
        var methods = types.Where(type => !type.IsSubclassOf(typeof(Delegate))).SelectMany(type => type.GetMethods(Declared));
        foreach (var method in methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
