namespace Ringfall.Online.Accounts;

/// <summary>Why the account service refused a call, or could not be asked.</summary>
public sealed record AccountError(AccountErrorCode Error, string? ErrorMessage)
{
    public string Report() => $"{Error}: {ErrorMessage}";
}
