/*
 * Lists the names that callers pass to FunctionClient.Prepare, which puts each into the envelope,
 * the hash inputs and the URL, so changing a value changes all three.
 */
namespace Ringfall.Online.Functions;

/// <summary>The functions of the game's own API. A name is also the path below the API's base.</summary>
public static class FunctionNames
{
    public const string AppStart = "AppStart";
    public const string InitEconomy = "InitEconomy";
    public const string GetPhotonToken = "GetPhotonToken";
    public const string LinkSocialAccount = "LinkSocialAccount";
    public const string ChangeUsername = "ChangeUsername";
    public const string DeleteAccount = "DeleteAccount";
    public const string AddFriends = "AddFriends";
    public const string RemoveFriends = "RemoveFriends";
    public const string GetFriendCode = "GetFriendCode";
    /// <summary>
    /// The slash adds a path segment: a base ending in "api/" gives "api/Notifications/Write",
    /// while a base without that final slash would lose its last segment.
    /// </summary>
    public const string WriteNotifications = "Notifications/Write";
    public const string ReadNotifications = "Notifications/Read";
    public const string UploadAnalytics = "Analytics/Upload";
    public const string UpdateQuest = "Quest/Update";
    public const string ClaimCareerReward = "ClaimCareerReward";
    public const string ClaimBattlePassReward = "ClaimBattlePassReward";
    public const string SkipBattlePassTier = "SkipBattlePassTier";
    public const string PurchaseItem = "PurchaseItem";
    public const string PurchaseGeneric = "PurchaseGeneric";
    public const string UpgradeItem = "UpgradeItem";
    public const string StartGame = "StartGame";
    /// <summary>
    /// The value has a suffix that the constant's name lacks, so search requests and logs for the
    /// value.
    /// </summary>
    public const string FinishGame = "FinishGamev2";

    /// <summary>Followed by the leaderboard's name.</summary>
    public const string GetLeaderboard = "GetLeaderboard/";
}
