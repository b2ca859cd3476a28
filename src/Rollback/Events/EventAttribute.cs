namespace Ringfall.Rollback.Events;

/// <summary>
/// Marks a partial class named <c>Event...</c> as an event. The generator derives it from <see cref="SimEvent"/>, writes its hash and
/// adds a method to <c>Frame.Events</c> that takes its fields in declaration order.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class EventAttribute(int id, EventDelivery delivery) : Attribute
{
    public int Id { get; } = id;

    public EventDelivery Delivery { get; } = delivery;
}
