using Ringfall.Online.Accounts;

namespace Ringfall.Online.Functions;

/// <summary>Who calls a function, and from where. Neither device id leaves the process: the wire carries their aliases.</summary>
/// <param name="DeviceId">The id that logs in, which a developer may have overridden.</param>
/// <param name="PlatformDeviceId">The platform's own id, which stands in for the player before login.</param>
public sealed record FunctionCaller(
    AuthenticationContext Context, string DeviceId, string PlatformDeviceId, string AppVersion, string? SessionId);
