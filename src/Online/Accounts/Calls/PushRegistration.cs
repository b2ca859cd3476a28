namespace Ringfall.Online.Accounts.Calls;

/// <summary>The token by which a phone's push service reaches this device.</summary>
public sealed record PushRegistration(PushPlatform Platform, string DeviceToken);
