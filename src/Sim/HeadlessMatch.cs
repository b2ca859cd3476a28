using Ringfall.Rollback.Sessions;

namespace Ringfall.Sim;

/// <summary>A match without a client or a relay, stepped one verified tick at a time: for tools and tests.</summary>
public sealed class HeadlessMatch
{
    readonly SlotInput[] slots;
    readonly Action<SimEvent> announce;
    readonly RollbackCheck<Frame>? selfCheck;

    /// <param name="playerCount">The human slots, which are all local. A match of bots needs none.</param>
    /// <param name="isSelfChecking">Whether each step is compared with a twin's that is rolled back all the time.</param>
    public HeadlessMatch(AssetDatabase assets, RuntimeConfig config, int playerCount = 0, bool isSelfChecking = false)
    {
        // The twin runs on this machine too, for the same local players: rules that ask whose machine a player is on, such as the
        // tutorial that starts for the local player, must answer alike in both.
        FrameContextUser CreateContext()
        {
            var context = new Simulation(assets).CreateContext(config, new SessionConfig { PlayerCount = playerCount });
            context.IsLocalSlot = slot => slot < playerCount;
            return context;
        }

        var context = CreateContext();
        selfCheck = isSelfChecking ? new RollbackCheck<Frame>(CreateContext()) : null;
        slots = new SlotInput[playerCount];
        announce = raised => EventRaised?.Invoke(raised);

        Frame = context.CreateFrame();
        Frame.Initialize();
    }

    /// <summary>Raised after each step for the events so far, those of initialisation included. The record must not be kept.</summary>
    public event Action<SimEvent>? EventRaised;

    public Frame Frame { get; }

    /// <summary>Sends a human's start data with the next step, which creates the player.</summary>
    public void Join(int slot, RuntimePlayer player) =>
        SetPayload(slot, InputFlags.Present, [.. RuntimePlayer.ToByteArray(player), .. BitConverter.GetBytes(slot + 1)]);

    /// <summary>The input is held until another is set. The slot counts as connected from then on, as a client's would.</summary>
    public void SetInput(int slot, Input input) =>
        slots[slot] = slots[slot] with { Flags = slots[slot].Flags | InputFlags.Present, Input = InputCodec.ToBytes(input) };

    /// <summary>Sends a command with the next step.</summary>
    public void Send(int slot, Command command) =>
        SetPayload(slot, InputFlags.Present | InputFlags.Command, Frame.Context.Commands.ToBytes(command));

    public void Step()
    {
        Frame.Step(slots, verified: true);
        selfCheck?.Follow(Frame, slots);
        for (var slot = 0; slot < slots.Length; slot++)
            slots[slot] = slots[slot] with { Payload = default };

        Frame.Context.Events.Drain(announce);
        Frame.Context.Events.Forget(Frame.Number);
    }

    /// <summary>Runs ahead of the match in another of its frames, as a client's prediction does. The match is not affected.</summary>
    public void Predict(Frame predicted, int ticks)
    {
        predicted.CopyFrom(Frame);
        Frame.Context.Events.Resimulate(Frame.Number);
        for (var i = 0; i < ticks; i++)
            predicted.Step(slots, verified: false);
    }

    void SetPayload(int slot, InputFlags flags, byte[] payload) => slots[slot] = slots[slot] with { Flags = flags, Payload = payload };
}
