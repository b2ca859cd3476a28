namespace Ringfall.Sim.Model.Pickups;

/// <summary>A player has collected a helmet.</summary>
[Signal]
public interface ISignalHelmetPicked
{
    void HelmetPicked(Frame f, EntityHandle entity, int helmet);
}
