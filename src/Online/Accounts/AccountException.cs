namespace Ringfall.Online.Accounts;

/// <summary>Carries an <see cref="AccountError"/> out of an awaited call.</summary>
public sealed class AccountException(AccountError error) : Exception(error.Report())
{
    public AccountError Error => error;
}
