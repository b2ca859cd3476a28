namespace Ringfall.Content.Kit;

/// <summary>A picture in a halo, over a name and a caption.</summary>
public sealed class CardWidget : Widget
{
    public required HaloPlate Ground { get; init; }

    public required Plate Frame { get; init; }

    public required Image Picture { get; init; }

    public required Label Title { get; init; }

    public required Label Caption { get; init; }

    /// <summary>Five dots, of which as many show as the card is rare, for players who cannot tell the colours apart.</summary>
    public required Widget Pips { get; init; }

    /// <summary>Dresses the card as a rarity, from 0 (common) to 4 (legendary).</summary>
    public CardWidget OfRarity(int rarity)
    {
        rarity = Math.Clamp(rarity, 0, Palette.Rarities.Count - 1);
        Ground.Color = Palette.Rarities[rarity];
        Ground.HasRays = rarity == Palette.Rarities.Count - 1;
        Frame.Color = Caption.Localized($"KIT_RARITY_{rarity}").Color = Ground.Color.Lighter(0.25f);
        foreach (var (index, pip) in Pips.Children.Index())
            pip.Active = index <= rarity;
        return this;
    }
}
