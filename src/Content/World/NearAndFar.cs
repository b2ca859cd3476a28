namespace Ringfall.Content.World;

/// <summary>A piece of scenery as it is seen from the ground, and as it is seen from a glider.</summary>
public sealed record NearAndFar(Mesh Near, Mesh Far);
