/*
 * Gives callers the string keys that SoundManager looks up among its SoundDef entries, whose ID
 * must match one of these exactly, case included, for the sound to be found.
 */
namespace Ringfall.Client.Foundation.Sound;

/// <summary>The ids of the sounds that <see cref="SoundManager.PlayMenuSound"/> plays.</summary>
public static class MenuSounds
{
    public const string Button = "BUTTON_SOUND";
    public const string LootBoxOpen = "LOOTBOX_OPEN";
    public const string Purchase = "PURCHASE_SOUND";
    public const string Reward = "REWARD_SOUND";
    public const string TutorialMessage = "TUTORIAL_MESSAGE";
    public const string Promoted = "PROMOTED_SOUND";
    public const string LevelUpSpin = "LEVEL_UP_SPIN";
    public const string LevelUpSelect = "LEVEL_UP_SELECT";
    public const string Upgrade = "UPGRADE_SOUND";
    public const string Revive = "REVIVE";
    public const string RespawnDisabled = "RESPAWN_DISABLED";
    public const string Victory = "VICTORY_SOUND";
    public const string Eliminated = "ELIMINATED_SOUND";

    /// <summary>
    /// Written out by hand, so a new constant must be added here too, or code that walks this list
    /// will miss it.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Button, LootBoxOpen, Purchase, Reward, TutorialMessage, Promoted, LevelUpSpin, LevelUpSelect, Upgrade, Revive, RespawnDisabled,
        Victory, Eliminated,
    ];
}
