/*
 * Generates two things from the event records: the other half of each partial class, with its id,
 * delivery and hash, and a facade struct through which a frame raises them. Id and delivery are
 * the first two arguments of the event's attribute. A generated raise method rents an instance,
 * copies its parameters into the fields and returns what the frame's AddEvent makes of it.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Ringfall.Rollback.Generators;

/// <summary>Completes the event records, and writes the frame's facade that raises them.</summary>
static class EventWriter
{
    const string Prefix = "Event";
    /// <summary>
    /// The search for primes starts here and 37 is itself prime, so id 0 hashes from 37, id 1 from
    /// 41 and id 2 from 43.
    /// </summary>
    const int FirstHashSeed = 37;
    /// <summary>
    /// An event with this delivery gets no raise method, yet it still gets its class half and its
    /// case in GetEventType.
    /// </summary>
    const int Reserved = 0;

    public static void Write(Source source, ImmutableArray<MarkedType> events)
    {
        foreach (var record in events)
        {
            using var space = source.NamespaceOf(record);
            using var type = source.Block($"partial class {record.Name} : SimEvent");
            source.Line($"public override int Id => {IdOf(record)};");
            source.Line($"public override EventDelivery Delivery => (EventDelivery){DeliveryOf(record)};");
            // Fields are hashed in declaration order here, not by name as in records. Two events
            // that differ only in a field left out of the hash get the same hash code.
            RecordWriter.WriteHash(source, HashSeedOf(record), record.Fields.Where(field => !field.HasAttribute("NotHashedAttribute")));
        }
    }

    public static void WriteFacade(Source source, MarkedType frame, ImmutableArray<MarkedType> events)
    {
        using var space = source.NamespaceOf(frame);
        using (source.Block($"partial class {frame.Name}"))
            source.Line($"public {frame.Name}Events Events => new(this);");

        source.Line("/// <summary>Raises the game's events. A method returns null when its event is suppressed.</summary>");
        using var type = source.Block($"{frame.Access} readonly struct {frame.Name}Events({frame.Name} raisingFrame)");
        foreach (var record in events.Where(record => DeliveryOf(record) != Reserved))
            WriteRaise(source, record);

        source.Line("public static int GetParentEventID(int eventID) => -1;");
        source.Line("public static Type GetEventType(int eventID) => eventID switch");
        source.Line("{");
        // Ids have to be unique within a frame: two events with the same id would give the switch
        // the same case twice, which does not compile.
        foreach (var record in events.OrderBy(IdOf))
            source.Line($"    {IdOf(record)} => typeof({record.FullName}),");

        source.Line("    _ => throw new ArgumentOutOfRangeException(nameof(eventID)),");
        source.Line("};");
    }

    static void WriteRaise(Source source, MarkedType record)
    {
        var parameters = string.Join(", ", record.Fields.Select(field => $"{field.Type.Spelled()} {ParameterOf(field)}"));
        // The prefix is cut off by length without being checked, so names have to begin with it:
        // EventShot gives a method Shot.
        using var method = source.Block($"public {record.FullName}? {record.Name.Substring(Prefix.Length)}({parameters})");
        source.Line($"var raised = raisingFrame.Context.Events.Rent<{record.FullName}>({IdOf(record)});");
        foreach (var field in record.Fields)
            source.Line($"raised.{field.Name} = {ParameterOf(field)};");

        source.Line("return raisingFrame.AddEvent(raised);");
    }

    static string ParameterOf(IFieldSymbol field) => $"@{char.ToLowerInvariant(field.Name[0])}{field.Name.Substring(1)}";

    static int IdOf(MarkedType record) => record.Argument(0);

    static int DeliveryOf(MarkedType record) => record.Argument(1);

    /// <summary>Events take the consecutive primes, in order of id.</summary>
    static int HashSeedOf(MarkedType record) =>
        Enumerable.Range(FirstHashSeed, short.MaxValue)
            .Where(number => Enumerable.Range(2, number - 2).All(divisor => number % divisor != 0))
            .ElementAt(IdOf(record));
}
