namespace Ringfall.Content.Models.Things;

/// <summary>A weapon's model, with the hand at the origin and the barrel along +z, and the point where shots leave it.</summary>
public sealed record Gun(Shape Shape, Vector3 Muzzle);
