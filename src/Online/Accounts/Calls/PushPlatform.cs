namespace Ringfall.Online.Accounts.Calls;

/// <summary>The push services that a device can register with.</summary>
public enum PushPlatform
{
    Android,
    IOS,
}
