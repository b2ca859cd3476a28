namespace Ringfall.Client.Backend.Unlocks;

/// <summary>A feature unlock in the catalog.</summary>
public sealed record UnlockDefinition(string ID);
