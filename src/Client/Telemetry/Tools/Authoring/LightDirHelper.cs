using System.Globalization;

namespace Ringfall.Client.Telemetry.Tools.Authoring;

/// <summary>Logs the way that its node points, to copy into a shader.</summary>
public sealed class LightDirHelper : Component
{
    protected override void OnStart() => Log.Error("light dir: " + Node.Forward.ToString("F2", CultureInfo.InvariantCulture));
}
