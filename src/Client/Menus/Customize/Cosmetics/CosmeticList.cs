namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>The widgets of a list of cosmetics, which are the same for every kind.</summary>
public sealed record CosmeticList
{
    /// <summary>Holds the player's own items, and after them the way to the shop.</summary>
    public required Node skinRoot { get; init; }

    public required Node lockedSkinsRoot { get; init; }

    /// <summary>Shown while the list has an item that the player lacks.</summary>
    public required Node lockedHeading { get; init; }

    public required Func<SkinButtonHelper> skinButtonPrefab { get; init; }

    public required Func<MoreSkinsButton> moreSkinsPrefab { get; init; }

    public required IReadOnlyList<Sprite> raritySprites { get; init; }

    public required Label skinCount { get; init; }

    public required DropDownController skinDropDown { get; init; }

    public required SelectedCosmeticView selectedView { get; init; }
}
