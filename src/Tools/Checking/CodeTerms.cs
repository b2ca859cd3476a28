using System.Reflection;
using System.Reflection.Emit;

namespace Ringfall.Tools.Checking;

/// <summary>
/// Finds the terms that code names as they stand: a text handed over as the last argument for a parameter called term, or set to a
/// field or property whose name ends in Term. A controller that sets one as it opens is never seen by building its template.
/// </summary>
static class CodeTerms
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public |
                                  BindingFlags.NonPublic;

    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>Each term, with the method that names it.</summary>
    public static IEnumerable<(string Term, string Method)> In(IEnumerable<Type> types) =>
        from type in types
        from method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared))
        from term in TermsIn(method)
        select (term, $"{type.FullName}.{method.Name}");

    /// <summary>The types of the game's own behaviour and looks.</summary>
    public static IEnumerable<Type> OfGame() =>
        new[] { typeof(MenuStates).Assembly, typeof(Content.RingfallGame).Assembly }.SelectMany(assembly => assembly.GetTypes());

    static IEnumerable<string> TermsIn(MethodBase method)
    {
        var code = method.GetMethodBody()?.GetILAsByteArray();
        if (code is null)
            yield break;

        string? literal = null;
        for (var at = 0; at < code.Length;)
        {
            var opCode = code[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | code[at + 1])] : OpCodesByValue[code[at]];
            at += opCode.Size;
            var token = opCode.OperandType is OperandType.InlineString or OperandType.InlineMethod or OperandType.InlineField
                ? BitConverter.ToInt32(code, at)
                : 0;
            at += OperandSize(opCode.OperandType, code, at);

            if (literal is { Length: > 0 } && TakesTerm(method.Module, opCode, token))
                yield return literal;

            literal = opCode == OpCodes.Ldstr ? method.Module.ResolveString(token) : null;
        }
    }

    static bool TakesTerm(Module module, OpCode opCode, int token)
    {
        try
        {
            if (opCode == OpCodes.Stfld || opCode == OpCodes.Stsfld)
                return IsTermName(module.ResolveField(token)?.Name);
            if (opCode != OpCodes.Call && opCode != OpCodes.Callvirt && opCode != OpCodes.Newobj)
                return false;

            var called = module.ResolveMethod(token);
            return called?.GetParameters() is [.., var last] &&
                   (last.Name is "term" || called.Name.StartsWith("set_", StringComparison.Ordinal) && IsTermName(called.Name));
        }
        catch (ArgumentException)
        {
            return false; // A member of a generic type seen from outside it, which names no term.
        }
    }

    static bool IsTermName(string? name) => name?.EndsWith("term", StringComparison.OrdinalIgnoreCase) == true;

    static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
        _ => 4,
    };
}
