namespace Ringfall.Content.Models;

/// <summary>One corner of one triangle of a <see cref="Shape"/>.</summary>
public readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color)
{
    public Vector2 UV { get; init; }
    public byte Bone { get; init; }
    public bool Glows { get; init; }
    public bool Thin { get; init; }
    public bool TakesPaint { get; init; }
    public float Sway { get; init; }
}
