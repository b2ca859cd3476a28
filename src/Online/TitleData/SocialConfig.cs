namespace Ringfall.Online.TitleData;

/// <summary>Switches for the platform's game service and push messages.</summary>
public sealed record SocialConfig(bool socialLoginEnabled = true, bool pushNotificationsEnabled = true);
