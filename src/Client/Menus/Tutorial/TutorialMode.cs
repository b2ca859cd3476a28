namespace Ringfall.Client.Menus.Tutorial;

/// <summary>Whether logging in leads to the guide.</summary>
public enum TutorialMode
{
    /// <summary>Until the first match is complete.</summary>
    Normal = 0,

    ForceEnabled = 1,
    ForceDisabled = 2,
}
