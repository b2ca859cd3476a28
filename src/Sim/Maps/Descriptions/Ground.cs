namespace Ringfall.Sim.Maps.Descriptions;

/// <summary>What the land is covered with, where it is not grass.</summary>
public enum Ground
{
    Path,
    Plaza,
    Sand,
    Field,
    Gravel,
    Flagstone,
}
