namespace Ringfall.Online.Functions;

/// <summary>Credentials of a caller that is not a player. The game never sends any.</summary>
public sealed record TitleAuthenticationContext(string Id, string EntityToken);
