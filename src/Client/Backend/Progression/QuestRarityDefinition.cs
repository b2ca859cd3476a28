namespace Ringfall.Client.Backend.Progression;

/// <summary>The colours of one quest difficulty, and the term of its name.</summary>
public sealed record QuestRarityDefinition(
    Color backgroundColor, Color difficultyBackgroundColor, Color difficultyTextColor, string nameLocalizationKey);
