namespace Ringfall.Online.Accounts.Calls;

/// <summary>What a login should bring along, to spare further calls.</summary>
[Flags]
public enum LoginInfo
{
    None = 0,
    PlayerProfile = 1,
    AccountInfo = 2,
    TitleData = 4,
    UserData = 8,
}
