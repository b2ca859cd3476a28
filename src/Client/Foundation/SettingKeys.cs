/*
 * Gives features one shared spelling for each setting. SaveManager passes a key unchanged to the
 * device's preferences and to the backend queue, so the text is what identifies a stored value.
 * Renaming a constant is harmless, but changing its text leaves earlier saved values unread.
 */
namespace Ringfall.Client.Foundation;

/// <summary>The keys of the settings that more than one feature reads.</summary>
public static class SettingKeys
{
    public const string MusicVolume = "SOUND_MUSIC";
    public const string EffectsVolume = "SOUND_EFFECTS";
    public const string DynamicStick = "DYNAMIC_STICK";
    public const string AutoShoot = "AUTO_SHOOT";
    public const string LeftHanded = "LEFT_HANDED_CONTROLS";
    public const string QualityMode = "QUALITY_MODE";
    public const string QualityLoweredFrom = "QUALITY_LOWERED_FROM";
    public const string QualitySuggested = "QUALITY_SUGGESTED";
    public const string Region = "REGION";
    public const string GameMode = "GAME_MODE";
    public const string FirstMatchComplete = "FIRST_MATCH_COMPLETE";
    public const string NewsVersion = "NewsVersion";
    public const string ShowedRatePopup = "SHOWED_RATE_POPUP_THIS_WIN_COUNT";
}
