namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>How one kind of reward is drawn, wherever it appears.</summary>
public sealed record RewardItemVisualDef
{
    public required string visualID { get; init; }
    public required RewardType Type { get; init; }
    public SkinRarity Rarity { get; init; } = SkinRarity.INVALID;
    public required Color bgA { get; init; }
    public required Color bgB { get; init; }
    public required Color shineColor { get; init; }
    public float shinePos { get; init; }
    public required Color darkenColor { get; init; }

    /// <summary>A term or, if there is none of that name, a text; likewise <see cref="headerSub"/>.</summary>
    public string headerMain { get; init; } = "";

    public string headerSub { get; init; } = "";

    /// <summary>Colours the main header, despite its name.</summary>
    public required Color headerSubColor { get; init; }

    /// <summary>The address of a currency's or a box's picture.</summary>
    public string currencyArt { get; init; } = "";
}
