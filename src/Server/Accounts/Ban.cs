namespace Ringfall.Server.Accounts;

/// <summary>A ban; for good when it has no end.</summary>
sealed record Ban(DateTime? Until);
