namespace Ringfall.Client.Hud.LevelUp;

/// <summary>How an upgrade is presented. Its name and description are terms.</summary>
public sealed record LevelUpItemSettings(UpgradeID ItemType, LevelUpCategoryData Category, string IconAddress)
{
    public required string DisplayName { get; init; }

    public required string Description { get; init; }

    /// <summary>The address of its model.</summary>
    public required string ItemModelTemplate { get; init; }

    public LevelUpCategory ItemCategory => Category.Category;

    public Sprite ItemIconLarge => Sprite.Load(IconAddress);

    /// <summary>The same drawing: it is painted anew for each size.</summary>
    public Sprite ItemIconSmall => ItemIconLarge;
}
