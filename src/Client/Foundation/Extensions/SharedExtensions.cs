namespace Ringfall.Client.Foundation.Extensions;

/// <summary>Draws from any sequence.</summary>
public static class SharedExtensions
{
    /// <summary>Throws if there is nothing to draw.</summary>
    public static T GetRandomItem<T>(this IEnumerable<T> values) => Dice.Pick([.. values]);
}
