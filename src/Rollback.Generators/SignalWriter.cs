/*
 * Generates a class with one raise method for each signal, which the frame offers through its
 * Signals property. Each method loops over a Handlers field for its signal and passes on the frame
 * and the arguments. The object is made on first use and then kept, so those fields last as long
 * as the frame.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes the frame's facade that raises signals.</summary>
static class SignalWriter
{
    public static void Write(Source source, MarkedType frame, ImmutableArray<MarkedType> signals)
    {
        using var space = source.NamespaceOf(frame);
        using (source.Block($"partial class {frame.Name}"))
            source.Line($"public {frame.Name}Signals Signals => field ??= new(this);");

        source.Line("/// <summary>Raises the game's signals: each method calls the enabled handlers at once, in list order.</summary>");
        using var type = source.Block($"{frame.Access} sealed class {frame.Name}Signals({frame.Name} raisingFrame)");
        // A signal type has to declare exactly one method, since Single throws on none or several;
        // property accessors count as methods too.
        foreach (var signal in signals)
            WriteRaise(source, signal, signal.Symbol.GetMembers().OfType<IMethodSymbol>().Single());
    }

    static void WriteRaise(Source source, MarkedType signal, IMethodSymbol method)
    {
        // A signal's first parameter is the frame, which the facade supplies itself: OnHit(frame,
        // target) is raised as OnHit(target).
        var passed = method.Parameters.Skip(1).ToList();
        var parameters = string.Join(", ", passed.Select(parameter => $"{parameter.Type.Spelled()} @{parameter.Name}"));
        var arguments = string.Concat(passed.Select(parameter => $", @{parameter.Name}"));

        source.Line($"readonly Handlers<{signal.FullName}> handlersOf{method.Name} = new(raisingFrame);");
        using var body = source.Block($"public void {method.Name}({parameters})");
        source.Line($"foreach (var handler in handlersOf{method.Name}) handler.{method.Name}(raisingFrame{arguments});");
    }
}
