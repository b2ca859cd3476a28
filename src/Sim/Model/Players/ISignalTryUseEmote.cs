namespace Ringfall.Sim.Model.Players;

/// <summary>A player asks to play the emote of a slot.</summary>
[Signal]
public interface ISignalTryUseEmote
{
    void TryUseEmote(Frame f, EntityHandle player, int slotIndex);
}
