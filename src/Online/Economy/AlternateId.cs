namespace Ringfall.Online.Economy;

/// <summary>A second name of a catalog item.</summary>
public sealed record AlternateId(string Type, string Value)
{
    /// <summary>The type of the name that the game and its title data use, such as "COINS".</summary>
    public const string FriendlyId = "FriendlyId";
}
