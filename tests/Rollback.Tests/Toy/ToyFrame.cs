/*
 * Adds a single global, the score, to the platform's frame and builds ready-to-run frames for
 * tests. Start puts the map entity system ahead of the given systems, creates a frame through a
 * private context and initializes it.
 */
namespace Ringfall.Rollback.Tests.Toy;

/// <summary>The frame of a game without rules of its own, for trying the platform out. Tests bring their systems.</summary>
[GameFrame]
public sealed partial class ToyFrame(FrameContext context) : FrameBase(context, CreateStores(), seed: 1)
{
    public int Score;

    protected override object BoxedGlobals => Score;

    public static ToyFrame Start(params SimSystem[] systems) => Start(new Map { Name = "toy" }, systems);

    public static ToyFrame Start(Map map, params SimSystem[] systems)
    {
        var setup = new MatchSetup(new AssetDatabase([map]), map, new SimulationConfig(), new SessionConfig());
        var frame = new ToyContext(setup, [new MapEntitySystem(), .. systems]).CreateFrame();
        frame.Initialize();
        return frame;
    }

    public ToyFrame Copy()
    {
        // The copy shares the context and takes its state from CopyFrom, so it is not initialized.
        var copy = new ToyFrame(Context);
        copy.CopyFrom(this);
        return copy;
    }

    protected override void StoreInputs()
    {
    }

    protected override void SerializeGlobals(BitStream stream) => stream.Serialize(ref Score);

    /// <summary>
    /// A new global needs a line here and in SerializeGlobals, or copies and serialized frames
    /// would lack it.
    /// </summary>
    protected override void CopyGameStateFrom(FrameBase other) => Score = ((ToyFrame)other).Score;

    sealed class ToyContext(MatchSetup setup, SimSystem[] systems) : FrameContext<ToyFrame>(setup, systems, [])
    {
        public override ToyFrame CreateFrame() => new(this);
    }
}
