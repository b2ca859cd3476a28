using System.Diagnostics;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Ringfall.Desktop;

namespace Ringfall.Tools.Driving;

/// <summary>Plays the real game against a real server without a window, by clicks and keys: for tests, shots and benchmarks.</summary>
public sealed class GameDriver : IDisposable
{
    /// <summary>Replies come in real time, so a wait is not given up sooner than this, however fast the game's clock has run.</summary>
    static readonly TimeSpan LeastPatience = TimeSpan.FromSeconds(45);

    readonly Launch launch;
    readonly bool ownsHost;
    readonly Stopwatch sinceLastFrame = Stopwatch.StartNew();

    /// <summary>Starts the game on a profile. It runs on a fast clock with its built-in server, and in real time with any other.</summary>
    public GameDriver(string profileFolder, Uri? server = null, int width = 1920, int height = 1080)
        : this(new HeadlessHost(profileFolder, width, height), server) => ownsHost = true;

    public GameDriver(HeadlessHost host, Uri? server = null)
    {
        Host = host;
        launch = new Launch(Application.ProfileFolder, server) { Time = Calendar };
        Clock.Calendar = Calendar;
        MostSpeed = server is null ? float.PositiveInfinity : 1;
        host.Stepping += KeepTime;
        launch.StartGame();
    }

    public HeadlessHost Host { get; }

    /// <summary>The date, for the game and its built-in server. It advances with the frames.</summary>
    public FakeTimeProvider Calendar { get; } = new(DateTimeOffset.UtcNow);

    /// <summary>The most game seconds that pass in a real one.</summary>
    public float MostSpeed { get; set; }

    public Uri ServerUrl => launch.ServerUrl;

    /// <summary>The open menu state; empty outside the menus.</summary>
    public string State => MenuStateManager.Current?.GetCurrentState() ?? "";

    /// <summary>Every text that is shown.</summary>
    public IEnumerable<string> Texts =>
        Scene.FindAll<Label>().Where(label => label.IsRunning && label.Text != "").Select(label => label.Text);

    /// <summary>The buttons that a click would reach.</summary>
    public IEnumerable<Button> Buttons => Scene.FindAll<Button>().Where(button => button.IsUsable && HitTest.Reaches(button.Widget));

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    public bool ShowsPopup(string name) => PopupManager.Current?.IsPopupActive(name) ?? false;

    /// <summary>A reachable button with this label, or else on a node of this name.</summary>
    public Button? FindButton(string labelOrName) =>
        Buttons.FirstOrDefault(button => IsLabelled(button, labelOrName))
        ?? Buttons.FirstOrDefault(button => button.Node.Name == labelOrName);

    public void Run(float seconds) => Host.Run(seconds);

    /// <exception cref="TimeoutException">Says what was awaited and what the screen showed instead.</exception>
    public void WaitUntil(Func<bool> condition, float seconds = 20, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var waited = Stopwatch.StartNew();
        if (Host.RunUntil(condition, seconds))
            return;

        while (!condition())
        {
            if (waited.Elapsed > LeastPatience)
                throw new TimeoutException($"Waited in vain for {what}.\n{this}");

            Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
            Host.Step();
        }
    }

    /// <summary>Waits until every call to the server has been answered, so that no late reply undoes what comes next.</summary>
    public void WaitForQuiet(float seconds = 20) =>
        WaitUntil(() => PlayFabHelper.Instance.RequestsInFlight == 0, seconds, "every call to the server to be answered");

    /// <summary>Waits until the state is open and has slid into place.</summary>
    public void WaitForState(string state, float seconds = 20) =>
        WaitUntil(() => State == state && MenuStateManager.Current is { opening: false }, seconds, state);

    /// <summary>Waits for the button to be reachable and at rest, and clicks it.</summary>
    public void Click(string labelOrName, float seconds = 20)
    {
        Vector2? spot = null;
        WaitUntil(() =>
        {
            var before = spot;
            spot = FindButton(labelOrName)?.Widget.ScreenRect.Center;
            return spot is { } now && before is { } then && Vector2.Distance(now, then) < 1;
        }, seconds, $"the button \"{labelOrName}\"");
        Click(spot.GetValueOrDefault());
    }

    public void Click(Widget widget) => Click(widget.ScreenRect.Center);

    public void Click(Vector2 pixel, MouseButton button = MouseButton.Left)
    {
        InputQueue.MouseMove(pixel);
        InputQueue.MouseDown(button);
        Host.Step();
        InputQueue.MouseUp(button);
        Host.Step();
    }

    public void Press(Key key, float seconds = HeadlessHost.FrameSeconds)
    {
        InputQueue.KeyDown(key);
        Host.Run(seconds);
        InputQueue.KeyUp(key);
        Host.Step();
    }

    public void Type(string text)
    {
        InputQueue.Text(text);
        Host.Step();
    }

    public override string ToString() =>
        $"Scene \"{Scene.Name}\", state \"{State}\".\nTexts: {string.Join(" | ", Texts)}\n"
        + $"Buttons: {string.Join(" | ", Buttons.Select(button => button.Node.Name))}\n"
        + $"Missing: {string.Join(" | ", Log.MissingContent)}\nFaults: {string.Join("\n", Log.Faults.Take(3))}";

    public void Dispose()
    {
        // The game says its goodbyes to the server, so it goes first.
        if (ownsHost)
            Host.Dispose();
        Host.Stepping -= KeepTime;
        launch.Dispose();
    }

    static bool IsLabelled(Button button, string text) =>
        button.GetAllInChildren<Label>().Any(label => label.Text.Equals(text, StringComparison.OrdinalIgnoreCase));

    void KeepTime(TimeSpan frame)
    {
        var speed = Math.Min(MostSpeed, NetworkPace.MostSpeed);
        var spare = frame / speed - sinceLastFrame.Elapsed;
        if (spare > TimeSpan.Zero)
            Thread.Sleep(spare);

        sinceLastFrame.Restart();
        Calendar.Advance(frame);
    }
}
