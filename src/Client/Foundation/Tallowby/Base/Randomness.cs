namespace Ringfall.Client.Foundation.Tallowby.Base;

/// <summary>Random colours, directions and weighted choices.</summary>
public static partial class Randomness
{
    public static Color GetColor(float? alpha = null) => new(Dice.Value, Dice.Value, Dice.Value, alpha ?? Dice.Value);

    public static Vector2 OnUnitCircle()
    {
        var (sine, cosine) = MathF.SinCos(Dice.Value * MathF.Tau);
        return new Vector2(sine, cosine);
    }

    public static class Probabilities
    {
        /// <summary>Picks an index with a chance in proportion to its weight; -1 if there are none.</summary>
        public static int GetRandomIndex(IReadOnlyList<float> probabilities, Random? generator = null)
        {
            var before = probabilities.Sum();
            var drawn = before * (generator?.NextSingle() ?? Dice.Value);
            for (var i = probabilities.Count - 1; i >= 0; i--)
            {
                before -= probabilities[i];
                if (before < drawn)
                    return i;
            }

            return probabilities.Count - 1;
        }
    }
}
