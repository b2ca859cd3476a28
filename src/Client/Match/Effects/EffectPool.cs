namespace Ringfall.Client.Match.Effects;

/// <summary>An effect's template address, and how many of it may play at once.</summary>
public sealed record EffectPool(string Effect, int PoolSize);
