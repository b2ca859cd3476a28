namespace Ringfall.Sim.Model;

/// <summary>The complete state of a match at one tick. Systems write it; the client only reads it.</summary>
[GameFrame]
public sealed partial class Frame(FrameContextUser context) : FrameBase(context, CreateStores(), context.RuntimeConfig.Seed)
{
    _globals_ globals;
    PlayerDataMap playerData = PlayerDataMap.Empty;

    public new FrameContextUser Context => (FrameContextUser)base.Context;

    public ref _globals_ Global => ref globals;

    public RuntimeConfig RuntimeConfig => Context.RuntimeConfig;

    public MapConfig MapConfig => Context.MapConfig;

    public GameMode GameMode => (GameMode)RuntimeConfig.GameType;

    protected override object BoxedGlobals => globals;

    /// <summary>The input that drives a player in this tick: a bot's comes from its own brain.</summary>
    public Input GetInput(EntityHandle entity, in PlayerComponent player) =>
        player.IsBot ? Get<PlayerAIComponent>(entity).Input : GetPlayerInput(player.Player);

    public ref Input GetPlayerInput(int player)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(player);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(player, Input.MAX_COUNT);
        return ref globals.input[player];
    }

    public void SetPlayerInput(int player, in Input input) => GetPlayerInput(player).Merge(input, Number);

    /// <summary>The start data that a human slot has sent, if it has.</summary>
    public RuntimePlayer? GetPlayerData(int player) => playerData.Find(player)?.Player;

    /// <summary>The start data of a human or a bot.</summary>
    public RuntimePlayer? GetRunTimePlayer(int player) => GetPlayerData(player) ?? GetBotRuntimePlayer(player);

    public RuntimePlayer? GetBotRuntimePlayer(int player)
    {
        foreach (var bot in RuntimeConfig.Bots)
        {
            if (bot.BotPlayerID == player)
                return bot;
        }

        Log.Error("bot not found! fallback to first bot!");
        return RuntimeConfig.Bots.FirstOrDefault();
    }

    /// <summary>The entity that a player number controls, or none.</summary>
    public EntityHandle FindPlayer(int player)
    {
        foreach (var candidate in All<PlayerComponent>())
        {
            if (candidate.Component.Player == player)
                return candidate.Entity;
        }

        return EntityHandle.None;
    }

    protected override void StoreInputs()
    {
        for (var slot = 0; slot < PlayerCount; slot++)
            SetPlayerInput(slot, Context.TickInput.Decode<Input>(slot));
    }

    protected override void UpdatePlayerData()
    {
        var before = playerData;
        for (var slot = 0; slot < PlayerCount; slot++)
        {
            var input = Context.TickInput[slot];
            if (input.HasPlayerData && RuntimePlayerData.TryDecode(input.Payload.ToArray()) is { } data)
                playerData = playerData.With(slot, data);
        }

        // All of the tick's data is stored before anyone hears of it.
        for (var slot = 0; slot < PlayerCount && playerData != before; slot++)
        {
            if (!ReferenceEquals(playerData.Find(slot), before.Find(slot)))
                AnnouncePlayerData(slot);
        }
    }

    protected override void SerializePlayerData(BitStream stream) => playerData = playerData.Serialize(stream);

    protected override void SerializeGlobals(BitStream stream) => globals.Serialize(stream);

    protected override void CopyGameStateFrom(FrameBase other)
    {
        var source = (Frame)other;
        globals = source.globals;
        playerData = source.playerData;
    }

    /// <summary>One peer's odd data must not stop the match for everybody.</summary>
    void AnnouncePlayerData(int slot)
    {
        try
        {
            Signals.OnPlayerDataSet(slot);
        }
        catch (Exception failure)
        {
            Log.Error($"The data of player {slot} could not be used: {failure}");
        }
    }
}
