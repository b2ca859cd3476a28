namespace Ringfall.Server.Rooms;

/// <summary>What an account may bring into a match: each perk that it owns, at its level, in the slots that its skins have opened.</summary>
/// <param name="Levels">By the number that a match's start data names the perk by.</param>
/// <param name="OpenSlots">Whether each perk slot is open, in slot order.</param>
public sealed record OwnedPerks(IReadOnlyDictionary<int, int> Levels, IReadOnlyList<bool> OpenSlots)
{
    public static readonly OwnedPerks None = new(new Dictionary<int, int>(), []);

    /// <summary>The perk and level that the slot holds once the claim is held to what is owned: an empty slot for anything else.</summary>
    public (int Perk, int Level) Allow(int slot, int claimedPerk) =>
        slot < OpenSlots.Count && OpenSlots[slot] && Levels.TryGetValue(claimedPerk, out var level) ? (claimedPerk, level) : (PerkIds.None, 0);
}
