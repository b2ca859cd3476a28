namespace Ringfall.Sim.Model.Players;

/// <summary>A player plays an emote.</summary>
[Event(36, EventDelivery.Synced)]
public sealed partial class EventUseEmote
{
    public EntityHandle Player;
    public string? EmoteId;
}
