namespace Ringfall.Server.Data;

/// <summary>A currency that is topped up to an amount now and then.</summary>
sealed record Refill(string Currency, int Amount, int EveryHours);
