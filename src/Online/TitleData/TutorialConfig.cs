namespace Ringfall.Online.TitleData;

/// <summary>The guide of the menu tutorial and the terms of its lines.</summary>
public sealed class TutorialConfig
{
    public bool TutorialEnabled { get; init; }
    public string CharacterName { get; init; } = "";
    public string CharacterSkinID { get; init; } = "";
    public List<string> TutorialSteps1 { get; init; } = [];
    public List<string> TutorialSteps2 { get; init; } = [];
}
