namespace Ringfall.Sim.Model.Players;

/// <summary>A player asks to start reviving a ghost.</summary>
[Signal]
public interface ISignalInitRevive
{
    void InitRevive(Frame f, EntityHandle player, EntityHandle target);
}
