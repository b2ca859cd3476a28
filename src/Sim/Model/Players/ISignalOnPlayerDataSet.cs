namespace Ringfall.Sim.Model.Players;

/// <summary>A human player's start data has arrived.</summary>
[Signal]
public interface ISignalOnPlayerDataSet
{
    void OnPlayerDataSet(Frame f, PlayerSlot player);
}
