namespace Ringfall.Rollback.Assets;

/// <summary>Settings of the simulation as a whole. A game derives from it to add its own.</summary>
[Referenced]
public class SimulationConfig : Asset
{
    /// <summary>The name of the one that a match uses when its start data names none.</summary>
    public const string DefaultName = "DefaultSimulation";
}
