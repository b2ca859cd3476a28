namespace Ringfall.Client.Telemetry.Tools.Authoring;

/// <summary>Starts a local match in a map scene that was opened on its own, and not by a matchmaker.</summary>
public sealed class LocalDebugRunner : Component
{
    public required string map;

    public static bool StartsAutomatically { get; set; } = true;

    protected override void OnStart()
    {
        if (!StartsAutomatically || SimulationRunner.IsAnyRunning)
            return;

        var config = new RuntimeConfig { Map = AssetRefMap.Named(map), GameType = (int)GameMode.ROYALE_SOLO };
        SimulationRunner.Start(new StartParameters(config, PlayerCount: 1));
    }
}
