/*
 * Follows notifications from sending to display and checks that a repeat is recognised by its id.
 * The first test starts the game twice on one profile folder, so what was handled must be
 * remembered on disk. The second has one notification arrive by push and again at login within a
 * single run. Start is shared by both runs of the first test and collects the log lines that they
 * are judged by.
 */
using Ringfall.Client.Telemetry.Diagnostics;
using Ringfall.EndToEnd.Backend;

namespace Ringfall.EndToEnd.Telemetry;

public sealed class NotificationTests
{
    [Fact]
    public void A_notification_is_shown_while_the_game_runs_and_never_again()
    {
        using var profile = new TempFolder();
        var folder = profile.Path;
        Isolated.Run(() =>
        {
            var lines = Start(folder, out var game);
            using (game)
            {
                game.Press(LogViewer.OpenKey);
                game.Click("TEST NOTIFICATION");
                game.WaitUntil(() => game.Shows("Notification sent successfully"));
                // The fallback text makes a missing id fail here, as the viewer is not expected to
                // show it.
                Assert.True(game.Shows(PlayFabHelper.Instance.Data.GetPlayfabId() ?? "no id"));
                Assert.Contains("Handling deep link: ringfall://party/12345", lines);
                Assert.Contains(lines, line => line.StartsWith("Skip push notification registration for platform "));

                // A desktop has no push, so the menus ask the server for what waits.
                game.WaitUntil(() => game.ShowsPopup(PopupManager.InteractiveErrorPopup) && game.Shows("world"));
                // Two more polls give the server the chance to hand out the same notification
                // again, which the count below would show.
                game.Run(2 * NotificationPolling.Interval);
            }

            Assert.Single(lines, line => line.StartsWith("Received test notification: "));
        });
        // A second isolated run has none of the first one's static state, so the profile folder is
        // all that they share.
        Isolated.Run(() =>
        {
            var lines = Start(folder, out var game);
            game.Dispose();
            Assert.Single(lines, line => line.StartsWith("Already handled notification "));
            Assert.DoesNotContain(lines, line => line.StartsWith("Received test notification: "));
        });
    }

    [Fact]
    public void A_phone_registers_once_and_hears_another_player_once_by_push_and_login_together() => Isolated.Run(() =>
    {
        using var rig = new TappedGame();
        List<Notification> received = [];
        // The handler is added before anything is sent, so that a second delivery would be counted
        // as well.
        NotificationHelper.OnNotificationReceived += received.Add;
        using var http = new HttpClient();
        var other = new ScriptedPlayer(http, rig.ServerUrl, TappedGame.Helper.Settings, "other");
        other.LoginAsync().Wait();
        var sent = Notification.Create(other.Id, TappedGame.Helper.Data.GetPlayfabId() ?? "", "ahoy", Clock.UtcNow);
        other.CallAsync<object>(FunctionNames.WriteNotifications, new NotificationRequest { Notifications = [sent] }).Wait();

        // Registration is skipped on a desktop, so the game passes for a phone just for these
        // calls.
        TappedGame.Helper.OverridePlatformValue = RuntimePlatform.Android;
        Assert.True(rig.Await<bool>(FirebaseHelper.Instance.RegisterForPush));
        Assert.True(rig.Await<bool>(FirebaseHelper.Instance.RegisterForPush));
        // Both calls report success, yet the server may hear of the device once.
        Assert.Single(rig.Tap.To("push"));
        TappedGame.Helper.OverridePlatformValue = RuntimePlatform.Linux;

        var service = Assert.IsType<LocalPushService>(FirebaseHelper.Instance.Service);
        // One message has no id and the next a time that cannot be read. Both must be dropped
        // without a fault, and without keeping the good third one from arriving.
        service.Deliver(new PushMessage("server", new() { ["Data"] = "no id" }));
        service.Deliver(new PushMessage("server", new() { ["Id"] = "bad date", ["Timestamp"] = "noon" }));
        service.Deliver(new PushMessage("server", sent.ParseJson<Dictionary<string, string>>() ?? []));
        rig.Game.WaitUntil(() => received.Count > 0);
        // Logging in fetches the waiting notifications from the server, among them the one that
        // push has already brought.
        TappedGame.Helper.ReLogin();
        rig.Game.WaitUntil(() => rig.Lines.Contains("Already handled notification " + sent.Id));

        Assert.Equal((other.Id, "ahoy"), (Assert.Single(received).Sender, received[0].Data));
        Assert.Empty(Log.Faults);
    });

    static List<string> Start(string profile, out GameDriver game)
    {
        List<string> lines = [];
        // The listener and the link come before the game is made, so that the lines of its start
        // are caught and the link is already waiting for it.
        Log.Written += (_, line) => lines.Add(line);
        Application.IsDeveloper = true;
        Application.ActivateLink("ringfall://party/12345");
        game = new GameDriver(profile);
        game.WaitUntil(() => PlayFabEconomyManager.Current is { InventoryFetched: true });
        return lines;
    }
}
