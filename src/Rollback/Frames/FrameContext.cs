namespace Ringfall.Rollback.Frames;

/// <summary>One match on one client: what its frames share. Nothing here is rolled back, copied or checksummed.</summary>
public abstract class FrameContext
{
    readonly SimSystem[] systems;

    protected FrameContext(MatchSetup setup, SimSystem[] systems, Command[] gameCommands)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(systems.Length, PlatformGlobals.MaxSystems);
        (Assets, Map, SimulationConfig, SessionConfig) = setup;
        Commands = new CommandCodec(gameCommands);
        TickInput = new TickInput(SessionConfig.PlayerCount);

        this.systems = systems;
        for (var i = 0; i < systems.Length; i++)
            systems[i].RuntimeIndex = i;
    }

    public AssetDatabase Assets { get; }

    public Map Map { get; }

    public SimulationConfig SimulationConfig { get; }

    public SessionConfig SessionConfig { get; }

    /// <summary>In the order in which they are initialised, updated and signalled.</summary>
    public ReadOnlySpan<SimSystem> Systems => systems;

    public EventQueue Events { get; } = new();

    public CommandCodec Commands { get; }

    /// <summary>What the slots sent for the tick that is being simulated.</summary>
    public TickInput TickInput { get; }

    public SimLog Log { get; } = new();

    /// <summary>Says which slots this client plays. Only events may depend on it: the state must be the same everywhere.</summary>
    public Func<int, bool> IsLocalSlot { get; set; } = _ => false;

    internal BitStream ChecksumStream { get; } = BitStream.ForWriting(FrameSnapshot.MaxBytes);

    public FrameBase CreateFrame() => NewFrame();

    /// <summary>The first system of the type.</summary>
    public T GetSystem<T>() where T : SimSystem
    {
        foreach (var system in systems)
        {
            if (system is T found)
                return found;
        }

        throw new InvalidOperationException($"The match has no {typeof(T).Name}.");
    }

    private protected abstract FrameBase NewFrame();
}
