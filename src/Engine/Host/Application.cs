using System.Runtime.InteropServices;

namespace Ringfall.Engine.Host;

/// <summary>The running program: its profile, its platform, its focus and its end.</summary>
public static class Application
{
    static Profile? profile;

    public static event Action<bool>? FocusChanged;

    /// <summary>Raised once, while the scene still stands and before the preferences are written.</summary>
    public static event Action? Quitting;

    public static event Action<string>? LinkActivated;

    /// <summary>As major.minor.build.</summary>
    public static string Version { get; set; } = typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    public static IPlatform Platform { get; set; } = new HeadlessPlatform();

    /// <summary>The player's own writable folder.</summary>
    public static string ProfileFolder => OpenProfile.Folder;

    /// <summary>Stays the same for as long as the profile's folder exists, even if the preferences are wiped.</summary>
    public static string DeviceId => OpenProfile.DeviceId;

    public static string DeviceModel => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The last link that the game was opened with, or empty.</summary>
    public static string LaunchLink { get; private set; } = "";

    /// <summary>Switches on the aids that players should not meet.</summary>
    public static bool IsDeveloper { get; set; }

    public static int FrameRateCap { get; set; } = 60;

    public static bool HasFocus { get; private set; } = true;

    /// <summary>A host ends its loop when it sees this.</summary>
    public static bool IsQuitRequested { get; private set; }

    static Profile OpenProfile => profile ?? throw new InvalidOperationException("The application has not been started.");

    /// <summary>Takes the profile, and with it the preferences and the log file.</summary>
    /// <exception cref="ProfileInUseException">Another instance has it.</exception>
    public static void Start(string profileFolder)
    {
        profile = new Profile(profileFolder);
        IsQuitRequested = false;
        Preferences.Open(Path.Combine(profile.Folder, "preferences.json"));
    }

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Destroys the scene, writes the preferences and lets go of the profile.</summary>
    public static void Stop()
    {
        if (profile is null)
            return;

        Log.Guard(Quitting);
        Scene.Clear();
        Preferences.Close();
        profile.Dispose();
        profile = null;
    }

    public static void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
            return;

        HasFocus = hasFocus;
        if (!hasFocus)
            InputQueue.ReleaseAll();
        Log.Guard(FocusChanged, hasFocus);
    }

    public static void ActivateLink(string link)
    {
        LaunchLink = link;
        Log.Guard(LinkActivated, link);
    }

    /// <summary>
    /// Opens a web address.
    /// Links come from servers, and a desktop would as gladly start a program, so all else is refused.
    /// </summary>
    public static bool OpenLink(string? link)
    {
        if (!Uri.TryCreate(link, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Not opening \"{link}\": it is not a web address.");
            return false;
        }

        Platform.OpenInBrowser(address);
        return true;
    }
}
