/*
 * Carries a pitch and a volume, the latter marked as unhashed.
 */
namespace Ringfall.Rollback.Tests.Toy;

[Event(0, EventDelivery.Unsynced)]
public sealed partial class EventBeep
{
    public int Pitch;
    [NotHashed] public int Volume;
}
