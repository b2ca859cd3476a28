namespace Ringfall.Sim;

/// <summary>Sets matches up from their start data.</summary>
public sealed class Simulation(AssetDatabase assets)
{
    public AssetDatabase Assets => assets;

    /// <exception cref="InvalidDataException">The start data is malformed, or names an asset that this client does not have.</exception>
    public FrameContextUser CreateContext(byte[] startData, SessionConfig session) =>
        CreateContext(RuntimeConfig.FromByteArray(startData), session);

    /// <exception cref="InvalidDataException">The start data names an asset that this client does not have.</exception>
    public FrameContextUser CreateContext(RuntimeConfig config, SessionConfig session)
    {
        var settingsId = config.SimulationConfig.IsValid ? config.SimulationConfig.Id : AssetId.FromName(SimulationConfig.DefaultName);
        var setup = new MatchSetup(assets, Require<Map>(config.Map.Id), Require<GameSimulationConfig>(settingsId), session);
        return new FrameContextUser(setup, config, SystemSetup.CreateSystems());
    }

    T Require<T>(AssetId id) where T : Asset =>
        assets.FindAsset<T>(id) ?? throw new InvalidDataException($"The match needs {typeof(T).Name} {id}, which this game does not have.");
}
