using Ringfall.Online.Settings;

namespace Ringfall.Client.Telemetry.Diagnostics;

/// <summary>A choice of the backend's environments.</summary>
[Flags]
public enum PlayFabEnvironmentFlags
{
    LIVE = PlayFabEnvironment.LIVE,
    BETA = PlayFabEnvironment.BETA,
    TEST = PlayFabEnvironment.TEST,
}
