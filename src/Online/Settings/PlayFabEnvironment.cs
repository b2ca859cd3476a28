namespace Ringfall.Online.Settings;

/// <summary>A deployment of the backend. Values combine into sets.</summary>
[Flags]
public enum PlayFabEnvironment
{
    LIVE = 1,
    BETA = 2,
    TEST = 8,
}
