namespace Ringfall.Online.Accounts.Calls;

/// <summary>The account service's calls. Each is a POST of JSON to the service's address, the title id and the call's name.</summary>
public static class AccountCalls
{
    public const string TicketHeader = "X-Authorization";

    public const string Login = "login";
    public const string FindLinkedPlayers = "linked-players";
    public const string UpdateUserData = "user-data";
    public const string UpdatePublisherData = "publisher-data";
    public const string UpdateAvatarUrl = "avatar";
    public const string RegisterForPush = "push";
    public const string GetNews = "news";
}
