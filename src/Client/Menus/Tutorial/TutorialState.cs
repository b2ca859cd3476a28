namespace Ringfall.Client.Menus.Tutorial;

/// <summary>Which of the guide's dialogues an event belongs to.</summary>
public enum TutorialState
{
    TUTORIAL = 0,
    FIRST_MATCH = 1,
}
