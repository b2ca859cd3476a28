namespace Ringfall.Server.Limits;

/// <summary>A burst of so many, then one more each time that a period has passed.</summary>
public sealed record Rate(int Burst, TimeSpan Every)
{
    /// <summary>So many and so often that nothing is ever held back.</summary>
    public static Rate Unlimited { get; } = new(int.MaxValue, TimeSpan.Zero);
}
