/*
 * Maps each platform to the identity providers it logs in with, and tells which platform the
 * process is running on.
 */
namespace Ringfall.Client.Backend.Login;

/// <summary>How each platform logs in.</summary>
public static class RuntimePlatformExtensions
{
    extension(RuntimePlatform platform)
    {
        // Whatever is neither Windows nor macOS counts as Linux, so this never yields Android or
        // IPhone.
        public static RuntimePlatform Running =>
            OperatingSystem.IsWindows() ? RuntimePlatform.Windows
            : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
            : RuntimePlatform.Linux;

        // The three desktop values share the custom provider, and a value added to the enum would
        // fall to it too.
        public LoginIdentityProvider DeviceProvider => platform switch
        {
            RuntimePlatform.Android => LoginIdentityProvider.AndroidDevice,
            RuntimePlatform.IPhone => LoginIdentityProvider.IOSDevice,
            _ => LoginIdentityProvider.Custom,
        };

        /// <summary>The platform's game service; a desktop has none.</summary>
        public LoginIdentityProvider? SocialProvider => platform switch
        {
            RuntimePlatform.Android => LoginIdentityProvider.GooglePlayGames,
            RuntimePlatform.IPhone => LoginIdentityProvider.GameCenter,
            _ => null,
        };
    }
}
