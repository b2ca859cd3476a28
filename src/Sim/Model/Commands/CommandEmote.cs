/*
 * Carries a player entity and an emote slot over the wire, then hands both as received to the
 * TryUseEmote signal, whose handlers decide the outcome.
 */
namespace Ringfall.Sim.Model.Commands;

/// <summary>Plays the emote of a slot.</summary>
public sealed class CommandEmote : GameCommand
{
    public EntityHandle playerEntity;
    public int slotIndex;

    public override EntityHandle Actor => playerEntity;

    public override void Serialize(BitStream stream)
    {
        playerEntity.Serialize(stream);
        stream.Serialize(ref slotIndex);
    }

    public override void Execute(Frame f) => f.Signals.TryUseEmote(playerEntity, slotIndex);
}
