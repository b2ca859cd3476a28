namespace Ringfall.Online.Accounts.Calls;

/// <summary>A login with a device's secret id, or with a platform game service's proof of who is signed in.</summary>
public sealed record LoginRequest(LoginIdentityProvider Provider)
{
    /// <summary>The device id, or the game service's player id.</summary>
    public string? Id { get; init; }

    public string? ServerAuthCode { get; init; }
    public bool CreateAccount { get; init; }
    public string? DeviceModel { get; init; }
    public string? OS { get; init; }
    public Dictionary<string, string>? CustomTags { get; init; }
    public LoginInfo InfoRequest { get; init; }
}
