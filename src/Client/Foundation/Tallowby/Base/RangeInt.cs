namespace Ringfall.Client.Foundation.Tallowby.Base;

/// <summary>An interval of whole numbers, both ends included. Nothing but <see cref="Validate"/> puts them in order.</summary>
public record struct RangeInt(int min, int max)
{
    public readonly int Difference => int.Abs(max - min);

    public void Validate() => this = new(int.Min(min, max), int.Max(min, max));

    public readonly int Random(Random? generator = null) =>
        int.Min(min, max) + (generator?.Next(Difference + 1) ?? Dice.Range(0, Difference + 1));

    public readonly int Clamp(int value) => value > max ? max : int.Max(value, min);

    public override readonly string ToString() => $"[{min},{max}]";
}
