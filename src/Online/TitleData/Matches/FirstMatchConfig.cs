/*
 * Holds plain values that can be set only while the object is built; a number left out stays zero,
 * and a bot difficulty left out becomes zero ranges rather than null.
 */
namespace Ringfall.Online.TitleData.Matches;

/// <summary>The set-up of a player's first, offline match.</summary>
public sealed class FirstMatchConfig
{
    public int Seed { get; init; }
    public int LootSeed { get; init; }
    public int RingSeed { get; init; }
    public bool AllowSpawnChange { get; init; }
    public int PlayerSpawnIndex { get; init; }
    public int BotSpawnSeed { get; init; }
    public BotDifficulty BotDifficulty { get; init; } = new();
    public int BotScaleValue { get; init; }
}
