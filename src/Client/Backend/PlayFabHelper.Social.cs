/*
 * Connects the player's account with the platform's game service, or moves to the account already
 * connected there. EnableSocial gets a server token, and FindLinkedAccount asks the account
 * service who owns the social id. Another owner leads to SwitchToLinkedAccount, which logs in
 * again; otherwise Link has the server join the id to the present account, and OnAccountResponse
 * stores the account info that comes back. A path ends either in the callback or in BeginLogin,
 * after which OnLoginResponse reports the outcome.
 */
using System.Diagnostics;
using Ringfall.Online.Accounts.Calls;
using Ringfall.Online.Settings;

namespace Ringfall.Client.Backend;

/// <summary>Linking the account to the platform's game service, so that another device can reach it.</summary>
public sealed partial class PlayFabHelper
{
    /// <summary>Goes back to the device's own login. The link stays on the server.</summary>
    public void DisableSocial()
    {
        Log.Info($"Disabling social with account {Data.GetPlayfabId()} / {Data.GetUsername()}");
        // Set and saved before BeginLogin, which chooses the provider straight away.
        Data.DisableSocialLogin = true;
        Save();
        BeginLogin();
    }

    /// <summary>Links the signed-in player to this account, or moves to the account that they have linked already.</summary>
    /// <param name="callback">Called when the flow ends without a new login.</param>
    public void EnableSocial(Action? callback)
    {
        // Remembered before the flag is cleared, because the end of this method needs the old
        // value.
        var wasDisabled = Data.DisableSocialLogin;
        Data.DisableSocialLogin = false;
        Log.Info("Enable Social...");

        var provider = CurrentRuntimePlatform.SocialProvider;
        if (provider is not null && !Data.IsSocialAccountLinked())
        {
            Log.Info("No linked account found, try to link...");
            SocialLoginHelper.Instance.GetServerToken(token => FindLinkedAccount(provider.Value, token, callback));
            return;
        }

        Log.Error(provider is null ? "Incorrect platform for social login: " + CurrentRuntimePlatform : "Social is already linked");
        // Nothing is left to link, but a player who had social login turned off is still on the
        // device login, so a new login is needed for the change to take effect. The callback is
        // not called then.
        if (wasDisabled)
            BeginLogin();
        else
            callback?.Invoke();
    }

    /// <summary>
    /// A null account leaves the stored one as it was, and the callback runs in both cases, so it
    /// cannot tell success from failure.
    /// </summary>
    public void OnAccountResponse(AccountInfo? accountInfo, Action? callback)
    {
        if (accountInfo is null)
        {
            Log.Error("Invalid profile response (null) when linking");
        }
        else
        {
            // The full account is written to the log only outside the live environment or under a
            // debugger.
            if (Environment != PlayFabEnvironment.LIVE || Debugger.IsAttached)
                Log.Error("Account response: " + accountInfo.GetJsonStringIndented());

            Data.AccountInfo = accountInfo;
            Save();
        }

        callback?.Invoke();
    }

    void FindLinkedAccount(LoginIdentityProvider provider, string? token, Action? callback)
    {
        var isGoogle = provider == LoginIdentityProvider.GooglePlayGames;
        // Only Google needs the token here; Game Center goes on without one.
        if (isGoogle && string.IsNullOrEmpty(token))
        {
            Log.Error("Can't continue with EnableSocial(): invalid token");
            callback?.Invoke();
            return;
        }

        var service = isGoogle ? "google" : "game center";
        var socialId = SocialLoginHelper.Instance.GetSocialId();
        Log.Info($"Fetching playfab accounts with {service} ids...");
        Accounts.FindLinkedPlayers(new LinkedPlayersRequest(provider, [socialId]), OnFound, error =>
        {
            Log.Error($"Error requesting {service} accounts: {error.Report()}");
            callback?.Invoke();
        });

        void OnFound(List<LinkedPlayer> players)
        {
            if (!isGoogle)
                Log.Error("social ios gamecenter accounts response: " + players.GetJsonString());

            // Only the first player found counts. If the signed-in id is A, a first entry B
            // switches to B, while a first entry A, an empty id or an empty list goes on to Link.
            if (players is [{ PlayFabId: { Length: > 0 } owner }, ..] && owner != Data.GetPlayfabId())
            {
                Log.Info($"Playfab account found with {service} social id {socialId}{players.GetJsonString()}");
                SwitchToLinkedAccount(provider, socialId);
            }
            else
            {
                Log.Info($"No playfab accounts found with {service} id, link to this account.");
                Link(provider, token, callback);
            }
        }
    }

    /// <summary>
    /// Writes the link into the local account info before logging in, so that ChooseProvider can
    /// find a linked account and take the social provider. The callback is not passed here, since a
    /// new login follows.
    /// </summary>
    void SwitchToLinkedAccount(LoginIdentityProvider provider, string socialId)
    {
        if (provider == LoginIdentityProvider.GooglePlayGames)
        {
            Data.AccountInfo.GooglePlayGames = new PlatformLink(socialId, SocialLoginHelper.Instance.Service.PlayerName);
        }
        else
        {
            Data.AccountInfo.GameCenter = new PlatformLink(socialId);
            Save();
        }

        BeginLogin();
    }

    void Link(LoginIdentityProvider provider, string? token, Action? callback)
    {
        Log.Info("Link social with provider: " + provider);
        var social = SocialLoginHelper.Instance;
        var request = new AccountLinkRequest
        {
            SocialLoginProvider = provider,
            SocialId = social.GetSocialId(),
            SocialUsername = social.Service.PlayerName,
            SocialToken = token,
        };
        // On failure the stored account info stays unchanged and the callback still runs, so a
        // first login waiting on it can finish.
        ExecuteFunction<AccountLinkRequest, AccountInfo>(
            FunctionNames.LinkSocialAccount,
            request,
            account => OnAccountResponse(account, callback),
            error =>
            {
                Log.Error(error.GetJsonString());
                callback?.Invoke();
            });
    }
}
