namespace Ringfall.Engine.Particles;

/// <summary>A number drawn anew for each particle. Write it as one number or as a pair.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float exactly) => new(exactly, exactly);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);

    public float Roll() => Dice.Range(Min, Max);
}
