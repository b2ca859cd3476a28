namespace Ringfall.Client.Menus.Tutorial;

/// <summary>The build's own tutorial settings, shared by the login, the guide's dialogue and the practice island.</summary>
public sealed class TutorialLocalConfig
{
    public const string TutorialCompleteKey = "TUTORIAL_COMPLETE";

    public TutorialMode Mode;

    /// <summary>The name of the practice island's map.</summary>
    public string TutorialMap = "tutorial";

    /// <summary>The dialogue takes its speaker and lines from here, and not from the title data.</summary>
    public bool OverrideDialogue;

    public string DialogueCharacterName = "Captain Puffin";
    public string DialogueCharacterSkinID = "SKIN_PUFFIN";
    public List<string> DialogueLines = ["GUIDE_WELCOME_1"];

    public string EnemySkinId = "SKIN_PINCH";
    public string GameplayAdviserName = "Captain Puffin";
    public string GameplayAdviserSkinID = "SKIN_PUFFIN";

    public string LandingTooltipLocalizationKey = "TUTORIAL_TIP_LANDING";
    public string JumpingTooltipLocalizationKey = "TUTORIAL_TIP_JUMP";
    public string WeaponBoxTooltipLocalizationKey = "TUTORIAL_TIP_WEAPON_BOX";
    public string WeaponPickupTooltipLocalizationKey = "TUTORIAL_TIP_WEAPON";
    public string XpBoxTooltipLocalizationKey = "TUTORIAL_TIP_XP_BOX";
    public string TargetPracticeTooltipLocalizationKey = "TUTORIAL_TIP_TARGET";

    public string LandingMessageLocalizationKey = "TUTORIAL_LANDING";
    public string JumpMessageLocalizationKey = "TUTORIAL_JUMP";
    public string JumpCompleteMessageLocalizationKey = "TUTORIAL_JUMP_DONE";
    public string WeaponBoxMessageLocalizationKey = "TUTORIAL_WEAPON_BOX";
    public string WeaponBoxCompleteMessageLocalizationKey = "TUTORIAL_WEAPON_BOX_DONE";
    public string WeaponPickupMessageLocalizationKey = "TUTORIAL_WEAPON_PICKUP";
    public string XpBoxMessageLocalizationKey = "TUTORIAL_XP_BOX";
    public string CollectXpMessageLocalizationKey = "TUTORIAL_COLLECT_XP";
    public string LevelUpMessageLocalizationKey = "TUTORIAL_LEVEL_UP";
    public string LevelUpCompleteMessageLocalizationKey = "TUTORIAL_LEVEL_UP_DONE";
    public string KillEnemiesMessageLocalizationKey = "TUTORIAL_KILL_ENEMIES";

    /// <summary>The island's last word: its ring never closes and its enemies come back, so the match's last word would not be true there.</summary>
    public string PracticeKillEnemiesMessageLocalizationKey = "TUTORIAL_PRACTICE_KILL_ENEMIES";

    public static TutorialLocalConfig Current { get; } = new();
}
