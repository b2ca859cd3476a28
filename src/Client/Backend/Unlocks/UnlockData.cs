namespace Ringfall.Client.Backend.Unlocks;

/// <summary>A feature unlock: its terms, its look, and whether the player has it.</summary>
/// <param name="Unlock">The key that features test.</param>
public sealed record UnlockData(
    string ID, string Name, string Description, string Info, string Unlock, string Icon, string ModelAddress, Version Version, bool Owned);
