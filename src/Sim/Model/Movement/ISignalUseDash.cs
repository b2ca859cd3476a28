namespace Ringfall.Sim.Model.Movement;

/// <summary>A character starts a dash.</summary>
[Signal]
public interface ISignalUseDash
{
    void UseDash(Frame f, EntityHandle entity);
}
