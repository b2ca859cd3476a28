using System.Runtime.CompilerServices;

namespace Ringfall.Rollback.Frames;

/// <summary>The complete state of a match at one tick. A game derives its frame from this and marks it <c>[GameFrame]</c>.</summary>
public abstract partial class FrameBase : IAssetSource
{
    PlatformGlobals platform;

    /// <param name="gameStores">An empty store for each of the game's component types; the generator lists them.</param>
    protected FrameBase(FrameContext context, ComponentStore[] gameStores, int seed)
    {
        Context = context;
        Entities = new EntityTable([.. BuiltInComponents.CreateStores(), .. gameStores]);
        foreach (var store in Entities.Stores)
            store.Attach(this);

        platform.Map = context.Map;
        platform.DeltaTime = context.SessionConfig.DeltaTime;
        platform.RngSession = new RandomState(seed);
        foreach (var system in context.Systems)
            SetSystemEnabled(system, true);
    }

    /// <summary>What all frames of the match share. It is never rolled back.</summary>
    public FrameContext Context { get; }

    /// <summary>The tick that this frame shows: 0 after initialisation, 1 after the first step.</summary>
    public int Number { get; internal set; }

    /// <summary>Whether this tick was simulated from confirmed input, and so will never be rolled back.</summary>
    public bool IsVerified { get; private set; } = true;

    public bool IsPredicted => !IsVerified;

    public Fixed DeltaTime => platform.DeltaTime;

    public ref RandomState RNG => ref platform.RngSession;

    /// <summary>The indexes of the map's static colliders that no query hits any more.</summary>
    public BitSet DisabledStaticColliders { get; } = new();

    public int PlayerCount => SessionConfig.PlayerCount;

    public SessionConfig SessionConfig => Context.SessionConfig;

    public SimulationConfig SimulationConfig => Context.SimulationConfig;

    public Map Map => Context.Map;

    public SimLog Log => Context.Log;

    internal ref PlatformGlobals Platform => ref platform;

    internal EntityTable Entities { get; }

    internal FrameHeap Heap { get; } = new();

    /// <summary>Where the entities with colliders are, for queries. It is no state: each tick builds it afresh.</summary>
    internal EntityIndex EntityIndex { get; } = new();

    /// <summary>A copy of the game's globals, for the mismatch report.</summary>
    protected internal abstract object BoxedGlobals { get; }

    /// <remarks>Taken in line, so that the runtime checks the asset's class as a type it knows rather than as any class.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? FindAsset<T>(AssetId id) where T : Asset => Context.Assets.FindAsset<T>(id);

    public bool IsLocalSlot(PlayerSlot slot) => Context.IsLocalSlot(slot);

    public bool SystemIsEnabledSelf(SimSystem? system) =>
        system is not null && (platform.Systems[system.RuntimeIndex >> 6] & 1UL << system.RuntimeIndex) != 0;

    /// <summary>A disabled system is neither updated nor signalled. The switch is frame state, so it rolls back.</summary>
    public void SetSystemEnabled(SimSystem system, bool enabled)
    {
        if (enabled != SystemIsEnabledSelf(system))
            platform.Systems[system.RuntimeIndex >> 6] ^= 1UL << system.RuntimeIndex;
    }

    /// <summary>Runs every system's initialisation, once per match and before the first step.</summary>
    public void Initialize()
    {
        foreach (var system in Context.Systems)
            system.Initialize(this);
    }

    /// <summary>Simulates the next tick. Slots beyond <paramref name="slots"/> are empty; malformed bytes count as none.</summary>
    public void Step(ReadOnlySpan<SlotInput> slots, bool verified)
    {
        Number++;
        IsVerified = verified;
        Entities.BeginTick();
        EntityIndex.Forget();

        Context.TickInput.Set(slots);
        StoreInputs();
        UpdatePlayerData();

        foreach (var system in Context.Systems)
        {
            if (SystemIsEnabledSelf(system))
                system.Step(this);
        }
    }

    /// <summary>The command that the slot sent for this tick. The object is reused by the next call.</summary>
    public Command? GetPlayerCommand(PlayerSlot slot) =>
        Context.TickInput[slot] is { HasCommand: true } input ? Context.Commands.TryRead(input.Payload) : null;

    /// <summary>Stamps the event with this tick and queues it, unless this client or this kind of tick is not to see it.</summary>
    public T? AddEvent<T>(T raised) where T : SimEvent => Context.Events.Add(raised, this) ? raised : null;

    public void CopyFrom(FrameBase other)
    {
        Number = other.Number;
        IsVerified = other.IsVerified;
        platform = other.platform;
        DisabledStaticColliders.CopyFrom(other.DisabledStaticColliders);
        Entities.CopyFrom(other.Entities);
        EntityIndex.Forget();
        Heap.CopyFrom(other.Heap);
        CopyGameStateFrom(other);
    }

    /// <summary>A CRC, started from the tick number, over the globals and then the entities.</summary>
    public uint Checksum()
    {
        var stream = Context.ChecksumStream;
        stream.Restart();
        SerializeAllGlobals(stream);
        SerializeEntities(stream);
        return StableHash.Crc((uint)Number, stream.Written);
    }

    internal void SerializeSnapshotBody(BitStream stream)
    {
        if (stream.IsReading)
            EntityIndex.Forget();

        SerializePlayerData(stream);
        SerializeEntities(stream);
        SerializeAllGlobals(stream);
    }

    /// <summary>Decodes every slot's input of this tick from <see cref="FrameContext.TickInput"/> and stores it.</summary>
    protected abstract void StoreInputs();

    /// <summary>Stores the start data that players sent with this tick.</summary>
    protected virtual void UpdatePlayerData()
    {
    }

    protected virtual void SerializePlayerData(BitStream stream)
    {
    }

    protected abstract void SerializeGlobals(BitStream stream);

    protected abstract void CopyGameStateFrom(FrameBase other);

    void SerializeAllGlobals(BitStream stream)
    {
        SerializeGlobals(stream);
        platform.Serialize(stream);
        DisabledStaticColliders.Serialize(stream);
    }

    void SerializeEntities(BitStream stream)
    {
        Entities.Serialize(stream);
        Heap.Serialize(stream);
    }
}
