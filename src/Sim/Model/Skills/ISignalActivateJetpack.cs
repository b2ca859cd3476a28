namespace Ringfall.Sim.Model.Skills;

/// <summary>A player fires the jetpack.</summary>
[Signal]
public interface ISignalActivateJetpack
{
    void ActivateJetpack(Frame f, EntityHandle entity, FixedVector3 dir, AssetId skill);
}
