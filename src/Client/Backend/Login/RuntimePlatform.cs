namespace Ringfall.Client.Backend.Login;

/// <summary>The kinds of device that the backend tells apart.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IPhone,
}
