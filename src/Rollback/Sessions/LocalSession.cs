using System.Buffers.Binary;

namespace Ringfall.Rollback.Sessions;

/// <summary>A match on one device, played from slot 0. Every tick is verified at once; it runs as fast or slow as it is advanced.</summary>
public sealed class LocalSession<TFrame>(FrameContext<TFrame> context) : Session<TFrame>(context, localSlot: 0) where TFrame : FrameBase
{
    const int ActorNumber = 1;

    /// <summary>Keeps a sum of frame times that should make a whole tick from falling just short of it.</summary>
    const double RoundingAllowance = 1e-4;

    readonly Queue<(InputFlags Kind, byte[] Bytes)> payloads = [];
    double owedTicks;

    /// <summary>Set to have every tick checked against a twin that is rolled back all the time.</summary>
    public RollbackCheck<TFrame>? SelfCheck { get; init; }

    public override TFrame Predicted => Verified;

    public override void Advance(double seconds)
    {
        for (owedTicks += seconds * TickRate; owedTicks >= 1 - RoundingAllowance; owedTicks--)
            Step();

        InterpolationFactor = (float)Math.Max(0, owedTicks);
    }

    public void Step()
    {
        var input = PollInput(Verified.Number + 1);
        var (kind, payload) = payloads.TryDequeue(out var next) ? next : (InputFlags.None, []);
        ReadOnlySpan<SlotInput> slots = [new SlotInput(InputFlags.Present | kind, input, payload)];

        PredictedPrevious.CopyFrom(Verified);
        Verify(slots);
        SelfCheck?.Follow(Verified, slots);
    }

    public override void SendCommand(Command command) => payloads.Enqueue((InputFlags.Command, Context.Commands.ToBytes(command)));

    public override void SendPlayerData(ReadOnlySpan<byte> data)
    {
        Span<byte> signature = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(signature, ActorNumber);
        payloads.Enqueue((InputFlags.None, [.. data, .. signature]));
    }
}
