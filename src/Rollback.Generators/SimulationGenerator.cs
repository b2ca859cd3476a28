/*
 * Connects the writers to the compiler. Initialize sets up one sorted array of types for each
 * attribute, then registers the outputs that consume them. Emit hands a whole array to a writer
 * for one source file, while EmitPerFrame calls a writer once for each game frame with the types
 * that frame owns. The writers share no state, so what must agree between their outputs, such as
 * names and order, rests on these arrays and on common helpers.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Writes what follows mechanically from a simulation's declarations, so that every field is declared once.</summary>
[Generator]
public sealed class SimulationGenerator : IIncrementalGenerator
{
    /// <summary>
    /// This only describes the pipeline; the writers run later, when the compiler calls the
    /// registered outputs.
    /// </summary>
    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // Component ids come from the order of this array. Sorting by name makes them independent
        // of the order of source files, but a new component shifts the id of each one that sorts
        // after it.
        var components = Marked(context, Known.ComponentAttribute);
        var signals = Marked(context, Known.SignalAttribute);
        var events = Marked(context, Known.EventAttribute);
        var frames = Marked(context, Known.GameFrameAttribute);

        Emit(context, Marked(context, Known.SerializedAttribute), "Records", RecordWriter.Write);
        Emit(context, Marked(context, Known.ReferencedAttribute), "AssetRefs", AssetRefWriter.Write);
        Emit(context, components, "Components", ComponentWriter.Write);
        Emit(context, events, "Events", EventWriter.Write);

        EmitPerFrame(context, frames, components, "Stores", ComponentWriter.WriteGameStores);
        EmitPerFrame(context, frames, components, "Visitor", VisitorWriter.Write);
        EmitPerFrame(context, frames, signals, "Signals", SignalWriter.Write);
        // The frame's namespace and name lead this file's name, so it does not collide with the
        // Events file above, as each added source needs a name of its own.
        EmitPerFrame(context, frames, events, "Events", EventWriter.WriteFacade);
        Emit(context, frames, "Systems", SystemBaseWriter.Write);
    }

    /// <summary>The types that carry an attribute, in ordinal order of their names.</summary>
    static IncrementalValueProvider<ImmutableArray<MarkedType>> Marked(IncrementalGeneratorInitializationContext context, string name) =>
        context.SyntaxProvider
            .ForAttributeWithMetadataName(name, (_, _) => true, (found, _) => new MarkedType(found))
            .Collect()
            .Select((types, _) => types.OrderBy(type => type.Name, StringComparer.Ordinal).ToImmutableArray());

    static void Emit(
        IncrementalGeneratorInitializationContext context,
        IncrementalValueProvider<ImmutableArray<MarkedType>> marked,
        string fileName,
        Action<Source, ImmutableArray<MarkedType>> write)
    {
        // An attribute that no type carries yields no file, which also lets a writer count on at
        // least one element.
        context.RegisterSourceOutput(marked, (output, types) =>
        {
            if (!types.IsEmpty)
                output.AddSource($"{fileName}.g.cs", Source.Of(source => write(source, types)));
        });
    }

    static void EmitPerFrame(
        IncrementalGeneratorInitializationContext context,
        IncrementalValueProvider<ImmutableArray<MarkedType>> frames,
        IncrementalValueProvider<ImmutableArray<MarkedType>> marked,
        string part,
        Action<Source, MarkedType, ImmutableArray<MarkedType>> write)
    {
        // Left holds all frames and Right all marked types, so ownership is worked out here for
        // each frame in turn.
        context.RegisterSourceOutput(frames.Combine(marked), (output, found) =>
        {
            foreach (var frame in found.Left)
            {
                // An assembly may hold several small games, as tests do; each owns the types in and below its frame's namespace.
                var owned = found.Right.Where(type => found.Left.Length == 1 || type.IsWithin(frame.Namespace)).ToImmutableArray();
                // A file is added even when the frame owns no such types, so its partial class
                // still gets members such as CreateStores and Signals. The namespace in the file
                // name keeps apart two games whose frames share a name.
                output.AddSource($"{frame.Namespace}.{frame.Name}.{part}.g.cs", Source.Of(source => write(source, frame, owned)));
            }
        });
    }
}
