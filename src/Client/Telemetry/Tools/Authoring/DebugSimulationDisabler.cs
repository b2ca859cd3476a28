namespace Ringfall.Client.Telemetry.Tools.Authoring;

/// <summary>Keeps the <see cref="LocalDebugRunner"/> from starting a match. It takes its node away with it.</summary>
public sealed class DebugSimulationDisabler : Component
{
    protected override void OnWake()
    {
        LocalDebugRunner.StartsAutomatically = false;
        Node.Destroy();
    }
}
