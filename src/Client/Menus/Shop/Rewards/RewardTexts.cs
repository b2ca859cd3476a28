namespace Ringfall.Client.Menus.Shop.Rewards;

/// <summary>The texts that tiles and cards share.</summary>
public static class RewardTexts
{
    public static string Capitals(string term) => Terms.Translate(term).ToUpperInvariant();

    /// <summary>For a header that may be a term or a plain text: a term comes back translated, in capitals.</summary>
    public static string TryLocalize(string? header) =>
        Terms.TryTranslate(header?.ToUpperInvariant() ?? "", out var text) ? text.ToUpperInvariant() : header ?? "";

    public static string TranslatedIfKnown(string? name) => Terms.TryTranslate(name ?? "", out var text) ? text : name ?? "";

    /// <summary>How many rewards a box holds.</summary>
    public static string RewardCount(string offer) =>
        Terms.Format("REWARDS", offer is Offers.Big or Offers.Elite ? 3 : 2).ToUpperInvariant();
}
