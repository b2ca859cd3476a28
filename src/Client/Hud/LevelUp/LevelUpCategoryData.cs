namespace Ringfall.Client.Hud.LevelUp;

/// <summary>The name, as a term, and the colours of a category of upgrades.</summary>
public sealed record LevelUpCategoryData(
    LevelUpCategory Category, string DisplayName, Color MainColor, Color SecondaryColor, Color GlowColor);
