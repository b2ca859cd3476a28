/*
 * Spells out the attributes that the generator searches for and the platform's namespaces. Since
 * these are only strings, the compiler does not check them: when an attribute is renamed without
 * its constant, the search finds no types and their code is silently left out.
 */
namespace Ringfall.Rollback.Generators;

/// <summary>The names of the platform's types, which the generator cannot reference.</summary>
static class Known
{
    /// <summary>
    /// Components compiled in this assembly are numbered from 0 and get their stores in a class of
    /// their own.
    /// </summary>
    public const string PlatformAssembly = "Ringfall.Rollback";

    public const string ComponentAttribute = "Ringfall.Rollback.Entities.ComponentAttribute";
    public const string SerializedAttribute = "Ringfall.Rollback.Serialization.SerializedAttribute";
    public const string ReferencedAttribute = "Ringfall.Rollback.Assets.ReferencedAttribute";
    public const string EventAttribute = "Ringfall.Rollback.Events.EventAttribute";
    public const string SignalAttribute = "Ringfall.Rollback.Frames.SignalAttribute";
    public const string GameFrameAttribute = "Ringfall.Rollback.Frames.GameFrameAttribute";

    /// <summary>
    /// RecordWriter passes types of exactly this namespace to the stream by reference, as it does
    /// the built-in types.
    /// </summary>
    public const string MathsNamespace = "Ringfall.Rollback.Maths";

    public static readonly string[] Namespaces =
    [
        "System",
        "System.Collections.Generic",
        "System.Linq",
        "Ringfall.Rollback.Assets",
        "Ringfall.Rollback.Assets.Prototypes",
        "Ringfall.Rollback.Entities",
        "Ringfall.Rollback.Entities.Heap",
        "Ringfall.Rollback.Events",
        "Ringfall.Rollback.Frames",
        "Ringfall.Rollback.Serialization",
    ];
}
