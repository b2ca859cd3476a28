namespace Ringfall.Rollback.Frames;

/// <summary>Records in the frame which slots have a client behind them.</summary>
public sealed class ConnectionSystem : SimSystem<FrameBase>
{
    protected override void Update(FrameBase f)
    {
        var connected = 0u;
        for (var slot = 0; slot < f.PlayerCount; slot++)
        {
            if (f.Context.TickInput[slot].IsPresent)
                connected |= 1u << slot;
        }

        f.Platform.PlayerLastConnectionState = connected;
    }
}
