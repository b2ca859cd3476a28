/*
 * Follows a player's session against a real server through a tap that records the requests and can
 * play dead. TappedGame starts the game and the tap together; tests act through Helper,
 * SaveManager or the social login, wait on the game until the effect shows, and then check the
 * recorded requests or the player's data. The ban test instead uses GameDriver on a folder of its
 * own, because it has to start the game twice with the same data.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Ringfall.Server;
using static Ringfall.EndToEnd.Backend.TappedGame;

namespace Ringfall.EndToEnd.Backend;

/// <summary>Getting into the game, staying in, and what travels on the way.</summary>
public sealed class LoginTests
{
    [Fact]
    public void The_login_waits_for_the_server_and_leaks_no_credential() => Isolated.Run(() =>
    {
        using var rig = new TappedGame(isDown: true);
        // Two recorded logins show that the game retries by itself, before the server is let
        // through.
        rig.Game.WaitUntil(() => rig.Tap.To("login").Count >= 2 && rig.Game.Shows("Can't reach the server"));

        rig.Tap.IsDown = false;
        rig.WaitForLogin();
        // The room token is fetched here so that its value is known and can be searched for below.
        var token = rig.Await<string?>(Helper.GetPhotonToken);

        Assert.All(["AppStart", "InitEconomy", "avatar", "GetFriendCode"], call => Assert.NotEmpty(rig.Tap.To(call)));
        rig.Game.WaitForState(MenuStates.Tutorial);
        // Pending preferences must reach the disk before the files are read, or a leaked secret
        // could be missed.
        Preferences.Flush().Wait();
        var files = Directory.GetFiles(Application.ProfileFolder).Where(file => Path.GetFileName(file) is not ("device-id" or "lock"));
        var written = string.Join('\n', [.. rig.Lines, .. files.Select(File.ReadAllText)]);
        var session = Helper.Data.AuthenticationContext;
        foreach (var secret in new[] { token, session.SessionTicket, session.EntityToken, Application.DeviceId })
            Assert.DoesNotContain(secret ?? "", written, StringComparison.Ordinal);

        // Only the login itself, in its body, may carry the device id: proxies and access logs keep URLs.
        foreach (var request in rig.Tap.Requests)
        {
            var sent = string.Join('\n', [request.Path + request.Query, .. request.Headers.Values, request.Path.EndsWith("login") ? "" : request.Body]);
            Assert.DoesNotContain(Helper.GetDeviceId(), sent, StringComparison.Ordinal);
        }

        Assert.Empty(Log.Faults);
    });

    [Fact]
    public void A_request_has_its_envelope_headers_and_hash() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        // The first such call is one the game made while starting; the test itself asks for none.
        var (request, id, hash) = (rig.Tap.To("GetFriendCode")[0], Helper.Data.GetPlayfabId() ?? "", Helper.Settings.RequestHash);

        // A missing part of the envelope yields an empty list instead of a null error.
        var inputs = JsonNode.Parse(request.Body)?["FunctionArgument"]?["Hash"]?["Inputs"]?.AsArray().Select(x => $"{x}").ToArray() ?? [];
        static string Reversed(string text) => string.Concat(text.Reverse());
        // In ASCII the space is 0x20, the one bit between upper and lower case, so a (0x61)
        // becomes A (0x41).
        static string Swapped(string text) => string.Concat(text.Select(c => char.IsAsciiLetter(c) ? (char)(c ^ ' ') : c));
        // This rebuilds the hash independently. Inputs at even positions are reversed and those at
        // odd ones have their case swapped; salt and fillers follow. The Sort list then picks
        // pieces by index, and its order decides the text that is hashed.
        string[] pieces = [.. inputs.Select((text, i) => i % 2 == 0 ? Reversed(text) : Swapped(text)), hash.Salt, "~", "~", "~"];
        var digest = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(hash.Sort.Select(i => pieces[i])))));

        var data = $$"""{"AppVersion":"1.0.0","SessionId":"{{Helper.SessionId}}"}""";
        // The second input is compared with itself, so its value is left open while its place in
        // the list is fixed.
        Assert.Equal([id, inputs[1], .. hash.Constants, $$"""{"functionName":"GetFriendCode","input":{{data}}}"""], inputs);
        // The body is compared as text rather than as parsed JSON, so the order of the properties
        // counts too.
        Assert.StartsWith(
            """{"CallerEntityProfile":null,"TitleAuthenticationContext":null,"GeneratePlayStreamEvent":false,"FunctionArgument":"""
            + $$"""{"Hash":{"HashString":"{{digest}}","Inputs":[""",
            request.Body);
        Assert.EndsWith($$"""]},"Data":{{data}}},"FunctionName":"GetFriendCode"}""", request.Body);
        Assert.Equal($"?username={id}&deviceId={FunctionClient.DeviceAlias(Helper.GetDeviceId())}&version=1.0.0", request.Query);
        Assert.Equal((id, "gzip"), (request.Headers["X-PlayfabId"], request.Headers["Content-Encoding"]));
        Assert.Contains("\"SKIN\":\"SKIN1\"", request.Headers["AnalyticsEventMetadata"]);
    });

    [Fact]
    public void A_second_limited_call_fails_at_once_but_callers_of_the_room_token_share_it() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        List<object?> answers = [];

        // The menus keep the player online with a token of their own; that request is over before these begin.
        var presence = Scene.FindAll<MenuPresence>()[0];
        rig.Game.WaitUntil(() => presence.IsOnline);
        var earlier = rig.Tap.To("GetPhotonToken").Count();

        // The slot is free again by the time of the callback.
        Helper.GetFriendCode(_ => Helper.GetFriendCode(answers.Add));
        // The first call is still under way, so this one is answered with null before the host has
        // run at all.
        Helper.GetFriendCode(answers.Add);
        Assert.Equal([null], answers);

        Helper.GetPhotonToken(answers.Add);
        Helper.GetPhotonToken(answers.Add);
        // The four answers are the refusal, the friend code from the nested call and one token for
        // each of the two callers.
        rig.Game.WaitUntil(() => answers.Count == 4);
        Assert.Single(answers.OfType<FriendCodeResponse>());
        Assert.Equal(2, answers.OfType<string>().Count());
        Assert.Equal(earlier + 1, rig.Tap.To("GetPhotonToken").Count());
    });

    [Fact]
    public void Every_session_that_is_about_to_run_out_is_renewed() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        // The second round shows that a session which itself came from a renewal is renewed as
        // well. Waiting for the popup to go keeps the clock from jumping in the middle of a
        // renewal.
        for (var day = 0; day < 2; day++)
        {
            var session = Helper.SessionId;
            rig.Game.Calendar.Advance(TimeSpan.FromHours(23.5));
            rig.Game.WaitUntil(() => Helper.SessionId != session && !rig.Game.ShowsPopup(PopupManager.WaitPopup));
        }
    });

    [Fact]
    public void Settings_are_mirrored_in_batches_and_a_change_in_flight_is_not_lost() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var settings = SaveManager.Instance;
        // KEY_0 is deleted twice and then set, so the later write has to win over the pending
        // deletion.
        settings.DeleteKey("KEY_0");
        settings.DeleteKey("KEY_0");
        for (var i = 0; i < 25; i++)
            settings.SetInt($"KEY_{i}", i);

        Assert.True(rig.Await<bool>(done =>
        {
            Helper.Data.SaveToPlayfab(done);
            // This runs right after the save has begun, so KEY_1 changes from 1 to 99 while its
            // old value may be on the way.
            settings.SetInt("KEY_1", 99);
        }));
        Helper.BeginLogin();
        rig.WaitForLogin();

        // Three requests have to be enough for all 25 keys and the late change to KEY_1.
        Assert.Equal(3, rig.Tap.To("user-data").Count);
        Assert.Equal(["0", "99", "24"], new[] { "KEY_0", "KEY_1", "KEY_24" }.Select(key => Helper.Data.UserData[key].Value));
    });

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.IPhone)]
    public void A_linked_player_reaches_their_account_from_another_device(RuntimePlatform platform) => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        var social = SocialLoginHelper.Instance;
        (Helper.OverridePlatformValue, social.Service, social.EnableSocialLogin) = (platform, new SignedInService(), true);
        var account = Helper.Data.GetPlayfabId();

        rig.Await<bool>(done => Helper.EnableSocial(() => done(true)));
        Assert.True(Helper.Data.IsSocialAccountLinked());

        // A new device id and cleared data make the next login land in a different account, which
        // the assertion below confirms before the social login leads back to the first.
        Helper.OverrideDeviceId = "another device";
        Helper.ClearData();
        Helper.BeginLogin();
        rig.WaitForLogin();
        Assert.NotEqual(account, Helper.Data.GetPlayfabId());

        social.EnableSocialLogin = true;
        rig.Await<bool>(done => social.OnSocialButton(() => done(true)));
        Assert.Equal(account, Helper.Data.GetPlayfabId());
    });

    [Fact]
    public void A_banned_player_stops_at_the_ban_popup()
    {
        using var profile = new TempFolder();
        // The first game only creates the account. It is disposed before the ban command opens the
        // same data folder, and the name is all that leaves the isolated run.
        var name = Isolated.Run(() =>
        {
            using var game = new GameDriver(profile.Path);
            game.WaitForState(MenuStates.Tutorial);
            return Helper.Data.GetUsername() ?? "";
        });
        string[] ban = [typeof(GameServer).Assembly.Location, "ban", name, "--data", Path.Combine(profile.Path, "server")];
        using (var command = System.Diagnostics.Process.Start("dotnet", ban))
            command.WaitForExit();

        Isolated.Run(() =>
        {
            using var game = new GameDriver(profile.Path);
            game.WaitUntil(() => game.Shows("You have been banned until the end of time"));
            // Five more seconds show that the game stays at the login instead of moving on behind
            // the popup.
            game.Run(5);
            Assert.Equal(MenuStates.Login, game.State);
        });
    }

    sealed class SignedInService : IGameService
    {
        public bool IsSignedIn { get; private set; }
        public string PlayerId => "ada";
        public string PlayerName => "Ada";

        public void Activate(bool verbose)
        {
        }

        public void SignIn(Action<bool> done) => done(IsSignedIn = true);

        /// <summary>
        /// The token depends on the player id alone, so both devices present the same identity and
        /// reach one account.
        /// </summary>
        public void RequestServerToken(bool forceRefresh, Action<string?> done) => done("token:" + PlayerId);
    }
}
