using System.Buffers.Binary;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Ringfall.Engine.Host;

/// <summary>Compiles code ahead of its first call, which would otherwise stall the frame of the first shot, kill or level-up.</summary>
/// <remarks>
/// Code compiled ahead of time at build leaves out a generic type or method filled in with types of another library, such as a list of
/// vertices or a table keyed by entity: the runtime compiles each of those at its first call. So the methods that a type calls with
/// such an instantiation are compiled as well, and what those call in turn.
/// </remarks>
public static class Precompiler
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>How far calls are followed from one generic method into the next: far enough for a collection's own helpers.</summary>
    const int Depth = 6;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static void Compile(IEnumerable<Type> types)
    {
        var methods = types.Where(type => !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)));
        var compiled = new HashSet<MethodBase>();
        foreach (var method in methods.Where(method => !method.IsAbstract && !method.ContainsGenericParameters))
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            CompileInstantiationsCalledBy(method, compiled, Depth);
        }
    }

    static void CompileInstantiationsCalledBy(MethodBase method, HashSet<MethodBase> compiled, int depth)
    {
        foreach (var callee in Callees(method).Where(IsInstantiation))
        {
            if (!compiled.Add(callee) || !TryPrepare(callee))
                continue;

            if (depth > 1)
                CompileInstantiationsCalledBy(callee, compiled, depth - 1);
        }
    }

    static bool IsInstantiation(MethodBase method) =>
        (method.IsGenericMethod || method.DeclaringType is { IsConstructedGenericType: true })
        && !method.IsAbstract && !method.ContainsGenericParameters && method.DeclaringType?.ContainsGenericParameters != true;

    static bool TryPrepare(MethodBase method)
    {
        var type = method.DeclaringType!;
        var arguments = (type.IsGenericType ? type.GetGenericArguments() : [])
            .Concat(method.IsGenericMethod ? method.GetGenericArguments() : []);
        try
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or NotSupportedException or InvalidProgramException)
        {
            // A constraint that the runtime checks only here, such as one on a type that may not live on the heap. Compiling ahead only
            // saves time: what cannot be compiled now is compiled at its first call, as it would have been.
            return false;
        }
    }

    /// <summary>The methods that a method's code calls, makes a delegate of or constructs, with its own type arguments filled in.</summary>
    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code == null)
            yield break;

        var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < code.Length;)
        {
            var twoBytes = code[at] == 0xFE;
            var value = twoBytes ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += twoBytes ? 2 : 1;
            if (!OpCodesByValue.TryGetValue(value, out var op))
                yield break;

            if (op.OperandType == OperandType.InlineMethod)
            {
                var token = BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at));
                if (Resolve(method.Module, token, typeArguments, methodArguments) is { } callee)
                    yield return callee;
            }

            at += OperandSize(op, code, at);
        }
    }

    static MethodBase? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMethod(token, typeArguments, methodArguments);
        }
        catch (Exception e) when (e is ArgumentException or TypeLoadException or FileNotFoundException or MissingMemberException)
        {
            return null;
        }
    }

    static int OperandSize(OpCode op, byte[] code, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BinaryPrimitives.ReadInt32LittleEndian(code.AsSpan(at)),
        _ => 4,
    };
}
