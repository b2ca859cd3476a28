namespace Ringfall.Online.Accounts.Calls;

/// <summary>Asks which accounts these players of a game service have linked.</summary>
public sealed record LinkedPlayersRequest(LoginIdentityProvider Provider, List<string> SocialIds);
