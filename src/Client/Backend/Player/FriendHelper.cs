/*
 * Asks the backend for the friend code after each economy refresh, unless the cached player data
 * already holds one. A failed request goes through OnAnswer to a delayed Retry, which runs the
 * same check again, and this repeats for as long as RequireFriendCode is set.
 */
namespace Ringfall.Client.Backend.Player;

/// <summary>Fetches the player's friend code, once per account.</summary>
public sealed class FriendHelper : MonoSingleton<FriendHelper>
{
    /// <summary>Keep asking until there is a code.</summary>
    public bool RequireFriendCode = true;

    public string? GetFriendInviteCode() => PlayFabHelper.Instance.Data.FriendCode;

    protected override void OnAwake() => PlayFabEconomyManager.OnEconomyRefresh += OnEconomyInit;

    protected override void OnDestroy() => PlayFabEconomyManager.OnEconomyRefresh -= OnEconomyInit;

    void OnEconomyInit()
    {
        if (GetFriendInviteCode() is { Length: > 0 } code)
            Log.Info("Already have a friend code: " + code);
        else
            PlayFabHelper.Instance.GetFriendCode(OnAnswer);
    }

    void OnAnswer(FriendCodeResponse? response)
    {
        // A null reply and a reply with an empty code both fall through to the failure path.
        if (response is { FriendCode.Length: > 0 })
            return;

        Log.Error("Error while loading friend code");
        if (RequireFriendCode)
            PlayFabHelper.Instance.AddActionWithDefaultDelay(Retry);
    }

    void Retry()
    {
        Log.Error("Retry friend code fetch...");
        OnEconomyInit();
    }
}
