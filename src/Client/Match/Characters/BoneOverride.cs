namespace Ringfall.Client.Match.Characters;

/// <summary>One bone's share of an <see cref="AnimationOverride"/>, in degrees.</summary>
public readonly record struct BoneOverride(Node bone, Vector3 eulerAngles);
