namespace Ringfall.Sim.Model;

/// <summary>One match of this game on one client: its start data and what else its frames share.</summary>
public sealed class FrameContextUser : FrameContext<Frame>
{
    /// <summary>The entity that stands for each breakable static collider. Filled when the match initialises.</summary>
    public readonly Dictionary<int, EntityHandle> destructibles = [];

    public FrameContextUser(MatchSetup setup, RuntimeConfig runtimeConfig, SimSystem[] systems)
        : base(setup, systems, CommandSetup.CreateCommands())
    {
        RuntimeConfig = runtimeConfig;
        MapConfig = Assets.GetAsset(new AssetRefMapConfig(Map.UserAsset));
    }

    public RuntimeConfig RuntimeConfig { get; }

    public MapConfig MapConfig { get; }

    public override Frame CreateFrame() => new(this);
}
